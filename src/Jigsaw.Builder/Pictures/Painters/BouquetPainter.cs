/*
 * Composes a flower still life from one row of the Scenes table, chosen by index. Paint lays down
 * the wallpaper, an optional window and the table, then lets the row's layout decide which vases,
 * cats, fruit and cup stand on it. Arrangement does the main work: it draws a vase and builds a
 * bouquet above its mouth, from dark backing through filler and leaves to the blooms. The index
 * also selects wallpaper style, table covering, vase shape and left-right mirroring, while e.Dice
 * supplies the smaller variations. Later drawing covers earlier drawing, so the order of steps
 * matters throughout.
 */
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pictures.Motifs;

namespace Jigsaw.Builder.Pictures.Painters;

/// <summary>Still lifes of flowers in painted vases, against wallpaper or a window, some with a cat.</summary>
sealed class BouquetPainter : Painter
{
    enum Layout { Grand, WithCat, ThreeVases, TwoCats }

    /// <summary>
    /// Flowers needs at least three entries: ThreeVases reads positions 0 to 2 whatever the length,
    /// and Wallpaper cycles through the same three. A fourth entry appears only in the bouquet of a
    /// Grand layout.
    /// </summary>
    sealed record Scene(Layout Layout, bool Window, Colour Wall, Colour Cloth, Colour Glaze,
        params (Flower Kind, Colour Colour)[] Flowers);

    /// <summary>
    /// There are fifteen rows, an odd number divisible by three, which affects what repeats. Index
    /// 15 would show row 0 again with the same table covering and vase shape, but with the other
    /// wallpaper style and mirrored objects.
    /// </summary>
    static readonly Scene[] Scenes =
    [
        new(Layout.Grand, false, 0x1E5A78, 0xE8B040, 0x2448A8, (Flower.Sunflower, 0xFFC81E), (Flower.Daisy, 0xFFFFFF),
            (Flower.Dahlia, 0xF2701E)),
        new(Layout.WithCat, true, 0xF2D8A8, 0xD0443C, 0x1E7A8A, (Flower.Poppy, 0xE8321E), (Flower.Daisy, 0xFFFFFF),
            (Flower.Cosmos, 0x5A82EA)),
        new(Layout.Grand, false, 0x221E34, 0x7A2A44, 0xB8842A, (Flower.Peony, 0xF98CA8), (Flower.Rose, 0xD8243E),
            (Flower.Lily, 0xFFF4DC), (Flower.Anemone, 0x6A62D8)),
        new(Layout.ThreeVases, false, 0xA8D8CC, 0x4A78C0, 0xD8542E, (Flower.Tulip, 0xEA3A5A), (Flower.Daisy, 0xFFD83A),
            (Flower.Anemone, 0x8A4AD0)),
        new(Layout.TwoCats, true, 0x8A5A94, 0x3A8A78, 0x2448A8, (Flower.Rose, 0xFFA8B8), (Flower.Hydrangea, 0x8AA0F5),
            (Flower.Cosmos, 0xFFFFFF)),
        new(Layout.Grand, true, 0xF0E4D0, 0x5A8AC8, 0x2A6A5A, (Flower.Hydrangea, 0x7A8EF0), (Flower.Peony, 0xFFC0D0),
            (Flower.Hydrangea, 0xC87AE0), (Flower.Rose, 0xFFF2DC)),
        new(Layout.WithCat, false, 0x1E5A48, 0xD89A3A, 0xB0302E, (Flower.Dahlia, 0xF2562E), (Flower.Rose, 0xFFC070),
            (Flower.Cosmos, 0xE84A8E)),
        new(Layout.ThreeVases, true, 0xD8785A, 0x2A7A94, 0x2448A8, (Flower.Sunflower, 0xFFC81E), (Flower.Peony, 0xF2709A),
            (Flower.Daisy, 0xFFFFFF)),
        new(Layout.Grand, false, 0xF2C450, 0x2A6A6A, 0x2448A8, (Flower.Anemone, 0x5A3AC0), (Flower.Poppy, 0xE82E2E),
            (Flower.Lily, 0xFFFFFF), (Flower.Tulip, 0xD8408E)),
        new(Layout.WithCat, false, 0xF2BCC0, 0x6A5AA8, 0x2A8A6A, (Flower.Lily, 0xFFFFFF), (Flower.Rose, 0xE0305A),
            (Flower.Hydrangea, 0x6AA8F0)),
        new(Layout.TwoCats, false, 0x24407E, 0xC8483A, 0xD8902A, (Flower.Tulip, 0xFFC42E), (Flower.Poppy, 0xFF7A2A),
            (Flower.Daisy, 0xFFFFFF)),
        new(Layout.Grand, false, 0x8A2430, 0x2E5A44, 0x1E6A8A, (Flower.Rose, 0xFFF0D8), (Flower.Lily, 0xFFB04A),
            (Flower.Peony, 0xFFB8A8)),
        new(Layout.ThreeVases, false, 0x3A2E5E, 0xD87A8A, 0x1E8A8A, (Flower.Dahlia, 0xFF8A3A), (Flower.Lily, 0xFFE0EC),
            (Flower.Rose, 0xE83A6A)),
        new(Layout.WithCat, true, 0x6AA8A0, 0xE8B83A, 0x8A3A8A, (Flower.Sunflower, 0xFFB81E), (Flower.Anemone, 0x7A5AE0),
            (Flower.Cosmos, 0xFFF0F4)),
        new(Layout.Grand, true, 0x5A7AB8, 0xD85A6A, 0xC8542A, (Flower.Tulip, 0xF2405A), (Flower.Daisy, 0xFFE05A),
            (Flower.Blossom, 0xFFE0EA), (Flower.Cosmos, 0xF070B0)),
    ];

