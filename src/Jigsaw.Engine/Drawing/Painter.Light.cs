using System.Runtime.InteropServices;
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
    internal SKPixmap? Target { get; private set; }

    /// <summary>What will be laid over all that is drawn into <see cref="Target"/>, when that is known.</summary>
    internal ILaidOver? Over { get; private set; }

    // Lights whose rows are still to be added, while they are held back.
    readonly List<Light> heldLights = [];
    bool holdsLights;

    // While all that is drawn is drawn in one pass over the rows of some pixels: the copy of what lies under them, and whether it
    // has been copied back already, as it is before anything other than a light is drawn.
    ICopiedUnder? beneath;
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
    /// Until the pass ends, holds the lights of all that is drawn into some pixels of the target, which must be copied back from
    /// <paramref name="under"/> first and have <see cref="Over"/> laid over them last. Then the rows are copied back, lit and laid
    /// over a few at a time, while they are in the cache: after the sleep between two frames the pixels, the masks and the layer do
    /// not all fit in it, and a pass over all the pixels for each would wait for memory again.
    /// </summary>
    internal OnePass BeginOnePass(SKRectI pixels, ICopiedUnder under)
    {
        AddHeldLights();
        (beneath, passPixels, isCopiedBack, holdsLights) = (under, pixels, false, true);
        return new(this);
    }

    /// <summary>Adds the lights still held to their rows, copied back if they are not yet, and lays over them all.</summary>
    void EndOnePass()
    {
        try
        {
            AddRows(layOver: true);
        }
        finally
        {
            // Also when the frame is given up, so that the next does not add its lights to this one's rows.
            (beneath, holdsLights) = (null, false);
        }
    }

    /// <summary>Drawing in one pass, which ends with the scope.</summary>
    internal readonly ref struct OnePass(Painter painter)
    {
        public void Dispose() => painter.EndOnePass();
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
        // Edges that show are smoothed over half a pixel of the screen on either side, as the drawing library smooths them; in a
        // picture drawn much larger than its pixels, that comes out further from the library's own smoothing. A twinkle's smaller
        // copies are drawn up to a little larger, in half its frames.
        var scale = new Vector2(new Vector2(toDevice.ScaleX, toDevice.SkewY).Length(), new Vector2(toDevice.SkewX, toDevice.ScaleY).Length());
        if (!mask.HasClearEdges && Math.Max(scale.X, scale.Y) > ImagePyramid.MostEnlarged + 1e-3f)
            return false;
        // By its size on the screen, so that a light cut off by the view's edge looks the same as it comes in.
        bool isCoarse = softLights && mask.HasClearEdges && Math.Min(mask.Width * scale.X, mask.Height * scale.Y) >= LeastCoarseSide;
        // Placed on whole pixels, so that where it only slides, it finds the samples it had: the soft light moves by less than
        // half a pixel, and the billboard under it is laid on whole pixels too.
        if (isCoarse)
            (toDevice.TransX, toDevice.TransY) = (MathF.Round(toDevice.TransX), MathF.Round(toDevice.TransY));
        if (!toDevice.TryInvert(out SKMatrix toPicture))
            return true;
        Vector2 fringe = mask.HasClearEdges ? Vector2.Zero : new Vector2(0.5f) / scale;
        SKRectI whole = SKRectI.Ceiling(toDevice.MapRect(new(-fringe.X, -fringe.Y, mask.Width + fringe.X, mask.Height + fringe.Y)),
            outwards: true);
        SKRectI pixels = SKRectI.Intersect(SKRectI.Intersect(whole, Canvas.DeviceClipBounds), new(0, 0, target.Width, target.Height));
        if (pixels.IsEmpty)
            return true;
        RowBounds rows = RowBoundsOf(toPicture, mask, fringe, ref pixels);
        if (pixels.Top >= pixels.Bottom)
            return true;

        (uint Even, uint Odd) factors = LightFactors(target.ColorType == SKColorType.Rgba8888);
        light = new(target.GetPixels(), target.RowBytes, mask, pixels, toPicture, scale, fringe, factors, rows);
        if (isCoarse)
        {
            var place = new SKPointI((int)toDevice.TransX, (int)toDevice.TransY);
            var key = new KeptKey(mask, (toDevice.ScaleX, toDevice.SkewX, toDevice.SkewY, toDevice.ScaleY), factors,
                new(whole.Left - place.X, whole.Top - place.Y), whole.Size);
            (KeptLight? kept, bool wasKept) = keptLights.For(key, CollectionsMarshal.AsSpan(heldLights));
            light = light with { Coarse = NextCoarseLight(), Corner = whole.Location, Place = place, Kept = kept, WasKept = wasKept };
        }
        // What is sampled already needs no mask.
        if ((long)pixels.Width * pixels.Height >= FewestPixelsToPrefetch && !light.WasKept)
        {
            fixed (ushort* pairs = mask.Pairs)
                Prefetch(pairs, mask, toPicture.MapRect(pixels));
        }
        return true;
    }

    /// <summary>Adds a light to one row of the target.</summary>
    unsafe void AddRowOf(in Light light, int y)
    {
        if (light.Coarse >= 0)
        {
            AddCoarseRowOf(light, y);
            return;
        }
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
    /// <param name="Coarse">If it is sampled once for each two pixels across and down, which of such lights it is; otherwise -1.</param>
    /// <param name="Corner">The first pixel of all it covers, clipped or not, from which its pixels are paired when it is coarse.</param>
    /// <param name="Place">Where the corner of its picture lies when it is coarse, on whole pixels.</param>
    /// <param name="Kept">Where its samples are kept, if they are.</param>
    /// <param name="WasKept">Whether a light of the same look was drawn before, whose samples it finds.</param>
    readonly record struct Light(IntPtr Target, int RowBytes, WhiteMask Mask, SKRectI Pixels, SKMatrix ToPicture, Vector2 Scale, Vector2 Fringe,
        (uint Even, uint Odd) Factors, RowBounds Rows, int Coarse = -1, SKPointI Corner = default, SKPointI Place = default,
        KeptLight? Kept = null, bool WasKept = false);
}
