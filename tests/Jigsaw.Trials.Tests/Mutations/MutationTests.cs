/*
 * Runs one mutation round per seed on a copy of the played profile, the seed settling both the
 * kind of input and its damage, so that a failure reported with its seed and notes can be run
 * again alone.
 */
using Xunit.Abstractions;

namespace Jigsaw.Trials.Tests.Mutations;

[Collection(nameof(PlayedProfile))]
public sealed class MutationTests(PlayedProfile profile, ITestOutputHelper output)
{
    static readonly IReadOnlyList<Func<MutationRound, Action>> Kinds =
    [
        round => round.SavedRecords, round => round.StoredValues, round => round.Tables, round => round.Manifests,
        round => round.DownloadedBundles, round => round.Pictures, round => round.BuiltInBundles,
    ];

    public static TheoryData<int> Rounds => Seeds.OrFirst(Kinds.Count);

    [Theory]
    [MemberData(nameof(Rounds))]
    public void Damaged_input_neither_breaks_nor_stalls_the_game_nor_leads_it_out_of_its_folder(int seed)
    {
        using var round = new MutationRound(seed, profile, batches: Seeds.AreChosen ? 5 : 1);
        // Seed 1 feeds SavedRecords, 7 BuiltInBundles and 8 SavedRecords again; seed 0 would index
        // -1 and throw.
        Action feed = Kinds[(seed - 1) % Kinds.Count](round);

        if (Record.Exception(feed) is { } failure)
            Assert.Fail($"Seed {seed}: {feed.Method.Name}\n{string.Join('\n', round.Notes)}\n{failure}");
        output.WriteLine($"Inputs: {round.Inputs}");
        output.WriteLine($"Reached: {feed.Method.Name} {string.Join(' ', round.Clicked)}");
    }
}
