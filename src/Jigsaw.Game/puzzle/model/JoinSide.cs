namespace Jigsaw.Game.Puzzle.Model;

/// <summary>The sides on which a piece can be joined, in the order in which <see cref="BlockParam.dirNeighbors"/> is saved.</summary>
public static class JoinSide
{
    public const int Above = 0, Below = 1, Left = 2, Right = 3;
    public const int Count = 4;

    public static int Opposite(int side) => side ^ 1;

    /// <summary>The side on which a cell this many columns and rows away lies; null unless it is the very next one.</summary>
    public static int? Towards(int columns, int rows) => (columns, rows) switch
    {
        (0, 1) => Above,
        (0, -1) => Below,
        (-1, 0) => Left,
        (1, 0) => Right,
        _ => null,
    };

    /// <summary>What to add to a cell's index to reach the cell on that side, in the current grid.</summary>
    public static int IndexStep(int side) => side switch
    {
        Above => CustomParam.MaxCol,
        Below => -CustomParam.MaxCol,
        Left => -1,
        _ => 1,
    };
}
