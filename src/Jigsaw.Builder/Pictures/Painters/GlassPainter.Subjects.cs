/*
 * Paints the subjects of the leaded windows, each chosen through the class's Windows table, which
 * supplies the colours. A method lays the rays of the sky first, then any hills or water, then the
 * main figure, since later panes cover earlier ones. Positions are nested through e.At: the
 * transform lasts until the returned object is disposed, so where a using ends decides which
 * coordinates the next call sees. The landscape helpers and the named colours are shared by the
 * whole class.
 */
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pictures.Motifs;

namespace Jigsaw.Builder.Pictures.Painters;

sealed partial class GlassPainter
{
    static void Peacock(Easel e, Colour[] sky)
    {
        Rays(e, 1024, 1000, sky);
        using (e.At(1024, 1150))
        {
            // Rings run from the outermost inwards so that shorter feathers overlap the longer
            // ones behind. They hold 16, 13, 10 and 7 feathers.
            for (int ring = 3; ring >= 0; ring--)
            {
                for (int i = 0, count = 7 + ring * 3; i < count; i++)
                {
                    // Feathers spread evenly from -92 to 92 degrees. With 7 in a ring the step is
                    // about 30.7 and the middle one, i = 3, stands upright. The divisor needs a
                    // count above 1, which the minimum of 7 ensures.
                    using var turned = e.At(0, 0, 1, -92 + 184f * i / (count - 1));
                    // This shift happens inside the rotation, so it moves the feather outwards
                    // along its own direction: 340 units for the inner ring, 835 for the outer.
                    using var feather = e.At(0, -340 - ring * 165, 0.8f + ring * 0.1f);
                    e.Pane("M0 330L-70 30C-112 -60 -40 -110 0 -140C40 -110 112 -60 70 30Z",
                        Colour.Ramp(ring / 3f, Forest, Teal, Leaf).Turn(i * 3 - 20));
                    e.Leading(Shape.Svg("M0 330V40M-46 130L0 190L46 130M-70 30L0 100L70 30"), 6);
                    e.Pane("M0 -96C70 -40 60 46 0 46C-60 46 -70 -40 0 -96Z", ring % 2 == 0 ? Gold : Amber);
                    e.Jewel(0, -6, 34, Azure);
                    e.Jewel(0, 4, 19, Violet);
                }
            }
        }
        // The fan's transform has ended here, so the bed uses whole-picture coordinates. It must
        // come before the bird, which stands in front of it.
        FlowerBed(e, Rose, Ruby, Pearl);
        using var bird = e.At(1024, 1150, 1.15f);
        for (int i = -1; i <= 1; i++)
        {
            e.Leading(Shape.Curve(0, -420, i * 40 - 10, -500), 7);
            e.Jewel(i * 40 - 10, -505, 16, Ruby);
        }
        e.Pane("M56 -406L124 -372L54 -364Z", Gold);
        e.Shards("M-46 -390C-40 -450 60 -450 66 -386C60 -350 30 -344 30 -300C34 -200 140 -130 130 30C120 160 50 220 0 230"
            + "C-60 220 -140 150 -136 20C-130 -130 -60 -200 -46 -390Z", 75, Azure, Cobalt, Cobalt, Violet);
        e.Pane(Shape.Leaf(-16, -392, 72, 36, 0), Pearl);
        e.Disc(24, -392, 11, Glazing.Lead);
    }

    static void Sailboat(Easel e, Colour[] sky)
    {
        Rays(e, 1300, 760, sky);
        e.Shards("M1420 1100L1560 900L1760 830L2048 860V1100Z", 100, Leaf, Umber);
        using (e.At(1780, 870))
        {
            for (int i = 0; i < 5; i++)
            {
                // Each tier is as wide at its top, half - 7, as the next is at its base, so the
                // tower tapers without steps. The fifth tier ends at y -450, just where the gold
                // lantern box begins.
                float half = 90 - i * 7, y = -i * 90;
                e.Pane(Shape.Polygon(-half, y, half, y, half - 7, y - 90, 7 - half, y - 90), i % 2 == 0 ? Ruby : Pearl);
            }
            e.Pane(Shape.Box(-46, -530, 92, 80), Gold);
            e.Pane("M-72 -530L0 -610L72 -530Z", Ruby);
        }
        Waves(e, 1030, 1200);
        e.Shards("M700 200C560 400 380 760 270 1010H700Z", 120, Pearl, Azure.Light(0.6f));
        e.Shards("M740 240C960 440 1120 760 1130 1020Q940 960 740 1020Z", 120, Pearl, Gold, Ruby);
        e.Pane(Shape.Box(700, 130, 34, 960), Umber);
        e.Pane("M734 130L900 170L734 214Z", Ruby);
        e.Shards("M230 1060H1210Q1130 1230 1000 1270H380Q280 1200 230 1060Z", 130, Ruby, Umber);
        // This second band follows the hull, whose keel lies at y 1270. Its crests rise about 50
        // units above that line and lap over the planks, so the boat sits in the water rather than
        // on it.
        Waves(e, 1270, 1560);
    }

