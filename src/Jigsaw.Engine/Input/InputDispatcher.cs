namespace Jigsaw.Engine.Input;

/// <summary>Where the host puts the player's input. It is delivered, in order, at the start of the next frame.</summary>
public sealed class InputDispatcher
{
    /// <summary>The finger that the left mouse button plays.</summary>
    public const long Mouse = -1;

    readonly Queue<Action> pending = new();

    // A mouse reports far more often than the game steps; moves that follow each other are merged into one per finger.
    Dictionary<long, Vector2>? latestMoves;

    public InputDispatcher() => Stage.Current.FrameStarting.Add(Deliver);

    public static InputDispatcher Current => PerRun<InputDispatcher>.Value;

    /// <summary>Whether the selected object takes typed text, so that the host should collect it.</summary>
    public bool WantsTyping => Selection.Current?.Listens<ITypingListener>() == true;

    internal List<Finger> Fingers { get; } = [];
    internal List<BackKeyCatcher> BackKeyCatchers { get; } = [];
    internal SceneObject? Selected { get; set; }
    internal bool MultiTouch { get; set; } = true;
    internal Vector2 Position { get; private set; }
    internal bool WasReleased { get; private set; }
    internal bool BackWasPressed { get; private set; }

    public void Press(Vector2 point, long id = Mouse) => Enqueue(() =>
    {
        Lift(FingerOf(id), mayClick: false);
        if (Fingers.Count > 0 && !MultiTouch)
            return;
        var finger = new Finger(id, point);
        Fingers.Add(finger);
        Track(finger, point);
        finger.Press();
    });

    /// <summary>Ignored unless that finger is down.</summary>
    public void Move(Vector2 point, long id = Mouse)
    {
        if (latestMoves is null)
        {
            Dictionary<long, Vector2> moves = [];
            Enqueue(() => DeliverMoves(moves));
            latestMoves = moves;
        }
        latestMoves[id] = point;
    }

    public void Release(Vector2 point, long id = Mouse)
    {
        Move(point, id);
        Enqueue(() => Lift(FingerOf(id), mayClick: true));
    }

    /// <summary>Lifts a finger without a click, as when the system takes it away.</summary>
    public void Cancel(long id) => Enqueue(() => Lift(FingerOf(id), mayClick: false));

    public void CancelAll() => Enqueue(() =>
    {
        while (Fingers is [.., var last])
            Lift(last, mayClick: false);
    });

    public void TurnWheel(Vector2 point, Vector2 notches) => Enqueue(() =>
    {
        var pointer = new PointerEvent(point) { Wheel = notches, Hit = HitTest.TopmostAt(point)?.Object };
        if (Fingers.Count == 0)
            Position = point;
        pointer.Hit.Nearest<IWheelListener>().Send<IWheelListener>(listener => listener.OnWheel(pointer));
    });

    public void PressBack() => Enqueue(() =>
    {
        if (FrontmostCatcher() is { } catcher)
            catcher.Pressed.Raise();
        else
            BackWasPressed = true;
    });

    public void Type(string text) => SendTyping(listener => listener.OnText(text));

    public void PressBackspace() => SendTyping(listener => listener.OnBackspace());

    public void PressEnter() => SendTyping(listener => listener.OnEnter());

    void SendTyping(Action<ITypingListener> notice) => Enqueue(() => Selection.Current.Send(notice));

    /// <summary>
    /// The catcher whose overlay is drawn in front of the others, since an overlay may open under one that opened earlier.
    /// Among catchers that draw nothing, the one enabled last.
    /// </summary>
    BackKeyCatcher? FrontmostCatcher()
    {
        if (BackKeyCatchers.Count <= 1)
            return BackKeyCatchers.LastOrDefault();
        DrawList list = PerRun<DrawList>.Value;
        list.Refresh();
        for (int i = list.Items.Length - 1; i >= 0; i--)
        {
            for (SceneObject? node = list.Items[i].Drawable.Object; node is not null; node = node.Parent)
            {
                if (node.Get<BackKeyCatcher>() is { IsRunning: true } catcher && BackKeyCatchers.Contains(catcher))
                    return catcher;
            }
        }
        return BackKeyCatchers[^1];
    }

    void Enqueue(Action input)
    {
        latestMoves = null;
        pending.Enqueue(input);
    }

    void Deliver()
    {
        WasReleased = BackWasPressed = false;
        latestMoves = null;
        foreach (Finger finger in Fingers)
            finger.Pointer.Delta = Vector2.Zero;

        Selection.Current.Send<ISelectionListener>(static listener => listener.OnUpdateSelected());
        while (pending.TryDequeue(out Action? input))
            input();
    }

    void DeliverMoves(Dictionary<long, Vector2> moves)
    {
        foreach ((long id, Vector2 point) in moves)
        {
            if (FingerOf(id) is not { } finger)
                continue;
            Track(finger, point);
            finger.MoveTo(point);
        }
    }

    void Track(Finger finger, Vector2 point)
    {
        if (finger == Fingers[0])
            Position = point;
    }

    void Lift(Finger? finger, bool mayClick)
    {
        if (finger is null)
            return;
        WasReleased |= finger == Fingers[0];
        finger.Release(mayClick);
        Fingers.Remove(finger);
    }

    Finger? FingerOf(long id) => Fingers.Find(finger => finger.Id == id);
}
