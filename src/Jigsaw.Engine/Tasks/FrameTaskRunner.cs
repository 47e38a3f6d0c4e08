namespace Jigsaw.Engine.Tasks;

/// <summary>Resumes the waiting tasks in the order in which they were started.</summary>
sealed class FrameTaskRunner
{
    readonly List<FrameTask> tasks = [];

    public void Start(FrameTask task)
    {
        tasks.Add(task);
        task.Advance();
    }

    public void Resume(TaskPhase phase)
    {
        for (int i = 0, count = tasks.Count; i < count; i++)
            tasks[i].ResumeIfDue(phase);
        tasks.RemoveAll(static task => !task.IsRunning);
    }
}
