using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// Keeps a large, still picture at the size at which it is shown: the processor copies pixels far faster than it scales them.
/// </summary>
sealed class BackdropCache : IDisposable
{
    const int FewestPixels = 300_000;
    const int MostPixels = 16_000_000;

    (SKImage? Image, SKRect Place) last;
    SKImage? scaled;

    /// <summary>Draws the picture from its scaled copy. That is made only when it is drawn a second time at the same place.</summary>
    /// <returns>Whether it was drawn.</returns>
    public bool TryDraw(SKCanvas canvas, SKImage image, SKRect area, SKPaint paint)
    {
        SKMatrix toDevice = canvas.TotalMatrix;
        SKRect place = toDevice.MapRect(area);
        if (place.Width * place.Height is < FewestPixels or > MostPixels || image.IsAlphaOnly || canvas.Context is not null
            || toDevice is not { ScaleX: > 0, ScaleY: > 0, SkewX: 0, SkewY: 0 })
            return false;
        if (last != (image, place))
        {
            Dispose();
            last = (image, place);
            return false;
        }

        var pixels = SKRectI.Round(place);
        scaled ??= Scale(image, pixels.Size);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(scaled, pixels.Left, pixels.Top, SKSamplingOptions.Default, paint);
        canvas.Restore();
        return true;
    }

    public void Dispose()
    {
        scaled?.Dispose();
        scaled = null;
    }

    static SKImage Scale(SKImage image, SKSizeI size) =>
        ImagePyramid.Build(new(size.Width, size.Height, SKImageInfo.PlatformColorType, image.AlphaType), bitmap =>
        {
            using SKPixmap target = bitmap.PeekPixels();
            image.ScalePixels(target, ImagePyramid.Smooth);
        });
}
