namespace Jigsaw.Engine.Input;

/// <summary>The control that the player last pressed. A press anywhere else clears it.</summary>
public static class Selection
{
    public static SceneObject? Current
    {
        get => InputDispatcher.Current.Selected is { IsDestroyed: false } selected ? selected : null;
        set
        {
            SceneObject? previous = Current;
            if (value == previous)
                return;
            InputDispatcher.Current.Selected = value;
            previous.Send<ISelectionListener>(static listener => listener.OnDeselect());
            // A listener may have chosen otherwise meanwhile.
            if (Current == value)
                value.Send<ISelectionListener>(static listener => listener.OnSelect());
        }
    }
}
