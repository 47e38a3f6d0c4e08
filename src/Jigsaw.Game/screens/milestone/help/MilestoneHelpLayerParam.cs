namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The help screen takes no values.</summary>
public sealed class MilestoneHelpLayerParam : UIOpenViewParamsBase;
