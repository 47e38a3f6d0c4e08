/*
 * Opens the comparison of local and cloud data and checks that the local side shows the current
 * gold, the cloud side is blank, and "Keep cloud" leads to "Sign in" without touching the balance.
 */
namespace Jigsaw.Game.Tests.Data;

public sealed class SyncPanelTests
{
    [Fact]
    public void The_comparison_shows_the_present_balance_and_choosing_changes_nothing()
    {
        using var player = new Player();
        player.WaitFor("GameLoadingLayer").WaitUntilGone("GameLoadingLayer");
        SyncSystem sync = SyncSystem.Instance;
        EconomicSystem.Instance.AddGold(1234, refreshUI: true);
        // Read back, so the test doesn't depend on the starting balance.
        int balance = EconomicSystem.Instance.GetGoldCount();

        sync.Compare();
        sync.Login();
        Assert.Equal(($"{balance}", ""), (sync.LocalDataIndicator.GoldInfo.Info, sync.RemoteDataIndicator.GoldInfo.Info));
        player.ClickText("Keep cloud").WaitForText("Sign in");

        Assert.Equal(balance, EconomicSystem.Instance.GetGoldCount());
    }
}
