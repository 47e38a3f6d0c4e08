using System.Text;

namespace GameFrameWork;

/// <summary>Loads tables from files and bundles.</summary>
public sealed class CSVDataHelper : MonoSingleton<CSVDataHelper>
{
    public const string EXTENSION = ".csv";

    /// <summary>Reads a table from a folder. A missing or malformed file is logged as an error and gives null.</summary>
    public CSVTable? Load(string name, string folder) => LoadFile(Path.Combine(folder, name + EXTENSION), logMalformed: true);

    /// <summary>As the other form, but a malformed row gives null without a word.</summary>
    public CSVTable? Load(string fullPath) => LoadFile(fullPath, logMalformed: false);

    public void Save(CSVTable? table, string name, string folder)
    {
        if (table == null)
            Log.Error("The table is null.");
        else
            AtomicFile.Write(Path.Combine(folder, name + EXTENSION), Encoding.UTF8.GetBytes(table.GetContent()));
    }

    /// <summary>Reads a table that ships with the game, and so throws when there is none.</summary>
    public CSVTable LoadFromAssetBundle(string root, string bundle, string asset, bool ifCache = false) =>
        Parse($"{root}/{bundle}/{asset}", AssetManager.GetInstance().LoadObject<TextAsset>(root, bundle, asset, ifCache, EXTENSION));

    public CSVTable LoadFromResources(string folder, string tableName) =>
        Parse($"{folder}/{tableName}", LooseResources.Load<TextAsset>($"{folder}/{tableName}"));

    /// <summary>Reads a table from a bundle file in the data folder.</summary>
    public CSVTable LoadFromExternalAssetBundle(string folder, string bundle, string asset)
    {
        string file = bundle + BundleFile.Extension;
        var loader = new SingleABLoader(file, Path.Combine(Device.DataPath, folder, file), callback: null, ifLoadAsync: false);
        loader.LoadAssetBundleLocalSync();
        TextAsset? text = loader.LoadResource<TextAsset>(asset);
        loader.Dispose();
        return Parse($"{folder}/{bundle}/{asset}", text);
    }

    static CSVTable Parse(string name, TextAsset? asset) =>
        CSVTable.CreateTable(name, asset?.Text ?? throw new FileNotFoundException($"There is no table \"{name}\"."))
        ?? throw new FormatException($"The table \"{name}\" lacks its header, type row or version row.");

    static CSVTable? LoadFile(string path, bool logMalformed)
    {
        if (!File.Exists(path))
        {
            Log.Error("Load err" + path);
            return null;
        }
        try
        {
            return CSVTable.CreateTable(path, Encoding.UTF8.GetString(File.ReadAllBytes(path)));
        }
        catch (FormatException error)
        {
            if (logMalformed)
                Log.Error(error.Message);
            return null;
        }
    }
}
