namespace Jigsaw.Game.Screens.Lobby;

/// <summary>
/// Builds the home screen and runs its grid. The tabs hang under the billboards and the grid under the tabs,
/// so that both move up when the billboards fold away.
/// </summary>
public sealed partial class HomeGalleryOperator(HomeLayerView view) : PackageGridOperator<HomeLayerView, HomeLayerCtrl>(view)
{
    public const float AnimationLength = 0.3f;

    // The billboards come back when the grid is this near to its top.
    const float UnfoldDistance = 100;

    bool isFolded;
    Tween? folding;

    public HomeBillBoardOperator BillBoardUIHandler { get; private set; } = null!;

    public HomeTypeOperator TypeUIHandler { get; private set; } = null!;

    /// <summary>The grid's window while the billboards are folded away.</summary>
    public Vector2 FullScreenSize => PackageGrid.FullSize;

    public override Vector2 BaseSize => FullScreenSize - new Vector2(0, LayoutInfo.Instance.BillBoardGridHeight);

    /// <summary>Where the billboards stand while they are shown.</summary>
    public Vector2 BasePos { get; private set; }

    public Vector2 UpperPos => BasePos + new Vector2(0, LayoutInfo.Instance.BillBoardGridHeight + PackageGrid.TabOverlap);

    public SceneObject? GetMore { get; private set; }

    protected override TypeTabsOperator<HomeLayerView, HomeLayerCtrl> Tabs => TypeUIHandler;

    bool TypeHasMore => DataManager.Instance.GetTypeDataContainer(CurrentType) is var packages
        && packages.GetCount(ImagePackageStatus.locked) + packages.GetCount(ImagePackageStatus.removed) > 0;

    /// <summary>
    /// Starts loading the covers that home shows first, and the billboards' pictures, while another screen covers home, so
    /// that home comes complete rather than with empty tiles.
    /// </summary>
    public static void PrepareFirstView()
    {
        _ = ActivitiesManager.Instance;
        int rows = (int)MathF.Ceiling((PackageGrid.FullSize.Y - LayoutInfo.Instance.BillBoardGridHeight) / PackageGrid.Step.Y);
        foreach (ImagePackageData package in DataManager.Instance.GetPlayabledDatasByType(DataContainer.AllTypes, SortType.comprehensive)
            .Take(rows * PackageGrid.Columns))
        {
            CacheManager.Instance.SetCoverImage(package.ID);
        }
    }

    public override void RefreshContent(int contentType)
    {
        DeleteHandler.Instance.Close(true);
        base.RefreshContent(contentType);
        BillBoardUIHandler.RefreshContent(0);
        DailyPuzzleGuide();
    }

    public override void SetShownContent()
    {
        if (ShownContent.Count > 0 && ScrollerCtrl.VerticalPosition is >= 0 and <= 1)
        {
            if (!isFolded && ScrolledDistance >= LayoutInfo.Instance.ScreenHeight)
                FoldBillboards();
            else if (isFolded && ScrolledDistance <= UnfoldDistance)
                UnfoldBillboards();
        }
        base.SetShownContent();
    }

    public SceneObject GetMoreReset()
    {
        GetMore ??= BuildGetMore();
        GetMore.Active = TypeHasMore;
        return GetMore;
    }

    /// <summary>After either answer to the question whether to remove a package.</summary>
    public void OnDeleteFinished()
    {
        bool anyLeft = DataManager.Instance.GetTypeDataContainer(CurrentType).GetCount(ImagePackageStatus.playabled) > 0;
        if (!anyLeft)
            DeleteHandler.Instance.Close(false);
        OnContentUpdate();
        if (!anyLeft)
            return;

        // With a cell selected, the mode lasts until the player touches something else.
        DeleteHandler.Instance.Open();
        Selection.Current = CellOf(ShownContent[Math.Clamp(LastStartIndex, 0, ShownContent.Count - 1)])?.UITransform;
    }

    public override void OnHide()
    {
        TypeUIHandler.OnHide();
        BillBoardUIHandler.OnHide();
    }

