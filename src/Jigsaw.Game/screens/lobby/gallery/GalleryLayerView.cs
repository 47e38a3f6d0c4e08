/*
 * Runs the gallery screen's visit: showing it brings up the lobby bars, starts the timing and
 * turns multi-touch off, hiding it ends the timing, and closing it turns multi-touch on again. The
 * grid itself comes from the operator that the controller holds.
 */
namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The packages that are not on the home screen: the locked and the removed ones.</summary>
public sealed class GalleryLayerView(UIOpenViewParamsBase? param) : OperatedView<GalleryLayerCtrl>(ViewName, param)
{
    const string ViewName = "GalleryLayer";

    protected override Operator? Content => Ctrl.UIOperator;

    public override void ViewShowCallback()
    {
        base.ViewShowCallback();
        ShowLobbyBars();
        GameEvent.GetInstance().StartTiming(GamePosition.gallerytime);
        Touches.MultiTouch = false;
    }

    public override void ViewHideCallback() => GameEvent.GetInstance().EndTiming(GamePosition.gallerytime);

    public override void OnClose()
    {
        Touches.MultiTouch = true;
        base.OnClose();
    }

    /// <summary>
    /// The value is dropped because the access to Instance is what counts here.
    /// </summary>
    protected override void LoadSuccess() => _ = TutorialSystem.Instance;

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, ViewName)]
    static SceneObject Template() => UIRootTemplate.ScreenRoot(ViewName, new GalleryLayerCtrl());
}
