/*
 * Fills the canvas with mandalas, or with animals, trees and a sun and moon that carry them, in
 * one of six colour schemes. Paint looks up a drawing method and its scheme in Designs, lays the
 * background, adds the sprigged cloth where the design leaves it visible, and calls the method.
 * Whole figures go through Figure, which clips flowers and mandalas to an outline, and smaller
 * parts through Filled; the mandalas themselves are drawn by Mandala. Within a picture later
 * shapes cover earlier ones, so limbs, manes and tails come before the body that hides their ends.
 */
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pictures.Motifs;
using SkiaSharp;

namespace Jigsaw.Builder.Pictures.Painters;

/// <summary>Mandalas, alone and in crowds, and folk-art animals and trees that are filled with them.</summary>
sealed class MandalaPainter : Painter
{
    /// <summary>
    /// The drawing methods index Colours directly, up to Colours[4], so a scheme for Designs needs
    /// five colours. A shorter list is fine where it goes straight to Figure or Mandala, which need
    /// just one.
    /// </summary>
    sealed record Scheme(Colour Ground, Colour Line, params Colour[] Colours);

    /// <summary>
    /// Static fields are initialised in the order they are written, so the schemes must stay above
    /// Designs, which would otherwise store nulls.
    /// </summary>
    static readonly Scheme
        Peacock = new(0x0E1E48, 0xFBE2A0, 0x14A8B0, 0x2A54C8, 0x8A3AC0, 0x2AB070, 0xF0A82A),
        Spice = new(0x4A1024, 0xFFEBC0, 0xE8482A, 0xF9A81E, 0xB81E58, 0x1E8A80, 0xF2742A),
        Festival = new(0x201040, 0xFFF6E4, 0xF0308A, 0xFFB81E, 0x1EB8D0, 0x7A3AD8, 0x6AC43A),
        Porcelain = new(0xF4ECD8, 0xFFFCF2, 0x1E3C94, 0x4A94DC, 0xE8A83A, 0x1A8A9A, 0xD8503A),
        Orchard = new(0x0E3C34, 0xFFF0CC, 0xE8503E, 0xF2B83A, 0x5AA84A, 0xF28AA0, 0x2A94A8),
        Dawn = new(0xFBE0C8, 0x4A2448, 0xF2708A, 0xFBB860, 0x6AC8B8, 0xA884DC, 0xF99460);

    static readonly (Action<Easel, Scheme> Draw, Scheme Scheme)[] Designs =
    [
        (Wheel, Peacock), (Elephant, Spice), (Crowd, Festival), (TreeOfBirds, Porcelain), (SunAndMoon, Peacock),
        (Wheel, Dawn), (Tortoise, Orchard), (Fans, Spice), (Horse, Porcelain), (TreeOfBirds, Festival),
        (Crowd, Porcelain), (Wheel, Spice), (Elephant, Peacock), (Fans, Orchard), (Horse, Orchard),
    ];

    protected override void Paint(Easel e, int index)
    {
        var (draw, scheme) = Designs[index % Designs.Length];
        e.Background(Ink.Radial(scheme.Ground.Light(0.14f), scheme.Ground));
        // From index PackageSize on the picture is flipped, with the origin at the right edge to
        // keep it on the canvas, so a design that comes round again looks different.
        using var mirrored = e.At(index < PackageSize ? 0 : Easel.Width, 0, mirror: index >= PackageSize);
        // Delegates compare by the method they refer to, so this test works on the table's
        // entries. Crowd and Fans cover the canvas with overlapping mandalas, which would hide the
        // cloth.
        if (draw != Crowd && draw != Fans)
            Ground(e, scheme);
        draw(e, scheme);
    }

    /// <summary>Sprigged cloth whose colour changes from corner to corner, which tells where a piece belongs.</summary>
    static void Ground(Easel e, Scheme scheme)
    {
        // This gradient is translucent and tints the background Paint has already laid. Light
        // grounds get 0.06, as the 0.15 for dark ones would stain them.
        e.Background(Ink.Linear(0, 0, 1, 1,
            [.. scheme.Colours.Select(colour => colour.Alpha(scheme.Ground.Luminance > 0.5f ? 0.06f : 0.15f))]));
        // The sum of x and y runs from 0 at the top left to 1 at the bottom right and picks the
        // dye along the scheme; the centre gives 0.5. The small spread blurs the bands.
        e.Strew(0, 1580, 112, 0.66f, 180, at =>
            Sprig(e, scheme, Colour.Ramp((at.X + at.Y) / (Easel.Width + Easel.Height) + e.Dice.Spread(0.1f), scheme.Colours)));
    }

