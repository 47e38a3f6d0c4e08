/*
 * Drives the home screen through a simulated player and checks what its grid of packages, its row
 * of type tabs and its billboards show. Each test starts a player past the tutorial, then changes
 * things by input or directly through DataManager. The outcome is read back from the player's view
 * and from the live HomeScreen, whose contents Cells and Tabs turn into plain arrays for
 * comparison. Those helpers look up the current screen at each call, so they need a running player
 * with home open.
 */
namespace Jigsaw.Lobby.Tests.Home;

public class HomeGridTests : HomeTest
{
    const string Grid = "Gallery/Viewport";
    /// <summary>
    /// Patterns is a package type, compared with Tabs, while StainedGlass and Downloadable are
    /// package ids passed to Unlock. The two fives are therefore not interchangeable.
    /// </summary>
    const int Patterns = 5, StainedGlass = 5, Downloadable = 14;

    /// <summary>
    /// Inactive children are left out, so a cell that is merely hidden does not count. The names
    /// are sorted as text, which puts GetMore after the numbers but would put "10" before "2".
    /// </summary>
    static string[] Cells => [.. HomeScreen.ShownContentNode.Children.Where(cell => cell.Active).Select(cell => cell.Name).Order()];

    /// <summary>
    /// Keeps the order of the row, so Tabs[^1] is the type of the last tab.
    /// </summary>
    static int[] Tabs => [.. HomeScreen.TypeUIHandler.ShownContent.Select(tab => tab.PackageType)];

    [Fact]
    public void Tabs_filter_the_grid_and_a_package_of_a_new_type_brings_its_tab()
    {
        using var player = Player.PastTheTutorial(Tablet);
        Assert.Equal(["1", "2", "3", "4", "GetMore"], Cells);

        player.ClickText("Towns");
        Assert.Equal(["1", "GetMore"], Cells);
        Assert.DoesNotContain(Patterns, Tabs);

        Unlock(StainedGlass);
        // Package 5 is the first of its type, so its tab appears only now. The unlock also takes
        // the grid from Towns back to type 0, with the new package in front.
        Assert.Equal([0, 1, 2, 3, 4, Patterns], Tabs);
        Assert.Equal((0, "5"), (HomeScreen.CurrentType, HomeScreen.ShownContent[0].ID));
        Assert.True(player.Sees("5/ShiningTag"));
    }

    [Fact]
    public void A_row_of_tabs_wider_than_the_screen_fades_out_at_each_edge_that_it_goes_on_past()
    {
        using var player = Player.PastTheTutorial(Phone with { Locale = "de-DE" });
        Assert.Equal((false, true), Fades(player));

        // Choosing the last tab brings the end of the row into view, so only the left side still
        // goes on.
        player.Click($"Types/Viewport/Content/{Tabs[^1]}").Wait(1);
        Assert.Equal((true, false), Fades(player));

        player.Click("Types/Viewport/Content/0").Wait(1);
        Assert.Equal((false, true), Fades(player));

        static (bool Left, bool Right) Fades(Player player) => (player.Sees("Types/MoreOnLeft"), player.Sees("Types/MoreOnRight"));
    }

    [Fact]
    public void Following_the_row_of_tabs_as_it_scrolls_makes_no_garbage()
    {
        const int Steps = 100;
        using var player = Player.PastTheTutorial(Phone with { Locale = "de-DE" });
        Vector2 tab = player.PointOn($"Types/Viewport/Content/{Tabs[^1]}");
        // The press is held while the row moves 60 units from its end. That leaves it between both
        // ends, where both fades have to be kept up to date.
        player.Press(tab).MoveTo(tab - new Vector2(60, 0));
        Assert.True(player.Sees("Types/MoreOnLeft") && player.Sees("Types/MoreOnRight"));

        // What the row does at each step of a drag, without the rest of the frame. Garbage made at
        // each step shows in every round; the best round leaves out what the runtime itself does
        // once, such as a first call or a method compiled again.
        long fewest = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            // This counter covers the current thread alone, so Follow has to do its work on it
            // before returning. Even one 24-byte object per step would show as 2400 bytes after
            // 100 steps.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Follow();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
        player.Release();

        // Static, so that it captures nothing and the measurement adds no closure of its own.
        static void Follow()
        {
            for (int step = 0; step < Steps; step++)
                HomeScreen.TypeUIHandler.SetShownContent();
        }
    }

    [Fact]
    public void The_tabs_follow_when_one_type_goes_and_another_comes_at_once()
    {
        using var player = Player.PastTheTutorial(Tablet);
        ImagePackageData harbours = DataManager.Instance.MainDataBase["1"];
        harbours.RemovedOrder = 1;
        // Without a refresh here, home learns of the removal only together with the unlock below.
        // Type 2 goes and type 5 comes, so the row has five tabs before and after, and comparing
        // the number of tabs would not reveal the change.
        DataManager.Instance.DataRigister(harbours, refreshHome: false);

        Unlock(StainedGlass);

        Assert.Equal([0, 1, 3, 4, Patterns], Tabs);
    }

