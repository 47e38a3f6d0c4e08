/*
 * Plays through the screen that lists pictures in progress and finished ones: continuing,
 * replaying, enlarging and deleting them, and the recycled cells and shared previews behind the
 * lists. Most tests write progress records directly instead of playing, then open the screen and
 * compare ProgressTexts, which reads the live cells from the top. WithPuzzlesInProgress gives the
 * newest record the most pieces, so with 40 records row 0 reads 40/432 and row 39 reads 1/432.
 * Tests of previews keep a sprite or texture and ask later whether it was destroyed.
 */
using static Jigsaw.Lobby.Tests.MyPuzzles.MyPuzzlesPlayer;

namespace Jigsaw.Lobby.Tests.MyPuzzles;

public sealed class MyPuzzlesTests
{
    /// <summary>
    /// Endings for ClickCell, which appends them to the cell's path as they are, so the leading
    /// slash is needed.
    /// </summary>
    const string Replay = "/puzzle_stroke/puzzle_btn", Enlarge = "/puzzle_stroke/puzzle_show";

    [Fact]
    public void Puzzles_in_progress_are_listed_newest_first_and_continue_where_they_were_left()
    {
        using var player = Player.PastTheTutorial();
        player.PlayAndLeave(picture: 0, 5).PlayAndLeave(picture: 1, 2, 3).OpenMyPuzzles();
        // Picture 0 got one piece, number 5, and picture 1 got two, numbers 2 and 3. The later one
        // comes first.
        Assert.Equal(["2/12", "1/12"], ProgressTexts());

        player.ClickCell(InProgress, 1).WaitForResumedBoard();
        Assert.Equal([5], player.Board.PlacedPieces);

        player.DragHome(0, 1).LeavePuzzle();
        // Picture 0 now has pieces 5, 0 and 1, and playing it has moved it from the second row to
        // the first.
        Assert.Equal(["3/12", "2/12"], ProgressTexts());
        Assert.True(player.CanReach("show_del_btn"));
    }

