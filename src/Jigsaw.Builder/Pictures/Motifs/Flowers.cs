/*
 * Draws flower heads around the origin and, through Stalk, whole plants that stand on it. Bloom
 * varies the colour slightly, then combines shared parts: Whorls lays rings of petals, Stamens
 * adds threads and SeedHead covers the middle, in that order because each hides the inner ends of
 * the one before. Rose, Floret, Tulip and Lupin have painters of their own. Sizes are in local
 * units, so the caller sets scale and position on the easel.
 */
using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures.Motifs;

/// <summary>
/// Bloom has a case for each value and no default, so a value added here draws nothing until it
/// gets a case there.
/// </summary>
enum Flower { Daisy, Sunflower, Poppy, Anemone, Cosmos, Dahlia, Rose, Peony, Lily, Hydrangea, Tulip, Lupin, Blossom, Lotus }

/// <summary>Flower heads, about 100 units in radius round the origin.</summary>
static class Flowers
{
    /// <summary>
    /// Each petal outline starts at the origin and points along x to a length of about 100, which
    /// lets Around turn it into place and Whorls scale it by ring.
    /// </summary>
    const string Slim = "M0 0C30 -12 85 -17 98 -5Q102 0 98 5C85 17 30 12 0 0Z";
    const string Pointed = "M0 0C25 -26 70 -26 100 0C70 26 25 26 0 0Z";
    const string Round = "M0 0C25 -50 85 -62 97 -20Q104 0 97 20C85 62 25 50 0 0Z";
    const string Ruffled = "M0 0C20 -50 60 -66 80 -46Q97 -42 94 -22Q106 -8 97 6Q102 28 86 36C70 70 20 50 0 0Z";
    const string Notched = "M0 0C30 -24 70 -36 94 -22L92 -11L101 -4L95 5L98 18C70 38 30 24 0 0Z";
    static readonly Colour Pollen = 0xF7C531;

    public static void Bloom(this Easel e, Flower kind, Colour colour)
    {
        colour = e.Dice.Vary(colour, 0.07f);
        switch (kind)
        {
            case Flower.Daisy:
                Whorls(e, Slim, 15, colour.Dark(0.25f), colour, 1, 0.9f);
                SeedHead(e, 25, Pollen, 40);
                break;
            case Flower.Sunflower:
                Whorls(e, Pointed, 19, colour.Turn(-28).Dark(0.25f), colour, 1.1f, 0.98f);
                SeedHead(e, 50, 0x6B3A1A, 170);
                break;
            case Flower.Poppy or Flower.Anemone:
                Whorls(e, Ruffled, kind == Flower.Poppy ? 4 : 6, kind == Flower.Poppy ? colour.Dark(0.6f) : 0xFFFFFF,
                    colour, 1, 0.8f);
                Stamens(e, 22, 32, Brushwork.Soot, Brushwork.Soot);
                SeedHead(e, 17, kind == Flower.Poppy ? 0x7E9A4C : 0x2A2350, 12);
                break;
            case Flower.Cosmos:
                Whorls(e, Notched, 8, colour.Turn(-15).Dark(0.4f), colour, 1);
                SeedHead(e, 20, Pollen, 30);
                break;
            case Flower.Dahlia:
                Whorls(e, Pointed, 13, colour.Dark(0.6f), colour, 1, 0.84f, 0.68f, 0.5f, 0.34f, 0.18f);
                break;
            case Flower.Rose:
                Rose(e, colour);
                break;
            case Flower.Peony:
                Whorls(e, Ruffled, 7, colour.Turn(-12).Dark(0.5f), colour, 1.05f, 0.86f, 0.66f, 0.46f, 0.3f);
                Stamens(e, 12, 14, Pollen, Pollen);
                break;
            case Flower.Lily:
                // Two rings of equal size, the second turned by 180 / 3 = 60 degrees, make six
                // petals with three lying over the other three.
                Whorls(e, Pointed, 3, colour.Turn(-25).Dark(0.3f), colour, 1.2f, 1.2f);
                e.Speckle(Shape.Star(0, 0, 70, 24, 6, 0), colour.Dark(0.65f), 11, 1.8f);
                Stamens(e, 6, 46, 0xDDE8A0, 0x8A3A14);
                break;
            case Flower.Hydrangea:
                // Florets are sorted farthest first, so those near the middle overlap the outer
                // ones and the head looks domed.
                Floret(e, colour, e.Dice.Over(Shape.Oval(0, 0, 88, 82), 27).OrderByDescending(at => at.Length()));
                break;
            case Flower.Tulip:
                Tulip(e, colour);
                break;
            case Flower.Lupin:
                Lupin(e, colour);
                break;
            case Flower.Blossom:
                Whorls(e, Round, 5, colour.Mix(0xD8406E, 0.55f), colour, 1);
                Stamens(e, 9, 38, 0xB83258, Pollen);
                break;
            case Flower.Lotus:
                Whorls(e, Pointed, 10, colour.Light(0.6f), colour, 1.1f, 0.9f, 0.66f);
                Stamens(e, 22, 28, Pollen, 0xF59A23);
                SeedHead(e, 15, Pollen, 9);
                break;
        }
    }

