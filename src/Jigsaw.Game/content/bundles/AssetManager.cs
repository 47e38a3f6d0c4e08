namespace Jigsaw.Game.Content.Bundles;

/// <summary>The front end of the bundle system. A bundle is addressed by its root and its name without ".ab".</summary>
public sealed class AssetManager : MonoSingleton<AssetManager>
{
    public enum PlayMode
    {
        /// <summary>For an editor, which supplies the assets itself: loads by name give nothing.</summary>
        UseAssetDatabase = 1,
        UseExistingBuild = 2,
    }

    public PlayMode Mode { get; set; } = PlayMode.UseExistingBuild;

    /// <summary>Every bundle that is loaded or loading, by its full name.</summary>
    public Dictionary<string, SingleABLoader> AllLoadBundle { get; } = [];

    static AssetBundleMgr Packs => AssetBundleMgr.GetInstance();

    AssetBundleMgr? BuiltPacks => Mode == PlayMode.UseExistingBuild ? Packs : null;

    /// <param name="failed">Hears, in place of the callback, that the bundle or the manifest is missing or broken.</param>
    public void LoadAssetBundle(
        string fileName, string bundleName, DelegateLoadComplete? callback, DelegateLoadComplete? failed = null) =>
        Packs.StartTask(Packs.LoadAssetBundlePack(fileName, bundleName + BundleFile.Extension, callback, failed));

    /// <summary>An asset of a loaded bundle; a missing one is logged. The last two arguments matter only to an editor.</summary>
    public T? LoadObject<T>(
        string fileName, string bundleName, string objectName, bool ifCache = false, string suffix = "", bool ifUseBundleName = false)
        where T : class =>
        BuiltPacks?.LoadResource<T>(fileName, bundleName + BundleFile.Extension, objectName, ifCache);

    public Sprite? LoadSpriteFromSpriteAtlas(
        string fileName, string bundleName, string spriteAtlasName, string objectName, bool ifCache = false) =>
        LoadObject<SpriteAtlas>(fileName, bundleName, spriteAtlasName, ifCache)?.CopySprite(objectName);

    public T? LoadObjectFromAssetBundleSubAssets<T>(
        string fileName, string bundleName, string subAssetsName, string objectName, bool isCache = false) where T : class =>
        BuiltPacks?.GetSingleABLoader(fileName, bundleName + BundleFile.Extension)
            ?.LoadResourceFromAssetBundleSubAsset<T>(subAssetsName, objectName, isCache);

    /// <summary>Starts loading one built-in bundle by its full name. Registering the loader is up to the caller.</summary>
    public SingleABLoader LoadSingleABLoader(string abNameFullPath, DelegateLoadComplete? callback, bool ifAsync)
    {
        var loader = new SingleABLoader(abNameFullPath, callback);
        if (ifAsync)
            StartTask(loader.LoadAssetBundleLocalAsync());
        else
            loader.LoadAssetBundleLocalSync();
        return loader;
    }

    /// <summary>Unloads every bundle that the root loaded.</summary>
    public void DisposeAssetBundle(string fileName, bool unloadAllLoadedObjects) =>
        Packs.DisposeAllAssets(fileName, unloadAllLoadedObjects);
}
