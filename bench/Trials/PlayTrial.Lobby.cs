namespace Jigsaw.Bench.Trials;

sealed partial class PlayTrial
{
    /// <returns>The frames of flinging the gallery and the daily list, both seen for the first time.</returns>
    double[] BrowseLobby()
    {
        Open("the gallery", "Button_down/gallery");
        double[] gallery = Feel("flinging the gallery", FlingList);
        Open("the events", "Button_down/event");
        Open("the daily list", "Activity");
        double[] daily = Feel("flinging the daily list", FlingList);
        player.Click("BackButton");
        Open("the season", "Button_down/milestone");
        Open("my puzzles", "Button_down/mine");
        Open("home", "Button_down/home");
        Open("a package", $"Gallery/Viewport/Content/{Player.FirstPackage}");
        return [.. gallery, .. daily];
    }

    void Open(string what, string button)
    {
        Vector2 point = player.PointOn(button);
        Feel($"opening {what}", () => player.ClickAt(point).Wait(1));
    }

    void FlingList() => FlingToAndFro(Screen.Size * new Vector2(0.4f, 0.35f), new(0, Screen.Height / 5f), flings: 3);
}
