/*
 * Drives the game in a real window, with OpenGL, with the processor and on Wayland, and checks how
 * it reacts to the mouse, resizing, minimising, signals and a second copy. For the mouse, a
 * headless twin shows the same sample scene and takes the same steps, and the window must come to
 * look like it after each. The other tests read the window's log and exit codes instead.
 */
using Jigsaw.SampleWindow;
using Jigsaw.Testing.Windowed;

namespace Jigsaw.Desktop.Tests;

[Trait("Category", "Window")]
public class WindowTests
{
    const int RightButton = 3;

    [Theory]
    [InlineData("OpenGL", null)]
    [InlineData("the processor", "no-such-library.so")]
    public void The_mouse_works_before_and_after_a_resize(string drawnWith, string? openGLLibrary)
    {
        // The virtual display only imitates a graphics card, so the game would not try OpenGL of its own accord.
        Dictionary<string, string> machine = new() { ["JIGSAW_OPENGL"] = "1" };
        // A library that does not exist makes OpenGL fail to load although it was asked for, so
        // the game has to fall back to the processor.
        if (openGLLibrary is not null)
        {
            machine["SDL_OPENGL_LIBRARY"] = machine["SDL_EGL_LIBRARY"] = openGLLibrary;
            machine["SDL_AUDIO_DRIVER"] = "none";
        }
        using var window = new WindowedGame(environment: machine, project: "Jigsaw.SampleWindow");
        using var twin = new Player(new HeadlessOptions { CreateScene = SampleScene.Create });
        Assert.Contains($"drawing with {drawnWith}", window.LogText);
        Assert.Equal(new Vector2(675, 900), window.WindowSize);

        ClickDragAndTurnTheWheel(window, twin);
        window.Resize(1280, 720);
        ClickDragAndTurnTheWheel(window, twin);

        Assert.Equal(0, window.Close().ExitCode);
        Assert.DoesNotMatch(@"\[(Error|Exception)\]", window.LogText);
    }

    [Fact]
    public void On_Wayland_the_processor_hands_its_pixels_to_the_compositor_and_the_mouse_works()
    {
        Dictionary<string, string> machine = new() { ["JIGSAW_OPENGL"] = "0", ["SDL_AUDIO_DRIVER"] = "none" };
        using var window = new WindowedGame(environment: machine, project: "Jigsaw.SampleWindow", waylandSize: new(675, 900));
        using var twin = new Player(new HeadlessOptions { CreateScene = SampleScene.Create });
        Assert.Contains("drawing with the processor, shown by the wayland driver through memory shared with the compositor", window.LogText);

        ClickDragAndTurnTheWheel(window, twin);

        window.Process.Signal("TERM");
        Assert.Equal(0, window.Process.WaitForExit().ExitCode);
        Assert.DoesNotMatch(@"\[(Error|Exception)\]", window.LogText);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_signal_ends_the_game_in_good_order(string signal)
    {
        using var window = new WindowedGame();

        window.Process.Signal(signal);

        Assert.Equal(0, window.Process.WaitForExit().ExitCode);
        // With (?s) the dot also matches line breaks, so this asks for the pause to be logged
        // somewhere before the quit.
        Assert.Matches(@"(?s)Paused\..*Quit\.", window.LogText);
    }

    [Fact]
    public void Minimising_pauses_the_game_until_it_is_restored()
    {
        using var window = new WindowedGame();

        window.Minimise();
        window.WaitForLog("Paused.");
        // Makes sure that the entry awaited below comes from restoring the window and was not
        // there already.
        Assert.DoesNotContain("Resumed.", window.LogText);
        window.Restore();

        window.WaitForLog("Resumed.");
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_says_so_but_a_killed_one_leaves_no_lock()
    {
        using var first = new WindowedGame();
        ProgramTests.AssertRefuses("already running", "--data-dir", first.DataPath);

        // KILL cannot be caught, so the first copy gets no chance to release its lock itself.
        first.Process.Signal("KILL");
        first.Process.WaitForExit();

        // Being refused for want of a display shows that this copy got past the check for a
        // running one.
        ProgramTests.AssertRefuses("no display", "--data-dir", first.DataPath);
    }

    // The headless twin takes every step too, and says how the window must look after it. The list ends each part
    // of the script at its top, so that the real clock cannot make the two drift apart.
    static void ClickDragAndTurnTheWheel(WindowedGame window, Player twin)
    {
        window.WaitUntilItLooksLike(twin.Wait(1).Game);
        Vector2 button = Player.ScreenRectOf(twin.Game.Stage.Find("button")!).Min + new Vector2(20), list = twin.PointOn("list");
        var up = new Vector2(0, 450);

        // The twin does not get this right click, so if the window reacted to it, the two would
        // differ after the next step.
        window.Click(button, RightButton);
        Both(() => window.Click(button), () => twin.ClickAt(button));

        // The button stays down over two comparisons: the list is dragged up by 450, then to 450
        // below the starting point, and only then released.
        window.Press(list);
        Both(() => window.MoveTo(list + up), () => twin.Press(list).MoveTo(list + up));
        window.MoveTo(list - up);
        Both(window.Release, () => twin.MoveTo(list - up).Release());

        Both(() => window.Wheel(list, -2), () => twin.Wheel(list, -2));
        Both(() => window.Wheel(list, 3), () => twin.Wheel(list, 3));

        void Both(Action inTheWindow, Action headless)
        {
            using Snapshot before = twin.Game.Screenshot();
            inTheWindow();
            headless();
            using Snapshot after = twin.Wait(2).Game.Screenshot();
            // If the twin's picture hardly changed, the window would match it without having
            // reacted, and the comparison below would prove nothing.
            Assert.True(after.Bitmap.ShareDifferingFrom(before.Bitmap) > 0.05f, "The step must show clearly.");
            window.WaitUntilItLooksLike(twin.Game);
        }
    }
}
