using SkiaSharp;

namespace Jigsaw.Builder.Pieces;

/// <summary>Draws the one-channel atlases that give pieces their outline.</summary>
public static class PieceMasks
{
    public const int MaskSize = 512;
    public const int MasksPerRow = 4;
    public const int MasksPerAtlas = MasksPerRow * MasksPerRow;
    public const int JigsawAtlasCount = 11;

    /// <summary>Pixels by which a mask outgrows the cut: two soft edges that merely touched would let the table show through.</summary>
    public const float Overlap = 1.5f;

    /// <summary>The piece's cell in pixels; the margin around it holds the tabs.</summary>
    public const float CellSize = MaskSize * 2 / 3f;

    /// <summary>Every shape once, in one of its turns, then turned copies until the last atlas is full.</summary>
    public static IReadOnlyList<PieceShape[]> JigsawAtlases { get; } =
    [
        .. PieceShape.All.OrderBy(shape => !IsFirstOfItsTurns(shape)).Take(JigsawAtlasCount * MasksPerAtlas).Chunk(MasksPerAtlas),
    ];

    public static IReadOnlyList<PieceShape[]> SquareAtlases { get; } = [new PieceShape[MasksPerAtlas]];

    /// <summary>Where an atlas holds its mask of that index, counted row by row from the top left.</summary>
    public static SKRectI Area(int index) =>
        SKRectI.Create(index % MasksPerRow * MaskSize, index / MasksPerRow * MaskSize, MaskSize, MaskSize);

    /// <summary>The cut along one side in the pixels of a mask.</summary>
    public static IEnumerable<Vector2> Cut(int side, int code) =>
        EdgeCurve.OnSide(side, code).Select(point => point * CellSize + new Vector2((MaskSize - CellSize) / 2));

    public static SKBitmap DrawAtlas(IReadOnlyList<PieceShape> shapes)
    {
        var atlas = new SKBitmap(MasksPerRow * MaskSize, MasksPerRow * MaskSize, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(atlas);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = 2 * Overlap,
            StrokeJoin = SKStrokeJoin.Miter,
        };
        canvas.Clear();
        for (int i = 0; i < shapes.Count; i++)
        {
            using var outline = Outline(shapes[i], Area(i).Location);
            canvas.DrawPath(outline, paint);
        }
        return atlas;
    }

    static SKPath Outline(PieceShape shape, SKPoint origin)
    {
        var points = shape.Sides.SelectMany((code, side) => Cut(side, code).Skip(1));
        using var path = new SKPathBuilder();
        path.AddPoly([.. points.Select(point => origin + new SKPoint(point.X, point.Y))], close: true);
        return path.Detach();
    }

    static bool IsFirstOfItsTurns(PieceShape shape) => Enumerable.Range(1, PieceShape.SideCount - 1)
        .All(quarters => string.CompareOrdinal(shape.Name, shape.TurnedAnticlockwise(quarters).Name) <= 0);
}
