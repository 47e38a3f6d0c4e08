/*
 * Paints patchwork quilts. Paint picks a layout method and palette from Quilts, fills the
 * background and runs the layout, which positions shapes or whole blocks on the easel and sews
 * them with Patch. Patch in turn fills, prints, shades and stitches one piece of cloth. Layouts
 * overlap pieces on purpose, so drawing order decides what is seen, and placements held by using
 * declarations must end before the next piece is positioned. Colours and prints draw on e.Dice, so
 * adding or moving a roll can alter the pieces sewn after it.
 */
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pictures.Motifs;
using SkiaSharp;

namespace Jigsaw.Builder.Pictures.Painters;

/// <summary>Patchwork of printed cottons: samplers, stars, hexagons, clamshells and appliqué villages.</summary>
sealed partial class QuiltPainter : Painter
{
    /// <summary>
    /// Some layouts compare the palette they receive with these arrays by reference, so an equal
    /// copy would not match. Order within a palette matters too: Medallion uses Seaside's first
    /// colour as its disc, and Regatta takes only the first three for the waves.
    /// </summary>
    static readonly Colour[]
        Country = Ornament.Palette(0xB8302E, 0xE8A83A, 0x5A8A44, 0x2A5488, 0x7A3A62),
        Rainbow = Ornament.Palette(0xE0303A, 0xF98A24, 0xF9D03A, 0x4AB04A, 0x1EA0C8, 0x3A54C0, 0x9A44B8),
        Sorbet = Ornament.Palette(0xF2789A, 0xFBB070, 0xE8D45A, 0x6AC8A8, 0x6AA0E0, 0xB088D8),
        Seaside = Ornament.Palette(0x1A3470, 0x2A78C0, 0x3AB8B8, 0xF0C060, 0xE8604A),
        Harvest = Ornament.Palette(0x6A2438, 0xC8442A, 0xE8922A, 0xC8B040, 0x4A6A3A, 0x2A5A62),
        Jewels = Ornament.Palette(0x5A2A94, 0xC82A7A, 0xF2942A, 0x14988A, 0x1E48A8);

    static readonly Colour Calico = 0xFAF0DA;

    /// <summary>
    /// Static fields are initialised in textual order, so this table must stay below the palettes;
    /// above them it would capture null arrays.
    /// </summary>
    static readonly (Action<Easel, Colour[]> Sew, Colour[] Colours)[] Quilts =
    [
        (Sampler, Country), (LoneStar, Rainbow), (Village, Country), (Hexagons, Sorbet), (Regatta, Seaside),
        (OnPoint, Harvest), (Clamshells, Jewels), (Medallion, Sorbet), (TumblingBlocks, Rainbow), (Medallion, Seaside),
        (LoneStar, Harvest), (Village, Jewels), (OnPoint, Rainbow), (Hexagons, Seaside), (Sampler, Jewels),
    ];

    protected override void Paint(Easel e, int index)
    {
        // Wraps round the table of fifteen, so index 15 gives the Sampler in Country again.
        var (sew, colours) = Quilts[index % Quilts.Length];
        e.Background(Calico);
        sew(e, colours);
    }

