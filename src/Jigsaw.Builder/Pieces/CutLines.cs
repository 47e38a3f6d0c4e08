/*
 * Paints a transparent overlay that shows only the inner cuts of a grid, either curved like real
 * pieces or straight. Numbers lists the valid sprite numbers, and Draw turns one into a grid and a
 * style, has Cuts build a single path, and strokes that path twice for a pressed-in look. The
 * caller owns the returned bitmap.
 */
using SkiaSharp;

namespace Jigsaw.Builder.Pieces;

/// <summary>Draws the sample cuts that are laid over a picture while the player chooses the number of pieces.</summary>
public static class CutLines
{
    const int Width = 1200;
    const int Height = 900;

    /// <summary>Sprites are numbered from 1 by grid, and the square cuts start again this much higher.</summary>
    const int SquareNumberOffset = 10;

    static readonly SKColor Groove = SKColors.Black.WithAlpha(165);
    static readonly SKColor LitRim = SKColors.White.WithAlpha(150);

    /// <summary>
    /// A grid's position sets its sprite number, so reordering renumbers the sprites, and there is
    /// room for nine at most before the two ranges collide.
    /// </summary>
    static readonly IReadOnlyList<(int Columns, int Rows)> Grids = [(4, 3), (8, 6), (9, 7), (12, 9), (16, 12), (20, 15), (24, 18)];

    public static IEnumerable<int> Numbers =>
        Enumerable.Range(1, Grids.Count).Concat(Enumerable.Range(1 + SquareNumberOffset, Grids.Count));

    public static SKBitmap Draw(int number)
    {
        // Number 13 gives index 2, the 9 by 7 grid, with square cuts; 0 and 10 give index -1 and
        // throw.
        var (columns, rows) = Grids[number % SquareNumberOffset - 1];
        using var cuts = Cuts(columns, rows, square: number > SquareNumberOffset);
        var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        float thickness = 1.4f + 10f / columns;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = thickness, Color = LitRim };
        canvas.Clear();
        // The light rim lands half a thickness to the lower right; the next shift puts the groove
        // as far to the upper left, partly over it.
        canvas.Translate(thickness / 2, thickness / 2);
        canvas.DrawPath(cuts, paint);
        canvas.Translate(-thickness, -thickness);
        paint.Color = Groove;
        canvas.DrawPath(cuts, paint);
        return bitmap;
    }

    static SKPath Cuts(int columns, int rows, bool square)
    {
        const int Up = 0, Left = 3;
        // The fixed seed makes a grid's curved cuts come out the same on each call.
        var chance = new Random(columns);
        var cellSize = new Vector2((float)Width / columns, (float)Height / rows);
        using var path = new SKPathBuilder();
        for (int i = 0; i < columns * rows; i++)
        {
            var cell = new Vector2(i % columns, i / columns);
            // A cell draws only its upper and left cuts, so each shared cut is drawn once and the
            // outer border stays empty.
            if (cell.Y > 0)
                Cut(cell, Up);
            if (cell.X > 0)
                Cut(cell, Left);
        }
        return path.Detach();

        void Cut(Vector2 cell, int side)
        {
            int code = square ? PieceShape.Flat : chance.Next(1, PieceShape.CodeCount);
            var points = EdgeCurve.OnSide(side, code).Select(point => (cell + point) * cellSize);
            path.AddPoly([.. points.Select(point => new SKPoint(point.X, point.Y))], close: false);
        }
    }
}
