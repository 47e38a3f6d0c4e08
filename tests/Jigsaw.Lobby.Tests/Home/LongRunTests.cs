/*
 * Shifts the clock of a running game across midnights, months, years and the end of the calendar,
 * and checks that the daily puzzle, the season and the billboards follow. MoveClockTo sets the
 * date, and a Wait after it lets the game notice the change before anything is asserted. Several
 * moves stop ten seconds before midnight and wait fifteen, so that the day changes while the game
 * runs. Coins, stars and finished puzzles are compared across the moves, since none of them may
 * change with the date.
 */
namespace Jigsaw.Lobby.Tests.Home;

/// <summary>A game left running for a long time, while its clock goes on, forward or back.</summary>
public class LongRunTests : HomeTest
{
    /// <summary>
    /// Chooses which tables the game reads: OfTheBuild installs nothing, CopiedByTheServer installs
    /// both tables with no change, and the last adds the months of 2037 to the package table only.
    /// </summary>
    public enum Tables
    {
        OfTheBuild,
        CopiedByTheServer,
        OfAServerThatReaches2037,
    }

    static MenuLayerCtr Menu => GameUIManager.GetInstance().GetUIView<MenuLayer>()!.menuCtr;

    static DailyPuzzleUIOperator Daily => AllUIOperator.Instance.GetUIOperator<DailyPuzzleUIOperator>()!;

    /// <summary>
    /// Null while the card has no sprite.
    /// </summary>
    static string? DailyCardPicture => ActivitiesManager.Instance.GetActivityConfig(1)!.Icon!.MainImage.Sprite?.Name;

    /// <summary>
    /// The name of the general calendar texture. A daily card that shows it does not have the
    /// picture of its day.
    /// </summary>
    static string StandIn => CacheManager.Instance.GetUITexture("dailyCalendar")!.Name;

    /// <summary>
    /// Single makes a missing or doubled daily billboard fail here.
    /// </summary>
    static string DailyBillboardDate => ActivitiesManager.Instance.ActiveBillBoards
        .Single(board => board.DataID == BillBoardData.DailyPuzzleID).Instance!.CommentaryText.Text;

    [Theory]
    [InlineData(Tables.OfTheBuild)]
    [InlineData(Tables.CopiedByTheServer)]
    [InlineData(Tables.OfAServerThatReaches2037)]
    public void A_year_of_running_brings_each_new_month_and_season_and_a_clock_put_back_and_forward_keeps_them(Tables tables)
    {
        using Player player = Player.PastTheTutorial(Tablet with { StartTime = new(2036, 12, 31, 12, 0, 0, TimeSpan.Zero) });
        if (tables != Tables.OfTheBuild)
        {
            // Even the tables that reach 2037 end before January 2038, the month which the test
            // goes on to play.
            Action<CSVTable>? change =
                tables == Tables.OfAServerThatReaches2037 ? packages => DownloadedTables.AddMonthsOf(2037, packages) : null;
            DownloadedTables.Install(player.Game.DataPath, ResourcesManager.ImagePackageTable, change);
            DownloadedTables.Install(player.Game.DataPath, ResourcesManager.MilestoneTableNormal);
            // The tables are installed while the game runs, so it starts again to read them.
            player.Restart().ReachHome();
        }

        MoveClockTo(player, new(2037, 12, 31, 23, 59, 50));
        player.Wait(15);

        Assert.True(player.Sees("milestone_time"));
        // The wait ends about five seconds into January 1, 2038. Of the month's 31 days, 30d
        // 23:59:55 are left; the seconds are not compared, as they depend on the exact frame.
        Assert.StartsWith("30d 23:59:", Menu.milestone_time.Text);
        Assert.NotEqual(StandIn, DailyCardPicture);
        Assert.Equal("January 1", DailyBillboardDate);
        player.OpenSeason();
        Assert.Contains(player.VisibleTexts, text => text.StartsWith("Season ends in 30d 23:59:", StringComparison.Ordinal));

        string january = $"{EndlessCalendar.IdOf(new(2038, 1, 1))}";
        player.Click("Button_down/event").Click("Activity").Wait(1);
        Assert.True(player.SeesText("January 2038"));
        // On the first of the month only that day's puzzle exists.
        Assert.Equal(["01"], Days);
        player.Click(Daily.DailyPuzzle.UITransform);
        Assert.Equal($"{january}.0", ChosenPicture);
        player.ChooseAndStart().Solve().WaitForCompletion().ClaimReward().LeaveCompletion().WaitFor($"{january}.0/Achievement");
        (int coins, int stars) = (Coins, SeasonStore.Stars);
        // With no stars, the comparison at the end could not show that they were kept.
        Assert.True(stars > 0);
        player.Back().Wait(1);

        MoveClockTo(player, new(2037, 6, 15, 12, 0, 0));
        player.Wait(3);
        Assert.Equal("June 15", DailyBillboardDate);
        // From noon on June 15 to the end of June 30 is 15 days and 12 hours, less the three
        // seconds waited.
        Assert.StartsWith("15d 11:59:", Menu.milestone_time.Text);

        MoveClockTo(player, new(2038, 1, 1, 12, 0, 0));
        player.Wait(3);
        Assert.Equal("January 1", DailyBillboardDate);
        Assert.StartsWith("30d 11:59:", Menu.milestone_time.Text);
        // The month was left and entered again, and its puzzle must still be both unlocked and
        // finished.
        Assert.True(ActivitiesManager.Instance.QuiryDailyPuzzleUnlockedDataByID(january, 0));
        Assert.True(ActivitiesManager.Instance.IsActivityFinish(ImagePackageData.DailyActivity, january, 0));
        // Going through the same date twice may neither pay again nor take anything away.
        Assert.Equal((coins, stars), (Coins, SeasonStore.Stars));
    }

