using SkiaSharp;

namespace Jigsaw.Desktop.Windowing;

/// <summary>A way of getting pictures into the window.</summary>
interface IWindowSurface : IDisposable
{
    /// <summary>Lets <paramref name="paint"/> fill a canvas of the window's size in pixels, and shows the result.</summary>
    void Present(Action<SKCanvas, SKSizeI> paint);
}
