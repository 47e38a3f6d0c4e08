using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>Decoded pixels, with the halved copies that keep them from flickering when drawn small. Safe on any thread.</summary>
sealed class ImagePyramid : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    // A copy that is a hair too small still looks sharper than one that is twice too large.
    const float Tolerance = 0.95f;

    /// <summary>How much larger than its pixels a copy smaller than the original may be drawn.</summary>
    public const float MostEnlarged = 1 / Tolerance;
    const int BlurredSide = 72, BlurMargin = 6;
    const float BlurSigma = 1.5f;

    readonly List<SKImage> levels;
    readonly Dictionary<SKImage, SKShader> patterns = [];
    readonly Dictionary<SKImage, WhiteMask?> masks = [];
    readonly long bytes;
    SKImage? blurred;
    FittedCopies? fitted;

    public ImagePyramid(SKImage image)
    {
        levels = [image];
        Size = new(image.Width, image.Height);
        // The collector cannot see native memory, and would otherwise be in no hurry to finalise forgotten pictures.
        GC.AddMemoryPressure(bytes = image.Info.BytesSize64);
    }

    ~ImagePyramid() => GC.RemoveMemoryPressure(bytes);

    /// <summary>How much larger <see cref="Blurred"/> is than the area that it stands for.</summary>
    public static float BlurredSpread => BlurredSide / (BlurredSide - 2f * BlurMargin);

    public Vector2 Size { get; }

    public SKImage Full => AtScale(1);

    public Coverage Coverage => field ??= new(Full);

    /// <summary>A small, soft copy for shadows, with room around it for the blur.</summary>
    public SKImage Blurred => blurred ??= Blur();

    /// <summary>The smallest copy that is sharp when one pixel of the original covers that many of the target.</summary>
    public SKImage AtScale(float scale)
    {
        lock (levels)
        {
            int level = 0;
            for (; scale * Tolerance <= 0.5f && levels[level] is { Width: > 1, Height: > 1 } last; level++, scale *= 2)
            {
                if (level + 1 == levels.Count)
                    levels.Add(Halving.Halve(last));
            }
            return levels[level];
        }
    }

    /// <summary>Copies at the sizes at which the picture keeps being drawn. Main thread only.</summary>
    public FittedCopies Fitted => fitted ??= new();

    /// <summary>A copy of a picture at another size, scaled once and smoothly, as drawing it at that size would.</summary>
    /// <param name="mirror">-1 to mirror the copy across, or up and down.</param>
    /// <param name="isOpaque">
    /// Whether every pixel of the picture is. The copy is then marked so, and the drawing library copies its rows rather than
    /// blending them.
    /// </param>
    public static SKImage Resized(SKImage image, SKSizeI size, SKPoint? mirror = null, bool isOpaque = false) =>
        Build(new(size.Width, size.Height, SKImageInfo.PlatformColorType, isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul), bitmap =>
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            if (mirror is { } turn)
                canvas.Scale(turn.X, turn.Y, size.Width / 2f, size.Height / 2f);
            canvas.DrawImage(image, SKRect.Create(size), Smooth);
        });

    /// <summary>One of the copies, repeated without end.</summary>
    public SKShader Pattern(SKImage level)
    {
        if (!patterns.TryGetValue(level, out SKShader? pattern))
            patterns[level] = pattern = level.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Smooth);
        return pattern;
    }

    /// <summary>The coverage of one of the copies if every pixel of it is white, which is so for most glows; otherwise none.</summary>
    public WhiteMask? WhiteMaskOf(SKImage level)
    {
        lock (masks)
        {
            if (!masks.TryGetValue(level, out WhiteMask? mask))
                masks[level] = mask = WhiteMask.Of(level);
            return mask;
        }
    }

    /// <summary>Makes an image by filling a new bitmap, without copying the result.</summary>
    public static SKImage Build(SKImageInfo info, Action<SKBitmap> fill)
    {
        using var bitmap = new SKBitmap(info);
        fill(bitmap);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    public void Dispose()
    {
        foreach (SKShader pattern in patterns.Values)
            pattern.Dispose();
        levels.ForEach(level => level.Dispose());
        blurred?.Dispose();
        fitted?.Dispose();
        GC.RemoveMemoryPressure(bytes);
        GC.SuppressFinalize(this);
    }

    SKImage Blur() => Build(new(BlurredSide, BlurredSide, Full.ColorType, SKAlphaType.Premul), bitmap =>
    {
        const int Inner = BlurredSide - 2 * BlurMargin;
        using var canvas = new SKCanvas(bitmap);
        using var blur = SKImageFilter.CreateBlur(BlurSigma, BlurSigma);
        using var paint = new SKPaint { ImageFilter = blur };
        canvas.Clear();
        canvas.DrawImage(AtScale(Inner / Size.X), SKRect.Create(BlurMargin, BlurMargin, Inner, Inner), Smooth, paint);
    });
}
