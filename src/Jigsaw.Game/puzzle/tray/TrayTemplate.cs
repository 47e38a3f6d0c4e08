using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Puzzle.Tray;

/// <summary>The tray and the touch area, for the play screen's template.</summary>
public static class TrayTemplate
{
    static readonly Vector2 LeftMiddle = new(0, 0.5f);

    /// <summary>As wide as its parent, and positioned by the middle of its top edge. It draws pieces only, and takes no presses.</summary>
    public static SceneObject Tray(string name, float height)
    {
        var tray = new SceneObject(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.UnitX, Pivot = new(0.5f, 1), SizeDelta = new(0, height) };
        tray.AnchoredPosition = new(0, height);
        var viewport = new SceneObject("Viewport", tray) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Pivot = LeftMiddle, SizeDelta = default };
        var content = new SceneObject("Content", viewport) { AnchorMin = LeftMiddle, AnchorMax = LeftMiddle, Pivot = LeftMiddle, SizeDelta = new(0, height) };
        content.AnchoredPosition = Vector2.Zero;

        tray.Add(new ScrollView { Content = content, Vertical = false });
        ScrollContent cells = tray.Add(new ScrollContent { MyScrollContent = content, blockPrefab = PieceTemplate.Piece() });
        cells.ItemPrefab = Cell(cells.CellWidth);
        tray.Add(new ScrollMain { scrollContent = cells, contentTransform = content });
        return tray;
    }

    /// <summary>Fills its parent, and takes the presses of board and tray alike. It belongs behind the screen's buttons.</summary>
    public static SceneObject TouchArea(string name) => Block(name, Color.Clear).Stretch().CatchingPresses().With<TouchController>();

    // A cell stands at the left edge of its slot.
    static SceneObject Cell(float width) => SceneObject.BuildTemplate(() =>
    {
        var cell = new SceneObject("Item");
        PieceTemplate.Face("obj", cell, PieceLayers.Tray).LocalPosition = new(width / 2, 0, 0);
        return cell;
    });
}
