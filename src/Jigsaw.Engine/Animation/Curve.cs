namespace Jigsaw.Engine.Animation;

/// <summary>A point of a curve, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float SlopeIn = 0, float SlopeOut = 0)
{
    public static implicit operator CurveKey((float Time, float Value) key) => new(key.Time, key.Value);
}

/// <summary>A value over time: cubic between its keys, and level before the first and after the last.</summary>
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    readonly CurveKey[] keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>Straight lines from key to key.</summary>
    public static Curve Straight(params CurveKey[] keys) =>
        new(keys.Select((key, i) => key with { SlopeIn = Slope(keys, i - 1, i), SlopeOut = Slope(keys, i, i + 1) }));

    public float At(float time)
    {
        if (keys.Length == 0)
            return 0;
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(0, next - 1)].Value;

        CurveKey a = keys[next - 1], b = keys[next];
        float span = b.Time - a.Time, t = (time - a.Time) / span, rest = 1 - t;
        return float.Lerp(a.Value, b.Value, t * t * (3 - 2 * t)) + span * t * rest * (a.SlopeOut * rest - b.SlopeIn * t);
    }

    static float Slope(CurveKey[] keys, int from, int to)
    {
        CurveKey a = keys[Math.Max(0, from)], b = keys[Math.Min(keys.Length - 1, to)];
        return a.Time == b.Time ? 0 : (b.Value - a.Value) / (b.Time - a.Time);
    }
}
