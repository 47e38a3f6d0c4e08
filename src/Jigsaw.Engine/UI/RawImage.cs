namespace Jigsaw.Engine.UI;

/// <summary>Shows a part of a texture, or without one a plain rectangle of its colour.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set => Change(ref field, value); }

    /// <summary>The part shown, in shares of the texture from its lower left. Beyond 0 to 1 the texture repeats.</summary>
    public Rect UvRect { get; set => Change(ref field, value); } = new(0, 0, 1, 1);

    internal override bool IsPlainRectangle => Texture is null;

    internal override Texture? Source => Texture;

    internal override bool IsSolid =>
        Material is null && !UvRect.IsEmpty && (Texture is null || Texture.Pixels() is { Coverage.IsOpaque: true });

    public override void SetNativeSize()
    {
        if (Texture is not null)
            Resize(Texture.Size * UvRect.Size);
    }

    protected internal override void Draw(Painter painter)
    {
        if (Texture is null)
            painter.Fill(Object.Rect);
        else
            painter.DrawTexture(Texture, Object.Rect, UvRect);
    }
}
