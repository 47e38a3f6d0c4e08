namespace BattleSceneCtrl;

/// <summary>
/// The tray's list of cells. It knows only how many entries there are, keeps cells for the few in its window, and has
/// <see cref="OnInitializeItem"/> draw them.
/// </summary>
public sealed partial class ScrollContent : Component
{
    public enum ScrollDir { Horizontal, Vertical }

    const float DepthPerIndex = 0.001f;
    const float StillSpeed = 0.01f;

    public int MaxPerLine = 1;
    public float CellWidth = 250, CellHeight = 250, CellWidthSpace = 10, CellHeightSpace;
    public ScrollDir MyScrollDir;

    /// <summary>The touch area, whose local coordinates are the view coordinates.</summary>
    public SceneObject TouchControllerRectTransform = null!;

    public SceneObject MyScrollContent = null!;

    /// <summary>The templates of a cell, and of a piece on the board.</summary>
    public SceneObject ItemPrefab = null!, blockPrefab = null!;

    /// <summary>The number of lines in the window.</summary>
    public int ViewCount;

    /// <summary>The first line of the window.</summary>
    public int _curScrollPerLineIndex = -1;

    /// <summary>Draws an entry on a cell.</summary>
    public Action<SceneObject, int>? OnInitializeItem;

    readonly List<ScrollItem> _listItem = [];
    readonly Queue<ScrollItem> _unUseItem = [];
    int _dataCount;

    public ScrollView ScrollRect => Object.Require<ScrollView>();

    /// <summary>From one slot to the next.</summary>
    public float Step => CellWidth + CellWidthSpace;

    /// <summary>0 at the list's start, and below that as it scrolls on.</summary>
    public float ContentX
    {
        get => MyScrollContent.AnchoredPosition.X;
        set => MyScrollContent.AnchoredPosition = MyScrollContent.AnchoredPosition with { X = value };
    }

    public float ViewportWidth => MyScrollContent.Parent!.Size.X;

    bool IsVertical => MyScrollDir == ScrollDir.Vertical;

    public void InitContent(int itemSize, bool defShowIndex)
    {
        SetDataCount(itemSize);
        ScrollRect.Scrolled.Clear();
        ScrollRect.Scrolled.Add(OnValueChanged);
        _unUseItem.Clear();
        _listItem.Clear();
        GotoItem(defShowIndex ? 1 : 0);
        MyScrollContent.AnchoredPosition = Vector2.Zero;
        FinishUpdate();
    }

    public void GotoItem(int ItemIndex)
    {
        int line = Math.Max(0, Math.Min(ItemIndex, _dataCount - MaxPerLine * ViewCount)) / MaxPerLine;
        MyScrollContent.AnchoredPosition = IsVertical ? new(ContentX, (CellHeight + CellHeightSpace) * line) : new(-Step * line, 0);
        OnValueChanged(new(0.5f));
    }

    /// <param name="vt2">The normalised position of the scroll view.</param>
    public void OnValueChanged(Vector2 vt2)
    {
        // Cells that pieces are flying to must not be recycled under them.
        if (GameControl.GetInstance().inscroll)
            return;
        if (!IsVertical && vt2.X is <= 0 or >= 1 && MathF.Abs(ScrollRect.Velocity.X) < StillSpeed && Touches.Count == 0)
            ScrollRect.HorizontalPosition = vt2.X > 0 ? 1 : 0;
        if (GetCurScrollPerLineIndex() != _curScrollPerLineIndex)
            FinishUpdate();
    }

    public int GetCurScrollPerLineIndex() =>
        (int)MathF.Max(0, IsVertical ? MyScrollContent.AnchoredPosition.Y / (CellHeight + CellHeightSpace) : -ContentX / Step);

    public Vector3 GetLocalPositionByIndex(int index) => new(Step * (index / MaxPerLine), 0, DepthPerIndex * index);

    public int GetListCount() => _listItem.Count;

    public bool IsExistDataByDataIndex(int dataIndex) => _listItem.Exists(cell => cell.Index == dataIndex);

