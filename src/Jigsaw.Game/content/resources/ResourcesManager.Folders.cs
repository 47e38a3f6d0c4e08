namespace Jigsaw.Game.Content.Resources;

// The folders of downloaded files, the books of their versions, and deleting them again.
public sealed partial class ResourcesManager
{
    const int PackagesInGroup = 10;

    // The downloaded files on the device, by resource name: bundles of covers and previews, and big pictures.
    readonly Dictionary<string, string> localABUrl = [], localFileUrl = [];
    readonly Dictionary<string, VersionBook> books = [];

    public bool IsCanDeleteCover(string id) => IsOnDevice(PictureKind.Cover, id);

    public bool IsCanDeletePreview(string id) => IsOnDevice(PictureKind.Preview, id);

    public bool IsCanDeleteSingleBig(string id, int index) => IsOnDevice(PictureKind.Big, PackageRow.PictureKey(id, index));

    public bool IsCanDeleteAllBig(string id) => DownloadableIndexes(id)?.All(index => IsCanDeleteSingleBig(id, index)) == true;

    /// <summary>Whoever shows the cover keeps its sprite.</summary>
    public void DeleteCover(string id, Action? action = null) => Delete(PictureKind.Cover, id, action, () => coverCache.Remove(id));

    /// <summary>Destroys the package's previews too, whoever holds them.</summary>
    public void DeletePreview(string id, Action? action = null) => Delete(PictureKind.Preview, id, action, () =>
    {
        if (!previewCache.TryGetValue(id, out PreviewImageData? previews))
            return;
        if (MineImageCache.HasInstance())
        {
            MineImageCache.GetInstance().previewCacheCount.Remove(id);
            MineImageCache.GetInstance().previewCache.Remove(id);
        }
        previews.Index = 0;
        DisablePreviewImage(id);
    });

    public void DeleteSingleBig(string id, int index, Action? action = null) =>
        Delete(PictureKind.Big, PackageRow.PictureKey(id, index), action);

    public void DeleteAllBig(string id, Action? action = null)
    {
        if (DownloadableIndexes(id) is not { } indexes)
            return;
        foreach (int index in indexes)
            DeleteSingleBig(id, index);
        action?.Invoke();
    }

    IEnumerable<int>? DownloadableIndexes(string id) =>
        Package(id) is { } package && DownloadRow(PictureKind.Big, PackageRow.PictureKey(id, 0)) is not null
            ? Enumerable.Range(0, package.PictureCount)
            : null;

    bool IsOnDevice(PictureKind kind, string key) => DownloadRow(kind, key) is { } row && File.Exists(OwnFile(kind, key, row["Name"]));

    void Delete(PictureKind kind, string key, Action? action, Action? dropLoaded = null)
    {
        if (DownloadRow(kind, key)?["Name"] is not { } name)
            return;

        if (DeleteFile(OwnFile(kind, key, name), name))
        {
            OwnBook(kind, key).Forget(key);
            FileIndex(kind).Remove(name);
            dropLoaded?.Invoke();
        }
        if (DeleteFile(UpdateFile(kind, name), name))
            UpdateBook(kind).Forget(key);
        action?.Invoke();
    }

    // Without its job the file can be downloaded again in this run.
    static bool DeleteFile(string path, string name)
    {
        if (!File.Exists(path) || !Attempt.Run(() => File.Delete(path)))
            return false;
        DownloadManager.GetInstance().RemoveAllList(name);
        return true;
    }

    /// <summary>Gives up a downloaded file that has turned out missing or broken, so that the next request fetches it anew.</summary>
    void DiscardDownload(PictureKind kind, string name)
    {
        if (!FileIndex(kind).Remove(name, out string? path))
            return;
        Attempt.Run(() => File.Delete(path));
        DownloadManager.GetInstance().RemoveAllList(name);
    }

    void CreateConfigFile()
    {
        Directory.CreateDirectory(LocalConfigPath);
        foreach (PictureKind kind in PictureKind.All)
        {
            Directory.CreateDirectory(Path.Combine(rootPath, kind.Folder));
            Directory.CreateDirectory(Path.Combine(rootPath, kind.UpdateFolder));
            UpdateBook(kind);
            Book(kind.OwnTable, kind.Folder);
        }
    }

    // Only books are read from there: any other table would be kept under its name, and take the place of a table of the game.
    void LoadGroupBooks()
    {
        foreach (string file in FinishedFiles(Path.Combine(rootPath, ContentPaths.BigImage)))
        {
            string name = StemOf(file);
            if (Path.GetFileName(file) == name + EXCSV && ContentPaths.IsBookName(name) && name.StartsWith(PictureKind.Big.OwnTable))
                Book(name, ContentPaths.BigImage);
        }
    }

    void GetLocalABUrl(string folder) => AddFiles(localABUrl, Path.Combine(rootPath, folder));

    void GetLocalFileUrl(string folder)
    {
        foreach (string package in Directory.GetDirectories(Path.Combine(rootPath, folder)))
            AddFiles(localFileUrl, package);
    }

    static void AddFiles(Dictionary<string, string> index, string folder)
    {
        foreach (string file in FinishedFiles(folder))
            index[StemOf(file)] = file;
    }

    static IEnumerable<string> FinishedFiles(string folder) =>
        Directory.GetFiles(folder).Where(file => !Path.GetFileName(file).Contains(DownloadFileMac._tempFileStr));

    static string StemOf(string file) => Path.GetFileName(file).Split('.')[0];

    Dictionary<string, string> FileIndex(PictureKind kind) => kind == PictureKind.Big ? localFileUrl : localABUrl;

    string OwnFile(PictureKind kind, string key, string name) =>
        Path.Combine(rootPath, kind.Folder, kind == PictureKind.Big ? PackageRow.IdIn(key) : "", name + kind.Extension);

    string UpdateFile(PictureKind kind, string name) => Path.Combine(rootPath, kind.UpdateFolder, name + kind.Extension);

    /// <summary>Big pictures are many, so every ten packages have a book of their own.</summary>
    VersionBook OwnBook(PictureKind kind, string key)
    {
        int group = PackageRow.IdIn(key).IntTryParse(out int id) ? id / PackagesInGroup : 0;
        return Book(kind == PictureKind.Big ? $"{kind.OwnTable}{group}" : kind.OwnTable, kind.Folder);
    }

    VersionBook UpdateBook(PictureKind kind) => Book(kind.UpdateTable, kind.UpdateFolder);

    VersionBook Book(string name, string folder)
    {
        if (!books.TryGetValue(name, out VersionBook? book))
        {
            books[name] = book = new(name, Path.Combine(rootPath, folder));
            csvTable[name] = book.Table;
        }
        return book;
    }
}
