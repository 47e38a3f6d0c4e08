using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;

namespace Jigsaw.Testing;

/// <summary>
/// The whole game without a window: the test steps its clock, and it draws only when asked for a picture.
/// Disposing of it quits the game, deletes its data, and fails if an unexpected error was logged.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / Clock.FramesPerSecond);

    // Real time, and generous: it only ever passes in a failing test, and the machine may be busy.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // Short, since a test may hold a job up on purpose.
    static readonly TimeSpan WorkerPatience = TimeSpan.FromSeconds(1);

    readonly TemporaryFolder data = new();
    RunningGame game;

    public HeadlessGame(HeadlessOptions? options = null)
    {
        Options = options ?? new();
        Device = new TestDevice(Options, data.FullPath);
        Options.PrepareData?.Invoke(data.FullPath);
        game = Launch();
    }

    /// <summary>A change of the settings or the scene takes effect at the next restart.</summary>
    public HeadlessOptions Options { get; set; }

    public TestDevice Device { get; }

    public LogRecord Log { get; } = new();

    public Stage Stage => game.Stage;

    public InputDispatcher Input => game.Input;

    /// <summary>The wall clock. It advances with every frame; moving it further leaves game time alone.</summary>
    public FakeTimeProvider Time => Device.Time;

    public string DataPath => data.FullPath;

    /// <summary>The engine and the services with an empty scene, for testing one piece of the game.</summary>
    public static HeadlessGame Empty(HeadlessOptions? options = null) => new((options ?? new()) with { CreateScene = () => { } });

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Time.Advance(FrameTime);

            // Long delays and the trusted clock then arrive in the same frame on every run.
            if (ThreadTool.IsInitialized)
                ThreadTool.Instance.WaitUntilQuiet(WorkerPatience);
            game.Step();
        }
    }

    /// <summary>Plays on for some seconds, as fast as the machine can.</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling(seconds * Clock.FramesPerSecond));

    /// <summary>Plays on until a condition holds, leaving worker threads some real time in every frame.</summary>
    public void RunUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        WaitFor(condition, what, betweenChecks: () => Step());

    /// <summary>Waits for worker threads while the clock and the frames stand still.</summary>
    public void WaitForWorkers(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        WaitFor(condition, what, betweenChecks: null);

    /// <summary>As when the window is minimised: frames stop, while the wall clock goes on.</summary>
    public void Minimise() => game.Suspend();

    public void Restore() => game.Resume();

    /// <summary>Quits in good order, leaving the data folder to be looked at or changed before a restart.</summary>
    public void Quit() => game.Dispose();

    /// <summary>Quits and starts anew on the same data folder. Nothing of the old run is left in memory.</summary>
    public void Restart(TimeSpan after = default)
    {
        Quit();
        Time.Advance(after);
        game = Launch();
    }

    /// <summary>Draws the screen, at a share of its full resolution.</summary>
    public Snapshot Screenshot(float scale = 0.5f) => Snapshot.Take(scale);

    public void SaveScreenshot(string path, float scale = 0.5f)
    {
        using Snapshot picture = Screenshot(scale);
        picture.SavePng(path);
    }

    public void Dispose()
    {
        Quit();
        data.Dispose();
        StaticState.OfGame.Restore();
        if (Log.UnexpectedErrors.Count > 0)
            throw new InvalidOperationException($"The game logged errors.{Log.DescribeErrors()}");
    }

    RunningGame Launch()
    {
        StaticState.OfGame.Restore();
        return GameLauncher.Launch(Device, Options.Settings, Log.Add, Options.CreateScene);
    }

    void WaitFor(Func<bool> condition, string what, Action? betweenChecks)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); betweenChecks?.Invoke())
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"Waited in vain for: {what}{Log.DescribeErrors()}");
            Thread.Sleep(1);
        }
    }
}
