using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// What a picture's alpha allows the renderer to leave out. Each answer is worked out once, when it is first needed, and outlasts
/// the picture at its own size going.
/// </summary>
sealed class Coverage(ImagePyramid picture)
{
    /// <summary>How far a pixel of a rounded rectangle may be from its ideal coverage; drawing programs smooth edges differently.</summary>
    const float EdgeTolerance = 0.35f;

    /// <summary>Smoothing while scaling spreads a pixel over its neighbours, and a halved copy over a few more.</summary>
    const float SpreadPixels = 2;

    readonly Lock gate = new();
    (Borders Borders, bool IsClear)? middle;
    (Borders Borders, SKColor? Color)? plainMiddle;
    (float Aspect, float Reach)? reach;
    (bool IsKnown, RoundedRect? Shape) rounded;
    SKRectI? shown;
    bool? isOpaque;

    public bool IsOpaque =>
        isOpaque ??= picture.ReadFull(static image => image.AlphaType == SKAlphaType.Opaque || IsAll(image, byte.MaxValue, image.Info.Rect));

    /// <summary>The shape, in pixels from the lower left, if the picture is one opaque rounded rectangle and nothing else.</summary>
    public RoundedRect? RoundedShape => (rounded.IsKnown ? rounded : rounded = (true, picture.ReadFull(FindRoundedShape))).Shape;

    /// <summary>The smallest area, in pixels from the upper left, outside which the picture is clear. Safe on any thread.</summary>
    public SKRectI ShownBounds
    {
        get
        {
            lock (gate)
                return shown ??= picture.ReadFull(FindShownBounds);
        }
    }

    /// <summary>Whether there is nothing inside the borders, as in a frame.</summary>
    public bool IsClearWithin(Borders borders)
    {
        if (middle?.Borders != borders)
        {
            var inside = new SKRect(borders.Left, borders.Top, picture.Size.X - borders.Right, picture.Size.Y - borders.Bottom);
            middle = (borders, inside is { Width: >= 1, Height: >= 1 } && picture.ReadFull(image => IsAll(image, 0, SKRectI.Round(inside))));
        }
        return middle.Value.IsClear;
    }

    /// <summary>The one colour of all pixels inside the borders, if they are alike, as in a plain panel.</summary>
    public SKColor? PlainWithin(Borders borders)
    {
        if (plainMiddle?.Borders != borders)
        {
            var inside = new SKRect(borders.Left, borders.Top, picture.Size.X - borders.Right, picture.Size.Y - borders.Bottom);
            plainMiddle = (borders, inside is { Width: >= 1, Height: >= 1 } ? picture.ReadFull(image => OneColorIn(image, SKRectI.Round(inside))) : null);
        }
        return plainMiddle.Value.Color;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static SKColor? OneColorIn(SKImage image, SKRectI area)
    {
        const int Channels = 4;
        using SKPixmap pixels = image.PeekPixels();
        if (pixels.BytesPerPixel != Channels)
            return null;
        ReadOnlySpan<byte> bytes = pixels.GetPixelSpan();
        ReadOnlySpan<byte> first = bytes.Slice(area.Top * pixels.RowBytes + area.Left * Channels, Channels);
        for (int y = area.Top; y < area.Bottom; y++)
        {
            ReadOnlySpan<byte> row = bytes.Slice(y * pixels.RowBytes + area.Left * Channels, area.Width * Channels);
            for (int x = 0; x < row.Length; x += Channels)
            {
                if (!row.Slice(x, Channels).SequenceEqual(first))
                    return null;
            }
        }
        return pixels.GetPixelColor(area.Left, area.Top);
    }

    /// <summary>
    /// How far from its centre the picture shows anything when it is drawn one unit wide and <paramref name="aspect"/> high,
    /// whichever way it is turned. A round picture reaches less far than its corners.
    /// </summary>
    public float Reach(float aspect)
    {
        if (reach?.Aspect != aspect)
            reach = (aspect, picture.ReadFull(image => FindReach(image, aspect)));
        return reach.Value.Reach;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float FindReach(SKImage image, float aspect)
    {
        using SKPixmap pixels = image.PeekPixels();
        var alphas = new Alphas(pixels);
        (int width, int height) = (image.Width, image.Height);
        float farthest = 0;
        for (int y = 0; y < height; y++)
        {
            // The far corner of a pixel, with its spread, as a share of the picture's size.
            float v = aspect * (MathF.Abs(y + 0.5f - height / 2f) + 0.5f + SpreadPixels) / height;
            for (int x = 0; x < width; x++)
            {
                if (alphas[x, y] == 0)
                    continue;
                float u = (MathF.Abs(x + 0.5f - width / 2f) + 0.5f + SpreadPixels) / width;
                farthest = MathF.Max(farthest, u * u + v * v);
            }
        }
        return MathF.Sqrt(farthest);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool IsAll(SKImage image, byte alpha, SKRectI area)
    {
        using SKPixmap pixels = image.PeekPixels();
        var alphas = new Alphas(pixels);
        for (int y = area.Top; y < area.Bottom; y++)
        {
            for (int x = area.Left; x < area.Right; x++)
            {
                if (alphas[x, y] != alpha)
                    return false;
            }
        }
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static SKRectI FindShownBounds(SKImage image)
    {
        using SKPixmap pixels = image.PeekPixels();
        var alphas = new Alphas(pixels);
        (int left, int top, int right, int bottom) = (image.Width, image.Height, 0, 0);
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                if (alphas[x, y] > 0)
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), y + 1);
            }
        }
        return right > left ? new(left, top, right, bottom) : SKRectI.Empty;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static RoundedRect? FindRoundedShape(SKImage image)
    {
        using SKPixmap pixels = image.PeekPixels();
        var alphas = new Alphas(pixels);
        (int width, int height) = (image.Width, image.Height);
        (int left, int top, int right, int bottom, long sum) = (width, height, 0, 0, 0);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                sum += alphas[x, y];
                if (alphas[x, y] > 0)
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), y + 1);
            }
        }
        if (sum == 0)
            return null;

        // What the corners take from the box tells their radius.
        var box = new Rect(left, top, right - left, bottom - top);
        float radius = MathF.Sqrt((float)(box.Width * box.Height - sum / (double)byte.MaxValue) / (4 - MathF.PI));
        return Shows(alphas, box, radius) ? new(box with { Y = height - bottom }, new(radius)) : null;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool Shows(Alphas alphas, Rect box, float radius)
    {
        Vector2 firstPixel = new Vector2(0.5f) - box.Center, straight = box.Size / 2 - new Vector2(radius);
        for (int y = (int)box.Y; y < box.Y + box.Height; y++)
        {
            for (int x = (int)box.X; x < box.X + box.Width; x++)
            {
                Vector2 beyond = Vector2.Abs(firstPixel + new Vector2(x, y)) - straight;
                float ideal = beyond is { X: > 0, Y: > 0 } ? Math.Clamp(radius + 0.5f - beyond.Length(), 0, 1) : 1;
                if (MathF.Abs(alphas[x, y] / (float)byte.MaxValue - ideal) > (ideal < 1 || beyond.X > 0 ? EdgeTolerance : 0))
                    return false;
            }
        }
        return true;
    }

    /// <summary>Alpha is the last byte of a pixel, or its only one.</summary>
    readonly ref struct Alphas(SKPixmap pixels)
    {
        readonly ReadOnlySpan<byte> bytes = pixels.GetPixelSpan()[(pixels.BytesPerPixel - 1)..];
        readonly int row = pixels.RowBytes, step = pixels.BytesPerPixel;

        public byte this[int x, int y] => bytes[y * row + x * step];
    }
}
