/*
 * Connects the preview screen to its operator and times how long it is shown. The inherited
 * OnClose runs the hide callback while the screen is active, so closing ends the timing as well as
 * hiding.
 */
namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The screen between a package and its pictures.</summary>
public sealed class PreviewLayerView(UIOpenViewParamsBase? param) : OperatedView<PreviewLayerCtrl>(ViewName, param)
{
    const string ViewName = "PreviewLayer";

    protected override Operator? Content => Ctrl.PreviewUIOperator;

    public override void ViewShowCallback()
    {
        // Comes first because it runs BindingComponent, which sets the operator that Content
        // returns.
        base.ViewShowCallback();
        GameEvent.GetInstance().StartTiming(GamePosition.pickpacktime);
        HideLobbyBars();
    }

    public override void ViewHideCallback() => GameEvent.GetInstance().EndTiming(GamePosition.pickpacktime);

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, ViewName)]
    static SceneObject Template() => UIRootTemplate.ScreenRoot(ViewName, new PreviewLayerCtrl());
}
