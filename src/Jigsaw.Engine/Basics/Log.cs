namespace Jigsaw.Engine.Basics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One message of the log. Only errors and exceptions carry a stack trace.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text, string StackTrace);

/// <summary>The run's log. Listeners are called on the thread that logs.</summary>
public static class Log
{
    public static event Action<LogEntry> Written
    {
        add => PerRun<Listeners>.Value.Written += value;
        remove => PerRun<Listeners>.Value.Written -= value;
    }

    public static void Info(string text) => Write(new(LogLevel.Info, text, ""));

    public static void Warning(string text) => Write(new(LogLevel.Warning, text, ""));

    public static void Error(string text) => Write(new(LogLevel.Error, text, Environment.StackTrace));

    public static void Exception(Exception error) =>
        Write(new(LogLevel.Exception, $"{error.GetType().Name}: {error.Message}", error.ToString()));

    /// <summary>Runs a callback whose failure must not stop the caller.</summary>
    public static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    static void Write(LogEntry entry) => PerRun<Listeners>.Value.Notify(entry);

    sealed class Listeners
    {
        public event Action<LogEntry>? Written;

        public void Notify(LogEntry entry)
        {
            foreach (Action<LogEntry> listener in Delegate.EnumerateInvocationList(Written))
            {
                try
                {
                    listener(entry);
                }
                catch (Exception error)
                {
                    // Logging this would come straight back here.
                    Console.Error.WriteLine($"A log listener failed: {error.Message}");
                }
            }
        }
    }
}
