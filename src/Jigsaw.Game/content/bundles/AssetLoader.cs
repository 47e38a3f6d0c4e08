namespace Jigsaw.Game.Content.Bundles;

/// <summary>Takes assets out of one bundle in memory, and caches those that callers ask it to.</summary>
public sealed class AssetLoader(Bundle bundle)
{
    readonly Bundle _CurrentAssetBundle = bundle;
    readonly Dictionary<string, object> _Ht = [];

    public T? LoadResource<T>(string assetName, bool isCache) where T : class =>
        Load<T>(assetName, isCache, "/LoadResource<T>()/参数 tmpTResources==null, 请检查！" + assetName);

    public IEnumerable<Wait> LoadResourceAsync<T>(string assetName, bool isCache, Action<T?> completeFunc) where T : class
    {
        if (!_Ht.ContainsKey(assetName))
            yield return Wait.NextFrame;
        completeFunc(Load<T>(assetName, isCache, "/LoadResourceSync<T>()/参数 tmpTResources == null, 请检查！"));
    }

    /// <summary>A sprite of the texture or atlas <paramref name="assetName"/>.</summary>
    public T? LoadResourceFromSubAsset<T>(string assetName, string objectName, bool isCache) where T : class
    {
        if (_Ht.TryGetValue(objectName, out object? cached))
            return cached as T;

        Asset[] parts = _CurrentAssetBundle.LoadPartsOf(assetName);
        return Keep(Array.Find(parts, part => part.Name == objectName && part.GetType() == typeof(T)) as T, objectName, isCache,
            parts.Length == 0
                ? "/LoadResourceFromSubAsset null 1, 请检查: " + assetName
                : "/LoadResourceFromSubAsset null 2, 请检查: " + objectName);
    }

    public bool UnLoadAsset(Asset? asset)
    {
        if (asset is null)
        {
            BundleLog.Error(this, "/UnLoadAsset()/参数 asset==null ,请检查！");
            return false;
        }
        if (_Ht.GetValueOrDefault(asset.Name) == asset)
            _Ht.Remove(asset.Name);
        asset.Destroy();
        return true;
    }

    public string[] RetriveAllAssetName() => _CurrentAssetBundle.AssetNames;

    public Asset[] LoadAllAssets() => _CurrentAssetBundle.LoadAll();

    /// <summary>Unloads the bundle and keeps the assets taken from it.</summary>
    public void Dispose() => Unload(destroyTakenAssets: false);

    /// <summary>Unloads the bundle and destroys the assets taken from it.</summary>
    public void DisposeALL() => Unload(destroyTakenAssets: true);

    T? Load<T>(string assetName, bool isCache, string missingText) where T : class
    {
        if (_Ht.TryGetValue(assetName, out object? cached))
            return cached as T;

        // Making an asset runs its template's code or reads its picture, and a lookup never raises.
        T? asset = null;
        Log.Guard(() => asset = _CurrentAssetBundle.Load<T>(assetName));
        return Keep(asset, assetName, isCache, missingText);
    }

    T? Keep<T>(T? asset, string name, bool isCache, string missingText) where T : class
    {
        if (asset is null)
            BundleLog.Error(this, missingText);
        else if (isCache)
            _Ht[name] = asset;
        return asset;
    }

    void Unload(bool destroyTakenAssets)
    {
        _Ht.Clear();
        _CurrentAssetBundle.Unload(destroyTakenAssets);
    }
}
