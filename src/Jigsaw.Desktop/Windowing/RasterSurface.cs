using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Jigsaw.Desktop.Windowing;

/// <summary>Draws on the processor, for machines without a graphics card.</summary>
sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    SKSurface? surface;
    SKSizeI size;

    // Looking at the pixels anew in each frame would allocate.
    SKPixmap? pixels;

    public void Present(Painting paint)
    {
        SDL_Surface* target = SDL_GetWindowSurface(window);
        if (target is null)
            return;
        bool isFresh = size != new SKSizeI(target->w, target->h);
        if (surface is null || isFresh)
        {
            size = new(target->w, target->h);
            pixels?.Dispose();
            surface?.Dispose();
            surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
            pixels = surface.PeekPixels();
        }
        SKRectI changed = SKRectI.Intersect(paint(surface.Canvas, size, holdsLastFrame: !isFresh), SKRectI.Create(size));
        if (changed is not { Width: > 0, Height: > 0 })
            return;

        // The window's own pixels may be of any format. Whole rows, since SDL may copy them as one block whatever the width.
        SDL_ConvertPixels(size.Width, changed.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels!.GetPixels(0, changed.Top),
            pixels.RowBytes, target->format, target->pixels + changed.Top * target->pitch, target->pitch);
        var area = new SDL_Rect { x = changed.Left, y = changed.Top, w = changed.Width, h = changed.Height };
        SDL_UpdateWindowSurfaceRects(window, &area, 1);
    }

    public void Dispose()
    {
        pixels?.Dispose();
        surface?.Dispose();
    }
}
