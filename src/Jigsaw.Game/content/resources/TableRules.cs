using System.Globalization;

namespace Jigsaw.Game.Content.Resources;

/// <summary>
/// What the game takes for granted about the tables of rewards, of the shop and of seasons. The build refuses a table that
/// breaks a rule, and the game keeps the table that it has over a downloaded one that breaks one, so this file is compiled
/// into both.
/// </summary>
static class TableRules
{
    public const string Awards = "SettlementAwardConfig", Shop = "ShopConfig";
    public const string SeasonsA = "MilestoneTableNormal", SeasonsB = "MilestoneTableExtra";

    // The completion screen counts the coins one by one.
    const int MostCoinsForPuzzle = 120;
    const string BeginnerPack = "0";
    static readonly IReadOnlyList<string> PieceCounts = ["12", "48", "63", "108", "192", "300", "432"];

    /// <summary>Every season number up to the count in the table is looked for, so a damaged count would stall the start.</summary>
    public const int LastSeason = 100_000;

    /// <summary>What is wrong with a table that these rules cover, with the key of the row at fault, or none for the table.</summary>
    /// <param name="keys">The keys of its data rows.</param>
    /// <param name="cell">A data row's cell by its key and column; null if there is no such row or cell.</param>
    public static (string? Key, string Fault)? FindFault(string table, IReadOnlyCollection<string> keys, Func<string, string, string?> cell) =>
        table switch
        {
            Awards => FindAwardFault(keys, cell),
            Shop when !keys.Contains(BeginnerPack) => (null, $"the beginner pack, id {BeginnerPack}, is missing"),
            SeasonsA or SeasonsB => FindSeasonFault(keys, cell),
            _ => null,
        };

    static (string?, string)? FindAwardFault(IReadOnlyCollection<string> keys, Func<string, string, string?> cell)
    {
        foreach (string count in PieceCounts)
        {
            if (!keys.Contains(count))
                return (null, $"there is no row for {count} pieces");
            if (!int.TryParse(cell(count, "Coin"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int coins)
                || coins is < 0 or > MostCoinsForPuzzle)
            {
                return (count, $"a puzzle pays from 0 to {MostCoinsForPuzzle} coins");
            }
        }
        return null;
    }

    // A season is refused whole, not left out: the season in force and the months that the game makes after the table's
    // last one are read by their numbers, so a missing season would leave a month without one.
    static (string?, string)? FindSeasonFault(IReadOnlyCollection<string> keys, Func<string, string, string?> cell)
    {
        int seasons = Math.Min(Number("Version", "Count") ?? 0, LastSeason);
        for (int season = 1; season <= seasons; season++)
        {
            if (!keys.Contains($"Count{season}"))
                continue;
            int count = Number($"Count{season}", "Count") ?? 0;
            List<SeasonRules.Step> steps = [];
            for (int step = 1; step <= count; step++)
            {
                string key = $"{season}_{step}";
                if ((Number(key, "Star"), Number(key, "Gold"), Number(key, "Tips")) is not (int stars, int coins, int hints))
                    return (key, $"step {step} needs whole numbers of stars, coins and hints");
                steps.Add(new(stars, coins, hints, Package: cell(key, "ImagePackage") is not (null or "" or "0")));
            }
            if (SeasonRules.Faults(steps).FirstOrDefault() is (var at, { } fault))
                return (at is { } number ? $"{season}_{number}" : $"Count{season}", fault);

            string bank = $"Bank{season}";
            var terms = new SeasonRules.Bank(Number(bank, "Star") ?? 0, Number(bank, "Gold") ?? 0, Cap: Number(bank, "Count") ?? 0);
            if (SeasonRules.BankFault(terms) is { } bankFault)
                return (bank, bankFault);
        }
        return null;

        int? Number(string key, string column) =>
            int.TryParse(cell(key, column), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;
    }
}
