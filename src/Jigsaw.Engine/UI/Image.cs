/*
 * Paints its object's rectangle by one of three paths that Draw picks from the material:
 * spotlight, shine, or the sprite itself. DrawSprite chooses by mode and borders how the sprite
 * covers the area, and DrawShine calls it again to outline a pattern. The internal properties tell
 * without painting whether the result is plain, solid or rounded, so they must agree with what the
 * drawing does.
 */
namespace Jigsaw.Engine.UI;

/// <summary>Shows a sprite, or without one a plain rectangle of its colour.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set => Change(ref field, value); }

    public ImageMode Mode { get; set => Change(ref field, value); }

    /// <summary>Fits a sprite that isn't sliced or tiled into the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set => Change(ref field, value); }

    /// <summary>Enlarges the borders of a sliced image and the tiles of a tiled one.</summary>
    public float DetailScale { get; set => Change(ref field, value); } = 1;

    /// <summary>The share of a filled image that shows, from its left edge.</summary>
    public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    internal override bool IsPlainRectangle => Sprite is null && Mode != ImageMode.Filled;

    internal override Texture? Source => Sprite?.Texture;

    internal override bool IsSolid => IsStretchedPlainly && (Sprite is null || Sprite.Pixels is { Coverage.IsOpaque: true });

    internal override RoundedRect? RoundedOutline
    {
        get
        {
            if (!IsStretchedPlainly || Sprite?.Pixels is not { Coverage.RoundedShape: { } shape } pixels)
                return null;
            Rect area = Object.Rect;
            // Sliced without borders is drawn stretched, so it is measured that way too.
            bool isSliced = Mode == ImageMode.Sliced && Sprite.Borders != default;
            if (isSliced && !HasCornersWithin(Sprite.Borders, shape, pixels.Size))
                return null;
            // The size of one sprite pixel in the rectangle. A 100 by 100 sprite stretched over
            // 200 by 50 gives (2, 0.5), so an inset of 10 becomes 20 by 5.
            Vector2 unit = isSliced ? new(Sprite.BorderUnit(area, DetailScale)) : area.Size / pixels.Size;
            Rect inner = Rect.Between(area.Min + shape.Rect.Min * unit, area.Max - (pixels.Size - shape.Rect.Max) * unit);
            return new(inner, shape.Radii * unit);
        }
    }

    /// <summary>
    /// The pattern spans both modes, so a material or a kept aspect rules out Sliced as well as
    /// Simple.
    /// </summary>
    bool IsStretchedPlainly => Material is null && !PreserveAspect && Mode is ImageMode.Simple or ImageMode.Sliced;

    public override void SetNativeSize()
    {
        if (Sprite is not null)
            Resize(Sprite.NativeSize);
    }

    protected internal override void Draw(Painter painter)
    {
        Rect area = Object.Rect;
        // Clips and leaves the area whole, so the sprite is cut, not squeezed: 200 wide at 0.25
        // shows the left 50.
        if (Mode == ImageMode.Filled && FillAmount < 1)
            painter.Clip(area with { Width = area.Width * FillAmount });

        if (Material is { Look: Look.Spotlight })
        {
            if (Spotlight.Draw(painter, area, Material))
                Redraw();
        }
        else if (Material is { Look: Look.Shine })
        {
            DrawShine(painter, area, Material);
        }
        else
        {
            DrawSprite(painter, area);
        }
    }

    // Otherwise slicing would stretch them out of round.
    static bool HasCornersWithin(Borders borders, RoundedRect shape, Vector2 size) =>
        Vector2.LessThanOrEqualAll(shape.Rect.Min + shape.Radii, new(borders.Left + 1, borders.Bottom + 1))
        && Vector2.LessThanOrEqualAll(size - shape.Rect.Max + shape.Radii, new(borders.Right + 1, borders.Top + 1));

    void DrawSprite(Painter painter, Rect area)
    {
        if (Sprite is null)
            painter.Fill(area);
        else if (Mode == ImageMode.Tiled)
            painter.DrawRepeating(Sprite.Pixels, area, new(area.Min, Sprite.NativeSize * DetailScale));
        else if (Mode != ImageMode.Simple && Sprite.Borders != default)
            painter.DrawSliced(Sprite, area, DetailScale);
        else
            painter.DrawSprite(Sprite, PreserveAspect ? Fit(Sprite.NativeSize, area) : area, onWholePixels: true);
    }

    void DrawShine(Painter painter, Rect area, Material material)
    {
        // An offset of 0.25 at a width of 200 starts the tile 50 further left, and repetition
        // fills the right.
        var tile = new Rect(area.Min - material.GetTextureOffset(Material.MainTexture) * area.Size, area.Size);
        if (material.GetTexture(Material.MainTexture) is not { } pattern)
        {
            painter.DrawRepeating(Sprite?.Pixels, area, tile);
            return;
        }
        // The pattern goes in before BeginOutline, because the sprite drawn after it serves as the
        // outline.
        painter.BeginCutOut(area);
        painter.DrawRepeating(pattern.Pixels(), area, tile);
        painter.BeginOutline(area);
        DrawSprite(painter, area);
        painter.EndCutOut();
    }

    Rect Fit(Vector2 shape, Rect area)
    {
        // The smaller ratio keeps it inside: 100 by 50 in 200 by 200 becomes 200 by 100, and a
        // pivot of 0.5 leaves 50 below.
        Vector2 size = shape * MathF.Min(area.Width / shape.X, area.Height / shape.Y);
        return new(area.Min + (area.Size - size) * Object.Pivot, size);
    }
}
