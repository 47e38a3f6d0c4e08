using System.Text.Json;
using Jigsaw.Errands;
using Jigsaw.Testing.Windowed;

namespace Jigsaw.Trials.Tests.Kills;

/// <summary>An errand run undisturbed, which tells in which states a disturbed run may leave the player.</summary>
sealed class Rehearsal
{
    static readonly Dictionary<Errand, Rehearsal> Done = [];

    readonly Errand errand;

    Rehearsal(Errand errand, string profile)
    {
        this.errand = errand;
        using var data = new TemporaryFolder();
        Folders.Copy(profile, data.FullPath);
        using var player = new Player(errand.OptionsFor(data.FullPath));
        Moment.Watch(player, Moments.Add);
        errand.Run(player);
    }

    public List<Moment> Moments { get; } = [];

    /// <summary>The frames in which the player's holdings change.</summary>
    public int[] Turns => [.. Moments.Skip(1).Where(now => now.Holdings != Moments[now.Frame - 1].Holdings).Select(now => now.Frame)];

    /// <summary>Fills an empty folder with the errand's profile.</summary>
    public static Rehearsal Prepare(Errand errand, string dataPath)
    {
        errand.Prepare(dataPath);
        return Done.GetValueOrDefault(errand) ?? (Done[errand] = new(errand, dataPath));
    }

    /// <summary>Runs the errand in a process of its own, and interferes once it has reached a frame.</summary>
    /// <param name="realTimeFrames">
    /// How many frames before that one the game slows down to the speed of real play. With none, it waits for the interference.
    /// </param>
    /// <returns>The frames that the process reported, and how it ended.</returns>
    public (List<Moment> Seen, ProgramResult End) Perform(
        string dataPath, int frame, int realTimeFrames, Action<GameProcess> interfere, IEnumerable<string>? wrapper = null)
    {
        List<Moment> seen = [];
        using var reached = new ManualResetEventSlim();
        using var signals = new TemporaryFolder();
        string[] awaited = realTimeFrames == 0 ? [signals.PathOf("done")] : [];
        using var process = new GameProcess(
            "Jigsaw.Errands", null, [errand.Name, dataPath, $"{frame - realTimeFrames}", .. awaited], wrapper: wrapper, hearLine: line =>
            {
                // A kill may cut the last line short.
                if (line.EndsWith("]}"))
                    seen.Add(JsonSerializer.Deserialize<Moment>(line)!);
                if (seen.Count > frame)
                    reached.Set();
            });
        while (!reached.Wait(TimeSpan.FromSeconds(1)) && !process.HasExited)
            continue;
        interfere(process);
        Array.ForEach(awaited, file => File.WriteAllText(file, ""));
        return (seen, process.WaitForExit());
    }

    /// <summary>Fails unless the holdings are those of the end of some frame, and no older than the last that were seen.</summary>
    public void AssertWhole(Holdings found, Holdings lastSeen)
    {
        Holdings[] allowed = [.. Moments.Select(moment => moment.Holdings).SkipWhile(each => each != lastSeen).Distinct()];
        Assert.True(allowed.Contains(found),
            $"After \"{errand.Name}\" the store has\n{found}\nand not one of\n{string.Join('\n', allowed)}");
    }
}
