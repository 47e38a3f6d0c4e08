/*
 * Tests the daily puzzle screen: its list of months, the banner for today and the pictures on its
 * days, and how they follow the clock. AtTheDailyPuzzles opens the screen and waits for the first
 * picture, then the tests click, scroll, or move the date by DateShift or LeaveFor. ShownContent
 * holds the months with the newest at key 0, and only an open month has cells. Pictures count from
 * 0, so November 10 is "22.9". Later tests restart the game to see which months survive a change
 * of date or tables.
 */
namespace Jigsaw.Lobby.Tests.Browsing;

public class DailyPuzzleTests : BrowsingTest
{
    const string List = "DailyLayerScroller/Viewport";

    static DailyPuzzleUIOperator Daily => The<DailyPuzzleUIOperator>();

    /// <summary>The day numbers on the cells that exist, in the order of the list.</summary>
    static string[] Days =>
    [
        .. Daily.ShownContent.Values.SelectMany(month => month.ShownContent.OrderBy(cell => cell.Key))
            .Select(cell => cell.Value.DayIndicatorText.Text),
    ];

    [Fact]
    public void The_list_starts_at_today_and_the_banner_leads_through_its_puzzle()
    {
        using Player player = AtTheDailyPuzzles(Tablet);

        Assert.Equal(["10", "09", "08", "07"], Days.Take(4));
        // The current month counts only the days reached so far, 10 in November, while October has
        // its full 31.
        Assert.Equal([(11, 10), (10, 31)], Daily.ShownContent.Values.Select(month => (month.TimeInfo.Month, month.DaysInMonth)));
        Assert.True(player.SeesText("November 2026") && player.SeesText("November 10"));

        player.Click(Daily.DailyPuzzle.UITransform);
        Assert.Equal("22.9", ChosenPicture);

        // Solving the puzzle leads back to the list, where the cell of the same day now carries
        // its achievement.
        player.ChooseAndStart().Solve().WaitForCompletion().ClaimReward().LeaveCompletion().WaitFor("22.9/Achievement");
        Assert.True(player.CanReach("BackButton") && !player.Sees("Button_down"));
    }

    [Fact]
    public void Putting_the_date_back_under_the_open_list_leaves_its_days_as_they_are()
    {
        using Player player = AtTheDailyPuzzles(Tablet);

        // The clock now says November 7, yet the list still runs down to the first, as it did when
        // it was opened.
        player.Game.Time.DateShift = TimeSpan.FromDays(-3);
        player.Wheel(List, -30).Wait(2);

        Assert.Equal(["02", "01"], Days.TakeLast(2));
    }

    [Fact]
    public void A_clock_put_back_ten_years_and_forward_again_brings_each_day_to_the_open_list_at_once()
    {
        using Player player = AtTheDailyPuzzles(Tablet with { StartTime = NewYear2037 });
        Assert.Equal(["01"], Days);

        // Subtracting the plain date keeps the time of day, so the game lands on December 30, 2026
        // at ten o'clock.
        player.Game.Time.DateShift = new DateTime(2026, 12, 30) - NewYear2037.Date;
        player.Wait(3);
        // The list is rebuilt without being reopened: December ends at the 30th, today, and
        // November is complete. The wait gives the screen time to notice the change.
        Assert.Equal([(12, 30), (11, 30)], Daily.ShownContent.Values.Take(2).Select(month => (month.TimeInfo.Month, month.DaysInMonth)));
        Assert.Equal(["30", "29"], Days.Take(2));
        Assert.True(player.SeesText("December 30"));
        player.Click(Daily.DailyPuzzle.UITransform);
        Assert.Equal("23.29", ChosenPicture);

        player.Back().Wait(1);
        // Back to the true date, January 1, 2037, where the open month has a single day again.
        player.Game.Time.DateShift = TimeSpan.Zero;
        player.Wait(3);
        Assert.Equal(["01"], Days);
        Assert.True(player.SeesText("January 1"));
    }

    [Fact]
    public void An_earlier_month_opens_at_its_last_day_and_any_of_its_days_can_be_played()
    {
        using Player player = AtTheDailyPuzzles(Tablet);

        player.ClickText("November 2026").Wait(0.5);
        // Clicking the title of the open month folds it up and takes its cells away.
        Assert.Empty(Days);
        player.ClickText("October 2026").Wait(0.5);
        Assert.Equal(["31", "30"], Days.Take(2));

        // October 30 is finished while the list is open, and its cell must show that without the
        // month being opened again.
        Finish("21", picture: 29, level: 1);
        Assert.True(player.Sees("21.29/Achievement"));
        player.Click("21.30");
        Assert.Equal("21.30", ChosenPicture);
    }

