namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Makes its object pulse without end, to draw the eye.</summary>
public sealed class MilestoneClaimAnim : Component
{
    protected override void OnStart() => Object.Scaled(1).TweenScale(1.1f, 0.5f).Looped(mode: LoopMode.BackAndForth);
}
