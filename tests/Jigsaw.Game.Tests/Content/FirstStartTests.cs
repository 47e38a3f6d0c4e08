namespace Jigsaw.Game.Tests.Content;

public sealed class FirstStartTests
{
    [Fact]
    public void A_first_offline_start_sets_up_the_content_folders_and_fetches_the_names()
    {
        using var game = new HeadlessGame(new() { Locale = "de-DE" });

        game.RunUntil(() =>
            ResourcesManager.HasInstance() && ResourcesManager.GetInstance() is { totalConfigTable: not null, IsQueueIdle: true });

        Assert.Equal("Hafenstädte", TextUtility.Instance.GetPackageName("1"));
        Assert.Equal("Oktober 2026", TextUtility.Instance.GetPackageName("21"));
        Assert.Equal("Schmetterlinge", LocalizationAtlasHelper.GetInstance().GetText("mile_pop_18"));

        game.Quit();
        Assert.Equal(8, Directory.GetFiles(Path.Combine(game.DataPath, "LocalConfig")).Length);
        string[] books =
        [
            "CoverImage/cover_own", "PreviewImage/preview_own", "BigImage/big_own",
            "AssetUpdate/cover_update/cover_update", "AssetUpdate/preview_update/preview_update", "AssetUpdate/big_update/big_update",
        ];
        Assert.All(books, book =>
            Assert.Equal("ID,Version,Name\nint,int,string\nVersion,,0", File.ReadAllText(Path.Combine(game.DataPath, book + ".csv"))));
    }
}
