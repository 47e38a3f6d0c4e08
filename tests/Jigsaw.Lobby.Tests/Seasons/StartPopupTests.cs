/*
 * Registers popups with the queue, or lets a season end, and checks which popup is on screen and
 * when. The queue shows one at a time, so each test leaves or answers the popup in front before it
 * looks for the next. The coins confirm that a popup's reward arrived once.
 */
using static Jigsaw.Lobby.Tests.Seasons.SeasonPlayer;

namespace Jigsaw.Lobby.Tests.Seasons;

public sealed class StartPopupTests
{
    [Fact]
    public void Popups_open_one_at_a_time_in_their_own_order_and_once_in_a_run()
    {
        using Player player = Player.PastTheTutorial();
        UserFileData.GetInstance().SetBoolForKey(UserFileKey.mine_del_compensate, true);
        PopupSystemManager queue = PopupSystemManager.GetInstance();
        // The notice is registered first, yet the compensation must open first: the queue's own
        // order decides, not that of the calls.
        queue.RegisterPopup(StartPopup.Notice);
        queue.RegisterPopup(StartPopup.Compensate);

        player.WaitFor(GameDef.CompensateLayer).Back().Wait(1);
        Assert.False(player.Sees(GameDef.NoticeLayer));
        // The claim button is still there after Back, so the compensation had kept its place and
        // held the notice up.
        player.Click("claim_btn").Click("btn_next");
        queue.RegisterPopup(StartPopup.Notice);
        Assert.False(player.Wait(1).Sees(GameDef.NoticeLayer));

        Assert.False(player.Restart().WaitForLobby().Wait(3).Sees(GameDef.CompensateLayer));
        Assert.Equal(StartCoins + 300, Coins);
    }

    [Fact]
    public void Leaving_the_new_seasons_announcement_by_the_back_key_frees_the_queue()
    {
        using Player player = WithStars(0).LeaveFor(Month);
        Assert.Equal(GameDef.NewMilestonePopLayer, player.NextSeasonPopup());
        PopupSystemManager.GetInstance().RegisterPopup(StartPopup.Notice);

        player.Back().Wait(1);

        Assert.True(player.Sees(GameDef.NoticeLayer));
    }

    [Fact]
    public void A_season_that_ends_during_a_puzzle_waits_for_the_lobby()
    {
        using Player player = WithStars(50).OpenPuzzleSettings().ChooseAndStart(pieces: 12);

        // Midnight passes 2 seconds into the wait, with the puzzle still open, so its 10 stars
        // count for the new season.
        player.SkipToMidnight(secondsBefore: 2).Wait(4).Solve().ClaimReward();
        Assert.False(player.Sees(GameDef.MilestoneOverLayer));
        Assert.Equal(10, SeasonStore.Stars);

        int before = Coins;
        player.LeaveCompletion().Answer(GameDef.MilestoneOverLayer);
        Assert.Equal(before + 100, Coins);
    }
}
