/*
 * Covers the pause panel: what stands still behind it, what its switches change, and what its exit
 * and restart buttons keep or delete. The tests open it with Pause, click its children by path,
 * and then look at the board, the lobby or the stored progress. Checks of what outlives the run go
 * through Restart and ReachHome, so that they read what was saved and not what the screen still
 * holds.
 */
using static Jigsaw.Play.Tests.PlayScreen.PlaySteps;

namespace Jigsaw.Play.Tests.PlayScreen;

public sealed class PauseTests : IDisposable
{
    readonly Player player = Player.PastTheTutorial();

    public void Dispose() => player.Dispose();

    /// <summary>
    /// 3599 and 3600 stand on either side of the change from two fields to three. 36,061 is 10 ×
    /// 3600 + 60 + 1, hence 10:01:01 with each field padded to two digits.
    /// </summary>
    [Theory]
    [InlineData(5, "00:05")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(36_061, "10:01:01")]
    public void The_clock_shows_hours_only_when_there_are_some(int seconds, string text) =>
        Assert.Equal(text, BattleLayer.ClockText(seconds));

    [Fact]
    public void The_clock_and_the_board_rest_while_the_panel_is_open_whatever_the_timer_switch_does()
    {
        player.StartPuzzle().Wait(3).Pause();
        int seconds = player.Board.Seconds;

        // Back leaves the panel open, as its close button is clicked further down. The drag would
        // put a tray piece on the board if the panel let it through.
        player.Click(BattlePauseSubLayer.TimerSwitch).Back()
            .Drag(player.Board.PointOf(player.Board.ShownTrayPieces[0]), player.Board.Centre).Wait(5);
        Assert.Equal(seconds, player.Board.Seconds);
        Assert.Empty(player.Board.LoosePieces);

        // Waiting 2.1 s adds two whole seconds, or three if the clock was paused just short of the
        // next one.
        player.Click("PauseRoot/closeBtn").Wait(2.1);
        Assert.InRange(player.Board.Seconds, seconds + 2, seconds + 3);
    }

    [Fact]
    public void A_click_beside_the_drawn_cross_still_closes_the_panel()
    {
        player.StartPuzzle().Pause().Wait(1);
        SceneObject button = player.Game.Stage.Roots.SelectMany(root => root.SelfAndDescendants())
            .Single(each => each.ActiveInScene && each.FullPath.EndsWith("PauseRoot/closeBtn", StringComparison.Ordinal));
        // Single fails unless exactly one image under the button has a sprite, so the rectangle
        // measured below is surely that of the drawn cross.
        Image cross = button.SelfAndDescendants().Select(each => each.Get<Image>()).Single(image => image?.Sprite is not null)!;
        Rect drawn = Player.ScreenRectOf(cross.Object);

        // Outside the drawn cross, inside the square around it that takes clicks.
        player.ClickAt(new Vector2(drawn.Min.X - 0.2f * drawn.Width, drawn.Center.Y)).Wait(1);

        Assert.False(player.Sees("PauseRoot"));
    }

    [Fact]
    public void The_switches_and_the_covering_hold_for_the_next_puzzle()
    {
        player.StartPuzzle().Pause().Click(BattlePauseSubLayer.TimerSwitch).Click(BattlePauseSubLayer.MusicSwitch).Click("Coverings/2");
        // Taken before the exit, because PlayView looks the view up anew and the next puzzle must
        // be compared with this texture.
        Texture? covering = PlayView.battleBgLayer!.bgBattle.Texture;

        player.Click("PauseRoot/exitBtn").StartPuzzle(picture: 1);

        Assert.False(player.Sees("timeText"));
        Assert.False(AudioHelper.GetInstance().BGMEnabled);
        // Coverings/2 selects index 1 of the textures, so the button names count from one.
        Assert.Same(PlayView.battleCtrl.bgcolorTexture[1], covering);
        Assert.Same(covering, PlayView.battleBgLayer!.bgBattle.Texture);
    }

    [Fact]
    public void Exit_returns_to_the_lobby_and_keeps_the_board_and_the_clock()
    {
        player.StartPuzzle(pieces: 48).DragHome(5).Wait(65).Pause();
        // Read while the panel holds the clock, so the text is still right when the picture is
        // continued. After 65 s it also has a minute in it.
        string clock = BattleLayer.ClockText(player.Board.Seconds);

        player.Click("PauseRoot/exitBtn").Wait(1);
        Assert.True(player.CanReach("UpperBar/setting"));
        Assert.False(player.Sees("bgJigsaw"));
        Assert.Equal((1, 48), (ProgressRow!.ProgressCount, ProgressRow.TotalCount));

        player.Restart().ReachHome().ContinuePuzzle();
        Assert.Equal([5], player.Board.PlacedPieces);
        Assert.True(player.SeesText(clock));
    }

    [Fact]
    public void Exit_while_the_tray_still_glides_goes_home_without_an_error()
    {
        player.StartPuzzle(pieces: 48);
        Vector2 tray = player.Board.TrayCentre;
        // Click is used here and not Use, which would first wait for the board and let the tray
        // come to rest.
        player.Fling(tray + new Vector2(tray.X / 2, 0), tray - new Vector2(tray.X / 2, 0), frames: 2)
            .Click("battleSettingBtn").Click("PauseRoot/exitBtn").Wait(1);

        Assert.True(player.CanReach("UpperBar/setting"));
    }

    [Fact]
    public void A_restart_forgets_the_puzzle_for_good_but_only_once_it_is_confirmed()
    {
        // The placed piece gives the picture a progress row, and cancelling must leave that row in
        // place.
        player.StartPuzzle().DragHome(5).Pause().Click("restartBtn").Click("QuestionRoot/cancelBtn");
        Assert.NotNull(ProgressRow);

        player.Click("restartBtn").Click("QuestionRoot/makesureBtn").WaitFor(nameof(LevelLayer)).LeaveFor(TimeSpan.FromSeconds(1));
        Assert.False(player.Sees(nameof(BattleLayer)));

        // Both stores are checked after a new start: the progress row and the saved board are kept
        // apart, and either could bring the puzzle back.
        player.Restart().ReachHome();
        Assert.Null(ProgressRow);
        Assert.False(HasRecord);
    }
}
