/*
 * Plays whole puzzles through a Player and reads the outcome from the game's singletons: gold,
 * saved progress, the current part and the number of finishes. Every test makes its own player,
 * drives it by chained calls and disposes of it at the end.
 */
using Jigsaw.Services.Launching;

namespace Jigsaw.Play.Tests.Puzzle;

public sealed class SolvingTests
{
    [Theory]
    [InlineData(12, ScreenShape.Tall, false, true, false)]
    [InlineData(48, ScreenShape.Phone, true, true, false)]
    [InlineData(63, ScreenShape.Tablet, false, false, false)]
    [InlineData(108, ScreenShape.Tall, true, false, false)]
    [InlineData(192, ScreenShape.Tablet, false, true, true)]
    [InlineData(300, ScreenShape.Phone, true, false, true)]
    [InlineData(432, ScreenShape.Tablet, false, false, true)]
    [InlineData(432, ScreenShape.Phone, false, false, false)]
    public void A_puzzle_is_solved_with_the_pointer_and_paid_once(int pieces, ScreenShape screen, bool square, bool rotation, bool inParts)
    {
        using Player player = Player.PastTheTutorial(new() { Screen = screen });
        // Worked out before play, so that a missing reward and one paid twice both break the
        // equality.
        int coins = EconomicSystem.Instance.GetGoldCount() + GameControl.GetInstance().LevelCoinDict[pieces];

        player.StartPuzzle(pieces, square, rotation, inParts).Solve().ClaimReward().LeaveCompletion().Wait(3);

        Assert.Equal(coins, EconomicSystem.Instance.GetGoldCount());
        Assert.Empty(UserDataManager.GetInstance().GetAllProgressData());
    }

    [Fact]
    public void Quick_hints_and_a_regained_focus_change_the_part_only_once_and_leave_the_board_locked_meanwhile()
    {
        using Player player = Player.PastTheTutorial().StartPuzzle(192, inParts: true).SolvePart(leave: 2);

        // The point is read once, so both clicks hit the same pixel. With two pieces left, two
        // hints use up the part.
        Vector2 hint = player.PointOn("noticeBtn");
        player.ClickAt(hint).ClickAt(hint).Wait(0.25);
        // Six absences fall within the change of part, and the board must stay locked after each.
        for (int glance = 0; glance < 6; glance++)
            Assert.False(player.LeaveFor(TimeSpan.FromSeconds(1)).Wait(0.2).Board.IsReady);
        player.WaitForBoard();

        // A second change would give part 2. The new part has all its 48 pieces in the tray.
        Assert.Equal((1, 48, 0), (CustomParam.partIndex, player.Board.TrayPieces.Length, player.Board.PlacedPieces.Length));
    }

    [Fact]
    public void A_regained_focus_neither_repeats_the_ending_nor_unlocks_it()
    {
        using Player player = Player.PastTheTutorial().StartPuzzle().Solve();

        player.LeaveFor(TimeSpan.FromSeconds(1)).Wait(0.3).LeaveFor(TimeSpan.FromSeconds(1)).Wait(0.3);

        // Touch must still be off and one action still counted after both absences.
        Assert.Equal((false, 1), (TouchController.canTouch, CustomParam.actionCounts));
        player.WaitForCompletion();
        Assert.Equal(1, MySdkTool.GetInstance().FinishGameCount);
    }
}
