namespace Jigsaw.Game.Platform;

/// <summary>The tracking-permission explainer needs nothing to open.</summary>
public sealed class AttLayerParam : UIOpenViewParamsBase;
