namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The package covers of the season's screens. It holds one reference to each, until the milestone screen closes.</summary>
public sealed class MilestoneImageCache : MonoSingleton<MilestoneImageCache>
{
    public Dictionary<string, Sprite> mileImageCache { get; } = [];

    /// <summary>Hands over a package's cover, at once or when it has been loaded.</summary>
    public void WithCover(string packageId, Action<Sprite> use)
    {
        if (mileImageCache.TryGetValue(packageId, out Sprite? cached))
        {
            use(cached);
            return;
        }

        ResourcesManager resources = ResourcesManager.GetInstance();
        resources.GetCoverImage(packageId, cover =>
        {
            if (IsDoomed || !mileImageCache.TryAdd(packageId, cover))
                resources.DisableCoverImage(packageId);
            if (!IsDoomed)
                use(cover);
        });
    }

    public void Release()
    {
        foreach (string packageId in mileImageCache.Keys)
            ResourcesManager.GetInstance().DisableCoverImage(packageId);
        mileImageCache.Clear();
        DestroySelf();
    }
}
