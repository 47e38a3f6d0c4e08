using System.Globalization;

namespace GameFrameWork;

/// <summary>Writes each error of the log to a report file and hands it to the SDK. The reports last until the next start.</summary>
public sealed class ExceptionManager : MonoSingleton<ExceptionManager>
{
    const string _gameName = "jigsaw";
    const int maxMessageCount = 20;

    readonly string _exceptionRootPath = Path.Combine(Device.DataPath, "Exception");
    readonly string _exceptionCountPath = Path.Combine(Device.DataPath, "exceptionCount.dat");
    readonly Lock gate = new();
    MySdkTool sdk = null!;
    int messageCount;
    int _exceptionCount;

    /// <summary>The content of the last report.</summary>
    public string contentStr { get; private set; } = "";

    /// <summary>The stored report number, and at least 1.</summary>
    public int GetDataNum() =>
        File.Exists(_exceptionCountPath) && Attempt.Get(() => File.ReadAllText(_exceptionCountPath), "").IntTryParse(out int number)
            ? Math.Max(number, 1)
            : 1;

    public void SetDataNum(int number) => File.WriteAllText(_exceptionCountPath, number.ToString(CultureInfo.InvariantCulture));

    public string GetLastestFilePath() => Path.Combine(_exceptionRootPath, $"{sdk.GetTGADistinctID()}#{_exceptionCount}");

    /// <summary>Reports an error or exception. Safe on any thread; it never throws.</summary>
    public void AddExceptionMessage(string condition, string stackTrace, LogLevel type)
    {
        // An error logged while this thread writes a report would otherwise start another.
        if (type is not (LogLevel.Error or LogLevel.Exception) || gate.IsHeldByCurrentThread)
            return;
        lock (gate)
        {
            if (messageCount >= maxMessageCount)
                return;
            messageCount++;
            Attempt.Run(() => WriteReport(condition, stackTrace));
        }
    }

    protected override void Init()
    {
        sdk = MySdkTool.GetInstance();
        _exceptionCount = GetDataNum();
        Extensions.DelectDir(_exceptionRootPath);
        Attempt.Run(() => Directory.CreateDirectory(_exceptionRootPath));
        Log.Written += entry => AddExceptionMessage(entry.Text, entry.StackTrace, entry.Level);
    }

    void WriteReport(string condition, string stackTrace)
    {
        SetDataNum(++_exceptionCount);
        contentStr = $"{Clock.Now.ToLogText()}\n{sdk.GetEmailBody()}\n\n{condition}\n{stackTrace}";
        string path = GetLastestFilePath();
        File.WriteAllText(path, contentStr);
        sdk.UploadFirebaseExceptionFile(_gameName, path);
    }
}
