/*
 * Turns the monkey's choices into presses, moves, wheel turns, and changes of window, clock and
 * network. Press, MoveTo and LetGo work the mouse button for clicks and drags, and share the field
 * held, which is null while the button is up. Hold and some drags leave it down on purpose, so
 * that the next inputs arrive in the middle of a press; the next Press, or a LetGo, ends it.
 */
namespace Jigsaw.Trials.Tests.RandomPlay;

sealed partial class Monkey
{
    const long SecondFinger = 2;

    Target lastClicked;

    /// <summary>Where the button is being held down, while other things happen.</summary>
    Vector2? held;

    InputDispatcher Input => Game.Input;

    void Click(Target target)
    {
        lastClicked = target;
        Press("click", target);
        session.Step(session.Random.Next(4));
        LetGo();
    }

    void Hold(Target target) => Press("hold", target);

    void Drag(Target from)
    {
        // The button is captured, so a drag may end outside the window.
        Vector2 to = session.PointIn(Targets.WholeScreen.Grown(100));
        Drag(from, session.Random.Next(4) switch
        {
            0 => to with { X = from.Point.X },
            1 => to with { Y = from.Point.Y },
            2 => Vector2.Lerp(from.Point, to, 0.1f),
            _ => to,
        });
    }

    void Drag(Target from, Vector2 to)
    {
        Press($"drag to ({to.X:0}, {to.Y:0}) from", from);
        MoveTo(to, session.Random.Next(1, 9));
        if (session.Chance(0.85))
            LetGo();
        else
            session.Note("keep holding");
    }

    void HandlePiece()
    {
        if (PiecesInSight() is not [_, ..] pieces)
        {
            Click(targets.ToClick());
            return;
        }

        int piece = session.Pick(pieces);
        var target = new Target($"piece {piece}", Board.PointOf(piece));
        // Home is listed twice, so about a third of the picks drag the piece to its own cell.
        Action[] ways =
        [
            () => Click(target),
            () => Drag(target),
            () => Drag(target, Board.TrayCentre),
            () => Drag(target, Board.HomeOf(piece)),
            () => Drag(target, Board.HomeOf(piece)),
            // Off its cell by as much as its neighbours, so that loose groups form.
            () => Drag(target, Board.HomeOf(piece) + new Vector2(Board.CellSide / 2)),
        ];
        session.Pick(ways)();
    }

    void UseTwoFingers()
    {
        // The first press stays down throughout; the second finger has its own id, so its release
        // does not end the first.
        Hold(targets.ToDrag());
        Target second = targets.ToClick();
        Vector2 end = session.Chance(0.5) ? second.Point : targets.Anywhere().Point;
        session.Note($"second finger to ({end.X:0}, {end.Y:0}) from {second}");
        Input.Press(second.Point, SecondFinger);
        session.Step();
        Input.Move(Vector2.Lerp(second.Point, end, 0.5f), SecondFinger);
        session.Step();
        Input.Release(end, SecondFinger);
    }

    void TurnWheel()
    {
        Target target = held is { } point ? new("held", point) : targets.ToWheel();
        float notches = session.Pick([-12, -3, -1, -1, -0.2f, 1, 1, 3, 12]);
        session.Note($"wheel {notches} over {target}");
        Input.TurnWheel(target.Point, new(0, notches));
    }

    void PressBack()
    {
        session.Note("Esc");
        Input.PressBack();
    }

    void Leave()
    {
        TimeSpan away = ChooseAbsence();
        session.Note($"minimise for {away}");
        Game.Minimise();
        // The clock moves between minimising and restoring, with no frame stepped, so the game
        // meets the whole absence at once when it comes back.
        Game.Time.Advance(away);
        Game.Restore();
    }

    void Resize(ResizableWindow window)
    {
        (int width, int height) = (session.Random.Next(1, 600), session.Random.Next(1, 600));
        session.Note($"resize to {width} x {height}");
        window.Resize(width, height);
    }

    void ChangeDate()
    {
        // ChooseAbsence is never negative, so about one jump in three goes back, and the jumps add
        // up in DateShift.
        TimeSpan jump = ChooseAbsence() * session.Pick([1, 1, -1]);
        session.Note($"move the date by {jump}");
        Game.Time.DateShift += jump;
    }

    void Restart()
    {
        // A date set wrong is often set right before the next start, which brings back the season that it left.
        if (Game.Time.DateShift != TimeSpan.Zero && session.Chance(0.3))
        {
            session.Note("set the date right");
            Game.Time.DateShift = TimeSpan.Zero;
        }
        session.Restart(ChooseAbsence(), session.Chance(0.2) ? session.Pick(Enum.GetValues<ScreenShape>()) : null);
        session.Wait(session.Between(0, 4));
    }

    void SwitchNetwork()
    {
        Game.Device.IsNetworkReachable = session.Chance(0.6);
        session.Note($"network reachable: {Game.Device.IsNetworkReachable}");
    }

    /// <summary>Often to just before a new day or a new season, which then begins in the middle of something.</summary>
    TimeSpan ChooseAbsence()
    {
        DateTime now = Clock.Now;
        TimeSpan shortly = TimeSpan.FromSeconds(session.Between(0, 5));
        // At 22:00 on 31 January with 3 seconds to spare, the second case gives 1:59:57. The
        // fourth goes back to 1 January before adding a month, which reaches 1 February; a month
        // added to the 31st would be cut to the end of February.
        TimeSpan absence = session.Random.Next(20) switch
        {
            < 7 => shortly,
            < 11 => now.Date.AddDays(1) - shortly - now,
            < 14 => TimeSpan.FromDays(session.Between(0, 2)),
            < 17 => now.Date.AddDays(1 - now.Day).AddMonths(1) - shortly - now,
            < 19 => TimeSpan.FromDays(session.Between(2, 70)),
            _ => TimeSpan.FromDays(session.Between(70, session.Pick([400, 400, 5000]))),
        };
        // At 23:59:58 with 4 seconds to spare the sum is -2 seconds; its size is taken, so that an
        // absence does not run backwards.
        return absence.Duration();
    }

    void Press(string purpose, Target target)
    {
        LetGo();
        session.Note($"{purpose} {target}");
        Input.Press(target.Point);
        held = target.Point;
    }

    void MoveTo(Vector2 point, int frames)
    {
        // Needs a button held by Press, and throws without one.
        Vector2 start = held!.Value;
        for (int frame = 1; frame <= frames; frame++)
        {
            // The step comes first, so the game has a frame with the press before the first move;
            // with three frames the points lie at 1/3, 2/3 and the end.
            session.Step();
            Input.Move(Vector2.Lerp(start, point, (float)frame / frames));
        }
        held = point;
    }

    void LetGo()
    {
        if (held is { } point)
            Input.Release(point);
        held = null;
    }
}
