/*
 * Checks the tables of begun and finished pictures, which are kept as CSV text in the player's
 * store. Tests save rows through the data manager, restart so that the text is parsed again, and
 * compare either the text or the catalogue built from it. The version in a row gives the order of
 * saving, and the Version row holds the next number to hand out.
 */
namespace Jigsaw.Game.Tests.Data;

public sealed class MyPuzzlesTableTests : DataTest
{
    const string Head = """
        ID,PackageId,Index,ProgressCount,TotalCount,Version,Shape,Rotate,Subsection
        string,string,int,int,int,int,int,int,int
        """;

    [Fact]
    public void Progress_is_stored_row_by_row_and_a_finished_picture_leaves_the_table()
    {
        Tables.SetProgressData(Progress("1", 0));
        Tables.SetProgressData(Progress("2", 5));
        Tables.SetProgressData(Progress("3", 9));
        Tables.SetProgressData(Progress("1", 0, placed: 7));
        // All 48 pieces are placed, so this row is removed and takes no number. The four saves
        // before it took 0 to 3, which leaves the counter at 4 and gives the resaved 1_0 the
        // number 3.
        Tables.SetProgressData(Progress("2", 5, placed: 48));
        Restart();

        Assert.Equal($"{Head}\nVersion,,,,,4,,,0\n1_0,1,0,7,48,3,1,2,1\n3_9,3,9,1,48,2,1,2,1", Store.GetStringForKey("mine_progress"));
        Assert.Equal(7, Package("1").ImageProgressInfos[0].ProgressCount);
        Assert.Equal("2_5", Store.GetStringForKey("mine_recent_now"));
    }

    [Fact]
    public void A_finished_picture_keeps_its_largest_size()
    {
        foreach (int level in new[] { 1, 4, 2 })
            Tables.SetPuzzleData(Finished("1", 3, level));
        Restart();

        MinePuzzleData best = Package("1").ImageFinishedInfos[3];
        // The second save set the size to 4 and took version 1. The smaller third one changes
        // neither.
        Assert.Equal((4, 1), (best.HighCount, best.Version));
    }

    [Fact]
    public void Deleted_progress_leaves_the_catalogue_and_a_recovered_package_becomes_the_most_recent()
    {
        foreach ((string package, int index) in new[] { ("1", 5), ("1", 2), ("2", 0), ("3", 0) })
            Tables.SetProgressData(Progress(package, index));
        Catalogue.RefreshDataBase();

        // The list has to be filled first, as DeleteProgress takes the rows to delete from it.
        MineDeleteDataManager.GetInstance().deleteList.Add("3_0");
        Tables.DeleteProgress();
        Tables.ResumeDeleteData("1");

        Assert.Empty(Package("3").ImageProgressInfos);
        // Recovery gives the rows of package 1 new versions above that of 2_0, here with index 2
        // before 5, although 5 was saved first.
        Assert.Equal(["2_0", "1_2", "1_5"], Tables.GetAllProgressData().OrderBy(row => row.Version).Select(row => row.Id));
    }

    [Theory]
    [InlineData("half a line")]
    [InlineData("three\nlines of\nsomething else")]
    [InlineData(Head + "\nVersion,,,,,1,,,0\n1_0,1,0,7,48,0,1,2,1,one,too,many")]
    public void An_unreadable_table_is_set_aside_and_saving_goes_on(string damaged)
    {
        Player.Game.Log.AllowErrors("CreateTable err");
        // Damages the tables twice. The copy set aside the first time must survive the second, and
        // the rows saved after the second must be readable.
        foreach (string text in new[] { damaged, "damaged again" })
        {
            Restart(beforeSetUp: () =>
            {
                Store.SetStringForKey("mine_progress", text);
                Store.SetStringForKey("mine_puzzle", text);
            });
            Tables.SetProgressData(Progress("2", 1));
            Tables.SetPuzzleData(Finished("2", 2));
        }
        Restart();

        Assert.Equal([1], Package("2").ImageProgressInfos.Keys);
        Assert.Equal([2], Package("2").ImageFinishedInfos.Keys);
        Assert.Equal([damaged, damaged],
            new[] { "mine_progress_damaged_1", "mine_puzzle_damaged_1" }.Select(key => Store.GetStringForKey(key)));
    }

    [Fact]
    public void An_old_table_gains_the_cut_columns_and_loses_only_its_largest_games_once()
    {
        Restart(beforeSetUp: () =>
        {
            // Without this mark the clean-up of games with 432 pieces runs again on the old table:
            // 1_0 goes and 1_1 with 48 stays.
            Store.RemoveValueForKey("mine_del_p432");
            Store.SetStringForKey("mine_progress", """
                ID,PackageId,Index,ProgressCount,TotalCount,Version
                string,string,int,int,int,int
                Version,,,,,2
                1_0,1,0,9,432,0
                1_1,1,1,9,48,1
                """);
        });
        Assert.Equal([1], Package("1").ImageProgressInfos.Keys);
        Assert.True(Store.GetBoolForKey("mine_del_compensate"));

        // A game of 432 pieces begun after the clean-up has to survive the restart, which shows
        // that it runs only once.
        Tables.SetProgressData(Progress("1", 2, total: 432));
        Restart();

        // The old row gets 0 in the added Rotate column, and the new one takes version 2 from the
        // old table's counter.
        Assert.Equal([("1_1", 1, 0), ("1_2", 2, 2)], Tables.GetAllProgressData().Select(row => (row.Id, row.Version, row.Rotate)));
    }
}
