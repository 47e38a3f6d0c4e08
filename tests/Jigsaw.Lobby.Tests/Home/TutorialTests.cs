/*
 * Plays the newcomer's tutorial, from the first piece over the zoom steps to the reward and the
 * guide that follows it at home. Tests that look at single steps stop at WaitForLobby and read
 * Tutorial.CurrentStep after each input, while the others let SolveTheTutorial run up to the Claim
 * button. Restarts check which progress is kept, and the analytics journal shows which stages were
 * reported.
 */
namespace Jigsaw.Lobby.Tests.Home;

public class TutorialTests : HomeTest
{
    static TutorialOperator Tutorial => AllUIOperator.Instance.GetUIOperator<TutorialOperator>()!;

    static Vector2 Middle => Screen.Size / 2;

    [Theory]
    [InlineData(ScreenShape.Tablet)]
    [InlineData(ScreenShape.Phone)]
    [InlineData(ScreenShape.Tall)]
    public void A_newcomer_with_only_a_mouse_gets_the_coins_and_then_the_pack_guide_once(ScreenShape screen)
    {
        using var player = new Player(Tablet with { Screen = screen }).SolveTheTutorial();
        Assert.False(player.Sees("MenuLayer") || player.Sees("UpperBarLayer"));

        Vector2 claim = player.PointOn("Claim");
        // The second click lands where the button was, and the total of 400 below shows that it
        // does not pay again. Back does not dismiss the guide, whose box is clicked further down.
        player.ClickAt(claim).Wait(0.3).ClickAt(claim).WaitFor("TipBox").Back().Wait(1);

        Assert.Equal(400, Coins);
        Assert.True(player.SeesText("400"));
        Assert.False(player.CanReach("Gallery/Viewport/Content/1") || player.CanReach("gallery"));
        // Course 5 is absent because nothing was skipped; the test of skipping expects it.
        Assert.Equal(["0", "1", "2", "3", "4", "6"], Reported(player, "wyx_tutorial", "course"));

        player.Click("TipBox").ReachHome().Restart().ReachHome();
        Assert.Equal(400, Coins);
        // Read after another restart, so a guide that came twice would have reported twice.
        Assert.Equal(["picpack", "picpackclick"], Reported(player, "wyx_tutorial_1", "location"));
    }

    [Fact]
    public void Esc_closes_the_language_list_and_the_settings_that_the_pack_guide_opened_under()
    {
        using var player = new Player(Phone).SolveTheTutorial();

        // The settings open in the short time between the claim and the guide, which then appears
        // over them.
        player.Click("Claim").Wait(0.3).Click("setting").Click("language").WaitFor("TipBox").Wait(1);
        player.ClickText("Deutsch").Back().Wait(1);
        // The first Back takes only the language list; the settings need one of their own.
        Assert.False(player.Sees("PopupData"));

        player.Back().Wait(1);
        Assert.False(player.Sees("SettingLayer"));
        Assert.True(player.Click("TipBox").ReachHome().CanReach("setting"));
    }

    [Fact]
    public void Esc_closes_the_help_card_before_the_settings_that_the_pack_guide_opened_under()
    {
        using var player = new Player(Phone).SolveTheTutorial();

        player.Click("Claim").Wait(0.3).Click("setting").Click("help").WaitFor("TipBox").Wait(1);
        Assert.True(player.Sees("HelpPage"));

        player.Back().Wait(1);
        Assert.False(player.Sees("HelpPage"));
        Assert.True(player.Sees("SettingLayer"));

        player.Back().Wait(1);
        Assert.False(player.Sees("SettingLayer"));
    }

    /// <summary>
    /// The limit lies between these two distances: 195 to the side of the slot still fits and leads
    /// to step 1, while 205 leaves the tutorial at step 0.
    /// </summary>
    [Theory]
    [InlineData(195, 1)]
    [InlineData(205, 0)]
    public void A_piece_fits_only_near_its_slot_and_otherwise_can_be_tried_again(float miss, int step)
    {
        using var player = new Player(Phone).WaitForLobby();
        Vector2 tray = player.PointOn("puzzle_1");
        Assert.False(player.CanReach("puzzle_2"));

        player.Drag(tray, Player.TutorialSlot(1) + new Vector2(miss, 0)).Wait(1);

        Assert.Equal(step, Tutorial.CurrentStep);
        // Only a piece that missed is back in the tray. One that fitted has left it.
        if (step == 0)
            Assert.Equal(tray, player.PointOn("puzzle_1"));
    }

    [Fact]
    public void A_piece_that_is_held_when_the_window_is_left_goes_back_to_the_tray()
    {
        using var player = new Player(Phone).WaitForLobby();
        Vector2 tray = player.PointOn("puzzle_1");

        // No release is sent, so it is leaving the window that has to let go of the piece.
        player.Press(tray).MoveTo(tray + new Vector2(600, 0)).LeaveFor(TimeSpan.FromSeconds(5)).Wait(1);

        Assert.Equal(tray, player.PointOn("puzzle_1"));
    }

