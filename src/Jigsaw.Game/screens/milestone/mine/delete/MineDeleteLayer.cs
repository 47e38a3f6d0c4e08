/*
 * Switches between a single delete icon and a selection mode with cancel, count and delete
 * controls. The mode and the marked ids live in MineDeleteDataManager, outside this view. Messages
 * add or remove an id, and each change ends in ShowCount, which redraws the count from the list.
 * Cancelling, hiding the view and MINE_RESET_STATE all end in CancleEvent, so that is the one
 * place where a selection is undone.
 */
namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The controls by which pictures in progress are selected and deleted. Hiding them ends the selection.</summary>
public sealed class MineDeleteLayer(UIOpenViewParamsBase? param) : UIViewBase(GameDef.MineDeleteLayer, param)
{
    MineDeleteLayerCtr Ctr => (MineDeleteLayerCtr)CtrlBase;

    static List<string> Marked => MineDeleteDataManager.GetInstance().deleteList;

    /// <summary>The coins and the settings, whose place the delete button takes.</summary>
    public static void ShowUpperBarButtons(bool shown)
    {
        UpperBarOperator.UIVisibleSet(UpperBarOperator.CoinSlot, shown);
        UpperBarOperator.UIVisibleSet(UpperBarOperator.SettingsSlot, shown);
    }

    public void ShowDeleteEvent()
    {
        SetSelecting(true);
        Messenger.Broadcast(MessageName.MINE_DELETE_SHOW);
    }

    /// <summary>
    /// Only opens the question; the marks stay as they are until the player confirms there or
    /// cancels here.
    /// </summary>
    public void DeleteEvent() => Manager.OpenView<MineDeletePopLayer>();

    /// <summary>
    /// The marks are cleared before ShowCount reads them, and the mode is switched off before the
    /// broadcasts, so that listeners already find IsShowSelect false. It also runs when nothing was
    /// being selected.
    /// </summary>
    public void CancleEvent()
    {
        Marked.Clear();
        ShowCount();
        SetSelecting(false);
        Messenger.Broadcast(MessageName.MINE_DELETE_HIDE);
        Messenger.Broadcast(MessageName.MINE_DEL_CLICK_HIDE);
    }

    public void AddDeleteDir(string id)
    {
        // An id that is already marked is not added again, so the count stays at one for each
        // picture.
        if (!Marked.Contains(id))
            Marked.Add(id);
        ShowCount();
    }

    public void RemoveDeleteDir(string id)
    {
        Marked.Remove(id);
        ShowCount();
    }

    public void ResetState() => CancleEvent();

    public void ShowWarringUI()
    {
        const float FadeInSeconds = 0.5f, HoldSeconds = 0.5f, FadeOutSeconds = 2;
        FadeGroup warning = Ctr.del_warring;
        // A warning may still be fading from an earlier call. Its tweens are stopped and the alpha
        // reset, so each call plays the full 3 seconds from the start.
        Tween.KillAll(warning);
        warning.Alpha = 0;
        new Timeline(warning)
            .Next(warning.TweenAlpha(1, FadeInSeconds))
            .Pause(HoldSeconds)
            .Next(warning.TweenAlpha(0, FadeOutSeconds));
    }

    public override void ViewHideCallback() => ResetState();

    protected override void LoadSuccess()
    {
        SetText();
        if (!DeviceFit.IsPad)
            FitToPhone();
        EventTriggerListener.RigisterButtonEvent(Ctr.show_del_btn, ShowDeleteEvent);
        EventTriggerListener.RigisterButtonEvent(Ctr.delete_btn, DeleteEvent);
        EventTriggerListener.RigisterButtonEvent(Ctr.cancle_btn, CancleEvent);
        Ctr.AddListener<string>(MessageName.MINE_ADD_DELETE, AddDeleteDir);
        Ctr.AddListener<string>(MessageName.MINE_REMOVE_DELETE, RemoveDeleteDir);
        Ctr.AddListener(MessageName.MINE_RESET_STATE, ResetState);
        Ctr.AddListener(MessageName.MINE_DEL_WARRING, ShowWarringUI);
        Ctr.AddListener(MessageName.REFRESH_LANGUAGE, () => Attempt.Run(SetText, "minedeletelayer refresh language:"));
    }

    void SetSelecting(bool selecting)
    {
        MineDeleteDataManager.IsShowSelect = selecting;
        (Ctr.btn_root.Active, Ctr.show_del_btn.Active) = (selecting, !selecting);
        ShowUpperBarButtons(!selecting);
    }

    void SetText()
    {
        LocalizationHelper texts = LocalizationHelper.GetInstance();
        texts.SetText(Ctr.delete_btn, "Text", "w57");
        texts.SetText(Ctr.del_bg, "Text", "w57");
        texts.SetText(Ctr.cancle_btn, "Text", "w58");
        texts.SetText(Ctr.del_warring.Object, "warring_text", "w62");
        // The count is part of a translated text, so a change of language has to write it again.
        ShowCount();
    }

    void ShowCount()
    {
        Ctr.del_bg.Active = Marked.Count == 0;
        LocalizationHelper.GetInstance().SetText(Ctr.select_text, Marked.Count == 0 ? "w59" : "w60", Marked.Count);
    }

    void FitToPhone()
    {
        const float NotchDrop = 73;
        float scale = 0.65f * DeviceFit.Narrowing;
        SceneObject[] selectionControls = [Ctr.delete_btn_all, Ctr.cancle_btn, Ctr.select_text.Object];
        foreach (SceneObject part in selectionControls)
            part.LocalScale *= scale;
        // With a scale of 0.65, the icon's x of 120 becomes 78 and its y of -119 becomes -77.35.
        // The drop of 73 on tall phones is taken off afterwards, unscaled.
        foreach (SceneObject part in selectionControls.Append(Ctr.show_del_btn))
            part.AnchoredPosition = part.AnchoredPosition * scale - new Vector2(0, DeviceFit.IsTall ? NotchDrop : 0);
        // This button shrinks by its size and not by LocalScale, which is why it is kept out of
        // selectionControls; in both it would shrink twice.
        Ctr.show_del_btn.SizeDelta *= scale;
        Ctr.del_warring.Object.LocalScale *= 0.8f * DeviceFit.Narrowing;
    }
}
