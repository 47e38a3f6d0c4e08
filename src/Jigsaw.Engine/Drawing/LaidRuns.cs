using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// The pixels of a clear layer that show, run by run along each row, to lay it over a frame by our own code: clear runs cost
/// nothing, opaque ones are copied and only translucent ones are blended. A translucent run of one colour, as a popup's dimming
/// is, blends that colour held in a register, without reading the layer.
/// </summary>
sealed class LaidRuns
{
    const int Opaque = 0xff;

    // A run of its own costs about as much as a hundred pixels laid from a register save, and one amid other translucent pixels
    // cuts their run in two: shorter ones would cost more than they save.
    const int OneColourAtLeast = 128;

    // Runs of the layer's pixels that show, as first pixel, end, whether they are opaque and their one colour, of each row in turn.
    readonly List<Run> runs = [];
    readonly List<int> rowStarts = [];
    readonly List<(int From, int To)> longest = [];

    /// <summary>The largest rectangle of the layer found that is opaque all over, from its middle row up and down.</summary>
    public SKRectI OpaqueMiddle { get; private set; }

    /// <summary>The longest opaque run of a row of the layer, counted from its left edge: nothing under it shows.</summary>
    public (int From, int To) LongestOpaqueIn(int row) => longest[row];

    public unsafe void Find(SKPixmap layer)
    {
        runs.Clear();
        rowStarts.Clear();
        longest.Clear();
        for (int y = 0; y < layer.Height; y++)
        {
            rowStarts.Add(runs.Count);
            ReadOnlySpan<uint> row = new((void*)layer.GetPixels(0, y), layer.Width);
            (int From, int To) longestRun = default;
            for (int x = 0; x < row.Length;)
            {
                uint alpha = row[x] >> 24;
                if (alpha is not (0 or Opaque))
                {
                    x = AddTranslucent(row, x);
                    continue;
                }
                int end = EndOfRun(row, x + 1, alpha);
                if (alpha == Opaque)
                    runs.Add(new(x, end, IsOpaque: true));
                if (alpha == Opaque && end - x > longestRun.To - longestRun.From)
                    longestRun = (x, end);
                x = end;
            }
            longest.Add(longestRun);
        }
        rowStarts.Add(runs.Count);
        OpaqueMiddle = FindOpaqueMiddle();
    }

    /// <summary>Where a clear or opaque run ends: a layer's runs are long, and most of a large one's are whole.</summary>
    static int EndOfRun(ReadOnlySpan<uint> row, int from, uint alpha)
    {
        int end = from;
        if (Vector256.IsHardwareAccelerated)
        {
            // Eight pixels at a time while all have the run's alpha.
            Vector256<uint> wanted = Vector256.Create(alpha << 24), alphas = Vector256.Create(0xff000000);
            ReadOnlySpan<Vector256<uint>> eights = MemoryMarshal.Cast<uint, Vector256<uint>>(row[from..]);
            foreach (Vector256<uint> eight in eights)
            {
                if ((eight & alphas) != wanted)
                    break;
                end += Vector256<uint>.Count;
            }
        }
        while (end < row.Length && row[end] >> 24 == alpha)
            end++;
        return end;
    }

    /// <summary>
    /// Adds the run of translucent pixels that begins at <paramref name="from"/>, up to where a stretch of one colour long enough to
    /// lay from a register begins, and that stretch as a run of its own.
    /// </summary>
    /// <returns>Where the runs added end.</returns>
    int AddTranslucent(ReadOnlySpan<uint> row, int from)
    {
        // Where the stretch of one colour that the pixel at x belongs to begins.
        int same = from;
        int x = from + 1;
        for (; x < row.Length && row[x] >> 24 is not (0 or Opaque); x++)
        {
            if (row[x] != row[same])
                same = x;
            else if (x + 1 - same == OneColourAtLeast)
            {
                if (same > from)
                    runs.Add(new(from, same, IsOpaque: false));
                int end = EndOfColour(row, x + 1, row[same]);
                runs.Add(new(same, end, IsOpaque: false, row[same]));
                return end;
            }
        }
        runs.Add(new(from, x, IsOpaque: false));
        return x;
    }

