namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The bank's popup takes no values.</summary>
public sealed class BounsBankPopLayerParam : UIOpenViewParamsBase;
