namespace Jigsaw.Game.Core.Storage;

/// <summary>A thread that makes a pass every half second, and a last one when it is stopped.</summary>
sealed class BackgroundWriter
{
    const int PauseMilliseconds = 500;

    readonly SemaphoreSlim wakeUp = new(0);
    readonly ITimer pause;
    readonly Thread thread;
    volatile bool _threadExitFlag;

    public BackgroundWriter(string name, Action pass, Action lastPass)
    {
        pause = Clock.Wall.CreateTimer(_ => wakeUp.Release(), null, Pause, Timeout.InfiniteTimeSpan);
        thread = new Thread(() => Run(pass, lastPass)) { IsBackground = true, Name = name };
        thread.Start();
    }

    static TimeSpan Pause => TimeSpan.FromMilliseconds(PauseMilliseconds);

    /// <summary>Cuts the pause short, and returns when the last pass is over.</summary>
    public void Stop()
    {
        _threadExitFlag = true;
        wakeUp.Release();
        thread.Join();
    }

    void Run(Action pass, Action lastPass)
    {
        for (wakeUp.Wait(); !_threadExitFlag; wakeUp.Wait())
        {
            Log.Guard(pass);
            pause.Change(Pause, Timeout.InfiniteTimeSpan);
        }
        pause.Dispose();
        Log.Guard(lastPass);
    }
}
