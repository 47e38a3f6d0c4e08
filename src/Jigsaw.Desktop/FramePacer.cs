using System.Diagnostics;

namespace Jigsaw.Desktop;

/// <summary>Keeps the game at its fixed rate of steps, whatever the display's rate and however long a picture takes.</summary>
/// <remarks>
/// Waking from a sleep costs a machine far more than a step of a still screen does. While the picture holds still, the step that
/// is due next is taken at once, so that the pacer sleeps once for two steps. Only if that step changes the picture does the
/// game sleep until it is due, so that each picture is shown on time.
/// </remarks>
public sealed class FramePacer
{
    // After a longer stall the game loses time rather than racing through it.
    const int MostStepsAtOnce = 6;

    internal static readonly TimeSpan Period = TimeSpan.FromSeconds(1.0 / Clock.FramesPerSecond);

    readonly Func<TimeSpan> now;
    readonly Action<TimeSpan> sleep;
    TimeSpan nextStep;

    public FramePacer()
    {
        var clock = Stopwatch.StartNew();
        (now, sleep) = (() => clock.Elapsed, span => SDL.SDL3.SDL_DelayNS((ulong)span.TotalNanoseconds));
    }

    /// <summary>With a clock and a sleep of the caller's, which a test can keep track of.</summary>
    internal FramePacer(Func<TimeSpan> now, Action<TimeSpan> sleep) => (this.now, this.sleep) = (now, sleep);

    /// <summary>Sleeps until a step is due, and tells how many are.</summary>
    public int WaitForSteps()
    {
        SleepUntil(nextStep);
        int due = 1 + (int)((now() - nextStep) / Period);
        nextStep += Period * due;
        return Math.Min(due, MostStepsAtOnce);
    }

    /// <summary>Counts the step that is due next as taken now, ahead of its time.</summary>
    /// <returns>The time at which it was due, at which a picture that it changed is to be shown.</returns>
    public TimeSpan TakeNextStep()
    {
        TimeSpan dueAt = nextStep;
        nextStep += Period;
        return dueAt;
    }

    /// <summary>Sleeps until a time of <see cref="TakeNextStep"/>.</summary>
    public void SleepUntil(TimeSpan time)
    {
        TimeSpan early = time - now();
        if (early > TimeSpan.Zero)
            sleep(early);
    }
}
