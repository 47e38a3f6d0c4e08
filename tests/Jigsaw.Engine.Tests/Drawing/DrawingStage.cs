/*
 * Sets up a canvas with a black backdrop for the drawing tests, and gives them boxes, a disc, hit
 * tests and colour checks. The constructor runs before each test, so whatever a test adds to Root
 * lies above the backdrop.
 */
namespace Jigsaw.Engine.Tests.Drawing;

/// <summary>A stage with a canvas on which one unit is one pixel of the screen. Points are counted from its centre.</summary>
public abstract class DrawingStage : TestStage
{
    protected static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    protected DrawingStage()
    {
        Root = Canvas.CreateRoot("canvas", Screen.Height).Object;
        Backdrop = Box(Root, Color.Black, size: 4000);
    }

    protected SceneObject Root { get; }
    protected Image Backdrop { get; }

    protected static Image Box(SceneObject parent, Color color, float size = 200, float x = 0) =>
        new SceneObject("box", parent) { Size = new(size), AnchoredPosition = new(x, 0) }.Add(new Image { Color = color });

    /// <summary>
    /// Opaque up to 31 pixels from the centre and clear from 32 on, which leaves a soft edge one
    /// pixel wide.
    /// </summary>
    protected static Sprite Disc() =>
        new(Texture.FromPixels(64, 64, (x, y) => Color.White.WithAlpha(32 - Vector2.Distance(new(x, y), new(31.5f)))));

    protected static Graphic? HitAt(float x, float y = 0) => HitTest.TopmostAt(Screen.Size / 2 + new Vector2(x, y));

    protected static void AssertShows(params (float X, float Y, Color Color)[] expected)
    {
        using var shot = Snapshot.Take();
        foreach ((float x, float y, Color color) in expected)
        {
            Color seen = shot.ColorAt(Screen.Size / 2 + new Vector2(x, y));
            // Compares red, green and blue but not alpha, with room for about 10 steps of 255 in
            // one channel.
            Assert.True(Vector3.Distance(new(seen.R, seen.G, seen.B), new(color.R, color.G, color.B)) < 0.04f, $"({x}, {y}) shows {seen}.");
        }
    }
}
