using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Jigsaw.Desktop.Windowing;

/// <summary>
/// Tells whether the window system may have sent the window anything, and waits for it to. The window library's round for events
/// asks the system several times over, and on a still screen that is most of what a frame costs; one question is enough to know
/// that nothing came.
/// </summary>
sealed unsafe partial class WindowSystemQueue
{
    // The library also does work of its own in its round, as a change of focus that it holds back or a sound device that comes
    // or goes. That waits no longer than this.
    static readonly TimeSpan LongestWithoutRound = TimeSpan.FromMilliseconds(100);

    const short ReadableEvent = 1;
    const int Interrupted = 4;

    // An X11 display, the only system that is asked; on any other the library takes its round each frame.
    readonly nint display;

    // A Wayland display, which is only waited on: the library reads all that came at each round.
    readonly nint compositor;
    long lastRound;

    public WindowSystemQueue(SDL_Window* window)
    {
        SDL_PropertiesID properties = SDL_GetWindowProperties(window);
        if (SDL_GetCurrentVideoDriver() == "x11")
            display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        else if (SDL_GetCurrentVideoDriver() == "wayland")
            compositor = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_WAYLAND_DISPLAY_POINTER, 0);
    }

    /// <summary>Whether the library must take its round for events, now.</summary>
    /// <param name="isTyping">An input method speaks to the library on a channel of its own.</param>
    public bool NeedsRound(bool isTyping)
    {
        long now = Stopwatch.GetTimestamp();
        if (display == 0 || isTyping || Stopwatch.GetElapsedTime(lastRound, now) >= LongestWithoutRound || XPending(display) > 0)
        {
            lastRound = now;
            return true;
        }
        return false;
    }

    /// <summary>Waits up to a span of time, or until the window system sends something.</summary>
    /// <returns>False if the system cannot be waited on.</returns>
    public bool TryWait(TimeSpan most)
    {
        int file;
        if (display != 0)
        {
            // What was read from the connection already would not wake the wait.
            if (XPending(display) > 0)
                return true;
            file = XConnectionNumber(display);
        }
        else if (compositor != 0)
        {
            // What is still to be sent would not be answered.
            if (wl_display_flush(compositor) < 0)
                return false;
            file = wl_display_get_fd(compositor);
        }
        else
        {
            return false;
        }
        var connection = new PollFile { File = file, Events = ReadableEvent };
        // Rounded up, so that the steps that the pacer lets fall due have all fallen due by the end. A signal only ends it early.
        return poll(&connection, 1, (int)Math.Ceiling(most.TotalMilliseconds)) >= 0 || Marshal.GetLastPInvokeError() == Interrupted;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct PollFile
    {
        public int File;
        public short Events, Returned;
    }

    [LibraryImport("libc.so.6", SetLastError = true)]
    private static partial int poll(PollFile* files, nuint count, int milliseconds);

    [LibraryImport("libX11.so.6")]
    private static partial int XConnectionNumber(nint display);

    [LibraryImport("libwayland-client.so.0")]
    private static partial int wl_display_get_fd(nint display);

    [LibraryImport("libwayland-client.so.0")]
    private static partial int wl_display_flush(nint display);

    // Counts the events queued or waiting on the connection, after sending what is waiting to go.
    [LibraryImport("libX11.so.6")]
    private static partial int XPending(nint display);
}
