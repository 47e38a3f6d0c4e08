using System.Globalization;

namespace Jigsaw.Lobby.Tests.Seasons;

/// <summary>What a player does and owns around the seasons.</summary>
static class SeasonPlayer
{
    public const int StartCoins = TutorialSystem.BonusGold;

    /// <summary>The stars of the last step, and what all the steps pay together.</summary>
    public const int LastStep = 1150, SeasonCoins = 1400, SeasonHints = 21;

    static readonly IReadOnlyList<string> SeasonPopups =
        [GameDef.BounsBankPopLayer, GameDef.MilestoneOverLayer, GameDef.NewMilestonePopLayer];

    public static TimeSpan Month => TimeSpan.FromDays(31);

    public static int Coins => EconomicSystem.Instance.GetGoldCount();

    public static int Hints => UserFileData.GetInstance().GetIntForKey(UserFileKey.user_tips);

    /// <summary>Someone who has played before, and has these stars in the running season.</summary>
    public static Player WithStars(int stars, HeadlessOptions? options = null)
    {
        Player player = Player.PastTheTutorial(options);
        UserFileData.GetInstance().SetBoolForKey(UserFileKey.mile_first, false);
        return player.Reaches(stars);
    }

    /// <summary>Noon of a day such as "2040-05-10", in the time zone of the tests.</summary>
    public static DateTimeOffset Noon(string day) =>
        DateTimeOffset.ParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal).AddHours(12);

    public static bool Owns(string package) =>
        DataManager.Instance.TryGetImagePackageData(package, out ImagePackageData? data) && data.IsUnlocked;

    extension(Player player)
    {
        public string? Badge => player.Sees("number_bg")
            ? player.Game.Stage.FindAll<Label>().Single(label => label.Object.Name == "number_text").Text
            : null;

        /// <summary>Waits for the next popup of the seasons, passing the check-in by. Null if none comes.</summary>
        public string? NextSeasonPopup()
        {
            const int PatienceSeconds = 6;
            player.WaitForLobby();
            for (int second = 0; second < PatienceSeconds && !SeasonPopups.Any(player.Sees); second++)
            {
                if (GameUIManager.GetInstance().GetUIView<CheckInLayerView>()?.ActiveSelf() == true)
                    player.Back();
                player.Wait(1);
            }
            return SeasonPopups.SingleOrDefault(player.Sees);
        }

        /// <summary>Presses the button of the popup that must come next.</summary>
        public Player Answer(string popup)
        {
            Assert.Equal(popup, player.NextSeasonPopup());
            return player.Click(popup == GameDef.NewMilestonePopLayer ? "go_btn" : "claim_btn").WaitUntilClosed(popup);
        }

        /// <summary>Finishes the puzzle of the day, in 12 pieces, from the activities, and goes home.</summary>
        public Player PlaysTodaysDailyPuzzle()
        {
            player.Click("Button_down/event").Click("Activity").Wait(1);
            SceneObject today = AllUIOperator.Instance.GetUIOperator<DailyPuzzleUIOperator>()!.DailyPuzzle.UITransform;
            return player.Click(today).ChooseAndStart().Solve().ClaimReward().LeaveCompletion().Click("BackButton").Wait(1);
        }

        /// <summary>Quits, sets the machine's date to noon of that day, forward or back, and starts again.</summary>
        public Player RestartOn(string day)
        {
            player.Game.Quit();
            TestClock clock = player.Game.Time;
            clock.DateShift += Noon(day) - clock.GetUtcNow();
            return player.Restart();
        }

        /// <summary>Moves the clock, unnoticed by the game, to some seconds before the month ends.</summary>
        public Player SkipToMidnight(double secondsBefore)
        {
            player.Game.Time.Advance(SeasonTable.Window!.Value.TimeLeft - TimeSpan.FromSeconds(secondsBefore));
            return player;
        }
    }
}
