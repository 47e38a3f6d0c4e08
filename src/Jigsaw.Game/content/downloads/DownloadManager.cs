namespace Jigsaw.Game.Content.Downloads;

/// <summary>
/// Runs download jobs, reports to their owners on the main thread and retries those that ask for it. A job stays known after it
/// has ended, so the same file is fetched again only when its owner has removed the job.
/// </summary>
public sealed class DownloadManager : MonoSingleton<DownloadManager>
{
    /// <summary>Seconds from the first to fifth failure until the next attempt.</summary>
    public static readonly IReadOnlyList<float> RetrySeconds = [5, 30, 60, 300, 600];

    // Guards the three lists that the workers change.
    readonly Lock _lock = new();
    readonly List<DownloadFileMac> _runningList = [], _completeList = [], _errorList = [];

    readonly List<DownloadFileMac> _allList = [], frameDriven = [];
    readonly OrderedDictionary<DownloadUnit, DownloadAfterErrorInfo> _autoDownloadAfterErrorDic = [];

    /// <summary>Starts the job on a worker. False if it is refused, in which case no callback follows.</summary>
    public bool DownloadAsync(DownloadUnit? unit, bool AutoDownloadAfterErrorCheck = true)
    {
        if (Admit(unit, AutoDownloadAfterErrorCheck, DownloadUnit.OnWorker) is not { } transfer)
            return false;
        _allList.Add(transfer);
        ThreadTool.Instance.AsyncFunction(_ => ThreadRun(transfer));
        return true;
    }

    /// <summary>Runs the job here and now, without callbacks or retries. True if the file has arrived.</summary>
    public bool DownloadSync(DownloadUnit? unit, bool AutoDownloadAfterErrorCheck = true)
    {
        DownloadFileMac? transfer = Admit(unit, AutoDownloadAfterErrorCheck, DownloadUnit.Synchronous);
        transfer?.Run();
        return transfer?._state == DownloadMacState.Complete;
    }

    /// <summary>Starts the job as a frame task. False if it is refused.</summary>
    public bool DownloadOverFrames(DownloadUnit? unit, bool AutoDownloadAfterErrorCheck = true)
    {
        if (Admit(unit, AutoDownloadAfterErrorCheck, DownloadUnit.FrameDriven) is not { } transfer)
            return false;
        _allList.Add(transfer);
        frameDriven.Add(transfer);
        StartTask(transfer.RunOverFrames());
        return true;
    }

    public bool CheckCanDownload(DownloadUnit? unit, bool AutoDownloadAfterErrorCheck)
    {
        if (unit is null || _allList.Exists(transfer => transfer._downUnit.FetchesSameFile(unit)))
            return false;
        if (!AutoDownloadAfterErrorCheck || !_autoDownloadAfterErrorDic.Keys.Any(unit.FetchesSameFile))
            return true;
        Log.Error("错误下载，已在自动检查队列中");
        return false;
    }

    public void RemoveErrorDownloadUnit(DownloadUnit unit) => RemoveJob(_allList.FindLastIndex(transfer => transfer._downUnit == unit));

    public void RemoveAllList(string name) => RemoveJob(_allList.FindIndex(transfer => transfer._downUnit.name == name));

    public bool CheckNetworkActive() => Device.IsNetworkReachable;

    protected override void OnFrame()
    {
        if (IsIdle())
            return;
        DeliverCompletions();
        foreach (DownloadFileMac transfer in Copy(_runningList, clear: false))
            Log.Guard(transfer, ReportProgress);
        DeliverFailures();
        WatchFrameDriven();
        CountTowardsRetries();
    }

    // A copy that went on past the quit would append to the file that the next run resumes.
    protected override void OnQuit()
    {
        foreach (DownloadFileMac transfer in frameDriven)
            transfer.Abandon();
    }

    DownloadFileMac? Admit(DownloadUnit? unit, bool checkRetries, int mode)
    {
        if (!CheckCanDownload(unit, checkRetries))
            return null;
        unit!.downLoadType = mode;
        return new(unit);
    }

    void RemoveJob(int index)
    {
        if (index >= 0)
            _allList.RemoveAt(index);
    }

    void ThreadRun(DownloadFileMac transfer)
    {
        if (transfer._downUnit.isStop)
            transfer.Fail("主动停止下载");
        else if (!TryEnterRunning(transfer))
            transfer.Fail("下载任务有相同下载地址");
        else
            transfer.Run();
        HandBack(transfer);
    }

