/*
 * Plays through the privacy screen and the tracking explainer by tapping words at the spots where
 * they were laid out. ReadyForCards gives a game with texts and art loaded. OpenExplainer then
 * switches the language and brings up the explainer, and Tap turns a word into a screen point. The
 * tests judge a tap by which page, if any, is on screen afterwards. Policies feeds two tests, one
 * about where the link can be hit and one about where the name may wrap.
 */
using System.Text.RegularExpressions;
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

        // Back must leave the screen open and the acceptance unset, since only accept_btn may end
        // it.
        Assert.True(player.Back().Wait(0.5).Sees("GDPRLayer"));
        Assert.False(ResourcesManager.GetInstance().GDPROver);
        player.Click("accept_btn").WaitUntilGone("GDPRLayer");

        Assert.True(ResourcesManager.GetInstance().GDPROver);
        Assert.Equal(["show", "accept"], player.Journal("wyx_GDPR").Select(line => (string?)line.Values["control"]));
        // The region still asks for consent after the restart, so 0 can only come from the stored
        // acceptance.
        player.Restart().Game.Step();
        Assert.Equal(0, Sdk.CheckGDPRindex);
    }

    /// <summary>
    /// The last row is ordinary text and expects neither page. SingleOrDefault gives null for that,
    /// and would throw if both pages were open at once.
    /// </summary>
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

    /// <summary>
    /// The terms link is given a mailto address, so the tap hits a real link whose target has to be
    /// turned down.
    /// </summary>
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
    [InlineData("Portuguese", GameLauguage.PT, "Privacidade", true)]
    [InlineData("Japanese", GameLauguage.JP, "ポリシ", true)]
    [InlineData("Korean", GameLauguage.KR, "정책", true)]
    [InlineData("ChineseSimplified", GameLauguage.ZH, "隐私", false)]
    public void The_explainer_links_the_policy_where_it_stands_in_each_language(
        string name, GameLauguage table, string word, bool opens)
    {
        using Player player = ReadyForCards();
        OpenExplainer(player, name, table);

        Tap(player, word);

        Assert.Equal(opens, player.Sees("PrivacyPage"));
        // In the rows without a link, Back is pressed with no page open, and agree is still
        // clicked afterwards. Back therefore has to leave the explainer standing.
        Assert.False(player.Back().Click("agree").Wait(1).Sees("AttLayer"));
    }

    // The policy's name in each language's explanation, and whether it is a link there.
    public static TheoryData<string, GameLauguage, string, bool> Policies => new()
    {
        { "English", GameLauguage.EN, "Privacy Policy", true },
        { "German", GameLauguage.DE, "Datenschutzerklärung des Spiels", true },
        { "Spanish", GameLauguage.ES, "Política de Privacidad", true },
        { "French", GameLauguage.FR, "Politique de confidentialité", true },
        { "Japanese", GameLauguage.JP, "プライバシーポリシー", true },
        { "Korean", GameLauguage.KR, "개인정보보호정책", true },
        { "Portuguese", GameLauguage.PT, "Política de Privacidade", true },
        { "ChineseSimplified", GameLauguage.ZH, "隐私政策", false },
    };

    [Theory]
    [MemberData(nameof(Policies))]
    public void The_explainer_lights_the_policy_s_whole_name_and_exactly_that_opens_it(
        string name, GameLauguage table, string policy, bool linked)
    {
        using Player player = ReadyForCards();
        TextLinkHelper link = OpenExplainer(player, name, table);

        // The lazy group captures only the first coloured run, without its tags. With no link
        // there is no match, and null is compared with null.
        Match lit = Regex.Match(link.Text, "<color=[^>]*>(.*?)</color>");
        Assert.Equal(linked ? policy : null, lit.Success ? lit.Groups[1].Value : null);
        if (!linked)
        {
            Assert.Empty(link.Boxes);
            return;
        }

        // Glyph indexes count positions in the text with its tags, as the match does, so they
        // compare directly. The end is exclusive: a name of 14 characters starting at 30 has its
        // last one at 43.
        int first = lit.Groups[1].Index, end = first + policy.Length;
        // Blanks leave no ink and are dropped, so the neighbours tapped below are visible
        // characters.
        IReadOnlyList<PlacedGlyph> inked = [.. link.Layout.Glyphs.Where(glyph => !glyph.Ink.IsEmpty)];
        (PlacedGlyph glyph, bool opens)[] taps =
        [
            (inked.Last(glyph => glyph.Index < lit.Index), false),
            (inked.First(glyph => glyph.Index >= lit.Index + lit.Length), false),
            (inked.First(glyph => glyph.Index == first), true),
            (inked.Last(glyph => glyph.Index < end), true),
        ];
        // The two misses come first, just outside the tags, followed by the first and last
        // characters of the name. A page that opens is closed again, or it would cover the next
        // tap.
        foreach ((PlacedGlyph glyph, bool opens) in taps)
        {
            player.ClickAt(link.Object.LocalToScreen(glyph.Box.Center)).Wait(0.3);
            Assert.True(opens == player.Sees("PrivacyPage"), $"a tap on \"{link.Text[glyph.Index]}\"");
            if (opens)
                player.Back().Wait(0.5);
        }
    }

    [Theory]
    [MemberData(nameof(Policies))]
    public void The_explainer_parts_the_policy_s_name_over_lines_only_between_its_words(
        string name, GameLauguage table, string policy, bool linked)
    {
        using Player player = ReadyForCards();
        TextLinkHelper link = OpenExplainer(player, name, table);

        int first = link.Text.IndexOf(policy, StringComparison.Ordinal);
        PlacedGlyph[] glyphs = [.. link.Layout.Glyphs.Where(glyph => glyph.Index >= first && glyph.Index < first + policy.Length)];
        // One glyph per character, spaces included, is needed for the pairs below to be true
        // neighbours.
        Assert.Equal(policy.Length, glyphs.Length);
        // Where two neighbours lie on different lines, the first must be a space. The German name
        // may thus break after "des", while the Japanese one, having no space, must stay on one
        // line.
        Assert.All(glyphs.Zip(glyphs.Skip(1)).Where(pair => pair.First.Line != pair.Second.Line),
            pair => Assert.Equal(' ', link.Text[pair.First.Index]));
        Assert.Equal(linked, link.Boxes.Count > 0);
    }

    /// <summary>
    /// Must run after ReadyForCards, which loads the English table that this replaces. The stored
    /// name and the loaded table have to mean the same language. Single fails unless exactly one
    /// linked text is on stage.
    /// </summary>
    static TextLinkHelper OpenExplainer(Player player, string name, GameLauguage table)
    {
        Store.SetStringForKey(UserFileKey.gameLauguage, name);
        LocalizationHelper.GetInstance().LoadConfig(table);
        ATTController.GetInstance().isOpenAtt = true;
        return player.WaitFor("AttLayer").Wait(0.1).Game.Stage.FindAll<TextLinkHelper>().Single();
    }

    /// <summary>
    /// The word must occur in exactly one label on stage, or Single throws. The tap goes to the
    /// middle of the first box the layout gives for the word, and the wait gives the page time to
    /// open.
    /// </summary>
    static void Tap(Player player, string word)
    {
        Label label = player.Wait(0.1).Game.Stage.FindAll<Label>().Single(each => each.Text.Contains(word));
        Rect box = label.Layout.BoxesOf(label.Text.IndexOf(word, StringComparison.Ordinal), word.Length)[0];
        player.ClickAt(label.Object.LocalToScreen(box.Center)).Wait(0.3);
    }
}