    [Fact]
    public void Get_more_opens_the_gallery_at_the_same_type_and_goes_when_there_is_no_more()
    {
        using var player = Player.PastTheTutorial(Tablet);

        player.ClickText("Water").Click("getMore");
        Assert.Equal(3, AllUIOperator.Instance.GetUIOperator<GalleryOperator>()!.CurrentType);

        // Ids 5 to 20, which with the first four unlocks all that the gallery has to offer.
        Unlock(Enumerable.Range(5, 16));
        Assert.False(player.Click("home").Sees("GetMore"));
    }

    [Fact]
    public void A_cell_counts_finished_pictures_and_says_when_all_are_done()
    {
        using var player = Player.PastTheTutorial(Tablet);

        Finish(pictures: 6);
        Assert.True(player.SeesText("6/10") && !player.SeesText("Done"));

        // Writes pictures 0 to 5 a second time along with 6 to 9. The count must be 10 and not 16,
        // so a repeated record may not add to it.
        Finish(pictures: 10);
        Assert.True(player.SeesText("10/10") && player.Sees("2/CompleteTag"));

        static void Finish(int pictures)
        {
            foreach (int index in Enumerable.Range(0, pictures))
                UserDataManager.GetInstance().SetPuzzleData(new($"2_{index}", "2", index, 0, 1, 1, 2, 1));
            // The records alone do not bring the cell up to date; this makes the package count
            // them.
            DataManager.Instance.FullyUpdateImagePackageData("2");
        }
    }

    [Fact]
    public void A_long_grid_has_cells_only_in_view_and_folds_the_billboards_away_until_it_is_back_at_the_top()
    {
        using var player = Player.PastTheTutorial(Phone);
        Unlock(Enumerable.Range(5, 16));
        // Measured before any scrolling, because the scroller grows taller once the billboards
        // fold away.
        Rect window = Player.ScreenRectOf(HomeScreen.ScrollerUI);
        var seen = new HashSet<string>();

        for (int notch = 0; notch < 20; notch++)
        {
            player.Wheel(window.Center, -1).Wait(0.5);
            // Twenty packages are unlocked, but at most ten cells may be active at one time. The
            // union over all the notches then proves that each package had its turn.
            Assert.InRange(Cells.Length, 4, 10);
            seen.UnionWith(Cells);
        }
        Assert.Equal(20, seen.Count);
        Assert.False(HomeScreen.BillBoardUIHandler.UIActive);
        Assert.True(Player.ScreenRectOf(HomeScreen.ScrollerUI).Height > window.Height + 400);
        Assert.True(player.CanReach($"Content/{HomeScreen.ShownContent[^1].ID}"));

        // Forty notches up against twenty down, so the grid surely arrives at the top.
        player.Wheel(Grid, 40).Wait(2);
        Assert.Equal(window, Player.ScreenRectOf(HomeScreen.ScrollerUI));
        Assert.True(player.CanReach("dailypuzzle"));
    }

    [Fact]
    public void A_long_press_offers_to_remove_a_downloaded_package_and_a_press_elsewhere_ends_the_offer()
    {
        using var player = Player.PastTheTutorial(Tablet);
        string cell = $"Content/{Downloadable}", badge = $"cover/{Downloadable}";
        Unlock(Downloadable);
        // The package can be removed only once the cache reports it as deletable, so the test
        // waits for that before it goes back home.
        player.OpenPackage(Downloadable).Game.RunUntil(() => CacheManager.Instance.DeleteAvailable($"{Downloadable}"));
        player.Wait(1).Back().WaitFor("HomeLayer");

        Assert.False(Hold($"{Grid}/Content/1").Sees(badge));
        Assert.True(Hold(cell).Sees(badge));
        // The hold must neither mark the neighbour nor count as a click that opens the preview.
        Assert.False(player.Sees("cover/1") || player.Sees("PreviewLayer"));
        Assert.False(player.ClickAt(Screen.Size * new Vector2(0.7f, 0.2f)).Wait(0.2).Sees(badge));

        // Cancel leaves the offer standing, so the badge can be clicked again without another long
        // press.
        Hold(cell).Click(badge).ClickText("Cancel").Wait(1).Click(badge).ClickText("Delete").Wait(1);
        Assert.Equal(["1", "2", "3", "4", "GetMore"], Cells);

        // Holding for 1.2 seconds before the release is what makes this a long press and not a
        // click.
        Player Hold(string target) => player.Press(player.PointOn(target)).Wait(1.2).Release();
    }

    [Fact]
    public void Home_and_its_bars_can_be_closed_and_opened_again()
    {
        using var player = Player.PastTheTutorial(Tablet);

        GameUIManager.GetInstance().CloseAllView();
        player.Wait(6);
        // The language changes while home is closed, so the reopened views have to take up the new
        // texts themselves.
        TextUtility.Instance.ModifyCurrentLanguage((int)TextUtility.Language.DE);
        GameUIManager.GetInstance().OpenView<HomeLayerView>();

        Assert.Equal(["1", "2", "3", "4", "GetMore"], Cells);
        Assert.True(player.Wait(1).CanReach("dailypuzzle") && player.CanReach("setting") && player.SeesText("Galerie"));
    }
}
