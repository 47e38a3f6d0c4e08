/*
 * Shows a countdown in a label, rewritten once a second by a task, next to a looping clock
 * animation. GetTimer reuses a cached timer or makes one, RefreshUI lays it out, and Open starts
 * the count. A timer opened with a function asks it for the moment again in TimerAutoReset, which
 * the clock, day and language callbacks reach. Close, CacheAndHide and disposal go through
 * StopCounting, which drops both the task and the function.
 */
using static Jigsaw.Game.UI.Layout.LayoutUtility;

namespace Jigsaw.Game.UI.Widgets;

/// <summary>The hours and minutes left until some moment of the trusted clock, beside a ticking clock face.</summary>
public sealed class Timer : UIElementBase
{
    const float FaceSide = 100;
    const string Clip = "time";

    int style;

    public Timer(SceneObject? parent, float uiWidth, int style)
    {
        // The layout comes first, since the callbacks registered below use the label and template
        // that it sets up. Registering only here keeps a timer from the cache from being
        // registered twice.
        RefreshUI(uiWidth, parent, style);
        TimeCorrectionTool.Instance.RegisterMissionOnTimeVerified(TimerAutoReset, MissionType.Constant);
        TimeCorrectionTool.Instance.RegisterDailyMission(TimerAutoReset);
        TextUtility.Instance.RegisterMissionOnRegionChange(FollowLanguage);
    }

    public Image Panel { get; private set; } = null!;

    public RigPlayer Animation { get; private set; } = null!;

    public Label TimeIndicator { get; private set; } = null!;

    public float TextWidth { get; private set; }

    /// <summary>The text, with {0} for the hours and {1} for the minutes.</summary>
    public string Template { get; private set; } = "";

    /// <summary>Gives the moment anew whenever the clock, the day or the language changes.</summary>
    public Func<DateTime>? TimeMethod { get; private set; }

    public FrameTask? TimeRefreshHandler { get; private set; }

    public static Timer GetTimer(SceneObject? parent, float uiWidth, int style)
    {
        if (!CacheManager.Instance.TryGetUIInstanceFromCache(out Timer? timer))
            return new(parent, uiWidth, style);
        timer.RefreshUI(uiWidth, parent, style);
        return timer;
    }

    public void RefreshUI(float uiWidth, SceneObject? parent, int style)
    {
        if (UITransform is null)
            Build();
        this.style = style;
        SetParentExtension(UITransform!, parent);
        SetTargetSizeAccordingToWidth(Panel, uiWidth);

        // The face is 1.12 times as high as the panel: at a height of 100 its side is 112, its
        // scale 1.12, and the text gets the width less 112.
        float height = Size.Y, faceSide = height * 0.8f * 1.4f;
        Animation.Object.LocalScale = new(faceSide / FaceSide);
        Animation.Object.LocalPosition = new(height / 2, height / 2, 0);
        TextWidth = Size.X - faceSide;
        FitText();
        SetLocalPos(TimeIndicator, new(0.75f * height, height / 2));
    }

    /// <summary>
    /// Leaves TimeMethod alone, because TimerAutoReset comes through here too. The old task is
    /// stopped first, or two would write to the same label.
    /// </summary>
    public void Open(DateTime limit)
    {
        Active = true;
        TimeRefreshHandler?.Stop();
        TimeRefreshHandler = CoroutineManager.GetInstance().StartTask(CountDown(limit));
    }

    public void Open(Func<DateTime> timeMethod)
    {
        TimeMethod = timeMethod;
        TimerAutoReset();
    }

    public void TimerAutoReset()
    {
        // The callbacks can still come once the timer is closed or destroyed, and then do nothing
        // here.
        if (TimeMethod is not null && !IsDestroyed)
            Open(TimeMethod());
    }

    public void Close()
    {
        Active = false;
        StopCounting();
    }

    public override void CacheAndHide()
    {
        StopCounting();
        base.CacheAndHide();
    }

    protected override void OnDispose() => StopCounting();

    [BundledAsset(GameDef.ASSET_PATH_ROOT_COMMON, "time_SkeletonData")]
    static Rig ClockFace()
    {
        const float TurnSeconds = 8;
        SceneObject parts = TemplateKit.Node("parts",
            TemplateKit.Image("face", "ring", 0.56f * FaceSide).Tinted(Palette.Gold),
            Hand("hours", 0.13f).Turned(-120),
            Hand("minutes", 0.19f));
        // The minute hand turns evenly, to -180 degrees after 4 of the 8 seconds, and ends a whole
        // turn on, so the loop has no jump. The hour hand has no key and stays at -120.
        return new(parts, new Clip(Clip, TurnSeconds).Key("minutes", Channel.Turn, Curve.Straight((0, 0), (TurnSeconds, -360))));

        static SceneObject Hand(string name, float length) =>
            TemplateKit.Block(name, Palette.Gold).Sized(0.05f * FaceSide, length * FaceSide).Pivoted(new(0.5f, 0.1f)).At(0, 0);
    }

    [BundledAsset(GameDef.ASSET_PATH_ROOT_COMMON, "time_Material")]
    static Material ClockMaterial() => new();

    void Build()
    {
        UITransform = AddChild(null, nameof(Timer), Anchor.BottomLeft, Anchor.BottomLeft);
        Panel = AddUIElement<Image>(UITransform);
        SetSprite(Panel, "timerPanel");
        Panel.Mode = ImageMode.Simple;
        Rig face = CacheManager.Instance.GetUIResource<Rig>("timerAnimation")!;
        Animation = RigPlayer.AddTo(new SceneObject("Clock", UITransform), face, Clip, loop: true);
        foreach (Graphic part in Animation.Object.GetAllInChildren<Graphic>())
            part.Material = CacheManager.Instance.GetUIResource<Material>("timerMaterial");
        TimeIndicator = AddUIElementOnChild<Label>(UITransform, Anchor.BottomLeft, Anchor.Left, "Time");
    }

    void FitText()
    {
        Template = TextUtility.Instance.GetTextData(TextUtility.TIMER, style);
        // Two-digit numbers in both places stand for the longest text, so the size need not change
        // as the time runs down. TextWidth must be set before this.
        SetTextByWidth(TimeIndicator, string.Format(Template, 99, 99), TextWidth);
        TimeIndicator.Text = "";
    }

    void FollowLanguage()
    {
        // The hook list drops a callback that fails.
        if (IsDestroyed)
            throw new InvalidOperationException("Timer had already disposed");
        // A count opened with a fixed moment is not restarted below, but picks up the new template
        // at its next pass.
        FitText();
        TimerAutoReset();
    }

    // Forgetting the moment too keeps the next check of the clock from opening the timer again.
    void StopCounting()
    {
        TimeRefreshHandler?.Stop();
        (TimeRefreshHandler, TimeMethod) = (null, null);
    }

    IEnumerable<Wait> CountDown(DateTime limit)
    {
        // Reaching the limit does not end the loop: it goes on showing zeros until the task is
        // stopped or the timer destroyed.
        while (!IsDestroyed)
        {
            // Read each time, since game time stands still while the window is minimised.
            TimeSpan remain = TimeSpan.FromTicks(Math.Max(0, (limit - TimeCorrectionTool.CurrentTime).Ticks));
            // With 2 hours, 5 minutes and 59 seconds left this shows 2 and 5, as the seconds are
            // cut off.
            TimeIndicator.Text = string.Format(Template, remain.Hours, remain.Minutes);
            yield return Wait.Seconds(1);
        }
    }
}
