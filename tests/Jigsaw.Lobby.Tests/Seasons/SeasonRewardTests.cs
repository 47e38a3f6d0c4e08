/*
 * Gives a player stars, claims steps through the real buttons and compares coins, hints, badge and
 * stored step states. WithStars sets up a profile past the tutorial, and OpenSeason, ClickStep and
 * ClaimStep act on the path by an index that starts at 0. In SeasonStore.Steps each character is
 * one step: 0 is locked, 1 can be claimed and 2 is claimed. Some tests write to the store or the
 * step table directly, to reach states that would take long to play for.
 */
using static Jigsaw.Lobby.Tests.Seasons.SeasonPlayer;

namespace Jigsaw.Lobby.Tests.Seasons;

/// <summary>Earning stars and claiming steps while a season runs.</summary>
public sealed class SeasonRewardTests
{
    /// <summary>
    /// Indices into the path from 0. The gift step holds 100 coins and 2 hints, the package step a
    /// picture package.
    /// </summary>
    const int GiftStep = 3, PackageStep = 4;

    [Fact]
    public void A_finished_puzzle_reaches_a_step_which_shows_on_the_tab_and_pays_once()
    {
        using Player player = WithStars(40);
        Assert.Null(player.Badge);

        player.OpenPuzzleSettings().ChooseAndStart(pieces: 12).Solve().ClaimReward().LeaveCompletion().Wait(1);
        Assert.Equal((50, "1"), (SeasonStore.Stars, player.Badge));

        int before = Coins;
        player.Restart().ReachHome().OpenSeason().ClickStep(0);
        Vector2 button = player.PointOn("gold_claim");
        // The point is taken once and clicked twice, so the second click lands where the button
        // was even if the popup is already closing. It must not pay again.
        player.ClickAt(button).ClickAt(button).WaitUntilClosed(GameDef.MilestonePopupLayer);
        Assert.Equal((before + 100, null), (Coins, player.Badge));
        // Assert.Single also proves that the double click wrote one journal entry. It carries the
        // coins after the payment.
        Assert.Equal($$"""{"coins":{{Coins}},"cups":50}""", Assert.Single(player.Journal("wyx_milestone")).Json);

        player.Restart().ReachHome().OpenSeason().ClickStep(0).Wait(1);
        Assert.False(player.Sees(GameDef.MilestonePopupLayer));
        Assert.Equal(before + 100, Coins);
    }

    [Fact]
    public void A_step_can_be_claimed_straight_from_the_completion_screen()
    {
        using Player player = WithStars(95);
        // The puzzle lifts 95 stars to 105, past the step at 100. The step at 50 was already open,
        // so two can be claimed.
        player.OpenPuzzleSettings().ChooseAndStart(pieces: 12).Solve().ClaimReward().Wait(5);
        // Hints are read after the puzzle, so that the difference below comes from the step alone.
        int hints = Hints;

        player.Click("showmilestoneBtn").Wait(1).ClaimStep(1).Click("Mile_down/close_btn").Wait(1);

        Assert.Equal(hints + 3, Hints);
        Assert.False(player.Sees("help_btn"));
        player.LeaveCompletion().OpenSeason();
        Assert.False(player.Sees("Mile_down"));
        Assert.False(player.Sees("HomeLayer"));
        // Step 0 was left unclaimed and is what the badge still counts.
        Assert.Equal("1", player.Badge);
    }

    [Fact]
    public void Steps_are_claimed_in_any_order_and_a_package_reward_unlocks_its_package()
    {
        using Player player = WithStars(350).OpenSeason();
        string package = MilestoneManager.milestoneInfo[PackageStep].ImagePackage;
        int hints = Hints;
        Assert.False(Owns(package));

        player.ClaimStep(PackageStep).ClaimStep(GiftStep).ClaimStep(1).Restart().ReachHome();

        Assert.True(Owns(package));
        // The gift step gives 100 coins and 2 hints, step 1 gives 3 hints, and the package step
        // adds neither.
        Assert.Equal((StartCoins + 100, hints + 2 + 3), (Coins, Hints));
        // Steps 0 and 2 remain open, which makes the badge 2.
        Assert.Equal(("12122000000", "2"), (SeasonStore.Steps, player.Badge));
    }

