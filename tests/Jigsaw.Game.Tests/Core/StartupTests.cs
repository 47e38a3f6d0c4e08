/*
 * Starts whole games and checks the way from launch to the lobby, along with what start-up decides
 * on the way. Conditions such as screen shape, clock, content folder or consent region are set
 * through the options before the game starts. Each test then runs it until a screen, flag or exit
 * request appears. Damaged content or data must end the game with a message that names the
 * problem.
 */
namespace Jigsaw.Game.Tests.Core;

public sealed class StartupTests
{
    /// <summary>
    /// HasInstance is asked first, so that checking for the screen works before the UI manager
    /// exists and doesn't create it.
    /// </summary>
    static GameLoadingLayer? LoadingScreen =>
        GameUIManager.HasInstance() ? GameUIManager.GetInstance().GetUIView<GameLoadingLayer>() : null;

    [Fact]
    public void The_logo_plays_then_loading_counts_to_a_hundred_and_gives_way_to_the_lobby()
    {
        using var game = new HeadlessGame();
        game.RunUntil(() => LoadingScreen != null);
        Label percent = LoadingScreen!.ViewRoot.FindDeep("pro_text")!.Require<Label>();

        // The logo is still playing at this point, so the counter must not have moved.
        game.Run(0.9);
        Assert.Equal("0%", percent.Text);
        game.RunUntil(() => percent.Text == "100%");
        game.RunUntil(() => LoadingScreen == null);

        Assert.NotNull(GameUIManager.GetInstance().GetUIView<HomeLayerView>());
        // Leaving the loading screen must also unload its bundle.
        Assert.DoesNotContain("loading/loading.ab", AssetManager.GetInstance().AllLoadBundle.Keys);
        Assert.Equal(1, UserFileData.GetInstance().GetIntForKey("mile_8"));
        Assert.Empty(Directory.GetFiles(Path.Combine(game.DataPath, "Exception")));
    }

    /// <summary>
    /// A tall screen keeps the phone's height of 1920 and scales the width to 0.82 instead.
    /// </summary>
    [Theory]
    [InlineData(ScreenShape.Tablet, GameDef.ScreenType.PAD, 2732, 1)]
    [InlineData(ScreenShape.Phone, GameDef.ScreenType.Normal, 1920, 1)]
    [InlineData(ScreenShape.Tall, GameDef.ScreenType.FullScreen, 1920, 0.82f)]
    public void The_screen_decides_the_design_resolution(ScreenShape shape, GameDef.ScreenType type, float height, float widthScale)
    {
        using var game = new HeadlessGame(new() { Screen = shape });
        game.RunUntil(() => LoadingScreen != null);

        Assert.Equal((type, widthScale), (GameDef.GetInstance().DeviceScreen, GameDef.GetInstance().FullScreenScaleW));
        Assert.Equal((height, height), (GameDef.ResolutionHeight, GameUIManager.ScreenResolution.Y));
    }

    [Fact]
    public void Game_days_step_at_midnight_and_a_damaged_first_launch_is_recorded_anew()
    {
        using var game = new HeadlessGame(new() { StartTime = new(2026, 3, 10, 23, 0, 0, TimeSpan.Zero) });
        // Minutes add up over calls, since each restart moves the clock on from where it was.
        int DayAfter(int minutes)
        {
            game.Restart(after: TimeSpan.FromMinutes(minutes));
            return GameFrameworkHelper.GetInstance().GameDay;
        }

        // From 23:00 this reaches 23:59, still day 0. Two more minutes give 00:01 and day 1,
        // although barely an hour has passed.
        Assert.Equal(0, DayAfter(minutes: 59));
        Assert.Equal(1, DayAfter(minutes: 2));

        Preferences.Set("zk_2", "not a date");
        // The unreadable date is replaced by the current time, so counting begins again at 0.
        Assert.Equal(0, DayAfter(minutes: 0));
        Assert.Equal("2026-03-11 00:01:00", Preferences.GetText("zk_2"));
    }

    [Theory]
    [InlineData("common.ab")]
    [InlineData("loading.ab")]
    [InlineData("layer_2.ab")]
    [InlineData(PathTools.BUILD_AB_ROOT)]
    public void A_damaged_bundle_ends_the_game_with_its_name(string file)
    {
        // Works on a copy, so the damage doesn't reach the content that other tests use.
        using var content = new ContentCopy();
        // Single makes the test fail if the name matches no file or several.
        content.Replace(Directory.GetFiles(content.FullPath, file, SearchOption.AllDirectories).Single(), "damaged"u8.ToArray());
        using var game = new HeadlessGame(new() { ContentPath = content.FullPath });
        game.Log.AllowErrors();

        game.RunUntil(() => game.Stage.ExitRequest != null);

        Assert.Contains(file, game.Stage.ExitRequest!.Problem);
    }

    [Fact]
    public void A_damaged_puzzle_database_ends_the_game_and_is_left_alone()
    {
        using var game = new HeadlessGame();
        // The game has to let go of the database before the file can be overwritten. This first
        // run also creates it.
        game.Quit();
        string database = Path.Combine(game.DataPath, "ZKSQLite", "ZKSQLite.db");
        File.WriteAllText(database, "not a database");

        game.Restart();
        game.Quit();

        Assert.StartsWith("The saved data in", game.Stage.ExitRequest?.Problem);
        // The damaged file must stay as it was, not be replaced by an empty database.
        Assert.Equal("not a database", File.ReadAllText(database));
        game.Log.ExpectError("cannot be opened");
    }

    /// <summary>
    /// Popups are held back in one case: consent is needed and the device is online. Offline, the
    /// player couldn't be asked, so they are released.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void Home_popups_wait_only_where_consent_is_needed_and_can_be_given(bool isNeeded, bool isOnline, bool areReleased)
    {
        using var game = new HeadlessGame(new() { Settings = new() { ConsentRegion = isNeeded } });
        game.Device.IsNetworkReachable = isOnline;

        game.RunUntil(() => AttTool.HasInstance() && AttTool.GetInstance().CanCheckGDPR);
        // Gives a release that should not happen time to show.
        game.Run(1);

        Assert.Equal(areReleased, ResourcesManager.GetInstance().GDPROver);
    }

    [Fact]
    public void The_privacy_screen_opens_once_the_tutorial_bonus_is_claimed()
    {
        using var player = new Player(new HeadlessOptions { Settings = new() { ConsentRegion = true } });
        // The tutorial is left open for a while to show that the privacy screen doesn't come up
        // during it.
        player.WaitFor("TutorialLayer").Wait(6);
        Assert.Null(GameUIManager.GetInstance().GetUIView<GDPRLayer>());

        player.Click("Skip").Wait(1).ClickText("Claim").WaitFor("GDPRLayer");
    }
}