    [Fact]
    public void A_finished_picture_is_played_again_and_once_begun_asks_whether_to_continue()
    {
        using var player = Player.PastTheTutorial();
        player.StartPuzzle().Solve().ClaimReward().LeaveCompletion().ReachHome().OpenMyPuzzles();
        Assert.Empty(ProgressTexts());

        player.Click("right_btn").ClickCell(Finished, 0, Replay).PressStart().DragHome(7).LeavePuzzle();
        Assert.False(player.Sees("show_del_btn"));

        // Cancelling must leave the saved game alone, so the same tap is made again and has to
        // offer it once more.
        player.ClickCell(Finished, 0, Replay).Click("btn_cancel").WaitUntilGone(GameDef.ImageProgressPopupLayer);
        player.ClickCell(Finished, 0, Replay).Click("btn_continue").WaitForResumedBoard();
        Assert.Equal([7], player.Board.PlacedPieces);

        player.LeavePuzzle().ClickCell(Finished, 0, Replay).Click("btn_new").PressStart();
        Assert.Empty(player.Board.PlacedPieces);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_viewer_shows_the_full_picture_and_frees_it_however_it_is_closed(bool byEscape)
    {
        using var player = Player.PastTheTutorial();
        UserDataManager.GetInstance().SetPuzzleData(new("2_3", "2", 3, highCount: 9, 0, 1, 2, 1));
        player.OpenMyPuzzles().Click("right_btn").ClickCell(Finished, 0, Enlarge);
        Image picture = ((MineShowImageLayerCtr)GameUIManager.GetInstance().GetUIView<MineShowImageLayer>()!.CtrlBase).Picture;
        // The texture is taken only once the 2048 pixel one is in place. Taken earlier, it could
        // be another texture, and the check after closing would say nothing about the full
        // picture.
        player.Game.RunUntil(() => picture.Sprite!.Texture.Width == 2048);
        Texture texture = picture.Sprite!.Texture;

        (byEscape ? player.Back() : player.Click("show_btn")).WaitUntilGone(GameDef.MineShowImageLayer);

        Assert.True(texture.IsDestroyed);
    }

    [Fact]
    public void Only_a_confirmed_deletion_removes_the_marked_pictures_and_it_lasts()
    {
        using var player = Player.PastTheTutorial().WithPuzzlesInProgress(4).OpenMyPuzzles();
        player.Click("show_del_btn");
        Assert.False(player.CanReach("delete_btn_all/delete_btn"));

        // The third tap takes the mark off row 0 again, so one picture stays marked. Cancelling
        // the deletion has to keep that mark.
        player.ClickCell(InProgress, 0).ClickCell(InProgress, 1).ClickCell(InProgress, 0).Click("delete_btn_all/delete_btn");
        player.Click("pop/cancle_btn").WaitUntilGone(GameDef.MineDeletePopLayer);
        Assert.True(player.SeesText("1 selected"));

        // Changing tabs forgets the marks.
        player.Click("right_btn").Click("left_btn").DeleteCells(0, 2);
        // The rows were 4, 3, 2, 1, and deleting rows 0 and 2 takes out 4 and 2. Had the earlier
        // mark on row 1 survived the change of tabs, 3 would be gone too.
        Assert.Equal(["3/432", "1/432"], ProgressTexts());
        Assert.True(player.CanReach("UpperBar/setting"));
        Assert.False(player.Sees("progress_normal"));

        player.Restart().ReachHome().OpenMyPuzzles();
        Assert.Equal(["3/432", "1/432"], ProgressTexts());
    }

    [Fact]
    public void The_hundredth_mark_is_refused_with_a_warning()
    {
        using var player = Player.PastTheTutorial().WithPuzzlesInProgress(2).OpenMyPuzzles().Click("show_del_btn");
        List<string> marked = MineDeleteDataManager.GetInstance().deleteList;
        // Added to the list that the marks themselves go into, so the two taps below make the 99th
        // and the 100th. Package 9 has no record here, so no id occurs twice.
        marked.AddRange(Enumerable.Range(0, 98).Select(index => $"9_{index}"));

        player.ClickCell(InProgress, 0).ClickCell(InProgress, 1).Wait(0.6);

        // Row 0 is the newer record, 2_0, and gets the last free place. The tap on row 1, for 1_0,
        // adds nothing.
        Assert.Equal((99, "2_0"), (marked.Count, marked[^1]));
        Assert.True(player.SeesText("You can select up to 99 puzzles at a time."));
    }

    [Theory]
    [InlineData(ScreenShape.Tablet)]
    [InlineData(ScreenShape.Phone)]
    [InlineData(ScreenShape.Tall)]
    public void With_forty_in_progress_no_row_is_blank_after_jumps_to_the_ends_or_deleting_there(ScreenShape screen)
    {
        using var player = Player.PastTheTutorial(new() { Screen = screen }).WithPuzzlesInProgress(40).OpenMyPuzzles();
        foreach (float notches in new[] { -100, 100, -7, -100 })
        {
            // Negative notches go down the list. The last jump ends at the bottom, which the
            // checks after the loop and the deletion there depend on.
            player.Wheel(InProgress, notches);
            for (int frame = 0; frame < 60; frame++)
                AssertViewIsFilled(player.Wait(Clock.FrameSeconds), rows: 40);
        }
        Assert.Equal(16, ListNamed(InProgress).MyScrollContent.Children.Count);
        Assert.Equal("1/432", ProgressTexts()[^1]);

        // These rows hold 5 pieces down to 1, counted from row 35 to row 39, so the new last row,
        // 34, reads 6/432.
        player.DeleteCells(39, 38, 37, 36, 35);

        AssertViewIsFilled(player, rows: 35);
        Assert.Equal("6/432", ProgressTexts()[^1]);
        Assert.True(player.CanReach("Content/34"));
    }

    [Fact]
    public void A_change_of_language_keeps_the_tabs_at_the_phones_size()
    {
        using var player = Player.PastTheTutorial(new() { Screen = ScreenShape.Phone }).OpenMyPuzzles();
        Label tab = GameUIManager.GetInstance().GetUIView<MineLayer>()!.ViewRoot.FindDeep("right_btn")!.GetInChildren<Label>()!;
        float size = tab.FontSize;

        LocalizationManager.GetInstance().SetGameLauguage(LocalizationHelper.GameLauguage.DE);

        Assert.Equal(("Fertig", size), (tab.Text, tab.FontSize));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Closing_the_screen_gives_its_previews_back_even_those_that_arrive_later(double secondsOpen)
    {
        using var player = Player.PastTheTutorial().WithPuzzlesInProgress(9);
        GameUIManager.GetInstance().OpenView<MineLayer>();
        player.Game.RunUntil(MineImageCache.HasInstance);
        List<Sprite>? previews = null;
        // The test takes a share of package 1's preview for itself. Closing the screen must not
        // destroy the sprite while this share is held, and giving it back must, which fails if the
        // screen has kept any share of its own. With 0 seconds the screen closes before it has had
        // time to wait for its previews.
        ResourcesManager.GetInstance().GetAllImage("1", 1, delivered => previews = delivered);
        player.Wait(secondsOpen);

        GameUIManager.GetInstance().CloseView(typeof(MineLayer));
        player.Game.RunUntil(() => previews is not null);
        Assert.False(previews![0].IsDestroyed);
        ResourcesManager.GetInstance().DisablePreviewImage("1");

        Assert.True(previews[0].IsDestroyed);
    }

    [Fact]
    public void A_full_cache_lets_go_of_the_oldest_package_however_often_it_was_delivered()
    {
        using var player = Player.PastTheTutorial();
        MineImageCache cache = MineImageCache.GetInstance();
        // With 48 fillers in place, package 1 makes the 49th entry and package 2 the 50th, by
        // which time package 1 has to be let go.
        for (int filler = 0; filler < 48; filler++)
            cache.previewCache[$"filler{filler}"] = [];

        List<Sprite> old = RequestManyTimes("1"), recent = RequestManyTimes("2");

        Assert.True(old[0].IsDestroyed);
        Assert.False(recent[0].IsDestroyed);

        List<Sprite> RequestManyTimes(string package)
        {
            List<Sprite>? delivered = null;
            // Thirty requests for one package, as from thirty cells. Letting go of it once must
            // undo all the deliveries, or the sprite would live on.
            for (int cell = 0; cell < 30; cell++)
                cache.Request(package, forFinishedTab: false, previews => delivered = previews);
            player.Game.RunUntil(() => delivered is not null);
            return delivered!;
        }
    }

    [Fact]
    public void A_list_keeps_its_window_whole_through_jumps_insertions_and_removals()
    {
        using var player = Player.PastTheTutorial().WithPuzzlesInProgress(40).OpenMyPuzzles();
        MineScrollContent list = ListNamed(InProgress);
        List<int> rows = [.. Enumerable.Range(0, 40)];
        // The cells read rows at the moment they are filled, so each change below is made to rows
        // first and only then announced to the list.
        list.OnInitializeItem = (cell, index) => cell.Showing($"{rows[index]}");
        list.RefreshAgainItem();

        list.GotoItem(7);
        rows.RemoveAt(8);
        list.DelItem(8);
        rows.Insert(10, 99);
        list.AddItem(10);

        // Item 7 shares its line with item 6, so the 16 live cells start at 6. They read 6, 7, 9,
        // 10, 99 and then 11 to 21.
        Assert.Equal(rows.Skip(6).Take(16).Select(row => $"{row}"), ProgressTexts());
    }

    static void AssertViewIsFilled(Player player, int rows)
    {
        MineScrollContent list = ListNamed(InProgress);
        float top = list.MyScrollContent.AnchoredPosition.Y;
        // Two cells share a line, and lines only partly in view count. With a pitch of 200, a top
        // of 500 and a view 900 high, first is 2 * 2 = 4 and end is 8 * 2 = 16, unless there are
        // fewer rows.
        int first = (int)(top / list.RowPitch) * 2, end = Math.Min(rows, (int)((top + list.Object.Size.Y) / list.RowPitch + 1) * 2);
        for (int index = first; index < end; index++)
            Assert.True(player.Sees($"Content/{RecycledCell.NameFor(index)}"), $"Cell {index} is missing.");
    }
}
