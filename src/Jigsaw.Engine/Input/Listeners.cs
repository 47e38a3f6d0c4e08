namespace Jigsaw.Engine.Input;

// An event starts at the frontmost object under the pointer and climbs to the nearest object with a running component
// that listens for its kind. Every such component of that one object gets it.

/// <summary>Takes presses. The release goes to whoever took the press, wherever the finger is by then.</summary>
public interface IPressListener
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>Also comes, early, when another object takes the finger for a drag.</summary>
    void OnPointerUp(PointerEvent pointer) { }
}

/// <summary>Takes a press and release on the same object, unless another object dragged in between.</summary>
public interface IClickListener
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears a pressed finger reach and leave the object or its descendants. Nothing hovers without a press.</summary>
public interface ICrossingListener
{
    void OnPointerEnter(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer) { }
}

/// <summary>Takes a finger that moves beyond <see cref="Touches.DragThreshold"/>.</summary>
public interface IDragListener
{
    /// <summary>The press that may become a drag, even when a child takes the press itself.</summary>
    void OnDragPossible(PointerEvent pointer) { }

    void OnBeginDrag(PointerEvent pointer) { }

    /// <summary>Once for each frame in which the finger moved, the frame of the beginning included.</summary>
    void OnDrag(PointerEvent pointer) { }

    /// <summary>After the release and the click.</summary>
    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>Takes the wheel.</summary>
public interface IWheelListener
{
    void OnWheel(PointerEvent pointer);
}

/// <summary>Hears its object become and cease to be <see cref="Selection.Current"/>.</summary>
public interface ISelectionListener
{
    void OnSelect() { }

    /// <summary>Every frame while selected.</summary>
    void OnUpdateSelected() { }

    void OnDeselect() { }
}

/// <summary>Takes the keyboard while its object is selected.</summary>
public interface ITypingListener
{
    void OnText(string text);

    void OnBackspace();

    void OnEnter();
}
