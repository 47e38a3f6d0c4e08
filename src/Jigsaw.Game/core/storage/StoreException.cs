using Microsoft.Data.Sqlite;

namespace Jigsaw.Game.Core.Storage;

/// <summary>A store cannot be opened. The message is one line for the player.</summary>
public sealed class StoreException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>Opens a store, or else ends the game: playing on would look like a new start and save nothing.</summary>
    public static void OpenOrExit(string path, Action open)
    {
        try
        {
            open();
        }
        catch (Exception error) when (error is SqliteException or InvalidDataException || error.IsFileError())
        {
            string problem = $"The saved data in {path} cannot be opened and was left as it is: {error.Message.TrimEnd('.')}. "
                + "Restore it, or move it away to start anew.";
            Stage.Current.RequestExit(problem);
            throw new StoreException(problem, error);
        }
    }
}
