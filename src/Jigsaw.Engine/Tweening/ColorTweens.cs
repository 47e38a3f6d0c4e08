/*
 * Builds tweens for the look of drawables, fade groups, images and materials. Each method gives
 * Tween.Of the changed thing as target, a getter and a setter for one value, the end value and the
 * duration; the caller names no start value.
 */
namespace Jigsaw.Engine.Tweening;

/// <summary>Tweens of how something looks. Their target is the component or material, not its object.</summary>
public static class ColorTweens
{
    public static Tween TweenColor(this Drawable drawable, Color to, float seconds) =>
        Tween.Of(drawable, () => drawable.Color, value => drawable.Color = value, to, seconds);

    public static Tween TweenAlpha(this Drawable drawable, float to, float seconds) =>
        Tween.Of(drawable, () => drawable.Alpha, value => drawable.Alpha = value, to, seconds);

    public static Tween TweenAlpha(this FadeGroup group, float to, float seconds) =>
        Tween.Of(group, () => group.Alpha, value => group.Alpha = value, to, seconds);

    public static Tween TweenFill(this Image image, float to, float seconds) =>
        Tween.Of(image, () => image.FillAmount, value => image.FillAmount = value, to, seconds);

    /// <summary>
    /// The property is looked up by its name at each read and write, for whichever material was
    /// passed in.
    /// </summary>
    public static Tween TweenFloat(this Material material, string property, float to, float seconds) =>
        Tween.Of(material, () => material.GetFloat(property), value => material.SetFloat(property, value), to, seconds);
}
