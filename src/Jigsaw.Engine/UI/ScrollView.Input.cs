namespace Jigsaw.Engine.UI;

public partial class ScrollView
{
    // Of the view's height, or of its width when it scrolls sideways.
    const float ViewSharePerNotch = 0.2f;

    // How much of the finger's movement the content follows just past an end. Further out it follows ever less.
    const float Give = 0.5f;

    [NotCopied]
    PointerEvent? drag;

    [NotCopied]
    Vector2 lastDragPoint, draggedThisFrame;

    /// <summary>Swallows the wheel without moving.</summary>
    public bool IgnoresWheel { get; set; }

    /// <summary>Whether the wheel, not a finger, was the last to move the content.</summary>
    [field: NotCopied]
    public bool MovedByWheel { get; private set; }

    public virtual void OnDragPossible(PointerEvent pointer) => Stop();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (!IsRunning || !HasContent)
            return;
        Stop();
        drag = pointer;
        lastDragPoint = pointer.Position - pointer.Delta;
        MovedByWheel = false;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (pointer != drag || !HasContent)
            return;
        SceneObject space = Content!.Parent!;
        Vector2 move = (space.ScreenToLocal(pointer.Position) - space.ScreenToLocal(lastDragPoint)) * Axes;
        lastDragPoint = pointer.Position;
        move = Movement == ScrollMovement.Elastic ? Resisted(move) : move - Overshoot(move);
        Content.AnchoredPosition += move;
        draggedThisFrame += move;
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (pointer == drag)
            LetGo();
    }

    public virtual void OnWheel(PointerEvent pointer)
    {
        if (IgnoresWheel || !IsRunning || !HasContent || drag is not null)
            return;
        // The ordinary wheel also serves a view that only scrolls sideways.
        Vector2 notches = Vertical ? -pointer.Wheel : new(pointer.Wheel.Y - pointer.Wheel.X, 0);
        Vector2 move = notches * Axes * Measure().View.Size * ViewSharePerNotch;
        if (Vector2.Dot(move, wheelDistance) > 0)
            move += wheelDistance;
        velocity = Vector2.Zero;
        wheelDistance = move - Overshoot(move);
        MovedByWheel = true;
    }

    /// <summary>The part of the finger's move that the content follows, as if a rubber band held it to its ends.</summary>
    Vector2 Resisted(Vector2 move)
    {
        Vector2 reach = Vector2.Max(Measure().View.Size, Vector2.One);
        Vector2 stretch = Overshoot();
        // Working back from the present stretch, not from the drag's start, lets code move the content meanwhile.
        Vector2 pull = stretch * reach / (Give * Vector2.Max(reach - Vector2.Abs(stretch), Vector2.One));
        Vector2 unresisted = pull - stretch + move;
        Vector2 newPull = Overshoot(unresisted);
        return unresisted - newPull + Give * newPull * reach / (reach + Give * Vector2.Abs(newPull));
    }
}
