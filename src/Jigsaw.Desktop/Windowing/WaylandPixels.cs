using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;
using Picture = Jigsaw.Desktop.Windowing.PictureTurns.Picture;

namespace Jigsaw.Desktop.Windowing;

/// <summary>
/// Pictures in memory that a Wayland compositor reads from directly, handed to the window's surface with only the part that changed.
/// </summary>
/// <remarks>
/// The window library would show the processor's pixels through OpenGL, which on a machine without a graphics card is drawn by the
/// processor too, on many threads and at many times the cost. The compositor may read a picture for as long as it likes, so the
/// game draws into one that the compositor has given back, and copies into it what changed since that one was shown and was not
/// drawn anew: two are enough, while one is read.
/// </remarks>
sealed unsafe partial class WaylandPixels : IDisposable
{
    const string Client = "libwayland-client.so.0", C = "libc.so.6";
    const uint XrgbFormat = 1, CloseOnExec = 1;
    const int ReadAndWrite = 3, Shared = 1;
    const uint DestroysProxy = 1;

    // Requests and events by their number in the core protocol.
    const uint GetRegistry = 1, Bind = 0, CreatePool = 0, CreateBuffer = 0, DestroyPool = 1, DestroyBuffer = 0;
    const uint Attach = 1, Damage = 2, Commit = 6, DamageBuffer = 9;
    const uint GlobalEvent = 0, FormatEvent = 0, ReleaseEvent = 0;

    // Where the surface learnt to take damage in the buffer's own pixels.
    const uint DamageBufferVersion = 4;

    // A compositor holds one picture while it shows it, and at times the one before until it has the next. Past that something
    // is wrong, and the window is better shown another way.
    const int MostPictures = 3;

    static readonly delegate* unmanaged<nint, nint, uint, nint, ulong*, int> Dispatch = &OnEvent;

    readonly nint display, surface, queue;
    readonly GCHandle self;
    readonly PictureTurns pictures = new();
    nint shm;
    bool takesXrgb;

    WaylandPixels(nint display, nint surface)
    {
        (this.display, this.surface) = (display, surface);
        self = GCHandle.Alloc(this);
        // Answers come on a queue of our own, so that the window library's round for events does not have to hand them on.
        queue = wl_display_create_queue(display);
    }

    public SKSizeI Size { get; private set; }

