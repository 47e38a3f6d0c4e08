namespace Jigsaw.Engine.UI;

/// <summary>Something of the interface that fills its object's rectangle and can be pressed.</summary>
public abstract class Graphic : Drawable
{
    /// <summary>Multiplies the colour. It belongs to buttons, so that their feedback leaves the graphic's own colour alone.</summary>
    public Color Tint { get; set => Change(ref field, value); } = Color.White;

    public bool CatchesPresses { get; set; } = true;

    protected internal override Rect? Bounds => Object.Rect;

    internal override Color DrawnColor => Color * Tint;

    /// <summary>Whether it draws nothing but its whole rectangle, so that as a mask it needs no more than a clip.</summary>
    internal virtual bool IsPlainRectangle => false;

    /// <summary>Its outline, if that is a rounded rectangle. As a mask it then needs a clip and no layers, which are slow.</summary>
    internal virtual RoundedRect? RoundedOutline => null;

    /// <summary>Gives the rectangle the size of the picture that it shows, if there is one.</summary>
    public virtual void SetNativeSize() { }

    protected override void OnCreate() => Object.EnsureRect();

    private protected void Resize(Vector2 size)
    {
        Object.AnchorMax = Object.AnchorMin;
        Object.SizeDelta = size;
    }
}
