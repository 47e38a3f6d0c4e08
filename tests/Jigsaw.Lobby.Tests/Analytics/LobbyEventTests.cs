/*
 * Checks which analytics events the lobby sends for clicks, slides, offers and advertisements.
 * Sends compares the journal entries that a step adds with one expected string, so a missing,
 * extra or reordered event fails. Its steps run on one player and build on each other: each begins
 * on the screen where the last one ended. The advertisement tests look for lines in the game's log
 * instead, through AssertAdSteps.
 */
using Jigsaw.Lobby.Tests.Browsing;
using Jigsaw.Lobby.Tests.MyPuzzles;
using Jigsaw.Lobby.Tests.Seasons;

namespace Jigsaw.Lobby.Tests.Analytics;

/// <summary>Each step names what it must send, and nothing else: first the BI events, then their companions' codes.</summary>
public class LobbyEventTests : BrowsingTest
{
    /// <summary>
    /// Found on home as well as in the gallery: the same drag reports "home" before getMore is
    /// clicked and "puzzle" after it.
    /// </summary>
    const string Grid = "Gallery/Viewport";

    static readonly Vector2 Up = new(0, 400);

    [Fact]
    public void Browsing_reports_each_click_and_slide()
    {
        using Player player = Player.PastTheTutorial(Phone);

        Sends(player, () => player.Drag(Grid, Up), "wyx_sliding(home) VDXA");
        Sends(player, () => player.Click("getMore"), "wyx_click_interface(gallery) wyx_getmore(All) SGJG VOPS(All)");
        Sends(player, () => player.Drag(Grid, Up), "wyx_sliding(puzzle) AOIJ");
        Sends(player, () => player.OpenPackage(6), "wyx_click_picpack(gallery,6,Water) CIOS XIOC(6) DSEV(Water)");
        Sends(player, () => player.Click("BackButton"), "wyx_click_return(lockpuzzle,6) FABV(6)");
        Sends(player, () => player.Click("Button_down/event"), "wyx_click_interface(events) WUIS");
        Sends(player, () => player.Click("Activity"),
            "wyx_click_picpack(dailypuzzle,20261101,DailyPuzzle) EBUF XIOC(20261101) DSEV(DailyPuzzle)");
        Sends(player, () => player.Drag("DailyLayerScroller/Viewport", Up), "wyx_sliding(dailypuzzle) XOSC");
        Sends(player, () => player.Click("BackButton"), "wyx_click_return(dailypuzzle,22) DHER(22)");
        Sends(player, () => player.Click("Button_down/milestone"), "wyx_click_interface(milestone) QUXK");
        // Thrown against the direction of Up, unlike the drags above.
        Sends(player, () => player.Fling(Screen.Size / 2, Screen.Size / 2 - Up), "wyx_sliding(milestone) GIOZ");
        Sends(player, () => player.Click("Button_down/home"), "wyx_click_interface(home) XOEW");
        Sends(player, () => player.Click("Content/dailypuzzle"), "wyx_banner_click(dailypuzzle) DHJS");
    }

    [Fact]
    public void Offers_of_a_video_name_their_placement()
    {
        using Player player = Player.PastTheTutorial(Tablet);

        Sends(player, () => player.Click("UpperBar/dailycheck"), "wyx_video_should(sign) wyx_video_fill(sign) FV(sign) VN(sign)");
        // Back belongs to the step, so leaving the check-in popup must send nothing of its own.
        Sends(player, () => player.Back().Click("UpperBar/GoldInfo"), "wyx_video_should(coin) wyx_video_fill(coin)");
        Sends(player, () => player.Click("shopBtn"), "wyx_shop(add) QXHJ");
    }

