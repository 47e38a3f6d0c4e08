namespace Jigsaw.Engine.Input;

/// <summary>Finds the objects that listen for an event, and hands it to them.</summary>
static class Delivery
{
    public static bool Listens<T>(this SceneObject target)
    {
        foreach (Component component in target.Components)
        {
            if (component is T && component.IsRunning)
                return true;
        }
        return false;
    }

    /// <summary>The object itself or its nearest ancestor that listens.</summary>
    public static SceneObject? Nearest<T>(this SceneObject? start) =>
        start is null || start.Listens<T>() ? start : start.Parent.Nearest<T>();

    public static void Send<T>(this SceneObject? target, Action<T> notice)
    {
        foreach (Component component in target is null ? [] : target.Components)
        {
            if (component is T listener && component.IsRunning)
                Log.Guard(listener, notice);
        }
    }
}
