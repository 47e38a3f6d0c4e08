namespace Jigsaw.Game.Data.Progress;

/// <summary>One of the two my-puzzles tables, kept as text in the player's store: a type row, a counter row, then the pictures.</summary>
/// <param name="widenFlag">The stored flag that stays set until the table has had its columns for the cut.</param>
/// <param name="countColumns">The columns that only this table has.</param>
sealed class MineTable(string name, string key, string widenFlag, params string[] countColumns)
{
    public const string Id = "ID", PackageId = "PackageId", Index = "Index", Version = "Version";
    public const string Shape = "Shape", Rotate = "Rotate", Subsection = "Subsection";

    const string TypeRow = "string";
    const string CounterRow = ContentRows.VersionRow;

    readonly string[] columns = [Id, PackageId, Index, .. countColumns, Version, Shape, Rotate, Subsection];
    string text = "";

    public bool Exists => Text.Length > 0;

    static UserFileData Store => UserFileData.GetInstance();

    string Text => text.Length > 0 ? text : text = Store.GetStringForKey(key);

    public static IEnumerable<CSVDataObject> Pictures(CSVTable? table) =>
        table?.DataRows().Where(row => row.ID != TypeRow) ?? [];

    /// <summary>Hands out the next number of the table's counter.</summary>
    public static int TakeVersion(CSVTable table)
    {
        int next = table.Row(CounterRow)?.Number(Version) ?? 0;
        SetCounter(table, next + 1);
        return next;
    }

    /// <summary>Changes some cells of a row, which keeps its place.</summary>
    public static void Amend(CSVTable table, CSVDataObject row, params (string Column, int Value)[] changes)
    {
        Dictionary<string, string> changed = changes.ToDictionary(change => change.Column, change => GameEvent.Text(change.Value));
        SetRow(table, table.AtrributeKeys.Select(column => changed.GetValueOrDefault(column) ?? row.Cell(column)));
    }

    /// <summary>Writes a picture's row with the next version. A row that is there already keeps its place.</summary>
    public static void Put(CSVTable table, MineData picture, params int[] counts)
    {
        int[] numbers = [picture.Index, .. counts, TakeVersion(table), picture.Shape, picture.Rotate, picture.Subsection];
        SetRow(table, [picture.Id, picture.PackageId, .. numbers.Select(number => GameEvent.Text(number))]);
    }

    /// <summary>The stored table, or null before the first-run set-up. One that cannot be read is set aside and begun anew.</summary>
    public CSVTable? Read()
    {
        if (!Exists)
            return null;
        if (Attempt.Get(() => CSVTable.CreateTable(name, Text), null) is { } table && HasOurColumns(table))
            return table;
        SetAside();
        return Reset();
    }

    public void Save(CSVTable table)
    {
        string content = table.GetContent();
        Store.SetStringForKey(key, content);
        text = content;
    }

    /// <summary>Replaces whatever is stored by a table without pictures.</summary>
    public CSVTable Reset()
    {
        var table = new CSVTable(name, columns);
        SetRow(table, columns.Select(column => column is Id or PackageId ? TypeRow : "int"));
        SetCounter(table, 0);
        Save(table);
        return table;
    }

    /// <summary>Gives an old table the columns for the cut. Its rows stay as short as they are.</summary>
    public void Widen(CSVTable table)
    {
        // Whatever the flag says: a table refuses a row with other columns than its own.
        table.AtrributeKeys.Clear();
        table.AtrributeKeys.AddRange(columns);
        if (Store.GetBoolForKey(widenFlag, true))
            Store.SetBoolForKey(widenFlag, false);
    }

    static void SetCounter(CSVTable table, int next) => SetRow(table, table.AtrributeKeys.Select(column => column switch
    {
        Id => CounterRow,
        Version => GameEvent.Text(next),
        Subsection => "0",
        _ => "",
    }));

    static void SetRow(CSVTable table, IEnumerable<string> values)
    {
        Dictionary<string, string> cells = table.AtrributeKeys.Zip(values).ToDictionary();
        table.SetDataObject(cells[Id], new(cells[Id], cells, [.. table.AtrributeKeys]));
    }

    bool HasOurColumns(CSVTable table) =>
        table.AtrributeKeys.Contains(Version) && table.AtrributeKeys.SequenceEqual(columns.Take(table.AtrributeKeys.Count));

    void SetAside()
    {
        string freeKey = Enumerable.InfiniteSequence(1, 1)
            .Select(number => $"{key}_damaged_{number}").First(each => !Store.HasKey(each));
        Store.SetStringForKey(freeKey, Text);
        Log.Warning($"The table \"{key}\" cannot be read. Its text is kept under \"{freeKey}\", and a new table is begun.");
    }
}
