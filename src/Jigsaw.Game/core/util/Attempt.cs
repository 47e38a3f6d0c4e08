namespace Jigsaw.Game.Core.Util;

/// <summary>Runs work whose failure must not reach the caller. A failure is an ordinary log line, not a crash report.</summary>
public static class Attempt
{
    /// <summary>Runs the action, if there is one, and tells whether it went through.</summary>
    public static bool Run(Action? action, string logPrefix = "")
    {
        try
        {
            action?.Invoke();
            return true;
        }
        catch (Exception error)
        {
            Log.Info(logPrefix + error);
            return false;
        }
    }

    /// <summary>Gives the function's result, or the fallback when it throws.</summary>
    public static T Get<T>(Func<T> function, T fallback)
    {
        T result = fallback;
        Run(() => result = function());
        return result;
    }
}
