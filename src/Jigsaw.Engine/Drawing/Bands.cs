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

    // A surface costs kilobytes of garbage to make, and a band is drawn in most frames of a zoom or a pan.
    readonly List<SKCanvas> bandCanvases = [];
    readonly List<SKSurface> bandSurfaces = [];
    SKSurface? bandsOf;

    public bool AreWorthUsing(SKRectI area) => threads.MaxDegreeOfParallelism > 1 && area.Width * area.Height >= FewestPixels;

    /// <summary>The canvas to draw on, until <see cref="Finish"/>.</summary>
    public SKCanvas Begin(SKRectI area) => recorder.BeginRecording(area);

    public void Finish(SKSurface target, SKRectI area)
    {
        using SKPicture drawing = recorder.EndRecording();
        PrepareBands(target);
        Parallel.For(0, (area.Height + BandHeight - 1) / BandHeight, threads, band =>
        {
            int top = area.Top + band * BandHeight;
            SKCanvas canvas = bandCanvases[top / BandHeight];
            canvas.Save();
            canvas.ClipRect(new SKRect(area.Left, top, area.Right, Math.Min(top + BandHeight, area.Bottom)));
            drawing.Playback(canvas);
            canvas.Restore();
        });
    }

    public void Dispose()
    {
        DropBands();
        recorder.Dispose();
    }

    /// <summary>One surface for each band of the target's rows, all on the target's own pixels.</summary>
    void PrepareBands(SKSurface target)
    {
        if (bandsOf == target)
            return;
        DropBands();
        bandsOf = target;
        using SKPixmap pixels = target.PeekPixels();
        for (int top = 0; top < pixels.Height; top += BandHeight)
        {
            var surface = SKSurface.Create(pixels);
            bandSurfaces.Add(surface);
            bandCanvases.Add(surface.Canvas);
        }
    }

    void DropBands()
    {
        bandSurfaces.ForEach(surface => surface.Dispose());
        bandSurfaces.Clear();
        bandCanvases.Clear();
        bandsOf = null;
    }
}
