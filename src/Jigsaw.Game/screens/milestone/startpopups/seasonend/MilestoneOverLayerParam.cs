namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The season-end popup takes no values.</summary>
public sealed class MilestoneOverLayerParam : UIOpenViewParamsBase;
