/*
 * Loads a root's bundles by walking the manifest's dependencies depth first, and records in both
 * directions who needs whom. Loaders made here go into the root's own cache and into the shared
 * AllLoadBundle, which lets roots use each other's bundles. Disposal covers only the root's own
 * cache.
 */
namespace Jigsaw.Game.Content.Bundles;

/// <summary>Loads the bundles of one root, each after its dependencies, and unloads them together.</summary>
/// <param name="fileName">The root.</param>
/// <param name="abName">The full name of the bundle of the root's first request.</param>
/// <param name="callback">That request's completion, which serves every bundle of the root.</param>
public sealed class MultiABMgr(string fileName, string abName, DelegateLoadComplete? callback)
{
    readonly Dictionary<string, SingleABLoader> _DicSingleABLoaderCache = [];
    readonly Dictionary<string, ABRelation> _DicABRelation = [];
    readonly DelegateLoadComplete? _LoadAllABPackageCompleteHandel = callback;

    public string _CurrentFileName { get; } = fileName;
    public string _CurrentABName { get; } = abName;
    public SingleABLoader? _CurrentSinglgABLoader { get; private set; }

    static Dictionary<string, SingleABLoader> AllLoadBundle => AssetManager.GetInstance().AllLoadBundle;

    public IEnumerable<Wait> LoadAssetBundle(string abName)
    {
        ABRelation relation = RelationOf(abName);
        // If A needs B and C, and B needs C, the walk loads C, B, then A; on returning to C for A
        // it only adds a reference. Without a manifest the list is empty and the bundle loads
        // alone.
        foreach (string dependency in ABManifestLoader.GetInstance().RetrivalDependce(abName) ?? [])
        {
            relation.AddDependence(dependency);
            yield return Wait.For(LoadReference(dependency, abName));
        }

        if (_DicSingleABLoaderCache.TryGetValue(abName, out SingleABLoader? own))
        {
            if (!own.IsLoaded)
                yield return Wait.For(own.LoadAssetBundleLocalAsync());
        }
        else if (AllLoadBundle.ContainsKey(abName))
        {
            // Another root or a direct user holds this bundle. It stays out of this root's cache,
            // so no completion is raised here; AssetBundleMgr raises it if the bundle is loaded.
            yield return Wait.NextFrame;
        }
        else
        {
            // Registered in both dictionaries before the wait, so a request that arrives during
            // loading finds this loader instead of making a second.
            _CurrentSinglgABLoader = AllLoadBundle[abName] = _DicSingleABLoaderCache[abName] = new(abName, CompleteLoadAB);
            yield return Wait.For(_CurrentSinglgABLoader.LoadAssetBundleLocalAsync());
        }
    }

    public IEnumerable<Wait> LoadReference(string abName, string refABName)
    {
        // Must be read before RelationOf, which creates the missing entry; otherwise no dependency
        // would ever load. The entry also ends circular dependencies, as a bundle already being
        // walked counts as known.
        bool isKnown = _DicABRelation.ContainsKey(abName);
        RelationOf(abName).AddReference(refABName);
        if (!isKnown)
            yield return Wait.For(LoadAssetBundle(abName));
    }

    public void CompleteLoadAB(string abName) => _LoadAllABPackageCompleteHandel?.Invoke(abName);

    public T? LoadResource<T>(string abName, string assetName, bool isCache) where T : class
    {
        if ((GetSingleABLoaderFromMultiABMgr(abName) ?? AllLoadBundle.GetValueOrDefault(abName)) is { } loader)
            return loader.LoadResource<T>(assetName, isCache);
        BundleLog.Error(this,
            $"/LoadAsset()/找不到AsetBunder包，无法加载资源，请检查！ abName={abName} assetName={assetName}");
        return null;
    }

    public SingleABLoader? GetSingleABLoaderFromMultiABMgr(string abName) => _DicSingleABLoaderCache.GetValueOrDefault(abName);

    public void DisposeAllAsset(bool unloadAllLoadedObjects)
    {
        foreach (SingleABLoader loader in _DicSingleABLoaderCache.Values)
        {
            if (unloadAllLoadedObjects)
                loader.DisposeALL();
            else
                loader.Dispose();
        }
        _DicSingleABLoaderCache.Clear();
        // A relation left behind would make its bundle count as known, and a later load would skip
        // it as a dependency.
        _DicABRelation.Clear();
        _CurrentSinglgABLoader = null;
        LooseResources.UnloadUnused();
    }

    ABRelation RelationOf(string abName) => _DicABRelation.GetValueOrDefault(abName) ?? (_DicABRelation[abName] = new(abName));
}
