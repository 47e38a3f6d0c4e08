using Jigsaw.Desktop.Windowing;
using SkiaSharp;

namespace Jigsaw.Bench;

/// <summary>What frames are compared with: a plain textured quad in the place of each piece, drawn without the engine.</summary>
sealed class Floor : IDisposable
{
    // All quads come from one opaque texture, at about their own size: the cheapest case.
    const int TextureSide = 1024;

    readonly GameWindow window;
    readonly SKRect[] quads;
    readonly SKImage texture;

    /// <param name="areas">In pixels of the game's screen.</param>
    public Floor(GameWindow window, IEnumerable<Rect> areas)
    {
        this.window = window;
        float scale = window.PixelSize.Y / Screen.Height;
        quads = [.. areas.Select(area =>
            SKRect.Create(area.X * scale, (Screen.Height - area.Max.Y) * scale, area.Width * scale, area.Height * scale))];
        using var picture = SKSurface.Create(new SKImageInfo(TextureSide, TextureSide, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        using SKShader noise = SKShader.CreatePerlinNoiseFractalNoise(0.02f, 0.02f, numOctaves: 1, seed: 0);
        using var paint = new SKPaint { Shader = noise };
        picture.Canvas.Clear(SKColors.Black);
        picture.Canvas.DrawPaint(paint);
        texture = picture.Snapshot();
    }

    /// <summary>The times of all frames shown so far.</summary>
    public List<double> Times { get; } = [];

    public void Show(int frames)
    {
        for (int i = 0; i < frames; i++)
            Times.Add(Statistics.MillisecondsOf(() => window.Present(Paint)));
    }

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
