namespace Jigsaw.Game.Content.Downloads;

/// <summary>
/// The free space that downloads leave alone on the disk of the data folder. The saves share that disk, and a server that lists
/// many files, each within its own bound, could still fill it.
/// </summary>
public static class DiskReserve
{
    /// <summary>Room for the saves, the books and the log to go on being written, many times over.</summary>
    public const long ReservedBytes = 256L << 20;

    /// <summary>The bytes free on the disk that holds the path, for a user of this process. A test puts its own disk here.</summary>
    public static Func<string, long> FreeBytes
    {
        get => PerRun<Disk>.Value.FreeBytes;
        set => PerRun<Disk>.Value.FreeBytes = value;
    }

    /// <summary>Whether so many more bytes can be written there and still leave the reserve free.</summary>
    public static bool Allows(string path, long bytes) => FreeBytes(path) - Math.Max(0, bytes) >= ReservedBytes;

    // A disk that cannot tell its free space, such as a network share, is not taken to be full: the content would never come.
    // A folder that is not there yet is measured on the disk of the nearest one that is.
    static long ReadFreeBytes(string path)
    {
        try
        {
            DirectoryInfo? folder = new(Path.GetFullPath(path));
            while (folder is { Exists: false })
                folder = folder.Parent;
            return folder is null ? long.MaxValue : new DriveInfo(folder.FullName).AvailableFreeSpace;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return long.MaxValue;
        }
    }

    sealed class Disk
    {
        public Func<string, long> FreeBytes = ReadFreeBytes;
    }
}
