/*
 * Starts the headless game on an empty data folder and checks which names a new player sees. One
 * test lets the start finish offline and then inspects the files that a quit leaves behind. The
 * other points the game at a loopback server that hangs up on each request, and expects the names
 * in the player's own language all the same.
 */
namespace Jigsaw.Game.Tests.Content;

public sealed class FirstStartTests
{
    [Fact]
    public void A_first_offline_start_sets_up_the_content_folders_and_fetches_the_names()
    {
        using var game = new HeadlessGame(new() { Locale = "de-DE" });

        // The table can be there while fetches are still queued, so the wait also asks for an idle
        // queue.
        game.RunUntil(() =>
            ResourcesManager.HasInstance() && ResourcesManager.GetInstance() is { totalConfigTable: not null, IsQueueIdle: true });

        Assert.Equal("Hafenstädte", TextUtility.Instance.GetPackageName("1"));
        Assert.Equal("Oktober 2026", TextUtility.Instance.GetPackageName("21"));
        Assert.Equal("Schmetterlinge", LocalizationAtlasHelper.GetInstance().GetText("mile_pop_18"));

        // The books are written out on a quit, so the files are read only after it.
        game.Quit();
        Assert.Equal(8, Directory.GetFiles(Path.Combine(game.DataPath, "LocalConfig")).Length);
        string[] books =
        [
            "CoverImage/cover_own", "PreviewImage/preview_own", "BigImage/big_own",
            "AssetUpdate/cover_update/cover_update", "AssetUpdate/preview_update/preview_update", "AssetUpdate/big_update/big_update",
        ];
        // An untouched book is a header, a type row and a version row at 0, with no entries.
        Assert.All(books, book =>
            Assert.Equal("ID,Version,Name\nint,int,string\nVersion,,0", File.ReadAllText(Path.Combine(game.DataPath, book + ".csv"))));
    }

    [Theory]
    [InlineData("en-GB", "Harbour Towns", "Butterflies")]
    [InlineData("de-DE", "Hafenstädte", "Schmetterlinge")]
    public void A_new_player_whose_server_never_answers_sees_the_names_of_the_installation(
        string locale, string package, string milestonePicture)
    {
        using var server = new LoopbackServer { HangsUp = true };
        using var game = new HeadlessGame(new() { Locale = locale, Settings = new() { ContentAddress = server.Address } });

        game.RunUntil(() => ResourcesManager.HasInstance() && DataManager.Instance.TryGetImagePackageData("1", out _));
        // The package names may be there before the request has failed, so the game runs on to let
        // the failure take effect.
        game.Run(seconds: 2);

        // Without a request the test would prove nothing about a silent server.
        Assert.NotEmpty(server.Requests);
        DataManager.Instance.TryGetImagePackageData("1", out ImagePackageData? first);
        Assert.Equal(package, first!.Name);
        Assert.Equal(milestonePicture, LocalizationAtlasHelper.GetInstance().GetText("mile_pop_18"));
        Assert.False(game.Log.Contains("Text Config Error"));
    }
}
