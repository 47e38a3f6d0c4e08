/*
 * Turns the rows of the key-value table into one string of separated fields and back. ExportData
 * picks for each row the column that its type calls for, and ImportData checks the field count and
 * the type before it decodes a text. The map it returns is what SqliteHelper.SetAllThread queues
 * for writing.
 */
using System.Text;

namespace Jigsaw.Game.Core.Storage;

/// <summary>The SQLite table as text: "key#type#value#" for every row, with texts and bytes in Base64.</summary>
public static class SqliteExport
{
    const char Separator = '#';
    const int FieldsPerRecord = 3;

    public static void ExportData(IEnumerable<Dictionary<string, object>> data, string fullPath) =>
        AtomicFile.Write(fullPath, Encoding.UTF8.GetBytes(string.Concat(data
            .SelectMany(row => new[] { row[SqliteHelper.KeyColumn], row[SqliteHelper.TypeColumn], ValueOf(row) })
            .Select(field => Extensions.ConvertToString(field) + Separator))));

    /// <summary>Reads an export, or gives null when it is malformed. Bytes stay in Base64, as most are not text.</summary>
    public static Dictionary<string, (SetType Type, string Value)>? ImportData(string fullPath)
    {
        // Each field ends with a separator, so "a#2#5#" splits into a, 2, 5 and an empty rest. The
        // rest is removed here; kept, it would make four fields and fail the check below.
        string[] fields = File.ReadAllText(fullPath).Split(Separator, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length % FieldsPerRecord != 0)
            return null;

        Dictionary<string, (SetType, string)> entries = [];
        foreach (string[] record in fields.Chunk(FieldsPerRecord))
        {
            var (key, type, value) = (record[0], (SetType)record[1].IntParse(), record[2]);
            // DELETE, 8, is refused as well, since it is never the type of a row.
            if (type is < SetType.BOOL or > SetType.BLOB)
                return null;
            entries.Add(key, (type, type == SetType.TEXT ? Encoding.UTF8.GetString(Convert.FromBase64String(value)) : value));
        }
        return entries;
    }

    /// <summary>
    /// The reader gives an SQLite integer as a boxed long, so it has to be unboxed as long before
    /// the cast to SetType.
    /// </summary>
    static object ValueOf(Dictionary<string, object> row) => ((SetType)(long)row[SqliteHelper.TypeColumn]) switch
    {
        SetType.BOOL or SetType.INT or SetType.LONG => row[SqliteHelper.IntegerColumn],
        SetType.FLOAT or SetType.DOUBLE => row[SqliteHelper.RealColumn],
        SetType.TEXT => Convert.ToBase64String(Encoding.UTF8.GetBytes((string)row[SqliteHelper.TextColumn])),
        SetType.BLOB => Convert.ToBase64String((byte[])row[SqliteHelper.BlobColumn]),
        _ => "",
    };
}
