/*
 * Drives single widgets through simulated clicks, waits and clock changes, and checks the state
 * they settle in. Place, Player and Screens come from the base class. Several tests start a second
 * action while the first is still running, because shared state such as tween counts, scales and
 * locks has to come out right after an overlap. The waits are part of the checks: shorter ones
 * would look at a widget still in motion.
 */
namespace Jigsaw.Game.Tests.UI;

public sealed class WidgetTests : InterfaceTest
{
    [Fact]
    public void Overlapping_coin_flights_each_end_once_and_leave_every_counter_clickable()
    {
        ItemInfo bar = Counter("bar"), shop = Counter("shop"), doomed = Counter("doomed");
        int ended = 0;
        // Flights start 0.4 seconds apart, so they overlap, and "bar" is the target of two of
        // them.
        foreach (ItemInfo counter in (ItemInfo[])[bar, shop, doomed, bar])
        {
            TweenUtility.ClaimGoldTween(50, Vector3.Zero, () => ended++, counter);
            Player.Wait(0.4);
        }
        Assert.False(Player.CanReach("shop/ItemInfo"));

        // Its flight is still under way here. The callback must come all the same, which is why
        // four ends are expected below.
        doomed.Dispose();
        Player.Wait(4);

        Assert.Equal((4, 0, 0), (ended, TweenUtility.GoldTweenCount, TweenUtility.TextTweenCount));
        // The counter began at "7" and its one flight brought 50.
        Assert.Equal("57", shop.Info);
        Assert.True(Player.CanReach("bar/ItemInfo") && Player.CanReach("shop/ItemInfo"));
        Assert.Empty(bar.ItemIcon.Object.Children);
    }

    /// <summary>
    /// The target's name decides the outcome: two flights to "chest" give two callbacks, while
    /// flights to "gallery_pos" are expected to give none. Either way the target is back at its
    /// normal scale and the root is empty.
    /// </summary>
    [Theory]
    [InlineData("chest", 2)]
    [InlineData("gallery_pos", 0)]
    public void Reward_flights_call_back_once_each_and_leave_their_target_as_it_was(string targetName, int calls)
    {
        SceneObject root = Place("root"), target = Place(targetName).At(300, -900);
        int called = 0;
        for (int flight = 0; flight < 2; flight++)
        {
            AnimatorHelper.GetInstance().GetCoinsAnim(
                RewardTokens.Load(RewardTokens.Hint), Vector3.Zero, 5, root, target, null, 50, 50, () => called++);
            // Shorter than a flight, so the second one begins while the first may still have the
            // target scaled.
            Player.Wait(0.25);
        }

        Player.Wait(3);

        Assert.Equal(calls, called);
        Assert.Equal(Vector3.One, target.LocalScale);
        Assert.Empty(root.Children);
    }

    [Fact]
    public void An_arrow_bobs_only_while_it_shows_and_starts_again_from_its_place()
    {
        SceneObject screen = Place("screen"), arrow = new("arrow", screen) { AnchoredPosition = new(0, 50) };
        arrow.Add<Jigsaw.Game.Screens.Milestone.BobbingArrow>();
        var seen = new HashSet<float>();
        // Half a second of frames takes the arrow from one end of its path to the other: 3 units
        // either side of its place at 50, so 47 to 53.
        for (int frame = 0; frame < 30; frame++, Player.Wait(1 / 60.0))
            seen.Add(arrow.AnchoredPosition.Y);
        Assert.InRange(seen.Count, 10, 30);
        Assert.InRange(seen.Min(), 47, 48);
        Assert.InRange(seen.Max(), 52, 53);

        screen.Active = false;
        float hidden = arrow.AnchoredPosition.Y;
        Player.Wait(1);
        Assert.Equal(hidden, arrow.AnchoredPosition.Y);

        screen.Active = true;
        // Showing it again puts it at the low end at once, wherever it was hidden. A quarter of a
        // second later it is near the middle, 50.
        Assert.Equal(47, arrow.AnchoredPosition.Y);
        Player.Wait(0.25);
        Assert.InRange(arrow.AnchoredPosition.Y, 49, 51);
    }

    [Fact]
    public void A_timer_follows_the_clock_and_stays_closed_when_the_clock_is_verified_again()
    {
        // One day, 2 hours, 30 minutes and 40 seconds. The expected text leaves the day out, and
        // the 40 seconds keep the short waits from changing the minute.
        DateTime end = TimeCorrectionTool.CurrentTime + new TimeSpan(1, 2, 30, 40);
        Timer timer = Timer.GetTimer(Place("holder"), 500, style: 0);
        timer.Open(() => end);
        Assert.Equal("2h 30m", timer.TimeIndicator.Text);

        Player.LeaveFor(TimeSpan.FromHours(1)).Wait(1.1);
        Assert.Equal("1h 30m", timer.TimeIndicator.Text);

        timer.Close();
        // The end is still an hour and a half away after this day, so the timer can be inactive
        // only because it was closed.
        Player.LeaveFor(TimeSpan.FromDays(1)).Wait(3);
        Assert.False(timer.Active);
    }

    [Fact]
    public void A_switch_turns_over_once_for_a_double_click_before_its_action_runs()
    {
        var control = new Switcher(200, 0, 0, 0, Place("row")) { StatusNoTween = true };
        List<bool> seen = [];
        control.ClickFunction = () => seen.Add(control.status);
        Vector2 point = Player.PointOn("row/Button");

        Player.ClickAt(point).ClickAt(point).Wait(0.5);

        // The action ran once and saw the switch off. Had the second click counted, there would be
        // a second entry or a status of true.
        Assert.Equal([false], seen);
        Assert.True(Player.SeesText("Off"));
    }

    /// <summary>
    /// Half of 300 is 150. At 0.01 the plain product would be 3, so the lower limit of 18 holds,
    /// and at 1.7 it would be 510, so the track's 300 does.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 18)]
    [InlineData(0.5f, 150)]
    [InlineData(1.7f, 300)]
    public void A_progress_bar_is_never_shorter_than_its_round_ends_nor_longer_than_its_track(float progress, float width)
    {
        var bar = new ProgressBar(Place("holder"), 300, 0.9f);
        bar.SetProgress(progress, resetPos: false);
        Player.Wait(0.3);
        Assert.Equal(width, bar.ProgressIndicator.Object.Size.X, tolerance: 0.01f);
    }

    [Fact]
    public void A_spotlight_without_a_hole_darkens_everything()
    {
        LayoutUtility.AddUIElement<Image>(Place("white", 800, 800));
        MaskHander mask = Place("mask", 800, 800).Add<MaskHander>();
        (mask.Alpha, mask.HolePosition) = (1, new(0.3f, 0.3f));
        // Proves that the white image shows through the hole first, so the darkness below can come
        // only from the radius of 0.
        Assert.True(Middle().R > 0.9f);

        mask.HoleRadius = 0;
        Assert.True(Middle().R < 0.1f);

        Color Middle()
        {
            using Snapshot shot = Player.Game.Screenshot();
            return shot.ColorAt(Screen.Size / 2);
        }
    }

    /// <summary>
    /// The offset grows by 200 with each child of the view root, which keeps the counters apart and
    /// clickable. "7" is the start value that the flights add to.
    /// </summary>
    static ItemInfo Counter(string name) =>
        new(Place(name).At(0, -200 * Screens.GetUIViewRoot().Children.Count), 300) { Info = "7" };
}
