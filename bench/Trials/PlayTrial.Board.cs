/*
 * Measures the puzzle's part of the sitting on one shared game, player and floor. The order in
 * which Play calls these methods matters, since each goes on with the board that the one before
 * left: dragging, for one, needs all pieces out of the tray. Frames are reported as a ratio to the
 * floor's median and the opening as a ratio to decoding its picture, so that the limits lean less
 * on the machine's speed. Idling and saving have absolute limits.
 */
namespace Jigsaw.Bench.Trials;

sealed partial class PlayTrial
{
    const int Pieces = 432;

    static GameControl Control => GameControl.GetInstance();

    /// <summary>The process's first puzzle, so that nothing is warm but what the settings screen has prepared.</summary>
    void MeasureOpening()
    {
        // On both sides of the opening, so that the machine's load weighs on both alike.
        const int DecodesEachSide = 3;
        Feel("opening a puzzle's settings", () => player.OpenPuzzleSettings());
        byte[]? picture = null;
        // The bytes arrive through a callback, so the game has to be stepped until they are there.
        ResourcesManager.GetInstance().GetBigImage(Player.FirstPackage, 0, bytes => picture = bytes);
        game.RunUntil(() => picture is not null);

        Vector2 start = player.ChooseCount(Pieces).ChooseParts(inParts: false).PointOn("startBtn");
        List<double> decodes = [.. Enumerable.Range(0, DecodesEachSide).Select(_ => MillisecondsToDecode(picture!))];
        // Pressed ahead of the clock, so that the time runs from the release to the finished
        // board.
        player.Press(start);
        // The recorded frames are dropped, but recording makes the game draw after every step. The
        // time is the whole wait, pauses between frames included.
        double opening = Statistics.MillisecondsOf(() => game.Record(() => player.Release().WaitForBoard()));
        decodes.AddRange(Enumerable.Range(0, DecodesEachSide).Select(_ => MillisecondsToDecode(picture!)));

        // Of six times the median is the third smallest, not a mean of two. With 50 ms for
        // decoding, an opening of up to 300 ms keeps the limit.
        double decode = decodes.Median();
        Report.Remark($"opening {Pieces} pieces: {opening:0} ms; decoding the picture: {decode:0} ms");
        Report.Figure("open_432_over_decode", opening / decode, limit: 6);
    }

    static double MillisecondsToDecode(byte[] picture)
    {
        // A new texture each time, so that no decode can profit from an earlier one.
        var texture = Texture.FromEncoded(picture);
        double milliseconds = Statistics.MillisecondsOf(texture.Decode);
        texture.Destroy();
        return milliseconds;
    }

    void MeasureDragging()
    {
        const int Laps = 4, FramesPerLap = 90, FloorFramesPerLap = 40;
        if (player.Board.LoosePieces.Length + player.Board.PlacedPieces.Length != Pieces)
            throw new InvalidOperationException("Not all pieces are on the board.");
        // The piece is picked up outside the turns, so these frames are not counted, and it stays
        // held until the release after the last lap.
        player.Carry(player.Board.TopmostLoosePiece!.Value, OnLap(0));

        var dragging = new Turns(game, floor, FloorFramesPerLap);
        for (int lap = 0; lap < Laps; lap++)
        {
            dragging.Take(() =>
            {
                // Steps of 4 degrees from 1 to 90 end the lap where it began, so the next one goes
                // on without a jump.
                for (int frame = 1; frame <= FramesPerLap; frame++)
                    player.MoveTo(OnLap((float)frame / FramesPerLap), frames: 1);
            });
        }
        dragging.ShowFloor();
        List<Frame> frames = dragging.Frames;
        // Checked before the release, while the piece must still be held. As every frame was
        // drawn, DrawnTimes drops none of them.
        if (Control.curSelectItem is null || !frames.TrueForAll(frame => frame.WasDrawn))
            throw new InvalidOperationException("No piece was being dragged.");
        player.Release().Wait(1);

        Report.Times("dragging", frames.DrawnTimes());
        Report.Figure("drag_frame_over_floor", frames.DrawnTimes().Median() / dragging.FloorMedian("dragging"), limit: 2);
        Report.Figure("drag_alloc_bytes", frames.Average(frame => frame.AllocatedBytes), limit: 1024);
    }

