/*
 * Checks how AssetManager and WebpTool load, look up and unload bundles. The constructor writes
 * four small bundles and a dependency manifest into a temporary content folder, and only then
 * starts a headless game on that folder. Tests load roots through Load, which collects the names
 * of completed bundles in a list that the assertions read. Some add bundles of their own with
 * StoreBundle or Store before they load them. Further tests cover the scrambling of bytes and the
 * cutting of sprites from a sheet.
 */
using System.Text;
using Jigsaw.Testing;
using SkiaSharp;

namespace Jigsaw.Game.Tests.Content;

public sealed class BundleLoadingTests : IDisposable
{
    readonly TemporaryFolder content = new();
    readonly HeadlessGame game;
    readonly List<string> completed = [];

    public BundleLoadingTests()
    {
        // Root a needs b, which needs c, and d needs c as well, so c is shared by two chains.
        var needs = new Dictionary<string, string[]> { ["a/a.ab"] = ["b/b.ab"], ["b/b.ab"] = ["c/c.ab"], ["d/d.ab"] = ["c/c.ab"] };
        // The manifest is stored as plain bytes, while StoreBundle scrambles the head of the other
        // bundles.
        Store("ab_local", new BundleFile("ab_local", [new ManifestEntry("AssetBundleManifest", needs)]).ToBytes());
        foreach (string name in new[] { "a", "b", "c", "d" })
            StoreBundle(name, new TextEntry("note", Encoding.UTF8.GetBytes(name)));
        game = HeadlessGame.Empty(new() { ContentPath = content.FullPath });
    }

    static AssetManager Assets => AssetManager.GetInstance();

