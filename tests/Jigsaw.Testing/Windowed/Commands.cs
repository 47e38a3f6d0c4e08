using System.Diagnostics;

namespace Jigsaw.Testing.Windowed;

/// <summary>Starts other programs, and waits for what happens in real time.</summary>
static class Commands
{
    // Generous: it only ever passes in a failing test, and the machine may be busy.
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(50);

    public static ProcessStartInfo Prepare(string program, string? display, params IEnumerable<object> arguments)
    {
        var start = new ProcessStartInfo(program, arguments.Select(argument => FormattableString.Invariant($"{argument}")))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        // On a developer's desktop the window would otherwise open in front of them.
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("XDG_RUNTIME_DIR");
        return start;
    }

    /// <summary>Runs a short command and returns what it printed.</summary>
    public static string Run(string program, string? display, params IEnumerable<object> arguments)
    {
        using Process process = Process.Start(Prepare(program, display, arguments))!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    public static void Signal(Process process, string signal) => Run("sh", null, "-c", $"kill -s {signal} {process.Id}");

    public static bool Await(Func<bool> condition) => SpinWait.SpinUntil(() =>
    {
        Thread.Sleep(PollInterval);
        return condition();
    }, Patience);
}
