/*
 * Checks that watching a video from the coin counter's offer pays 50 coins, up to three times a
 * day, and that the counters on screen agree with the account. Each test notes the balance first,
 * goes through the offer by taps and compares the balance or the texts afterwards.
 */
namespace Jigsaw.Lobby.Tests.MyPuzzles;

public sealed class CoinVideoTests
{
    const string Counter = "UpperBar/GoldInfo";

    static int Coins => EconomicSystem.Instance.GetGoldCount();

    [Fact]
    public void A_video_pays_fifty_three_times_a_day_and_then_the_counter_leads_to_the_shop()
    {
        using var player = Player.PastTheTutorial();
        int before = Coins;
        player.Click(Counter).Click("videoBtn").Click("skip_btn").WaitUntilGone("VideoCard");
        Assert.Equal(before, Coins);

        // The text counts down 3/3, 2/3, 1/3, and waiting for it ties each video to the right
        // number left. Three videos make the 150 coins below.
        for (int left = 3; left > 0; left--)
            WatchVideo(player.WaitForText($"{left}/3"));
        Assert.Equal(before + 150, Coins);
        Assert.False(player.CanReach("videoBtn"));
        player.Wait(4);
        Assert.Equal($"{Coins}", TweenUtility.GoldInfo!.Info);
        Assert.NotNull(TweenUtility.GoldInfo.UITransform.Get<Canvas>());

        player.Back().WaitUntilGone(GameDef.VideoOrShopLayer).Restart().ReachHome().Click(Counter).WaitFor(GameDef.SHOP_LAYER);
        player.Restart(TimeSpan.FromDays(1)).ReachHome().Click(Counter).WaitForText("3/3");
    }

    [Theory]
    [InlineData("closeBtn")]
    [InlineData("shopBtn")]
    [InlineData(null)]
    public void Leaving_during_the_no_video_hint_leaves_the_counter_and_the_video_working(string? button)
    {
        using var player = Player.PastTheTutorial().Click(Counter).Wait(1);
        int before = Coins;
        // Nothing in the test sets this back to true, so the video watched at the end also shows
        // that the game does.
        VideoOrShopLayer.CanSeeVideo = false;
        GameUIManager.GetInstance().GetUIView<VideoOrShopLayer>()!.NoAdHint();

        (button is null ? player.Back() : player.Click(button)).WaitUntilGone(GameDef.VideoOrShopLayer);
        if (button == "shopBtn")
            player.WaitFor(GameDef.SHOP_LAYER).Wait(1).Back();
        WatchVideo(player.Click(Counter));

        Assert.Equal(before + 50, Coins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_counter_catches_up_even_if_the_offer_is_closed_while_the_coins_fly(bool inPreview)
    {
        using var player = Player.PastTheTutorial();
        int before = Coins;
        if (inPreview)
            player.OpenPackage(1).Click("Upper Bar/ItemInfo");
        else
            CoinOffer.Open(new() { Pos = VideoOrShopLayerParam.Preview });

        WatchVideo(player).Click("closeBtn").Wait(3.5);

        Assert.True(player.SeesText($"{before + 50}"));
        // The old amount must be gone as well: a second counter left behind would still show it
        // beside the new one.
        Assert.False(player.SeesText($"{before}"));
    }

    static Player WatchVideo(Player player) => player.Click("videoBtn").WaitFor("VideoCard").Wait(5).WaitUntilGone("VideoCard");
}
