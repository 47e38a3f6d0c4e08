using System.Buffers.Binary;

namespace Jigsaw.Game.Content.Resources;

// The full-size pictures that puzzles are cut from.
public sealed partial class ResourcesManager
{
    const string BuiltInPictures = "BigImagePackage";

    readonly WaitingList<byte[]> bigLoadComplete = new();

    /// <summary>Delivers a picture's WebP bytes in a later frame, downloading them if need be. An unknown id is ignored.</summary>
    /// <param name="state">Hears the <see cref="LoadState"/> codes.</param>
    public void GetBigImage(string id, int index, Action<byte[]> action, Action<int, float>? state = null)
    {
        string key = PackageRow.PictureKey(id, index);
        if (PackageWith(PictureKind.Big, id, key) is not { } package)
            return;

        string name = package.PictureName(index);
        bigLoadComplete.Add(name, action, state);
        if (package.IsBuiltIn)
        {
            StartTask(LoadBig(name, () => ReadBuiltIn(package, index)));
            state.Report(LoadState.Available);
            return;
        }

        RegisterState(name, state);
        if (localFileUrl.TryGetValue(name, out string? path))
        {
            StartTask(LoadBig(name, () => ReadDownloaded(path)));
            state.Report(LoadState.Available);
            CheckUpdateBig(key);
        }
        else
        {
            state.Report(LoadState.Queued);
            DownLoadBigImageFile(key);
        }
    }

    /// <summary>The indexes of the package's pictures that are not on the device.</summary>
    public List<int> IsNeedDownloadBigAll(string id) => Package(id) is { IsBuiltIn: false, PictureCount: > 0 } package
        ? [.. Enumerable.Range(0, package.PictureCount).Where(index => !localFileUrl.ContainsKey(package.PictureName(index)))]
        : [];

    /// <summary>Fetches all the pictures of a downloadable package.</summary>
    /// <param name="pro">Hears the share of the pictures that are on the device.</param>
    /// <param name="error">Hears 0, once, if a picture fails. The others go on.</param>
    public void DownloadAllBigImage(string id, Action<float>? pro, Action<int>? error)
    {
        if (Package(id) is not { IsBuiltIn: false, PictureCount: var count })
            return;

        int done = 0;
        for (int index = 0; index < count; index++)
            DownloadSingleBigImage(id, index, Count);

        void Count(int code, float value)
        {
            if (code == LoadState.Failed)
            {
                Interlocked.Exchange(ref error, null)?.Invoke(0);
            }
            else if (code is LoadState.Available or LoadState.Downloaded)
            {
                done++;
                pro?.Invoke((float)done / count);
                if (done == count)
                    ReportDownload(BiEvent.DownloadBig, YandexEvent.DownloadBig, id);
            }
        }
    }

    /// <summary>One picture of a whole package's download. The state callback hears how it ends.</summary>
    public void DownloadSingleBigImage(string id, int index, Action<int, float>? state)
    {
        string key = PackageRow.PictureKey(id, index);
        if (PackageWith(PictureKind.Big, id, key) is not { IsBuiltIn: false } package)
            return;

        if (localFileUrl.ContainsKey(package.PictureName(index)))
        {
            state.Report(LoadState.Downloaded);
            return;
        }
        bulkStateAction[package.PictureName(index)] = state;
        DownLoadBigImageFile(key, DownloadSingleFileErrorCallBack, DownloadSingleFileProgressCallBack);
    }

    /// <summary>Gives up a downloaded picture that passed the checks but does not decode, so that it is fetched anew.</summary>
    public void DiscardBigImage(string id, int index)
    {
        if (Package(id) is not { IsBuiltIn: false } package)
            return;
        string name = package.PictureName(index);
        Log.Error($"The picture {LogText.Excerpt(name)} does not decode.");
        DiscardDownload(PictureKind.Big, name);
    }

    void DownLoadBigImageFile(string key) => DownLoadBigImageFile(key, DownloadFileErrorCallBack, DownloadFileProgressCallBack);

    void DownLoadBigImageFile(string key, DownloadErrorCallBack failed, DownloadProgressCallBack progress) =>
        Enqueue(PictureUnit(DownloadRow(PictureKind.Big, key)!, failed, progress, DownLoadFileComplete));

    void DownLoadFileComplete(DownloadUnitChild unit)
    {
        RecordArrival(PictureKind.Big, unit);
        StartTask(LoadBig(unit.name, () => ReadDownloaded(unit.savePath)));
    }

    // Unscrambled where it was read: a package's picture may be tens of megabytes, and a copy would take as much again.
    static byte[] ReadDownloaded(string path) => PathTools.DecryptABInPlace(File.ReadAllBytes(path));

    static byte[]? ReadBuiltIn(PackageRow package, int index)
    {
        if (package.UsesDailyPool && index >= 0 && index < package.PictureCount)
            return ReadBuiltIn(DailyPool.Files, DailyPool.NumberOf(package.Id, index));
        byte[]? stored = LooseResources.Load<TextAsset>($"{BuiltInPictures}/{package.Name}/{package.PictureName(index)}")?.Bytes;
        return stored is null ? null : PathTools.DecryptAB(stored);
    }

    /// <param name="read">Gives the picture's bytes unscrambled.</param>
    IEnumerable<Wait> LoadBig(string name, Func<byte[]?> read)
    {
        yield return Wait.NextFrame;
        if (!bigLoadComplete.Has(name))
            yield break;

        if (Attempt.Get(read, null) is { } bytes && IsWholeWebp(bytes))
        {
            bigLoadComplete.Take(name).ForEach(caller => Log.Guard(bytes, caller.Action));
            yield break;
        }
        Log.Error($"The picture {LogText.Excerpt(name)} is missing or broken.");
        DiscardDownload(PictureKind.Big, name);
        bigLoadComplete.Fail(name);
    }

    // A WebP file starts with "RIFF" and the length of what follows these eight bytes.
    static bool IsWholeWebp(ReadOnlySpan<byte> bytes) =>
        bytes.Length > 8 && bytes.StartsWith("RIFF"u8) && BinaryPrimitives.ReadUInt32LittleEndian(bytes[4..]) <= bytes.Length - 8;
}
