/*
 * Checks the tray's tools, alone and mixed at random with drags, wheel turns and absences. xUnit
 * makes a new instance for each case, so each has its own player, which Dispose ends. Use is the
 * usual way to a tool: it waits for the board, clicks and checks the tray, while the random test
 * clicks without waiting.
 */
using static Jigsaw.Play.Tests.Puzzle.PuzzleSteps;

namespace Jigsaw.Play.Tests.Puzzle;

public sealed class ToolTests : IDisposable
{
    const string Hint = "noticeBtn", AllOut = "putOutAllBtn", AllIn = "putInAllBtn", EdgeFilter = "edgeBtn";

    readonly Player player = Player.PastTheTutorial();

    BoardView Board => player.Board;

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_hint_places_the_first_piece_of_the_tray_upright_also_after_one_went_back_into_it()
    {
        // Piece 3 may return to another place in the tray, so the first piece is read only
        // afterwards.
        player.StartPuzzle(rotation: true).DragPiece(3, Board.Centre).DragPiece(3, Board.TrayCentre);
        int first = Board.TrayPieces[0];

        Use(Hint);

        Assert.Equal([first], Board.PlacedPieces);
        Assert.Equal(0, Board.TurnsOf(first));
        AssertNear(Board.HomeOf(first), Board.PointOf(first));
    }

    [Theory]
    [InlineData(12)]
    [InlineData(432)]
    public void All_pieces_come_out_within_reach_and_only_loose_single_ones_go_back(int pieces)
    {
        // Piece 0 is placed, and 5 and 6 become a loose pair. Of 12 pieces, 9 stay in the tray as
        // singles.
        player.StartPuzzle(pieces).DragHome(0).JoinAside(new(0.5f, 0.5f), 5, 6);
        int[] singles = [.. Board.TrayPieces.Order()];

        Use(AllOut);
        Assert.Empty(Board.TrayPieces);
        Assert.Equal([0], Board.PlacedPieces);
        Assert.All(singles, piece => Assert.InRange(Board.ObjectOf(piece).WorldPosition.Y, -CustomParam.outlineSize.Y, CustomParam.upLine));

        Use(AllIn);
        Assert.Equal(singles, Board.TrayPieces.Order());
        // Joined pieces stay on the board when the rest go back.
        Assert.Equal([5, 6], Board.LoosePieces);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-30)]
    [InlineData(-200)]
    public void The_edge_filter_hides_the_inner_pieces_and_loses_none(int scrolledNotches)
    {
        player.StartPuzzle(108).Wheel(Board.TrayCentre, scrolledNotches).Wait(1);
        // 108 pieces lie in 12 columns and 9 rows: the remainder is the column, the quotient the
        // row. That makes 38 edge pieces. They are left in tray order, which the filter must keep.
        int[] edges = [.. Board.TrayPieces.Where(piece => piece % 12 is 0 or 11 || piece / 12 is 0 or 8)];

        Use(EdgeFilter);
        Assert.Equal(edges, Board.TrayPieces);

        Use(EdgeFilter);
        Assert.Equal(Enumerable.Range(0, 108), Board.TrayPieces.Order());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_edge_filter_ends_when_the_last_edge_piece_leaves_the_tray(bool allAtOnce)
    {
        player.StartPuzzle();
        Use(EdgeFilter);

        if (allAtOnce)
            Use(AllOut);
        else
            player.DragHome(Board.TrayPieces).AssertTrayIsTidy();

        Assert.False(CustomParam.isOnlyShowEdge);
        // In a grid of four by three only 5 and 6 are inner pieces. They must show again without
        // another click on the filter.
        Assert.Equal([5, 6], Board.TrayPieces.Order());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void After_any_hasty_mix_of_moves_and_tools_the_puzzle_can_still_be_finished(int seed)
    {
        // Both sources of chance get the seed, so that a failing case can be repeated.
        Dice.Seed(seed);
        var random = new Random(seed);
        player.StartPuzzle(48, rotation: seed % 2 == 1);
        // The filter is listed twice and so is drawn twice as often. The hint must stay last,
        // because the draw below leaves out the last entry once a piece is placed.
        Vector2[] tools = [.. new[] { AllOut, AllIn, EdgeFilter, EdgeFilter, Hint }.Select(player.PointOn)];
        for (int action = 0; action < 400; action++)
        {
            _ = random.Next(10) switch
            {
                0 or 1 => player.ClickAt(tools[random.Next(Board.PlacedPieces.Length == 0 ? tools.Length : tools.Length - 1)]),
                2 => player.Wheel(Anywhere(), random.Next(-4, 5)),
                3 => player.ClickAt(OnAPiece()),
                4 => player.Press(OnAPiece()).MoveTo(Anywhere(), 2).LeaveFor(TimeSpan.FromSeconds(1)).Release(),
                _ => player.Fling(OnAPiece(), Anywhere(), random.Next(1, 6)),
            };
            // Between 0 and 19 frames pass, so an action can begin before the last one has
            // settled.
            player.Game.Step(random.Next(20));
        }

        player.Wait(1).WaitForBoard().Wheel(Board.Centre, -30);
        // The filter would keep inner pieces out of the tray's list, and the count below would
        // miss them.
        if (CustomParam.isOnlyShowEdge)
            Use(EdgeFilter);
        player.AssertTrayIsTidy();
        // Fails on a lost piece as well as on one that is in two places.
        Assert.Equal(Enumerable.Range(0, 48), Board.TrayPieces.Concat(Board.LoosePieces).Concat(Board.PlacedPieces).Order());
        player.Solve().WaitForCompletion();

        Vector2 InTray() => Board.TrayCentre with { X = random.Next(Screen.Width) };
        Vector2 Anywhere() => random.Next(3) == 0 ? InTray() : new(random.Next(Screen.Width), random.Next(400, 1800));
        // Takes a loose piece half the time if there is one, otherwise a point in the tray. The
        // clamp keeps the press on the screen when a piece lies partly outside.
        Vector2 OnAPiece() => Board.LoosePieces is { Length: > 0 } loose && random.Next(2) == 0
            ? Vector2.Clamp(Board.PointOf(loose[random.Next(loose.Length)]), Vector2.One, new(Screen.Width - 1, 1800))
            : InTray();
    }

    void Use(string tool) => player.WaitForBoard().Click(tool).AssertTrayIsTidy();
}
