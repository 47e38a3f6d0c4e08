/*
 * Checks the host that runs the game without a device: the lifecycle messages it sends, what a
 * restart keeps, which logged errors fail a test, and what the simulated player can click. The
 * tests build tiny scenes of their own, so nothing here depends on the real game's screens.
 */
namespace Jigsaw.Game.Tests.Hosting;

public class HeadlessGameTests
{
    [Fact]
    public void The_game_hears_of_focus_pause_and_quit_in_the_order_of_a_phone()
    {
        var witness = new Witness();
        using var game = new HeadlessGame(new() { CreateScene = () => new SceneObject().Add(witness) });

        game.Minimise();
        // Minimising twice must send blur and pause only once.
        game.Minimise();
        game.Run(1);
        // Running for a second while minimised doesn't advance the game clock.
        Assert.Equal(0, Clock.GameSeconds);
        game.Restore();
        game.Quit();

        // The first "resume" comes from the start. Quitting with the game in front sends blur and
        // pause before "quit".
        Assert.Equal(["resume", "blur", "pause", "focus", "resume", "blur", "pause", "quit"], witness.Heard);
    }

    [Fact]
    public void A_restart_keeps_the_disk_and_the_clock_and_nothing_else()
    {
        using var game = HeadlessGame.Empty();
        Preferences.Set("kept", 1);
        _ = new SceneObject("lost");
        Touches.MultiTouch = false;

        game.Restart(after: TimeSpan.FromDays(1));

        Assert.Equal(1, Preferences.GetInt("kept"));
        Assert.Equal(game.Options.StartTime.AddDays(1).UtcDateTime, Clock.UtcNow);
        Assert.Null(game.Stage.Find("lost"));
        Assert.True(Touches.MultiTouch);
    }

    [Fact]
    public void Only_an_unexpected_error_fails_the_test()
    {
        // Not in a using statement, because Dispose is the call under test and has to throw.
        var game = HeadlessGame.Empty();
        Log.Error("foreseen");
        Log.Error("surprise");
        // An error may be expected after it was logged, as long as that happens before Dispose.
        game.Log.ExpectError("foreseen");

        string message = Assert.Throws<InvalidOperationException>(game.Dispose).Message;

        Assert.Contains("surprise", message);
        Assert.DoesNotContain("foreseen", message);
    }

    [Fact]
    public void The_player_clicks_only_what_a_hand_could_reach()
    {
        using var player = new Player(HeadlessGame.Empty());
        SceneObject root = Canvas.CreateRoot("root", 1000).Object;
        Button button = new SceneObject("ok", root).Add<Image>().Object.Add<Button>();
        new SceneObject("caption", button.Object).Add(new Label { Text = "OK", CatchesPresses = false });
        // Added after the button and as large as the root, so it lies on top and takes the
        // presses.
        Image cover = new SceneObject("cover", root) { Size = root.Size }.Add<Image>();
        int clicks = 0;
        button.Clicked.Add(() => clicks++);
        Assert.False(player.CanReach("ok"));

        // The cover vanishes after half a second, so the click has to wait for the button to come
        // free. The caption lets presses through, so clicking its text counts as well as clicking
        // the path.
        cover.After(0.5f, cover.Object.Destroy);
        player.ClickText("OK").Click("root/ok");

        Assert.Equal(2, clicks);
        Assert.Contains("\"OK\"", player.DescribeScreen());
        // Text under a fully faded group no longer counts as visible.
        root.Add<FadeGroup>().Alpha = 0;
        Assert.Empty(player.VisibleTexts);
    }

    sealed class Witness : Component
    {
        public List<string> Heard { get; } = [];

        protected override void OnFocus(bool focused) => Heard.Add(focused ? "focus" : "blur");

        protected override void OnPause(bool paused) => Heard.Add(paused ? "pause" : "resume");

        protected override void OnQuit() => Heard.Add("quit");
    }
}
