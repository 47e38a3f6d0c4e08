using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Jigsaw.Desktop.Windowing;

/// <summary>Draws on the processor, for machines without a graphics card.</summary>
sealed unsafe class RasterSurface : IWindowSurface
{
    readonly SDL_Window* window;

    // Pixels that the window system reads from directly, where it can; otherwise the window library's own.
    SharedPixels? shared;
    WaylandPixels? wayland;

    SKSurface? surface;
    SKSizeI size;

    // The window's own pixels, when Skia can draw on them: a picture of our own would be one more of the window's size, and a copy.
    IntPtr drawnOn;

    // Looking at the pixels anew in each frame would allocate.
    SKPixmap? pixels;

    readonly List<SKRectI> rewritten = [];

    public RasterSurface(SDL_Window* window)
    {
        this.window = window;
        shared = SharedPixels.TryOpen(window);
        wayland = WaylandPixels.TryOpen(window, out string? problem);
        if (problem is not null)
            Log.Info($"The window library shows the window, as {problem}.");
    }

    public string Route => shared is not null ? "memory shared with the X server"
        : wayland is not null ? "memory shared with the compositor"
        : "the window library's own surface";

    public void Present(Painting paint)
    {
        if (shared is not null)
        {
            PresentShared(shared, paint);
            return;
        }
        if (wayland is not null)
        {
            PresentOnWayland(wayland, paint);
            return;
        }
        SDL_Surface* target = SDL_GetWindowSurface(window);
        if (target is null)
            return;
        bool isFresh = surface is null || size != new SKSizeI(target->w, target->h) || drawnOn != PixelsToDrawOn(target);
        if (isFresh)
            Prepare(new(target->w, target->h), PixelsToDrawOn(target), target->pitch);
        SKRectI changed = SKRectI.Intersect(paint(surface!.Canvas, size, holdsLastFrame: !isFresh, pixels, rewritten: null), SKRectI.Create(size));
        if (changed is not { Width: > 0, Height: > 0 })
            return;

        if (drawnOn == IntPtr.Zero)
        {
            // The window's own pixels may be of any format. Whole rows, since SDL may copy them as one block whatever the width.
            SDL_ConvertPixels(size.Width, changed.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels!.GetPixels(0, changed.Top),
                pixels.RowBytes, target->format, target->pixels + changed.Top * target->pitch, target->pitch);
        }
        var area = new SDL_Rect { x = changed.Left, y = changed.Top, w = changed.Width, h = changed.Height };
        SDL_UpdateWindowSurfaceRects(window, &area, 1);
    }

    public void Dispose()
    {
        pixels?.Dispose();
        surface?.Dispose();
        shared?.Dispose();
        wayland?.Dispose();
    }

    void PresentOnWayland(WaylandPixels target, Painting paint)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (width <= 0 || height <= 0)
            return;
        // Drawn straight into a picture that the compositor does not read, and brought up to date with the frames since it was
        // shown only where nothing was drawn: a copy of the window's size would cost as much as the drawing of a slide.
        var whole = SKRectI.Create(width, height);
        if (target.TakeFree(whole.Size) is not { } picture)
        {
            Log.Info("The window library shows the window from here on, as the compositor's shared memory could not be had.");
            target.Dispose();
            wayland = null;
            Present(paint);
            return;
        }
        bool holdsLastFrame = target.HoldsFrame;
        rewritten.Clear();
        SKRectI changed = SKRectI.Intersect(paint(picture.Canvas, whole.Size, holdsLastFrame, picture.Pixels, rewritten), whole);
        if (!holdsLastFrame)
        {
            rewritten.Clear();
            rewritten.Add(whole);
        }
        if (changed is { Width: > 0, Height: > 0 })
            target.Show(picture, changed, rewritten);
    }

    void PresentShared(SharedPixels target, Painting paint)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (width <= 0 || height <= 0)
            return;
        // What was handed over last must be read before it is drawn over.
        target.WaitUntilRead();
        if (!target.Fit(new(width, height)))
        {
            // The window system would not share pixels of this size: the window library shows them from here on.
            target.Dispose();
            shared = null;
            Present(paint);
            return;
        }
        bool isFresh = surface is null || size != target.Size || drawnOn != target.Pixels;
        if (isFresh)
            Prepare(target.Size, target.Pixels, target.RowBytes);
        SKRectI changed = SKRectI.Intersect(paint(surface!.Canvas, size, holdsLastFrame: !isFresh, pixels, rewritten: null), SKRectI.Create(size));
        if (changed is { Width: > 0, Height: > 0 })
            target.Show(changed);
    }

    /// <summary>Skia's blue-green-red order is the window's on a machine that stores the lowest byte first.</summary>
    static IntPtr PixelsToDrawOn(SDL_Surface* target) =>
        target->format == SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 && BitConverter.IsLittleEndian ? (IntPtr)target->pixels : IntPtr.Zero;

    /// <param name="windowPixels">The window's pixels to draw on, or none to draw on pixels of our own.</param>
    void Prepare(SKSizeI newSize, IntPtr windowPixels, int rowBytes)
    {
        size = newSize;
        pixels?.Dispose();
        surface?.Dispose();
        var format = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        drawnOn = windowPixels;
        surface = drawnOn == IntPtr.Zero ? SKSurface.Create(format) : SKSurface.Create(format, drawnOn, rowBytes);
        pixels = surface.PeekPixels();
    }
}
