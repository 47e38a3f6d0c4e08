/*
 * Covers the pages and notices that stand in for what a phone would offer, and the deletion of the
 * player's data. ReadyForCards supplies the texts and art, and OpenPrivacyPage opens the privacy
 * page through WebViewTools. Results are read from the stage, the stored data and the links the
 * device was asked to open.
 */
using static Jigsaw.Game.Tests.Platform.PlatformPlayer;

namespace Jigsaw.Game.Tests.Platform;

public sealed class PageTests
{
    [Fact]
    public void A_page_keeps_clicks_from_the_game_until_it_is_closed()
    {
        using Player player = ReadyForCards();
        // Puts a clickable layer under the page, to tell whether clicks get through.
        Canvas.CreateRoot("Game", 2732).SortAt(101, 999).Object.Containing(TemplateKit.Layer("board").Clickable());

        HelpshiftWrapper.Open();

        Assert.False(player.WaitForText("How to play").CanReach("board"));
        Assert.True(player.Back().Wait(0.1).CanReach("board"));
    }

    [Fact]
    public void What_a_desktop_lacks_is_explained_in_a_notice()
    {
        using Player player = ReadyForCards();
        (Action Ask, string Words)[] requests =
        [
            (() => PlatformBridge.Purchase("1"), "Purchases aren’t available"),
            (Sdk.MyRateApp, "no store page"),
            (Sdk.GotoFacebook, "no social page"),
            (Sdk.MyEmail, "no e-mail address"),
        ];

        foreach (var (ask, words) in requests)
        {
            ask();
            Assert.Contains(player.WaitFor("NoticeCard").VisibleTexts, text => text.Contains(words));
            // Closes the notice before the next request, so that WaitFor cannot find the previous
            // one.
            player.Click("ok_btn");
        }

        Assert.Empty(player.Game.Device.OpenedLinks);
    }

    [Fact]
    public void The_privacy_page_writes_an_email_and_deletes_nothing_unless_confirmed()
    {
        using Player player = ReadyForCards(new() { PrivacyEmail = "privacy@example.org" });
        Store.SetIntForKey("gold", 400);

        // keep_btn turns down the deletion that delete_btn asks about, so the gold must survive
        // and no exit be requested.
        OpenPrivacyPage(player).Click("email_btn").Click("delete_btn").Click("keep_btn").Click("close_btn").Wait(1);

        Assert.Matches("^mailto:privacy@example.org.*_PrivacyFeedBack", Assert.Single(player.Game.Device.OpenedLinks).OriginalString);
        Assert.Equal(400, Store.GetIntForKey("gold"));
        Assert.Null(player.Game.Stage.ExitRequest);
    }

    /// <summary>
    /// An id without a deletion suffix gets "_delete1". An existing number is raised as a number,
    /// so 9 becomes 10.
    /// </summary>
    [Theory]
    [InlineData("abc", "abc_delete1")]
    [InlineData("abc_delete9", "abc_delete10")]
    public void Deleting_exits_and_leaves_nothing_but_a_renewed_id(string id, string renewedId)
    {
        using Player player = ReadyForCards(new() { ConsentRegion = true });
        ZKSDK.setTGADistinctID(id);
        Sdk.SetGDPRResult();
        Preferences.Set("zk_1", "long ago");
        Events.TgaEventTrigger(BiEvent.Homepage);

        OpenPrivacyPage(player).Click("delete_btn").Click("confirm_btn").Game.Step();
        // Timing, waiting and minimising after the deletion are occasions for a late save, which
        // must not bring any key back.
        Events.StartTiming(GamePosition.hometime);
        player.Wait(1.5).Game.Minimise();

        Assert.Equal(new ExitRequest(null), player.Game.Stage.ExitRequest);
        Assert.Empty(MMKVWrapper.GetAllKeys());
        player.Restart().Game.Step();
        // The new start looks like a first one: the start count is 1, and consent is asked for
        // again because the earlier acceptance is gone. Only the renewed id links it to the old
        // data.
        Assert.Equal((renewedId, 1, 1), (Sdk.GetTGADistinctID(), Sdk.CheckGDPRindex, Events.GameStartCount));
        Assert.False(Preferences.Has("zk_1"));
        Assert.Empty(player.Journal("wyx_homepage"));
    }

    static Player OpenPrivacyPage(Player player)
    {
        var view = new SceneObject("Settings", new SceneObject("Screens")).Add<WebViewTools>();
        player.Game.Step();
        view.OpenPrivacyWeb("#", "0", "#", GameSettings.Current.PrivacyPolicyAddress);
        return player;
    }
}
