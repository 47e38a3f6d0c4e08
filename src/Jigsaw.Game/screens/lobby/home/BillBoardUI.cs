/*
 * Builds one billboard element and fills it from whichever BillBoardData it is given. UpdateData
 * binds the data and RefreshUI draws it, taking over the data's icon; CacheAndHide gives that icon
 * back before the element is parked. BillBoardPress calls NotePress when a finger goes down, and
 * the later click runs Open, which opens the matching view and reports the click.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>A billboard on the home screen. A click opens what it advertises.</summary>
public sealed class BillBoardUI : ScrollerContentUI<BillBoardData, HomeBillBoardOperator>
{
    /// <summary>The panel's art leaves this strip at the bottom free for the dots.</summary>
    public const float FootHeight = 37;

    const string MonthAndDay = "md";

    // The row may move this element on to another billboard between the press and the click.
    BillBoardData? pressed;

    public BillBoardUI(BillBoardData data, SceneObject parent)
    {
        (float width, float height) = (LayoutInfo.Instance.BillBoardGridWidth, LayoutInfo.Instance.BillBoardGridHeight);
        // For a height of 400, the margin is 60 and the button 240 by about 57.
        float margin = 0.15f * height, textWidth = 0.39f * width;
        (float Width, float Height) button = (0.6f * height, 0.6f * height / 4.1857f);

        // The texts shrink where a language needs more than their width.
        SceneObject face = Image(LayoutUtility.MASK, "billBoardMask").Stretch().With<Mask>(mask => mask.ShowsGraphic = false).Containing(
            Block("Panel", Color.White).Stretch().Keep(out Image panel),
            Heading(nameof(TitleText), (textWidth, 0.2f * height), LobbyKit.FontFor(0.1f * height)).Tinted(Color.White)
                .Aligned(Alignment.MiddleLeft).Anchored(Anchor.TopLeft, margin, -0.1f * height).Keep(out Label title),
            Label(nameof(CommentaryText), (textWidth, 0.3f * height), LobbyKit.FontFor(0.058f * height)).Tinted(Palette.Heading)
                .Aligned(Alignment.UpperLeft).Anchored(Anchor.TopLeft, margin, -0.31f * height).Keep(out Label commentary),
            Strip(nameof(InfoFrame), "billBoardFrame_0", button).Anchored(Anchor.BottomLeft, margin, 0.19f * height).Keep(out Image frame)
                .Containing(Heading(nameof(ClickedInfo), (0.85f * button.Width, button.Height), 0.52f * button.Height)
                    .Tinted(Palette.RaisedSurface).At(0, 0.03f * button.Height).Keep(out Label action)));
        // Centres the icon in the part above the foot: at a height of 400 it sits at (400 + 37) /
        // 2 = 218.5 from the bottom.
        IconAttachedNode = Node("IconNode", (1, 1)).Anchored(Anchor.BottomRight, -0.02f * height - 30, (height + FootHeight) / 2);
        // The icon's glow turns while the row slides; the rest is still within the billboard.
        SceneObject art = Layer("Art", face, Image("Frame", "billBoardFrame").Stretch()).With<MovesAsOne>();
        UITransform = Node("BillBoard", (width, height), art, IconAttachedNode).Anchored(Anchor.BottomLeft);

        (MainImage, TitleText, CommentaryText, InfoFrame, ClickedInfo) = (panel, title, commentary, frame, action);
        title.Wraps = action.Wraps = false;
        // The whole frame, stretched over the billboard, takes the click; the strip with the
        // action text is just drawn.
        UIButton = LayoutUtility.AddUIButton(art["Frame"]);
        UIButton.Target = panel;
        // Sits on the button's own object to receive its pointer events. Row is not set here, and
        // without it a press does not hold the row.
        Press = UIButton.Object.Add<BillBoardPress>();
        Press.Board = this;
        ClickFunction = Open;
        // Comes last, since RefreshUI writes to the labels, the panel and the icon node set above.
        UpdateData(data, parent);
    }

    public Label CommentaryText { get; }

    public Image InfoFrame { get; }

    public Label ClickedInfo { get; }

    public SceneObject IconAttachedNode { get; }

    public BillBoardPress Press { get; }

    public override Sprite? MainTexture
    {
        set
        {
            base.MainTexture = value;
            // Without a sprite the panel would show as a plain white block, so it is switched off.
            MainImage!.Object.Active = value is not null;
        }
    }

    /// <summary>
    /// Data must be bound before RefreshUI, which draws from Data and returns early when there is
    /// none.
    /// </summary>
    public void UpdateData(BillBoardData data, SceneObject parent)
    {
        data.Instance = this;
        BindData(data);
        RefreshUI(parent);
    }

    /// <summary>
    /// Without a parent, the element stays where it is and just its content is drawn again.
    /// </summary>
    public override void RefreshUI(SceneObject? parent = null)
    {
        if (parent is not null)
            LayoutUtility.SetParentExtension(UITransform, parent);
        if (Data is not { } data)
            return;

        UITransform.Name = data.Name;
        LayoutUtility.SetTextByID(TitleText, data.Title);
        LayoutUtility.SetTextByID(ClickedInfo, data.ClickInfo);
        DateTime today = TimeCorrectionTool.CurrentTime;
        // The text key counts months from 0, but the day is passed as it is: 5 March uses month 2
        // and day 5.
        if (data.DataID == BillBoardData.DailyPuzzleID)
            LayoutUtility.SetTextByID(CommentaryText, TextUtility.KeyFormat(MonthAndDay, today.Month - 1), [today.Day]);
        else
            LayoutUtility.SetTextByID(CommentaryText, data.CommentaryInfo);
        MainTexture = data.PanelTexture;
        // The icon belongs to the data, so it is moved here, not copied, and CacheAndHide has to
        // return it.
        LayoutUtility.SetParentExtension(data.Icon.UITransform, IconAttachedNode);
    }

    public override void CacheAndHide()
    {
        if (Data is { } data)
        {
            // Done before the base class parks the element; otherwise the icon would be hidden
            // along with it and be missing from the next element that shows this data.
            LayoutUtility.SetParentExtension(data.Icon.UITransform, CacheManager.Instance.CollectiveNode);
            data.Instance = null;
        }
        base.CacheAndHide();
    }

    public override void SetPos(int index) => throw new NotSupportedException("Billboards are placed by their row.");

    /// <summary>Remembers the billboard under the finger, which is the one that a click opens.</summary>
    public void NotePress() => pressed = Data;

    void Open()
    {
        // If billboard 1 is pressed and the row then moves this element on to 2, the click still
        // opens 1. Without a noted press, the present data is used.
        BillBoardData? data = pressed ?? Data;
        // Cleared so that a later click cannot open a billboard from an earlier press.
        pressed = null;
        if (data is null)
            return;
        switch (data.DataID)
        {
            case BillBoardData.MilestoneID:
                Messenger.Broadcast(MessageName.NEW_MILE_OPEN);
                break;
            case BillBoardData.BeginnerPackID:
                GameUIManager.GetInstance().OpenView<ShopLayerView>();
                break;
            case BillBoardData.DailyPuzzleID:
                AllUIOperator.Instance.OpenUI(typeof(DailyPuzzleLayerView));
                break;
            // Takes SocialID, and any ID without a case of its own.
            default:
                AllUIOperator.Instance.OpenUI(typeof(FacebookLayerView));
                break;
        }
        // Limits just the report: the view has been opened by now, whatever IsNewClick answers.
        if (data.DataID < BillBoardData.BillBoardCount && AllUIOperator.Instance.IsNewClick("BannerClick"))
            ReportClick(data);
    }

    static void ReportClick(BillBoardData data)
    {
        GameEvent events = GameEvent.GetInstance();
        bool opensShop = data.DataID == BillBoardData.BeginnerPackID;
        if (opensShop)
            events.TgaEventTrigger(BiEvent.Shop, "banner");
        events.TgaEventTrigger(BiEvent.BannerClick, data.Name);
        // Adding DataID gives each billboard its own event, so renumbering the IDs would change
        // what is reported.
        events.YandexEventTrigger(YandexEvent.BillboardClick + data.DataID);
        if (opensShop)
            events.YandexEventTrigger(YandexEvent.ShopFromBillboard);
    }
}
