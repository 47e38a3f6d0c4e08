using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// Spreads the drawing of a large area over the processor's cores: it is recorded once, and played back band by band. The bands are
/// drawn by threads of its own, which sleep between frames: the runtime's pool would spin for a while after each, and on a screen
/// that keeps changing a little that spinning costs more than the drawing.
/// </summary>
sealed class Bands : IDisposable
{
    /// <summary>Less than this is drawn sooner than other threads wake.</summary>
    const int FewestPixels = 400_000;

    /// <summary>
    /// Recording, playing back band by band and waking the threads take about twice the processor that drawing on one core does.
    /// A part of the view, such as a row of billboards that slides on a dense display, is drawn on one core well within a frame;
    /// most of the view, as in a pan or a zoom, or a million pixels, as the logo that turns at the start of a dense display, are
    /// worth the time saved.
    /// </summary>
    const float LeastShareOfView = 0.5f;
    const int FewestPixelsOfAnyView = 1_000_000;

    // Thin enough that the cores finish together, however unevenly the work lies.
    const int BandHeight = 64;
    const int MostThreads = 8;

    readonly SKPictureRecorder recorder = new();
    readonly int threadCount = Math.Min(Environment.ProcessorCount, MostThreads);
    readonly object gate = new();
    Thread[]? helpers;
    Job? job;
    int round, bandsDone;
    bool isStopping;
    ExceptionDispatchInfo? failure;

    // Frames kept in pixels that take turns each have bands of their own.
    const int MostTargets = 3;

    // A surface costs kilobytes of garbage to make, and a band is drawn in most frames of a zoom or a pan.
    readonly List<BandSet> sets = [];
    BandSet? bands;

    // The round in the upper half and the next band to take in the lower, so that a helper that wakes too late for a frame takes
    // no band of the next one.
    long nextBand;

    public bool AreWorthUsing(SKRectI area, SKSizeI view)
    {
        long pixels = (long)area.Width * area.Height;
        return threadCount > 1 && pixels >= FewestPixels
            && (pixels >= LeastShareOfView * view.Width * view.Height || pixels >= FewestPixelsOfAnyView);
    }

    /// <summary>The canvas to draw on, until <see cref="Finish"/>.</summary>
    public SKCanvas Begin(SKRectI area) => recorder.BeginRecording(area);

    public void Finish(SKSurface target, SKRectI area)
    {
        using SKPicture drawing = recorder.EndRecording();
        PrepareBands(target);
        helpers ??= StartHelpers();
        var work = new Job(drawing, area, (area.Height + BandHeight - 1) / BandHeight, round + 1);
        lock (gate)
        {
            (job, bandsDone, round) = (work, 0, work.Round);
            Volatile.Write(ref nextBand, (long)work.Round << 32);
            Monitor.PulseAll(gate);
        }
        Draw(work);
        // Only bands that a helper has begun are waited for: one that wakes late finds nothing left to do.
        var wait = new SpinWait();
        while (Volatile.Read(ref bandsDone) < work.Count)
            wait.SpinOnce(sleep1Threshold: -1);
        job = null;
        Interlocked.Exchange(ref failure, null)?.Throw();
    }

    public void Dispose()
    {
        lock (gate)
        {
            isStopping = true;
            Monitor.PulseAll(gate);
        }
        foreach (Thread helper in helpers ?? [])
            helper.Join();
        foreach (BandSet set in sets)
            set.Dispose();
        sets.Clear();
        recorder.Dispose();
    }

    /// <summary>Lets go of the bands on a surface that goes.</summary>
    public void Forget(SKSurface target)
    {
        for (int i = sets.Count - 1; i >= 0; i--)
        {
            if (sets[i].Target != target)
                continue;
            sets[i].Dispose();
            sets.RemoveAt(i);
        }
    }

    /// <summary>One surface for each band of the target's rows, all on the target's own pixels.</summary>
    void PrepareBands(SKSurface target)
    {
        if (bands?.Target == target)
            return;
        bands = null;
        foreach (BandSet set in sets)
        {
            if (set.Target == target)
                bands = set;
        }
        if (bands is not null)
            return;
        if (sets.Count == MostTargets)
        {
            sets[0].Dispose();
            sets.RemoveAt(0);
        }
        sets.Add(bands = new BandSet(target));
    }

    Thread[] StartHelpers()
    {
        var threads = new Thread[threadCount - 1];
        for (int i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(Help) { IsBackground = true, Name = "Drawing band" };
            threads[i].Start();
        }
        return threads;
    }

    void Help()
    {
        int seen = 0;
        while (true)
        {
            Job? work;
            lock (gate)
            {
                while (round == seen && !isStopping)
                    Monitor.Wait(gate);
                if (isStopping)
                    return;
                (seen, work) = (round, job);
            }
            if (work is not null)
                Draw(work);
        }
    }

    // Each thread takes the next band that nobody has taken, until none is left.
    void Draw(Job work)
    {
        for (int band; (band = Take(work)) >= 0; Interlocked.Increment(ref bandsDone))
        {
            try
            {
                int top = work.Area.Top + band * BandHeight;
                // Every surface draws on all of the target's pixels; one to each band keeps two threads off one canvas.
                SKCanvas canvas = bands!.Canvases[top / BandHeight];
                canvas.Save();
                canvas.ClipRect(new SKRect(work.Area.Left, top, work.Area.Right, Math.Min(top + BandHeight, work.Area.Bottom)));
                work.Drawing.Playback(canvas);
                canvas.Restore();
            }
            catch (Exception error)
            {
                Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(error), null);
            }
        }
    }

    /// <returns>The band, or -1 when none of this job's is left.</returns>
    int Take(Job work)
    {
        while (true)
        {
            long next = Volatile.Read(ref nextBand);
            if ((int)(next >> 32) != work.Round || (int)next >= work.Count)
                return -1;
            if (Interlocked.CompareExchange(ref nextBand, next + 1, next) == next)
                return (int)next;
        }
    }

    sealed record Job(SKPicture Drawing, SKRectI Area, int Count, int Round);

    sealed class BandSet : IDisposable
    {
        readonly List<SKSurface> surfaces = [];

        public BandSet(SKSurface target)
        {
            Target = target;
            using SKPixmap pixels = target.PeekPixels();
            for (int top = 0; top < pixels.Height; top += BandHeight)
            {
                var surface = SKSurface.Create(pixels);
                surfaces.Add(surface);
                Canvases.Add(surface.Canvas);
            }
        }

        public SKSurface Target { get; }

        public List<SKCanvas> Canvases { get; } = [];

        public void Dispose() => surfaces.ForEach(surface => surface.Dispose());
    }
}
