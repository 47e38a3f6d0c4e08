namespace Jigsaw.Trials.Tests;

/// <summary>
/// A few seeds of each trial run with the other tests, and scripts/trial.sh runs them at full size. One seed is replayed with
/// JIGSAW_SEEDS=17 dotnet test tests/Jigsaw.Trials.Tests --filter Mutations
/// </summary>
static class Seeds
{
    public static bool AreChosen => Chosen is not null;

    static string? Chosen => Environment.GetEnvironmentVariable("JIGSAW_SEEDS");

    /// <summary>The seeds that the environment names, as "17" or "1-400", or else the first few.</summary>
    public static TheoryData<int> OrFirst(int usual)
    {
        int[] ends = [.. (Chosen ?? $"1-{usual}").Split('-').Select(int.Parse)];
        return [.. Enumerable.Range(ends[0], ends[^1] - ends[0] + 1)];
    }
}
