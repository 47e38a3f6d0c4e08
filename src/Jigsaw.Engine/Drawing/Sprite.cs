namespace Jigsaw.Engine.Drawing;

/// <summary>An area of a texture. Destroying a sprite leaves its texture alone, unless the texture was made for it.</summary>
/// <param name="texture">The picture that holds it.</param>
/// <param name="rect">In pixels from the texture's lower left corner; all of it by default.</param>
public sealed class Sprite(Texture texture, Rect? rect = null) : Asset
{
    /// <summary>At this density a sprite's pixel is one canvas unit.</summary>
    public const float StandardPixelsPerUnit = 100;

    public Texture Texture { get; } = texture;

    public Rect Rect { get; } = rect ?? new(Vector2.Zero, texture.Size);

    /// <summary>The margins, in pixels, that keep their size when the sprite is drawn sliced.</summary>
    public Borders Borders { get; init; }

    /// <summary>Pixels to a world unit.</summary>
    public float PixelsPerUnit { get; init; } = StandardPixelsPerUnit;

    /// <summary>The point, as a share of the size, that a world sprite puts on its object's position.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The size in canvas units.</summary>
    public Vector2 NativeSize => Rect.Size * CanvasUnitsPerPixel;

    public Vector2 WorldSize => Rect.Size / PixelsPerUnit;

    internal bool OwnsTexture { get; init; }

    internal float CanvasUnitsPerPixel => StandardPixelsPerUnit / PixelsPerUnit;

    internal ImagePyramid? Pixels => IsDestroyed ? null : Texture.Pixels(Rect);

    /// <summary>The size of a border's pixel when the sprite is sliced over an area.</summary>
    internal float BorderUnit(Rect area, float borderScale)
    {
        // Borders that don't fit shrink alike in both directions, which keeps round corners round.
        float largestThatFits = MathF.Min(area.Width / (Borders.Left + Borders.Right), area.Height / (Borders.Top + Borders.Bottom));
        return MathF.Min(CanvasUnitsPerPixel * borderScale, largestThatFits);
    }

    protected override void Release()
    {
        Texture.Losses++;
        if (OwnsTexture)
            Texture.Destroy();
    }
}
