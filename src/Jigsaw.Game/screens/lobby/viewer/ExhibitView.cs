namespace Jigsaw.Game.Screens.Lobby;

/// <summary>Shows one finished picture large, over whatever screen is open.</summary>
public sealed class ExhibitView(UIOpenViewParamsBase? param) : OperatedView<ExhibitCtrl>(ViewName, param)
{
    const string ViewName = "ExhibitTool";

    protected override Operator? Content => Ctrl.UIOperator;

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, ViewName)]
    static SceneObject Template() => UIRootTemplate.ScreenRoot(ViewName, new ExhibitCtrl());
}
