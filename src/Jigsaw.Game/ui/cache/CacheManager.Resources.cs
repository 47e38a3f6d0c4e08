/*
 * Keeps the interface's shared assets in one table keyed by name, filled by LoadResourseInCache
 * when the manager initializes. Sprites go in already loaded, while the fixed entries carry a
 * loader that runs at the first GetUIResource. ReleaseUITextureCache destroys what was loaded and
 * empties the table, after which lookups fail until it is filled again.
 */
namespace Jigsaw.Game.UI.Cache;

public sealed partial class CacheManager
{
    const string CommonBundle = "common/common.ab";
    const string LobbyBundle = "layer_1/layer_1.ab";
    const string PopupBundle = "layer_3/layer_3.ab";

    static readonly IReadOnlyList<(string Bundle, string Atlas)> Atlases =
        [(CommonBundle, "CommonUI1"), (LobbyBundle, "homepage"), (PopupBundle, "popup")];

    static readonly IReadOnlyList<(string Key, string Asset, string Bundle)> FixedResources =
    [
        ("popupPanel", "popupPanel", CommonBundle),
        ("aura", "aura", LobbyBundle),
        ("aura_frame", "aura_frame", LobbyBundle),
        ("carnaval", "carnaval", LobbyBundle),
        ("unLoading", "unLoading", CommonBundle),
        ("timerAnimation", "time_SkeletonData", CommonBundle),
        ("timerMaterial", "time_Material", CommonBundle),
        ("Tutorial_Material", "Tutorial_Material", CommonBundle),
        ("Tutorial_SkeletonData", "Tutorial_SkeletonData", CommonBundle),
    ];

    // A fixed entry is built when it is first asked for: most runs never show the tutorial.
    readonly Dictionary<string, Lazy<Asset?>> UIResourceCache = [];

    public Font UIFont { get; private set; } = null!;

    /// <summary>
    /// An unknown name is logged and gives null. An asset of another type, or one that failed to
    /// load, gives null without a log, and a null load is remembered rather than tried again.
    /// </summary>
    public T? GetUIResource<T>(string resourceName) where T : Asset
    {
        if (!UIResourceCache.TryGetValue(resourceName, out Lazy<Asset?>? resource))
            Log.Error($"Required Texture is not found !!!  Name: {resourceName}");
        return resource?.Value as T;
    }

    public Sprite? GetUITexture(string textureName) => GetUIResource<Sprite>(textureName);

    public void ReleaseUITextureCache()
    {
        // Reading Value of an entry nobody asked for would load it just to destroy it.
        foreach (Lazy<Asset?> resource in UIResourceCache.Values.Where(each => each.IsValueCreated))
            resource.Value?.Destroy();
        UIResourceCache.Clear();
        UIFont = null!;
    }

    static SingleABLoader Loader(string bundle)
    {
        AssetManager assets = AssetManager.GetInstance();
        // Loaders are shared through the asset manager's own table, and a missing one is loaded
        // synchronously because callers use it at once.
        if (!assets.AllLoadBundle.TryGetValue(bundle, out SingleABLoader? loader))
            assets.AllLoadBundle[bundle] = loader = assets.LoadSingleABLoader(bundle, callback: null, ifAsync: false);
        return loader;
    }

    void LoadResourseInCache()
    {
        UIResourceCache.Clear();
        foreach ((string bundle, string atlas) in Atlases)
        {
            foreach (Sprite sprite in Loader(bundle).LoadResource<SpriteAtlas>(atlas)?.CopySprites() ?? [])
                AddSprite(sprite);
        }

        UIFont = Loader(CommonBundle).LoadResource<Font>(UIRootTemplate.FontName) ?? Font.Default;
        // A name already taken by an atlas sprite keeps that sprite, here without a log.
        foreach ((string key, string asset, string bundle) in FixedResources)
            UIResourceCache.TryAdd(key, new(() => Loader(bundle).LoadResource<Asset>(asset)));
        foreach (Sprite sprite in LooseResources.LoadAll<Sprite>(ContentFolder.LooseSprites))
            AddSprite(sprite);
    }

    void AddSprite(Sprite sprite)
    {
        // A copy named "star(Clone)" is found as "star". If two sprites share a key, the first
        // stays.
        string key = sprite.Name.Replace("(Clone)", "");
        if (!UIResourceCache.TryAdd(key, new(sprite)))
            Log.Error($"Texture Name is repeated on Loading procedure  Name: {key}");
    }
}
