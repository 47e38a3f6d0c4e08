/*
 * Paints corals, kelp and a starfish around the origin, with up as negative y, so the caller
 * positions the easel first. AnyCoral varies the colour and hands it to one of several painters
 * that share a signature; Kelp and Starfish are called directly. Depth comes from painting order
 * alone: what is drawn later lies in front. Staghorn and Fan share the recursive Branch and differ
 * in its angles, width and number of forks.
 */
using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures.Motifs;

/// <summary>What grows and lies on the sea bed, standing on the origin and about 200 units tall.</summary>
static class Corals
{
    public static void AnyCoral(this Easel e, Colour colour)
    {
        colour = e.Dice.Vary(colour, 0.14f);
        // Staghorn is listed twice and so holds two of the seven places. A new coral needs the
        // same Easel and Colour parameters to join the list.
        e.Dice.Pick<Action<Easel, Colour>>(Staghorn, Staghorn, Fan, Brain, Tubes, Anemone, Plates)(e, colour);
    }

    public static void Kelp(this Easel e, float height, Colour colour)
    {
        var wave = e.Dice.Wave(600);
        // The sway is multiplied by t, so it is zero at the root and the stem stays on the origin
        // however the wave starts.
        using var stem = Shape.Polygon(Shape.Trace(30, t => new(wave(t * height) * 60 * t, -t * height)), closed: false);
        int blades = 0;
        e.Stroke(stem, colour.Dark(0.2f), 6);
        // The counter outlives each callback, so the leaf angle alternates between -35 and 35
        // degrees, while the length falls from about 150 at the root to 90 at the tip.
        e.Along(stem, 38, t => e.Leaf(0, 0, 150 - t * 60, blades++ % 2 * 70 - 35, colour, 0.24f));
    }

    public static void Starfish(this Easel e, Colour colour)
    {
        // Ten points 36 degrees apart alternate between radius 62 and 21. The arms therefore lie
        // at multiples of 72 degrees, the same turns that Around uses for the beads.
        e.Body(Shape.Smooth([.. Enumerable.Range(0, 10).Select(i => Shape.Polar(i * 36, i % 2 == 0 ? 62 : 21))]), colour);
        e.Around(5, _ => e.Along(Shape.Curve(0, 0, 56, 0), 10, t => e.Disc(0, 0, 4 - t * 2, colour.Light(0.7f))));
    }

    public static void Anemone(this Easel e, Colour colour)
    {
        e.Oval(0, -20, 56, 34, colour.Dark(0.4f));
        for (int i = 0; i < 46; i++)
        {
            float degrees = e.Dice.Range(-185, 5);
            // Tentacles shorten from 115 to 47.5 as i rises and their tone climbs from -0.3 to
            // 0.26, so the short ones end up in front of the long ones.
            Vector2 root = new(MathF.Cos(float.DegreesToRadians(degrees)) * 34, -26), reach = Shape.Polar(degrees, 115 - i * 1.5f);
            Vector2 bend = root + reach * 0.55f, tip = root + reach + new Vector2(14, -16);
            e.Stroke(Shape.Smooth([root, bend, tip], closed: false), colour.Tone(i / 80f - 0.3f), 11);
            e.Disc(tip.X, tip.Y, 6.5f, colour.Light(0.7f));
        }
    }

    static void Staghorn(Easel e, Colour colour)
    {
        for (int i = -1; i <= 1; i++)
            Branch(e, colour, Vector2.Zero, -90 + i * 36, 62, 19, 3);
    }

    static void Fan(Easel e, Colour colour)
    {
        e.Fill(Shape.Blob(e.Dice, 0, -135, 125, 100, 0.08f), colour.Dark(0.1f).Alpha(0.5f));
        for (int i = -1; i <= 1; i++)
            Branch(e, colour, Vector2.Zero, -90 + i * 24, 68, 7, 5);
    }

    /// <summary>
    /// Draws a segment, then two more from its tip until forks reaches 0. Three forks give 1 + 2 +
    /// 4 + 8 = 15 segments, and each extra fork roughly doubles the work.
    /// </summary>
    static void Branch(Easel e, Colour colour, Vector2 root, float degrees, float length, float width, int forks)
    {
        var tip = root + Shape.Polar(degrees, length);
        e.Line(root.X, root.Y, tip.X, tip.Y, colour.Tone(0.28f - forks * 0.13f), width);
        // Staghorn starts at 19 and is still 10.5 wide after three forks, so all its tips get a
        // dot; Fan starts at 7 and gets none.
        if (width > 8)
            e.Disc(tip.X - 2, tip.Y, width * 0.22f, colour.Light(0.65f));
        for (int side = -1; forks > 0 && side <= 1; side += 2)
            Branch(e, colour, tip, degrees + side * e.Dice.Range(10, 32), length * e.Dice.Range(0.62f, 0.88f),
                width * 0.82f, forks - 1);
    }

    static void Brain(Easel e, Colour colour) => e.Body("M-92 0C-110 -140 110 -140 92 0Q0 22 -92 0Z", colour.Dark(0.35f), () =>
    {
        for (int ring = 1; ring < 8; ring++)
        {
            float radius = ring * 15, phase = e.Dice.Range(0, 6);
            // The arc runs from 20 to -200 degrees, past both ends of the dome, and Body clips the
            // excess. Scaling the sine by radius keeps the ripples about 39 units long on every
            // ring.
            var groove = Shape.Trace(60, t => Shape.Polar(20 - t * 220, radius + 4.5f * MathF.Sin(t * radius * 0.62f + phase)));
            e.Stroke(Shape.Polygon(groove, closed: false), colour.Light(0.2f), 8);
        }
    });

    static void Tubes(Easel e, Colour colour)
    {
        // The middle tube comes first, so the shorter, more tilted outer ones stand in front of
        // it.
        foreach (int place in (int[])[0, -1, 1, -2, 2])
        {
            using var tube = e.At(place * 15, Math.Abs(place) * 5, e.Dice.Range(0.9f, 1.2f) - Math.Abs(place) * 0.2f, place * 12);
            e.Fill("M-12 0C-30 -60 -22 -130 -26 -180H26C22 -130 30 -60 12 0Z",
                Ink.Across(colour.Light(0.3f), colour, colour.Dark(0.45f)));
            for (int pore = 0; pore < 9; pore++)
                e.Disc(e.Dice.Spread(15), -30 - pore * 15, 3, colour.Dark(0.35f));
            e.Oval(0, -180, 27, 12, colour.Light(0.45f));
            e.Oval(0, -180, 19, 7, colour.Dark(0.7f));
        }
    }

    static void Plates(Easel e, Colour colour)
    {
        for (int tier = 0; tier < 4; tier++)
        {
            float x = e.Dice.Spread(36), y = -20 - tier * 30, radius = 105 - tier * 17;
            using var plate = Shape.Blob(e.Dice, x, y, radius, radius * 0.26f, 0.13f, 14);
            // The underside tapers to the axis at x = 0 even when the plate is shifted sideways.
            // It is painted first so that the plate covers its upper edge.
            e.Polygon(colour.Dark(0.55f), x - radius * 0.8f, y + 8, x + radius * 0.8f, y + 8, 0, y + 48);
            e.Fill(plate, Ink.Down(colour.Dark(0.25f), colour));
            e.Stroke(plate, colour.Light(0.55f), 4);
            e.Speckle(plate, colour.Light(0.4f), 14, 2.2f);
        }
    }
}
