using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

public sealed partial class Painter
{
    const int Levels = 256;

    /// <summary>One in 2^16 of a pixel, the step of positions in the picture.</summary>
    const int FixedOne = 1 << 16;

    /// <summary>How far, in the picture's pixels, a sample must lie beyond the smoothed edges to count as wholly inside.</summary>
    const float WholeInsideSlack = 1e-3f;

    // A smaller draw reads too little of its mask for asking ahead to pay.
    const int FewestPixelsToPrefetch = 4096;

    /// <summary>
    /// The rows done together in one pass, each light over all of them before the next. A turned light reads its mask along a
    /// slanted line across hundreds of the mask's rows, and the lines of four lights at once would not stay in the nearest cache
    /// with the rows they light.
    /// </summary>
    const int RowsInBand = 16;

    // Layers that are open on the canvas; what is drawn goes into them and not into the target's pixels.
    int openLayers;

    /// <summary>The pixels that the canvas draws straight into, while it does: not while drawing is recorded, nor on a GPU.</summary>
    internal SKPixmap? Target { get; set; }

    /// <summary>What will be laid over all that is drawn into <see cref="Target"/>, when that is known.</summary>
    internal KeptAbove? Over { get; set; }

    // Lights whose rows are still to be added, while they are held back.
    readonly List<Light> heldLights = [];
    bool holdsLights;

    // While all that is drawn is drawn in one pass over the rows of some pixels: the copy of what lies under them, and whether it
    // has been copied back already, as it is before anything other than a light is drawn.
    KeptBeneath? beneath;
    SKRectI passPixels;
    bool isCopiedBack;

    /// <summary>
    /// Adds the light of a white picture into the target's pixels by our own code. The drawing library blends additively only on
    /// its slow, general path, several times the cost of this, and a glow that turns is drawn anew in every frame.
    /// </summary>
    /// <returns>Whether it could; otherwise the canvas must draw it.</returns>
    unsafe bool TryAddLight(ImagePyramid pyramid, SKImage image, Rect area)
    {
        if (!TryPlaceLight(pyramid, image, area, out Light light))
        {
            AddHeldLights();
            return false;
        }
        if (light.Pixels.IsEmpty)
            return true;
        if (holdsLights)
        {
            heldLights.Add(light);
            return true;
        }
        for (int y = light.Pixels.Top; y < light.Pixels.Bottom; y++)
            AddRowOf(light, y);
        return true;
    }

    /// <summary>
    /// Holds back the lights added from here on, or no more, and then adds them row by row: each row of the target is read and
    /// written once for all the lights on it, and not once for each. A glow's particles overlap one another nearly whole.
    /// </summary>
    void HoldLights(bool holds)
    {
        // In one pass, the lights of all that is drawn wait for its end.
        if (beneath is not null)
            return;
        AddHeldLights();
        holdsLights = holds;
    }

    /// <summary>Adds the lights held back, before anything else is drawn. Additive light comes out the same in any order.</summary>
    void AddHeldLights()
    {
        if (beneath is not null)
        {
            // What is drawn next must find the pixels beneath copied back, and the lights held under it; the layer over all waits.
            if (heldLights.Count > 0 || !isCopiedBack)
                AddRows(layOver: false);
            return;
        }
        if (heldLights.Count > 0)
        {
            (int top, int bottom) = LitRows();
            ReadOnlySpan<Light> lights = CollectionsMarshal.AsSpan(heldLights);
            for (int y = top; y < bottom; y++)
            {
                foreach (ref readonly Light light in lights)
                {
                    if (y >= light.Pixels.Top && y < light.Pixels.Bottom)
                        AddRowOf(light, y);
                }
            }
            heldLights.Clear();
        }
    }

    /// <summary>The rows that the lights held reach.</summary>
    (int Top, int Bottom) LitRows()
    {
        (int top, int bottom) = (int.MaxValue, int.MinValue);
        foreach (ref readonly Light light in CollectionsMarshal.AsSpan(heldLights))
            (top, bottom) = (Math.Min(top, light.Pixels.Top), Math.Max(bottom, light.Pixels.Bottom));
        return (top, bottom);
    }

