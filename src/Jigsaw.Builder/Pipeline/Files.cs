namespace Jigsaw.Builder.Pipeline;

/// <summary>File operations that are safe against an interruption and against a second build.</summary>
static class Files
{
    static readonly TimeSpan LockRetry = TimeSpan.FromMilliseconds(50);

    /// <summary>Readers see the old file or the new one, never a part.</summary>
    public static void WriteAtomically(string path, byte[] bytes)
    {
        string draft = $"{path}.{Guid.NewGuid():N}.tmp";
        CreateFolderOf(path);
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Waits for sole use of a lock file. The system lets go of it when its holder dies.</summary>
    public static IDisposable Lock(string path)
    {
        CreateFolderOf(path);
        while (true)
        {
            try
            {
                return File.Open(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            }
            catch (IOException) when (File.Exists(path))
            {
                Thread.Sleep(LockRetry);
            }
        }
    }

    public static void CreateFolderOf(string path) => Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
}
