namespace Demo;

/// <summary>What one run of a loop's body asks of the loop.</summary>
public enum LoopResult
{
    Continue,
    Break,
    Return,
}

/// <summary>Loops for background jobs, which end quietly when the job is interrupted or when they throw.</summary>
public static class AsyncSafe
{
    public static bool IsThreadAbort() => ThreadTool.JobCancellation.IsCancellationRequested;

    public static void SafeLoop_while(Func<bool>? loop_permit, Func<LoopResult>? loop)
    {
        if (loop_permit != null && loop != null)
            SafeLoop_for(_ => loop_permit(), _ => loop());
    }

    public static void SafeLoop_for(Func<int, bool>? loop_permit, Func<int, LoopResult>? loop, Func<int, int>? onContinue = null) =>
        SafeLoop_for(loop_permit, loop, null, onContinue);

    public static void SafeLoop_for(
        Func<int, bool>? loop_permit, Func<int, LoopResult>? loop, Func<int>? loop_init, Func<int, int>? onContinue)
    {
        if (loop_permit == null || loop == null || IsThreadAbort())
            return;
        try
        {
            int i = loop_init?.Invoke() ?? 0;
            while (loop_permit(i) && !IsThreadAbort() && loop(i) == LoopResult.Continue)
                i = onContinue?.Invoke(i) ?? i + 1;
        }
        catch (Exception)
        {
            // An interruption arrives as an exception too, and ending the loop is all that either calls for.
        }
    }
}
