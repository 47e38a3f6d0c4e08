using System.Runtime;
using Jigsaw.Desktop.Storage;
using Jigsaw.Desktop.Windowing;
using Jigsaw.Game.Platform;
using SDL;
using static SDL.SDL3;

namespace Jigsaw.Desktop;

/// <summary>The game in a window. <see cref="Run"/> plays it; a program that measures it can step and draw by itself.</summary>
public sealed class DesktopHost : IDisposable
{
    // Closed in reverse: the game saves while its folder is locked, and SDL outlasts its users.
    readonly Stack<IDisposable> opened = new();
    readonly StopSignals signals;
    readonly InputTranslator input;
    readonly AudioOutput audio;
    bool closeRequested;

    /// <param name="createScene">Makes the first objects, in place of the game's start object.</param>
    /// <exception cref="StartupException">Something is missing that the player can put right.</exception>
    public DesktopHost(DesktopOptions options, Action? createScene = null)
    {
        NativeHeap.ReturnLargeBlocks();
        try
        {
            signals = Keep(new StopSignals());
            string dataPath = Keep(DataFolder.Open(options.DataPath)).FullPath;
            CompileAhead(dataPath);
            GameSettings settings = LoadSettings(dataPath);
            string contentPath = ContentFolder.Locate();
            if (!ContentFolder.IsBuilt(contentPath))
                throw new StartupException($"The game's content is missing from '{contentPath}'. Run dotnet build.");

            var log = new GameLog(dataPath);
            var device = new DesktopDevice(options.Screen.Pixels(), dataPath, contentPath);
            Window = Keep(new GameWindow(device.ScreenSize, options.WindowSize));
            Game = Keep(GameLauncher.Launch(device, settings, log.Write, createScene));
            if (LooseResources.Load<Sprite>($"{ContentFolder.LooseSprites}/app_icon") is { } icon)
                Window.ShowIcon(icon.Texture);
            input = new InputTranslator(Window, Game.Input);
            Log.Info($"Started on the {options.Screen} screen, drawing with {Window.DrawingMethod}, {Window.Showing}.");
            audio = Keep(new AudioOutput(Mixer.Current));
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public GameWindow Window { get; }

    public RunningGame Game { get; }

    /// <summary>Whether the player, the system or the game has asked for the end.</summary>
    public bool ShouldStop => closeRequested || signals.Received || Game.Stage.ExitRequest is not null;

    /// <exception cref="StartupException">The game gave up, with a reason.</exception>
    public void Run()
    {
        var pacer = new FramePacer(Window.TryWaitForEvents);
        bool isStill = false;
        while (!ShouldStop)
        {
            int steps = pacer.WaitForSteps(isStill);
            TakeEvents();
            for (; steps > 0 && !ShouldStop; steps--)
                Game.Step();
            isStill = !Game.Stage.NeedsDrawing;
            DrawIfNeeded();
        }
        if (Game.Stage.ExitRequest?.Problem is { } problem)
            throw new StartupException(problem);
    }

    /// <summary>Hands the game whatever has happened to the window.</summary>
    public unsafe void TakeEvents()
    {
        bool isTyping = Game.Input.WantsTyping;
        Window.CollectTyping(isTyping);
        if (Window.MayHaveEvents(isTyping))
            SDL_PumpEvents();
        SDL_Event happening;
        const uint Any = (uint)SDL_EventType.SDL_EVENT_FIRST, Every = (uint)SDL_EventType.SDL_EVENT_LAST;
        while (SDL_PeepEvents(&happening, 1, SDL_EventAction.SDL_GETEVENT, Any, Every) > 0)
            Handle(happening);
    }

    /// <summary>Shows a new picture if anything visible has changed, and tells whether it did.</summary>
    public bool DrawIfNeeded()
    {
        if (!Game.Stage.NeedsDrawing || Game.IsSuspended)
            return false;
        Game.Stage.NeedsDrawing = false;
        Log.Guard(Window.Draw);
        NativeHeap.AfterFrame();
        return true;
    }

    public void Dispose()
    {
        while (opened.TryPop(out IDisposable? last))
            last.Dispose();
    }

    // The runtime notes which code a run has needed, and at the next start compiles it on another core before it is called.
    static void CompileAhead(string dataPath)
    {
        ProfileOptimization.SetProfileRoot(dataPath);
        ProfileOptimization.StartProfile("startup.cache");
    }

    static GameSettings LoadSettings(string dataPath)
    {
        try
        {
            return GameSettings.Load(dataPath);
        }
        catch (SettingsException problem)
        {
            throw new StartupException(problem.Message, problem);
        }
    }

    T Keep<T>(T resource) where T : IDisposable
    {
        opened.Push(resource);
        return resource;
    }

    void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                closeRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                Game.Suspend();
                audio.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
                or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                Game.Resume();
                Window.Invalidate();
                audio.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                Window.Invalidate();
                break;
            default:
                if (!Game.IsSuspended)
                    input.Translate(happening);
                break;
        }
    }
}
