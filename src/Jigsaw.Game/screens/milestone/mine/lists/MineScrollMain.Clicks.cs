/*
 * Carries out the clicks that the rendering code binds to the cells. A puzzle in progress is
 * marked for deletion in selection mode and continued otherwise; a finished one starts anew, or
 * opens a popup if it has been begun again.
 */
namespace Jigsaw.Game.Screens.Milestone;

// What a click on a cell does.
public sealed partial class MineScrollMain
{
    static GameUIManager Screens => GameUIManager.GetInstance();

    public void ProgressBtnEvent(MineProgressData m, SceneObject go)
    {
        if (MineDeleteDataManager.IsShowSelect)
        {
            ToggleMark(m.Id, go.Require<ProgressItemCtr>().progress_click);
            return;
        }
        AllUIOperator.Instance.OpenGame(m.PackageId, m.Index,
            () => SavedPuzzle.Continue(m.PackageId, m.Index, m.TotalCount, StartPosition.progressing));
    }

    public void PuzzleBtnEvent(MinePuzzleData m)
    {
        // SetRows gives both kinds of rows to either list, so the finished list can look up a
        // begun game here.
        if (listProgress.Find(row => row.Id == m.Id) is not { } begun)
        {
            SavedPuzzle.StartAnew(m.PackageId, m.Index, ImageGameType.Completed, StartPosition.completed);
            return;
        }
        Screens.OpenView<ImageProgressPopupLayer>(new ImagePregressPopupLayerParam(m.PackageId, m.Index, begun.TotalCount,
            ImagePregressPopupLayerParam.FromFinishedList, ImageGameType.Completed, StartPosition.completed));
    }

    public void ShowBigImageEvent(MinePuzzleData puzzleData) =>
        Screens.OpenView<MineShowImageLayer>(new MineShowImageLayerParam(puzzleData));

    static void ToggleMark(string id, SceneObject sign)
    {
        // The limit stops only new marks. At the limit, a cell that is already marked can still be
        // unmarked.
        if (!sign.Active && MineDeleteDataManager.GetInstance().deleteList.Count >= MineDeleteDataManager.MostMarked)
        {
            Messenger.Broadcast(MessageName.MINE_DEL_WARRING);
            return;
        }
        // The sign flips first, and its new state then chooses the message.
        sign.Active = !sign.Active;
        Messenger.Broadcast(sign.Active ? MessageName.MINE_ADD_DELETE : MessageName.MINE_REMOVE_DELETE, id);
    }
}
