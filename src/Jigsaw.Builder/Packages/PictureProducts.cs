using Jigsaw.Builder.Pipeline;
using Jigsaw.Engine.Assets;
using SkiaSharp;

namespace Jigsaw.Builder.Packages;

/// <summary>One picture in the sizes in which the game shows it. Nothing is painted or scaled until a size is read.</summary>
sealed class PictureProducts(ContentPlan plan, Product picture)
{
    const int PreviewWidth = 640, CoverWidth = 768, Quality = 80;

    static readonly Fingerprint Code = Fingerprint.OfCode("Packages/PictureProducts.cs");

    public Product Big => Bundles.Scrambled(picture);

    public Product Preview(string sprite, string atlas) => AsSprite(PreviewWidth, sprite, atlas);

    public Product Cover(string sprite) => AsSprite(CoverWidth, sprite, atlas: "");

    Product AsSprite(int width, string name, string atlas) => plan.CachedAssets(name, Fingerprint.Of(Code, width, atlas),
        () => [new SpriteEntry(name, Shrink(picture.Read(), width)) { Atlas = atlas }], picture);

    // The WebP decoder scales as it goes, averaging over all the pixels.
    static byte[] Shrink(byte[] original, int width)
    {
        using var data = SKData.CreateCopy(original);
        using var codec = SKCodec.Create(data) ?? throw Damaged();
        using var small = new SKBitmap(width, width * codec.Info.Height / codec.Info.Width, SKColorType.Rgba8888, SKAlphaType.Opaque);
        if (codec.GetPixels(small.Info, small.GetPixels()) != SKCodecResult.Success)
            throw Damaged();
        using SKData webP = small.Encode(SKEncodedImageFormat.Webp, Quality);
        return webP.ToArray();
    }

    static InvalidDataException Damaged() => new("A cached picture is damaged: delete artifacts/cache and build again.");
}
