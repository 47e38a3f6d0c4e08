using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Jigsaw.Game.Core.Storage;

// Queued writes: any thread adds one and returns at once, and the writer commits them in order, one transaction to a pass.
public sealed partial class SqliteHelper
{
    const string ExportFileName = "SqliteExport.dat";
    const string FailurePrefix = "SqliteHelper SetThreadRun ";

    readonly ConcurrentQueue<SetData> _dataQueue = new();

    // Taken off the queue and not yet committed.
    readonly List<SetData> batch = [];

    BackgroundWriter? writer;
    SqliteConnection? _dbConnectionSetThread;
    string _exportDataPath = "";
    bool _ifUpLoad;

    SqliteConnection WriterConnection => _dbConnectionSetThread ??= SqliteTool.OpenConnection(_fullDataPath);

    public void SetBoolThread(string key, bool value) => Queue(new(key, value));
    public void SetIntThread(string key, int value) => Queue(new(key, value));
    public void SetLongThread(string key, long value) => Queue(new(key, value));
    public void SetFloatThread(string key, float value) => Queue(new(key, value));
    public void SetDoubleThread(string key, double value) => Queue(new(key, value));
    public void SetStringThread(string key, string? value) => Queue(new(key, value));
    public void SetBytesThread(string key, byte[]? value) => Queue(new(key, value));
    public void DeleteForKeyThread(string key) => Queue(new(key));

    /// <summary>Queues what <see cref="SqliteExport.ImportData"/> has read.</summary>
    public void SetAllThread(IReadOnlyDictionary<string, (SetType Type, string Value)> data)
    {
        foreach (var (key, (type, value)) in data)
        {
            Queue(type switch
            {
                SetType.BOOL => new(key, value.IntParse() == 1),
                SetType.INT => new(key, value.IntParse()),
                SetType.LONG => new(key, value.LongParse()),
                SetType.FLOAT => new(key, value.FloatParse()),
                SetType.DOUBLE => new(key, value.DoubleParse()),
                SetType.TEXT => new(key, value),
                SetType.BLOB => new(key, Convert.FromBase64String(value)),
                _ => null,
            });
        }
    }

    /// <summary>Has the writer export the table at the end of its next pass.</summary>
    public void TriggerUpLoad()
    {
        Volatile.Write(ref _ifUpLoad, true);
        writer?.Queued();
    }

    /// <summary>Commits what is queued and ends the writer.</summary>
    public void SqliteHelperOnApplicationQuit() => writer?.Stop();

    // A lock or a full disk passes; a statement that SQLite refuses would fail again for ever.
    static bool IsPassing(Exception error) => error is SqliteException
    {
        SqliteErrorCode: SQLITE_BUSY or SQLITE_LOCKED or SQLITE_PROTOCOL or SQLITE_NOMEM
            or SQLITE_IOERR or SQLITE_FULL or SQLITE_READONLY or SQLITE_CANTOPEN,
    };

    void Queue(SetData? data)
    {
        if (data is not { IsEmpty: false })
            return;
        _dataQueue.Enqueue(data);
        writer?.Queued();
    }

    /// <returns>Whether a batch is left over for the next pass.</returns>
    bool SetThreadRun()
    {
        CommitQueued();
        if (Interlocked.Exchange(ref _ifUpLoad, false))
            SqliteExport.ExportData(GetAll(), _exportDataPath);
        return batch.Count > 0;
    }

    void CommitQueued()
    {
        batch.AddRange(_dataQueue.GetAllElementsInArray() ?? []);
        if (batch.Count == 0)
            return;
        try
        {
            using SqliteTransaction transaction = WriterConnection.BeginTransaction();
            foreach (SetData data in batch)
                Apply(WriterConnection, data);
            transaction.Commit();
        }
        catch (Exception error) when (IsPassing(error))
        {
            Log.Warning(FailurePrefix + error.Message);
            if (error is SqliteException { SqliteErrorCode: SQLITE_FULL })
                StoreException.ExitUnsaved(SqliteTool.PATH_DATABASE_ROOT, error);
            return;
        }
        catch (Exception error)
        {
            Log.Error(FailurePrefix + error.Message);
        }
        batch.Clear();
    }

    Dictionary<string, object>[] GetAll()
    {
        using SqliteCommand command = WriterConnection.CreateCommand();
        return SqliteTool.SelectDictionaries(command, BASE_TABLE_NAME, null);
    }

    // Whatever hears of the quit after the writer did may still have saved something.
    void FinishWriting()
    {
        SqliteHelperOnApplicationQuit();
        CommitQueued();
        if (batch.Count > 0)
            Log.Error($"{FailurePrefix}{batch.Count} writes could not be saved before the game closed.");
        _dbConnectionSetThread?.Dispose();
    }
}
