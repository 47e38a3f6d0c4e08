using Xunit.Abstractions;

namespace Jigsaw.Trials.Tests.RandomPlay;

/// <summary>
/// A few seeds run with the other tests; scripts/random-play.sh runs hundreds. One seed is replayed with
/// JIGSAW_RANDOM_SEEDS=17 dotnet test tests/Jigsaw.Trials.Tests --filter RandomPlay
/// </summary>
public sealed class RandomPlayTests(ITestOutputHelper output)
{
    const int InputsPerSeed = 1000;

    // One for each screen; odd seeds start with a fresh profile and even ones with a played one.
    const string UsualSeeds = "1-3";

    public static TheoryData<int> Seeds
    {
        get
        {
            string range = Environment.GetEnvironmentVariable("JIGSAW_RANDOM_SEEDS") ?? UsualSeeds;
            int[] ends = [.. range.Split('-').Select(int.Parse)];
            return [.. Enumerable.Range(ends[0], ends[^1] - ends[0] + 1)];
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_input_logs_no_error_overdraws_nothing_and_leaves_a_way_home(int seed)
    {
        using var session = new Session(seed);
        try
        {
            new Monkey(session).Play(InputsPerSeed);
        }
        catch (Exception failure)
        {
            Assert.Fail(session.Report(failure));
        }

        output.WriteLine($"Inputs: {InputsPerSeed}");
        output.WriteLine($"Reached: {string.Join(' ', session.Reached)}");
    }
}