    /// <summary>
    /// From here to <see cref="EndOnePass"/>, holds the lights of all that is drawn into some pixels of the target, which must be
    /// copied back from <paramref name="under"/> first and have <see cref="Over"/> laid over them last. Then the rows are copied
    /// back, lit and laid over a few at a time, while they are in the cache: after the sleep between two frames the pixels, the
    /// masks and the layer do not all fit in it, and a pass over all the pixels for each would wait for memory again.
    /// </summary>
    internal void BeginOnePass(SKRectI pixels, KeptBeneath under)
    {
        AddHeldLights();
        (beneath, passPixels, isCopiedBack, holdsLights) = (under, pixels, false, true);
    }

    /// <summary>Adds the lights still held to their rows, copied back if they are not yet, and lays over them all.</summary>
    internal void EndOnePass()
    {
        AddRows(layOver: true);
        (beneath, holdsLights) = (null, false);
    }

    /// <summary>Goes once over the rows, copying back those not copied yet, adding the lights held and laying over if asked.</summary>
    unsafe void AddRows(bool layOver)
    {
        ReadOnlySpan<Light> lights = CollectionsMarshal.AsSpan(heldLights);
        (int top, int bottom) = LitRows();
        (top, bottom) = (Math.Min(top, passPixels.Top), Math.Max(bottom, passPixels.Bottom));
        byte* frameTop = (byte*)Target!.GetPixels();
        int frameRow = Target.RowBytes;
        for (int bandTop = top; bandTop < bottom; bandTop += RowsInBand)
        {
            int bandBottom = Math.Min(bottom, bandTop + RowsInBand);
            // The pixels copied back and laid over pass through the cache and push the masks out of it: the lines that the next
            // band's lights read are asked for while this band is done.
            foreach (ref readonly Light light in lights)
                PrefetchRows(light, bandBottom, Math.Min(bottom, bandBottom + RowsInBand));
            (int passTop, int passBottom) = (Math.Max(bandTop, passPixels.Top), Math.Min(bandBottom, passPixels.Bottom));
            for (int y = passTop; !isCopiedBack && y < passBottom; y++)
                beneath!.CopyRowInto((uint*)(frameTop + (long)y * frameRow), y, passPixels.Left, passPixels.Right, Over);
            foreach (ref readonly Light light in lights)
            {
                for (int y = Math.Max(bandTop, light.Pixels.Top); y < Math.Min(bandBottom, light.Pixels.Bottom); y++)
                    AddRowOf(light, y);
            }
            for (int y = passTop; layOver && y < passBottom; y++)
                Over?.LayRowOver((uint*)(frameTop + (long)y * frameRow), y, passPixels.Left, passPixels.Right);
        }
        isCopiedBack = true;
        heldLights.Clear();
    }

