namespace BattleSceneCtrl;

/// <summary>
/// The tray: the pieces that are not on the board yet, in their order. Its cells are <see cref="ScrollContent"/>'s.
/// </summary>
public sealed partial class ScrollMain : Component
{
    // The side of a piece's cell in the tray, without its tabs.
    const float PieceSide = 135;

    const float SinkSeconds = 0.1f;

    /// <summary>The touch area.</summary>
    public SceneObject touchTransfrom = null!;

    public ScrollContent scrollContent = null!;
    public SceneObject contentTransform = null!;

    /// <summary>The cell that the current touch came down on.</summary>
    public ScrollItem? selectItem;

    readonly List<BlockParam> listItem = [];
    BattleLayer battleLayer = null!;

    /// <summary>A finger further than this from the tray's centre line has left it, in world units.</summary>
    public float BandHalfHeight => scrollContent.CellHeight / 2 * CustomParam.CanvasScale;

    public void InitScrollMain(BattleLayer layer, bool isProgress)
    {
        battleLayer = layer;
        scrollContent.TouchControllerRectTransform = touchTransfrom;
        scrollContent.OnInitializeItem = onInitializeItem;
        scrollContent.InitContent(0, isProgress);
    }

    /// <summary>Fills the tray with all pieces of the current part, shuffled.</summary>
    public void ResetParam()
    {
        DeleteAllItem();
        Deal([.. CustomParam.BlockParams]);
    }

    /// <summary>Fills the tray with the pieces that a saved game had left in it, shuffled anew.</summary>
    public void ResumeParam(BattleLayerParam battleLayerData)
    {
        Deal(CustomParam.BlockParams.FindAll(record => record.isOutScroll == 0));
        battleLayerData.allBlockParams?.Clear();
    }

    /// <summary>
    /// Draws no more cells. The pieces' looks go with the board, while the tray lasts to the end of the frame and may still
    /// glide in it.
    /// </summary>
    public void Release() => scrollContent.OnInitializeItem = null;

    public void DeleteAllItem()
    {
        tempCenterItems.Clear();
        while (listItem.Count > 0)
            RemoveItem(listItem.Count - 1, isRunAction: false, isdelaction: true);
    }

    public void AddItem(int dataIndex, int blockParamIndex, bool isRunAction, bool islateShow) =>
        AddItem(dataIndex, RecordOf(blockParamIndex), isRunAction, islateShow);

    public void AddItem(int dataIndex, BlockParam blockParam, bool isRunAction, bool isLateShow) =>
        scrollContent.AddItem(Insert(dataIndex, blockParam), isRunAction, isLateShow);

    /// <summary>Inserts a piece whose cell the caller brings.</summary>
    public void AddItems(int dataIndex, int blockParamIndex) =>
        scrollContent.AddItemDataCount(Insert(dataIndex, RecordOf(blockParamIndex)));

    public void RemoveItem(int dataIndex, bool isRunAction, bool isdelaction)
    {
        listItem.RemoveAt(dataIndex);
        scrollContent.DelItem(dataIndex, isRunAction, isdelaction);
    }

    /// <summary>Removes a piece, and leaves its gap open.</summary>
    public void RemoveItem(int dataIndex)
    {
        listItem.RemoveAt(dataIndex);
        scrollContent.DelItem(dataIndex);
    }

    public void DeletItem(int paramIndex, ScrollItem scrollItem) => scrollContent.DeletItemAndObj(scrollItem);

    /// <summary>Draws an entry on a cell, and names the cell after its piece.</summary>
    public void onInitializeItem(SceneObject go, int dataIndex)
    {
        BlockParam record = listItem[dataIndex];
        go.Name = $"{record.Index}";
        go["obj"].LocalTurn = record.RotateRandomAngle;
        var face = new PieceFace(go["obj"], battleLayer);
        face.SetCellSize(new(PieceSide));
        face.Show(record, CustomParam.PartOrigin + CustomParam.CellOf(record.Index));
    }

    public void SetEmbossment(Quad relief, int up, int right, int down, int left) =>
        PieceFace.SetEmbossment(relief, battleLayer, up, right, down, left);

    /// <summary>Presses the cell at a point of the view.</summary>
    public ScrollItem? IsSelect(Vector3 pos) =>
        GameControl.GetInstance().inscroll ? null : selectItem = scrollContent.GetSelectItem(pos);

    /// <summary>Raises the piece in the pressed cell to a height in the world.</summary>
    public void MoveItemBeforDragOutContent(float movelenth) =>
        selectItem?.Piece.WorldPosition = selectItem.Piece.WorldPosition with { Y = movelenth };

    /// <summary>Lets the piece in the pressed cell sink back.</summary>
    public void BackMoveToStartPosAfterDrage()
    {
        if (selectItem is { Piece: { LocalPosition.Y: not 0 } piece })
        {
            CustomParam.IsRunningAction = true;
            piece.TweenLocalY(0, SinkSeconds);
            Tween.After(SinkSeconds, () => CustomParam.IsRunningAction = false, target: this);
        }
        selectItem = null;
    }

    public bool IsInScrollView(Vector3 pos) => scrollContent.IsInScrooView(ref pos, isOnlyCheakPosX: true);

    public bool IsGoScrollView(Vector3 pos, out PlaceIndex placeIndex, bool isCheakPosY) =>
        scrollContent.IsGoScrollView(listItem, pos, out placeIndex, isCheakPosY);

    public void AllInGoScrollView(List<BlockItem> items) => scrollContent.SortListAfterItemsAllIn(listItem, items);

    /// <summary>The centre in the world of a slot, counted from the tray's left edge.</summary>
    public Vector3 GetPosByIndex(int index, float posZ) =>
        Object.ToWorld(new Vector2(Object.Rect.X + scrollContent.CellWidth / 2 + scrollContent.Step * index, Object.Rect.Center.Y))
            .WithZ(posZ);

    public Vector3 GetRealPosByIndex(int index, float posZ) => GetPosByIndex(index, posZ);

    /// <summary>The piece at a position of the tray.</summary>
    public int GetParamIndexByIndex(int blockIndex) => listItem[blockIndex].Index;

    public int GetItemCount() => listItem.Count;

    public int GetParamListCount() => listItem.Count;

    /// <summary>Takes out the piece at a point of the view, and tells which it was; -1 when there is none.</summary>
    public int GetSelectIndex(Vector3 pos) =>
        scrollContent.GetSelectItem(pos) is { } cell ? GetSelecItemIndex(cell, GameControl.GetInstance()) : GameControl.NoCell;

    /// <summary>Takes out the piece in a cell, and tells which it was.</summary>
    public int GetSelecItemIndex(ScrollItem scrollItem, GameControl gameControl)
    {
        int piece = GetParamIndexByIndex(scrollItem.Index);
        RemoveItem(scrollItem.Index, isRunAction: true, isdelaction: false);
        EndSpentFilter(gameControl);
        return piece;
    }

    static BlockParam RecordOf(int index) => CustomParam.BlockParams[Math.Clamp(index, 0, CustomParam.BlockParams.Count - 1)];

    int Insert(int position, BlockParam record)
    {
        position = Math.Clamp(position, 0, listItem.Count);
        listItem.Insert(position, record);
        return position;
    }

    void Deal(List<BlockParam> records)
    {
        while (records.Count > 0)
        {
            int drawn = Dice.Roll(0, records.Count);
            listItem.Add(records[drawn]);
            records.RemoveAt(drawn);
        }
        scrollContent.SetDataCount(listItem.Count);
        scrollContent.FinishUpdate();
    }
}
