using System.Buffers;
using System.IO.Compression;
using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

// A board of hundreds of pieces reads every cell of the atlases of masks and reliefs, zoomed out from their halved copies and
// zoomed in from some of them at their own size. Each cell keeps copies of its own, so that the whole atlas need be decoded only
// while cells are first cut from it, and each copy kept only while bakes read it.
public sealed partial class Texture
{
    /// <summary>
    /// How long, in game time, a cell's copies stay after the last bake that read them: the bakes of a zoom read them again at each
    /// step, and cutting a cell again unpacks it.
    /// </summary>
    const double SecondsUnread = 1;

    /// <summary>How much the cells of all atlases may keep at their own size, those read longest ago going first.</summary>
    const long KeptCellBytes = 8 << 20;

    /// <summary>How much the wholes that cells are cut from may keep decoded, those cut from longest ago going first.</summary>
    const long KeptWholeBytes = 8 << 20;

    /// <summary>How many wholes may be decoded at once to cut cells from: each takes as much as several cells.</summary>
    const int DecodedAtOnce = 2;

    static readonly SemaphoreSlim decodingToCut = new(DecodedAtOnce);
    static readonly List<Texture> wholes = [];
    static long cuts, cutsAtLastLook;

    /// <summary>The textures that bakes read in parts. Main thread only.</summary>
    static readonly List<WeakReference<Texture>> CutTextures = [];

    static readonly List<ImagePyramid> keptCells = [];
    static (double Seconds, long Reads) lastLook, lookBefore;

    /// <summary>
    /// Lets go of the wholes that no cell was cut from since the last look, and of the copies at their own size of cells that no
    /// bake has read for a while, or beyond what may be kept. Main thread only, between frames.
    /// </summary>
    /// <param name="seconds">The game's time.</param>
    internal static void LetGoOfUnneededCells(double seconds)
    {
        // What was let go of just before the last of these textures went is freed all the same.
        TextureReaders.FreeRetired();
        if (CutTextures.Count == 0)
            return;
        // A new run starts its game time afresh.
        if (seconds < lastLook.Seconds)
            lastLook = lookBefore = (seconds, ImagePyramid.Reads);
        CutTextures.RemoveAll(static reference => !reference.TryGetTarget(out Texture? texture) || texture.IsDestroyed);
        LetGoOfWholes();
        bool isDue = seconds - lastLook.Seconds >= SecondsUnread / 2;
        if (!isDue && ImagePyramid.CutBytes <= KeptCellBytes)
            return;
        // Those not read since the look before the last, which lies half to once the time unread ago.
        long unreadSince = lookBefore.Reads;
        if (isDue)
            (lookBefore, lastLook) = (lastLook, (seconds, ImagePyramid.Reads));
        foreach (WeakReference<Texture> reference in CutTextures)
        {
            if (reference.TryGetTarget(out Texture? texture))
                texture.AddCells(keptCells);
        }
        // Asked outside the textures' locks, which a cell takes while it is cut again.
        if (isDue)
        {
            foreach (ImagePyramid cell in keptCells)
                cell.ForgetSmallerUnreadSince(unreadSince);
        }
        keptCells.RemoveAll(static cell => cell.FullBytes == 0);
        keptCells.Sort(static (one, other) => other.FullReadAt.CompareTo(one.FullReadAt));
        long kept = 0;
        foreach (ImagePyramid cell in keptCells)
        {
            kept += cell.FullBytes;
            if (cell.FullReadAt <= unreadSince || kept > KeptCellBytes)
                cell.ForgetFull();
        }
        keptCells.Clear();
    }

