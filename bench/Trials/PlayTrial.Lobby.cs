namespace Jigsaw.Bench.Trials;

sealed partial class PlayTrial
{
    /// <returns>
    /// The 95th percentile of the frames of flinging the gallery and the daily list, both seen for the first time, over the floor's
    /// median. The floor's turns come before each list opens and after its flings: between them, it would take the window's
    /// picture, and the first fling would draw again what the list's opening had laid ready.
    /// </returns>
    double BrowseLobby()
    {
        const int FloorFrames = 60;
        var flinging = new Turns(game, floor, FloorFrames);
        flinging.ShowFloor();
        Open("the gallery", "Button_down/gallery");
        double[] gallery = Feel("flinging the gallery", flinging, FlingList);
        flinging.ShowFloor();
        Open("the events", "Button_down/event");
        flinging.ShowFloor();
        Open("the daily list", "Activity");
        double[] daily = Feel("flinging the daily list", flinging, FlingList);
        flinging.ShowFloor();
        double floorTime = flinging.FloorMedian("flinging the lists");
        player.Click("BackButton");
        Open("the season", "Button_down/milestone");
        Open("my puzzles", "Button_down/mine");
        Open("home", "Button_down/home");
        Open("a package", $"Gallery/Viewport/Content/{Player.FirstPackage}");
        return gallery.Concat(daily).Percentile(95) / floorTime;
    }

    void Open(string what, string button)
    {
        Vector2 point = player.PointOn(button);
        Feel($"opening {what}", () => player.ClickAt(point).Wait(1));
    }

    void FlingList() => FlingToAndFro(Screen.Size * new Vector2(0.4f, 0.35f), new(0, Screen.Height / 5f), flings: 3);
}
