/*
 * Gives names to the numbers under which events of the play screens are reported. Being constants,
 * the numbers are compiled into the code that uses them, so that code must be rebuilt after a
 * change.
 */
namespace Jigsaw.Game.Platform;

public static partial class YandexEvent
{
    public const int RotationGuideDone = 2, EdgeGuideDone = 4, PutInGuideDone = 5, PutOutGuideDone = 62, PrizeGuideDone = 145;
    public const int ToolUsed = 21, PreviewUsed = 22, HintUsed = 26;
    public const int PauseMusicOff = 90, PauseSoundOff = 91, PauseTimerOff = 114;
    public const int PauseOpened = 113, PauseHelp = 115, PauseExit = 116, RestartConfirmed = 117, RestartDeclined = 118;
    public const int OpenPicture = 128, OpenPieceCount = 129, FirstStartPackageType = 169;
    public const int OpenRotationOff = 130, OpenRotationOn = 131, OpenDefaultShape = 132, OpenSquareShape = 133;
    public const int OpenInParts = 158, OpenWhole = 159, PlayInParts = 160, PlayWhole = 161;
}
