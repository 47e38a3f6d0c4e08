/*
 * Restarts the game on dates in other seasons and checks that stars, unclaimed steps and banks
 * survive the trip without being paid twice. Each test starts on a day through On, and RestartOn
 * then quits, shifts the date and starts again. SeasonStore shows the season running at that
 * moment, so the same property reads differently before and after a trip. Answer insists on the
 * next popup and claims it, while NextSeasonPopup alone leaves it unclaimed.
 */
using static Jigsaw.Lobby.Tests.Seasons.SeasonPlayer;

namespace Jigsaw.Lobby.Tests.Seasons;

/// <summary>A clock put back into an earlier season and forward again, as on a machine whose date was wrong for a while.</summary>
public sealed class SeasonReturnTests
{
    const string Bank = GameDef.BounsBankPopLayer, Leftovers = GameDef.MilestoneOverLayer, NewSeason = GameDef.NewMilestonePopLayer;

    // Across years, into seasons that the calendar makes as they come, and across a few months of the built ones.
    [Theory]
    [InlineData("2040-05-10", "2026-12-30", "2040-05-15")]
    [InlineData("2027-03-10", "2026-11-10", "2027-03-15")]
    public void A_season_that_the_clock_comes_back_to_has_its_stars_and_is_announced_only_the_first_time(
        string played, string back, string again)
    {
        using Player player = WithStars(0, On(played));
        // The version is noted before the trip, since SeasonStore.Version names another season as
        // soon as the clock is back.
        string season = SeasonStore.Version;
        player.PlaysTodaysDailyPuzzle();
        Assert.Equal(10, SeasonStore.Stars);

        player.RestartOn(back).Answer(NewSeason);
        Assert.NotEqual(season, SeasonStore.Version);
        // The 10 stars belong to the season that was left, so this one starts from nothing.
        Assert.Equal(0, SeasonStore.Stars);

        player.RestartOn(again);
        // A null means that no season popup came within the patience of NextSeasonPopup, so the
        // season was not announced again.
        Assert.Null(player.NextSeasonPopup());
        Assert.Equal((season, 10), (SeasonStore.Version, SeasonStore.Stars));
        player.OpenSeason().WaitForText("10");
    }

    // Seen and left unclaimed by quitting: at the start back in the earlier season, and once more after coming back.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_step_reached_and_left_unclaimed_before_the_clock_went_back_is_paid_once(int quitsBeforeClaiming)
    {
        using Player player = WithStars(40, On("2027-03-10"));
        // The daily puzzle adds 10 stars to the 40, which reaches the first step at 50 and puts a
        // 1 on the badge.
        player.PlaysTodaysDailyPuzzle();
        Assert.Equal((50, "1"), (SeasonStore.Stars, player.Badge));
        int coins = Coins;

        player.RestartOn("2026-11-10");
        // With 0 the step is claimed here, in the earlier season. With 1 it is only seen here and
        // claimed after coming back. With 2 it is seen and left once more after coming back.
        if (quitsBeforeClaiming > 0)
            Assert.Equal(Leftovers, player.NextSeasonPopup());
        else
            player.Answer(Leftovers);

        player.RestartOn("2027-03-15");
        if (quitsBeforeClaiming > 1)
        {
            // Seeing the popup claims nothing, so the restart that follows must bring it up again.
            Assert.Equal(Leftovers, player.NextSeasonPopup());
            player.Restart();
        }
        if (quitsBeforeClaiming > 0)
        {
            Assert.Equal(Leftovers, player.NextSeasonPopup());
            Assert.True(player.SeesText("These rewards were still waiting for you."));
            player.Answer(Leftovers);
        }
        Assert.Null(player.NextSeasonPopup());
        Assert.Null(player.Restart().NextSeasonPopup());
        // One payment of 100 is there however often the popup was left, and the stars stay at 50
        // although the step no longer counts on the badge.
        Assert.Equal((coins + 100, 50, null), (Coins, SeasonStore.Stars, player.Badge));

        player.OpenSeason().ClickStep(0).Wait(1);
        // A claimed step opens no claim popup, so the path offers no second way to the same 100
        // coins.
        Assert.False(player.Sees(GameDef.MilestonePopupLayer));
        Assert.Equal(coins + 100, Coins);
    }

    [Fact]
    public void The_bank_of_a_season_come_back_to_pays_only_for_the_stars_earned_since()
    {
        using Player player = WithStars(0, On("2027-03-10"));
        int coins = Coins;
        // Steps are marked claimed before the stars arrive, so that the bank is all this season
        // can owe and no leftovers popup comes between.
        ClaimEveryStep();
        player.Reaches(LastStep + 80);

        player.RestartOn("2026-11-10").Answer(Bank).Answer(NewSeason);
        // The steps belong to the running season, so they must be marked again after the switch.
        ClaimEveryStep();
        player.Reaches(LastStep + 40);
        // The 80 from the first season are paid, but the 40 just banked are not due until this
        // season is left.
        Assert.Equal(coins + 80, Coins);

        player.RestartOn("2027-03-15").Answer(Bank);
        Assert.Null(player.NextSeasonPopup());
        // The bank shows all 130 stars past the last step, including the 80 already paid for, and
        // coming back has paid only the 40 of the other season: 80 + 40 = 120.
        player.Reaches(LastStep + 130).OpenSeason().Wheel(Player.SeasonList, 100).WaitForText("130/1500");
        Assert.Equal(coins + 120, Coins);

        player.RestartOn("2027-04-02").Answer(Bank).Answer(NewSeason);
        // Of the 130 in the bank, 80 were paid at the first departure, so 50 are left to pay: 120
        // + 50 = 170.
        Assert.Equal(coins + 170, Coins);
        Assert.Null(player.Restart().NextSeasonPopup());
    }

