namespace Jigsaw.Engine.UI;

/// <summary>
/// Moves a content rectangle within a viewport by drags, inertia and the wheel. It does not clip. Code may move or resize
/// the content at any time, even during a drag, and may forward events to the public handlers.
/// </summary>
public partial class ScrollView : Component, IDragListener, IWheelListener
{
    // Rounding must not count as being past an end, or as room to scroll.
    const float Tolerance = 0.01f;

    [NotCopied]
    (Rect View, Rect Content)? reported;

    /// <summary>Raised with <see cref="NormalizedPosition"/> late in any frame in which the content moved or was resized.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    public SceneObject? Content { get; set; }

    /// <summary>The window onto the content: its parent, unless another is set.</summary>
    public SceneObject? Viewport
    {
        get => field ?? Content?.Parent;
        set;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>0 at the content's left or lower end, 1 at its right or upper end, and beyond them while pulled past.</summary>
    public Vector2 NormalizedPosition => new(HorizontalPosition, VerticalPosition);

    public float HorizontalPosition { get => PositionOn(0); set => SetPositionOn(0, value); }

    /// <summary>1 at the top of the content, 0 at its bottom.</summary>
    public float VerticalPosition { get => PositionOn(1); set => SetPositionOn(1, value); }

    bool HasContent => Content is { IsDestroyed: false, Parent: not null };

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    protected override void OnDisable()
    {
        drag = null;
        reported = null;
        Stop();
    }

    protected internal override void OnLateFrame()
    {
        if (!HasContent)
            return;
        (Rect, Rect) now = Measure();
        if (Advance(now))
            now = Measure();
        if (now == reported)
            return;
        reported = now;
        Scrolled.Raise(NormalizedPosition);
    }

    float PositionOn(int axis)
    {
        if (!HasContent)
            return 0;
        (Rect view, Rect content) = Measure();
        float travelled = view.Min[axis] - content.Min[axis], range = content.Size[axis] - view.Size[axis];
        return travelled switch
        {
            _ when MathF.Abs(travelled) <= Tolerance => 0,
            _ when range <= Tolerance => travelled > 0 ? 1 : 0,
            _ when MathF.Abs(travelled - range) <= Tolerance => 1,
            _ => travelled / range,
        };
    }

    void SetPositionOn(int axis, float position)
    {
        if (!HasContent)
            return;
        (Rect view, Rect content) = Measure();
        float distance = view.Min[axis] - position * (content.Size[axis] - view.Size[axis]) - content.Min[axis];
        if (MathF.Abs(distance) <= Tolerance)
            return;
        Content!.AnchoredPosition += Along(axis, distance);
        velocity[axis] = wheelDistance[axis] = 0;
    }

    /// <summary>Both in the space of the content's parent. Content smaller than the view is padded around its pivot.</summary>
    (Rect View, Rect Content) Measure()
    {
        SceneObject content = Content!, space = content.Parent!, viewport = Viewport!;
        Rect view = viewport == space ? space.Rect : Between(viewport.WorldRect);
        Vector2 size = Vector2.Max(Vector2.Abs(content.Size * content.LocalScale.XY()), view.Size);
        return (view, new Rect(content.LocalPosition.XY() - size * content.Pivot, size));

        Rect Between(Rect world) => Rect.Between(space.ToLocal(world.Min), space.ToLocal(world.Max));
    }

    /// <summary>How far past its ends the content would be after a further move.</summary>
    Vector2 Overshoot(Vector2 move = default) => Movement == ScrollMovement.Free ? Vector2.Zero : Overshoot(Measure(), move);

    Vector2 Overshoot((Rect View, Rect Content) measured, Vector2 move = default)
    {
        if (Movement == ScrollMovement.Free)
            return Vector2.Zero;
        (Rect view, Rect content) = measured;
        Vector2 beyond = Vector2.Max(content.Min + move - view.Min, Vector2.Zero)
            + Vector2.Min(content.Max + move - view.Max, Vector2.Zero);
        return new Vector2(Significant(beyond.X), Significant(beyond.Y)) * Axes;

        static float Significant(float distance) => MathF.Abs(distance) > Tolerance ? distance : 0;
    }

    static Vector2 Along(int axis, float length) => Vector2.Zero.WithElement(axis, length);
}
