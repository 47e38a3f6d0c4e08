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
    public static Baked Stack(QuadLayer[] layers, int side)
    {
        using var bitmap = new SKBitmap(ColorFormat(side));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            foreach (QuadLayer layer in layers)
                Stretch(canvas, layer, side, isAtlas: true);
        }
        SKRectI area = ShownArea(bitmap);
        return new(CopyOf(bitmap, area), null, side, area);
    }

    /// <summary>The picture within the mask, with a dark line along the cut and the overlay's layers over it.</summary>
    /// <param name="alsoWithoutLine">Also makes the picture without the line and without the overlay, which fades with it.</param>
    public static Baked Cut(QuadLayer picture, QuadLayer mask, int side, bool alsoWithoutLine, QuadLayer[]? overlay = null,
        float overlayOpacity = 1)
    {
        using SKBitmap colors = Resample(picture, ColorFormat(side), isAtlas: false);
        using SKBitmap coverage = ResampleCoverage(mask, side);
        using SKBitmap withLine = CutOut(CutLineShade, overlay);
        using SKBitmap? withoutLine = alsoWithoutLine ? CutOut(0, overlay: null) : null;

        // The overlay only adds to what the mask shows, so the picture without it shows no more.
        SKRectI area = ShownArea(withLine);
        return new(CopyOf(withLine, area), withoutLine is null ? null : CopyOf(withoutLine, area), side, area);

        SKBitmap CutOut(float shade, QuadLayer[]? overlay)
        {
            var result = new SKBitmap(ColorFormat(side));
            Combine(colors.GetPixelSpan(), coverage.GetPixelSpan(), result.GetPixelSpan(), side, shade);
            if (overlay is not null)
                Cover(result, overlay, side, overlayOpacity);
            return result;
        }
    }

    /// <summary>The pixels that are not clear, and a clear one around them so that smoothing at the edge blends as before.</summary>
    static SKRectI ShownArea(SKBitmap bitmap)
    {
        const int Alpha = 3, Margin = 1;
        ReadOnlySpan<byte> pixels = bitmap.GetPixelSpan();
        int width = bitmap.Width, height = bitmap.Height, rowBytes = bitmap.RowBytes;
        int left = width, top = height, right = 0, bottom = 0;
        for (int y = 0; y < height; y++)
        {
            ReadOnlySpan<byte> row = pixels.Slice(y * rowBytes, width * Channels);
            int first = 0, last = width - 1;
            while (first < width && row[first * Channels + Alpha] == 0)
                first++;
            if (first == width)
                continue;
            while (row[last * Channels + Alpha] == 0)
                last--;
            (left, right, top, bottom) = (Math.Min(left, first), Math.Max(right, last + 1), Math.Min(top, y), y + 1);
        }
        if (left >= right)
            return SKRectI.Create(1, 1);
        return SKRectI.Intersect(new(left - Margin, top - Margin, right + Margin, bottom + Margin), SKRectI.Create(width, height));
    }

    static SKImage CopyOf(SKBitmap bitmap, SKRectI area)
    {
        using SKPixmap whole = bitmap.PeekPixels(), part = whole.ExtractSubset(area)!;
        return SKImage.FromPixelCopy(part);
    }

    static void Cover(SKBitmap bitmap, QuadLayer[] layers, int side, float opacity)
    {
        using var canvas = new SKCanvas(bitmap);
        using var fade = new SKPaint { Color = SKColors.White.WithAlpha((byte)MathF.Round(Math.Clamp(opacity, 0, 1) * byte.MaxValue)) };
        canvas.SaveLayer(fade);
        foreach (QuadLayer layer in layers)
            Stretch(canvas, layer, side, isAtlas: true, onlyWhereShown: true);
        canvas.Restore();
    }

    static SKImageInfo ColorFormat(int side) => new(side, side, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    static SKBitmap Resample(QuadLayer layer, SKImageInfo format, bool isAtlas)
    {
        var bitmap = new SKBitmap(format);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Stretch(canvas, layer, format.Width, isAtlas);
        return bitmap;
    }

    static SKBitmap ResampleCoverage(QuadLayer mask, int side)
    {
        var format = new SKImageInfo(side, side, SKColorType.Alpha8);
        if (Place(mask, side, isAtlas: true) is not ({ ColorType: SKColorType.Alpha8 } level, _, var canvasToImage))
            return Resample(mask, format, isAtlas: true);
        var bitmap = new SKBitmap(format);
        using SKPixmap source = level.PeekPixels(), target = bitmap.PeekPixels();
        MaskSampler.Sample(source, canvasToImage, target);
        return bitmap;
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
                float alpha = MathF.Min(1, (coverage[i] + Spread * around) / Full);
                float light = alpha * (1 - shade * (1 - coverage[i] / Full));
                Span<byte> pixel = result.Slice(i * Channels, Channels);
                for (int channel = 0; channel < Channels; channel++)
                    pixel[channel] = (byte)(pixel[channel] * (channel == Channels - 1 ? alpha : light));
            }
        }
    }
}