    void MeasureIdling()
    {
        int secondsBefore = player.Board.Seconds;
        double percent = IdlePercent();
        // A stopped clock would make the idle figure too cheap.
        if (player.Board.Seconds == secondsBefore)
            throw new InvalidOperationException("The clock was not running.");
        Report.Figure("idle_cpu_percent", percent, limit: 1.5);
    }

    /// <summary>A move's own save is hidden in a later frame, so the same call is timed just ahead of it.</summary>
    void MeasureSaving()
    {
        const int Moves = 200, StepsPerPicture = 12;
        // Turns of 0.382, 0.764 and 1.146, which is 0.146 of the next round, spread the drops over
        // the circle instead of stacking them.
        const float TurnsPerMove = 0.382f;
        game.HurriedSteps = StepsPerPicture;
        List<double> times = [];
        for (int move = 0; move < Moves; move++)
        {
            // The list is read anew for each move, and the last one needs at least 200 loose
            // pieces.
            player.Carry(player.Board.LoosePieces[move], OnLap(move * TurnsPerMove)).Release();
            times.Add(Statistics.MillisecondsOf(Control.SaveGameData));
            player.Wait(0.35);
        }
        // Back to real time, which zooming and panning are measured in.
        game.HurriedSteps = 0;
        Report.Times("saving", times);
        // Of 200 times this is the 198th smallest, so the two slowest do not count.
        Report.Figure("save_ms_p99", times.Percentile(99), limit: 2);
    }

    void MeasureZoomAndPan()
    {
        const int Notches = 8, PanFrames = 45, PanTurns = 3, FloorFramesPerNotch = 10, FloorFramesPerPan = 25;
        Vector2 centre = player.Board.Centre;
        // Shared by both calls of Zoom, so the figure at the end covers zooming in and out
        // together, while each call remarks on its own times.
        var zooming = new Turns(game, floor, FloorFramesPerNotch);
        Zoom("zooming in", 1);

        // Pressed and released in the first and last turns, so that the board moves as in one stroke.
        Vector2 bare = Enumerable.Range(0, Screen.Width).Select(x => centre with { X = x }).First(IsBare), reach = Screen.Size / 4;
        var panning = new Turns(game, floor, FloorFramesPerPan);
        for (int turn = 1; turn <= 2 * PanTurns; turn++)
        {
            // The six turns go to 1/3, 2/3 and 3/3 of the reach, then back to 2/3, 1/3 and 0, so
            // the stroke ends where it began.
            Vector2 to = bare + reach * (turn <= PanTurns ? turn : 2 * PanTurns - turn) / PanTurns;
            panning.Take(() =>
            {
                if (turn == 1)
                    player.Press(bare);
                // 15 frames for each turn. The pointer stays down while the floor shows between
                // turns.
                player.MoveTo(to, PanFrames / PanTurns);
                if (turn == 2 * PanTurns)
                    player.Release();
            });
        }
        panning.ShowFloor();
        double[] panned = panning.Frames.DrawnTimes();
        Report.Times("panning", panned);

        Zoom("zooming out", -1);
        Report.Figure("zoom_frame_over_floor", zooming.Frames.DrawnTimes().Median() / zooming.FloorMedian("zooming"), limit: 2);
        Report.Figure("pan_frame_over_floor", panned.Median() / panning.FloorMedian("panning"), limit: 2);

        void Zoom(string what, float direction)
        {
            List<double> times = [];
            for (int notch = 0; notch < Notches; notch++)
                times.AddRange(zooming.Take(() => player.Wheel(centre, direction).Wait(0.1)).DrawnTimes());
            zooming.ShowFloor();
            Report.Times(what, times);
        }
    }

    /// <summary>
    /// The hit test works in the coordinates of the pieces' parent. Panning must start at such a
    /// point, as a press on a piece would take hold of it; if the row through the centre has none,
    /// First throws.
    /// </summary>
    static bool IsBare(Vector2 point) => !Control.IsSelect(Control.Screen.battleBgLayer!.blockParent.ScreenToLocal(point).WithZ(), out _);

    /// <summary>A point of a circle through the thick of the pieces.</summary>
    Vector2 OnLap(float turns) =>
        player.Board.Centre + Screen.Width / 4f * new Vector2(MathF.Cos(turns * MathF.Tau), MathF.Sin(turns * MathF.Tau));
}