    /// <summary>A padded, stitched patch of cloth with a print of its own.</summary>
    static void Patch(Easel e, SKPath shape, Colour colour, int? print = null)
    {
        // Skips pieces wholly outside the visible area, which lets layouts run past the edges
        // cheaply. A skipped piece also makes no print roll.
        if (e.Canvas.QuickReject(shape.Bounds))
            return;
        e.Fill(shape, colour);
        using (e.Inside(shape))
        {
            Print(e, shape.TightBounds, colour, print ?? e.Dice.Int(0, 5));
            // Strokes are centred on the outline and the clip removes the outer half, so this
            // shading is a band 10 wide just inside the edge.
            e.Stroke(shape, Brushwork.Shade.Alpha(0.1f), 20);
            using var dashes = SKPathEffect.CreateDash([2.2f, 11], 0);
            using var thread = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 15, PathEffect = dashes };
            // Light cloth gets darker thread and other cloth lighter thread, so the stitches stay
            // visible.
            thread.Color = colour.Tone(colour.Luminance > 0.75f ? -0.4f : 0.75f).Skia;
            e.Canvas.DrawPath(shape, thread);
        }
        // Drawn after the clip has ended, so the outline keeps its full width over the seam.
        e.Stroke(shape, colour.Dark(0.55f).Alpha(0.75f), 2.5f);
    }

    static void Patch(Easel e, string outline, Colour colour, int? print = null) => Patch(e, Shape.Svg(outline), colour, print);

    /// <summary>
    /// Fills the box with one of six prints: 0 stripes, 1 checks, 2 dots, 3 dabs, 4 five-pointed
    /// stars, and 5 seven-pointed stars with a contrasting centre. It paints the whole bounding box
    /// and relies on Patch's clip to keep the print on the cloth.
    /// </summary>
    static void Print(Easel e, SKRect box, Colour ground, int print)
    {
        bool pale = ground.Luminance > 0.78f;
        // Lightening a pale ground would hardly show, so pale cloth takes a tint from Country
        // instead.
        var dye = pale ? ground.Mix(e.Dice.Pick(Country), 0.35f) : ground.Light(0.55f);
        float step = print < 2 ? 24 : print == 2 ? 21 : 38;
        if (print < 2)
        {
            for (float x = box.Left; x < box.Right; x += step)
                e.Box(x, box.Top, print == 0 ? 6 : 12, box.Height, dye.Alpha(0.45f));
            // Runs only for print 1, where these bands cross the vertical ones; both are
            // translucent, so the crossings come out denser, as in gingham.
            for (float y = box.Top; print == 1 && y < box.Bottom; y += step)
                e.Box(box.Left, y, box.Width, 12, dye.Alpha(0.45f));
            return;
        }
        foreach (var at in e.Dice.Scatter(box.Left, box.Top, box.Right + 10, box.Bottom + 10, step))
        {
            if (print == 2)
            {
                e.Disc(at.X, at.Y, 3.6f, dye);
            }
            else if (print == 3)
            {
                e.Dab(at.X, at.Y, 26, 11, e.Dice.Spread(90), e.Dice.Chance(0.5f) ? dye : ground.Dark(0.25f));
            }
            else
            {
                e.Fill(Shape.Star(at.X, at.Y, 11, print == 4 ? 4.5f : 7, print == 4 ? 5 : 7, at.X), dye);
                e.Disc(at.X, at.Y, 3, print == 4 ? dye : ground.Turn(40).Dark(0.2f));
            }
        }
    }

    /// <summary>
    /// Takes a colour at position t along the palette with two random shifts, one of the position
    /// and one of the colour itself, so neighbours differ slightly while the gradient still reads.
    /// Some layouts pass t below 0 or above 1, as OnPoint does with its shift of 0.24.
    /// </summary>
    static Colour Drift(Easel e, Colour[] colours, float t) => e.Dice.Vary(Colour.Ramp(t + e.Dice.Spread(0.07f), colours), 0.16f);

    /// <summary>
    /// Covers the whole easel with square patches. The callback gets the square's top left corner
    /// as fractions of the width and height, from 0 to just under 1.
    /// </summary>
    static void Scraps(Easel e, float size, Func<Vector2, Colour> colour)
    {
        for (float y = 0; y < Easel.Height; y += size)
        {
            for (float x = 0; x < Easel.Width; x += size)
                Patch(e, Shape.Box(x, y, size, size), colour(new(x / Easel.Width, y / Easel.Height)));
        }
    }

    static void Sampler(Easel e, Colour[] colours)
    {
        Scraps(e, 128, at => Drift(e, colours, (at.X + at.Y) / 2).Dark(0.25f));
        int first = e.Dice.Int(0, BlockKinds);
        // Four columns by three rows. Steps of 5 through the 13 block kinds give twelve different
        // ones: starting from 0 the order is 0, 5, 10, 2, 7 and so on, leaving out only 8. At
        // scale 1.08 a block is 432 wide on a pitch of 500, so the scraps show between as sashing.
        for (int i = 0; i < 12; i++)
        {
            using var placed = e.At(274 + i % 4 * 500, 270 + i / 4 * 498, 1.08f);
            Block(e, first + i * 5, colours);
        }
    }

    static void OnPoint(Easel e, Colour[] colours)
    {
        int count = 0;
        for (int row = 0; row < 7; row++)
        {
            for (int column = row % 2; column < 9; column += 2)
            {
                // A block of 400 at scale 0.905 measures 512 across its diagonal, twice the 256
                // step, so the turned blocks meet corner to corner.
                using var placed = e.At(column * 256, row * 256, 0.905f, 45);
                float t = (column + row) / 14f;
                // count % 7 keeps to the pieced kinds. Each block gets three colours of its own,
                // taken before, at and after its place on the diagonal gradient.
                Block(e, count++ % 7, [.. Enumerable.Range(-1, 3).Select(shift => Drift(e, colours, t + shift * 0.24f))]);
            }
        }
    }

    static void Medallion(Easel e, Colour[] colours)
    {
        for (int i = 0; i < 30; i++)
        {
            // Keeps only the outer ring of the six by five grid, 18 cells of 30; the medallion
            // fills the middle.
            if (i % 6 is not (0 or 5) && i / 6 is not (0 or 4))
                continue;
            using var placed = e.At(170.5f + i % 6 * 341.4f, 153.6f + i / 6 * 307.2f);
            // Squeezes the square block to the cell's 341.4 by 307.2. It must follow the
            // placement, so that the scaling works about the cell's centre.
            e.Canvas.Scale(341.4f / 400, 307.2f / 400);
            Block(e, i * 5 + colours.Length, colours);
        }
        using var centred = e.At(1024, 768);
        for (int i = 0; i < 24; i++)
            Patch(e, Shape.Box(-683 + i % 6 * 227.7f, -461 + i / 6 * 230.5f, 227.7f, 230.5f), e.Dice.Pick(colours).Light(0.72f));
        // Seaside alone gets a compass rose. Its shortest points are sewn first so that the longer
        // ones lie on top, and colours[1..] leaves out the disc's own colour, against which a
        // point would vanish.
        if (colours == Seaside)
        {
            Patch(e, Shape.Oval(0, 0, 450, 450), colours[0]);
            foreach (var (count, reach) in ((int, float)[])[(16, 380), (8, 450), (4, 560)])
            {
                e.Around(count, _ => e.BothSides(() =>
                    Patch(e, Shape.Polygon(0, 0, reach * 0.18f, -reach * 0.25f, 0, -reach), e.Dice.Pick(colours[1..]))));
            }
            Button(e, 0, 0, 54, colours[3]);
            return;
        }
        // Petals stand 15 degrees apart and are about that wide, so their edges just meet; i / 23f
        // carries the gradient from 0 to 1 round the ring. The button added last hides the centre
        // where all the points meet.
        e.Around(24, i => Patch(e, "M0 0L400 -53Q490 0 400 53Z", Drift(e, colours, i / 23f)));
        e.Around(12, i => Patch(e, "M0 0Q170 -90 270 0Q170 90 0 0Z", i % 2 == 0 ? Calico : colours[0].Dark(0.2f)));
        Button(e, 0, 0, 80, colours[2]);
    }

    static void LoneStar(Easel e, Colour[] colours)
    {
        const int Rows = 5;
        const float Side = 88;
        // Rainbow gets a dark sky behind its star, other palettes a pale tint of their own
        // colours.
        Scraps(e, 256, at => colours == Rainbow ? Drift(e, [0x1A2050, 0x2A3878, 0x1A4858], at.X)
            : Drift(e, colours, at.Y).Light(0.72f));
        foreach (var (i, at) in Shape.Points(210, 210, 1838, 210, 210, 1326, 1838, 1326).Index())
        {
            using var placed = e.At(at.X, at.Y, 0.9f);
            Block(e, i + 1, colours);
        }
        using var centred = e.At(1024, 768);
        Vector2 a = Shape.Polar(0, Side), b = Shape.Polar(45, Side);
        // Eight arms, each a diamond of 25 small diamonds spanned by a and b, which are 45 degrees
        // apart so that neighbouring arms share an edge. Colour follows ring, the steps from the
        // centre: i = 7 is column 2, row 1, hence ring 3, and equal rings join into bands round
        // the star.
        e.Around(8, arm =>
        {
            for (int i = 0; i < Rows * Rows; i++)
            {
                int ring = i % Rows + i / Rows;
                var corner = a * (i % Rows) + b * (i / Rows);
                Patch(e, Shape.Polygon([corner, corner + a, corner + a + b, corner + b]),
                    e.Dice.Vary(colours[ring % colours.Length], 0.14f), (ring + arm) % 6);
            }
        });
    }

    static void Hexagons(Easel e, Colour[] colours)
    {
        const float Radius = 68;
        // Radius times the square root of 3 is the distance between the centres of touching
        // hexagons, so both steps land on neighbours.
        Vector2 a = Shape.Polar(0, Radius * 1.732f), b = Shape.Polar(60, Radius * 1.732f);
        void Hexagon(Vector2 at, Colour colour, int? print) => Patch(e, Shape.Star(at.X, at.Y, Radius, Radius, 3), colour, print);

        // Rosettes of nineteen hexagons tile the plane along these two steps.
        for (int i = 0; i < 121; i++)
        {
            // Covers offsets from -5 to 5 on each axis. The steps 3a + 2b and 5b - 2a enclose 3 *
            // 5 + 2 * 2 = 19 cells, exactly one rosette, so rosettes fit without gaps or overlaps.
            var centre = new Vector2(1024, 768) + (a * 3 + b * 2) * (i % 11 - 5) + (b * 5 - a * 2) * (i / 11 - 5);
            int first = e.Dice.Int(0, colours.Length), print = e.Dice.Int(0, 5);
            Hexagon(centre, 0xF9C83A, null);
            for (int side = 0; side < 6; side++)
            {
                // One step reaches the inner ring; two steps in the same direction, or one each in
                // adjacent directions, reach the outer ring. That makes 1 + 6 + 12 hexagons.
                Vector2 step = Shape.Polar(side * 60, a.X), next = Shape.Polar(side * 60 + 60, a.X);
                Hexagon(centre + step, colours[first % colours.Length].Dark(0.15f), print);
                Hexagon(centre + step + next, colours[(first + 2) % colours.Length].Light(0.15f), (print + 2) % 6);
                Hexagon(centre + step * 2, colours[(first + 2) % colours.Length].Light(0.7f), null);
            }
        }
    }

    static void Clamshells(Easel e, Colour[] colours)
    {
        for (int row = 0; row < 14; row++)
        {
            // Circles of radius 128 touch along a row, and each row sits 128 lower and half a
            // circle across. Later rows cover the lower parts of earlier ones, which leaves the
            // scallops.
            for (float x = row % 2 * 128; x <= Easel.Width; x += 256)
            {
                using var placed = e.At(x, row * 128);
                var colour = Drift(e, colours, Vector2.Distance(new(x, row * 128), new(600, 1300)) / 1800);
                Patch(e, Shape.Oval(0, 0, 128, 128), colour);
                Patch(e, Shape.Oval(0, 22, 84, 84), e.Dice.Chance(0.5f) ? colour.Light(0.65f) : colour.Turn(40));
                Button(e, 0, 8, 22, e.Dice.Pick(colours));
            }
        }
    }

    static void TumblingBlocks(Easel e, Colour[] colours)
    {
        const float Side = 150, Across = Side * 1.732f;
        for (int row = 0; row < 8; row++)
        {
            // Alternate rows shift by half a block and rows lie 1.5 sides apart, so the cubes
            // interlock. The loop runs one block past the width to fill the right edge.
            for (float x = row % 2 * Across / 2; x < Easel.Width + Across; x += Across)
            {
                using var placed = e.At(x, row * Side * 1.5f);
                var colour = Drift(e, colours, x / 2900 + row / 22f);
                // Three rhombi turned about one corner form a cube; the light, dark and plain
                // tones make its faces read as solid.
                e.Around(3, face => Patch(e, Shape.Polygon(0, 0, -Across / 2, -Side / 2, 0, -Side, Across / 2, -Side / 2),
                    colour.Tone(face == 0 ? 0.6f : face == 1 ? -0.4f : 0)));
            }
        }
    }

    static void Village(Easel e, Colour[] colours)
    {
        bool night = colours == Jewels;
        Scraps(e, 171, at => Drift(e, night ? [0x1A2060, 0x5A44A0, 0xE87A9A] : [0x4A9AE0, 0xC8E8F5, 0xFFF0C8], at.Y * 1.7f));
        Sun(e, 1660, 250, night ? Calico : 0xF9C02A);
        for (int row = 0; row < 3; row++)
        {
            float y = 700 + row * 310;
            for (int hill = 0; hill < 5; hill++)
            {
                var green = Drift(e, night ? [0x2A8A94, 0x1E5A6A, 0x3A4A94] : [0xB8C84A, 0x5AA044, 0x2A7A54], e.Dice.Next());
                // hill * 2 % 5 visits positions 0, 2, 4, 1, 3, so the last two hills are sewn over
                // the gaps between the first three.
                Patch(e, Shape.Oval(hill * 2 % 5 * 500 + e.Dice.Spread(80), y + 190, 400, 280), green);
            }
            for (float x = 150 + row % 2 * 130; x < Easel.Width; x += 290 + row * 25)
            {
                using var placed = e.At(x, y - 70 + e.Dice.Spread(50), 0.72f + row * 0.13f, e.Dice.Spread(6));
                // House is listed three times out of five to favour it, and tulips can appear only
                // in the front row. Rows go from far to near, with scales 0.72, 0.85 and 0.98.
                Applique(e, e.Dice.Pick(Motif.House, Motif.House, Motif.House, Motif.Tree, row == 2 ? Motif.Tulip : Motif.Tree),
                    colours);
            }
        }
    }

    static void Regatta(Easel e, Colour[] colours)
    {
        Scraps(e, 171, at => Drift(e, [0xF9B8A0, 0xFFE8B8, 0xC8E8F0], at.Y * 2));
        Sun(e, 420, 260, 0xF2902A);
        for (int row = 0; row < 8; row++)
        {
            for (float x = row % 2 * 130; x < Easel.Width + 130; x += 260)
                Patch(e, Shape.Oval(x, 760 + row * 112, 150, 120),
                    Drift(e, colours[..3], 1 - row / 7f + e.Dice.Spread(0.3f)).Light(0.1f));
            // Rows 0, 3 and 6 carry boats, sewn after their own waves, so the next row of waves
            // covers the bottoms of the hulls. Row 3 is shifted left to stagger the fleet.
            for (int boat = 0; row % 3 == 0 && boat < 3; boat++)
            {
                using var placed = e.At(360 + boat * 620 + (row == 3 ? -60 : 160), 590 + row * 108, 1.05f + row * 0.06f,
                    e.Dice.Spread(8));
                Applique(e, Motif.Boat, Country);
            }
        }
    }

    static void Sun(Easel e, float x, float y, Colour colour)
    {
        using var placed = e.At(x, y);
        // Every second ray is shifted in hue. The rays start at 100, inside the disc of radius 130
        // sewn next, which hides their bases.
        e.Around(12, i => Patch(e, "M100 -44L240 0L100 44Z", colour.Turn(i % 2 * -18)));
        Patch(e, Shape.Oval(0, 0, 130, 130), colour.Light(0.3f));
    }

    static void Button(Easel e, float x, float y, float radius, Colour colour)
    {
        using var placed = e.At(x, y, radius / 20);
        e.Disc(1, 2, 21, Brushwork.Shade.Alpha(0.4f));
        e.Disc(0, 0, 20, Ink.Lit(colour, 0.35f));
        e.Ring(0, 0, 14, colour.Dark(0.35f), 1.5f);
        e.Stroke("M-5 -5L5 5M5 -5L-5 5", Calico, 2);
    }
}
