/*
 * Drives the board by mouse and touch: taking, snapping, joining and turning pieces, returning
 * them to the tray, scrolling and zooming. The tests act through Player and measure through Board
 * in screen pixels, where y grows upwards. JoinAside drops neighbours with the same offset from
 * their cells, so that they join without being placed, and AssertTrayIsTidy waits for the tray to
 * rest before it measures.
 */
using static Jigsaw.Play.Tests.Puzzle.PuzzleSteps;

namespace Jigsaw.Play.Tests.Puzzle;

public sealed class DraggingTests : IDisposable
{
    readonly Player player = Player.PastTheTutorial();

    BoardView Board => player.Board;

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_piece_stays_under_the_point_at_which_it_was_taken(int zoomNotches)
    {
        player.StartPuzzle(48).Wheel(Board.Centre + new Vector2(300, 100), zoomNotches);
        int piece = Board.ShownTrayPieces[2];
        Vector2 grip = new(20, -15), first = new(500, 1100), second = new(900, 1300);

        // The offset between pointer and piece must survive the drag: with the grip at (20, -15),
        // a pointer at (500, 1100) leaves the piece at (480, 1115).
        player.Press(Board.PointOf(piece) + grip).MoveTo(first, frames: 20);
        AssertNear(first - grip, Board.PointOf(piece));

        // Taken the second time on the opposite side, from the board and not the tray, so the sign
        // of the offset turns round.
        player.Release().Wait(0.5).Press(Board.PointOf(piece) - grip).MoveTo(second);
        AssertNear(second + grip, Board.PointOf(piece));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(0.17f, true)]
    [InlineData(0.19f, false)]
    public void A_piece_snaps_into_its_cell_only_from_close_by(float away, bool snaps)
    {
        player.StartPuzzle();
        // The distance is in world units and is turned into pixels here. 0.17 and 0.19 enclose the
        // snapping limit.
        Vector2 drop = Board.HomeOf(5) + new Vector2(away * Camera.PixelsPerUnit, 0);

        player.DragPiece(5, drop);

        Assert.Equal(snaps ? [5] : [], Board.PlacedPieces);
        AssertNear(snaps ? Board.HomeOf(5) : drop, Board.PointOf(5));
    }

    [Fact]
    public void One_drop_joins_two_groups_which_then_move_turn_and_snap_as_one()
    {
        player.StartPuzzle(48, rotation: true).JoinAside(new(1.5f, 1.5f), 9, 17, 11, 19);
        Assert.Equal([[9, 17], [11, 19]], Board.Groups);

        // Piece 10 lies between 9 and 11 in the same row and so touches both groups at once. The
        // offset is a tenth of a cell off theirs, which is close enough to join.
        player.JoinAside(new(1.6f, 1.5f), 10);
        Assert.Equal([[9, 10, 11, 17, 19]], Board.Groups);

        player.Turn(10);
        // Piece 19 was one cell right of and one above piece 10. A quarter turn clockwise about
        // piece 10 takes (1, 1) to (1, -1).
        AssertNear(Board.PointOf(10) + new Vector2(1, -1) * Board.CellSide, Board.PointOf(19));
        // A turned group does not snap, even when dropped exactly on its cells.
        Assert.Empty(player.DragPiece(10, Board.HomeOf(10)).Board.PlacedPieces);

        // One member is enough, as the whole group follows it home.
        player.TurnUpright(10).DragHome(Board.LoosePieces.Take(1));
        Assert.Equal([9, 10, 11, 17, 19], Board.PlacedPieces);
        Assert.All(Board.PlacedPieces, piece => AssertNear(Board.HomeOf(piece), Board.PointOf(piece)));
    }

    [Fact]
    public void A_single_piece_goes_back_into_the_tray_where_it_is_dropped_but_a_group_stays_on_the_board()
    {
        player.StartPuzzle(48).JoinAside(new(0.5f, 0.5f), 9, 10, 30);
        int[] shown = Board.ShownTrayPieces;

        // Piece 30 has no neighbour in the group and is still single. Dropped 40 pixels right of
        // the third shown piece, it must slip in just behind it.
        player.DragPiece(30, Board.PointOf(shown[2]) + new Vector2(40, 0)).AssertTrayIsTidy();
        Assert.Equal([shown[2], 30, shown[3]], Board.ShownTrayPieces[2..5]);

        player.DragPiece(9, Board.TrayCentre with { X = 1 });
        Assert.Equal([[9, 10]], Board.Groups);
        // Dropped at the far left of the tray, the group is pushed back inside the play area.
        // Piece 9 is its left one, so its centre ends about half a cell from the screen's side,
        // with some room for a tab.
        Assert.InRange(Board.PointOf(9).X, Board.CellSide * 0.49f, Board.CellSide * 0.78f);
        Assert.Equal(Camera.WorldToScreen(new(0, -CustomParam.outlineSize.Y)).Y + Board.CellSide / 2, Board.PointOf(9).Y, tolerance: 0.5);
    }