    [Fact]
    public void Stars_past_the_last_step_fill_the_bank_up_to_its_cap_even_with_nothing_left_to_claim()
    {
        using Player player = WithStars(LastStep);
        // At the last threshold the steps are all claimable. Claiming them here leaves the bank as
        // the one thing that can still grow.
        SeasonStore.Steps = SeasonStore.Steps.Replace(SeasonStore.Claimable, SeasonStore.Claimed);

        // The pairs are stars past the last step and the bank expected: 70 is kept whole, while
        // 9000 stops at the cap of 1500.
        foreach ((int surplus, int bank) in new[] { (0, 0), (70, 70), (9000, 1500) })
        {
            player.Reaches(LastStep + surplus);
            Assert.Equal(bank, SeasonStore.Bank);
        }

        player.OpenSeason().Wheel(Player.SeasonList, 100).WaitForText("1500/1500");
    }

    [Fact]
    public void Locked_steps_show_what_they_hold_and_give_nothing()
    {
        using Player player = WithStars(0).OpenSeason();
        player.ClickStep(GiftStep).WaitForText("x 100").WaitForText("x 2").WaitUntilGone("mileBubblePop(Clone)");

        player.ClickStep(PackageStep).WaitUntilGone("unloading_mask");
        SceneObject popup = GameUIManager.GetInstance().GetUIView<MilestonePreviewLayer>()!.ViewRoot;
        // The sprite is picked up while the popup is open, since its destruction is checked after
        // the popup has closed.
        Sprite preview = popup.FindDeep("preview")!.Require<Image>().Sprite!;
        player.Back().Back().WaitUntilClosed(GameDef.MilestonePreviewLayer).Wait(0.1);

        Assert.True(preview.IsDestroyed);
        Assert.Equal((StartCoins, "00000000000"), (Coins, SeasonStore.Steps));
    }

    [Fact]
    public void Previews_that_arrive_after_their_popup_has_closed_are_given_back()
    {
        using Player player = WithStars(0);
        string package = MilestoneManager.milestoneInfo[PackageStep].ImagePackage;
        GameUIManager screens = GameUIManager.GetInstance();
        ResourcesManager resources = ResourcesManager.GetInstance();
        List<Sprite>? previews = null;

        // The popup is closed in the same statement that opens it, before the game runs on and its
        // previews can arrive.
        screens.CloseView(screens.OpenView<MilestonePreviewLayer>(new MilestonePreviewLayerParam(int.Parse(package), 0)));
        resources.GetAllImage(package, 1, arrived => previews = arrived);
        player.Game.RunUntil(() => previews is not null);
        // Gives back the test's own request. A hold still kept for the closed popup would leave
        // the sprites undestroyed.
        resources.DisablePreviewImage(package);

        Assert.All(previews!, preview => Assert.True(preview.IsDestroyed));
    }

    [Fact]
    public void Steps_that_the_stored_states_are_too_short_for_can_still_be_claimed()
    {
        using Player player = WithStars(175);
        // One state is stored for a path of eleven steps. At 175 stars steps 1 and 2 are reached
        // as well, though nothing is stored for them.
        SeasonStore.Steps = "2";

        player.Restart().ReachHome().OpenSeason().ClaimStep(2);

        // Claiming step 2 fills the gap before it: step 1 becomes claimable, giving 212, and only
        // the 150 coins of step 2 are paid.
        Assert.Equal((StartCoins + 150, "212"), (Coins, SeasonStore.Steps));
    }

    [Fact]
    public void A_long_season_has_no_blank_rows_after_a_jump_to_either_end_and_the_arrow_leads_back()
    {
        const int Steps = 60;
        using Player player = WithStars(0);
        MilestoneManager.milestoneInfo.Clear();
        // Step n needs 10 × n stars and pays n coins, so the text on a card tells which row is in
        // sight.
        MilestoneManager.milestoneInfo.AddRange(Enumerable.Range(1, Steps).Select(n => new MilestoneData(10 * n, n, 0, "0")));
        Messenger.Broadcast(MessageName.NEW_MILE_REFRESH);
        player.OpenSeason();
        ScrollView list = player.Game.Stage.FindAll<MilestoneScrollContent>().Single().Object.Require<ScrollView>();

        // Position 1 is the end with the last steps and 0 the end with the first. The third jump
        // checks that rows used at one end are filled again at the other.
        foreach ((float end, string card) in new[] { (1f, "60 coins"), (0f, "2 coins"), (1f, "59 coins") })
        {
            list.VerticalPosition = end;
            Assert.True(player.Wait(0.1).SeesText(card));
        }

        player.Click("goBtn").WaitForText("2 coins").WaitUntilGone("goBtn");
        // Just 24 cells serve the 60 steps, so the list reuses its cells and does not build one
        // per step.
        Assert.Equal(24, list.Content!.GetAllInChildren<StepCell>().Count());
    }
}
