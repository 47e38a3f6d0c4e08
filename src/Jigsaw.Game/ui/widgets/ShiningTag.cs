using static Jigsaw.Game.UI.Layout.LayoutUtility;

namespace Jigsaw.Game.UI.Widgets;

/// <summary>
/// A small picture: the "New" badge, across which a band of light sweeps, or the place of a picture that is loading, which holds
/// still. A screen that waits for its pictures, however long, is a still screen, and asks for no frames.
/// </summary>
public sealed class ShiningTag : UIElementBase
{
    public const int NewStyle = 0;
    public const int LoadingStyle = 1;

    const float SweepSeconds = 4;
    const float BandTurn = 30;

    public ShiningTag(SceneObject? parent, float width, int style) : this(parent, width, Anchor.BottomLeft, Anchor.BottomLeft, style) { }

    public ShiningTag(SceneObject? parent, float width, Vector2 anchor, Vector2 pivot, int style)
    {
        this.style = style;
        RefreshUIGameObject(parent, width, anchor, pivot);
    }

    public Image TagImage { get; private set; } = null!;
    public Label TagText { get; private set; } = null!;
    public Image UIMask { get; private set; } = null!;
    public Image Shining { get; private set; } = null!;
    public List<Tween> Tween { get; } = [];
    public bool IsAnimationOn { get; private set; }

    /// <summary>The style alone; setting it redraws nothing.</summary>
    public int style { get; set; }

    public int Style
    {
        set
        {
            style = value;
            CustomPresentation(-1);
        }
    }

    public string Text
    {
        set => SetTextByWidth(TagText, value, 0.8f * Size.X);
    }

    /// <summary>The badge's light sweeps from the moment that this is set to true.</summary>
    public override bool Active
    {
        set
        {
            base.Active = value;
            if (value)
                CustomOpenAnimation();
            else
                AnimationStop();
        }
    }

    public void RefreshUIGameObject(SceneObject? parent, float width, Vector2 anchor, Vector2 pivot)
    {
        if (UITransform is null)
            Build(anchor, pivot);
        if (parent is not null)
            SetParentExtension(UITransform!, parent);
        CustomPresentation(width);
    }

    /// <param name="width">-1 keeps the present width.</param>
    public void CustomPresentation(float width)
    {
        (string? tag, string? mask) = style switch
        {
            NewStyle => ("newTag", "newTag"),
            LoadingStyle => ("unLoading", "loadingMask"),
            _ => (null, null),
        };
        TagImage.Sprite = tag is null ? null : CacheManager.Instance.GetUITexture(tag);
        UIMask.Sprite = mask is null ? null : CacheManager.Instance.GetUITexture(mask);
        SetTargetSizeAccordingToWidth(TagImage, width < 0 ? Size.X : width);
        TagText.Object.Active = style == NewStyle;
        if (style != NewStyle)
            return;
        Text = "New";
        TagText.Object.Pivot = new(0.5f, 0.4f);
    }

    public override void CustomOpenAnimation(Action? onfinished = null, float delay = 0)
    {
        if (IsAnimationOn || style != NewStyle)
            return;
        IsAnimationOn = UIMask.Object.Active = true;
        SceneObject band = GetRectTransform(Shining.Object, Anchor.BottomLeft, Anchor.Bottom);
        band.LocalTurn = BandTurn;
        band.SizeDelta = Shining.Sprite!.NativeSize;
        band.AnchoredPosition = new(0, Size.Y);

        // The band travels far beyond the badge, so that it flashes once in each sweep.
        Vector2 end = Size * new Vector2(10, -9);
        Tween.Add(band.TweenAnchoredPosition(end, SweepSeconds).Eased(Ease.Linear).Delayed(1).Looped());
    }

    public void AnimationStop()
    {
        Tween.ForEach(sweep => sweep.Kill());
        Tween.Clear();
        IsAnimationOn = UIMask.Object.Active = false;
    }

    protected override void OnDispose() => Active = false;

    void Build(Vector2 anchor, Vector2 pivot)
    {
        UITransform = AddChild(null, nameof(ShiningTag), anchor, pivot);
        TagImage = AddUIElement<Image>(UITransform);
        TagText = AddUIElementOnChild<Label>(UITransform, Anchor.Center, Anchor.Center, "Text");
        SetAnchorPos(TagText);
        SceneObject inside = AddUIMaskOnChild(UITransform, out Image mask).Pivoted(pivot).Stretch().Inactive();
        UIMask = mask;
        Shining = AddUIElementOnChild<Image>(inside, "Shining");
        SetSprite(Shining, "shiningLight");
    }
}
