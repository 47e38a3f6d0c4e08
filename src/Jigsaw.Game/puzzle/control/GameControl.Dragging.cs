using System.Diagnostics.CodeAnalysis;

namespace BattleSceneCtrl;

public sealed partial class GameControl
{
    /// <summary>Stands for the finger's height while a drag on the tray is not a pull.</summary>
    public const float NotAPull = 999;

    /// <summary>The piece in the hand.</summary>
    public BlockItem? curSelectItem;

    /// <summary>The record shown by the pressed cell of the tray, or <see cref="NoCell"/>.</summary>
    public int scrollIndex = NoCell;

    /// <summary>From the finger to the held piece or the pressed cell, in the world.</summary>
    public Vector3 fiexdVct;

    /// <summary>Pieces are moving into the tray, or within it; touches wait.</summary>
    public bool inscroll;

    /// <summary>The number of turns under way.</summary>
    public int isInRotate;

    int scrollPos;

    static Vector3 FingerPos => TouchController.ScreenToWorldPosition(Touches.Position.WithZ());

    /// <summary>Finds the topmost loose piece at a point of the board.</summary>
    public bool IsSelect(Vector3 point, [NotNullWhen(true)] out BlockItem? piece)
    {
        piece = NewestFirst().Where(each => !each.GetSucState() && !each.isInMove && each.IsSelect(point)).MaxBy(each => each.sortIndex);
        return piece is not null;
    }

    /// <summary>
    /// Finds the newest loose piece at a point, whatever its depth. Pieces close to their cells snap in on the way.
    /// </summary>
    public bool IsSelectOld(Vector3 point, [NotNullWhen(true)] out BlockItem? piece) =>
        (piece = NewestFirst().FirstOrDefault(each => !each.IsSuc() && each.IsSelect(point))) is not null;

    public bool IsInSelect(BlockItem piece) => Slot(curSelectItem?.selectKey ?? NoSlot)?.Contains(piece) ?? true;

    /// <summary>A finger comes down.</summary>
    /// <returns>Whether it took a cell of the tray or a piece.</returns>
    public bool PushDownSelect(Vector3 anchorPos, Vector3 worldPos)
    {
        if (scrollIndex != NoCell || curSelectItem is not null)
            return false;
        if (mScrollMain.IsSelect(anchorPos) is { } cell)
            PressCell(cell, anchorPos);
        else if (!mScrollMain.IsInScrollView(anchorPos) && PieceAt(worldPos) is { inRotateAnimtion: false } piece)
            PressPiece(piece, worldPos);
        else
            return false;
        return TouchController.isClickItem = true;
    }

    public void ResetFixed(Vector3 anchorPos)
    {
        if (mScrollMain.scrollContent.GetSelectItem(anchorPos) is { } cell && cell == mScrollMain.selectItem)
            fiexdVct = cell.Piece.WorldPosition - FingerPos;
    }

    /// <summary>The finger moves on what it has pressed.</summary>
    /// <param name="deltaLenth">The finger's distance from the tray's centre line.</param>
    /// <param name="worldposy">The finger's height, or <see cref="NotAPull"/>.</param>
    /// <returns>Whether it now drags a piece.</returns>
    public bool DragSelect(float deltaLenth, float worldposy)
    {
        if (curSelectItem is { } piece)
        {
            piece.SetLayerToSelect(true);
            piece.SetLayerPos();
            RemoveNeignborsBySortDict(piece);
        }
        else if (worldposy == NotAPull || scrollIndex == NoCell)
        {
            return false;
        }
        else if (MathF.Abs(deltaLenth) <= mScrollMain.BandHalfHeight)
        {
            mScrollMain.MoveItemBeforDragOutContent(fiexdVct.Y + worldposy);
            return false;
        }
        else
        {
            PullOutOfTray();
        }
        TouchController.nowTouchType = TouchType.ClickGameItem;
        return true;
    }

    /// <summary>The held piece follows the finger.</summary>
    public void MoveClickItem(Vector3 fingerWorld) =>
        curSelectItem?.MovePosition(((fingerWorld + fiexdVct - curSelectItem.GetWorldPos()) / CustomParam.CameraScale) with { Z = 0 });

    public void DrageScrollEnd()
    {
        mScrollMain.BackMoveToStartPosAfterDrage();
        fiexdVct = Vector3.Zero;
    }

