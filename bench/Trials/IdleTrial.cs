using Jigsaw.Game.Screens.Lobby;

namespace Jigsaw.Bench.Trials;

/// <summary>What the lobby's screens cost while nobody touches them, in real time and with everything on them running.</summary>
static class IdleTrial
{
    // Over a whole number of the billboards' moves, which home and its popups show: a window that catches one move more or fewer
    // than its share moves the figure by a tenth or more, by when it began.
    const double HomeSeconds = 6 * HomeBillBoardOperator.AdvanceSeconds, ScreenSeconds = 3 * HomeBillBoardOperator.AdvanceSeconds;

    // Long enough for a screen's opening and its pictures, so that only its resting state is measured.
    const double SettlingSeconds = 2;

    // A package whose previews come from the server.
    const string DownloadedPackage = "14";

    public static void Run(string dataPath)
    {
        // Content comes from a server of our own, which never sends a package's previews.
        using var server = new HoldingServer(ContentPaths.PreviewImage);
        server.ServeTo(dataPath);
        var game = new GameInWindow(dataPath);
        using Player player = new Player(game).ReachHome();
        Report.Remark($"{game.Window.PixelSize.X} x {game.Window.PixelSize.Y} pixels, drawn with {game.Window.DrawingMethod}");
        Report.Figure("home_idle_cpu_percent", Measure(player, "home", HomeSeconds), limit: 3);

        double[] screens =
        [
            Measure(player.Click("Button_down/gallery"), "the gallery"),
            Measure(player.Click("Button_down/event"), "the events"),
            Measure(player.Click("Button_down/milestone"), "the season"),
            Measure(player.Click("Button_down/mine"), "my puzzles"),
            Measure(player.Click("Button_down/home").Wait(SettlingSeconds).Click("UpperBar/setting"), "the settings popup"),
            Measure(player.Back().Wait(SettlingSeconds).Click("UpperBar/dailycheck"), "the check-in popup"),
        ];
        Report.Figure("lobby_idle_cpu_percent", screens.Max(), limit: 3);

        player.Back().Wait(SettlingSeconds).Click("Button_down/gallery").Click($"Gallery/Viewport/Content/{DownloadedPackage}");
        double waiting = Measure(player, "a package waiting for its previews");
        if (server.HeldCount == 0)
            throw new InvalidOperationException("The package's previews were never asked for, so nothing was waited on.");
        Report.Figure("waiting_idle_cpu_percent", waiting, limit: 3);
    }

    static double Measure(Player player, string what, double seconds = ScreenSeconds)
    {
        player.Wait(SettlingSeconds);
        double percent = CpuShare.While(() => player.Wait(seconds));
        Report.Remark($"{what} left alone: {percent:0.0}% of a core");
        return percent;
    }
}
