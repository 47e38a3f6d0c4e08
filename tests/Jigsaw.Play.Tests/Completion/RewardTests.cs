/*
 * Checks what a finished puzzle pays in coins and stars, when it is paid, and how the completion
 * screen shows it. Some tests solve a real puzzle with Finish, and others open the completion
 * screen alone with Earn to choose the gift and the stars already held. The plain reward is stored
 * before the claim, and a claim after a video adds two more shares. Amounts are read from the
 * stored balances, texts from the screen after its animations have had time to end.
 */
using static Jigsaw.Play.Tests.Completion.CompletionSteps;

namespace Jigsaw.Play.Tests.Completion;

public class RewardTests
{
    const double AllAnimationsSeconds = 6;

    /// <summary>The counts offered to a beginner in the trial's group that locks the others: the two smallest.</summary>
    const int LockedCounts = 2;

    [Fact]
    public void A_puzzle_is_paid_once_even_if_the_game_is_quit_before_the_claim_and_a_replay_pays_no_stars()
    {
        using Player player = AtHome().Finish();
        // The claim button has not been pressed yet, but 20 coins and 10 stars are already stored
        // on top of the 400 coins from the start.
        Assert.Equal((420, 10), (Gold, Stars));

        player.Restart().ReachHome();
        Assert.Equal((420, 10), (Gold, Stars));

        // The 12 pieces of this picture are finished, so they offer no more stars, while 48 pieces
        // of the same picture still do.
        Assert.False(player.OpenPuzzleSettings().Sees("Rewards/Stars"));
        Assert.True(player.ChooseCount(48).Sees("Rewards/Stars"));
        player.ChooseCount(12).PressStart().Solve().ClaimReward().Wait(AllAnimationsSeconds);
        Assert.Equal((440, 10), (Gold, Stars));
        Assert.Equal("440", Shown.coinAmountText.Text);
    }

    [Fact]
    public void Only_a_video_watched_to_its_end_triples_the_reward()
    {
        using Player player = AtHome().Finish();

        player.Click("rewardVideoBtn").Click("skip_btn").WaitUntilGone("VideoCard");
        Assert.Equal((420, 10), (Gold, Stars));

        player.ClaimReward(tripled: true).Wait(AllAnimationsSeconds);
        // The first share was stored at the finish, so tripling adds two more: 420 + 2 × 20 coins
        // and 10 + 2 × 10 stars.
        Assert.Equal((460, 30), (Gold, Stars));
        Assert.Superset(new HashSet<string> { "X60", "X30", "30/50", "460" }, player.VisibleTexts.ToHashSet());
        Assert.False(player.Sees("rewardVideoBtn") || player.Sees("normalRewardBtn"));
    }

    [Fact]
    public void Leaving_in_the_middle_of_the_flights_updates_the_lobbys_counter_and_spoils_no_coin()
    {
        using Player player = AtHome().Finish();
        // Kept from before the flights, to be compared by reference after the screen was left in
        // the middle of them.
        Sprite? coin = RewardTokens.Load(RewardTokens.Coin).Require<Image>().Sprite;
        Texture picture = Shown.showPic.Texture!;

        player.ClaimReward().Wait(1.1).LeaveCompletion().Wait(AllAnimationsSeconds);

        Assert.True(player.SeesText("420"));
        Assert.Same(coin, RewardTokens.Load(RewardTokens.Coin).Require<Image>().Sprite);
        Assert.True(picture.IsDestroyed);
    }

    /// <summary>
    /// The bar counts into the bank from 1150 stars on, so 1190 reads 40/1500. The bank is full at
    /// 2650: from 2640 only 10 of the 20 stars are stored, and from 2610 only 40 of the tripled 60.
    /// A balance already above that, such as 2700, is neither raised nor cut.
    /// </summary>
    [Theory]
    [InlineData(90, false, 110, "90/100", "110/100")]
    [InlineData(1190, false, 1210, "40/1500", "60/1500")]
    [InlineData(2640, false, 2650, "1490/1500", "Max 1500")]
    [InlineData(2610, true, 2650, "1460/1500", "Max 1500")]
    [InlineData(2650, true, 2650, "Max 1500", "Max 1500")]
    [InlineData(2700, false, 2700, "Max 1500", "Max 1500")]
    public void The_bar_counts_twenty_stars_to_the_next_step_or_into_the_bank_up_to_its_cap(
        int having, bool tripled, int stored, string before, string after)
    {
        using Player player = AtHome().Earn(20, having);
        // Until the claim the bar shows the stars held before this puzzle.
        Assert.Equal(before, Shown.milestoneProgressText.Text);

        player.ClaimReward(tripled).Wait(AllAnimationsSeconds);

        Assert.Equal((stored, after), (Stars, Shown.milestoneProgressText.Text));
    }