    /// <summary>Works out where a light falls on the target, if our own code can add it.</summary>
    /// <param name="light">Of no pixels, if nothing of it shows.</param>
    unsafe bool TryPlaceLight(ImagePyramid pyramid, SKImage image, Rect area, out Light light)
    {
        light = default;
        if (Target is not { ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888 } target || openLayers > 0
            || blend != SKBlendMode.Plus || !Canvas.IsClipRect || pyramid.WhiteMaskOf(image) is not { } mask)
            return false;
        SKMatrix placement = Canvas.TotalMatrix;
        if (placement.Persp0 != 0 || placement.Persp1 != 0 || placement.Persp2 != 1)
            return false;

        SKRect drawn = area.Flipped();
        SKMatrix toDevice = placement.PreConcat(
            SKMatrix.CreateScaleTranslation(drawn.Width / mask.Width, drawn.Height / mask.Height, drawn.Left, drawn.Top));
        if (!toDevice.TryInvert(out SKMatrix toPicture))
            return true;
        // Edges that show are smoothed over half a pixel of the screen on either side, as the drawing library smooths them; in a
        // picture drawn much larger than its pixels, that comes out further from the library's own smoothing. A twinkle's smaller
        // copies are drawn up to a little larger, in half its frames.
        var scale = new Vector2(new Vector2(toDevice.ScaleX, toDevice.SkewY).Length(), new Vector2(toDevice.SkewX, toDevice.ScaleY).Length());
        if (!mask.HasClearEdges && Math.Max(scale.X, scale.Y) > ImagePyramid.MostEnlarged + 1e-3f)
            return false;
        Vector2 fringe = mask.HasClearEdges ? Vector2.Zero : new Vector2(0.5f) / scale;
        SKRectI pixels = SKRectI.Intersect(
            SKRectI.Intersect(
                SKRectI.Ceiling(toDevice.MapRect(new(-fringe.X, -fringe.Y, mask.Width + fringe.X, mask.Height + fringe.Y)), outwards: true),
                Canvas.DeviceClipBounds),
            new(0, 0, target.Width, target.Height));
        if (pixels.IsEmpty)
            return true;
        RowBounds rows = RowBoundsOf(toPicture, mask, fringe, ref pixels);
        if (pixels.Top >= pixels.Bottom)
            return true;

        light = new(target.GetPixels(), target.RowBytes, mask, pixels, toPicture, scale, fringe,
            LightFactors(target.ColorType == SKColorType.Rgba8888), rows);
        if ((long)pixels.Width * pixels.Height >= FewestPixelsToPrefetch)
        {
            fixed (ushort* pairs = mask.Pairs)
                Prefetch(pairs, mask, toPicture.MapRect(pixels));
        }
        return true;
    }

    /// <summary>
    /// Works out once where along each of its rows a light may find coverage, and leaves out of its pixels the rows of an upright
    /// light whose centres all lie beyond an edge. What lies within the picture's edges and within its reach of the middle moves by
    /// the same steps from one row to the next, and a row then costs no divisions. A centre on an edge or at the reach finds no
    /// coverage, and which way it rounds changes nothing.
    /// </summary>
    internal static RowBounds RowBoundsOf(SKMatrix toPicture, WhiteMask mask, Vector2 fringe, ref SKRectI pixels)
    {
        // Worked out more closely than a row would: they are carried over hundreds of rows.
        (double alongX, double alongY, double downX, double downY) = (toPicture.ScaleX, toPicture.SkewY, toPicture.SkewX, toPicture.ScaleY);
        // The centre of the first row's first pixel, in the picture's pixels.
        int top = pixels.Top;
        (double startX, double startY) = (pixels.Left + 0.5, top + 0.5);
        double fromX = alongX * startX + downX * startY + toPicture.TransX, fromY = alongY * startX + downY * startY + toPicture.TransY;
        (double lowX, double highX, double lowXDown) =
            EdgesAlong(fromX + fringe.X, alongX, downX, mask.Width + 2 * fringe.X, top, ref pixels);
        (double lowY, double highY, double lowYDown) =
            EdgesAlong(fromY + fringe.Y, alongY, downY, mask.Height + 2 * fringe.Y, top, ref pixels);

        // The row's point nearest to the middle, and how far it lies from there, in steps along the row.
        double squared = alongX * alongX + alongY * alongY;
        (double fromMiddleX, double fromMiddleY) = (fromX - mask.Width / 2.0, fromY - mask.Height / 2.0);
        double reach = mask.Reach + MathF.Max(fringe.X, fringe.Y);
        return new(top,
            new((float)lowX, (float)lowY, (float)-highX, (float)-highY),
            new((float)lowXDown, (float)lowYDown, (float)-lowXDown, (float)-lowYDown),
            new((float)(-(fromMiddleX * alongX + fromMiddleY * alongY) / squared),
                (float)((alongX * fromMiddleY - alongY * fromMiddleX) / squared)),
            new((float)(-(downX * alongX + downY * alongY) / squared), (float)((alongX * downY - alongY * downX) / squared)),
            (float)(reach * reach / squared));
    }

