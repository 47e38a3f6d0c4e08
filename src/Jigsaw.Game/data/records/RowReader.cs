namespace Jigsaw.Game.Data.Records;

/// <summary>Reads the cells of a table's row, and remembers the first number that did not parse.</summary>
sealed class RowReader(CSVDataObject row)
{
    /// <summary>The tag under which the log names the first bad cell; null while there is none.</summary>
    public int? FailedTag { get; private set; }

    public int Int(string column, int tag) => row.Cell(column).IntTryParse(out int number) ? number : Fail(tag);

    public int Count(string column, int tag) => row.Count(column) ?? Fail(tag);

    public float Float(string column, int tag) => row.Cell(column).FloatTryParse(out float number) ? number : Fail(tag);

    int Fail(int tag)
    {
        FailedTag ??= tag;
        return 0;
    }
}
