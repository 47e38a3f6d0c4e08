namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The compensation popup takes no values.</summary>
public sealed class CompensateLayerParam : UIOpenViewParamsBase;
