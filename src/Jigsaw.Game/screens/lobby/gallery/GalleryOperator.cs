/*
 * Supplies the gallery's part of a package grid: which packages a type lists and in what order,
 * the cells that show them, and the closing tile. The base class drives these overrides, while
 * TypeUIHandler provides the tabs that choose the type.
 */
namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The gallery's grid: a type's locked packages, then its removed ones, then a tile that promises more.</summary>
public sealed class GalleryOperator(GalleryLayerView view) : PackageGridOperator<GalleryLayerView, GalleryLayerCtrl>(view)
{
    public GalleryTypeOperator TypeUIHandler { get; private set; } = null!;

    public SceneObject? ComingSoon { get; private set; }

    protected override TypeTabsOperator<GalleryLayerView, GalleryLayerCtrl> Tabs => TypeUIHandler;

    protected override void Initialize()
    {
        // Tabs returns this handler, so it is made before base.Initialize can ask for it.
        TypeUIHandler = new(UIView);
        base.Initialize();
    }

    protected override List<ImagePackageData>? GetPackages(int contentType) =>
        DataManager.Instance.GetUnplayabledDatasByType(
            contentType, contentType == DataContainer.NewReleases ? SortType.ByReleaseDate : SortType.ByAlpha);

    /// <summary>
    /// Null means that the package has no gallery cell at present.
    /// </summary>
    protected override UIElementBase? CellOf(ImagePackageData package) =>
        package.TryGetUIInstance<GalleryOperator, GalleryUI>(out GalleryUI? cell) ? cell : null;

    protected override void CreateCell(ImagePackageData package, int index) => GalleryUI.GetUIInstance(package, index);

    protected override SceneObject RefreshLastTile() => ComingSoonReset();

    protected override void ReportSlide()
    {
        GameEvent.GetInstance().TgaEventTrigger(BiEvent.Sliding, "puzzle");
        GameEvent.GetInstance().YandexEventTrigger(YandexEvent.GallerySlide);
    }

    /// <summary>The tile that promises more packages, made on first use.</summary>
    SceneObject ComingSoonReset()
    {
        float width = PackageGrid.CellSize.X;
        // Kept after the first call, so later calls return the same tile. For a cell 200 wide, the
        // text box is 160 by 50 and sits 44 down.
        return ComingSoon ??= Tile(nameof(ComingSoon), "comingSoon",
            LobbyKit.TextByID("Text", TextUtility.COMING_SOON, (0.8f * width, 0.25f * width), letterHeight: 0.06f * width)
                .Tinted(LayoutInfo.Instance.White).At(0, -0.22f * width));
    }
}