    /// <summary>
    /// Outlines run from a rim at y -300 to a foot at y 0, centred on x 0. Arrangement relies on
    /// that height of 300 to find the mouth, so a new shape must keep it.
    /// </summary>
    static readonly string[] Vases =
    [
        "M-70 -300H70Q50 -262 70 -240C170 -190 150 -50 70 -14L78 0H-78L-70 -14C-150 -50 -170 -190 -70 -240Q-50 -262 -70 -300Z",
        "M-96 -300H96C60 -240 76 -200 104 -140C126 -80 104 -20 80 0H-80C-104 -20 -126 -80 -104 -140C-76 -200 -60 -240 -96 -300Z",
        "M-130 -300H130Q108 -280 126 -230C150 -130 80 -80 34 -56Q24 -24 84 0H-84Q-24 -24 -34 -56C-80 -80 -150 -130 -126 -230"
        + "Q-108 -280 -130 -300Z",
    ];

    static readonly (Colour Fur, Colour Stripes, Colour Bib, Colour Iris)[] Cats =
    [
        (0x9A948E, 0x48444A, 0xF6F0E6, 0x8AC84A), (0xEA9238, 0xB85A1E, 0xFFF0D8, 0x6AB86A),
        (0x2E2C38, 0x24222C, 0xFFFAF0, 0xE8C82A), (0xF2E6D4, 0xD0B494, 0xFFFAF0, 0x4AA0E8),
    ];

    /// <summary>
    /// The y at which wall meets table. Stripes, table top and gingham are all measured from it.
    /// </summary>
    const float TableEdge = 1180;
    static readonly Colour Green = 0x3E8A4A;

