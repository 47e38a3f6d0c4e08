/*
 * Checks the key-value store on SQLite, with its direct writes and its queued ones. Methods ending
 * in Thread queue a write that is applied later in batches, while the game runs or when it quits.
 * The tests therefore wait for a log entry or a value, or restart the game, before they read
 * results. The last test takes the data out to a text file and back.
 */
using Microsoft.Data.Sqlite;

namespace Jigsaw.Game.Tests.Core;

public sealed class SqliteStoreTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.Empty();

    static SqliteHelper Store => SqliteHelper.GetInstance();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_write_replaces_the_whole_row_on_old_and_new_libraries(bool isOldLibrary)
    {
        Store.SetString("k", "first");
        SqliteHelper.ifLowSqVersion = isOldLibrary;

        // Reading this as an int keeps the low 32 bits: 4294967301 gives 5. The write also clears
        // the earlier text "first".
        Store.SetLong("k", (1L << 32) + 5);
        // An empty text is not written, so the number 5 is still there afterwards.
        Store.SetString("k", "");
        Store.SetFloat("K'; --", 2.5f);

        Assert.Equal((5, "", 0.0), (Store.GetInt("k"), Store.GetString("k"), Store.GetDouble("k")));
        Assert.Equal(2.5f, Store.GetFloat("K'; --"));
        Assert.Null(Store.GetBytes("K"));
    }

    [Fact]
    public void Queued_writes_are_applied_in_order_and_none_is_lost_at_quit()
    {
        Store.SetBytesThread("kept", [1]);
        Store.SetBytesThread("kept", [2]);
        // An empty array is skipped too, and [2] remains.
        Store.SetBytesThread("kept", []);
        Store.SetBytesThread("deleted", [3]);
        Store.DeleteForKeyThread("deleted");
        Store.SqliteHelperOnApplicationQuit();
        Assert.Equal([2], Store.GetBytes("kept"));

        // Queued after the quit handler has run, and still saved by the restart.
        Store.SetBytesThread("late", [4]);
        game.Restart();

        Assert.Null(Store.GetBytes("deleted"));
        Assert.Equal([4], Store.GetBytes("late"));
    }

    [Fact]
    public void A_locked_database_can_be_read_and_keeps_its_batch_for_a_later_pass()
    {
        Store.SetInt("k", 1);
        using SqliteConnection other = SqliteTool.OpenConnection(SqliteTool.DefaultPathForDb(SqliteHelper.PATH_DATABASE_DEF));
        // The open transaction holds the write lock, so the batch fails while reads still give 1.
        using (other.BeginTransaction())
        {
            Store.SetIntThread("k", 2);
            Store.SetIntThread("first", 7);
            game.RunUntil(() => game.Log.Contains("locked"));
            Assert.Equal(1, Store.GetInt("k"));
            // Queued behind the failed batch. The later pass must write 7 from that batch and end
            // with 3, not 2, for k.
            Store.SetIntThread("k", 3);
        }

        game.RunUntil(() => Store.GetInt("k") == 3);

        Assert.Equal(7, Store.GetInt("first"));
    }

    [Fact]
    public void A_write_that_can_never_succeed_fails_its_own_batch_only()
    {
        Store.SetIntThread("before", 1);
        Store.SetDoubleThread("bad", double.NaN);
        // Waiting for the failure puts "after" into a new batch. "before" shared the batch with
        // the NaN, which SQLite's library refuses to store, and is lost with it.
        game.RunUntil(() => game.Log.Contains("SqliteHelper SetThreadRun "));

        Store.SetIntThread("after", 1);
        game.Restart();

        Assert.Equal((0, 1), (Store.GetInt("before"), Store.GetInt("after")));
        game.Log.ExpectError("SqliteHelper SetThreadRun ");
    }

    [Fact]
    public void An_export_imports_again_with_its_bytes_intact()
    {
        string export = SqliteTool.DefaultPathForDb("SqliteExport.dat");
        Store.SetString("k", "abc");
        // These bytes are not valid UTF-8, so a detour through plain text would damage them.
        Store.SetBytes("b", [0, 0xff, 0xc3]);
        Store.SetDouble("d", 0.1);
        Store.TriggerUpLoad();
        game.RunUntil(() => File.Exists(export));
        // Each entry is key, type number and value, each closed by #. Text and bytes are in
        // Base64: "abc" becomes YWJj.
        Assert.Equal("k#6#YWJj#b#7#AP/D#d#5#0.1#", File.ReadAllText(export));

        Store.ClearTable();
        Store.SetAllThread(SqliteExport.ImportData(export)!);
        game.Restart();

        Assert.Equal(("abc", 0.1), (Store.GetString("k"), Store.GetDouble("d")));
        Assert.Equal([0, 0xff, 0xc3], Store.GetBytes("b"));
    }
}
