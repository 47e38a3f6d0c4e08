using System.Diagnostics;
using System.Text;

namespace Jigsaw.Testing.Windowed;

/// <summary>How a run of the program ended.</summary>
public sealed record ProgramResult(int ExitCode, string Output, string Errors);

/// <summary>The real program, as built beside the tests. The test project must refer to it, so that it is built first.</summary>
public sealed class GameProcess : IDisposable
{
    public const string Game = "Jigsaw.Desktop";

    readonly Process process;
    readonly Task<string> output, errors;

    /// <param name="wrapper">A command that sets something up and then becomes the game, as `env` does.</param>
    /// <param name="hearLine">Hears each line of the output as it comes, on another thread.</param>
    public GameProcess(
        string project, VirtualDisplay? display, IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null,
        IEnumerable<string>? wrapper = null, Action<string>? hearLine = null)
    {
        // A shell's background jobs ignore Ctrl-C, and the game would inherit that from the test run.
        ProcessStartInfo start =
            Commands.Prepare("env", display?.Name, ["--default-signal=INT", .. wrapper ?? [], "dotnet", Locate(project), .. arguments]);
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["LC_ALL"] = "C";
        foreach ((string name, string value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        process = Process.Start(start)!;
        output = Task.Factory.StartNew(() => ReadOutput(hearLine), TaskCreationOptions.LongRunning);
        errors = process.StandardError.ReadToEndAsync();
    }

    public bool HasExited => process.HasExited;

    /// <summary>Runs the program, without a display, to its end.</summary>
    public static ProgramResult Run(params string[] arguments)
    {
        using var game = new GameProcess(Game, null, arguments);
        return game.WaitForExit();
    }

    /// <param name="name">As `kill` knows it: "TERM", "INT", "KILL".</param>
    public void Signal(string name) => Commands.Signal(process, name);

    /// <summary>As `kill -9`, without the delay of starting a shell.</summary>
    public void Kill() => process.Kill();

    public ProgramResult WaitForExit() => process.WaitForExit(Commands.Patience)
        ? new(process.ExitCode, output.Result, errors.Result)
        : throw new TimeoutException("The game did not end.");

    public void Dispose()
    {
        Kill();
        process.WaitForExit();
        process.Dispose();
    }

    string ReadOutput(Action<string>? hearLine)
    {
        var text = new StringBuilder();
        for (StreamReader reader = process.StandardOutput; reader.ReadLine() is { } line; text.AppendLine(line))
            hearLine?.Invoke(line);
        return text.ToString();
    }

    static string Locate(string project)
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory);
        return Path.Combine(configuration.Parent!.Parent!.FullName, project, configuration.Name, $"{project}.dll");
    }
}
