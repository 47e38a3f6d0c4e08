namespace Jigsaw.Play.Tests.Puzzle;

/// <summary>Steps and checks that the tests of the board share.</summary>
static class PuzzleSteps
{
    /// <summary>
    /// Drops pieces beside their cells, all by the same number of cells, so that neighbours join without being placed.
    /// </summary>
    public static Player JoinAside(this Player player, Vector2 cellsAway, params IEnumerable<int> pieces)
    {
        foreach (int piece in pieces)
            player.DragPiece(piece, player.Board.HomeOf(piece) + cellsAway * player.Board.CellSide).TurnUpright(piece);
        return player;
    }

    public static void AssertNear(Vector2 expected, Vector2 actual, float pixels = 0.5f) =>
        Assert.True(Vector2.Distance(expected, actual) <= pixels, $"Expected {expected}, but it is at {actual}.");

    /// <summary>The tray shows a run of its pieces in their order, evenly spaced, with no room for one more at either side.</summary>
    public static void AssertTrayIsTidy(this Player player)
    {
        BoardView board = player.Wait(1.5).WaitForBoard().Board;
        int[] all = board.TrayPieces, shown = board.ShownTrayPieces;
        Assert.Equal(all.Length == 0, shown.Length == 0);
        if (all.Length == 0)
            return;
        int first = Array.IndexOf(all, shown[0]);
        Assert.Equal(all.Skip(first).Take(shown.Length), shown);

        float step = 260 * CustomParam.CanvasScale * Camera.PixelsPerUnit, left = board.PointOf(shown[0]).X;
        Assert.All(shown, (piece, i) => AssertNear(new(left + i * step, board.TrayCentre.Y), board.PointOf(piece)));
        Assert.InRange(left, 0, step + 1);
        if (first > 0 || shown.Length < all.Length)
            Assert.InRange(Screen.Width - board.PointOf(shown[^1]).X, 0, step + 1);
    }
}
