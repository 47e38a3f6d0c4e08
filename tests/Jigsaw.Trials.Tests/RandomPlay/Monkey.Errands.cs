/*
 * Walks the player home or solves the puzzle with the same clicks and drags as the random input,
 * and fails when the tries run out. WalkHome and SolvePuzzle are loops of one shape: let go of the
 * button, let some frames pass, check the session, then take a single step that suits the screen.
 * No plan is carried from one try to the next, so a popup in between only changes what the next
 * try sees.
 */
namespace Jigsaw.Trials.Tests.RandomPlay;

sealed partial class Monkey
{
    /// <summary>How many tries without getting anywhere mean that the player is stuck.</summary>
    const int Patience = 80;

    const int MostPiecesAtOneGo = 60;

    /// <summary>What closes the things that can lie over the board.</summary>
    static readonly IReadOnlyList<string> WaysToTheBoard = ["cancelBtn", "closeBtn", "close_btn", "keep_btn", "ok_btn", "continueBtn"];

    /// <summary>The buttons that lead homewards, the most direct first.</summary>
    static readonly IReadOnlyList<string> WaysHome =
    [
        "Skip", "Claim", "TipBox", "accept_btn", "keep_btn", "exitBtn", "cancelBtn", "normalRewardBtn", "continueBtn", "battleSettingBtn",
        "Button_down/home",
    ];

    static readonly IReadOnlyList<Type> PartsOfHome =
    [
        typeof(HomeBGLayer), typeof(HomeLayerView), typeof(MenuLayer), typeof(UpperBarLayerView), typeof(RecentProgressLayer),
        typeof(GuideLayer),
    ];

    static bool IsAtBoard =>
        Session.ShownViews.Any(view => view is BattleLayer { IsInPlay: true }) && GameControl.GetInstance().IsBoardBuilt;

    static bool CoinsAreShownTruly => TweenUtility.GoldInfo?.Info == $"{EconomicSystem.Instance.GetGoldCount()}";

    BoardView Board => Player.Board;

    bool IsHome => Session.ShownViews.All(view => PartsOfHome.Contains(view.GetType())) && Session.Shows<HomeLayerView>()
        && Player.CanReach("UpperBar/setting") && Player.CanReach("Button_down/gallery") && Player.CanReach("Gallery/Viewport");

    /// <summary>
    /// A touch reaches the board only where its touch area is the topmost thing hit, so a popup or
    /// button over a piece rules it out.
    /// </summary>
    static bool IsOpenToTouch(Vector2 point) =>
        Targets.WholeScreen.Contains(point) && HitTest.TopmostAt(point)?.Object == TouchController.rectTransform;

    int[] PiecesInSight() => [.. Board.ShownTrayPieces.Where(Board.IsInTray), .. Board.LoosePieces];

    /// <summary>Fails unless buttons and Esc lead to a home screen with nothing in the way and the true balance.</summary>
    void WalkHome()
    {
        session.Note("walk home");
        // Only the return or the assert ends this loop: 80 tries, each with half a second of
        // waiting, are about 40 seconds of game time.
        for (int tries = 0; ; tries++)
        {
            LetGo();
            session.Wait(0.5);
            session.Check();
            if (IsHome && CoinsAreShownTruly)
                return;
            Assert.True(tries < Patience, IsHome ? "The coin counter shows a wrong balance." : "Home cannot be reached.");

            // Home is reached but the counter differs from the stored balance, so the walk only
            // waits for it to catch up.
            if (IsHome)
                continue;
            if (ClickFirstOf(WaysHome))
                continue;
            if (tries % 2 == 0)
                PressBack();
            else if (!TapPieceForGuide())
                Click(targets.ToClick());
        }
    }

    /// <summary>Fails unless the pieces can still be placed, whatever has been done to them.</summary>
    void SolvePuzzle(int leave)
    {
        session.Note($"solve all but {leave}");
        // With 100 pieces unplaced and 2 to leave, the goal is max(2, 40) = 40; with 12 and 6 it
        // is 6.
        int fewest = Board.UnplacedCount, goal = Math.Max(leave, fewest - MostPiecesAtOneGo);
        for (int tries = 0; IsAtBoard && Board.UnplacedCount > goal; tries++)
        {
            // Patience counts the tries since the last piece was placed, not those of the whole
            // puzzle.
            if (Board.UnplacedCount < fewest)
                (fewest, tries) = (Board.UnplacedCount, 0);
            Assert.True(tries < Patience, "The puzzle cannot be solved.");

            LetGo();
            session.Wait(0.25);
            session.Check();
            if (IsAtBoard)
                WorkOnPuzzle();
        }
    }

    void WorkOnPuzzle()
    {
        if (!IsOpenToTouch(Screen.Size / 2))
        {
            if (!ClickFirstOf(WaysToTheBoard) && !TapPieceForGuide())
                PressBack();
            session.Wait(0.5);
        }
        else if (CustomParam.CameraScale > 1)
        {
            Input.TurnWheel(Screen.Size / 2, new(0, -20));
        }
        else if (PiecesInSight().Where(piece => IsOpenToTouch(Board.PointOf(piece))).ToArray() is [_, ..] pieces)
        {
            // The random pick, in about one case of five, keeps a top piece that will not go home
            // from using up the tries.
            Place(Board.TopmostLoosePiece is { } top && pieces.Contains(top) && session.Chance(0.8) ? top : session.Pick(pieces));
        }
        else
        {
            // The rest may be hidden by the filter for edge pieces.
            ClickFirstOf(["edgeBtn"]);
            session.Wait(1);
        }
    }

    void Place(int piece)
    {
        var target = new Target($"piece {piece}", Board.PointOf(piece));
        bool isInTray = Board.IsInTray(piece);
        if (!isInTray && Board.TurnsOf(piece) != 0)
        {
            // Each try gives a turned piece one click; it is dragged home only in a try that finds
            // its turns at zero.
            Click(target);
            return;
        }

        Vector2 home = Board.HomeOf(piece);
        Press("place", target);
        MoveTo(isInTray ? target.Point with { Y = Board.Centre.Y } : target.Point + new Vector2(Touches.DragThreshold), frames: 1);
        MoveTo(home, frames: 3);
        // MoveTo steps before each move and not after the last, so this frame passes with the
        // piece at home before the release.
        session.Step();
        LetGo();
    }

    /// <summary>The guide to rotation only ends when a piece is turned.</summary>
    bool TapPieceForGuide()
    {
        // Refusing now and then, even with loose pieces, lets the callers fall through to Esc or a
        // random click.
        if (!IsAtBoard || Board.LoosePieces is not [_, ..] pieces || session.Chance(0.3))
            return false;
        int piece = session.Pick(pieces);
        Click(new($"piece {piece}", Board.PointOf(piece)));
        return true;
    }

    bool ClickFirstOf(IReadOnlyList<string> names)
    {
        foreach (string name in names)
        {
            if (Player.FindPointOn(name) is not { } point)
                continue;
            Click(new(name, point));
            return true;
        }
        return false;
    }
}