    public void StopScrollrectMove() => ScrollRect.Stop();

    public void SetAllItemsActive() => _listItem.ForEach(cell => cell.SetActive(true));

    /// <summary>Brings the window up to date with the scroll position.</summary>
    public void FinishUpdate(float value = 0, bool isdelaction = false) =>
        SetUpdateRectItem(GetCurScrollPerLineIndex(), isLateShow: false, isdelaction);

    /// <summary>Recycles the cells outside the window that starts at a line, and makes those that it lacks.</summary>
    /// <param name="isLateShow">New cells stay hidden.</param>
    /// <param name="isdelaction">New cells slide in beside the ones that are closing a gap.</param>
    public void SetUpdateRectItem(int scrollPerLineIndex, bool isLateShow, bool isdelaction)
    {
        if (scrollPerLineIndex < 0)
            return;
        _curScrollPerLineIndex = scrollPerLineIndex;
        RecycleWhere(cell => !IsInWindow(cell.Index));

        ScrollItem[] before = [.. _listItem];
        foreach (int index in MissingInWindow())
        {
            ScrollItem cell = CreateItem(index, isLateShow, isPosZero: false);
            if (!isdelaction || before.MinBy(other => Math.Abs(other.Index - index)) is not { } nearest)
                continue;
            cell.SetCurPos(cell.Object.LocalPosition with { X = nearest.Object.LocalPosition.X + Step * (index - nearest.Index) });
            cell.UpdatePos(isRunAction: true);
        }
    }

    /// <param name="isPosZero">The cell slides to its slot from the list's start.</param>
    public ScrollItem CreateItem(int dataIndex, bool lateShow, bool isPosZero)
    {
        ScrollItem cell = CreatTempItem();
        cell.SetActive(!lateShow);
        cell.SetCurPos(Vector3.Zero);
        cell.SetIndex(dataIndex, isRunAction: isPosZero);
        _listItem.Add(cell);
        return cell;
    }

    /// <summary>A hidden cell that is not in the list yet.</summary>
    public ScrollItem CreatTempItem()
    {
        ScrollItem cell = _unUseItem.TryDequeue(out ScrollItem? unused) ? unused : AddChild(ItemPrefab, MyScrollContent).Add<ScrollItem>();
        cell.WarpContent = this;
        cell.SetActive(false);
        cell.Piece.LocalPosition = cell.Piece.LocalPosition with { Y = 0 };
        return cell;
    }

    public SceneObject AddChild(SceneObject template, SceneObject parent) => template.Copy(parent);

    public void CreatAllItems(int count)
    {
        foreach (int index in MissingBetween(0, count))
            CreateItem(index, lateShow: false, isPosZero: false);
    }

    public void DeletItemAndObj(ScrollItem scrollitem)
    {
        _listItem.Remove(scrollitem);
        scrollitem.Object.Destroy();
    }

    protected override void OnCreate()
    {
        (ScrollRect.Horizontal, ScrollRect.Vertical) = (!IsVertical, IsVertical);
        ViewCount = GameDef.GetInstance().DeviceScreen switch
        {
            GameDef.ScreenType.PAD => 9,
            GameDef.ScreenType.FullScreen => 5,
            _ => 6,
        };
    }

    bool IsInWindow(int index) => index / MaxPerLine - _curScrollPerLineIndex is >= 0 and var line && line < ViewCount;

    int[] MissingInWindow() => MissingBetween(_curScrollPerLineIndex * MaxPerLine, (_curScrollPerLineIndex + ViewCount) * MaxPerLine);

    int[] MissingBetween(int first, int end) =>
        [.. Enumerable.Range(first, Math.Max(0, Math.Min(end, _dataCount) - first)).Except(_listItem.Select(cell => cell.Index))];

    void RecycleWhere(Predicate<ScrollItem> isSpare)
    {
        foreach (ScrollItem cell in _listItem.FindAll(isSpare))
        {
            _listItem.Remove(cell);
            _unUseItem.Enqueue(cell);
            cell.SetActive(false);
        }
    }
}
