/*
 * Walks the picture catalogue to decide what can follow the picture just played.
 * PictureAfterGallery and PictureAfterDaily each run a chain of rules, where a rule that finds
 * nothing answers null and hands over to the next; SearchNextPuzzleTwo does the same for packages.
 * The picture rules pass lazy sequences of packages to First, so the order of a sequence decides
 * the answer and the search stops at the first match. Player progress is only read here, not
 * changed.
 */
namespace Jigsaw.Game.Screens.Play.Completion;

/// <summary>A picture that is worth playing next.</summary>
public sealed record PictureOffer(ImagePackageData Package, int Index, int Price = 0);

/// <summary>The rules that choose what to offer after a picture: fresh before begun, and near before far.</summary>
public sealed class NextPuzzleSearch(ImagePackageData played, int playedIndex)
{
    /// <summary>
    /// FirstFresh tries indexes 0 to 9 of a package. LatestDaily counts days instead.
    /// </summary>
    const int PicturesPerPackage = 10;
    /// <summary>
    /// Only offers made through LatestDaily carry this price; the others get the default 0 of
    /// First.
    /// </summary>
    const int DailyPrice = 100;

    readonly DataManager catalogue = DataManager.Instance;
    /// <summary>
    /// Read once, so that the rules of one search agree on the day even if midnight passes
    /// meanwhile.
    /// </summary>
    readonly DateTime today = TimeCorrectionTool.CurrentTime;

    IEnumerable<ImagePackageData> DailyPackages => catalogue.GetActivityDataContainer(ImagePackageData.DailyActivity).Values;

    IEnumerable<ImagePackageData> SameType => catalogue.GetShowContentByType(played.ContentType, SortType.comprehensive);

    IEnumerable<int> Types => catalogue.GetTypeSortedDataContainer().Keys;

    IEnumerable<int> OtherTypes => Types.Where(type => type != played.ContentType);

    /// <summary>
    /// Begun pictures come up only after the fresh ones of all three distances have failed, except
    /// today's daily picture. The last rule is the only one here with a price.
    /// </summary>
    public PictureOffer? PictureAfterGallery() =>
        GetNotUsedPuzzleInSamePackage()
        ?? GetUnStartPuzzleInSameTag()
        ?? GetCurDailySinglePic()
        ?? GetRandomNotStartPuzzleInOtherTag()
        ?? GetUnFinishPuzzleInSamePackage()
        ?? GetUnFinishPuzzleInSameTag()
        ?? GetRandomUnFinishPuzzleInOtherTag()
        ?? GetUnStartPuzzleInOtherDaliy();

    public PictureOffer? PictureAfterDaily() =>
        GetUnStartPuzzleInOtherDaliy()
        ?? GetDailyUnFinishPuzzle()
        ?? DailyGetRandomUnStartPuzzleInGallery()
        ?? DailyGetRandomUnFinishPuzzleInGallery();

    /// <summary>A package to buy: one of the same type if there is any.</summary>
    public ImagePackageData? SearchNextPuzzleTwo() => GetRandomPayPackageInSameTag() ?? GetRandomPayPackageInOtherTag();

    /// <summary>
    /// A finished picture counts as started too, so FirstFresh skips it.
    /// </summary>
    static bool IsStarted(ImagePackageData package, int index) =>
        package.ImageFinishedInfos.ContainsKey(index) || package.ImageProgressInfos.ContainsKey(index);

    /// <summary>
    /// With except 3 the indexes tried are 0 to 2 and 4 to 9. A null except differs from each
    /// index, so nothing is left out.
    /// </summary>
    static PictureOffer? FirstFresh(IEnumerable<ImagePackageData> packages, int? except = null) =>
        First(packages,
            package => Enumerable.Range(0, PicturesPerPackage).Where(index => index != except && !IsStarted(package, index)));

    static PictureOffer? FirstBegun(IEnumerable<ImagePackageData> packages, int? except = null) =>
        First(packages, package => package.ImageProgressInfos.Keys.Where(index => index != except));

    /// <summary>
    /// Package order counts before index order. PictureOffer is a class, so an empty sequence gives
    /// null, which the ?? chains rely on.
    /// </summary>
    static PictureOffer? First(
        IEnumerable<ImagePackageData> packages, Func<ImagePackageData, IEnumerable<int>> indexes, int price = 0) =>
        packages.SelectMany(indexes, (package, index) => new PictureOffer(package, index, price)).FirstOrDefault();

