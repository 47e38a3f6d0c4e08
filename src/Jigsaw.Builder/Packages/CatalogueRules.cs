using Jigsaw.Builder.Tables;

namespace Jigsaw.Builder.Packages;

/// <summary>What the game and its saved files take for granted about the catalogue. A breach is refused, naming its row.</summary>
static class CatalogueRules
{
    const int TutorialPackage = 1;
    const int MonthsInYear = 12;

    // The game makes the months from here on itself, repeating the year before, so the built calendar must reach up to it.
    static readonly DateOnly FirstMadeMonth = new(2037, 1, 1);

    // Made months take the five-digit ids from 16001 down, never below 10000, and save pictures 0 to 30 at most, so their
    // keys have six digits or more. A built package's keys must stay shorter to never meet them.
    const int ShortestMadeSaveKey = 6;

    // The completion screen has these built in.
    const int GuidedStep = 50, LastStep = 1150;
    static readonly GameCalendar.Bank Bank = new(Stars: 1, Coins: 1, Cap: 1500);

    // The completion screen counts the coins one by one.
    const int MostCoinsForPuzzle = 120;
    static readonly IReadOnlyList<string> PieceCounts = ["12", "48", "63", "108", "192", "300", "432"];

    public static void CheckPackages(IReadOnlyList<ShippedPackage> packages, string path)
    {
        var saveKeys = new Dictionary<string, ShippedPackage>();
        foreach (var (row, package) in packages.Index())
        {
            if ((FindFault(package, row + 1) ?? FindSharedSaveKey(package, saveKeys)) is { } fault)
                throw new InvalidDataException($"{path}: {package} {fault}.");
        }
    }

    public static void CheckCalendar(GameCalendar calendar, bool hasRewardPackages, string path)
    {
        var (steps, bank) = (calendar.Seasons.Steps, calendar.Seasons.Bank);
        foreach (var (name, period) in new (string, GameCalendar.Period)[] { ("daily", calendar.Daily), ("seasons", calendar.Seasons) })
        {
            Require(period is { From.Day: 1, Until.Day: 1 } && period.From < period.Until,
                $"\"{name}\" must run from the first of a month until the first of a later one");

            // After the last month the game repeats the year before it.
            Require(period.Months().Count() >= MonthsInYear, $"\"{name}\" must cover a year at least");
            Require(period.Until >= FirstMadeMonth,
                $"\"{name}\".\"until\" must be {FirstMadeMonth:yyyy-MM-dd} or later, since the game makes the months from then on");
        }

        foreach (var (index, step) in steps.Index())
        {
            string row = $"step {index + 1} ({step.Stars} stars)";
            Require(step.Stars > (index == 0 ? 0 : steps[index - 1].Stars), $"{row} must need more stars than the step before it");
            Require(step is { Package: true, Coins: 0, Hints: 0 } or { Package: false, Coins: >= 0, Hints: >= 0 },
                $"{row} must give either a package or coins and hints");
            Require(!step.Package || hasRewardPackages, $"{row} gives a package, but none is unlocked by \"milestone\"");
        }
        Require(steps.Any(step => step.Stars == GuidedStep), $"a season needs a step of exactly {GuidedStep} stars");
        Require(steps[^1].Stars == LastStep, $"step {steps.Count} is the last, and must need {LastStep} stars");
        Require(bank == Bank, $"the bank must pay {Bank.Coins} coin for {Bank.Stars} star, up to {Bank.Cap}");

        void Require(bool rule, string complaint)
        {
            if (!rule)
                throw new InvalidDataException($"{path}: {complaint}.");
        }
    }

    /// <summary>Checks the hand-written tables that go with the catalogue.</summary>
    /// <param name="read">Gives a table's rows by its name, the header first.</param>
    public static void CheckTables(Func<string, List<CsvRow>> read)
    {
        const int FirstDataRow = 3;

        List<CsvRow> awards = read("SettlementAwardConfig");
        foreach (string count in PieceCounts)
        {
            CsvRow award = awards.Find(row => row.Key == count) ?? throw awards[0].Error($"there is no row for {count} pieces.");
            if (!int.TryParse(Cell(awards, award, "Coin"), out int coins) || coins is < 0 or > MostCoinsForPuzzle)
                throw award.Error($"a puzzle pays from 0 to {MostCoinsForPuzzle} coins.");
        }

        List<CsvRow> shop = read("ShopConfig");
        if (!shop.Skip(FirstDataRow).Any(row => row.Key == "0"))
            throw shop[0].Error("the beginner pack, id 0, is missing.");

        List<CsvRow> activities = read("ActivitiesConfig");
        CsvRow first = activities.ElementAtOrDefault(FirstDataRow) ?? activities[0];
        if (first.Key != "1" || Cell(activities, first, "Name") != "DailyPuzzle")
            throw first.Error("the first activity must be id 1, \"DailyPuzzle\".");

        static string? Cell(List<CsvRow> table, CsvRow row, string column) =>
            row.Cells.ElementAtOrDefault(table[0].Cells.ToList().IndexOf(column));
    }

    static string? FindFault(ShippedPackage package, int row) => package switch
    {
        // A package's bit in the player's unlock record is its row.
        _ when package.Id != row => $"stands in row {row}, but ids count from 1 in row order, the daily months included",
        { IsDaily: false, Type: 0 } => $"needs one of the types {string.Join(", ", ShippedPackage.Types)}",
        { Id: TutorialPackage } and ({ IsDaily: true } or { Offer.Download: true }) => "must be built in, because the tutorial uses it",
        { Offer: { Price: < 0 } or { Discount: < 0 or > 1 } } => "needs a price of 0 or more and a discount from 0 to 1",
        { Offer: { Unlock: not Unlock.Coins, Price: > 0 } } => "has a price, but is not unlocked with coins",
        _ => null,
    };

    // A saved puzzle's key joins the package id and the picture's index without a separator.
    static string? FindSharedSaveKey(ShippedPackage package, Dictionary<string, ShippedPackage> saveKeys)
    {
        for (int index = 0; index < package.PictureCount; index++)
        {
            string key = $"{package.Id}{index}";
            if (!saveKeys.TryAdd(key, package))
                return $"would save its picture {index} under the key {key}, as {saveKeys[key]} does";
            if (key.Length >= ShortestMadeSaveKey)
                return $"would save its picture {index} under the key {key}, which a month the game makes may take";
        }
        return null;
    }
}
