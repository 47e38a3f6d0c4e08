using Jigsaw.Builder.Pictures.Kit;
using SkiaSharp;

namespace Jigsaw.Builder.Pictures.Motifs;

/// <summary>Strokes for hand-drawn figures: outlines in SVG notation, symmetry, modelling, fur and eyes.</summary>
static class Brushwork
{
    public static readonly Colour Shade = 0x161238, Soot = 0x1E1A24, Cream = 0xFFF6E4;

    public static void Fill(this Easel e, string outline, Ink ink)
    {
        using var shape = Shape.Svg(outline);
        e.Fill(shape, ink);
    }

    public static void Stroke(this Easel e, string outline, Ink ink, float width)
    {
        using var shape = Shape.Svg(outline);
        e.Stroke(shape, ink, width);
    }

    /// <summary>Fills a shape and draws a darker line round it.</summary>
    public static void Edged(this Easel e, SKPath shape, Colour colour, float width = 2, float depth = 0.15f)
    {
        e.Fill(shape, Ink.Lit(colour, depth));
        e.Stroke(shape, colour.Dark(0.45f), width);
    }

    public static void Edged(this Easel e, string outline, Colour colour, float width = 2) =>
        e.Edged(Shape.Svg(outline), colour, width);

    /// <summary>Draws once as it is and once mirrored about x = 0.</summary>
    public static void BothSides(this Easel e, Action draw)
    {
        draw();
        using var mirrored = e.At(0, 0, mirror: true);
        draw();
    }

    /// <summary>An outline together with its mirror image about x = 0.</summary>
    public static string Pair(string outline)
    {
        using var mirrored = Shape.Svg(outline);
        mirrored.Transform(SKMatrix.CreateScale(-1, 1));
        return outline + mirrored.ToSvgPathData();
    }

    /// <summary>Draws several times, turned evenly about the origin.</summary>
    public static void Around(this Easel e, int count, Action<int> draw, float degrees = 0)
    {
        for (int i = 0; i < count; i++)
        {
            using var turned = e.At(0, 0, 1, degrees + 360f * i / count);
            draw(i);
        }
    }

    /// <summary>Draws at even steps along a line, with x pointing along it. The step is told how far it has come, 0 to 1.</summary>
    public static void Along(this Easel e, SKPath line, float spacing, Action<float> draw)
    {
        using var measure = new SKPathMeasure(line);
        int steps = Math.Max(1, (int)(measure.Length / spacing));
        for (int i = 0; i < steps; i++)
        {
            float t = (i + 0.5f) / steps;
            measure.GetPositionAndTangent(t * measure.Length, out var at, out var tangent);
            using var placed = e.At(at.X, at.Y, 1, float.RadiansToDegrees(MathF.Atan2(tangent.Y, tangent.X)));
            draw(t);
        }
    }

    /// <summary>Draws all over a band of the picture, top first, each time at a random size and tilt.</summary>
    public static void Strew(this Easel e, float top, float bottom, float spacing, float scale, float tilt, Action<Vector2> draw)
    {
        foreach (var at in e.Dice.Scatter(-20, top, Easel.Width + 60, bottom, spacing))
        {
            using var placed = e.At(at.X, at.Y, scale * e.Dice.Range(0.75f, 1.25f), e.Dice.Spread(tilt), e.Dice.Chance(0.5f));
            draw(at);
        }
    }

    public static IEnumerable<Vector2> Over(this Dice dice, SKPath shape, float spacing) =>
        dice.Scatter(shape.Bounds.Left, shape.Bounds.Top, shape.Bounds.Right, shape.Bounds.Bottom, spacing)
            .Where(at => shape.Contains(at.X, at.Y));

    /// <summary>Points at even distances along a line.</summary>
    public static Vector2[] Spine(SKPath line, int steps = 40)
    {
        using var measure = new SKPathMeasure(line);
        return Shape.Trace(steps, t =>
        {
            var at = measure.GetPosition(t * measure.Length);
            return new(at.X, at.Y);
        });
    }

    /// <summary>A limb or branch along a line, from one width to another.</summary>
    public static SKPath Taper(SKPath line, float from, float to) => Shape.Ribbon(Spine(line), t => float.Lerp(from, to, t));

