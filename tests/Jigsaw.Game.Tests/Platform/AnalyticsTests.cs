/*
 * Checks what the game reports about sessions, events, test groups and screen time. A test starts
 * a player, passes time by waiting in the game or by leaving and restarting it, and then reads the
 * journal, where a report is a line with a name and JSON values; a second argument to Journal
 * selects a back end. Records that must outlast a restart lie in the Store, and some tests write
 * there directly to begin near a limit or with damaged text.
 */
using static Jigsaw.Game.Tests.Platform.PlatformPlayer;

namespace Jigsaw.Game.Tests.Platform;

public sealed class AnalyticsTests
{
    [Fact]
    public void A_first_run_reports_its_session_at_once_and_its_login_after_five_seconds()
    {
        using Player player = Start();

        Assert.Equal(
            """{"interval":0,"kind":"restart","day_times":1,"session_length":0,"session_length_noads":0}""",
            Assert.Single(player.Journal("wyx_session_10_min", "firebase")).Json);
        // The login report is still missing at 4.5 seconds; RunUntil then waits for it without
        // relying on the exact frame.
        Assert.Empty(player.Wait(4.5).Journal("wyx_game_login"));
        player.Game.RunUntil(() => player.Journal("wyx_game_login").Count > 0);

        Assert.Equal(Sdk.GetVersion(), (int)Assert.Single(player.Journal("wyx_game_login")).Values["version_code"]!);
        Assert.Single(player.Journal("CF", "yandex"));
    }

    [Fact]
    public void The_public_properties_name_the_system_that_runs_the_game()
    {
        using Player player = Start();

        // Not all "public_set" lines carry a channel, so the test looks for one that does.
        player.Game.RunUntil(() => player.Journal("public_set").Any(line => line.Values["channel"] is not null));

        string channel = (string)player.Journal("public_set").First(line => line.Values["channel"] is not null).Values["channel"]!;
        Assert.True(OperatingSystem.IsOSPlatform(channel), channel);
    }

    /// <summary>
    /// Values are converted, so "007" becomes the number 7 and "true" a boolean. Too few values
    /// send the event with an empty object, while null values or number 25 send nothing.
    /// </summary>
    [Theory]
    [InlineData(BiEvent.Challenge, new[] { "1_local", "007", "true" }, """{"picpack":"1_local","puzzle":7,"coins":true}""")]
    [InlineData(BiEvent.Challenge, new[] { "too", "few" }, "{}")]
    [InlineData(BiEvent.Homepage, new string[0], "{}")]
    [InlineData(BiEvent.Homepage, null, null)]
    [InlineData(25, new string[0], null)]
    public void An_event_goes_out_with_all_its_values_or_none(int number, string[]? values, string? expected)
    {
        using Player player = Start();
        int before = player.Journal().Count;

        Events.TgaEventTrigger(number, values);

        // Skips the lines written during the start. SingleOrDefault gives null when nothing was
        // sent and throws if the event went out more than once.
        Assert.Equal(expected, player.Journal().Skip(before).SingleOrDefault()?.Json);
    }

    [Fact]
    public void A_once_event_goes_out_once_per_installation_and_back_end()
    {
        const int YandexPieceCountChosen = 86;
        using Player player = Start();

        // Two attempts come before the restart and two after it, so both memory and the saved
        // record must hold the event back.
        for (int attempt = 0; attempt < 4; attempt++)
        {
            Events.TgaEventTrigger(BiEvent.ClickDifficulty, "48");
            Events.YandexEventTrigger(YandexPieceCountChosen, "48");
            if (attempt == 1)
                player.Restart();
        }

        Assert.Single(player.Journal("wyx_click_difficulty"));
        Assert.Single(player.Journal("FSDO", "yandex"));
        Assert.Equal("47,", Store.GetStringForKey("Once Event Permission0"));
    }

    [Fact]
    public void A_first_day_event_needs_a_verified_clock_and_ends_after_24_hours()
    {
        using Player player = Start();
        // Dropped because the clock isn't verified yet, and not sent later either: the final list
        // lacks it.
        Events.TgaEventTrigger(BiEvent.Sliding, "unverified");

        // The hours add up: 0, 23 and 25 after the first verified start, so only the last lies
        // beyond 24.
        foreach (var (hoursLater, location) in new[] { (0, "at once"), (23, "late"), (2, "too late") })
        {
            player.Restart(TimeSpan.FromHours(hoursLater)).Game.RunUntil(() => TimeCorrectionTool.Instance.IsVerified);
            Events.TgaEventTrigger(BiEvent.Sliding, location);
        }

        Assert.Equal(["at once", "late"], player.Journal("wyx_sliding").Select(line => (string?)line.Values["location"]));
    }

    [Fact]
    public void A_test_group_is_drawn_once_and_reported_again_at_every_start()
    {
        using Player player = Start();
        string group = Events.GetABTestValue(8);

        player.Restart();

        Assert.Equal(group, Events.GetABTestValue(8));
        // One line per start carries the group; OfType drops the lines without it, whose value is
        // null.
        Assert.Equal([group, group], player.Journal("user_set").Select(line => (string?)line.Values["abtest_8"]).OfType<string>());
    }

