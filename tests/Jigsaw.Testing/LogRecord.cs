using System.Collections.Concurrent;

namespace Jigsaw.Testing;

/// <summary>Everything that a test's runs have logged. An error that the test does not account for fails it.</summary>
public sealed class LogRecord
{
    readonly ConcurrentQueue<LogEntry> entries = new();
    readonly List<string> allowed = [];

    public IReadOnlyList<LogEntry> Entries => [.. entries];

    /// <summary>The errors and exceptions that the test has not accounted for.</summary>
    public IReadOnlyList<LogEntry> UnexpectedErrors => [.. Errors.Where(error => !allowed.Exists(error.Text.Contains))];

    IEnumerable<LogEntry> Errors => entries.Where(entry => entry.Level >= LogLevel.Error);

    public bool Contains(string fragment) => entries.Any(entry => entry.Text.Contains(fragment));

    /// <summary>Lets errors that contain the fragment pass, whether or not any come.</summary>
    public void AllowErrors(string fragment = "") => allowed.Add(fragment);

    /// <summary>Fails unless such an error has been logged, and lets it pass.</summary>
    public void ExpectError(string fragment)
    {
        if (!Errors.Any(error => error.Text.Contains(fragment)))
            throw new InvalidOperationException($"No error containing \"{fragment}\" was logged.{DescribeErrors()}");
        AllowErrors(fragment);
    }

    internal void Add(LogEntry entry) => entries.Enqueue(entry);

    internal string DescribeErrors() => string.Concat(
        UnexpectedErrors.DistinctBy(error => error.Text).Take(5).Select(error => $"\n\nLogged: {error.Text}\n{error.StackTrace}"));
}