    static int EndOfColour(ReadOnlySpan<uint> row, int from, uint colour)
    {
        int end = from;
        if (Vector256.IsHardwareAccelerated)
        {
            Vector256<uint> wanted = Vector256.Create(colour);
            foreach (Vector256<uint> eight in MemoryMarshal.Cast<uint, Vector256<uint>>(row[from..]))
            {
                if (eight != wanted)
                    break;
                end += Vector256<uint>.Count;
            }
        }
        while (end < row.Length && row[end] == colour)
            end++;
        return end;
    }

    /// <summary>Lays the layer, with its corner at <paramref name="at"/> of the frame, over some pixels of the frame.</summary>
    public unsafe void LayOver(SKPixmap layer, SKPointI at, SKPixmap frame, SKRectI wanted)
    {
        SKRectI within = SKRectI.Intersect(wanted, SKRectI.Create(at, new(layer.Width, layer.Height)));
        byte* layerTop = (byte*)layer.GetPixels();
        int layerRow = layer.RowBytes;
        byte* frameTop = (byte*)frame.GetPixels();
        int frameRow = frame.RowBytes;
        for (int y = within.Top; y < within.Bottom; y++)
        {
            LayRowOver((uint*)(layerTop + (long)(y - at.Y) * layerRow) - at.X, (uint*)(frameTop + (long)y * frameRow), y - at.Y,
                at.X, within.Left, within.Right);
        }
    }

    /// <summary>
    /// Lays one row of the layer, whose left edge lies at <paramref name="atX"/> of the frame, over a row of the frame between two
    /// of its columns.
    /// </summary>
    /// <param name="from">The layer's row, moved so that it has the frame's columns.</param>
    public unsafe void LayRowOver(uint* from, uint* to, int row, int atX, int left, int right)
    {
        foreach (ref readonly Run run in CollectionsMarshal.AsSpan(runs)[rowStarts[row]..rowStarts[row + 1]])
        {
            (int runLeft, int runRight) = (Math.Max(run.From + atX, left), Math.Min(run.To + atX, right));
            if (runLeft >= runRight)
                continue;
            if (run.IsOpaque)
                new Span<uint>(from + runLeft, runRight - runLeft).CopyTo(new Span<uint>(to + runLeft, runRight - runLeft));
            else if (run.Colour != 0)
                LayOver(run.Colour, to + runLeft, runRight - runLeft);
            else
                LayOver(from + runLeft, to + runLeft, runRight - runLeft);
        }
    }

    SKRectI FindOpaqueMiddle()
    {
        if (longest.Count == 0)
            return SKRectI.Empty;
        int middle = longest.Count / 2;
        (int left, int right) = longest[middle];
        if (left >= right)
            return SKRectI.Empty;
        (int top, int bottom) = (middle, middle + 1);
        while (top > 0 && Covers(longest[top - 1], left, right))
            top--;
        while (bottom < longest.Count && Covers(longest[bottom], left, right))
            bottom++;
        return new(left, top, right, bottom);

        static bool Covers((int From, int To) run, int left, int right) => run.From <= left && run.To >= right;
    }

    /// <summary>Each channel of premultiplied colour over another.</summary>
    static unsafe void LayOver(uint* over, uint* under, int count)
    {
        int i = Avx2.IsSupported ? LayOverEights(over, under, count) : 0;
        for (; i < count; i++)
            under[i] = Over(over[i], under[i]);
    }

    /// <summary>One premultiplied colour over each of some pixels, rounded as over pixels of their own.</summary>
    static unsafe void LayOver(uint colour, uint* under, int count)
    {
        if (!Avx2.IsSupported)
        {
            for (int i = 0; i < count; i++)
                under[i] = Over(colour, under[i]);
            return;
        }
        var one = new OneColour(colour);
        int done = 0;
        for (; done + Vector256<uint>.Count <= count; done += Vector256<uint>.Count)
            Avx.Store(under + done, one.Over(Avx.LoadVector256(under + done)));
        // The last few in one masked step: a loop of a pixel at a time would end in a branch mispredicted in most runs.
        if (done < count)
        {
            Vector256<uint> last = Vector256.LessThan(Vector256.Create(0u, 1, 2, 3, 4, 5, 6, 7), Vector256.Create((uint)(count - done)));
            Avx2.MaskStore(under + done, last, one.Over(Avx2.MaskLoad(under + done, last)));
        }
    }

