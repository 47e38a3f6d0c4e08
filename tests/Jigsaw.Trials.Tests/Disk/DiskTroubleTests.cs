/*
 * Runs the game on data folders that are cut short, emptied, write-protected or full, and checks
 * that it stops with a clear message and loses nothing saved. A test copies a played profile or an
 * errand's data, spoils the copy or its disk, and lets the game meet it. Refusals to open a store
 * are checked in-process through HeadlessGame; write failures need a real process, whose error
 * output and exit code are checked. Where the data should survive, it is then made usable again
 * and opened with a Player to compare holdings.
 */
using System.Runtime.Versioning;
using Jigsaw.Errands;
using Jigsaw.Testing.Windowed;
using Jigsaw.Trials.Tests.Kills;

namespace Jigsaw.Trials.Tests.Disk;

/// <summary>
/// The profile is shared between tests, so they only copy from it and spoil the copy.
/// </summary>
[Collection(nameof(PlayedProfile))]
[SupportedOSPlatform("linux")]
public sealed class DiskTroubleTests(PlayedProfile profile) : IDisposable
{
    const string UserStore = $"{UserFileData.UserFileDataRoot}/{EncryptedStore.FileName}";
    const string PuzzleStore = $"{SqliteTool.PATH_DATABASE_ROOT}/{SqliteHelper.PATH_DATABASE_DEF}";
    const string OutOfRoom = "Free some space";

    /// <summary>
    /// xUnit creates a new instance for each theory row, so every row has a folder of its own.
    /// </summary>
    readonly TemporaryFolder data = new();

