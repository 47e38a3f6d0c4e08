/*
 * Runs the lobby's tab bar: a tap or a message opens a tab's screen and marks the tab as selected.
 * LoadSuccess builds the tabs, fits them to the device, starts the season display and then wires
 * the buttons and messages. Taps and the messages that open a screen meet in Open, which reports,
 * selects, shows the screen and settles the recent puzzle and the logo. Select alone changes the
 * selected field, so the old and the new tab change their looks together.
 */
namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The bar of tabs along the foot of the lobby. It also tells the start popups when they may open.</summary>
public sealed partial class MenuLayer(UIOpenViewParamsBase? param) : UIViewBase(GameDef.MenuLayer, param)
{
    /// <summary>Where a tab's red dot sits beside its icon.</summary>
    internal const float DotRestX = 61;

    const float DotSelectedX = 94;
    const float DotSeconds = 0.2f;

    /// <summary>
    /// Null until CreateTabs has run, so nothing that reads Tabs may run before it.
    /// </summary>
    MenuTab gallery = null!, events = null!, milestone = null!, mine = null!, home = null!;
    MenuTab? selected;

    public MenuLayerCtr menuCtr => (MenuLayerCtr)CtrlBase;

    MenuTab[] Tabs => [gallery, events, milestone, mine, home];

    public override void OnReDisplay()
    {
        base.OnReDisplay();
        IsMilestoneTimeShow();
        Log.Guard(CountClaimableSteps);
    }

    public override void OnClose()
    {
        // ShowSeason registered this callback with a shared instance that does not belong to the
        // bar; left there, it would go on calling a closed bar.
        TimeCorrectionTool.Instance.RemoveDailyMission(RefreshAboutMilestoneUI);
        PopupSystemManager.GetInstance().ListenPop(null);
        base.OnClose();
    }

    public void OpenGallery() => GalleryEvent();

    public void OpenActivity() => ActivityEvent();

    public void NewMileOpen() => MilestoneEvent();

    /// <summary>
    /// Scale is the switch, so BtnClick can go on moving a hidden dot, which then turns up in the
    /// right place.
    /// </summary>
    public void NewPackageUpdate(bool on) => menuCtr.new_package.Scaled(on ? 1 : 0);

    public void FirstUnlockPackage(bool on) => menuCtr.first_unlock.Scaled(on ? 1 : 0);

    public void RefreshLanguage() => Attempt.Run(() =>
    {
        SetText();
        RefreshTime();
    }, "menu refresh language:");

    protected override void LoadSuccess()
    {
        CreateTabs();
        SetText();
        if (DeviceFit.IsPad)
            SetIpadUI();
        else
            ResetUI();
        TweenUtility.InventoryGather = menuCtr.home_btn;

        // Comes after CreateTabs, whose labels' rest places it reads, and before the buttons are
        // wired, because BtnClick raises the countdown from the place recorded here.
        ShowSeason();
        // Select rather than Open: the bar starts with home marked, without reporting a click or
        // opening the screen.
        Select(home);
        EventTriggerListener.RigisterButtonEvent(gallery.Button, GalleryEvent);
        EventTriggerListener.RigisterButtonEvent(events.Button, ActivityEvent);
        EventTriggerListener.RigisterButtonEvent(milestone.Button, MilestoneEvent);
        EventTriggerListener.RigisterButtonEvent(mine.Button, MineEvent);
        EventTriggerListener.RigisterButtonEvent(home.Button, HomeEvent);
        OfferRecentPuzzle();
        PrepareStartPopups();
        Listen();
    }

    static void OfferRecentPuzzle()
    {
        if (PopupSystemManager.GetInstance().RecentShow)
            Manager.OpenView<RecentProgressLayer>();
    }

    void CreateTabs()
    {
        MenuLayerCtr bar = menuCtr;
        // The clip number must be the one that the template gave the same button, because MenuTab
        // builds the names of the clips it plays from it.
        gallery = new(bar.gallery_btn, bar.gallery_text, "w1", clip: 1, typeof(GalleryLayerView), "gallery", YandexEvent.MenuGallery)
        {
            ShowsLogo = true,
        };
        events = new(bar.event_btn, bar.event_text, "w2", clip: 2, typeof(ActivitiesLayerView), "events", YandexEvent.MenuEvents)
        {
            ShowsLogo = true,
        };
        milestone = new(
            bar.milestone_btn, bar.milestone_text, "w4", clip: 3, typeof(MilestoneLayer), "milestone", YandexEvent.MenuMilestone)
        {
            ShowsLogo = true,
            Param = new MilestoneLayerParam(0),
        };
        mine = new(bar.mine_btn, bar.mine_text, "w5", clip: 4, typeof(MineLayer), "me", YandexEvent.MenuMine) { ShowsLogo = false };
        // ShowsLogo stays null here, because HomeLayerView switches the logo itself on show and
        // hide.
        home = new(bar.home_btn, bar.home_text, "w56", clip: 5, typeof(HomeLayerView), "home", YandexEvent.MenuHome);
    }

