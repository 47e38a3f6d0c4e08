namespace Jigsaw.Game.Screens.Play.Carousels;

/// <summary>A piece with a count on it, which lights up as it nears the middle of the row.</summary>
public sealed class EnhanceItemBlockSetting : EnhanceItem
{
    public const float SmallestScale = 0.6f;

    const float UnselectedGrey = 148 / 255f;

    public Label txt { get; init; } = null!;
    public Image unSelectImage { get; init; } = null!;
    public Image selectImage { get; init; } = null!;
    public Button button { get; init; } = null!;
    public bool isLock { get; set; }

    public override void UpdateColorInMove(float scale)
    {
        float lit = isLock ? 1 : Math.Clamp((scale - SmallestScale) / (1 - SmallestScale), 0, 1);
        float grey = float.Lerp(UnselectedGrey, 1, lit);
        txt.Color = new(grey, grey, grey);
        unSelectImage.Color = new(1 - lit, 1 - lit, 1 - lit, 1 - lit);
        selectImage.Color = new(lit, lit, lit, lit);
    }
}