    bool TryEnterRunning(DownloadFileMac transfer)
    {
        lock (_lock)
        {
            if (_runningList.Exists(other => other._downUnit.FetchesSameFile(transfer._downUnit)))
                return false;
            _runningList.Add(transfer);
            return true;
        }
    }

    void HandBack(DownloadFileMac transfer)
    {
        lock (_lock)
        {
            _runningList.Remove(transfer);
            (transfer._state == DownloadMacState.Complete ? _completeList : _errorList).Add(transfer);
        }
    }

    // Callbacks run on a copy, outside the lock, because they may start further jobs.
    // Most frames have no job to report on, and then one look under the lock is enough.
    bool IsIdle()
    {
        if (frameDriven.Count > 0 || _autoDownloadAfterErrorDic.Count > 0)
            return false;
        lock (_lock)
            return _runningList.Count == 0 && _completeList.Count == 0 && _errorList.Count == 0;
    }

    DownloadFileMac[] Copy(List<DownloadFileMac> list, bool clear)
    {
        lock (_lock)
        {
            DownloadFileMac[] copy = [.. list];
            if (clear)
                list.Clear();
            return copy;
        }
    }

    void DeliverCompletions()
    {
        foreach (DownloadFileMac transfer in Copy(_completeList, clear: true))
        {
            DownloadUnit unit = transfer._downUnit;
            _autoDownloadAfterErrorDic.Remove(unit);
            Log.Guard(transfer, ReportProgress);
            Log.Guard(unit, done => done.completeFunc?.Invoke(done));
        }
    }

    // While connecting there is no total yet, and so no share of it to show.
    static void ReportProgress(DownloadFileMac transfer)
    {
        if (transfer._allSize > 0)
            transfer._downUnit.progressFunc?.Invoke(transfer._downUnit, transfer._curSize, transfer._allSize);
    }

    void DeliverFailures()
    {
        foreach (DownloadFileMac transfer in Copy(_errorList, clear: true))
        {
            DownloadUnit unit = transfer._downUnit;
            string line = LogText.Escape(
                $"{LogText.Excerpt(unit.name)} ({transfer.FileName}) was not downloaded: {transfer._error}{transfer.Causes}");
            if (transfer.IsRefused)
                Log.Warning(line);
            else
                Log.Info(line);
            if (unit.autoDownloadAfterError && !_autoDownloadAfterErrorDic.TryAdd(unit, new()))
                _autoDownloadAfterErrorDic[unit].CheckTrigger = true;
            Log.Guard(transfer._error, error => unit.errorFunc?.Invoke(unit, error));
        }
    }

    void WatchFrameDriven()
    {
        foreach (DownloadFileMac transfer in Copy(frameDriven, clear: false))
        {
            if (transfer._state is DownloadMacState.Complete or DownloadMacState.Error)
            {
                frameDriven.Remove(transfer);
                HandBack(transfer);
            }
            else
            {
                Log.Guard(transfer, ReportProgress);
            }
        }
    }

    void CountTowardsRetries()
    {
        if (_autoDownloadAfterErrorDic.Count == 0)
            return;
        foreach (var (unit, retry) in _autoDownloadAfterErrorDic.Where(entry => entry.Value.CheckTrigger).ToArray())
        {
            retry.CheckTime += Clock.Delta;
            if (retry.CheckTime >= RetrySeconds[retry.CheckNum])
                Retry(unit, retry);
        }
    }

    void Retry(DownloadUnit unit, DownloadAfterErrorInfo retry)
    {
        (retry.CheckTime, retry.CheckTrigger) = (0, false);
        if (++retry.CheckNum == RetrySeconds.Count)
        {
            unit.autoDownloadAfterError = false;
            _autoDownloadAfterErrorDic.Remove(unit);
        }

        RemoveErrorDownloadUnit(unit);
        _ = unit.downLoadType switch
        {
            DownloadUnit.Synchronous => DownloadSync(unit, AutoDownloadAfterErrorCheck: false),
            DownloadUnit.FrameDriven => DownloadOverFrames(unit, AutoDownloadAfterErrorCheck: false),
            _ => DownloadAsync(unit, AutoDownloadAfterErrorCheck: false),
        };
    }

    sealed class DownloadAfterErrorInfo
    {
        /// <summary>Retries started so far.</summary>
        public int CheckNum;

        /// <summary>Seconds since the last failure.</summary>
        public double CheckTime;

        /// <summary>Off while an attempt is running.</summary>
        public bool CheckTrigger = true;
    }
}
