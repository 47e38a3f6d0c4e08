namespace Jigsaw.Testing;

public sealed partial class Player
{
    const int DragFrames = 12;

    // Long enough for a list to forget the speed of the drag.
    const int RestFrames = 15;

    /// <summary>Clicks an object by its name or the end of its path, once it can be reached.</summary>
    public Player Click(string nameOrPath) => ClickAt(PointOn(nameOrPath));

    public Player Click(SceneObject target) => ClickAt(PointOn(target));

    /// <summary>Clicks a label with exactly this text, once it can be reached.</summary>
    public Player ClickText(string text) => ClickAt(AwaitPoint($"the text \"{text}\"", () => LabelsSaying(text)));

    public Player ClickAt(Vector2 point) => Press(point).Release();

    public Player Press(Vector2 point) => Give(input => input.Press(point));

    /// <summary>Moves the held finger in a straight line, one step a frame.</summary>
    public Player MoveTo(Vector2 point, int frames = DragFrames)
    {
        Vector2 start = Touches.Position;
        for (int frame = 1; frame <= frames; frame++)
            Give(input => input.Move(Vector2.Lerp(start, point, (float)frame / frames)));
        return this;
    }

    public Player Release() => Give(input => input.Release(Touches.Position));

    /// <summary>Drags and comes to rest before letting go, so that nothing coasts.</summary>
    public Player Drag(Vector2 from, Vector2 to) => Press(from).MoveTo(to).Act(() => game.Step(RestFrames)).Release();

    public Player Drag(string nameOrPath, Vector2 by)
    {
        Vector2 from = PointOn(nameOrPath);
        return Drag(from, from + by);
    }

    /// <summary>Drags and lets go at full speed.</summary>
    public Player Fling(Vector2 from, Vector2 to, int frames = DragFrames / 2) => Press(from).MoveTo(to, frames).Release();

    /// <summary>Two fingers, side by side around a point, go from one distance apart to another.</summary>
    public Player Pinch(Vector2 centre, float fromGap, float toGap)
    {
        BothFingers(fromGap, game.Input.Press);
        for (int frame = 1; frame <= DragFrames; frame++)
            BothFingers(float.Lerp(fromGap, toGap, (float)frame / DragFrames), game.Input.Move);
        return BothFingers(toGap, game.Input.Release);

        Player BothFingers(float gap, Action<Vector2, long> action) => Give(_ =>
        {
            action(centre - new Vector2(gap / 2, 0), 1);
            action(centre + new Vector2(gap / 2, 0), 2);
        });
    }

    /// <summary>Positive notches turn away from the player: up a list, or zooming in.</summary>
    public Player Wheel(Vector2 point, float notches) => Give(input => input.TurnWheel(point, new(0, notches)));

    public Player Wheel(string nameOrPath, float notches) => Wheel(PointOn(nameOrPath), notches);

    /// <summary>Presses Esc.</summary>
    public Player Back() => Give(input => input.PressBack());

    /// <summary>Types into the selected field and presses Enter.</summary>
    public Player Enter(string text) => Give(input => input.Type(text)).Give(input => input.PressEnter());

    Player Give(Action<InputDispatcher> input)
    {
        input(game.Input);
        game.Step();
        return this;
    }
}