    /// <summary>
    /// The first and last pixels of the light's first row whose centres, at start + step × pixel, lie within 0 to size along one of
    /// the picture's axes, and how much they move from one row to the next, where the centres move by <paramref name="down"/>.
    /// </summary>
    /// <param name="pixels">Left with only its rows that lie within, if the row runs across the axis; its top is the first row.</param>
    static (double Low, double High, double LowDown) EdgesAlong(double start, double step, double down, double size, int top,
        ref SKRectI pixels)
    {
        if (step == 0)
        {
            // A row of an upright picture lies at one place across the axis, which moves from row to row: the row lies within whole,
            // or not at all.
            (double low, double high) = (-start / down, (size - start) / down);
            if (low > high)
                (low, high) = (high, low);
            (pixels.Top, pixels.Bottom) =
                ((int)Math.Max(pixels.Top, top + Math.Ceiling(low)), (int)Math.Min(pixels.Bottom, top + Math.Floor(high) + 1));
            return (double.NegativeInfinity, double.PositiveInfinity, 0);
        }
        (double first, double last) = (-start / step, (size - start) / step);
        return first <= last ? (first, last, -down / step) : (last, first, -down / step);
    }

    /// <summary>Adds a light to one row of the target.</summary>
    unsafe void AddRowOf(in Light light, int y)
    {
        SKRectI pixels = light.Pixels;
        (int firstPixel, int end) = light.Rows.Within(y, pixels.Width);
        if (end <= firstPixel)
            return;
        SKMatrix toPicture = light.ToPicture;
        // The centre of the row's first pixel, in the picture's pixels.
        var start = new Vector2(pixels.Left + 0.5f, y + 0.5f);
        var from = new Vector2(toPicture.ScaleX * start.X + toPicture.SkewX * start.Y + toPicture.TransX,
            toPicture.SkewY * start.X + toPicture.ScaleY * start.Y + toPicture.TransY);
        var step = new Vector2(toPicture.ScaleX, toPicture.SkewY);
        WhiteMask mask = light.Mask;
        fixed (ushort* pairs = mask.Pairs)
        {
            uint* row = (uint*)((byte*)light.Target + (long)y * light.RowBytes) + pixels.Left;
            var lit = new LitRow(row, from, step, mask, pairs, light.Scale, light.Factors);
            // Light under what is opaque over it would not show.
            (int hiddenFrom, int hiddenTo) = Over?.HiddenIn(y) ?? default;
            if (hiddenFrom < hiddenTo)
            {
                lit.Add(firstPixel, Math.Min(end, hiddenFrom - pixels.Left));
                lit.Add(Math.Max(firstPixel, hiddenTo - pixels.Left), end);
            }
            else
            {
                lit.Add(firstPixel, end);
            }
        }
    }

    /// <summary>A white picture placed on the target, with its colour.</summary>
    /// <param name="Target">The target's first pixel; asking the drawing library for it in each row would cost a call.</param>
    /// <param name="Pixels">The target's pixels that it may reach.</param>
    /// <param name="ToPicture">From the target's pixels to the picture's.</param>
    /// <param name="Scale">Screen pixels to one of the picture's, along each of its axes.</param>
    /// <param name="Fringe">How far beyond its edges it is smoothed, in its own pixels.</param>
    /// <param name="Rows">Where along each row it may find coverage.</param>
    readonly record struct Light(IntPtr Target, int RowBytes, WhiteMask Mask, SKRectI Pixels, SKMatrix ToPicture, Vector2 Scale, Vector2 Fringe,
        (uint Even, uint Odd) Factors, RowBounds Rows);

