namespace Jigsaw.Engine.Tweening;

public enum LoopMode
{
    Restart,
    BackAndForth,

    /// <summary>Each round goes on from where the last one ended.</summary>
    Onward,
}

/// <summary>
/// A change over game time. It runs from the moment it is made, in the order of making, whether or not its target is
/// active, and ends quietly when its target is destroyed.
/// </summary>
[NotCopied]
public abstract partial class Tween
{
    public const int Forever = -1;

    // Sums of frame lengths fall a hair short of round numbers of seconds.
    const double Tolerance = 1e-5;

    double elapsed;
    float delay;
    int rounds = 1;
    int round;
    bool begun;
    Action? updated, completed;

    // Asked of every tween in every frame, where a cast to an interface is dear.
    ILiving? livingTarget;

    private protected Tween(object? target, float seconds)
    {
        (Target, Seconds) = (target, MathF.Max(0, seconds));
        PerRun<TweenRunner>.Value.Add(this);
    }

    /// <summary>What <see cref="KillAll"/> finds the tween by.</summary>
    public object? Target
    {
        get;
        private set
        {
            field = value;
            livingTarget = value as ILiving;
        }
    }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>The length of one round, without the delay.</summary>
    public float Seconds { get; private protected set; }

    internal bool IsInTimeline { get; set; }
    internal bool IsAtEnd { get; private set; }
    internal double TotalSeconds => delay + (rounds == Forever ? double.PositiveInfinity : (double)Seconds * rounds);
    internal virtual bool HasLostTarget => livingTarget is { IsDestroyed: true };

    private protected Ease Ease { get; set; } = Ease.OutQuad;
    private protected LoopMode Mode { get; private set; }

    public Tween Eased(Ease ease) => With(() => Ease = ease);

    public Tween Delayed(float seconds) => With(() => delay = MathF.Max(0, seconds));

    public Tween Looped(int times = Forever, LoopMode mode = LoopMode.Restart) =>
        With(() => (rounds, Mode) = (times < 0 ? Forever : Math.Max(1, times), mode));

    public Tween Targeting(object? target) => With(() => Target = target);

    public Tween OnUpdate(Action? action) => With(() => updated += action);

    /// <summary>Runs after the end value is set; not when the tween is killed.</summary>
    public Tween Then(Action? action) => With(() => completed += action);

    /// <summary>Stops where it is.</summary>
    public void Kill() => IsRunning = false;

    /// <summary>Jumps to the end and runs the callbacks. An endless tween is killed.</summary>
    public void Complete()
    {
        if (rounds != Forever)
            GoTo(TotalSeconds);
        Kill();
    }

    internal void Advance(float seconds) => GoTo(elapsed + seconds);

    /// <summary>Shows the state at a time since the tween's making. Only a timeline ever goes back.</summary>
    internal void GoTo(double time)
    {
        if (HasLostTarget)
            Kill();
        bool atEnd = time + Tolerance >= TotalSeconds;
        bool waiting = time + Tolerance < delay;
        if (!IsRunning || (atEnd && IsAtEnd) || (waiting && !(begun && elapsed + Tolerance >= delay)))
        {
            elapsed = time;
            return;
        }

        elapsed = time;
        if (!begun)
        {
            begun = true;
            Begin();
        }
        IsAtEnd = atEnd;
        ShowAt(Math.Max(0, time - delay), waiting);
        Log.Guard(updated);
        if (!atEnd || !IsRunning)
            return;
        IsRunning = IsInTimeline;
        Log.Guard(completed);
    }

    /// <summary>Takes the start values, once the delay is over.</summary>
    private protected virtual void Begin() { }

    /// <param name="progress">The eased share of a round; beyond 1 in later onward rounds.</param>
    private protected abstract void Show(float progress);

    /// <summary>Winds up one round before the next is shown.</summary>
    private protected virtual void EndRound(bool wentBackward) { }

    private protected virtual void ShowBeforeStart() => Show(0);

    void ShowAt(double time, bool beforeStart)
    {
        if (beforeStart)
        {
            round = 0;
            ShowBeforeStart();
            return;
        }

        double roundsDone = IsAtEnd || Seconds == 0 ? Math.Max(1, rounds) : time / Seconds;
        int current = IsAtEnd || Seconds == 0 ? (int)roundsDone - 1 : (int)roundsDone;
        for (; round < current; round++)
            EndRound(IsBackward(round));
        round = current;

        float share = (float)(roundsDone - current);
        Show(Ease.At(IsBackward(round) ? 1 - share : share) + (Mode == LoopMode.Onward ? round : 0));
    }

    bool IsBackward(int number) => Mode == LoopMode.BackAndForth && number % 2 == 1;

    Tween With(Action change)
    {
        change();
        return this;
    }
}
