namespace Jigsaw.Game.Screens.Play.DevConsole;

/// <summary>The screen that opens the console, and what it does when the console exits.</summary>
public sealed class GM_BattleLayerParam : UIOpenViewParamsBase
{
    public int GMlevel { get; set; }
    public UIViewBase? curLayer { get; set; }
    public Action? callback { get; set; }
}