    /// <summary>A flower on a leafy stalk that stands on the origin.</summary>
    public static void Stalk(this Easel e, Flower kind, Colour colour, Colour green, float height, float size)
    {
        float lean = e.Dice.Spread(height * 0.2f);
        using var stem = Shape.Curve(0, 0, lean * 0.3f, -height * 0.5f, lean, -height);
        e.Stroke(stem, green.Dark(0.2f), 3 + size * 6);
        // The stem is only a little longer than height, so this spacing yields three leaves, at
        // about 1/6, 1/2 and 5/6 of the way up.
        e.Along(stem, height / 3.2f, _ => e.Leaf(0, 0, 50 + size * 90, e.Dice.Pick(-42, 42), green, 0.22f));
        using var head = e.At(lean, -height, size, e.Dice.Spread(22));
        // Squashing makes an open flower look tipped away from the viewer. Tulip and Lupin are
        // drawn from the side and keep their height. The scale comes after At, so it acts along
        // the head's own tilted axes.
        if (kind is not (Flower.Tulip or Flower.Lupin))
            e.Canvas.Scale(1, e.Dice.Range(0.7f, 1));
        e.Bloom(kind, colour);
    }

    static void Whorls(Easel e, string outline, int count, Colour root, Colour tip, params float[] sizes)
    {
        using var petal = Shape.Svg(outline);
        using var veins = Shape.Svg("M12 0H78M14 -2Q45 -9 70 -9M14 2Q45 9 70 9");
        var ink = Ink.Across(root, root.Mix(tip, 0.55f), tip, tip.Light(0.3f));
        // The visible area measured in local units grows as the easel is scaled down. With the
        // full picture in the clip this becomes true below a scale of about 0.29; veins are then
        // left out and outlines thickened.
        bool small = e.Canvas.LocalClipBounds.Width > Easel.Width * 3.5f;
        for (int ring = 0; ring < sizes.Length; ring++)
        {
            float size = sizes[ring];
            e.Around(count, _ =>
            {
                // Jitter narrows as petals multiply: 40 / 15 = 2.7 for a daisy, against 13.3 for a
                // lily ring of three.
                using var placed = e.At(0, 0, size * e.Dice.Range(0.92f, 1.05f), e.Dice.Spread(40f / count));
                e.Fill(petal, ink);
                // Dividing by size cancels the ring's own scaling, so small inner petals keep the
                // same line width as large ones.
                e.Stroke(petal, tip.Dark(0.5f).Alpha(0.6f), (small ? 2.5f : 1) / size);
                if (!small && size > 0.6f)
                    e.Stroke(veins, tip.Dark(0.4f).Alpha(0.28f), 1);
            }, ring * 180f / count);
        }
    }

    static void SeedHead(Easel e, float radius, Colour colour, int seeds)
    {
        const float GoldenAngle = 137.5f;
        e.Disc(0, 0, radius, Ink.Lit(colour.Dark(0.25f), 0.35f));
        for (int i = 1; i < seeds; i++)
        {
            // The square root spreads the seeds evenly over the area: seed 85 of 170 sits at 0.71
            // of the radius, not at half. The constant turn between seeds keeps them from lining
            // up in spokes.
            var at = Shape.Polar(i * GoldenAngle, radius * MathF.Sqrt(i / (float)seeds));
            // Seed size follows from the count, so the head stays equally full: radius 50 with 170
            // seeds gives 2.4 each.
            e.Disc(at.X, at.Y, radius * 0.62f / MathF.Sqrt(seeds),
                colour.Mix(Pollen, 0.4f * i / seeds).Tone(-at.Y / radius * 0.2f));
        }
    }

