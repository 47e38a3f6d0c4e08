using SkiaSharp;

namespace Jigsaw.Testing.Windowed;

/// <summary>An object as a headless game showed it, by which the same moment can be recognised in the window.</summary>
public sealed class Landmark
{
    // Small enough to tell one digit of a counter from another.
    const float MostDiffering = 0.01f;

    readonly SKRectI area;
    readonly SKColor[] pixels;

    /// <param name="box">On the game's screen.</param>
    /// <param name="scale">Pixels of the window to a pixel of the screen.</param>
    public Landmark(string name, Rect box, HeadlessGame twin, float scale)
    {
        using Snapshot picture = twin.Screenshot(scale);
        (Name, Point) = (name, box.Center);
        area = SKRectI.Intersect(picture.Bitmap.Info.Rect, SKRectI.Round(SKRect.Create(
            box.X * scale, picture.Bitmap.Height - box.Max.Y * scale, box.Width * scale, box.Height * scale)));
        pixels = [.. PixelsIn(picture.Bitmap)];
    }

    public string Name { get; }

    public Vector2 Point { get; }

    public bool IsOn(SKBitmap screen) =>
        PixelsIn(screen).Zip(pixels).Count(pair => !pair.First.LiesAmong(pair.Second)) <= MostDiffering * pixels.Length;

    IEnumerable<SKColor> PixelsIn(SKBitmap picture) => Enumerable.Range(area.Top, area.Height)
        .SelectMany(y => Enumerable.Range(area.Left, area.Width).Select(x => picture.GetPixel(x, y)));
}
