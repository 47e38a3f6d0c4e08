namespace Jigsaw.Game.Content.Screens;

/// <summary>The screen for trying out preview bundles needs nothing to open.</summary>
public sealed class AbLoadTestLayerParam : UIOpenViewParamsBase;
