using SkiaSharp;

namespace Jigsaw.Trials.Tests.RandomPlay;

/// <summary>Draws the game as a small window would: fitted in, and repainting only what has changed.</summary>
sealed class ResizableWindow : IDisposable
{
    SKSizeI size = new(240, 320);

    public void Resize(int width, int height)
    {
        size = new(width, height);
        Draw();
    }

    public void Draw()
    {
        using SKSurface surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        PerRun<Renderer>.Value.Draw(surface.Canvas, SKRect.Create(size).AspectFit(new(Screen.Width, Screen.Height)));
    }

    public void Dispose() => PerRun<Renderer>.Value.Dispose();
}
