namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The new-season popup takes no values.</summary>
public sealed class NewMilestonePopLayerParam : UIOpenViewParamsBase;
