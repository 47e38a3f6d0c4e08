/*
 * Tests the guide that leads from home through the activities to the puzzle of the day under a
 * mask that blocks all other input. BackHomeAfter sets the count of finished puzzles, clears the
 * guide's mark and returns to home, where the guide starts once three puzzles are finished. The
 * tests then go the whole way or cut it short, and check that the mask does not stay.
 */
namespace Jigsaw.Lobby.Tests.Home;

public class DailyGuideTests : HomeTest
{
    const string Mask = "ViewRoot/Mask";

    [Fact]
    public void The_guide_waits_for_the_third_finished_puzzle()
    {
        using Player player = BackHomeAfter(finished: 2, Tablet);

        Assert.False(player.Wait(1).Sees(Mask));
    }

    [Fact]
    public void Three_clicks_lead_to_the_puzzle_of_the_day_and_nothing_else_gets_through()
    {
        using Player player = BackHomeAfter(finished: 3, Tablet);
        Assert.False(player.CanReach("setting") || player.CanReach("gallery"));

        // Esc is pressed in the middle of the guide and must neither close it nor skip a step.
        player.Click("Continue").Wait(0.5).Click("Continue").WaitFor("TipBox").Back().Wait(0.5);
        // The third click goes to the daily puzzle itself, the one thing that the mask lets
        // through here.
        player.Click(AllUIOperator.Instance.GetUIOperator<DailyPuzzleUIOperator>()!.DailyPuzzle.UITransform).WaitUntilGone(Mask);

        Assert.Equal(["dailypuzzle1", "dailypuzzle2", "dailypuzzle3"], Reported(player, "wyx_tutorial_1", "location"));
        Assert.NotNull(GameUIManager.GetInstance().GetUIView<LevelLayer>());
        Assert.False(player.Restart().ReachHome().Sees(Mask));
    }

    [Fact]
    public void Without_a_network_the_guide_ends_at_the_activities()
    {
        using Player player = BackHomeAfter(finished: 3, Tablet);
        // The network goes away after the guide has begun, so the last step offers Continue in
        // place of the puzzle.
        player.Game.Device.IsNetworkReachable = false;

        player.Click("Continue").Wait(0.5).Click("Continue").WaitFor("TipBox").Wait(0.5).Click("Continue").WaitUntilGone(Mask);

        Assert.Null(GameUIManager.GetInstance().GetUIView<DailyPuzzleLayerView>());
        Assert.False(player.Click("home").Wait(1).Sees(Mask));
    }

    [Theory]
    [InlineData("no daily package")]
    [InlineData("no package for this month")]
    [InlineData("no activity")]
    public void The_mask_lifts_for_good_where_the_way_ends_early(string lack)
    {
        using Player player = BackHomeAfter(finished: 3, lack == "no package for this month" ? new() : Tablet);
        // The missing month comes from the default options above; the other two cases empty a list
        // here, after the guide has started.
        if (lack == "no daily package")
            DataManager.Instance.GetActivityDataContainer(ImagePackageData.DailyActivity).Clear();
        if (lack == "no activity")
        {
            // The screen is opened first so that its operator exists and has cells to clear.
            GameUIManager.GetInstance().OpenView<ActivitiesLayerView>();
            AllUIOperator.Instance.GetUIOperator<ActivitiesUIOperator>()!.ShownContent.Clear();
        }

        // The way ends after one click or two, depending on what is missing, so clicking stops as
        // soon as the mask is gone.
        for (int click = 0; click < 2 && player.Sees(Mask); click++)
            player.Click("Continue").Wait(0.5);

        Assert.False(player.Sees(Mask));
        // A lifted mask is not enough: the guide must also count as done, or it would start again.
        Assert.False(TutorialSystem.Instance.GuideEnabled(TutorialSystem.DailyPuzzleGuide));
    }

    [Fact]
    public void The_mask_lifts_when_an_update_replaces_what_it_points_at()
    {
        using Player player = BackHomeAfter(finished: 3, Tablet).Click("Continue");

        // The refresh replaces what the mask points at while the guide is between two steps.
        AllUIOperator.Instance.RefreshUIOnUpdate();

        Assert.False(player.Wait(0.1).Sees(Mask));
    }

    static Player BackHomeAfter(int finished, HeadlessOptions options)
    {
        Player player = Player.PastTheTutorial(options);
        // Both values must be written before home is shown again, as coming back to it is what
        // starts the guide.
        UserFileData.GetInstance().SetIntForKey("FINISHED_GAME_COUNT", finished);
        UserFileData.GetInstance().SetIntForKey($"GAME_GUILD_{TutorialSystem.DailyPuzzleGuide}", 0);
        return player.Click("gallery").Click("home");
    }
}
