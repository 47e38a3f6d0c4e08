/*
 * Opens connections, checks a database file for damage and composes the SQL for reading and
 * changing tables. Methods with a condition, given as a clause or as three lists, turn it into a
 * Filter; private helpers join that with quoted names and run the text through
 * SqliteCommandExtension. The caller passes a command of an open connection, whose text and
 * parameters are replaced by each statement. Missing or unequal lists are treated differently:
 * deletes throw, updates log and change nothing, and selects go on without a condition.
 */
using Microsoft.Data.Sqlite;
using Row = System.Collections.Generic.Dictionary<string, object>;

namespace Jigsaw.Game.Core.Storage;

/// <summary>
/// Builds and runs statements. Values are always bound as parameters; operators and condition clauses are SQL and come
/// from the calling code only. Conditions given as three lists compare column i with value i by operator i.
/// </summary>
public static class SqliteTool
{
    public const string PATH_DATABASE_ROOT = "ZKSQLite";

    const int LockWaitSeconds = 3;
    const int PageBytes = 4096;

    /// <summary>
    /// Creates the directory when it is missing, so a database can be opened at the path at once.
    /// </summary>
    public static string DefaultPathForDb(string databasePath) =>
        Path.Combine(Directory.CreateDirectory(Path.Combine(Device.DataPath, PATH_DATABASE_ROOT)).FullName, databasePath);