    /// <summary>Pixels for the window, if a Wayland compositor shows it and shares memory in the format that Skia draws.</summary>
    /// <param name="problem">Why not, when the window is shown by a compositor.</param>
    public static WaylandPixels? TryOpen(SDL_Window* window, out string? problem)
    {
        problem = null;
        if (SDL_GetCurrentVideoDriver() != "wayland")
            return null;
        SDL_PropertiesID properties = SDL_GetWindowProperties(window);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_WAYLAND_DISPLAY_POINTER, 0);
        nint surface = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_WAYLAND_SURFACE_POINTER, 0);
        if (display == 0 || surface == 0 || !BitConverter.IsLittleEndian)
        {
            problem = "the window library does not tell the window's surface";
            return null;
        }
        var pixels = new WaylandPixels(display, surface);
        problem = pixels.FindSharedMemory();
        if (problem is null)
            return pixels;
        pixels.Dispose();
        return null;
    }

    /// <summary>Whether the pictures hold a frame, which one taken now is brought up to date with as it is shown.</summary>
    public bool HoldsFrame => pictures.Latest is not null;

    /// <summary>A picture of the given size that the compositor does not read, to draw the next frame into.</summary>
    /// <returns>None if the memory could not be had; the window must then be shown another way.</returns>
    public Picture? TakeFree(SKSizeI size)
    {
        if (size != Size)
        {
            Clear();
            Size = size;
        }
        return TakeFree();
    }

    /// <summary>
    /// Hands the compositor a picture that was drawn into, with the part that changed, and does not wait for it to be shown.
    /// </summary>
    /// <param name="rewritten">The parts of the picture drawn whole; the rest is brought up to date first.</param>
    public void Show(Picture picture, SKRectI changed, IReadOnlyList<SKRectI> rewritten)
    {
        pictures.Hand(picture, changed, rewritten);

        uint version = wl_proxy_get_version(surface);
        ulong* arguments = stackalloc ulong[4];
        (arguments[0], arguments[1], arguments[2]) = ((ulong)picture.Handle, 0, 0);
        wl_proxy_marshal_array_flags(surface, Attach, 0, version, 0, arguments);
        bool inPixels = version >= DamageBufferVersion;
        // Without damage in pixels the surface's own units would have to be worked out, so all of it is taken as changed.
        (arguments[0], arguments[1], arguments[2], arguments[3]) = inPixels
            ? ((ulong)changed.Left, (ulong)changed.Top, (ulong)changed.Width, (ulong)changed.Height)
            : (0, 0, int.MaxValue, int.MaxValue);
        wl_proxy_marshal_array_flags(surface, inPixels ? DamageBuffer : Damage, 0, version, 0, arguments);
        wl_proxy_marshal_array_flags(surface, Commit, 0, version, 0, null);
        wl_display_flush(display);
    }

    Picture? TakeFree()
    {
        wl_display_dispatch_queue_pending(display, queue);
        Picture? free = pictures.Free();
        if (free is null && pictures.All.Count >= 2)
        {
            // The compositor gives one back once it has the other, which it has had for a frame or more by now.
            wl_display_roundtrip_queue(display, queue);
            free = pictures.Free();
        }
        if (free is null && pictures.All.Count < MostPictures && TryCreate(shm, Size, GCHandle.ToIntPtr(self)) is { } made)
        {
            pictures.Add(made);
            free = made;
        }
        return free;
    }

    public void Dispose()
    {
        Clear();
        if (shm != 0)
            wl_proxy_destroy(shm);
        wl_event_queue_destroy(queue);
        self.Free();
    }

    /// <returns>Why the compositor's shared memory cannot be used, or null.</returns>
    string? FindSharedMemory()
    {
        nint wrapper = wl_proxy_create_wrapper(display);
        wl_proxy_set_queue(wrapper, queue);
        ulong none = 0;
        nint registry = wl_proxy_marshal_array_flags(wrapper, GetRegistry, wl_registry_interface, wl_proxy_get_version(wrapper), 0, &none);
        wl_proxy_wrapper_destroy(wrapper);
        wl_proxy_add_dispatcher(registry, Dispatch, GCHandle.ToIntPtr(self), 0);
        // The first round brings the globals, and binds the shared memory among them; the second its formats.
        wl_display_roundtrip_queue(display, queue);
        if (shm != 0)
            wl_display_roundtrip_queue(display, queue);
        wl_proxy_destroy(registry);
        return shm == 0 ? "the compositor shares no memory"
            : !takesXrgb ? "the compositor takes no shared pixels in the format that is drawn"
            : null;
    }

    void OnGlobal(nint registry, uint name, string kind)
    {
        if (kind != "wl_shm" || shm != 0)
            return;
        ulong* arguments = stackalloc ulong[4];
        nint interfaceName = Marshal.ReadIntPtr(wl_shm_interface);
        (arguments[0], arguments[1], arguments[2], arguments[3]) = (name, (ulong)interfaceName, 1, 0);
        shm = wl_proxy_marshal_array_flags(registry, Bind, wl_shm_interface, 1, 0, arguments);
        wl_proxy_add_dispatcher(shm, Dispatch, GCHandle.ToIntPtr(self), 0);
    }

    void Clear()
    {
        foreach (Picture picture in pictures.All)
            Destroy(picture);
        pictures.Clear();
        Size = default;
    }

    // Every proxy of ours has this dispatcher, and each event is told apart by its proxy.
    [UnmanagedCallersOnly]
    static int OnEvent(nint owner, nint proxy, uint opcode, nint message, ulong* arguments)
    {
        if (GCHandle.FromIntPtr(owner).Target is not WaylandPixels pixels)
            return 0;
        if (proxy == pixels.shm)
        {
            pixels.takesXrgb |= opcode == FormatEvent && (uint)arguments[0] == XrgbFormat;
            return 0;
        }
        foreach (Picture picture in pixels.pictures.All)
        {
            if (picture.Handle == proxy && opcode == ReleaseEvent)
            {
                picture.IsRead = false;
                return 0;
            }
        }
        if (opcode == GlobalEvent && Marshal.PtrToStringUTF8((nint)arguments[1]) is { } kind)
            pixels.OnGlobal(proxy, (uint)arguments[0], kind);
        return 0;
    }

    /// <param name="owner">Told the buffer's events.</param>
    static Picture? TryCreate(nint shm, SKSizeI size, nint owner)
    {
        int rowBytes = size.Width * sizeof(uint);
        nint length = (nint)rowBytes * size.Height;
        int file = memfd_create("jigsaw-window", CloseOnExec);
        if (file < 0)
            return null;
        nint memory = ftruncate(file, length) == 0 ? mmap(0, (nuint)length, ReadAndWrite, Shared, file, 0) : -1;
        if (memory == -1)
        {
            close(file);
            return null;
        }
        ulong* arguments = stackalloc ulong[6];
        (arguments[0], arguments[1], arguments[2]) = (0, (ulong)file, (ulong)length);
        nint pool = wl_proxy_marshal_array_flags(shm, CreatePool, wl_shm_pool_interface, wl_proxy_get_version(shm), 0, arguments);
        (arguments[0], arguments[1], arguments[2], arguments[3], arguments[4], arguments[5]) =
            (0, 0, (ulong)size.Width, (ulong)size.Height, (ulong)rowBytes, XrgbFormat);
        nint buffer = wl_proxy_marshal_array_flags(pool, CreateBuffer, wl_buffer_interface, wl_proxy_get_version(pool), 0, arguments);
        // The buffer keeps the memory for the compositor; this side has its own mapping of it.
        wl_proxy_marshal_array_flags(pool, DestroyPool, 0, wl_proxy_get_version(pool), DestroysProxy, null);
        close(file);
        wl_proxy_add_dispatcher(buffer, Dispatch, owner, 0);
        return new Picture(memory, size, buffer);
    }

    static void Destroy(Picture picture)
    {
        picture.Dispose();
        // Destroyed while the compositor may still read it, which is allowed as long as the memory does not change.
        wl_proxy_marshal_array_flags(picture.Handle, DestroyBuffer, 0, wl_proxy_get_version(picture.Handle), DestroysProxy, null);
        munmap(picture.Memory, (nuint)((long)picture.Size.Width * picture.Size.Height * sizeof(uint)));
    }

    // The interfaces that new objects are made of, as the library describes them.
    static readonly nint wl_registry_interface = Export("wl_registry_interface"),
        wl_shm_interface = Export("wl_shm_interface"),
        wl_shm_pool_interface = Export("wl_shm_pool_interface"),
        wl_buffer_interface = Export("wl_buffer_interface");

    static nint Export(string name) => NativeLibrary.GetExport(NativeLibrary.Load(Client), name);

    [LibraryImport(Client)]
    private static partial nint wl_proxy_marshal_array_flags(nint proxy, uint opcode, nint @interface, uint version, uint flags, ulong* arguments);

    [LibraryImport(Client)]
    private static partial int wl_proxy_add_dispatcher(nint proxy, delegate* unmanaged<nint, nint, uint, nint, ulong*, int> dispatcher,
        nint dispatcherData, nint data);

    [LibraryImport(Client)]
    private static partial uint wl_proxy_get_version(nint proxy);

    [LibraryImport(Client)]
    private static partial void wl_proxy_destroy(nint proxy);

    [LibraryImport(Client)]
    private static partial nint wl_proxy_create_wrapper(nint proxy);

    [LibraryImport(Client)]
    private static partial void wl_proxy_wrapper_destroy(nint wrapper);

    [LibraryImport(Client)]
    private static partial void wl_proxy_set_queue(nint proxy, nint queue);

    [LibraryImport(Client)]
    private static partial nint wl_display_create_queue(nint display);

    [LibraryImport(Client)]
    private static partial void wl_event_queue_destroy(nint queue);

    [LibraryImport(Client)]
    private static partial int wl_display_roundtrip_queue(nint display, nint queue);

    [LibraryImport(Client)]
    private static partial int wl_display_dispatch_queue_pending(nint display, nint queue);

    [LibraryImport(Client)]
    private static partial int wl_display_flush(nint display);

    [LibraryImport(C, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int memfd_create(string name, uint flags);

    [LibraryImport(C)]
    private static partial int ftruncate(int file, nint length);

    [LibraryImport(C)]
    private static partial nint mmap(nint address, nuint length, int protection, int flags, int file, nint offset);

    [LibraryImport(C)]
    private static partial int munmap(nint address, nuint length);

    [LibraryImport(C)]
    private static partial int close(int file);
}
