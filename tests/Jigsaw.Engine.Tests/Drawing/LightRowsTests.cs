/*
 * Checks the row bounds by which the painter skips pixels that a light cannot reach. For each
 * placement a white picture is turned and shrunk, Painter.RowBoundsOf gives the first and last
 * pixel of each row, and the test maps each pixel's centre back into the picture to see on which
 * side it falls. Too wide a row fails just as too narrow a one does.
 */
using SkiaSharp;

namespace Jigsaw.Engine.Tests.Drawing;

public class LightRowsTests
{
    const int Side = 64;

    // Upright, turned by quarters and at odd angles, shrunk a little or much, whole and clipped to a strip, as a glow's rays are.
    public static TheoryData<float, float, bool, bool> Placements => new()
    {
        { 0, 0.6f, false, true },
        { 90, 0.5f, true, false },
        { 180, 0.77f, false, true },
        { 30, 0.77f, false, false },
        { 30, 0.77f, true, false },
        { 137.5f, 0.3f, true, true },
        { 251, 1, false, true },
        { 333, 0.6f, true, false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_pixels_of_a_lights_rows_are_those_whose_centres_lie_within_its_edges_and_its_reach(float degrees, float scale,
        bool isClipped, bool isFilled)
    {
        // A disc leaves its edges clear and its corners out of reach; a filled square's edges show and are smoothed.
        using var image = WhitePicture(isFilled);
        WhiteMask mask = WhiteMask.Of(image)!;
        Assert.Equal(!isFilled, mask.HasClearEdges);
        // The scaling is applied first and puts the picture's centre at (100.3, 99.6), off the
        // pixel grid; the turn around (100, 100) follows.
        SKMatrix toDevice = SKMatrix.CreateRotationDegrees(degrees, 100, 100)
            .PreConcat(SKMatrix.CreateScaleTranslation(scale, scale, 100.3f - Side * scale / 2, 99.6f - Side * scale / 2));
        Assert.True(toDevice.TryInvert(out SKMatrix toPicture));
        // Half a screen pixel, measured in the picture's pixels: 1 at a scale of 0.5. Smoothed
        // edges reach that far beyond the picture.
        Vector2 fringe = isFilled ? new(0.5f / scale) : Vector2.Zero;
        SKRectI all = SKRectI.Ceiling(toDevice.MapRect(new(-fringe.X, -fringe.Y, Side + fringe.X, Side + fringe.Y)), outwards: true);
        if (isClipped)
            all = SKRectI.Intersect(all, new(all.MidX - all.Width / 4, all.Top, all.MidX + all.Width / 5, all.Bottom));
        // Passed by reference and possibly narrowed, so it starts as a copy and the loop below can
        // still visit the whole area.
        SKRectI lit = all;

        Painter.RowBounds rows = Painter.RowBoundsOf(toPicture, mask, fringe, ref lit);

        int litPixels = 0;
        for (int y = all.Top; y < all.Bottom; y++)
        {
            (int first, int end) = y >= lit.Top && y < lit.Bottom ? rows.Within(y, all.Width) : default;
            // Counted from the left of the area, as the row bounds are.
            for (int x = 0; x < all.Width; x++)
            {
                SKPoint centre = toPicture.MapPoint(all.Left + x + 0.5f, y + 0.5f);
                var at = new Vector2(centre.X, centre.Y);
                // How far inside the edges and the reach, in the picture's pixels; rounding may leave out those that lie on them.
                Vector2 inside = Vector2.Min(at + fringe, new Vector2(Side) + fringe - at);
                float depth = MathF.Min(MathF.Min(inside.X, inside.Y),
                    mask.Reach + MathF.Max(fringe.X, fringe.Y) - Vector2.Distance(at, new(Side / 2f)));
                bool isLit = x >= first && x < end;
                // Within 0.001 of an edge either answer passes, since rounding decides there.
                Assert.True(isLit ? depth > -1e-3f : depth < 1e-3f, $"pixel {x}, {y}: {depth} inside, {(isLit ? "" : "not ")}lit");
                litPixels += isLit ? 1 : 0;
            }
        }
        // Keeps the test from passing on a reach so small that hardly a pixel is lit.
        Assert.InRange(litPixels, all.Width * all.Height / 4, all.Width * all.Height);
    }

    static SKImage WhitePicture(bool isFilled)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Bgra8888, SKAlphaType.Premul));
        Span<byte> colors = bitmap.GetPixelSpan();
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                float distance = Vector2.Distance(new(x + 0.5f, y + 0.5f), new(Side / 2f));
                // Falls evenly from full at the centre to nothing at 28 pixels, 4 short of the
                // edges: at a distance of 14 it is 127.
                byte coverage = isFilled ? (byte)255 : (byte)Math.Clamp(255 * (1 - distance / 28), 0, 255);
                // The same value in all four bytes is white in premultiplied colour.
                colors.Slice((y * Side + x) * 4, 4).Fill(coverage);
            }
        }
        return SKImage.FromBitmap(bitmap);
    }
}
