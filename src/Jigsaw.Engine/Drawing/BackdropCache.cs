using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// Keeps a large, still picture at the size at which it is shown: the processor copies pixels far faster than it scales them.
/// </summary>
sealed class BackdropCache : IDisposable
{
    const int FewestPixels = 300_000;
    const int MostPixels = 16_000_000;

    readonly SKPaint copying = new();
    (SKImage? Image, Pattern Pattern, SKRect Place) last;
    SKImage? scaled;

    /// <summary>Draws the picture from its scaled copy. That is made only when it is drawn a second time at the same place.</summary>
    /// <returns>Whether it was drawn.</returns>
    /// <param name="isOpaque">Whether every pixel of the picture is, so that its copy can be copied rather than blended.</param>
    public bool TryDraw(SKCanvas canvas, SKImage image, SKRect area, SKPaint paint, bool isOpaque)
    {
        SKMatrix toDevice = canvas.TotalMatrix;
        SKRect place = toDevice.MapRect(area);
        if (!IsWorthKeeping(canvas, place) || image.IsAlphaOnly || !IsSecond((image, default, place)))
            return false;

        var pixels = SKRectI.Round(place);
        scaled ??= ImagePyramid.Resized(image, pixels.Size, isOpaque: isOpaque);
        Show(canvas, pixels, paint);
        return true;
    }

    /// <summary>The same for a repeated picture, which is costlier still to draw than one that is scaled.</summary>
    /// <param name="paint">Holds the pattern's shader, and its tint.</param>
    /// <param name="area">In local units, y up.</param>
    public bool TryDraw(SKCanvas canvas, Pattern pattern, Rect area, SKPaint paint)
    {
        SKMatrix toDevice = canvas.TotalMatrix;
        SKRect place = toDevice.MapRect(area.Flipped());
        if (!IsWorthKeeping(canvas, place) || !IsSecond((null, pattern, place)))
            return false;

        var pixels = SKRectI.Round(place);
        scaled ??= Fill(pixels, toDevice, paint, area, pattern);
        Show(canvas, pixels, copying);
        return true;
    }

    static bool IsWorthKeeping(SKCanvas canvas, SKRect place) =>
        place.Width * place.Height is >= FewestPixels and <= MostPixels && canvas.Context is null
        && canvas.TotalMatrix is { ScaleX: > 0, ScaleY: > 0, SkewX: 0, SkewY: 0 };

    bool IsSecond((SKImage?, Pattern, SKRect) drawn)
    {
        if (last == drawn)
            return true;
        Dispose();
        last = drawn;
        return false;
    }

    void Show(SKCanvas canvas, SKRectI pixels, SKPaint paint)
    {
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(scaled, pixels.Left, pixels.Top, SKSamplingOptions.Default, paint);
        canvas.Restore();
    }

    public void Dispose()
    {
        scaled?.Dispose();
        scaled = null;
    }

    /// <summary>A picture repeated with one copy at <see cref="Origin"/>, each of its pixels <see cref="Scale"/> units.</summary>
    public readonly record struct Pattern(SKImage Tile, Vector2 Origin, Vector2 Scale, SKColor Tint, SKColorFilter? Filter);

    static SKImage Fill(SKRectI pixels, SKMatrix toDevice, SKPaint paint, Rect area, Pattern pattern) =>
        ImagePyramid.Build(new(pixels.Width, pixels.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul), bitmap =>
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            canvas.SetMatrix(SKMatrix.CreateTranslation(-pixels.Left, -pixels.Top).PreConcat(toDevice));
            Painter.FillWithShader(canvas, paint, area, pattern.Origin, pattern.Scale);
        });
}
