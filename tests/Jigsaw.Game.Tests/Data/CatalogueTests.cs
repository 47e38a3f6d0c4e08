/*
 * Follows picture packages through their life: locked, bought, played, removed, recovered, and
 * changed by new tables or a new language. Tests act through the catalogue or the screen operator,
 * answer the popups that these raise, and read the result from the lists behind the home grid and
 * the new tab. Many restart first, which shows that the result was stored and that the lists are
 * rebuilt correctly from the store and the tables.
 */
using static Jigsaw.Game.Data.Catalogue.ImagePackageStatus;

namespace Jigsaw.Game.Tests.Data;

public sealed class CatalogueTests : DataTest
{
    /// <summary>
    /// The query is built anew on each use, so it shows the lists as they are at that moment.
    /// </summary>
    static IEnumerable<string> HomeGrid => Catalogue.GetPlayabledDatasByType(0, SortType.comprehensive).Select(data => data.ID);

    static IEnumerable<string> NewTab => Catalogue.GetUnplayabledDatasByType(9999, SortType.ByReleaseDate).Select(data => data.ID);

    [Fact]
    public void A_tapped_picture_sells_its_package_which_leads_the_home_grid_after_a_restart()
    {
        Wallet.AddGold(170, refreshUI: true);

        AllUIOperator.Instance.OpenGame(For150, 0);
        Answer("Yes");
        Restart();

        // 170 coins less the price of 150 leave 20.
        Assert.Equal(20, Wallet.GetGoldCount());
        Assert.Equal([For150, "1", "2", "3", "4"], HomeGrid);
        Assert.Equal([For150], HomeGrid.Where(Catalogue.CheckImageIsNewUnlocked));
    }

    [Fact]
    public void Only_unlocked_and_daily_pictures_can_be_entered_and_a_shortage_buys_nothing()
    {
        Store.SetBoolForKey("IsNeedTutorial", false);
        Store.SetBoolForKey("IsClaimTutorialBonus", true);
        List<string> entered = [];

        // The callback runs only when the picture is entered. The wallet is empty, so the package
        // for 150 leads to the offer of coins instead, and even the free one has to be unlocked
        // first.
        foreach (string id in new[] { Starter, FreeToGet, For150, Reward, October, "unknown" })
            AllUIOperator.Instance.OpenGame(id, 0, () => entered.Add(id));

        Assert.Equal([Starter, October], entered);
        Player.WaitForText("Get coins");
        Assert.Equal(locked, Package(For150).Status);
    }

    [Theory]
    [InlineData(0, typeof(LevelLayer))]
    [InlineData(4, typeof(ImageProgressPopupLayer))]
    public void A_fresh_picture_opens_its_settings_and_a_begun_one_asks_whether_to_continue(int index, Type screen)
    {
        Tables.SetProgressData(Progress(October, 4));
        Restart();

        AllUIOperator.Instance.OpenGame(October, index);

        // Other views may be open as well, so only these two are compared, and just one of them
        // may be present.
        Assert.Equal([screen], Screens.GetAllViewDic().Keys.Intersect([typeof(LevelLayer), typeof(ImageProgressPopupLayer)]));
    }

    [Fact]
    public void A_package_unlocked_while_the_question_is_open_is_not_charged()
    {
        Wallet.AddGold(500, refreshUI: true);
        // This call only opens the question. The free unlock below overtakes it, so the late "Yes"
        // finds nothing left to sell.
        Catalogue.TryUnlockImagePackage(For150, isFree: false);

        Catalogue.TryUnlockImagePackage(For150, isFree: true);
        Answer("Yes");

        Assert.Equal(500, Wallet.GetGoldCount());
    }

    [Fact]
    public void A_reward_is_in_no_list_until_it_is_unlocked()
    {
        Assert.DoesNotContain(Package(Reward), Catalogue.GetShowContentByType(0, SortType.ByAlpha));

        Catalogue.TryUnlockImagePackage(Reward, isFree: true);
        Restart();

        Assert.Equal(Reward, HomeGrid.First());
        // Unlocking moves the package: it joins the home grid and leaves the container of rewards.
        Assert.DoesNotContain(Reward, Catalogue.GetActivityDataContainer(2).Keys);
    }

