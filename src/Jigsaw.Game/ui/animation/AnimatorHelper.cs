/*
 * Plays the entrances and exits of panels and buttons, and adds timed messages to animation clips
 * or clears them. One helper is shared per run and reached through GetInstance. The entrances all
 * go through Grow, which sets the first scale at once and returns its timeline, so that a caller
 * can delay it or append a callback.
 */
namespace Jigsaw.Game.UI.Animation;

/// <summary>The shared effects: panels that pop in and out, and rewards that fly to where they are counted.</summary>
public sealed partial class AnimatorHelper : Component
{
    const float ImageFadeSeconds = 0.2f;

    public static AnimatorHelper GetInstance()
    {
        AnimatorHelper helper = PerRun<AnimatorHelper>.Value;
        // The first call puts the helper on a scene object of its own; later calls find it there
        // and return it as it is.
        return helper.Object is null ? new SceneObject("_AnimatorHelper").Add(helper) : helper;
    }

    /// <summary>
    /// With a reference scale of 1 the panel goes from 0.75 to 1.02, 0.99 and 1, in 0.56 s by
    /// default.
    /// </summary>
    public void PopPanelEnter(SceneObject root, Vector3 referenceScale, float first = 0.2f, float second = 0.18f, float third = 0.18f) =>
        Grow(root, referenceScale, (0.75f, 1.02f, 0.99f), first, second, third);

    public void PopPanelEnterCallBack(
        SceneObject root, Vector3 referenceScale, Action? callback, float first = 0.15f, float second = 0.18f, float third = 0.18f) =>
        Grow(root, referenceScale, (0.85f, 1.02f, 0.99f), first, second, third).Then(callback);

    /// <summary>
    /// The panel is neither hidden nor destroyed here, so the callback has to do that.
    /// </summary>
    public void PopPanelExit(SceneObject root, Vector3 referenceScale, Action? callback, float third = 0.2f)
    {
        root.LocalScale = 0.75f * referenceScale;
        root.TweenScale(0.4f, third).Then(callback);
    }

    /// <summary>A button's entrance: it grows while it fades in over <paramref name="facade"/> seconds.</summary>
    public void PopPanelButtonEnter(SceneObject button, FadeGroup? group, float delay, float first, float second, float third, float facade)
    {
        group ??= button.GetOrAdd<FadeGroup>();
        // Set at once rather than with the delayed fade, or the button would be visible while it
        // waits.
        group.Alpha = 0;
        group.TweenAlpha(1, facade).Delayed(delay);
        Grow(button, Vector3.One, (0.5f, 1.05f, 0.98f), first, second, third).Delayed(delay);
    }

    /// <summary>The fade always takes 0.2 s, whatever the duration.</summary>
    public void ImageFade(Graphic image, float duration, Action? callback = null) => image.TweenAlpha(0, ImageFadeSeconds).Then(callback);

    /// <summary>Makes a clip send a message to its player's object whenever it passes a time.</summary>
    public void AddAnimationEventByTime(RigPlayer animator, string clipName, string eventName, float time, string parameter = "") =>
        animator.Rig?.FindClip(clipName)?.Cues.Add(
            new(time, player => Stage.Current.SendMessage(player.Object.FullPath, eventName, parameter)));

    /// <summary>
    /// Removes all of the clip's cues, whatever their time. A missing rig or clip is passed over.
    /// </summary>
    public void ClearClipEventByTime(RigPlayer animator, string clipName) => animator.Rig?.FindClip(clipName)?.Cues.Clear();

    public void ClearAnimatorEventByTime(RigPlayer animator)
    {
        // Cues are stored on the clips, so other players that share this rig lose them too.
        foreach (Clip clip in animator.Rig?.Clips ?? [])
            clip.Cues.Clear();
    }

    static Timeline Grow(
        SceneObject root, Vector3 scale, (float From, float Over, float Under) shares, float first, float second, float third)
    {
        root.LocalScale = shares.From * scale;
        return new Timeline(root)
            .Next(root.TweenScale(shares.Over * scale, first))
            .Next(root.TweenScale(shares.Under * scale, second))
            .Next(root.TweenScale(scale, third));
    }
}
