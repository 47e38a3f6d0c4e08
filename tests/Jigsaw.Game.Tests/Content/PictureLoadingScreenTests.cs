/*
 * Opens the screen that loads a picture before play and watches which view a simulated player has
 * in front of them. Continue starts each case: package 2 is at hand without a download, 14 has to
 * come from the test server, and an unknown id never yields a picture. The game's clock moves only
 * when a test steps it, through Player.Wait or RunUntil, so the delays are checked in game time.
 */
using Jigsaw.Game.Tests.UI;

namespace Jigsaw.Game.Tests.Content;

public sealed class PictureLoadingScreenTests : InterfaceTest
{
    const string Loading = nameof(LoadBigImageLayer), Failure = nameof(LoadFailedLayer), BuiltIn = "2", Downloadable = "14";

    public PictureLoadingScreenTests() => LocalizationManager.GetInstance().SystemUILauguage();

    static bool IsPlaying => Screens.GetUIView<BattleLayer>() is not null;

    [Fact]
    public void The_play_screen_opens_with_the_picture_and_the_loading_screen_then_leaves()
    {
        Continue(BuiltIn);
        Assert.True(Player.SeesText("100%"));

        Player.Game.RunUntil(() => IsPlaying);

        // The loading screen is still up half a second after the play screen exists and gone by
        // 0.5 + 0.6 = 1.1 seconds.
        Assert.True(Player.Wait(0.5).Sees(Loading));
        Assert.False(Player.Wait(0.6).Sees(Loading));
    }

    [Fact]
    public void After_the_back_key_a_late_picture_opens_nothing()
    {
        // The picture waits behind those of another package.
        ResourcesManager.GetInstance().DownloadAllBigImage("15", null, null);
        Continue(Downloadable);

        Player.Back();
        // An idle queue means the picture has arrived by now; without this wait the checks below
        // would pass merely because it was still on its way.
        Player.Game.RunUntil(() => ResourcesManager.GetInstance().IsQueueIdle);

        Assert.False(Player.Wait(1).Sees(Loading));
        Assert.False(IsPlaying);
    }

    [Fact]
    public void A_picture_that_never_comes_can_be_given_up_after_three_seconds()
    {
        Continue("unknown");
        Assert.False(Player.Wait(2.8).Sees("close_btn"));

        // 2.8 + 0.4 = 3.2 seconds, just past the limit.
        Player.Wait(0.4).Click("close_btn").WaitUntilGone(Loading);
    }

    [Fact]
    public void A_failed_download_gives_way_to_a_message()
    {
        // No file has this digest, so the download fails its check.
        ResourcesManager.GetInstance().csvTable["BigImageConfig"]["14_0"]!["Md5"] = "wrong";
        Continue(Downloadable);

        Player.WaitFor(Failure);

        Assert.False(Player.Sees(Loading));
        Player.Wait(1).ClickText("OK").WaitUntilGone(Failure);
        Assert.False(IsPlaying);
    }

    [Fact]
    public void A_picture_that_does_not_decode_fails_once_and_is_then_fetched_anew()
    {
        string file = Path.Combine(Player.Game.DataPath, "BigImage/14/14_0b.bytes");
        Continue(Downloadable);
        Player.Game.RunUntil(() => IsPlaying);
        Player.WaitUntilGone(Loading);
        Screens.GetUIView<BattleLayer>()!.OnClose();
        // The same call unscrambles the bytes here and scrambles them again before they are
        // written back.
        byte[] picture = Scrambler.Head(File.ReadAllBytes(file));
        // The header and its length stay sound: only decoding can tell.
        Array.Clear(picture, 16, picture.Length - 16);
        File.WriteAllBytes(file, Scrambler.Head(picture));
        Player.Game.Log.AllowErrors("14_0b");
        Player.Game.Log.AllowErrors("is not a WebP");

        Continue(Downloadable);
        Player.WaitFor(Failure).Wait(1).ClickText("OK").WaitUntilGone(Failure);
        // The failed attempt must not leave the bad file in use, so this second one succeeds.
        Continue(Downloadable);

        Player.Game.RunUntil(() => IsPlaying);
    }

    static void Continue(string package) =>
        Screens.OpenView<LoadBigImageLayer>(new LoadBigImageLayerParam(package, 0, 12, ImageGameType.Recent, StartPosition.unfinished));
}
