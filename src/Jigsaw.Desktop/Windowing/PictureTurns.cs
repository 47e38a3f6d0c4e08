using SkiaSharp;

namespace Jigsaw.Desktop.Windowing;

/// <summary>
/// Pictures that the window system reads in turn while another is drawn into, each brought up to date with the last one handed
/// over by copying only what changed since it was handed over itself, and was not drawn anew in it.
/// </summary>
sealed unsafe class PictureTurns
{
    readonly List<Picture> pictures = [];

    // Parts of the row being copied that the new frame drew, which are not copied.
    readonly List<(int Left, int Right)> drawnInRow = [];

    public IReadOnlyList<Picture> All => pictures;

    /// <summary>The picture handed over last, which holds the last frame whole; none while none has been.</summary>
    public Picture? Latest { get; private set; }

    public void Add(Picture picture) => pictures.Add(picture);

    public void Clear()
    {
        pictures.Clear();
        Latest = null;
    }

    /// <summary>Of the pictures that the window system does not read, the one with least to catch up; none if all are read.</summary>
    public Picture? Free()
    {
        Picture? best = null;
        foreach (Picture picture in pictures)
        {
            if (!picture.IsRead && (best is null || picture.Behind.Pixels < best.Behind.Pixels))
                best = picture;
        }
        return best;
    }

    /// <summary>
    /// Brings a free picture that a frame was drawn into up to date with the one handed over last, apart from what the frame drew
    /// whole, to be read from now on.
    /// </summary>
    /// <param name="changed">Around all that the frame changed.</param>
    /// <param name="rewritten">The parts that the frame drew whole, which hold every pixel that it changed.</param>
    public void Hand(Picture picture, SKRectI changed, IReadOnlyList<SKRectI> rewritten)
    {
        if (Latest is not null && Latest != picture)
            picture.Behind.Copy(Latest.Memory, picture.Memory, picture.Size, rewritten, drawnInRow);
        picture.Behind.Clear();
        foreach (Picture other in pictures)
        {
            if (other == picture)
                continue;
            // Parts far apart, as a row that slides and a countdown, would otherwise have all between them copied.
            for (int i = 0; i < rewritten.Count; i++)
                other.Behind.Add(SKRectI.Intersect(rewritten[i], changed));
        }
        picture.IsRead = true;
        Latest = picture;
    }

    /// <summary>A picture of the window's size, in memory that the window system reads.</summary>
    /// <param name="handle">What the window system knows it by.</param>
    public sealed class Picture(nint memory, SKSizeI size, nint handle = 0) : IDisposable
    {
        SKSurface? surface;
        SKPixmap? pixels;

        public nint Memory => memory;

        public SKSizeI Size => size;

        public nint Handle => handle;

        /// <summary>While the window system reads it, it is not to be written.</summary>
        public bool IsRead { get; set; }

        /// <summary>Draws on its memory.</summary>
        public SKCanvas Canvas => Surface.Canvas;

        public SKPixmap Pixels => pixels ??= Surface.PeekPixels();

        SKSurface Surface => surface ??= SKSurface.Create(
            new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul), memory, size.Width * sizeof(uint));

        // What changed in the pictures handed over since this one was; all of it while it holds none.
        internal Patches Behind { get; } = new(SKRectI.Create(size));

