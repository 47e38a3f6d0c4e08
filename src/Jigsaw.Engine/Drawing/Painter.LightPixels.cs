using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

public sealed partial class Painter
{
    /// <summary>
    /// What each channel of the target is multiplied by, in 256ths: the first and third channels, then the second and fourth, in
    /// halves of a value, so that eight pixels' light can be worked out at once.
    /// </summary>
    (uint Even, uint Odd) LightFactors(bool isRgb)
    {
        // A white picture takes the tint's colour as the canvas would, and the paint's alpha.
        bool isTinted = Color.WithAlpha(1).ToSkia() != SKColors.White;
        Vector3 rgb = isTinted ? new(Color.R, Color.G, Color.B) : Vector3.One;
        Vector4 factors = Vector4.Round(new Vector4(isRgb ? rgb : new(rgb.Z, rgb.Y, rgb.X), 1) * Color.A * Levels);
        (uint r, uint g, uint b, uint a) = ((uint)factors.X, (uint)factors.Y, (uint)factors.Z, (uint)factors.W);
        return (r | b << 16, g | a << 16);
    }

    /// <summary>
    /// Asks for the rows of the mask that a draw reads, in order. The samples of a turned picture cross its rows in a way that the
    /// processor cannot foresee, and after the sleep between two frames little of the mask is still in its cache: each sample would
    /// wait for memory.
    /// </summary>
    /// <param name="within">The pixels drawn, in the picture's.</param>
    static unsafe void Prefetch(ushort* pairs, WhiteMask mask, SKRect within)
    {
        const int Line = 64 / sizeof(ushort);
        if (!Sse.IsSupported)
            return;
        // The mask's border shifts each pixel by one, and a sample reads the pixel after it too.
        int left = Math.Clamp((int)within.Left, 0, mask.Row), right = Math.Clamp((int)MathF.Ceiling(within.Right) + 2, 0, mask.Row);
        int top = Math.Clamp((int)within.Top, 0, mask.Height + 2), bottom = Math.Clamp((int)MathF.Ceiling(within.Bottom) + 2, 0, mask.Height + 2);
        if (left >= right)
            return;
        for (int y = top; y < bottom; y++)
        {
            ushort* line = pairs + y * mask.Row;
            for (int x = left; x < right; x += Line)
                Sse.Prefetch0(line + x);
            Sse.Prefetch0(line + right - 1);
        }
    }

    /// <summary>
    /// Asks for the lines of the mask that some rows of a light read, along the samples of the first and the last: the rows between
    /// cross the mask's rows between theirs, nearly always within the same lines.
    /// </summary>
    static void PrefetchRows(in Light light, int top, int bottom)
    {
        SKRectI pixels = light.Pixels;
        (top, bottom) = (Math.Max(top, pixels.Top), Math.Min(bottom, pixels.Bottom));
        if (!Sse.IsSupported || top >= bottom || (long)pixels.Width * pixels.Height < FewestPixelsToPrefetch || light.WasKept)
            return;
        PrefetchRow(light, top);
        if (bottom - 1 > top)
            PrefetchRow(light, bottom - 1);
    }

    /// <summary>Asks for the lines of the mask along a row's samples, once in each row of the mask and each half of a line.</summary>
    static unsafe void PrefetchRow(in Light light, int y)
    {
        const float Across = 64 / sizeof(ushort) / 2;
        SKRectI pixels = light.Pixels;
        (int first, int end) = light.Rows.Within(y, pixels.Width);
        if (end <= first)
            return;
        SKMatrix toPicture = light.ToPicture;
        WhiteMask mask = light.Mask;
        // The mask's border and the sample's corners shift each sample by half a pixel. Both ends lie within the mask, and so does
        // all between.
        var size = new Vector2(mask.Row - 1, mask.Height + 1);
        var start = new Vector2(pixels.Left + first + 0.5f, y + 0.5f);
        var from = Vector2.Clamp(new Vector2(toPicture.ScaleX * start.X + toPicture.SkewX * start.Y + toPicture.TransX,
            toPicture.SkewY * start.X + toPicture.ScaleY * start.Y + toPicture.TransY) + new Vector2(0.5f), Vector2.Zero, size);
        var to = Vector2.Clamp(from + new Vector2(toPicture.ScaleX, toPicture.SkewY) * (end - 1 - first), Vector2.Zero, size);
        Vector2 along = to - from;
        int steps = (int)MathF.Max(MathF.Abs(along.X) / Across, MathF.Abs(along.Y)) + 1;
        int u = (int)(from.X * FixedOne), v = (int)(from.Y * FixedOne);
        int du = (int)(along.X / steps * FixedOne), dv = (int)(along.Y / steps * FixedOne);
        int row = mask.Row;
        fixed (ushort* pairs = mask.Pairs)
        {
            for (int i = 0; i <= steps; i++, u += du, v += dv)
                Sse.Prefetch0(pairs + (v >> 16) * row + (u >> 16));
        }
    }