    [Fact]
    public void Only_the_last_three_months_looked_at_keep_their_pictures_and_the_others_come_back()
    {
        using Player player = AtTheDailyPuzzles(Tablet with { StartTime = Player.OrdinaryDay.AddMonths(3) });
        // Folds up the current month, so that the months looked at below are the only ones to
        // open.
        player.ClickText("February 2027").Wait(0.5);

        // The months are looked at in this order, so January is the oldest of four when October is
        // opened, and the only one whose picture is let go.
        Sprite[] pictures = [.. ((string[])["January 2027", "December 2026", "November 2026", "October 2026"]).Select(LookAt)];

        Assert.Equal([false, true, true, true], pictures.Select(picture => picture.IsAlive()));
        Assert.True(LookAt("January 2027").IsAlive());

        // Opens a month, waits until its first picture is loaded, and folds it up again, so that
        // the next call finds no other cells. The sprite is kept to see later whether it is still
        // alive.
        Sprite LookAt(string month)
        {
            player.ClickText(month).Wait(0.5).Game.RunUntil(() => FirstPicture().IsAlive());
            Sprite picture = FirstPicture()!;
            player.ClickText(month).Wait(0.5);
            return picture;
        }

        // First takes the first cell of any month, which is the right one only while a single
        // month is open.
        static Sprite? FirstPicture() => Daily.ShownContent.Values.SelectMany(month => month.ShownContent.Values).First().MainImage!.Sprite;
    }

    [Fact]
    public void Scrolling_folds_the_banner_away_and_back_and_keeps_a_picture_on_every_day_in_view()
    {
        using Player player = AtTheDailyPuzzles(Phone with { StartTime = Player.OrdinaryDay.AddDays(19) });
        var seen = new HashSet<string>();

        // Ten turns down and ten back up.
        foreach (int notches in (int[])[.. Enumerable.Repeat(-3, 10), .. Enumerable.Repeat(3, 10)])
        {
            player.Wheel(List, notches).Wait(0.7);
            seen.UnionWith(Days);
            // Cells exist only around the part in view, 6 to 14 at a time out of the month's 29,
            // so a cell that comes into view has to get its picture again.
            Assert.InRange(Days.Length, 6, 14);
            Assert.All(Daily.ShownContent[0].ShownContent.Values, cell => Assert.True(cell.MainImage!.Sprite.IsAlive()));
            if (Days.Contains("01"))
                Assert.False(Daily.DailyPuzzle.Active);
        }

        // The start is November 29, so the whole way down and back has shown each of the 29 days.
        Assert.Equal(29, seen.Count);
        Assert.Equal("29", Days[0]);
        Assert.True(Daily.DailyPuzzle.Active);
    }

    /// <summary>
    /// The start is November 30, so one day away crosses into December. The banner must lead to its
    /// first picture, "23.0".
    /// </summary>
    [Fact]
    public void Midnight_brings_the_new_month_to_the_list_and_the_banner()
    {
        using Player player = AtTheDailyPuzzles(Tablet with { StartTime = Player.OrdinaryDay.AddDays(20) });

        player.LeaveFor(TimeSpan.FromDays(1)).WaitForText("December 2026").WaitForText("December 1").Wait(1);

        Assert.Equal(["01"], Days);
        player.Click(Daily.DailyPuzzle.UITransform);
        Assert.Equal("23.0", ChosenPicture);
    }

    [Fact]
    public void A_month_still_loading_when_new_months_push_it_down_gets_its_own_pictures()
    {
        using Player player = AtTheDailyPuzzles(Tablet with { StartTime = Player.OrdinaryDay.AddMonths(3) });

        // Seven weeks away bring March and move every month down, November's load still under way.
        player.ClickText("February 2027").Wait(0.5).ClickText("November 2026").LeaveFor(TimeSpan.FromDays(49)).Wait(2);

        // February 10 and 49 days give March 31, and October to March makes six months.
        Assert.Equal(6, Daily.ShownContent.Count);
        TimeDrawerInfo open = Daily.ShownContent[Daily.OpenedDrawerKey];
        // The opened key is a place in the list, not a month. November was at 3, below February,
        // January and December. With March on top, place 3 belongs to December, which must then
        // show its own pictures.
        Assert.Equal("December 2026", open.Instance!.TimeIndicator.Text);
        Assert.All(open.ShownContent.Values, cell => Assert.True(cell.MainImage!.Sprite.IsAlive()));
    }

