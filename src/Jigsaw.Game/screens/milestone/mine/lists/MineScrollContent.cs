namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The grid of one of my puzzles' tabs.</summary>
public sealed class MineScrollContent : RecyclingList
{
    public const string LeftName = "LeftScrollView", RightName = "RightScrollView";

    public SceneObject? ItemPrefab { get; set; }

    /// <summary>The margin before the first column.</summary>
    public float h_rest { get; set; } = 174;

    public override int ViewCount => 8;

    public void ScaleLayout(float factor)
    {
        CellWidth *= factor;
        CellHeight *= factor;
        CellWidthSpace *= factor;
        CellHeightSpace *= factor;
        h_rest *= factor;
    }

    /// <summary>Rebuilds the list after a game.</summary>
    public void RefreshItem()
    {
        DestroyCells();
        Refill();
    }

    /// <summary>Rebuilds the list in the next frame, once for any number of deletions until then.</summary>
    public void DelToRefresh() =>
        CoroutineController.GetInstance().Restart(Object.Name == LeftName ? "mine_del_ref_l" : "mine_del_ref_r", RefillLater());

    protected override SceneObject? TemplateFor(int dataIndex) => ItemPrefab;

    protected override RecycledCell NewCell() => new MineScrollItem();

    protected override Vector2 CellPosition(int row, int column) =>
        new(h_rest + CellWidth / 2 + ColumnPitch * column, -RowPitch * row - CellHeight / 2 - CellHeightSpace);

    protected override float ContentHeight(int rows)
    {
        float extra = DeviceFit.IsTall ? GameDef.FullScreenOffset : !DeviceFit.IsPad && DeviceFit.IsWide ? CellHeightSpace : 0;
        return RowPitch * rows - CellHeightSpace + CellHeight / 2 + extra;
    }

    IEnumerable<Wait> RefillLater()
    {
        yield return Wait.NextFrame;
        if (!IsDestroyed)
            RefreshItem();
    }

    // The list keeps its place, unless it has become too short for that.
    void Refill()
    {
        Object.Require<MineScrollMain>().ReInit();
        float furthest = MathF.Max(0, MyScrollContent.Size.Y - Object.Size.Y);
        MyScrollContent.AnchoredPosition = new(0, Math.Clamp(MyScrollContent.AnchoredPosition.Y, 0, furthest));
        SetUpdateRectItem(GetCurScrollPerLineIndex() - 1);
    }
}

/// <summary>A cell of a <see cref="MineScrollContent"/>.</summary>
public sealed class MineScrollItem : RecycledCell;
