using Jigsaw.Builder.Pictures;
using Jigsaw.Builder.Pipeline;
using Jigsaw.Engine.Assets;
using SkiaSharp;

namespace Jigsaw.Builder.Packages;

/// <summary>One picture in the sizes in which the game shows it. Nothing is painted or scaled until a size is read.</summary>
sealed class PictureProducts
{
    const int PreviewWidth = 640, CoverWidth = 768, Quality = 80;

    static readonly Fingerprint Code = Fingerprint.OfCode("Packages/PictureProducts.cs");

    readonly ContentPlan plan;
    readonly string label, key;
    readonly Func<Picture> get;
    readonly Product preview;

    /// <param name="key">Changes whenever the picture would.</param>
    public PictureProducts(ContentPlan plan, string label, string key, Func<Picture> get)
    {
        (this.plan, this.label, this.key, this.get) = (plan, label, key, get);
        preview = plan.Cached(label, Fingerprint.Of(Code, key, PreviewWidth), () => Shrink(Checked(get()), PreviewWidth));
    }

    // Making the preview leaves the picture in the library's own cache, so it is not kept a second time.
    public Product Big => Bundles.Scrambled(Product.Derived(Fingerprint.Of(key), [preview], () => get().WebP));

    public Product Preview(string sprite, string atlas) => AsSprite(preview, sprite, atlas);

    public Product Cover(string sprite) => AsSprite(
        plan.Cached(label, Fingerprint.Of(Code, key, CoverWidth), () => Shrink(get(), CoverWidth), preview), sprite, atlas: "");

    static Product AsSprite(Product image, string name, string atlas) => Product.Derived(
        Fingerprint.Of(Code, name, atlas), [image], () => Bundles.Pack([new SpriteEntry(name, image.Read()) { Atlas = atlas }]));

    Picture Checked(Picture picture)
    {
        if (picture.FallsShort)
            Console.WriteLine($"{label} has {picture.FeaturelessCells} featureless cells of {Detail.Columns * Detail.Rows}.");
        return picture;
    }

    // The WebP decoder scales as it goes, averaging over all the pixels.
    static byte[] Shrink(Picture picture, int width)
    {
        using var data = SKData.CreateCopy(picture.WebP);
        using var codec = SKCodec.Create(data);
        using var small = new SKBitmap(width, width * codec.Info.Height / codec.Info.Width, SKColorType.Rgba8888, SKAlphaType.Opaque);
        if (codec.GetPixels(small.Info, small.GetPixels()) != SKCodecResult.Success)
            throw new InvalidDataException("A cached picture is damaged: delete artifacts/cache and build again.");
        using SKData webP = small.Encode(SKEncodedImageFormat.Webp, Quality);
        return webP.ToArray();
    }
}
