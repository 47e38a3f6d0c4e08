namespace Jigsaw.Game.UI.Animation;

/// <summary>Turns a glow slowly and without end.</summary>
public sealed class GlowAnime : Component
{
    const float QuarterTurnSeconds = 3;

    /// <summary>1 is counter-clockwise, -1 clockwise.</summary>
    public float dir { get; set; } = 1;

    /// <summary>Stretches the time of a turn: more is slower.</summary>
    public float speed { get; set; } = 1;

    protected override void OnStart() =>
        Object.TweenTurn(dir * 90, speed * QuarterTurnSeconds).Eased(Ease.Linear).Looped(mode: LoopMode.Onward);
}