    public override void Dispose()
    {
        folding?.Kill();

        // The grid and the tabs go first, since the billboards' row would take their cells with it.
        base.Dispose();
        BillBoardUIHandler.Dispose();
    }

    protected override void Initialize()
    {
        BillBoardUIHandler = new(UIView);
        TypeUIHandler = new(UIView);
        base.Initialize();
    }

    protected override void Layout()
    {
        LayoutUtility.SetParentExtension(TypeUIHandler.ScrollerUI, BillBoardUIHandler.ScrollerUI);
        TypeUIHandler.ScrollerUI.Anchored(Anchor.BottomLeft).Pivoted(Anchor.TopLeft);
        base.Layout();
        BasePos = BillBoardUIHandler.ScrollerUI.LocalPosition.XY();

        DeleteHandler.Instance.RegistOpenFunction(RefreshAllVisibleShownContent, false);
        DeleteHandler.Instance.RegistCloseFunction(RefreshAllVisibleShownContent);
        if (TutorialSystem.Instance.IsFinishedTutorial)
            QueueGuide(TutorialSystem.PackageGuide, PackGuidePriority, HomeGalleryGuide);
    }

    protected override List<ImagePackageData>? GetPackages(int contentType) =>
        DataManager.Instance.GetPlayabledDatasByType(contentType, SortType.comprehensive);

    protected override UIElementBase? CellOf(ImagePackageData package) =>
        package.TryGetUIInstance<HomeGalleryOperator, HomeGalleryUI>(out HomeGalleryUI? cell) ? cell : null;

    protected override void CreateCell(ImagePackageData package, int index) => HomeGalleryUI.GetUIInstance(package, index);

    protected override SceneObject RefreshLastTile() => GetMoreReset();

    protected override void ReportSlide()
    {
        GameEvent.GetInstance().TgaEventTrigger(BiEvent.Sliding, "home");
        GameEvent.GetInstance().YandexEventTrigger(YandexEvent.HomeSlide);
    }

    SceneObject BuildGetMore()
    {
        const string Picture = "getMore";
        Vector2 size = PackageGrid.CellSize;
        SceneObject text = LobbyKit.TextByID("Text", TextUtility.GET_MORE, (0.45f * size.X, 0.6f * size.Y), 0.09f * size.X).Bold();
        SceneObject tile = Tile(nameof(GetMore), Picture, text.Anchored(new(0.05f, 0.5f)).Pivoted(Anchor.Left));
        tile.FindDeep(Picture)!.OnClick(OpenGallery);
        return tile;
    }

    void OpenGallery()
    {
        Messenger.Broadcast(MessageName.OPEN_GALLERY);
        if (AllUIOperator.Instance.GetUIOperator<GalleryOperator>() is not { } gallery)
            return;
        int type = TypeHasMore ? CurrentType : DataContainer.AllTypes;
        gallery.RefreshGallery(type);
        string typeName = TextUtility.Instance.GetTextData(TextUtility.TYPE_NAME, type);
        GameEvent.GetInstance().TgaEventTrigger(BiEvent.GetMore, typeName);
        GameEvent.GetInstance().YandexEventTrigger(YandexEvent.GetMore, typeName);
    }

    void FoldBillboards()
    {
        isFolded = true;
        ScrollerUI.SizeDelta = FullScreenSize;
        MoveBillboards(UpperPos, () => BillBoardUIHandler.UIActive = false);
    }

    void UnfoldBillboards()
    {
        isFolded = false;
        BillBoardUIHandler.UIActive = true;
        MoveBillboards(BasePos, () => ScrollerUI.SizeDelta = BaseSize);
    }

    // The grid must not bounce while its window moves and changes size.
    void MoveBillboards(Vector2 to, Action arrived)
    {
        ScrollerCtrl.Movement = ScrollMovement.Clamped;
        folding?.Kill();
        folding = TweenUtility.DoLocalMove(BillBoardUIHandler.ScrollerUI, to, AnimationLength, () =>
        {
            if (!ScrollerCtrl.MovedByWheel)
                ScrollerCtrl.Stop();
            ScrollerCtrl.Movement = ScrollMovement.Elastic;
            arrived();
        });
    }
}
