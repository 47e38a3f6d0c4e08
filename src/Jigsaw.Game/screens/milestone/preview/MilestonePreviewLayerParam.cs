namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The package to look into. Its name is shown only for type 0.</summary>
public sealed class MilestonePreviewLayerParam(int packageId, int type) : UIOpenViewParamsBase
{
    public int PackageId { get; } = packageId;

    public int Type { get; } = type;
}
