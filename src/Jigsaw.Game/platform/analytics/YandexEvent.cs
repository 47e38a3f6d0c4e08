/*
 * Names the integers by which GameEvent.YandexEventTrigger looks up an event in this class's
 * Catalogue. A number without an entry there sends nothing and raises no error, so a constant and
 * its entry have to change together.
 */
namespace Jigsaw.Game.Platform;

/// <summary>The numbers of the Yandex events, by what they report.</summary>
public static partial class YandexEvent
{
    public const int GameLogin = 7;
    public const int StartPicture = 8;
    public const int StartPieceCount = 9;
    /// <summary>
    /// The rotation state is carried by the choice of event, not by a value: a puzzle started with
    /// rotation sends 11, one without it sends 10.
    /// </summary>
    public const int StartRotationOff = 10;
    public const int StartRotationOn = 11;
    public const int StartDefaultShape = 12;
    public const int StartSquareShape = 13;
    public const int CompletePicture = 14;
    public const int CompleteTime = 15;
    public const int CompletePieceCount = 16;
    public const int CompleteRotationOff = 17;
    public const int CompleteRotationOn = 18;
    public const int CompleteDefaultShape = 19;
    public const int CompleteSquareShape = 20;
    public const int Video = 43;
    public const int Interstitial = 46;
    public const int InterstitialShould = 47;
    public const int InterstitialClick = 48;
    public const int FirstBannerShould = 49;
    public const int FirstBannerShow = 50;
    public const int GdprShow = 51;
    public const int GdprAccept = 52;
    public const int Warmup = 53;
    public const int AttAllowed = 54;
    public const int AttDenied = 55;
    public const int StartPosition = 63;
    public const int Resume = 64;
    public const int BannerShould = 65;
    public const int BannerShow = 66;
    /// <summary>
    /// ScreenTimeEvent falls back to this number for a position without a case of its own, which
    /// includes gametime.
    /// </summary>
    public const int PlayTime = 106;
    public const int HomeTime = 146;
    public const int DailyTime = 147;
    public const int GalleryTime = 148;
    public const int PreviewTime = 157;
    public const int StartPackageType = 170;
    public const int CompletePackageType = 172;
}