    /// <summary>
    /// The opener brings up the popup, the button in it starts the video, and the placement must
    /// then stand at the end of each logged step.
    /// </summary>
    [Theory]
    [InlineData("UpperBar/dailycheck", "ADButton", "sign")]
    [InlineData("UpperBar/GoldInfo", "videoBtn", "coin")]
    public void A_video_is_reached_triggered_and_shown_at_its_placement(string opener, string button, string placement)
    {
        using Player player = Player.PastTheTutorial(Tablet);

        player.Click(opener).Click(button).WaitFor("VideoCard");

        AssertAdSteps(player, placement, "ReachPlacementRewardVideo:", "TriggerPlacementRewardVideo:", "ShowRewardVideoGroup :");
    }

    /// <summary>
    /// The two placements are two ways to the same puzzle: the play button on home and the cell in
    /// My Puzzles.
    /// </summary>
    [Theory]
    [InlineData("unfinished")]
    [InlineData("continue_puzzle")]
    public void A_puzzle_is_resumed_behind_an_interstitial(string placement)
    {
        using Player player = Player.PastTheTutorial(Tablet with { Settings = new() { InterstitialCards = true } });
        player.PlayAndLeave(picture: 0, 5);
        // Both counters are stored before the restart, so the new start already finds them when
        // the puzzle is resumed.
        UserFileData.GetInstance().SetIntForKey(MySdkTool.GameCountKey, 10);
        UserFileData.GetInstance().SetIntForKey(MySdkTool.FinishedGameCountKey, 1);
        player.Restart().ReachHome();

        _ = placement == "unfinished" ? player.Click("play_btn") : player.OpenMyPuzzles().ClickCell(MyPuzzlesPlayer.InProgress, 0);
        // The card is left open for six seconds before Back closes it. Only then does the board
        // return, and piece 6 can be placed.
        player.WaitFor("InterstitialCard").Wait(6).Back().WaitUntilGone("InterstitialCard").WaitForResumedBoard().DragHome(6);

        AssertAdSteps(player, placement, "ReachPlacementInterstitial:", "TriggerPlacementInterstitial:", "ShowInterstitial :");
        // Piece 5 was placed before the restart and piece 6 after it, so the stored progress came
        // through the advertisement.
        Assert.Equal([5, 6], player.Board.PlacedPieces);
    }

    [Fact]
    public void The_bank_reports_its_coins_and_the_new_balance()
    {
        using Player player = SeasonPlayer.WithStars(SeasonPlayer.LastStep + 100).Restart(after: SeasonPlayer.Month);
        // Past the events that follow a start.
        player.Wait(15).NextSeasonPopup();

        // The bank pays 100 and reports 500 as the new balance, so 400 coins were there before.
        Sends(player, () => player.Answer(GameDef.BounsBankPopLayer), "wyx_bank(100,500) VZ");
    }

    /// <summary>
    /// Looks for each step joined to the placement, such as "AdHealth:
    /// ReachPlacementRewardVideo:sign". It checks that the lines are there, not their order.
    /// </summary>
    static void AssertAdSteps(Player player, string placement, params string[] steps) =>
        Assert.All(steps, step => Assert.True(player.Game.Log.Contains($"AdHealth: {step}{placement}")));

    /// <summary>
    /// Notes the length of both journals, runs the step, waits a second and takes only the entries
    /// added since. All BI entries come before the "yandex" ones, whatever the order they were sent
    /// in. An entry reads as name(value,value), and empty brackets are dropped, so "AOIJ()" becomes
    /// "AOIJ". Entries named user_set are left out.
    /// </summary>
    static void Sends(Player player, Action step, string expected)
    {
        (int bi, int yandex) = (player.Journal().Count, player.Journal(backend: "yandex").Count);
        step();
        player.Wait(1);
        IEnumerable<string> sent = player.Journal().Skip(bi).Concat(player.Journal(backend: "yandex").Skip(yandex))
            .Where(line => line.Name != "user_set")
            .Select(line => $"{line.Name}({string.Join(',', line.Values.AsObject().Select(value => value.Value))})".Replace("()", ""));
        Assert.Equal(expected, string.Join(' ', sent));
    }
}
