namespace Demo;

public sealed partial class ThreadTool
{
    public enum MissionStatus
    {
        running,
        error,
        finished,
    }

    /// <summary>A job and how far it has come. It counts as running from the moment it is queued.</summary>
    public sealed class MissionTag : Tag
    {
        internal MissionTag(Action<Tag> job, Action? continuation) => (Job, Continuation) = (job, continuation);

        /// <summary>The worker that took the job; -1 while it waits for one.</summary>
        public int ThreadId { get; internal set; } = -1;

        public MissionStatus Status { get; internal set; }

        internal Action<Tag> Job { get; }
        internal Action? Continuation { get; }
    }

    sealed class Worker(int id)
    {
        public readonly int Id = id;
        public readonly CancellationTokenSource Abort = new();
        public MissionTag? Mission;
        public bool IsAsleep;
    }

    // A job that ignores its cancellation must not keep the game from closing.
    const int JoinMilliseconds = 2000;

    [ThreadStatic]
    static Worker? thisWorker;

    // One monitor guards the queue, the workers and the tags, and announces every change to them.
    readonly object gate = new();
    readonly Queue<MissionTag> MissionCache = new();
    readonly Worker[] ThreadCache = new Worker[MAX_TASK_COUNT];
    readonly List<Thread> threads = [];
    readonly List<Worker> beside = [];
    bool hasQuit;

    /// <summary>Cancelled when the calling thread's job is interrupted or the game quits. Pass it to whatever blocks.</summary>
    public static CancellationToken JobCancellation => thisWorker?.Abort.Token ?? default;

    bool IsQuiet =>
        ThreadCache.All(worker => worker.IsAsleep || (worker.Mission == null && MissionCache.Count == 0))
        && beside.All(standIn => standIn.IsAsleep);

    /// <summary>Ends a job at its next wait and drops its continuation. A job that is over is left alone.</summary>
    public void InterruptMission(Tag? tag, Action? onAbort = null)
    {
        lock (gate)
        {
            if (hasQuit || tag is not MissionTag { Status: MissionStatus.running } mission)
                return;
            mission.Status = MissionStatus.error;
            if (mission.ThreadId >= 0)
            {
                // The job may take a while to notice, so a fresh worker takes its place.
                ThreadCache[mission.ThreadId].Abort.Cancel();
                ThreadInitilize(mission.ThreadId);
            }
            Monitor.PulseAll(gate);
        }
        Attempt.Run(onAbort);
    }

    /// <summary>
    /// Blocks until every job is over or asleep. A host that moves the clock by hand calls this between frames,
    /// so that continuations arrive in the same frame on every run.
    /// </summary>
    public bool WaitUntilQuiet(TimeSpan patience)
    {
        lock (gate)
        {
            while (!hasQuit && !IsQuiet)
            {
                if (!Monitor.Wait(gate, patience))
                    return false;
            }
            return true;
        }
    }

    /// <summary>
    /// Runs a wait on something outside the game, such as a server, during which the job counts as asleep: a host that steps the
    /// clock need not wait for it, and the server may well be waiting for the clock.
    /// </summary>
    /// <param name="ended">
    /// Ends the wait from inside the game, such as a deadline of its clock. The job counts as awake from that moment, as after the
    /// alarm of a sleep, and not only once its thread has run again: until then a stepping host would run on without it.
    /// </param>
    public T WaitOutside<T>(Func<T> wait, CancellationToken ended = default)
    {
        if (thisWorker is not { } worker)
            return wait();
        // Heard before the job falls asleep, since the wait may end before it has begun.
        using (ended.Register(() => Announce(() => worker.IsAsleep = false)))
        {
            Announce(() => worker.IsAsleep = !ended.IsCancellationRequested);
            try
            {
                return wait();
            }
            finally
            {
                Announce(() => worker.IsAsleep = false);
            }
        }
    }

    /// <summary>
    /// Runs long work that blocks on a thread of its own, rather than on a worker, which it would hold up for other jobs, or on the
    /// pool, whose threads the answers that it waits for need. It counts as a job all the same, from this call on: busy but while it
    /// waits outside or sleeps.
    /// </summary>
    public Task<T> RunBeside<T>(Func<T> work)
    {
        var standIn = new Worker(-1);
        Announce(() => beside.Add(standIn));
        return Task.Factory.StartNew(() =>
        {
            thisWorker = standIn;
            try
            {
                return work();
            }
            finally
            {
                thisWorker = null;
                Announce(() => beside.Remove(standIn));
            }
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    MissionTag Enqueue(MissionTag mission)
    {
        Announce(() => MissionCache.Enqueue(mission));
        return mission;
    }

    void Announce(Action change)
    {
        lock (gate)
        {
            change();
            Monitor.PulseAll(gate);
        }
    }

    void ThreadInitilize(int id)
    {
        Worker worker = ThreadCache[id] = new Worker(id);
        var thread = new Thread(() => Work(worker)) { IsBackground = true, Name = $"Worker {id}" };
        threads.RemoveAll(earlier => !earlier.IsAlive);
        threads.Add(thread);
        thread.Start();
    }

    void Work(Worker worker)
    {
        thisWorker = worker;
        while (Take(worker) is { } mission)
        {
            bool hasReturned = Run(mission);
            Announce(() =>
            {
                bool succeeded = hasReturned && !worker.Abort.IsCancellationRequested;
                mission.Status = succeeded ? MissionStatus.finished : MissionStatus.error;
                if (succeeded && mission.Continuation != null)
                    EngineMissionsCache.Enqueue(mission.Continuation);
                worker.Mission = null;
            });
        }
    }

    MissionTag? Take(Worker worker)
    {
        lock (gate)
        {
            while (!worker.Abort.IsCancellationRequested)
            {
                if (!MissionCache.TryDequeue(out MissionTag? mission))
                {
                    Monitor.Wait(gate);
                    continue;
                }
                Monitor.PulseAll(gate);
                if (mission.Status == MissionStatus.running)
                {
                    mission.ThreadId = worker.Id;
                    return worker.Mission = mission;
                }
            }
            return null;
        }
    }

    static bool Run(MissionTag mission)
    {
        try
        {
            mission.Job(mission);
            return true;
        }
        catch (Exception error)
        {
            if (!AsyncSafe.IsThreadAbort())
                Log.Info(error.ToString());
            return false;
        }
    }

    void Sleep(TimeSpan length)
    {
        // A thread from outside the pool gets a stand-in that nothing interrupts.
        Worker worker = thisWorker ?? new Worker(-1);
        bool isDue = length <= TimeSpan.Zero;
        using ITimer? alarm = isDue ? null : time.CreateTimer(
            _ => Announce(() => (isDue, worker.IsAsleep) = (true, false)), null, length, Timeout.InfiniteTimeSpan);

        lock (gate)
        {
            worker.IsAsleep = !isDue;
            Monitor.PulseAll(gate);
            while (!isDue && !worker.Abort.IsCancellationRequested)
                Monitor.Wait(gate);
        }
        worker.Abort.Token.ThrowIfCancellationRequested();
    }

    void CancelAllThreadMission() => Announce(() =>
    {
        hasQuit = true;
        foreach (Worker worker in ThreadCache)
            worker.Abort.Cancel();
    });

    void JoinWorkers()
    {
        CancelAllThreadMission();
        foreach (Thread thread in threads)
            thread.Join(JoinMilliseconds);
    }
}
