using System.Globalization;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The two local midnights between which a season runs.</summary>
public readonly record struct SeasonWindow(DateTime Start, DateTime End)
{
    // A season ends this much early, and the next one begins in the same instant.
    static readonly TimeSpan Lead = TimeSpan.FromSeconds(1);

    /// <summary>The real time left, which a change of the clocks between now and the end does not alter.</summary>
    public TimeSpan TimeLeft => InstantOf(End) - TimeCorrectionTool.CurrentUtcTime;

    public TimeManager.MileState State => (TimeCorrectionTool.CurrentUtcTime + Lead) switch
    {
        var now when now < InstantOf(Start) => TimeManager.MileState.Wait,
        var now when now < InstantOf(End) => TimeManager.MileState.On,
        _ => TimeManager.MileState.Off,
    };

    /// <summary>Reads two dates such as "2026_12_1". Null when either is not a date.</summary>
    public static SeasonWindow? Parse(string startDate, string endDate) =>
        ParseDay(startDate) is { } start && ParseDay(endDate) is { } end ? new(start, end) : null;

    /// <summary>The UTC time of a local midnight. One that a change of the clocks skips counts from the first minute after it.</summary>
    static DateTime InstantOf(DateTime local)
    {
        local = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        return DateTime.SpecifyKind(local - Clock.Wall.LocalTimeZone.GetUtcOffset(local), DateTimeKind.Utc);
    }

    static DateTime? ParseDay(string text) =>
        DateTime.TryParseExact(text, "yyyy_M_d", CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out DateTime day)
            ? day
            : null;
}
