using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

public sealed partial class Painter
{
    // Smaller pictures cost little to draw either way.
    const int FewestFittedPixels = 2048;

    // A popup's panel, over a third of the view, is drawn again in each frame of a glow that turns on the screen beneath. Larger
    // pictures are seldom drawn whole, and their copies would hold much memory: a table's picture at a deep zoom, say.
    const int MostFittedShareOfView = 2;

    /// <summary>The size of the whole view in pixels.</summary>
    internal int ViewPixels { get; set; }

    // Copies that nothing draws any more are let go of, but not between two turns of a row of cards, five seconds apart, while a
    // glow on one of them draws every frame.
    const int FramesUnusedBeforeDrop = 300;

    readonly HashSet<FittedCopies> holdingCopies = [];
    int framesSinceDrop;

    /// <summary>Counts the frames drawn, by any renderer.</summary>
    internal int Frame { get; set; }

    /// <summary>Now and then, lets go of copies that have not been drawn for a while.</summary>
    internal void DropUnusedCopies()
    {
        if (++framesSinceDrop < FramesUnusedBeforeDrop)
            return;
        framesSinceDrop = 0;
        holdingCopies.RemoveWhere(copies => !copies.DropUnusedSince(Frame - FramesUnusedBeforeDrop));
    }

    /// <summary>
    /// Draws a picture that is upright, mirrored or upside down over whole pixels, and from a copy at that size and so turned once it
    /// has been drawn at it in a few frames: copying pixels costs a fraction of scaling them, and a card that slides, or a cover over
    /// a glow, is drawn in every frame. It is placed on whole pixels with or without the copy, so that what is drawn anew always
    /// meets what was drawn before.
    /// </summary>
    /// <param name="sliced">The sprite whose slices are drawn, if it is drawn sliced.</param>
    /// <returns>Whether it was drawn; otherwise it is drawn as usual.</returns>
    bool TryDrawFitted(ImagePyramid pixels, SKImage level, Rect area, Sprite? sliced = null, float unit = 0)
    {
        if (Canvas.Context is not null || Backdrop is not null || level.IsAlphaOnly)
            return false;
        SKMatrix toDevice = Canvas.TotalMatrix;
        if (toDevice is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 } || toDevice.ScaleX == 0 || toDevice.ScaleY == 0)
            return false;
        var mirror = new SKPoint(MathF.Sign(toDevice.ScaleX), MathF.Sign(toDevice.ScaleY));
        bool isMirrored = mirror != new SKPoint(1, 1);
        // Taken from the scale alone, so that a picture that slides keeps one size whatever its position.
        var size = new SKSizeI((int)MathF.Round(area.Width * MathF.Abs(toDevice.ScaleX)),
            (int)MathF.Round(area.Height * MathF.Abs(toDevice.ScaleY)));
        long count = (long)size.Width * size.Height;
        if (count < FewestFittedPixels || count * MostFittedShareOfView > ViewPixels)
            return false;

        SKRect target = area.Flipped(), place = toDevice.MapRect(target);
        // Halves round up, and not to even: a picture must land on the same pixels when it is drawn into a layer that lies elsewhere.
        var at = new SKPoint(MathF.Floor(place.Left + 0.5f), MathF.Floor(place.Top + 0.5f));
        SKImage? copy = null;
        if (sliced is null && !isMirrored && size == new SKSizeI(level.Width, level.Height))
        {
            copy = level;
        }
        else
        {
            FittedCopies.Key key = sliced is null ? new(size, Mirror: mirror) : new(size, area.Size, unit, mirror);
            copy = pixels.Fitted.Find(key, Frame, out bool isWanted);
            if (isWanted)
            {
                copy = sliced is null ? ImagePyramid.Resized(level, size, mirror, pixels.Coverage.IsOpaque)
                    : SlicedCopy(sliced, pixels, level, area, unit, size, mirror);
                pixels.Fitted.Keep(key, copy);
                holdingCopies.Add(pixels.Fitted);
            }
        }

