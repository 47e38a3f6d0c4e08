namespace Jigsaw.Engine.UI;

public partial class ScrollView
{
    // Scrolling answers the player's hand, so it ignores the time scale.
    const float Step = Clock.FrameSeconds;

    // Units a second. Below the first a release is no fling, and below the second the eye sees no movement.
    const float SlowestFling = 60;
    const float RestingSpeed = 8;

    // The weight of the latest frame in the speed of a drag.
    const float SpeedSmoothing = 0.4f;

    const float WheelSharePerFrame = 0.22f;
    const float ArrivalDistance = 0.5f;

    [NotCopied]
    Vector2 velocity, wheelDistance;

    // The power is dear, and the rate seldom changes.
    [NotCopied]
    float keptRate = float.NaN, keptPerStep;

    /// <summary>Whether the content coasts on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that coasting content keeps after one second; 0 stops it at once.</summary>
    public float DecelerationRate { get; set; } = 0.1f;

    /// <summary>Roughly the seconds in which elastic content covers most of its way back to an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>The content's speed in its parent's units a second. Setting it ends a glide by the wheel.</summary>
    public Vector2 Velocity
    {
        get => velocity + wheelDistance * WheelSharePerFrame / Step;
        set => (velocity, wheelDistance) = (value, Vector2.Zero);
    }

    public void Stop() => Velocity = Vector2.Zero;

    void LetGo()
    {
        drag = null;
        if (velocity.Length() < SlowestFling)
            Stop();
    }

    /// <summary>Moves the content by itself, or at the speed of the drag. <paramref name="measured"/> is where it is now.</summary>
    /// <returns>Whether the content moved.</returns>
    bool Advance((Rect View, Rect Content) measured)
    {
        // Whoever forwards a drag may fail to forward its end.
        if (drag is { IsDown: false })
            LetGo();

        bool moved = false;
        if (drag is not null)
            velocity = Inertia ? Vector2.Lerp(velocity, draggedThisFrame / Step, SpeedSmoothing) : Vector2.Zero;
        else
            moved = MoveByItself(measured);
        draggedThisFrame = Vector2.Zero;
        return moved;
    }

    bool MoveByItself((Rect View, Rect Content) measured)
    {
        Vector2 overshoot = Overshoot(measured), move = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (Axes[axis] == 0)
                velocity[axis] = wheelDistance[axis] = 0;
            else if (wheelDistance[axis] != 0)
                move[axis] = Glide(axis);
            else
                move[axis] = Movement == ScrollMovement.Elastic && overshoot[axis] != 0 ? Spring(axis, overshoot[axis]) : Coast(axis);
        }

        if (Movement == ScrollMovement.Clamped && Overshoot(measured, move) is var excess && excess != Vector2.Zero)
        {
            move -= excess;
            Stop();
        }
        if (move == Vector2.Zero)
            return false;
        Content!.AnchoredPosition += move;
        return true;
    }

    float Glide(int axis)
    {
        float left = wheelDistance[axis];
        float move = MathF.Abs(left) < ArrivalDistance ? left : left * WheelSharePerFrame;
        wheelDistance[axis] = left - move;
        return move;
    }

    float Coast(int axis)
    {
        if (DecelerationRate != keptRate)
            (keptRate, keptPerStep) = (DecelerationRate, MathF.Pow(DecelerationRate, Step));
        float speed = Inertia ? velocity[axis] * keptPerStep : 0;
        velocity[axis] = MathF.Abs(speed) < RestingSpeed ? 0 : speed;
        return velocity[axis] * Step;
    }

    /// <summary>One step of a critically damped spring, which returns as fast as it can without swinging.</summary>
    float Spring(int axis, float stretch)
    {
        float stiffness = 2 / MathF.Max(Elasticity, Step), decay = MathF.Exp(-stiffness * Step);
        float drift = (velocity[axis] + stiffness * stretch) * Step;
        float next = (stretch + drift) * decay;
        bool arrived = MathF.Abs(next) < ArrivalDistance && MathF.Abs(next) < MathF.Abs(stretch);
        velocity[axis] = arrived ? 0 : (velocity[axis] - stiffness * drift) * decay;
        return (arrived ? 0 : next) - stretch;
    }
}
