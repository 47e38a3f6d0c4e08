namespace Jigsaw.Bench.Trials;

/// <summary>One sitting in real time: browsing the lobby, then a puzzle of 432 pieces with all of them on the board.</summary>
sealed partial class PlayTrial(GameInWindow game, Player player, Floor floor)
{
    const double IdleSeconds = 5;

    public static void Run(string dataPath)
    {
        var game = new GameInWindow(dataPath);
        using var player = new Player(game);
        using var floor = new Floor(game.Window);
        Report.Remark($"{game.Window.PixelSize.X} x {game.Window.PixelSize.Y} pixels, drawn with {game.Window.DrawingMethod}");
        new PlayTrial(game, player, floor).Play();
    }

    void Play()
    {
        player.ReachHome();
        Report.Remark($"the home screen left alone: {IdlePercent():0.0}% of a core");
        double scrolling = BrowseLobby();

        MeasureOpening();
        Feel("scrolling the tray", () => FlingToAndFro(player.Board.TrayCentre, new(-Screen.Width / 3f, 0), flings: 1));
        Feel("all pieces out", () => player.Click("putOutAllBtn").Wait(1).WaitForBoard());
        MeasureDragging();
        Report.Figure("scroll_frame_over_floor", scrolling, limit: 3);
        MeasureIdling();
        MeasureSaving();
        MeasureZoomAndPan();

        using var process = Process.GetCurrentProcess();
        Report.Figure("peak_rss_mb", process.PeakWorkingSet64 / Report.BytesPerMegabyte, limit: PeakMegabytes);
    }

    /// <summary>
    /// The most memory the sitting may take. A dense display's window holds about four times the pixels, in the frame, its layers,
    /// the pieces' bakes and the pictures' fitted copies.
    /// </summary>
    static double PeakMegabytes => GameInWindow.Size.X * GameInWindow.Size.Y > GameInWindow.UsualSize.X * GameInWindow.UsualSize.Y
        ? 400
        : 350;

    /// <summary>Remarks on the frames of something that the player feels, whether or not it has a figure.</summary>
    double[] Feel(string what, Action action)
    {
        double[] times = game.Record(action).DrawnTimes();
        Report.Times(what, times);
        return times;
    }

    /// <summary>Remarks on the frames of an action that the floor's frames surround.</summary>
    static double[] Feel(string what, Turns turns, Action action)
    {
        double[] times = turns.Record(action).DrawnTimes();
        Report.Times(what, times);
        return times;
    }

    /// <summary>The processor time of all threads while nothing is touched, as a share of one core.</summary>
    double IdlePercent() => CpuShare.While(() => game.Run(IdleSeconds));

    void FlingToAndFro(Vector2 middle, Vector2 reach, int flings)
    {
        const double CoastSeconds = 0.8;
        for (int fling = 0; fling < 2 * flings; fling++)
        {
            Vector2 half = (fling < flings ? reach : -reach) / 2;
            player.Fling(middle - half, middle + half).Wait(CoastSeconds);
        }
    }
}
