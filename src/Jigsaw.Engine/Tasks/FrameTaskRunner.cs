namespace Jigsaw.Engine.Tasks;

/// <summary>Resumes the waiting tasks in the order in which they were started.</summary>
sealed class FrameTaskRunner
{
    readonly List<FrameTask> tasks = [];

    // Most frames end no task, and an ended one is skipped until it is cleared out.
    bool anyStopped;

    public void Start(FrameTask task)
    {
        tasks.Add(task);
        task.Runner = this;
        task.Advance();
    }

    public void NoteStopped() => anyStopped = true;

    public void Resume(TaskPhase phase)
    {
        for (int i = 0, count = tasks.Count; i < count; i++)
            tasks[i].ResumeIfDue(phase);
        if (!anyStopped)
            return;
        anyStopped = false;
        tasks.RemoveAll(static task => !task.IsRunning);
    }
}