    /// <summary>
    /// Where along the rows of a light their pixels' centres lie within the picture's edges and within its reach of the middle, in
    /// the pixels of a row counted from its first; each moves by the same step from one row to the next.
    /// </summary>
    /// <param name="Top">The light's first row, from which the others are counted.</param>
    /// <param name="Edges">In that row: the first pixels within the edges across either axis, then the last, negated.</param>
    /// <param name="EdgesDown">How far those move from one row to the next.</param>
    /// <param name="Nearest">In that row: the point nearest to the middle, and how far the row passes from the middle.</param>
    /// <param name="NearestDown">How far those move from one row to the next.</param>
    /// <param name="ReachSquared">The reach, squared.</param>
    internal readonly record struct RowBounds(int Top, Vector4 Edges, Vector4 EdgesDown, Vector2 Nearest, Vector2 NearestDown,
        float ReachSquared)
    {
        /// <summary>The first pixel of a row that may find coverage, and the one after the last, if any: none if the end comes first.</summary>
        /// <param name="width">The pixels in the row.</param>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public (int First, int End) Within(int y, int width)
        {
            float down = y - Top;
            Vector2 nearest = Nearest + NearestDown * down;
            float square = ReachSquared - nearest.Y * nearest.Y;
            if (square < 0)
                return default;
            float half = MathF.Sqrt(square);
            Vector4 edges = Edges + EdgesDown * down;
            float first = float.MaxNative(float.MaxNative(0, nearest.X - half), float.MaxNative(edges.X, edges.Y));
            float last = -float.MaxNative(float.MaxNative(1 - width, -nearest.X - half), float.MaxNative(edges.Z, edges.W));
            return ((int)MathF.Ceiling(first), (int)MathF.Floor(last) + 1);
        }
    }

    /// <summary>A row of the target, from the first pixel drawn, which lies at <c>from</c> in the mask; light is added to spans of it.</summary>
    readonly unsafe ref struct LitRow(uint* row, Vector2 from, Vector2 step, WhiteMask mask, ushort* pairs, Vector2 scale,
        (uint Even, uint Odd) factors)
    {
        public void Add(int begin, int end)
        {
            if (end <= begin)
                return;
            Vector2 at = from + step * begin;
            if (mask.HasClearEdges)
            {
                AddRow(row + begin, end - begin, at, step, pairs, mask.Row, factors);
                return;
            }
            // Away from the edges a pixel lies inside whole, and takes a plain sample as in a picture with clear edges.
            (float first, float last) = (0, end - begin - 1);
            Vector2 margin = Vector2.Max(new Vector2(0.5f), new Vector2(0.5f) / scale) + new Vector2(WholeInsideSlack);
            var size = new Vector2(mask.Width, mask.Height);
            Within(at.X - margin.X, step.X, size.X - 2 * margin.X, ref first, ref last);
            Within(at.Y - margin.Y, step.Y, size.Y - 2 * margin.Y, ref first, ref last);
            (int inside, int outside) = ((int)MathF.Ceiling(first), (int)MathF.Floor(last) + 1);
            if (outside <= inside)
            {
                AddRowWithEdges(row + begin, end - begin, at, step, mask, pairs, scale, factors);
                return;
            }
            AddRowWithEdges(row + begin, inside, at, step, mask, pairs, scale, factors);
            AddRow(row + begin + inside, outside - inside, at + step * inside, step, pairs, mask.Row, factors);
            AddRowWithEdges(row + begin + outside, end - begin - outside, at + step * outside, step, mask, pairs, scale, factors);
        }
    }

    /// <summary>Narrows the pixels of a row to those whose centre, at start + step × pixel, lies within 0 to size.</summary>
    static void Within(float start, float step, float size, ref float first, ref float last)
    {
        if (step == 0)
        {
            if (start < 0 || start > size)
                (first, last) = (1, 0);
            return;
        }
        (float low, float high) = (-start / step, (size - start) / step);
        if (low > high)
            (low, high) = (high, low);
        (first, last) = (MathF.Max(first, low), MathF.Min(last, high));
    }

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
        if (!Sse.IsSupported || top >= bottom || (long)pixels.Width * pixels.Height < FewestPixelsToPrefetch)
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
