namespace Jigsaw.Game.UI.Cache;

// The covers of the packages. Every cached cover holds exactly one reference of the resources manager.
public sealed partial class CacheManager
{
    public const int CACHE_MAX_AMOUNT = 200;
    public const int CACHE_RESET_AMOUNT = 150;

    // The least recently used first. An id without a cover in the cache is still loading.
    readonly LinkedList<string> CoverIDLoadSequence = [];
    readonly Dictionary<string, Sprite> ImageCoverCache = [];

    static ResourcesManager Pictures => ResourcesManager.GetInstance();

    /// <summary>Shows a package's cover on its cells, now or when it has arrived.</summary>
    public void SetCoverImage(string id)
    {
        if (!CoverIDLoadSequence.Contains(id))
        {
            LoadCoverImageAsync(id);
        }
        else if (ImageCoverCache.TryGetValue(id, out Sprite? cover))
        {
            PutOnCells(id, cover);
            Touch(CoverIDLoadSequence, id);
        }
    }

    public void RefreshCoverImage(string id)
    {
        if (ImageCoverCache.ContainsKey(id))
            LoadCoverImageAsync(id);
    }

    public void RemoveImageCache(string id)
    {
        CoverIDLoadSequence.Remove(id);
        GiveCoverBack(id);
    }

    /// <summary>Gives back the least recently used covers, until no more than <paramref name="target"/> are left.</summary>
    public void ReleaseCoverImageCache(int target)
    {
        foreach (string id in CoverIDLoadSequence.SkipLast(target).ToArray())
            RemoveImageCache(id);
    }

    static void Touch(LinkedList<string> sequence, string id)
    {
        sequence.Remove(id);
        sequence.AddLast(id);
    }

    static Action<int, float> OnFailure(Action handler) => (state, _) =>
    {
        if (state == LoadState.Failed)
            handler();
    };

    static void PutOnCells(string id, Sprite cover)
    {
        if (!DataManager.Instance.TryGetImagePackageData(id, out ImagePackageData? data))
        {
            Log.Info($"ImagePackageData is not Found!!! ID: {id}");
            return;
        }

        if (data.TryGetUIInstance<HomeGalleryOperator, HomeGalleryUI>(out HomeGalleryUI? homeCell))
            homeCell.MainTexture = cover;
        if (data.TryGetUIInstance<GalleryOperator, GalleryUI>(out GalleryUI? galleryCell))
            galleryCell.MainTexture = cover;
    }

    void LoadCoverImageAsync(string id)
    {
        Touch(CoverIDLoadSequence, id);
        Pictures.GetCoverImage(id, cover => CacheCoverImage(id, cover), OnFailure(() => RemoveImageCache(id)));
    }

    void CacheCoverImage(string id, Sprite? cover)
    {
        if (cover is null)
        {
            RemoveImageCache(id);
            return;
        }

        // The arrival has brought a reference of its own, be it a replacement or the second of two loads.
        GiveCoverBack(id);
        ImageCoverCache[id] = cover;
        if (!CoverIDLoadSequence.Contains(id))
            CoverIDLoadSequence.AddLast(id);
        PutOnCells(id, cover);
        if (CoverIDLoadSequence.Count > CACHE_MAX_AMOUNT)
            ReleaseCoverImageCache(CACHE_RESET_AMOUNT);
    }

    void GiveCoverBack(string id)
    {
        if (ImageCoverCache.Remove(id))
            Pictures.DisableCoverImage(id);
    }

    void ReleaseUnfinishedCoverLoadingRequest()
    {
        foreach (string id in ImageCoverCache.Keys.Where(id => !ImageCoverCache[id].IsAlive()).ToArray())
            RemoveImageCache(id);
    }
}
