using SkiaSharp;

namespace Jigsaw.Builder.Pictures.Kit;

/// <summary>One picture in the making: its canvas, its dice and the strokes that everything is painted with.</summary>
sealed class Easel(SKCanvas canvas, Dice dice) : IDisposable
{
    public const int Width = 2048, Height = 1536;

    readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    public SKCanvas Canvas => canvas;

    public Dice Dice => dice;

    /// <summary>Until disposed, draws with the origin at a point, scaled, turned and perhaps mirrored.</summary>
    public Scope At(float x, float y, float scale = 1, float degrees = 0, bool mirror = false)
    {
        var scope = new Scope(canvas, canvas.Save());
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(mirror ? -scale : scale, scale);
        return scope;
    }

    /// <summary>Until disposed, draws only inside the shape.</summary>
    public Scope Inside(SKPath shape)
    {
        var scope = new Scope(canvas, canvas.Save());
        canvas.ClipPath(shape, antialias: true);
        return scope;
    }

    public void Background(Ink ink) => Box(0, 0, Width, Height, ink);

    public void Fill(SKPath shape, Ink ink) => canvas.DrawPath(shape, Load(ink, shape.Bounds));

    public void Stroke(SKPath shape, Ink ink, float width) => canvas.DrawPath(shape, Load(ink, shape.Bounds, width));

    public void Polygon(Ink ink, params ReadOnlySpan<float> xy)
    {
        using var shape = Shape.Polygon(xy);
        Fill(shape, ink);
    }

    public void Box(float x, float y, float width, float height, Ink ink, float corner = 0)
    {
        var box = SKRect.Create(x, y, width, height).Standardized;
        canvas.DrawRoundRect(box, corner, corner, Load(ink, box));
    }

    public void Disc(float x, float y, float radius, Ink ink) => Oval(x, y, radius, radius, ink);

    public void Oval(float x, float y, float radiusX, float radiusY, Ink ink)
    {
        var box = new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY);
        canvas.DrawOval(box, Load(ink, box));
    }

    public void Ring(float x, float y, float radius, Colour colour, float width) =>
        canvas.DrawCircle(x, y, radius, Load(colour, default, width));

    public void Line(float x0, float y0, float x1, float y1, Colour colour, float width) =>
        canvas.DrawLine(x0, y0, x1, y1, Load(colour, default, width));

    /// <summary>One touch of the brush, centred on a point.</summary>
    public void Dab(float x, float y, float length, float width, float degrees, Colour colour)
    {
        var start = new Vector2(x, y) - Shape.Polar(degrees, length / 2);
        using var shape = Shape.Leaf(start.X, start.Y, length, width, degrees);
        Fill(shape, colour);
    }

    /// <summary>Covers a shape with translucent light and dark brush marks, so that no part of it is flat.</summary>
    public void Brush(SKPath shape, Colour colour, float length = 60, float degrees = 0, float contrast = 0.25f)
    {
        using var clip = Inside(shape);
        var box = SKRect.Intersect(shape.Bounds, canvas.LocalClipBounds);
        foreach (var at in dice.Scatter(box.Left, box.Top, box.Right, box.Bottom, length * 0.55f))
        {
            float size = length * dice.Range(0.6f, 1.4f);
            Dab(at.X, at.Y, size, size * 0.2f, degrees + dice.Spread(12), dice.Vary(colour, contrast).Alpha(0.55f));
        }
    }

    /// <summary>A soft shadow of the shape. Blurring is slow: use it for dozens of shapes, not thousands.</summary>
    public void Shadow(SKPath shape, float blur = 10, float offsetX = 6, float offsetY = 10, float strength = 0.35f)
    {
        using var offset = At(offsetX, offsetY);
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        paint.MaskFilter = filter;
        Fill(shape, Colour.Black.Dark(1).Alpha(strength));
        paint.MaskFilter = null;
    }

    /// <summary>Light that fades outwards from a point.</summary>
    public void Glow(float x, float y, float radius, Colour colour, float strength = 0.6f) =>
        Disc(x, y, radius, Ink.Radial(colour.Alpha(strength), colour.Alpha(strength * 0.35f), colour.Alpha(0)));

    public void Dispose() => paint.Dispose();

    SKPaint Load(Ink ink, SKRect bounds, float strokeWidth = 0)
    {
        using var shader = ink.Gradient?.Invoke(bounds);
        paint.Shader = shader;
        paint.Color = ink.Colour.Skia;
        paint.IsStroke = strokeWidth > 0;
        paint.StrokeWidth = strokeWidth;
        return paint;
    }

    /// <summary>Ends a transform or a clip.</summary>
    public readonly struct Scope(SKCanvas canvas, int depth) : IDisposable
    {
        public void Dispose() => canvas.RestoreToCount(depth);
    }
}
