namespace Jigsaw.Bench.Trials;

/// <summary>Thirty different pictures, each from its settings screen to its reward and back to the lobby.</summary>
static class GrowthTrial
{
    const int EarlyPuzzle = 5, LastPuzzle = 30;

    // The heap grows and shrinks by tens of megabytes from one puzzle to the next, so that one puzzle against another says little.
    const int PuzzlesCompared = 5;
    const int StepsPerPicture = 20;

    static readonly IReadOnlyList<string> Packages = ["1", "3", "4"];

    public static void Run(string dataPath)
    {
        var game = new GameInWindow(dataPath) { HurriedSteps = StepsPerPicture };
        using Player player = new Player(game).ReachHome();
        List<double> megabytes = [];
        for (int puzzle = 0; puzzle < LastPuzzle; puzzle++)
        {
            (int picture, int package) = Math.DivRem(puzzle, Packages.Count);
            player.OpenPuzzleSettings(Packages[package], picture).ChooseAndStart().Solve().ClaimReward().LeaveCompletion().ReachHome();

            // As the system sees it: no collection is forced, since none is in play.
            megabytes.Add(Environment.WorkingSet / Report.BytesPerMegabyte);
        }
        Report.Remark($"MB after each puzzle: {string.Join(' ', megabytes.Select(size => (int)size))}");
        double early = megabytes.Skip(EarlyPuzzle - 1).Take(PuzzlesCompared).Average();
        double late = megabytes.TakeLast(PuzzlesCompared).Average();
        Report.Figure("rss_growth_percent", 100 * (late / early - 1), limit: 10);
    }
}
