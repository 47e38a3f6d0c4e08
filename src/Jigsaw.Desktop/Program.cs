/*
 * Plays the game with the options from the command line; a StartupException ends it with its
 * message on standard error and exit code 1.
 */
using Jigsaw.Desktop;

try
{
    return CommandLine.Run(args, Play);
}
catch (StartupException problem)
{
    Console.Error.WriteLine(problem.Message);
    return 1;
}

static void Play(DesktopOptions options)
{
    using var host = new DesktopHost(options);
    host.Run();
}
