namespace Jigsaw.Game.Content.Resources;

// All content is downloaded through one queue, a file at a time.
public sealed partial class ResourcesManager
{
    readonly Queue<DownloadUnit> queue = new();

    /// <summary>The units that are waiting or running. An update has its file's name, and must not stand in for a lost file.</summary>
    readonly HashSet<(string Name, string SavePath)> downloadingFile = [];

    // The latest caller for each resource name. A whole package's download listens apart, or a tap on one of its pictures would
    // keep its bar from ever completing.
    readonly Dictionary<string, Action<int, float>?> stateAction = [], bulkStateAction = [];

    DownloadUnit? runningUnit;

    /// <summary>One of the queue's units is being downloaded.</summary>
    public bool IsDownLoad => runningUnit is not null;

    /// <summary>Nothing is waiting or being downloaded.</summary>
    public bool IsQueueIdle => downloadingFile.Count == 0;

    protected override void OnFrame()
    {
        if (IsDownLoad || !queue.TryDequeue(out DownloadUnit? unit))
            return;
        runningUnit = unit;
        // A refusal makes no callback, and the queue would wait for one for ever.
        if (!DownloadManager.GetInstance().DownloadAsync(unit))
            unit.errorFunc?.Invoke(unit, "The same file has been asked for already.");
    }

    void Enqueue(DownloadUnit unit)
    {
        if (downloadingFile.Add((unit.name, unit.savePath)))
            queue.Enqueue(unit);
    }

    void LeaveQueue(DownloadUnit unit)
    {
        downloadingFile.Remove((unit.name, unit.savePath));
        if (runningUnit == unit)
            runningUnit = null;
    }

    DownloadUnitChild PictureUnit(
        CSVDataObject row, DownloadErrorCallBack failed, DownloadProgressCallBack progress, Action<DownloadUnitChild> arrived)
    {
        var unit = DownloadUnit.FromRow<DownloadUnitChild>(row, rootPath);
        (unit.Id, unit.bigId) = (row.Number("ID"), row.ID);
        (unit.errorFunc, unit.progressFunc) = (failed, progress);
        unit.completeFunc = _ =>
        {
            LeaveQueue(unit);
            arrived(unit);
        };
        return unit;
    }

    // A cover's or a preview's bundle.
    void DownloadABErrorCallBack(DownloadUnit unit, string error) => PictureFailed(unit);

    void DownloadABProgressCallBack(DownloadUnit unit, long curSize, long allSize) => ReportProgress(unit, curSize, allSize);

    // A picture that a screen asked for, or a newer version of one.
    void DownloadFileErrorCallBack(DownloadUnit unit, string error) => PictureFailed(unit);

    void DownloadFileProgressCallBack(DownloadUnit unit, long curSize, long allSize) => ReportProgress(unit, curSize, allSize);

    // A picture of a whole package's download. A screen that asked for the same picture meanwhile hears of it too.
    void DownloadSingleFileErrorCallBack(DownloadUnit unit, string error) => PictureFailed(unit);

    void DownloadSingleFileProgressCallBack(DownloadUnit unit, long curSize, long allSize) => ReportProgress(unit, curSize, allSize);

    // The queue is left first, so that the caller may ask again from within its callback.
    void PictureFailed(DownloadUnit unit)
    {
        GiveUp(unit);
        ReportEnd(unit.name, LoadState.Failed);
    }

    /// <summary>Forgets a failed unit, so that the next request for its file starts a new one.</summary>
    void GiveUp(DownloadUnit unit)
    {
        DownloadManager.GetInstance().RemoveErrorDownloadUnit(unit);
        LeaveQueue(unit);
    }

    // A caller without a state callback must not silence an earlier one, which would then never hear of a failure.
    void RegisterState(string name, Action<int, float>? state)
    {
        if (state is not null)
            stateAction[name] = state;
    }

    void ReportProgress(DownloadUnit unit, long curSize, long allSize) =>
        stateAction.GetValueOrDefault(unit.name)?.Invoke(LoadState.Downloading, (float)curSize / allSize);

    void ReportEnd(string name, int code)
    {
        stateAction.Remove(name, out Action<int, float>? single);
        bulkStateAction.Remove(name, out Action<int, float>? bulk);
        single.Report(code);
        bulk.Report(code);
    }

    /// <summary>Enters a first download into the index and the books.</summary>
    void RecordArrival(PictureKind kind, DownloadUnitChild unit)
    {
        FileIndex(kind)[unit.name] = unit.savePath;
        OwnBook(kind, unit.bigId).Record(unit.bigId, unit.version, unit.name);
        ReportEnd(unit.name, LoadState.Downloaded);
    }

    static void ReportDownload(int biEvent, int yandexEvent, params string[] values)
    {
        GameEvent.GetInstance().TgaEventTrigger(biEvent, values);
        GameEvent.GetInstance().YandexEventTrigger(yandexEvent, values);
    }
}
