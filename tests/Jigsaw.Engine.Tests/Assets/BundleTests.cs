/*
 * Round-trips asset bundles through bytes and checks what loading, unloading and damage do to
 * them. Load writes entries with BundleFile and reads them back with Bundle.TryLoad, and Png makes
 * the pictures that go in. Loading also feeds the name lookup behind Sprites.Named, so several
 * tests ask that lookup as well as the bundle. BuildCard and BuildList are reached through their
 * attributes, when a test loads "Card" or "Blank List".
 */
using CsCheck;
using SkiaSharp;

namespace Jigsaw.Engine.Tests.Assets;

public sealed class BundleTests : TestStage
{
    /// <summary>
    /// The tests rely on the order and on the picture sizes: coin is 2 pixels wide and star 3. Text
    /// and texture share the name "sheet", so a lookup has to go by type too.
    /// </summary>
    static readonly BundleEntry[] Entries =
    [
        new TextEntry("sheet", "héllo"u8.ToArray()),
        new TextureEntry("sheet", Png(8), OneChannel: true),
        new CutSpriteEntry("corner", 4, 0, 4, 2),
        new SpriteEntry("coin", Png(2)) { Atlas = "icons", Border = new(1, 2, 3, 4) },
        new SoundEntry("beep", Channels: 2, new byte[16]),
        new SpriteEntry("star", Png(3)) { Atlas = "icons" },
        new AtlasEntry("empty"),
        new ManifestEntry("manifest", new Dictionary<string, string[]> { ["a"] = ["b"], ["b"] = ["c", "a"] }),
    ];

    [Fact]
    public void Assets_come_back_in_order_by_name_and_type_with_their_pixels_still_encoded()
    {
        Bundle bundle = Load("misc/misc", Entries);

        // Eight entries give seven assets, because coin and star name the same atlas and come back
        // as one "icons", at the place of the first of them.
        Assert.Equal(["sheet", "sheet", "corner", "icons", "beep", "empty", "manifest"], bundle.LoadAll().Select(asset => asset.Name));
        Assert.Equal("héllo", bundle.Load<TextAsset>("sheet")!.Text);
        Sprite corner = bundle.Load<Sprite>("corner")!;
        Assert.Same(bundle.Load<Texture>("sheet"), corner.Texture);
        // Still not decoded here, although all assets were loaded and the sprite was cut from the
        // texture.
        Assert.Equal((new Rect(4, 0, 4, 2), true, false), (corner.Rect, corner.Texture.IsMask, corner.Texture.IsDecoded));
        // Sixteen bytes at two channels of two bytes each are 4 frames.
        Assert.Equal(4, bundle.Load<Sound>("beep")!.Frames);
        // The manifest holds a loop, a to b and b back to a. The walk has to end and leave out the
        // asset it began with.
        Assert.Equal(["b", "c"], bundle.Load<BundleManifest>("manifest")!.AllDependenciesOf("a"));
        Assert.Null(bundle.Load<Sound>("sheet"));
    }

