using SkiaSharp;

namespace Jigsaw.Desktop.Windowing;

/// <summary>
/// Pictures that the window system reads in turn while another is written, each brought up to date with the drawn pixels by
/// copying only what changed since it was handed over itself.
/// </summary>
sealed unsafe class PictureTurns
{
    readonly List<Picture> pictures = [];

    public IReadOnlyList<Picture> All => pictures;

    public void Add(Picture picture) => pictures.Add(picture);

    public void Clear() => pictures.Clear();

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

    /// <summary>Brings a free picture up to date with the drawn pixels, of which a part has just changed, to be read from now on.</summary>
    public void Hand(Picture picture, SKPixmap drawn, SKRectI changed)
    {
        picture.CatchUp(drawn, changed);
        foreach (Picture other in pictures)
        {
            if (other != picture)
                other.Behind.Add(changed);
        }
        picture.IsRead = true;
    }

    /// <summary>A picture of the drawn pixels' size and format, in memory that the window system reads.</summary>
    /// <param name="handle">What the window system knows it by.</param>
    public sealed class Picture(nint memory, SKSizeI size, nint handle = 0)
    {
        public nint Memory => memory;

        public SKSizeI Size => size;

        public nint Handle => handle;

        /// <summary>While the window system reads it, it is not to be written.</summary>
        public bool IsRead { get; set; }

        // What changed in the pictures handed over since this one was; all of it while it holds none.
        internal Patches Behind { get; } = new(SKRectI.Create(size));

        internal void CatchUp(SKPixmap drawn, SKRectI changed)
        {
            Behind.Add(changed);
            Behind.Copy(drawn, memory, size);
            Behind.Clear();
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

        /// <summary>Copies these pixels from the drawn ones to a picture of their size, each once.</summary>
        public void Copy(SKPixmap drawn, nint memory, SKSizeI size)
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
                // The rows' spans in order from the left, joined where they touch.
                int spanCount = 0;
                for (int i = 0; i < count; i++)
                {
                    SKRectI rect = rects[i];
                    if (row < rect.Top || row >= rect.Bottom || rect.Width <= 0)
                        continue;
                    int at = spanCount++;
                    for (; at > 0 && spans[at - 1].Left > rect.Left; at--)
                        spans[at] = spans[at - 1];
                    spans[at] = (rect.Left, rect.Right);
                }
                byte* from = (byte*)drawn.GetPixels() + (nint)row * drawn.RowBytes, to = (byte*)memory + (nint)row * rowBytes;
                for (int i = 0; i < spanCount;)
                {
                    (int left, int right) = spans[i++];
                    for (; i < spanCount && spans[i].Left <= right; i++)
                        right = Math.Max(right, spans[i].Right);
                    int bytes = (right - left) * sizeof(uint);
                    Buffer.MemoryCopy(from + left * sizeof(uint), to + left * sizeof(uint), bytes, bytes);
                }
            }
        }
    }
}