    /// <summary>
    /// Draws without repeats from a copy, leaving the source untouched. It rolls only when the next
    /// item is asked for, so a search that stops early does not shuffle the rest.
    /// </summary>
    static IEnumerable<T> Shuffled<T>(IEnumerable<T> items)
    {
        for (List<T> left = [.. items]; left.Count > 0;)
        {
            int pick = Dice.Roll(0, left.Count);
            yield return left[pick];
            left.RemoveAt(pick);
        }
    }

    PictureOffer? GetNotUsedPuzzleInSamePackage() => FirstFresh([played], except: playedIndex);

    PictureOffer? GetUnStartPuzzleInSameTag() => FirstFresh(
        catalogue.GetTypeDataContainer(played.ContentType).GetStatusContainer(ImagePackageStatus.playabled).Values.Except([played]),
        except: playedIndex);

    /// <summary>
    /// A daily picture's index is its day minus one: on the 14th it is 13. Progress is required, so
    /// an untouched picture is not offered by this rule.
    /// </summary>
    PictureOffer? GetCurDailySinglePic() => First(
        DailyPackages.Where(package => package.IsUnlocked && !package.ImageFinishedInfos.ContainsKey(today.Day - 1)),
        package => package.ImageProgressInfos.Keys.Where(index => index == today.Day - 1));

    /// <summary>
    /// The types keep the catalogue's order here, and only the packages within a lot are shuffled.
    /// The rules used after a daily picture shuffle the types as well.
    /// </summary>
    PictureOffer? GetRandomNotStartPuzzleInOtherTag() => FirstFresh(RandomPackagesOf(OtherTypes).Where(package => package.IsUnlocked));

    PictureOffer? GetUnFinishPuzzleInSamePackage() => FirstBegun([played], except: playedIndex);

    PictureOffer? GetUnFinishPuzzleInSameTag() => FirstBegun(SameType.Except([played]), except: playedIndex);

    PictureOffer? GetRandomUnFinishPuzzleInOtherTag() => FirstBegun(RandomPackagesOf(OtherTypes).Where(package => package.IsUnlocked));

    PictureOffer? GetUnStartPuzzleInOtherDaliy() => LatestDaily((package, index) => !IsStarted(package, index));

    /// <summary>
    /// A begun picture that was also finished before, so is being played again, costs 0 instead of
    /// 100.
    /// </summary>
    PictureOffer? GetDailyUnFinishPuzzle()
    {
        PictureOffer? begun = LatestDaily((package, index) => package.ImageProgressInfos.ContainsKey(index));
        return begun is not null && begun.Package.ImageFinishedInfos.ContainsKey(begun.Index) ? begun with { Price = 0 } : begun;
    }

    PictureOffer? DailyGetRandomUnStartPuzzleInGallery() =>
        FirstFresh(RandomPackagesOf(Shuffled(Types)).Where(package => package.IsUnlocked));

    PictureOffer? DailyGetRandomUnFinishPuzzleInGallery() => FirstBegun(RandomPackagesOf(Shuffled(Types)));

    /// <summary>
    /// Makes no roll: it takes the first locked, paid package in the order the catalogue gives.
    /// </summary>
    ImagePackageData? GetRandomPayPackageInSameTag() => SameType.FirstOrDefault(package => !package.Free && !package.IsUnlocked);

    ImagePackageData? GetRandomPayPackageInOtherTag() =>
        RandomPackagesOf(Shuffled(OtherTypes)).FirstOrDefault(package => !package.IsUnlocked);

    /// <summary>Type by type: the locked packages, the playable ones and the removed ones, each lot in a random order.</summary>
    IEnumerable<ImagePackageData> RandomPackagesOf(IEnumerable<int> types)
    {
        // The types must be keys of this container, or the lookup throws; Types and OtherTypes are
        // drawn from its keys.
        var byType = catalogue.GetTypeSortedDataContainer();
        return types.SelectMany(type => byType[type]).SelectMany(lot => Shuffled(lot.Values));
    }

    /// <summary>Goes back from today, day by day.</summary>
    PictureOffer? LatestDaily(Func<ImagePackageData, int, bool> qualifies) => First(
        DailyPackages.OrderByDescending(package => package.ReleaseDate),
        package => Enumerable.Range(0, DaysOutOf(package.ReleaseDay)).Reverse()
            .Where(index => index != playedIndex && qualifies(package, index)),
        DailyPrice);

    /// <summary>
    /// If today is 14 March, March gives 14, so indexes 13 down to 0 are tried. A past April gives
    /// 30, and a month still to come gives 0 and so no pictures.
    /// </summary>
    int DaysOutOf(DateTime month) =>
        month.IsSameMonth(today) ? today.Day : month < today ? DateTime.DaysInMonth(month.Year, month.Month) : 0;
}
