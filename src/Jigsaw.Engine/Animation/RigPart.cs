namespace Jigsaw.Engine.Animation;

/// <summary>An object that a rig moves. It leaves alone whatever no clip has driven, so code may animate the rest.</summary>
sealed class RigPart(SceneObject node)
{
    readonly Vector2 restPosition = node.LocalPosition.XY();
    readonly Vector3 restScale = node.LocalScale;
    readonly float restTurn = node.LocalTurn;
    readonly float restAlpha = node.Get<FadeGroup>()?.Alpha ?? 1;

    Vector2 shift;
    Vector2 stretch = Vector2.One;
    float turn;
    float? alpha;
    bool moves, turns, scales, fades;

    public void Drive(Channel channel, float value)
    {
        switch (channel)
        {
            case Channel.X or Channel.Y:
                (shift, moves) = (shift + value * (channel == Channel.X ? Vector2.UnitX : Vector2.UnitY), true);
                break;
            case Channel.Turn:
                (turn, turns) = (turn + value, true);
                break;
            case Channel.Alpha:
                (alpha, fades) = (value, true);
                break;
            default:
                stretch *= new Vector2(channel == Channel.ScaleY ? 1 : value, channel == Channel.ScaleX ? 1 : value);
                scales = true;
                break;
        }
    }

    /// <summary>Shows what was driven since the last call; everything else returns to rest.</summary>
    public void Apply()
    {
        if (moves)
            node.LocalPosition = (restPosition + shift).WithZ(node.LocalPosition.Z);
        if (turns)
            node.LocalTurn = restTurn + turn;
        if (scales)
            node.LocalScale = restScale * stretch.WithZ(1);
        if (fades && node.IsAlive())
            node.GetOrAdd<FadeGroup>().Alpha = alpha ?? restAlpha;
        (shift, stretch, turn, alpha) = (Vector2.Zero, Vector2.One, 0, null);
    }
}
