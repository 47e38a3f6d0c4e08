namespace Jigsaw.Desktop.Storage;

/// <summary>The folder with the player's saves, reserved for this process until disposed.</summary>
public sealed class DataFolder : IDisposable
{
    const string LockName = "game.lock";

    // The system releases the lock when the process ends, however it ends, so it is never stale.
    readonly FileStream lockFile;

    DataFolder(string path, FileStream lockFile)
    {
        FullPath = path;
        this.lockFile = lockFile;
    }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Jigsaw");

    public string FullPath { get; }

    /// <exception cref="StartupException">The folder cannot be written, or another copy of the game uses it.</exception>
    public static DataFolder Open(string path)
    {
        try
        {
            path = Directory.CreateDirectory(path).FullName;
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return new DataFolder(path, Lock(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"Cannot write to the data folder '{path}'. Choose another with --data-dir.", e);
        }
    }

    public void Dispose() => lockFile.Dispose();

    static FileStream Lock(string folder)
    {
        try
        {
            return File.Open(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException e)
        {
            throw new StartupException(
                $"Jigsaw is already running on the data folder '{folder}'. Close it, or choose another with --data-dir.", e);
        }
    }
}
