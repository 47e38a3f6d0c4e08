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
    const double StepSeconds = 0.03, RestSeconds = 0.4, RetrySeconds = 0.5;

    readonly TemporaryFolder data = new();
    readonly Vector2 screen;
    readonly long window;
    Vector2 pointer;

    /// <param name="waylandSize">Shows the window in a Wayland compositor's window of this size, which the game's window fills.</param>
    public WindowedGame(ScreenShape shape = ScreenShape.Tablet, IReadOnlyDictionary<string, string>? environment = null,
        string project = GameProcess.Game, Vector2? waylandSize = null)
    {
        screen = shape.Pixels();
        Dictionary<string, string> machine = new(environment ?? new Dictionary<string, string>());
        if (waylandSize is { } size)
        {
            try
            {
                Compositor = new NestedCompositor(Display, size);
            }
            catch
            {
                Display.Dispose();
                data.Dispose();
                throw;
            }
            foreach ((string name, string value) in Compositor.Environment)
                machine[name] = value;
        }
        Process = new GameProcess(project, Display, ["--data-dir", DataPath, "--screen", shape.ToString().ToLowerInvariant()], machine);
        try
        {
            WaitForLog("Started");
            string found = "";
            string[] search = Compositor is null ? ["--name", "^Jigsaw$"] : ["--class", NestedCompositor.WindowClass];
            WaitUntil(() => (found = Display.Xdotool(["search", "--onlyvisible", .. search])) != "", "the window");
            window = long.Parse(found);
            Display.Xdotool("windowmove", window, 0, 0, "windowfocus", window);
            WindowSize = MeasureWindow();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public VirtualDisplay Display { get; } = new();

    public GameProcess Process { get; }

    public NestedCompositor? Compositor { get; }

    public string DataPath => data.FullPath;

    public Vector2 WindowSize { get; private set; }

    public string LogText => Read("game.log");

    // Worked out here and not taken from the program, whose mapping is among the things tested.
    float Scale => MathF.Min(WindowSize.X / screen.X, WindowSize.Y / screen.Y);

    public void Click(Vector2 point, int button = LeftButton) =>
        Display.Xdotool([.. JumpTo(point), "mousedown", button, "sleep", StepSeconds, "mouseup", button]);

    public void Press(Vector2 point) => Display.Xdotool([.. JumpTo(point), "mousedown", LeftButton]);

    /// <summary>Moves the pointer in a straight line, in several steps.</summary>
    public void MoveTo(Vector2 point)
    {
        Vector2 start = pointer;
        Display.Xdotool(Enumerable.Range(1, DragSteps)
            .SelectMany(step => JumpTo(Vector2.Lerp(start, point, (float)step / DragSteps))));
    }

    public void Release() => Display.Xdotool("mouseup", LeftButton);

    /// <summary>
    /// Drags in straight lines through the points of the way, and comes to rest before letting go. On a busy machine a list
    /// may coast all the same.
    /// </summary>
    public void Drag(Vector2 from, params Vector2[] way)
    {
        Press(from);
        foreach (Vector2 point in way)
            MoveTo(point);
        Display.Xdotool("sleep", RestSeconds);
        Release();
    }

    /// <summary>Positive notches turn away from the player.</summary>
    public void Wheel(Vector2 point, int notches) =>
        Display.Xdotool([.. JumpTo(point), "click", "--repeat", Math.Abs(notches), notches > 0 ? WheelUp : WheelDown]);

    public void Back() => Display.Xdotool("key", "Escape");

    public void Resize(int width, int height)
    {
        Display.Xdotool("windowsize", "--sync", window, width, height);
        WindowSize = MeasureWindow();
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

    /// <summary>Whether the game has written its store of saved puzzles since then.</summary>
    public bool HasSavedSince(DateTime moment) => Directory.EnumerateFiles(data.PathOf("ZKSQLite"))
        .Any(file => !file.EndsWith("-shm", StringComparison.Ordinal) && File.GetLastWriteTimeUtc(file) > moment);

    /// <summary>Whether the analytics journal holds this text.</summary>
    public bool HasReported(string fragment) => Read("events.jsonl").Contains(fragment);

    /// <summary>Copies the data folder as a power cut would leave it, while the game plays on.</summary>
    public void CopyDataTo(string folder)
    {
        Process.Signal("STOP");
        Commands.Run("cp", null, "-R", $"{DataPath}/.", folder);
        Process.Signal("CONT");
    }

    /// <summary>Notes how a box of the screen looks in a headless game, at the size of this window.</summary>
    public Landmark Note(string name, Rect box, HeadlessGame twin) => new(name, box, twin, Scale);

    public void WaitFor(Landmark landmark) => WaitUntil(() => Shows(landmark), landmark.Name);

    /// <summary>Clicks each landmark, and only while it shows, until the next one does. The last one is only waited for.</summary>
    public void ClickThrough(params Landmark[] way)
    {
        WaitFor(way[0]);
        foreach ((Landmark here, Landmark next) in way.Zip(way.Skip(1)))
            Repeat(() => ClickIfShown(here), until: () => Shows(next), next.Name);

        void ClickIfShown(Landmark landmark)
        {
            if (Shows(landmark))
                Click(landmark.Point);
        }
    }

    /// <summary>For a step that the game may not be ready for yet.</summary>
    public void Repeat(Action step, Func<bool> until, string what) => WaitUntil(() =>
    {
        if (until())
            return true;
        step();
        Thread.Sleep(TimeSpan.FromSeconds(RetrySeconds));
        return false;
    }, what);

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
        ProgramResult? end = Process.HasExited ? Process.WaitForExit() : null;
        throw new TimeoutException($"Waited in vain for {what}; see {path}.\n{end}\n{LogText}");
    }

    public void Dispose()
    {
        Process.Dispose();
        Compositor?.Dispose();
        Display.Dispose();
        data.Dispose();
    }

    string Read(string file) => File.Exists(data.PathOf(file)) ? File.ReadAllText(data.PathOf(file)) : "";

    bool Shows(Landmark landmark)
    {
        using SKBitmap shown = Screenshot();
        return landmark.IsOn(shown);
    }

    Vector2 ToWindow(Vector2 point) => WindowSize / 2 + (point - screen / 2) * new Vector2(Scale, -Scale);

    object[] JumpTo(Vector2 point)
    {
        pointer = point;
        Vector2 pixel = Vector2.Round(ToWindow(point));
        return ["mousemove", pixel.X, pixel.Y, "sleep", StepSeconds];
    }

    Vector2 MeasureWindow()
    {
        var values = Display.Xdotool("getwindowgeometry", "--shell", window).Split('\n')
            .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        return new(values["WIDTH"], values["HEIGHT"]);
    }
}
