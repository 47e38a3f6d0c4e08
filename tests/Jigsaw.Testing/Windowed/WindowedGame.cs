using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Jigsaw.Testing.Windowed;

/// <summary>
/// The real program in a real window, played with real X events. Points are pixels of the game's screen, so a headless
/// <see cref="Player"/> that takes the same steps can say where things are and how they should look.
/// </summary>
public sealed class WindowedGame : IDisposable
{
    const int LeftButton = 1, WheelUp = 4, WheelDown = 5;
    const int DragSteps = 8;
    const double StepSeconds = 0.03, RestSeconds = 0.4;

    readonly TemporaryFolder data = new();
    readonly Vector2 screen;
    readonly long window;
    Vector2 windowSize;

    public WindowedGame(ScreenShape shape = ScreenShape.Tablet, IReadOnlyDictionary<string, string>? environment = null)
    {
        screen = shape.Pixels();
        Process = new GameProcess(Display, ["--data-dir", DataPath, "--screen", shape.ToString().ToLowerInvariant()], environment);
        try
        {
            WaitForLog("Started");
            string found = "";
            WaitUntil(() => (found = Display.Xdotool("search", "--onlyvisible", "--name", "^Jigsaw$")) != "", "the window");
            window = long.Parse(found);
            Display.Xdotool("windowmove", window, 0, 0, "windowfocus", window);
            windowSize = MeasureWindow();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public VirtualDisplay Display { get; } = new();

    public GameProcess Process { get; }

    public string DataPath => data.FullPath;

    public Vector2 WindowSize => windowSize;

    public string LogText => File.Exists(data.PathOf("game.log")) ? File.ReadAllText(data.PathOf("game.log")) : "";

    // Worked out here and not taken from the program, whose mapping is among the things tested.
    float Scale => MathF.Min(windowSize.X / screen.X, windowSize.Y / screen.Y);

    public void Click(Vector2 point, int button = LeftButton) =>
        Display.Xdotool([.. MoveTo(point), "mousedown", button, "sleep", StepSeconds, "mouseup", button]);

    /// <summary>Drags and comes to rest before letting go.</summary>
    public void Drag(Vector2 from, Vector2 to) => Display.Xdotool(
    [
        .. MoveTo(from), "mousedown", LeftButton,
        .. Enumerable.Range(1, DragSteps).SelectMany(step => MoveTo(Vector2.Lerp(from, to, (float)step / DragSteps))),
        "sleep", RestSeconds, "mouseup", LeftButton,
    ]);

    /// <summary>Positive notches turn away from the player.</summary>
    public void Wheel(Vector2 point, int notches) =>
        Display.Xdotool([.. MoveTo(point), "click", "--repeat", Math.Abs(notches), notches > 0 ? WheelUp : WheelDown]);

    public void Back() => Display.Xdotool("key", "Escape");

    public void Resize(int width, int height)
    {
        Display.Xdotool("windowsize", "--sync", window, width, height);
        windowSize = MeasureWindow();
    }

    public void Minimise() => Display.Xdotool("windowunmap", "--sync", window);

    public void Restore() => Display.Xdotool("windowmap", "--sync", window, "windowmove", window, 0, 0, "windowfocus", window);

    /// <summary>Clicks the window's close button, and waits for the program to end.</summary>
    public ProgramResult Close()
    {
        Display.RequestClose(window);
        return Process.WaitForExit();
    }

    /// <summary>The game's screen as the window shows it, without the bars beside it.</summary>
    public SKBitmap Screenshot()
    {
        Vector2 corner = ToWindow(new(0, screen.Y)), size = screen * Scale;
        return Display.Screenshot(SKRectI.Create((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y));
    }

    public void WaitForLog(string fragment) => WaitUntil(() => LogText.Contains(fragment), $"\"{fragment}\" in the log");

    /// <summary>Waits until the window shows what a headless game shows.</summary>
    /// <param name="tolerance">The share of the picture that may differ.</param>
    public void WaitUntilItLooksLike(HeadlessGame twin, float tolerance = 0.02f)
    {
        using Snapshot expected = twin.Screenshot(Scale);
        WaitUntil(() =>
        {
            using SKBitmap shown = Screenshot();
            return shown.ShareDifferingFrom(expected.Bitmap) <= tolerance;
        }, "the picture of the headless game");
    }

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (Commands.Await(() => Process.HasExited || condition()) && !Process.HasExited)
            return;
        string path = Path.Combine(Path.GetTempPath(), $"jigsaw-window-{Guid.NewGuid():N}.png");
        using (SKBitmap display = Display.Screenshot(SKRectI.Create(VirtualDisplay.Width, VirtualDisplay.Height)))
            display.SavePng(path);
        throw new TimeoutException($"Waited in vain for {what}; see {path}.\n{(Process.HasExited ? Process.WaitForExit() : "")}\n{LogText}");
    }

    public void Dispose()
    {
        Process.Dispose();
        Display.Dispose();
        data.Dispose();
    }

    Vector2 ToWindow(Vector2 point) => windowSize / 2 + (point - screen / 2) * new Vector2(Scale, -Scale);

    object[] MoveTo(Vector2 point) => ["mousemove", (int)ToWindow(point).X, (int)ToWindow(point).Y, "sleep", StepSeconds];

    Vector2 MeasureWindow()
    {
        var values = Display.Xdotool("getwindowgeometry", "--shell", window).Split('\n')
            .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        return new(values["WIDTH"], values["HEIGHT"]);
    }
}
