/*
 * Checks that atlas cells are dropped when no bake needs them, come back the same, and are freed
 * even if their atlas goes first. Piece builds a masked picture with a relief laid over it, both
 * reading one cell of their own atlases. Texture.LetGoOfUnneededCells is driven with made-up
 * seconds that only move forward, so no test waits for real time. Bake returns the bytes of the
 * bands for comparison.
 */
using SkiaSharp;

namespace Jigsaw.Engine.Tests.Drawing;

/// <summary>Atlases of masks and reliefs that bakes read cell by cell let go of their pixels, and cut the cells again alike.</summary>
public class CutAtlasTests : DrawingStage
{
    const int Cell = 64, Cells = 2;

    /// <summary>
    /// The sides are 128 and 21, so a 64 pixel cell is once enlarged and once shrunk, in either
    /// order.
    /// </summary>
    [Theory]
    [InlineData(2 * Cell, Cell / 3)]
    [InlineData(Cell / 3, 2 * Cell)]
    public void A_piece_bakes_the_same_from_cells_cut_again_after_their_atlases_let_go(int firstSide, int laterSide)
    {
        (Quad piece, Texture masks, Texture reliefs) = Piece();
        // A second piece with atlases of its own, which gives the result for the later side from
        // cells that were never cut again.
        Quad fresh = Piece().Piece;
        byte[] first = Bake(piece, firstSide), expected = Bake(fresh, laterSide);

        // Looks over a few seconds of game time, with no bake reading the cells meanwhile.
        for (double seconds = 100; seconds < 103; seconds += 0.25)
            Texture.LetGoOfUnneededCells(seconds);

        Assert.False(masks.IsDecoded);
        Assert.False(reliefs.IsDecoded);
        // Asking for the cell does not bring its pixels back; the bake below does.
        Assert.Equal(0, masks.Pixels(new Rect(Cell, 0, Cell, Cell))!.FullBytes);
        Assert.Equal(expected, Bake(piece, laterSide));
        Assert.Equal(first, Bake(piece, firstSide));
    }

    [Fact]
    public void A_cell_let_go_just_before_its_atlas_is_destroyed_is_still_freed()
    {
        (Quad piece, Texture masks, Texture reliefs) = Piece();
        Bake(piece, 2 * Cell);
        ImagePyramid cell = masks.Pixels(new Rect(Cell, 0, Cell, Cell))!;
        // Held so that its native handle can be looked at in the end. The reference also keeps the
        // collector from finalizing the image, so a handle of zero means it was disposed.
        SKImage full = cell.Full;

        double seconds = 200;
        for (; cell.FullBytes > 0; seconds += 0.25)
        {
            // Ends the loop with a failure instead of letting it run forever.
            Assert.True(seconds < 210, "The cell was never let go.");
            Texture.LetGoOfUnneededCells(seconds);
        }
        // The puzzle is left, and no other board's atlases are read afterwards.
        masks.Destroy();
        reliefs.Destroy();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The clock goes on from where the loop above stopped, and these passes have to free the
        // cell although its atlas is gone.
        for (int frame = 0; frame < 4; frame++, seconds += 0.25)
            Texture.LetGoOfUnneededCells(seconds);

        Assert.Equal(IntPtr.Zero, full.Handle);
    }

    static (Quad Piece, Texture Masks, Texture Reliefs) Piece()
    {
        // A disc of radius 26.5, the root of 700, in the middle of each cell.
        Texture masks = Atlas(SKColorType.Gray8, (x, y) => (x - Cell / 2) * (x - Cell / 2) + (y - Cell / 2) * (y - Cell / 2) < 700 ? 255 : 0);
        // A band of alpha 160 down the left 6 columns and along the bottom 8 rows, 56 to 63.
        Texture reliefs = Atlas(SKColorType.Rgba8888, (x, y) => x < 6 || y > Cell - 9 ? 160 : 0);
        var relief = new Quad { Material = new Material(Look.Relief).SetTexture("_MainTex", reliefs) };
        var piece = new Quad
        {
            Material = new Material(Look.MaskedPicture)
                .SetTexture("_MainTex", Texture.FromPixels(48, 48, (x, y) => new(x / 47f, y / 47f, (x + y) % 5 / 4f)))
                .SetTexture("_Mask", masks),
        };
        new SceneObject("piece").Add(piece);
        new SceneObject("relief").Add(relief);
        // The lower right cell of each atlas.
        Vector2[] cell = [new(0.5f, 0), new(1, 0.5f), new(1, 0), new(0.5f, 0.5f)];
        // The corners run lower left, upper right, lower right, upper left. The mask is read
        // through the second set of coordinates and the relief through the first.
        piece.SetUv(1, cell);
        relief.SetUv(0, cell);
        // Makes one bake of the piece read both atlases.
        piece.Overlay = relief;
        return (piece, masks, reliefs);
    }

    static Texture Atlas(SKColorType type, Func<int, int, int> inCell)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Cells * Cell, Cells * Cell, type, SKAlphaType.Unpremul));
        for (int y = 0; y < bitmap.Height; y++)
        {
            for (int x = 0; x < bitmap.Width; x++)
            {
                byte value = (byte)inCell(x % Cell, y % Cell);
                // The relief's colours run across the whole atlas, up to 2 * 127 = 254, so a wrong
                // cell would show although the shapes are alike.
                bitmap.SetPixel(x, y, type == SKColorType.Gray8 ? new(value, value, value) : new((byte)(x * 2), 200, (byte)(y * 2), value));
            }
        }
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Texture.FromEncoded(png.ToArray(), isMask: type == SKColorType.Gray8);
    }

    static byte[] Bake(Quad quad, int side)
    {
        _ = quad.BakedSide;
        BakeOrder order = quad.OrderBake(side);
        order.Make();
        using Baked made = order.Made!.Value;
        // Copies the bytes before the bake is disposed at the end of the method.
        return [.. made.Bands.SelectMany(static band =>
        {
            using SKPixmap pixels = band.Picture.PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        })];
    }
}
