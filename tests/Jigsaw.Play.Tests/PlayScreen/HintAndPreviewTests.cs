/*
 * Plays hints and the picture preview on the real play screen: a test starts a puzzle, clicks
 * tools by name, then checks the board, the stored counters or what is visible. Use waits for the
 * board before its click and 0.6 s after it, so one tool's effect has settled when the next is
 * used.
 */
using static Jigsaw.Play.Tests.PlayScreen.PlaySteps;

namespace Jigsaw.Play.Tests.PlayScreen;

public sealed class HintAndPreviewTests : IDisposable
{
    readonly Player player = Player.PastTheTutorial();

    public void Dispose() => player.Dispose();

    [Fact]
    public void Three_hints_are_free_and_a_watched_video_earns_one_more()
    {
        player.StartPuzzle().Use("noticeBtn").Use("noticeBtn").Use("noticeBtn");
        Assert.Equal(3, player.Board.PlacedPieces.Length);
        Assert.True(player.Sees("RewardVideo"));

        // A skipped video earns nothing, so the count stays at zero and the next click has to
        // offer a video again.
        player.Use("noticeBtn").Click("skip_btn").WaitUntilGone("VideoCard");
        Assert.Equal(0, PlayView.NoticeTimes);

        // This video runs to its end. The hint it earns is stored but not yet spent: "tips" is 1
        // while still three pieces are placed.
        player.Use("noticeBtn").WaitFor("VideoCard").WaitUntilGone("VideoCard").Wait(0.5);
        Assert.Equal((1, 3), (Store.GetIntForKey("tips"), player.Board.PlacedPieces.Length));
        Assert.False(player.Sees("RewardVideo"));
    }

    [Fact]
    public void A_hint_with_an_empty_tray_costs_nothing()
    {
        player.StartPuzzle().Use("putOutAllBtn").Use("noticeBtn");

        // With every piece out of the tray the hint finds none to place, so all three free hints
        // remain.
        Assert.Equal(3, PlayView.NoticeTimes);
        Assert.Empty(player.Board.PlacedPieces);
    }

    [Theory]
    [InlineData("originalImageBtn")]
    [InlineData("edgeBtn")]
    [InlineData("putInAllBtn")]
    [InlineData("noticeBtn")]
    [InlineData("battleSettingBtn")]
    [InlineData("bgJigsaw")]
    public void The_preview_gives_way_to_whatever_is_clicked_next(string next)
    {
        Assert.True(player.StartPuzzle().Use("originalImageBtn").Sees("sucSpr"));

        // Clicking originalImageBtn again is one of the cases, so the button also closes its own
        // preview.
        player.ClickAt(next == "bgJigsaw" ? player.Board.Centre : player.PointOn(next));

        Assert.False(player.Sees("sucSpr"));
    }

    [Fact]
    public void A_marker_lies_upright_on_its_pieces_cell_and_is_not_in_the_pieces_way()
    {
        player.StartPuzzle(rotation: true);

        SceneObject marker = new NoticeBlockItem(PlayView.battleBgLayer!.blockParent, paramIndex: 5).GetObj();

        Assert.Equal((player.Board.HomeOf(5), 0), (marker.LocalToScreen(Vector2.Zero), marker.WorldTurn));
        player.Wait(0.1).Game.Screenshot();
        // The marker still lies on cell 5 here, so the drag proves that it neither blocks the drop
        // nor catches the press.
        Assert.Equal([5], player.DragHome(5).Board.PlacedPieces);
    }
}
