/*
 * Runs the popup that asks whether to continue a saved game or start the picture anew. Both
 * answers pass the picture from the opening parameters to SavedPuzzle and close the popup;
 * cancelling only closes it. Closing is a fade, and the view is really closed when that has ended.
 */
namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Asks whether a picture's saved game is to be continued, or the picture started anew.</summary>
public sealed class ImageProgressPopupLayer(UIOpenViewParamsBase? param) : UIViewBase(GameDef.ImageProgressPopupLayer, param)
{
    ImageProgressPopupLayerCtr Ctr => (ImageProgressPopupLayerCtr)CtrlBase;

    ImagePregressPopupLayerParam Saved => (ImagePregressPopupLayerParam)_openParam!;

    public void ContinueGameEvent()
    {
        SavedPuzzle.Continue(Saved.PackageId, Saved.Index, Saved.TotalCount, Saved.ViewType);
        OnClose();
    }

    public void NewGameEvent()
    {
        // Only starts the fade, so the settings open while the popup is still fading out.
        OnClose();
        // SavedPuzzle.Continue closes the recent card itself, but StartAnew does not, so it is
        // done here.
        Manager.CloseView(typeof(RecentProgressLayer));
        SavedPuzzle.StartAnew(Saved.PackageId, Saved.Index, Saved.GameMode, Saved.ViewType);
    }

    public void CancelBtnEvent() => OnClose();

    public override void OnClose()
    {
        // The buttons stay in view while the popup fades, and must not take a second answer.
        ViewRoot.Containing(TemplateKit.InputLock("closing"));
        ViewRoot.Require<FadeGroup>().TweenAlpha(0, PopupMotion.FadeSeconds).Then(base.OnClose);
    }

    protected override void LoadSuccess()
    {
        if (!DeviceFit.IsPad)
            FitToPhone();
        EventTriggerListener.RigisterButtonEvent(Ctr.btn_continue, ContinueGameEvent);
        EventTriggerListener.RigisterButtonEvent(Ctr.btn_new, NewGameEvent);
        EventTriggerListener.RigisterButtonEvent(Ctr.btn_cancel, CancelBtnEvent);
        PopupMotion.Enter(ViewRoot, Ctr.popup_bg);
    }

    /// <summary>
    /// Shrinks the template's sizes and offsets in place, so a second call would shrink them again.
    /// The new-game button, for example, moves from -165 to -140.25.
    /// </summary>
    void FitToPhone()
    {
        Ctr.popup_bg.Sized(930, 879);
        Ctr.popup_text.Sized(837, 147).AnchoredPosition *= 0.65f;
        Ctr.popup_text.Require<Label>().FontSize -= 6;
        foreach (SceneObject button in new[] { Ctr.btn_continue, Ctr.btn_new, Ctr.btn_cancel })
        {
            button.Sized(516, 147).AnchoredPosition *= 0.85f;
            button["Text"].Require<Label>().FontSize -= 8;
        }
        Ctr.root.LocalScale *= DeviceFit.Narrowing;
    }
}
