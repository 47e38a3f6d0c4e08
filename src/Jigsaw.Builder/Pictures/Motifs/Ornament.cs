/*
 * Builds round ornaments by repeating one petal or bead about the origin. Mandala works from the
 * rim inwards, and Tile composes a square design that Tiling repeats over a grid. Both get their
 * petals from the private Petal method, where one style number picks outline and filling. Discs
 * and bands are painted over the feet of the petals, so the order of drawing matters. Colours are
 * picked by wrapping round the given array, which must not be empty.
 */
using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures.Motifs;

/// <summary>Rings of petals, scallops and beads for mandalas, plates and tiles, centred on the origin.</summary>
static class Ornament
{
    // Each stands on y = 0, is 100 tall and 100 wide.
    static readonly string[] Petals =
    [
        "M-50 0C-62 -56 -14 -66 0 -100C14 -66 62 -56 50 0Z",
        "M-50 0V-40C-50 -116 50 -116 50 -40V0Z",
        "M-50 0Q-52 -62 0 -100Q52 -62 50 0Z",
        "M-50 0Q-66 -44 -36 -54Q-40 -86 -12 -84L0 -100L12 -84Q40 -86 36 -54Q66 -44 50 0Z",
    ];

    public static Colour[] Palette(params int[] colours) => Array.ConvertAll(colours, rgb => (Colour)rgb);

    /// <summary>
    /// A wheel of nested rings. The hue drifts round it by <paramref name="drift"/>, so that no two sectors match.
    /// </summary>
    public static void Mandala(this Easel e, float radius, Colour[] colours, Colour line, float ringDepth, float drift)
    {
        // The start may be any number, since it is used only modulo the palette's length.
        int step = e.Dice.Int(0, colours.Length);
        float facing = e.Dice.Range(0, MathF.Tau);
        while (radius > ringDepth * 0.55f)
        {
            // A ring takes at most 0.62 of the remaining radius, so its foot stays outside the
            // centre and the loop keeps shrinking towards its end.
            float depth = Math.Min(ringDepth * e.Dice.Range(0.85f, 1.25f), radius * 0.62f), foot = radius - depth;
            // The count is rounded down to a multiple of four, with a minimum of eight. A foot of
            // 200 and a depth of 100 give 15, hence 12 petals. Moving the step on by two starts
            // the next ring elsewhere in the palette.
            int count = Math.Max(8, (int)(MathF.Tau * foot / (depth * 0.8f)) / 4 * 4), style = e.Dice.Int(0, 11), first = step += 2;
            // The sine returns to its start after a full turn, so the hue shows no seam between
            // the last petal and the first.
            Colour Of(int offset, int i) =>
                colours[(first + offset) % colours.Length].Turn(drift * MathF.Sin(facing + MathF.Tau * i / count));
            // Neighbours meet at 22% of the petal's height: with foot 200, depth 100 and 12
            // petals, each is 116 wide.
            float width = MathF.Tau * (foot + depth * 0.22f) / count;
            // The plain back row comes first, turned by half a step, so that it shows in the gaps
            // of the front row.
            e.Around(count, i =>
                Petal(e, style + 1, foot, width, depth, Of(3, i).Dark(0.25f), Of(1, i), line, plain: true), 180f / count);
            e.Around(count, i => Petal(e, style, foot, width, depth, Of(0, i), Of(1, i), line, plain: false));
            float band = depth * 0.17f;
            Band(e, foot + band * 0.4f, band, colours[(first + 4) % colours.Length], line, style);
            // The next ring's tips end just inside the beads. It must be drawn after the band,
            // whose filled discs cover the whole interior.
            radius = foot - band * 0.35f;
        }
        e.Disc(0, 0, radius * 0.85f, Ink.Lit(colours[0]));
        e.Around(8, _ => e.Oval(radius * 0.48f, 0, radius * 0.25f, radius * 0.12f, line));
    }

