/*
 * Draws plants as vector shapes through extension methods on the easel, working in the easel's
 * current frame. Leaf is the building block: Sprig sets pairs of them along a twig, and Thicket
 * strews sprigs over blurred discs to fill a whole background. Colours and angles are drawn from
 * the easel's dice, so adding, removing or reordering a draw changes what follows it. Up is
 * negative y, and later strokes cover earlier ones.
 */
using Jigsaw.Builder.Pictures.Kit;
using SkiaSharp;

namespace Jigsaw.Builder.Pictures.Motifs;

/// <summary>Leaves, ferns, grass, boughs and fruit, drawn from close by.</summary>
static class Greenery
{
    /// <summary>
    /// Spans x -78 to 78 and y -100 to 44, with the stem notch at (0, 30). The veins in Maple are
    /// placed by these coordinates, so change both together.
    /// </summary>
    public const string MapleLeaf = "M0 30L-34 44L-26 24L-78 6L-44 -4L-72 -58L-22 -34L0 -100L22 -34L72 -58L44 -4L78 6L26 24L34 44Z";

    public static void Leaf(this Easel e, float x, float y, float length, float degrees, Colour colour, float breadth = 0.42f)
    {
        colour = e.Dice.Vary(colour, 0.16f);
        using var placed = e.At(x, y, length / 100, degrees);
        // The outline is drawn for a breadth of 0.42, so that value leaves it unscaled. The
        // stretch ends when the placement is disposed.
        e.Canvas.Scale(1, breadth / 0.42f);
        e.Fill("M0 0C14 -30 64 -28 100 3C64 26 14 30 0 0Z", colour.Light(0.08f));
        e.Fill("M0 0Q50 -4 100 3C64 26 14 30 0 0Z", colour.Dark(0.2f));
        // Veins appear only on longer leaves. In Thicket's sprigs of leaf 54, the lowest reach 59
        // and get them, and those higher up do not.
        if (length > 55)
            e.Stroke("M0 0Q50 -4 96 2M32 -17L16 -1L32 16M52 -16L36 -2L52 15M70 -10L56 -1L70 11",
                colour.Light(0.4f).Alpha(0.6f), 1.2f);
    }

    /// <summary>A twig with leaves on both sides, growing upwards from the origin.</summary>
    public static void Sprig(this Easel e, float length, float leaf, Colour colour, float breadth = 0.42f)
    {
        using var twig = Shape.Curve(0, 0, length * 0.04f, -length * 0.5f, length * 0.2f, -length);
        e.Stroke(twig, colour.Dark(0.35f), leaf / 20);
        e.Along(twig, leaf * breadth * 1.15f, t =>
        {
            // Leaves shrink from 1.1 of the given size at the base to 0.6 at the tip, which
            // matches the single end leaf.
            e.Leaf(0, 0, leaf * (1.1f - t * 0.5f), -52 + e.Dice.Spread(8), colour, breadth);
            e.Leaf(6, 0, leaf * (1.1f - t * 0.5f), 52 + e.Dice.Spread(8), colour, breadth);
        });
        e.Leaf(length * 0.19f, -length * 0.97f, leaf * 0.6f, -70, colour, breadth);
    }

    public static void Fern(this Easel e, float length, Colour colour)
    {
        using var rib = Shape.Curve(0, 0, length * 0.05f, -length * 0.5f, length * 0.38f, -length * 0.95f);
        e.Along(rib, length / 20, t =>
        {
            // Frond length starts at 0.17 of the fern's length, peaks at 0.27 about a third of the
            // way up and falls to 0.02 at the tip.
            float reach = length * 0.27f * MathF.Sin(MathF.PI * (0.22f + t * 0.76f));
            foreach (int side in (int[])[-1, 1])
                e.Fill(Shape.Leaf(0, 0, reach, length / 22, side * 68), colour.Tone(side * 0.12f + t * 0.2f - 0.1f));
        });
        e.Stroke(rib, colour.Dark(0.35f), length / 110);
    }

    public static void Tuft(this Easel e, float height, Colour colour)
    {
        for (int i = 0; i < 5; i++)
        {
            // The blade is 100 tall, so these scales give 0.6 to 1.1 of the height.
            using var blade = e.At(e.Dice.Spread(18), 0, height * e.Dice.Range(0.006f, 0.011f), e.Dice.Spread(22), i % 2 == 0);
            e.Fill("M-3 0Q-5 -60 20 -100Q2 -58 3 0Z", e.Dice.Vary(colour, 0.25f));
        }
    }

    public static void Maple(this Easel e, Colour colour)
    {
        e.Fill(MapleLeaf, Ink.Lit(e.Dice.Vary(colour, 0.15f)));
        e.Stroke("M0 64V-80M-58 -46L0 20L58 -46M-62 7L0 20L62 7", colour.Dark(0.4f), 2.5f);
    }

    /// <summary>A barked branch or trunk along a line.</summary>
    public static void Bough(this Easel e, SKPath line, float from, float to, Colour bark)
    {
        using var limb = Brushwork.Taper(line, from, to);
        e.Fill(limb, bark);
        e.Along(line, 11, t =>
        {
            float width = float.Lerp(from, to, t);
            for (int i = 0; i < 1 + width / 30; i++)
            {
                float across = e.Dice.Spread(0.44f);
                // Negative offsets come out lighter, so one side of the limb looks lit. Which side
                // that is depends on the direction in which the line runs.
                var tone = bark.Tone(-across * 0.7f + e.Dice.Spread(0.16f));
                e.Dab(0, across * width, 22 + width * 0.6f, 3 + width * 0.05f, e.Dice.Spread(4), tone);
            }
        });
    }

    public static void Fruit(this Easel e, float x, float y, float radius, Colour colour)
    {
        e.Disc(x, y, radius, Ink.Lit(e.Dice.Vary(colour), 0.38f));
        e.Oval(x - radius * 0.35f, y - radius * 0.42f, radius * 0.22f, radius * 0.15f, Colour.White.Alpha(0.65f));
        e.Disc(x + radius * 0.25f, y + radius * 0.45f, radius * 0.09f, colour.Dark(0.6f));
    }

    /// <summary>Sunlit leaves far behind the subject, drifting through the given colours from place to place.</summary>
    public static void Thicket(this Easel e, params Colour[] colours)
    {
        e.Background(Ink.Linear(0.3f, 0, 0.7f, 1, colours));
        var drift = e.Dice.Wave(1500);
        Colour At(Vector2 at) => Colour.Ramp(at.Y / Easel.Height + drift(at.X) * 0.25f + e.Dice.Spread(0.15f), colours);
        e.Strew(0, Easel.Height, 115, 1, 0, at => e.Disc(0, 0, e.Dice.Range(20, 66), At(at).Light(0.3f).Alpha(0.4f)));
        // Sprigs grow upwards from their roots, so rooting some below the bottom edge keeps that
        // edge covered.
        e.Strew(60, Easel.Height + 150, 175, 1, 70, at => e.Sprig(230, 54, At(at).Dark(0.13f)));
    }
}
