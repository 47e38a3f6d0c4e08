/*
 * Exercises the prototype's grid coordinates and its JigsawCore without the play screen. The core
 * is a singleton, so the test sets its data, grid size and sense range before CreateGame, then
 * moves pieces through the click and release calls.
 */
using Jigsaw.Game.Puzzle.Model.Prototype;

namespace Jigsaw.Play.Tests.Puzzle;

public sealed class GridPrototypeTests
{
    /// <summary>
    /// A half goes to the even neighbour: 2.5 and 1.5 both become 2, while 3.5 becomes 4.
    /// </summary>
    [Fact]
    public void Halves_round_to_the_even_cell() =>
        Assert.Equal([new(2, 2), new(2, 4)], new[] { new IntCoord2D(5, 3) * 0.5f, CoordUtiliy.ToIntCoord2D(new(2.5f, 3.5f)) });

    [Fact]
    public void A_piece_joins_its_neighbour_and_then_takes_it_along_to_the_target()
    {
        using var game = HeadlessGame.Empty();
        var panel = new SceneObject("Panel", Canvas.CreateRoot("Root", Screen.Height).Object) { Size = Screen.Size };
        JigsawData[] row = [Piece(column: 0), Piece(column: 1)];
        JigsawCore core = JigsawCore.Instance;
        (core.DataBase, core.PuzzleGrid, core.SenseRange) = ([row], 100, 20);
        core.CreateGame(panel, row.Length);

        Move(row[1], new(600, 500));
        // A perfect fit beside 600 would be 500 on this grid of 100; 505 is within the sense range
        // of 20.
        Move(row[0], new(505, 500));
        Assert.Equal([row[1]], row[0].GetMatchedNeighbors());

        // Ten off its target, the left piece still snaps to 100, and its joined neighbour must
        // arrive at 200 without being moved itself.
        Move(row[0], new(110, 100));
        Assert.All(row, piece => Assert.Equal((JigsawState.GetTargetPosition, piece.TargetPos), (piece.State, piece.AnchorPos)));

        JigsawData Piece(int column) => new()
        {
            Index = new(column, 0),
            TargetPos = new(100 + 100 * column, 100),
            State = JigsawState.InGame,
            Controller = new SceneObject("Piece", panel).Add<JigsawCtrl>(),
        };

        void Move(JigsawData piece, Vector2 to)
        {
            core.OnPuzzleClicked(piece, new(Vector2.Zero));
            core.OnPuzzleReleased(piece, new(to));
            game.Run(0.4);
        }
    }
}
