/*
 * Checks that the network test reports the connection and shows its warning just when asked to. A
 * simulated player first waits for loading to finish, then the device's connection is switched
 * off.
 */
namespace Jigsaw.Game.Tests.Core;

public sealed class NetworkCheckTests
{
    const string Warning = "No internet connection.\nPlease try again later.";

    [Fact]
    public void The_warning_shows_only_offline_and_when_asked_for_and_can_show_again()
    {
        using var player = new Player();
        player.WaitForText("100%").WaitUntilGone(GameDef.GameLoadingLayer);

        Assert.True(NetWorkTool.Instance.NetworkErrorCheck(popupWarning: true));
        player.Game.Device.IsNetworkReachable = false;
        Assert.False(NetWorkTool.Instance.NetworkErrorCheck(popupWarning: false));
        Assert.False(player.Wait(1).SeesText(Warning));

        // The second round proves that closing the warning lets it open again. The waits give the
        // popup time to appear and to close.
        for (int round = 0; round < 2; round++)
        {
            Assert.False(NetWorkTool.Instance.NetworkErrorCheck(popupWarning: true));
            player.WaitForText(Warning).Wait(1).ClickText("OK").Wait(1);
            Assert.False(player.SeesText(Warning));
        }
    }
}