    /// <summary>The colour that a level of coverage adds, four channels in one value as the target holds them.</summary>
    static uint LightOf(int level, (uint Even, uint Odd) factors) =>
        Lit((uint)level, factors.Even & 0xffff) | Lit((uint)level, factors.Odd & 0xffff) << 8
        | Lit((uint)level, factors.Even >> 16) << 16 | Lit((uint)level, factors.Odd >> 16) << 24;

    /// <summary>A level of coverage times a factor in 256ths, rounded, as the eight pixels at a time work it out.</summary>
    static uint Lit(uint level, uint factor) => (level * factor + Levels / 2) >> 8;

    /// <summary>Adds smooth samples of the coverage, with each channel held at its greatest value, as additive blending does.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static unsafe void AddRow(uint* pixel, int count, Vector2 from, Vector2 step, ushort* pairs, int row,
        (uint Even, uint Odd) factors)
    {
        const int Half = FixedOne / 2, Fraction = 0xff;
        // The sample's corners lie half a pixel either way, and the mask's border shifts it by one.
        int u = (int)(from.X * FixedOne) + Half, v = (int)(from.Y * FixedOne) + Half;
        int du = (int)(step.X * FixedOne), dv = (int)(step.Y * FixedOne);
        int i = Avx2.IsSupported && row <= short.MaxValue ? AddEights(pixel, count, u, v, du, dv, pairs, row, factors) : 0;
        (u, v) = (u + i * du, v + i * dv);
        pixel += i;
        for (; i < count; i++, u += du, v += dv, pixel++)
        {
            uint corners = *(uint*)(pairs + (v >> 16) * row + (u >> 16));
            if (corners == 0)
                continue;
            (int a, int c, int b, int d) = ((int)(corners & 0xff), (int)(corners >> 8 & 0xff), (int)(corners >> 16 & 0xff), (int)(corners >> 24));
            int across = (u >> 8) & Fraction, down = (v >> 8) & Fraction;
            int top = (a << 8) + (b - a) * across, bottom = (c << 8) + (d - c) * across;
            *pixel = AddedUpToWhite(*pixel, LightOf(((top << 8) + (bottom - top) * down + (1 << 15)) >> 16, factors));
        }
    }

    /// <summary>
    /// The same for a picture whose edges show: a sample within half a pixel of an edge takes the edge's value, times the share
    /// of the screen's pixel that the picture covers there. A row of a twinkle is only a few pixels long.
    /// </summary>
    /// <param name="scale">Screen pixels to one of the picture's, along each of its axes.</param>
    static unsafe void AddRowWithEdges(uint* pixel, int count, Vector2 from, Vector2 step, WhiteMask mask, ushort* pairs,
        Vector2 scale, (uint Even, uint Odd) factors)
    {
        var size = new Vector2(mask.Width, mask.Height);
        Vector2 at = from;
        for (int i = 0; i < count; i++, at += step, pixel++)
        {
            // The share of the pixel inside each pair of edges, from its distances to them on the screen.
            Vector2 inside = Vector2.Clamp(at * scale + new Vector2(0.5f), Vector2.Zero, Vector2.One)
                * Vector2.Clamp((size - at) * scale + new Vector2(0.5f), Vector2.Zero, Vector2.One);
            if (inside.X * inside.Y == 0)
                continue;
            Vector2 sample = Vector2.Clamp(at, new Vector2(0.5f), size - new Vector2(0.5f));
            // The mask's border shifts each pixel by one; the corners of the sample lie half a pixel either way.
            int u = (int)((sample.X + 0.5f) * FixedOne), v = (int)((sample.Y + 0.5f) * FixedOne);
            uint corners = *(uint*)(pairs + (v >> 16) * mask.Row + (u >> 16));
            (int a, int c, int b, int d) = ((int)(corners & 0xff), (int)(corners >> 8 & 0xff), (int)(corners >> 16 & 0xff), (int)(corners >> 24));
            int across = (u >> 8) & 0xff, down = (v >> 8) & 0xff;
            int top = (a << 8) + (b - a) * across, bottom = (c << 8) + (d - c) * across;
            float level = ((top << 8) + (bottom - top) * down) / (float)FixedOne * inside.X * inside.Y;
            if (level < 0.5f)
                continue;
            *pixel = AddedUpToWhite(*pixel, LightOf((int)(level + 0.5f), factors));
        }
    }

    /// <summary>Each channel of two pixels added, and held at its greatest value.</summary>
    static uint AddedUpToWhite(uint shown, uint added)
    {
        uint low = (shown & 0x7f7f7f7f) + (added & 0x7f7f7f7f), high = (shown ^ added) & 0x80808080;
        uint overflow = ((shown & added) | (high & low)) & 0x80808080;
        return (low ^ high) | (overflow >> 7) * 0xff;
    }

    /// <summary>
    /// The same, eight pixels at a time. The last eight reach past the row's end and leave those pixels alone: a row of a glow ends
    /// twice, at the glow's edge and where something opaque hides it, and one pixel at a time took a sixth of the glow's cost.
    /// </summary>
    /// <remarks>
    /// The corners and their weights are paired in the 16-bit halves of each value, which multiply and add at once, and bytes are
    /// moved where a shift and a mask would take two steps: the same light for a fifth fewer cycles. A mask's row must fit in a half.
    /// </remarks>
    /// <returns>The pixels done, all of them.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static unsafe int AddEights(uint* pixel, int count, int u, int v, int du, int dv, ushort* pairs, int row,
        (uint Even, uint Odd) factors)
    {
        const int Width = 8, Shift = 16;
        const byte None = 0x80;
        Vector256<int> lanes = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        Vector256<int> us = Vector256.Create(u) + lanes * du, vs = Vector256.Create(v) + lanes * dv;
        Vector256<int> stepU = Vector256.Create(du * Width), stepV = Vector256.Create(dv * Width);
        // A sample's place in the mask is its column times one plus its row times the mask's row.
        Vector256<short> toIndex = Vector256.Create(1 | row << 16).AsInt16();
        Vector256<int> upperHalves = Vector256.Create(unchecked((int)0xffff0000)), lowBytes = Vector256.Create(0x00ff00ff);
        // The left corners weigh a whole less the fraction across, the right ones the fraction.
        Vector256<byte> acrossInBoth = Vector256.Create((byte)1, None, 1, None, 5, None, 5, None, 9, None, 9, None, 13, None, 13, None,
            1, None, 1, None, 5, None, 5, None, 9, None, 9, None, 13, None, 13, None);
        Vector256<short> leftNegated = Vector256.Create(0xffff | 1 << 16).AsInt16(), wholeLeft = Vector256.Create(Levels).AsInt16();
        Vector256<byte> downAlone = Vector256.Create((byte)1, None, None, None, 5, None, None, None, 9, None, None, None, 13, None, None, None,
            1, None, None, None, 5, None, None, None, 9, None, None, None, 13, None, None, None);
        // The level, the third byte, times 2^7 in both halves: the upper half of its product with a factor, rounded, is the light as
        // Lit rounds it.
        Vector256<byte> levelInBoth = Vector256.Create(None, 2, None, 2, None, 6, None, 6, None, 10, None, 10, None, 14, None, 14,
            None, 2, None, 2, None, 6, None, 6, None, 10, None, 10, None, 14, None, 14);
        Vector256<int> rounding = Vector256.Create(1 << 15);
        Vector256<short> even = Vector256.Create(factors.Even).AsInt16(), odd = Vector256.Create(factors.Odd).AsInt16();
        int done = 0;
        for (; done < count; done += Width, us += stepU, vs += stepV)
        {
            Vector256<int> at = Avx2.MultiplyAddAdjacent((Avx2.ShiftRightLogical(us, Shift) | (vs & upperHalves)).AsInt16(), toIndex);
            bool isLast = done + Width > count;
            // Only the lanes that lie on the row read the mask and the row.
            Vector256<int> onRow = isLast ? Avx2.CompareGreaterThan(Vector256.Create(count - done), lanes) : Vector256<int>.AllBitsSet;
            // Each read takes the sample's upper left corner and the one below it, then the two to their right.
            Vector256<int> corners = isLast
                ? Avx2.GatherMaskVector256(Vector256<int>.Zero, (int*)pairs, at, onRow, sizeof(ushort))
                : Avx2.GatherVector256((int*)pairs, at, sizeof(ushort));
            if (Avx.TestZ(corners, corners))
                continue;
            Vector256<short> acrossWeights = Avx2.Sign(Avx2.Shuffle(us.AsByte(), acrossInBoth).AsInt16(), leftNegated) + wholeLeft;
            Vector256<int> down = Avx2.Shuffle(vs.AsByte(), downAlone).AsInt32();
            Vector256<int> top = Avx2.MultiplyAddAdjacent((corners & lowBytes).AsInt16(), acrossWeights);
            Vector256<int> bottom = Avx2.MultiplyAddAdjacent((Avx2.ShiftRightLogical(corners, 8) & lowBytes).AsInt16(), acrossWeights);
            Vector256<int> level = Avx2.ShiftLeftLogical(top, 8) + Avx2.MultiplyLow(bottom - top, down) + rounding;
            // The light of the second and fourth channels goes up a byte.
            Vector256<short> levels = Avx2.ShiftRightLogical(Avx2.Shuffle(level.AsByte(), levelInBoth).AsUInt16(), 1).AsInt16();
            Vector256<short> evenLight = Avx2.MultiplyHighRoundScale(levels, even);
            Vector256<short> oddLight = Avx2.ShiftLeftLogical(Avx2.MultiplyHighRoundScale(levels, odd), 8);
            Vector256<byte> added = (evenLight | oddLight).AsByte();
            int* shown = (int*)(pixel + done);
            if (isLast)
                Avx2.MaskStore(shown, onRow, Avx2.AddSaturate(Avx2.MaskLoad(shown, onRow).AsByte(), added).AsInt32());
            else
                Avx.Store(shown, Avx2.AddSaturate(Avx.LoadVector256(shown).AsByte(), added).AsInt32());
        }
        return count;
    }
}
