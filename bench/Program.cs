using Jigsaw.Bench;
using Jigsaw.Bench.Trials;

// Every trial runs in a process of its own, on its own copy of a played profile, so that none warms or burdens another.
var trials = new Dictionary<string, Action<string>>
{
    ["start"] = StartTrial.Run,
    ["play"] = PlayTrial.Run,
    ["growth"] = GrowthTrial.Run,
};

switch (args)
{
    case [Subprocess.Marker, StartTrial.OneStart, var dataPath]:
        StartTrial.StartOnce(dataPath);
        return 0;
    case [Subprocess.Marker, var trial, var dataPath]:
        trials[trial](dataPath);
        return 0;
}

if (args.Except(trials.Keys).Any())
{
    Console.Error.WriteLine($"The trials are: {string.Join(", ", trials.Keys)}.");
    return 2;
}

using var profile = new PlayedProfile();
int exitCode = 0;
foreach (string trial in args.Length > 0 ? args : [.. trials.Keys])
{
    using TemporaryFolder data = profile.Copy();
    using Process process = Subprocess.Start(trial, data.FullPath);
    process.WaitForExit();
    if (process.ExitCode != 0)
    {
        Console.Error.WriteLine($"The trial \"{trial}\" failed with exit code {process.ExitCode}.");
        exitCode = 1;
    }
}
return exitCode;