    public static SqliteConnection OpenConnection(string dbPath)
    {
        // Without pooling, Dispose really closes the file. DefaultTimeout is how long a statement
        // keeps retrying on a lock before it fails.
        var options = new SqliteConnectionStringBuilder { DataSource = dbPath, Pooling = false, DefaultTimeout = LockWaitSeconds };
        var connection = new SqliteConnection(options.ToString());
        try
        {
            connection.Open();

            // With a write-ahead log readers never wait for a writer, and a commit outlives the process without a flush.
            using SqliteCommand command = connection.CreateCommand();
            // Run for each connection, since synchronous is not stored in the file as the WAL mode
            // is.
            command.ExecuteSqlNonQuery("PRAGMA synchronous = NORMAL; PRAGMA journal_mode = WAL");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Opens a store at the start of a run. SQLite by itself notices damage only when a statement happens on it.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static SqliteConnection OpenChecked(string dbPath)
    {
        // For writing, because SQLite would settle for reading a write-protected file.
        using (FileStream file = File.Open(dbPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite))
        {
            // It would delete the log of an emptied file, and without a log read the lost end of a page as zeros.
            bool hasLog = new FileInfo(dbPath + "-wal") is { Exists: true, Length: > 0 };
            // Without a log, a new file of length 0 passes, and so do 8192 bytes, but 10000 do
            // not, as 1808 remain after two pages. With a log, pages missing from the file may
            // still be in the log, so only an empty file is refused.
            if (hasLog ? file.Length == 0 : file.Length % PageBytes != 0)
                throw new InvalidDataException("it has been cut short");
        }

        SqliteConnection connection = OpenConnection(dbPath);
        try
        {
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = "PRAGMA quick_check(1)";
            // The check gives the single row "ok" when it finds nothing wrong. Throwing inside the
            // try lets the catch close the connection.
            return command.ExecuteScalar() is "ok" ? connection : throw new InvalidDataException("it is damaged");
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The name is compared as a value and so by case, although SQLite ignores case in table names;
    /// pass the spelling used at creation.
    /// </summary>
    public static bool TableExists(SqliteCommand command, string table) =>
        SelectDictionariestCondition(command, "sqlite_master", ["name"], ["type", "name"], ["=", "="], ["table", table]).Length > 0;

    /// <returns>Whether the table was there already.</returns>
    public static bool CreateTable(SqliteCommand command, string table, IEnumerable<string> colNames, IEnumerable<string> colTypes)
    {
        if (TableExists(command, table))
            return true;
        // Zip stops at the shorter list, so both need the same length. The types go into the SQL
        // as they are.
        string columns = string.Join(", ", colNames.Zip(colTypes, (name, type) => $"{Quoted(name)} {type}"));
        command.ExecuteSqlNonQuery($"CREATE TABLE {Quoted(table)} ({columns})");
        return false;
    }

    public static void DropTable(SqliteCommand command, string table) =>
        command.ExecuteSqlNonQuery($"DROP TABLE IF EXISTS {Quoted(table)}");

    /// <summary>
    /// A count gives one row even for an empty table, so index 0 exists.
    /// </summary>
    public static long RowsOfTable(SqliteCommand command, string table) =>
        command.ExecuteSql($"SELECT count(*) AS total FROM {Quoted(table)}")!.ResultsInDictionariesLong()[0]["total"];

    public static bool Insert(SqliteCommand command, string table, Row param) => InsertRow(command, table, param, "true");

    /// <summary>Inserts the row, or overwrites the one with the same value in its key column. Needs SQLite 3.24.</summary>
    public static bool InsertOrUpdate(SqliteCommand command, string table, Row param, string keyColumn) =>
        InsertRow(command, table, param, $"true ON CONFLICT ({Quoted(keyColumn)}) DO UPDATE SET {Assignments(param)}");

    /// <summary>
    /// Without a condition this empties the table.
    /// </summary>
    public static int Delete(SqliteCommand command, string table, string? condition = null) =>
        Delete(command, table, new Filter(condition));

    /// <summary>
    /// Throws on missing or unequal lists, because a delete without its filter would take every
    /// row.
    /// </summary>
    public static int DeleteValuesAND(
        SqliteCommand command, string tableName, string[] colNames, string[] operations, object[] colValues) =>
        Delete(command, tableName, Filter.Of(colNames, operations, colValues, "AND") ?? throw UnequalLists());

    public static int DeleteValuesOR(
        SqliteCommand command, string tableName, string[] colNames, string[] operations, object[] colValues) =>
        Delete(command, tableName, Filter.Of(colNames, operations, colValues, "OR") ?? throw UnequalLists());

    /// <summary>
    /// The caller has to dispose the reader, or pass it to one of the ResultsInDictionaries
    /// methods, which close it.
    /// </summary>
    public static SqliteDataReader Select(
        SqliteCommand command, string table, string[]? cols, string? condition = null, int limit = 0) =>
        Select(command, table, cols, new Filter(condition), limit);

    public static SqliteDataReader SelectCondition(
        SqliteCommand command, string table, string[]? cols,
        string[]? conditionColNames, string[]? conditionOperations, object[]? conditionColValues, int limit = 0)
    {
        Filter filter = Filter.Of(conditionColNames, conditionOperations, conditionColValues) ?? new Filter(null);
        return Select(command, table, cols, filter, limit);
    }

    public static Row[] SelectDictionaries(
        SqliteCommand command, string table, string[]? cols, string? condition = null, int limit = 0) =>
        Select(command, table, cols, condition, limit).ResultsInDictionaries();

    public static Row[] SelectDictionariestCondition(
        SqliteCommand command, string table, string[]? cols,
        string[]? conditionColNames, string[]? conditionOperations, object[]? conditionColValues, int limit = 0) =>
        SelectCondition(command, table, cols, conditionColNames, conditionOperations, conditionColValues, limit)
            .ResultsInDictionaries();

    public static int UpdateValues(SqliteCommand command, string table, Row param, string? condition) =>
        Update(command, table, param, new Filter(condition));

    public static int UpdateValuesCondition(
        SqliteCommand command, string table, Row param,
        string[]? conditionColNames, string[]? conditionOperations, object[]? conditionColValues)
    {
        if (Filter.Of(conditionColNames, conditionOperations, conditionColValues) is { } filter)
            return Update(command, table, param, filter);
        Log.Error("SqliteTool.UpdateValuesCondition condition");
        return 0;
    }

    /// <summary>
    /// One updated row gives true at once, and none leads to the insert. Two make changes() 2, so
    /// nothing is inserted and the result is false. The condition is not copied into a new row, so
    /// param must hold the key itself.
    /// </summary>
    public static bool Upsert(SqliteCommand command, string table, Row param, string? condition) =>
        UpdateValues(command, table, param, condition) == 1 || InsertUnlessUpdated(command, table, param);

    public static bool UpsertCondition(
        SqliteCommand command, string table, Row param,
        string[]? conditionColNames, string[]? conditionOperations, object[]? conditionColValues) =>
        UpdateValuesCondition(command, table, param, conditionColNames, conditionOperations, conditionColValues) == 1
        || InsertUnlessUpdated(command, table, param);

    /// <summary>
    /// changes() counts the rows of the connection's last completed INSERT, UPDATE or DELETE, so no
    /// other write may run on it between the update and this.
    /// </summary>
    static bool InsertUnlessUpdated(SqliteCommand command, string table, Row param) => InsertRow(command, table, param, "changes() = 0");

    /// <summary>
    /// Uses SELECT rather than VALUES, which cannot carry the WHERE that holds the guard.
    /// </summary>
    static bool InsertRow(SqliteCommand command, string table, Row row, string guard)
    {
        // Columns and placeholders pair up by position, which works because Bound keeps the order
        // of the row.
        Row values = Bound(row);
        return command.ExecuteSqlNonQuery(
            $"INSERT INTO {Quoted(table)} ({Columns(row.Keys)}) SELECT {string.Join(", ", values.Keys)} WHERE {guard}", values) > 0;
    }

    static int Delete(SqliteCommand command, string table, Filter filter) =>
        command.ExecuteSqlNonQuery($"DELETE FROM {Quoted(table)}{filter.Where}", filter.Values);

    static SqliteDataReader Select(SqliteCommand command, string table, string[]? cols, Filter filter, int limit)
    {
        string columns = cols is null or [] or ["*", ..] ? "*" : Columns(cols);
        // A limit of 0 or less means no limit.
        string cap = limit > 0 ? $" LIMIT {limit}" : "";
        // The reader is not null here, as ExecuteSql gives null only for empty SQL.
        return command.ExecuteSql($"SELECT {columns} FROM {Quoted(table)}{filter.Where}{cap}", filter.Values)!;
    }

    static int Update(SqliteCommand command, string table, Row row, Filter filter) => command.ExecuteSqlNonQuery(
        $"UPDATE {Quoted(table)} SET {Assignments(row)}{filter.Where}", Bound(row).Concat(filter.Values ?? []).ToDictionary());

    /// <summary>
    /// The column name becomes part of the parameter name unquoted, so keep to letters, digits and
    /// underscores.
    /// </summary>
    static Row Bound(Row row) => row.ToDictionary(cell => "@" + cell.Key, cell => cell.Value);

    static string Assignments(Row row) => string.Join(", ", row.Keys.Select(name => $"{Quoted(name)} = @{name}"));

    static string Columns(IEnumerable<string> names) => string.Join(", ", names.Select(Quoted));

    // Backticks, because SQLite takes an unknown name in double quotes for a text.
    static string Quoted(string name) => $"`{name.Replace("`", "``")}`";

    static SqliteException UnequalLists() => new(
        "colNames.Length!=colValues.Length || operations.Length!=colNames.Length || operations.Length!=colValues.Length",
        SQLitePCL.raw.SQLITE_MISUSE);

    /// <summary>
    /// A condition with the parameters it names. A null or empty Condition gives no WHERE and so
    /// matches every row.
    /// </summary>
    sealed record Filter(string? Condition, Row? Values = null)
    {
        public string Where => string.IsNullOrEmpty(Condition) ? "" : " WHERE " + Condition;

        /// <summary>Null when the lists are missing, empty or of different lengths.</summary>
        public static Filter? Of(string[]? names, string[]? operations, object[]? values, string joiner = "AND")
        {
            // A null list of operations or values is caught too, because its length is then null,
            // which differs from any number.
            if (names is null or [] || operations?.Length != names.Length || values?.Length != names.Length)
                return null;

            // Numbered, since a column may be compared twice or be set as well.
            return new(
                string.Join($" {joiner} ", names.Select((name, i) => $"{Quoted(name)} {operations[i]} @{name}_{i}")),
                names.Index().ToDictionary(name => $"@{name.Item}_{name.Index}", name => values[name.Index]));
        }
    }
}
