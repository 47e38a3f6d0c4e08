namespace GameFrameWork.RemoteConfig;

/// <summary>A value of the remote configuration is a list of items joined by "+", each a list of fields joined by "*".</summary>
static class RemoteConfigCells
{
    const string ValueColumn = "ConfigVaule";

    public static string ConfigValue(this CSVTable table, int row) =>
        table.DataObjDic.GetValueOrDefault($"{row}") is { } cells && cells.Has(ValueColumn)
            ? cells[ValueColumn]
            : throw new FormatException($"Row {row} of {table.Name} has no value.");

    public static string[] Items(this string value) => value.StringSplitRemoveEmptyEntries("+");

    public static string[] Fields(this string item) => item.StringSplitRemoveEmptyEntries("*");
}
