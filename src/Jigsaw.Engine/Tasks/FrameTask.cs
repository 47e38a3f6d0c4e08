namespace Jigsaw.Engine.Tasks;

/// <summary>Work that spans frames, written as an iterator of <see cref="Wait"/>s and owned by a component.</summary>
[NotCopied]
public sealed class FrameTask
{
    // Sums of frame lengths fall a hair short of round numbers of seconds.
    const double Tolerance = 1e-5;

    readonly Component owner;
    readonly Stack<IEnumerator<Wait>> nesting = new();
    Wait wait;
    int waitingSinceFrame;
    double dueSeconds;
    bool advancing;

    internal FrameTask(Component owner, IEnumerable<Wait> steps)
    {
        this.owner = owner;
        nesting.Push(steps.GetEnumerator());
    }

    public bool IsRunning { get; private set; } = true;

    internal FrameTaskRunner? Runner { get; set; }

    /// <summary>Ends the task. Called from inside it, the task still runs up to its next wait.</summary>
    public void Stop()
    {
        IsRunning = false;
        Runner?.NoteStopped();
        owner.Tasks?.Remove(this);
        while (!advancing && nesting.TryPop(out IEnumerator<Wait>? steps))
            Log.Guard(steps, static each => each.Dispose());
    }

    internal void ResumeIfDue(TaskPhase phase)
    {
        if (!IsRunning || wait.Phase != phase)
            return;
        if (phase != TaskPhase.Frame || (Clock.FrameCount > waitingSinceFrame && Clock.GameSeconds + Tolerance >= dueSeconds))
            Advance();
    }

    internal void Advance()
    {
        bool waiting = false;
        advancing = true;
        try
        {
            waiting = RunToNextWait();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
        advancing = false;
        if (!waiting || !IsRunning)
            Stop();
    }

    bool RunToNextWait()
    {
        while (IsRunning && nesting.TryPeek(out IEnumerator<Wait>? steps))
        {
            if (wait.Condition?.Invoke() == false)
                return true;
            wait = default;
            if (!steps.MoveNext())
            {
                nesting.Pop().Dispose();
                continue;
            }

            (wait, waitingSinceFrame, dueSeconds) = (steps.Current, Clock.FrameCount, Clock.GameSeconds + steps.Current.Duration);
            if (wait.Steps is { } nested)
                nesting.Push(nested.GetEnumerator());
            else if (wait.Condition is null)
                return true;
        }
        return false;
    }
}
