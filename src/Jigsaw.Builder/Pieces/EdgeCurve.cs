namespace Jigsaw.Builder.Pieces;

/// <summary>The line along which the die cuts one side of a piece.</summary>
public static class EdgeCurve
{
    const int StepsPerArc = 24;

    // Chains of cubic arcs, with x running clockwise along the side and y pointing out of the piece. The shoulders dip into the
    // piece, which leaves room for a real neck although the head must stay within a quarter of a cell. Both leave their corners
    // level, so that any two sides meet at a right angle.
    static readonly Vector2[] RoundTab =
    [
        new(0, 0),
        new(0.13f, 0), new(0.25f, -0.062f), new(0.360f, -0.054f),
        new(0.435f, -0.048f), new(0.447f, 0.000f), new(0.412f, 0.050f),
        new(0.388f, 0.084f), new(0.356f, 0.112f), new(0.368f, 0.162f),
        new(0.380f, 0.212f), new(0.440f, 0.238f), new(0.504f, 0.237f),
        new(0.568f, 0.236f), new(0.627f, 0.205f), new(0.635f, 0.154f),
        new(0.642f, 0.108f), new(0.610f, 0.080f), new(0.588f, 0.047f),
        new(0.556f, -0.001f), new(0.570f, -0.042f), new(0.642f, -0.047f),
        new(0.750f, -0.054f), new(0.87f, 0), new(1, 0),
    ];

    static readonly Vector2[] LeaningTab =
    [
        new(0, 0),
        new(0.12f, 0), new(0.23f, -0.036f), new(0.335f, -0.040f),
        new(0.412f, -0.043f), new(0.424f, 0.006f), new(0.386f, 0.052f),
        new(0.360f, 0.083f), new(0.322f, 0.108f), new(0.330f, 0.158f),
        new(0.338f, 0.208f), new(0.398f, 0.234f), new(0.466f, 0.232f),
        new(0.538f, 0.230f), new(0.604f, 0.194f), new(0.612f, 0.140f),
        new(0.618f, 0.098f), new(0.590f, 0.070f), new(0.570f, 0.036f),
        new(0.540f, -0.015f), new(0.556f, -0.062f), new(0.634f, -0.066f),
        new(0.750f, -0.072f), new(0.86f, 0), new(1, 0),
    ];

    /// <summary>
    /// Points along a side (0 up, 1 right, 2 down, 3 left), clockwise, for a cell from (0, 0) at the top left to (1, 1).
    /// </summary>
    public static IEnumerable<Vector2> OnSide(int side, int code) => Profile(code).Select(point => side switch
    {
        0 => new Vector2(point.X, -point.Y),
        1 => new Vector2(1 + point.Y, point.X),
        2 => new Vector2(1 - point.X, 1 + point.Y),
        _ => new Vector2(-point.Y, 1 - point.X),
    });

    static IEnumerable<Vector2> Profile(int code) => code switch
    {
        PieceShape.Flat => [Vector2.Zero, Vector2.UnitX],
        1 => Flatten(RoundTab),
        2 => Flatten(LeaningTab),
        // A blank is its neighbour's tab: the same line, walked the other way and seen from the other side.
        3 or 4 => Profile(PieceShape.Opposite(code)).Reverse().Select(point => new Vector2(1 - point.X, -point.Y)),
        _ => throw new ArgumentOutOfRangeException(nameof(code), code, "An edge code is 0 to 4."),
    };

    static IEnumerable<Vector2> Flatten(Vector2[] chain)
    {
        yield return chain[0];
        for (int arc = 0; arc + 3 < chain.Length; arc += 3)
        {
            for (int step = 1; step <= StepsPerArc; step++)
            {
                float t = (float)step / StepsPerArc, u = 1 - t;
                yield return u * u * u * chain[arc] + 3 * u * u * t * chain[arc + 1]
                    + 3 * u * t * t * chain[arc + 2] + t * t * t * chain[arc + 3];
            }
        }
    }
}
