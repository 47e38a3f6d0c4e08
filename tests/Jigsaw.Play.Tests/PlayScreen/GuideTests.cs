/*
 * Tests the guides that explain the tools, the rotation and the first gift: when they open, what
 * input they let through and how they end. Puzzles are started with guides on, and the tests act
 * on the board while a guide is showing or about to show. Finished guides are kept as bits in one
 * stored number, so Finished is compared with sums such as 16 + 32 = 48. xUnit creates a new
 * instance for each test case, which gives every case its own player and profile.
 */
using static Jigsaw.Play.Tests.PlayScreen.PlaySteps;

namespace Jigsaw.Play.Tests.PlayScreen;

public sealed class GuideTests : IDisposable
{
    const string Continue = "continueBtn";

    readonly Player player = Player.PastTheTutorial(new() { StartTime = Player.OrdinaryDay });

    static int Finished => Store.GetIntForKey("guide_state");

    public void Dispose() => player.Dispose();

    [Fact]
    public void The_edge_guide_holds_the_lifted_button_still_and_a_double_click_ends_it_once()
    {
        player.StartPuzzle(guides: true).Use("edgeBtn").LeaveFor(TimeSpan.FromSeconds(1)).Click("edgeBtn");
        Assert.False(CustomParam.isOnlyShowEdge);

        // The position is taken first, because the button may be gone by the second click.
        Vector2 button = player.PointOn(Continue);
        player.ClickAt(button).ClickAt(button).WaitForBoard();
        // The guide leaves the edge filter on: of 12 pieces, the 10 at the edge stay in the tray.
        // Had the second click counted too, the filter would be off again.
        Assert.Equal((8, 10), (Finished, player.Board.TrayPieces.Length));
        Assert.False(player.Sees("edgeBtn/RedPoint"));

        Assert.Equal(12, player.Use("edgeBtn").Board.TrayPieces.Length);
    }

    /// <summary>
    /// The number is the bit of the other button's guide. It is stored once Continue can be used,
    /// and the guide's own bit follows on leaving, so both cases end at 48.
    /// </summary>
    [Theory]
    [InlineData("putInAllBtn", 32)]
    [InlineData("putOutAllBtn", 16)]
    public void Either_put_guide_can_be_left_after_two_clips_and_unlocks_both_buttons(string tool, int otherGuide)
    {
        player.StartPuzzle(guides: true).Use(tool).Wait(2);
        Assert.False(player.Sees(Continue));
        Assert.Equal(0, Finished);

        player.WaitFor(Continue).Wait(6);
        Assert.Equal(otherGuide, Finished);

        player.Click(Continue).Wait(3);
        Assert.Equal((48, 12), (Finished, player.Board.TrayPieces.Length));
        Assert.Empty(player.Use("putOutAllBtn").Board.TrayPieces);
        Assert.Empty(player.Use("putInAllBtn").Board.LoosePieces);
    }

    [Fact]
    public void The_rotation_guide_ignores_drags_and_a_double_tap_turns_its_piece_once_which_may_place_it()
    {
        // Three quarter turns are made, so one more brings the piece upright.
        const int OneTurnShort = 3;
        BoardView board = player.StartPuzzle(pieces: 48, rotation: true, guides: true).Board;
        int piece = board.TrayPieces.First(each => board.TurnsOf(each) == OneTurnShort);
        Vector2 home = board.HomeOf(piece);
        // Dropped on its own place the piece does not lock, since it is still turned, and the
        // guide opens on it.
        player.DragPiece(piece, home).WaitFor("Hand");

        player.Drag(home, home + new Vector2(200)).ClickAt(board.TrayCentre).Wait(0.5);
        Assert.Equal((0, OneTurnShort), (Finished, board.TurnsOf(piece)));

        // One turn makes the piece fit and places it. A second turn from the same double tap would
        // take it out of position again.
        player.ClickAt(home).ClickAt(home).Wait(1);
        Assert.Equal([piece], board.PlacedPieces);
        Assert.Equal((2, 1), (Finished, ProgressRow!.ProgressCount));
    }

    [Fact]
    public void The_rotation_guide_does_not_break_into_the_next_move()
    {
        BoardView board = player.StartPuzzle(rotation: true, guides: true).Board;
        player.Carry(board.ShownTrayPieces[0], board.Centre with { X = 1 }).Release();

        // The next piece is already held when the guide would open, so the guide has to wait until
        // it is released.
        player.Press(board.PointOf(board.ShownTrayPieces[2])).MoveTo(board.Centre, frames: 2).Wait(0.5);

        Assert.False(player.Sees("Hand"));
        Assert.True(player.Release().Sees("Hand"));
    }