    /// <summary>Those that no cell was cut from since the last look, and those cut from longest ago beyond what may be kept.</summary>
    static void LetGoOfWholes()
    {
        long cutBefore = cutsAtLastLook;
        cutsAtLastLook = Volatile.Read(ref cuts);
        foreach (WeakReference<Texture> reference in CutTextures)
        {
            if (reference.TryGetTarget(out Texture? texture) && texture.whole is not null)
                wholes.Add(texture);
        }
        wholes.Sort(static (one, other) => Volatile.Read(ref other.lastCut).CompareTo(Volatile.Read(ref one.lastCut)));
        long kept = 0;
        foreach (Texture texture in wholes)
        {
            kept += (long)texture.Width * texture.Height * (texture.IsMask ? 1 : 4);
            if (Volatile.Read(ref texture.lastCut) <= cutBefore || kept > KeptWholeBytes)
                texture.LetGoOfWhole();
        }
        wholes.Clear();
    }

    void LetGoOfWhole()
    {
        // Cells are cut under the lock, and nothing else reads the whole of a texture that is cut. A bake that holds it may be
        // decoding the whole again, which the frame does not wait for: a later frame lets it go.
        if (!gate.TryEnter())
            return;
        try
        {
            if (whole is null || keepers > 0)
                return;
            whole.Dispose();
            whole = null;
            decoding = null;
            forgets++;
        }
        finally
        {
            gate.Exit();
        }
    }

    /// <summary>The whole to cut a cell from, decoded again if it has gone. Under the lock.</summary>
    ImagePyramid? WholeToCut()
    {
        Volatile.Write(ref lastCut, Interlocked.Increment(ref cuts));
        if (whole is not null)
            return whole;
        decodingToCut.Wait();
        try
        {
            return Pixels();
        }
        finally
        {
            decodingToCut.Release();
        }
    }

    // Skipped while a bake holds the lock to decode the whole again; its cells are looked at in a later frame.
    void AddCells(List<ImagePyramid> cells)
    {
        if (!gate.TryEnter())
            return;
        try
        {
            cells.AddRange(areas.Values);
        }
        finally
        {
            gate.Exit();
        }
    }

    /// <summary>
    /// A cell's pixels, kept compressed once it is first cut: cutting it again then needs neither the whole nor its decoding, which
    /// takes many times as long and holds the bakes of its other cells meanwhile. A mask or a relief is mostly alike and packs
    /// into a few hundredths of its size.
    /// </summary>
    sealed class Cell(Texture texture, SKRectI bounds, SKImageInfo format)
    {
        const int MostlyPackedShare = 8;

        readonly Lock gate = new();
        byte[]? packed;

        /// <summary>The cell's pixels at their own size, the same each time. Any thread.</summary>
        public SKImage Cut()
        {
            lock (gate)
            {
                if (packed is not null)
                    return Unpack(packed);
                SKImage cut = texture.CutFromWhole(bounds);
                packed = Pack(cut);
                return cut;
            }
        }

        static byte[] Pack(SKImage cut)
        {
            using SKPixmap pixels = cut.PeekPixels();
            ReadOnlySpan<byte> rows = pixels.GetPixelSpan();
            // Rented, as garbage for each of hundreds of cells would be collected only long after; at first as much as a cell
            // mostly packs into, which is all that a cell of hundreds being cut at once on every core then holds.
            foreach (int most in (ReadOnlySpan<int>)[rows.Length / MostlyPackedShare, rows.Length + rows.Length / MostlyPackedShare + 1024])
            {
                byte[] room = ArrayPool<byte>.Shared.Rent(most);
                try
                {
                    using var packing = new MemoryStream(room);
                    try
                    {
                        using var deflating = new DeflateStream(packing, CompressionLevel.Fastest, leaveOpen: true);
                        deflating.Write(rows);
                    }
                    catch (NotSupportedException)
                    {
                        // It did not fit.
                        continue;
                    }
                    return room[..(int)packing.Position];
                }
                finally
                {
                    ArrayPool<byte>.Shared.Return(room);
                }
            }
            throw new InvalidOperationException("A cell could not be packed.");
        }

        SKImage Unpack(byte[] bytes) => ImagePyramid.Build(format, bitmap =>
        {
            using var inflating = new DeflateStream(new MemoryStream(bytes), CompressionMode.Decompress);
            inflating.ReadExactly(bitmap.GetPixelSpan());
        });
    }
}
