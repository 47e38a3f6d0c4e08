namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Says where the milestone screen is opened from.</summary>
public sealed class MilestoneLayerParam(int type) : UIOpenViewParamsBase
{
    public const int FromMenu = 0;
    public const int FromCompletion = 1;

    public int Type { get; set; } = type;
}
