/*
 * Plays random games with CsCheck, leaves each and continues it, and compares the board before and
 * after. Play carries out the generated steps, Take records the board in a Snapshot, and Leave
 * goes out by a restart or by the pause panel and comes back through one of the picture lists. The
 * samples share one player and the game's singletons, so they run on a single thread and each must
 * end at home. Settings are drawn from small ranges, while positions lean towards the edges, where
 * pieces have to be pushed back.
 */
using CsCheck;
using Jigsaw.Play.Tests.PlayScreen;

namespace Jigsaw.Play.Tests.Puzzle;

public sealed class ResumeRoundTripTests : IDisposable
{
    // Half a step of the stored position, and a little for the play-area clamp's rounding.
    const float StoredPixels = 6;

    // Edges are cut anew on resuming, so a group against the play area's edge may have to make room for a new tab.
    const float TabShare = 0.35f;

    // Gallery packages and two daily months.
    static readonly string[] Packages = ["1", "2", "11", "21", "22"];

    static readonly ImageGameType[] Lists = [ImageGameType.Progress, ImageGameType.Recent, ImageGameType.DailyProgress];

    /// <summary>
    /// Half of the draws are exactly 0 or 1, which puts many drops right on the border of the play
    /// area; the rest fall anywhere between.
    /// </summary>
    static readonly Gen<float> Edgewise = Gen.OneOf(Gen.Const(0f), Gen.Const(1f), Gen.Float[0, 1], Gen.Float[0, 1]);

    static readonly Gen<Step> Steps =
        Gen.Select(Gen.Enum<Move>(), Gen.Double[0, 1], Edgewise, Edgewise, Gen.Float[1, 3], (kind, piece, x, y, away) =>
            new Step(kind, piece, new(x, y), away));

    /// <summary>
    /// Playing in parts is taken up only above 108 pieces. Of those games about one in five first
    /// finishes a part, so that the resumed board has old pieces beside it.
    /// </summary>
    static readonly Gen<Game> Games =
        from level in Gen.Int[0, CustomParam.BlockCounts.Count - 1]
        from rotation in Gen.Bool
        from square in Gen.Bool
        from inParts in Gen.Bool
        from finishPart in Gen.Int[0, 4]
        from package in Gen.Int[0, Packages.Length - 1]
        from picture in Gen.Int[0, 9]
        from steps in Steps.Array[1, 7]
        from byRestart in Gen.Bool
        from list in Gen.Int[0, Lists.Length - 1]
        let parts = inParts && CustomParam.BlockCounts[level] > 108
        select new Game(CustomParam.BlockCounts[level], rotation, square, parts, parts && finishPart == 0,
            Packages[package], picture, steps, byRestart, Lists[list]);

    readonly Player player = Player.PastTheTutorial();

    BoardView Board => player.Board;

    public void Dispose() => player.Dispose();

    /// <summary>
    /// Hurried leaves no time for the save, Home places a piece, and Pair joins two neighbours away
    /// from their cells; Do has the details.
    /// </summary>
    enum Move { Loose, Hurried, Home, Pair, Turn, Zoom }

    /// <param name="Piece">Which of the pieces not yet placed, from 0 to 1.</param>
    /// <param name="Point">Where in the play area, from (0, 0) to (1, 1).</param>
    /// <param name="Away">How many cells from home a pair is joined.</param>
    sealed record Step(Move Kind, double Piece, Vector2 Point, float Away);

    sealed record Game(int Pieces, bool Rotation, bool Square, bool InParts, bool FinishPart, string Package, int Picture,
        Step[] Steps, bool ByRestart, ImageGameType From)
    {
        /// <summary>
        /// CsCheck prints this for a failing sample. The text a record makes by itself would show
        /// only the type of the Steps array.
        /// </summary>
        public override string ToString() =>
            $"{Pieces} pieces, rotation {Rotation}, square {Square}, parts {InParts} finished one {FinishPart}, {Package}.{Picture}, "
            + $"{(ByRestart ? "restart" : "home")}, from {From}: {string.Join(" ", Steps.Select(step => step.ToString()))}";
    }

    /// <summary>
    /// States and Turns are indexed by piece number. Points holds the loose pieces alone, since
    /// tray and placed pieces have no free position to compare.
    /// </summary>
    sealed record Snapshot(string[] States, int[] Turns, int[][] Groups, Dictionary<int, Vector2> Points);

    [Fact]
    public void Leaving_and_resuming_puts_every_piece_back_as_it_was()
    {
        Games.Sample(game =>
        {
            try
            {
                Play(game);
                Snapshot before = Take();
                Leave(game);
                Snapshot after = Take();

                // States come first: once they agree, each loose piece in the old snapshot surely
                // has a point in the new one, and the lookup below cannot miss.
                Assert.Equal(before.States, after.States);
                Assert.Equal(before.Turns, after.Turns);
                Assert.Equal(before.Groups, after.Groups);
                foreach ((int piece, Vector2 point) in before.Points)
                {
                    // With cells of 100 pixels a piece by an edge may be off by 6 + 35 = 41
                    // pixels, any other by 6.
                    float allowed = StoredPixels + (IsByAnEdge(before, piece) ? TabShare * Board.CellSide : 0);
                    Assert.True(Vector2.Distance(point, after.Points[piece]) <= allowed,
                        $"Piece {piece} was at {point}, and came back at {after.Points[piece]}.");
                }
            }
            finally
            {
                // Runs after a failure too, as CsCheck goes on to try simpler games with the same
                // player.
                player.Restart().ReachHome();
            }
        }, iter: 60, threads: 1, print: game => game.ToString());
    }

