using static Jigsaw.Game.Tests.Platform.PlatformPlayer;
using static Jigsaw.Game.UI.Texts.LocalizationHelper;

namespace Jigsaw.Game.Tests.Platform;

public sealed class ConsentScreenTests
{
    [Fact]
    public void Only_accepting_ends_the_privacy_screen_and_it_is_not_asked_for_again()
    {
        using Player player = ReadyForCards(new() { ConsentRegion = true });
        GameUIManager.GetInstance().OpenView<GDPRLayer>();

        Assert.True(player.Back().Wait(0.5).Sees("GDPRLayer"));
        Assert.False(ResourcesManager.GetInstance().GDPROver);
        player.Click("accept_btn").WaitUntilGone("GDPRLayer");

        Assert.True(ResourcesManager.GetInstance().GDPROver);
        Assert.Equal(["show", "accept"], player.Journal("wyx_GDPR").Select(line => (string?)line.Values["control"]));
        player.Restart().Game.Step();
        Assert.Equal(0, Sdk.CheckGDPRindex);
    }

    [Theory]
    [InlineData("Privacy", "PrivacyPage")]
    [InlineData("Policy", "PrivacyPage")]
    [InlineData("Service", "TermsPage")]
    [InlineData("agreeing", null)]
    public void A_tap_on_a_word_of_the_privacy_screen_opens_its_page(string word, string? page)
    {
        using Player player = ReadyForCards();
        GameUIManager.GetInstance().OpenView<GDPRLayer>();

        Tap(player, word);

        Assert.Equal(page, new[] { "PrivacyPage", "TermsPage" }.SingleOrDefault(player.Sees));
    }

    [Fact]
    public void A_link_that_is_neither_web_nor_our_own_page_is_not_opened()
    {
        using Player player = ReadyForCards(new() { TermsAddress = "mailto:someone@example.org" });
        GameUIManager.GetInstance().OpenView<GDPRLayer>();

        Tap(player, "Service");

        Assert.Empty(player.Game.Device.OpenedLinks);
    }

    [Theory]
    [InlineData("English", GameLauguage.EN, "Policy", true)]
    [InlineData("English", GameLauguage.EN, "tells", false)]
    [InlineData("German", GameLauguage.DE, "Datenschutz", true)]
    [InlineData("French", GameLauguage.FR, "confidentialité", true)]
    [InlineData("Spanish", GameLauguage.ES, "Privacidad", true)]
    [InlineData("Portuguese", GameLauguage.PT, "Policy", true)]
    [InlineData("Japanese", GameLauguage.JP, "ポリシ", true)]
    [InlineData("Korean", GameLauguage.KR, "정책", true)]
    [InlineData("ChineseSimplified", GameLauguage.ZH, "隐私", false)]
    public void The_explainer_links_the_policy_where_it_stands_in_each_language(
        string name, GameLauguage table, string word, bool opens)
    {
        using Player player = ReadyForCards();
        Store.SetStringForKey(UserFileKey.gameLauguage, name);
        LocalizationHelper.GetInstance().LoadConfig(table);
        ATTController.GetInstance().isOpenAtt = true;

        Tap(player.WaitFor("AttLayer"), word);

        Assert.Equal(opens, player.Sees("PrivacyPage"));
        Assert.False(player.Back().Click("agree").Wait(1).Sees("AttLayer"));
    }

    static void Tap(Player player, string word)
    {
        Label label = player.Wait(0.1).Game.Stage.FindAll<Label>().Single(each => each.Text.Contains(word));
        Rect box = label.Layout.BoxesOf(label.Text.IndexOf(word, StringComparison.Ordinal), word.Length)[0];
        player.ClickAt(label.Object.LocalToScreen(box.Center)).Wait(0.3);
    }
}
