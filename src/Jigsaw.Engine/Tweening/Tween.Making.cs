namespace Jigsaw.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Moves a value from what it is when the tween starts to <paramref name="to"/>.</summary>
    public static Tween Of(object? target, Func<float> get, Action<float> set, float to, float seconds) =>
        new ValueTween(target, () => new(get()), value => set(value.X), new(to), seconds);

    /// <inheritdoc cref="Of(object, Func{float}, Action{float}, float, float)"/>
    public static Tween Of(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new ValueTween(target, () => new(get(), 0, 0), value => set(value.AsVector2()), new(to, 0, 0), seconds);

    /// <inheritdoc cref="Of(object, Func{float}, Action{float}, float, float)"/>
    public static Tween Of(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        new ValueTween(target, () => new(get(), 0), value => set(value.AsVector3()), new(to, 0), seconds);

    /// <inheritdoc cref="Of(object, Func{float}, Action{float}, float, float)"/>
    public static Tween Of(object? target, Func<Color> get, Action<Color> set, Color to, float seconds)
    {
        return new ValueTween(target, () => Channels(get()), value => set(new(value.X, value.Y, value.Z, value.W)), Channels(to), seconds);

        static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);
    }

    public static Tween Between(float from, float to, float seconds, Action<float> set) => Of(null, () => from, set, to, seconds);

    /// <summary>Runs an action after some game time, unless <paramref name="target"/> is destroyed first.</summary>
    public static Tween After(float seconds, Action? action, object? target = null) =>
        Of(target, static () => 0f, static _ => { }, 0, seconds).Then(action);

    /// <summary>Kills the tweens of a target. One inside a timeline goes only with its timeline.</summary>
    public static void KillAll(object? target) => PerRun<TweenRunner>.Value.Of(target).ForEach(tween => tween.Kill());

    public static void CompleteAll(object? target) => PerRun<TweenRunner>.Value.Of(target).ForEach(tween => tween.Complete());

    sealed class ValueTween(object? target, Func<Vector4> get, Action<Vector4> set, Vector4 to, float seconds) : Tween(target, seconds)
    {
        Vector4 from;

        private protected override void Begin() => from = get();

        private protected override void Show(float progress) => set(progress == 1 ? to : from + (to - from) * progress);
    }
}
