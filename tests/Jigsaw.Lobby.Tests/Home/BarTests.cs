/*
 * Checks the lower bar with its tabs and milestone countdown, and the upper bar with its logo and
 * coin counter. Most of the work is about time: tests choose a start time, move the clock by
 * LeaveFor or DateShift, wait a moment, and read the same countdown on the tab and on the season
 * screen. Expected texts are prefixes, because the seconds run on while the test plays.
 */
namespace Jigsaw.Lobby.Tests.Home;

public class BarTests : HomeTest
{
    static MenuLayerCtr Menu => GameUIManager.GetInstance().GetUIView<MenuLayer>()!.menuCtr;

    // The picture's name tells the day: a new load of it is another sprite.
    static string? DailyCardPicture => ActivitiesManager.Instance.GetActivityConfig(1)!.Icon!.MainImage.Sprite?.Name;

    /// <summary>
    /// Single also demands that the daily puzzle has exactly one active billboard.
    /// </summary>
    static BillBoardData DailyBillboard =>
        ActivitiesManager.Instance.ActiveBillBoards.Single(billboard => billboard.DataID == BillBoardData.DailyPuzzleID);

    [Fact]
    public void Each_tab_shows_its_screen_with_the_upper_bar_to_match()
    {
        using var player = Player.PastTheTutorial(Tablet);
        (string Tab, Type Screen, bool Logo)[] tabs =
        [
            ("gallery", typeof(GalleryLayerView), true), ("event", typeof(ActivitiesLayerView), true),
            ("milestone", typeof(MilestoneLayer), true), ("mine", typeof(MineLayer), false), ("home", typeof(HomeLayerView), false),
        ];

        foreach ((string tab, Type screen, bool logo) in tabs)
        {
            // Esc follows the click on purpose: on a tab's own screen it must not lead anywhere
            // else.
            player.Click($"Button_down/{tab}").Wait(1).Back();

            Assert.True(IsShown(screen));
            Assert.Equal(tab == "home", IsShown(typeof(HomeLayerView)));
            // Only the chosen tab shows its icon's picture, so the list must hold that one name.
            Assert.Equal([tab], tabs.Select(each => each.Tab).Where(each => player.Sees($"{each}/icon/picture")));
            Assert.Equal((logo, tab == "home"), (player.Sees("UpperBar/logo"), player.Sees("UpperBar/dailycheck")));
        }
        // Five tabs are clicked, yet the gallery is the only one that is reported.
        Assert.Equal(["gallery"], Reported(player, "wyx_click_interface", "location"));

        static bool IsShown(Type screen) => GameUIManager.GetInstance().GetUIView(screen)?.ActiveSelf() == true;
    }

    [Fact]
    public void The_milestone_tab_counts_the_steps_to_claim_and_the_time_until_the_season_ends()
    {
        using var player = Player.PastTheTutorial(Tablet);
        Assert.False(player.Sees("number_bg"));

        // The stars are set behind the running screen's back; the restart makes the bar count them
        // anew, and 120 are enough for two steps.
        SeasonStore.Stars = 120;
        player.Restart().ReachHome();
        Assert.Equal("2", Menu.milestone_text.Object["number_bg/number_text"].Require<Label>().Text);
        // From noon of 10 November to the end of the month there are 20 days and 12 hours, and the
        // first second that passes turns 12:00 into 11:59.
        Assert.StartsWith("20d 11:59:", Menu.milestone_time.Text);

        player.LeaveFor(TimeSpan.FromDays(2)).Wait(0.1);

        Assert.StartsWith("18d 11:59:", Menu.milestone_time.Text);
    }

    [Fact]
    public void The_season_countdown_counts_the_real_time_left_on_the_night_the_clocks_go_back()
    {
        // 02:15 summer time; the season ends at midnight of 1 November, winter time, 6 days and 22:45 hours away.
        TimeZoneInfo berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        using var player = Player.PastTheTutorial(Tablet with { StartTime = new(2026, 10, 25, 0, 15, 0, TimeSpan.Zero), TimeZone = berlin });
        // By the clock on the wall it is 6 days and 21:45 hours; the hour that comes twice that
        // night makes it 22:45. The prefix leaves room for a few minutes of play.
        Assert.StartsWith("6d 22:4", Menu.milestone_time.Text);
        player.OpenSeason();
        Assert.Contains(player.VisibleTexts, text => text.StartsWith("Season ends in 6d 22:4", StringComparison.Ordinal));

        // The clocks go back within these two hours, so the wall clock moves by one hour only, but
        // the countdown must lose two: 22:45 becomes 20:45.
        player.LeaveFor(TimeSpan.FromHours(2)).Wait(0.1);
        Assert.Contains(player.VisibleTexts, text => text.StartsWith("Season ends in 6d 20:4", StringComparison.Ordinal));

        player.Back().Wait(1);
        Assert.StartsWith("6d 20:4", Menu.milestone_time.Text);
    }

