/*
 * Press settles which objects get the press, the click and the drag, and later events go to those
 * targets rather than to whatever lies under the finger by then. InputDispatcher calls Press once,
 * then MoveTo for delivered moves, then Release. All three pass through Aim, which sends enters
 * and exits. One PointerEvent is changed in place throughout, so its state must be set before
 * listeners are told.
 */
namespace Jigsaw.Engine.Input;

/// <summary>Follows one finger from its press to its release, and tells the objects concerned.</summary>
sealed class Finger(long id, Vector2 position)
{
    readonly List<SceneObject> entered = [];
    SceneObject? pressed, clickable, draggable;

    public long Id { get; } = id;

    public PointerEvent Pointer { get; } = new(position) { IsDown = true };

    public void Press()
    {
        Aim(HitTest.TopmostAt(Pointer.Position)?.Object);
        SceneObject? hit = Pointer.Hit;
        // Only clears; nothing here selects the newly pressed object.
        if (hit.Nearest<ISelectionListener>() != Selection.Current)
            Selection.Current = null;

        pressed = hit.Nearest<IPressListener>();
        clickable = hit.Nearest<IClickListener>();
        draggable = hit.Nearest<IDragListener>();
        // Whichever of the two lies nearer the finger has the press to itself.
        if (pressed is not null && clickable?.IsWithin(pressed) == false)
            clickable = null;
        else if (clickable is not null && clickable != pressed)
            pressed = null;

        pressed.Send<IPressListener>(listener => listener.OnPointerDown(Pointer));
        draggable.Send<IDragListener>(listener => listener.OnDragPossible(Pointer));
    }

    public void MoveTo(Vector2 position)
    {
        if (position == Pointer.Position)
            return;
        Pointer.Delta = position - Pointer.Position;
        Pointer.Position = position;
        Aim(HitTest.TopmostAt(position)?.Object);

        // Measured from the press, not the last move: after a press at (100, 100), a move to (106,
        // 100) does nothing, but (106, 108) is exactly 10 away and begins the drag.
        if (!Pointer.IsDragging && draggable is not null && Vector2.Distance(position, Pointer.PressPosition) >= Touches.DragThreshold)
            BeginDrag();
        if (Pointer.IsDragging)
            draggable.Send<IDragListener>(listener => listener.OnDrag(Pointer));
    }

    public void Release(bool mayClick)
    {
        Pointer.IsDown = false;
        // The scene may have moved under a finger that lay still.
        Pointer.Hit = HitTest.TopmostAt(Pointer.Position)?.Object;
        // Decided before OnPointerUp, whose listeners may change the scene. Without a clickable
        // both sides can be null, and Send then does nothing.
        bool clicks = mayClick && Pointer.Hit.Nearest<IClickListener>() == clickable;

        pressed.Send<IPressListener>(listener => listener.OnPointerUp(Pointer));
        if (clicks)
            clickable.Send<IClickListener>(listener => listener.OnPointerClick(Pointer));
        if (Pointer.IsDragging)
            draggable.Send<IDragListener>(listener => listener.OnEndDrag(Pointer));
        Pointer.IsDragging = false;
        Aim(null);
    }

    void BeginDrag()
    {
        Pointer.IsDragging = true;
        draggable.Send<IDragListener>(listener => listener.OnBeginDrag(Pointer));
        // An object that takes both drags and clicks keeps its click.
        if (clickable != draggable)
            clickable = null;
        if (pressed == draggable)
            return;
        pressed.Send<IPressListener>(listener => listener.OnPointerUp(Pointer));
        // Keeps Release from sending a second OnPointerUp.
        pressed = null;
    }

    void Aim(SceneObject? hit)
    {
        Pointer.Hit = hit;
        // FindAll makes a new list, so entered can shrink meanwhile. A null hit leaves every
        // entered object.
        foreach (SceneObject left in entered.FindAll(each => hit?.IsWithin(each) != true))
        {
            entered.Remove(left);
            left.Send<ICrossingListener>(listener => listener.OnPointerExit(Pointer));
        }
        for (SceneObject? each = hit; each is not null; each = each.Parent)
        {
            // A parent already entered gets no second enter when the finger crosses between its
            // children.
            if (entered.Contains(each) || !each.Listens<ICrossingListener>())
                continue;
            entered.Add(each);
            each.Send<ICrossingListener>(listener => listener.OnPointerEnter(Pointer));
        }
    }
}