    protected override void Paint(Easel e, int index)
    {
        var scene = Scenes[index % Scenes.Length];
        Wallpaper(e, scene, index);
        if (scene.Window)
            Window(e, scene);
        Table(e, scene.Cloth, index);
        // For an odd index the origin moves to the right edge and x is flipped, so an object at x
        // 400 lands at Easel.Width - 400; for an even index nothing changes. The transform lasts
        // until the method returns and so covers the butterflies too. Wallpaper, window and table
        // come earlier and stay unmirrored.
        using var mirrored = e.At(index % 2 * Easel.Width, 0, mirror: index % 2 == 1);
        switch (scene.Layout)
        {
            case Layout.Grand:
                Arrangement(e, scene, index, new(1024, 1420), 1.5f, new(760, 470), scene.Flowers);
                Fruit(e, 400, 1400);
                Teacup(e, scene, 1600, 1430);
                break;
            case Layout.WithCat:
                Arrangement(e, scene, index, new(660, 1390), 1.45f, new(560, 460), scene.Flowers);
                // Dividing by three spreads the breeds over the WithCat rows: indices 1, 6, 9 and
                // 13 give 0, 2, 3 and 4, and the last wraps round to the first breed.
                Cat(e, index / 3, 1480, 2.05f);
                Fruit(e, 250, 1450);
                break;
            case Layout.TwoCats:
                Arrangement(e, scene, index, new(1024, 1340), 1.3f, new(520, 440), scene.Flowers);
                // A negative size turns the cat to face the other way. Using index + 1 and index +
                // 2 guarantees two different breeds, since neighbouring numbers cannot share a
                // remainder of four.
                Cat(e, index + 1, 400, -1.6f);
                Cat(e, index + 2, 1640, 1.5f);
                break;
            case Layout.ThreeVases:
                // Three consecutive style numbers give the three vases three different outlines.
                // The middle vase stands farther back, with its foot at 1330, so it is drawn
                // before the side ones at 1440 and 1450. The side vases take altered copies of the
                // scene, which leaves the shared table row untouched.
                Arrangement(e, scene, index, new(1024, 1330), 1.6f, new(400, 390), [scene.Flowers[0]]);
                Arrangement(e, scene with { Glaze = scene.Glaze.Turn(140) }, index + 1, new(390, 1440), 1.1f, new(340, 300),
                    [scene.Flowers[1]]);
                Arrangement(e, scene with { Glaze = scene.Cloth.Dark(0.2f) }, index + 2, new(1660, 1450), 1.15f, new(340, 310),
                    [scene.Flowers[2]]);
                Fruit(e, 1060, 1470);
                break;
        }
        e.AnyButterfly(1850, 200, 0.95f);
        e.AnyButterfly(170, 150, 0.7f);
    }

    static void Wallpaper(Easel e, Scene scene, int index)
    {
        const int Repeat = 186;
        var wall = scene.Wall;
        // The tone shifts in opposite directions for bright and dim walls, so that the print
        // stands out from either.
        var print = wall.Tone(wall.Luminance > 0.55f ? -0.28f : 0.32f);
        e.Background(Ink.Linear(0, 0, 1, 0.8f, wall.Light(0.2f), wall, wall.Dark(0.25f)));
        for (int column = 0; column < 12; column++)
        {
            float x = column * Repeat;
            if (index % 2 == 0)
                e.Box(x + Repeat / 2 - 9, 0, 18, TableEdge, print.Alpha(0.55f));
            // Odd columns start 93 lower, half a repeat, which staggers the motifs. The loop runs
            // past TableEdge so that no gap is left at the bottom, and the table painted
            // afterwards hides the overrun.
            for (float y = column % 2 * Repeat / 2; y < TableEdge + Repeat; y += Repeat)
            {
                using var placed = e.At(x, y);
                if (index % 2 == 1)
                    e.Stroke("M0 -93Q20 -70 93 -46M0 -93Q-20 -70 -93 -46", print, 6);
                e.BothSides(() => e.Fill(Shape.Leaf(0, 62, 58, 26, -35), print));
                e.Line(0, 0, 0, 76, print, 4);
                e.Around(6, _ => e.Oval(19, 0, 14, 9, print.Mix(scene.Flowers[column % 3].Colour, 0.35f)));
            }
        }
    }

