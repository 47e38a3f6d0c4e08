namespace Jigsaw.Engine.Drawing;

/// <summary>Where a quad's corners lie in a texture, in shares of it from the lower left. The fourth follows from these three.</summary>
readonly record struct QuadUv(Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopLeft)
{
    public static QuadUv Whole => new(Vector2.Zero, Vector2.UnitX, Vector2.UnitY);

    public Vector2 Across => BottomRight - BottomLeft;
    public Vector2 Up => TopLeft - BottomLeft;
    public Vector2 TopRight => BottomRight + Up;
}
