/*
 * Checks that the player's key-value store keeps exact values, writes them at once, hides them on
 * disk and refuses a file that it can't read. Each test works through the store of a running
 * headless game and then restarts it, or opens a copy of its files, so that values are read from
 * disk and not from memory.
 */
using System.Text;
using Microsoft.Data.Sqlite;

namespace Jigsaw.Game.Tests.Core;

public sealed class UserStoreTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.Empty();

    /// <summary>
    /// Asked for on each use, so that no test holds on to an instance from before a restart.
    /// </summary>
    static UserFileData Store => UserFileData.GetInstance();

    string Folder => Path.Combine(game.DataPath, UserFileData.UserFileDataRoot);
    string StoreFile => Path.Combine(Folder, EncryptedStore.FileName);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_kind_of_value_comes_back_exactly_after_a_restart()
    {
        // Holds a null character, control characters, trailing spaces and half of a surrogate
        // pair. UTF-8 can't express the last, so a plain conversion would change it.
        const string Awkward = "\0\u0001\u007f é\ud800  ";
        Store.SetBoolForKey("flag", false);
        Store.SetIntForKey("int", int.MinValue);
        Store.SetLongForKey("long", long.MaxValue);
        Store.SetFloatForKey("float", 0.1f);
        Store.SetDoubleForKey("double", Math.PI);
        Store.SetStringForKey("text", Awkward);
        Store.SetStringForKey("empty", "");
        Store.SetIntForKey("removed", 1);
        Store.RemoveValueForKey("removed");

        game.Restart();

        // The default of true for "flag" tells a stored false from a missing value, as the null
        // defaults below tell an empty text from a removed one.
        Assert.Equal(
            (false, int.MinValue, long.MaxValue, 0.1f, Math.PI),
            (Store.GetBoolForKey("flag", true), Store.GetIntForKey("int"), Store.GetLongForKey("long"),
                Store.GetFloatForKey("float"), Store.GetDoubleForKey("double")));
        Assert.Equal(Awkward, Store.GetStringForKey("text"));
        Assert.Equal("", Store.GetStringForKey("empty", null));
        Assert.Null(Store.GetStringForKey("removed", null));
    }

    [Fact]
    public void The_files_hold_a_value_as_soon_as_it_is_set_and_show_nothing_of_it()
    {
        Store.SetStringForKey("AUDIO_BGM", "plain words");

        // What a killed process would leave behind.
        using var leftovers = new TemporaryFolder();
        // The game is still running, so nothing that is written only on closing can be in the
        // copies.
        foreach (string file in Directory.GetFiles(Folder))
            File.Copy(file, leftovers.PathOf(Path.GetFileName(file)));

        string bytes = string.Concat(Directory.GetFiles(leftovers.FullPath).Select(file => File.ReadAllText(file, Encoding.Latin1)));
        // Latin-1 turns each byte into one character, and dropping the nulls also exposes words
        // stored as UTF-16.
        Assert.DoesNotMatch("AUDIO_BGM|plain words", bytes.Replace("\0", ""));
        using var reopened = new EncryptedStore(leftovers.FullPath, UserFileData.CryptKey);
        Assert.Equal("plain words", reopened.Get("AUDIO_BGM"));
    }

    [Theory]
    [InlineData("another key")]
    [InlineData("not a database")]
    [InlineData("a changed value")]
    public void A_store_that_cannot_be_read_ends_the_game_and_is_left_alone(string trouble)
    {
        Store.SetIntForKey("gold", 500);
        // The game has to let go of the file before it is damaged.
        game.Quit();
        if (trouble == "another key")
            game.Options = game.Options with { Settings = new() { CryptKey = "unknown" } };
        else if (trouble == "not a database")
            File.WriteAllText(StoreFile, new string('x', 5000));
        else
            Tamper();
        byte[] before = File.ReadAllBytes(StoreFile);

        game.Restart();
        Assert.Throws<StoreException>(() => Store);
        Assert.Throws<InvalidOperationException>(() => Store.SetIntForKey("gold", 0));

        Assert.Contains(Folder, game.Stage.ExitRequest?.Problem);
        // Quitting comes before the comparison, so a write made on closing would be noticed too.
        game.Quit();
        Assert.Equal(before, File.ReadAllBytes(StoreFile));
        game.Log.ExpectError("cannot be opened");
    }

    [Fact]
    public void Clearing_wipes_the_preferences_too()
    {
        Store.SetIntForKey("gold", 500);
        Preferences.Set("zk_1", 1);

        Store.ClearAll();
        game.Restart();

        Assert.False(Store.HasKey("gold"));
        Assert.False(Preferences.Has("zk_1"));
    }

    void Tamper()
    {
        using SqliteConnection connection = SqliteTool.OpenConnection(StoreFile);
        using SqliteCommand command = connection.CreateCommand();
        // The row keeps its length and the file remains a valid database, so only a check of the
        // content itself can reveal the change.
        command.ExecuteSqlNonQuery("UPDATE entries SET content = zeroblob(length(content))");
    }
}
