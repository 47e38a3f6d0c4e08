/*
 * Drives the screen on which a puzzle's piece count, shape, rotation, parts and background are
 * chosen, and checks that the choices reach the game. Tests open it through the player, or
 * directly through the game's managers when they must act before it settles or need a certain
 * package. Played and Shown then read the live views: the first needs a running puzzle, the second
 * an open settings screen. Other tests cover leaving, failed downloads and the pause panel's
 * backgrounds.
 */
namespace Jigsaw.Play.Tests.Settings;

public class PuzzleSettingsTests
{
    /// <summary>
    /// Looked up at each use, so it follows the view that is open now. It throws while no puzzle is
    /// open.
    /// </summary>
    static BattleLayerParam Played => GameUIManager.GetInstance().GetUIView<BattleLayer>()!.layerParam;

    static LevelLayerCtrl Shown => (LevelLayerCtrl)GameUIManager.GetInstance().GetUIView<LevelLayer>()!.CtrlBase;

    /// <summary>The count on the largest piece of the carousel.</summary>
    static int ShownCount => Shown.blockSettingListCtrl.listEnhanceItemBlockSettings.MaxBy(item => item.Scale)!.txt.Text.IntParse();

    [Theory]
    [InlineData("tablet")]
    [InlineData("phone")]
    [InlineData("tall")]
    public void Every_choice_reaches_the_puzzle_and_count_parts_and_background_outlast_a_restart(string screen)
    {
        using var player = Player.PastTheTutorial(new() { Screen = Shape(screen) });
        player.OpenPuzzleSettings(picture: 2).ChooseBackground(5).ChooseAndStart(192, square: true, rotation: true, inParts: true);

        // Background 5 and picture 2 were picked by hand, so defaults cannot pass for them.
        Assert.Equal((2, 192, CustomParam.SquareShape, true, 5),
            (Played.imageIndex, Played.hardLevelCount, Played.shapModuel, Played.isRotation, Played.backgroundColor));
        Assert.True(CustomParam.IsPlayedInParts);
        Assert.False(player.Sees("startBtn"));

        player.Restart().ReachHome().OpenPuzzleSettings();
        Assert.Equal(192, ShownCount);
        Assert.True(Shown.segmentedToggle.IsOn);
        player.PressStart();
        // Shape and rotation fall back to jigsaw and off after the restart, while the count and
        // background stay.
        Assert.Equal((192, CustomParam.JigsawShape, false, 5),
            (Played.hardLevelCount, Played.shapModuel, Played.isRotation, Played.backgroundColor));
    }

    [Theory]
    [InlineData("fr-FR")]
    [InlineData("de-DE")]
    public void The_word_before_the_rewards_keeps_the_size_of_its_neighbours(string locale)
    {
        using var player = Player.PastTheTutorial(new() { Screen = ScreenShape.Phone, Locale = locale });
        player.OpenPuzzleSettings().WaitForPuzzleSettings();

        // Single also fails if the label is missing or there are two of them.
        Label prize = player.VisibleLabels.Single(label => label.Object.Name == "PrizeText");
        // The size used by the layout must equal the size asked for, so a long translation may not
        // shrink the word.
        Assert.Equal(prize.FontSize, prize.Layout.FontSize);
    }

