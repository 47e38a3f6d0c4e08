/*
 * RefreshUI builds the parts on first use, lays them out for one of two styles and hands the
 * fraction to SetProgress, which replaces any running slide with a new one. In the plain style the
 * bar itself changes width. In the percent style the bar keeps its size as a mask, maskedFill
 * widens inside it, and a label shows the number. ProgressIndicator returns whichever image
 * slides.
 */
using static Jigsaw.Game.UI.Layout.LayoutUtility;

namespace Jigsaw.Game.UI.Widgets;

/// <summary>A fraction shown as a bar that slides to each new value.</summary>
public sealed class ProgressBar : UIElementBase
{
    public const int PlainStyle = 0;
    public const int PercentStyle = 1;

    const string PercentFormat = "{0} %";
    const float SlideSeconds = 0.2f;

    // Narrower than this, in heights, the bar's round ends would overlap.
    const float ShortestBar = 1.2f;

    Image bar = null!;
    Image? maskedFill;

    public ProgressBar(SceneObject? parent, float uiWidth, float progress, int style = PlainStyle) =>
        RefreshUI(parent, uiWidth, progress, style);

    public Image ProgressIndicator => Style == PercentStyle ? maskedFill! : bar;

    public Label ProgressText { get; private set; } = null!;

    public int Style { get; private set; }

    public Tween? TwistTween { get; private set; }

    public void RefreshUI(SceneObject? parent, float uiWidth, float progress, int style = PlainStyle)
    {
        Style = style;
        if (UITransform is null)
        {
            UITransform = AddChild(null, nameof(ProgressBar), Anchor.BottomLeft, Anchor.BottomLeft);
            bar = AddUIElementOnChild<Image>(UITransform, Anchor.BottomLeft, Anchor.Left, "Bar");
            ProgressText = AddUIElementOnChild<Label>(UITransform, Anchor.Center, Anchor.Center, "Percent");
        }
        if (parent is not null)
            SetParentExtension(UITransform, parent);

        Image background = AddUIElement<Image>(UITransform);
        ProgressText.Object.Active = style == PercentStyle;
        if (style == PercentStyle)
            LayOutWithPercentage(background, uiWidth);
        else
            LayOutPlain(background, uiWidth);
        // Comes last, since it reads the Style and Size settled above.
        SetProgress(progress, resetPos: true);
    }

    /// <param name="resetPos">Slides from the start rather than from the present value.</param>
    public void SetProgress(float progress, bool resetPos)
    {
        progress = Math.Clamp(progress, 0, 1);
        (float width, float height) = (Size.X, Size.Y);
        // Two slides at once would both write the same image's size.
        TwistTween?.Kill();
        TwistTween = null;
        if (Style == PercentStyle)
        {
            Slide(resetPos ? 0 : null, progress * width);
            // Rounds up, so 0.001 already shows 1 % and 0.991 shows 100 %; only zero shows 0 %.
            // The text changes at once, while the fill slides.
            ProgressText.Text = string.Format(PercentFormat, (int)MathF.Ceiling(progress * 100));
            return;
        }

        // At a width of 200 and a height of 10 the shortest bar is 12: progress 0.03 would give 6
        // and is raised to 12, while 0.5 gives 100.
        float length = MathF.Min(MathF.Max(progress * width, ShortestBar * height), width);
        bar.Object.Active = progress > 0;
        // Zero hides the bar and sets its width to 0. The next positive value finds it narrower
        // than its height and starts the slide from the height.
        if (progress > 0)
            Slide(resetPos || bar.Object.Size.X < height ? height : null, length);
        else
            SetSize(bar, 0, height);
    }

    /// <summary>
    /// A null start keeps the present width, so a slide that interrupts another goes on from where
    /// that one stood.
    /// </summary>
    void Slide(float? from, float to)
    {
        if (from is { } start)
            SetSize(ProgressIndicator, start, Size.Y);
        TwistTween = ProgressIndicator.Object.TweenSizeDelta(new(to, Size.Y), SlideSeconds).Eased(Ease.InOutCubic);
    }

    void LayOutPlain(Image background, float width)
    {
        SetSprite(background, "progress_Bg_0");
        Size = new(width, 0.05f * width);
        SetSprite(bar, "progress_0");
        bar.Mode = ImageMode.Sliced;
        SetLocalPos(bar, new(0, 0.025f * width));
        // Undoes what the percent layout leaves on the shared bar: its mask, and the fill inside
        // it.
        bar.Object.Get<Mask>()?.DestroyNow();
        maskedFill?.Object.Active = false;
    }

    void LayOutWithPercentage(Image background, float width)
    {
        SetSprite(background, "progress_Bg_1");
        // Must precede the sizing of the bar, which copies the resulting Size.
        SetTargetSizeAccordingToWidth(background, width);
        SetSprite(bar, LayoutInfo.Instance.IsPad ? "progress_1_1" : "progress_1");
        background.Mode = bar.Mode = ImageMode.Simple;
        SetSize(bar, Size);
        SetLocalPos(bar, new(0, 0.1333f * width));
        AddUIMask(bar.Object, out _);

        maskedFill ??= AddUIElementOnChild<Image>(bar.Object, "Fill");
        // The plain style may have hidden either: the bar at zero progress, the fill in its
        // layout.
        bar.Object.Active = maskedFill.Object.Active = true;
        SetAnchorPos(maskedFill);
        SetColor(maskedFill, "#46d300");

        SetAnchorPos(ProgressText);
        // Fitted to the longest text, so the font size holds for each percentage that SetProgress
        // writes.
        SetTextByWidth(ProgressText, string.Format(PercentFormat, 100), 0.4f * width);
        UITransform.BringToFront();
    }
}
