using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Jigsaw.Desktop.Windowing;

/// <summary>Draws on the processor, for machines without OpenGL.</summary>
sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    SKSurface? surface;
    SKSizeI size;

    public void Present(Action<SKCanvas, SKSizeI> paint)
    {
        SDL_Surface* target = SDL_GetWindowSurface(window);
        if (target is null)
            return;
        if (surface is null || size != new SKSizeI(target->w, target->h))
        {
            size = new(target->w, target->h);
            surface?.Dispose();
            surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        }
        paint(surface.Canvas, size);

        // The window's own pixels may be of any format.
        using SKPixmap picture = surface.PeekPixels();
        SDL_ConvertPixels(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, picture.GetPixels(), picture.RowBytes,
            target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => surface?.Dispose();
}
