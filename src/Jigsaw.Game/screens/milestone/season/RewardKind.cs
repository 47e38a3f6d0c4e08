namespace Jigsaw.Game.Screens.Milestone;

/// <summary>How a step's reward is presented. Anything but a single reward comes in a gift bag.</summary>
public enum RewardKind
{
    Coins,
    Hints,
    Package,
    GiftBag,
}
