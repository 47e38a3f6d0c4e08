namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Asks before the marked pictures are taken off the list of those in progress.</summary>
public sealed class MineDeletePopLayer(UIOpenViewParamsBase? param) : UIViewBase(GameDef.MineDeletePopLayer, param)
{
    const float FadeSeconds = 0.2f;

    MineDeletePopLayerCtr Ctr => (MineDeletePopLayerCtr)CtrlBase;

    public void CancleEvent()
    {
        ViewRoot.Containing(TemplateKit.InputLock("closing"));
        Ctr.pop_mask.TweenAlpha(0, FadeSeconds);
        AnimatorHelper.GetInstance().PopPanelExit(Ctr.pop, Vector3.One, OnClose);
    }

    public void DeleteEvent()
    {
        UserDataManager.GetInstance().DeleteProgress();
        Messenger.Broadcast(MessageName.MINE_DEL_UPDATE);
        Messenger.Broadcast(MessageName.MINE_RESET_STATE);
        CancleEvent();
    }

    protected override void LoadSuccess()
    {
        if (!DeviceFit.IsPad)
            Ctr.pop_root.LocalScale *= 0.75f * DeviceFit.Narrowing;
        EventTriggerListener.RigisterButtonEvent(Ctr.cancle_btn, CancleEvent);
        EventTriggerListener.RigisterButtonEvent(Ctr.delete_btn, DeleteEvent);
        LocalizationHelper.GetInstance().SetText(Ctr.number_text, "w60", MineDeleteDataManager.GetInstance().deleteList.Count);
        Ctr.pop_mask.TweenAlpha(1, FadeSeconds);
        AnimatorHelper.GetInstance().PopPanelEnter(Ctr.pop, Vector3.One);
    }
}
