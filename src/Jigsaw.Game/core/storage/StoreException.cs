using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Jigsaw.Game.Core.Storage;

/// <summary>A store cannot be used, so the game ends rather than save nothing. The message is one line for the player.</summary>
public sealed class StoreException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>Opens a store, or else ends the game.</summary>
    public static void OpenOrExit(string path, Action open)
    {
        try
        {
            open();
        }
        catch (Exception error) when (error is SqliteException or InvalidDataException || error.IsFileError())
        {
            string problem = Describe(path, error);
            Stage.Current.RequestExit(problem);
            throw new StoreException(problem, error);
        }
    }

    /// <summary>Writes to a store, or else ends the game after this frame.</summary>
    /// <param name="folder">The store's, within the data folder.</param>
    internal static void WriteOrExit(string folder, Action write)
    {
        try
        {
            write();
        }
        catch (SqliteException error)
        {
            ExitUnsaved(folder, error);
        }
    }

    internal static void ExitUnsaved(string folder, Exception error)
    {
        string problem = CannotWrite(Path.Combine(Device.DataPath, folder), error);
        Log.Error(problem);
        Stage.Current.RequestExit(problem);
    }

    static string Describe(string path, Exception error) => IsDiskTrouble(error)
        ? CannotWrite(path, error)
        : $"The saved data in {path} cannot be opened and was left as it is: {Reason(error)}. "
            + "Restore it, or move it away to start anew.";

    // Good data on a full disk must not be called damaged, or the player might throw it away.
    static bool IsDiskTrouble(Exception error) => error.IsFileError()
        || error is SqliteException { SqliteErrorCode: SQLITE_FULL or SQLITE_IOERR or SQLITE_READONLY or SQLITE_CANTOPEN };

    static string CannotWrite(string path, Exception error) =>
        $"Cannot write to {path}: {Reason(error)}. Free some space or check the permissions, and start the game again.";

    static string Reason(Exception error) => error.Message.TrimEnd('.');
}
