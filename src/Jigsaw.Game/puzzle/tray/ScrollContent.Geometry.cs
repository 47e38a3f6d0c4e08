namespace BattleSceneCtrl;

public sealed partial class ScrollContent
{
    static float ScreenLeft => -CustomParam.outlineSize.X / 2;

    public Vector3 WorldPosToViewPos(Vector3 pos) => TouchControllerRectTransform.ToLocal(pos.XY()).WithZ();

    /// <summary>The cell at a point of the view.</summary>
    public ScrollItem? GetSelectItem(Vector3 pos) => _listItem.Find(cell =>
    {
        Vector3 distance = Vector3.Abs(pos - ViewCentreOf(cell));
        return distance.X <= CellWidth / 2 && distance.Y <= CellHeight / 2;
    });

    /// <summary>Whether a point of the view lies below the tray's top. Without the flag it is moved there first.</summary>
    public bool IsInScrooView(ref Vector3 pos, bool isOnlyCheakPosX)
    {
        const float WellInside = 200;
        float top = WorldPosToViewPos(Object.WorldPosition).Y;
        if (!isOnlyCheakPosX)
            pos.Y = top - WellInside;
        return pos.Y < top;
    }

    /// <summary>Whether a piece let go at a point of the view goes into the tray, and on which side of the nearest cell.</summary>
    public bool IsGoScrollView(List<BlockParam> listItem, Vector3 pos, out PlaceIndex placeIndex, bool isCheakPosY)
    {
        placeIndex = default;
        if (!IsInScrooView(ref pos, isCheakPosY))
            return false;
        ScrollItem? nearest = _listItem.MinBy(cell => MathF.Abs(ViewCentreOf(cell).X - pos.X));
        int index = nearest is null ? 0 : Math.Min(listItem.Count, nearest.Index + (pos.X > ViewCentreOf(nearest).X ? 1 : 0));
        Vector2 centre = MyScrollContent.ToWorld(GetLocalPositionByIndex(index).XY() + new Vector2(CellWidth / 2, 0));
        placeIndex = new(index, (centre / CustomParam.CameraScale).WithZ());
        return true;
    }

    /// <summary>Gives each piece a hidden cell beside the cell nearest below it, and starts all their flights.</summary>
    public void SortListAfterItemsAllIn(List<BlockParam> listItem, List<BlockItem> inItems)
    {
        bool wasEmpty = listItem.Count == 0;
        ScrollMain scrollMain = Object.Require<ScrollMain>();
        List<ScrollItem> newCells = [];
        foreach (BlockItem piece in inItems)
        {
            float x = piece.GetWorldPos().X;
            ScrollItem? nearest = NearestTo(x);
            int index = nearest is null ? 0 : nearest.Index + (x >= nearest.Piece.WorldPosition.X ? 1 : 0);
            scrollMain.AddItems(index, piece.GetBlockParamIndex());

            // Until it is shown, the cell stands under its piece, where the pieces after it can find it.
            ScrollItem cell = CreatTempItem();
            cell.ChangeIndex(index);
            cell.SetCurPos(new Vector3(MyScrollContent.ToLocal(new Vector2(x, 0)).X - CellWidth / 2, 0, 0));
            _listItem.Add(cell);
            newCells.Add(cell);
        }

        foreach ((BlockItem piece, ScrollItem cell) in inItems.Zip(newCells))
            piece.RunGetInAction(cell.Index, piece.GetBlockParamIndex(), cell, wasEmpty);
    }

    /// <summary>Whether an entry lies in the window, at the present scroll position.</summary>
    public bool ShowAllInScrollItems(int dataIndex)
    {
        _curScrollPerLineIndex = GetCurScrollPerLineIndex();
        return IsInWindow(dataIndex);
    }

    /// <summary>From the screen's left edge to the window's first slot, in the world; 0 or less.</summary>
    public float OutDistance(bool isNullList) =>
        isNullList ? 0 : (ContentX + Step * _curScrollPerLineIndex) * CustomParam.CanvasScale;

    /// <summary>The number of cells that are wholly on the screen.</summary>
    /// <param name="closeindex">The entry nearest the screen's left edge; -1 without cells.</param>
    public int GetListCount(out int closeindex)
    {
        closeindex = _listItem.MinBy(cell => MathF.Abs(cell.Object.WorldPosition.X - ScreenLeft))?.Index ?? -1;
        return _listItem.Count(cell =>
            cell.Object.WorldPosition.X > ScreenLeft && cell.Piece.WorldPosition.X + CustomParam.BlockSize.X / 2 < -ScreenLeft);
    }

    /// <summary>Any cell on the screen that shows an edge piece.</summary>
    public ScrollItem? GetRandItem(List<BlockParam> blocks)
    {
        List<ScrollItem> shown =
            _listItem.FindAll(cell => blocks[cell.Index].EdgePart && MathF.Abs(cell.Object.WorldPosition.X) < -ScreenLeft);
        return shown.Count == 0 ? null : shown[Dice.Roll(0, shown.Count)];
    }

    /// <summary>The entry nearest the middle of the screen; 0 without cells.</summary>
    public int GetShowCenterIndex() => NearestTo(worldX: 0)?.Index ?? 0;

    ScrollItem? NearestTo(float worldX) => _listItem.MinBy(cell => MathF.Abs(cell.Piece.WorldPosition.X - worldX));

    Vector3 ViewCentreOf(ScrollItem cell) => WorldPosToViewPos(cell.Object.WorldPosition) + new Vector3(CellWidth / 2, 0, 0);
}
