/*
 * Tests the in-game console, which opens from the play screen only when the settings allow it.
 * Commands are typed into its text box and judged by the reply on the screen, or handed straight
 * to SplitOrder and judged by the objects on the board. Replies and object counts depend on the
 * commands that ran before, so their order is part of each test.
 */
using static Jigsaw.Play.Tests.PlayScreen.PlaySteps;

namespace Jigsaw.Play.Tests.PlayScreen;

public sealed class ConsoleTests
{
    /// <summary>
    /// Must run in this order on one console: the second command reads back the 0.9 that the first
    /// one set, and the repeated "10_2_x" at the end gets another reply because it is already
    /// registered.
    /// </summary>
    static readonly IReadOnlyList<(string Command, string Reply)> Dialogue =
    [
        ("4_0_partscale+0.9", "Order Compelet!"),
        ("4_1_partscale+", "分段缩放:0.9"),
        ("4_0_nosuch+1", "Unkown Message!"),
        ("4_0_partscale", "Function Select Failed!"),
        ("4_0", "Error Order Format!"),
        ("11_0_x", "Function Select Failed!"),
        ("8_0_curpart", "Unkown Message!"),
        ("4_-1_x", "Function Select Failed!"),
        ("8_1_item+3", "Order Compelet!"),
        ("3_0_x", "Function Select Failed!"),
        ("4_2_slider+1", "Unkown Message!"),
        ("4_2_slider", "Function Select Failed!"),
        ("10_2_x", "Listen Register Compelet!"),
        ("10_2_x", "Listen Has be Register!"),
    ];

    static Player AtTheConsole() => Player.PastTheTutorial(new() { Settings = new() { OpenGM = true } }).StartPuzzle().Click("GMBtn");

    [Fact]
    public void The_console_cannot_be_reached_unless_the_settings_open_it()
    {
        using var player = Player.PastTheTutorial();
        Assert.False(player.StartPuzzle().Sees("GMBtn"));
    }

    [Fact]
    public void Commands_are_answered_and_closing_the_play_screen_leaves_no_board_behind()
    {
        using Player player = AtTheConsole();
        foreach ((string command, string reply) in Dialogue)
            Assert.True(Run(command).SeesText(reply), command);

        Assert.False(Run("7_0_gamepanel+0").Sees("bgJigsaw"));

        Player Run(string command)
        {
            // The box is emptied first, so the typed command does not join onto the previous one.
            Stage.Current.Find<GM_BattleLayerCtrl>()!.GMText.Value = "";
            return player.Click("GMText").Enter(command).Wait(0.3);
        }
    }

    [Fact]
    public void The_test_buttons_change_the_stocks_but_not_below_nothing()
    {
        using Player player = AtTheConsole();

        player.Click("AddHints").Click("TakeCoins").Click("TakeStars").Click("resetGuideBtn").Click("gmBg/exitBtn");

        Assert.Equal(103, PlayView.NoticeTimes);
        // Taking coins and stars stops at zero, and resetting the guides clears their state as
        // well.
        Assert.All(["gold", "star", "guide_state"], key => Assert.Equal(0, Store.GetIntForKey(key)));
        Assert.True(player.Wait(0.1).Sees("GMBtn"));
    }

    [Fact]
    public void Pieces_can_be_strewn_lit_and_removed_and_the_game_goes_on()
    {
        using Player player = AtTheConsole().Click("gmBg/exitBtn").DragHome(0, 1, 2).Click("GMBtn");
        GM_BattleLayer console = GameUIManager.GetInstance().GetUIView<GM_BattleLayer>()!;
        SceneObject board = PlayView.battleBgLayer!.blockParent;

        // Three pieces were placed by hand, item adds four and obj adds two, while the two
        // commands at the end add no objects: nine in all.
        Assert.Equal(3 + 4 + 2, ObjectsAfter("8_1_item+4", "8_1_obj+2", "8_2_all+0", "8_2_curindex+1"));
        Assert.Equal(2, ObjectsAfter("8_0_creatpart+0", "8_0_curindex+1", "8_0_oldpart+0"));
        Assert.Equal(0, ObjectsAfter("8_0_curpart+0"));

        // The three pieces placed at first were removed and no longer count, yet a piece from the
        // tray can still be placed.
        Assert.Equal([5], player.Click("gmBg/exitBtn").DragHome(5).Board.PlacedPieces);

        int ObjectsAfter(params string[] commands)
        {
            Array.ForEach(commands, console.SplitOrder);
            // Waits and draws a frame before counting, so the commands have taken effect and their
            // objects have also been through rendering.
            player.Wait(0.5).Game.Screenshot();
            return board.Children.Count;
        }
    }
}
