namespace Jigsaw.Game.Screens.Play.Guide;

/// <summary>Plays a clip of a step's little scene, and says when it is over.</summary>
public sealed class GuideAnimationCtrl : Component
{
    public const string PutInClip = "PutInAnimation", PutOutClip = "PutOutAnimation";

    Action? callback;

    public GuideData? guide { get; private set; }

    public void StartShowAnimation(GuideData data, Action onEnd, string clipName)
    {
        (guide, callback) = (data, onEnd);
        Object.Require<RigPlayer>().Play(clipName);
    }

    public void AnimationCompelet() => callback?.Invoke();

    protected override void OnCreate() => Object.Require<RigPlayer>().Completed.Add(_ => AnimationCompelet());
}
