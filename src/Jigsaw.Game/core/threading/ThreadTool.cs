using System.Collections.Concurrent;

namespace Demo;

/// <summary>
/// The game's worker threads. Jobs run in the background and hand a continuation back to the main thread.
/// Whatever a job, a continuation or a delayed action throws is logged, and the pool goes on.
/// </summary>
public sealed partial class ThreadTool : SingleInstanceMode<ThreadTool>
{
    public const int MAX_TASK_COUNT = 10;

    const float LongDelaySeconds = 5;

    readonly int MainThreadID = Environment.CurrentManagedThreadId;
    readonly ConcurrentQueue<Action> EngineMissionsCache = new();
    readonly TimeProvider time = Clock.Wall;
    FrameTask? EngineExecutor;

    ThreadTool()
    {
        CoroutineManager.GetInstance().RegisterMissionOnAppQuit(CancelAllThreadMission);
        Stage.Current.Closing.Add(JoinWorkers);
        for (int id = 0; id < MAX_TASK_COUNT; id++)
            ThreadInitilize(id);
    }

    /// <summary>Runs the job on a worker and, if it returns normally, the continuation on the main thread.</summary>
    /// <returns>The job's tag, or null without a job.</returns>
    public Tag? AsyncFunction(Action<Tag>? jobsOnThread, Action? jobsOnEngine = null)
    {
        if (jobsOnThread != null)
            return Enqueue(new MissionTag(jobsOnThread, jobsOnEngine));
        if (jobsOnEngine != null)
            EngineMissionsCache.Enqueue(jobsOnEngine);
        return null;
    }

    /// <summary>Runs the job on a worker and hands its result to the continuation on the main thread.</summary>
    public Tag AsyncFunction<T>(Func<Tag, T> jobsOnThread, Action<T>? jobsOnEngine)
    {
        T result = default!;
        return Enqueue(new MissionTag(tag => result = jobsOnThread(tag), () => jobsOnEngine?.Invoke(result)));
    }

    /// <summary>Runs the action on the main thread later: after game time when under five seconds, else by the wall clock.</summary>
    public void DelayTask(float seconds, Action? function)
    {
        if (seconds < LongDelaySeconds)
            DelayCoroutine(seconds, function);
        else
            DelayOnWorker(TimeSpan.FromSeconds(seconds), function);
    }

    /// <summary>Runs the action after some game time, unless the task is stopped first.</summary>
    public FrameTask DelayCoroutine(float seconds, Action? function) =>
        CoroutineManager.GetInstance().After(seconds, () => Attempt.Run(function));

    /// <summary>Has a worker sleep by the wall clock, counted from this call, and then runs the action on the main thread.</summary>
    public Tag DelayOnWorker(TimeSpan delay, Action? function)
    {
        long start = time.GetTimestamp();
        return Enqueue(new MissionTag(_ => Sleep(delay - time.GetElapsedTime(start)), function));
    }

    /// <summary>The wait to use inside a job. Interrupting the job ends it; the main thread never waits here.</summary>
    /// <param name="forceAbortCoreAuthority">Asks to give up the processor, which every wait does.</param>
    public void AutoDormancy(int milliSecondsTimeout, bool forceAbortCoreAuthority = false)
    {
        if (Environment.CurrentManagedThreadId != MainThreadID)
            Sleep(TimeSpan.FromMilliseconds(milliSecondsTimeout));
    }

    /// <summary>For code that blocks, and so must not be called on the main thread.</summary>
    public void BackgroundThreadCheck()
    {
        if (Environment.CurrentManagedThreadId == MainThreadID)
            throw new InvalidOperationException("not allowed to be called in main thread");
    }

    public override void Dispose()
    {
        CoroutineExtension.Stop(EngineExecutor);
        base.Dispose();
    }

    protected override void Initialize() => EngineExecutor = CoroutineManager.GetInstance().StartTask(EngineExecuteHandler());

    IEnumerable<Wait> EngineExecuteHandler()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            while (EngineMissionsCache.TryDequeue(out Action? continuation))
                Attempt.Run(continuation);
        }
    }
}
