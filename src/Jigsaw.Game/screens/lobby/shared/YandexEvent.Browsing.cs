namespace Jigsaw.Game.Platform;

// The gallery, the package preview, the daily puzzles and check-in.
public static partial class YandexEvent
{
    public const int VideoShould = 44;
    public const int VideoFill = 45;
    public const int GallerySlide = 67;
    public const int DailySlide = 68;
    public const int DailyMonthOpened = 76;
    public const int PreviewExit = 107;
    public const int DailyExit = 108;
    public const int LockedPreviewExit = 152;
}