    [Theory]
    [InlineData(-100, 48)]
    [InlineData(-200, 63)]
    [InlineData(-600, 108)]
    [InlineData(700, 12)]
    public void A_drag_snaps_to_the_nearest_count(float pixels, int expected)
    {
        using var player = Player.PastTheTutorial().OpenPuzzleSettings();

        // The drag starts from 48, and dragging left leads to larger counts. 100 pixels are too
        // few to leave 48, 200 reach 63 and 600 reach 108, while 700 to the right end at 12.
        player.Drag("count_48", new(pixels, 0)).Wait(0.2);

        Assert.Equal(expected, ShownCount);
        Assert.Equal(768, player.PointOn($"count_{expected}").X, tolerance: 1);
        // The label alone could be wrong, so the puzzle that starts must have this many pieces
        // too.
        Assert.Equal(expected, player.PressStart().Board.UnplacedCount);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.3)]
    public void A_click_during_the_opening_glide_plays_the_count_that_is_shown(double after)
    {
        // The stored count is written before the game starts, so the carousel has far to glide
        // from or to when it opens.
        using var player = Player.PastTheTutorial(prepare: store => store.SetIntForKey("level_count", 432));
        AllUIOperator.Instance.OpenGame(Player.FirstPackage, 0);
        player.Wait(after);

        // Entry 2 is the count 63. Its place is read in the middle of the glide, just before the
        // click, because it is still moving.
        Vector2 point = Shown.blockSettingListCtrl.listEnhanceItemBlockSettings[2].Object.LocalToScreen(Vector2.Zero);
        player.ClickAt(point).Wait(1.5);

        Assert.Equal(63, ShownCount);
        Assert.Equal(63, player.PressStart().Board.UnplacedCount);
    }

    [Fact]
    public void Playing_in_parts_is_offered_only_for_large_puzzles_however_fast_the_count_changes()
    {
        using var player = Player.PastTheTutorial().OpenPuzzleSettings().ChooseCount(108);
        Assert.False(player.Wait(1).Sees("segmentedToggle"));

        Vector2 carousel = player.PointOn("count_108");
        // The three turns follow without a wait: up from 108, back, and up again. The toggle must
        // match the last count, not one passed on the way.
        player.Wheel(carousel, -1).Wheel(carousel, 1).Wheel(carousel, -1).Wait(1);
        Assert.True(player.CanReach("segmentedToggle"));

        Assert.False(player.Wheel(carousel, 1).Wait(1).Sees("segmentedToggle"));
    }

    [Theory]
    [InlineData("phone", 1)]
    [InlineData("phone", 6)]
    [InlineData("tall", 7)]
    [InlineData("tall", 9)]
    public void The_stored_background_is_scrolled_into_view(string screen, int background)
    {
        // The background is stored before launch, so that the screen has to scroll to it by itself
        // on opening.
        using var player =
            Player.PastTheTutorial(new() { Screen = Shape(screen) }, store => store.SetIntForKey("bg_color", background));
        player.OpenPuzzleSettings().Wait(0.5);

        SceneObject row = Shown.backgrounSettingCtrl.backgrounListContent.Object;
        Rect swatch = row[$"{background}"].WorldRect, window = row.Parent!.WorldRect;
        // Both rectangles are upright, so two opposite corners inside the window mean that the
        // whole swatch is inside.
        Assert.True(window.Contains(swatch.Min) && window.Contains(swatch.Max));
        Assert.True(player.Sees($"Backgrounds/{background}/select"));
    }

    [Fact]
    public void Esc_leaves_as_the_back_button_does_and_frees_the_pictures()
    {
        using var player = Player.PastTheTutorial();
        // Both ways run on one player, so the second round also shows that the screen opens
        // properly again after the first.
        foreach (Func<Player> leave in new[] { player.Back, () => player.Click("backBtn") })
        {
            player.OpenPuzzleSettings();
            // Kept now, since the view is gone by the time the texture is checked.
            Texture picture = Shown.imageBig.Sprite!.Texture;

            leave().Back().WaitUntilGone("startBtn").Wait(0.1);

            Assert.True(picture.IsDestroyed);
            Assert.True(player.CanReach("UpperBar/setting"));
        }
    }

    [Fact]
    public void Changing_the_shape_or_leaving_while_the_masks_load_keeps_no_bundle()
    {
        using var player = Player.PastTheTutorial();
        int bundles = Bundle.Loaded.Count;

        // No frame is stepped between opening, changing the shape and closing, so the loads meet a
        // screen that has already closed.
        AllUIOperator.Instance.OpenGame(Player.FirstPackage, 0);
        LevelLayer screen = GameUIManager.GetInstance().GetUIView<LevelLayer>()!;
        screen.SetShapType(CustomParam.SquareShape);
        screen.OnClose();

        // Gives late loads time to finish; a bundle they left behind would raise the count.
        player.Wait(1);
        Assert.Equal(bundles, Bundle.Loaded.Count);
    }

    [Fact]
    public void Without_the_picture_the_start_button_only_says_so_and_the_failure_panel_leads_back()
    {
        // Nothing is expected to answer at this address, so the picture's download fails.
        using var player = Player.PastTheTutorial(new() { Settings = new() { ContentAddress = "http://127.0.0.1:1/" } });
        GameUIManager.GetInstance().OpenView<LevelLayer>(new LevelLayerParam { packageId = "14" });

        // Closing the panel leaves the settings open, and only then can the start button be tried
        // without a picture.
        player.WaitFor("DownloadFailure").Click("DownloadFailure/Body/closeBtn").Click("startBtn")
            .WaitForText("The picture is still loading.");
        Assert.Null(GameUIManager.GetInstance().GetUIView<BattleLayer>());

        player.Back().WaitUntilGone("startBtn").Wait(0.1);
        // Opened again because the first panel was closed with the other button; this one must
        // leave the settings as well.
        GameUIManager.GetInstance().OpenView<LevelLayer>(new LevelLayerParam { packageId = "14" });
        player.Click("makesureBtn").WaitUntilGone("startBtn");
    }

    [Fact]
    public void A_downloaded_picture_that_does_not_decode_opens_the_failure_panel_and_is_fetched_anew()
    {
        using var player = Player.PastTheTutorial();
        string file = Path.Combine(player.Game.DataPath, "BigImage/14/14_0b.bytes");
        ResourcesManager.GetInstance().DownloadAllBigImage("14", null, null);
        // The file must be complete on disk before it can be damaged.
        player.Game.RunUntil(() => ResourcesManager.GetInstance().IsQueueIdle);
        // The same call is applied after reading and before writing, so the game finds the file in
        // the form it expects.
        byte[] picture = Scrambler.Head(File.ReadAllBytes(file));
        // The header and its length stay sound: only decoding can tell.
        Array.Clear(picture, 16, picture.Length - 16);
        File.WriteAllBytes(file, Scrambler.Head(picture));
        // Disposing of the game fails on unexpected errors, so the two that this damage causes are
        // announced first.
        player.Game.Log.AllowErrors("14_0b");
        player.Game.Log.AllowErrors("is not a WebP");

        GameUIManager.GetInstance().OpenView<LevelLayer>(new LevelLayerParam { packageId = "14" });
        player.WaitFor("DownloadFailure").Click("makesureBtn").WaitUntilGone("startBtn").Wait(0.1);
        GameUIManager.GetInstance().OpenView<LevelLayer>(new LevelLayerParam { packageId = "14" });

        // A picture 2048 wide can only come from a fresh download, as the damaged file does not
        // decode.
        player.Game.RunUntil(() => Shown.imageBig.Sprite?.Texture?.Width == 2048);
        Assert.False(player.Sees("DownloadFailure"));
    }

    [Fact]
    public void The_pause_panels_carousel_changes_the_background_by_click_drag_and_wheel()
    {
        using var player = Player.PastTheTutorial().OpenPuzzleSettings().PressStart().Click("battleSettingBtn");
        Assert.True(player.Sees("Coverings/3/select"));

        // Each step starts where the last one ended: the click goes from 3 to 4, the drag to 6 and
        // the wheel back to 5.
        Assert.Equal(4, BackgroundAfter(player.Click("Coverings/4")));
        Assert.Equal(6, BackgroundAfter(player.Drag("Coverings/4", new(-440, 0))));
        Assert.Equal(5, BackgroundAfter(player.Wheel("Coverings", 1)));

        static int BackgroundAfter(Player player)
        {
            // The mark on the carousel and the puzzle's own value must agree, so both are checked.
            Assert.True(player.Wait(0.3).Sees($"Coverings/{Played.backgroundColor}/select"));
            return Played.backgroundColor;
        }
    }

    /// <summary>
    /// Any name other than the first two gives the tablet, a misspelt one included.
    /// </summary>
    static ScreenShape Shape(string name) =>
        name switch { "phone" => ScreenShape.Phone, "tall" => ScreenShape.Tall, _ => ScreenShape.Tablet };
}