    static void Window(Easel e, Scene scene)
    {
        using var opening = Shape.Box(330, -40, 1388, 1130);
        e.Shadow(opening, 24);
        // The landscape is confined to the opening by this block. The clip has to end before the
        // frame is stroked, because the frame straddles the opening's edge.
        using (e.Inside(opening))
            Countryside.Paint(e, [0x5AAAE8, 0xB8E0F2, 0xFFF0D0], 0x6AA844, horizon: 740);
        e.Stroke(opening, 0xC8BCA8, 62);
        e.Stroke("M330 0V1090H1718V0M792 0V1090M1256 0V1090M330 380H1718", Brushwork.Cream, 34);
        using var centred = e.At(1024, 0);
        // With the origin at x 1024, the curtain is drawn once and mirrored. The opening's sides
        // lie 694 from that centre, so a curtain spanning 480 to 930 covers the frame's edge.
        e.BothSides(() =>
        {
            using var curtain =
                Shape.Svg("M480 0C520 340 700 600 800 720C730 860 720 1000 730 1150H930C900 900 900 800 880 720"
                    + "C920 500 920 200 920 0Z");
            e.Shadow(curtain, 14);
            e.Body(curtain, scene.Cloth.Light(0.15f), () =>
            {
                e.Speckle(curtain, Brushwork.Cream, 44, 7);
                // The six folds start 70 apart at the top, from x 530 to 880, close up to 13 apart
                // at y 720 where the tie sits, and spread to 33 apart at the hem.
                for (int fold = 0; fold < 6; fold++)
                    e.Stroke(Shape.Curve(530 + fold * 70, 0, 640 + fold * 50, 400, 810 + fold * 13, 720, 750 + fold * 33, 1150),
                        Brushwork.Shade.Alpha(0.2f), 18);
            });
            e.Line(796, 726, 886, 712, 0xE8C060, 26);
        });
    }

    static void Table(Easel e, Colour cloth, int index)
    {
        e.Box(0, TableEdge - 40, Easel.Width, 40, Ink.Down(Brushwork.Shade.Alpha(0), Brushwork.Shade.Alpha(0.35f)));
        // The remainder picks the covering: 1 is a full gingham cloth, which hides the table and
        // so returns early, while 0 and 2 are round mats on bare wood.
        if (index % 3 == 1)
        {
            Gingham(e, cloth);
            return;
        }
        using var top = Shape.Box(0, TableEdge, Easel.Width, Easel.Height - TableEdge);
        var wood = cloth.Mix(0x9A6034, 0.8f);
        e.Fill(top, wood);
        e.Brush(top, wood, 90, 0, 0.35f);
        using var mat = e.At(1024, 1385);
        // Squashing y to 0.21 turns the round mandala into a flat ellipse, as if seen from a low
        // angle. The scale must come after the move to the mat's centre, or it would shift the mat
        // as well.
        e.Canvas.Scale(1, 0.21f);
        if (index % 3 == 0)
            e.Mandala(900, [Brushwork.Cream, cloth.Light(0.6f), cloth.Light(0.2f)], Colour.White, 230, 0);
        else
            e.Mandala(900, [cloth, cloth.Turn(40), 0xE8B040, cloth.Dark(0.3f)], Brushwork.Cream, 230, 10);
    }

    static void Gingham(Easel e, Colour colour)
    {
        e.Box(0, TableEdge, Easel.Width, 400, Ink.Down(colour.Light(0.6f), colour.Light(0.9f)));
        // Stripes are 50 wide and 100 apart at the table edge but 80 wide and 160 apart at the
        // bottom, so they fan out from x 1024. For i = 5 the left side runs from 1524 to 1824.
        for (int i = -12; i < 12; i++)
            e.Polygon(colour.Alpha(0.55f), 1024 + i * 100, TableEdge, 1074 + i * 100, TableEdge, 1104 + i * 160, 1536,
                1024 + i * 160, 1536);
        // Bands deepen towards the viewer, and each gap equals the band above it: the first is 18
        // deep at 1180, the next about 22 at 1216. This needs y to advance before depth grows.
        // Where the half-transparent bands cross the stripes, the colour doubles up into the
        // darker checks.
        for (float y = TableEdge, depth = 18; y < Easel.Height; y += depth * 2, depth *= 1.22f)
            e.Box(0, y, Easel.Width, depth, colour.Alpha(0.55f));
    }

