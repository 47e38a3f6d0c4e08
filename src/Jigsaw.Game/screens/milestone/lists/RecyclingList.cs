namespace Jigsaw.Game.Screens.Milestone;

/// <summary>
/// Shows a long list in a scroll view with one window's worth of cells: those that scroll out are kept as spares and
/// given to the elements that scroll in. A subclass supplies the cells and the vertical layout.
/// </summary>
public abstract class RecyclingList : Component
{
    protected readonly List<RecycledCell> _listItem = [];
    protected readonly List<RecycledCell> _unUseItem = [];
    protected int _dataCount;
    protected int _curScrollPerLineIndex = -1;

    public enum ScrollDir
    {
        Horizontal,
        Vertical,
    }

    public int MaxPerLine { get; set; } = 2;

    public float CellWidth { get; set; } = 200;

    public float CellHeight { get; set; } = 200;

    public float CellWidthSpace { get; set; }

    public float CellHeightSpace { get; set; }

    public ScrollDir MyScrollDir { get; set; } = ScrollDir.Vertical;

    /// <summary>The scrolled rectangle that holds the cells.</summary>
    public SceneObject MyScrollContent { get; set; } = null!;

    /// <summary>The rows in the live window.</summary>
    public abstract int ViewCount { get; }

    /// <summary>Renders a cell for the element of an index.</summary>
    public Action<SceneObject, int>? OnInitializeItem { get; set; }

    public float RowPitch => CellHeight + CellHeightSpace;

    protected float ColumnPitch => CellWidth + CellWidthSpace;

    protected ScrollView? _scrollRect => Object.Get<ScrollView>();

    protected bool IsVertical => MyScrollDir == ScrollDir.Vertical;

    public void InitContent(int itemSize, int defShowIndex)
    {
        if (_scrollRect is not { } view || MyScrollContent is null || TemplateFor(0) is null)
        {
            Log.Error($"异常:请检测<{Object.Name}>对象上UIWarpContent对应ScrollRect、Content、GoItemPrefab 是否存在值...."
                + $"{_scrollRect} _{MyScrollContent}_{TemplateFor(0)}");
            return;
        }
        if (itemSize <= 0)
            return;

        SetDataCount(itemSize);
        view.Scrolled.Clear();
        view.Scrolled.Add(OnValueChanged);
        _unUseItem.Clear();
        _listItem.Clear();
        if (defShowIndex != 0)
            GotoItem(defShowIndex);
        else
            SetUpdateRectItem(0);
    }

    /// <summary>Resizes the content; the cells stay as they are.</summary>
    public void SetDataCount(int count)
    {
        if (count == _dataCount)
            return;
        _dataCount = count;
        SetUpdateContentSize();
    }

    public virtual void SetUpdateContentSize()
    {
        int lines = (_dataCount + MaxPerLine - 1) / MaxPerLine;
        MyScrollContent.SizeDelta = IsVertical
            ? MyScrollContent.SizeDelta with { Y = ContentHeight(lines) }
            : MyScrollContent.SizeDelta with { X = ColumnPitch * (lines - 1) };
    }

    /// <summary>Moves the live window so that it starts at a row.</summary>
    public void SetUpdateRectItem(int scrollPerLineIndex)
    {
        if (scrollPerLineIndex < 0)
            return;
        _curScrollPerLineIndex = scrollPerLineIndex;
        int first = scrollPerLineIndex * MaxPerLine, end = first + ViewCount * MaxPerLine;
        foreach (RecycledCell cell in _listItem.Where(cell => cell.Index < first || cell.Index >= end).Reverse().ToArray())
            Park(cell);
        for (int index = first; index < Math.Min(end, _dataCount); index++)
        {
            if (!IsExistDataByDataIndex(index))
                CreateItem(index);
        }
    }

    public void GotoItem(int ItemIndex)
    {
        int row = Math.Max(0, Math.Min(ItemIndex, _dataCount - MaxPerLine * ViewCount)) / MaxPerLine;
        MyScrollContent.AnchoredPosition = IsVertical
            ? MyScrollContent.AnchoredPosition with { Y = ScrollOffsetOf(row) }
            : MyScrollContent.AnchoredPosition with { X = ColumnPitch * row };
        SetUpdateRectItem(GetCurScrollPerLineIndex());
    }

    /// <summary>The window follows at the very ends too, where one turn of the wheel can land from far away.</summary>
    public virtual void OnValueChanged(Vector2 vt2)
    {
        if ((IsVertical ? vt2.Y : vt2.X) is >= 0 and <= 1 && GetCurScrollPerLineIndex() is var row && row != _curScrollPerLineIndex)
            SetUpdateRectItem(row);
    }