    [Fact]
    public void After_Esc_the_old_screen_no_longer_answers_to_days_languages_or_coins()
    {
        using Player player = AtTheDailyPuzzles(Tablet);
        // Kept so that the old operator can be compared with the one that the second visit
        // creates.
        DailyPuzzleUIOperator closed = Daily;

        player.Back().WaitFor("Activity");
        TextUtility.Instance.ModifyCurrentLanguage((int)TextUtility.Language.DE);
        EconomicSystem.Instance.AddGold(5, refreshUI: true);
        player.LeaveFor(TimeSpan.FromDays(1)).Wait(2).Click("Activity").WaitForText("11. November").Wait(1);

        Assert.Empty(closed.ShownContent);
        // The closed screen still says 400, untouched by the 5 coins added after it was left. The
        // new one says 405.
        Assert.Equal(("400", "405"), (closed.GoldInfo.Info, Daily.GoldInfo.Info));
        Assert.Equal("11", Days[0]);
    }

    /// <summary>
    /// November is folded up, October opened and the list scrolled a little, so a rebuild that lost
    /// the open month or the scroll position would show other days.
    /// </summary>
    [Fact]
    public void New_tables_leave_the_open_month_and_the_activity_in_place()
    {
        using Player player = AtTheDailyPuzzles(Tablet).ClickText("November 2026").ClickText("October 2026").Wheel(List, -4).Wait(1);
        string[] before = Days;

        Messenger.Broadcast(GameDef.UPDATE_CONFIG_TABLE, "ImagePackageConfig");
        player.Wait(1);

        Assert.Equal(before, Days);
        player.Click("BackButton").WaitFor("Activity/mask/AttachedNode/cover");
    }

    /// <summary>
    /// The events screen is visited first and then left, so the date changes while it is out of
    /// sight and must be right on return.
    /// </summary>
    [Fact]
    public void The_activities_show_the_new_date_after_midnight()
    {
        using Player player = Player.PastTheTutorial(Tablet).Click("Button_down/event").Click("Button_down/gallery");

        player.LeaveFor(TimeSpan.FromDays(1)).Click("Button_down/event").Wait(1);

        Assert.True(player.SeesText("November 11"));
    }

    /// <summary>
    /// March 2025 lies before October 2026, the first month with daily puzzles, so there is no
    /// picture for the day. The billboard still has a sprite, and clicking the banner brings a
    /// message instead of the puzzle's settings.
    /// </summary>
    [Fact]
    public void A_date_without_a_picture_shows_a_stand_in_and_its_banner_says_why_it_starts_nothing()
    {
        using Player player = Player.PastTheTutorial(Tablet with { StartTime = new(2025, 3, 10, 12, 0, 0, TimeSpan.Zero) });
        Assert.All(ActivitiesManager.Instance.ActiveBillBoards, billboard => Assert.NotNull(billboard.Icon.MainImage.Sprite));

        player.Click("Content/dailypuzzle").Click(Daily.DailyPuzzle.UITransform).WaitForText("OK");

        Assert.Null(ChosenPicture);
    }

    [Fact]
    public void The_daily_puzzles_go_on_after_2036_and_a_clock_put_back_keeps_the_months_that_were_played()
    {
        using Player player = AtTheDailyPuzzles(Tablet with { StartTime = new(2041, 3, 10, 12, 0, 0, TimeSpan.Zero) });
        // Every month from October 2026 on, without a gap.
        Assert.Equal(174, Daily.ShownContent.Count);
        Assert.True(player.SeesText("March 2041"));
        Assert.Equal(["10", "09"], Days.Take(2));

        player.Click(Daily.DailyPuzzle.UITransform);
        Assert.Equal($"{EndlessCalendar.IdOf(new(2041, 3, 1))}.9", ChosenPicture);
        player.ChooseAndStart().DragHome(piece: 5);

        // About three years back, to March 2038. The played month of 2041 must still open with its
        // piece in place.
        player.Game.Time.DateShift = -TimeSpan.FromDays(3 * 365);
        player.Restart().ReachHome().ContinuePuzzle($"{EndlessCalendar.IdOf(new(2041, 3, 1))}", picture: 9).WaitForBoard();
        Assert.Equal([5], player.Board.PlacedPieces);
    }

    [Fact]
    public void A_clock_once_far_ahead_and_put_back_makes_only_a_year_of_months_ahead()
    {
        using Player player = Player.PastTheTutorial(Tablet with { StartTime = new(2300, 6, 10, 12, 0, 0, TimeSpan.Zero) });
        // Months are made up to a year ahead of the clock, here from June 2300 to June 2301.
        Assert.Equal(new DateTime(2301, 6, 1), LastDailyMonth);

        player.Game.Time.DateShift = new DateTime(2040, 3, 10) - new DateTime(2300, 6, 10);
        player.Restart().ReachHome();

        // Every month from October 2026 to March 2041.
        Assert.Equal(new DateTime(2041, 3, 1), LastDailyMonth);
        // The same 174 as for a clock that was never ahead: the months made up to 2301 are gone
        // after the restart, since none was played.
        Assert.Equal(174, DataManager.Instance.MainDataBase.Values.Count(package => package.Activity == ImagePackageData.DailyActivity));
    }

