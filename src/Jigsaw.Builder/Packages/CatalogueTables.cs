/*
 * Builds two tables as bytes through GameTable, which adds the type and version rows and formats
 * the cells. Values are given by position, so the order in each Add call must match the column
 * names above it, after the key and the version. CatalogueStep calls both methods once the rules
 * have passed.
 */
namespace Jigsaw.Builder.Packages;

/// <summary>Writes the table of packages and the table of seasons.</summary>
static class CatalogueTables
{
    const int Ordinary = 0, DailyMonth = 1, MilestoneReward = 2;
    const int NoPackage = 0;

    public static byte[] Packages(IEnumerable<ShippedPackage> packages)
    {
        var table = new GameTable("Name", "Type", "RawPrice", "Discount", "ReleaseDate", "Activity",
            "AtlasCount", "BigImageCount", "AutoUnlock", "LocalCover");
        foreach (ShippedPackage package in packages)
        {
            // The daily test comes first, so it would win if a package were both.
            int activity = package.IsDaily ? DailyMonth : package.IsReward ? MilestoneReward : Ordinary;
            int autoUnlock = package.Offer.Unlock == Unlock.Start ? 1 : 0;

            // Every cover is built in, so that the gallery is whole even when the server cannot be reached.
            table.Add(package.Id, "", package.Name, package.Type, package.Offer.Price, package.Offer.Discount,
                Date(package.Released, "yyyyMMdd"), activity, 1, package.PictureCount, autoUnlock, "y");
        }
        return table.ToBytes();
    }

    public static byte[] Seasons(GameCalendar.SeasonPlan plan, IReadOnlyList<int> rewardPackages)
    {
        const string DayFormat = "yyyy_M_d";

        DateOnly[] months = [.. plan.Months()];
        // The version row's last cell carries the number of seasons. Every row fills its own last
        // column too, with 0 if need be, as GameTable requires.
        var table = new GameTable("StartDate", "EndDate", "Star", "Gold", "Tips", "ImagePackage", "Count") { Count = months.Length };
        // Runs on across seasons, so that rewards keep taking turns. With three reward packages
        // and two package steps a season, season 1 gives the first and second, season 2 the third
        // and then the first again.
        int packagesGiven = 0;
        foreach (var (index, month) in months.Index())
        {
            int season = index + 1;
            // The end is the first day of the next month: January 2026 gives 2026_1_1 and
            // 2026_2_1.
            string start = Date(month, DayFormat), end = Date(month.AddMonths(1), DayFormat);
            // The last column changes meaning by row: the number of steps here, the cap in the
            // bank row.
            table.Add($"Count{season}", season, start, end, 0, 0, 0, NoPackage, plan.Steps.Count);
            table.Add($"Bank{season}", season, "", "", plan.Bank.Stars, plan.Bank.Coins, 0, NoPackage, plan.Bank.Cap);
            foreach (var (i, step) in plan.Steps.Index())
            {
                int package = step.Package ? rewardPackages[packagesGiven++ % rewardPackages.Count] : NoPackage;
                table.Add($"{season}_{i + 1}", season, "", "", step.Stars, step.Coins, step.Hints, package, 0);
            }
        }
        return table.ToBytes();
    }

    static string Date(DateOnly date, string format) => date.ToString(format, System.Globalization.CultureInfo.InvariantCulture);
}
