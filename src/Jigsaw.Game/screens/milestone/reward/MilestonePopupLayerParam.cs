/*
 * Carries one step's reward to the popup; unless set, PackageId is NoPackage and Type is 0, the
 * value of SingleReward.
 */
namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The step whose reward is to be claimed.</summary>
public sealed class MilestonePopupLayerParam : UIOpenViewParamsBase
{
    public const int SingleReward = 0;
    public const int GiftBag = 1;

    public int DataIndex { get; set; }

    public int Gold { get; set; }

    public int Tips { get; set; }

    public string PackageId { get; set; } = MilestoneData.NoPackage;

    public int Type { get; set; }
}
