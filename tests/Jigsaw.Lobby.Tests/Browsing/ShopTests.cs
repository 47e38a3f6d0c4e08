/*
 * Opens the shop directly through the screen manager and checks its list, its notice and its ways
 * out. Opening the shop hides the advertising banner and leaving it brings the banner back, so the
 * tests set and read that flag around each visit.
 */
namespace Jigsaw.Lobby.Tests.Browsing;

public class ShopTests : BrowsingTest
{
    static ShopUIOperator Shop => The<ShopUIOperator>();

    [Fact]
    public void The_packs_are_listed_and_a_click_on_one_only_brings_a_notice()
    {
        using var player = Player.PastTheTutorial(Tablet);
        Screens.OpenView<ShopLayerView>();
        player.Wait(1);
        Assert.Equal(["1000", "300", "1000", "1800", "4000", "9000"], Shop.ShownContents.Select(cell => cell.TitleText.Text));
        Assert.IsType<NewComerUI>(Shop.ShownContents[0]);
        Assert.True(player.SeesText("+10%") && !player.Sees("1/DiscountTag"));

        // The click must end in a notice and not in a purchase, which is why the coins stay at
        // 400.
        player.Click("ShopScroller/Viewport/Content/2").WaitFor("NoticeCard").Click("ok_btn").WaitUntilGone("NoticeCard");

        Assert.Equal(400, Coins);
        Assert.True(player.Sees("ShopLayer"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Either_way_out_brings_the_banner_back_and_the_shop_opens_again_at_its_top(bool byEsc)
    {
        using var player = Player.PastTheTutorial(Tablet);
        // Set by hand, so that opening the shop has a banner to take away.
        MySdkTool.GetInstance().IsBannerOpened = true;
        Screens.OpenView<ShopLayerView>();
        Assert.False(MySdkTool.GetInstance().IsBannerOpened);
        // The list is scrolled down first; otherwise finding it at its top after reopening would
        // prove nothing.
        player.Wait(1).Wheel("ShopScroller/Viewport", -5).Wait(1);

        (byEsc ? player.Back() : player.Click("BackButton")).WaitUntilGone("ShopLayer");
        Assert.True(MySdkTool.GetInstance().IsBannerOpened);

        Screens.OpenView<ShopLayerView>();
        Assert.True(player.Wait(1).CanReach("ShopScroller/Viewport/Content/0"));
        // A cell moved by the earlier visit would stand away from its logical place.
        Assert.All(Shop.ShownContents, cell => Assert.Equal(cell.LogicalPos, cell.AnchorPos));
        player.Click("BackButton").WaitUntilGone("ShopLayer");
    }
}
