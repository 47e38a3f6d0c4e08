namespace Jigsaw.Game.Screens.Play.Carousels;

/// <summary>An item of a <see cref="CurveRow"/>.</summary>
public abstract class EnhanceItem : Component
{
    /// <summary>The item's place in the row's list.</summary>
    public int curveOffSetIndex { get; set; }

    /// <summary>The item's rank from the left. The row never wraps around, so this is its place in the list.</summary>
    public int RealIndex => curveOffSetIndex;

    /// <summary>How far along the curves the item is from the middle one.</summary>
    public float CenterOffSet { get; set; }

    public float Scale => Object.LocalScale.X;

    public bool IsSelect { get; private set; }

    public virtual void UpdateColorInMove(float scale) { }

    public virtual void SetSelectState(bool isCenter) => IsSelect = isCenter;
}
