/*
 * Shows how many pictures are marked and, on confirmation, deletes them and tells the other views
 * by message.
 */
namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Asks before the marked pictures are taken off the list of those in progress.</summary>
public sealed class MineDeletePopLayer(UIOpenViewParamsBase? param) : UIViewBase(GameDef.MineDeletePopLayer, param)
{
    MineDeletePopLayerCtr Ctr => (MineDeletePopLayerCtr)CtrlBase;

    public void CancleEvent()
    {
        // The lock covers the view while the exit motion plays, as OnClose runs only after it.
        ViewRoot.Containing(TemplateKit.InputLock("closing"));
        PopupMotion.Exit(Ctr.pop_mask, Ctr.pop, OnClose);
    }

    public void DeleteEvent()
    {
        // Deleting comes before MINE_DEL_UPDATE, on which MineLayer reads the rows again, and
        // before MINE_RESET_STATE, which empties deleteList.
        UserDataManager.GetInstance().DeleteProgress();
        Messenger.Broadcast(MessageName.MINE_DEL_UPDATE);
        Messenger.Broadcast(MessageName.MINE_RESET_STATE);
        CancleEvent();
    }

    protected override void LoadSuccess()
    {
        Ctr.pop_root.ShrinkOnPhones(0.75f);
        EventTriggerListener.RigisterButtonEvent(Ctr.cancle_btn, CancleEvent);
        EventTriggerListener.RigisterButtonEvent(Ctr.delete_btn, DeleteEvent);
        LocalizationHelper.GetInstance().SetText(Ctr.number_text, "w60", MineDeleteDataManager.GetInstance().deleteList.Count);
        PopupMotion.Enter(Ctr.pop_mask, Ctr.pop);
    }
}
