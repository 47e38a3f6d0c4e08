/*
 * Declares the command line and runs it: the bare program builds the content, while two
 * subcommands write contact sheets for looking at. Each action goes through Run, which works out
 * the folders, calls the command and turns the expected failures into one error line and exit code
 * 1.
 */
using System.CommandLine;
using Jigsaw.Builder.Pictures;
using Jigsaw.Builder.Pipeline;
using Jigsaw.Builder.Sprites;

// Recursive lets the option be given after a subcommand too, which Run relies on when it reads it
// for all three actions.
var repository = new Option<DirectoryInfo>("--repository")
{
    Description = "The folder that holds \"assets\" (default: the one this program was built in).",
    Recursive = true,
}.AcceptExistingOnly();
var root = new RootCommand("Makes the game's content in artifacts/content. Only what has changed is made again.") { repository };
root.SetAction(line => Run(line, folders => ContentBuild.Run(folders, ContentStep.All)));

var spriteFolder = new Argument<DirectoryInfo>("folder") { Description = "A folder of SVG sprites." }.AcceptExistingOnly();
var spritePattern = new Argument<string>("names") { Description = "Which of them, as \"btn_*\".", DefaultValueFactory = _ => "*" };
var sprites = new Command("sprites", "Writes a contact sheet of sprites to artifacts/sheets.") { spriteFolder, spritePattern };
sprites.SetAction(line => Run(line, folders =>
    Console.WriteLine(SpriteSheet.Write(line.GetRequiredValue(spriteFolder), line.GetRequiredValue(spritePattern), folders.Sheets))));
root.Add(sprites);

var painters = new Argument<string[]>("painters") { Description = "Whose pictures, as \"Harbour\" (default: all)." };
var sheets = new Command("sheets", "Writes contact sheets of the pictures to artifacts/sheets.") { painters };
sheets.SetAction(line => Run(line, folders => Proofs.Write(line.GetValue(painters) ?? [], folders.Sheets, Console.Out)));
root.Add(sheets);

// A null timeout turns off the library's own handling of Ctrl+C, so the process ends at once; the
// actions take no cancellation token that could stop them gently.
return root.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });

// A bad source or a full disk is reported in one line, in the form that MSBuild shows as an error.
int Run(ParseResult line, Action<BuildFolders> command)
{
    try
    {
        command(line.GetValue(repository) is { } folder ? new(folder.FullName) : BuildFolders.AroundProgram());
        return 0;
    }
    catch (Exception error) when (FirstCause(error) is InvalidDataException or IOException or UnauthorizedAccessException)
    {
        // Line breaks become spaces because the error has to fit one line. Exceptions whose first
        // cause is of another kind pass through Run with their stack trace.
        Console.Error.WriteLine($"content : error : {FirstCause(error).Message.ReplaceLineEndings(" ")}");
        return 1;
    }
}

// Parallel work wraps its errors, and may have several.
static Exception FirstCause(Exception error) => error is AggregateException { InnerException: { } first } ? FirstCause(first) : error;
