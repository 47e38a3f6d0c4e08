namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The measures of a grid of packages on this device.</summary>
public static class PackageGrid
{
    /// <summary>The gap above the first row, beyond that between the rows.</summary>
    public static float ExtraTopMargin => 0.3f * Interval;

    public static int Columns => LayoutInfo.Instance.GalleryRowCount;

    public static Vector2 CellSize => new(LayoutInfo.Instance.GalleryGridWidth, LayoutInfo.Instance.GalleryGridHeight);

    /// <summary>From one cell to the next.</summary>
    public static Vector2 Step => CellSize + new Vector2(Interval / 2, Interval);

    public static float Width => Columns * Step.X - Interval / 2;

    /// <summary>The room at the foot of the screen that a grid leaves to the menu bar.</summary>
    public static float MenuRoom => LayoutInfo.Instance.ScreenHeight * (LayoutInfo.Instance.IsPad ? 0.0743f : 0.08162f);

    /// <summary>How far a grid reaches up into its row of tabs.</summary>
    public static float TabOverlap => 0.2f * LayoutInfo.Instance.TypeGridHeight;

    /// <summary>The window of a grid that has only its tabs between it and the upper bar.</summary>
    public static Vector2 FullSize
    {
        get
        {
            LayoutInfo layout = LayoutInfo.Instance;
            return new(Width, layout.ScreenHeight - layout.UpperHeight - MenuRoom - (layout.TypeGridHeight - TabOverlap));
        }
    }

    static float Interval => LayoutInfo.Instance.GalleryGridInterval;

    public static float ContentHeight(int cells) => (cells + Columns - 1) / Columns * Step.Y + 0.2f * CellSize.Y;

    /// <summary>Puts a cell at a place of the grid whose content is <paramref name="content"/>.</summary>
    public static void Place(SceneObject cell, SceneObject content, int index)
    {
        (int row, int column) = Math.DivRem(index, Columns);
        LayoutUtility.SetParentExtension(cell, content);
        cell.Anchored(Anchor.TopLeft, column * Step.X, -(row + 1) * Step.Y - ExtraTopMargin).Pivoted(Anchor.BottomLeft);
    }
}
