namespace Jigsaw.Engine.Input;

/// <summary>A finger from its press to its release, or one turn of the wheel. Points are pixels of the screen.</summary>
public sealed class PointerEvent(Vector2 position)
{
    public Vector2 Position { get; internal set; } = position;

    public Vector2 PressPosition { get; } = position;

    /// <summary>How far the finger has moved in this frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Notches turned, possibly fractions of one. Y is positive away from the player, x to the right.</summary>
    public Vector2 Wheel { get; init; }

    /// <summary>Whether the finger is on the screen; already false in the events of its release.</summary>
    public bool IsDown { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The frontmost object under the pointer.</summary>
    public SceneObject? Hit { get; internal set; }
}