    static void Sprig(Easel e, Scheme scheme, Colour dye)
    {
        Colour colour = scheme.Ground.Mix(dye, 0.85f), green = scheme.Ground.Mix(0x5AB080, 0.55f);
        e.Stroke("M0 90Q14 40 0 0", green, 6);
        e.BothSides(() => e.Fill(Shape.Leaf(0, 76, 76, 36, -30), green));
        int petals = e.Dice.Int(5, 8);
        using var head = e.At(0, -20);
        // Dividing by the number of petals keeps the flower head evenly full: five petals are 18
        // across, six are 15.
        e.Around(petals, _ => e.Oval(31, 0, 22, 90f / petals, colour));
        e.Disc(0, 0, 13, 0xF2CC6A);
    }

    static void Mandala(Easel e, Scheme scheme, float x, float y, float radius, float ringDepth)
    {
        using var placed = e.At(x, y);
        // The dark disc backs the openings in the pattern. It stops short of the rim, at 800.5 for
        // a radius of 850 and rings of 165, so it does not show around the scalloped edge.
        e.Disc(0, 0, radius - ringDepth * 0.3f, scheme.Colours[0].Dark(0.6f));
        e.Mandala(radius, scheme.Colours, scheme.Line, ringDepth, 15);
    }

    static void Wheel(Easel e, Scheme scheme)
    {
        foreach (var corner in Shape.Points(0, 0, 2048, 0, 0, 1536, 2048, 1536))
            Mandala(e, scheme, corner.X, corner.Y, 460, 120);
        // The corners lie 1280 from the centre and the radii add up to 1310, so the big wheel
        // overlaps the corner ones by 30 and must come last. Its 850 also runs past the top and
        // bottom edges.
        Mandala(e, scheme, 1024, 768, 850, 165);
    }

    static void Crowd(Easel e, Scheme scheme)
    {
        e.Background(scheme.Colours[0].Dark(0.6f));
        // Sorting by a random key shuffles the places, so the overlaps don't run in rows. Places
        // are about 470 apart while two radii add up to at least 680, so neighbours cover each
        // other and leave little ground.
        foreach (var (i, at) in e.Dice.Scatter(0, 0, 2200, 1700, 470).OrderBy(_ => e.Dice.Next()).Index())
            Overlapping(e, scheme, i, at, e.Dice.Range(340, 420));
    }

    /// <summary>One of many. It keeps to the shades of one colour, so that it stands out from its neighbours.</summary>
    static void Overlapping(Easel e, Scheme scheme, int number, Vector2 at, float radius)
    {
        // The remainders wrap round the scheme: with five colours, number 4 takes the last as its
        // main colour and the first as its accent.
        Colour main = scheme.Colours[number % scheme.Colours.Length], accent = scheme.Colours[(number + 1) % scheme.Colours.Length];
        e.Shadow(Shape.Oval(at.X, at.Y, radius, radius), 18, 0, 0, 0.8f);
        Mandala(e, scheme with { Colours = [main, main.Dark(0.4f), main.Light(0.3f), accent, main.Turn(20)] }, at.X,
            at.Y, radius, 125);
    }

    static void Fans(Easel e, Scheme scheme)
    {
        for (int row = 0; row < 5; row++)
        {
            // Odd rows shift by 341, half the spacing, so each fan sits between two above it. Rows
            // are 370 apart and the radius is 440, so a row hides the lower part of the one before
            // and leaves fans.
            for (float x = row % 2 * 341; x <= Easel.Width; x += 682)
                Overlapping(e, scheme, row * 2 + (int)x / 682, new(x, 60 + row * 370), 440);
        }
    }

    static void SunAndMoon(Easel e, Scheme scheme)
    {
        using (e.At(700, 700))
        {
            e.Around(20, i =>
                Filled(e, "M380 -62C480 -90 540 30 680 0C560 90 480 30 380 62Z", i % 2 == 0 ? 0xF9A81E : 0xE8542A, scheme, 40));
            // The sun keeps the Spice colours whatever the scheme, and its disc of 470 covers the
            // inner ends of the rays, which start at 380.
            Mandala(e, Spice, 0, 0, 470, 125);
        }
        using var moon = Shape.Svg("M1440 330C2150 420 2150 1440 1400 1450Q1170 1440 1030 1240C1600 1380 1860 700 1440 330Z");
        // The mandala is larger than the crescent and off its middle; the clipping in Figure
        // leaves just the part within the moon.
        Figure(e, scheme with { Colours = scheme.Colours[..3] }, moon, 0x2A54C8, (1560, 1180, 820));
    }

