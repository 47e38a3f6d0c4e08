/*
 * Turns rows of the loaded season table into a season's window, bank and steps. Row keys are built
 * from SeasonStore.Version, so each call reads the season in force at that moment and nothing is
 * cached here. A missing table, row or column, or a number that does not parse, ends as null or an
 * empty list instead of an exception.
 */
namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Reads the season in force from the season table. Missing or unreadable rows mean that there is no season.</summary>
public static class SeasonTable
{
    public static bool IsLoaded => ResourcesManager.GetInstance().csvTable.ContainsKey(ResourcesManager.MilestoneTable);

    public static SeasonWindow? Window =>
        SeasonRow is { } row && row.Has("StartDate") && row.Has("EndDate")
            ? SeasonWindow.Parse(row["StartDate"], row["EndDate"]) : null;

    static CSVDataObject? SeasonRow => Row("Count" + SeasonStore.Version);

    public static MilestoneBankData? ReadBank() =>
        Numbers(Row("Bank" + SeasonStore.Version), "Star", "Gold", "Count") is [int star, int gold, int cap] ? new(star, gold, cap) : null;

    /// <summary>The steps by rising threshold; none unless all of them can be read.</summary>
    public static List<MilestoneData> ReadSteps()
    {
        List<MilestoneData> steps = [];
        // Without a readable count this is 0, so the loop is skipped and the list stays empty.
        int count = Numbers(SeasonRow, "Count")?[0] ?? 0;
        for (int number = 1; number <= count; number++)
        {
            // Rows are numbered from 1: a count of 3 reads the version followed by _1, _2 and _3.
            CSVDataObject? row = Row($"{SeasonStore.Version}_{number}");
            // Numbers gives null for a null row, so row is not null once the pattern has matched.
            if (Numbers(row, "Star", "Gold", "Tips") is not [int star, int gold, int tips] || !row!.Has("ImagePackage"))
                return [];
            steps.Add(new(star, gold, tips, row["ImagePackage"]));
        }
        return [.. steps.OrderBy(step => step.Star)];
    }

    static CSVDataObject? Row(string key) =>
        ResourcesManager.GetInstance().csvTable.GetValueOrDefault(ResourcesManager.MilestoneTable)?.DataObjDic.GetValueOrDefault(key);

    /// <summary>
    /// All or nothing: one bad column discards the whole array, so callers never see a half-filled
    /// one.
    /// </summary>
    static int[]? Numbers(CSVDataObject? row, params string[] columns)
    {
        int[] numbers = new int[columns.Length];
        for (int i = 0; i < columns.Length; i++)
        {
            if (row is null || !row.Has(columns[i]) || !row[columns[i]].IntTryParse(out numbers[i]))
                return null;
        }
        return numbers;
    }
}
