using System.IO.Compression;
using System.Net;
using System.Security.Cryptography;

namespace Jigsaw.Game.Content.Downloads;

/// <summary>
/// One attempt at one file. The bytes gather in a temporary file beside the destination, which is replaced only when they are
/// all there and their digest fits. Create it on the main thread.
/// </summary>
public sealed partial class DownloadFileMac(DownloadUnit unit)
{
    public const string _tempFileStr = ".temp";

    const int OneReadLen = 16384, Md5ReadLen = 16384;
    const int TimeOutWait = 60_000, ReadWriteTimeOut = 600_000;

    const string RequestError = "请求错误: ", TransferError = "下载中途出错:";
    const string DigestError = "文件MD5校验出错: ", UnzipError = "文件解压出错: ";
    const string TempFileTooLong = "本地已下载临时文件大于线上文件长度";

    // No file of the game's content comes near this; a server that sends more, or an archive that unpacks to more, is filling the
    // disk that holds the saves.
    const long LargestFile = 64L << 20, LargestUnpacked = 256L << 20;

    // Each file takes at least a block of the disk and an inode, so an archive of countless tiny entries fills a disk while it
    // declares next to nothing. The content has no archive yet, and its fullest folder holds a month's 31 previews.
    const int LargestEntryCount = 1024, DiskBlock = 4096;

    readonly string rootPath = MySdkTool.GetInstance().GetInternalPath();
    readonly HttpClient client = CreateClient();

    // Taken on the main thread, since a worker of an ended run must not make the services of the next.
    readonly TimeProvider time = Clock.Wall;
    readonly ThreadTool threads = ThreadTool.Instance;

    HttpResponseMessage? _respone;
    long curSize, allSize;

    public DownloadUnit _downUnit { get; } = unit;

    public long _curSize { get => Volatile.Read(ref curSize); private set => Volatile.Write(ref curSize, value); }

    /// <summary>Not above 0 until the server has told the length.</summary>
    public long _allSize { get => Volatile.Read(ref allSize); private set => Volatile.Write(ref allSize, value); }

    public DownloadMacState _state { get; private set; }
    public int _tryCount { get; private set; }
    public string _error { get; private set; } = "";

    /// <summary>
    /// What lay under the failure, for the log: the error text keeps to the failure's own message, which may say no more than
    /// that a request went wrong.
    /// </summary>
    public string Causes { get; private set; } = "";

    /// <summary>Whether the attempt ended on a path, a bound or a file that no good server sends, which is worth a warning.</summary>
    public bool IsRefused { get; private set; }

    string SavePath => Path.GetFullPath(_downUnit.savePath, rootPath);

    /// <summary>The destination as the log names it: within the data folder, or as given when it is no path at all.</summary>
    public string FileName => ContentPaths.IsPath(_downUnit.savePath)
        ? Path.GetRelativePath(rootPath, SavePath)
        : LogText.Excerpt(_downUnit.savePath);

    string TempPath => SavePath + _tempFileStr;
    long TempLength => File.Exists(TempPath) ? new FileInfo(TempPath).Length : 0;
    bool WantsUnzip => _downUnit.isUnzip && !string.IsNullOrEmpty(_downUnit.unzipPath);

    /// <summary>The most bytes that the file may have: what its row gives, and never more than the ceiling.</summary>
    long MostBytes => _downUnit.maxSize is > 0 and var most ? Math.Min(most, LargestFile) : LargestFile;

