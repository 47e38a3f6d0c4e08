using System.Diagnostics;

namespace Jigsaw.Testing.Windowed;

/// <summary>
/// A Wayland compositor of a test's own, in a window of a virtual display, which gives the one window that it shows all its room.
/// Events of the virtual display reach the game through it, and the display's pixels show what the game handed it.
/// </summary>
public sealed class NestedCompositor : IDisposable
{
    /// <summary>The class of its window on the virtual display, which has no name that xdotool reads.</summary>
    public const string WindowClass = "^Weston Compositor$";

    const string Socket = "wayland-test";

    // Long enough that the screen is never blanked while a test runs.
    const int IdleSeconds = 3600;

    readonly TemporaryFolder runtime = new();
    readonly Process server;

    public NestedCompositor(VirtualDisplay display, Vector2 size)
    {
        ProcessStartInfo start = Commands.Prepare("weston", display.Name, "--backend=x11-backend.so", "--use-pixman",
            "--shell=kiosk-shell.so", "--no-config", $"--socket={Socket}", $"--width={size.X}", $"--height={size.Y}",
            $"--idle-time={IdleSeconds}");
        start.Environment["XDG_RUNTIME_DIR"] = runtime.FullPath;
        server = Process.Start(start)!;
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        // Clients are served only once its shell is loaded, so a socket is enough.
        if (!Commands.Await(() => server.HasExited || File.Exists(runtime.PathOf(Socket))) || server.HasExited)
        {
            Dispose();
            throw new InvalidOperationException("The compositor did not start.");
        }
    }

    /// <summary>What a program needs to show its window here.</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string>
    {
        ["WAYLAND_DISPLAY"] = Socket,
        ["XDG_RUNTIME_DIR"] = runtime.FullPath,
        ["SDL_VIDEO_DRIVER"] = "wayland",
    };

    public void Dispose()
    {
        if (!server.HasExited)
            Commands.Signal(server, "TERM");
        server.WaitForExit();
        server.Dispose();
        runtime.Dispose();
    }
}
