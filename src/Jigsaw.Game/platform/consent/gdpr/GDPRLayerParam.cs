namespace Jigsaw.Game.Platform;

/// <summary>The privacy acceptance screen needs nothing to open.</summary>
public sealed class GDPRLayerParam : UIOpenViewParamsBase;