    /// <summary>A rounded body: its colour, its markings kept within the outline, then light from above.</summary>
    public static void Body(this Easel e, SKPath shape, Ink ink, Action? markings = null)
    {
        e.Fill(shape, ink);
        using (e.Inside(shape))
            markings?.Invoke();
        e.Fill(shape, Ink.Linear(0.4f, 0, 0.6f, 1, Cream.Alpha(0.25f), Cream.Alpha(0), Shade.Alpha(0.04f), Shade.Alpha(0.36f)));
        e.Stroke(shape, Shade.Alpha(0.4f), Math.Max(shape.Bounds.Width, shape.Bounds.Height) / 220);
    }

    public static void Body(this Easel e, string outline, Ink ink, Action? markings = null) =>
        e.Body(Shape.Svg(outline), ink, markings);

    public static void Speckle(this Easel e, SKPath shape, Colour colour, float spacing, float radius)
    {
        foreach (var at in e.Dice.Over(shape, spacing))
            e.Disc(at.X, at.Y, radius * e.Dice.Range(0.6f, 1.3f), colour);
    }

    /// <summary>Fur or down. Each hair grows away from the parting and takes the colour of the marking under its root.</summary>
    public static void Coat(
        this Easel e, string outline, Colour colour, Vector2 parting, float hair, params (string Outline, Colour Colour)[] marks)
    {
        using var shape = Shape.Svg(outline);
        var box = shape.Bounds;
        using var skin = new SKBitmap((int)box.Width + 1, (int)box.Height + 1);
        using (var canvas = new SKCanvas(skin))
        using (var flat = new Easel(canvas, e.Dice))
        {
            canvas.Translate(-box.Left, -box.Top);
            flat.Box(box.Left - 2, box.Top - 2, box.Width + 4, box.Height + 4, colour);
            PaintMarks(flat, marks);
            ShadeRim(canvas, shape);
        }
        e.Fill(shape, colour.Dark(0.1f));
        using (e.Inside(shape))
            PaintMarks(e, marks);
        foreach (var root in e.Dice.Over(shape, hair * 0.2f).OrderByDescending(at => Vector2.Distance(at, parting)))
        {
            var under = skin.GetPixel((int)(root.X - box.Left), (int)(root.Y - box.Top));
            var tone = new Colour(under.Red / 255f, under.Green / 255f, under.Blue / 255f).Tone(e.Dice.Range(-0.11f, 0.14f));
            float degrees = float.RadiansToDegrees(MathF.Atan2(root.Y - parting.Y, root.X - parting.X)) + e.Dice.Spread(13);
            e.Dab(root.X, root.Y, hair * e.Dice.Range(0.7f, 1.5f), hair * 0.17f, degrees, tone);
        }
    }

    public static void Eye(this Easel e, float x, float y, float radius, Colour iris, float pupil = 0.62f)
    {
        e.Disc(x, y, radius * 1.13f, Soot);
        e.Disc(x, y, radius, Ink.Down(iris.Dark(0.45f), iris, iris.Light(0.3f)));
        e.Oval(x, y, radius * pupil, radius * Math.Max(pupil, 0.72f), 0x0C0A10);
        e.Disc(x - radius * 0.3f, y - radius * 0.38f, radius * 0.24f, Colour.White);
    }

    /// <summary>Pushes everything painted so far into the distance.</summary>
    public static void Veil(this Easel e, Colour top, Colour bottom, float strength) =>
        e.Background(Ink.Down(top.Alpha(strength), bottom.Alpha(strength)));

    /// <summary>Shafts of light that fan out from above the picture.</summary>
    public static void Shafts(this Easel e, float sourceX, Colour colour, float strength)
    {
        for (int i = -4; i <= 4; i++)
        {
            float top = sourceX + i * 90 + e.Dice.Spread(30), width = e.Dice.Range(20, 60);
            float foot = Easel.Width / 2 + (top - sourceX) * 3;
            e.Polygon(Ink.Down(colour.Alpha(strength), colour.Alpha(0)), top, 0, top + width, 0, foot + width * 3,
                1350, foot, 1350);
        }
    }

    static void PaintMarks(Easel e, (string Outline, Colour Colour)[] marks)
    {
        foreach (var (outline, colour) in marks)
            e.Fill(outline, colour);
    }

    static void ShadeRim(SKCanvas canvas, SKPath shape)
    {
        float reach = Math.Min(shape.Bounds.Width, shape.Bounds.Height) * 0.09f;
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, reach);
        using var paint = new SKPaint { MaskFilter = blur, IsStroke = true, StrokeWidth = reach * 2 };
        paint.Color = Shade.Alpha(0.36f).Skia;
        canvas.Translate(-reach * 0.2f, -reach * 0.4f);
        canvas.DrawPath(shape, paint);
    }
}