    /// <summary>A glazed square tile with a design of its own.</summary>
    public static void Tile(this Easel e, float x, float y, float size, Colour[] colours)
    {
        // The design is laid out in a square of 200 units centred on the origin.
        using var placed = e.At(x + size / 2, y + size / 2, size / 200);
        int first = e.Dice.Int(0, colours.Length - 1), corner = e.Dice.Int(0, 2), middle = e.Dice.Int(0, 3),
            petal = e.Dice.Int(0, 11);
        Colour main = colours[first], second = colours[(first + 1) % colours.Length], third = colours[(first + 2) % colours.Length];
        var ground = e.Dice.Vary(0xF8F0DC, 0.04f);
        if (e.Dice.Chance(0.35f))
            (main, ground) = (ground, main);
        e.Box(-100, -100, 200, 200, 0x9A8C78);
        e.Box(-97, -97, 194, 194, ground, 5);
        e.Around(4, _ =>
        {
            e.Fill(corner switch
            {
                0 => "M96 96H44A52 52 0 0 1 96 44Z",
                1 => "M96 96H20L96 20Z",
                _ => "M94 94Q40 100 34 72Q58 66 68 74Q48 60 48 48Q60 48 74 68Q66 58 72 34Q100 40 94 94Z",
            }, second);
            e.Disc(79, 79, 9, corner == 2 ? third : ground);
            e.Disc(88, 0, 6, third);
        });
        if (middle == 0)
            e.Fill(Shape.Star(0, 0, 82, 62, 8, 0), main);
        else if (middle == 1)
            e.Ring(0, 0, 68, main, 9);
        else if (middle == 2)
            e.Around(4, _ => e.Stroke("M36 -36C96 -50 96 50 36 36", main, 7));
        // Petals start 14 from the centre. They reach 80 when there is no middle figure, otherwise
        // 62, which is the star's inner radius and just inside the ring's inner edge at 63.5.
        int count = middle == 3 || petal % 2 == 0 ? 8 : 4;
        e.Around(count, i => Petal(e, petal, 14, 270f / count, middle == 3 ? 66 : 48, middle == 0 || i % 2 == 1 ? third : main,
            second, ground, size < 110));
        e.Disc(0, 0, 17, second);
        e.Disc(0, 0, 8, ground);
        e.Stroke("M-93 80V-93H80", Colour.White.Alpha(0.4f), 3);
    }

    /// <summary>Covers a box with tiles.</summary>
    public static void Tiling(this Easel e, float left, float top, int columns, int rows, float size, Colour[] colours)
    {
        // Tiles run row by row: with four columns, index 6 is column 2 of row 1. Zero columns skip
        // the loop, so nothing is divided by zero.
        for (int i = 0; i < columns * rows; i++)
            e.Tile(left + i % columns * size, top + i / columns * size, size, colours);
    }

    /// <summary>
    /// The outline repeats every four styles and the filling every three, so styles 0 to 11 are
    /// twelve different petals. A plain petal gets one dot instead of a filling.
    /// </summary>
    static void Petal(Easel e, int style, float foot, float width, float depth, Colour colour, Colour inner,
        Colour line, bool plain)
    {
        using var placed = e.At(0, -foot);
        using var petal = Shape.Svg(Petals[style % Petals.Length]);
        e.Canvas.Scale(width / 100, depth / 100);
        e.Fill(petal, plain ? colour : Ink.Down(colour.Light(0.22f), colour.Dark(0.2f)));
        e.Stroke(petal, line, 3);
        if (plain)
        {
            e.Disc(0, -78, 7, inner);
            return;
        }
        if (style % 3 == 0)
        {
            // Five narrow leaves fan out 25 degrees apart, from 72 long in the middle to 46 at the
            // sides.
            for (int i = -2; i <= 2; i++)
                e.Fill(Shape.Leaf(0, -8, 72 - Math.Abs(i) * 13, 15, -90 + i * 25), i % 2 == 0 ? line : inner);
            return;
        }
        using var nested = e.At(0, 0, 0.66f);
        e.Fill(petal, inner);
        if (style % 3 == 1)
            e.Stroke("M0 -12C-34 -40 -26 -66 -10 -54M0 -12C34 -40 26 -66 10 -54M0 -10V-76", line, 5);
        else
            e.Fill("M0 -74C26 -40 20 -18 0 -18C-20 -18 -26 -40 0 -74Z", colour.Dark(0.5f));
        // The beads follow an arch in the nested frame. The top one, at -118, lands at -78 of the
        // petal's 100 once scaled by 0.66.
        for (int i = -3; i <= 3; i++)
            e.Disc(i * 19 - i * i * i * 0.03f, -118 + Math.Abs(i) * 27, 4.5f, line);
    }

    static void Band(Easel e, float radius, float width, Colour colour, Colour line, int style)
    {
        e.Disc(0, 0, radius + width * 0.7f, line);
        e.Disc(0, 0, radius + width * 0.55f, colour.Dark(0.45f));
        // Each bead gets 1.1 band widths of the circumference, rounded down to a whole count.
        e.Around((int)(MathF.Tau * radius / width / 1.1f), _ =>
        {
            if (style % 2 == 0)
                e.Disc(radius, 0, width * 0.32f, colour.Light(0.6f));
            else
                e.Polygon(colour.Light(0.3f), radius - width / 2, -width / 2, radius + width / 2, 0, radius - width / 2, width / 2);
        });
    }
}
