using System.Globalization;

namespace Jigsaw.Game.Content.Resources;

/// <summary>
/// Carries the built calendar on past its last month, so that daily pictures and seasons never run out: each later month
/// repeats the same month a year before it, as the pools of pictures and rewards repeat anyway. Months are made a year ahead
/// of the clock, and always up to the latest month that holds the player's data, so that a clock put back loses no save.
/// A made month that holds the player's puzzles keeps its id even once a table covers it, since its pictures follow its id:
/// carried over to the table's month, a board would lie under another picture.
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
        DateTime ahead = YearAhead();
        foreach (DateTime month in PlayedMonths().Where(month => month > ahead))
            ahead = month;
        return ahead < LastMadeMonth ? ahead : LastMadeMonth;
    }

    /// <summary>The month a year ahead of the clock, as far as months are made.</summary>
    public static DateTime YearAhead()
    {
        DateTime now = TimeCorrectionTool.IsInitialized ? TimeCorrectionTool.CurrentTime : Clock.Now;
        DateTime ahead = new DateTime(now.Year, now.Month, 1).AddMonths(MonthsAhead);
        return ahead < LastMadeMonth ? ahead : LastMadeMonth;
    }

    // Every store that can hold something of a made month: the remembered reach, which older saves may lack, the unlocked
    // days and the my-puzzles tables. The boards are listed in the latter.
    static IEnumerable<DateTime> PlayedMonths() =>
    [
        .. new[] { StoredReach() }.OfType<DateTime>(),
        .. ActivitiesManager.MonthsWithUnlockedDays().Select(month => new DateTime(month.Year, month.Month, 1)),
        .. MadeIdsWithPuzzles().Select(MonthOf).OfType<DateTime>(),
    ];

    /// <summary>The made months that the player has pictures of, in progress or finished.</summary>
    static HashSet<string> MadeIdsWithPuzzles() =>
        [.. new[] { UserFileKey.mine_progress, UserFileKey.mine_puzzle }.SelectMany(PackageIdsIn).Where(id => MonthOf(id) is not null)];

    // Read from the stored text: the tables are set up after the calendar, and reading one through them before that would
    // set aside a table that an older version wrote.
    static IEnumerable<string> PackageIdsIn(string storeKey)
    {
        string[] lines = UserFileData.GetInstance().GetStringForKey(storeKey).Split('\n');
        int column = Array.IndexOf(lines[0].Trim().Split(','), MineTable.PackageId);
        return column < 0 ? [] : lines.Select(line => line.Trim().Split(',')).Where(cells => cells.Length > column).Select(cells => cells[column]);
    }

    // The season that the player's store names, running or last settled; its months must be made as well.
    static int StoredSeason() =>
        new[] { UserFileKey.milestone_version, UserFileKey.mile_ownVersion }
            .Select(key => UserFileData.GetInstance().GetStringForKey(key).IntTryParse(out int season) ? season : 0).Max();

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

    /// <summary>
    /// Adds a package for every month of daily pictures after the table's last, up to the horizon, and for every made month
    /// that the table covers now but the player has pictures of.
    /// </summary>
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

        // A kept month repeats a kept month of a year before where there is one; the months after the table repeat the
        // table's own.
        DateTime last = months.Keys.Max();
        Dictionary<DateTime, CSVDataObject> asMade = new(months);
        foreach (DateTime month in MadeIdsWithPuzzles().Select(MonthOf).OfType<DateTime>().Where(month => month <= last).Order())
            Make(table, asMade, month);
        for (DateTime month = last.AddMonths(1); month <= horizon; month = month.AddMonths(1))
        {
            if (!Make(table, months, month))
                return;
        }
    }

    /// <summary>Makes a month out of the same month a year before, unless the table has it already.</summary>
    static bool Make(CSVTable table, Dictionary<DateTime, CSVDataObject> months, DateTime month)
    {
        string id = IdOf(month).ToString(Invariant);
        if (month < FirstMadeMonth || !months.TryGetValue(month.AddYears(-1), out CSVDataObject? source)
            || table.DataObjDic.ContainsKey(id))
        {
            return false;
        }
        string name = source.Cell("Name").StartsWith(source.ID, StringComparison.Ordinal)
            ? id + source.Cell("Name")[source.ID.Length..] : source.Cell("Name");
        int days = DateTime.DaysInMonth(month.Year, month.Month);
        table.AddDataObject(id, months[month] = Copy(source, id,
            ("Name", name), ("ReleaseDate", month.ToString(DayFormat, Invariant)), ("BigImageCount", Text(days))));
        return true;
    }

    /// <summary>Adds a season for every month after the table's last, up to the horizon, with the steps of a year before.</summary>
    public static void ExtendSeasons(CSVTable table, DateTime horizon)
    {
        if (table.Row(ContentRows.VersionRow) is not { } version || !version.Has("Count"))
            return;
        int last = version.Number("Count");
        if (table.Row($"Count{last}") is not { } lastSeason || ParseDay(lastSeason.Cell("StartDate"), SeasonDayFormat) is not { } month)
            return;

        int stored = StoredSeason();
        for (month = month.AddMonths(1); (month <= horizon || last < stored) && month <= LastMadeMonth; month = month.AddMonths(1))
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
