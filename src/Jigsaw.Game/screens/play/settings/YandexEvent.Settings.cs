/*
 * Names event numbers as compile-time constants. The numbers have gaps, such as 83 to 85 and 112
 * to 153, so each is written out, and code that uses one takes its value in when compiled.
 */
namespace Jigsaw.Game.Platform;

public static partial class YandexEvent
{
    public const int ClickPuzzlePackage = 79;
    public const int ClickPuzzlePicture = 80;
    public const int PuzzleFromGallery = 81;
    public const int PuzzleFromDaily = 82;
    public const int PuzzleFromNext = 83;
    public const int PuzzleFromCompleted = 85;
    public const int ClickDifficulty = 86;
    public const int ClickBackground = 87;
    public const int ShapeTab = 88;
    public const int RotationTab = 89;
    public const int DailyDownloadPackage = 111;
    public const int DailyDownloadPicture = 112;
    public const int PuzzleFromHome = 153;
    public const int ClickPuzzlePackageType = 167;
}