    HeadlessOptions Options => new() { DataPath = data.FullPath, StartTime = Player.OrdinaryDay };

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData(UserStore)]
    [InlineData(PuzzleStore)]
    public void A_truncated_store_is_named_and_nothing_is_written_over_it(string store)
    {
        const int Step = 1000;
        byte[] whole = File.ReadAllBytes(Path.Combine(profile.FullPath, store));
        Folders.Copy(profile.FullPath, data.FullPath);
        // Samples lengths instead of trying each one: a store of 2500 bytes is cut to 10, 1010 and
        // 2010.
        for (int length = 10; length < whole.Length; length += Step)
        {
            File.WriteAllBytes(data.PathOf(store), whole[..length]);
            AssertRefusesToOpen(store, untouched: store);
        }

        // With the whole store back, the profile must open again, which shows that the refusals
        // harmed nothing else in the folder.
        File.WriteAllBytes(data.PathOf(store), whole);
        AssertProfileIsWhole();
    }

    [Theory]
    [InlineData(UserStore)]
    [InlineData(PuzzleStore)]
    public void The_log_of_an_emptied_store_is_not_thrown_away(string store)
    {
        Folders.Copy(profile.FullPath, data.FullPath);
        byte[] log;
        using (var player = new Player(Options))
        {
            SqliteHelper.GetInstance().SetInt("recent", 1);
            // Read while the game still runs, because SQLite removes the log when the last
            // connection closes cleanly.
            log = File.ReadAllBytes(player.WaitForLobby().Game.DataPath + $"/{store}-wal");
        }
        // SQLite takes an empty file for a new database, so only the log beside it still tells of
        // the data.
        File.WriteAllBytes(data.PathOf(store), []);
        File.WriteAllBytes(data.PathOf($"{store}-wal"), log);

        AssertRefusesToOpen(store, untouched: $"{store}-wal");
    }

    [Theory]
    [InlineData(".")]
    [InlineData(UserFileData.UserFileDataRoot)]
    [InlineData(UserStore)]
    [InlineData(PuzzleStore)]
    public void What_cannot_be_written_is_named_in_one_line(string path)
    {
        Folders.Copy(profile.FullPath, data.FullPath);
        UnixFileMode mode = File.GetUnixFileMode(data.PathOf(path));
        // Takes away just the owner's write bit, so 0644 becomes 0444 and the game can still read.
        File.SetUnixFileMode(data.PathOf(path), mode & ~UnixFileMode.UserWrite);

        // Root may write anywhere, unless it gives that right up.
        ProgramResult result = RunInWindow(data.FullPath, Environment.IsPrivilegedProcess ? ["setpriv", "--bounding-set=-all"] : []);

        // Restored before the profile is opened again, since a playing game has to write here.
        File.SetUnixFileMode(data.PathOf(path), mode);
        AssertOneLine("Cannot write", result);
        AssertProfileIsWhole();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_disk_that_is_full_at_the_start_gives_one_line(bool hasPlayed)
    {
        using var disk = new SmallDisk();
        if (hasPlayed)
            Folders.Copy(profile.FullPath, disk.OutsidePath);
        // Comes after the copy, which would find no room on a full disk.
        disk.Fill();

        AssertOneLine(OutOfRoom, RunInWindow(disk.InsidePath, disk.Wrapper));

        // Frees the filler and moves the data to a folder that SQLite can open. Even a failed
        // first start must leave something from which a new game can begin.
        disk.CopyTo(data.FullPath);
        if (hasPlayed)
            AssertProfileIsWhole();
        else
            new Player(Options).WaitFor("puzzle_1").Dispose();
    }

    [Theory]
    [InlineData(Errand.Play)]
    [InlineData(Errand.Download)]
    public void A_disk_that_fills_during_play_costs_nothing_that_was_saved(string name)
    {
        Errand errand = Errand.Named(name);
        using var disk = new SmallDisk();
        var rehearsal = Rehearsal.Prepare(errand, data.FullPath);
        Folders.Copy(data.FullPath, disk.OutsidePath);

        // Shortly before the first move or the purchase.
        var (seen, end) = rehearsal.Perform(disk.InsidePath, rehearsal.Turns[0] - 20, realTimeFrames: 0, _ => disk.Fill(), disk.Wrapper);

        AssertOneLine(OutOfRoom, end);
        disk.CopyTo(data.FullPath);
        using var player = new Player(Options);
        // Accepts the last reported holdings or later ones from the rehearsal, but nothing older.
        rehearsal.AssertWhole(Holdings.Now, seen[^1].Holdings);
        player.ReachHome();
    }

    /// <summary>
    /// The wrapper is a command put before the game's own, or empty for none. Nothing here closes
    /// the game, so it has to end by itself.
    /// </summary>
    static ProgramResult RunInWindow(string dataPath, string[] wrapper)
    {
        using var display = new VirtualDisplay();
        using var game = new GameProcess(GameProcess.Game, display, ["--data-dir", dataPath], wrapper: wrapper);
        return game.WaitForExit();
    }

    static void AssertOneLine(string expected, ProgramResult result)
    {
        // Silence fails too: empty output splits into one empty line, which lacks the expected
        // text.
        Assert.Contains(expected, Assert.Single(result.Errors.TrimEnd().Split('\n')));
        Assert.Equal(1, result.ExitCode);
    }

    void AssertRefusesToOpen(string store, string untouched)
    {
        byte[] before = File.ReadAllBytes(data.PathOf(untouched));
        // The game is closed before the bytes are compared, so a write made on closing is caught
        // as well.
        using (var game = new HeadlessGame(Options))
        {
            game.Log.AllowErrors();
            Assert.True(game.Stage.ExitRequest is not null, $"{untouched} was accepted with {before.Length} bytes.");
            // The message names the folder of the store, not its file.
            Assert.Contains($"{Path.GetDirectoryName(store)} cannot be opened", game.Stage.ExitRequest.Problem);
        }
        Assert.Equal(before, File.ReadAllBytes(data.PathOf(untouched)));
    }

    void AssertProfileIsWhole()
    {
        using Player player = new Player(Options).ReachHome();
        Assert.Equal(profile.Holdings, Holdings.Now);
        Assert.Equal([0, 5], player.ContinuePuzzle(picture: 1).Board.PlacedPieces);
    }
}
