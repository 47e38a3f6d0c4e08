namespace Jigsaw.Game.UI.Screens;

/// <summary>The base of what a caller hands to a screen when opening it.</summary>
public class UIOpenViewParamsBase;
