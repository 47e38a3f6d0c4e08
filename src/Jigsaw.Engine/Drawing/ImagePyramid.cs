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

    // The first, at the picture's own size, is missing while it is let go and can be cut again.
    readonly List<SKImage?> levels;
    readonly Dictionary<SKImage, SKShader> patterns = [];
    readonly Dictionary<SKImage, WhiteMask?> masks = [];
    readonly Func<SKImage>? cutAgain;
    readonly SKColorType colorType;
    readonly long bytes;
    SKImage? blurred;
    FittedCopies? fitted;

    /// <param name="cutAgain">
    /// Makes the same pixels again, on any thread, so that the picture at its own size may go while only smaller copies are read.
    /// </param>
    public ImagePyramid(SKImage image)
        : this(image, new(image.Width, image.Height), image.ColorType, image.Info.BytesSize64, null)
    {
    }

    /// <summary>A part of a picture, which is cut only once it is read.</summary>
    /// <param name="cutAgain">
    /// Cuts the part, the same each time, on any thread, so that it need not be kept at its own size while only smaller copies
    /// are read.
    /// </param>
    public ImagePyramid(SKImageInfo info, Func<SKImage> cutAgain) : this(null, info.Size, info.ColorType, info.BytesSize64, cutAgain)
    {
    }

    ImagePyramid(SKImage? image, SKSizeI size, SKColorType colorType, long bytes, Func<SKImage>? cutAgain)
    {
        levels = [image];
        (Size, this.colorType, this.cutAgain) = (new(size.Width, size.Height), colorType, cutAgain);
        // The collector cannot see native memory, and would otherwise be in no hurry to finalise forgotten pictures.
        GC.AddMemoryPressure(this.bytes = bytes);
    }

    ~ImagePyramid() => GC.RemoveMemoryPressure(bytes);

    /// <summary>How much larger <see cref="Blurred"/> is than the area that it stands for.</summary>
    public static float BlurredSpread => BlurredSide / (BlurredSide - 2f * BlurMargin);

    public Vector2 Size { get; }

    public SKImage Full => AtScale(1);

    public Coverage Coverage => field ??= new(this);

    /// <summary>The bytes of the picture at its own size while it is kept, and 0 once it has gone.</summary>
    public long FullBytes => isFullKept ? bytes : 0;

    /// <summary>Counts the reads of the copies of parts that can be cut again, so that those read longest ago can go first.</summary>
    internal static long Reads => Volatile.Read(ref reads);

    /// <summary>When the picture at its own size was last read, on the scale of <see cref="Reads"/>.</summary>
    internal long FullReadAt => Volatile.Read(ref fullReadAt);

    /// <summary>What the parts that can be cut again keep at their own size, all together.</summary>
    internal static long CutBytes => Volatile.Read(ref cutBytes);

    static long reads, cutBytes;

    // When each copy was last read, for those of parts that can be cut again.
    readonly List<long> readAt = [0];
    long fullReadAt;
    volatile bool isFullKept;

    /// <summary>A small, soft copy for shadows, with room around it for the blur.</summary>
    public SKImage Blurred => blurred ??= Blur();

    /// <summary>The smallest copy that is sharp when one pixel of the original covers that many of the target.</summary>
    public SKImage AtScale(float scale)
    {
        int target = 0;
        for (var size = new SKSizeI((int)Size.X, (int)Size.Y); scale * Tolerance <= 0.5f && size is { Width: > 1, Height: > 1 };
            target++, scale *= 2, size = new((size.Width + 1) / 2, (size.Height + 1) / 2))
        {
        }
        lock (levels)
        {
            while (levels.Count <= target)
            {
                levels.Add(null);
                readAt.Add(0);
            }
            if (cutAgain is not null)
                readAt[target] = Interlocked.Increment(ref reads);
            if (target == 0)
                Volatile.Write(ref fullReadAt, readAt[0]);
            if (levels[target] is { } found)
                return found;
            if (target == 0)
            {
                levels[0] = cutAgain!();
                isFullKept = true;
                Interlocked.Add(ref cutBytes, bytes);
                return levels[0]!;
            }
            // From the nearest larger copy that is kept; those between are kept too, until they go unread.
            int from = target - 1;
            while (from > 0 && levels[from] is null)
                from--;
            for (int level = from; level < target; level++)
                levels[level + 1] = level == 0 ? ReadFull(Halving.Halve) : Halving.Halve(levels[level]!);
            return levels[target]!;
        }
    }

    /// <summary>
    /// Lends the picture at its own size to a reading that keeps nothing of it. If it has gone, it is cut again only for the
    /// reading, as when the smaller copies or the coverage are made: it is kept for what is drawn from it.
    /// </summary>
    public T ReadFull<T>(Func<SKImage, T> read)
    {
        lock (levels)
        {
            if (levels[0] is { } full)
                return read(full);
            using SKImage cut = cutAgain!();
            return read(cut);
        }
    }

    /// <summary>
    /// Lets the picture at its own size go, if it can be cut again, with its white mask and pattern; the smaller copies stay. Bakes
    /// that read it may still be drawing from it, so it is freed once they are done. Main thread only.
    /// </summary>
    public void ForgetFull()
    {
        // One that is being cut again is in use.
        if (cutAgain is null || !Monitor.TryEnter(levels))
            return;
        try
        {
            if (levels[0] is not null)
            {
                Forget(0);
                isFullKept = false;
                Interlocked.Add(ref cutBytes, -bytes);
            }
        }
        finally
        {
            Monitor.Exit(levels);
        }
    }

    /// <summary>Lets the smaller copies go that were not read after <paramref name="read"/>, as <see cref="ForgetFull"/> does.</summary>
    public void ForgetSmallerUnreadSince(long read)
    {
        if (cutAgain is null || !Monitor.TryEnter(levels))
            return;
        try
        {
            for (int level = 1; level < levels.Count; level++)
            {
                if (levels[level] is not null && readAt[level] <= read)
                    Forget(level);
            }
        }
        finally
        {
            Monitor.Exit(levels);
        }
    }

    void Forget(int level)
    {
        SKImage image = levels[level]!;
        if (patterns.Remove(image, out SKShader? pattern))
            pattern.Dispose();
        lock (masks)
            masks.Remove(image);
        TextureReaders.Retire(image);
        levels[level] = null;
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
        if (cutAgain is not null && levels[0] is not null)
            Interlocked.Add(ref cutBytes, -bytes);
        levels.ForEach(level => level?.Dispose());
        blurred?.Dispose();
        fitted?.Dispose();
        GC.RemoveMemoryPressure(bytes);
        GC.SuppressFinalize(this);
    }

    SKImage Blur() => Build(new(BlurredSide, BlurredSide, colorType, SKAlphaType.Premul), bitmap =>
    {
        const int Inner = BlurredSide - 2 * BlurMargin;
        using var canvas = new SKCanvas(bitmap);
        using var blur = SKImageFilter.CreateBlur(BlurSigma, BlurSigma);
        using var paint = new SKPaint { ImageFilter = blur };
        canvas.Clear();
        canvas.DrawImage(AtScale(Inner / Size.X), SKRect.Create(BlurMargin, BlurMargin, Inner, Inner), Smooth, paint);
    });
}
