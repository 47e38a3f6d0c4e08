using System.Diagnostics;

namespace Jigsaw.Desktop;

/// <summary>Keeps the game at its fixed rate of steps, whatever the display's rate and however long a picture takes.</summary>
public sealed class FramePacer
{
    // After a longer stall the game loses time rather than racing through it.
    const int MostStepsAtOnce = 6;

    static readonly TimeSpan Period = TimeSpan.FromSeconds(1.0 / Clock.FramesPerSecond);

    readonly Stopwatch clock = Stopwatch.StartNew();
    TimeSpan nextStep;

    /// <summary>Sleeps until a step is due, and tells how many are.</summary>
    public int WaitForSteps()
    {
        TimeSpan early = nextStep - clock.Elapsed;
        if (early > TimeSpan.Zero)
            SDL.SDL3.SDL_DelayNS((ulong)early.TotalNanoseconds);

        int due = 1 + (int)((clock.Elapsed - nextStep) / Period);
        nextStep += Period * due;
        return Math.Min(due, MostStepsAtOnce);
    }
}
