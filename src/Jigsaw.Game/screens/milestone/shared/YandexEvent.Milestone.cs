/*
 * Numbers the milestone events; the bank's popup sends MilestoneBank while paying.
 */
namespace Jigsaw.Game.Platform;

public static partial class YandexEvent
{
    public const int MilestoneClaim = 30;
    public const int MilestoneBank = 57;
    public const int MilestoneSliding = 69;
}
