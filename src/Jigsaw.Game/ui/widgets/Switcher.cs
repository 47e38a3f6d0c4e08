/*
 * Builds an on/off switch in code and slides it between its two looks. The constructor and later
 * refreshes go through RefreshUIGameObject, which builds the parts once, sizes them from the width
 * and ends by turning the switch on. Clicks, Switch_Status and StatusNoTween meet in Show, which
 * stores the state, replaces the running tweens and locks the switch until the knob arrives.
 */
using static Jigsaw.Game.UI.Layout.LayoutUtility;

namespace Jigsaw.Game.UI.Widgets;

/// <summary>The on/off switch of the code-built screens.</summary>
public sealed class Switcher : UIElementBase
{
    // The switches of templates share this look, so that every switch of the game looks alike.
    public const float HeightOverWidth = 0.4735f;
    public const float KnobShare = 0.9f;
    public const string OnColor = "#35bb22FF";
    public const string OffColor = "#1114235A";
    public const string TrackSprite = "SwitcherMask", FrameSprite = "switcherFrame", KnobSprite = "dot";

    const float SlideSeconds = 0.3f;

    Image mask = null!;
    Image frame = null!;

    public Switcher(float width, float x, float y, float z, SceneObject? parent) => RefreshUIGameObject(width, x, y, z, parent);

    /// <summary>The state alone; setting it redraws nothing.</summary>
    public bool status { get; set; } = true;

    public Image PanelImage { get; private set; } = null!;

    public Label StatusText { get; private set; } = null!;

    /// <summary>The knob.</summary>
    public SceneObject Node { get; private set; } = null!;

    public Tween? ColorTween { get; private set; }

    public Tween? MoveTween { get; private set; }

    /// <summary>
    /// Slides over SlideSeconds, and redraws even when the value stays the same.
    /// </summary>
    public bool Switch_Status
    {
        get => status;
        set => Show(value, SlideSeconds);
    }

    public bool StatusNoTween
    {
        get => status;
        set => Show(value, seconds: 0);
    }

    /// <summary>Runs after a click has turned the switch over.</summary>
    public override Action? ClickFunction
    {
        // The state turns over before the given action runs, so the action reads the new state.
        // With null the switch still turns over on a click.
        set => base.ClickFunction = () =>
        {
            Switch_Status = !status;
            value?.Invoke();
        };
    }

    public void RefreshUIGameObject(float width, float x, float y, float z, SceneObject? parent)
    {
        if (UITransform is null)
            Build(parent ?? CacheManager.Instance.CollectiveNode);
        // Without a parent the switch keeps its place, and x, y and z go unused.
        if (parent is not null)
        {
            SetParentExtension(UITransform!, parent);
            UITransform!.LocalPosition = new(x, y, z);
        }

        Size = new(width, HeightOverWidth * width);
        foreach (Image part in (Image[])[mask, PanelImage, frame])
            SetSize(part, Size);
        SetTextByHeight(StatusText, "AAA", 0.4f * Size.Y);
        // Some languages need more than three letters, and the track has no more room.
        (StatusText.Wraps, StatusText.ShrinksToFit) = (false, true);
        SetSize(StatusText, 0.44f * width, Size.Y);
        Node.SizeDelta = new(Size.Y);
        Node.LocalScale = new(KnobShare);
        // A refresh forgets the earlier state, so a caller that wants the switch off must set that
        // afterwards.
        Switch_Status = true;
    }

    protected override void OnDispose() => KillTweens();

    void Build(SceneObject parent)
    {
        UITransform = AddUIButtonOnChild(parent, out ButtonPro button, pivot: Anchor.BottomLeft);
        UIButton = button;
        SetColor(button, Color.Clear);
        SceneObject inside = AddUIMaskOnChild(UITransform, out mask);
        inside.Pivot = Anchor.BottomLeft;
        SetSprite(mask, TrackSprite);
        PanelImage = AddUIElementOnChild<Image>(inside, "Track");
        StatusText = AddUIElementOnChild<Label>(inside, Anchor.BottomLeft, Anchor.Center, nameof(StatusText));
        AddShadow(StatusText);
        Image knob = AddUIElementOnChild<Image>(inside, Anchor.BottomLeft, Anchor.Center, nameof(Node));
        SetSprite(knob, KnobSprite);
        Node = knob.Object;
        frame = AddUIElementOnChild<Image>(UITransform, "Frame");
        SetSprite(frame, FrameSprite);
    }

    void Show(bool on, float seconds)
    {
        status = on;
        // An earlier slide that is still running would go on pulling at the same knob and track
        // colour.
        KillTweens();
        (float width, float middle) = (Size.X, Size.Y / 2);
        ColorTween = TweenUtility.DoColorTween(PanelImage, on ? OnColor : OffColor, seconds, () => ColorTween = null);
        UIInterActivable = false;
        // For a width of 200 the height is 94.7 and the middle 47.35, so the knob goes to x 152.65
        // for on and 47.35 for off, half a height from either end.
        MoveTween = TweenUtility.DoLocalMove(Node, new(on ? width - middle : middle, middle), seconds, Arrived, Ease.OutBack);
        SetTextByID(StatusText, on ? TextUtility.ON : TextUtility.OFF);
        // The text takes the side that the knob leaves free: x 60 for on and 140 for off at a
        // width of 200.
        SetLocalPos(StatusText, new((on ? 0.3f : 0.7f) * width, middle));

        void Arrived() => (UIInterActivable, MoveTween) = (true, null);
    }

    void KillTweens()
    {
        ColorTween?.Kill();
        MoveTween?.Kill();
    }
}
