/*
 * Plays puzzles part way, restarts the game and checks when the home tab offers the latest one on
 * a card. Progress is stored before each restart, and the card is looked for after ReachHome. The
 * tests fix when it resumes a puzzle, when it goes away and when it stays away.
 */
namespace Jigsaw.Lobby.Tests.MyPuzzles;

public sealed class RecentCardTests
{
    const string Card = "continue_image";

    [Fact]
    public void The_card_resumes_the_puzzle_saved_last()
    {
        using var player = Player.PastTheTutorial();
        Assert.False(player.Sees(Card));
        player.PlayAndLeave(picture: 0, 1).PlayAndLeave(picture: 2, 4, 5).Restart().ReachHome();
        Assert.True(player.SeesText("2/12"));

        player.Click("play_btn").WaitForResumedBoard();

        // Pieces 4 and 5 belong to picture 2, so picture 0, saved earlier, was not the one
        // resumed.
        Assert.Equal([4, 5], player.Board.PlacedPieces);
        Assert.False(player.LeavePuzzle().Sees(Card));
    }

    [Fact]
    public void The_card_stays_on_the_home_tab_for_a_while_and_comes_once_for_each_new_progress()
    {
        using var player = Player.PastTheTutorial().WithPuzzlesInProgress(2).Restart().ReachHome();
        var card = (RecentProgressLayerCtr)GameUIManager.GetInstance().GetUIView<RecentProgressLayer>()!.CtrlBase;
        Sprite preview = card.preview.Sprite!;

        Assert.False(player.Click("Button_down/gallery").Sees(Card));
        Assert.True(player.Click("Button_down/home").Sees(Card));
        Assert.False(player.Wait(12.5).Click("Button_down/home").Sees(Card));
        Assert.True(preview.IsDestroyed);

        // Nothing was played since the card was last shown, so a restart alone must not bring it
        // back.
        Assert.False(player.Restart().ReachHome().Sees(Card));
        Assert.True(player.WithPuzzlesInProgress(1).Restart().ReachHome().SeesText("1/432"));
        Assert.False(player.Click("continue_image/close_btn").Sees(Card));
    }

    [Fact]
    public void An_older_puzzle_is_not_offered_once_the_last_one_is_finished()
    {
        using var player = Player.PastTheTutorial().WithPuzzlesInProgress(2);
        // With 432 of 432 pieces placed, the latest puzzle is finished, while the other one is
        // still in progress.
        UserDataManager.GetInstance().SetProgressData(new("2_0", "2", 0, 432, 432, 0, 1, 2, 1));

        Assert.False(player.Restart().ReachHome().Sees(Card));
    }
}