    [Fact]
    public void Purchases_outlive_a_table_with_unreadable_rows_and_none_is_gained_by_it()
    {
        Catalogue.TryUnlockImagePackage(For200, isFree: true);
        Catalogue.TryUnlockImagePackage("20", isFree: true);

        Restart(beforeSetUp: () =>
        {
            // An early row, and the whole end of the table.
            foreach (CSVDataObject row in Content.csvTable["ImagePackageConfig"].Where(row => row.ID.ParseToInt32() is 2 or >= 19))
                row["ReleaseDate"] = "2026-01-01";
        });
        // This unlock is saved while the rows of "2" and "20" can't be read. The save must keep
        // the purchase of "20", although the grid can't show it now.
        Catalogue.TryUnlockImagePackage(FreeToGet, isFree: true);
        Assert.Equal([FreeToGet, For200, "1", "3", "4"], HomeGrid);
        Restart();

        // With the table whole again, the bought packages stand first, the latest leading, and "2"
        // is back among those owned from the start.
        Assert.Equal([FreeToGet, "20", For200, "1", "2", "3", "4"], HomeGrid);
    }

    [Fact]
    public void A_removed_package_hides_its_progress_and_comes_back_with_it_for_free()
    {
        Tables.SetProgressData(Progress("2", 3));
        Catalogue.DataRemove("3");
        // Cancelling keeps "3" in the grid, while "2" and "4" below are really removed.
        Answer("Cancel");
        foreach (string id in new[] { "2", "4" })
        {
            Catalogue.DataRemove(id);
            Answer("Delete");
        }

        Restart();
        Assert.Equal(["1", "3"], HomeGrid);
        // The latest removal comes first.
        Assert.Equal(["4", "2"], Catalogue.GetAllRemovedIDs());
        Assert.Empty(Tables.GetAllProgressData());

        Catalogue.DataRecovery("2");
        Restart();
        Assert.Equal(["2", "1", "3"], HomeGrid);
        Assert.Equal([3], Package("2").ImageProgressInfos.Keys);
    }

    [Fact]
    public void The_new_tab_holds_thirty_days_of_locked_releases_and_its_mark_goes_with_the_last()
    {
        // The tests start on 10 October, which is 30 days after this date and 31 after the one
        // below, so only the first is still new.
        SetCell(For150, "ReleaseDate", "20260910");
        SetCell(For200, "ReleaseDate", "20260909");
        AnnounceNewTables();
        Assert.Equal(["13", "12", For150], NewTab);

        // A day later the package for 150 is 31 days old and drops out, which leaves two.
        Player.LeaveFor(TimeSpan.FromDays(1)).Game.RunUntil(() => NewTab.Count() == 2);
        Catalogue.TryUnlockImagePackage("13", isFree: true);
        Assert.True(Catalogue.NewUpdatePrompt);
        Catalogue.TryUnlockImagePackage("12", isFree: true);
        Assert.False(Catalogue.NewUpdatePrompt);
    }

    [Fact]
    public void New_tables_and_a_new_language_reprice_refile_and_rename_the_packages()
    {
        // Read before the tables are announced, as the type is replaced then.
        int oldType = Package(For150).ContentType;
        SetCell(For150, "Type", "77");
        SetCell(For150, "RawPrice", "99");
        SetCell(For150, "Discount", "0.33");
        Content.csvTable["LauguageConfig_EN_Atlas"] = CSVTable.CreateTable_AlterTrim("names", $"""
            ID,Text,DE
            z_packageName_{For150},Coast,Ufer
            z_packageName_{For200},Houses,Häuser
            """)!;

        AnnounceNewTables();
        TextUtility.Instance.ModifyCurrentLanguage((int)TextUtility.Language.DE);

        // 99 less 33 per cent is 66.33, which becomes a price of 66.
        Assert.Equal(66, Package(For150).Price);
        Assert.Equal([0, 9999, 1, 2, 3, 4, 5, 77], Catalogue.GetUnobtainedTypes());
        Assert.False(Catalogue.GetTypeDataContainer(oldType).TryGetData(For150, out _));
        Assert.Equal(["Häuser", "Ufer"], Catalogue.GetUnplayabledDatasByType(0, SortType.ByAlpha).Select(data => data.Name).TakeLast(2));
    }

    [Fact]
    public void Delete_mode_survives_the_selection_passing_between_cells()
    {
        List<string> heard = [];
        DeleteHandler mode = DeleteHandler.Instance;
        mode.RegistOpenFunction(() => heard.Add("open"));
        mode.RegistCloseFunction(() => heard.Add("close"));

        mode.Open();
        // A close that isn't instant waits a little, and opening again in that time cancels it.
        // Neither listener hears of it, so cells can hand over the selection without the mode
        // flickering.
        mode.Close(instant: false);
        mode.Open();
        Player.Wait(0.2);
        Assert.True(mode.IsOpened);
        mode.Close(instant: false);
        // The instant close overtakes the waiting one, and the two together are heard as a single
        // "close".
        mode.Close(instant: true);
        Player.Wait(0.2);

        Assert.Equal(["open", "close"], heard);
    }
}
