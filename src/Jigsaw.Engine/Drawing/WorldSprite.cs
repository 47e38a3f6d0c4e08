namespace Jigsaw.Engine.Drawing;

/// <summary>Shows a sprite at its size in world units, on its object's render layer and sorted there by z.</summary>
public sealed class WorldSprite : Drawable
{
    // Where a shadow falls, in shares of its size: the light comes from the upper left.
    static readonly Vector2 ShadowFall = new(0.025f, -0.05f);
    static readonly Color ShadowColor = new(0, 0, 0, 0.55f);

    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>The sprite's area in local coordinates.</summary>
    public Rect Rect => Sprite is null ? default : new(-Sprite.Pivot * Sprite.WorldSize, Sprite.WorldSize);

    protected internal override Rect? Bounds => IsShadow ? Spread.Grown(Rect.Size.Length() * ShadowFall.Length()) : Rect;

    internal override bool IsInWorld => true;

    bool IsShadow => Material is { Look: Look.Shadow };

    Rect Spread => new(Rect.Center - Rect.Size * ImagePyramid.BlurredSpread / 2, Rect.Size * ImagePyramid.BlurredSpread);

    protected internal override void Draw(Painter painter)
    {
        if (Sprite?.Pixels is not { } pixels)
            return;
        if (!IsShadow)
        {
            painter.DrawSprite(Sprite, Rect);
            return;
        }
        Vector2 fall = Object.ToLocal(Object.ToWorld(Vector2.Zero) + ShadowFall * Rect.Width * MathF.Abs(Object.WorldScale.X));
        painter.Color *= ShadowColor;
        painter.DrawImage(pixels.Blurred, new(Spread.Min + fall, Spread.Size));
    }
}
