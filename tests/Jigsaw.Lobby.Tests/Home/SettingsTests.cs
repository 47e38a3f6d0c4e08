/*
 * Works the settings panel as a player would and checks that its choices take effect at once and
 * outlast a restart. The tests cover the language, the switches with their analytics, and the ways
 * to close the panel and the pages over it.
 */
namespace Jigsaw.Lobby.Tests.Home;

public class SettingsTests : HomeTest
{
    /// <summary>
    /// Null while the settings are closed, which is also how a test tells that they are.
    /// </summary>
    static SettingUIOperator? Settings => AllUIOperator.Instance.GetUIOperator<SettingUIOperator>();

    [Fact]
    public void Choosing_a_language_changes_the_lobby_at_once_and_for_good()
    {
        string[] german = ["Sprache", "Einstellungen", "Galerie", "Städte", "Hafenstädte", "Mehr\nholen"];
        using var player = Player.PastTheTutorial(Tablet).ClickText("Towns");

        player.Click("setting").Click("language").ClickText("Deutsch");

        // The texts belong to the settings and to the home behind them. What Except leaves over is
        // missing from the screen, so a failure names it.
        Assert.Empty(german.Except(player.VisibleTexts));
        // A brace would mean that a text is shown without its values filled in.
        Assert.DoesNotContain(player.VisibleTexts, text => text is "Language" or "Play" or "View" || text.Contains('{'));
        // Only the chosen tab has a sprite, so Single also checks that exactly one is chosen.
        Assert.Equal("Städte", HomeScreen.TypeUIHandler.ShownContent.Single(tab => tab.ButtonImage.Sprite is not null).TypeText.Text);

        player.Restart().ReachHome().Click("setting").Wait(1);
        Assert.Empty(german.Except(player.VisibleTexts));
    }

    [Fact]
    public void The_switches_are_stored_and_only_switching_off_is_reported()
    {
        using var player = Player.PastTheTutorial(Tablet);

        // Sound goes off and on again. Its second click adds no report, and the notification
        // switch does not appear under this event at all.
        player.Click("setting").Click("music").Click("sound").Click("notification").Wait(0.5).Click("sound");
        Assert.Equal(["music", "sound"], Reported(player, "wyx_close_music", "close"));

        player.Restart().ReachHome().Click("setting");
        Switcher[] switches = [Settings!.BGMSwitcher, Settings.EffectSwitcher, Settings.NotificationSwitcher];
        Assert.Equal([false, true, false], switches.Select(each => each.status));
    }

    [Fact]
    public void The_settings_work_again_after_the_cross_and_after_Esc_which_closes_one_thing_at_a_time()
    {
        using var player = Player.PastTheTutorial(Tablet);

        player.Click("setting").Click("Panel/Close").WaitUntilGone("SettingLayer");
        player.Click("setting").Click("language").WaitForText("Español").Back().Wait(1);
        // Each Back closes just the page on top, and the last one closes the settings themselves.
        player.Click("help").WaitFor("HelpPage").Back().Click("privacy").WaitFor("PrivacyPage").Back().Wait(1).Back();

        Assert.Null(Settings);
        Assert.True(player.Click("setting").Click("language").Wait(1).CanReach("Español"));
    }
}
