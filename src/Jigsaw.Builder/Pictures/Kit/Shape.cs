using SkiaSharp;

namespace Jigsaw.Builder.Pictures.Kit;

/// <summary>Outlines to fill, stroke and clip with. Angles are in degrees, clockwise from the right.</summary>
static class Shape
{
    /// <summary>An outline in SVG path notation.</summary>
    public static SKPath Svg(string data) => SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Bad outline: {data}");

    public static Vector2 Polar(float degrees, float radius) =>
        new Vector2(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees))) * radius;

    /// <summary>Points from x, y pairs.</summary>
    public static Vector2[] Points(params ReadOnlySpan<float> xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++)
            points[i] = new(xy[2 * i], xy[2 * i + 1]);
        return points;
    }

    /// <summary>A curve's points at even steps of its parameter, from 0 to 1.</summary>
    public static Vector2[] Trace(int steps, Func<float, Vector2> curve) =>
        [.. Enumerable.Range(0, steps + 1).Select(step => curve(step / (float)steps))];

    public static SKPath Box(float x, float y, float width, float height, float corner = 0) =>
        Build(path => path.AddRoundRect(SKRect.Create(x, y, width, height).Standardized, corner, corner));

    public static SKPath Oval(float x, float y, float radiusX, float radiusY) =>
        Build(path => path.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    /// <summary>A box with a semicircular top.</summary>
    public static SKPath Arch(float x, float y, float width, float height) => Build(path =>
    {
        path.MoveTo(x, y + height);
        path.ArcTo(SKRect.Create(x, y, width, width), 180, 180, false);
        path.LineTo(x + width, y + height);
        path.Close();
    });

    public static SKPath Polygon(params ReadOnlySpan<float> xy) => Polygon(Points(xy));

    public static SKPath Polygon(IEnumerable<Vector2> points, bool closed = true) =>
        Build(path => path.AddPoly(points.Select(ToSkia).ToArray(), closed));

    /// <summary>An open, smooth curve through the points.</summary>
    public static SKPath Curve(params ReadOnlySpan<float> xy) => Smooth(Points(xy), closed: false);

    /// <summary>A closed, smooth outline through the points.</summary>
    public static SKPath Smooth(params ReadOnlySpan<float> xy) => Smooth(Points(xy));

    public static SKPath Smooth(IReadOnlyList<Vector2> points, bool closed = true) => Build(path =>
    {
        int count = points.Count;
        Vector2 At(int i) => points[closed ? (i + count) % count : Math.Clamp(i, 0, count - 1)];
        path.MoveTo(ToSkia(points[0]));
        for (int i = 0; i < (closed ? count : count - 1); i++)
        {
            Vector2 leaving = At(i) + (At(i + 1) - At(i - 1)) / 6, arriving = At(i + 1) - (At(i + 2) - At(i)) / 6;
            path.CubicTo(ToSkia(leaving), ToSkia(arriving), ToSkia(At(i + 1)));
        }
        if (closed)
            path.Close();
    });

    /// <summary>An uneven oval, such as a pebble or a bush.</summary>
    public static SKPath Blob(Dice dice, float x, float y, float radiusX, float radiusY, float wobble = 0.15f, int lobes = 8) =>
        Smooth([.. Enumerable.Range(0, lobes).Select(i =>
            new Vector2(x, y) + Polar(360f * i / lobes, 1 + dice.Spread(wobble)) * new Vector2(radiusX, radiusY))]);

    public static SKPath Star(float x, float y, float outer, float inner, int points, float degrees = -90) =>
        Polygon(Enumerable.Range(0, points * 2).Select(i =>
            new Vector2(x, y) + Polar(degrees + 180f * i / points, i % 2 == 0 ? outer : inner)));

    /// <summary>A leaf, petal or feather that grows from a point, pointed at both ends.</summary>
    public static SKPath Leaf(float x, float y, float length, float width, float degrees) => Build(path =>
    {
        Vector2 root = new(x, y), along = Polar(degrees, length), across = Polar(degrees + 90, width);
        path.MoveTo(x, y);
        path.QuadTo(ToSkia(root + along * 0.45f + across), ToSkia(root + along));
        path.QuadTo(ToSkia(root + along * 0.45f - across), ToSkia(root));
        path.Close();
    });

    /// <summary>A band along a spine, such as a branch or a road, whose width is a function of the way along it (0 to 1).</summary>
    public static SKPath Ribbon(IReadOnlyList<Vector2> spine, Func<float, float> width)
    {
        int last = spine.Count - 1;
        var outline = new Vector2[spine.Count * 2];
        for (int i = 0; i <= last; i++)
        {
            var along = Vector2.Normalize(spine[Math.Min(i + 1, last)] - spine[Math.Max(i - 1, 0)]);
            var side = new Vector2(-along.Y, along.X) * width(i / (float)last) / 2;
            outline[i] = spine[i] + side;
            outline[^(i + 1)] = spine[i] - side;
        }
        return Polygon(outline);
    }

    public static SKPath Build(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        return builder.Detach();
    }

    static SKPoint ToSkia(Vector2 point) => new(point.X, point.Y);
}
