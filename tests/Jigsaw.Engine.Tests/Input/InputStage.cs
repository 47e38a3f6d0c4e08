/*
 * Plays a finger for the tests. Each gesture goes to the current input dispatcher and is followed
 * by a stage step, so its effects are in place when the helper returns. A press starts from a
 * point given by the test, while moves and the release go on from the touch's present position, so
 * they need a press before them.
 */
namespace Jigsaw.Engine.Tests.Input;

/// <summary>A canvas of one unit to the pixel, and a hand whose points are measured from the middle of the screen.</summary>
public abstract class InputStage : TestStage
{
    protected InputStage() => Root = Canvas.CreateRoot("root", ScreenSize.Y).Object;

    protected static InputDispatcher Hand => InputDispatcher.Current;

    protected SceneObject Root { get; }

    protected Vector2 At(float x, float y) => ScreenSize / 2 + new Vector2(x, y);

    protected SceneObject Box(string name, float x = 0, float y = 0, float side = 200, SceneObject? parent = null) =>
        new SceneObject(name, parent ?? Root) { Size = new(side), AnchoredPosition = new(x, y) }.Add<Image>().Object;

    protected void Press(float x, float y)
    {
        Hand.Press(At(x, y));
        Step();
    }

    protected void MoveBy(float x, float y, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // The distance is shared among the frames: 300 over 10 frames moves 30 in each.
            Hand.Move(Touches.Position + new Vector2(x, y) / frames);
            Step();
        }
    }

    protected void Release()
    {
        Hand.Release(Touches.Position);
        Step();
    }

    protected void Click(float x, float y)
    {
        Press(x, y);
        Release();
    }
}
