/*
 * Lays out the daily puzzle months as a scrolling accordion and asks a RecyclingWindow for headers
 * just where the view is. RefreshDatabase rebuilds ShownContent from the catalogue; OpenDrawer and
 * CloseDrawer change OpenedDrawerKey and end in Rearrange, which sizes the list, places the months
 * and calls SetShownContent to fill the view. Scrolling calls SetShownContent directly. Positions
 * follow from HeaderHeight, OpenedDrawerKey and OpenPanelHeight, so a change to one of these needs
 * Rearrange.
 */
namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The months of daily puzzles as drawers, newest first, of which one at most is open.</summary>
public sealed partial class DailyPuzzleUIOperator(DailyPuzzleLayerView view)
    : ScrollerUIOperator<DailyPuzzleLayerView, DailyPuzzleLayerCtrl>(view)
{
    /// <summary>
    /// Lies below the real keys, which start at 0, so OpenMonth finds nothing and the panel height
    /// is 0.
    /// </summary>
    const int None = -1;
    const string Place = "dailypuzzle";

    RecyclingWindow headers = null!;
    float distanceWhenShown;

    /// <summary>The months by their place in the list; 0 is the newest.</summary>
    public Dictionary<int, TimeDrawerInfo> ShownContent { get; } = [];

    /// <summary>-1 while all months are closed.</summary>
    public int OpenedDrawerKey { get; private set; } = None;

    /// <summary>The month whose opening was reported last.</summary>
    int LastSend { get; set; } = None;

    /// <summary>Whether the next movement of the list is reported.</summary>
    bool Send { get; set; } = true;

    static float HeaderHeight => LayoutInfo.Instance.DrawerButtomHeight;

    TimeDrawerInfo? OpenMonth => ShownContent.GetValueOrDefault(OpenedDrawerKey);

    float OpenPanelHeight => OpenMonth?.PanelHeight ?? 0;

    float ScrolledDistance => ShownContentNode.AnchoredPosition.Y;

    /// <summary>
    /// Arms the slide report after filling the view, so that scroll calls made by the layout cannot
    /// use up the one report of this showing.
    /// </summary>
    public override void RefreshContent(int contentType)
    {
        OpenPanel();
        EconomicSystem.Instance.RegistGoldInfo(GoldInfo);
        SetShownContent();
        (Send, distanceWhenShown) = (true, ScrolledDistance);
    }

    public override void OnContentUpdate()
    {
        RefreshDatabase();
        base.OnContentUpdate();
    }

    /// <summary>Reads the months from the catalogue again, keeping the open one and the scroll position.</summary>
    public void RefreshDatabase()
    {
        TutorialSystem.Instance.GuideFinish(TutorialSystem.DailyPuzzleGuide);
        DisposeMonths();
        // One reading of the clock serves the filter, the present month and the day, so that they
        // agree around midnight.
        DateTime now = TimeCorrectionTool.CurrentTime;
        List<ImagePackageData> packages =
            NewestFirst(DataManager.Instance.GetActivityDataContainer(ImagePackageData.DailyActivity).Values);
        // The count before each addition is the next key, so keys run 0, 1, 2 without gaps even
        // where unreleased months are skipped. ReDeployAllDrawers relies on that.
        foreach (ImagePackageData package in packages.Where(package => package.ReleaseDay < now))
            ShownContent.Add(ShownContent.Count, new(ShownContent.Count, package));
        if (ShownContent.Count > 0)
            ReopenDrawer();

        // The click handler reads which picture to start from this name.
        ImagePackageData? thisMonth = packages.Find(package => package.ReleaseDay.IsSameMonth(now));
        // Pictures count from 0: on the 15th the name is the package's ID followed by ".14". It is
        // empty if no package belongs to this month.
        DailyPuzzle.UITransform.Name = thisMonth is null ? "" : $"{thisMonth.ID}.{now.Day - 1}";
        DailyPuzzle.RefreshUI();
    }

    /// <summary>A click on a month's header.</summary>
    public void OperateDrawer(int key)
    {
        if (key != OpenedDrawerKey)
        {
            OpenDrawer(key, usingAnimation: true);
            return;
        }
        CloseDrawer(usingAnimation: false);
        // Lets the same month be reported again when the player reopens it.
        LastSend = None;
    }

    /// <summary>Opens a month in place of the open one, and scrolls the header before it to the top.</summary>
    public void OpenDrawer(int key, bool usingAnimation)
    {
        // The old panel goes without a fade, because Rearrange moves the later headers up at once.
        // An unknown key therefore leaves the list with no month open.
        CloseDrawer(usingAnimation: false);
        if (ShownContent.TryGetValue(key, out TimeDrawerInfo? month))
        {
            OpenedDrawerKey = key;
            // A month out of view has no header yet and just notes IsOpened; Drawer.RefreshUI
            // shows the panel once Rearrange has brought the header.
            month.OpenDrawer(usingAnimation);
            ReportOpening(month);
        }
        else
        {
            Log.Info($"Drawer Data is not found !!! KEY: {key}");
        }
        ScrollerCtrl.Stop();
        // Scrolls before Rearrange, which fills the view for the new position. With headers 100
        // high, key 3 scrolls to 200, where header 2 begins; keys 0 and 1 scroll to 0.
        ShownContentNode.At(ShownContentNode.AnchoredPosition.X, HeaderHeight * Math.Max(OpenedDrawerKey - 1, 0));
        Rearrange();
    }

    /// <summary>
    /// OpenMonth is found through OpenedDrawerKey, so the key is reset after the month has closed.
    /// </summary>
    public void CloseDrawer(bool usingAnimation)
    {
        OpenMonth?.CloseDrawer(usingAnimation);
        OpenedDrawerKey = None;
        Rearrange();
    }

    /// <summary>
    /// Leaves half a header of room at the end: 12 headers of 100 and a panel of 500 make 1750.
    /// </summary>
    public void ShownContentNodeResize() =>
        ShownContentNode.Sized(ScrollerUI.Size.X, HeaderHeight * (ShownContent.Count + 0.5f) + OpenPanelHeight);

    /// <summary>
    /// A header is placed by its lower edge, hence key + 1. With headers of 100, month 1 open and a
    /// panel of 500, months 0, 1 and 2 lie at -100, -200 and -800.
    /// </summary>
    public void ReDeployAllDrawers()
    {
        foreach ((int key, TimeDrawerInfo month) in ShownContent)
            month.DrawerPos = new(0, -HeaderHeight * (key + 1) - (key > OpenedDrawerKey ? OpenPanelHeight : 0));
    }

    public override void SetShownContent()
    {
        FoldOrUnfoldBanner();
        // An elastic pull past the top gives a negative distance, which counts as 0.
        float top = MathF.Max(ScrolledDistance, 0), bottom = top + ScrollerUI.Size.Y;
        // Headers come before days, since SetDrawerContent does nothing for a month without a
        // header.
        headers.MoveTo(MonthAt(top), MonthAt(bottom), ShownContent.Count);
        OpenMonth?.SetDrawerContent(IntoOpenPanel(top), IntoOpenPanel(bottom));
    }

    /// <summary>Draws a month's days again, after the progress on one of them has changed.</summary>
    public void RefreshTargetUIElement(string timeID)
    {
        TimeDrawerInfo? month = ShownContent.Values.FirstOrDefault(each => each.Time == timeID);
        // Loops over a copy, so a refresh may change the dictionary meanwhile. An unknown timeID
        // gives an empty array.
        foreach (DailyPreviewUI cell in month?.ShownContent.Values.ToArray() ?? [])
            cell.RefreshUI();
    }

    public override void Dispose()
    {
        TimeCorrectionTool.Instance.RemoveDailyMission(OnContentUpdate);
        DisposeMonths();
        CacheManager.Instance.DailyPreviewCacheRelease(0);
        DisposeBanner();
        band.Dispose();
        base.Dispose();
    }

    protected override void Initialize()
    {
        // SetShownContent and DisposeMonths need the window, so it is made ahead of
        // base.Initialize.
        headers = new(CreateHeader, key => ShownContent[key].HideUIInstance());
        base.Initialize();
        ScrollerCtrl.Movement = ScrollMovement.Elastic;
        ScrollerCtrl.RegisterOnValueChange(_ => OnScrolled());
        TimeCorrectionTool.Instance.RegisterDailyMission(OnContentUpdate);
    }

    static List<ImagePackageData> NewestFirst(IEnumerable<ImagePackageData> catalogueOrder)
    {
        List<ImagePackageData> reversed = [.. catalogueOrder.Reverse()];
        try
        {
            // The spread runs the sort here, inside the try, so an ID that is not a number is
            // caught and the reversed catalogue order is used instead.
            return [.. reversed.OrderByDescending(package => (package.ReleaseDate, package.ID.IntParse()))];
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            Log.Info($"DailyPuzzleUIOperator:dailyDatas:{error.Message}");
            return reversed;
        }
    }

    /// <summary>
    /// OpenDrawer scrolls the list, so the old position is saved first, put back afterwards and the
    /// view filled again for it. If no month was open, month 0 opens and the list stays at the top.
    /// </summary>
    void ReopenDrawer()
    {
        (int key, Vector2 position) = (OpenedDrawerKey, ShownContentNode.AnchoredPosition);
        OpenedDrawerKey = None;
        OpenDrawer(Math.Max(key, 0), usingAnimation: false);
        if (key == None)
            return;
        ShownContentNode.AnchoredPosition = position;
        SetShownContent();
    }

    void Rearrange()
    {
        ShownContentNodeResize();
        ReDeployAllDrawers();
        SetShownContent();
    }

    /// <summary>How much of the open month's panel lies above a distance from the top of the list.</summary>
    float IntoOpenPanel(float distance) => Math.Clamp(distance - HeaderHeight * (OpenedDrawerKey + 1), 0, OpenPanelHeight);

    /// <summary>The month whose header or panel lies at a distance from the top of the list.</summary>
    int MonthAt(float distance)
    {
        float intoPanel = IntoOpenPanel(distance);
        // With headers of 100 and month 1 open, a panel of 500 reaches from 200 to 700. Distance
        // 450 lies inside it and gives 1; 750 gives (750 - 500) / 100, cut to 2.
        return intoPanel > 0 && intoPanel < OpenPanelHeight ? OpenedDrawerKey : (int)((distance - intoPanel) / HeaderHeight);
    }

    void CreateHeader(int key)
    {
        if (CacheManager.Instance.TryGetUIInstanceFromCache(out Drawer? header))
            header.UpdateUI(ShownContent[key], ShownContentNode);
        else
            ShownContent[key].Instance = new(ShownContent[key], ShownContentNode);
    }

    /// <summary>
    /// The window's release callback looks months up by key, so ShownContent is cleared last.
    /// </summary>
    void DisposeMonths()
    {
        headers.Empty();
        foreach (TimeDrawerInfo month in ShownContent.Values)
            month.Dispose();
        ShownContent.Clear();
    }

    void OnScrolled()
    {
        SetShownContent();

        // The list also calls when it has only been laid out.
        if (!Send || ScrolledDistance == distanceWhenShown)
            return;
        Send = false;
        GameEvent.GetInstance().TgaEventTrigger(BiEvent.Sliding, Place);
        GameEvent.GetInstance().YandexEventTrigger(YandexEvent.DailySlide);
    }

    void ReportOpening(TimeDrawerInfo month)
    {
        // Keeps a month that RefreshDatabase reopens from being reported a second time.
        if (month.Index == LastSend)
            return;
        // Set before IsNewClick is asked, so an opening that it turns down also counts as
        // reported.
        LastSend = month.Index;
        if (!AllUIOperator.Instance.IsNewClick("DailyPuzzleClick"))
            return;
        string? typeName = TextUtility.Instance.GetTypeName(month.ID);
        GameEvent events = GameEvent.GetInstance();
        events.TgaEventTrigger(BiEvent.ClickPicpack, Place, month.Time, typeName);
        events.YandexEventTrigger(YandexEvent.DailyMonthOpened);
        events.YandexEventTrigger(YandexEvent.PackageClick, month.Time);
        events.YandexEventTrigger(YandexEvent.PackageTypeClick, typeName);
    }

    void GoBack()
    {
        ClosePanel();
        if (!AllUIOperator.Instance.IsNewClick("DailyExit"))
            return;
        // "-1" stands in the report when no month is open.
        string packageID = OpenMonth?.ID ?? "-1";
        GameEvent.GetInstance().YandexEventTrigger(YandexEvent.DailyExit, packageID);
        GameEvent.GetInstance().TgaEventTrigger(BiEvent.ClickReturn, Place, packageID);
    }
}
