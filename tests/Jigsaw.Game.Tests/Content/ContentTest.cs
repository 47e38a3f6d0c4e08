/*
 * Gives content tests a headless game whose content address points to a loopback server, together
 * with helpers to publish files and to wait for their arrival. A test fills Server through Publish
 * or PublishManifest, calls Refresh to run the downloads, and reads the result from Resources.
 * Restart closes and reopens the game on the same data folder. Requests that answer by callback go
 * through Await, which runs frames until they have delivered or failed.
 */
using System.Security.Cryptography;
using System.Text;

namespace Jigsaw.Game.Tests.Content;

/// <summary>The base of tests that run the content services, without any screen, against a real server.</summary>
public abstract class ContentTest : IDisposable
{
    protected const string Manifest = "DownloadConfig.csv";

    /// <summary>
    /// DownloadRow writes its cells in this order, so the two must change together.
    /// </summary>
    const string DownloadColumns = "ID,Version,Name,DownUrl,SaveRootPath,SaveFileName,Size,Md5,IsUnzip,UnzipPath,IsDeleAfterUnzip";

    protected ContentTest(HeadlessOptions? options = null)
    {
        // The server is made by a property initializer, which runs before this body, so its
        // address is known here. The settings replace those in the caller's options.
        Player = new(HeadlessGame.Empty((options ?? new()) with { Settings = new() { ContentAddress = Server.Address } }));
        LoadBundles();
    }

    protected LoopbackServer Server { get; } = new();
    protected Player Player { get; }
    protected HeadlessGame Game => Player.Game;

    /// <summary>The codes that <see cref="Listen"/> has heard, without those of progress.</summary>
    protected List<int> States { get; } = [];

    protected static ResourcesManager Resources => ResourcesManager.GetInstance();

    public void Dispose()
    {
        Server.Dispose();
        Player.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>
    /// Puts out the column names, a row of types, the row that holds the version and then the given
    /// rows. The types may cover fewer columns than the header names.
    /// </summary>
    protected static string DownloadTable(int version, params string[] rows) =>
        string.Join('\n', [DownloadColumns, "int,int", $"Version,{version}", .. rows]);

    /// <summary>
    /// Only the last part of the file name goes into the address, so a row with a climbing path
    /// still asks for a name that the server can have. The digest stays empty, and unzipping is on
    /// only if a folder is given.
    /// </summary>
    protected string DownloadRow(
        string key, int version, string name, string folder, string file, string unzipTo = "", string size = "") =>
        $"{key},{version},{name},{Server.Address}{Path.GetFileName(file)},{folder},{file},{size},,{(unzipTo == "" ? 0 : 1)},{unzipTo},0";

    /// <summary>Makes these tables, each of this version, all that the server's manifest lists.</summary>
    protected void Publish(int version, params (string Name, string Text)[] tables)
    {
        foreach (var (name, text) in tables)
            Server.Files[name + ".csv"] = Scrambler.Whole(Encoding.UTF8.GetBytes(text));
        // Keys start at 4 because the manifest's first rows are not fetched as content.
        PublishManifest(
            [.. tables.Select((table, i) => DownloadRow($"{4 + i}", version, table.Name, "LocalConfig", table.Name + ".csv"))]);
    }

    /// <summary>
    /// The manifest is served as plain text, unlike the tables, which are scrambled.
    /// </summary>
    protected void PublishManifest(params string[] rows) => Server.Files[Manifest] = Encoding.UTF8.GetBytes(DownloadTable(1, rows));

    /// <summary>Fetches the manifest and what it lists, as start-up does.</summary>
    protected void Refresh()
    {
        // The listener has to be there before the download starts, and the manifest has to be set
        // before RefreshLocalConfig works through it.
        DownloadConfig.GetInstance().AddDownloadConfigSucListener(manifest =>
        {
            Resources.totalConfigTable = manifest;
            Resources.RefreshLocalConfig();
        });
        DownloadConfig.GetInstance().StartDownLoadConfig();
        // Both conditions are needed, since the queue is idle before the manifest has come as
        // well.
        Game.RunUntil(() => Resources.totalConfigTable is not null && Resources.IsQueueIdle);
    }

    /// <summary>
    /// The action runs while no game is open, so it can change files, the server or the clock for
    /// the next start to find. The bundles belong to a run and are loaded again.
    /// </summary>
    protected void Restart(Action? whileClosed = null)
    {
        Game.Quit();
        whileClosed?.Invoke();
        Game.Restart();
        States.Clear();
        LoadBundles();
    }

    protected string DataFile(string path) => Path.Combine(Game.DataPath, path);

    protected void WriteDataFile(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(DataFile(path))!);
        File.WriteAllBytes(DataFile(path), bytes);
    }

    protected void Listen(int code, float value)
    {
        if (code == LoadState.Downloading)
            Assert.InRange(value, 0, 1);
        else
            States.Add(code);
    }

    /// <summary>What a request delivers, or none if it reports a failure. The downloads that it set off are over by then.</summary>
    protected T? Await<T>(Action<Action<T>> request) where T : class
    {
        T? delivered = null;
        // A failure left over from an earlier request would otherwise end the wait at once.
        States.Clear();
        request(result => delivered = result);
        Game.RunUntil(() => (delivered is not null || States.Contains(LoadState.Failed)) && Resources.IsQueueIdle);
        return delivered;
    }

    protected byte[]? Picture(string id, int index) => Await<byte[]>(done => Resources.GetBigImage(id, index, done, Listen));

    protected List<Sprite>? Previews(string id) => Await<List<Sprite>>(done => Resources.GetAllImage(id, 1, done, Listen));

    protected Sprite? Cover(string id) => Await<Sprite>(done => Resources.GetCoverImage(id, done, Listen));

    void LoadBundles()
    {
        string[] bundles = ["frameworkdependencies", "csvconfig"];
        int loaded = 0;
        foreach (string bundle in bundles)
            AssetManager.GetInstance().LoadAssetBundle(bundle, bundle, _ => loaded++);
        Game.RunUntil(() => loaded == bundles.Length);
    }
}
