/*
 * Lets a season end by restarting after a month, leaving the game or waiting through midnight, and
 * checks what is paid. The popups come in a fixed order: the bank first, then the steps left
 * unclaimed, or the announcement when no steps are left. Answer asserts that order and presses the
 * button. Quitting at awkward moments between these steps must neither lose a payment nor repeat
 * it.
 */
using static Jigsaw.Lobby.Tests.Seasons.SeasonPlayer;

namespace Jigsaw.Lobby.Tests.Seasons;

/// <summary>The end of a season: whatever it owes is paid exactly once.</summary>
public sealed class SeasonSwitchTests
{
    const string Bank = GameDef.BounsBankPopLayer, Leftovers = GameDef.MilestoneOverLayer, NewSeason = GameDef.NewMilestonePopLayer;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_month_pays_the_bank_and_the_unclaimed_steps_once(bool quitsAtEveryTurn)
    {
        using Player player = WithStars(LastStep + 80);
        // The packages are copied into an array before the month passes, because the store then
        // describes the new season.
        string[] packages = [.. SeasonStore.UnclaimedPackages];
        int hints = Hints;
        player.Restart(after: Month);

        foreach (string popup in new[] { Bank, Leftovers })
        {
            Assert.Equal(popup, player.NextSeasonPopup());
            // Back does not settle the popup: Answer below still expects the same one, with or
            // without a restart in between.
            player.Back();
            if (quitsAtEveryTurn)
                player.Restart();
            player.Answer(popup);
            if (quitsAtEveryTurn)
                player.Restart();
        }

        Assert.Null(player.Restart().NextSeasonPopup());
        // The 80 stars past the last step pay 80 coins, on top of the 1400 coins and 21 hints of
        // the eleven steps.
        Assert.Equal((StartCoins + 80 + SeasonCoins, hints + SeasonHints), (Coins, Hints));
        Assert.Equal([true, true], packages.Select(Owns));
        Assert.Equal((0, "00000000000"), (SeasonStore.Stars, SeasonStore.Steps));
    }

    [Fact]
    public void A_bank_alone_outlives_quitting_while_its_chest_opens_and_does_not_cost_the_next_one()
    {
        using Player player = WithStars(0);
        // The second round runs in the following season with a smaller bank, which shows that the
        // interrupted first payment left nothing behind that blocks or changes the next.
        foreach (int bank in new[] { 80, 30 })
        {
            int before = Coins;
            SeasonStore.Steps = SeasonStore.Steps.Replace(SeasonStore.Locked, SeasonStore.Claimed);
            Assert.Equal(Bank, player.Reaches(LastStep + bank).Restart(after: Month).NextSeasonPopup());

            // The game quits 1.3 seconds after the claim, while the chest is still opening, and
            // the bank must be offered again.
            player.Click("claim_btn").Wait(1.3).Restart().Answer(Bank);

            Assert.Null(player.Restart().NextSeasonPopup());
            Assert.Equal(before + bank, Coins);
        }
    }

    [Fact]
    public void Stars_earned_before_the_leftovers_are_claimed_are_kept_and_counted_afterwards()
    {
        using Player player = WithStars(175).Restart(after: Month).WaitForLobby().Reaches(60);

        player.Restart().Answer(Leftovers);

        // The old season pays 100 + 150 coins. The 60 new stars are kept and open the new season's
        // first step, hence the badge.
        Assert.Equal((StartCoins + 250, 60, "1"), (Coins, SeasonStore.Stars, player.Badge));
        Assert.True(player.Sees(GameDef.MilestoneLayer));
    }

    [Fact]
    public void A_game_left_running_moves_into_each_new_season_at_midnight()
    {
        using Player player = WithStars(0);
        for (int month = 1; month <= 2; month++)
        {
            string ending = SeasonStore.Version;
            // Three of the five seconds pass, so 2 are left and the old season must still be
            // running.
            player.Reaches(LastStep + 10).SkipToMidnight(secondsBefore: 5).Wait(3);
            Assert.Equal(ending, SeasonStore.Version);

            // Another 2.1 seconds end just past midnight, with no restart to trigger the change.
            player.Wait(2.1);
            Assert.NotEqual(ending, SeasonStore.Version);
            player.Answer(Bank).Answer(Leftovers);
            // Each month adds the 1400 coins of the steps and 10 from the bank.
            Assert.Equal(StartCoins + month * (SeasonCoins + 10), Coins);
        }

        player.LeaveFor(Month).Answer(NewSeason);
        Assert.Contains(player.VisibleTexts, text => text.StartsWith("Season ends in 29d", StringComparison.Ordinal));
    }

    [Fact]
    public void Asking_the_clock_just_after_midnight_finds_the_new_season_running()
    {
        using Player player = WithStars(30).SkipToMidnight(secondsBefore: 1);

        Assert.True(TimeManager.GetInstance().IsTimeShow());
        Assert.Equal(0, SeasonStore.Stars);
    }

    // The built seasons end with 2036; the next one is carried on from them.
    [Theory]
    [InlineData(2026)]
    [InlineData(2036)]
    public void A_reward_left_open_over_midnight_is_paid_once_and_the_next_season_starts_afresh(int year)
    {
        using Player player = WithStars(50, new() { StartTime = new(year, 12, 20, 12, 0, 0, TimeSpan.Zero) });
        Vector2 button = player.OpenSeason().ClickStep(0).PointOn("gold_claim");

        // The popup opened in the old season is clicked once that season is over. The step must
        // still come as a leftover, and the 100 coins be paid a single time.
        player.SkipToMidnight(secondsBefore: 0).ClickAt(button).Answer(Leftovers);

        Assert.Null(player.Restart().NextSeasonPopup());
        Assert.Equal(StartCoins + 100, Coins);
        // The new season is January of the next year: 13 after 2026, and 10 × 12 + 13 = 133 after
        // 2036.
        Assert.Equal(("00000000000", $"{(year - 2026) * 12 + 13}"), (SeasonStore.Steps, SeasonStore.Version));
    }

    [Fact]
    public void A_season_that_the_table_does_not_have_means_no_season()
    {
        using Player player = Player.PastTheTutorial(
            new() { StartTime = new(2025, 1, 1, 0, 0, 0, TimeSpan.Zero) },
            store => store.SetStringForKey(UserFileKey.milestone_version, "999"));

        player.OpenSeason();

        Assert.True(player.SeesText("The season has ended"));
        Assert.False(TimeManager.GetInstance().IsTimeShow());
        // February has no 30th, and a date that cannot exist must give the state Off and not an
        // exception.
        Assert.Equal(TimeManager.MileState.Off, TimeManager.GetInstance().MilestoneTimeSection("2039_2_30", "2041_1_1"));
    }
}