    static void Elephant(Easel e, Scheme scheme)
    {
        var hide = scheme.Colours[3];
        // The far legs are darker and come before the body, which covers their tops and so sets
        // them behind it.
        Filled(e, "M620 1000H830L850 1370H650ZM1000 1000H1200L1180 1370H990Z", hide.Dark(0.35f), scheme, 44);
        Filled(e, "M370 620C250 760 260 900 210 1020L270 1040C310 900 330 800 400 740Z", hide, scheme, 30);
        using var body =
            Shape.Svg("M350 720C350 420 620 320 900 350C1040 360 1100 340 1180 300C1420 190 1620 340 1640 580"
                + "C1650 760 1700 860 1770 820C1830 780 1800 640 1830 520L1930 540C1910 680 1980 900 1800 970"
                + "C1620 1020 1540 880 1480 800C1440 880 1380 920 1370 1020L1390 1410H1150L1110 1100Q860 1170 640 1090"
                + "L610 1410H380C400 1160 350 960 350 720Z");
        Figure(e, scheme, body, hide, (1270, 1400, 260), (490, 1400, 260), (1860, 860, 250), (1440, 260, 230), (720, 690, 470));
        using var ear = Shape.Svg("M1300 400C1160 300 960 400 990 620C1010 800 1140 920 1230 860C1330 780 1360 520 1300 400Z");
        Figure(e, scheme, ear, scheme.Colours[2], (1300, 600, 340));
        e.Edged("M1490 740Q1600 800 1740 690Q1660 880 1470 810Z", Brushwork.Cream, 5);
        e.Disc(1480, 570, 44, scheme.Line);
        e.Eye(1480, 570, 27, 0x6A3A1E);
    }

    static void Horse(Easel e, Scheme scheme)
    {
        // The coat contrasts with the ground: red on a light one such as Porcelain, blue on a dark
        // one such as Orchard.
        var coat = scheme.Ground.Luminance > 0.5f ? (Colour)0xD0302A : 0x2A62B8;
        e.Along(Shape.Svg("M1000 660C1130 540 1160 300 1370 200"), 42, _ =>
            e.Edged(Shape.Leaf(0, 30, 210, 80, -112), e.Dice.Pick(scheme.Colours), 4));
        // The six tail strands shorten from 520 to 320 as they fan from 104 to 159 degrees. The
        // sixth wraps round to the first colour.
        for (int i = 0; i < 6; i++)
            e.Edged(Shape.Leaf(470, 720, 520 - i * 40, 90, 104 + i * 11), scheme.Colours[i % 5], 4);
        using var body =
            Shape.Svg("M420 860C410 680 560 630 720 660C860 690 960 690 1030 640C1150 530 1180 320 1360 230L1400 100L1470 230"
                + "C1580 290 1680 440 1780 540C1800 620 1720 680 1650 640L1500 560C1460 680 1490 800 1450 940L1420 1430H1230"
                + "L1190 1080Q930 1140 720 1070L640 1430H450C470 1200 430 1040 420 860Z");
        Figure(e, scheme, body, coat, (1325, 1430, 210), (545, 1430, 210), (1470, 800, 220), (560, 880, 170), (930, 690, 340));
        e.Along(Shape.Curve(1590, 350, 1560, 580), 34, _ => e.Fruit(0, 0, 17, scheme.Colours[2]));
        e.Disc(1480, 370, 40, scheme.Line);
        e.Eye(1480, 370, 24, 0x6A3A1E);
    }

    static void Tortoise(Easel e, Scheme scheme)
    {
        // The animal is laid out upright about its own centre, head towards negative y, and this
        // frame turns it as a whole.
        using var placed = e.At(1000, 790, 1, 62);
        e.BothSides(() =>
        {
            Figure(e, scheme, Shape.Svg("M240 -380C480 -600 760 -380 800 -40C660 -200 520 -220 380 -160Z"), scheme.Colours[4],
                (400, -300, 300));
            Figure(e, scheme, Shape.Svg("M340 300C520 380 540 600 440 740C340 640 240 560 200 460Z"), scheme.Colours[4],
                (300, 400, 220));
        });
        Figure(e, scheme, Shape.Svg("M-110 -460C-200 -680 -120 -850 0 -860C120 -850 200 -680 110 -460Z"),
            scheme.Colours[4], (0, -500, 210));
        e.BothSides(() => e.Eye(90, -740, 24, 0xF2B83A));
        // The shell comes last and covers the inner ends of the legs and neck.
        Figure(e, scheme, Shape.Oval(0, 0, 490, 550), scheme.Colours[0], (0, 0, 540));
    }

