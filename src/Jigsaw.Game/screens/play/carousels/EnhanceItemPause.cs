namespace Jigsaw.Game.Screens.Play.Carousels;

/// <summary>A sample of a background in the pause panel's carousel.</summary>
public sealed class EnhanceItemPause : EnhanceItem
{
    /// <summary>The marker of the chosen background.</summary>
    public SceneObject select { get; init; } = null!;

    public override void SetSelectState(bool isCenter)
    {
        base.SetSelectState(isCenter);
        select.Active = isCenter;
    }

    protected override void OnStart() => Object.Require<Button>().Clicked.Add(OnClickEnhanceItem);

    void OnClickEnhanceItem() => Object.GetInParents<EnhanceScrollViewPause>()?.SetHorizontalTargetItemIndex(this);
}
