/*
 * Runs as a parent or as a child, told apart by the first argument. The parent reads an optional
 * window size and trial names, plays one profile, and starts this program again for each trial.
 * The child runs its single job and returns before any of that. The exit code is 0 for success, 1
 * when a trial failed and 2 for arguments that make no sense.
 */
using Jigsaw.Bench;
using Jigsaw.Bench.Trials;

// Every trial runs in a process of its own, on its own copy of a played profile, so that none warms or burdens another.
var trials = new Dictionary<string, Action<string>>
{
    ["start"] = StartTrial.Run,
    ["idle"] = IdleTrial.Run,
    ["play"] = PlayTrial.Run,
    ["growth"] = GrowthTrial.Run,
};

switch (args)
{
    case [Subprocess.Marker, var size, var job, var dataPath]:
        GameInWindow.Size = WindowSize.Parse(size)!.Value;
        // This job is missing from the table, so it cannot be asked for by name.
        if (job == StartTrial.OneStart)
            StartTrial.StartOnce(dataPath);
        else
            trials[job](dataPath);
        return 0;
    case [WindowSize.Option, var size, .. var rest]:
        if (WindowSize.Parse(size) is not { } window)
        {
            Console.Error.WriteLine($"A window's size is given in pixels, such as {WindowSize.Format(GameInWindow.UsualSize)}.");
            return 2;
        }
        GameInWindow.Size = window;
        args = rest;
        break;
}

// No names at all pass this check, and then every trial runs.
if (args.Except(trials.Keys).Any())
{
    Console.Error.WriteLine($"The trials are: {string.Join(", ", trials.Keys)}; {WindowSize.Option} WIDTHxHEIGHT may come first.");
    return 2;
}

using var profile = new PlayedProfile();
int exitCode = 0;
foreach (string trial in args.Length > 0 ? args : [.. trials.Keys])
{
    using TemporaryFolder data = profile.Copy();
    using Process process = Subprocess.Start(trial, data.FullPath);
    // Waiting here keeps two trials from running at once.
    process.WaitForExit();
    if (process.ExitCode != 0)
    {
        Console.Error.WriteLine($"The trial \"{trial}\" failed with exit code {process.ExitCode}.");
        exitCode = 1;
    }
}
return exitCode;
