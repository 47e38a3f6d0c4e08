using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// What lies over particles that alone change, such as a card's picture over its glow, or a popup over a glowing card: drawn once
/// into a clear layer, which each of their frames lays over them instead of drawing those pictures, texts and frames anew.
/// Only what blends as paint does can be laid over at once; the frontmost light must lie under it.
/// </summary>
/// <remarks>
/// The layer is laid over by our own code, run by run: most of it is clear and costs nothing, and its opaque parts are copied. What
/// lies under those needs no drawing at all, and the particles' lights leave out each row's longest of them.
/// </remarks>
sealed class KeptAbove : IDisposable
{
    const int Opaque = 0xff;

    // Runs of the layer's pixels that show, as first pixel, end and whether they are opaque, of each row in turn.
    readonly List<Run> runs = [];
    readonly List<int> rowStarts = [];
    readonly List<(int From, int To)> hidden = [];
    SKSurface? layer;
    SKPixmap? pixels;
    SKRectI area;
    Drawable? lowest;
    int index, count;

    /// <summary>
    /// Whether the layer holds the items from the one at <paramref name="itemIndex"/> to the last of <paramref name="itemCount"/>,
    /// over all of <paramref name="wanted"/>.
    /// </summary>
    public bool Holds(SKRectI wanted, Drawable item, int itemIndex, int itemCount) =>
        pixels is not null && lowest == item && (index, count) == (itemIndex, itemCount) && area.Contains(wanted);

    /// <summary>The pixels that a new layer takes in: those wanted, and those of the layer that it replaces, as under particles.</summary>
    public SKRectI RoomFor(SKRectI wanted, Drawable item, int itemIndex, int itemCount) =>
        pixels is not null && lowest == item && (index, count) == (itemIndex, itemCount) ? SKRectI.Union(area, wanted) : wanted;

    /// <summary>Draws a new layer over some pixels of the frame, with the layer's corner at the pixels' corner.</summary>
    public void Take(SKRectI room, Drawable item, int itemIndex, int itemCount, Action<SKCanvas> draw)
    {
        Drop();
        var format = new SKImageInfo(room.Width, room.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        layer = SKSurface.Create(format);
        layer.Canvas.Clear(SKColors.Transparent);
        draw(layer.Canvas);
        layer.Flush();
        pixels = layer.PeekPixels();
        (area, lowest, index, count) = (room, item, itemIndex, itemCount);
        FindRuns();
    }

    /// <summary>The longest opaque run of a row of the frame, if the layer has one there: nothing under it shows.</summary>
    public (int From, int To) HiddenIn(int y) =>
        pixels is not null && y >= area.Top && y < area.Bottom ? hidden[y - area.Top] : default;

    /// <summary>Lays the layer over some pixels of the frame.</summary>
    public unsafe void DrawInto(SKPixmap frame, SKRectI wanted)
    {
        SKRectI within = SKRectI.Intersect(wanted, area);
        byte* layerTop = (byte*)pixels!.GetPixels();
        int layerRow = pixels.RowBytes;
        byte* frameTop = (byte*)frame.GetPixels();
        int frameRow = frame.RowBytes;
        for (int y = within.Top; y < within.Bottom; y++)
        {
            uint* from = (uint*)(layerTop + (long)(y - area.Top) * layerRow) - area.Left;
            uint* to = (uint*)(frameTop + (long)y * frameRow);
            for (int i = rowStarts[y - area.Top]; i < rowStarts[y - area.Top + 1]; i++)
            {
                (int left, int right) = (Math.Max(runs[i].From, within.Left), Math.Min(runs[i].To, within.Right));
                if (left >= right)
                    continue;
                if (runs[i].IsOpaque)
                    new Span<uint>(from + left, right - left).CopyTo(new Span<uint>(to + left, right - left));
                else
                    LayOver(from + left, to + left, right - left);
            }
        }
    }

    /// <summary>Forgets the layer if what was drawn anew lies over it.</summary>
    public void DropIfUnder(SKRectI drawn)
    {
        if (pixels is not null && SKRectI.Intersect(area, drawn) is { IsEmpty: false })
            Drop();
    }

    public void Drop()
    {
        pixels?.Dispose();
        layer?.Dispose();
        (pixels, layer, lowest) = (null, null, null);
    }

    public void Dispose() => Drop();

    /// <summary>Each channel of premultiplied colour over another: a dimmed screen is over all of it.</summary>
    static unsafe void LayOver(uint* over, uint* under, int count)
    {
        int i = Avx2.IsSupported ? LayOverEights(over, under, count) : 0;
        for (; i < count; i++)
        {
            uint top = over[i], bottom = under[i], clear = Opaque - (top >> 24);
            uint evens = (bottom & 0x00ff00ff) * clear + 0x00800080, odds = ((bottom >> 8) & 0x00ff00ff) * clear + 0x00800080;
            evens = ((evens + ((evens >> 8) & 0x00ff00ff)) >> 8) & 0x00ff00ff;
            odds = (odds + ((odds >> 8) & 0x00ff00ff)) & 0xff00ff00;
            under[i] = top + (evens | odds);
        }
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

    unsafe void FindRuns()
    {
        runs.Clear();
        rowStarts.Clear();
        hidden.Clear();
        for (int y = 0; y < area.Height; y++)
        {
            rowStarts.Add(runs.Count);
            ReadOnlySpan<uint> row = new((void*)pixels!.GetPixels(0, y), area.Width);
            (int From, int To) longest = default;
            for (int x = 0; x < row.Length;)
            {
                uint alpha = row[x] >> 24;
                int end = x + 1;
                while (end < row.Length && (row[end] >> 24 == 0) == (alpha == 0) && (row[end] >> 24 == Opaque) == (alpha == Opaque))
                    end++;
                if (alpha != 0)
                    runs.Add(new(area.Left + x, area.Left + end, alpha == Opaque));
                if (alpha == Opaque && end - x > longest.To - longest.From)
                    longest = (area.Left + x, area.Left + end);
                x = end;
            }
            hidden.Add(longest);
        }
        rowStarts.Add(runs.Count);
    }

    [StructLayout(LayoutKind.Auto)]
    readonly record struct Run(int From, int To, bool IsOpaque);
}