    [Fact]
    public void A_bank_left_unpaid_when_the_clock_went_back_is_paid_once_after_starts_back_in_its_season()
    {
        using Player player = WithStars(0, On("2027-03-10"));
        int coins = Coins;
        ClaimEveryStep();
        player.Reaches(LastStep + 80);

        player.RestartOn("2026-11-10");
        // The popup is seen but not answered, so the 80 are still owed when the clock moves again.
        Assert.Equal(Bank, player.NextSeasonPopup());
        player.RestartOn("2027-03-15");
        Assert.Equal(Bank, player.NextSeasonPopup());

        // This is a second start within the same season, and the bank left open before it must
        // still be on offer.
        player.Restart().Answer(Bank);
        Assert.Null(player.NextSeasonPopup());
        Assert.Null(player.Restart().NextSeasonPopup());
        Assert.Equal(coins + 80, Coins);
    }

    /// <summary>
    /// Steps holds one state per step. Starting from 0 stars they are all locked, so the
    /// replacement claims the whole path without paying for anything.
    /// </summary>
    static void ClaimEveryStep() => SeasonStore.Steps = SeasonStore.Steps.Replace(SeasonStore.Locked, SeasonStore.Claimed);

    /// <summary>
    /// The cases are text that breaks off, an array in place of an object, and an entry for season
    /// 11, the one visited next, whose stars are a word.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("[]")]
    [InlineData("""{"11":{"Stars":"many"}}""")]
    public void Seasons_left_that_cannot_be_read_are_named_in_the_log_and_cost_nothing_more(string damaged)
    {
        using Player player = WithStars(30, On("2027-03-10"));
        // The text is written while the game runs in March, so the next start, in November, is the
        // first to meet it.
        UserFileData.GetInstance().SetStringForKey(PastSeasons.Key, damaged);

        player.RestartOn("2026-11-10").Answer(NewSeason);
        player.RestartOn("2027-03-15");

        Assert.Null(player.NextSeasonPopup());
        Assert.Equal(30, SeasonStore.Stars);
        Assert.Contains(player.Game.Log.Entries, entry => entry.Level == LogLevel.Warning && entry.Text.Contains("seasons left earlier"));
    }

    [Fact]
    public void A_puzzle_finished_while_the_clock_is_before_every_season_leaves_the_seasons_stars_alone()
    {
        using Player player = WithStars(30, On("2026-11-10"));

        // June 2025 lies before the first season, so the 10 stars that a puzzle of 12 pieces
        // otherwise brings must not be added to the 30.
        player.RestartOn("2025-06-10").ReachHome().OpenPuzzleSettings().ChooseAndStart(pieces: 12).Solve().ClaimReward().LeaveCompletion();
        player.RestartOn("2026-11-12");

        Assert.Null(player.NextSeasonPopup());
        Assert.Equal(30, SeasonStore.Stars);
    }

    // Stored as the version before did when the clock came back to a season before the switch away from it was settled: it
    // played on in the season with the switch's keys, and never said that the switch had begun.
    [Theory]
    [InlineData(March2027)]
    [InlineData(November2026)]
    public void A_profile_stored_before_seasons_were_remembered_keeps_its_season_through_a_trip_of_the_clock(string startedVersion)
    {
        // Every key of the seasons that the game stored until now, in the middle of a season with two steps to claim.
        using Player player = Player.PastTheTutorial(On("2027-03-10"), store =>
        {
            // Both version keys name March 2027, and the theory varies only mile_started: once it
            // agrees with them, once it names the earlier season.
            foreach (string key in new[] { UserFileKey.milestone_version, UserFileKey.mile_ownVersion })
                store.SetStringForKey(key, March2027);
            store.SetStringForKey("mile_started", startedVersion);
            store.SetIntForKey(UserFileKey.mile_table, 1);
            store.SetBoolForKey(UserFileKey.mile_first, false);
            store.SetBoolForKey(UserFileKey.milestone_treasury_get, false);
            store.SetIntForKey(UserFileKey.user_star, 175);
            // With 175 stars the first step is claimed and the next two wait, which is why the
            // badge shows 2. They hold the 150 coins and 3 hints stored below.
            store.SetStringForKey(UserFileKey.milestone_reward, "21100000000");
            store.SetIntForKey(UserFileKey.milestone_gold, 150);
            store.SetIntForKey(UserFileKey.milestone_tips, 3);
            store.SetStringForKey(UserFileKey.milestone_atlas, "*0*0*");
            store.SetIntForKey(UserFileKey.milestone_treasury, 0);
        });
        Assert.Equal((March2027, 175, "2"), (SeasonStore.Version, SeasonStore.Stars, player.Badge));
        (int coins, int hints) = (Coins, Hints);

        // The waiting steps are paid here, in the earlier season, so coming back to March must not
        // offer them again.
        player.RestartOn("2026-11-10").Answer(Leftovers);
        player.RestartOn("2027-03-15");

        Assert.Null(player.NextSeasonPopup());
        Assert.Equal((coins + 150, hints + 3), (Coins, Hints));
        // The two waiting steps have turned from 1 to 2, and the stars are those stored before the
        // trip.
        Assert.Equal((175, "22200000000", null), (SeasonStore.Stars, SeasonStore.Steps, player.Badge));
    }

    /// <summary>
    /// Seasons are numbered by month with January 2026 as 1, so November 2026 is 11 and March 2027
    /// is 12 + 3 = 15.
    /// </summary>
    const string November2026 = "11", March2027 = "15";

    static HeadlessOptions On(string day) => new() { StartTime = Noon(day) };
}
