namespace Jigsaw.Game.UI.Cache;

// The small pictures of the preview screen and the daily drawers. Only a load that has arrived holds a reference, and only
// such a one gives it back: the same sprites may be on show elsewhere.
public sealed partial class CacheManager
{
    public const int SPRITE_ATLAS_CACHE_MAX_AMOUNT = 1;

    const int DailySetsKept = 3;

    // The least recently used first.
    readonly LinkedList<string> DailyPreviewIDLoadSequence = [];

    // An entry without pictures is still loading.
    readonly Dictionary<string, Sprite[]?> DailyPreviewCache = [];
    readonly HashSet<string> heldForPreviewScreen = [];

    static AllUIOperator Operators => AllUIOperator.Instance;

    /// <summary>Shows a day's picture on its cell. If the month must be loaded first, its whole drawer is filled then.</summary>
    public void SetDailyPreviewCover(PreviewUI ui, string id)
    {
        if (!DailyPreviewCache.TryGetValue(id, out Sprite[]? pictures))
        {
            LoadDailyPreviewAsync(id);
        }
        else if (pictures is not null)
        {
            ShowDay(ui, pictures);
            Touch(DailyPreviewIDLoadSequence, id);
        }
    }

    /// <summary>Gives back the least recently used months, until no more than <paramref name="target"/> are left.</summary>
    public void DailyPreviewCacheRelease(int target)
    {
        foreach (string id in DailyPreviewIDLoadSequence.SkipLast(target).ToArray())
            ReleaseDailyPreviewCacheByID(id);
    }

    public void ReleaseDailyPreviewCacheByID(string id)
    {
        DailyPreviewIDLoadSequence.Remove(id);
        if (DailyPreviewCache.Remove(id, out Sprite[]? pictures) && pictures is not null)
            Pictures.DisablePreviewImage(id);
    }

    /// <summary>Loads a package's pictures for the preview screen. However often that is asked for, one release frees them.</summary>
    public void SetUIPreviewImage(ImagePackageData data) => LoadPreviewPackageAsync(data.ID, data.AtlasCount);

    public void PreviewImageCacheRelease(string? id)
    {
        if (id is not null && heldForPreviewScreen.Remove(id))
            Pictures.DisablePreviewImage(id);
    }

    /// <summary>Whether a package was downloaded whole, so that it has pictures to delete.</summary>
    public bool DeleteAvailable(string id) => Pictures.IsCanDeletePreview(id) && Pictures.IsCanDeleteAllBig(id);

    public void DeletePackageResource(string id)
    {
        bool isDeleted = Attempt.Run(() =>
        {
            if (!DeleteAvailable(id))
                return;
            PreviewImageCacheRelease(id);
            Pictures.DeletePreview(id);
            Pictures.DeleteAllBig(id);
        });
        if (!isDeleted)
            PopupSystem.Instance.Open(new(
                autoKill: true, titleID: null, DeleteFailedPanel, [new(TextUtility.OK, ButtonConfig.CONFIRM_COLOR)], exit: false));
    }

    static SceneObject DeleteFailedPanel() => PopupContent.Message("DeleteFailed", ratio: 0.4f, textWidth: 0.5f);

    static void ShowDay(PreviewUI cell, Sprite[] pictures) => Show(cell, pictures, cell.IndexInPackage);

    // A server's bundle may hold fewer previews than its table promises.
    static void Show(PreviewUI cell, IReadOnlyList<Sprite> pictures, int index) => Log.Guard(() =>
    {
        if (index < pictures.Count)
            cell.MainTexture = pictures[index];
        else
            Log.Error($"There is no preview {index} among the package's {pictures.Count}.");
    });

    static void ReportPreviewFailure(string id)
    {
        if (Operators.PreviewShowing(id) is { Active: true } preview)
            preview.ReportDownloadFailure();
    }

    void LoadPreviewPackageAsync(string packageID, int atlasCount) => Log.Guard(() => Pictures.GetAllImage(
        packageID, atlasCount, pictures => FillPreviewScreen(packageID, pictures), OnFailure(() => ReportPreviewFailure(packageID))));

    void FillPreviewScreen(string id, List<Sprite> pictures)
    {
        PreviewContentUIOperator? preview = Operators.PreviewShowing(id);
        if (preview is null || !heldForPreviewScreen.Add(id))
            Pictures.DisablePreviewImage(id);
        if (preview is null)
            return;
        foreach ((int index, PreviewUI cell) in preview.ShownContent.Index())
            Show(cell, pictures, index);
        preview.ReportArrival();
    }

    void LoadDailyPreviewAsync(string id)
    {
        if (!DataManager.Instance.TryGetImagePackageData(id, out ImagePackageData? month))
        {
            Log.Error($"Data is not Found!!! Data ID: {id} ID {id}");
            return;
        }

        CacheDailyPreviews(id, null);
        Action<int, float> onFailure = OnFailure(() => ReleaseDailyPreviewCacheByID(id));
        Pictures.GetAllImage(id, month.AtlasCount, pictures => FillDrawer(id, [.. pictures]), onFailure);
    }

    void FillDrawer(string id, Sprite[] pictures)
    {
        CacheDailyPreviews(id, pictures);
        if (Operators.GetUIOperator<DailyPuzzleUIOperator>() is not { } daily)
        {
            ReleaseDailyPreviewCacheByID(id);
        }
        // Found by its package: a new month at the top of the list moves the others down while they load.
        else if (daily.ShownContent.Values.FirstOrDefault(month => month.ID == id) is { Instance: not null } drawer)
        {
            foreach (PreviewUI cell in drawer.ShownContent.Values.OfType<PreviewUI>())
                ShowDay(cell, pictures);
        }
    }

    void CacheDailyPreviews(string id, Sprite[]? pictures)
    {
        if (!DailyPreviewCache.TryGetValue(id, out Sprite[]? old))
            Touch(DailyPreviewIDLoadSequence, id);
        else if (old is not null)
            Pictures.DisablePreviewImage(id);
        DailyPreviewCache[id] = pictures;
        if (DailyPreviewCache.Count > SPRITE_ATLAS_CACHE_MAX_AMOUNT)
            DailyPreviewCacheRelease(DailySetsKept);
    }
}
