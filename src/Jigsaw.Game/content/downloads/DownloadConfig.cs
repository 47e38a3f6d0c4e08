namespace Jigsaw.Game.Content.Downloads;

public delegate void DownloadConfigCallback(CSVTable manifest);

/// <summary>Fetches the content server's manifest at every start, and hands its content rows to the listeners.</summary>
public sealed class DownloadConfig : MonoSingleton<DownloadConfig>
{
    public const string DOWNLOADCONFIG_NAME = "DownloadConfig";

    const string FileName = DOWNLOADCONFIG_NAME + CSVDataHelper.EXTENSION;

    /// <summary>The manifest's first rows belong to the framework.</summary>
    static readonly IReadOnlyList<string> ReservedRows = ["1", "2", "3"];

    readonly List<DownloadConfigCallback> _downLoadConfigSucCallBack = [];

    public static string DownLoadConfigUrl => GameSettings.Current.ContentUri(FileName).AbsoluteUri;

    public CSVTable? DownLoadConfigTable { get; private set; }

    /// <summary>The jobs of the framework's own files, by name. This game starts none of them.</summary>
    public Dictionary<string, DownloadUnit> DownloadUnitDic { get; } = [];

    public bool _ifDownLoadErr { get; private set; }

    static string _rootPath => MySdkTool.GetInstance().GetInternalPath();
    static string _remoteConfigPath => Path.Combine(_rootPath, ContentPaths.RemoteConfig);

    public void AddDownloadConfigSucListener(DownloadConfigCallback listener) => _downLoadConfigSucCallBack.Add(listener);

    public void RemoveDownloadConfigSucListener(DownloadConfigCallback listener) => _downLoadConfigSucCallBack.Remove(listener);

    public void StartDownLoadConfig() => DownloadManager.GetInstance().DownloadAsync(new()
    {
        name = DOWNLOADCONFIG_NAME,
        downUrl = DownLoadConfigUrl,
        savePath = Path.Combine(_remoteConfigPath, FileName),
        tablePath = Path.Combine(_remoteConfigPath, FileName),
        clearTempFile = true,
        autoDownloadAfterError = true,
        errorFunc = (_, _) => _ifDownLoadErr = true,
        completeFunc = _ => ReadManifest(),
    });

    void ReadManifest()
    {
        DownLoadConfigTable = CSVDataHelper.GetInstance().Load(DOWNLOADCONFIG_NAME, _remoteConfigPath);
        if (DownLoadConfigTable is not { } manifest)
            return;

        foreach (CSVDataObject row in manifest.DataRows())
        {
            if (row.Cell("Name") is not (ZKRemoteConfig.ZKRemoteConfigName or InjectFixHelper.InjectFixConfigName))
                continue;
            var unit = DownloadUnit.FromRow<DownloadUnit>(row, _rootPath);
            unit.completeFunc = FrameworkFileComplete;
            DownloadUnitDic.TryAdd(unit.name, unit);
        }

        var content = new CSVTable(manifest);
        foreach (string key in ReservedRows)
            content.DataObjDic.Remove(key);
        foreach (DownloadConfigCallback listener in _downLoadConfigSucCallBack.ToArray())
            listener(content);
    }

    static void FrameworkFileComplete(DownloadUnit unit)
    {
        if (unit.name == ZKRemoteConfig.ZKRemoteConfigName)
            ZKRemoteConfig.GetInstance().RemoteConfigDownloadComplete(unit);
        else
            InjectFixHelper.GetInstance().InjectFixConfigDownloadComplete(unit);
    }
}
