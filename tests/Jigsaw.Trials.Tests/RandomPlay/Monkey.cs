namespace Jigsaw.Trials.Tests.RandomPlay;

/// <summary>
/// A player who does anything at any moment, mostly to things that answer and often before the last animation is over.
/// Now and then it comes to its senses, to show that the puzzle can still be solved and home can still be reached.
/// </summary>
sealed partial class Monkey(Session session)
{
    const int InputsBetweenWalksHome = 200;

    readonly Targets targets = new(session);

    HeadlessGame Game => session.Game;

    Player Player => session.Player;

    public void Play(int inputs)
    {
        if (session.StartsPlayed)
            BuildAPast();

        using var window = new ResizableWindow();
        for (int input = 1; input <= inputs; input++)
        {
            ChooseInput(window)();
            session.Step(ChoosePause());
            session.Check();

            if (session.Chance(0.002))
                window.Draw();
            if (IsAtBoard && session.Chance(0.03))
                SolvePuzzle(leave: session.Random.Next(3));
            if (input % InputsBetweenWalksHome == 0 || input == inputs)
                WalkHome();
        }
        Game.Quit();
        Assert.Empty(Game.Log.UnexpectedErrors);
    }

    Action ChooseInput(ResizableWindow window)
    {
        (double Weight, Action Give)[] inputs =
        [
            (IsAtBoard ? 20 : 50, () => Click(targets.ToClick())),
            (6, () => Click(lastClicked)),
            (4, () => Click(targets.Anywhere())),
            (8, () => Drag(targets.ToDrag())),
            (2, () => Drag(targets.ToClick())),
            (IsAtBoard ? 40 : 0, HandlePiece),
            (2, () => Hold(targets.ToClick())),
            (1, UseTwoFingers),
            (6, TurnWheel),
            (5, PressBack),
            (1.5, Leave),
            (0.3, () => Resize(window)),
            (0.8, ChangeDate),
            (OffersSeasonLeftovers ? 5 : 0.3, Restart),
            (0.2, SwitchNetwork),
        ];
        double draw = session.Random.NextDouble() * inputs.Sum(input => input.Weight);
        return inputs.First(input => (draw -= input.Weight) < 0).Give;
    }

    // What a season left unpaid must stay owed through a quit while it is offered, and through one after that.
    static bool OffersSeasonLeftovers => Session.Shows<MilestoneOverLayer>() || Session.Shows<BounsBankPopLayer>();

    /// <summary>In frames. After none, the next input arrives in the same frame, as it does when the machine stutters.</summary>
    int ChoosePause() => session.Random.Next(100) switch
    {
        < 10 => 0,
        < 60 => session.Random.Next(1, 11),
        < 90 => session.Random.Next(11, 45),
        < 98 => session.Random.Next(45, 150),
        _ => session.Random.Next(150, 420),
    };

    /// <summary>Savings, stars, and a few pictures that have been begun or finished.</summary>
    void BuildAPast()
    {
        UserFileData store = UserFileData.GetInstance();
        store.SetBoolForKey("IsNeedTutorial", false);
        store.SetBoolForKey("IsClaimTutorialBonus", true);
        store.SetIntForKey(UserFileKey.user_gold, session.Pick([0, 160, 400, 5000]));
        for (int popups = 0; popups < 2; popups++)
        {
            session.Wait(3);
            WalkHome();
        }
        SeasonStore.Stars = session.Random.Next(1300);

        for (int picture = 0; picture < 2; picture++)
        {
            session.Note($"begin picture {picture}");
            Player.OpenPuzzleSettings(picture: picture).ChooseAndStart(pieces: 12, rotation: session.Chance(0.3));
            SolvePuzzle(leave: session.Pick([0, 1, 6]));
            WalkHome();
        }
        session.Restart(TimeSpan.FromDays(session.Pick([0, 1, 30])));
    }
}
