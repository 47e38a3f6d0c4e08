/*
 * Turns presses into actions with one shared delegate per kind of cell, none of which takes an
 * argument. OnSelected fetches the pressed object from Selection.Current, and the handler reads
 * the package, tab or drawer from its name. OnTab builds on that for tabs, while both package
 * handlers finish in LeaveGrid. Whoever names a cell therefore decides what its press does, so the
 * naming and the parsing here must change together.
 */
namespace Jigsaw.Game.UI.Cache;

// The click handlers that all cells of a kind share. A cell is named after what it stands for, and a press selects it.
public sealed partial class CacheManager
{
    /// <summary>Stands between the package and the picture's index in the name of a picture cell.</summary>
    public const char SPLIT = '.';

    public Action HomeTypeClickFunction { get; } = OnTab<HomeGalleryOperator>((grid, type) => grid.RefreshGallery(type));

    public Action GalleryTypeClickFunction { get; } = OnTab<GalleryOperator>((grid, type) => grid.RefreshGallery(type));

    public Action HomeClickFunction { get; } = OnSelected(cell =>
    {
        string id = cell.Name;
        Operators.OpenPreview(id);
        DataManager.Instance.RemoveNewID(id);
        LeaveGrid(id, nameof(HomeClickFunction), "home", YandexEvent.HomePackageClick);
    });

    public Action GalleryClickFunction { get; } = OnSelected(cell =>
    {
        string id = cell.Name;
        Operators.OpenPreview(id);
        LeaveGrid(id, nameof(GalleryClickFunction), "gallery", YandexEvent.GalleryPackageClick);
    });

    /// <summary>The long press of a home cell.</summary>
    public Action HomeDeleteInitilizeFunction { get; } = OnSelected(cell =>
    {
        // A package not downloaded whole, without a record or in another status makes the long
        // press do nothing, without a log.
        if (Instance.DeleteAvailable(cell.Name)
            && DataManager.Instance.TryGetImagePackageData(cell.Name, out ImagePackageData? data)
            && data.Status == ImagePackageStatus.playabled)
        {
            DeleteHandler.Instance.Open();
        }
    });

    public Action HomeDeleteFunction { get; } = OnSelected(button =>
    {
        // The name is read now, but the preview is looked up only when the callback runs, so it is
        // reset only if it shows this package then.
        string id = button.Name;
        DataManager.Instance.DataRemove(id, () => Operators.PreviewShowing(id)?.Reset());
    });

    public Action DrawerClickFunction { get; } = OnSelected(drawer =>
    {
        if (drawer.Name.IntTryParse(out int index))
            Operators.GetUIOperator<DailyPuzzleUIOperator>()?.OperateDrawer(index);
        else
            Log.Error($"Drawer Name Error  Sebling Index : {drawer.SiblingIndex}");
    });

    public Action PreviewClickFunction { get; } = OnSelected(cell =>
    {
        // "cats.12" opens picture 12 of "cats". A package ID with a dot of its own would give
        // three parts and end in the error log.
        if (cell.Name.Split(SPLIT) is [var packageID, var index])
            Operators.OpenGame(packageID, index.ParseToInt32());
        else
            Log.Error($"UI name error {cell.Name}");
    });

    public Action ShopClickFunction { get; } = OnSelected(pack => PlatformBridge.Purchase(pack.Name));

    /// <summary>
    /// The selection is read at each press, not when the delegate is built. With nothing selected,
    /// or a destroyed object, the press is dropped.
    /// </summary>
    static Action OnSelected(Action<SceneObject> handler) => () =>
    {
        if (Selection.Current is { IsDestroyed: false } selected)
            handler(selected);
    };

    static Action OnTab<T>(Action<T, int> show) where T : Operator => OnSelected(tab =>
    {
        // A bad name is logged, whereas a grid that is missing or inactive just ignores the press.
        if (!tab.Name.IntTryParse(out int contentType))
            Log.Error($"A tab must be named after its content type, not \"{tab.Name}\".");
        else if (Operators.GetUIOperator<T>() is { Active: true } grid)
            show(grid, contentType);
    });

    /// <summary>Reports the click on a package, and clears the bars away for its preview.</summary>
    static void LeaveGrid(string packageID, string tag, string location, int locationEvent)
    {
        // Only the reports depend on this check; the bars make way on repeated clicks too.
        if (Operators.IsNewClick(tag))
        {
            GameEvent events = GameEvent.GetInstance();
            string? typeName = TextUtility.Instance.GetTypeName(packageID);
            events.TgaEventTrigger(BiEvent.ClickPicpack, location, packageID, typeName);
            events.YandexEventTrigger(locationEvent);
            events.YandexEventTrigger(YandexEvent.PackageClick, packageID);
            events.YandexEventTrigger(YandexEvent.PackageTypeClick, [typeName]);
        }

        GameUIManager screens = GameUIManager.GetInstance();
        screens.HideViewAndCache(typeof(UpperBarLayerView));
        screens.HideViewAndCache(typeof(MenuLayer));
        screens.CloseView(typeof(RecentProgressLayer));
    }
}
