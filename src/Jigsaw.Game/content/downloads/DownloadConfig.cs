namespace Jigsaw.Game.Content.Downloads;

public delegate void DownloadConfigCallback(CSVTable manifest);

/// <summary>Fetches the content server's manifest at every start, and hands its content rows to the listeners.</summary>
public sealed class DownloadConfig : MonoSingleton<DownloadConfig>
{
    public const string DOWNLOADCONFIG_NAME = "DownloadConfig";

    const string FileName = DOWNLOADCONFIG_NAME + CSVDataHelper.EXTENSION;

    // The built manifest has under 2 KB; a server's page of errors can have any length, and must not reach the parser.
    const long LargestManifest = 64 << 10;

    /// <summary>What the game reads of each row.</summary>
    static readonly IReadOnlyList<string> ManifestColumns = ["Name", "Version", "DownUrl", "SaveRootPath", "SaveFileName"];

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
        maxSize = LargestManifest,
        clearTempFile = true,
        autoDownloadAfterError = true,
        // One that is not a manifest is a failed download, retried as others are, and the last good one stays.
        checkFile = path => ReadManifest(path, out string? fault) is null ? fault : null,
        errorFunc = (_, _) => _ifDownLoadErr = true,
        completeFunc = _ => ReadManifest(),
    });

    /// <summary>The manifest in the file, read whole, or the fault that keeps it out.</summary>
    static CSVTable? ReadManifest(string path, out string? fault)
    {
        CSVTable? manifest = null;
        try
        {
            manifest = CSVTable.ReadWhole(FileName, File.ReadAllText(path), out fault);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            fault = error.Message;
        }
        if (manifest is null)
            return null;

        string[] columns = [.. manifest.AtrributeKeys.Select(column => column.Trim())];
        if (ManifestColumns.FirstOrDefault(column => !columns.Contains(column)) is { } missing)
            fault = $"It has no column \"{missing}\".";
        else if (manifest.Row(ContentRows.TypeRow) is null || manifest.Row(ContentRows.VersionRow) is null)
            fault = "It lacks its type row or its version row.";
        return fault is null ? manifest : null;
    }

    void ReadManifest()
    {
        if (ReadManifest(Path.Combine(_remoteConfigPath, FileName), out string? fault) is not { } manifest)
        {
            Log.Warning(LogText.Escape($"The manifest {FileName} is not used: {fault}"));
            return;
        }
        DownLoadConfigTable = manifest;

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
