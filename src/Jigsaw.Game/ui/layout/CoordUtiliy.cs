namespace Jigsaw.Game.UI.Layout;

/// <summary>Conversions between the kinds of points.</summary>
public static class CoordUtiliy
{
    public static float GetDistance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);

    public static Vector2 ToVector2(Vector3 point) => point.XY();

    public static Vector2 ToVector2(IntCoord2D cell) => new(cell.x, cell.y);

    public static IntCoord2D ToIntCoord2D(Vector2 point) => IntCoord2D.Round(point.X, point.Y);

    public static Vector3 ToVector3(Vector2 point) => point.WithZ();

    /// <summary>The anchored position that puts an element with one anchor point at a local position.</summary>
    public static Vector2 LocalPositionToAnchorPosition(SceneObject rect, Vector2 localPos) =>
        rect.AnchorMin == rect.AnchorMax
            ? localPos + rect.Parent!.SizeDelta * (rect.Parent.Pivot - rect.AnchorMin)
            : throw new InvalidOperationException("Recttransform had two different anchors");
}