    static void Arrangement(Easel e, Scene scene, int style, Vector2 foot, float size, Vector2 spread,
        (Flower Kind, Colour Colour)[] flowers)
    {
        Vase(e, scene, style, foot, size);
        // The vase mouth is 300 * size above the foot. Raising the centre by 0.78 of the spread
        // while the mass reaches 0.84 sinks the bouquet slightly into the mouth. In the Grand
        // layout the mouth is at 970 and the mass ends near 998.
        using var centred = e.At(foot.X, foot.Y - 300 * size - spread.Y * 0.78f);
        using var mass = Shape.Oval(0, 0, spread.X * 0.84f, spread.Y * 0.84f);
        float bloom = 0.62f + spread.X / 1250;
        e.Shadow(mass, 40, 40, 40, 0.45f);
        e.Fill(mass, Green.Dark(0.6f));
        // Filler stems fan over 250 degrees and leave open the part facing down to the vase. The
        // step shrinks as the bouquet widens: about 6.3 degrees for a spread of 760, about 14 for
        // 340. Roots at 0.68 of the spread lie inside the mass, where blooms can cover them.
        for (float degrees = -215; degrees < 35; degrees += 4800 / spread.X)
        {
            var root = Shape.Polar(degrees, 0.68f) * spread;
            using var placed = e.At(root.X, root.Y, bloom, degrees + 90 + e.Dice.Spread(16), e.Dice.Chance(0.5f));
            Filler(e, e.Dice.Pick(flowers).Colour);
        }
        foreach (var at in e.Dice.Over(mass, 70))
            e.Leaf(at.X, at.Y, 140 * bloom, e.Dice.Spread(180), Green.Tone(e.Dice.Spread(0.2f)));
        // Blooms are sorted from the rim inwards, so the central ones land on top. Dividing by
        // spread makes the distance relative to the oval, not to a circle. The same measure makes
        // rim blooms smaller, tilted outwards and flatter, which gives the bouquet a domed look.
        foreach (var at in e.Dice.Over(mass, 135 * bloom).OrderByDescending(at => (at / spread).Length()))
        {
            var (kind, colour) = e.Dice.Pick(flowers);
            float scale = bloom * e.Dice.Range(0.8f, 1.15f) * (1.15f - (at / spread).Length() * 0.4f);
            e.Glow(at.X + 6, at.Y + 14, scale * 120, Brushwork.Shade, kind == Flower.Tulip ? 0.3f : 0.9f);
            using var placed = e.At(at.X, at.Y, scale, at.X / spread.X * 45);
            e.Canvas.Scale(1, 1 - (at / spread).Length() * 0.2f);
            e.Bloom(kind, colour);
        }
    }

    static void Filler(Easel e, Colour colour)
    {
        // A single draw is tested against rising limits, so the shares are a quarter lupin, a
        // quarter fern, a fifth daisy and the rest sprigs. Only the lupin uses the colour passed
        // in.
        float choice = e.Dice.Next();
        if (choice < 0.25f)
            e.Stalk(Flower.Lupin, colour.Mix(0x8A6AE8, 0.6f), Green, 130, 0.55f);
        else if (choice < 0.5f)
            e.Fern(240, Green.Light(0.2f));
        else if (choice < 0.7f)
            e.Stalk(Flower.Daisy, Brushwork.Cream, Green, 190, 0.36f);
        else
            e.Sprig(190, 80, Green.Turn(e.Dice.Spread(30)).Light(0.15f));
    }

    static void Vase(Easel e, Scene scene, int style, Vector2 foot, float size)
    {
        using var placed = e.At(foot.X, foot.Y, size);
        e.Shadow(Shape.Oval(30, -4, 140, 20), 8, 0, 0, 0.55f);
        // Outline and colouring cycle separately, by three and by two, so a combination recurs
        // after six styles. Style 4 gives the second outline with a cream ground.
        China(e, Vases[style % Vases.Length], style % 2 == 0 ? (Brushwork.Cream, scene.Glaze) : (scene.Glaze, Brushwork.Cream));
    }

