using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>Combines a quad's textures into one square picture. Safe on any thread.</summary>
static class QuadBaker
{
    // Two soft edges that merely touch let a quarter of the background through. So a pixel also takes this share of each
    // neighbour's coverage, which makes the picture opaque up to the cut and puts the soft edge just beyond it.
    const float Spread = 0.75f;

    /// <summary>How much the picture darkens on the cut.</summary>
    const float CutLineShade = 0.18f;

    const int Channels = 4;

    /// <summary>The layers over one another.</summary>
    public static Baked Stack(QuadLayer[] layers, int side, BakeScratch scratch)
    {
        using SKBitmap bitmap = scratch.Colors(side);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            foreach (QuadLayer layer in layers)
                Stretch(canvas, layer, side, isAtlas: true);
        }
        (SKRectI area, SKRectI[] parts) = Shown(bitmap);
        return new(Bands(bitmap, null, area, parts), side, area);
    }

    /// <summary>The picture within the mask, with a dark line along the cut and the overlay's layers over it.</summary>
    /// <param name="alsoWithoutLine">Also makes the picture without the line and without the overlay, which fades with it.</param>
    public static Baked Cut(QuadLayer picture, QuadLayer mask, int side, bool alsoWithoutLine, BakeScratch scratch,
        QuadLayer[]? overlay = null, float overlayOpacity = 1)
    {
        using SKBitmap colors = scratch.Colors(side), coverage = scratch.Coverage(side);
        // Unless the colours are needed again for the picture without the line, the picture with it takes their place.
        using SKBitmap? apart = alsoWithoutLine ? scratch.Result(side) : null;
        SKBitmap withLine = apart ?? colors;
        Resample(colors, picture, isAtlas: false);
        ResampleCoverage(coverage, mask);
        Combine(colors.GetPixelSpan(), coverage.GetPixelSpan(), withLine.GetPixelSpan(), side, CutLineShade);
        if (overlay is not null)
            Cover(withLine, overlay, side, overlayOpacity);

        // The overlay only adds to what the mask shows, so the picture without it shows no more.
        (SKRectI area, SKRectI[] parts) = Shown(withLine);
        // The colours are not needed again, so the picture without the line takes their place.
        if (alsoWithoutLine)
            Combine(colors.GetPixelSpan(), coverage.GetPixelSpan(), colors.GetPixelSpan(), side, shade: 0);
        return new(Bands(withLine, alsoWithoutLine ? colors : null, area, parts), side, area);
    }

    static BakedBand[] Bands(SKBitmap picture, SKBitmap? withoutLine, SKRectI area, SKRectI[] parts)
    {
        var bands = new BakedBand[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            SKRectI part = parts[i], held = SKRectI.Intersect(SKRectI.Inflate(part, 1, 1), SKRectI.Create(area.Size));
            SKRectI inBitmap = held, source = part;
            inBitmap.Offset(area.Location);
            source.Offset(-held.Left, -held.Top);
            bands[i] = new(part, CopyOf(picture, inBitmap), withoutLine is null ? null : CopyOf(withoutLine, inBitmap), source);
        }
        return bands;
    }

    /// <summary>
    /// Where the pixels that are not clear lie: a box around them, and up to three bands of rows within it, each as narrow as
    /// its rows allow. Each keeps a clear pixel around what it shows, as smoothing reaches one pixel further.
    /// </summary>
    static (SKRectI Area, SKRectI[] Parts) Shown(SKBitmap bitmap)
    {
        int height = bitmap.Height;
        var spans = new (int First, int End)[height];
        FindSpans(bitmap, spans);
        int top = Array.FindIndex(spans, span => span.First < span.End), bottom = Array.FindLastIndex(spans, span => span.First < span.End) + 1;
        if (top < 0)
            return (SKRectI.Create(1, 1), [SKRectI.Create(1, 1)]);
        (int upper, int lower) = Splits(spans, top, bottom);
        int left = spans[top..bottom].Min(span => span.First), right = spans[top..bottom].Max(span => span.End);
        var area = new SKRectI(left, top, right, bottom);
        SKRectI[] parts = [.. new[] { (top, upper), (upper, lower), (lower, bottom) }.Where(band => band.Item1 < band.Item2)
            .Select(band => Band(spans, band.Item1, band.Item2, area))];
        return (area, parts);
    }

    /// <summary>For each row, the columns from the first to after the last that show, or may show through smoothing.</summary>
    static void FindSpans(SKBitmap bitmap, (int First, int End)[] spans)
    {
        const int Alpha = 3;
        ReadOnlySpan<byte> pixels = bitmap.GetPixelSpan();
        int width = bitmap.Width, height = bitmap.Height, rowBytes = bitmap.RowBytes;
        var own = new (int First, int End)[height];
        for (int y = 0; y < height; y++)
        {
            ReadOnlySpan<byte> row = pixels.Slice(y * rowBytes, width * Channels);
            int first = 0, end = width;
            while (first < width && row[first * Channels + Alpha] == 0)
                first++;
            while (end > first && row[(end - 1) * Channels + Alpha] == 0)
                end--;
            own[y] = first < end ? (first, end) : (width, 0);
        }
        for (int y = 0; y < height; y++)
        {
            (int first, int end) = own[y];
            for (int near = Math.Max(y - 1, 0); near <= Math.Min(y + 1, height - 1); near++)
                (first, end) = (Math.Min(first, own[near].First), Math.Max(end, own[near].End));
            spans[y] = first < end ? (Math.Max(first - 1, 0), Math.Min(end + 1, width)) : (width, 0);
        }
    }

    /// <summary>The rows at which the upper band ends and the lower one begins, so that the bands cover the fewest pixels.</summary>
    static (int Upper, int Lower) Splits((int First, int End)[] spans, int top, int bottom)
    {
        // Another band costs about as much to draw as this many pixels.
        const int PixelsPerBand = 1000;
        int rows = bottom - top;
        var upperCost = new int[rows + 1];
        var lowerCost = new int[rows + 1];
        int first = int.MaxValue, end = 0;
        for (int i = 1; i <= rows; i++)
        {
            (first, end) = (Math.Min(first, spans[top + i - 1].First), Math.Max(end, spans[top + i - 1].End));
            upperCost[i] = Math.Max(end - first, 0) * i + PixelsPerBand;
        }
        (first, end) = (int.MaxValue, 0);
        for (int i = rows - 1; i >= 0; i--)
        {
            (first, end) = (Math.Min(first, spans[top + i].First), Math.Max(end, spans[top + i].End));
            lowerCost[i] = Math.Max(end - first, 0) * (rows - i) + PixelsPerBand;
        }
        (int Cost, int Upper, int Lower) best = (int.MaxValue, 0, 0);
        for (int upper = 0; upper <= rows; upper++)
        {
            (first, end) = (int.MaxValue, 0);
            for (int lower = upper; lower <= rows; lower++)
            {
                if (lower > upper)
                    (first, end) = (Math.Min(first, spans[top + lower - 1].First), Math.Max(end, spans[top + lower - 1].End));
                int middle = lower > upper ? Math.Max(end - first, 0) * (lower - upper) + PixelsPerBand : 0;
                int cost = upperCost[upper] + middle + lowerCost[lower];
                if (cost < best.Cost)
                    best = (cost, upper, lower);
            }
        }
        return (top + best.Upper, top + best.Lower);
    }

    /// <summary>A band of rows, as narrow as they allow, counted from the area's corner.</summary>
    static SKRectI Band((int First, int End)[] spans, int top, int bottom, SKRectI area)
    {
        int first = int.MaxValue, end = 0;
        for (int y = top; y < bottom; y++)
            (first, end) = (Math.Min(first, spans[y].First), Math.Max(end, spans[y].End));
        return new SKRectI(first - area.Left, top - area.Top, end - area.Left, bottom - area.Top);
    }

    // A copy of a pixmap keeps its rows as long as they were, and a band's rows would take as much memory as the whole square's.
    static SKImage CopyOf(SKBitmap bitmap, SKRectI area) => ImagePyramid.Build(bitmap.Info.WithSize(area.Width, area.Height), copy =>
    {
        using SKPixmap whole = bitmap.PeekPixels(), part = whole.ExtractSubset(area)!, target = copy.PeekPixels();
        part.ReadPixels(target);
    });

    static void Cover(SKBitmap bitmap, QuadLayer[] layers, int side, float opacity)
    {
        using var canvas = new SKCanvas(bitmap);
        using var fade = new SKPaint { Color = SKColors.White.WithAlpha((byte)MathF.Round(Math.Clamp(opacity, 0, 1) * byte.MaxValue)) };
        canvas.SaveLayer(fade);
        foreach (QuadLayer layer in layers)
            Stretch(canvas, layer, side, isAtlas: true, onlyWhereShown: true);
        canvas.Restore();
    }

    /// <summary>Fills every pixel of the bitmap, whatever it held.</summary>
    static void Resample(SKBitmap bitmap, QuadLayer layer, bool isAtlas)
    {
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Stretch(canvas, layer, bitmap.Width, isAtlas);
    }

    /// <summary>Fills every pixel of the bitmap, whatever it held.</summary>
    static void ResampleCoverage(SKBitmap bitmap, QuadLayer mask)
    {
        if (Place(mask, bitmap.Width, isAtlas: true) is not ({ ColorType: SKColorType.Alpha8 } level, _, var canvasToImage))
        {
            Resample(bitmap, mask, isAtlas: true);
            return;
        }
        using SKPixmap source = level.PeekPixels(), target = bitmap.PeekPixels();
        MaskSampler.Sample(source, canvasToImage, target);
    }

    /// <summary>Covers the canvas with the layer's part of its texture, whose outermost pixels go on beyond its edges.</summary>
    /// <param name="onlyWhereShown">Leaves out what is clear: a relief shows along one edge, and drawing the rest costs as much.</param>
    static void Stretch(SKCanvas canvas, QuadLayer layer, int side, bool isAtlas, bool onlyWhereShown = false)
    {
        if (Place(layer, side, isAtlas) is not (var image, var pixels, var canvasToImage)
            || !Matrix3x2.Invert(canvasToImage, out Matrix3x2 imageToCanvas))
            return;
        using SKShader shader =
            image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, ImagePyramid.Smooth, imageToCanvas.ToSkia());
        using var paint = new SKPaint { Shader = shader };
        canvas.Save();
        if (!onlyWhereShown || ClipToShown(canvas, pixels, image, imageToCanvas))
            canvas.DrawPaint(paint);
        canvas.Restore();
    }

    /// <summary>The copy of the layer's part of its texture that suits a canvas of that side, and where the canvas lies on it.</summary>
    static (SKImage Image, ImagePyramid Pixels, Matrix3x2 CanvasToImage)? Place(QuadLayer layer, int side, bool isAtlas)
    {
        if (layer is not ({ } texture, var uv))
            return null;
        var whole = new Rect(Vector2.Zero, texture.Size);
        Rect area = isAtlas ? Rect.Between(uv.BottomLeft * texture.Size, uv.TopRight * texture.Size).Intersection(whole) : whole;
        if (texture.Pixels(area) is not { } pixels)
            return null;
        Vector2 across = uv.Across * texture.Size / side, down = -uv.Up * texture.Size / side;
        SKImage image = pixels.AtScale(1 / MathF.Min(across.Length(), down.Length()));

        Vector2 origin = uv.TopLeft * texture.Size - new Vector2(area.X, area.Max.Y);
        Matrix3x2 canvasToImage = new Matrix3x2(across.X, across.Y, down.X, down.Y, origin.X, origin.Y)
            * Matrix3x2.CreateScale(image.Width / area.Width, -image.Height / area.Height);
        return (image, pixels, canvasToImage);
    }

    /// <returns>Whether anything shows.</returns>
    static bool ClipToShown(SKCanvas canvas, ImagePyramid pixels, SKImage level, Matrix3x2 imageToCanvas)
    {
        // The clamped edge goes on without end, and smoothing reaches a pixel further.
        const float Endless = 1e6f, Reach = 1;
        SKRectI shown = pixels.Coverage.ShownBounds;
        if (shown.IsEmpty)
            return false;
        Vector2 full = pixels.Size, scale = new Vector2(level.Width, level.Height) / full;
        var area = new SKRect(
            shown.Left == 0 ? -Endless : shown.Left * scale.X - Reach,
            shown.Top == 0 ? -Endless : shown.Top * scale.Y - Reach,
            shown.Right == (int)full.X ? Endless : shown.Right * scale.X + Reach,
            shown.Bottom == (int)full.Y ? Endless : shown.Bottom * scale.Y + Reach);
        canvas.ClipRect(imageToCanvas.ToSkia().MapRect(area));
        return true;
    }

    static void Combine(ReadOnlySpan<byte> colors, ReadOnlySpan<byte> coverage, Span<byte> result, int side, float shade)
    {
        const float Full = byte.MaxValue;
        colors.CopyTo(result);
        for (int y = 0, i = 0; y < side; y++)
        {
            int up = y > 0 ? side : 0, down = y < side - 1 ? side : 0;
            for (int x = 0; x < side; x++, i++)
            {
                if (coverage[i] == byte.MaxValue)
                    continue;
                int around = coverage[x > 0 ? i - 1 : i] + coverage[x < side - 1 ? i + 1 : i] + coverage[i - up] + coverage[i + down];
                // Most of what lies outside the cut is far from it.
                if (coverage[i] + around == 0)
                {
                    result.Slice(i * Channels, Channels).Clear();
                    continue;
                }
                float alpha = MathF.Min(1, (coverage[i] + Spread * around) / Full);
                float light = alpha * (1 - shade * (1 - coverage[i] / Full));
                Span<byte> pixel = result.Slice(i * Channels, Channels);
                for (int channel = 0; channel < Channels; channel++)
                    pixel[channel] = (byte)(pixel[channel] * (channel == Channels - 1 ? alpha : light));
            }
        }
    }
}
