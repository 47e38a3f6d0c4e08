/*
 * Adds the event numbers for finished pictures and the offers that follow to the partial class
 * YandexEvent. Being constants, they are copied into the code that uses them, so other assemblies
 * need rebuilding when a number changes.
 */
namespace Jigsaw.Game.Platform;

public static partial class YandexEvent
{
    public const int NextPackageClick = 77;
    public const int NextDailyPicture = 105;
    public const int FirstCompletePicture = 134;
    public const int FirstCompleteTime = 135;
    public const int FirstCompletePieceCount = 136;
    public const int FirstCompleteRotationOff = 137;
    public const int FirstCompleteRotationOn = 138;
    public const int FirstCompleteDefaultShape = 139;
    public const int FirstCompleteSquareShape = 140;
    public const int FirstCompleteInParts = 162;
    public const int FirstCompleteWhole = 163;
    public const int CompleteInParts = 164;
    public const int CompleteWhole = 165;
    public const int FirstCompletePackageType = 171;
}
