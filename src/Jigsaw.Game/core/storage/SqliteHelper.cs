/*
 * Stores typed values by key in a table that has separate columns for integers, reals, texts and
 * bytes. Init opens and checks the file, creates the table and then sets up the background writer;
 * Close writes out the queue before it closes the connections. A setter wraps its value in a
 * SetData, and Apply turns that into a delete or an upsert, for direct writes and queued ones
 * alike. Reads, direct writes and the writer each use a connection of their own to the same file.
 */
using Microsoft.Data.Sqlite;

namespace Jigsaw.Game.Core.Storage;

/// <summary>
/// Typed values by key in one SQLite table, where saved puzzles are kept. Reads and direct writes are for the main thread,
/// and neither sees nor waits for what is still queued for the writer.
/// </summary>
public sealed partial class SqliteHelper : MonoSingleton<SqliteHelper>
{
    public const string PATH_DATABASE_DEF = "ZKSQLite.db";
    public const string BASE_TABLE_NAME = "ZKBaseTable";

    internal const string KeyColumn = "key";
    internal const string TypeColumn = "TYPE";
    internal const string IntegerColumn = "INTEGER";
    internal const string RealColumn = "REAL";
    internal const string TextColumn = "TEXT";
    internal const string BlobColumn = "BLOB";

    static readonly Version FirstWithUpsert = new(3, 24);

    SqliteConnection _dbConnectionGet = null!;
    SqliteConnection _dbConnectionSet = null!;
    string _fullDataPath = "";

    /// <summary>Whether the library is too old to insert or update in one statement.</summary>
    public static bool ifLowSqVersion { get; set; } = true;

    /// <summary>
    /// Reads the INTEGER column whatever the stored type, so a key saved by SetDouble gives 0 here,
    /// as a missing key does.
    /// </summary>
    public long GetLong(string key) => Read(key, IntegerColumn, 0L);
    public int GetInt(string key) => (int)GetLong(key);
    public bool GetBool(string key) => GetLong(key) != 0;
    public double GetDouble(string key) => Read(key, RealColumn, 0.0);
    public float GetFloat(string key) => (float)GetDouble(key);
    public string GetString(string key) => Read(key, TextColumn, "");
    public byte[]? GetBytes(string key) => Read<byte[]?>(key, BlobColumn, null);

    public void SetBool(string key, bool bValue) => Write(new(key, bValue));
    public void SetInt(string key, int value) => Write(new(key, value));
    public void SetLong(string key, long value) => Write(new(key, value));
    public void SetFloat(string key, float value) => Write(new(key, value));
    public void SetDouble(string key, double value) => Write(new(key, value));

    /// <summary>An empty text is ignored.</summary>
    public void SetString(string key, string? value) => Write(new(key, value));

    /// <summary>An empty block is ignored.</summary>
    public void SetBytes(string key, byte[]? value) => Write(new(key, value));

    public void DeleteForKey(string key) => Write(new(key));

    public void ClearTable()
    {
        using SqliteCommand command = _dbConnectionSet.CreateCommand();
        SqliteTool.Delete(command, BASE_TABLE_NAME);
    }

    /// <summary>Does nothing: the connections stay open until the run ends.</summary>
    public void CloseConnection() { }

    /// <summary>Opening a connection does this by itself.</summary>
    public static int sqlite3_initialize() => SQLitePCL.raw.sqlite3_initialize();

    /// <summary>Frees the library's own memory. No connection of the process may be open.</summary>
    public static int sqlite3_shutdown() => SQLitePCL.raw.sqlite3_shutdown();

    /// <summary>
    /// The conditions matter only on the path for old versions; the other matches on the key column
    /// alone. Both do the same as long as the condition is that the key equals the one in param, as
    /// Apply passes it.
    /// </summary>
    public static bool UpsertConditionConflict(
        SqliteCommand command, string table, Dictionary<string, object> param,
        string[] conditionColNames, string[] conditionOperations, object[] conditionColValues) =>
        ifLowSqVersion
            ? SqliteTool.UpsertCondition(command, table, param, conditionColNames, conditionOperations, conditionColValues)
            : SqliteTool.InsertOrUpdate(command, table, param, KeyColumn);

    protected override void Init()
    {
        // Registered before anything is open, so Close has to allow for connections that are still
        // null.
        Stage.Current.Closing.Add(Close);
        StoreException.OpenOrExit(Path.Combine(Device.DataPath, SqliteTool.PATH_DATABASE_ROOT), Open);
        _exportDataPath = SqliteTool.DefaultPathForDb(ExportFileName);
        // Comes last, because a pass of the writer uses the database path, the table and the
        // export path set above.
        writer = new BackgroundWriter("SQLite writer", SetThreadRun, CommitQueued);
    }

