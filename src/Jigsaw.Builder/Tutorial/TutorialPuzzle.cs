/*
 * Draws three sprites from one library picture: p1 is the board with two empty slots, p2 and p3
 * are the pieces that fill them. Everything is drawn in the board's coordinates, 512 pixels to a
 * cell, and a loose piece just moves the canvas to its own cell. Board and pieces take their
 * shapes from the same Outline, which is what makes a piece fit its slot. Cutting happens in the
 * callback that Plan gives to CachedAssets.
 */
using Jigsaw.Builder.Pictures;
using Jigsaw.Builder.Pieces;
using Jigsaw.Builder.Pipeline;
using Jigsaw.Engine.Assets;
using SkiaSharp;

namespace Jigsaw.Builder.Tutorial;

/// <summary>Cuts the tutorial's puzzle: a picture in twelve pieces, of which the two in the middle are loose.</summary>
static class TutorialPuzzle
{
    const int PackageId = 1, PictureIndex = 4;
    const int Columns = 4, Rows = 3, MiddleRow = 1;
    const int Cell = 512;

    // A cell with room for its tabs. The game sizes the pieces by this share of the picture.
    const int PieceSide = 760;

    const int Quality = 88;

    static readonly SKColor Table = SKColor.Parse("#2b335b");

    public static void Plan(ContentPlan plan, PictureLibrary library)
    {
        Product picture = library.Get(PackageId, PictureIndex);
        // Stands for the code that shapes the pieces; the picture is handed to CachedAssets
        // separately, as an input.
        var recipe = Fingerprint.OfCode("Tutorial/", "Pieces/");
        plan.AddAssets("layer_1", plan.CachedAssets("tutorial puzzle", recipe, () => Cut(picture.Read()), picture));
    }

    static IEnumerable<BundleEntry> Cut(byte[] webP)
    {
        using SKImage picture = SKImage.FromEncodedData(webP);
        // The list is filled before Cut returns, while the picture is still open. A lazy sequence
        // would draw from a disposed image.
        return [Sprite("p1", Columns * Cell, Rows * Cell, canvas => DrawBoard(canvas, picture)), Loose("p2", 1), Loose("p3", 2)];

        BundleEntry Loose(string name, int column) => Sprite(name, PieceSide, PieceSide, canvas =>
        {
            // Brings the cell's centre to the sprite's centre. For column 1 the shift is 380 - 768
            // = -388 each way, which leaves 124 pixels around the cell for tabs.
            canvas.Translate(PieceSide / 2f - (column + 0.5f) * Cell, PieceSide / 2f - (MiddleRow + 0.5f) * Cell);
            using SKPath outline = Outline(column, MiddleRow);
            // The clip must come first: it cuts the picture to the piece and hides the outer half
            // of the rim's strokes.
            canvas.ClipPath(outline, antialias: true);
            DrawPicture(canvas, picture);
            DrawRim(canvas, outline);
        });
    }

    static SpriteEntry Sprite(string name, int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        // Starts transparent, and what lies outside a loose piece's outline stays so.
        canvas.Clear();
        draw(canvas);
        using SKData webP = bitmap.Encode(SKEncodedImageFormat.Webp, Quality);
        // SpriteStep registers this atlas in layer_1, the bundle that Plan adds the sprites to.
        return new(name, webP.ToArray()) { Atlas = "homepage" };
    }

    static void DrawBoard(SKCanvas canvas, SKImage picture)
    {
        DrawPicture(canvas, picture);
        foreach (int index in Enumerable.Range(0, Columns * Rows))
        {
            (int row, int column) = Math.DivRem(index, Columns);
            using SKPath outline = Outline(column, row);
            // Clips can only shrink, so each cell's clip is undone before the next; otherwise the
            // second cell would be cut to its overlap with the first.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipPath(outline, antialias: true);
            // These must be the cells that Cut makes loose, or a piece would have no slot.
            if (row == MiddleRow && column is 1 or 2)
                DrawSlot(canvas, outline);
            else
                DrawRim(canvas, outline);
        }
    }

    /// <summary>
    /// Stretches the picture to 2048 x 1536 whatever its own size, so that it lines up with the
    /// outlines.
    /// </summary>
    static void DrawPicture(SKCanvas canvas, SKImage picture) =>
        canvas.DrawImage(picture, SKRect.Create(Columns * Cell, Rows * Cell), new SKSamplingOptions(SKFilterMode.Linear));

    static void DrawSlot(SKCanvas canvas, SKPath outline)
    {
        // Covers the picture inside the clip. The wide blurred line, moved down and right, then
        // reads as a shadow cast into the hole by its upper and left edges.
        canvas.DrawColor(Table, SKBlendMode.SrcOver);
        Stroke(canvas, outline, SKColors.Black.WithAlpha(130), width: 22, blur: 12, shift: 6);
        Stroke(canvas, outline, SKColors.Black.WithAlpha(200), width: 4, blur: 0.5f, shift: 0);
    }

    // Inside the outline, a line moved down and right shows along the upper edges, and one moved the other way along the lower.
    static void DrawRim(SKCanvas canvas, SKPath outline)
    {
        Stroke(canvas, outline, SKColors.White.WithAlpha(110), width: 5, blur: 1.8f, shift: 3);
        Stroke(canvas, outline, SKColors.Black.WithAlpha(100), width: 6, blur: 2.2f, shift: -3);
        Stroke(canvas, outline, SKColors.Black.WithAlpha(130), width: 3, blur: 0.5f, shift: 0);
    }

    static void Stroke(SKCanvas canvas, SKPath outline, SKColor color, float width, float blur, float shift)
    {
        using var softness = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = width, Color = color, MaskFilter = softness };
        using var restore = new SKAutoCanvasRestore(canvas);
        // The clip was set before this shift and stays in place; only the line moves.
        canvas.Translate(shift, shift);
        canvas.DrawPath(outline, paint);
    }

    /// <summary>
    /// The caller disposes the path.
    /// </summary>
    static SKPath Outline(int column, int row)
    {
        // Each inner edge is decided once, by the cell to its left or above it, and the neighbour
        // takes the opposite so that tab and hole match. Asking for a cell outside the grid gives
        // a flat border.
        var shape = new PieceShape(
            Up: PieceShape.Opposite(LowerEdge(column, row - 1)), Right: RightEdge(column, row),
            Down: LowerEdge(column, row), Left: PieceShape.Opposite(RightEdge(column - 1, row)));
        var points = shape.Sides.SelectMany((code, side) => EdgeCurve.OnSide(side, code).Skip(1));
        using var path = new SKPathBuilder();
        // Points are in cells, counted from the cell's own corner: (0.5, 0) in column 1, row 1
        // becomes pixel (768, 512).
        path.AddPoly([.. points.Select(point => new SKPoint((column + point.X) * Cell, (row + point.Y) * Cell))], close: true);
        return path.Detach();
    }

    // The middle row's tabs point right: in the tray, a loose piece lies close to the screen's left edge.
    static int RightEdge(int column, int row) => column is < 0 or >= Columns - 1 ? PieceShape.Flat : row == MiddleRow ? 1 : 3 + column % 2;

    /// <summary>
    /// The last row has a flat lower edge. Elsewhere the two codes alternate like a chessboard:
    /// column 0, row 0 gives 4, and column 1 gives 2.
    /// </summary>
    static int LowerEdge(int column, int row) => row is < 0 or >= Rows - 1 ? PieceShape.Flat : (column + row) % 2 == 0 ? 4 : 2;
}