    /// <summary>
    /// The game goes first, since it reads from the folder that is deleted after it.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        content.Dispose();
    }

    [Fact]
    public void Dependencies_load_first_and_once_however_many_roots_need_them()
    {
        Load("a");
        Load("d");

        // Loading a completes c, b and a, deepest first. Loading d then adds only d, because c is
        // already there.
        Assert.Equal(["c/c.ab", "b/b.ab", "a/a.ab", "d/d.ab"], completed);
        Assert.Equal("c", Assets.LoadObject<TextAsset>("c", "c", "note")!.Text);
    }

    [Fact]
    public void A_bundle_that_someone_fetched_earlier_still_completes_and_serves_its_root()
    {
        // Puts c in place by hand, outside LoadAssetBundle. The later load must still report
        // completion, and must reuse this bundle instead of opening a second one.
        Assets.AllLoadBundle["c/c.ab"] = Assets.LoadSingleABLoader("c/c.ab", null, ifAsync: false);

        Load("c");

        Assert.Equal(["c/c.ab"], completed);
        Assert.Same(Assert.Single(Bundle.Loaded).Load<TextAsset>("note"), Assets.LoadObject<TextAsset>("c", "c", "note"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_root_unloads_with_all_that_it_loaded_and_can_load_again(bool destroy)
    {
        Load("d");
        TextAsset note = Assets.LoadObject<TextAsset>("c", "c", "note", ifCache: true)!;
        // The entry exists but is a text, so asking for it as a sprite gives null.
        Assert.Null(Assets.LoadObject<Sprite>("c", "c", "note"));

        // Root d brought in c too, so both must leave AllLoadBundle. The flag decides whether
        // assets already handed out, such as the note, are destroyed with them.
        Assets.DisposeAssetBundle("d", destroy);

        Assert.Equal(destroy, note.IsDestroyed);
        Assert.Empty(Assets.AllLoadBundle);
        Load("d");
        Assert.Equal("c", Assets.LoadObject<TextAsset>("c", "c", "note")!.Text);
    }

    [Theory]
    [InlineData("missing.ab", "missing.ab")]
    [InlineData("broken.ab", "下载出错")]
    public void A_missing_or_broken_bundle_reports_failure_and_never_completes(string file, string logged)
    {
        Store("broken.ab", "not a bundle"u8.ToArray());
        List<string> failed = [];

        SingleABLoader loader = Assets.LoadSingleABLoader(file, completed.Add, ifAsync: true);
        // The handler is attached after the load has begun. That is early enough because an
        // asynchronous load reports its failure in a later frame.
        loader.LoadFailed += failed.Add;
        game.Run(0.5);

        Assert.Equal([file], failed);
        Assert.Empty(completed);
        Assert.Null(loader.LoadResource<TextAsset>("note"));
        game.Log.ExpectError(logged);
        game.Log.ExpectError("_AssetLoader==null");
    }

    [Fact]
    public void Lookups_log_instead_of_raising()
    {
        StoreBundle("e", new SpriteEntry("torn", "no picture"u8.ToArray()));
        Load("e");

        Assert.Null(Assets.LoadObject<Sprite>("e", "e", "torn"));
        Assert.Null(Assets.LoadObject<TextAsset>("never", "never", "note"));
        Assets.DisposeAssetBundle("never", true);

        foreach (string error in new[] { "torn", "never/never.ab", "fileName=never" })
            game.Log.ExpectError(error);
    }

    [Theory]
    [InlineData(20, 20)]
    [InlineData(1000, 50)]
    public void Scrambling_covers_fifty_bytes_with_a_repeating_key_of_forty_nine(int length, int scrambled)
    {
        // Zero bytes come out as the key itself, which makes the key's period visible. With 1000
        // bytes the head variant changes the first 50, so byte 49 already uses the key's first
        // character again, and the other 950 stay zero.
        byte[] head = PathTools.DecryptAB(new byte[length]), whole = PathTools.DecryptABFull(new byte[length]);

        Assert.Equal(Enumerable.Range(0, length).Select(i => (byte)PathTools.ENCRYPTKEY[i % 49]), whole);
        Assert.Equal([.. whole[..scrambled], .. new byte[length - scrambled]], head);
    }

    [Fact]
    public void Bytes_that_are_not_a_whole_picture_give_no_texture()
    {
        byte[] webp = Webp();
        WebpTool tool = WebpTool.GetInstance();
        game.Log.AllowErrors("dog1b");

        Assert.Equal(new Vector2(128, 512), tool.GetSpriteFormTextAssets(webp)!.Size);
        // Null, empty, too short and cut off by ten bytes: each gives null instead of raising.
        Assert.All([null, [], [1, 2, 3], webp[..^10]], (byte[]? bytes) => Assert.Null(tool.GetSpriteFormTextAssets(bytes)));
    }

    [Fact]
    public void Frames_of_a_sheet_share_one_texture_until_it_is_cleared()
    {
        var frames = """
            <plist><dict><key>frames</key><dict><key>leaf</key><dict>
            <key>x</key><integer>10</integer><key>y</key><integer>20</integer>
            <key>width</key><integer>100</integer><key>height</key><integer>50</integer><key>turned</key><false/>
            </dict></dict></dict></plist>
            """u8.ToArray();
        StoreBundle("e", new TextEntry("sheet", Webp()), new TextEntry("frames", frames));
        Load("e");
        static Sprite? Cut(string key, bool cache) =>
            WebpTool.GetInstance().GetSpriteFromWebpTextrue("e", "sheet", "frames", key, cache);

        Sprite uncached = Cut("leaf", false)!, cached = Cut("leaf", true)!;

        // The sheet counts y from the top and the sprite from the bottom: 512 - 20 - 50 = 442.
        Assert.Equal(new Rect(10, 442, 100, 50), cached.Rect);
        Assert.NotSame(uncached, cached);
        Assert.Same(uncached.Texture, cached.Texture);
        Assert.Same(cached, Cut("leaf", true));
        Assert.Null(Cut("twig", true));
        WebpTool.GetInstance().ClearAll();
        // ClearAll destroys the shared texture, so a sprite held from before is dead. The next cut
        // must decode the sheet anew and not return the cached sprite.
        Assert.Equal((true, false), (cached.Texture.IsDestroyed, Cut("leaf", true)!.Texture.IsDestroyed));
    }

    void Load(string root)
    {
        // Root and bundle have the same name here. Loading goes on over frames, so half a second
        // is run before the caller looks.
        Assets.LoadAssetBundle(root, root, completed.Add);
        game.Run(0.5);
    }

    void StoreBundle(string name, params BundleEntry[] entries) =>
        Store($"{name}/{name}.ab", Scrambler.Head(new BundleFile($"{name}/{name}", entries).ToBytes()));

    void Store(string name, byte[] bytes)
    {
        string path = content.PathOf($"ab_local/{name}");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    static byte[] Webp()
    {
        using var bitmap = new SKBitmap(128, 512);
        bitmap.Erase(SKColors.Teal);
        using SKData webp = bitmap.Encode(SKEncodedImageFormat.Webp, 80);
        return webp.ToArray();
    }
}
