/*
 * Event numbers that callers hand to GameEvent.YandexEventTrigger, as the check-in does for its
 * claims and for the first login.
 */
namespace Jigsaw.Game.Platform;

// The events of the catalogue, the wallet and the check-in.
public static partial class YandexEvent
{
    public const int FirstLogin = 6;
    public const int HintBought = 27;
    public const int PackageBought = 28;
    /// <summary>
    /// ReportClaim sends one of these three for a claim, chosen by its kind and by what was left
    /// before it.
    /// </summary>
    public const int CheckInFree = 31;
    public const int CheckInVideoOnly = 32;
    public const int CheckInVideoAfterFree = 33;
    /// <summary>
    /// Follows the claim's own event, with the ladder day counted from 1.
    /// </summary>
    public const int CheckInDay = 34;
    public const int SocialPage = 41;
    public const int NewcomerBonus = 61;
    public const int GalleryPackageClick = 75;
    public const int PackageClick = 78;
    public const int LockedPictureClick = 102;
    public const int PackageRemoved = 149;
    public const int PuzzlesDeleted = 150;
    public const int HomePackageClick = 154;
    public const int PackageTypeClick = 166;
    public const int PackageTypeRemoved = 168;
}
