namespace Jigsaw.Bench;

/// <summary>Times things, and sums up many such times.</summary>
static class Statistics
{
    public static double MillisecondsOf(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    /// <summary>The smallest sample that this share of the samples does not exceed.</summary>
    public static double Percentile(this IEnumerable<double> samples, double percent)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[(int)Math.Ceiling(sorted.Length * percent / 100) - 1];
    }

    /// <summary>The times of the frames that showed a new picture. The others cost next to nothing, and would flatter.</summary>
    public static double[] DrawnTimes(this IEnumerable<Frame> frames) =>
        [.. frames.Where(frame => frame.WasDrawn).Select(frame => frame.Milliseconds)];
}
