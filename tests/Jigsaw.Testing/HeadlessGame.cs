
namespace Jigsaw.Testing;

/// <summary>
/// The whole game without a window: the test steps its clock, and it draws only when asked for a picture.
/// Disposing of it quits the game, deletes its data, and fails if an unexpected error was logged.
/// </summary>
public sealed class HeadlessGame : SteppedGame
{
    static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / Clock.FramesPerSecond);

    // Short, since a test may hold a job up on purpose.
    static readonly TimeSpan WorkerPatience = TimeSpan.FromSeconds(1);

    readonly TemporaryFolder? ownData;
    RunningGame game;

    public HeadlessGame(HeadlessOptions? options = null)
    {
        Options = options ?? new();
        Device = new TestDevice(Options, Options.DataPath ?? (ownData = new()).FullPath);
        // A worker that has not set its alarm yet would count a jump of the clock from after it.
        Time.BeforeAdvance = WaitForWorkers;
        Options.PrepareData?.Invoke(DataPath);
        game = Launch();
    }

    /// <summary>A change of the settings or the scene takes effect at the next restart.</summary>
    public HeadlessOptions Options { get; set; }

    public TestDevice Device { get; }

    public LogRecord Log { get; } = new();

    /// <summary>The wall clock. It advances with every frame; moving it further leaves game time alone.</summary>
    public TestClock Time => Device.Time;

    public string DataPath => Device.DataPath;

    protected override RunningGame Running => game;

    /// <summary>The engine and the services with an empty scene, for testing one piece of the game.</summary>
    public static HeadlessGame Empty(HeadlessOptions? options = null) => new((options ?? new()) with { CreateScene = () => { } });

    public override void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Time.Advance(FrameTime);

            // Long delays and the trusted clock then arrive in the same frame on every run.
            WaitForWorkers();
            game.Step();
        }
    }

    static void WaitForWorkers()
    {
        if (ThreadTool.IsInitialized)
            ThreadTool.Instance.WaitUntilQuiet(WorkerPatience);
    }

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

    public override void Dispose()
    {
        Quit();
        ownData?.Dispose();
        StaticState.OfGame.Restore();
        if (Log.UnexpectedErrors.Count > 0)
            throw new InvalidOperationException($"The game logged errors.{Log.DescribeErrors()}");
    }

    protected override string DescribeErrors() => Log.DescribeErrors();

    RunningGame Launch()
    {
        StaticState.OfGame.Restore();
        return GameLauncher.Launch(Device, Options.Settings, Log.Add, Options.CreateScene);
    }
}
