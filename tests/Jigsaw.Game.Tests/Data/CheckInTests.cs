/*
 * Checks the daily check-in bonus: how its amount moves with the days between visits, how a free
 * claim and a video claim share one day's sum, and what a changed clock does to it. Time passes
 * through restarts, through the running game's clock or through a shift of its date, and the
 * result is read from the wallet and from what the check-in still offers.
 */
using static Jigsaw.Game.Data.Activities.CheckInManager;

namespace Jigsaw.Game.Tests.Data;

public sealed class CheckInTests : DataTest
{
    static CheckInManager CheckIn => CheckInManager.Instance;

    [Fact]
    public void The_ladder_climbs_day_by_day_stops_at_the_top_and_falls_back_after_days_away()
    {
        (int DaysLater, int Coins)[] visits =
            [(0, 10), (1, 15), (1, 20), (2, 20), (3, 15), (1, 20), (1, 25), (1, 30), (1, 35), (1, 40), (1, 40), (10, 15), (30, 10)];

        // Visits on successive days add 5 coins up to 40. From 20, a gap of two days stays at 20
        // and one of three falls to 15; ten days take 40 down to 15, and thirty start again at 10.
        foreach ((int daysLater, int coins) in visits)
        {
            Restart(TimeSpan.FromDays(daysLater));
            int before = Wallet.GetGoldCount();
            CheckIn.ClaimBonus(FreeClaim);
            Assert.Equal(coins, Wallet.GetGoldCount() - before);
        }
    }

    [Theory]
    [InlineData(new[] { FreeClaim, FreeClaim }, 10, true)]
    [InlineData(new[] { FreeClaim, VideoClaim, VideoClaim, FreeClaim }, 30, false)]
    [InlineData(new[] { VideoClaim, FreeClaim, VideoClaim }, 30, false)]
    public void A_day_pays_no_more_than_is_left_even_across_restarts(int[] claims, int coins, bool isStillOffered)
    {
        foreach (int claim in claims)
        {
            // Reports the claim as done without showing a video. A video pays whatever is left of
            // the day's 30: all of it at first, or 20 after a free claim of 10.
            CheckIn.ClaimSucceeded(claim, isClose: false);
            Restart();
        }

        Assert.Equal((coins, isStillOffered), (Wallet.GetGoldCount(), CheckIn.CheckedEnabled));
    }

    [Fact]
    public void A_new_day_just_after_the_data_was_deleted_logs_no_error()
    {
        UserFileData.GetInstance().ClearAllForGood();
        List<string> errors = [];
        Log.Written += entry => errors.AddRange(entry.Level >= LogLevel.Error ? [entry.Text] : []);

        CheckIn.CheckedInEnabledRefresh();

        Assert.Empty(errors);
    }

    [Fact]
    public void Only_a_finished_video_pays_and_midnight_brings_the_next_step()
    {
        AttTool.GetInstance().Init();
        MySdkTool.GetInstance().InitAds(ifAtt: false);
        Player.Wait(1);

        CheckIn.ClaimBonus(VideoClaim);
        // A skipped video pays nothing and leaves the day's claim open for the second try.
        Player.Click("skip_btn").Wait(1);
        Assert.Equal(0, Wallet.GetGoldCount());
        CheckIn.ClaimBonus(VideoClaim);
        Player.Wait(7).ClickText("Claim").Wait(5);
        Assert.Equal(("30", false), (Counter.Info, CheckIn.CheckedEnabled));

        // The test started at noon, so twelve hours reach the next day while the game runs.
        Player.Game.Time.Advance(TimeSpan.FromHours(12));
        Player.Game.RunUntil(() => CheckIn.CheckedEnabled);
        Assert.Equal((1, 2), (CheckIn.BonusLevel, CheckIn.RemainedRewards));
    }

    [Fact]
    public void A_clock_put_back_and_forward_again_brings_no_day_twice()
    {
        CheckIn.ClaimSucceeded(FreeClaim, isClose: false);
        SetClock(days: -3);
        Assert.True(CheckIn.CheckedEnabled);
        // The earlier date still offers only the 20 coins left from the first claim, so the total
        // is 30 and not a second day's pay.
        CheckIn.ClaimSucceeded(VideoClaim, isClose: false);

        SetClock(days: 0);
        Assert.Equal((30, false), (Wallet.GetGoldCount(), CheckIn.CheckedEnabled));

        SetClock(days: 1);
        Assert.Equal((true, 1, 2), (CheckIn.CheckedEnabled, CheckIn.BonusLevel, CheckIn.RemainedRewards));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(8, 8)]
    public void The_first_login_gives_three_hints_once_and_takes_none_away(int held, int hints)
    {
        Wallet.AddTip(held, isBought: false);
        CheckIn.CheckedInEnabledRefresh();
        // The gift fills up to three hints: 0 becomes 3, while 8 stays 8.
        Assert.Equal(hints, Store.GetIntForKey("tips"));

        Wallet.AddTip(-hints, isBought: false);
        Restart(TimeSpan.FromDays(1));
        CheckIn.CheckedInEnabledRefresh();
        Assert.Equal(0, Store.GetIntForKey("tips"));
    }

    void SetClock(int days)
    {
        // The shift replaces the previous one, so 0 restores the true date.
        Player.Game.Time.DateShift = TimeSpan.FromDays(days);
        Player.Wait(3);
    }
}
