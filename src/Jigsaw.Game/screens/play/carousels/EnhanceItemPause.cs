namespace Jigsaw.Game.Screens.Play.Carousels;

/// <summary>A sample of a background in the pause panel's carousel.</summary>
public sealed class EnhanceItemPause : EnhanceItem
{
    /// <summary>The carousel that the item belongs to.</summary>
    EnhanceScrollViewPause? enhance;

    /// <summary>The marker of the chosen background.</summary>
    public SceneObject select { get; init; } = null!;

    public override void SetSelectState(bool isCenter)
    {
        base.SetSelectState(isCenter);
        select.Active = isCenter;
    }

    protected override void OnStart()
    {
        enhance = Object.GetInParents<EnhanceScrollViewPause>();
        Object.Require<Button>().Clicked.Add(OnClickEnhanceItem);
    }

    void OnClickEnhanceItem() => enhance?.SetHorizontalTargetItemIndex(this);
}