        public void Dispose()
        {
            pixels?.Dispose();
            surface?.Dispose();
            (pixels, surface) = (null, null);
        }
    }

    /// <summary>
    /// A few rectangles of changed pixels. Frame after frame different parts of the screen change, and the box around two of them
    /// far apart is mostly pixels that changed in neither.
    /// </summary>
    internal sealed class Patches
    {
        // Enough for what changed in the frames since a picture was shown, while the compositor holds one or two others.
        const int Most = 4;

        readonly SKRectI[] rects = new SKRectI[Most];
        int count;

        public Patches(SKRectI all) => Add(all);

        /// <summary>At most this many pixels, and all of them if none overlaps another.</summary>
        public long Pixels
        {
            get
            {
                long pixels = 0;
                for (int i = 0; i < count; i++)
                    pixels += (long)rects[i].Width * rects[i].Height;
                return pixels;
            }
        }

        public void Clear() => count = 0;

        public void Add(SKRectI rect)
        {
            if (rect.IsEmpty)
                return;
            for (int i = 0; i < count; i++)
            {
                if (rects[i].Contains(rect))
                    return;
            }
            if (count < Most)
            {
                rects[count++] = rect;
                return;
            }
            // Full: the new one joins the one that the box around both grows least.
            int best = 0;
            long leastGrowth = long.MaxValue;
            for (int i = 0; i < count; i++)
            {
                SKRectI both = SKRectI.Union(rects[i], rect);
                long growth = (long)both.Width * both.Height - (long)rects[i].Width * rects[i].Height;
                if (growth < leastGrowth)
                    (best, leastGrowth) = (i, growth);
            }
            rects[best] = SKRectI.Union(rects[best], rect);
        }

        /// <summary>
        /// Copies these pixels, each once, from one picture to another of the same size, apart from those within some rectangles.
        /// </summary>
        /// <param name="drawnInRow">Room for the rectangles' spans in a row.</param>
        public void Copy(nint from, nint to, SKSizeI size, IReadOnlyList<SKRectI> except, List<(int Left, int Right)> drawnInRow)
        {
            SKRectI whole = SKRectI.Create(size);
            int top = int.MaxValue, bottom = int.MinValue;
            for (int i = 0; i < count; i++)
            {
                rects[i] = SKRectI.Intersect(rects[i], whole);
                (top, bottom) = (Math.Min(top, rects[i].Top), Math.Max(bottom, rects[i].Bottom));
            }
            int rowBytes = size.Width * sizeof(uint);
            Span<(int Left, int Right)> spans = stackalloc (int, int)[Most];
            for (int row = top; row < bottom; row++)
            {
                int spanCount = SpansOf(rects.AsSpan(0, count), row, spans);
                if (spanCount == 0)
                    continue;
                drawnInRow.Clear();
                // By index: an enumerator of the list's interface would be garbage in each row.
                for (int k = 0; k < except.Count; k++)
                {
                    SKRectI drawn = except[k];
                    if (row < drawn.Top || row >= drawn.Bottom || drawn.Width <= 0)
                        continue;
                    int at = drawnInRow.Count;
                    drawnInRow.Add(default);
                    for (; at > 0 && drawnInRow[at - 1].Left > drawn.Left; at--)
                        drawnInRow[at] = drawnInRow[at - 1];
                    drawnInRow[at] = (drawn.Left, drawn.Right);
                }
                uint* fromRow = (uint*)((byte*)from + (nint)row * rowBytes), toRow = (uint*)((byte*)to + (nint)row * rowBytes);
                for (int i = 0; i < spanCount;)
                {
                    (int left, int right) = spans[i++];
                    for (; i < spanCount && spans[i].Left <= right; i++)
                        right = Math.Max(right, spans[i].Right);
                    // The span less what was drawn in it, from the left.
                    foreach ((int drawnLeft, int drawnRight) in drawnInRow)
                    {
                        if (drawnRight <= left || drawnLeft >= right)
                            continue;
                        CopyPixels(fromRow, toRow, left, drawnLeft);
                        left = Math.Max(left, drawnRight);
                    }
                    CopyPixels(fromRow, toRow, left, right);
                }
            }
        }

        /// <summary>The rows' spans of some rectangles in order from the left.</summary>
        static int SpansOf(ReadOnlySpan<SKRectI> rects, int row, Span<(int Left, int Right)> spans)
        {
            int spanCount = 0;
            foreach (SKRectI rect in rects)
            {
                if (row < rect.Top || row >= rect.Bottom || rect.Width <= 0)
                    continue;
                int at = spanCount++;
                for (; at > 0 && spans[at - 1].Left > rect.Left; at--)
                    spans[at] = spans[at - 1];
                spans[at] = (rect.Left, rect.Right);
            }
            return spanCount;
        }

        static void CopyPixels(uint* from, uint* to, int left, int right)
        {
            if (right <= left)
                return;
            long bytes = (long)(right - left) * sizeof(uint);
            Buffer.MemoryCopy(from + left, to + left, bytes, bytes);
        }
    }
}
