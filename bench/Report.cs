/*
 * Writes numbers in the invariant culture, so that they read alike on every machine; a missed
 * limit adds a remark but leaves the exit code alone.
 */
using System.Globalization;

namespace Jigsaw.Bench;

/// <summary>Prints the figures on standard output, and what lies behind them on standard error.</summary>
static class Report
{
    public const double BytesPerMegabyte = 1 << 20;

    public static void Figure(string name, double value, double limit)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##}"));
        if (value > limit)
            Remark($"{name} misses its limit of {limit}");
    }

    public static void Remark(FormattableString text) => Console.Error.WriteLine($"  # {FormattableString.Invariant(text)}");

    /// <summary>
    /// Needs at least one time, since a percentile of none indexes before the array's start.
    /// </summary>
    public static void Times(string what, IReadOnlyCollection<double> times) => Remark(
        $"{what}: median {times.Median():0.00} ms, p95 {times.Percentile(95):0.00}, worst {times.Max():0.00} (of {times.Count})");
}
