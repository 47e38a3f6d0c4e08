namespace Jigsaw.Engine.Input;

/// <summary>The fingers on the screen, oldest first. The held mouse button is one. A finger still counts in its release.</summary>
public static class Touches
{
    /// <summary>Pixels that a finger must travel before it drags.</summary>
    public const float DragThreshold = 10;

    public static int Count => InputDispatcher.Current.Fingers.Count;

    /// <summary>Where the first finger is, or where the pointer last acted.</summary>
    public static Vector2 Position => InputDispatcher.Current.Position;

    /// <summary>Whether the first finger was lifted in this frame.</summary>
    public static bool WasReleased => InputDispatcher.Current.WasReleased;

    /// <summary>While off, further fingers are ignored as long as one is down. On at first.</summary>
    public static bool MultiTouch
    {
        get => InputDispatcher.Current.MultiTouch;
        set => InputDispatcher.Current.MultiTouch = value;
    }

    public static PointerEvent At(int index) => InputDispatcher.Current.Fingers[index].Pointer;
}
