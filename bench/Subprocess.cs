namespace Jigsaw.Bench;

/// <summary>Starts this program again for one job, with a window of the same size.</summary>
static class Subprocess
{
    public const string Marker = "--job";

    public static Process Start(string job, string dataPath, bool capturesOutput = false)
    {
        string[] arguments = [typeof(Subprocess).Assembly.Location, Marker, WindowSize.Format(GameInWindow.Size), job, dataPath];
        return Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = capturesOutput })!;
    }
}
