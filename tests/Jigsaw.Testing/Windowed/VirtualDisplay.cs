using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Jigsaw.Testing.Windowed;

/// <summary>An X server of a test's own, without a window manager.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1600, Height = 1000;

    const int BytesPerPixel = 4;

    // Where the server's dump file (XWD format) tells the size of its header and of the colour table that follows.
    const int HeaderSizeAt = 0, ColourCountAt = 76, BytesPerColour = 12;

    readonly TemporaryFolder folder = new();
    readonly Process server;

    public VirtualDisplay()
    {
        // The server picks a free display, and prints its number once it is ready.
        server = Process.Start(Commands.Prepare(
            "Xvfb", null, "-displayfd", 1, "-screen", 0, $"{Width}x{Height}x24", "-fbdir", folder.FullPath, "-noreset", "-nocursor"))!;
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Name { get; }

    public string Xdotool(params IEnumerable<object> arguments) => Commands.Run("xdotool", Name, arguments);

    public SKBitmap Screenshot(SKRectI area)
    {
        byte[] dump = File.ReadAllBytes(folder.PathOf("Xvfb_screen0"));
        int start = BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(HeaderSizeAt))
            + BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(ColourCountAt)) * BytesPerColour;
        var picture = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        Span<byte> pixels = picture.GetPixelSpan();
        for (int y = 0; y < area.Height; y++)
        {
            int row = start + ((area.Top + y) * Width + area.Left) * BytesPerPixel;
            dump.AsSpan(row, picture.RowBytes).CopyTo(pixels[(y * picture.RowBytes)..]);
        }
        for (int alpha = BytesPerPixel - 1; alpha < pixels.Length; alpha += BytesPerPixel)
            pixels[alpha] = byte.MaxValue;
        return picture;
    }

    /// <summary>Sends what a window manager sends for a click on the close button; xdotool can only destroy a window.</summary>
    public void RequestClose(long window)
    {
        const long ClientMessage = 33, Format = 32;
        const int EventLongs = 24;
        nint display = XOpenDisplay(Name);
        long[] message = new long[EventLongs];
        (message[0], message[4], message[6]) = (ClientMessage, window, Format);
        (message[5], message[7]) = (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        XSendEvent(display, window, 0, 0, message);
        XCloseDisplay(display);
    }

    public void Dispose()
    {
        // Killed outright, the server would leave its socket behind.
        Commands.Signal(server, "TERM");
        server.WaitForExit();
        server.Dispose();
        folder.Dispose();
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    static extern long XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern int XSendEvent(nint display, long window, int propagate, long mask, long[] message);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);
}
