using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Jigsaw.Desktop.Windowing;

/// <summary>Draws on the processor, for machines without a graphics card.</summary>
sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    SKSurface? surface;
    SKSizeI size;

    // The window's own pixels, when Skia can draw on them: a picture of our own would be one more of the window's size, and a copy.
    IntPtr drawnOn;

    // Looking at the pixels anew in each frame would allocate.
    SKPixmap? pixels;

    public void Present(Painting paint)
    {
        SDL_Surface* target = SDL_GetWindowSurface(window);
        if (target is null)
            return;
        bool isFresh = surface is null || size != new SKSizeI(target->w, target->h) || drawnOn != PixelsToDrawOn(target);
        if (isFresh)
            Prepare(target);
        SKRectI changed = SKRectI.Intersect(paint(surface!.Canvas, size, holdsLastFrame: !isFresh, pixels), SKRectI.Create(size));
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
    }

    /// <summary>Skia's blue-green-red order is the window's on a machine that stores the lowest byte first.</summary>
    static IntPtr PixelsToDrawOn(SDL_Surface* target) =>
        target->format == SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 && BitConverter.IsLittleEndian ? (IntPtr)target->pixels : IntPtr.Zero;

    void Prepare(SDL_Surface* target)
    {
        size = new(target->w, target->h);
        pixels?.Dispose();
        surface?.Dispose();
        var format = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        drawnOn = PixelsToDrawOn(target);
        surface = drawnOn == IntPtr.Zero ? SKSurface.Create(format) : SKSurface.Create(format, drawnOn, target->pitch);
        pixels = surface.PeekPixels();
    }
}
