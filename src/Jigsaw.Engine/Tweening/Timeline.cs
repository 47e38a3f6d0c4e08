namespace Jigsaw.Engine.Tweening;

/// <summary>Tweens, pauses and calls laid out in time. Set a tween's delay and loops before adding it.</summary>
public sealed class Timeline : Tween
{
    readonly List<(float Start, Tween Tween)> entries = [];
    float lastStart;
    float shownTime;

    public Timeline(object? target = null) : base(target, seconds: 0) => Ease = Ease.Linear;

    internal override bool HasLostTarget => base.HasLostTarget || HasLostEveryInnerTarget();

    /// <summary>Plays a tween after everything added so far.</summary>
    public Timeline Next(Tween? tween) => At(lastStart = Seconds, tween);

    /// <summary>Plays a tween together with the last <see cref="Next"/> one.</summary>
    public Timeline Alongside(Tween? tween) => At(lastStart, tween);

    public Timeline At(float start, Tween? tween)
    {
        if (tween is null)
            return this;
        if (double.IsInfinity(tween.TotalSeconds))
            throw new ArgumentException("An endless tween cannot be part of a timeline.", nameof(tween));
        tween.IsInTimeline = true;
        entries.Insert(entries.FindLastIndex(entry => entry.Start <= start) + 1, (start, tween));
        Seconds = MathF.Max(Seconds, start + (float)tween.TotalSeconds);
        return this;
    }

    public Timeline Pause(float seconds)
    {
        lastStart = Seconds;
        Seconds += MathF.Max(0, seconds);
        return this;
    }

    public Timeline Call(Action? action) => Next(After(0, action));

    private protected override void Show(float progress) =>
        ShowTime(Seconds * (Mode == LoopMode.Onward && progress > 1 ? progress % 1 : progress));

    private protected override void ShowBeforeStart() => ShowTime(-1);

    private protected override void EndRound(bool wentBackward)
    {
        ShowTime(wentBackward ? 0 : Seconds);
        if (Mode != LoopMode.BackAndForth)
            ShowBeforeStart();
    }

    void ShowTime(float time)
    {
        // Where two tweens set one value, the one nearer to the shown time must have the last word.
        bool backward = time < shownTime;
        shownTime = time;
        for (int i = 0; i < entries.Count && IsRunning; i++)
        {
            (float start, Tween tween) = entries[backward ? entries.Count - 1 - i : i];
            tween.GoTo(time - start);
        }
    }

    bool HasLostEveryInnerTarget()
    {
        bool lostAny = false;
        foreach ((_, Tween tween) in entries)
        {
            if (tween.HasLostTarget)
                lostAny = true;
            else if (tween.Target is not null)
                return false;
        }
        return lostAny;
    }
}
