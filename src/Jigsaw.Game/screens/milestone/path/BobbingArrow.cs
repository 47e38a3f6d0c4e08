namespace Jigsaw.Game.Screens.Milestone;

/// <summary>
/// Bobs its arrow up and down while it shows. The season's screen stays loaded behind the others, and a tween left running there
/// would move the hidden arrow in every frame of every screen.
/// </summary>
public sealed class BobbingArrow : Component
{
    const float Seconds = 0.5f, Reach = 3;

    float? restingY;

    protected override void OnEnable()
    {
        float rest = restingY ??= Object.AnchoredPosition.Y;
        Object.AnchoredPosition = Object.AnchoredPosition with { Y = rest - Reach };
        Object.TweenAnchoredY(rest + Reach, Seconds).Eased(Ease.Linear).Looped(mode: LoopMode.BackAndForth);
    }

    protected override void OnDisable() => Tween.KillAll(Object);
}
