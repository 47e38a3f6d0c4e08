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
        Quad relief = Add(new Material(Look.Relief)
            .SetTexture("_MainTex", Texture.FromPixels(64, 64, (x, _) => x < 32 ? Green : Color.Clear)));
        Quad fading = Add(new Material(Look.MaskedPicture)
            .SetTexture("_MainTex", Texture.FromPixels(64, 64, (x, y) => new(x / 63f, y / 63f, 0.5f)))
            .SetTexture("_Mask", Texture.FromPixels(MaskSide, MaskSide, (_, y) => y < MaskSide / 2 ? Color.White : Color.Clear, isMask: true))
            .SetFloat("_ShowRange", 0.5f));
        Quad red = Add(new Material(Look.MaskedPicture).SetTexture("_MainTex", Texture.Filled(4, 4, Red))
            .SetTexture("_Mask", Texture.FromPixels(4, 4, (_, _) => Color.White, isMask: true)));

        BakeScratch.LetGo();
        using Baked firstRelief = Bake(relief), firstFading = Bake(fading);
        foreach (int side in new[] { Side, 2 * Side, Side })
            Bake(red, side).Dispose();

        using Baked relief2 = Bake(relief), fading2 = Bake(fading);
        AssertSame(firstRelief, relief2);
        AssertSame(firstFading, fading2);
    }

    static Baked Bake(Quad quad, int side = Side)
    {
        _ = quad.BakedSide;
        BakeOrder order = quad.OrderBake(side);
        order.Make();
        return order.Made!.Value;
    }

    static void AssertSame(Baked first, Baked again)
    {
        Assert.Equal(first.Area, again.Area);
        Assert.Equal(Pixels(first.Picture), Pixels(again.Picture));
        Assert.Equal(Pixels(first.WithoutCutLine), Pixels(again.WithoutCutLine));

        static byte[]? Pixels(SKImage? image)
        {
            using SKPixmap? pixels = image?.PeekPixels();
            return pixels?.GetPixelSpan().ToArray();
        }
    }

    Quad Add(Material material) => new SceneObject("piece", Root) { LocalScale = new(1.5f) }.Add(new Quad { Material = material });
}
