/*
 * Sets up the shared lobby for the home screen while it is in front and hands most of it back
 * afterwards. Showing swaps the logo for the check-in slot, sends the red dots' states, starts the
 * timing and runs the popups; hiding ends the timing, swaps the slots back and lets the billboard
 * pictures go. Multi-touch, turned off on show, comes back in OnClose and not on hide.
 */
namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The home screen: billboards, and the player's own packages by type.</summary>
public sealed class HomeLayerView(UIOpenViewParamsBase? param) : OperatedView<HomeLayerCtrl>(GameDef.HOME_LAYER, param)
{
    protected override Operator? Content => Ctrl.UIOperator;

    public override void ViewShowCallback()
    {
        base.ViewShowCallback();
        ShowLobbyBars();
        UpperBarOperator.UIVisibleSet(UpperBarOperator.CheckInSlot, true);
        UpperBarOperator.UIVisibleSet(UpperBarOperator.LogoSlot, false);
        Touches.MultiTouch = false;

        // Without the prompt nothing is sent, so the gallery tab's dot stays as it was; on a first
        // start false goes out and scales it to 0.
        if (DataManager.Instance.NewUpdatePrompt)
            Messenger.Broadcast(MessageName.NEW_PACKAGE_UPDATE, !LayoutInfo.Instance.IsFirstStart);
        Messenger.Broadcast(MessageName.FIRST_UNLOCK_PACKAGE, false);
        GameEvent.GetInstance().StartTiming(GamePosition.hometime);
        HomePopSystem.Instance.PopExecute();
    }

    public override void ViewHideCallback()
    {
        // Showing home again keeps them anew.
        Ctrl.UIOperator?.BillBoardUIHandler.LetGoOfPictures();
        GameEvent.GetInstance().EndTiming(GamePosition.hometime);
        UpperBarOperator.UIVisibleSet(UpperBarOperator.CheckInSlot, false);
        UpperBarOperator.UIVisibleSet(UpperBarOperator.LogoSlot, true);
    }

    public override void OnClose()
    {
        Touches.MultiTouch = true;
        base.OnClose();
    }

    // The service's first use opens the tutorial for a newcomer.
    protected override void LoadSuccess() => _ = TutorialSystem.Instance;

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, GameDef.HOME_LAYER)]
    static SceneObject Template() => UIRootTemplate.ScreenRoot(GameDef.HOME_LAYER, new HomeLayerCtrl());
}
