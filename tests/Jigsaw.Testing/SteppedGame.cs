using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Jigsaw.Testing;

/// <summary>A game in this process whose frames pass only when asked, so that a <see cref="Player"/> can act between them.</summary>
public abstract class SteppedGame : IDisposable
{
    // Real time, and generous: it only ever passes in a failing test, and the machine may be busy.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public Stage Stage => Running.Stage;

    public InputDispatcher Input => Running.Input;

    protected abstract RunningGame Running { get; }

    public abstract void Step(int frames = 1);

    /// <summary>Plays on for some seconds of game time.</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling(seconds * Clock.FramesPerSecond));

    /// <summary>Plays on until a condition holds, leaving worker threads some real time in every frame.</summary>
    public void RunUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        WaitFor(condition, what, betweenChecks: () => Step());

    /// <summary>Waits for worker threads while the clock and the frames stand still.</summary>
    public void WaitForWorkers(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        WaitFor(condition, what, betweenChecks: null);

    public abstract void Dispose();

    /// <summary>What the game has logged that may explain a wait in vain.</summary>
    protected abstract string DescribeErrors();

    void WaitFor(Func<bool> condition, string what, Action? betweenChecks)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); betweenChecks?.Invoke())
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"Waited in vain for: {what}{DescribeErrors()}");
            Thread.Sleep(1);
        }
    }
}
