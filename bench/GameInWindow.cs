using Jigsaw.Desktop;
using Jigsaw.Desktop.Windowing;

namespace Jigsaw.Bench;

/// <summary>The real game in its real window, with the same loop as in play but turned by the caller.</summary>
sealed class GameInWindow : SteppedGame
{
    public static readonly Vector2 UsualSize = new(768, 1024);

    readonly DesktopHost host;
    readonly FramePacer pacer;
    List<Frame>? recording;
    int stepsBeforeDrawing;
    bool isStill;
    string errors = "";

    public GameInWindow(string dataPath)
    {
        host = new(new(dataPath, ScreenShape.Tablet) { WindowSize = Size });
        pacer = new(host.Window.TryWaitForEvents);
        Log.Written += entry => errors += entry.Level >= LogLevel.Error ? $"\n{entry.Text}\n{entry.StackTrace}" : "";
    }

    /// <summary>The size in which every game of this process opens its window.</summary>
    public static Vector2 Size { get; set; } = UsualSize;

    public GameWindow Window => host.Window;

    /// <summary>Above 0, the game runs as fast as it can and draws once in that many steps. Otherwise it keeps real time.</summary>
    public int HurriedSteps { get; set; }

    protected override RunningGame Running => host.Game;

    public override void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // As in play, a still picture lets several steps fall due before the next wake; recorded frames each keep their own.
            if (stepsBeforeDrawing == 0)
                stepsBeforeDrawing = HurriedSteps > 0 ? HurriedSteps : pacer.WaitForSteps(isStill && recording is null);

            // A recorded step is always drawn, so that a slow frame cannot hide the next ones.
            stepsBeforeDrawing = recording is null ? stepsBeforeDrawing - 1 : 0;
            Frame frame = RunFrame(mayDraw: stepsBeforeDrawing == 0);
            recording?.Add(frame);
            if (stepsBeforeDrawing == 0)
                isStill = !frame.WasDrawn && !host.Game.Stage.NeedsDrawing;
        }
    }

    /// <summary>The frames that pass during an action.</summary>
    public List<Frame> Record(Action action)
    {
        List<Frame> frames = recording = [];
        action();
        recording = null;
        return frames;
    }

    /// <summary>Figures from a game that went wrong mean nothing.</summary>
    public override void Dispose()
    {
        host.Dispose();
        if (errors.Length > 0)
            throw new InvalidOperationException($"The game logged errors.{errors}");
    }

    protected override string DescribeErrors() => errors;

    Frame RunFrame(bool mayDraw)
    {
        if (host.ShouldStop)
            throw new OperationCanceledException("The game was closed.");
        long allocated = GC.GetTotalAllocatedBytes(precise: recording is not null), start = Stopwatch.GetTimestamp();
        host.TakeEvents();
        host.Game.Step();
        bool wasDrawn = mayDraw && host.DrawIfNeeded();
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return new(milliseconds, GC.GetTotalAllocatedBytes(precise: recording is not null) - allocated, wasDrawn);
    }
}
