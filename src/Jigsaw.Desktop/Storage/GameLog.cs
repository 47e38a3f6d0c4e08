using System.Globalization;
using Jigsaw.Services;

namespace Jigsaw.Desktop.Storage;

/// <summary>Keeps the log in the data folder's "game.log". Safe on any thread.</summary>
sealed class GameLog(string dataPath)
{
    const long MaxBytes = 1 << 20;

    readonly CappedFile file = new(Path.Combine(dataPath, "game.log"), MaxBytes);

    public void Write(LogEntry entry) => file.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{entry.Level}] {entry.Text}\n{entry.StackTrace}").TrimEnd());
}
