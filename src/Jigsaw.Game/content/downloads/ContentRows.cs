namespace Jigsaw.Game.Content.Downloads;

/// <summary>Reads tables that may have come from a server, where a missing row or cell is no fault of the game's.</summary>
static class ContentRows
{
    public const string TypeRow = "int", VersionRow = "Version";

    const int LargestCount = 1000;

    public static IEnumerable<CSVDataObject> DataRows(this CSVTable table) => table.Where(row => row.ID is not (TypeRow or VersionRow));

    public static CSVDataObject? Row(this CSVTable? table, string key) => table?.DataObjDic.GetValueOrDefault(key);

    public static string Cell(this CSVDataObject row, string column) => row.Has(column) ? row[column] : "";

    /// <summary>0 for a cell that holds no integer.</summary>
    public static int Number(this CSVDataObject row, string column) => row.Cell(column).IntTryParse(out int value) ? value : 0;

    /// <summary>Null for a cell that holds no number of things which the game could load or lay out.</summary>
    public static int? Count(this CSVDataObject row, string column) =>
        row.Cell(column).IntTryParse(out int value) && value is >= 0 and <= LargestCount ? value : null;
}
