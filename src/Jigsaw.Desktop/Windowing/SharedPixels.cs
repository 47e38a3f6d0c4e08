using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Jigsaw.Desktop.Windowing;

/// <summary>
/// The window's pixels in memory that an X11 server on this machine reads from directly, and shows a part of when asked.
/// </summary>
/// <remarks>
/// The window library waits for the server to have shown each picture before it goes on, and on a virtual machine that wait,
/// a sleep and a wake of the game's thread, costs it some tens of microseconds of each frame. Here the picture is handed over
/// without waiting, together with a question that the server answers once it has read the pixels; the answer is only looked
/// for before the next picture is drawn into them, a frame later, by when it has long come.
/// </remarks>
sealed unsafe partial class SharedPixels : IDisposable
{
    const string Xcb = "libxcb.so.1", XcbShm = "libxcb-shm.so.0", XlibXcb = "libX11-xcb.so.1", C = "libc.so.6";
    const int PrivateKey = 0, Create = 0x200, OwnerOnly = 0x180, Remove = 0;
    const uint GraphicsExposures = 1 << 16;
    const byte ZPixmap = 2;

    readonly nint connection;
    readonly uint window, context;
    readonly byte depth;
    uint segment;
    int segmentId = -1;
    nint memory = -1;

    // The question that follows the last picture handed over, while its answer has not been taken.
    uint? answerPending;

    SharedPixels(nint connection, uint window, byte depth)
    {
        (this.connection, this.window, this.depth) = (connection, window, depth);
        context = xcb_generate_id(connection);
        uint noExposures = 0;
        xcb_create_gc(connection, context, window, GraphicsExposures, &noExposures);
    }

    public SKSizeI Size { get; private set; }

    public nint Pixels => memory;

    public int RowBytes => Size.Width * sizeof(uint);

    /// <summary>Pixels for the window, if it is shown by an X11 server that can read them from this process's memory.</summary>
    public static SharedPixels? TryOpen(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || SDL_GetWindowPixelFormat(window) != SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
            || !BitConverter.IsLittleEndian || !NativeLibrary.TryLoad(XcbShm, out nint shmLibrary)
            || !NativeLibrary.TryLoad(XlibXcb, out _) || !NativeLibrary.TryGetExport(shmLibrary, "xcb_shm_id", out nint extension))
            return null;
        SDL_PropertiesID properties = SDL_GetWindowProperties(window);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var number = (uint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || number == 0)
            return null;

        nint connection = XGetXCBConnection(display);
        // Asking for an extension that the server lacks would close the connection.
        byte* known = xcb_get_extension_data(connection, extension);
        if (connection == 0 || xcb_connection_has_error(connection) != 0 || known is null || known[PresentOffset] == 0)
            return null;
        byte* geometry = xcb_get_geometry_reply(connection, xcb_get_geometry(connection, number), null);
        if (geometry is null)
            return null;
        byte windowDepth = geometry[DepthOffset];
        NativeMemory.Free(geometry);

