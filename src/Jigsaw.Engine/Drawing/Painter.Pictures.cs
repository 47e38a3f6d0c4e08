using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

public sealed partial class Painter
{
    /// <summary>Set while the picture that hides all behind it is drawn.</summary>
    internal BackdropCache? Backdrop { get; set; }

    /// <param name="pixels">The copies that the image is one of, which know whether it is opaque.</param>
    internal void DrawImage(SKImage image, Rect area, ImagePyramid? pixels = null)
    {
        if (Backdrop?.TryDraw(Canvas, image, area.Flipped(), Tinted(image), pixels?.Coverage.IsOpaque ?? false) != true)
            Canvas.DrawImage(image, area.Flipped(), ImagePyramid.Smooth, Tinted(image));
    }

    /// <summary>Draws a part of a picture whose outline is already smooth, with an amount of white added to it.</summary>
    /// <param name="part">In the picture's pixels. Smoothing blends in the pixels around it as if the whole were drawn.</param>
    internal void DrawBaked(SKImage image, SKRectI part, Rect area, float opacity, float brightness = 0)
    {
        Tinted(image).IsAntialias = false;
        paint.Color = Color.WithAlpha(Color.A * opacity).ToSkia();
        if ((int)(brightness * byte.MaxValue) is not 0 and int step)
            paint.ColorFilter = Cached(brightenings, step, static step => Brightening(step / (float)byte.MaxValue));
        Canvas.DrawImage(image, part, area.Flipped(), ImagePyramid.Smooth, paint);
    }

    /// <summary>Draws the part of a texture that is given in shares of its size.</summary>
    internal void DrawTexture(Texture texture, Rect area, Rect part)
    {
        const float Slack = 0.001f;
        if (texture.Pixels() is not { } pixels || part.Width == 0 || part.Height == 0)
            return;
        Vector2 wholeSize = area.Size / part.Size;
        if (part.IsEmpty || part.X < -Slack || part.Y < -Slack || part.Max.X > 1 + Slack || part.Max.Y > 1 + Slack)
        {
            DrawRepeating(pixels, area, new(area.Min - part.Min * wholeSize, wholeSize));
            return;
        }
        SKImage image = Level(pixels, wholeSize);
        SKRect source = part.Transformed(new(image.Width, 0, 0, -image.Height, 0, image.Height)).ToSkia();
        Canvas.DrawImage(image, source, area.Flipped(), ImagePyramid.Smooth, Tinted(image));
    }

    /// <summary>Covers an area with copies of a picture, of which one lies at <paramref name="tile"/>.</summary>
    internal void DrawRepeating(ImagePyramid? pixels, Rect area, Rect tile)
    {
        if (pixels is null || tile.Width == 0 || tile.Height == 0)
            return;
        SKImage image = Level(pixels, tile.Size);
        Tinted(image).Shader = pixels.Pattern(image);
        var pattern = new BackdropCache.Pattern(image, tile.Min, tile.Size / new Vector2(image.Width, image.Height), paint.Color,
            paint.ColorFilter);
        if (Backdrop?.TryDraw(Canvas, pattern, area, paint) != true)
            FillWithShader(Canvas, paint, area, pattern.Origin, pattern.Scale);
    }

    /// <summary>Covers an area with a shader, which is moved to <paramref name="origin"/> and scaled.</summary>
    internal void Fill(Rect area, SKShader shader, Vector2 origin, Vector2 scale)
    {
        Solid(Color).Shader = shader;
        FillWithShader(Canvas, paint, area, origin, scale);
    }

    internal void DrawSliced(Sprite sprite, Rect area, float borderScale)
    {
        if (sprite.Pixels is not { } pixels || area.IsEmpty)
            return;
        float unit = sprite.BorderUnit(area, borderScale);
        SKImage image = SlicedLevel(sprite, pixels, area, unit);
        if (!TryDrawFitted(pixels, image, area, sprite, unit))
            DrawSlices(sprite, pixels, image, area, unit);
    }

    SKImage SlicedLevel(Sprite sprite, ImagePyramid pixels, Rect area, float unit)
    {
        (float left, float bottom, float right, float top) = sprite.Borders;
        Vector2 wholeSize = pixels.Size * unit;
        return Level(pixels, new(left + right > 0 ? wholeSize.X : area.Width, top + bottom > 0 ? wholeSize.Y : area.Height));
    }

    void DrawSlices(Sprite sprite, ImagePyramid pixels, SKImage image, Rect area, float unit)
    {
        (float left, float bottom, float right, float top) = sprite.Borders;
        Vector2 level = new Vector2(image.Width, image.Height) / pixels.Size;
        SKRect target = area.Flipped();

        ReadOnlySpan<float> fromX = [0, left * level.X, image.Width - right * level.X, image.Width];
        ReadOnlySpan<float> fromY = [0, top * level.Y, image.Height - bottom * level.Y, image.Height];
        ReadOnlySpan<float> toX = [target.Left, target.Left + left * unit, target.Right - right * unit, target.Right];
        ReadOnlySpan<float> toY = [target.Top, target.Top + top * unit, target.Bottom - bottom * unit, target.Bottom];
        // Smoothed edges would show as lines between the slices.
        Tinted(image).IsAntialias = false;
        bool isHollow = pixels.Coverage.IsClearWithin(sprite.Borders);
        // A plain middle is filled: stretching pixels that are all alike costs as much as any picture of that size.
        SKColor? plain = isHollow ? null : pixels.Coverage.PlainWithin(sprite.Borders);
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                // Borders may meet in the middle, and the line at which they do is then what stretches.
                const float Sliver = 0.01f;
                var source = new SKRect(fromX[x], fromY[y],
                    MathF.Max(fromX[x + 1], fromX[x] + Sliver), MathF.Max(fromY[y + 1], fromY[y] + Sliver));
                bool isMiddle = x == 1 && y == 1;
                if (toX[x + 1] > toX[x] && toY[y + 1] > toY[y] && !(isMiddle && (isHollow || plain is not null)))
                    Canvas.DrawImage(image, source, new(toX[x], toY[y], toX[x + 1], toY[y + 1]), ImagePyramid.Smooth, paint);
            }
        }
        if (plain is { } color && toX[2] > toX[1] && toY[2] > toY[1])
        {
            Solid(Color * color.ToColor()).IsAntialias = false;
            Canvas.DrawRect(new(toX[1], toY[1], toX[2], toY[2]), paint);
        }
    }

    // Moving the canvas rather than the shader lets one shader serve every frame.
    internal static void FillWithShader(SKCanvas canvas, SKPaint paint, Rect area, Vector2 origin, Vector2 scale)
    {
        canvas.Save();
        canvas.Translate(origin.X, -origin.Y);
        canvas.Scale(scale.X, scale.Y);
        canvas.DrawRect(Rect.Between((area.Min - origin) / scale, (area.Max - origin) / scale).Flipped(), paint);
        canvas.Restore();
    }

    SKImage Level(ImagePyramid pixels, Vector2 drawnSize)
    {
        Vector2 scale = Vector2.Abs(drawnSize) * Density / pixels.Size;
        return pixels.AtScale(MathF.Max(scale.X, scale.Y));
    }

    static SKColorFilter Brightening(float amount) =>
        SKColorFilter.CreateColorMatrix([1, 0, 0, 0, amount, 0, 1, 0, 0, amount, 0, 0, 1, 0, amount, 0, 0, 0, 1, 0]);
}
