/*
 * Loads the built content bundles through AssetManager in a headless game and checks what comes
 * out of them. A text must be found by both table readers, and the start-up bundles must complete
 * and yield live assets.
 */
using Jigsaw.Testing;

namespace Jigsaw.Game.Tests.Content;

public sealed class BuiltContentTests
{
    [Theory]
    [InlineData("EN", "OK")]
    [InlineData("KR", "확인")]
    public void Both_text_systems_find_a_text_in_the_built_tables(string language, string expected)
    {
        using var game = HeadlessGame.Empty();
        SingleABLoader tables = AssetManager.GetInstance().LoadSingleABLoader("csvconfig/csvconfig.ab", null, ifAsync: false);
        string Table(string code) => tables.LoadResource<TextAsset>("LauguageConfig_" + code)!.Text;

        CSVDataObject own = CSVTable.CreateTable("own", Table(language))!["z_OK"]!;
        CSVDataObject shared = CSVTable.CreateTable_AlterTrim("shared", Table("EN"))!["z_OK"]!;

        Assert.Equal((expected, "", ""), (own["Text"], own["OffsetX"], own["Width"]));
        // The shared reader is given the English table for both cases. English stands in its Text
        // column and Korean in a column named KR, so the column to read depends on the language.
        Assert.Equal(expected, shared[language == "EN" ? "Text" : language]);
    }

    [Fact]
    public void Every_asset_of_the_start_up_bundles_loads_without_an_error()
    {
        using var game = HeadlessGame.Empty();
        string[] roots =
            ["frameworkdependencies", "preload", "csvconfig", "common", "aboutsystem", "loading", "layer_1", "layer_2", "layer_3"];
        AssetManager assets = AssetManager.GetInstance();
        int completed = 0;
        // Zip pairs each of the nine roots with a bundle of its own name. The audio root adds two
        // bundles, which makes the 11 completions expected below.
        foreach (var (root, bundle) in roots.Zip(roots).Concat([("audio", "clip"), ("audio", "music")]))
            assets.LoadAssetBundle(root, bundle, _ => completed++);
        game.Run(0.5);

        Assert.Equal(11, completed);
        Assert.All(Bundle.Loaded.SelectMany(bundle => bundle.LoadAll()).ToList(), asset => Assert.True(asset.IsAlive()));
        Assert.Equal(13, assets.AllLoadBundle["audio/clip.ab"].LoadAllAssets()!.OfType<Sound>().Count());
        WebpTool.GetInstance().LoadWebpCompelet();
        Assert.NotNull(WebpTool.GetInstance()._tmpTex);
    }
}
