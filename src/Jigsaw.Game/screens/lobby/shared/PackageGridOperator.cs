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

    const int None = -1;

    // A list that is pulled past an end counts as standing this far inside it.
    const float EndInset = 10;

    SceneObject? lastTile;

    public List<ImagePackageData> ShownContent { get; private set; } = [];

    public int CurrentType { get; private set; }

    /// <summary>The first package that has a cell; -1 when none has.</summary>
    public int LastStartIndex { get; private set; } = None;

    public int LastEndIndex { get; private set; } = None;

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
        int cells = ShownContent.Count + (lastTile is { Active: true } ? 1 : 0);
        ShownContentNode.SizeDelta = new(ScrollerUI.Size.X, PackageGrid.ContentHeight(cells));
        LastStartIndex = LastEndIndex = None;
        if (!resetPos)
            return;
        ScrollerCtrl.Stop();
        ShownContentNode.AnchoredPosition = Vector2.Zero;
    }

    public override void SetShownContent()
    {
        if (ShownContent.Count == 0)
            return;
        int last = ShownContent.Count - 1;
        float top = Math.Clamp(ScrolledDistance, EndInset, ShownContentNode.Size.Y - EndInset);
        int firstRow = (int)((top - PackageGrid.ExtraTopMargin) / PackageGrid.Step.Y);
        int lastRow = (int)((top + ScrollerUI.Size.Y) / PackageGrid.Step.Y);
        int start = Math.Clamp(firstRow * ColCount, 0, last), end = Math.Clamp((lastRow + 1) * ColCount - 1, 0, last);
        if ((start, end) == (LastStartIndex, LastEndIndex))
            return;

        Vector4 change = LayoutUtility.GetUpdateInfo(new(start, end, LastStartIndex, LastEndIndex), last);
        foreach (int index in Places((int)change.X, (int)change.Y))
            ReleaseCell(ShownContent[index]);
        foreach (int index in Places((int)change.Z, (int)change.W).Where(index => CellOf(ShownContent[index]) is null))
            CreateCell(ShownContent[index], index);
        (LastStartIndex, LastEndIndex) = (start, end);
    }

    public void RefreshAllVisibleShownContent()
    {
        foreach (int index in Places(LastStartIndex, LastEndIndex))
            CellOf(ShownContent[index])?.RefreshUI();
    }

    public override void RefreshContent(int contentType) => UICtrl.CtrlCanvas?.SortingOrder = 0;

    public override void OnContentUpdate()
    {
        Tabs.RefreshContent(0);
        RefreshGallery(KeepType);
    }

    public override void Dispose()
    {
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

    /// <summary>Those of the places from one to another, both included, that hold a package.</summary>
    IEnumerable<int> Places(int from, int to)
    {
        for (int index = Math.Max(from, 0); index <= Math.Min(to, ShownContent.Count - 1); index++)
            yield return index;
    }

    void ReleaseCell(ImagePackageData package) => package.RemoveAndCacheUI(GetType().Name);

    void ReleaseCells()
    {
        ShownContent.ForEach(ReleaseCell);
        ShownContent.Clear();
    }
}
