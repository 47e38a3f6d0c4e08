namespace Jigsaw.Bench.Trials;

/// <summary>From the start of a new process to the first picture of the home screen without the loading screen over it.</summary>
static class StartTrial
{
    public const string OneStart = "one-start";

    const int Starts = 3;

    public static void Run(string dataPath)
    {
        double[] times = [.. Enumerable.Range(0, Starts).Select(_ => TimeOneStart(dataPath))];
        Report.Times("start", times);
        Report.Figure("start_to_lobby_s", times.Median() / 1000, limit: 3);
    }

    /// <summary>Prints a line when the home screen shows and takes clicks.</summary>
    public static void StartOnce(string dataPath)
    {
        var game = new GameInWindow(dataPath);
        using var player = new Player(game);
        game.RunUntil(() =>
            player.Sees(GameDef.HOME_LAYER) && !player.Sees(GameDef.GameLoadingLayer) && player.CanReach("Gallery/Viewport"));
        game.Record(() => game.Step());
        Console.WriteLine();
    }

    static double TimeOneStart(string dataPath)
    {
        var clock = Stopwatch.StartNew();
        using Process game = Subprocess.Start(OneStart, dataPath, capturesOutput: true);
        _ = game.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The game did not reach its home screen.");
        clock.Stop();
        game.WaitForExit();
        return clock.Elapsed.TotalMilliseconds;
    }
}
