/*
 * Declares the options, parses the arguments and returns the exit code. Valid arguments run the
 * chosen action, which is the game, the help or the version; a parse error prints one line to the
 * error stream and returns 2 without starting the game.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using Jigsaw.Desktop.Storage;

namespace Jigsaw.Desktop;

/// <summary>The program's options, with their help and their errors.</summary>
public static class CommandLine
{
    const int BadUsage = 2;

    public static int Run(string[] arguments, Action<DesktopOptions> play)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "The folder for saves, logs and settings.json",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.DefaultPath,
        };
        var screen = new Option<string>("--screen")
        {
            Description = "The shape of the game's screen",
            DefaultValueFactory = _ => "tablet",
        };
        // The choices come from the enum in lower case, and the action below parses them back
        // ignoring case, so a new shape becomes an option by itself.
        screen.AcceptOnlyFromAmong([.. Enum.GetNames<ScreenShape>().Select(name => name.ToLowerInvariant())]);

        var command = new Command("jigsaw", "A casual jigsaw-puzzle game.")
        {
            dataFolder, screen, new HelpOption(), new VersionOption(),
        };
        command.SetAction(chosen => play(new(
            chosen.GetRequiredValue(dataFolder), Enum.Parse<ScreenShape>(chosen.GetRequiredValue(screen), ignoreCase: true))));

        // Without a replacer, an argument that starts with @ is taken literally and not as a file
        // of arguments.
        ParseResult result = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // With the default handler off, an exception from the game reaches Run's caller.
        if (result.Action is not ParseErrorAction)
            return result.Invoke(new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });

        // Splitting on white space folds a message of several lines into one.
        string[] words = result.Errors[0].Message.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);
        Console.Error.WriteLine($"{string.Join(' ', words).TrimEnd('.')}. Use --help to list the options.");
        return BadUsage;
    }
}
