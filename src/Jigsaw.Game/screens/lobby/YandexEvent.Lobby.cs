namespace Jigsaw.Game.Platform;

// The events of home, the two bars, the settings and the tutorial.
public static partial class YandexEvent
{
    public const int TutorialZoomedIn = 0;
    public const int TutorialZoomedOut = 1;
    public const int TutorialFirstPiece = 58;
    public const int TutorialSecondPiece = 59;
    public const int TutorialSkipped = 60;
    public const int MenuGallery = 70;
    public const int MenuEvents = 71;
    public const int MenuMilestone = 72;
    public const int MenuMine = 73;
    public const int SettingsMusicOff = 92;
    public const int SettingsSoundOff = 93;

    /// <summary>Of billboard 0; the others follow in the order of their ids.</summary>
    public const int BillboardSlide = 94;

    /// <inheritdoc cref="BillboardSlide"/>
    public const int BillboardClick = 98;

    public const int ShopFromBillboard = 125;
    public const int ShopFromCounter = 126;
    public const int PackGuideShown = 141;
    public const int DailyGuideEvents = 142;
    public const int DailyGuideActivity = 143;
    public const int DailyGuideEnded = 144;
    public const int GetMore = 151;
    public const int MenuHome = 155;
    public const int HomeSlide = 156;
    public const int TutorialStarted = 173;
    public const int PackGuideClosed = 174;
}
