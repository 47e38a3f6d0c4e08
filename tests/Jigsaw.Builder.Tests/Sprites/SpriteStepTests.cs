/*
 * Checks how SpriteStep turns SVG files into bundle entries, and how it refuses bad ones. Each
 * test writes small drawings into a temporary repository, builds, and reads back the bundle or the
 * refusal. A sprite's folder decides its bundle and atlas.
 */
using Jigsaw.Builder.Sprites;
using Jigsaw.Engine.Assets;
using SkiaSharp;

namespace Jigsaw.Builder.Tests.Sprites;

public sealed class SpriteStepTests : IDisposable
{
    readonly TestRepository repository = new();

    public void Dispose() => repository.Dispose();

    [Fact]
    public void A_sprite_goes_where_its_folder_says_at_its_own_size_with_its_margins()
    {
        repository.Write("sprites/layer_2/tools/panel.svg", Svg("data-slice='1 2 3 4'"));
        repository.Write("sprites/layer_2/plain.svg", Svg());
        repository.Write("sprites/Texture/loose.svg", Svg());

        repository.Build(new SpriteStep());

        SpriteEntry[] sprites = [.. repository.Bundle("layer_2").Cast<SpriteEntry>()];
        Assert.Equal([("plain", ""), ("panel", "tools")], sprites.Select(sprite => (sprite.Name, sprite.Atlas)));
        // The second and fourth numbers of data-slice change places, and they are not scaled by
        // ten as the drawing is.
        Assert.Equal(new Vector4(1, 4, 3, 2), sprites[1].Border);
        using var image = SKBitmap.Decode(sprites[1].Image.Span);
        // The view box of 4 × 2 fills 40 × 20 pixels, so the red square, 2 units wide, ends after
        // pixel 19.
        Assert.Equal((40, 20, SKColors.Red, 0), (image.Width, image.Height, image.GetPixel(19, 10), image.GetPixel(20, 10).Alpha));
        Assert.True(File.Exists(repository.Output("resources/Texture/loose.asset")));
        Assert.Equal([new AtlasEntry("popup")], repository.Bundle("layer_3"));
    }

    /// <summary>
    /// A single number holds for all four margins, so 11 takes 22 of the 20 pixels of height and
    /// the margins overlap.
    /// </summary>
    [Theory]
    [InlineData("sprites/common/a.svg", "data-slice='1 2 3'", "one number or four")]
    [InlineData("sprites/common/a.svg", "data-slice='11'", "overlap")]
    [InlineData("sprites/common/a.svg", "unquoted=1", "Line 1")]
    [InlineData("sprites/common/too/deep/a.svg", "", "belongs in")]
    [InlineData("sprites/layer_3/popup/coin.svg", "", "CommonUI1/coin.svg has the same name")]
    public void A_bad_sprite_is_refused_by_name(string path, string attribute, string reason)
    {
        // This valid sprite is there for the last case, which puts a second "coin" in another
        // folder.
        repository.Write("sprites/common/CommonUI1/coin.svg", Svg());
        repository.Write(path, Svg(attribute));

        Assert.Matches($"^assets/{path}: .*{reason}", repository.Refusal(new SpriteStep()));
    }

    static string Svg(string attribute = "") =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='40' height='20' viewBox='0 0 4 2' {attribute}>"
        + "<rect width='2' height='2' fill='red'/></svg>";
}
