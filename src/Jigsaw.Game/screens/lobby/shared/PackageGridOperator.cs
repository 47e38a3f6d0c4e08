using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>
/// The packages of one type in a grid that hangs under a row of tabs, with one tile after the last of them.
/// Only the rows in view have cells.
/// </summary>
public abstract class PackageGridOperator<T, U>(T view) : ScrollerUIOperator<T, U>(view) where T : UIViewBase where U : UICtrlBase
{
    /// <summary>For <see cref="RefreshGallery"/>: the present type, at the present scroll position.</summary>
    public const int KeepType = -1;


    // A list that is pulled past an end counts as standing this far inside it.
    const float EndInset = 10;

    RecyclingWindow cells = null!;
    SceneObject? lastTile;

    public List<ImagePackageData> ShownContent { get; private set; } = [];

    public int CurrentType { get; private set; }

    /// <summary>The first package that has a cell; -1 when none has.</summary>
    public int LastStartIndex => cells.LastStartIndex;

    public int LastEndIndex => cells.LastEndIndex;

    public int ColCount => PackageGrid.Columns;

    /// <summary>The size of the grid's window as it is laid out.</summary>
    public virtual Vector2 BaseSize => PackageGrid.FullSize;

    /// <summary>The row of tabs, which exists before <see cref="Initialize"/> of this class runs.</summary>
    protected abstract TypeTabsOperator<T, U> Tabs { get; }

    /// <summary>How far the content has been scrolled from its top.</summary>
    protected float ScrolledDistance => ShownContentNode.AnchoredPosition.Y;

    /// <summary>Shows a type from its top.</summary>
    public void RefreshGallery(int contentType)
    {
        bool resetPos = contentType != KeepType;
        if (resetPos)
            CurrentType = contentType;
        Tabs.ActivateUI(CurrentType);
        ContentSort(CurrentType);
        lastTile = RefreshLastTile();
        PackageGrid.Place(lastTile, ShownContentNode, ShownContent.Count);
        ShownContentSizeReset(resetPos);
        SetShownContent();
    }

    public void ContentSort(int contentType)
    {
        ReleaseCells();
        ShownContent = GetPackages(contentType) ?? [];
    }

    public void ShownContentSizeReset(bool resetPos)
    {
        int places = ShownContent.Count + (lastTile is { Active: true } ? 1 : 0);
        ShownContentNode.SizeDelta = new(ScrollerUI.Size.X, PackageGrid.ContentHeight(places));
        cells.Empty();
        if (!resetPos)
            return;
        ScrollerCtrl.Stop();
        ShownContentNode.AnchoredPosition = Vector2.Zero;
    }

    public override void SetShownContent()
    {
        if (ShownContent.Count == 0)
            return;
        float top = Math.Clamp(ScrolledDistance, EndInset, ShownContentNode.Size.Y - EndInset);
        int firstRow = (int)((top - PackageGrid.ExtraTopMargin) / PackageGrid.Step.Y);
        int lastRow = (int)((top + ScrollerUI.Size.Y) / PackageGrid.Step.Y);
        cells.MoveTo(firstRow * ColCount, (lastRow + 1) * ColCount - 1, ShownContent.Count);
    }

    public void RefreshAllVisibleShownContent()
    {
        foreach (ImagePackageData package in ShownContent)
            CellOf(package)?.RefreshUI();
    }

    public override void RefreshContent(int contentType) => UICtrl.CtrlCanvas?.SortingOrder = 0;

    public override void OnContentUpdate()
    {
        Tabs.RefreshContent(0);
        RefreshGallery(KeepType);
    }

    public override void Dispose()
    {
        TextUtility.Instance.OnRegionChange.RemoveMission(RefreshAllVisibleShownContent);
        ReleaseCells();
        Tabs.Dispose();
        base.Dispose();
    }

    /// <summary>A tile of a cell's shape, with a picture at "mask/" + <paramref name="sprite"/>.</summary>
    protected static SceneObject Tile(string name, string sprite, params IEnumerable<SceneObject> onPicture) =>
        Node(name, (PackageGrid.CellSize.X, PackageGrid.CellSize.Y),
            Image(LayoutUtility.MASK, "comingSoonMask").Stretch().With<Mask>(mask => mask.ShowsGraphic = false)
                .Containing(Image(sprite, sprite).Stretch().Containing(onPicture)));

    /// <summary>A new list of the type's packages, in the order in which they are shown.</summary>
    protected abstract List<ImagePackageData>? GetPackages(int contentType);

    protected abstract UIElementBase? CellOf(ImagePackageData package);

    protected abstract void CreateCell(ImagePackageData package, int index);

    /// <summary>The tile that follows the packages, built on first use, and active if the present type has it.</summary>
    protected abstract SceneObject RefreshLastTile();

    /// <summary>Reports that the player has begun to drag the grid.</summary>
    protected abstract void ReportSlide();

    protected override void Initialize()
    {
        cells = new(index => CreateCell(ShownContent[index], index), index => ShownContent[index].RemoveAndCacheUI(GetType().Name));
        orientation = Orientation.Vertical;
        base.Initialize();
        OnContentUpdate();
        ScrollerCtrl.RegisterOnValueChange(_ =>
        {
            if (ScrollerCtrl.IsDragging && AllUIOperator.Instance.IsNewClick(GetType().Name))
                ReportSlide();
            SetShownContent();
        });
        TextUtility.Instance.RegisterMissionOnRegionChange(RefreshAllVisibleShownContent);
    }

    protected override void Layout()
    {
        LayoutUtility.SetParentExtension(ScrollerUI, Tabs.ScrollerUI);
        LayoutUtility.UIElementLayout(new(Anchor.Bottom, Anchor.Top, Vector2.Zero, BaseSize, "Gallery"), ScrollerUI);
        ScrollerUI.At(0, PackageGrid.TabOverlap);
        ShownContentNode.Anchored(Anchor.TopLeft);
    }

    void ReleaseCells()
    {
        cells.Empty();
        ShownContent.Clear();
    }
}