        var pixels = new SharedPixels(connection, number, windowDepth);
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (pixels.Fit(new(width, height)))
            return pixels;
        pixels.Dispose();
        return null;
    }

    /// <summary>Makes the pixels as large as the window, anew if it has changed, with all of them to be drawn.</summary>
    /// <returns>False if the server or the system would not share them; the window must then be shown another way.</returns>
    public bool Fit(SKSizeI size)
    {
        if (size == Size && memory != -1)
            return true;
        Release();
        if (size.Width <= 0 || size.Height <= 0)
            return false;
        segmentId = shmget(PrivateKey, (nuint)((long)size.Width * size.Height * sizeof(uint)), Create | OwnerOnly);
        if (segmentId < 0)
            return false;
        memory = shmat(segmentId, 0, 0);
        segment = xcb_generate_id(connection);
        void* refused = memory == -1 ? null : xcb_request_check(connection, xcb_shm_attach_checked(connection, segment, (uint)segmentId, 0));
        // Marked for removal at once, so that the system frees it when both sides let go, even if the game is killed.
        shmctl(segmentId, Remove, 0);
        if (memory == -1 || refused is not null)
        {
            NativeMemory.Free(refused);
            Release(attached: false);
            return false;
        }
        Size = size;
        return true;
    }

    /// <summary>Hands the server a part of the pixels to show, and does not wait for it.</summary>
    public void Show(SKRectI area)
    {
        WaitUntilRead();
        xcb_shm_put_image(connection, window, context, (ushort)Size.Width, (ushort)Size.Height, (ushort)area.Left, (ushort)area.Top,
            (ushort)area.Width, (ushort)area.Height, (short)area.Left, (short)area.Top, depth, ZPixmap, 0, segment, 0);
        answerPending = xcb_get_input_focus(connection);
        xcb_flush(connection);
    }

    /// <summary>Returns once the server has read the pixels last handed to it, so that they may be drawn on.</summary>
    public void WaitUntilRead()
    {
        if (answerPending is not { } question)
            return;
        answerPending = null;
        NativeMemory.Free(xcb_get_input_focus_reply(connection, question, null));
    }

    public void Dispose()
    {
        Release();
        xcb_free_gc(connection, context);
        xcb_flush(connection);
    }

    void Release(bool attached = true)
    {
        if (memory == -1 && segmentId < 0)
            return;
        WaitUntilRead();
        if (attached)
            xcb_shm_detach(connection, segment);
        if (memory != -1)
            shmdt(memory);
        (memory, segmentId, Size) = (-1, -1, default);
    }

    // Where a query's answer says whether the server has the extension, and a geometry's the drawable's depth.
    const int PresentOffset = 8, DepthOffset = 1;

    [LibraryImport(XlibXcb)]
    private static partial nint XGetXCBConnection(nint display);

    [LibraryImport(Xcb)]
    private static partial int xcb_connection_has_error(nint connection);

    [LibraryImport(Xcb)]
    private static partial byte* xcb_get_extension_data(nint connection, nint extension);

    [LibraryImport(Xcb)]
    private static partial uint xcb_generate_id(nint connection);

    [LibraryImport(Xcb)]
    private static partial int xcb_flush(nint connection);

    [LibraryImport(Xcb)]
    private static partial void* xcb_request_check(nint connection, uint cookie);

    [LibraryImport(Xcb)]
    private static partial uint xcb_create_gc(nint connection, uint context, uint drawable, uint valueMask, uint* values);

    [LibraryImport(Xcb)]
    private static partial uint xcb_free_gc(nint connection, uint context);

    [LibraryImport(Xcb)]
    private static partial uint xcb_get_geometry(nint connection, uint drawable);

    [LibraryImport(Xcb)]
    private static partial byte* xcb_get_geometry_reply(nint connection, uint cookie, void** error);

    [LibraryImport(Xcb)]
    private static partial uint xcb_get_input_focus(nint connection);

    [LibraryImport(Xcb)]
    private static partial void* xcb_get_input_focus_reply(nint connection, uint cookie, void** error);

    [LibraryImport(XcbShm)]
    private static partial uint xcb_shm_attach_checked(nint connection, uint segment, uint id, byte readOnly);

    [LibraryImport(XcbShm)]
    private static partial uint xcb_shm_detach(nint connection, uint segment);

    [LibraryImport(XcbShm)]
    private static partial uint xcb_shm_put_image(nint connection, uint drawable, uint context, ushort totalWidth, ushort totalHeight,
        ushort sourceX, ushort sourceY, ushort width, ushort height, short x, short y, byte depth, byte format, byte sendEvent,
        uint segment, uint offset);

    [LibraryImport(C)]
    private static partial int shmget(int key, nuint size, int flags);

    [LibraryImport(C)]
    private static partial nint shmat(int id, nint address, int flags);

    [LibraryImport(C)]
    private static partial int shmdt(nint address);

    [LibraryImport(C)]
    private static partial int shmctl(int id, int command, nint buffer);
}