    [Fact]
    public void An_atlas_hands_out_copies_that_are_destroyed_one_by_one_and_outlive_the_bundle()
    {
        Bundle bundle = Load("misc/misc", Entries);
        SpriteAtlas atlas = bundle.Load<SpriteAtlas>("icons")!;
        Sprite[] copies = atlas.CopySprites();
        Sprite second = atlas.CopySprite("coin")!;

        second.Destroy();
        bundle.Unload(destroyTakenAssets: true);

        // The copy destroyed above and copies[0] both come from coin, yet this one still gives its
        // pixels, so the two cannot share a texture. Unloading with destruction does not reach the
        // copies either.
        Assert.Equal(["coin(Clone)", "star(Clone)"], copies.Select(copy => copy.Name));
        Assert.Equal(new Borders(1, 2, 3, 4), copies[0].Borders);
        Assert.Equal(Color.White, copies[0].Texture.GetPixel(0, 0));
        Assert.True(second.Texture.IsDestroyed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Unloading_keeps_or_destroys_what_was_taken(bool destroy)
    {
        Bundle bundle = Load("misc/misc", Entries);
        Sprite[] taken = [bundle.Load<Sprite>("corner")!, Sprites.Named("star")!];

        bundle.Unload(destroy);

        Assert.All(taken, sprite => Assert.Equal((destroy, destroy), (sprite.IsDestroyed, sprite.Texture.IsDestroyed)));
        // The lookup by name forgets the sprite even when the sprite itself is kept, and the miss
        // is reported as one error that quotes the name.
        Assert.Null(Sprites.Named("star"));
        Assert.Contains("\"star\"", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_file_that_is_cut_short_or_damaged_is_refused()
    {
        byte[] bytes = new BundleFile("misc/misc", Entries).ToBytes();

        // Tries each shorter length, from the empty file to one byte short of the whole.
        Assert.All(Enumerable.Range(0, bytes.Length), length => Assert.False(Bundle.TryLoad(bytes[..length], out _)));
        Gen.Select(Gen.Int[0, bytes.Length - 1], Gen.Byte).Sample((position, value) =>
        {
            byte[] damaged = [.. bytes];
            damaged[position] = value;
            // About one draw in 256 picks the value that is already there. The file is then whole
            // and must load, hence a comparison in place of a plain refusal.
            Assert.Equal(value == bytes[position], Bundle.TryLoad(damaged, out _));
        }, iter: 2000, threads: 1);
        // Undamaged bytes are refused too when what they say is out of range, here a negative
        // border.
        Assert.False(Bundle.TryLoad(new BundleFile("", [new SpriteEntry("dot", Png(2)) { Border = new(-1) }]).ToBytes(), out _));
    }

    [Fact]
    public void A_template_joins_its_bundle_stays_out_of_the_scene_and_prefers_its_own_sprites()
    {
        Bundle other = Load("misc/misc", Entries), own = Load("cards/cards", new SpriteEntry("coin", Png(5)));

        SceneObject card = own.Load<SceneObject>("Card")!;

        Assert.Equal(("Card", true), (card.Name, card.IsTemplate));
        // The names are texture widths: coin is the 5 pixel one of the template's own bundle, not
        // the 2 pixel one of the bundle loaded earlier, while star, which its own lacks, comes
        // from the other.
        Assert.Equal(["5", "3"], card.Children.Select(child => child.Name));
        Assert.Same(card, own.Load<SceneObject>("Card"));
        Assert.Null(other.Load<SceneObject>("Card"));
        Assert.Empty(Stage.Roots);
    }

    [Fact]
    public void Loose_resources_are_found_by_path_and_only_inside_their_folder()
    {
        string folder = Directory.CreateDirectory(Path.Combine(ContentPath, "resources", "Texture")).FullName;
        File.WriteAllBytes(Path.Combine(folder, "dot.asset"), new BundleFile("", [new SpriteEntry("dot", Png(2))]).ToBytes());
        File.WriteAllText(Path.Combine(folder, "note.bytes"), "inside");
        File.WriteAllText(Path.Combine(ContentPath, "secret.bytes"), "outside");

        // The left argument is evaluated first, so the name has to be found before this test has
        // loaded the folder.
        Assert.Same(Sprites.Named("dot"), Assert.Single(LooseResources.LoadAll<Sprite>("Texture")));
        Assert.Equal("inside", LooseResources.Load<TextAsset>("Texture/note")!.Text);
        Assert.True(LooseResources.Load<SceneObject>("Blank List")!.IsTemplate);
        // The file was written above, one folder up, so null comes from the path leaving the
        // folder and not from a missing file.
        Assert.Null(LooseResources.Load<TextAsset>("../secret"));
    }

    [BundledAsset("cards", "Card")]
    static SceneObject BuildCard()
    {
        var card = new SceneObject();
        // Naming each child after its texture's width shows the test which bundle the sprite came
        // from.
        foreach (string sprite in new[] { "coin", "star" })
            _ = new SceneObject($"{Sprites.Named(sprite)!.Texture.Width}", card);
        return card;
    }

    [LooseAsset("Blank List")]
    static SceneObject BuildList() => new();

    static Bundle Load(string name, params BundleEntry[] entries)
    {
        Assert.True(Bundle.TryLoad(new BundleFile(name, entries).ToBytes(), out Bundle? bundle));
        return bundle;
    }

    static byte[] Png(int side)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(SKColors.White);
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
