namespace Jigsaw.Game.UI.Kit;

public static partial class TemplateKit
{
    /// <summary>
    /// Stacks objects from the top, once, and takes the size of the stack. Inactive ones keep their room, and all may be moved later.
    /// </summary>
    public static SceneObject Column(float spacing, params SceneObject[] children) => Column("Column", spacing, children);

    public static SceneObject Column(string name, float spacing, params SceneObject[] children) =>
        LineUp(name, -Vector2.UnitY, spacing, children);

    /// <summary>Like a column, from the left. With a <see cref="RowLayout"/> it closes up as its children change.</summary>
    public static SceneObject Row(float spacing, params SceneObject[] children) => Row("Row", spacing, children);

    public static SceneObject Row(string name, float spacing, params SceneObject[] children) =>
        LineUp(name, Vector2.UnitX, spacing, children);

    /// <summary>A list that scrolls up and down. Its items go into "Viewport/Content", whose height is the list's length.</summary>
    public static SceneObject ScrollList(string name, (float Width, float Height) size, float spacing = 0, params SceneObject[] items)
    {
        SceneObject content = Column("Content", spacing, items).Anchored(Anchor.Top);
        return Scroller(name, size, content.Across(Anchor.Top, content.Size.Y), vertical: true);
    }

    /// <summary>A list that scrolls sideways.</summary>
    public static SceneObject ScrollStrip(string name, (float Width, float Height) size, float spacing = 0, params SceneObject[] items)
    {
        SceneObject content = Row("Content", spacing, items).Anchored(Anchor.Left);
        return Scroller(name, size, content.Sized(content.Size.X, size.Height), vertical: false);
    }

    static SceneObject Scroller(string name, (float Width, float Height) size, SceneObject content, bool vertical)
    {
        // Items hold on to the start of the list, so that they stay put when code makes it longer.
        foreach (SceneObject item in content.Children)
        {
            Vector3 position = item.LocalPosition;
            item.AnchorMin = item.AnchorMax = content.Pivot;
            item.LocalPosition = position;
        }
        SceneObject viewport = Layer("Viewport", content).With<RectClip>();
        return Node(name, size, viewport).CatchingPresses().With<ScrollView>(view =>
            (view.Viewport, view.Content, view.Vertical, view.Horizontal) = (viewport, content, vertical, !vertical));
    }

    static SceneObject LineUp(string name, Vector2 direction, float spacing, SceneObject[] children)
    {
        Vector2 along = Vector2.Abs(direction);
        float length = children.Sum(child => Vector2.Dot(Extent(child), along)) + spacing * Math.Max(0, children.Length - 1);
        Vector2 largest = children.Select(Extent).Aggregate(Vector2.Zero, Vector2.Max);
        Vector2 size = along * length + (Vector2.One - along) * largest;
        PlaceInLine(children, start: -direction * length / 2, direction, spacing);
        return Node(name, (size.X, size.Y), children);
    }

    static void PlaceInLine(IEnumerable<SceneObject> children, Vector2 start, Vector2 direction, float spacing)
    {
        foreach (SceneObject child in children)
        {
            Vector2 extent = Extent(child);
            child.AnchorMin = child.AnchorMax = Anchor.Center;
            child.AnchoredPosition = start + direction * extent / 2 + (child.Pivot - Anchor.Center) * extent;
            start += direction * (extent + new Vector2(spacing));
        }
    }

    static Vector2 Extent(SceneObject node) => node.Size * Vector2.Abs(node.LocalScale.XY());
}
