using System.Globalization;

namespace Jigsaw.Game.Content.Resources;

/// <summary>
/// What the game takes for granted about the tables of rewards and of the shop. The build refuses a table that breaks a
/// rule, and the game keeps the table that it has over a downloaded one that breaks one, so this file is compiled into both.
/// </summary>
static class TableRules
{
    public const string Awards = "SettlementAwardConfig", Shop = "ShopConfig";

    // The completion screen counts the coins one by one.
    const int MostCoinsForPuzzle = 120;
    const string BeginnerPack = "0";
    static readonly IReadOnlyList<string> PieceCounts = ["12", "48", "63", "108", "192", "300", "432"];

    /// <summary>What is wrong with a table that these rules cover, with the key of the row at fault, or none for the table.</summary>
    /// <param name="keys">The keys of its data rows.</param>
    /// <param name="cell">A data row's cell by its key and column; null if there is no such row or cell.</param>
    public static (string? Key, string Fault)? FindFault(string table, IReadOnlyCollection<string> keys, Func<string, string, string?> cell) =>
        table switch
        {
            Awards => FindAwardFault(keys, cell),
            Shop when !keys.Contains(BeginnerPack) => (null, $"the beginner pack, id {BeginnerPack}, is missing"),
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
}
