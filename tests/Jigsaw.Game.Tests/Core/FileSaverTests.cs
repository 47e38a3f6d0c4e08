/*
 * Checks that file saves are queued by name and written later, either while the game runs or when
 * it quits. Tests queue saves through the shared saver, let the game run or restart, then read the
 * files back.
 */
namespace Jigsaw.Game.Tests.Core;

public sealed class FileSaverTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.Empty();

    static UserFileDataHelper Saver => UserFileDataHelper.GetInstance();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Saves_of_one_name_collapse_into_the_last_content_at_the_first_target()
    {
        string target = Path.Combine(game.DataPath, "a.csv");
        // The leftover is longer than "text", so any of it that survived would show in the final
        // file.
        File.WriteAllText(target + ".temp", "left by a crash, and longer");

        Saver.SaveFile([1, 2, 3], "a.csv", path: game.DataPath);
        Saver.SaveFile("text", "a.csv");
        // A queued save can't be read back until it has been written.
        Assert.Null(Saver.GetFileData("a.csv", path: game.DataPath));
        game.RunUntil(() => File.Exists(target));

        Assert.Equal("text", File.ReadAllText(target));
        Assert.False(File.Exists(target + ".temp"));
    }

    [Fact]
    public void Quit_writes_everything_pending_even_after_one_file_fails()
    {
        byte[] mine = [1, 2, 3];
        // The folder doesn't exist, so this write fails first and the other two must still go
        // through.
        Saver.SaveFile("x", "nowhere.txt", path: Path.Combine(game.DataPath, "missing"));
        Saver.SaveFile(mine, "scrambled", encrypt: true);
        Saver.SaveFile("Füchse", "plain");

        game.Restart();

        // Encrypting must not alter the caller's array.
        Assert.Equal([1, 2, 3], mine);
        Assert.Equal(mine, Saver.GetFileDataByByte("scrambled", decrypt: true));
        Assert.NotEqual(mine, Saver.GetFileDataByByte("scrambled"));
        Assert.Equal("Füchse", Saver.GetFileData("plain"));
        game.Log.ExpectError("nowhere.txt");
    }
}
