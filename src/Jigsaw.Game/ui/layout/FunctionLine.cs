namespace Jigsaw.Game.UI.Layout;

/// <summary>Curves that shape effects.</summary>
public static class FunctionLine
{
    const float GoldOfWidestSpread = 18400;

    /// <summary>How widely a burst of coins spreads: 0 for none, rising ever more slowly to about 0.9.</summary>
    public static float GatherGoldAreaFunctionLine(int gold)
    {
        float share = Math.Clamp(gold / GoldOfWidestSpread, 0, 1);
        return 1 - 1 / MathF.Sqrt(1 + 10 * share + 100.5f * share * share);
    }
}
