/*
 * Checks that recorded values survive a restart and that folder helpers merge, copy and clear as
 * expected. File tests work inside the game's data folder.
 */
using QuarryFramework.Attribution.AutoRecord;
using QuarryFramework.IO;

namespace Jigsaw.Game.Tests.Core;

public sealed class RecordAndFileHelperTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.Empty();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Records_keep_their_values_over_a_restart()
    {
        new AutoRecordBool("flag").Value = true;
        new AutoRecordFloat("number").Value = 2.5f;
        // The empty step in the path is skipped, so this stores the text under b inside a. Reading
        // on to a.b.c gives null, because a.b is text.
        new AutoRecordJson("document")["a..b"] = "text";

        game.Restart();

        var document = new AutoRecordJson("document");
        Assert.Equal((true, 2.5f), (new AutoRecordBool("flag").Value, new AutoRecordFloat("number").Value));
        Assert.Equal(("""{"b":"text"}""", "text", null), (document["a"], document["a.b"], document["a.b.c"]));
    }

    [Fact]
    public void Folders_are_merged_copied_and_cleared()
    {
        string At(string path) => Path.Combine(game.DataPath, path);
        FileHandler.writeFile(At("from/sub/a"), "new\r\n");
        FileHandler.writeFile(At("into/sub/a"), "old");
        FileHandler.writeFile(At("into/.svn/b"), "kept");

        // Merging moves: the source folder is gone afterwards, and its "new" replaces "old".
        FileHandler.mergeFolder(At("from"), At("into"));
        FileHandler.copyFolder(At("into"), At("copy"));
        FileHandler.clearFolder(At("into"));

        Assert.False(Directory.Exists(At("from")));
        Assert.Equal("new\n", FileHandler.readFile(At("copy/sub/a")));
        // Clearing spares the .svn folder.
        Assert.Equal([At("into/.svn")], Directory.GetFileSystemEntries(At("into")));
    }
}