    static uint Over(uint top, uint bottom)
    {
        uint clear = Opaque - (top >> 24);
        uint evens = (bottom & 0x00ff00ff) * clear + 0x00800080, odds = ((bottom >> 8) & 0x00ff00ff) * clear + 0x00800080;
        evens = ((evens + ((evens >> 8) & 0x00ff00ff)) >> 8) & 0x00ff00ff;
        odds = (odds + ((odds >> 8) & 0x00ff00ff)) & 0xff00ff00;
        return top + (evens | odds);
    }

    /// <summary>The same, eight pixels at a time, for as many whole eights as there are.</summary>
    /// <returns>The pixels done.</returns>
    static unsafe int LayOverEights(uint* over, uint* under, int count)
    {
        const int Width = 8;
        // Each pixel's alpha, in all four of its bytes.
        Vector256<byte> alphas = Vector256.Create((byte)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15,
            3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15);
        Vector256<ushort> rounding = Vector256.Create((ushort)0x80);
        int done = 0;
        for (; done + Width <= count; done += Width)
        {
            Vector256<byte> top = Avx.LoadVector256((byte*)(over + done)), bottom = Avx.LoadVector256((byte*)(under + done));
            Vector256<byte> clear = Vector256<byte>.AllBitsSet - Avx2.Shuffle(top, alphas);
            Vector256<ushort> low = Avx2.MultiplyLow(Avx2.UnpackLow(bottom, Vector256<byte>.Zero).AsUInt16(),
                Avx2.UnpackLow(clear, Vector256<byte>.Zero).AsUInt16()) + rounding;
            Vector256<ushort> high = Avx2.MultiplyLow(Avx2.UnpackHigh(bottom, Vector256<byte>.Zero).AsUInt16(),
                Avx2.UnpackHigh(clear, Vector256<byte>.Zero).AsUInt16()) + rounding;
            low = Avx2.ShiftRightLogical(low + Avx2.ShiftRightLogical(low, 8), 8);
            high = Avx2.ShiftRightLogical(high + Avx2.ShiftRightLogical(high, 8), 8);
            Vector256<byte> kept = Avx2.PackUnsignedSaturate(low.AsInt16(), high.AsInt16());
            Avx.Store((byte*)(under + done), Avx2.AddSaturate(top, kept));
        }
        return done;
    }

    /// <summary>One colour over eight pixels at a time, with its factors held in registers.</summary>
    readonly struct OneColour(uint colour)
    {
        readonly Vector256<byte> top = Vector256.Create(colour).AsByte();
        readonly Vector256<ushort> clear = Vector256.Create((ushort)(Opaque - (colour >> 24)));

        public Vector256<uint> Over(Vector256<uint> under)
        {
            Vector256<byte> bottom = under.AsByte();
            Vector256<ushort> rounding = Vector256.Create((ushort)0x80);
            Vector256<ushort> low = Avx2.MultiplyLow(Avx2.UnpackLow(bottom, Vector256<byte>.Zero).AsUInt16(), clear) + rounding;
            Vector256<ushort> high = Avx2.MultiplyLow(Avx2.UnpackHigh(bottom, Vector256<byte>.Zero).AsUInt16(), clear) + rounding;
            // The high half of 257 times x is (x + (x >> 8)) >> 8 for every x that arises here, in one instruction.
            low = Avx2.MultiplyHigh(low, Vector256.Create((ushort)257));
            high = Avx2.MultiplyHigh(high, Vector256.Create((ushort)257));
            Vector256<byte> kept = Avx2.PackUnsignedSaturate(low.AsInt16(), high.AsInt16());
            return Avx2.AddSaturate(top, kept).AsUInt32();
        }
    }

    /// <param name="Colour">The colour of each of its pixels, if it is translucent and of one colour; none, 0, otherwise.</param>
    [StructLayout(LayoutKind.Auto)]
    readonly record struct Run(int From, int To, bool IsOpaque, uint Colour = 0);
}