    void Listen()
    {
        menuCtr.AddListener(MessageName.NEW_MILE_OPEN, NewMileOpen);
        menuCtr.AddListener(MessageName.NEW_MILE_REFRESH, RefreshAboutMilestoneUI);
        menuCtr.AddListener(MessageName.MILE_REFRESH_TIME, RefreshTime);
        menuCtr.AddListener(MessageName.OPEN_GALLERY, OpenGallery);
        menuCtr.AddListener(MessageName.OPEN_EVENTS, OpenActivity);
        menuCtr.AddListener(MessageName.MILESTONE_OVER_BEGIN, RefreshAboutMilestoneUI);
        menuCtr.AddListener<bool>(MessageName.NEW_PACKAGE_UPDATE, NewPackageUpdate);
        menuCtr.AddListener<bool>(MessageName.FIRST_UNLOCK_PACKAGE, FirstUnlockPackage);
        menuCtr.AddListener(MessageName.REFRESH_LANGUAGE, RefreshLanguage);
    }

    void SetText()
    {
        foreach (MenuTab tab in Tabs)
            tab.SetText();
    }

    void GalleryEvent() => Open(gallery);

    void ActivityEvent() => Open(events);

    void MilestoneEvent() => Open(milestone);

    void MineEvent() => Open(mine);

    void HomeEvent() => Open(home);

    void Open(MenuTab tab)
    {
        // Checked before OpenView can change the state. A view that does not exist yet gives null,
        // which differs from Show, so a first opening is reported too; a tap on the tab of the
        // shown screen is not.
        if (Manager.GetUIView(tab.Screen)?.CtrlBase.LayerState != LayerState.Show)
            tab.ReportClick();
        Select(tab);
        Manager.OpenView(tab.Screen, tab.Param);
        if (tab == home)
            OfferRecentPuzzle();
        else
            Manager.HideView(typeof(RecentProgressLayer));
        if (tab.ShowsLogo is { } shown)
            UpperBarOperator.UIVisibleSet(UpperBarOperator.LogoSlot, shown);
    }

    void Select(MenuTab tab)
    {
        // A second tap on the selected tab leaves label and dot alone, but its icon still gets the
        // deselect and select clips below.
        if (selected != tab)
        {
            if (selected is not null)
                BtnClick(selected, isSelected: false);
            BtnClick(tab, isSelected: true);
        }
        selected?.AnimateIcon(selected: false);
        tab.AnimateIcon(selected: true);
        selected = tab;
    }

    void BtnClick(MenuTab tab, bool isSelected)
    {
        tab.AnimateLabel(isSelected);
        if (tab == gallery)
            menuCtr.new_package.TweenAnchoredX(isSelected ? DotSelectedX : DotRestX, DotSeconds);
        if (tab == milestone)
            MenuTab.Raise(CountdownHolder, menuCtr.milestone_time.Object, countdownRest, isSelected);
    }

    void SetIpadUI()
    {
        float widening = DeviceFit.WidthScale + 0.05f;
        menuCtr.Down_bg.Multiply(size: widening, position: widening);
    }

    // The template is laid out for a tablet; phones shrink it, and tall ones again to fit their narrower width.
    void ResetUI()
    {
        const float FootRoom = 20;
        float height = DeviceFit.IsWide ? 188 : 180, narrowing = DeviceFit.Narrowing;
        float spacing = 0.53f * (DeviceFit.IsWide ? DeviceFit.WidthScale : 1) * narrowing;
        // A tall phone gets room under the tabs: with a height of 180 and a narrowing of 0.9 the
        // bar becomes 200 * 0.9 + 6 = 186, and the tabs are raised by 20.
        menuCtr.Button_down.SizeDelta = new(0, DeviceFit.IsTall ? (height + FootRoom) * narrowing + 6 : height);
        menuCtr.Down_bg.Multiply(size: 0.7f, position: 0.7f);
        // Spacing multiplies the template's offsets: at 0.53 a tab 400 from the middle comes to
        // 212.
        foreach (MenuTab tab in Tabs)
            tab.Button.Multiply(position: spacing, scale: 0.75f * narrowing).Raise(DeviceFit.IsTall ? FootRoom : 0);
    }
}