    [Fact]
    public void The_card_that_shows_how_to_zoom_keeps_its_size_and_place_while_the_picture_zooms()
    {
        using var player = new Player(Tablet).WaitForLobby().PlaceTutorialPiece(1).Wait(1);
        Rect zoomingIn = player.BoxOf("plate");

        // A quarter of a second catches the card in the middle of the zoom. After the longer wait
        // the step has changed, and the card asks for zooming out.
        player.Wheel(Middle, 1).Wait(0.25);
        Rect duringTheZoom = player.BoxOf("plate");
        player.Wait(1.5);
        Rect zoomingOut = player.BoxOf("plate");

        Assert.Equal(2, Tutorial.CurrentStep);
        foreach (Rect box in (Rect[])[duringTheZoom, zoomingOut])
        {
            // Size and centre may each differ by 5% of the card's width, so a card of 400 may be
            // off by 20.
            Assert.Equal(zoomingIn.Size.X, box.Size.X, tolerance: 0.05f * zoomingIn.Size.X);
            Assert.True(Vector2.Distance(zoomingIn.Center, box.Center) < 0.05f * zoomingIn.Size.X, $"{zoomingIn} and {box}");
        }
    }

    [Theory]
    [InlineData("Claim")]
    [InlineData("Skip")]
    public void The_first_home_after_the_tutorial_comes_with_its_covers_and_its_daily_picture(string ending)
    {
        using var player = new Player(Tablet).WaitForLobby();
        // Claim needs a solved tutorial, whereas Skip can be clicked from the start.
        if (ending == "Claim")
            player.SolveTheTutorial();
        player.Wait(1).Click(ending);

        // Stops as soon as one home cell exists, so the covers must be there with the cells and
        // not some time later.
        player.Game.RunUntil(() => HomeCells().Any());
        Assert.All(HomeCells(), cell => Assert.NotNull(cell.MainImage?.Sprite));
        Assert.NotNull(ActivitiesManager.Instance.DailyPuzzle);

        static IEnumerable<HomeGalleryUI> HomeCells() => DataManager.Instance.MainDataBase.Values
            .Select(package => package.TryGetUIInstance<HomeGalleryOperator, HomeGalleryUI>(out HomeGalleryUI? cell) ? cell : null)
            .OfType<HomeGalleryUI>();
    }

    [Fact]
    public void Only_the_awaited_zoom_counts_whether_by_fingers_or_by_wheel()
    {
        using var player = new Player(Phone).WaitForLobby().Wait(2);
        // At step 0 neither the wheel nor Back may do anything, and the piece must still be
        // placeable afterwards.
        player.Wheel(Middle, 1).Back().PlaceTutorialPiece(1);

        // Step 1 awaits zooming in. A notch outwards and a closing pinch go the wrong way, and
        // fingers spread from 200 to 300 do not go far enough.
        player.Wheel(Middle, -1).Pinch(Middle, 600, 200).Pinch(Middle, 200, 300).Wait(1);
        Assert.Equal(1, Tutorial.CurrentStep);

        // Spreading from 200 to 600 counts. The notch after it also zooms in, but step 2 awaits
        // zooming out, so the step stays at 2.
        player.Pinch(Middle, 200, 600).Wait(1).Wheel(Middle, 1).Wait(1);
        Assert.Equal(2, Tutorial.CurrentStep);

        // Over the tray, and with the notches that follow the first.
        player.Wheel(new Vector2(900, 50), -1).Wheel(Middle, -1).Wheel(Middle, 1).Wait(1).Wheel(Middle, 1).Wait(1);
        Assert.Equal(3, Tutorial.CurrentStep);
    }

    [Fact]
    public void Skipping_pays_through_a_popup_and_ends_a_step_that_was_under_way()
    {
        using var player = new Player(Tablet).WaitForLobby().PlaceTutorialPiece(1);

        // Skip is clicked while the zoom of step 1 is still running.
        player.Wheel(Middle, 1).Click("Skip").ClickText("Claim").Click("TipBox").ReachHome();

        Assert.Equal(400, Coins);
        // Sorted, so only which stages were reported is checked, not their order.
        Assert.Equal(["0", "1", "5", "6"], Reported(player, "wyx_tutorial", "course").Order());
        Assert.False(Touches.MultiTouch);
        Assert.False(player.Restart().WaitForLobby().Sees("TutorialLayer"));
    }

    [Fact]
    public void Quitting_early_starts_over_and_quitting_at_the_reward_does_not_lose_it()
    {
        using var player = new Player(Tablet).WaitForLobby().PlaceTutorialPiece(1);
        Vector2 skip = player.PointOn("Skip");

        // The early restart discards the placed piece. After solving, a click where Skip used to
        // be must neither pay nor close the reward.
        player.Restart().SolveTheTutorial().ClickAt(skip).WaitFor("Claim");
        Assert.Equal(0, Coins);

        // The reward is owed by now, so this start offers it straight away without the tutorial.
        player.Restart().ClickText("Claim").WaitForText("400");
        Assert.False(player.Sees("TutorialLayer"));
    }

    [Fact]
    public void The_reward_can_be_claimed_without_its_picture()
    {
        using var player = new Player(Tablet).WaitForLobby();
        // Takes away the row of package 1 before the reward is reached, so its picture cannot be
        // found there.
        ResourcesManager.GetInstance().csvTable["ImagePackageConfig"].DataObjDic.Remove("1");

        player.SolveTheTutorial().WaitFor("Picture/Board").Click("Claim").WaitForText("400");

        Assert.Equal(400, Coins);
    }
}
