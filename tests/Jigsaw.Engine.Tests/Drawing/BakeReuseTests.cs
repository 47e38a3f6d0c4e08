/*
 * Guards the pixels that bakes reuse: nothing of an earlier piece may show in a later one, and a
 * finished bake may not hold on to more pixels than its bands need. Add puts a quad on the stage,
 * Bake runs its order to the end at once, and AssertSame compares two results byte by byte. The
 * results own native pictures, so the tests dispose them.
 */
using SkiaSharp;

namespace Jigsaw.Engine.Tests.Drawing;

/// <summary>Bakes work in pixels that the bake before them left, so no other test may bake meanwhile.</summary>
[Collection(nameof(RunsAlone))]
public class BakeReuseTests : DrawingStage
{
    const int Side = 128, MaskSide = 96;

    [Fact]
    public void A_bake_shows_nothing_of_the_pieces_baked_before_it()
    {
        // Relief and fading both leave parts clear, where leftovers of another piece would show.
        Quad relief = Add(new Material(Look.Relief)
            .SetTexture("_MainTex", Texture.FromPixels(64, 64, (x, _) => x < 32 ? Green : Color.Clear)));
        Quad fading = Add(new Material(Look.MaskedPicture)
            .SetTexture("_MainTex", Texture.FromPixels(64, 64, (x, y) => new(x / 63f, y / 63f, 0.5f)))
            .SetTexture("_Mask", Texture.FromPixels(MaskSide, MaskSide, (_, y) => y < MaskSide / 2 ? Color.White : Color.Clear, isMask: true))
            .SetFloat("_ShowRange", 0.5f));
        // Opaque all over, so that it leaves strong colour behind in the shared pixels.
        Quad red = Add(new Material(Look.MaskedPicture).SetTexture("_MainTex", Texture.Filled(4, 4, Red))
            .SetTexture("_Mask", Texture.FromPixels(4, 4, (_, _) => Color.White, isMask: true)));

        // Let go first, so that the bakes taken as the measure do not start from what earlier
        // tests left.
        BakeScratch.LetGo();
        using Baked firstRelief = Bake(relief), firstFading = Bake(fading);
        // Goes up to 256 and back to 128, so the later bakes follow both a larger piece and one of
        // their own size.
        foreach (int side in new[] { Side, 2 * Side, Side })
            Bake(red, side).Dispose();

        using Baked relief2 = Bake(relief), fading2 = Bake(fading);
        // The first results are compared only after all the other bakes, so they also have to have
        // kept their own pixels.
        AssertSame(firstRelief, relief2);
        AssertSame(firstFading, fading2);
    }

    [Fact]
    public void A_bake_keeps_only_the_pixels_of_its_bands()
    {
        // Shows a tab above a narrower body, so that the bands are narrower than the square.
        Quad tabbed = Add(new Material(Look.MaskedPicture).SetTexture("_MainTex", Texture.Filled(4, 4, Red)).SetTexture("_Mask",
            Texture.FromPixels(MaskSide, MaskSide, (x, y) => x is >= 20 and < 76 && y is >= 20 and < 60 || x is >= 40 and < 56 && y < 76
                ? Color.White
                : Color.Clear, isMask: true)));

        using Baked baked = Bake(tabbed);

        Assert.True(baked.Bands.Length > 1, "The bake was not cut into bands.");
        foreach (BakedBand band in baked.Bands)
        {
            using SKPixmap pixels = band.Picture.PeekPixels();
            // No padding at the row ends: a picture that merely pointed into a wider working
            // surface would have longer rows.
            Assert.Equal(pixels.Width * pixels.BytesPerPixel, pixels.RowBytes);
            // At most two columns more than the part it covers.
            Assert.InRange(band.Picture.Width, band.Part.Width, band.Part.Width + 2);
        }
    }

    static Baked Bake(Quad quad, int side = Side)
    {
        // Read for its effect alone, ahead of the order, as the value is thrown away.
        _ = quad.BakedSide;
        BakeOrder order = quad.OrderBake(side);
        order.Make();
        // Throws if the order made nothing. The caller owns the result and disposes it.
        return order.Made!.Value;
    }

    static void AssertSame(Baked first, Baked again)
    {
        Assert.Equal(first.Area, again.Area);
        // Needed before the loop, because Zip stops at the shorter list and would pass over
        // missing bands.
        Assert.Equal(first.Bands.Length, again.Bands.Length);
        foreach ((BakedBand one, BakedBand other) in first.Bands.Zip(again.Bands))
        {
            Assert.Equal(one.Part, other.Part);
            Assert.Equal(Pixels(one.Picture), Pixels(other.Picture));
            Assert.Equal(Pixels(one.WithoutCutLine), Pixels(other.WithoutCutLine));
        }

        // Null stays null, so a band without the second picture matches only another without it.
        static byte[]? Pixels(SKImage? image)
        {
            using SKPixmap? pixels = image?.PeekPixels();
            return pixels?.GetPixelSpan().ToArray();
        }
    }

    Quad Add(Material material) => new SceneObject("piece", Root) { LocalScale = new(1.5f) }.Add(new Quad { Material = material });
}
