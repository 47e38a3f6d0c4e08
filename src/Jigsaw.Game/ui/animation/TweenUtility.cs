namespace Jigsaw.Game.UI.Animation;

/// <summary>Tween shortcuts of one shape. With a duration of 0 they set the value at once, call back and return no tween.</summary>
public static partial class TweenUtility
{
    public static Tween? DoColorTween(
        Graphic graphic, Color to, float duration, Action? onComplete = null, Ease curve = Ease.OutQuad, float delay = 0) =>
        Start(graphic, () => graphic.TweenColor(to, duration), onComplete, curve, delay);

    public static Tween? DoColorTween(
        Graphic graphic, string to, float duration, Action? onComplete = null, Ease curve = Ease.OutQuad, float delay = 0) =>
        DoColorTween(graphic, StringUtility.ConvertFromHtmlColor(to), duration, onComplete, curve, delay);

    public static Tween? DoLocalMove(
        SceneObject node, Vector2 to, float duration, Action? onComplete = null, Ease curve = Ease.OutQuad, float delay = 0) =>
        Start(node, () => node.TweenLocalPosition(to.WithZ(), duration), onComplete, curve, delay);

    public static Tween? DoAnchorMove(
        SceneObject node, Vector2 to, float duration, Action? onComplete = null, Ease curve = Ease.OutQuad, float delay = 0) =>
        Start(node, () => node.TweenAnchoredPosition(to, duration), onComplete, curve, delay);

    public static Tween? DoScaleTween(
        SceneObject node, Vector2 to, float duration, Action? onComplete = null, Ease curve = Ease.OutQuad, float delay = 0) =>
        Start(node, () => node.TweenScale(to.WithZ(), duration), onComplete, curve, delay);

    /// <summary>Fades the element with everything on it.</summary>
    public static Tween? DoFadeTween(
        SceneObject node, float to, float duration, Action? onComplete = null, Ease curve = Ease.OutQuad, float delay = 0) =>
        Start(node, () => node.GetOrAdd<FadeGroup>().TweenAlpha(to, duration), onComplete, curve, delay);

    /// <summary>Fades one graphic. Unlike the other shortcuts, this is a tween even with a duration of 0.</summary>
    public static Tween? DoFadeTween(
        Graphic graphic, float to, float duration, Action? onComplete = null, Ease curve = Ease.OutQuad, float delay = 0) =>
        graphic.IsAlive() ? graphic.TweenAlpha(to, duration).Eased(curve).Delayed(delay).Then(onComplete) : null;

    /// <summary>A panel's entrance: it grows a little too far, and settles.</summary>
    public static Tween EnterScaleAnimation(SceneObject node, float first, float second, float third)
    {
        node.LocalScale = Flat(0.85f);
        return new Timeline(node)
            .Next(node.TweenScale(Flat(1.04f), first))
            .Next(node.TweenScale(Flat(0.99f), second))
            .Next(node.TweenScale(Flat(1), third));

        static Vector3 Flat(float scale) => new(scale, scale, 0);
    }

    /// <summary>Plays a clip of a rig at normal speed.</summary>
    public static void SetAnimation(RigPlayer skeleton, string name, bool loop, bool isResetPos = false)
    {
        if (isResetPos)
            skeleton.Stop();
        skeleton.Play(name, loop);
        skeleton.TimeScale = 1;
    }

    static Tween? Start(ILiving? target, Func<Tween> make, Action? onComplete, Ease curve, float delay)
    {
        if (!target.IsAlive())
            return null;
        Tween tween = make().Eased(curve).Then(onComplete);
        if (tween.Seconds > 0)
            return tween.Delayed(delay);
        tween.Complete();
        return null;
    }
}
