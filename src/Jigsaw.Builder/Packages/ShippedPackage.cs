using Jigsaw.Builder.Pictures;

namespace Jigsaw.Builder.Packages;

/// <summary>A row of the game's package table: a package of the catalogue, or a month of daily pictures.</summary>
sealed record ShippedPackage(int Id, string Title, int Type, int PictureCount, PackageOffer Offer, bool IsDaily = false)
{
    /// <summary>The game knows a type by its place here, counted from 1, as in the text key "z_typeName_1".</summary>
    public static IReadOnlyList<string> Types => Jigsaw.Game.Content.Resources.PackageRules.Types;

    static readonly DateOnly FirstRelease = new(2025, 12, 1);

    /// <summary>Its files are named after this, and "local" tells the game that they are built in.</summary>
    public string Name => Offer.Download ? $"{Id}" : $"{Id}_local";

    public DateOnly Released => Offer.Released ?? FirstRelease;

    public bool IsReward => Offer.Unlock == Unlock.Milestone;

    /// <summary>The catalogue's packages in their order, with the daily months where their ids belong.</summary>
    public static IReadOnlyList<ShippedPackage> List(Catalogue catalogue, GameCalendar.DailyMonths daily)
    {
        ShippedPackage[] painted = [.. catalogue.Packages.Select(Painted)];
        int before = painted.Count(package => package.Id < daily.FirstId);
        return [.. painted[..before], .. daily.Months().Select((month, i) => Month(daily.FirstId + i, month)), .. painted[before..]];
    }

    public override string ToString() => $"package {Id} (\"{Title}\")";

    static ShippedPackage Painted(CataloguePackage package) =>
        new(package.Id, package.Name, Types.ToList().IndexOf(package.Type) + 1, PictureLibrary.PackageSize, package.Offer ?? new());

    static ShippedPackage Month(int id, DateOnly month) => new(
        id, $"{month:yyyy-MM}", Type: 0, DateTime.DaysInMonth(month.Year, month.Month),
        new(Unlock.Start, Released: month), IsDaily: true);
}
