/*
 * Shows the reward ladder and offers a free claim and a claim by video. Layout builds the panel
 * once, and RefreshContent then sets it by CheckInManager's state: both buttons while nothing is
 * claimed, the video button alone after one claim, and a countdown when none is left. Both claims
 * go through CheckInManager.ClaimBonus. If no video can be shown, NoADHint floats a bubble over
 * the video button instead.
 */
using static Jigsaw.Game.Screens.Lobby.LobbyLayout;
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The week's ladder of rewards, with the claims that are left today or else the time until midnight.</summary>
public sealed class CheckInUIOperator(CheckInLayerView view) : PanelUIOperator<CheckInLayerView, CheckInLayerCtrl>(view)
{
    /// <summary>
    /// The enum member's name is itself the key for the video calls and both reports, so renaming
    /// the member changes the key.
    /// </summary>
    const string Placement = nameof(MySdkTool.VIDEO_INDEX.sign);

    // The width for which the corners of the panel are drawn.
    const float TabletPanelWidth = 1237;

    // The numbers of the buttons' texts.
    const int ThreefoldText = 0;
    const int TwofoldText = 1;
    const int FreeText = 2;

    public List<CheckInElement> ShownContent { get; } = [];
    public ButtonPro ClaimButton { get; private set; } = null!;
    public ButtonPro ADButton { get; private set; } = null!;
    public Label ADText { get; private set; } = null!;
    public Timer Timer { get; private set; } = null!;

    /// <summary>The bubble that says that there is no video, built on first need.</summary>
    public SceneObject? Hint { get; private set; }

    /// <summary>Whether neither of today's claims has been made.</summary>
    public static bool IsUnclaimed => CheckInManager.Instance.RemainedRewards == CheckInManager.RewardsPerDay;

    /// <summary>
    /// The sizes below follow from this width: 1000 gives a height of 1284 and puts the video
    /// button at (500, 169.7), measured from the panel's bottom left corner.
    /// </summary>
    static float Width => LayoutInfo.Instance.ScreenWidth * (LayoutInfo.Instance.IsPad ? 0.604f : 0.9148f);
    static float Height => 1.284f * Width;
    static Vector2 ADBasePos => new(0.5f * Width, 0.1322f * Height);

    public override void RefreshContent(int contentType)
    {
        CheckInManager ladder = CheckInManager.Instance;
        // Only missing days are added, so later refreshes reuse the panels. The count is read
        // before the new day joins the list, which numbers the days 0, 1, 2 and so on.
        while (ShownContent.Count < ladder.BonusInfo.Count)
            ShownContent.Add(new(ShownContent.Count, ShownContentNode));
        ShownContent.ForEach(day => day.RefreshUI());

        ClaimButton.Object.Active = IsUnclaimed;
        // Once the free button is gone the video button sinks to 0.7 of its height, say from 170
        // to 119, into the room left below it.
        ADButton.Object.At(ADBasePos.X, ADBasePos.Y * (IsUnclaimed ? 1 : 0.7f)).Active = ladder.CheckedEnabled;
        LayoutUtility.SetTextByID(ADText, ButtonText(IsUnclaimed ? ThreefoldText : TwofoldText));
        // The countdown and the video button exclude each other, as they share one place. Every
        // refresh with a claim left reports the video offer again.
        if (ladder.CheckedEnabled)
        {
            Timer.Close();
            ReportVideoOffer();
        }
        else
        {
            // Date drops the time of day, so one day more is the coming midnight: 15:30 today
            // gives 00:00 tomorrow.
            Timer.Open(() => TimeCorrectionTool.CurrentTime.Date.AddDays(1));
        }
        OpenPanel();
    }

    public void NoADHint()
    {
        SceneObject hint = Hint ??= BuildHint();
        // A press while the bubble is still up changes nothing, so its animation runs to the end.
        if (hint.Active)
            return;
        // Leftover tweens must stop before the start values are set, or they would go on changing
        // them.
        Tween.KillAll(hint);
        hint.At(0, 0).Scaled(0.7f).Active = true;
        hint.GetOrAdd<FadeGroup>().Alpha = 0;
        TweenUtility.DoScaleTween(hint, Vector2.One, 0.2f, curve: Ease.Linear);
        TweenUtility.DoAnchorMove(hint, new(0, hint.Size.Y), 1, curve: Ease.OutCubic);
        // The bubble fades in for 0.3 seconds, waits 1 and fades out for 0.3, so it is inactive
        // again after about 1.6 seconds and a new press can show it.
        TweenUtility.DoFadeTween(hint, 1, 0.3f, FadeOut, Ease.InCubic);

        void FadeOut() => TweenUtility.DoFadeTween(hint, 0, 0.3f, () => hint.Active = false, Ease.Linear, delay: 1);
    }

    public override void Dispose()
    {
        // The timer is put away while the panel that holds it still exists, so base.Dispose comes
        // last.
        Timer.CacheAndHide();
        base.Dispose();
    }

