/*
 * Reads a bundle file whole, unscrambles the bytes in memory and builds a Bundle from them, either
 * at once or over frames. Both ways end in Finish, which wraps the bundle in the loader that
 * serves the assets and then reports to the caller. Asset calls made before a load has succeeded,
 * or after a disposal, log an error and give null instead of throwing. So the order is to load,
 * take assets, then call one of the two disposals.
 */
namespace Jigsaw.Game.Content.Bundles;

/// <summary>Reads one bundle file, built in or downloaded, and serves its assets.</summary>
public sealed class SingleABLoader
{
    const string NoAssetLoader = "/ 参数_AssetLoader==null  ,请检查！";

    readonly DelegateLoadComplete? _LoadCompleteHandle;
    readonly string _ABName;
    readonly string _ABDownLoadPath;
    AssetLoader? _AssetLoader;

    /// <summary>For a built-in bundle, by its full name.</summary>
    public SingleABLoader(string abName, DelegateLoadComplete? callback)
        : this(abName, Path.Combine(PathTools.GetStreamingAssetsPath(), abName), callback) { }

    /// <summary>For a bundle file anywhere. Both kinds of load read the same path, so the last argument changes nothing.</summary>
    public SingleABLoader(string abName, string fullPath, DelegateLoadComplete? callback, bool ifLoadAsync = true) =>
        (_ABName, _ABDownLoadPath, _LoadCompleteHandle) = (abName, fullPath, callback);

    /// <summary>The file is missing or broken. An asynchronous load leaves its caller a frame to subscribe.</summary>
    public event DelegateLoadComplete? LoadFailed;

    public bool IsLoaded => _AssetLoader is not null;

    /// <summary>
    /// Nothing runs until the sequence is stepped. The read and the unscrambling then take place in
    /// one step after the first frame; only building the bundle is spread over frames.
    /// </summary>
    public IEnumerable<Wait> LoadAssetBundleLocalAsync()
    {
        yield return Wait.NextFrame;
        if (ReadUnscrambled() is { } bytes)
            yield return Wait.For(Bundle.LoadOverFrames(bytes, bundle => Finish(bundle, "/LoadAssetBundleLocal()")));
    }

    /// <summary>
    /// The callback or LoadFailed runs before this returns, so a listener must be subscribed
    /// beforehand.
    /// </summary>
    public void LoadAssetBundleLocalSync()
    {
        if (ReadUnscrambled() is { } bytes)
            Finish(Bundle.TryLoad(bytes, out Bundle? bundle) ? bundle : null, "/LoadAssetBundleLocalSyncByInternal()");
    }

    public T? LoadResource<T>(string assetName, bool isCache = false) where T : class =>
        LoaderOrLog("/LoadResource()" + NoAssetLoader + assetName)?.LoadResource<T>(assetName, isCache);

    /// <summary>
    /// The loader is looked up at the first step, not at the call, so a disposal in between gives
    /// completeFunc null.
    /// </summary>
    public IEnumerable<Wait> LoadResourceAsync<T>(string assetName, bool isCache, Action<T?> completeFunc) where T : class
    {
        if (LoaderOrLog("/LoadResourceSync()" + NoAssetLoader + assetName) is { } loader)
            yield return Wait.For(loader.LoadResourceAsync(assetName, isCache, completeFunc));
        else
            completeFunc(null);
    }

    public T? LoadResourceFromAssetBundleSubAsset<T>(string assetName, string objectName, bool isCache = false) where T : class =>
        LoaderOrLog("/LoadResource()" + NoAssetLoader + assetName)?.LoadResourceFromSubAsset<T>(assetName, objectName, isCache);

    public void UnLoadAsset(Asset? asset) => LoaderOrLog("/LoadResource()" + NoAssetLoader + asset?.Name)?.UnLoadAsset(asset);

    public string[]? RetrivalAllAssetName() => LoaderOrLog("/LoadResource()" + NoAssetLoader + _ABName)?.RetriveAllAssetName();

    public Asset[]? LoadAllAssets() => LoaderOrLog("/LoadResource()" + NoAssetLoader + _ABName)?.LoadAllAssets();

    /// <summary>Unloads the bundle and keeps the assets taken from it.</summary>
    public void Dispose() => GiveUpLoader(nameof(Dispose))?.Dispose();

    /// <summary>Unloads the bundle and destroys the assets taken from it.</summary>
    public void DisposeALL() => GiveUpLoader(nameof(DisposeALL))?.DisposeALL();

    /// <summary>
    /// Null means that the failure has already been logged and raised, so callers just stop.
    /// Exceptions other than the two kinds caught here pass through to the caller.
    /// </summary>
    byte[]? ReadUnscrambled()
    {
        try
        {
            return PathTools.DecryptABInPlace(File.ReadAllBytes(_ABDownLoadPath));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error(error.Message + _ABDownLoadPath);
            LoadFailed?.Invoke(_ABName);
            return null;
        }
    }

    void Finish(Bundle? bundle, string operation)
    {
        if (bundle is null)
        {
            BundleLog.Error(this, $"{operation} 下载出错，请检查！ AssetBundle URL: {_ABDownLoadPath}");
            LoadFailed?.Invoke(_ABName);
            return;
        }
        // On a repeated load the former bundle goes only now that the new one is there, so a
        // failed reload leaves it in service. Dispose, not DisposeALL, keeps the assets already
        // handed out.
        _AssetLoader?.Dispose();
        _AssetLoader = new(bundle);
        // Comes after the assignment, so that the callback can take assets at once.
        _LoadCompleteHandle?.Invoke(_ABName);
    }

    AssetLoader? LoaderOrLog(string missingText)
    {
        if (_AssetLoader is null)
            BundleLog.Error(this, missingText);
        return _AssetLoader;
    }

    /// <summary>
    /// Clears the field before the caller disposes what it gets back. A second disposal therefore
    /// finds null, logs an error and leaves AllLoadBundle alone, where a later loader may have the
    /// same name.
    /// </summary>
    AssetLoader? GiveUpLoader(string operation)
    {
        AssetLoader? loader = LoaderOrLog($"/{operation}()/参数 _AssetLoader==Null , 请检查！");
        if (loader is not null)
            AssetManager.GetInstance().AllLoadBundle.Remove(_ABName);
        _AssetLoader = null;
        return loader;
    }
}