    public virtual int GetCurScrollPerLineIndex()
    {
        Vector2 travelled = Vector2.Abs(MyScrollContent.AnchoredPosition);
        return (int)(IsVertical ? travelled.Y / RowPitch : travelled.X / ColumnPitch);
    }

    public Vector3 GetLocalPositionByIndex(int index)
    {
        (int line, int place) = Math.DivRem(index, MaxPerLine);
        return (IsVertical ? CellPosition(line, place) : new(ColumnPitch * line, -RowPitch * place)).WithZ();
    }

    public bool IsExistDataByDataIndex(int dataIndex) => _listItem.Exists(cell => cell.Index == dataIndex);

    /// <summary>An element has been inserted at this index.</summary>
    public void AddItem(int dataIndex)
    {
        if (dataIndex < 0 || dataIndex > _dataCount)
            return;
        bool showsLast = _listItem.Exists(cell => cell.Index >= _dataCount - 1);
        SetDataCount(_dataCount + 1);
        foreach (RecycledCell cell in _listItem.Where(cell => cell.Index >= dataIndex).ToArray())
            cell.Index += showsLast ? 1 : 0;
        if (showsLast)
            SetUpdateRectItem(GetCurScrollPerLineIndex());
    }

    /// <summary>The element at this index has been removed.</summary>
    /// <param name="isReal">Destroys its cell even where a spare would be of use.</param>
    public void DelItem(int dataIndex, bool isReal = false)
    {
        if (dataIndex < 0 || dataIndex >= _dataCount)
            return;
        bool keepsCell = _listItem.Count < _dataCount && !isReal;
        SetDataCount(_dataCount - 1);
        foreach (RecycledCell cell in _listItem.Where(cell => cell.Index >= dataIndex).Reverse().ToArray())
        {
            if (cell.Index > dataIndex)
                cell.Index--;
            else if (keepsCell)
                Park(cell);
            else if (_listItem.Remove(cell))
                cell.Object.Destroy();
        }
        SetUpdateRectItem(GetCurScrollPerLineIndex());
    }

    /// <summary>Renders every live cell again, in place.</summary>
    public void RefreshAgainItem()
    {
        foreach (RecycledCell cell in _listItem.ToArray())
            OnInitializeItem?.Invoke(cell.Object, cell.Index);
    }

    /// <summary>Empties the list, so that it can be filled again.</summary>
    public void DestroyCells()
    {
        foreach (RecycledCell cell in _listItem.Concat(_unUseItem))
            cell.Object.Destroy();
        _listItem.Clear();
        _unUseItem.Clear();
        SetDataCount(0);
    }

    public void CreateItem(int dataIndex)
    {
        RecycledCell? cell = _unUseItem.Find(spare => CanReuse(spare, dataIndex));
        if (cell is not null)
            _unUseItem.Remove(cell);
        else if (AddChild(TemplateFor(dataIndex), MyScrollContent) is { } copy)
            cell = copy.Add(NewCell());
        else
            return;

        cell.WarpContent = this;
        _listItem.Add(cell);
        cell.Index = dataIndex;
    }

    public static SceneObject? AddChild(SceneObject? goPrefab, SceneObject? parent)
    {
        if (goPrefab is not null && parent is not null)
            return goPrefab.Copy(parent);
        Log.Error("异常。UIWarpContent addChild(goPrefab = null  || parent = null)");
        return null;
    }

    protected abstract SceneObject? TemplateFor(int dataIndex);

    protected abstract RecycledCell NewCell();

    /// <summary>Where a cell of a vertical list stands.</summary>
    protected abstract Vector2 CellPosition(int row, int column);

    /// <summary>How long a vertical list is.</summary>
    protected abstract float ContentHeight(int rows);

    /// <summary>The content's anchored y at which a row starts the view.</summary>
    protected virtual float ScrollOffsetOf(int row) => RowPitch * row;

    protected virtual int SpareIndexOf(RecycledCell cell) => -1;

    protected virtual bool CanReuse(RecycledCell spare, int dataIndex) => true;

    protected override void OnCreate()
    {
        if (_scrollRect is { } view)
            (view.Vertical, view.Horizontal) = (IsVertical, !IsVertical);
    }

    protected override void OnDestroy()
    {
        OnInitializeItem = null;
        _listItem.Clear();
        _unUseItem.Clear();
    }

    void Park(RecycledCell cell)
    {
        _listItem.Remove(cell);
        cell.MoveTo(SpareIndexOf(cell));
        _unUseItem.Add(cell);
    }
}