    public static string GetMD5HashFromFile(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, Md5ReadLen);
        return Convert.ToHexStringLower(MD5.HashData(file));
    }

    public void DisposeRequest()
    {
        _respone?.Dispose();
        _respone = null;
    }

    internal void Fail(string error) => (_state, _error) = (DownloadMacState.Error, error);

    void Fail(string errorPrefix, Exception failure)
    {
        Fail(errorPrefix + failure.Message);
        Causes = LogText.InnerMessages(failure);
    }

    static HttpClient CreateClient()
    {
        HttpClient client = PlatformBridge.CreateHttpClient();
        client.Timeout = TimeSpan.FromMilliseconds(ReadWriteTimeOut);
        return client;
    }

    /// <summary>Runs one step. Whatever it throws ends the attempt, with the prefix before its message.</summary>
    bool Try(string errorPrefix, Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Fail(errorPrefix, error);
        }
        return _state != DownloadMacState.Error;
    }

    void CheckPaths()
    {
        if (!ContentPaths.IsWritable(_downUnit.savePath, rootPath))
            Fail($"{_downUnit.savePath} is outside the content folders.");
        else if (WantsUnzip && !ContentPaths.IsWritable(Path.TrimEndingDirectorySeparator(_downUnit.unzipPath!), rootPath))
            Fail($"{_downUnit.unzipPath} is outside the content folders.");
        else if (ContentPaths.ReplacesTable(_downUnit.savePath, rootPath, _downUnit.tablePath))
            Refuse($"{_downUnit.savePath} would be read as one of the game's tables.");
        else if (WantsUnzip && ContentPaths.HoldsTables(_downUnit.unzipPath!, rootPath))
            Refuse($"{_downUnit.unzipPath} holds the game's tables.");
    }

    // Only a hostile server asks for this. The manager logs the failure, once.
    void Refuse(string error)
    {
        IsRefused = true;
        Fail(error);
    }

    // Like a refused path, a bound that no good server meets. The caller throws what this gives.
    IOException Refusal(string reason)
    {
        IsRefused = true;
        return new IOException(reason);
    }

    void KeepReserve(long bytes)
    {
        if (!DiskReserve.Allows(rootPath, bytes))
            throw Refusal($"{bytes} more bytes would leave less than the {DiskReserve.ReservedBytes} kept free for the saves.");
    }

    HttpRequestMessage Request(HttpMethod method, long? from = null)
    {
        var request = new HttpRequestMessage(method, _downUnit.downUrl);
        if (from is not null)
            request.Headers.Range = new(from, _allSize);
        return request;
    }

    /// <summary>Takes the server's length, and finds out how much of the file an earlier run has left.</summary>
    void BeginTransfer(long length)
    {
        if (length > MostBytes)
            throw Refusal($"The server offers {length} bytes, more than the {MostBytes} that the file may have.");
        _allSize = _downUnit.size = length;
        _state = DownloadMacState.Download;
        Directory.CreateDirectory(Path.GetDirectoryName(TempPath)!);
        if (_downUnit.clearTempFile)
            File.Delete(TempPath);
        _curSize = TempLength;
        KeepReserve(length - _curSize);
    }

    /// <summary>Adds the response's body to the temporary file, and tells whether that now has the announced length.</summary>
    /// <param name="read">Fills the block, as far as it is given, with what comes next of the body; 0 at its end.</param>
    /// <param name="stopping">Once set, a block that has come is no longer written: a later run may be resuming the file.</param>
    bool Store(HttpResponseMessage response, Func<Memory<byte>, int> read, CancellationToken stopping)
    {
        // A server that ignores ranges sends the whole file, which must not be added to the part that is there.
        bool continues = response.StatusCode == HttpStatusCode.PartialContent;
        if (!continues)
            _curSize = 0;
        else if (response.Content.Headers.ContentRange?.From is { } from && from != _curSize)
            throw new IOException($"The server resumed at byte {from} instead of {_curSize}.");

        using var file = new FileStream(TempPath, continues ? FileMode.Append : FileMode.Create, FileAccess.Write, FileShare.Read, 0);
        byte[] block = new byte[OneReadLen];
        while (_curSize < _allSize && read(block.AsMemory(0, (int)Math.Min(OneReadLen, _allSize - _curSize))) is > 0 and var count)
        {
            stopping.ThrowIfCancellationRequested();
            // Other downloads and other programs fill the disk meanwhile.
            KeepReserve(count);
            file.Write(block, 0, count);
            _curSize += count;
        }
        if (_curSize == _allSize && read(block.AsMemory(0, 1)) > 0)
            throw new IOException($"the server sent more than the {_allSize} bytes that it announced");
        return _curSize == _allSize;
    }

    /// <summary>Reads what comes next of the body, unless it comes too slowly.</summary>
    int ReadBlock(Stream body, Memory<byte> block, ProgressDeadline deadline)
    {
        try
        {
            // Only a read that has to wait for the server waits outside: what has come already is read as any other work.
            ValueTask<int> reading = body.ReadAsync(block, deadline.Token);
            int count = reading.IsCompleted
                ? reading.GetAwaiter().GetResult()
                : threads.WaitOutside(() => reading.AsTask().GetAwaiter().GetResult(), deadline.Token);
            deadline.Count(count);
            return count;
        }
        catch (OperationCanceledException) when (deadline.Reason is { } reason)
        {
            throw new TimeoutException(reason);
        }
        catch (HttpIOException error) when (error.HttpRequestError == HttpRequestError.ResponseEnded)
        {
            return 0;
        }
    }

    /// <summary>Waits for the server's answer, though not for ever.</summary>
    T WaitForAnswer<T>(Func<CancellationToken, T> wait, CancellationToken stopping)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromMilliseconds(TimeOutWait), time);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(patience.Token, stopping);
        try
        {
            return wait(either.Token);
        }
        catch (OperationCanceledException) when (patience.IsCancellationRequested && !stopping.IsCancellationRequested)
        {
            throw NoAnswer();
        }
    }

    static TimeoutException NoAnswer() => new($"the server sent no answer in {TimeOutWait / 1000} s");

    void DiscardTempFile() => Attempt.Run(() => Discard(TempPath));

    void Finish()
    {
        if (!Try("", CheckMd5) || !Try("", CheckContent) || !Try("", () => File.Move(TempPath, SavePath, overwrite: true)))
            return;
        if (Try(UnzipError, Unzip))
            _state = DownloadMacState.Complete;
        else
            DiscardArchive();
    }

    void CheckMd5()
    {
        if (string.IsNullOrEmpty(_downUnit.md5))
            return;
        _state = DownloadMacState.Md5;
        string digest = GetMD5HashFromFile(TempPath);
        if (digest == _downUnit.md5)
            return;
        DiscardTempFile();
        Fail(DigestError + $"the {_curSize} bytes have the digest {digest}, not {LogText.Excerpt(_downUnit.md5)}");
    }

    // A file that arrived whole may still be no use, such as a page of the server's errors, and must not replace one that works.
    void CheckContent()
    {
        if (_downUnit.checkFile?.Invoke(TempPath) is not { } fault)
            return;
        DiscardTempFile();
        throw Refusal(fault);
    }

    void Unzip()
    {
        if (!WantsUnzip)
            return;

        string folder = Path.GetFullPath(_downUnit.unzipPath!, rootPath);
        // Opened and measured first, so that a broken or oversized archive leaves the folder as it was. The reader unpacks no
        // entry past the length that it declares.
        using (ZipArchive archive = ZipFile.OpenRead(SavePath))
        {
            if (archive.Entries.Count > LargestEntryCount)
                throw Refusal($"The archive has {archive.Entries.Count} entries, more than the {LargestEntryCount} allowed.");
            long unpacked = archive.Entries.Sum(entry => OnDisk(entry.Length));
            if (unpacked > LargestUnpacked)
                throw Refusal($"The archive would unpack to {unpacked} bytes, more than the {LargestUnpacked} allowed.");
            // What the folder holds goes first; the archive goes only after unpacking, so it still takes its room meanwhile.
            KeepReserve(unpacked - (Directory.Exists(folder) ? FolderBytes(new(folder)) : 0));
            DelectDir(Directory.CreateDirectory(folder));
            string[] skipped = [.. archive.Entries.Select(entry => Extract(entry, folder)).OfType<string>()];
            if (skipped.Length > 0)
            {
                Log.Warning(LogText.Escape($"{LogText.Excerpt(_downUnit.name)}: {skipped.Length} entries of {FileName} were "
                    + $"skipped, the first because {skipped[0]}"));
            }
        }
        if (_downUnit.isDeleAfterUnzip)
            File.Delete(SavePath);
    }

    /// <summary>An archive that cannot be unpacked is of no use, and would only take room until the next attempt replaces it.</summary>
    void DiscardArchive() => Attempt.Run(() => Discard(SavePath));

    // A file refused before its first byte has no temporary file, and the first of a package not even its folder.
    static void Discard(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    // The archive is left out, since emptying the folder leaves it.
    long FolderBytes(DirectoryInfo folder) => folder.EnumerateFiles("*", SearchOption.AllDirectories)
        .Where(file => file.FullName != SavePath).Sum(file => OnDisk(file.Length));

    // Even an empty file takes a block.
    static long OnDisk(long length) => Math.Max(1, (length + DiskBlock - 1) / DiskBlock) * DiskBlock;

    // The archive itself may lie in the folder that it is unpacked into.
    void DelectDir(DirectoryInfo folder)
    {
        foreach (DirectoryInfo inner in folder.GetDirectories())
            inner.Delete(recursive: true);
        foreach (FileInfo file in folder.GetFiles().Where(file => file.FullName != SavePath))
            file.Delete();
    }

    /// <summary>Unpacks the entry, and gives why it did not, if it did not.</summary>
    static string? Extract(ZipArchiveEntry entry, string folder)
    {
        string target = Path.GetFullPath(entry.FullName.Replace('\\', '/'), folder);
        if (!ContentPaths.IsInside(target, folder))
            return $"{LogText.Excerpt(entry.FullName)} leads outside the folder";
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        if (Path.EndsInDirectorySeparator(target))
            return null;

        // The reader stops at the length that the archive's directory gives, so an entry that holds more comes out cut short,
        // and only its checksum tells.
        uint checksum;
        using (Stream unpacked = entry.Open())
        using (var file = new FileStream(target, FileMode.Create, FileAccess.Write, FileShare.None, 0))
            checksum = Crc32.Copy(unpacked, file);
        if (checksum == entry.Crc32)
            return null;
        File.Delete(target);
        return $"{LogText.Excerpt(entry.FullName)} does not unpack to the {entry.Length} bytes that the archive gives for it";
    }
}
