using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>
/// The endless row of billboards. It is a line of slots, which repeat the billboards in both directions;
/// it moves on by itself, and settles on a slot after a swipe.
/// </summary>
public sealed class HomeBillBoardOperator(HomeLayerView view) : ScrollerUIOperator<HomeLayerView, HomeLayerCtrl>(view)
{
    /// <summary>How often the row moves on by itself.</summary>
    public const float AdvanceSeconds = 5.5f;

    const int None = -10000;
    const float MoveSeconds = 0.8f;
    const float HighlightSeconds = 0.2f;
    const float GapToUpperBar = 10;
    const string NormalNode = "node_bg";

    // Of the distance between two billboards. A shorter swipe springs back.
    const float ShortestSwipe = 0.1f;

    SceneObject? NodeBase, Hightlight;
    int LastStartIndex = None, LastEndIndex = None, LastMidIndex = None;
    float DragBeginPos;
    int fingersDown;
    bool SendRequest;
    Tween? AutoMove;
    FrameTask? AutoScrollerHander;

    // While the row turns by itself on the screen, the billboard turned out of view comes back within seconds: its pictures stay
    // decoded.
    readonly List<IDisposable> keptPictures = [];

    public IReadOnlyList<BillBoardData> ShownContent => ActivitiesManager.Instance.ActiveBillBoards;

    /// <summary>From one slot to the next.</summary>
    public float GridOffset => BoardWidth + LayoutInfo.Instance.GalleryGridInterval;

    /// <summary>The dots under the row, one for each billboard.</summary>
    public List<SceneObject> LittleNodes { get; } = [];

    /// <summary>Whether the row is shown. What hangs under it is shown either way.</summary>
    public bool UIActive
    {
        get => ShownContentNode.Active;
        set
        {
            ScrollerCtrl.Enabled = ShownContentNode.Active = value;
            if (value)
                RefreshContent(0);
            else
                OnHide();
        }
    }

    /// <summary>Whether the row moves on by itself. Switching that on first settles the row.</summary>
    public bool AutoScrollController
    {
        get => AutoScrollerHander is not null;
        set
        {
            AutoMove?.Kill();
            AutoScrollerHander?.Stop();
            AutoScrollerHander = value ? CoroutineManager.GetInstance().StartTask(AutoScroll()) : null;
            KeepPictures(value);
        }
    }

    /// <summary>For while home is hidden: the row may turn on, but nothing shows its pictures.</summary>
    public void LetGoOfPictures() => KeepPictures(false);

    void KeepPictures(bool keep)
    {
        keptPictures.ForEach(kept => kept.Dispose());
        keptPictures.Clear();
        if (keep && UIView.ActiveSelf())
        {
            IEnumerable<Texture> pictures = ShownContent.SelectMany(billboard => billboard.Pictures).Distinct();
            keptPictures.AddRange(pictures.Select(picture => picture.KeepDecoded()));
        }
    }

    static float Width => LayoutInfo.Instance.ScreenWidth;

    static float BoardWidth => LayoutInfo.Instance.BillBoardGridWidth;

    static float BoardHeight => LayoutInfo.Instance.BillBoardGridHeight;

    float ContentX => ShownContentNode.AnchoredPosition.X;

    public override void RefreshContent(int contentType)
    {
        LastStartIndex = LastEndIndex = LastMidIndex = None;
        ResetLittleNode();
        DragBeginPos = (Width + BoardWidth) / 2;
        ShownContentNode.At(DragBeginPos, 0);
        AutoScrollController = UIActive && fingersDown == 0;
        SetShownContent();
    }

    public override void OnContentUpdate()
    {
        ActivitiesManager.Instance.RefreshBillBoard();
        RefreshContent(0);
    }

    public override void OnHide() => AutoScrollController = false;

    public override void Dispose()
    {
        TimeCorrectionTool.Instance.RemoveDailyMission(ShowToday);
        OnHide();
        ActivitiesManager.Instance.ActiveBillBoards.ForEach(billboard => billboard.Dispose());
        ActivitiesManager.Instance.ActiveBillBoards.Clear();
        base.Dispose();
    }

    public override void SetShownContent()
    {
        if (LittleNodes.Count == 0)
            return;
        int middle = ParseIndex(SlotAt(Width / 2, ContentX));
        if (middle != LastMidIndex)
        {
            Tween.KillAll(Hightlight);
            Hightlight!.TweenLocalPosition(LittleNodes[middle].LocalPosition, HighlightSeconds).Eased(Ease.InOutQuad);
            LastMidIndex = middle;
        }

        (int start, int end) = (SlotAt(0, ContentX), SlotAt(Width, ContentX));
        if ((start, end) == (LastStartIndex, LastEndIndex))
            return;
        (LastStartIndex, LastEndIndex) = (start, end);
        for (int slot = start; slot < start + ShownContent.Count; slot++)
        {
            BillBoardData billboard = ShownContent[ParseIndex(slot)];
            if (slot <= end)
                ElementFor(billboard).LocalPos = new(slot * GridOffset, -BoardHeight);
            else
                billboard.Instance?.CacheAndHide();
        }
    }

