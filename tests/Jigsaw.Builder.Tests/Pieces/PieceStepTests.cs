/*
 * Checks how PieceStep packs its textures and sprites into bundles, and that the engine's own
 * reader finds them again. Build plans the step in a temporary repository, picks one planned
 * output by its name and reads it directly, without running a whole build. The tests then cut the
 * flat list of entries into groups of one texture and its sprites.
 */
using Jigsaw.Builder.Pieces;
using Jigsaw.Builder.Pipeline;
using Jigsaw.Engine.Assets;
using Jigsaw.Engine.Drawing;

namespace Jigsaw.Builder.Tests.Pieces;

public sealed class PieceStepTests : IDisposable
{
    readonly DirectoryInfo repository = Directory.CreateTempSubdirectory("jigsaw-pieces");

    public void Dispose() => repository.Delete(recursive: true);

    [Theory]
    [InlineData("blockbg", 11, 16, true)]
    [InlineData("blockbgs", 1, 16, true)]
    [InlineData("embossment", 5, 4, false)]
    public void A_bundle_lists_each_texture_before_the_sprites_cut_from_it(string bundle, int textures, int sprites, bool oneChannel)
    {
        // One texture and its sprites make a group, so an entry out of order would put a sprite
        // first and fail the type check below.
        var groups = Build(bundle).Chunk(1 + sprites).ToList();

        Assert.Equal(textures, groups.Count);
        Assert.All(groups, group =>
        {
            Assert.Equal(oneChannel, Assert.IsType<TextureEntry>(group[0]).OneChannel);
            Assert.Equal(sprites, group.OfType<CutSpriteEntry>().Count());
        });
    }

    [Fact]
    public void The_engine_finds_each_mask_in_the_cell_that_its_position_and_name_promise()
    {
        var group = Build("blockbg").Chunk(17).ElementAt(6);
        var atlas = Texture.FromEncoded(((TextureEntry)group[0]).Image.ToArray(), isMask: true);

        // Sprite positions count from the bottom: sprite 0 is at (0, 1536), the top left cell. The
        // four points follow the order of the digits in the name, up, right, down, left, and lie
        // where only a tab reaches, 210 pixels from the centre at 256.
        foreach (var (i, sprite) in group.OfType<CutSpriteEntry>().Index())
        {
            (int X, int Y)[] tabs = [(256, 466), (466, 256), (256, 46), (46, 256)];
            Assert.Equal((i % 4 * 512, (3 - i / 4) * 512), (sprite.X, sprite.Y));
            Assert.Equal(
                sprite.Name.Select(code => code is '1' or '2' ? 1f : 0),
                tabs.Select(tab => atlas.GetPixel(sprite.X + tab.X, sprite.Y + tab.Y).A));
        }
    }

    IReadOnlyList<BundleEntry> Build(string bundle)
    {
        var plan = new ContentPlan(new BuildFolders(repository.FullName));
        new PieceStep().Plan(plan);
        var file = plan.Outputs().Single(output => output.Path.EndsWith($"/layer_2/{bundle}.ab", StringComparison.Ordinal)).File;
        return BundleFile.Read(Scrambler.Head(file.Read())).Entries;
    }
}
