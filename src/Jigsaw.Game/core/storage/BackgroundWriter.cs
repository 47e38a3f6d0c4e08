namespace Jigsaw.Game.Core.Storage;

/// <summary>
/// A thread that writes what its producers queue, in passes at most twice a second, and a last pass when it is stopped.
/// While nothing is queued it sleeps, so that an idle game costs no wake-ups.
/// </summary>
sealed class BackgroundWriter
{
    static readonly TimeSpan HalfSecond = TimeSpan.FromMilliseconds(500);

    // Plain events rather than slim ones or a semaphore: those spin for a while before they sleep, and a pass is rare.
    readonly ManualResetEvent queued = new(false);
    readonly ManualResetEvent stopping = new(false);
    readonly TimeSpan pause;
    readonly Thread thread;

    /// <param name="pass">Writes some or all of what is queued, and says whether anything is left for another pass.</param>
    /// <param name="lastPass">Writes whatever is left when the writer stops.</param>
    /// <param name="pause">How long work gathers before a pass; the cadence at which a pass that leaves work is followed.</param>
    public BackgroundWriter(string name, Func<bool> pass, Action lastPass, TimeSpan? pause = null)
    {
        this.pause = pause ?? HalfSecond;
        thread = new Thread(() => Run(pass, lastPass)) { IsBackground = true, Name = name };
        thread.Start();
    }

    /// <summary>Tells the writer that work is queued. Call it after queuing, from any thread.</summary>
    public void Queued() => queued.Set();

    /// <summary>Cuts the pause short, and returns when the last pass is over.</summary>
    public void Stop()
    {
        stopping.Set();
        thread.Join();
    }

    void Run(Func<bool> pass, Action lastPass)
    {
        WaitHandle[] wakers = [stopping, queued];
        for (bool isWorkLeft = false; ;)
        {
            if (!isWorkLeft && WaitHandle.WaitAny(wakers) == 0)
                break;
            // Whatever else is queued meanwhile goes into the same pass.
            if (stopping.WaitOne(pause))
                break;
            // Before the pass looks at its queue, so that work queued during it is seen by the next one.
            queued.Reset();
            isWorkLeft = Pass(pass);
        }
        Log.Guard(lastPass);
    }

    static bool Pass(Func<bool> pass)
    {
        // A pass that fails may have left its work behind.
        bool isWorkLeft = true;
        Log.Guard(() => isWorkLeft = pass());
        return isWorkLeft;
    }
}
