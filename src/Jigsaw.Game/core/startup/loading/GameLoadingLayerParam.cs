namespace Jigsaw.Game.Core.Startup;

/// <summary>The loading screen needs nothing to open.</summary>
public sealed class GameLoadingLayerParam : UIOpenViewParamsBase;
