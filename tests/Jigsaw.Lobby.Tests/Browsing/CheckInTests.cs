/*
 * Covers the daily check-in popup: what it pays, when it appears and how it gives way to other
 * screens. Tests open it from the upper bar or let it come by itself after a restart, and take
 * rewards through TakeReward, which returns only when the coins have landed. The coin sums build
 * on the 400 that the player starts with.
 */
namespace Jigsaw.Lobby.Tests.Browsing;

public class CheckInTests : BrowsingTest
{
    const string Popup = "DailyCheckInLayer";

    /// <summary>
    /// BonusLevel counts from 0, so 1 is added to get the day. The query runs anew at each use and
    /// needs the popup's operator.
    /// </summary>
    static IEnumerable<int> TickedDays =>
        The<CheckInUIOperator>().ShownContent.Where(day => day.FinishedIcon.Object.Active).Select(day => day.BonusLevel + 1);

    [Fact]
    public void The_free_claim_and_then_a_video_pay_three_times_the_day_and_leave_a_countdown()
    {
        using Player player = Player.PastTheTutorial(Tablet).Click("UpperBar/dailycheck").WaitForText("Claim ×3");
        Assert.Empty(TickedDays);

        TakeReward(player.Click("ClaimButton")).WaitForText("Claim ×2");
        // Day one pays 10 for the free claim. The video adds twice that, 20, which makes 430 and
        // three times the day in all.
        Assert.Equal(410, Coins);
        Assert.Equal([1], TickedDays);
        Assert.False(player.Sees("ClaimButton"));

        TakeReward(player.Click("ADButton").WaitFor("VideoCard").Wait(6)).WaitUntilGone(Popup);
        Assert.Equal(430, Coins);

        // Both rewards are taken, so the reopened popup shows only the time left until the next
        // day.
        player.Click("UpperBar/dailycheck").WaitForText("11h 59m");
        Assert.False(player.Sees("ADButton") || player.Sees("ClaimButton"));
    }

    [Fact]
    public void The_next_day_greets_the_player_with_the_next_step()
    {
        using Player player = Player.PastTheTutorial(Tablet).Click("UpperBar/dailycheck");
        TakeReward(player.Click("ClaimButton"));

        player.Restart(after: TimeSpan.FromDays(1)).WaitFor(Popup);
        Assert.Equal([1], TickedDays);
        TakeReward(player.Click("ClaimButton"));

        // 400 at the start, 10 for the first day and 15 for the second.
        Assert.Equal(425, Coins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Either_way_out_lets_the_next_start_popup_come(bool byEsc)
    {
        using Player player = Player.PastTheTutorial(Tablet).Restart().WaitFor(Popup).Wait(1);
        PopupSystemManager.GetInstance().RegisterPopup(StartPopup.Notice);
        player.Wait(1);
        // The notice is registered but has to wait while the check-in popup is open. Closing that,
        // by Esc or by its button, lets it through.
        Assert.Null(Screens.GetUIView<NoticeLayer>());

        (byEsc ? player.Back() : player.Click("CloseButton")).WaitUntilGone(Popup).Wait(0.5);

        Assert.NotNull(Screens.GetUIView<NoticeLayer>());
        Assert.Equal(400, Coins);
    }

    /// <summary>
    /// The settings are opened before the start popup arrives, so the popup comes up over them.
    /// </summary>
    [Fact]
    public void A_screen_that_it_opens_over_is_still_there_afterwards()
    {
        using Player player = Player.PastTheTutorial(Tablet).Restart().WaitForLobby().OpenPuzzleSettings();

        player.WaitFor(Popup).Click("CloseButton").WaitUntilGone(Popup);

        Assert.True(player.CanReach("startBtn"));
    }

    static Player TakeReward(Player player)
    {
        player.WaitFor("Popup").Wait(1);
        // The search stays inside the reward popup and wants the exact text, so "Claim ×3" on the
        // check-in button can't match. Single throws if there is no such label, or more than one.
        Label claim = Screens.GetUIView<PopupView>()!.ViewRoot.GetAllInChildren<Label>().Single(label => label.Text == "Claim");
        player.ClickAt(player.PointOn(claim.Object)).WaitUntilGone("Popup");

        // The upper bar's check-in button is locked until the coins have landed.
        player.Game.RunUntil(() => TweenUtility.GoldTweenCount == 0);
        return player;
    }
}
