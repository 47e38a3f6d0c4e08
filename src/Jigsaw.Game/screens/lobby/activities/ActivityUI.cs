/*
 * Builds a banner from an activity's record and keeps its texts in step with the language and, for
 * the daily puzzle, with the date. The constructor binds the record, builds the parts, fills them
 * and only then registers for changes, so a callback finds a finished banner. Each change runs
 * RefreshUI again in full. The picture is borrowed from the record: RefreshUI hangs it in the
 * banner and UnbindData takes it out again, so the owner of a banner must dispose it.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>An activity's banner: its title, a line about it, a call to action and its picture. A click opens the activity.</summary>
public sealed class ActivityUI : ScrollerContentUI<ActivityData>
{
    public const string DailyPuzzleID = "1";

    /// <summary>
    /// A title of 11 characters gets the fixed letter size, and one of 12 is fitted to the width.
    /// </summary>
    const int ShortestLongTitle = 12;

    // Shares of the banner's width.
    const float Margin = 0.04f;
    const float TextWidth = 0.43f;

    /// <param name="startPos">The distance of the banner's top from the top of its parent.</param>
    public ActivityUI(SceneObject parent, ActivityData info, float startPos)
    {
        BindData(info);
        // Build makes the UITransform and sets its size, which EndPos and RefreshUI both read.
        Build(info.ScaleRatio);
        // Positions grow upwards while startPos counts down from the parent's top, hence the minus
        // sign.
        parent.Containing(UITransform.Anchored(Anchor.TopLeft, 0, -startPos));
        (StartPos, EndPos) = (startPos, startPos + Size.Y);
        // This is the default click; an owner can replace it after construction, as the daily
        // puzzles' screen does.
        ClickFunction = () => AllUIOperator.Instance.OpenUI(info.UIName);
        RefreshUI();
        TextUtility.Instance.RegisterMissionOnRegionChange(FollowLanguage);
        if (info.ID == DailyPuzzleID)
            TimeCorrectionTool.Instance.RegisterDailyMission(FollowDay);
    }

    public float StartPos { get; }
    public float EndPos { get; }
    public Label CommentaryText { get; private set; } = null!;
    public Image ClickedFrame { get; private set; } = null!;
    public Label ClickedInfo { get; private set; } = null!;

    /// <summary>Holds the picture, which belongs to the activity's record.</summary>
    public SceneObject IconAttachedNode { get; private set; } = null!;

    public override void RefreshUI(SceneObject? parent = null)
    {
        // Without a bound record the banner keeps what it shows.
        if (Data is not { } activity)
            return;
        ShowTitle(TextUtility.Instance.GetTextData(activity.Title));
        DateTime today = TimeCorrectionTool.CurrentTime;
        // The month's text is numbered from 0, so the fifth of March takes text 2 and fills in 5.
        // Other activities show a fixed line.
        CommentaryText.Text = activity.ID == DailyPuzzleID
            ? TextUtility.Instance.GetFormattedText(TextUtility.KeyFormat("md", today.Month - 1), [today.Day])
            : TextUtility.Instance.GetTextData(activity.CommentaryInfo);
        ClickedInfo.Text = TextUtility.Instance.GetTextData(activity.ClickInfo);
        ClickedFrame.Sprite = activity.ClickFrame;
        // The division binds before the ??, so a missing frame sprite makes the quotient null and
        // the scale 1. A frame 60 high with a sprite 120 high gets 0.5.
        ClickedFrame.DetailScale = ClickedFrame.Object.Size.Y / activity.ClickFrame?.NativeSize.Y ?? 1;

        // This moves the record's own picture and makes no copy, so a picture hangs in one banner
        // at a time.
        if (activity.Icon?.UITransform is { } icon)
            LayoutUtility.SetParentExtension(icon, IconAttachedNode);
    }

    public override void UnbindData()
    {
        // The children are copied to an array because taking an icon out changes the list being
        // walked. Before Build the node is still null, and the loop then does nothing.
        foreach (SceneObject icon in IconAttachedNode?.Children.ToArray() ?? [])
            LayoutUtility.SetParentExtension(icon, null);
        base.UnbindData();
    }

    public override void SetPos(int index) { }

    protected override void OnDispose()
    {
        // The callbacks go before the data, so that no change of language or day refreshes a
        // banner being taken down.
        TextUtility.Instance.OnRegionChange.RemoveMission(FollowLanguage);
        TimeCorrectionTool.Instance.RemoveDailyMission(FollowDay);
        UnbindData();
    }

    void FollowLanguage() => RefreshUI();

    void FollowDay() => RefreshUI();

    void Build(float scaleRatio)
    {
        // Everything scales from the width: 1000 with a ratio of 1 gives a height of 400, a margin
        // of 40 and a frame of 235 by about 66.
        float width = LayoutInfo.Instance.DrawerButtonWidth, height = 0.4f * width * scaleRatio, margin = Margin * width;
        (float Width, float Height) frame = (0.235f * width, 0.235f * width / 3.551f);
        // A ratio under 1 also dims the panel, 0.8 giving 0.8 in all four channels, while a larger
        // one leaves the tint at 1.
        float shade = MathF.Min(scaleRatio, 1);
        UITransform = Strip("Activity", "activityPanel", (width, height)).Tinted(new(shade, shade, shade, shade)).Containing(
            Strip(LayoutUtility.MASK, "ActivitiesMask", (width, height)).With<Mask>(mask => mask.ShowsGraphic = false).Containing(
                Image("Artwork", "activityTexture", (height, height)).Anchored(Anchor.TopLeft),
                Heading(nameof(TitleText), (TextWidth * width, 0.22f * height)).Tinted(Color.White).OnOneLine()
                    .Aligned(Alignment.MiddleLeft).Anchored(Anchor.TopLeft, margin, -margin).Keep(out Label title),
                Label(nameof(CommentaryText), (TextWidth * width, 0.3f * height), LobbyKit.FontFor(0.066f * height))
                    .Tinted(Color.White.WithAlpha(0.9f)).Aligned(Alignment.UpperLeft)
                    .Anchored(Anchor.TopLeft, margin, -margin - 0.22f * height).Keep(out Label commentary),
                Block("InfoFrame", Color.White).Sized(frame.Width, frame.Height).Keep(out Image infoFrame)
                    .Anchored(Anchor.BottomLeft, margin, LayoutInfo.Instance.IsPad ? margin : 0.05f * width)
                    .Containing(LobbyLayout.Line(nameof(ClickedInfo), 0.84f * frame.Width, 0.36f * frame.Height).Embossed()
                        .Keep(out Label info)),
                Node("AttachedNode", (1, 1)).Anchored(Anchor.Right, x: -33 - 0.08f * height).Keep(out SceneObject holder)));
        infoFrame.Mode = ImageMode.Sliced;
        (TitleText, CommentaryText, ClickedFrame, ClickedInfo, IconAttachedNode) = (title, commentary, infoFrame, info, holder);
        UIButton = LayoutUtility.AddUIButton(UITransform);
        ButtonImage = UITransform.Require<Image>();
    }

    void ShowTitle(string title)
    {
        TitleText.Text = title;
        // Short titles share one size, a tenth of the banner's height, instead of being blown up
        // to fill the text's width.
        TitleText.FontSize = title.Length < ShortestLongTitle
            ? LobbyKit.FontFor(0.1f * Size.Y)
            : LayoutUtility.GetTextTextureLayoutInfoByWidth(title, TextWidth * Size.X).FontSize;
    }
}
