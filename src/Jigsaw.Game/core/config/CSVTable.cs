using System.Collections;
using System.Text;

namespace GameFrameWork;

/// <summary>
/// A table of text cells whose rows are keyed by their first cell. By convention the first two rows hold the columns' types
/// (key "int" or "string") and the table's version (key "Version"); here they are rows like any other.
/// </summary>
public sealed partial class CSVTable(string name, IEnumerable<string> columnNames) : IEnumerable<CSVDataObject>
{
    /// <summary>Makes a table of its own that shares the other's row objects.</summary>
    public CSVTable(CSVTable other) : this(other.Name, other.AtrributeKeys) => DataObjDic = new(other.DataObjDic);

    public string Name { get; } = name;

    /// <summary>The column names as they stand in the header, untrimmed.</summary>
    public List<string> AtrributeKeys { get; } = [.. columnNames];

    public Dictionary<string, CSVDataObject> DataObjDic { get; } = [];

    [System.Diagnostics.CodeAnalysis.DisallowNull]
    public CSVDataObject? this[string key]
    {
        get => GetDataObject(key);
        set => AddDataObject(key, value);
    }

    /// <summary>The row of that key. A missing key is logged as an error; ask <see cref="DataObjDic"/> to find out quietly.</summary>
    public CSVDataObject? GetDataObject(string key)
    {
        if (!DataObjDic.TryGetValue(key, out CSVDataObject? row))
            Log.Error("The table not include data of this key.");
        return row;
    }

    public void AddDataObject(string key, CSVDataObject row)
    {
        if (Accepts(key, row) && !DataObjDic.TryAdd(key, row))
            Log.Error($"表中已经存在主键为 '{LogText.Excerpt(key)}' 的对象！设置失败！");
    }

    public void SetDataObject(string key, CSVDataObject row)
    {
        if (Accepts(key, row))
            DataObjDic[key] = row;
    }

    public void DeleteDataObject(string key)
    {
        if (!DataObjDic.Remove(key))
            Log.Error("The table not include the key.");
    }

    public void DeleteAllDataObject() => DataObjDic.Clear();

    public string GetFormat() => Signature(AtrributeKeys);

    /// <summary>The table as text. Nothing is quoted, so a cell with a comma, a quote or a line break does not read back.</summary>
    public string GetContent()
    {
        if (DataObjDic.Count == 0)
            Log.Warning("The table is empty, fuction named 'GetContent()' will just retrun key's list.");

        var text = new StringBuilder().AppendJoin(',', AtrributeKeys);
        foreach (CSVDataObject row in this)
        {
            text.Append('\n');
            foreach (var (index, cell) in row.Index())
                text.Append(cell.Value).Append(index + 1 == row.AllKeys.Length ? "" : ",");
        }
        return text.ToString();
    }

    public IEnumerator<CSVDataObject> GetEnumerator() => DataObjDic.Values.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => string.Concat(this.Select(row => row + "\n"));

    internal static string Signature(IEnumerable<string> columns) => string.Concat(columns.Select(column => column + "-"));

    bool Accepts(string key, CSVDataObject row)
    {
        if (row.ID != key)
            Log.Error("所设对象的主键值与给定主键值不同！设置失败！");
        else if (!AtrributeKeys.SequenceEqual(row.AllKeys))
            Log.Error("所设对象的的签名与表的签名不同！设置失败！");
        else
            return true;
        return false;
    }
}
