using System.Globalization;

namespace Jigsaw.Game.Content.Resources;

/// <summary>
/// What the game and its saved files take for granted about the table of packages. The build refuses a catalogue that breaks
/// a rule, and the game leaves out a row of a downloaded table that breaks one, so this file is compiled into both.
/// </summary>
static class PackageRules
{
    /// <summary>The game knows a type by its place here, counted from 1, as in the text key "z_typeName_1".</summary>
    public static readonly IReadOnlyList<string> Types = ["landscapes", "towns", "sea", "nature", "patterns"];

    /// <summary>The game makes the months from here on itself, repeating the year before.</summary>
    public static readonly DateOnly FirstMadeMonth = new(2037, 1, 1);

    /// <summary>How a release date is written in the table.</summary>
    public const string DayFormat = "yyyyMMdd";

    const int TutorialPackage = 1;

    // Made months take the five-digit ids from 16001 down, never below 10000, and save pictures 0 to 30 at most, so their
    // keys have six digits or more. A package's keys must stay shorter to never meet them.
    const int HighestMadeId = 16001, LowestMadeId = 10000;
    const int ShortestMadeSaveKey = 6;

    // The calendar counts no month after its last made one, and a later date would stop it making those before.
    static readonly DateOnly LastMadeMonth = FirstMadeMonth.AddMonths(HighestMadeId - LowestMadeId);

    /// <summary>What the rules look at in a package.</summary>
    /// <param name="Shown">How a complaint names the package.</param>
    /// <param name="Id">None if the table's id is not a whole number.</param>
    /// <param name="Released">None if the table's date is not a day.</param>
    public sealed record Terms(
        string Shown, int? Id, bool IsDaily, int Type, bool IsDownloaded, decimal Price, decimal Discount, bool UnlocksWithCoins,
        int PictureCount, DateOnly? Released)
    {
        public override string ToString() => Shown;
    }

    /// <summary>The day that a table's cell gives, if it gives one.</summary>
    public static DateOnly? ParseDay(string text) =>
        DateOnly.TryParseExact(text, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateOnly day) ? day : null;

    /// <summary>Each package that breaks a rule, with the rule, in the packages' order. Those that break none are in order.</summary>
    public static IEnumerable<(Terms Package, string Fault)> Faults(IEnumerable<Terms> packages)
    {
        var saveKeys = new Dictionary<string, Terms>();
        foreach (var (row, package) in packages.Index())
        {
            if ((FindFault(package, row + 1) ?? FindSharedSaveKey(package, saveKeys)) is { } fault)
                yield return (package, fault);
        }
    }

    static string? FindFault(Terms package, int row) => package switch
    {
        // A package's bit in the player's unlock record is its row.
        _ when package.Id != row => $"stands in row {row}, but ids count from 1 in row order, the daily months included",
        { IsDaily: false, Type: var type } when type < 1 || type > Types.Count => $"needs one of the types {string.Join(", ", Types)}",
        { Id: TutorialPackage } and ({ IsDaily: true } or { IsDownloaded: true }) => "must be built in, because the tutorial uses it",
        { Price: < 0 } or { Discount: < 0 or > 1 } => "needs a price of 0 or more and a discount from 0 to 1",
        { UnlocksWithCoins: false, Price: > 0 } => "has a price, but is not unlocked with coins",
        { Released: null } => $"needs a release date written {DayFormat}",
        { IsDaily: true, Released.Day: not 1 } => "is a month of daily pictures, so it must be released on the first of a month",
        { Released: var day } when day > LastMadeMonth => $"is released after {LastMadeMonth:yyyy-MM-dd}, the last month of the calendar",
        _ => null,
    };

    // A saved puzzle's key joins the package id and the picture's index without a separator. A package that is refused takes
    // no key, so that what follows it is judged as it would be without it.
    static string? FindSharedSaveKey(Terms package, Dictionary<string, Terms> saveKeys)
    {
        string[] keys = [.. Enumerable.Range(0, package.PictureCount).Select(index => $"{package.Id}{index}")];
        foreach (var (index, key) in keys.Index())
        {
            if (saveKeys.TryGetValue(key, out Terms? other))
                return $"would save its picture {index} under the key {key}, as {other} does";
            if (key.Length >= ShortestMadeSaveKey)
                return $"would save its picture {index} under the key {key}, which a month the game makes may take";
        }
        foreach (string key in keys)
            saveKeys[key] = package;
        return null;
    }
}
