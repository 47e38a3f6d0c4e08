namespace Jigsaw.Services.Launching;

/// <summary>A launched game as its host sees it. Disposing of it quits in good order.</summary>
public sealed class RunningGame(Stage stage) : IDisposable
{
    public Stage Stage { get; } = stage;

    public InputDispatcher Input { get; } = InputDispatcher.Current;

    public bool IsSuspended { get; private set; }

    /// <summary>Runs one frame, unless the game is suspended.</summary>
    public void Step()
    {
        if (!IsSuspended)
            Stage.Step();
    }

    /// <summary>The player has left, as by minimising the window: the game saves, and its time stops.</summary>
    public void Suspend()
    {
        if (IsSuspended)
            return;
        IsSuspended = true;
        Log.Info("Paused.");
        // The release of a finger that is down now may never be reported.
        Input.CancelAll();
        Stage.SetFocus(false);
        Stage.SetPaused(true);
    }

    public void Resume()
    {
        if (!IsSuspended)
            return;
        IsSuspended = false;
        Log.Info("Resumed.");
        Stage.SetFocus(true);
        Stage.SetPaused(false);
        Stage.Invalidate();
    }

    public void Dispose()
    {
        if (Stage.HasQuit)
            return;
        Suspend();
        Stage.Dispose();
        Log.Info("Quit.");
    }
}
