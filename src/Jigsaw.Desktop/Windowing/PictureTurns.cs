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
            if (!picture.IsRead && (best is null || picture.LeftToCatchUp < best.LeftToCatchUp))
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
                other.Behind = SKRectI.Union(other.Behind, changed);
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
        internal SKRectI Behind { get; set; } = SKRectI.Create(size);

        internal long LeftToCatchUp => (long)Behind.Width * Behind.Height;

        internal void CatchUp(SKPixmap drawn, SKRectI changed)
        {
            SKRectI area = SKRectI.Intersect(Behind.IsEmpty ? changed : SKRectI.Union(Behind, changed), SKRectI.Create(size));
            int rowBytes = size.Width * sizeof(uint), bytes = area.Width * sizeof(uint);
            for (int row = area.Top; row < area.Bottom; row++)
            {
                nint column = area.Left * sizeof(uint);
                Buffer.MemoryCopy((void*)(drawn.GetPixels() + row * drawn.RowBytes + column), (void*)(memory + row * rowBytes + column),
                    bytes, bytes);
            }
            Behind = SKRectI.Empty;
        }
    }
}
