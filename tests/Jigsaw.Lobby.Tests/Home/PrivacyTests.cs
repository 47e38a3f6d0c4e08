/*
 * Checks when the privacy screen appears and what deleting the player's data leaves behind. The
 * consent tests start the game with ConsentRegion set and follow the screen through restarts, the
 * tutorial and a puzzle. The deletion tests go through the settings to the privacy page, wait for
 * the exit request, and then restart or quit to see what has survived.
 */
namespace Jigsaw.Lobby.Tests.Home;

public class PrivacyTests : HomeTest
{
    const string CheckInPopup = "DailyCheckInLayer";

    static HeadlessOptions InAConsentRegion => Tablet with { Settings = new() { ConsentRegion = true } };

    [Fact]
    public void The_privacy_screen_holds_the_start_popups_back_until_it_is_accepted_and_then_never_returns()
    {
        using var player = Player.PastTheTutorial(Tablet);
        // The options change only after the tutorial and take effect at the restart, so the screen
        // meets a player who already has progress.
        player.Game.Options = InAConsentRegion;

        // Back is not an acceptance: the check-in popup stays away, and the next start asks again.
        player.Restart().WaitFor("GDPRLayer").Back().Wait(5);
        Assert.False(player.Sees(CheckInPopup));
        player.Restart().WaitFor("GDPRLayer").Wait(5).Click("accept_btn").WaitFor(CheckInPopup);

        player.Restart().WaitFor(CheckInPopup).Wait(3);
        Assert.False(player.Sees("GDPRLayer"));
    }

    [Fact]
    public void A_newcomer_who_hurries_into_a_puzzle_while_the_bonus_lands_meets_the_privacy_screen_back_home()
    {
        using var player = new Player(InAConsentRegion);

        player.WaitFor("TutorialLayer").Click("Skip").Wait(1).ClickText("Claim");
        player.OpenPuzzleSettings().ChooseAndStart(pieces: 12).Wait(5);
        // The screen must not break into a puzzle; it waits for the return home.
        Assert.False(player.Sees("GDPRLayer"));

        player.Click("battleSettingBtn").Click("PauseRoot/exitBtn").WaitFor("GDPRLayer").Click("accept_btn").WaitUntilGone("GDPRLayer");
    }

    [Fact]
    public void The_privacy_page_still_deletes_when_the_settings_closed_as_it_opened()
    {
        using var player = Player.PastTheTutorial(Tablet).Click("setting");
        Vector2 button = player.PointOn("privacy");

        // Back arrives between the press and the release on the privacy button, so the settings
        // close just as the page opens. Deleting must then work without them.
        player.Press(button).Game.Input.PressBack();
        player.Release().WaitUntilGone("SettingLayer").Click("delete_btn").Click("confirm_btn").Wait(1.5);

        Assert.NotNull(player.Game.Stage.ExitRequest);
    }

    [Fact]
    public void After_deleting_the_data_the_next_start_is_a_newcomers()
    {
        using var player = Player.PastTheTutorial(InAConsentRegion);
        Unlock(6);
        // Leaves something to delete: an unlocked package and a board with a placed piece.
        player.StartPuzzle(pieces: 12).DragHome(piece: 5).Restart().ReachHome();

        player.Click("setting").Click("privacy").WaitFor("PrivacyPage").Click("delete_btn").Click("confirm_btn").Wait(1.5);
        Assert.NotNull(player.Game.Stage.ExitRequest);

        player.Restart().WaitFor("TutorialLayer").Wait(5);
        Assert.Equal(0, Coins);
        // Even in a consent region the tutorial comes first, and the privacy screen waits until
        // its reward is claimed.
        Assert.False(player.Sees("GDPRLayer") || DataManager.Instance.MainDataBase["6"].IsUnlocked);
        player.Click("Skip").Wait(1).ClickText("Claim").WaitFor("GDPRLayer").Wait(1).Click("accept_btn");

        // The old board is still on the disk, but nothing leads to it.
        player.Restart().ReachHome().OpenPuzzleSettings().ChooseAndStart(pieces: 12);
        Assert.Empty(player.Board.PlacedPieces);
    }

    [Fact]
    public void The_exit_after_deleting_the_data_writes_none_of_it_back()
    {
        using var player = Player.PastTheTutorial(Tablet);
        string folder = player.Game.DataPath;
        player.Click("setting").Click("privacy").WaitFor("PrivacyPage").Click("delete_btn").Click("confirm_btn").Wait(1.5);
        Assert.NotNull(player.Game.Stage.ExitRequest);
        // Read before quitting, so that anything which the exit saves would show as a difference.
        string preferences = File.ReadAllText(Path.Combine(folder, "preferences.json"));

        player.Game.Quit();

        Assert.False(File.Exists(Path.Combine(folder, "events.jsonl")));
        Assert.Equal(preferences, File.ReadAllText(Path.Combine(folder, "preferences.json")));
        // Equality alone would also hold if the old preferences had never been deleted.
        Assert.Equal("{}", preferences);
    }
}
