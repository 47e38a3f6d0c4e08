/*
 * Lets Skia paint the window through an OpenGL context. GameWindow calls RequestFormat, makes the
 * window and then calls TryCreate; on null it destroys that window and opens another for
 * RasterSurface. Present compares the window's pixel size with the last one, replaces the Skia
 * surface if they differ, then paints, flushes and swaps.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Jigsaw.Desktop.Windowing;

/// <summary>Draws on the graphics card.</summary>
sealed unsafe class OpenGLSurface : IWindowSurface
{
    /// <summary>
    /// Asked of the window and also told to Skia in Resize, so both must use the same number.
    /// </summary>
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058, RendererName = 0x1f01;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRContext graphics;
    SKSurface? surface;
    /// <summary>
    /// Starts at 0 by 0, so the first Present of a window with any pixels makes the surface.
    /// </summary>
    SKSizeI size;

    OpenGLSurface(SDL_Window* window, SDL_GLContextState* context, GRContext graphics)
    {
        this.window = window;
        this.context = context;
        this.graphics = graphics;
    }

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Null when the machine has no OpenGL that is worth using.</summary>
    public static OpenGLSurface? TryCreate(SDL_Window* window)
    {
        SDL_GLContextState* context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        // X11 answers every name with an address, and Skia would then call EGL functions that are not there.
        using GRGlInterface? functions =
            GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        // The renderer's name can be asked because creating the context also made it current.
        // Skia's context comes last, so a refusal leaves only the OpenGL context to destroy.
        if (functions is null || !GraphicsCard.IsWorthUsing(AskForRenderer()) || GRContext.CreateGl(functions) is not { } graphics)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }
        SDL_GL_SetSwapInterval(1);
        return new OpenGLSurface(window, context, graphics);
    }

    public string Route => "OpenGL";

    public void Present(Painting paint)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (size != new SKSizeI(width, height))
            Resize(new(width, height));
        if (surface is null)
            return;
        // After a swap the back buffer's content is not defined, so the painter is told that no
        // last frame is held and draws everything.
        paint(surface.Canvas, size, holdsLastFrame: false, pixels: null, rewritten: null);
        // Skia gathers drawing commands until flushed; swapping first would show a picture without
        // them.
        graphics.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        // Skia's objects free their OpenGL resources here, so the context must outlive them and
        // goes last.
        surface?.Dispose();
        graphics.AbandonContext(releaseResources: true);
        graphics.Dispose();
        SDL_GL_DestroyContext(context);
    }

    static string AskForRenderer() =>
        PtrToStringUTF8(((delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString"))(RendererName)) ?? "";

    void Resize(SKSizeI newSize)
    {
        size = newSize;
        surface?.Dispose();
        // Framebuffer 0 is the window's own, and OpenGL counts its rows from the bottom, hence the
        // BottomLeft origin below.
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }
}
