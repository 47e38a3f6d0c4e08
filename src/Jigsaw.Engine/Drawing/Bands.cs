using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>Spreads the drawing of a large area over the processor's cores: it is recorded once, and played back band by band.</summary>
sealed class Bands : IDisposable
{
    /// <summary>Less than this is drawn sooner than other threads wake.</summary>
    const int FewestPixels = 150_000;

    // Thin enough that the cores finish together, however unevenly the work lies.
    const int BandHeight = 64;
    const int MostThreads = 8;

    readonly SKPictureRecorder recorder = new();
    readonly ParallelOptions threads = new() { MaxDegreeOfParallelism = Math.Min(Environment.ProcessorCount, MostThreads) };

    public bool AreWorthUsing(SKRectI area) => threads.MaxDegreeOfParallelism > 1 && area.Width * area.Height >= FewestPixels;

    /// <summary>The canvas to draw on, until <see cref="Finish"/>.</summary>
    public SKCanvas Begin(SKRectI area) => recorder.BeginRecording(area);

    public void Finish(SKSurface target, SKRectI area)
    {
        using SKPicture drawing = recorder.EndRecording();
        using SKPixmap pixels = target.PeekPixels();
        Parallel.For(0, (area.Height + BandHeight - 1) / BandHeight, threads, band =>
        {
            int top = area.Top + band * BandHeight;
            using var surface = SKSurface.Create(pixels);
            surface.Canvas.ClipRect(new SKRect(area.Left, top, area.Right, Math.Min(top + BandHeight, area.Bottom)));
            drawing.Playback(surface.Canvas);
        });
    }

    public void Dispose() => recorder.Dispose();
}
