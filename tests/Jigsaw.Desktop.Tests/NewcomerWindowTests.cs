using Jigsaw.Testing.Windowed;

namespace Jigsaw.Desktop.Tests;

/// <summary>
/// A newcomer's first visit in the real window. A headless twin goes the same way first, to note where things are and how
/// they look. The window runs in real time, so each step is repeated until it has been taken.
/// </summary>
[Trait("Category", "Window")]
public sealed class NewcomerWindowTests : IDisposable
{
    const int Pieces = 12;
    const int FirstCheckIn = 10;
    const string FirstCell = $"Gallery/Viewport/Content/{Player.FirstPackage}";

    // Longer than a move takes to be saved, on a busy machine too. A drag that took nothing saves nothing.
    static readonly TimeSpan MoveSaved = TimeSpan.FromSeconds(3);

    readonly WindowedGame window = new();

    // The date decides whether there is a season, and with it the layout of two screens.
    static HeadlessOptions Today => new() { StartTime = new(DateTime.Now.Ticks, TimeSpan.Zero) };

    [Fact]
    public void Mouse_and_wheel_lead_from_the_tutorial_through_a_whole_puzzle_to_the_check_in()
    {
        List<Action> visit;
        using (var twin = new Player(Today))
            visit = [RehearseTutorial(twin), RehearseChoosing(twin), RehearsePuzzle(twin), RehearseWayHome(twin)];

        visit.ForEach(stage => stage());

        Assert.Equal(0, window.Close().ExitCode);
        Assert.DoesNotMatch(@"\[(Error|Exception)\]", window.LogText);
    }

    public void Dispose() => window.Dispose();

    Action RehearseTutorial(Player twin)
    {
        Vector2 tray = twin.WaitForLobby().PointOn("puzzle_1"), first = Player.TutorialSlot(1), second = Player.TutorialSlot(2);
        Vector2 claim = twin.SolveTheTutorial().PointOn("Claim");
        Landmark tip = Note(twin.ClickAt(claim), "TipBox");
        Landmark coins = NoteText(twin.Click("TipBox"), "400"), freeHome = Note(twin, "UpperBar/setting");
        return () =>
        {
            TryUntil("\"course\":1", () => window.Drag(tray, first));
            TryUntil("\"course\":2", () => window.Wheel(first, 1));
            TryUntil("\"course\":3", () => window.Wheel(first, -1));
            TryUntil("\"course\":4", () => window.Drag(tray, second));
            TryUntil("\"course\":6", () => window.Click(claim));
            window.ClickThrough(tip, freeHome);
            window.WaitFor(coins);
        };
    }

    Action RehearseChoosing(Player twin)
    {
        string count = $"Counts/count_{Pieces}";
        Landmark[] way =
        [
            NoteAndClick(twin, FirstCell), NoteAndClick(twin, $"{Player.FirstPackage}.0"), NoteAndClick(twin, count),
            Note(twin, count), NoteAndClick(twin, "startBtn"), Note(twin, "battleSettingBtn"),
        ];
        return () => window.ClickThrough(way);
    }

    // The tray is shuffled anew for every game, so only the saved game can say which piece was taken out of it. A move is
    // saved once its piece has come to rest, at the store's next write, and the next is only planned after that.
    Action RehearsePuzzle(Player twin)
    {
        BoardView board = twin.WaitForBoard().Board;
        Vector2 tray = board.PointOf(board.ShownTrayPieces[0]);
        // Straight out of the tray, and then away from the screen's edges, where a piece's place would depend on its cut.
        Vector2[] aside = [tray with { Y = board.Centre.Y }, board.Centre];
        twin.Solve();
        return () =>
        {
            for (int turn = 0; !window.HasReported("wyx_complete_game"); turn++)
            {
                Assert.True(turn < 10 * Pieces, "The puzzle does not get finished.");
                DateTime start = DateTime.UtcNow;
                if (NextMove() is var (from, to))
                    window.Drag(from, to);
                else
                    window.Drag(tray, aside);
                SpinWait.SpinUntil(() => window.HasSavedSince(start), MoveSaved);
            }
        };
    }

    Action RehearseWayHome(Player twin)
    {
        Landmark[] way =
        [
            NoteTextAndClick(twin, "Not now"), NoteAndClick(twin, "normalRewardBtn"), NoteAndClick(twin, "exitBtn"),
            NoteAndClick(twin, "BackButton"), NoteAndClick(twin, "ClaimButton"), NoteTextAndClick(twin, "Claim"),
            NoteAndClick(twin, "CheckInPanel/CloseButton"), NoteText(twin, "1/10"),
        ];
        int prize = GameControl.GetInstance().LevelCoinDict[Pieces];
        Landmark coins = NoteText(twin, $"{TutorialSystem.BonusGold + prize + FirstCheckIn}");
        return () =>
        {
            window.ClickThrough(way);
            window.WaitFor(coins);
        };
    }

    /// <summary>Where to press a loose piece of the window's puzzle and where to let it go, if there is one.</summary>
    (Vector2 From, Vector2 To)? NextMove()
    {
        using Player twin = new Player(Today with { PrepareData = window.CopyDataTo }).WaitForLobby();
        if (GameDataToFileCtrl.GetInstance().GetSimpleData(Player.FirstPackage, 0).shapType == 0)
            return null;
        BoardView board = twin.ContinuePuzzle().Board;
        foreach (int piece in board.LoosePieces)
        {
            if (board.BarePointOf(piece) is { } point)
                return (point, board.HomeOf(piece) + point - board.PointOf(piece));
        }
        // Pieces that cover one another whole: whichever lies on top in the window leaves them.
        return board.TopmostLoosePiece is { } top ? (board.PointOf(top), board.HomeOf(top)) : null;
    }

    void TryUntil(string entry, Action action) => window.Repeat(action, until: () => window.HasReported(entry), entry);

    Landmark Note(Player twin, string name)
    {
        twin.PointOn(name);
        return window.Note(name, Settled(twin).BoxOf(name), twin.Game);
    }

    Landmark NoteText(Player twin, string text) => window.Note(text, Settled(twin.WaitForText(text)).BoxOfText(text), twin.Game);

    Landmark NoteAndClick(Player twin, string name) => Clicked(twin, Note(twin, name));

    Landmark NoteTextAndClick(Player twin, string text) => Clicked(twin, NoteText(twin, text));

    static Player Settled(Player twin) => twin.Wait(3);

    static Landmark Clicked(Player twin, Landmark landmark)
    {
        twin.ClickAt(landmark.Point);
        return landmark;
    }
}