    static void Tree(Easel e, Colour[] sky, Colour[] leaves, Colour fruit)
    {
        Rays(e, 1024, 860, sky);
        Hills(e, 1080, Teal, Leaf, Forest);
        using (e.At(1024, 1400))
        {
            e.BothSides(() =>
            {
                foreach (string bough in (string[])["M0 -400C100 -620 400 -520 700 -660", "M0 -440C60 -740 340 -760 480 -980",
                    "M0 -400C-20 -800 140 -900 130 -1120"])
                    e.Shards(Brushwork.Taper(Shape.Svg(bough), 100, 22), 100, Umber);
            });
            // The trunk follows the mirrored boughs to hide where they join.
            e.Shards("M-260 30C-80 -30 -70 -200 -76 -480Q0 -580 76 -480C70 -200 80 -30 260 30Z", 100, Umber.Light(0.2f), Umber);
        }
        using var crown = Shape.Svg("M170 760C140 -60 1908 -60 1878 760Q1500 900 1024 560Q548 900 170 760Z");
        foreach (var at in e.Dice.Over(crown, 82))
            GlassLeaf(e, at.X, at.Y + 30, 160, -90 + (at.X - 1024) / 9 + e.Dice.Spread(40), e.Dice.Pick(leaves));
        // The same outline is sampled again at wider spacing, after the leaves, so that fewer
        // fruits lie on top of them.
        foreach (var at in e.Dice.Over(crown, 230))
            e.Jewel(at.X, at.Y, 36, fruit);
        FlowerBed(e, Rose, Pearl, Violet);
    }

    static void Butterfly(Easel e, Colour[] sky, Colour[] wings)
    {
        Rays(e, 1024, 700, sky);
        FlowerBed(e, Rose, Violet, Pearl);
        using var placed = e.At(1024, 720, 5.3f, 7);
        e.BothSides(() =>
        {
            // The hindwing comes first because the forewing overlaps it.
            foreach (var wing in ((string[])[Butterflies.Hindwing, Butterflies.Forewing]).Select(Shape.Svg))
            {
                e.Shards(wing, 80, Navy, Violet);
                e.Along(wing, 17, _ => e.Jewel(0, 7, 4, Pearl));
                // The wing is drawn again at 0.76 size over the dark one, leaving a navy and
                // violet rim where the pearls sit. The scale ends with each pass, so the jewels
                // after the loop use full wing coordinates.
                using var inner = e.At(6, 0, 0.76f);
                e.Shards(wing, 115, wings);
            }
            e.Jewel(76, -46, 14, Teal);
            e.Jewel(52, 40, 12, Rose);
            e.Leading(Shape.Svg("M2 -36Q10 -80 32 -96"), 12);
            e.Jewel(32, -96, 5, Ruby);
        });
        e.Shards(Shape.Oval(0, 20, 10, 52), 60, Amber, Umber);
        e.Jewel(0, -34, 11, Amber);
    }

    static void Swan(Easel e, Colour[] sky)
    {
        Rays(e, 520, 400, sky);
        Hills(e, 820, Violet, Forest);
        Waves(e, 1000, 1560);
        e.Shards("M420 820C600 960 900 1000 1220 940C1330 800 1130 640 1190 470C1240 330 1440 350 1470 500L1440 550"
            + "C1380 540 1340 470 1300 510C1270 620 1480 800 1450 1020C1420 1200 1200 1220 900 1220C620 1220 470 1060 420 820Z",
            120, Pearl, Pearl, Azure.Light(0.5f));
        e.Pane("M1462 480L1580 610L1430 552Z", Amber);
        e.Disc(1400, 462, 15, Glazing.Lead);
        // Integer division makes two rows of seven feathers: lengths fall from 700 to 568 in the
        // first and from 400 to 268 in the second, which lies on top. Both rows turn from -128 to
        // -182 degrees. The tint cycles from 0 to 0.18, so every fourth feather is plain pearl.
        for (int i = 0; i < 14; i++)
            e.Pane(Shape.Leaf(1190, 1070, 700 - i / 7 * 300 - i % 7 * 22, 105, -128 - i % 7 * 9),
                Pearl.Mix(i < 7 ? Azure : Rose, 0.06f * (i % 4)));
        WaterLilies(e, 330, 1340, 1720, 1260, 1130, 1410);
    }

