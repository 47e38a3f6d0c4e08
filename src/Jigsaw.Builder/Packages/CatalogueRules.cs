/*
 * Stops the build with an InvalidDataException, or a row's own error, when the catalogue, the
 * calendar or the hand-written tables break a rule. Many of the rules live in the game's
 * PackageRules, SeasonRules and TableRules; the code here converts the builder's records into
 * their form and adds the path or row to the message. The three checks share no state, and each
 * stops at the first fault it meets.
 */
using Jigsaw.Builder.Tables;
using Jigsaw.Game.Content.Resources;

namespace Jigsaw.Builder.Packages;

/// <summary>What the game and its saved files take for granted about the catalogue. A breach is refused, naming its row.</summary>
static class CatalogueRules
{
    const int MonthsInYear = 12;

    // The game makes the months from here on itself, so the built calendar must reach up to it.
    static readonly DateOnly FirstMadeMonth = PackageRules.FirstMadeMonth;

    public static void CheckPackages(IReadOnlyList<ShippedPackage> packages, string path)
    {
        // The throw ends the loop on its first turn, so one fault is reported per run.
        foreach (var (package, fault) in PackageRules.Faults(packages.Select(TermsOf)))
            throw new InvalidDataException($"{path}: {package} {fault}.");
    }

    public static void CheckCalendar(GameCalendar calendar, bool hasRewardPackages, string path)
    {
        var (steps, bank) = (calendar.Seasons.Steps, calendar.Seasons.Bank);
        foreach (var (name, period) in new (string, GameCalendar.Period)[] { ("daily", calendar.Daily), ("seasons", calendar.Seasons) })
        {
            // Months() steps from From by whole months, so both ends must fall on day 1 for the
            // last month to end exactly at Until.
            Require(period is { From.Day: 1, Until.Day: 1 } && period.From < period.Until,
                $"\"{name}\" must run from the first of a month until the first of a later one");

            // After the last month the game repeats the year before it.
            Require(period.Months().Count() >= MonthsInYear, $"\"{name}\" must cover a year at least");
            // Until is exclusive: when it equals FirstMadeMonth, the last built month is the one
            // just before, and no gap is left.
            Require(period.Until >= FirstMadeMonth,
                $"\"{name}\".\"until\" must be {FirstMadeMonth:yyyy-MM-dd} or later, since the game makes the months from then on");
        }

        // CatalogueTables.Seasons picks reward packages modulo their number, which would divide by
        // zero for a package step without any; hasRewardPackages tells the rules whether there are
        // some.
        SeasonRules.Step[] seasonSteps = [.. steps.Select(step => new SeasonRules.Step(step.Stars, step.Coins, step.Hints, step.Package))];
        foreach (var (_, fault) in SeasonRules.Faults(seasonSteps, hasRewardPackages))
            Refuse(fault);
        if (SeasonRules.BankFault(new(bank.Stars, bank.Coins, bank.Cap)) is { } bankFault)
            Refuse(bankFault);

        void Require(bool rule, string complaint)
        {
            if (!rule)
                Refuse(complaint);
        }

        void Refuse(string complaint) => throw new InvalidDataException($"{path}: {complaint}.");
    }

    /// <summary>Checks the hand-written tables that go with the catalogue.</summary>
    /// <param name="read">Gives a table's rows by its name, the header first.</param>
    public static void CheckTables(Func<string, List<CsvRow>> read)
    {
        const int FirstDataRow = 3;

        foreach (string name in new[] { TableRules.Awards, TableRules.Shop })
        {
            List<CsvRow> table = read(name);
            // Indexes 0 to 2 hold the header, type and version rows, as GameTable writes them.
            List<CsvRow> rows = [.. table.Skip(FirstDataRow)];
            CsvRow? Row(string? key) => rows.Find(row => row.Key == key);
            // The pattern matches only when a fault was found. An unknown key makes Row give null,
            // and Cell then passes the null on.
            if (TableRules.FindFault(name, [.. rows.Select(row => row.Key)], (key, column) => Cell(table, Row(key), column))
                is var (key, fault))
            {
                // A fault whose key has no row is pinned on the header instead.
                throw (Row(key) ?? table[0]).Error(fault + ".");
            }
        }

        List<CsvRow> activities = read("ActivitiesConfig");
        CsvRow first = activities.ElementAtOrDefault(FirstDataRow) ?? activities[0];
        if (first.Key != "1" || Cell(activities, first, "Name") != "DailyPuzzle")
            throw first.Error("the first activity must be id 1, \"DailyPuzzle\".");

        // Gives null for a missing row, a short row or an unknown column, since IndexOf then gives
        // -1 and ElementAtOrDefault accepts that.
        static string? Cell(List<CsvRow> table, CsvRow? row, string column) =>
            row?.Cells.ElementAtOrDefault(table[0].Cells.ToList().IndexOf(column));
    }

    /// <summary>
    /// Only Unlock.Coins becomes true here; Start and Milestone both become false.
    /// </summary>
    static PackageRules.Terms TermsOf(ShippedPackage package) => new(
        package.ToString(), package.Id, package.IsDaily, package.Type, package.Offer.Download, package.Offer.Price,
        package.Offer.Discount, package.Offer.Unlock == Unlock.Coins, package.PictureCount, package.Released);
}
