namespace Jigsaw.Game.Screens.Play.Completion;

/// <summary>The gift of a milestone step, as far as the completion screen needs it to choose a picture.</summary>
public readonly record struct MilestoneRewardResult(int goldCount, int tipsCount, string? imagePackageId)
{
    const string BankMarker = "milestonbank";

    public bool IsBank => imagePackageId == BankMarker;

    /// <summary>After the last step comes the bank.</summary>
    public static MilestoneRewardResult Of(MilestoneData? step) =>
        step is null ? new(0, 0, BankMarker) : new(step.Gold, step.Tips, step.ImagePackage);
}
