namespace Jigsaw.Engine.Tweening;

/// <summary>Advances the run's tweens once a frame, in the order of their making.</summary>
sealed class TweenRunner
{
    readonly List<Tween> tweens = [];

    public TweenRunner() => Stage.Current.Animating.Add(Advance);

    public void Add(Tween tween) => tweens.Add(tween);

    public List<Tween> Of(object? target) =>
        target is null ? [] : tweens.FindAll(tween => tween is { IsRunning: true, IsInTimeline: false } && target.Equals(tween.Target));

    void Advance()
    {
        // A tween made by a callback starts in the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                if (!tweens[i].IsInTimeline)
                    tweens[i].Advance(Clock.Delta);
            }
            catch (Exception error)
            {
                tweens[i].Kill();
                Log.Exception(error);
            }
        }
        tweens.RemoveAll(static tween => !tween.IsRunning || tween.IsInTimeline);
    }
}
