namespace Jigsaw.Game.Content.Bundles;

/// <summary>Keeps a manager for each root of bundles, and holds their loads back until the manifest is in.</summary>
public sealed class AssetBundleMgr : MonoSingleton<AssetBundleMgr>
{
    readonly Dictionary<string, MultiABMgr> _DicAllFile = [];
    BundleManifest? _ManifestObj;

    /// <summary>Loads a bundle and its dependencies. The callback of a root's first request serves all its later ones.</summary>
    public IEnumerable<Wait> LoadAssetBundlePack(
        string fileName, string abCellName, DelegateLoadComplete? callback, DelegateLoadComplete? failed = null)
    {
        string abName = $"{fileName}/{abCellName}";
        if (fileName.Length == 0)
        {
            BundleLog.Error(this, "/LoadAssetBundlePack()/fileName Or abName is null ,请检查！");
            yield return Wait.NextFrame;
        }

        ABManifestLoader manifest = ABManifestLoader.GetInstance();
        yield return Wait.Until(() => manifest.IsLoadFinish || manifest.HasFailed);
        if (manifest.HasFailed)
        {
            failed?.Invoke(PathTools.BUILD_AB_ROOT);
            yield break;
        }
        _ManifestObj = manifest.GetABManifest();
        if (_ManifestObj is null)
        {
            BundleLog.Error(this, "/LoadAssetBundlePack()/_ManifestObj is null ,请先确保加载Manifest清单文件！");
            yield return Wait.NextFrame;
        }

        if (!_DicAllFile.TryGetValue(fileName, out MultiABMgr? root))
            root = _DicAllFile[fileName] = new(fileName, abName, callback);
        yield return Wait.For(root.LoadAssetBundle(abName));
        if (root.GetSingleABLoaderFromMultiABMgr(abName) is { IsLoaded: false })
            failed?.Invoke(abName);

        // The loading screen counts completions, and would wait for ever for a bundle that someone else had fetched first.
        if (root.GetSingleABLoaderFromMultiABMgr(abName) is null && Registered(abName) is { IsLoaded: true })
            root.CompleteLoadAB(abName);
    }

    public T? LoadResource<T>(string fileName, string abCellName, string assetName, bool isCache) where T : class
    {
        if (_DicAllFile.TryGetValue(fileName, out MultiABMgr? root))
            return root.LoadResource<T>($"{fileName}/{abCellName}", assetName, isCache);
        if (GetSingleABLoader(fileName, abCellName) is { } loader)
            return loader.LoadResource<T>(assetName, isCache);
        BundleLog.Error(this, "/LoadResource，无法加载（AB包中）资源,请检查！fileName=" + fileName);
        return null;
    }

    /// <summary>The bundle's loader, whichever root or direct user made it.</summary>
    public SingleABLoader? GetSingleABLoader(string fileName, string abCellName)
    {
        string abName = $"{fileName}/{abCellName}";
        SingleABLoader? loader = Registered(abName);
        if (loader is null)
            BundleLog.Error(this, "GetSingleABLoader == null, 请检查！" + abName);
        return loader;
    }

    public void DisposeAllAssets(string fileName, bool unloadAllLoadedObjects)
    {
        if (_DicAllFile.Remove(fileName, out MultiABMgr? root))
            root.DisposeAllAsset(unloadAllLoadedObjects);
        else
            BundleLog.Error(this, "/DisposeAllAssets()/找不到场景名称，无法释放资源，请检查！fileName=" + fileName);
    }

    protected override void Init() => StartTask(ABManifestLoader.GetInstance().LoadMainifestFileLocal());

    static SingleABLoader? Registered(string abName) => AssetManager.GetInstance().AllLoadBundle.GetValueOrDefault(abName);
}
