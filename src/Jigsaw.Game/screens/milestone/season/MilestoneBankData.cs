namespace Jigsaw.Game.Screens.Milestone;

/// <summary>A season's coin bank: each <see cref="Star"/> stars past the last step are worth <see cref="Gold"/> coins.</summary>
public sealed class MilestoneBankData(int star, int gold, int maxGold)
{
    public int Star { get; set; } = star;

    public int Gold { get; set; } = gold;

    public int MaxGold { get; set; } = maxGold;

    public int CoinsFor(int surplusStars) => Star == 0 ? 0 : (int)Math.Max(0, Math.Min((long)Gold * (surplusStars / Star), MaxGold));
}
