using System.Diagnostics;

namespace Jigsaw.Desktop;

/// <summary>Keeps the game at its fixed rate of steps, whatever the display's rate and however long a picture takes.</summary>
/// <remarks>
/// Waking from a sleep costs a machine far more than a step of a still screen does. While the picture holds still, the pacer lets
/// several steps fall due before it wakes and has them taken at once: two, or four where it can be woken by the window system as
/// soon as the player does something, so that the screen answers at its next step. Once a step changes the picture, steps go one
/// by one again, each on time.
/// </remarks>
public sealed class FramePacer
{
    // After a longer stall the game loses time rather than racing through it.
    const int MostStepsAtOnce = 6;

    // A move that begins on a still screen is shown up to this many steps less one late, which at the start of an eased move is
    // a few pixels.
    const int StillSteps = 2, StillStepsWoken = 4;

    internal static readonly TimeSpan Period = TimeSpan.FromSeconds(1.0 / Clock.FramesPerSecond);

    readonly Func<TimeSpan> now;
    readonly Action<TimeSpan> sleep;
    readonly Func<TimeSpan, bool>? waitForWindow;
    TimeSpan nextStep;

    // The last wait of a still screen was ended by the window system.
    bool wasWoken;

    /// <param name="waitForWindow">
    /// Waits up to a span of time or until the window system sends something, and tells whether it could; none where it cannot.
    /// </param>
    public FramePacer(Func<TimeSpan, bool>? waitForWindow = null)
    {
        var clock = Stopwatch.StartNew();
        (now, sleep) = (() => clock.Elapsed, span => SDL.SDL3.SDL_DelayNS((ulong)span.TotalNanoseconds));
        this.waitForWindow = waitForWindow;
    }

    /// <summary>With a clock and waits of the caller's, which a test can keep track of.</summary>
    internal FramePacer(Func<TimeSpan> now, Action<TimeSpan> sleep, Func<TimeSpan, bool>? waitForWindow = null) =>
        (this.now, this.sleep, this.waitForWindow) = (now, sleep, waitForWindow);

    /// <summary>Sleeps until a step is due, and tells how many are.</summary>
    /// <param name="isStill">The last steps left the picture as it was.</param>
    public int WaitForSteps(bool isStill = false)
    {
        if (isStill)
            WaitWhileStill();
        else
            wasWoken = false;
        SleepUntil(nextStep);
        int due = 1 + (int)((now() - nextStep) / Period);
        nextStep += Period * due;
        return Math.Min(due, MostStepsAtOnce);
    }

    // A pointer that moves over a still screen wakes the pacer at every move. The first wake is answered at its next step; from the
    // second on, two steps fall due at a wake, as where the window system cannot wake it.
    void WaitWhileStill()
    {
        TimeSpan last = nextStep + Period * (StillStepsWoken - 1);
        bool couldWait = WaitForWindowUntil(last), isWoken = couldWait && now() < last;
        if (!couldWait || (isWoken && wasWoken))
            SleepUntil(nextStep + Period * (StillSteps - 1));
        wasWoken = isWoken;
    }

    bool WaitForWindowUntil(TimeSpan time)
    {
        TimeSpan early = time - now();
        return waitForWindow is not null && (early <= TimeSpan.Zero || waitForWindow(early));
    }

    void SleepUntil(TimeSpan time)
    {
        TimeSpan early = time - now();
        if (early > TimeSpan.Zero)
            sleep(early);
    }
}
