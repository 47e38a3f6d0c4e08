namespace Jigsaw.Testing;

public sealed partial class Player
{
    /// <summary>A day on which there is a daily puzzle and a season.</summary>
    public static DateTimeOffset OrdinaryDay { get; } = new(2026, 11, 10, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Someone at the home screen with nothing in the way: the tutorial and its 400 coins are behind them, and so are both guides,
    /// and the popups of the start have been closed.
    /// </summary>
    /// <param name="prepare">Changes the stored profile before the lobby opens.</param>
    public static Player PastTheTutorial(HeadlessOptions? options = null, Action<UserFileData>? prepare = null)
    {
        var player = new Player(options);
        UserFileData store = UserFileData.GetInstance();
        store.SetBoolForKey("IsNeedTutorial", false);
        store.SetBoolForKey("IsClaimTutorialBonus", true);
        store.SetIntForKey("gold", TutorialSystem.BonusGold);
        store.SetIntForKey($"GAME_GUILD_{TutorialSystem.PackageGuide}", 1);
        store.SetIntForKey($"GAME_GUILD_{TutorialSystem.DailyPuzzleGuide}", 1);
        prepare?.Invoke(store);
        return player.ReachHome();
    }

    /// <summary>Waits for the loading screen to give way to the lobby.</summary>
    public Player WaitForLobby() => Await("the lobby", () => Sees(GameDef.HomeBGLayer) && !Sees(GameDef.GameLoadingLayer));

    /// <summary>After a start: waits for the lobby, and closes the popups that greet the player.</summary>
    public Player ReachHome()
    {
        // The popups may open a second after the menu bar, and after the consent step, which looks once a second.
        const double QuietSeconds = 2;
        WaitForLobby();
        return Await("the home screen to be free", () => !Wait(QuietSeconds).CloseStartPopup());
    }

    /// <summary>Turns the home screen's grid until a package is in view, and opens it.</summary>
    public Player OpenPackage(int id)
    {
        string cell = $"Gallery/Viewport/Content/{id}";
        return Await($"package {id}", () => CanReach(cell) || Wheel("Gallery/Viewport", -1).Wait(0.3).CanReach(cell)).Click(cell);
    }

    // The privacy notice of a consent region is the one popup that Esc does not close.
    bool CloseStartPopup()
    {
        if (CanReach("UpperBar/setting"))
            return false;
        _ = CanReach("accept_btn") ? Click("accept_btn") : Back();
        return true;
    }
}
