/*
 * Numbers the modes from 1 to 12, so an unset field (0) matches no member.
 */
namespace Jigsaw.Game.Pending;

public enum ImageGameType
{
    Gallery = 1,
    Coin,
    Daily,
    Activity,
    Activity2,
    Gift,
    Progress,
    Completed,
    Recent,
    DailyProgress,
    NextPuzzle,
    Home,
}
