using System.Text;

namespace Jigsaw.Game.Core.Storage;

/// <summary>
/// Writes files behind its callers, one every half second and the rest at quit. Without a folder a file goes into the
/// user data folder. Reads look at the disk only, and so do not see a save that is still pending.
/// </summary>
public sealed class UserFileDataHelper : MonoSingleton<UserFileDataHelper>
{
    sealed record SaveFileInfo(string SavePath, bool Encrypt, byte[] DataByte);

    readonly string _rootPath = Path.Combine(Device.DataPath, UserFileData.UserFileDataRoot);
    readonly byte[] _encryptkey = Encoding.UTF8.GetBytes(UserFileData.CryptKey);
    readonly Lock _saveLock = new();
    readonly Lock _writeAndReadLock = new();
    readonly OrderedDictionary<string, SaveFileInfo> saveFileInfo = [];
    BackgroundWriter? saver;

    public void SaveFile(string data, string fileName, bool encrypt = false, string? path = null) =>
        SaveFile(Encoding.UTF8.GetBytes(data), fileName, encrypt, path);

    /// <summary>Queues the file. A pending save of the same name takes the new content and keeps its folder and scrambling.</summary>
    public void SaveFile(byte[] data, string fileName, bool encrypt = false, string? path = null)
    {
        byte[] copy = [.. data];
        lock (_saveLock)
        {
            saveFileInfo[fileName] = saveFileInfo.TryGetValue(fileName, out SaveFileInfo? pending)
                ? pending with { DataByte = copy }
                : new SaveFileInfo(PathOf(fileName, path), encrypt, copy);
        }
        saver?.Queued();
    }

    public string? GetFileData(string fileName, bool decrypt = false, string? path = null) =>
        GetFileDataByByte(fileName, decrypt, path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public byte[]? GetFileDataByByte(string fileName, bool decrypt = false, string? path = null)
    {
        string fullPath = PathOf(fileName, path);
        if (!File.Exists(fullPath))
        {
            Log.Info("GetFileData : NO FIEL:" + fullPath);
            return null;
        }
        try
        {
            byte[] bytes;
            lock (_writeAndReadLock)
                bytes = File.ReadAllBytes(fullPath);
            return decrypt ? Extensions.Decrypt(bytes, _encryptkey) : bytes;
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Info("GetFileData :" + error);
            return null;
        }
    }

    /// <summary>Archives the user data folder beside it.</summary>
    public void ZipFile()
    {
        string archive = _rootPath + ".zip";
        File.Delete(archive);
        lock (_writeAndReadLock)
            System.IO.Compression.ZipFile.CreateFromDirectory(_rootPath, archive);
    }

    /// <summary>Writes what is pending and ends the saver.</summary>
    public void UserFileDataHelperOnApplicationQuit() => saver?.Stop();

    protected override void Init()
    {
        Directory.CreateDirectory(_rootPath);
        saver = new BackgroundWriter("File saver", ThreadSaveRun, SaveAll);

        // Whatever hears of the quit after the saver did may still save something.
        Stage.Current.Closing.Add(() =>
        {
            UserFileDataHelperOnApplicationQuit();
            SaveAll();
        });
    }

    string PathOf(string fileName, string? folder) => Path.Combine(string.IsNullOrEmpty(folder) ? _rootPath : folder, fileName);

    // One pass of the saver thread: one pending file. It says whether more are pending.
    bool ThreadSaveRun()
    {
        if (TakePending() is { } file)
            SaveFileData(file);
        lock (_saveLock)
            return saveFileInfo.Count > 0;
    }

    void SaveAll()
    {
        while (TakePending() is { } file)
            SaveFileData(file);
    }

    SaveFileInfo? TakePending()
    {
        lock (_saveLock)
            return saveFileInfo.Count > 0 && saveFileInfo.Remove(saveFileInfo.GetAt(0).Key, out SaveFileInfo? file) ? file : null;
    }

    void SaveFileData(SaveFileInfo file)
    {
        try
        {
            byte[] bytes = file.Encrypt ? Extensions.Encrypt(file.DataByte, _encryptkey) : file.DataByte;
            lock (_writeAndReadLock)
                AtomicFile.Write(file.SavePath, bytes);
        }
        catch (Exception error)
        {
            Log.Error($"{file.SavePath} could not be saved: {error.Message}");
        }
    }
}