    [Fact]
    public void A_clock_put_back_ten_years_and_forward_again_brings_each_day_to_the_cards_and_the_season_tab_at_once()
    {
        DateTime newYear = new(2037, 1, 1, 10, 0, 0);
        using var player = Player.PastTheTutorial(Tablet with { StartTime = new(newYear, TimeSpan.Zero) }).Click("Button_down/event").Wait(1);
        string? newYearPicture = DailyCardPicture;
        // From 10:00 on 1 January to the end of the month there are 30 days and 14 hours, less the
        // seconds already played.
        Assert.StartsWith("30d 13:59:", Menu.milestone_time.Text);

        // The shift is the wanted date less the start, so the game's date falls back to 30
        // December 2026. From there the month has 1 day and 14 hours left.
        player.Game.Time.DateShift = new DateTime(2026, 12, 30, 10, 0, 0) - newYear;
        // There is no restart and no change of screen: the open screen must notice the new day
        // within three seconds.
        player.Wait(3);
        Assert.True(player.SeesText("December 30"));
        Assert.NotEqual(newYearPicture, DailyCardPicture);
        Assert.StartsWith("1d 13:59:", Menu.milestone_time.Text);

        player.Click("Button_down/home").Wait(1);
        // This time the date changes while home is shown, so the daily card is hidden and must be
        // renewed all the same.
        player.Game.Time.DateShift = TimeSpan.Zero;
        player.Wait(3);
        Assert.Equal(newYearPicture, DailyCardPicture);
        Assert.StartsWith("30d 13:59:", Menu.milestone_time.Text);
        Assert.Equal("January 1", DailyBillboard.Instance!.CommentaryText.Text);

        player.OpenSeason();
        // The same jump again, now with the season screen open, whose own countdown must follow.
        player.Game.Time.DateShift = new DateTime(2026, 12, 30, 10, 0, 0) - newYear;
        player.Wait(3);
        Assert.Contains(player.VisibleTexts, text => text.StartsWith("Season ends in 1d 13:59:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_clock_put_back_to_before_any_season_takes_the_countdown_away_at_once_and_forward_again_brings_it_back()
    {
        using var player = Player.PastTheTutorial(Tablet);
        // The first seven characters, "20d 11:", leave out the minutes and seconds, which will
        // have moved on by the time of the comparison.
        string countdown = Menu.milestone_time.Text[..7];

        player.Game.Time.DateShift = -TimeSpan.FromDays(2 * 365);
        player.Wait(3);
        // The label's text is passed as the message, to show what was still counting if this
        // fails.
        Assert.False(player.Sees("milestone_time"), Menu.milestone_time.Text);

        player.Game.Time.DateShift = TimeSpan.Zero;
        player.Wait(3);
        Assert.True(player.Sees("milestone_time"));
        Assert.StartsWith(countdown, Menu.milestone_time.Text);
        player.OpenSeason();
        Assert.Contains(player.VisibleTexts, text => text.StartsWith($"Season ends in {countdown}", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_season_the_milestone_label_lines_up_with_the_others()
    {
        using var player = Player.PastTheTutorial(Tablet with { StartTime = Player.OrdinaryDay.AddYears(-2) });

        Assert.False(player.Sees("milestone_time") || player.Sees("number_bg"));
        // With no countdown beneath it, the milestone label must stand at the same height as that
        // of the gallery.
        Assert.Equal(Menu.gallery_text.Object.WorldPosition.Y, Menu.milestone_text.Object.WorldPosition.Y, precision: 3);
    }

    [Theory]
    [InlineData(2, typeof(VideoOrShopLayer))]
    [InlineData(3, typeof(ShopLayerView))]
    public void The_coin_counter_offers_a_video_while_there_is_one_and_then_the_shop(int videosWatched, Type screen)
    {
        using var player = Player.PastTheTutorial(Tablet);
        MilestoneManager.GetInstance().GetShopVideoCount();
        // After two videos one is left and the counter offers it; after three none is left and the
        // counter opens the shop.
        for (int video = 0; video < videosWatched; video++)
            MilestoneManager.GetInstance().SubShopVideoCount();

        player.Click("UpperBar/GoldInfo");

        Assert.NotNull(GameUIManager.GetInstance().GetUIView(screen));
    }
}