    /// <summary>
    /// Shared by vases and teacup. The bands and shading span x -160 to 160 whatever the outline,
    /// so the pattern depends on Body to keep it within the shape.
    /// </summary>
    static void China(Easel e, string outline, (Colour Ground, Colour Pattern) glaze) => e.Body(outline, glaze.Ground, () =>
    {
        foreach (float y in (float[])[-236, -48])
        {
            using var band = Shape.Curve(-160, y - 14, 0, y, 160, y - 14);
            e.Stroke(band, glaze.Pattern, 22);
            e.Along(band, 17, _ => e.Disc(0, 0, 4.5f, glaze.Ground));
        }
        // The side rosettes are narrowed to 0.6 and raised by 108 / 12 = 9, which makes the
        // surface seem to curve away.
        foreach (float x in (float[])[-108, 0, 108])
        {
            using var placed = e.At(x, -138 - Math.Abs(x) / 12);
            e.Canvas.Scale(x == 0 ? 1 : 0.6f, 1);
            e.Around(8, _ => e.Leaf(30, 0, 40, 0, glaze.Pattern), 22);
            e.Around(8, _ => e.Oval(24, 0, 17, 8, glaze.Pattern));
            e.Disc(0, 0, 9, 0xE8B040);
        }
        e.Box(-160, -300, 320, 300, Ink.Across(Brushwork.Shade.Alpha(0.3f), Colour.White.Alpha(0.15f), Brushwork.Shade.Alpha(0),
            Brushwork.Shade.Alpha(0.6f)));
        e.Stroke("M-62 -204Q-92 -160 -76 -108", Colour.White.Alpha(0.55f), 9);
    });

    static void Teacup(Easel e, Scene scene, float x, float y)
    {
        using var placed = e.At(x, y, 0.8f);
        e.Shadow(Shape.Oval(10, 0, 230, 44));
        e.Edged(Shape.Oval(0, -12, 230, 46), scene.Glaze);
        e.Edged(Shape.Oval(0, -16, 190, 34), Brushwork.Cream);
        // The handle goes before the cup so that the body hides its ends.
        e.Stroke("M140 -190C250 -220 230 -80 110 -70", 0xE8B040, 20);
        China(e, "M-160 -230H160C160 -90 110 -30 60 -8H-60C-110 -30 -160 -90 -160 -230Z", (Brushwork.Cream, scene.Glaze));
        e.Edged(Shape.Oval(0, -230, 160, 30), Brushwork.Cream);
        e.Oval(0, -225, 140, 21, 0xA85A24);
    }

    static void Fruit(Easel e, float x, float y)
    {
        using var placed = e.At(x, y);
        e.Shadow(Shape.Oval(0, 10, 220, 30), 14);
        e.Leaf(-60, -80, 170, -140, Green);
        e.Fruit(-110, -55, 76, e.Dice.Pick<Colour>(0xD82E28, 0xF9901E));
        e.Fruit(20, -75, 70, e.Dice.Pick<Colour>(0xA8C83A, 0xFFD23A));
        foreach (var at in e.Dice.Over(Shape.Svg("M-20 -20Q40 -100 230 10Q60 60 -20 -20Z"), 30))
            e.Fruit(at.X, at.Y, 23, 0x6A3A8E);
    }

    /// <summary>
    /// The sign of size carries the direction and its absolute value the scale. The breed may
    /// exceed the table, since it wraps, but must not be negative.
    /// </summary>
    static void Cat(Easel e, int breed, float x, float size)
    {
        var (fur, stripes, bib, iris) = Cats[breed % Cats.Length];
        using var placed = e.At(x, 1440, Math.Abs(size), 0, size < 0);
        e.Shadow(Shape.Oval(20, 0, 170, 20), 8, 0, 0, 0.55f);
        e.Cat(fur, stripes, bib, iris);
    }
}