    [Fact]
    public void A_clock_put_back_keeps_the_unlocked_days_the_season_and_the_stored_months_that_it_no_longer_reaches()
    {
        using Player player = Player.PastTheTutorial(Tablet with { StartTime = new(2038, 6, 10, 12, 0, 0, TimeSpan.Zero) });
        string june = $"{EndlessCalendar.IdOf(new(2038, 6, 1))}";
        // As the catalogue does for the days of a finished picture.
        ActivitiesManager.Instance.UnlockDailyPuzzle("20380601", [2]);
        string season = UserFileData.GetInstance().GetStringForKey(UserFileKey.milestone_version);

        // December 2026 and a year ahead reach only to the end of 2027, so June 2038 is out of
        // range at the next start.
        player.Game.Time.DateShift = new DateTime(2026, 12, 30) - new DateTime(2038, 6, 10);
        player.Restart().ReachHome();

        // The day was unlocked by the month's date, "20380601", and is asked for by the month's
        // ID. Both must lead to the same stored entry.
        Assert.True(ActivitiesManager.Instance.QuiryDailyPuzzleUnlockedDataByID(june, 2));
        Assert.NotNull(ResourcesManager.GetInstance().csvTable[ResourcesManager.MilestoneTableNormal][$"Count{season}"]);
        // A year ahead of the first start: no store holds anything of it, and its line stays all the same.
        Assert.Contains("\"Key\":\"20390601\"", UserFileData.GetInstance().GetStringForKey("DailyPuzzleData"));
    }

    [Fact]
    public void A_month_played_after_the_tables_end_keeps_its_puzzle_when_new_tables_cover_that_year()
    {
        using Player player = AtTheDailyPuzzles(Tablet with { StartTime = new(2037, 3, 10, 12, 0, 0, TimeSpan.Zero) });
        // The ID of a month that the calendar makes itself, to be told apart below from the
        // table's package for the same month.
        string made = $"{EndlessCalendar.IdOf(new(2037, 3, 1))}";
        player.Click(Daily.DailyPuzzle.UITransform);
        Assert.Equal($"{made}.9", ChosenPicture);
        player.ChooseAndStart().DragHome(piece: 5);

        // Installed between playing and restarting, so that the next start meets progress under
        // the made ID and a table that covers 2037.
        DownloadedTables.Install(
            player.Game.DataPath, ResourcesManager.ImagePackageTable, table => DownloadedTables.AddMonthsOf(2037, table));
        player.Restart().ReachHome();

        // The table's own March stands beside the made one, which stays because it was played. The
        // made April was not, so it gives way to the table.
        Assert.Contains(DataManager.Instance.MainDataBase.Values, package => package.ReleaseDate == 20370301 && package.ID != made);
        Assert.False(DataManager.Instance.TryGetImagePackageData($"{EndlessCalendar.IdOf(new(2037, 4, 1))}", out _));
        Assert.True(DataManager.Instance.TryGetImagePackageData(made, out ImagePackageData? kept));
        // Picture 9 is the only one with progress, so nothing was added or lost when the tables
        // changed.
        Assert.Equal([9], kept.ImageProgressInfos.Keys);
        player.ContinuePuzzle(made, picture: 9).WaitForBoard();
        Assert.Equal([5], player.Board.PlacedPieces);
    }

    static DateTimeOffset NewYear2037 => new(2037, 1, 1, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Max throws when there is no daily package at all, so this needs a catalogue that is already
    /// loaded.
    /// </summary>
    static DateTime LastDailyMonth => DataManager.Instance.MainDataBase.Values
        .Where(package => package.Activity == ImagePackageData.DailyActivity).Max(package => package.ReleaseDay);

    /// <summary>
    /// Opens the list by way of the events screen. Waiting for a sprite on the first cell of the
    /// newest month, which is open from the start, means that the tests find cells and pictures
    /// there at once.
    /// </summary>
    static Player AtTheDailyPuzzles(HeadlessOptions options)
    {
        Player player = Player.PastTheTutorial(options).Click("Button_down/event").Click("Activity").Wait(1);
        player.Game.RunUntil(() => Daily.ShownContent[0].ShownContent[0].MainImage!.Sprite is not null);
        return player;
    }
}
