/*
 * Announces the season, and finishes the switch to it as soon as the popup has loaded. The button
 * plays the exit before anything else follows.
 */
namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Announces a new season, and leads to its screen.</summary>
public sealed class NewMilestonePopLayer(UIOpenViewParamsBase? param)
    : StartPopupView<NewMilestonePopLayerCtr>(GameDef.NewMilestonePopLayer, GameDef.ASSET_PATH_ROOT_COMMON, StartPopup.NewSeason, param)
{
    protected override void LoadSuccess()
    {
        Texts.SetText(ctr.go_btn, "Text", "w39");
        Texts.SetText(ctr.pop_k, "content_text", "w20");
        ctr.pop_scale.ShrinkOnPhones(PhoneScale);
        PopupMotion.OnFirstClick(ctr.go_btn, GoBtnEvent);
        PopupMotion.Enter(ctr.Root, ctr.pop_k);
        // Done here rather than in the button's action, since the back key can also close this
        // popup.
        MilestoneManager.FinishSwitch();
    }

    void GoBtnEvent() => PopupMotion.Exit(ctr.Root, ctr.pop_k, () =>
    {
        // Closing first frees the popup queue before the broadcast's listeners run.
        OnClose();
        Messenger.Broadcast(MessageName.NEW_MILE_OPEN);
    });
}
