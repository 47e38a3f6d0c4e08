namespace Jigsaw.Engine.Drawing;

/// <summary>
/// A square of one unit around its object's position, with up to four sets of texture coordinates, drawn by its material on the
/// object's render layer and sorted there by z.
/// </summary>
public sealed partial class Quad : Drawable
{
    public const int UvSets = 4;

    static readonly Rect Square = new(-0.5f, -0.5f, 1, 1);

    readonly QuadUv[] uvs = [QuadUv.Whole, QuadUv.Whole, QuadUv.Whole, QuadUv.Whole];

    // One that is baked into the picture under it draws nothing of its own: it is left out of each frame, as a piece's relief is.
    protected internal override Rect? Bounds => IsBakedIn ? default(Rect) : Square;

    internal override bool IsInWorld => true;

    /// <summary>Sets one set of coordinates, in the order bottom-left, top-right, bottom-right, top-left.</summary>
    public void SetUv(int set, params ReadOnlySpan<Vector2> corners)
    {
        if (corners is not [var bottomLeft, _, var bottomRight, var topLeft])
            throw new ArgumentException("A quad has four corners.", nameof(corners));
        Change(ref uvs[set], new(bottomLeft, bottomRight, topLeft));
    }

    protected internal override void Draw(Painter painter)
    {
        if (Material is { Look: Look.MaskedPicture or Look.Relief })
            DrawBakes(painter, Material);
        else if (Material?.GetTexture(Material.MainTexture) is { } texture)
            painter.DrawTexture(texture, Square, new(uvs[0].BottomLeft, uvs[0].TopRight - uvs[0].BottomLeft));
    }
}