    [Fact]
    public void The_rotation_guide_does_not_open_after_a_tap_turns_a_piece_in_from_the_screens_edge()
    {
        BoardView board = player.StartPuzzle(pieces: 48, rotation: true, guides: true).Board;
        // Plain on the left, with a tab there after a turn: the turn pulls it in from the edge.
        int piece = board.ShownTrayPieces.First(each => CustomParam.BlockParams[each] is var record
            && !record.HasTabFacing(Side.Left, record.QuarterTurns) && record.HasTabFacing(Side.Left, record.QuarterTurns + 1));
        int next = board.ShownTrayPieces.First(each => each != piece);

        // A quick hand on the next piece puts off the guide that the drop asks for.
        player.Carry(piece, board.Centre with { X = 0 }).Release().Press(board.PointOf(next)).Wait(0.5).Release().Wait(0.5);
        Assert.False(player.Sees("Hand"));
        float edge = board.PointOf(piece).X;
        player.Turn(piece).Wait(1);

        // The piece moved inwards when it turned, and the turn the player made alone leaves the
        // guide nothing to explain.
        Assert.True(board.PointOf(piece).X > edge);
        Assert.False(player.Sees("Hand"));
    }

    [Fact]
    public void The_rotation_guide_does_not_wait_for_a_piece_that_was_zoomed_off_the_screen()
    {
        BoardView board = player.StartPuzzle(pieces: 108, rotation: true, guides: true).Board;
        player.Carry(board.ShownTrayPieces[0], board.Centre with { X = 1 }).Release();

        // Zooming in around a point near the right edge pushes the piece at the left edge out of
        // view.
        player.Wheel(board.Centre with { X = Screen.Width - 50 }, notches: 20).Wait(2);

        Assert.True(CustomParam.CameraScale > 1);
        Assert.False(player.Sees("Hand"));
    }

    [Fact]
    public void The_first_milestone_gift_is_pointed_out_and_its_button_is_the_only_way_on()
    {
        // One star short of the first step at 50, so any puzzle that pays stars reaches it.
        Store.SetIntForKey("star", 49);
        player.StartPuzzle(guides: true).Solve().ClaimReward().WaitFor("MilestoneText");
        Assert.False(player.CanReach("exitBtn"));

        player.Click(GameUIManager.GetInstance().GetUIView<BattleOverSubLayer>()!.LayerCtrl.showmilestoneBtn)
            .WaitFor(nameof(MilestoneLayer));

        Assert.Equal(128, Finished);
        Assert.False(player.Sees("MilestoneText"));
    }

    [Fact]
    public void A_season_that_stops_on_the_completion_screen_takes_its_gift_and_the_guide_to_it_along()
    {
        Store.SetIntForKey("star", 49);
        player.StartPuzzle(guides: true).Solve().WaitForCompletion();

        // The device's clock is set back to long before the first season.
        player.Game.Time.DateShift = -TimeSpan.FromDays(20 * 365);
        player.ClaimReward().Wait(5);

        Assert.False(player.Sees("MilestoneText") || player.Sees("showmilestoneBtn"));
        player.LeaveCompletion().ReachHome();
    }

    /// <summary>
    /// Drops near the left, right and upper edges, with large and with small pieces, where the
    /// bubble has the least room.
    /// </summary>
    [Theory]
    [InlineData(12, 0.05f, 0.5f)]
    [InlineData(12, 0.95f, 0.5f)]
    [InlineData(12, 0.5f, 0.9f)]
    [InlineData(432, 0.3f, 0.84f)]
    [InlineData(432, 0.97f, 0.9f)]
    public void The_rotation_guides_bubble_stays_on_the_screen_and_off_its_piece(int pieces, float x, float y)
    {
        int piece = player.StartPuzzle(pieces, rotation: true, guides: true).Board.ShownTrayPieces[0];

        player.DragPiece(piece, Screen.Size * new Vector2(x, y)).WaitFor("Hand");

        Rect bubble = Stage.Current.Find("RotationGuide/Text")!.WorldRect;
        Assert.True(Camera.View.Contains(bubble.Min) && Camera.View.Contains(bubble.Max));
        // Growing the bubble by half a block keeps it that far from the piece's centre, so it does
        // not cover the body of the piece.
        Assert.False(bubble.Grown(CustomParam.BlockSize.X / 2).Contains(player.Board.ObjectOf(piece).WorldPosition.XY()));
    }
}
