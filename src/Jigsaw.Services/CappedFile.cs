using System.Text;

namespace Jigsaw.Services;

/// <summary>
/// A file of lines that cannot grow for ever: when full, it replaces its one older part, "name.1". Safe on any thread.
/// </summary>
public sealed class CappedFile(string path, long maxBytes)
{
    readonly Lock gate = new();
    bool deleted;

    string OlderPath => path + ".1";

    /// <summary>Appends a line. A full disk loses the line, and nothing else.</summary>
    public void WriteLine(string line) => TryOnDisk(() =>
    {
        if (deleted)
            return;
        byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
        if (new FileInfo(path) is { Exists: true } file && file.Length + bytes.Length > maxBytes)
            file.MoveTo(OlderPath, overwrite: true);
        File.AppendAllBytes(path, bytes);
    });

    /// <summary>
    /// Deletes both parts and refuses every later line. The refusal is decided under the same lock as the writes, so a line
    /// from another thread cannot slip in between and bring the file back.
    /// </summary>
    public void Delete() => TryOnDisk(() =>
    {
        deleted = true;
        File.Delete(path);
        File.Delete(OlderPath);
    });

    void TryOnDisk(Action change)
    {
        try
        {
            lock (gate)
                change();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Not logged, since this may be the log's own file. If the saves fail too, they tell the player.
        }
    }
}
