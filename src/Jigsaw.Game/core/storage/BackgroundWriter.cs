namespace Jigsaw.Game.Core.Storage;

/// <summary>A thread that makes a pass every half second, and a last one when it is stopped.</summary>
sealed class BackgroundWriter
{
    const int PauseMilliseconds = 500;

    // A semaphore spins for a while before it sleeps, and a pass comes only twice a second.
    readonly AutoResetEvent wakeUp = new(false);
    readonly ITimer pause;
    readonly Thread thread;
    volatile bool _threadExitFlag;

    public BackgroundWriter(string name, Action pass, Action lastPass)
    {
        pause = Clock.Wall.CreateTimer(_ => wakeUp.Set(), null, Pause, Timeout.InfiniteTimeSpan);
        thread = new Thread(() => Run(pass, lastPass)) { IsBackground = true, Name = name };
        thread.Start();
    }

    static TimeSpan Pause => TimeSpan.FromMilliseconds(PauseMilliseconds);

    /// <summary>Cuts the pause short, and returns when the last pass is over.</summary>
    public void Stop()
    {
        _threadExitFlag = true;
        wakeUp.Set();
        thread.Join();
    }

    void Run(Action pass, Action lastPass)
    {
        for (wakeUp.WaitOne(); !_threadExitFlag; wakeUp.WaitOne())
        {
            Log.Guard(pass);
            pause.Change(Pause, Timeout.InfiniteTimeSpan);
        }
        pause.Dispose();
        Log.Guard(lastPass);
    }
}
