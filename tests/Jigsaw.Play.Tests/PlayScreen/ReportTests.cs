/*
 * Plays one puzzle from its settings to its claimed reward and compares the journaled events with
 * an exact list, values and order included. A changed step in the play therefore needs its line in
 * the list changed at the same place.
 */
using static Jigsaw.Play.Tests.Completion.CompletionSteps;

namespace Jigsaw.Play.Tests.PlayScreen;

public sealed class ReportTests
{
    [Fact]
    public void A_puzzle_is_reported_from_its_start_to_its_claim()
    {
        using Player player = AtHome().OpenPuzzleSettings(picture: 3).ChooseAndStart(square: true);

        // Two edge clicks give a single "edge" line. The journal says "allin" for putOutAllBtn and
        // "allout" for putInAllBtn.
        player.Use("originalImageBtn").Use("edgeBtn").Use("edgeBtn").Use("putOutAllBtn").Use("putInAllBtn");
        // The third hint uses up the free ones, which brings the two "video" lines for a hint. Of
        // the two wheel turns only the one zooming in is listed.
        player.Use("noticeBtn").Use("noticeBtn").Use("noticeBtn").Wheel(player.Board.Centre, 1).Wheel(player.Board.Centre, -1);
        player.Drag(player.Board.PointOf(player.Board.ShownTrayPieces[3]), player.Board.TrayCentre with { X = 0 });
        player.Pause().Click("MusicToggleRoot").Click("TimerToggleRoot").Click("restartBtn").Click("cancelBtn");
        // Read once the puzzle is solved, since both completion lines carry this time.
        int seconds = player.Click("PauseRoot/closeBtn").Solve().Board.Seconds;
        player.ClaimReward(tripled: true);

        string[] expected =
        [
            "wyx_firststart_game 1 3 12 off square disable Towns", "wyx_start_game 1 3 12 off square disable start Towns",
            "wyx_props_1 preview", "wyx_props_1 edge", "wyx_props_1 allin", "wyx_props_1 allout",
            "wyx_props_1 hint", "wyx_props_1 hint", "wyx_props_1 hint", "wyx_video_should hint", "wyx_video_fill hint",
            "wyx_zoomin", "wyx_sliding_tray",
            "wyx_click_pause", "wyx_close_music music game", "wyx_close_time", "wyx_click_restart no",
            $"wyx_complete_game 1 3 {seconds} 12 off square disable Towns",
            "wyx_video_should complete", "wyx_video_fill complete", "wyx_video claim3",
            $"wyx_firstcomplete_game 1 3 {seconds} 12 off square Towns disable",
        ];
        // Events with other names are ignored, but a listed event that comes once too often, or
        // out of order, fails the comparison.
        HashSet<string> names = [.. expected.Select(line => line.Split(' ')[0])];
        Assert.Equal(expected, player.Journal().SkipWhile(line => line.Name != "wyx_firststart_game")
            .Where(line => names.Contains(line.Name))
            .Select(line => string.Join(' ', [line.Name, .. line.Values.AsObject().Select(pair => $"{pair.Value}")])));
    }
}
