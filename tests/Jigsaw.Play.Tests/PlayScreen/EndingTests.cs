/*
 * Covers the stretch between the last piece and the completion screen, including quitting, leaving
 * and an advertisement in between. Each test solves or continues a puzzle through a Player, then
 * checks the stored coins and records, the parameters of the play screen or the materials of the
 * pieces. Restart ends the running game and starts it again on the same profile, which shows what
 * had been saved by then.
 */
using static Jigsaw.Play.Tests.PlayScreen.PlaySteps;

namespace Jigsaw.Play.Tests.PlayScreen;

public sealed class EndingTests
{
    [Fact]
    public void Quitting_right_after_the_last_piece_loses_neither_the_picture_nor_its_coins()
    {
        using var player = Player.PastTheTutorial();
        // Worked out before play: the coins held now plus the reward for 12 pieces.
        int coins = Store.GetIntForKey("gold") + GameControl.GetInstance().LevelCoinDict[12];
        player.StartPuzzle().Solve().Restart().ReachHome();
        // After the restart the solved puzzle is still listed as in progress; continuing it leads
        // straight to the completion screen, which pays and clears the record.
        Assert.NotNull(ProgressRow);

        player.ContinuePuzzle().WaitForCompletion().Restart().ReachHome();

        Assert.Equal(coins, Store.GetIntForKey("gold"));
        Assert.Equal(0, UserDataManager.GetInstance().GetAllPuzzleData().Single().HighCount);
        Assert.Null(ProgressRow);
        Assert.False(HasRecord);
    }

    [Fact]
    public void Leaving_by_the_pause_panel_as_the_last_piece_lands_goes_home_without_an_error()
    {
        using var player = Player.PastTheTutorial();
        // The ending begins a few frames after the landing; one of these exits comes in the very frame of it.
        for (int frames = 0; frames < 12; frames++)
        {
            player.StartPuzzle().SolvePart(leave: 1);
            int last = player.Board.ShownTrayPieces[0];
            player.Carry(last, player.Board.HomeOf(last)).Release();
            // One click may not open the panel, so the button is pressed until the exit shows.
            while (!player.Sees("PauseRoot/exitBtn"))
                player.Click("battleSettingBtn");
            Vector2 exit = player.PointOn("PauseRoot/exitBtn");

            // Half a frame is taken off so the click falls between two frames and not on the
            // border of one: a count of 3 waits 2.5 frames.
            player.Wait((frames - 0.5) / Clock.FramesPerSecond).ClickAt(exit).Wait(1);

            Assert.True(player.CanReach("UpperBar/setting"));
        }
    }

    [Fact]
    public void A_continued_puzzle_offers_stars_only_at_a_piece_count_that_was_not_finished_before()
    {
        using var player = Player.PastTheTutorial();
        player.StartPuzzle().Solve().WaitForCompletion();

        // Only 12 pieces were finished before, so continuing at 12 offers no stars, while 48
        // pieces of the same picture still offer their full prize.
        Assert.Equal(0, StarsOnContinuing(pieces: 12));
        Assert.Equal(GameControl.GetInstance().LevelPrizeDict[48], StarsOnContinuing(pieces: 48));

        int StarsOnContinuing(int pieces)
        {
            player.Restart().ReachHome().StartPuzzle(pieces).Pause().Click("PauseRoot/exitBtn").ContinuePuzzle();
            return PlayView.layerParam.startGift;
        }
    }

    [Fact]
    public void An_interstitial_comes_before_the_completion_screen_and_adds_no_time()
    {
        const int CoolDownSeconds = 100;
        using var player = Player.PastTheTutorial(new() { Settings = new() { InterstitialCards = true } });
        // The first puzzle is played to its end, and the second is left open for the cool-down, so
        // that an interstitial is due when it is solved.
        player.StartPuzzle().Solve().ClaimReward().LeaveCompletion().ReachHome().StartPuzzle(picture: 1).Wait(CoolDownSeconds);
        // The time is read before the interstitial appears; finding the same text on the
        // completion screen shows that the card added nothing.
        string clock = BattleLayer.ClockText(player.Solve().Board.Seconds);

        Assert.False(player.WaitFor("InterstitialCard").Sees("ResultPicture"));

        Assert.Contains(player.WaitForCompletion().VisibleTexts, text => text.Contains(clock));
        Assert.Equal(2, UserDataManager.GetInstance().GetAllPuzzleData().Count);
    }

    [Fact]
    public void Without_its_record_a_large_puzzle_starts_anew_with_twelve_pieces_and_their_reward()
    {
        using var player = Player.PastTheTutorial();
        // Asks to continue a puzzle of 432 pieces for which no progress was stored, so the game
        // has to fall back to a new one with 12.
        GameUIManager.GetInstance().OpenView<LoadBigImageLayer>(
            new LoadBigImageLayerParam(Player.FirstPackage, 0, 432, ImageGameType.Progress, StartPosition.progressing));

        player.WaitFor(nameof(BattleLayer)).WaitForBoard();

        GameControl prizes = GameControl.GetInstance();
        Assert.Equal(12, player.Board.TrayPieces.Length);
        Assert.Equal((prizes.LevelCoinDict[12], prizes.LevelPrizeDict[12]),
            (PlayView.layerParam.coinGift, PlayView.layerParam.startGift));
    }

    [Fact]
    public void The_finished_picture_stays_without_cuts_behind_the_rating_prompt()
    {
        using var player = Player.PastTheTutorial();

        player.StartPuzzle().Solve().WaitForText(LocalizationHelper.GetInstance().GetText("z_NextTime"));

        List<BlockItem> pieces = GameControl.GetInstance().mLiveBlocks;
        // Zero or less means that neither the cut line nor the relief is drawn, and all twelve
        // pieces have to reach that.
        Assert.Equal(12, pieces.Count(piece => piece.GetBlockMaterial().GetFloat(PieceTemplate.CutLine) <= 0));
        Assert.Equal(12, pieces.Count(piece => piece.GetEmbossmentMaterial().GetFloat(PieceTemplate.ReliefAlpha) <= 0));
    }
}