    /// <summary>The place in the list of the billboard that a slot shows.</summary>
    public int ParseIndex(int rawIndex)
    {
        int count = ShownContent.Count;
        if (count > 0)
            return (rawIndex % count + count) % count;
        Log.Error("BillBoard config infos Error");
        return 0;
    }

    public void ResetLittleNode()
    {
        if (LittleNodes.Count == ShownContent.Count)
            return;
        NodeBase?.DestroyNow();
        float side = 0.02f * BoardWidth, spacing = 0.05f * BoardWidth;
        LittleNodes.Clear();
        LittleNodes.AddRange(ShownContent.Select((_, index) => Image("Node", NormalNode, side).At(index * spacing, 0)));
        Hightlight = Image(nameof(Hightlight), "node_highlight", side);
        float y = (BillBoardUI.FootHeight - 0.1521739f * LayoutInfo.Instance.TypeGridHeight) / 2;
        NodeBase = Node(nameof(NodeBase), (0, 0), [.. LittleNodes, Hightlight]);
        ScrollerUI.Containing(NodeBase.Anchored(Anchor.Bottom, -spacing * (LittleNodes.Count - 1) / 2, y));
    }

    /// <summary>A finger on the row holds it where it is, so that a click opens the billboard that it went down on.</summary>
    public void Hold()
    {
        // A release that never came, as when the row was hidden under the finger, is not counted for ever.
        fingersDown = Touches.Count <= 1 ? 1 : fingersDown + 1;
        AutoScrollController = false;
        DragBeginPos = ContentX;
    }

    /// <param name="moveOn">False when the finger goes on to drag the row, whose end starts it again.</param>
    public void LetGo(bool moveOn)
    {
        fingersDown = Math.Max(0, fingersDown - 1);
        if (moveOn && fingersDown == 0 && UIActive)
            AutoScrollController = true;
    }

    public IEnumerable<Wait> AutoScroll()
    {
        int slot = SlotAt(Width / 2, ContentX);
        float swipe = ContentX - DragBeginPos;
        if (slot == SlotAt(Width / 2, DragBeginPos) && MathF.Abs(swipe) >= ShortestSwipe * GridOffset)
            slot -= MathF.Sign(swipe);
        MoveTo(slot, Ease.OutQuad).Then(ReportSwipe);
        while (true)
        {
            yield return Wait.Seconds(AdvanceSeconds);
            MoveTo(++slot, Ease.InOutQuad);
        }
    }

    protected override void Initialize()
    {
        orientation = Orientation.Horizental;
        base.Initialize();
        ScrollerCtrl.DecelerationRate = 0;
        ScrollerCtrl.Movement = ScrollMovement.Free;
        ScrollerCtrl.Elasticity = 0.8f;
        ScrollerCtrl.IgnoresWheel = true;
        ScrollerCtrl.RegisterOnValueChange(_ => SetShownContent());
        ScrollerCtrl.OnDragStart = () => (DragBeginPos, SendRequest, AutoScrollController) = (ContentX, true, false);
        ScrollerCtrl.OnDragEnd = () => AutoScrollController = true;
        ScrollerUI.GetOrAdd<BillBoardPress>().Row = this;
        OnContentUpdate();
        TimeCorrectionTool.Instance.RegisterDailyMission(ShowToday);
    }

    // The daily puzzle's billboard names the date.
    void ShowToday() => ActivitiesManager.Instance.ActiveBillBoards.ForEach(billboard => billboard.Instance?.RefreshUI());

    protected override void Layout()
    {
        float y = LayoutInfo.Instance.ScreenHeight - LayoutInfo.Instance.UpperHeight - BoardHeight - GapToUpperBar;
        LayoutUtility.UIElementLayout(
            new(Anchor.BottomLeft, Anchor.BottomLeft, new(0, y), new(Width, BoardHeight), "BillBoardScroller"), ScrollerUI);
        ShownContentNode.Anchored(Anchor.TopLeft).Sized(0, BoardHeight);
    }

    int SlotAt(float screenX, float contentX) => (int)MathF.Floor((screenX - contentX) / GridOffset);

    BillBoardUI ElementFor(BillBoardData billboard)
    {
        BillBoardUI? element = billboard.Instance;
        if (element is null && !CacheManager.Instance.TryGetUIInstanceFromCache(out element))
            element = new(billboard, ShownContentNode);
        else
            element.UpdateData(billboard, ShownContentNode);
        element.Press.Row = this;
        return element;
    }

    Tween MoveTo(int slot, Ease ease)
    {
        AutoMove?.Kill();
        return AutoMove = ShownContentNode.TweenAnchoredX((Width - BoardWidth) / 2 - slot * GridOffset, MoveSeconds).Eased(ease);
    }

    void ReportSwipe()
    {
        if (!SendRequest)
            return;
        SendRequest = false;
        if (ShownContent.ElementAtOrDefault(LastMidIndex) is not { } shown || !AllUIOperator.Instance.IsNewClick(GetType().Name))
            return;
        GameEvent.GetInstance().TgaEventTrigger(BiEvent.BannerSliding, shown.Name);
        GameEvent.GetInstance().YandexEventTrigger(YandexEvent.BillboardSlide + shown.DataID);
    }
}
