namespace Jigsaw.Engine.Tasks;

/// <summary>The moments of a frame at which tasks go on.</summary>
enum TaskPhase
{
    Frame,
    FixedStep,
    EndOfFrame,
}

/// <summary>What a frame task yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    public static Wait NextFrame => default;
    public static Wait EndOfFrame => new() { Phase = TaskPhase.EndOfFrame };
    public static Wait FixedStep => new() { Phase = TaskPhase.FixedStep };

    internal TaskPhase Phase { get; private init; }
    internal float Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal IEnumerable<Wait>? Steps { get; private init; }

    /// <summary>Game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Asks at once, and then in every frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Runs further steps as part of this task.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new() { Steps = steps };
}
