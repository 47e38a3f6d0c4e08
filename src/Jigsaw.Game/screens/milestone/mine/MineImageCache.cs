namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The package previews that my puzzles' cells and its viewer share.</summary>
public sealed class MineImageCache : MonoSingleton<MineImageCache>
{
    const int RecentBindings = 24;
    const int EvictFrom = 48;

    /// <summary>One entry for each delivery, oldest first.</summary>
    readonly Queue<string> mineUsePre = [];

    // The packages that each tab has shown lately. They are not evicted.
    readonly Queue<string> mineRecentPre = [], mineRecentPreComplete = [];

    public Dictionary<string, List<Sprite>> previewCache { get; } = [];

    /// <summary>The uses held on each package's previews.</summary>
    public Dictionary<string, int> previewCacheCount { get; } = [];

    /// <summary>Hands over a package's previews: at once if they are in memory, and never if they cannot be loaded.</summary>
    public void Request(string packageId, bool forFinishedTab, Action<List<Sprite>> show)
    {
        Queue<string> recent = forFinishedTab ? mineRecentPreComplete : mineRecentPre;
        recent.Enqueue(packageId);
        if (recent.Count > RecentBindings)
            recent.Dequeue();

        if (previewCache.TryGetValue(packageId, out List<Sprite>? cached))
        {
            show(cached);
            return;
        }
        PackagePreviews.Request(packageId, previews =>
        {
            if (IsDestroyed)
            {
                ResourcesManager.GetInstance().DisablePreviewImage(packageId);
                return;
            }
            Store(packageId, previews);
            show(previews);
        });
    }

    public void ReleaseAll()
    {
        foreach (string packageId in previewCache.Keys.ToArray())
            Release(packageId);
    }

    // Uses are counted as they arrive, since a request that fails holds none.
    void Store(string packageId, List<Sprite> previews)
    {
        previewCache[packageId] = previews;
        previewCacheCount[packageId] = previewCacheCount.GetValueOrDefault(packageId) + 1;
        if (mineUsePre.Count >= EvictFrom && previewCache.Count >= EvictFrom)
        {
            string oldest = mineUsePre.Dequeue();
            if (oldest != packageId && !mineRecentPre.Contains(oldest) && !mineRecentPreComplete.Contains(oldest))
                Release(oldest);
        }
        mineUsePre.Enqueue(packageId);
    }

    void Release(string packageId)
    {
        previewCache.Remove(packageId);
        previewCacheCount.Remove(packageId, out int uses);
        for (int use = 0; use < uses; use++)
            ResourcesManager.GetInstance().DisablePreviewImage(packageId);
    }
}
