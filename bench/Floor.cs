using Jigsaw.Desktop.Windowing;
using SkiaSharp;

namespace Jigsaw.Bench;

/// <summary>
/// What frames are compared with: a plain textured quad in the place of each piece of a puzzle of 432 spread over its board, drawn
/// without the engine. The places are scattered as the board scatters its pieces, so that the lobby can show the floor too.
/// </summary>
sealed class Floor : IDisposable
{
    const int Quads = 432;

    // All quads come from one opaque texture, at about their own size: the cheapest case.
    const int TextureSide = 1024;

    // A piece of 432 with its tabs, as a share of the screen's width, and where the board lays the pieces' corners.
    const float QuadWidth = 0.06125f;
    static readonly Rect Spread = new(0.04f, 0.155f, 0.86f, 0.61f);

    readonly GameWindow window;
    readonly SKRect[] quads;
    readonly SKImage texture;

    public Floor(GameWindow window)
    {
        this.window = window;
        float scale = window.PixelSize.Y / Screen.Height, side = QuadWidth * Screen.Width * scale;
        Vector2 pixels = Screen.Size * scale;
        var random = new Random(0);
        quads = [.. Enumerable.Range(0, Quads).Select(_ => SKRect.Create(
            (Spread.X + Spread.Width * random.NextSingle()) * pixels.X,
            (1 - Spread.Y - Spread.Height * random.NextSingle()) * pixels.Y - side,
            side, side))];
        using var picture = SKSurface.Create(new SKImageInfo(TextureSide, TextureSide, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        using SKShader noise = SKShader.CreatePerlinNoiseFractalNoise(0.02f, 0.02f, numOctaves: 1, seed: 0);
        using var paint = new SKPaint { Shader = noise };
        picture.Canvas.Clear(SKColors.Black);
        picture.Canvas.DrawPaint(paint);
        texture = picture.Snapshot();
    }

    /// <returns>The time of each frame.</returns>
    public double[] Show(int frames) =>
        [.. Enumerable.Range(0, frames).Select(_ => Statistics.MillisecondsOf(() => window.Present(Paint)))];

    public void Dispose() => texture.Dispose();

    SKRectI Paint(SKCanvas canvas, SKSizeI size, bool holdsLastFrame, SKPixmap? pixels, List<SKRectI>? rewritten)
    {
        rewritten?.Add(SKRectI.Create(size));
        canvas.Clear(SKColors.Black);
        float texels = (float)TextureSide / size.Height;
        foreach (SKRect quad in quads)
        {
            var source = new SKRect(quad.Left * texels, quad.Top * texels, quad.Right * texels, quad.Bottom * texels);
            canvas.DrawImage(texture, source, quad, new SKSamplingOptions(SKFilterMode.Linear));
        }
        return SKRectI.Create(size);
    }
}
