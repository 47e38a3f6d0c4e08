namespace Jigsaw.Game.Content.Resources;

/// <summary>A small table on disk that records which version of each downloaded file lies in a folder.</summary>
sealed class VersionBook
{
    const string Header = "ID,Version,Name\nint,int,string\nVersion,,0";

    static readonly IReadOnlyList<string> Columns = ["ID", "Version", "Name"];

    readonly string name, folder;

    /// <summary>Reads the table. One that is missing or broken starts empty.</summary>
    public VersionBook(string name, string folder)
    {
        (this.name, this.folder) = (name, folder);
        CSVTable? stored = File.Exists(Path.Combine(folder, FileName)) ? CSVDataHelper.GetInstance().Load(name, folder) : null;
        Table = stored?.AtrributeKeys.SequenceEqual(Columns) == true ? stored : CSVTable.CreateTable(name, Header)!;
        if (Table != stored)
            Save();
    }

    public CSVTable Table { get; }

    string FileName => name + ResourcesManager.EXCSV;

    public bool Has(string key) => Table.Row(key) is not null;

    public string? VersionOf(string key) => Table.Row(key)?.Cell("Version");

    /// <summary>Adds or replaces a row. One that would not read back is left out, since it would break the whole book.</summary>
    public void Record(string key, int version, string resource)
    {
        if (!ReadsBack(key) || !ReadsBack(resource))
        {
            Log.Warning($"The book {name} cannot hold \"{LogText.Excerpt(key)}\" of \"{LogText.Excerpt(resource)}\".");
            return;
        }
        Table.SetDataObject(key, new(key, new() { ["ID"] = key, ["Version"] = $"{version}", ["Name"] = resource }, [.. Columns]));
        Save();
    }

    public void Forget(string key)
    {
        if (Table.DataObjDic.Remove(key))
            Save();
    }

    // The book quotes nothing, and its reader trims every cell.
    static bool ReadsBack(string value) => value.Length > 0 && value == value.Trim() && !value.AsSpan().ContainsAny(",\"\n\r");

    void Save() => UserFileDataHelper.GetInstance().SaveFile(Table.GetContent(), FileName, encrypt: false, folder);
}
