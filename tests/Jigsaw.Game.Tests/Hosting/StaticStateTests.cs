/*
 * Checks that static fields can be put back between runs in one process, on the game's types and
 * on a small sample. StaticState remembers values when constructed, Restore writes them back, and
 * Problems names the fields it can't handle.
 */
namespace Jigsaw.Game.Tests.Hosting;

public class StaticStateTests
{
    [Fact]
    public void No_static_field_of_the_game_carries_state_into_the_next_run() =>
        Assert.True(StaticState.OfGame.Problems.Count == 0, string.Join('\n', StaticState.OfGame.Problems));

    [Fact]
    public void Fields_and_arrays_are_put_back_and_growing_collections_are_reported()
    {
        var state = new StaticState([typeof(Sample)]);
        Sample.Coins = 99;
        Sample.Prices[0] = 99;

        state.Restore();

        Assert.Equal((5, 1), (Sample.Coins, Sample.Prices[0]));
        // Single also proves that the array and the read-only dictionary aren't reported.
        Assert.Contains(nameof(Sample.Visited), Assert.Single(state.Problems));
    }

    static class Sample
    {
        public static readonly int[] Prices = [1, 2];
        public static readonly List<string> Visited = [];
        public static readonly IReadOnlyDictionary<int, string> Names = new Dictionary<int, string>();

        public static int Coins { get; set; } = 5;
    }
}
