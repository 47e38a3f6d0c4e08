/*
 * Paints stained glass: single panes, round jewels and areas broken into irregular shards. Shards
 * scatters seeds over the visible part of a shape, has Cell work out the polygon around each, and
 * passes every polygon to Pane. Widths given in pixels are divided by Zoom, so lead, bubbles and
 * shards keep their size on the canvas whatever the easel's scale. Lead is drawn after the glass
 * it borders, since it covers the joints.
 */
using Jigsaw.Builder.Pictures.Kit;
using SkiaSharp;

namespace Jigsaw.Builder.Pictures.Motifs;

/// <summary>Coloured glass set in lead.</summary>
static class Glazing
{
    public static readonly Colour Lead = 0x1A1620;

    /// <summary>One piece of streaky glass with its lead, which keeps its width at any scale.</summary>
    public static void Pane(this Easel e, SKPath shape, Colour colour)
    {
        // Panes outside the clip return before any dice are rolled, so the clip affects which
        // random values later panes receive.
        if (e.Canvas.QuickReject(shape.Bounds))
            return;
        colour = e.Dice.Vary(colour, 0.12f);
        float slant = e.Dice.Next();
        Colour[] streaks = [colour.Dark(0.14f), colour.Light(0.3f), colour, colour.Light(0.1f), colour.Dark(0.2f)];
        e.Fill(shape, Ink.Linear(slant, 0, 1 - slant, 1, streaks));

        // Hand-blown glass is seeded with bubbles.
        e.Speckle(shape, Colour.White.Alpha(0.35f), 36 / Zoom(e), 2.8f / Zoom(e));
        e.Leading(shape, 6);
    }

    public static void Pane(this Easel e, string outline, Colour colour) => e.Pane(Shape.Svg(outline), colour);

    /// <summary>An area made of many shards, about <paramref name="shard"/> pixels wide, that shade from top to bottom.</summary>
    public static void Shards(this Easel e, SKPath shape, float shard, params Colour[] colours)
    {
        // Limiting the seeds to the visible part keeps the work down when a large shape is mostly
        // out of view.
        var box = SKRect.Intersect(shape.TightBounds, e.Canvas.LocalClipBounds);
        float spacing = shard / Zoom(e);
        // Seeds also fall just outside the box, so cells at its edge have neighbours to be cut
        // against.
        var seeds = e.Dice.Scatter(box.Left - spacing / 2, box.Top - spacing / 2, box.Right + spacing,
            box.Bottom + spacing, spacing);
        using (e.Inside(shape))
        {
            foreach (var seed in seeds)
            {
                using var cell = Shape.Polygon(Cell(seed, seeds, spacing));
                // The random offset and the seeds outside the box can take t slightly below 0 or
                // above 1, so Ramp has to accept such values.
                float t = (seed.Y - box.Top) / box.Height + e.Dice.Spread(0.12f);
                e.Pane(cell, colours.Length > 1 ? Colour.Ramp(t, colours) : colours[0]);
            }
        }
        // Drawn once the clip has been released, so the outline keeps its full width and covers
        // the cut edges of the shards.
        e.Leading(shape, 12);
    }

    public static void Shards(this Easel e, string outline, float shard, params Colour[] colours) =>
        e.Shards(Shape.Svg(outline), shard, colours);

    public static void Jewel(this Easel e, float x, float y, float radius, Colour colour)
    {
        e.Disc(x, y, radius, Ink.Radial(colour.Light(0.7f), colour, colour.Dark(0.3f)));
        e.Leading(Shape.Oval(x, y, radius, radius), 7);
    }

    public static void Leading(this Easel e, SKPath line, float pixels) => e.Stroke(line, Lead, pixels / Zoom(e));

    /// <summary>
    /// Measures how long one local x unit becomes on the canvas, so turning and mirroring do not
    /// change it: scale 2 turned by 90 degrees gives (0, 2), length 2. Vertical scale is not
    /// considered.
    /// </summary>
    static float Zoom(Easel e) => new Vector2(e.Canvas.TotalMatrix.ScaleX, e.Canvas.TotalMatrix.SkewY).Length();

    /// <summary>The ground that is nearer to one seed than to any other.</summary>
    static List<Vector2> Cell(Vector2 seed, List<Vector2> seeds, float spacing)
    {
        // Starts from a square with corners two spacings away, then trims it against each nearby
        // seed. The seed itself is always on the kept side, so the cell cannot become empty.
        List<Vector2> corners = [.. Enumerable.Range(0, 4).Select(i => seed + Shape.Polar(i * 90, spacing * 2))];
        foreach (var other in seeds.Where(other => other != seed && Vector2.Distance(other, seed) < spacing * 2.5f))
        {
            // Negative on the seed's side of the line midway to the other seed, zero on it and
            // positive past it.
            float Beyond(Vector2 point) => Vector2.Dot(point - (seed + other) / 2, other - seed);
            List<Vector2> kept = [];
            for (int i = 0; i < corners.Count; i++)
            {
                Vector2 from = corners[i], to = corners[(i + 1) % corners.Count];
                if (Beyond(from) <= 0)
                    kept.Add(from);
                // Adds the crossing point where an edge passes the line. With seeds at x = 0 and x
                // = 10, an edge from x = 0 to x = 20 gives -50 and 150, so the Lerp amount is 0.25
                // and the cut falls at x = 5. A corner exactly on the line is kept above and not
                // added twice.
                if (Beyond(from) * Beyond(to) < 0)
                    kept.Add(Vector2.Lerp(from, to, Beyond(from) / (Beyond(from) - Beyond(to))));
            }
            corners = kept;
        }
        return corners;
    }
}