    /// <summary>
    /// A command from CreateCommand joins the transaction open on its connection, which makes a
    /// queued batch one commit; a direct write has none and commits by itself.
    /// </summary>
    static void Apply(SqliteConnection connection, SetData data)
    {
        using SqliteCommand command = connection.CreateCommand();
        if (data.Type == SetType.DELETE)
            SqliteTool.DeleteValuesAND(command, BASE_TABLE_NAME, [KeyColumn], ["="], [data.Key]);
        else
            UpsertConditionConflict(command, BASE_TABLE_NAME, data.ToRow(), [KeyColumn], ["="], [data.Key]);
    }

    void Open()
    {
        _fullDataPath = SqliteTool.DefaultPathForDb(PATH_DATABASE_DEF);
        _dbConnectionGet = SqliteTool.OpenChecked(_fullDataPath);
        // A version that cannot be parsed counts as old, since update-then-insert needs no upsert
        // support. 3.23.1 is older than 3.24, and 3.24.0 is not.
        ifLowSqVersion = !Version.TryParse(_dbConnectionGet.ServerVersion, out Version? version) || version < FirstWithUpsert;

        using SqliteCommand command = _dbConnectionGet.CreateCommand();
        // An existing table is left as it is, so a column added here would not reach files that
        // already have the table. PRIMARY KEY gives the uniqueness that ON CONFLICT needs.
        SqliteTool.CreateTable(command, BASE_TABLE_NAME,
            [KeyColumn, TypeColumn, IntegerColumn, RealColumn, TextColumn, BlobColumn],
            ["TEXT PRIMARY KEY", "INTEGER", "INTEGER DEFAULT(0)", "REAL DEFAULT(0)", "TEXT", "BLOB"]);
        _dbConnectionSet = SqliteTool.OpenConnection(_fullDataPath);
    }

    void Close()
    {
        // Goes first, because it may still commit through the writer's connection, which it then
        // closes itself.
        FinishWriting();
        _dbConnectionSet?.Dispose();
        _dbConnectionGet?.Dispose();
    }

    T Read<T>(string key, string column, T absent)
    {
        using SqliteCommand command = _dbConnectionGet.CreateCommand();
        var rows = SqliteTool.SelectDictionariestCondition(command, BASE_TABLE_NAME, [column], [KeyColumn], ["="], [key], limit: 1);
        // The cast unboxes, so T must be exactly what the reader gives: long for INTEGER and
        // double for REAL. GetInt and GetFloat therefore narrow afterwards.
        return rows is [var row] ? (T)row[column] : absent;
    }

    void Write(SetData data)
    {
        // Ignoring an empty value leaves the stored one in place; DeleteForKey is the way to
        // remove it.
        if (!data.IsEmpty)
            Apply(_dbConnectionSet, data);
    }

    /// <summary>One write. Only the field of its kind is set; the key alone makes a delete.</summary>
    sealed record SetData(
        SetType Type, string Key, long DataLong = 0, double DataDouble = 0, string DataText = "", byte[]? DataBlob = null)
    {
        public SetData(string key) : this(SetType.DELETE, key) { }
        public SetData(string key, bool value) : this(SetType.BOOL, key, DataLong: value ? 1 : 0) { }
        public SetData(string key, int value) : this(SetType.INT, key, DataLong: value) { }
        public SetData(string key, long value) : this(SetType.LONG, key, DataLong: value) { }
        public SetData(string key, float value) : this(SetType.FLOAT, key, DataDouble: value) { }
        public SetData(string key, double value) : this(SetType.DOUBLE, key, DataDouble: value) { }
        public SetData(string key, string? value) : this(SetType.TEXT, key, DataText: value ?? "") { }
        /// <summary>
        /// Copied, because a queued write is carried out later and the caller may have changed its
        /// array by then.
        /// </summary>
        public SetData(string key, byte[]? value) : this(SetType.BLOB, key, DataBlob: [.. value ?? []]) { }

        /// <summary>
        /// The type is tested because DataText is "" for the other kinds too. A null DataBlob does
        /// not match [], so numbers and deletes are never empty.
        /// </summary>
        public bool IsEmpty => this is { Type: SetType.TEXT, DataText: "" } or { DataBlob: [] };

        /// <summary>
        /// Fills each column, so an overwrite also resets what an earlier kind left: "abc" followed
        /// by 5 gives INTEGER 5 and TEXT "".
        /// </summary>
        public Dictionary<string, object> ToRow() => new()
        {
            [KeyColumn] = Key,
            [TypeColumn] = (int)Type,
            [IntegerColumn] = DataLong,
            [RealColumn] = DataDouble,
            [TextColumn] = DataText,
            [BlobColumn] = DataBlob ?? (object)"",
        };
    }
}