    [Fact]
    public void A_press_takes_the_piece_on_top_and_never_a_placed_one()
    {
        player.StartPuzzle().DragHome(5);
        Vector2 pile = Board.HomeOf(5), aside = Board.HomeOf(7);
        // Pieces 0 and 11 do not belong in this cell, so they stay loose on top of placed piece 5,
        // and the press takes the one dropped last.
        player.DragPiece(0, pile).DragPiece(11, pile).Drag(pile, aside);
        AssertNear(aside, Board.PointOf(11));
        AssertNear(pile, Board.PointOf(0));

        // With piece 0 gone home only the placed piece is under the press, and the drag must leave
        // it there.
        player.DragHome(0).Drag(pile, aside);
        AssertNear(pile, Board.PointOf(5));
    }

    [Fact]
    public void A_group_of_more_than_a_hundred_stays_above_placed_pieces_and_drags_without_garbage()
    {
        int[] group = [.. Enumerable.Range(0, 120)];
        // The group is the five lowest rows of 24, moved up by two. Piece 82 then lies on cell 82
        // + 48 = 130, right over the placed piece, and the smaller Z below means nearer to the
        // viewer.
        player.StartPuzzle(432).DragHome(130).JoinAside(new(0, 2), group);
        Assert.Equal([group], Board.Groups);
        Assert.True(Board.ObjectOf(82).WorldPosition.Z < Board.ObjectOf(130).WorldPosition.Z);

        // Picking up and the first frames may allocate, so they come before the counter is read.
        // The limit is 1024 bytes a frame, averaged over 50 frames on this thread.
        player.Carry(60, Board.HomeOf(60) + new Vector2(0, 300)).Wait(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        player.MoveTo(Board.HomeOf(60), frames: 50);
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / 50, 0, 1024);

        Assert.Equal([.. group, 130], player.Release().Board.PlacedPieces);
    }

    [Fact]
    public void A_sideways_drag_and_the_wheel_scroll_the_tray_from_end_to_end_without_pulling_a_piece()
    {
        player.StartPuzzle(48);
        int[] order = Board.TrayPieces;

        // From the seventh piece to the second is five slots, so the sixth piece becomes the first
        // one shown. The 20 pixels of height are too few to pull a piece out.
        player.Drag(Board.PointOf(order[6]), Board.PointOf(order[1]) + new Vector2(0, 20)).AssertTrayIsTidy();
        Assert.Equal(order[5], Board.ShownTrayPieces[0]);

        player.Wheel(Board.TrayCentre, -100).AssertTrayIsTidy();
        Assert.Equal(order[^1], Board.ShownTrayPieces[^1]);

        // Back at the start, a fling to the right must not carry the tray past its first piece.
        // The wheel over the tray must not have zoomed the board either.
        player.Wheel(Board.TrayCentre, 100).Wait(1).Fling(Board.PointOf(order[0]), Board.PointOf(order[5])).AssertTrayIsTidy();
        Assert.Equal((order[0], 1f), (Board.ShownTrayPieces[0], CustomParam.CameraScale));
        Assert.Equal(order, Board.TrayPieces);
    }

    [Fact]
    public void The_wheel_zooms_at_the_pointer_and_a_zoomed_board_pans_and_still_snaps()
    {
        player.StartPuzzle(108);
        Vector2 home = Board.HomeOf(80);

        // The third turn asks for far more than the limit, so the scale must stop there without
        // shifting the point under the pointer.
        player.Wheel(home, 1).Wheel(home, 1).Wheel(home, 30);
        Assert.Equal(CustomParam.MaxCameraScale, CustomParam.CameraScale);
        AssertNear(home, Board.HomeOf(80));

        player.Drag(Board.Centre, Board.Centre + new Vector2(-100, -80));
        AssertNear(home + new Vector2(-100, -80), Board.HomeOf(80));
        Assert.Equal([80], player.DragHome(80).Board.PlacedPieces);

        // Closing the pinch this far zooms right out, which also undoes the pan: the placed piece
        // is back where its cell was at first.
        player.Pinch(Board.Centre, fromGap: 1200, toGap: 100);
        AssertNear(home, Board.PointOf(80));
    }
}
