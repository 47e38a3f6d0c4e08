namespace Jigsaw.Engine.Drawing;

/// <summary>A component that shows on screen. Unless it says otherwise, it is drawn in the order of the tree.</summary>
public abstract class Drawable : Component
{
    Material? material;
    Color color = Color.White;

    [NotCopied]
    bool ownsMaterial;

    public Color Color { get => color; set => Change(ref color, value); }

    /// <summary>The opacity of <see cref="Color"/>.</summary>
    public float Alpha { get => color.A; set => Color = color.WithAlpha(value); }

    /// <summary>The material in use, which others may share. None draws plainly.</summary>
    public Material? Material
    {
        get => material;
        set
        {
            if (Change(ref material, value))
                ownsMaterial = false;
        }
    }

    /// <summary>The material, after replacing a shared one by a copy that can be changed without affecting anything else.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (!ownsMaterial)
                Material = material?.Copy() ?? new();
            ownsMaterial = true;
            return material!;
        }
    }

    /// <summary>Counts the changes to what <see cref="Draw"/> shows.</summary>
    internal int Version { get; private set; }

    /// <summary>The part of the world in which it could be seen when a frame was last drawn; none until then.</summary>
    internal Rect? SeenThrough { get; set; }

    /// <summary>Where the change tracker that took it last keeps what it looked like.</summary>
    [NotCopied]
    internal DrawableSlot Tracked;

    /// <summary>Whether any of it showed in the frame last drawn.</summary>
    internal bool WasSeen { get; set; } = true;

    /// <summary>A place of its own in the stack, where no clip of an ancestor applies.</summary>
    protected internal virtual DrawOrder? OwnOrder => null;

    /// <summary>
    /// The local area that <see cref="Draw"/> stays within. Whoever gives one must report every change by <see cref="Change"/> or
    /// <see cref="Redraw"/>; without one, the whole screen is drawn anew in every frame that is drawn at all.
    /// </summary>
    protected internal virtual Rect? Bounds => null;

    /// <summary>The colour that everything it draws is multiplied by.</summary>
    internal virtual Color DrawnColor => color;

    /// <summary>Whether it fills all of its bounds, so that at full opacity nothing behind it need be drawn.</summary>
    internal virtual bool IsSolid => false;

    /// <summary>The picture that it draws from, if it has just one.</summary>
    internal virtual Texture? Source => null;

    /// <summary>Whether it belongs to its object's render layer rather than to the interface.</summary>
    internal virtual bool IsInWorld => false;

    /// <summary>Draws in the object's local coordinates. The painter applies <see cref="Color"/>, fades and the material's tint.</summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>Reports that <see cref="Draw"/> would now show something else.</summary>
    protected void Redraw()
    {
        MarkChanged();
        if (IsRunning)
            Stage.InvalidateLook(this);
    }

    /// <summary>Stores a value that <see cref="Draw"/> shows.</summary>
    protected new bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Redraw();
        return true;
    }

    private protected void MarkChanged() => Version++;
}
