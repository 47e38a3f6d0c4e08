namespace Jigsaw.Bench.Trials;

sealed partial class PlayTrial
{
    const int Pieces = 432;

    static GameControl Control => GameControl.GetInstance();

    /// <summary>The process's first puzzle, so that nothing is warm but what the settings screen has prepared.</summary>
    void MeasureOpening()
    {
        const int Decodes = 5;
        Feel("opening a puzzle's settings", () => player.OpenPuzzleSettings());
        Vector2 start = player.ChooseCount(Pieces).ChooseParts(inParts: false).PointOn("startBtn");
        player.Press(start);
        double opening = Statistics.MillisecondsOf(() => game.Record(() => player.Release().WaitForBoard()));

        byte[]? picture = null;
        ResourcesManager.GetInstance().GetBigImage(Player.FirstPackage, 0, bytes => picture = bytes);
        game.RunUntil(() => picture is not null);
        double decode = Enumerable.Range(0, Decodes).Select(_ => MillisecondsToDecode(picture!)).Median();
        Report.Remark($"opening {Pieces} pieces: {opening:0} ms; decoding the picture: {decode:0} ms");
        Report.Figure("open_432_over_decode", opening / decode, limit: 6);
    }

    static double MillisecondsToDecode(byte[] picture)
    {
        var texture = Texture.FromEncoded(picture);
        double milliseconds = Statistics.MillisecondsOf(texture.Decode);
        texture.Destroy();
        return milliseconds;
    }

    /// <returns>The floor's median frame.</returns>
    double MeasureDragging()
    {
        const int Laps = 4, FramesPerLap = 90, FloorFramesPerLap = 50;
        if (player.Board.LoosePieces.Length + player.Board.PlacedPieces.Length != Pieces)
            throw new InvalidOperationException("Not all pieces are on the board.");
        using var floor = new Floor(game.Window, Control.mLiveBlocks.Select(AreaOf));
        player.Carry(player.Board.TopmostLoosePiece!.Value, OnLap(0));

        // The two take turns, so that whatever else the machine does weighs on both alike.
        List<Frame> frames = [];
        for (int lap = 0; lap < Laps; lap++)
        {
            floor.Show(FloorFramesPerLap);
            for (int frame = 1; frame <= FramesPerLap; frame++)
                frames.AddRange(game.Record(() => player.MoveTo(OnLap((float)frame / FramesPerLap), frames: 1)));
        }
        if (Control.curSelectItem is null || !frames.TrueForAll(frame => frame.WasDrawn))
            throw new InvalidOperationException("No piece was being dragged.");
        player.Release().Wait(1);

        Report.Times("the floor", floor.Times);
        Report.Times("dragging", frames.DrawnTimes());
        Report.Figure("drag_frame_over_floor", frames.DrawnTimes().Median() / floor.Times.Median(), limit: 2);
        Report.Figure("drag_alloc_bytes", frames.Average(frame => frame.AllocatedBytes), limit: 1024);
        return floor.Times.Median();
    }

    void MeasureIdling()
    {
        int secondsBefore = player.Board.Seconds;
        double percent = IdlePercent();
        if (player.Board.Seconds == secondsBefore)
            throw new InvalidOperationException("The clock was not running.");
        Report.Figure("idle_cpu_percent", percent, limit: 1.5);
    }

    /// <summary>A move's own save is hidden in a later frame, so the same call is timed just ahead of it.</summary>
    void MeasureSaving()
    {
        const int Moves = 200, StepsPerPicture = 12;
        const float TurnsPerMove = 0.382f;
        game.HurriedSteps = StepsPerPicture;
        List<double> times = [];
        for (int move = 0; move < Moves; move++)
        {
            player.Carry(player.Board.LoosePieces[move], OnLap(move * TurnsPerMove)).Release();
            times.Add(Statistics.MillisecondsOf(Control.SaveGameData));
            player.Wait(0.35);
        }
        game.HurriedSteps = 0;
        Report.Times("saving", times);
        Report.Figure("save_ms_p99", times.Percentile(99), limit: 2);
    }

    void MeasureZoomAndPan(double floor)
    {
        const int Notches = 8, PanFrames = 45;
        Vector2 centre = player.Board.Centre;
        double[] zooming = Feel("zooming in", () => Zoom(1));
        Vector2 bare = Enumerable.Range(0, Screen.Width).Select(x => centre with { X = x }).First(IsBare);
        double[] panning = Feel("panning",
            () => player.Press(bare).MoveTo(bare + Screen.Size / 4, PanFrames).MoveTo(bare, PanFrames).Release());
        zooming = [.. zooming, .. Feel("zooming out", () => Zoom(-1))];
        Report.Figure("zoom_frame_over_floor", zooming.Median() / floor, limit: 2);
        Report.Figure("pan_frame_over_floor", panning.Median() / floor, limit: 2);

        void Zoom(float direction)
        {
            for (int notch = 0; notch < Notches; notch++)
                player.Wheel(centre, direction).Wait(0.1);
        }
    }

    static bool IsBare(Vector2 point) => !Control.IsSelect(Control.Screen.battleBgLayer!.blockParent.ScreenToLocal(point).WithZ(), out _);

    static Rect AreaOf(BlockItem piece)
    {
        SceneObject quad = piece.GetObj()["block"];
        return Rect.Between(quad.LocalToScreen(new(-0.5f)), quad.LocalToScreen(new(0.5f)));
    }

    /// <summary>A point of a circle through the thick of the pieces.</summary>
    Vector2 OnLap(float turns) =>
        player.Board.Centre + Screen.Width / 4f * new Vector2(MathF.Cos(turns * MathF.Tau), MathF.Sin(turns * MathF.Tau));
}
