/*
 * Keeps the rows of one tab and draws them into recycled cells. SetRows sorts and stores the rows,
 * ReInit passes their number to the MineScrollContent on the same object, and that list calls back
 * onInitializeItem with a cell and a row index. Because a cell serves different rows in turn, each
 * rendering has to set its sprites, signs and click actions afresh. Previews come through a
 * callback, which may find that its cell has gone or changed its name.
 */
namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Shows the player's pictures in the cells of a list, newest first, and answers clicks on them.</summary>
public sealed partial class MineScrollMain : Component
{
    public const int ProgressType = 1, FinishedType = 2;
    public const float PhoneCellScale = 0.52f;

    /// <summary>None until the list has been shown.</summary>
    MineScrollContent? _scrollContent;

    /// <summary>
    /// Any value other than FinishedType is treated as the list in progress.
    /// </summary>
    public int type { get; init; }

    public List<MinePuzzleData> listPuzzle { get; private set; } = [];

    public List<MineProgressData> listProgress { get; private set; } = [];

    /// <summary>The seals of the piece counts, by level.</summary>
    public Sprite?[] highImages { get; init; } = [];

    /// <summary>The icons of the jigsaw cut and the square cut.</summary>
    public Sprite?[] shapeImageArray { get; init; } = [];

    /// <summary>
    /// Stands in for a preview until it arrives, and stays if there is none.
    /// </summary>
    public Sprite? loadPreview { get; init; }

    /// <summary>The scale of a cell at rest.</summary>
    public static float CellScale => DeviceFit.IsPad
        ? DeviceFit.WidthScale
        : PhoneCellScale * (DeviceFit.IsWide ? DeviceFit.WidthScale : 1) * DeviceFit.Narrowing;

    bool IsFinishedList => type == FinishedType;

    int RowCount => IsFinishedList ? listPuzzle.Count : listProgress.Count;

    /// <summary>Cells show the new rows as they are rendered again.</summary>
    public void SetRows(IEnumerable<MineProgressData> inProgress, IEnumerable<MinePuzzleData> finished)
    {
        // Sorting is stable and the reversal comes after it, so rows of equal version also swap
        // their order: versions 1a, 2, 1b become 2, 1b, 1a.
        listProgress = [.. inProgress.OrderBy(row => row.Version).Reverse()];
        listPuzzle = [.. finished.OrderBy(row => row.Version).Reverse()];
        Object["empty"].Scaled(CellScale).Active = RowCount == 0;
    }

    /// <summary>Fills a list whose cells have been destroyed.</summary>
    public void ReInit() => _scrollContent?.InitContent(RowCount, 0);

    public void onInitializeItem(SceneObject go, int dataIndex)
    {
        // The rows may have become fewer a frame before the list is rebuilt.
        if (dataIndex >= RowCount)
            return;
        // Puts a recycled cell back to its size at rest, which ProgressButtonCtr changes during a
        // press.
        go.Scaled(CellScale);
        if (IsFinishedList)
            RenderFinished(go, listPuzzle[dataIndex]);
        else
            RenderInProgress(go, listProgress[dataIndex]);
    }

    protected override void OnStart()
    {
        _scrollContent = Object.Require<MineScrollContent>();
        // The callback is set before the first fill, so that no cell is filled without it.
        _scrollContent.OnInitializeItem = onInitializeItem;
        ReInit();
    }

    /// <summary>
    /// A row with a zero in any of the three fields counts as incomplete, and its shape is then
    /// taken from the user data, even if Shape itself is set.
    /// </summary>
    static int ShapeOf(MineProgressData row) => row.Shape == 0 || row.Rotate == 0 || row.Subsection == 0
        ? UserDataManager.GetInstance().SupplementOldData(row.PackageId, row.Index).shapType
        : row.Shape;

    static void SetClick(SceneObject button, Action action)
    {
        Signal clicked = button.Require<Button>().Clicked;
        // Without this, a recycled cell would also run the actions of the rows it showed before.
        clicked.Clear();
        clicked.Add(() =>
        {
            AudioHelper.GetInstance().PlayEffect("clip_click");
            action();
        });
    }

    void RenderInProgress(SceneObject cell, MineProgressData row)
    {
        SceneObject badge = cell["progress_stroke/progress_text_bg"].Scaled(1.1f);
        badge["progress_icon"].Require<Image>().Sprite = shapeImageArray[ShapeOf(row) == MineData.SquareShape ? 1 : 0];
        badge["progress_text"].Showing($"{row.ProgressCount}/{row.TotalCount}");
        ProgressItemCtr selection = cell.Require<ProgressItemCtr>();
        // A cell rendered in the middle of selection mode has missed the message that began it, so
        // the state is read here. Marks are looked up by row id and therefore follow the row, not
        // the cell.
        selection.progress_normal.Active = MineDeleteDataManager.IsShowSelect;
        selection.progress_click.Active = MineDeleteDataManager.GetInstance().deleteList.Contains(row.Id);
        ShowPreview(cell, cell["progress_mask"], row);
        SetClick(cell, () => ProgressBtnEvent(row, cell));
    }

    void RenderFinished(SceneObject cell, MinePuzzleData row)
    {
        SceneObject frame = cell["puzzle_stroke"];
        // Counts beyond the last seal show the last one, and negative counts the first. The array
        // must hold at least one entry, since Clamp throws when its upper bound is -1.
        frame["puzzle_count"].Require<Image>().Sprite = highImages[Math.Clamp(row.HighCount, 0, highImages.Length - 1)];
        ShowPreview(cell, cell["puzzle_mask"], row);
        SetClick(frame["puzzle_show"].Scaled(DeviceFit.IsPad ? 1.25f : 1.625f), () => ShowBigImageEvent(row));
        SetClick(frame["puzzle_btn"], () => PuzzleBtnEvent(row));
    }

    void ShowPreview(SceneObject cell, SceneObject mask, MineData row)
    {
        Image preview = mask["preview"].Require<Image>();
        SceneObject cover = mask["unloading_mask"];
        // Placeholder and cover go on before the request; an answer that came at once would
        // otherwise be covered again.
        preview.Sprite = loadPreview;
        LoadingCover.Show(cover);

        // The name is remembered so that a late answer leaves alone a cell that has been renamed
        // since.
        string boundName = cell.Name;
        MineImageCache.GetInstance().Request(row.PackageId, IsFinishedList, previews =>
        {
            if (!cell.IsAlive() || cell.Name != boundName)
                return;
            // An index outside the package's previews gives null here, and the placeholder stays
            // under its cover.
            if (previews.ElementAtOrDefault(row.Index) is not { } picture)
            {
                Log.Info($"Mine init gameobject: there is no preview of {row.Id}");
                return;
            }
            preview.Sprite = picture;
            LoadingCover.Hide(cover);
        });
    }
}
