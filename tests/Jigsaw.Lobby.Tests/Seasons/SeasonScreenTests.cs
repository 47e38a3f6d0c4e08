/*
 * Compares the boxes of elements on the season's screen, in several screen shapes, to find
 * overlaps that a check of mere visibility would miss. WithStars decides where the star counter
 * stands, and the waits let it move before the boxes are read. The last test starts before the
 * first season to reach the closed message.
 */
namespace Jigsaw.Lobby.Tests.Seasons;

/// <summary>What lies on top of what on the season's screen.</summary>
public sealed class SeasonScreenTests
{
    const string Screen = "MilestoneLayer";

    [Theory]
    [InlineData(ScreenShape.Tablet)]
    [InlineData(ScreenShape.Phone)]
    [InlineData(ScreenShape.Tall)]
    public void No_step_or_star_counter_shows_under_the_countdown(ScreenShape screen)
    {
        using var player = SeasonPlayer.WithStars(400, new() { Screen = screen });
        player.OpenSeason().Wait(3);

        Rect list = player.BoxOf($"{Screen}/Root/ScrollView/Viewport"), countdown = player.BoxOf($"{Screen}/Top");

        Assert.False(list.Overlaps(countdown), $"the list {list} reaches under the countdown {countdown}");
    }

    // Thresholds 50 and 100: the counter stands just under, just over and halfway between the markers.
    [Theory]
    [InlineData(ScreenShape.Tablet, 30)]
    [InlineData(ScreenShape.Tablet, 55)]
    [InlineData(ScreenShape.Phone, 30)]
    [InlineData(ScreenShape.Phone, 55)]
    [InlineData(ScreenShape.Phone, 75)]
    [InlineData(ScreenShape.Tall, 100)]
    public void The_star_counter_hides_the_marker_it_covers_and_no_other(ScreenShape screen, int stars)
    {
        using var player = SeasonPlayer.WithStars(stars, new() { Screen = screen });
        player.OpenSeason();

        // Halfway up its rise, and at rest.
        foreach (double seconds in new[] { 0.5, 2.5 })
        {
            player.Wait(seconds);
            // The star is joined to the counter's box because it may reach beyond it, and a marker
            // under either part counts as covered.
            Rect counter = player.BoxOf($"{Screen}/Root/ScrollView/Viewport/Content/st_count")
                .Union(player.BoxOf($"{Screen}/Root/ScrollView/Viewport/Content/st_count/star"));
            Rect view = player.BoxOf($"{Screen}/Root/ScrollView/Viewport");
            // Markers whose centre lies outside the viewport are left out, since they are out of
            // sight whatever the counter does.
            SceneObject[] markers =
            [
                .. player.Game.Stage.FindAll<StepCell>().Select(cell => cell.Object["progress_line/star_text"])
                    .Where(marker => marker.ActiveInScene && view.Contains(Player.ScreenRectOf(marker).Center)),
            ];
            HashSet<SceneObject> shown = [.. player.VisibleLabels.Select(label => label.Object).Intersect(markers)];

            // With no markers the loop below would pass without checking anything.
            Assert.True(markers.Length >= 3, "too few markers in sight to tell");
            foreach (SceneObject marker in markers)
            {
                // Covering is measured on the neighbouring "ahead" object and not on the text
                // itself.
                bool isCovered = Player.ScreenRectOf(marker.Parent!["ahead"]).Overlaps(counter);
                // Exactly one of the two must hold: a covered marker is hidden, an uncovered one
                // is shown. Both kinds of mistake fail here.
                Assert.True(isCovered != shown.Contains(marker), $"marker {marker.Require<Label>().Text} at {stars} stars after {seconds} s");
            }
        }
    }

    [Theory]
    [InlineData(ScreenShape.Tablet)]
    [InlineData(ScreenShape.Phone)]
    public void When_no_season_runs_its_message_stands_on_a_card_and_not_over_the_path(ScreenShape screen)
    {
        // The seasons begin in 2026 and then never end.
        using var player = Player.PastTheTutorial(new() { Screen = screen, StartTime = new(2025, 3, 10, 12, 0, 0, TimeSpan.Zero) });
        player.ReachHome().OpenSeason().Wait(1);

        Rect message = player.BoxOf("closed_text").Union(player.BoxOf("trophy"));
        // Only images that are running and fully opaque count as a card, because the path would
        // show through anything else.
        IEnumerable<Rect> solid = GameUIManager.GetInstance().GetUIView<MilestoneLayer>()!.CtrlBase.Object["No_milestone_mask"]
            .SelfAndDescendants().Where(part => part.Get<Image>() is { IsRunning: true, Color.A: >= 1 })
            .Select(Player.ScreenRectOf);

        // One and the same image must hold both corners of the message. Two images that cover half
        // each are not enough.
        Assert.Contains(solid, card => card.Contains(message.Min) && card.Contains(message.Max));
    }
}
