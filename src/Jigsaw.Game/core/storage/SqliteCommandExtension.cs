/*
 * Puts SQL text and named values into a command the caller owns, runs it and turns the resulting
 * rows into dictionaries. Execution goes through Prepared, which resets the command, so one
 * command can serve several statements in turn. The ResultsInDictionaries methods differ only in
 * the getter they pass to Rows.
 */
using Microsoft.Data.Sqlite;

namespace Jigsaw.Game.Core.Storage;

/// <summary>Runs statements with named parameters and reads their rows.</summary>
public static class SqliteCommandExtension
{
    public static int ExecuteSqlNonQuery(this SqliteCommand command, string? sql, Dictionary<string, object>? param = null) =>
        string.IsNullOrEmpty(sql) ? 0 : command.Prepared(sql, param).ExecuteNonQuery();

    public static SqliteDataReader? ExecuteSql(this SqliteCommand command, string? sql, Dictionary<string, object>? param = null) =>
        string.IsNullOrEmpty(sql) ? null : command.Prepared(sql, param).ExecuteReader();

    /// <summary>
    /// True means that the statement ran, even if it gave no rows; empty SQL and a SqliteException
    /// give false, and other exceptions pass through.
    /// </summary>
    public static bool ExecuteSqlWithBool(this SqliteCommand command, string? sql)
    {
        try
        {
            using SqliteDataReader? reader = command.ExecuteSql(sql);
            return reader != null;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    /// <summary>Reads every remaining row into a map from column name to value, and closes the reader.</summary>
    public static Dictionary<string, object>[] ResultsInDictionaries(this SqliteDataReader reader) => reader.Rows(reader.GetValue);

    public static Dictionary<string, long>[] ResultsInDictionariesLong(this SqliteDataReader reader) => reader.Rows(reader.GetInt64);

    public static Dictionary<string, double>[] ResultsInDictionariesDouble(this SqliteDataReader reader) =>
        reader.Rows(reader.GetDouble);

    public static Dictionary<string, string>[] ResultsInDictionariesString(this SqliteDataReader reader) =>
        reader.Rows(reader.GetString);

    static SqliteCommand Prepared(this SqliteCommand command, string sql, Dictionary<string, object>? param)
    {
        command.CommandText = sql;
        // Without this the values of the previous statement would stay bound when a command is
        // reused.
        command.Parameters.Clear();
        foreach (var (name, value) in param ?? [])
            command.Parameters.AddWithValue(name, value);
        return command;
    }

    static Dictionary<string, T>[] Rows<T>(this SqliteDataReader reader, Func<int, T> cell)
    {
        using (reader)
        {
            List<Dictionary<string, T>> rows = [];
            // The getters belong to this reader, so cell reads the row that Read has just reached.
            // Column names become keys, so two columns of one name make ToDictionary throw.
            while (reader.Read())
                rows.Add(Enumerable.Range(0, reader.FieldCount).ToDictionary(reader.GetName, cell));
            return [.. rows];
        }
    }
}
