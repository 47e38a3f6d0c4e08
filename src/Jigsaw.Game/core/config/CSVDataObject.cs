using System.Collections;

namespace GameFrameWork;

/// <summary>One row of a <see cref="CSVTable"/>. A line with fewer cells than columns has no cell for the missing ones.</summary>
public sealed class CSVDataObject(string id, Dictionary<string, string> cells, string[] columnNames)
    : IEnumerable<KeyValuePair<string, string>>
{
    /// <summary>The row's key: the first cell of its line.</summary>
    public string ID { get; } = id;

    /// <summary>The column names as they stand in the header, untrimmed.</summary>
    public string[] AllKeys { get; } = columnNames;

    public string this[string column]
    {
        get => GetValue(column);
        set => SetKey(column, value);
    }

    /// <summary>Tells, without logging, whether the row has a cell in that column.</summary>
    public bool Has(string column) => cells.ContainsKey(column);

    public string GetValue(string column)
    {
        if (cells.TryGetValue(column, out string? value))
            return value;
        Log.Error("The data not include value of this key." + column);
        return "";
    }

    /// <summary>Replaces a cell. Cells are never added.</summary>
    public void SetKey(string column, string value)
    {
        if (Has(column))
            cells[column] = value;
        else
            Log.Error("The data not include the key.");
    }

    public int GetIntForKey(string column) => GetValue(column).IntParse();
    public float GetFloatForKey(string column) => GetValue(column).FloatParse();
    public long GetLongForKey(string column) => GetValue(column).LongParse();
    public double GetDoubleForKey(string column) => GetValue(column).DoubleParse();

    public string GetFormat() => CSVTable.Signature(AllKeys);

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => cells.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => string.Concat(cells.Select(cell => $"{cell.Key}:{cell.Value}"));
}