    protected override void Layout()
    {
        (float width, float height) = (Width, Height);
        ShownContentNode.Sized(width, height).Name = "CheckInPanel";
        Image background = LayoutUtility.AddUIElement<Image>(ShownContentNode, canDectected: true);
        LayoutUtility.SetSprite(background, "popupPanel");
        // A panel 1237 wide draws its corners at scale 1, and one half as wide at 0.5.
        background.DetailScale = width / TabletPanelWidth;

        ShownContentNode.Containing(
            Line("Title", TextUtility.CHECK_IN_TITLE, 0.72f * width, 0.04f * height).Bold().Tinted(Palette.Title)
                .Placed(Anchor.Center, width / 2, 0.93f * height),
            Line("Commentary", TextUtility.CHECK_IN_COMMENTARY, 0.88f * width, 0.02f * height).Tinted(LayoutInfo.Instance.Blue)
                .Placed(Anchor.Center, width / 2, 0.86f * height),
            Node("CloseButton", (0.15f * width, 0.15f * width),
                    Image("Icon", "Popup_close", 0.0505f * width).Anchored(Anchor.TopRight, -0.01f * width, -0.02f * width))
                .Anchored(Anchor.TopRight, -0.04f * width, -0.02f * width).OnClick(ClosePanel),
            BuildVideoButton((0.4088f * width, 0.0914f * height)).Placed(Anchor.Bottom, ADBasePos.X, ADBasePos.Y),
            Strip(nameof(ClaimButton), "billBoardFrame_0", (0.4088f * width, 0.07f * height)).Tinted(Palette.Decline)
                .Placed(Anchor.Center, width / 2, 0.0739f * height).OnClick(ClaimFree).Keep(out ButtonPro claim)
                .Containing(Line("Text", ButtonText(FreeText), 0.35f * width, 0.027f * height).Embossed()));
        ClaimButton = claim;

        // This needs ADButton, which BuildVideoButton has set by now.
        float timerWidth = 1.1f * ADButton.Object.Size.X;
        Timer = Timer.GetTimer(ShownContentNode, timerWidth, style: 0);
        // Taking off half the timer's width centres it on the video button, at the height to which
        // that button has sunk by the time the timer replaces it.
        Timer.AnchorPos = new(ADBasePos.X - timerWidth / 2, 0.7f * ADBasePos.Y);
        onClose += () => NoticeHelper.GetInstance().NoticeApply();
    }

    static string ButtonText(int number) => TextUtility.KeyFormat(TextUtility.CHECK_IN_ADTEXT, number);

    static void ClaimFree() => CheckInManager.Instance.ClaimBonus(CheckInManager.FreeClaim);

    /// <summary>
    /// Each offer is reported to both services as one that should have a video, and a second time
    /// as filled only if a video can be shown. The difference between the counts is the offers
    /// without a video.
    /// </summary>
    static void ReportVideoOffer()
    {
        GameEvent events = GameEvent.GetInstance();
        events.TgaEventTrigger(BiEvent.VideoShould, Placement);
        events.YandexEventTrigger(YandexEvent.VideoShould, Placement);
        MySdkTool.GetInstance().ReachPlacementRewardVideo(Placement);
        if (!MySdkTool.GetInstance().IsCanShowRewardVideoGroup(Placement))
            return;
        events.TgaEventTrigger(BiEvent.VideoFill, Placement);
        events.YandexEventTrigger(YandexEvent.VideoFill, Placement);
    }

    SceneObject BuildVideoButton((float Width, float Height) size)
    {
        // Icon and text sit slightly above the middle, by 3 on a button 96 high.
        float lift = size.Height / 32;
        SceneObject face = Strip(nameof(ADButton), "Big_Button_ipad", size).OnClick(ClaimWithVideo).Containing(
            Image("Icon", "ad", 0.6f * size.Height).Tinted(Color.White).Anchored(Anchor.Left, 0.2f * size.Height, lift),
            Line(nameof(ADText), 0.6634f * size.Width, 0.32f * size.Height).Embossed()
                .Pivoted(Anchor.Left).At(-0.2327f * size.Width, lift).Keep(out Label text));
        (ADButton, ADText) = (face.Require<ButtonPro>(), text);
        return face;
    }

    /// <summary>
    /// The bubble starts inactive, or NoADHint would take it for one already showing. It is a child
    /// of the video button and so moves with it. Its width must be set before the text is made,
    /// which takes 0.86 of it.
    /// </summary>
    SceneObject BuildHint()
    {
        SceneObject bubble = Image(nameof(Hint), "floatPanel").Anchored(Anchor.Top).Pivoted(Anchor.Bottom).Inactive();
        LayoutUtility.SetTargetSizeAccordingToWidth(bubble.Require<Image>(), 0.8f * Width);
        ADButton.Object.Containing(bubble).BringToFront();
        return bubble.Containing(Line("Text", TextUtility.VIDEO_WAIT, 0.86f * bubble.Size.X, 0.028f * Width));
    }

    void ClaimWithVideo()
    {
        MySdkTool.GetInstance().TriggerPlacementRewardVideo(Placement);
        if (MySdkTool.GetInstance().IsCanShowRewardVideoGroup(Placement))
            CheckInManager.Instance.ClaimBonus(CheckInManager.VideoClaim);
        else
            NoADHint();
    }
}
