namespace Jigsaw.Bench;

/// <summary>Starts this program again for one job.</summary>
static class Subprocess
{
    public const string Marker = "--job";

    public static Process Start(string job, string dataPath, bool capturesOutput = false) =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(Subprocess).Assembly.Location, Marker, job, dataPath])
        {
            RedirectStandardOutput = capturesOutput,
        })!;
}