    /// <summary>
    /// From 90 the 20 stars pass the step at 100, and the bar goes on to 175 with 110. From 1140
    /// they pass the last step at 1150, which leaves 10 in the bank and no further gift to show.
    /// </summary>
    [Theory]
    [InlineData(90, "110/175", 110 / 175f, true)]
    [InlineData(1140, "10/1500", 10 / 1500f, false)]
    public void Once_its_gift_is_collected_the_bar_heads_for_the_next_step_or_the_bank(
        int having, string text, float fill, bool hasGift)
    {
        using Player player = AtHome().Earn(20, having).ClaimReward().WaitFor("glow2");
        Assert.True(SeasonStore.HasClaimableStep);

        Messenger.Broadcast(MessageName.IS_GET_GIFT, true);
        // The message is sent twice because a repeat must not move the bar a step further.
        Messenger.Broadcast(MessageName.IS_GET_GIFT, true);

        Assert.Equal((text, fill), (Shown.milestoneProgressText.Text, Shown.milestoneProgressImage.FillAmount));
        Assert.Equal(hasGift, player.Wait(0.1).Sees("showmilestoneBtn"));
        Assert.False(player.Sees("glow2"));
    }

    [Fact]
    public void A_beginner_in_the_group_whose_large_counts_are_locked_has_them_all_once_the_stars_of_two_puzzles_reach_fifty()
    {
        // In the group of the trial that locks the larger counts; a puzzle of 48 pieces pays 25 stars.
        using Player player = AtHome(prepare: store => store.SetIntForKey("abtest_8", 0));
        Assert.Equal(LockedCounts, CountsOffered());

        player.OpenPuzzleSettings().ChooseCount(48).PressStart().Solve().ClaimReward();
        // The first 25 stars are not enough; the next puzzle keeps the count of 48 and brings the
        // sum to 50.
        Assert.Equal(LockedCounts, CountsOffered());

        player.ChooseNextPuzzle().PressStart().Solve().ClaimReward();
        Assert.Equal(CustomParam.BlockCounts.Count, CountsOffered());

        player.LeaveCompletion().Restart().ReachHome();
        Assert.Equal(CustomParam.BlockCounts.Count, CountsOffered());
    }

    /// <summary>How many piece counts a version that locks them for beginners offers.</summary>
    static int CountsOffered()
    {
        GameControl.GetInstance().MarkVersion();
        return GameControl.GetInstance().showLevelCount;
    }

    [Fact]
    public void Outside_a_season_only_coins_are_offered_and_paid()
    {
        using Player player = AtHome(new(2025, 3, 1, 12, 0, 0, TimeSpan.Zero));
        Assert.False(player.OpenPuzzleSettings().Sees("Rewards/Stars"));

        player.Back().WaitUntilGone("startBtn").Earn(20, having: 0).ClaimReward(tripled: true).Wait(1);

        // The gift of 20 stars is dropped outside the season, while the coins are still tripled:
        // 400 + 3 × 20.
        Assert.Equal((460, 0), (Gold, Stars));
        Assert.False(player.Sees("StarRow") || player.Sees("Milestone"));
    }

    /// <summary>
    /// Clicking a button of the completion screen after Back shows that the screen is still open.
    /// The enlarged picture then covers the claim button until it is closed.
    /// </summary>
    [Fact]
    public void Esc_does_not_leave_and_the_picture_can_be_enlarged()
    {
        using Player player = AtHome().Finish().Back().Click("enlargePicBtn");
        Assert.False(player.CanReach("normalRewardBtn"));

        Assert.True(player.Click("closeEnlargePic").CanReach("normalRewardBtn"));
    }
}
