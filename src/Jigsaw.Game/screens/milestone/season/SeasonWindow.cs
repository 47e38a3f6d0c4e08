using System.Globalization;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The two midnights between which a season runs.</summary>
public readonly record struct SeasonWindow(DateTime Start, DateTime End)
{
    // A season ends this much early, and the next one begins in the same instant.
    static readonly TimeSpan Lead = TimeSpan.FromSeconds(1);

    public TimeSpan TimeLeft => End - TimeCorrectionTool.CurrentTime;

    public TimeManager.MileState State => (TimeCorrectionTool.CurrentTime + Lead) switch
    {
        var now when now < Start => TimeManager.MileState.Wait,
        var now when now < End => TimeManager.MileState.On,
        _ => TimeManager.MileState.Off,
    };

    /// <summary>Reads two dates such as "2026_12_1". Null when either is not a date.</summary>
    public static SeasonWindow? Parse(string startDate, string endDate) =>
        ParseDay(startDate) is { } start && ParseDay(endDate) is { } end ? new(start, end) : null;

    static DateTime? ParseDay(string text) =>
        DateTime.TryParseExact(text, "yyyy_M_d", CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out DateTime day)
            ? day
            : null;
}
