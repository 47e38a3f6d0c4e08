namespace Jigsaw.Game.Content.Screens;

/// <summary>The failure message needs nothing to open.</summary>
public sealed class LoadFailedLayerParam : UIOpenViewParamsBase;