    static void TreeOfBirds(Easel e, Scheme scheme)
    {
        // Half a tree, with x measured from the trunk, since the frame is centred and the callback
        // serves both sides. The trunk is last so that it covers the roots of the boughs.
        string[] boughs =
        [
            "M0 1300C200 1100 480 1340 760 1230", "M0 1100C160 800 560 980 790 700",
            "M0 860C100 560 440 620 560 290", "M0 1536V260",
        ];
        Colour green = 0x2E9460, wood = 0x9A5A30;
        using var centred = e.At(1024, 0);
        e.BothSides(() =>
        {
            foreach (var bough in boughs.Select(Shape.Svg))
            {
                int count = 0;
                // The counter swings the leaves between -50 and 50 degrees, one on each side of
                // the bough, and starts afresh for each bough.
                e.Along(bough, 62, _ => e.Leaf(0, 0, 140, count++ % 2 * 100 - 50, green.Turn(e.Dice.Spread(30))));
                // The trunk is a vertical line with no width to its bounds, which is how it is
                // told apart and given 110 where the boughs get 48.
                e.Fill(Brushwork.Taper(bough, bough.Bounds.Width < 1 ? 110 : 48, 18), wood);
                e.Along(bough, 28, _ => e.Disc(0, 0, 5, Brushwork.Cream));
            }
            foreach (var (x, y, radius) in ((float, float, float)[])[(780, 1240, 200), (800, 660, 190), (580, 250, 200),
                (300, 1390, 115)])
                Mandala(e, scheme, x, y, radius, 80);
            FolkBird(e, scheme, 360, 900);
            FolkBird(e, scheme, 250, 560);
        });
        // This one lies on the axis, so it stays outside the mirrored part and is drawn once.
        Mandala(e, scheme, 0, 230, 220, 85);
    }

    static void FolkBird(Easel e, Scheme scheme, float x, float y)
    {
        using var placed = e.At(x, y, 1.25f, 0, mirror: true);
        var colour = e.Dice.Pick(scheme.Colours);
        // Tail feathers and beak go beneath the body, while the wing feathers further down go on
        // top of it.
        for (int i = 0; i < 5; i++)
            e.Edged(Shape.Leaf(-70, -70, 150, 44, -185 + i * 17), scheme.Colours[i], 3);
        e.Polygon(0xF2A82A, 96, -160, 134, -146, 96, -134);
        Filled(e, "M-96 -84C-40 -80 10 -90 24 -150C36 -200 108 -190 102 -134C120 -40 50 0 0 -4C-50 -8 -80 -40 -96 -84Z",
            colour, scheme, 0);
        for (int i = 0; i < 4; i++)
            e.Edged(Shape.Leaf(44, -66, 116 - i * 12, 34, -190 + i * 15), scheme.Line.Mix(scheme.Colours[i], 0.5f));
        e.Eye(72, -152, 8, 0x3A2418);
    }

    static void Filled(Easel e, string outline, Colour colour, Scheme scheme, float dots)
    {
        using var shape = Shape.Svg(outline);
        e.Fill(shape, Ink.Lit(colour));
        using (e.Inside(shape))
        {
            if (dots > 0)
                e.Speckle(shape, scheme.Line, dots, 6);
        }
        // The outline is drawn after the clip has ended; inside it, the outer half of the line
        // would be cut away.
        e.Stroke(shape, scheme.Line, 5);
    }

    /// <summary>A silhouette covered with little flowers and with mandalas at the given places.</summary>
    static void Figure(Easel e, Scheme scheme, SKPath shape, Colour colour, params (float X, float Y, float Radius)[] mandalas)
    {
        e.Shadow(shape, 20, 0, 8, 0.7f);
        e.Fill(shape, Ink.Lit(colour, 0.15f));
        using (e.Inside(shape))
        {
            foreach (var at in e.Dice.Over(shape, 62))
            {
                e.Fill(Shape.Star(at.X, at.Y, 21, 10, 6, at.X), colour.Light(0.55f));
                e.Disc(at.X, at.Y, 7, e.Dice.Pick(scheme.Colours));
            }
            // Mandalas cover the flowers beneath them, and later entries cover earlier ones. The
            // rings deepen with size: a radius of 200 gives 86.
            foreach (var (x, y, radius) in mandalas)
                Mandala(e, scheme, x, y, radius, 60 + radius * 0.13f);
        }
        // The dark border is 26 wide and hides the cut edges of the flowers and mandalas; the
        // dots, 12 across, then run along its middle.
        e.Stroke(shape, colour.Dark(0.55f), 26);
        e.Along(shape, 22, _ => e.Disc(0, 0, 6, scheme.Line));
    }
}