    static void Flowers(Easel e, Colour[] sky, Colour petals, Colour heart, int petalCount)
    {
        Rays(e, 1700, 260, sky);
        Hills(e, 960, Teal, Leaf, Forest);
        (float X, float Y, float Radius)[] heads = [(1130, 430, 260), (480, 520, 330), (1620, 830, 280), (950, 1000, 250),
            (330, 1150, 180)];
        // All stems are finished before any head is drawn, otherwise a later stem could cross an
        // earlier blossom.
        foreach (var (x, y, _) in heads)
        {
            using var stem = Shape.Curve(x, y, x + 50, (y + 1500) / 2, x - 20, 1536);
            // The counter starts afresh for each stem, and the callback flips leaves between 125
            // and -125 degrees. The stem goes over them afterwards to cover their roots.
            int count = 0;
            e.Along(stem, 170, _ => GlassLeaf(e, 0, 0, 290, count++ % 2 == 0 ? 125 : -125, Leaf));
            e.Pane(Brushwork.Taper(stem, 34, 44), Forest);
        }
        foreach (var (x, y, radius) in heads)
            GlassFlower(e, x, y, radius, petals, heart, petalCount);
    }

    static void Balloons(Easel e, Colour[] sky)
    {
        Rays(e, 1150, 1000, sky);
        Hills(e, 1020, Violet, Teal, Leaf);
        Colour[] silks = [Ruby, Pearl, Cobalt, Teal, Pearl, Violet, Leaf];
        // Listed from small and far to large and near, so the big balloon overlaps the others.
        foreach (var (x, y, size) in ((float, float, float)[])[(1760, 760, 1.3f), (1400, 380, 2.1f), (640, 520, 3.8f)])
        {
            using var placed = e.At(x, y, size);
            e.Leading(Shape.Svg("M-22 126L-16 160M22 126L16 160"), 8);
            e.Shards(Shape.Box(-20, 158, 40, 30, 5), 50, Umber);
            for (int gore = 0; gore < 4; gore++)
            {
                using var narrowed = e.At(0, 0);
                // Each gore is laid over the last at a smaller width: 1, 0.81, 0.54 and 0.19. A
                // fifth would come out negative and flip the shape. The enclosing At undoes this
                // direct canvas scale, so widths don't multiply from one gore to the next.
                e.Canvas.Scale(1 - gore * gore * 0.04f - gore * 0.15f, 1);
                e.Shards("M-24 128C-50 84 -104 50 -104 -10C-104 -134 104 -134 104 -10C104 50 50 84 24 128Z", 130,
                    silks[((int)x + gore) % silks.Length]);
            }
        }
        FlowerBed(e, Ruby, Azure, Pearl);
    }

    static void Dragonfly(Easel e, Colour[] sky)
    {
        Rays(e, 1024, 520, sky);
        Waves(e, 1080, 1560);
        foreach (float x in (float[])[130, 230, 330, 1740, 1840, 1930])
        {
            float top = e.Dice.Range(760, 1000);
            e.Pane(Shape.Box(x - 8, top, 16, 700), Forest);
            e.Pane(Shape.Box(x - 24, top, 48, 170, 24), Umber);
            e.Pane(Shape.Leaf(x, 1480, e.Dice.Range(420, 620), 70, -90 + e.Dice.Spread(22)), Leaf);
        }
        WaterLilies(e, 420, 1360, 1000, 1400, 1560, 1340);
        using var placed = e.At(1024, 540, 5.6f, -16);
        e.BothSides(() =>
        {
            e.Shards("M4 2C40 -4 116 2 116 22C96 50 30 30 4 2Z", 80, Gold.Light(0.5f), Teal);
            e.Shards("M4 -8C40 -50 130 -62 136 -38C120 -10 40 -2 4 -8Z", 80, Pearl, Azure);
        });
        // Segments go from tail to head, so each overlaps the one behind and the larger head, i =
        // 0, ends on top.
        for (int i = 8; i >= 0; i--)
            e.Pane(Shape.Oval(0, i * 15 - 2, i == 0 ? 13 : 8 - i * 0.3f, i == 0 ? 22 : 10), i % 2 == 0 ? Leaf : Gold);
        e.BothSides(() => e.Jewel(8, -28, 9, Ruby));
    }
}
