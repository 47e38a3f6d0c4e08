using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Jigsaw.Desktop.Windowing;

/// <summary>The native window, which shows the game's screen letterboxed and at the window's own resolution.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const string Title = "Jigsaw";
    const float ShareOfDisplay = 0.9f;
    const int SmallestSide = 200;

    readonly Vector2 screen, firstSize;
    readonly IWindowSurface surface;
    readonly WindowSystemQueue queue;
    readonly Renderer renderer = new();
    SDL_Window* window;
    bool showsScene, collectsTyping;

    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow(Vector2 screen, Vector2? size = null)
    {
        this.screen = screen;
        ConnectToDisplay();
        firstSize = size ?? SizeForDisplay();
        surface = OpenWithOpenGL() ?? OpenWithRaster();
        SDL_SetWindowMinimumSize(window, SmallestSide, SmallestSide);
        SDL_ShowWindow(window);
        queue = new WindowSystemQueue(window);
    }

    public string DrawingMethod => surface is OpenGLSurface ? "OpenGL" : "the processor";

    /// <summary>The window library's driver for the window system, and how the pictures reach it.</summary>
    public string Showing => $"shown by the {SDL_GetCurrentVideoDriver()} driver through {surface.Route}";

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new(width, height);
        }
    }

    /// <summary>Gives the window its picture in the title bar and the task bar.</summary>
    public void ShowIcon(Texture icon)
    {
        SDL_Surface* picture = SDL_CreateSurface(icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        var format = new SKImageInfo(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var pixels = new SKPixmap(format, picture->pixels, picture->pitch);
        icon.CopyTo(pixels);
        SDL_SetWindowIcon(window, picture);
        SDL_DestroySurface(picture);
    }

    /// <summary>Draws the current scene and shows it.</summary>
    public void Draw() => surface.Present(PaintScene);

    /// <summary>Shows something other than the scene, in the same way.</summary>
    public void Present(Painting paint)
    {
        surface.Present(paint);
        Invalidate();
    }

    /// <summary>The window has lost its picture, so all of the next one is shown and not just what has changed.</summary>
    public void Invalidate()
    {
        showsScene = false;
        Stage.Invalidate();
    }

    public void Dispose()
    {
        renderer.Dispose();
        surface.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>Maps a mouse position, whose units are larger than pixels on a dense display.</summary>
    internal Vector2 ToScreen(float x, float y) =>
        Letterbox.Fit(screen, PixelSize).ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));

    /// <summary>Maps a touch, which is given as a share of the window.</summary>
    internal Vector2 ShareToScreen(Vector2 share) => Letterbox.Fit(screen, PixelSize).ToScreen(share * PixelSize);

    /// <summary>Whether the window library must take its round for events before they are read.</summary>
    internal bool MayHaveEvents(bool isTyping) => queue.NeedsRound(isTyping);

    /// <summary>Waits up to a span of time, or until the window system sends something.</summary>
    /// <returns>False if it cannot be waited on, as when an input method speaks on a channel of its own.</returns>
    public bool TryWaitForEvents(TimeSpan most) => !collectsTyping && queue.TryWait(most);

    /// <summary>Only while a field wants it, since it may bring up an input method or an on-screen keyboard.</summary>
    internal void CollectTyping(bool wanted)
    {
        // Asked each frame, and nothing else starts or stops it: asking the library would take a lock each time.
        if (wanted != collectsTyping && (wanted ? SDL_StartTextInput(window) : SDL_StopTextInput(window)))
            collectsTyping = wanted;
    }

    static void ConnectToDisplay()
    {
        SDL_SetAppMetadata(Title, typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "jigsaw");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // Without a runtime folder no compositor can be reached, and the Wayland library would say so twice on the terminal.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"))
            && !Path.IsPathRooted(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // Without a display SDL settles for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartupException("There is no display for the window. Start Jigsaw from a desktop, or set DISPLAY.");
    }

    SKRectI PaintScene(SKCanvas canvas, SKSizeI size, bool holdsLastFrame, SKPixmap? pixels, List<SKRectI>? rewritten)
    {
        var box = Letterbox.Fit(screen, new(size.Width, size.Height));
        var viewport = SKRect.Create(box.Origin.X, box.Origin.Y, box.Size.X, box.Size.Y);
        if (holdsLastFrame && showsScene)
            return renderer.Draw(canvas, viewport, holdsLastFrame: true, pixels, rewritten);
        canvas.Clear(SKColors.Black);
        renderer.Draw(canvas, viewport, holdsLastFrame: false, pixels);
        showsScene = true;
        rewritten?.Add(SKRectI.Create(size));
        return SKRectI.Create(size);
    }

    IWindowSurface? OpenWithOpenGL()
    {
        OpenGLSurface.RequestFormat();
        if (!GraphicsCard.MayExist || !TryOpen(SDL_WindowFlags.SDL_WINDOW_OPENGL))
            return null;
        var openGL = OpenGLSurface.TryCreate(window);
        if (openGL is null)
            SDL_DestroyWindow(window);
        return openGL;
    }

    RasterSurface OpenWithRaster()
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        return TryOpen(default)
            ? new RasterSurface(window)
            : throw new StartupException($"The window could not be opened ({SDL_GetError()}). Check the display and try again.");
    }

    Vector2 SizeForDisplay()
    {
        SDL_Rect display;
        Vector2 room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display) ? new(display.w, display.h) : screen / 2;
        return Letterbox.Fit(screen, room * ShareOfDisplay).Size;
    }

    bool TryOpen(SDL_WindowFlags flags)
    {
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        window = SDL_CreateWindow(Title, (int)firstSize.X, (int)firstSize.Y, flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        return window is not null;
    }
}
