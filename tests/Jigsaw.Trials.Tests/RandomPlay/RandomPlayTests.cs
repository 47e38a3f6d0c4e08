using Xunit.Abstractions;

namespace Jigsaw.Trials.Tests.RandomPlay;

/// <summary>Seeds take turns on the three screens; odd ones start with a fresh profile and even ones with a played one.</summary>
public sealed class RandomPlayTests(ITestOutputHelper output)
{
    const int InputsPerSeed = 1000;

    public static TheoryData<int> Sessions => Seeds.OrFirst(3);

    [Theory]
    [MemberData(nameof(Sessions))]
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
