namespace Jigsaw.Engine.Tweening;

/// <summary>How a change is spread over its time. Each family comes in the order in, out, in-out.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InBack, OutBack, InOutBack,
}

public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>The share of the change that is done after a share of the time; exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t <= 0 || t >= 1)
            return Math.Clamp(t, 0, 1);
        (int family, int form) = Math.DivRem(ease - Ease.InSine, 3);
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    static float In(int family, float t) => family switch
    {
        0 => 1 - MathF.Cos(t * MathF.PI / 2),
        1 => t * t,
        2 => t * t * t,
        3 => t * t * t * t,
        4 => t * t * t * t * t,
        _ => t * t * ((Overshoot + 1) * t - Overshoot),
    };
}
