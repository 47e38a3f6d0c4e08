using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Puzzle.Tray;

/// <summary>The tray and the touch area, for the play screen's template.</summary>
public static class TrayTemplate
{
    /// <summary>As wide as its parent, and positioned by the middle of its top edge. It takes no presses itself.</summary>
    public static SceneObject Tray(string name, float height)
    {
        SceneObject content = Node("Content", (0, height)).Anchored(Anchor.Left);
        SceneObject tray = Node(name, Node("Viewport", content).Pivoted(Anchor.Left).Stretch())
            .Across(Anchor.Bottom, height, y: height).Pivoted(Anchor.Top);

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
