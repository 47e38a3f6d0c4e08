using System.Globalization;

namespace Jigsaw.Game.Content.Resources;

/// <summary>
/// Carries the built calendar on past its last month, so that daily pictures and seasons never run out: each later month
/// repeats the same month a year before it, as the pools of pictures and rewards repeat anyway. Months are made a year ahead
/// of the clock, and always up to the latest month that holds the player's data, so that a clock put back loses no save.
/// </summary>
public static class EndlessCalendar
{
    /// <summary>
    /// The largest package id that the saves can hold. Made months count down from it, and new packages of the catalogue count
    /// up from theirs, so neither takes the other's.
    /// </summary>
    public const int HighestMonthId = StringUtility.LargestPackedId;

    /// <summary>
    /// Made months keep five-digit ids, so that their saved puzzles' keys are longer than any of the catalogue's. This lasts
    /// some five hundred years.
    /// </summary>
    public const int LowestMonthId = 10000;

    /// <summary>The month that takes <see cref="HighestMonthId"/>; the built months before it keep their own ids.</summary>
    public static readonly DateTime FirstMadeMonth = new(2037, 1, 1);

    const int MonthsAhead = 12, MonthsInYear = 12;
    const int DailyActivity = 1;
    const string ReachKey = "calendar_reach";
    const string DayFormat = "yyyyMMdd", SeasonDayFormat = "yyyy_M_d";

    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>The package id of a month of daily pictures from <see cref="FirstMadeMonth"/> on.</summary>
    public static int IdOf(DateTime month) =>
        HighestMonthId - ((month.Year - FirstMadeMonth.Year) * MonthsInYear + month.Month - FirstMadeMonth.Month);

    /// <summary>The last month that keeps an id of its own.</summary>
    public static DateTime LastMadeMonth => FirstMadeMonth.AddMonths(HighestMonthId - LowestMonthId);

    /// <summary>The month of a release date, if the calendar made it after its built end.</summary>
    public static DateTime? MadeMonth(int releaseDate) =>
        ParseDay(releaseDate.ToString(Invariant), DayFormat) is { } day && day >= FirstMadeMonth ? day : null;

    /// <summary>The last month that must exist: a year ahead of the clock, or the latest month that holds the player's data.</summary>
    public static DateTime Horizon()
    {
        DateTime now = TimeCorrectionTool.IsInitialized ? TimeCorrectionTool.CurrentTime : Clock.Now;
        DateTime ahead = new DateTime(now.Year, now.Month, 1).AddMonths(MonthsAhead);
        if (StoredReach() is { } reach && reach > ahead)
            ahead = reach;
        return ahead < LastMadeMonth ? ahead : LastMadeMonth;
    }

    /// <summary>
    /// Remembers a made month that the player has put something in, so that it is made on every later start, whatever the
    /// clock says. Only such months are remembered: a clock once set far ahead must not make all later starts slow.
    /// </summary>
    public static void Keep(string packageId)
    {
        if (MonthOf(packageId) is { } month && !(StoredReach() >= month))
            UserFileData.GetInstance().SetStringForKey(ReachKey, month.ToString(DayFormat, Invariant));
    }

    static DateTime? MonthOf(string packageId) =>
        int.TryParse(packageId, NumberStyles.None, Invariant, out int id) && id is >= LowestMonthId and <= HighestMonthId
            ? FirstMadeMonth.AddMonths(HighestMonthId - id) : null;

    static DateTime? StoredReach() => ParseDay(UserFileData.GetInstance().GetStringForKey(ReachKey), DayFormat);

    /// <summary>Adds a package for every month of daily pictures after the table's last, up to the horizon.</summary>
    public static void ExtendDailyMonths(CSVTable table, DateTime horizon)
    {
        Dictionary<DateTime, CSVDataObject> months = [];
        foreach (CSVDataObject row in table.DataRows().Where(row => row.Number("Activity") == DailyActivity))
        {
            if (ParseDay(row.Cell("ReleaseDate"), DayFormat) is { } month)
                months.TryAdd(month, row);
        }
        if (months.Count == 0)
            return;

        for (DateTime month = months.Keys.Max().AddMonths(1); month <= horizon; month = month.AddMonths(1))
        {
            string id = IdOf(month).ToString(Invariant);
            if (month < FirstMadeMonth || !months.TryGetValue(month.AddYears(-1), out CSVDataObject? source)
                || table.DataObjDic.ContainsKey(id))
            {
                return;
            }
            string name = source.Cell("Name").StartsWith(source.ID, StringComparison.Ordinal)
                ? id + source.Cell("Name")[source.ID.Length..] : source.Cell("Name");
            int days = DateTime.DaysInMonth(month.Year, month.Month);
            table.AddDataObject(id, months[month] = Copy(source, id,
                ("Name", name), ("ReleaseDate", month.ToString(DayFormat, Invariant)), ("BigImageCount", Text(days))));
        }
    }

    /// <summary>Adds a season for every month after the table's last, up to the horizon, with the steps of a year before.</summary>
    public static void ExtendSeasons(CSVTable table, DateTime horizon)
    {
        if (table.Row(ContentRows.VersionRow) is not { } version || !version.Has("Count"))
            return;
        int last = version.Number("Count");
        if (table.Row($"Count{last}") is not { } lastSeason || ParseDay(lastSeason.Cell("StartDate"), SeasonDayFormat) is not { } month)
            return;

        for (month = month.AddMonths(1); month <= horizon; month = month.AddMonths(1))
        {
            int season = last + 1, source = season - 12;
            if (table.Row($"Count{source}") is not { } count || table.Row($"Bank{source}") is not { } bank
                || table.Row($"Count{season}") is not null)
            {
                break;
            }
            CSVDataObject?[] steps = [.. Enumerable.Range(1, count.Number("Count")).Select(step => table.Row($"{source}_{step}"))];
            if (steps.Contains(null))
                break;

            string start = month.ToString(SeasonDayFormat, Invariant), end = month.AddMonths(1).ToString(SeasonDayFormat, Invariant);
            table.AddDataObject($"Count{season}",
                Copy(count, $"Count{season}", ("Version", Text(season)), ("StartDate", start), ("EndDate", end)));
            table.AddDataObject($"Bank{season}", Copy(bank, $"Bank{season}", ("Version", Text(season))));
            foreach (var (index, step) in steps.Index())
                table.AddDataObject($"{season}_{index + 1}", Copy(step!, $"{season}_{index + 1}", ("Version", Text(season))));
            last = season;
        }
        version["Count"] = Text(last);
    }

    static CSVDataObject Copy(CSVDataObject source, string key, params (string Column, string Value)[] changes)
    {
        Dictionary<string, string> cells = source.ToDictionary(cell => cell.Key, cell => cell.Value);
        cells[source.AllKeys[0]] = key;
        foreach (var (column, value) in changes)
        {
            if (cells.ContainsKey(column))
                cells[column] = value;
        }
        return new(key, cells, source.AllKeys);
    }

    static DateTime? ParseDay(string text, string format) =>
        DateTime.TryParseExact(text, format, Invariant, DateTimeStyles.None, out DateTime day) ? day : null;

    static string Text(int number) => number.ToString(Invariant);
}