    [Fact]
    public void Screen_time_adds_up_over_visits_and_a_second_start_does_not_count_double()
    {
        using Player player = Start();
        // Starts 10 seconds below 180, where the report is due.
        Store.SetLongForKey("GameTimeLength hometime", 170);

        Events.StartTiming(GamePosition.hometime);
        Events.StartTiming(GamePosition.hometime);
        player.Wait(6.5);
        Events.EndTiming(GamePosition.hometime);
        // 170 + 6.5 is 176.5, so nothing is due. Counting the double start twice would give 183,
        // and counting these 20 seconds away from the screen would also pass 180.
        Assert.Empty(player.Wait(20).Journal("wyx_gametime"));
        Events.StartTiming(GamePosition.hometime);

        // The second visit brings the sum to 181 and with it the report.
        Assert.Single(player.Wait(4.5).Journal("wyx_gametime"));
        Assert.Equal(180, Store.GetLongForKey("GameTimeLength hometime"));
    }

    /// <summary>
    /// Exactly 600 seconds away closes nothing; 601 closes the ten-minute session only, and 1801
    /// closes the thirty-minute one as well.
    /// </summary>
    [Theory]
    [InlineData(600, 0, 0)]
    [InlineData(601, 1, 0)]
    [InlineData(1801, 1, 1)]
    public void An_absence_closes_the_sessions_that_it_outlasts(int seconds, int closed10, int closed30)
    {
        using Player player = Start();

        player.Wait(20.5).LeaveFor(TimeSpan.FromSeconds(seconds));

        string expected = $$"""{"interval":{{seconds}},"kind":"resume","day_times":2,"session_length":20,"session_length_noads":20}""";
        // Skips the line from the first start, which is there whatever the absence. The 20.5
        // seconds played are reported as 20.
        Assert.Equal(Enumerable.Repeat(expected, closed10), player.Journal("wyx_session_10_min").Skip(1).Select(line => line.Json));
        Assert.Equal(Enumerable.Repeat(expected, closed30), player.Journal("wyx_session_30_min").Skip(1).Select(line => line.Json));
        Assert.Equal(20, (int)Assert.Single(player.Journal("wyx_session_length")).Values["session_length"]!);
    }

    [Fact]
    public void A_video_counts_towards_the_stay_but_not_towards_the_stay_without_ads()
    {
        using Player player = ReadyForCards();
        // Ends the stay so far, so the one measured below begins here and is the second line,
        // index 1.
        player.LeaveFor(TimeSpan.Zero);

        Sdk.MyShowRewardVideo(MySdkTool.VIDEO_INDEX.coin);
        player.Wait(7.5).LeaveFor(TimeSpan.Zero);

        JournalLine stay = player.Journal("wyx_session_length")[1];
        // Of 7.5 seconds the video takes about five, which leaves 2 whole seconds without ads.
        Assert.Equal((7, 2), ((int)stay.Values["session_length"]!, (int)stay.Values["session_length_noads"]!));
    }

    [Fact]
    public void Leaving_during_a_video_is_one_absence()
    {
        using Player player = ReadyForCards();

        Sdk.MyShowRewardVideo(MySdkTool.VIDEO_INDEX.coin);
        // Eleven minutes away outlast the ten-minute session. The remaining wait lets the video
        // finish, and its end must not count as another return.
        player.Wait(1).LeaveFor(TimeSpan.FromMinutes(11)).Wait(6);

        Assert.Equal(["restart", "resume"], player.Journal("wyx_session_10_min").Select(line => $"{line.Values["kind"]}"));
    }

    [Fact]
    public void Returns_are_numbered_within_their_day()
    {
        using Player player = Start();

        player.LeaveFor(TimeSpan.FromSeconds(301)).LeaveFor(TimeSpan.FromSeconds(10)).LeaveFor(TimeSpan.FromDays(1));

        // Four visits are numbered 1, 2, 3 and, on the next day, 1 again, and are reported two at
        // a time.
        Assert.Equal(
        [
            """{"return_game_times":2,"kind_1":["restart","resume"],"day_times_array":[1,2]}""",
            """{"return_game_times":2,"kind_1":["resume","resume"],"day_times_array":[3,1]}""",
        ], player.Journal("wyx_session_return_game").Select(line => line.Json));
        // This back end gets the list as joined text instead of an array.
        Assert.Equal("3_1", (string?)player.Journal("wyx_session_return_game", "amazon")[1].Values["day_times_array"]);
    }

    /// <summary>
    /// Each row puts unreadable text under one key and names the error it must log. In "86,x," only
    /// the x is unreadable.
    /// </summary>
    [Theory]
    [InlineData("OriginTime", "yesterday", "Origin initilized time record got corrupted")]
    [InlineData("Once Event Permission1", "86,x,", "error ocurred on parsing once events'record saving x")]
    [InlineData("WYX_SESSION_10_MIN_LENSEC", "12.5", "InitAll Parse wyxSesion10Min Fail")]
    [InlineData("WYX_SESSION_RETURN_GAME", "resume#x#0", "SessionEventManager Error In")]
    public void A_damaged_record_is_logged_and_the_game_starts(string key, string text, string error)
    {
        using Player player = Start();
        Store.SetStringForKey(key, text);

        player.Restart(TimeSpan.FromDays(1));

        player.Game.Log.ExpectError(error);
        // One line from each start, so reporting went on in spite of the damaged record.
        Assert.Equal(2, player.Journal("wyx_session_30_min").Count);
    }
}
