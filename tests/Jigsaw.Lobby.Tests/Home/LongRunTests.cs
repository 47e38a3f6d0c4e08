namespace Jigsaw.Lobby.Tests.Home;

/// <summary>A game left running for a long time, while its clock goes on, forward or back.</summary>
public class LongRunTests : HomeTest
{
    public enum Tables
    {
        OfTheBuild,
        CopiedByTheServer,
        OfAServerThatReaches2037,
    }

    static MenuLayerCtr Menu => GameUIManager.GetInstance().GetUIView<MenuLayer>()!.menuCtr;

    static DailyPuzzleUIOperator Daily => AllUIOperator.Instance.GetUIOperator<DailyPuzzleUIOperator>()!;

    static string? DailyCardPicture => ActivitiesManager.Instance.GetActivityConfig(1)!.Icon!.MainImage.Sprite?.Name;

    static string StandIn => CacheManager.Instance.GetUITexture("dailyCalendar")!.Name;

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
            Action<CSVTable>? change =
                tables == Tables.OfAServerThatReaches2037 ? packages => DownloadedTables.AddMonthsOf(2037, packages) : null;
            DownloadedTables.Install(player.Game.DataPath, ResourcesManager.ImagePackageTable, change);
            DownloadedTables.Install(player.Game.DataPath, ResourcesManager.MilestoneTableNormal);
            player.Restart().ReachHome();
        }

        MoveClockTo(player, new(2037, 12, 31, 23, 59, 50));
        player.Wait(15);

        Assert.True(player.Sees("milestone_time"));
        Assert.StartsWith("30d 23:59:", Menu.milestone_time.Text);
        Assert.NotEqual(StandIn, DailyCardPicture);
        Assert.Equal("January 1", DailyBillboardDate);
        player.OpenSeason();
        Assert.Contains(player.VisibleTexts, text => text.StartsWith("Season ends in 30d 23:59:", StringComparison.Ordinal));

        string january = $"{EndlessCalendar.IdOf(new(2038, 1, 1))}";
        player.Click("Button_down/event").Click("Activity").Wait(1);
        Assert.True(player.SeesText("January 2038"));
        Assert.Equal(["01"], Days);
        player.Click(Daily.DailyPuzzle.UITransform);
        Assert.Equal($"{january}.0", ChosenPicture);
        player.ChooseAndStart().Solve().WaitForCompletion().ClaimReward().LeaveCompletion().WaitFor($"{january}.0/Achievement");
        int coins = Coins;
        player.Back().Wait(1);

        MoveClockTo(player, new(2037, 6, 15, 12, 0, 0));
        player.Wait(3);
        Assert.Equal("June 15", DailyBillboardDate);
        Assert.StartsWith("15d 11:59:", Menu.milestone_time.Text);

        MoveClockTo(player, new(2038, 1, 1, 12, 0, 0));
        player.Wait(3);
        Assert.Equal("January 1", DailyBillboardDate);
        Assert.StartsWith("30d 11:59:", Menu.milestone_time.Text);
        Assert.True(ActivitiesManager.Instance.QuiryDailyPuzzleUnlockedDataByID(january, 0));
        Assert.True(ActivitiesManager.Instance.IsActivityFinish(ImagePackageData.DailyActivity, january, 0));
        Assert.Equal(coins, Coins);
    }

    /// <summary>The day numbers on the cells of the daily puzzles that exist, in the order of the list.</summary>
    static string[] Days =>
    [
        .. Daily.ShownContent.Values.SelectMany(month => month.ShownContent.OrderBy(cell => cell.Key))
            .Select(cell => cell.Value.DayIndicatorText.Text),
    ];

    static string? ChosenPicture =>
        GameUIManager.GetInstance().GetUIView<LevelLayer>()?.layerParam is { } chosen ? $"{chosen.packageId}.{chosen.imageIndex}" : null;

    /// <summary>Sets the device's date while the game runs, as a player can.</summary>
    static void MoveClockTo(Player player, DateTime local) =>
        player.Game.Time.DateShift += local - TimeCorrectionTool.CurrentTime;
}
