using System.Text;

namespace Jigsaw.Lobby.Tests;

/// <summary>Tables as a content server sends them, put where a finished download leaves them for the next start.</summary>
static class DownloadedTables
{
    /// <summary>The build's table under a newer version, changed as the test needs.</summary>
    public static void Install(string dataPath, string name, Action<CSVTable>? change = null)
    {
        CSVTable table = CSVDataHelper.GetInstance().LoadFromAssetBundle(GameDef.ASSET_PATH_ROOT_CSV, GameDef.ASSET_PATH_ROOT_CSV, name);
        CSVDataObject version = table["Version"]!;
        version["Version"] = $"{version.GetIntForKey("Version") + 1}";
        change?.Invoke(table);
        string path = Path.Combine(dataPath, "LocalConfig", name + ".csv");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Scrambler.Whole(Encoding.UTF8.GetBytes(table.GetContent())));
    }

    /// <summary>Adds to a package table the months of a year, like those of the year before, with ids of their own.</summary>
    public static void AddMonthsOf(int year, CSVTable packages)
    {
        // Ids count on from the last row, as the build numbers them.
        int next = packages.DataObjDic.Keys.Max(id => id.IntTryParse(out int number) ? number : 0) + 1;
        foreach (CSVDataObject month in packages.Where(row => row.Has("Activity") && row["Activity"] == "1"
            && row["ReleaseDate"].StartsWith($"{year - 1}", StringComparison.Ordinal)).OrderBy(row => row["ReleaseDate"]).ToList())
        {
            string id = $"{next++}";
            Dictionary<string, string> cells = month.ToDictionary(cell => cell.Key, cell => cell.Value);
            (cells[month.AllKeys[0]], cells["ReleaseDate"]) = (id, $"{year}{month["ReleaseDate"][4..]}");
            packages.AddDataObject(id, new(id, cells, month.AllKeys));
        }
    }
}