        Canvas.Save();
        if (copy is not null || sliced is null)
        {
            Tinted(level).IsAntialias = false;
            Canvas.ResetMatrix();
            if (copy is not null && sliced is not null && pixels.Coverage.IsClearWithin(sliced.Borders))
            {
                DrawHollow(copy, at, Mirrored(ClearMiddle(sliced.Borders, unit, area, size), size, mirror));
            }
            else if (copy is not null)
            {
                Canvas.DrawImage(copy, at.X, at.Y, SKSamplingOptions.Default, paint);
            }
            else
            {
                Canvas.Scale(mirror.X, mirror.Y, at.X + size.Width / 2f, at.Y + size.Height / 2f);
                Canvas.DrawImage(level, SKRect.Create(at, size), ImagePyramid.Smooth, paint);
            }
        }
        else
        {
            Canvas.SetMatrix(Mirroring(mirror, at, size).PreConcat(Fitting(target, size, at)));
            DrawSlices(sliced, pixels, level, area, unit);
        }
        Canvas.Restore();
        return true;
    }

    /// <summary>Draws a copy of a frame around its clear middle, which would cost as much to read through as the frame itself.</summary>
    /// <param name="middle">In the copy's pixels.</param>
    void DrawHollow(SKImage copy, SKPoint at, SKRectI middle)
    {
        if (middle.IsEmpty)
        {
            Canvas.DrawImage(copy, at.X, at.Y, SKSamplingOptions.Default, paint);
            return;
        }
        middle.Offset((int)at.X, (int)at.Y);
        var whole = SKRectI.Create((int)at.X, (int)at.Y, copy.Width, copy.Height);
        ReadOnlySpan<SKRectI> bands =
        [
            new(whole.Left, whole.Top, whole.Right, middle.Top),
            new(whole.Left, middle.Top, middle.Left, middle.Bottom),
            new(middle.Right, middle.Top, whole.Right, middle.Bottom),
            new(whole.Left, middle.Bottom, whole.Right, whole.Bottom),
        ];
        foreach (SKRectI band in bands)
        {
            Canvas.Save();
            Canvas.ClipRect(band);
            Canvas.DrawImage(copy, at.X, at.Y, SKSamplingOptions.Default, paint);
            Canvas.Restore();
        }
    }

    /// <summary>What stays clear of a hollow sprite's copy, in its pixels: inside the borders, less what smoothing spreads.</summary>
    static SKRectI ClearMiddle(Borders borders, float unit, Rect area, SKSizeI size)
    {
        // A smaller copy of the picture, which the slices may come from, spreads each pixel a little further.
        const int SpreadPixels = 3;
        var perUnit = new Vector2(size.Width / area.Width, size.Height / area.Height) * unit;
        var middle = new SKRectI(
            (int)MathF.Ceiling(borders.Left * perUnit.X) + SpreadPixels, (int)MathF.Ceiling(borders.Top * perUnit.Y) + SpreadPixels,
            size.Width - (int)MathF.Ceiling(borders.Right * perUnit.X) - SpreadPixels,
            size.Height - (int)MathF.Ceiling(borders.Bottom * perUnit.Y) - SpreadPixels);
        return middle.Width > 0 && middle.Height > 0 ? middle : SKRectI.Empty;
    }

    /// <summary>The slices drawn as <see cref="TryDrawFitted"/> draws them without a copy, untinted, so that the copy serves any tint.</summary>
    SKImage SlicedCopy(Sprite sprite, ImagePyramid pixels, SKImage level, Rect area, float unit, SKSizeI size, SKPoint mirror) =>
        ImagePyramid.Build(new(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul), bitmap =>
        {
            (SKCanvas canvas, Color color, SKBlendMode mode) = (Canvas, Color, blend);
            using var copy = new SKCanvas(bitmap);
            copy.Clear();
            copy.SetMatrix(Mirroring(mirror, SKPoint.Empty, size).PreConcat(Fitting(area.Flipped(), size, SKPoint.Empty)));
            (Canvas, Color, blend) = (copy, Color.White, SKBlendMode.SrcOver);
            try
            {
                DrawSlices(sprite, pixels, level, area, unit);
            }
            finally
            {
                (Canvas, Color, blend) = (canvas, color, mode);
            }
        });

    /// <summary>Turns pixels at a place over, along the axes that <paramref name="mirror"/> gives as -1.</summary>
    static SKMatrix Mirroring(SKPoint mirror, SKPoint at, SKSizeI size) =>
        SKMatrix.CreateScale(mirror.X, mirror.Y, at.X + size.Width / 2f, at.Y + size.Height / 2f);

    /// <summary>Some of a copy's pixels, where they lie once it is turned over.</summary>
    static SKRectI Mirrored(SKRectI pixels, SKSizeI size, SKPoint mirror)
    {
        if (pixels.IsEmpty)
            return pixels;
        (int left, int right) = mirror.X < 0 ? (size.Width - pixels.Right, size.Width - pixels.Left) : (pixels.Left, pixels.Right);
        (int top, int bottom) = mirror.Y < 0 ? (size.Height - pixels.Bottom, size.Height - pixels.Top) : (pixels.Top, pixels.Bottom);
        return new(left, top, right, bottom);
    }

    /// <summary>Maps a local rectangle onto whole pixels.</summary>
    static SKMatrix Fitting(SKRect local, SKSizeI size, SKPoint at) =>
        SKMatrix.CreateScaleTranslation(size.Width / local.Width, size.Height / local.Height,
            at.X - local.Left * size.Width / local.Width, at.Y - local.Top * size.Height / local.Height);
}
