/*
 * Checks where the play screen puts its bar, board and tray, how far a zoomed board can be moved,
 * and how a large puzzle goes from part to part. The tests drive a Player with drags, pinches and
 * wheel turns, then compare world positions from the scene with the zoom and offset that the game
 * keeps in the static CustomParam. World and screen coordinates are different spaces, so points
 * are converted before they are compared.
 */
using Jigsaw.Play.Tests.Puzzle;
using static Jigsaw.Play.Tests.PlayScreen.PlaySteps;

namespace Jigsaw.Play.Tests.PlayScreen;

public sealed class BoardViewTests
{
    public static TheoryData<ScreenShape> Screens => [ScreenShape.Tablet, ScreenShape.Phone, ScreenShape.Tall];

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_buttons_and_the_clock_stand_apart_within_the_bar_and_the_board_is_clear_of_bar_and_tray(ScreenShape screen)
    {
        using var player = Player.PastTheTutorial(new() { Screen = screen, Settings = new() { BannerCard = true } });
        player.StartPuzzle(pieces: 432, inParts: true);
        BattleLayerCtrl ctrl = PlayView.battleCtrl;
        // The bar is cut to the camera's view, so an item on a stretch of it outside the screen
        // does not pass as being within the bar.
        Rect bar = ctrl.titleImg.Object.WorldRect.Intersection(Camera.View), part = PlayView.battleBgLayer!.bigPicMask.WorldRect;

        // The order matters: these run from left to right, and the check below compares each item
        // only with its right neighbour.
        Rect[] row =
        [
            .. new[] { ctrl.originalImageBtn, ctrl.edgeBtn, ctrl.putInAllBtn, ctrl.putOutAllBtn, ctrl.noticeBtn }
                .Select(tool => tool.WorldRect),
            ctrl.timeText.Layout.InkBounds.Transformed(ctrl.timeText.Object.LocalToWorld),
            ctrl.battleSettingBtn.WorldRect,
        ];
        Assert.All(row, item => Assert.True(bar.Contains(item.Min) && bar.Contains(item.Max)));
        Assert.All(row.Zip(row.Skip(1)), pair => Assert.True(pair.First.Max.X < pair.Second.Min.X));
        // Y grows upwards, so the board has to end below the bar and begin above the tray.
        Assert.True(part.Max.Y < bar.Min.Y && part.Min.Y > ctrl.ScrollMain_.WorldRect.Max.Y);
    }

    [Fact]
    public void Only_a_zoomed_board_pans_no_further_than_its_limits_and_zooming_out_puts_it_back()
    {
        using var player = Player.PastTheTutorial();
        Vector2 centre = player.StartPuzzle(pieces: 48).Board.Centre, corner = player.Board.HomeOf(0);
        Vector2 farAway = centre + new Vector2(5000);

        // At scale 1 there is nothing to pan, so even a drag of 5000 leaves piece 0's home where
        // it was.
        PuzzleSteps.AssertNear(corner, player.Drag(centre, farAway).Board.HomeOf(0));

        player.Pinch(centre, fromGap: 100, toGap: 1200).Drag(centre, farAway);
        float excess = CustomParam.CameraScale - 1;
        Assert.Equal(CustomParam.MaxCameraScale, CustomParam.CameraScale);
        // The room to pan grows with the zoom beyond 1: at a scale of 2 it would be half the
        // view's width sideways and one outlineSize.Y upwards.
        Vector2 limit = excess * new Vector2(Camera.View.Width / 2, CustomParam.outlineSize.Y);
        PuzzleSteps.AssertNear(limit, CustomParam.CameraOffset.XY(), 0.001f);
        PuzzleSteps.AssertNear(CustomParam.CameraOffset.XY(), PlayView.battleBgLayer!.blockParent.WorldPosition.XY(), 0.001f);

        PuzzleSteps.AssertNear(corner, player.Wheel(centre, notches: -30).Board.HomeOf(0));
        Assert.Equal(1, CustomParam.CameraScale);
    }

    /// <summary>
    /// One entry for each part, in order of arrival. With 300 pieces there are four: the first has
    /// both lines, the second only the row line, the third only the column line, and the last has
    /// none, hence the empty end.
    /// </summary>
    [Theory]
    [InlineData(300, "row col|row|col|")]
    [InlineData(432, "row col|row col|row|col|col|")]
    public void Each_part_arrives_unzoomed_on_its_share_of_the_picture_with_lines_towards_those_to_come(int pieces, string lines)
    {
        using var player = Player.PastTheTutorial();
        List<string> seen = [];
        player.StartPuzzle(pieces, inParts: true);
        // Stocks one hint for each piece, because the parts are finished with the hint button.
        Store.SetIntForKey("tips", pieces);
        PlayView.TestBuyTips();

        for (int part = 0; part < CustomParam.PartCountOf(pieces); part++)
        {
            if (part > 0)
                FinishPartZoomed();
            BattleBgLayerCtrl board = PlayView.battleBgLayer!;
            // The middle of the part's first cell: its column and row plus a half, times the block
            // size, from the lower left corner of the whole picture. Cell (0, 0) thus lies half a
            // block in from that corner.
            Vector2 firstCell = board.bgJigsaw.WorldRect.Min
                + (new Vector2(CustomParam.partToFristX, CustomParam.partToFristY) + new Vector2(0.5f)) * CustomParam.BlockSize.XY();
            PuzzleSteps.AssertNear(Camera.WorldToScreen(firstCell), player.Board.HomeOf(0));
            Assert.Equal(1, CustomParam.CameraScale);
            seen.Add($"{(player.Sees("edgeLineRow") ? "row" : "")} {(player.Sees("edgeLineCol") ? "col" : "")}".Trim());
        }
        Assert.Equal(lines, string.Join('|', seen));

        void FinishPartZoomed()
        {
            // Zooms in before finishing, as otherwise the check for scale 1 on the next part would
            // prove nothing.
            player.Wheel(player.Board.HomeOf(0), notches: 4);
            for (int left = player.Board.UnplacedCount; left > 0; left--)
                player.WaitForBoard().ClickAt(player.PointOn("noticeBtn")).Wait(0.35);
            int seconds = player.Wait(0.3).Board.Seconds;
            // The clock must stand still between the last piece of one part and the moment the
            // next part can be played.
            Assert.Equal(seconds, player.WaitForBoard().Board.Seconds);
            player.Wait(1);
        }
    }
}
