namespace Jigsaw.Game.UI.Widgets;

/// <summary>A guide's spotlight: it darkens everything but a hole around what the player should press.</summary>
public sealed class MaskHander : Image
{
    const float ShownAlpha = 0.8f;
    const float FadeSeconds = 1;
    const float FirstHoleRadius = 200;

    // So many holes fit across the overlay that none is seen.
    const float NoHole = 1e6f;

    [NotCopied]
    Material? spotlight;

    Tween? alphaTween;

    /// <summary>The darkness around the hole, from 0 to 1.</summary>
    public new float Alpha
    {
        get => Spotlight.GetFloat("_MainAlpha");
        set => Spotlight.SetFloat("_MainAlpha", Math.Clamp(value, 0, 1));
    }

    /// <summary>In the overlay's own units, at its present size; 0 means no hole.</summary>
    public float HoleRadius
    {
        get => Spotlight.GetFloat("_SizeX") is > 0 and < NoHole and float holes ? Object.Size.X / holes : 0;
        set => (HoleRadiusX, HoleRadiusY) = (value, value);
    }

    public float HoleRadiusX
    {
        set => Spotlight.SetFloat("_SizeX", value > 0 ? Object.Size.X / value : NoHole);
    }

    public float HoleRadiusY
    {
        set => Spotlight.SetFloat("_SizeY", value > 0 ? Object.Size.Y / value : NoHole);
    }

    /// <summary>A point in the overlay's own coordinates.</summary>
    public Vector2 HolePosition
    {
        set
        {
            Vector2 share = (value - Object.Rect.Min) / Object.Size;
            Spotlight.SetFloat("_Pos_x", share.X).SetFloat("_Pos_y", share.Y);
        }
    }

    public bool HoleAnimation
    {
        get => Spotlight.GetFloat("_Animation") >= 0.5f;
        set => Spotlight.SetFloat("_Animation", value ? 1 : 0);
    }

    // Made on first use, since a guide may set the overlay up while it is still inactive.
    Material Spotlight
    {
        get
        {
            if (spotlight is null)
            {
                Material = spotlight = new(Look.Spotlight) { Name = "Mask/TutorialMask" };
                (Alpha, HoleRadius) = (0, FirstHoleRadius);
            }
            return spotlight;
        }
    }

    public void MaskOn() => FadeTo(ShownAlpha);

    public void MaskOff() => FadeTo(0);

    protected override void OnCreate()
    {
        base.OnCreate();
        Material = Spotlight;
    }

    protected override void OnDestroy()
    {
        Material = null;
        spotlight?.Destroy();
    }

    void FadeTo(float alpha)
    {
        alphaTween?.Kill();
        alphaTween = Tween.Of(this, () => Alpha, value => Alpha = value, alpha, FadeSeconds);
    }
}