    static void Stamens(Easel e, int count, float length, Colour thread, Colour tip) => e.Around(count, _ =>
    {
        float reach = length * e.Dice.Range(0.8f, 1.15f);
        e.Line(0, 0, reach, 0, thread, 2);
        // The tip widens across the thread with length: a 46-unit lily stamen gets a half-width of
        // 4.8, a 14-unit peony one 2.5, which is round.
        e.Oval(reach, 0, 2.5f, 1.5f + length / 14, tip);
    }, 17);

    static void Rose(Easel e, Colour colour)
    {
        const int Petals = 22;
        using var petal = Shape.Svg("M-8 0C0 -60 50 -84 80 -52Q92 -30 101 0Q94 30 80 52C50 84 0 60 -8 0Z");
        for (int i = 0; i < Petals; i++)
        {
            // Petals shrink from 1 to 0.14 and are laid from the outside in, each turned 137.5
            // degrees from the last, so the small ones form the heart on top.
            float size = 1 - i * 0.9f / Petals;
            using var placed = e.At(0, -i * 0.5f, size, i * 137.5f);
            e.Fill(petal, Ink.Across(colour.Dark(0.7f), colour.Dark(0.42f), colour.Dark(0.08f), colour.Light(0.25f)));
            e.Stroke(petal, colour.Light(0.35f).Alpha(0.7f), 1.2f / size);
        }
    }

    static void Floret(Easel e, Colour colour, IEnumerable<Vector2> places)
    {
        e.Disc(0, 0, 84, colour.Dark(0.55f));
        foreach (var at in places)
        {
            // Florets towards the upper left get a higher tone than those at the lower right,
            // which shades the head as a ball.
            var tone = e.Dice.Vary(colour, 0.2f).Tone(-(at.X + at.Y) / 420);
            using var placed = e.At(at.X, at.Y, 0.22f, e.Dice.Spread(45));
            e.Around(4, i => e.Fill(Round, tone.Tone(i * 0.08f - 0.08f)));
            e.Disc(0, 0, 14, Brushwork.Cream);
        }
    }

    static void Tulip(Easel e, Colour colour)
    {
        // This back petal goes first and shows between the two side petals. Those reach past x =
        // 0, so the mirrored one overlaps the other in front.
        e.Edged("M0 40C-50 20 -40 -70 0 -104C40 -70 50 20 0 40Z", colour.Dark(0.3f), 1);
        e.BothSides(() => e.Body("M6 50C-70 56 -74 -30 -50 -96C-10 -74 34 -10 6 50Z", Ink.Down(colour, colour, Pollen),
            () => e.Stroke("M-6 46Q-44 0 -46 -80M-16 46Q-60 10 -54 -56M0 40Q-14 -20 -36 -72",
                colour.Light(0.45f).Alpha(0.6f), 2.5f)));
    }

    static void Lupin(Easel e, Colour colour)
    {
        const int Rows = 15;
        for (int row = 0; row < Rows; row++)
        {
            // Rows climb from y = 70 to about -180, and the step between them narrows from 22 to
            // 14 as the florets shrink from 17 to 6.
            float t = row / (float)Rows, y = 70 - 330 * t * (1 - t * 0.2f), size = 17 * (1 - t * 0.7f);
            // The outer pair is painted before the inner pair, so the florets nearest the middle
            // stand in front.
            foreach (float place in (float[])[-2, 2, -0.8f, 0.8f])
            {
                float x = place * size + e.Dice.Spread(4), drop = y - Math.Abs(place) * 5 + e.Dice.Spread(4);
                e.Oval(x, drop, size, size * 0.8f, colour.Tone(t * 0.4f - Math.Abs(place) * 0.14f + e.Dice.Spread(0.08f)));
                e.Oval(x - 2, drop - size * 0.45f, size * 0.5f, size * 0.35f, colour.Light(0.6f));
            }
        }
    }
}