    [Fact]
    public void A_clock_moved_past_the_last_date_and_back_misses_no_midnight_and_keeps_what_the_player_has()
    {
        // Nine hours ahead of UTC, so the start at 03:00 UTC is noon on January 10 for the player.
        TimeZoneInfo tokyo = TimeZoneInfo.FindSystemTimeZoneById("Asia/Tokyo");
        using Player player =
            Player.PastTheTutorial(Tablet with { StartTime = new(2100, 1, 10, 3, 0, 0, TimeSpan.Zero), TimeZone = tokyo });
        player.Reaches(40);
        int coins = Coins;

        // In Tokyo the local date runs out nine hours before the device's clock, which then runs out too.
        foreach (DateTimeOffset end in new[] { new DateTimeOffset(9999, 12, 31, 23, 59, 50, tokyo.BaseUtcOffset), DateTimeOffset.MaxValue.AddSeconds(-5) })
        {
            MoveClockTo(player, end);
            // Going to the gallery and back makes home show itself again while the date is out of
            // range.
            player.Wait(15).Click("Button_down/gallery").Click("Button_down/home").Wait(1);

            BillBoardData[] shown = [.. ActivitiesManager.Instance.ActiveBillBoards.Where(board => board.Instance is not null)];
            Assert.InRange(shown.Length, 2, 3);
            // Each billboard must show its own texture and hold its own icon, so no view may be
            // left with the content of another.
            Assert.All(shown, board => Assert.Equal(
                (board.PanelTexture, board.Instance!.IconAttachedNode), (board.Instance.MainImage!.Sprite, board.Icon.UITransform.Parent)));
        }
        // Both moves go past the end, yet the log may mention it just once and not at each frame
        // or move.
        Assert.Single(player.Game.Log.Entries, entry => entry.Text.Contains("outside the dates that the game can count with"));

        MoveClockTo(player, new DateTime(2100, 1, 10, 23, 59, 50));
        player.Wait(15);

        // The midnight after the return must be noticed like any other, although the last date
        // seen was far later.
        Assert.Equal(new(2100, 1, 11), TimeCorrectionTool.Instance.Today.Date);
        player.Click("Button_down/gallery").Click("Button_down/home").Wait(1);
        Assert.Equal("January 11", DailyBillboardDate);
        Assert.NotEqual(StandIn, DailyCardPicture);
        // January 11 has just begun, so 20 days and nearly 24 hours of the month remain.
        Assert.StartsWith("20d 23:59:", Menu.milestone_time.Text);
        Assert.Equal((40, coins), (SeasonStore.Stars, Coins));
        player.OpenSeason();
        Assert.Contains(player.VisibleTexts, text => text.StartsWith("Season ends in 20d 23:59:", StringComparison.Ordinal));
    }

    /// <summary>The day numbers on the cells of the daily puzzles that exist, in the order of the list.</summary>
    static string[] Days =>
    [
        .. Daily.ShownContent.Values.SelectMany(month => month.ShownContent.OrderBy(cell => cell.Key))
            .Select(cell => cell.Value.DayIndicatorText.Text),
    ];

    /// <summary>
    /// Null when no level layer is open or it has no parameters yet.
    /// </summary>
    static string? ChosenPicture =>
        GameUIManager.GetInstance().GetUIView<LevelLayer>()?.layerParam is { } chosen ? $"{chosen.packageId}.{chosen.imageIndex}" : null;

    /// <summary>Sets the device's date while the game runs, as a player can.</summary>
    static void MoveClockTo(Player player, DateTime local) =>
        MoveClockTo(player, new DateTimeOffset(local, player.Game.Options.TimeZone.GetUtcOffset(local)));

    static void MoveClockTo(Player player, DateTimeOffset time)
    {
        TestClock clock = player.Game.Time;
        // The old shift has to go first, so that the difference is taken from the unshifted clock.
        // With a shift of 10 days in place and a target 12 days ahead, the result would otherwise
        // be 2 days and not 12.
        clock.DateShift = TimeSpan.Zero;
        clock.DateShift = time - clock.GetUtcNow();
    }
}
