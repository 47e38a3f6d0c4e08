namespace Jigsaw.Builder.Pieces;

/// <summary>The edge codes of a piece's four sides: 0 is flat, 1 and 2 are tabs, 3 and 4 the blanks that take tabs 2 and 1.</summary>
public readonly record struct PieceShape(int Up, int Right, int Down, int Left)
{
    public const int Flat = 0;
    public const int CodeCount = 5;
    public const int SideCount = 4;

    /// <summary>Every combination of codes, in the order of their names.</summary>
    public static IEnumerable<PieceShape> All =>
        from up in Codes
        from right in Codes
        from down in Codes
        from left in Codes
        select new PieceShape(up, right, down, left);

    public static IEnumerable<int> Codes => Enumerable.Range(0, CodeCount);

    /// <summary>The name under which the game looks for this shape's mask.</summary>
    public string Name => $"{Up}{Right}{Down}{Left}";

    /// <summary>The codes clockwise from the top.</summary>
    public int[] Sides => [Up, Right, Down, Left];

    /// <summary>The code that the neighbour across a side has.</summary>
    public static int Opposite(int code) => code == Flat ? Flat : CodeCount - code;

    public PieceShape TurnedAnticlockwise(int quarters) =>
        quarters == 0 ? this : new PieceShape(Right, Down, Left, Up).TurnedAnticlockwise(quarters - 1);
}