    void Play(Game game)
    {
        player.StartPuzzle(game.Pieces, game.Square, game.Rotation, game.InParts, game.Package, game.Picture);
        if (game.FinishPart)
            player.SolvePart().WaitForBoard();
        foreach (Step step in game.Steps)
            Do(step);
        // Lets the last move settle, above all a hurried one, so that the first snapshot does not
        // catch a piece on its way.
        player.Wait(0.5).WaitForBoard();
    }

    void Do(Step step)
    {
        // MaxBlockCount is the number of pieces in the current part, and the placed ones are left
        // out. With fewer than three left the step does nothing, which keeps the steps from
        // playing the puzzle to its end.
        int[] unplaced = [.. Enumerable.Range(0, CustomParam.MaxBlockCount).Except(player.WaitForBoard().Board.PlacedPieces)];
        if (unplaced.Length < 3)
            return;
        // The share becomes an index: 0.5 of 12 pieces gives (int)5.5 = 5, and 1 gives the last
        // piece.
        int piece = unplaced[(int)(step.Piece * (unplaced.Length - 1))];
        Rect area = PlayArea();
        Vector2 point = area.Min + step.Point * area.Size;
        switch (step.Kind)
        {
            case Move.Loose:
                player.DragPiece(piece, point);
                break;
            case Move.Hurried:
                // The next move starts while this one's save still waits.
                player.Carry(piece, point).Release().Wait(0.05);
                break;
            case Move.Home:
                // Zoomed in, the cell may lie off the screen, and the piece go back into the tray.
                player.DragPiece(piece, Board.HomeOf(piece));
                // A turned piece does not snap, so it is first dropped, then turned upright, then
                // dropped on its cell again.
                if (IsLoose(piece) && Board.TurnsOf(piece) != 0)
                    player.TurnUpright(piece);
                if (IsLoose(piece))
                    player.DragPiece(piece, Board.HomeOf(piece));
                break;
            // For a piece in the tray the guard fails, no other case matches, and the step does
            // nothing.
            case Move.Turn when !Board.IsInTray(piece):
                player.Turn(piece);
                break;
            case Move.Zoom:
                // Away runs from 1 to 3, so the wheel turns by -4 to 4 notches and 2 leaves the
                // zoom as it is.
                player.Wheel(point, (step.Away - 2) * 4).Wait(0.6);
                break;
            case Move.Pair:
                // The partner is the right neighbour or, in the last column, the left one, so both
                // are always in the same row.
                int partner = piece % CustomParam.MaxCol < CustomParam.MaxCol - 1 ? piece + 1 : piece - 1;
                // A placed partner cannot be moved, and a piece already in a group would drag the
                // others along.
                if (Board.PlacedPieces.Contains(partner) || Board.Groups.Any(group => group.Contains(piece) || group.Contains(partner)))
                    break;
                // The half of the play area that holds the point decides the direction. At least
                // one cell away on both axes, the pair joins without snapping into place.
                Vector2 away = new(step.Point.X < 0.5f ? -step.Away : step.Away, step.Point.Y < 0.5f ? -step.Away : step.Away);
                foreach (int one in new[] { piece, partner })
                {
                    player.DragPiece(one, Board.HomeOf(one) + away * Board.CellSide);
                    // A piece dropped over the tray has gone back into it and cannot be turned
                    // there.
                    if (IsLoose(one))
                        player.TurnUpright(one);
                }
                break;
        }
    }

    bool IsLoose(int piece) => Board.LoosePieces.Contains(piece);

    void Leave(Game game)
    {
        if (game.ByRestart)
            player.Restart().ReachHome();
        else
            player.Pause().Click("PauseRoot/exitBtn").ReachHome();
        player.ContinuePuzzle(game.Package, game.Picture, game.From).Wait(1).WaitForBoard();
    }

    Snapshot Take()
    {
        int[] placed = Board.PlacedPieces, loose = Board.LoosePieces;
        IEnumerable<int> all = Enumerable.Range(0, CustomParam.MaxBlockCount);
        string[] states = [.. all.Select(piece => placed.Contains(piece) ? "placed" : loose.Contains(piece) ? "loose" : "tray")];
        return new(states, [.. all.Select(Board.TurnsOf)], Board.Groups, loose.ToDictionary(piece => piece, UnzoomedPoint));
    }

    // A resumed board is not zoomed.
    static Vector2 UnzoomedPoint(int piece) =>
        Camera.WorldToScreen(GameControl.GetInstance().GetBlockItemByBlockIndex(piece)!.GetPos().XY());

    // Between the screen's sides, the title bar and the tray.
    Rect PlayArea()
    {
        // Top line and tray are sorted by height, so the rectangle comes out right whichever is
        // the larger.
        float top = Camera.WorldToScreen(new(0, CustomParam.upLine)).Y, tray = Board.TrayCentre.Y;
        (float low, float high) = (MathF.Min(top, tray), MathF.Max(top, tray));
        // One cell is taken off the upper end, so Max.Y lies a whole cell below the higher line.
        // IsByAnEdge counts on that and adds no margin there.
        return new(new(0, low), new(Screen.Width, high - low - Board.CellSide));
    }

    bool IsByAnEdge(Snapshot board, int piece)
    {
        Rect area = PlayArea();
        float margin = Board.CellSide;
        // A group moves as one, so if a single member is near an edge all of them may have
        // shifted. A piece without a group counts as a group of its own.
        int[] group = board.Groups.FirstOrDefault(group => group.Contains(piece)) ?? [piece];
        return group.Select(member => board.Points[member]).Any(point =>
            point.X < margin || point.X > Screen.Width - margin || point.Y < area.Min.Y + margin || point.Y > area.Max.Y);
    }
}