    /// <summary>The finger lifts: the held piece goes back into the tray, turns, or is dropped.</summary>
    /// <param name="posStart">Where on the screen the finger came down.</param>
    /// <param name="viewPos">The held piece, in the coordinates of the touch area.</param>
    public void MoveEndItem(Vector3 posStart, Vector3 posEnd, Vector3 viewPos)
    {
        ReleaseCell();
        TouchController.isClickItem = false;
        DrageScrollEnd();
        if (curSelectItem is not { } piece)
            return;
        curSelectItem = null;
        TouchController.nowTouchType = TouchType.None;

        if (!piece.IsHaveNeighbors() && mScrollMain.IsGoScrollView(viewPos, out PlaceIndex place, isCheakPosY: true))
            ReturnToTray(piece, place);
        else if (CustomParam.OpenRotate && Vector3.Distance(posStart, posEnd) < Touches.DragThreshold)
            Turn(piece);
        else
            Drop(piece);
    }

    IEnumerable<BlockItem> NewestFirst() => Enumerable.Reverse(mLiveBlocks);

    BlockItem? PieceAt(Vector3 worldPos) => IsSelect(Board.blockParent.ToLocal(worldPos), out BlockItem? piece) ? piece : null;

    void PressCell(ScrollItem cell, Vector3 anchorPos)
    {
        (scrollIndex, scrollPos) = (mScrollMain.GetParamIndexByIndex(cell.Index), cell.Index);
        TouchController.nowTouchType = TouchType.ClickScrollItem;
        ResetFixed(anchorPos);
        // The piece must stay under the finger, even past the tray's ends.
        mScrollMain.scrollContent.ScrollRect.Movement = ScrollMovement.Free;
    }

    void ReleaseCell()
    {
        scrollIndex = NoCell;
        mScrollMain.scrollContent.ScrollRect.Movement = ScrollMovement.Elastic;
    }

    void PressPiece(BlockItem piece, Vector3 worldPos)
    {
        curSelectItem = piece;
        fiexdVct = piece.GetWorldPos() - worldPos;
        RemoveItemBySortDict(piece, autoLayer: !piece.IsHaveNeighbors(), NoSlot, isUpdateLayer: true);
        // A piece that is partly under the tray stays there until it is dragged.
        if (piece.GetWorldPos().Y - CustomParam.BlockSize.Y * CustomParam.CameraScale / 2 < -CustomParam.outlineSize.Y)
        {
            piece.SetLayerToSelect(false);
            piece.SetLayerPos();
        }
        TouchController.nowTouchType = TouchType.PushDownGameItem;
        Screen.ShowSucImg(false, false);
    }

    void PullOutOfTray()
    {
        mScrollMain.scrollContent.StopScrollrectMove();
        BlockItem piece = curSelectItem = TakeFromTray(scrollPos, isRunAction: true);
        piece.GetObj().WorldPosition = FingerPos + fiexdVct;
        piece.SetNeighborSortIndex(BlockItem.ToTopDepth);
        piece.ShowShadow();
        piece.RunScrollviewToShow();
        mScrollMain.UpdateScrollMain();
        ReleaseCell();
        Screen.ShowSucImg(false, false);
    }

    /// <summary>Replaces a cell of the tray by a live piece, which waits in a slot.</summary>
    BlockItem TakeFromTray(int trayIndex, bool isRunAction)
    {
        BlockItem piece = CreateBlock();
        piece.ResetParam(CustomParam.BlockParams[mScrollMain.GetParamIndexByIndex(trayIndex)]);
        mScrollMain.RemoveItem(trayIndex, isRunAction, isdelaction: true);
        AddNewBlocksToSelectList(piece, NoSlot);
        return piece;
    }

    void ReturnToTray(BlockItem piece, PlaceIndex place)
    {
        CustomParam.IsRunningAction = true;
        piece.SetPuzzleState(isOutScroll: false);
        piece.HideShadow();
        RemoveFromSelectList(piece.selectKey);
        mScrollMain.AddItem(place.scrollIndex, piece.GetBlockParamIndex(), isRunAction: true, islateShow: true);
        piece.RunToScrollview(place.scrollWorldPos * CustomParam.CameraScale, () =>
        {
            mScrollMain.scrollContent.SetAllItemsActive();
            SaveGameData();
            DeleteBlock(piece, destroy: false);
            mScrollMain.scrollContent.EndRearranging();
        });
    }

    static void Turn(BlockItem piece) => piece.RunRoation(() =>
    {
        if (!piece.IsOutEdge(isrotate: true))
            piece.OutEdgeMoveEnd(piece.GetPos(), neighbormove: piece.IsHaveNeighbors(), isoutedge: false, afterrotate: false);
    });
}
