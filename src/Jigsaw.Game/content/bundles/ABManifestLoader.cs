/*
 * Reads the bundle manifest from disk and answers which bundles another one needs. One run of the
 * load routine ends by setting either IsLoadFinish or HasFailed, and AssetBundleMgr holds its
 * requests until one of them is true. Dependency lookups then use the kept manifest and give null
 * while there is none.
 */
namespace Jigsaw.Game.Content.Bundles;

/// <summary>Loads the manifest of the built-in bundles, once per run.</summary>
public sealed class ABManifestLoader
{
    /// <summary>
    /// The root name comes twice, because GetStreamingAssetsPath already ends in it: the manifest
    /// bundle is named like the folder that holds it.
    /// </summary>
    readonly string _StrManifestPath = Path.Combine(PathTools.GetStreamingAssetsPath(), PathTools.BUILD_AB_ROOT);
    BundleManifest? _ManifestObj;

    public bool IsLoadFinish { get; private set; }

    public bool HasFailed { get; private set; }

    public static ABManifestLoader GetInstance() => PerRun<ABManifestLoader>.Value;

    public IEnumerable<Wait> LoadMainifestFileLocal()
    {
        Bundle? bundle = OpenManifestBundle();
        yield return Wait.NextFrame;
        if (bundle is null)
        {
            BundleLog.Info(this, "/LoadMainifestFileLocal()/下载出错，请检查！ _StrManifestPath=" + _StrManifestPath);
            HasFailed = true;
            yield break;
        }
        _ManifestObj = bundle.Load<BundleManifest>(ABDefine.ASSETBUNDLE_MANIFEST);
        bundle.Unload(destroyTakenAssets: false);
        // Set only after the manifest is stored, since waiters read it at once. It is also set
        // when the bundle held no manifest, so GetABManifest can still return null.
        IsLoadFinish = true;
    }

    public BundleManifest? GetABManifest()
    {
        if (!IsLoadFinish)
            BundleLog.Info(this, "/GetABManifest()/_IsLoadFinish==false , Manifest没有加载完毕，请检查！");
        else if (_ManifestObj is null)
            BundleLog.Info(this, "/GetABManifest()/_ManifestObj==null ! 请检查");
        return _ManifestObj;
    }

    /// <summary>All bundles that this one needs, directly or not; none without a manifest or a name.</summary>
    public string[]? RetrivalDependce(string? abName) => string.IsNullOrEmpty(abName) ? null : _ManifestObj?.AllDependenciesOf(abName);

    Bundle? OpenManifestBundle()
    {
        try
        {
            return Bundle.TryLoad(File.ReadAllBytes(_StrManifestPath), out Bundle? bundle) ? bundle : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
