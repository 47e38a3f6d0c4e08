/*
 * Paints scenes built around patterned tiles. Paint picks a builder and a colour scheme from
 * Places, lays a plaster background, mirrors odd pictures and runs the builder. The builders
 * (Courtyard, Patchwork, Doorway, Stairs, Plates) share the helpers below for arches, paving,
 * lanterns, pots and climbers. They compare the scheme with the named ones to vary details, so a
 * scheme affects layout as well as colour. Walls come first, then the view through an arch, then
 * floor and furniture, each covering part of the last.
 */
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pictures.Motifs;
using SkiaSharp;

namespace Jigsaw.Builder.Pictures.Painters;

/// <summary>Glazed tiles where they live: courtyards with fountains, doorways, garden stairs and walls of plates.</summary>
sealed class TilesPainter : Painter
{
    /// <summary>
    /// Glazes are read by position as well as at random; Doorway uses Glazes[2], so a scheme needs
    /// at least three. Evening changes the sky, the number of arches, the lantern glow and the
    /// door's glaze.
    /// </summary>
    sealed record Scheme(Colour Plaster, Colour Blossom, bool Evening, params Colour[] Glazes);

    static readonly Scheme
        Azulejo = new(0xF6EEDC, 0xE8388A, false, 0x1E48A8, 0x4A94D8, 0xF2B82A, 0x16306E),
        Saffron = new(0xF0B850, 0xE0302E, false, 0x147A78, 0xC8442A, 0x24448A, 0x5A9A3A),
        Indigo = new(0x4A7AD8, 0xFF7AA8, false, 0xE8922A, 0x149A94, 0x1E3484, 0xC83A4A),
        Terracotta = new(0xD8785A, 0xFFF0E0, false, 0x1A8A6A, 0xF0B840, 0x1E5A9A, 0x8A2A34),
        Twilight = new(0x8A5A9A, 0xFFB0C8, true, 0x1EA0A8, 0xE8A030, 0x4A2A8A, 0xD03A6A),
        Fiesta = new(0x4AB8A8, 0xF9503A, false, 0xD82E3A, 0xF9B01E, 0x2450B8, 0x2E9A4A, 0x8A3AA8);

    /// <summary>
    /// Must stay below the schemes: static fields are set in textual order, and placed higher up
    /// this table would hold nulls.
    /// </summary>
    static readonly (Action<Easel, Scheme> Build, Scheme Scheme)[] Places =
    [
        (Courtyard, Saffron), (Patchwork, Azulejo), (Doorway, Indigo), (Stairs, Terracotta), (Plates, Fiesta),
        (Courtyard, Twilight), (Doorway, Saffron), (Patchwork, Fiesta), (Stairs, Indigo), (Courtyard, Azulejo),
        (Plates, Azulejo), (Doorway, Twilight), (Patchwork, Terracotta), (Stairs, Saffron), (Courtyard, Terracotta),
    ];

    static readonly Colour Stone = 0xF2E2C0, Green = 0x3A8A44, Clay = 0xC8683A;

    protected override void Paint(Easel e, int index)
    {
        var (build, scheme) = Places[index % Places.Length];
        e.Background(Ink.Linear(0, 0, 1, 1, scheme.Plaster.Light(0.2f), scheme.Plaster.Dark(0.12f)));
        // Patchwork covers the whole picture with tiles, so plaster patches would not be seen
        // there.
        if (build != Patchwork)
            e.Strew(0, 1560, 56, 1, 4, _ =>
                e.Box(-40, -13, 80, 26, scheme.Plaster.Tone(e.Dice.Range(-0.24f, 0.2f)).Alpha(0.7f), 8));
        // Odd pictures are flipped by moving the origin to the right edge and mirroring. The
        // builders can therefore place things as if the picture always ran left to right.
        using var mirrored = e.At(index % 2 * Easel.Width, 0, mirror: index % 2 == 1);
        build(e, scheme);
    }

    static void Patchwork(Easel e, Scheme scheme)
    {
        // Tile sizes divide the picture evenly: 256 gives 8 by 6, and 512 / 3 gives 12 by 9.
        // Adding 0.5 before the cast rounds to the nearest count, so a quotient just under 12 does
        // not lose a column.
        float size = scheme == Fiesta ? 256 : 512f / 3;
        e.Tiling(0, 0, (int)(Easel.Width / size + 0.5f), (int)(Easel.Height / size + 0.5f), size, scheme.Glazes);
        if (scheme != Fiesta)
            Plate(e, scheme, 1024, 768, 560);
        if (scheme == Azulejo)
            Climber(e, scheme, "M-20 600C100 200 500 60 1100 20", fruit: 0xFFD42A);
    }

    static void Plates(Easel e, Scheme scheme)
    {
        e.Tiling(0, 1280, 16, 2, 128, scheme.Glazes);
        e.Strew(60, 1220, 170, 1, 180, _ => e.Sprig(110, 50, scheme.Plaster.Mix(scheme.Glazes[0], 0.5f)));
        (float, float, float)[] plates =
        [
            (1024, 620, 390), (380, 330, 260), (1680, 350, 270), (370, 930, 280), (1690, 950, 260), (760, 1120, 135),
                (1290, 1130, 130),
            (770, 130, 115), (1280, 120, 110),
        ];
        // Plates are spaced so that none overlap. The closest pairs leave little room: those at
        // (370, 930) and (760, 1120) are about 434 apart and their radii add up to 415, so check
        // the distances before enlarging one.
        foreach (var (x, y, radius) in plates)
            Plate(e, scheme, x, y, radius);
    }

    static void Plate(Easel e, Scheme scheme, float x, float y, float radius)
    {
        using var placed = e.At(x, y);
        var rim = e.Dice.Pick(scheme.Glazes);
        e.Shadow(Shape.Oval(0, 0, radius, radius), 14, 10, 16, 0.6f);
        // Three layers make the plate: a full disc in the rim glaze, a cream disc at 0.94 that
        // leaves a narrow ring showing, and the pattern just inside it at 0.92.
        e.Disc(0, 0, radius, Ink.Lit(rim));
        e.Disc(0, 0, radius * 0.94f, Brushwork.Cream);
        e.Mandala(radius * 0.92f, scheme.Glazes, Brushwork.Cream, 36 + radius * 0.19f, 10);
    }

    static void Courtyard(Easel e, Scheme scheme)
    {
        const float Floor = 1040;
        // The number of arches varies the courtyard: four for Azulejo, two in the evening and
        // three otherwise. With three, each bay is about 682.7 wide.
        int bays = scheme == Azulejo ? 4 : scheme.Evening ? 2 : 3;
        float bay = Easel.Width / (float)bays;
        e.Tiling(0, 0, 16, 1, 128, scheme.Glazes);
        e.Tiling(0, Floor - 256, 16, 2, 128, scheme.Glazes);
        // The list keeps one set of paths for both the stonework and the opening. A lazy query
        // would build new paths each time it was walked.
        var arches = Enumerable.Range(0, bays).Select(i => Horseshoe(bay * (i + 0.5f), 230, bay * 0.36f, Floor)).ToList();
        // The stonework straddles the arch line, so it goes first and the garden then covers its
        // inner half.
        foreach (var arch in arches)
            Voussoirs(e, arch, scheme.Glazes[0]);
        // The arches are joined into one clip, so a single landscape is painted and runs on behind
        // the pillars from arch to arch.
        using (e.Inside(Shape.Build(path => arches.ForEach(arch => path.AddPath(arch)))))
        {
            Countryside.Paint(e, scheme.Evening ? [0x1E2468, 0x8A5AB0, 0xFFB078] : [0x3A94E0, 0xA8DCF2, 0xFFF0C8],
                Green, horizon: 700);
            e.Strew(1060, 1061, 70, 1, 8, _ => e.Stalk(Flower.Cosmos, scheme.Blossom, Green, 130, 0.3f));
        }
        // The paving follows the arches and hides whatever the stonework and garden leave below
        // the floor line.
        Paving(e, scheme, Floor);
        // Each lantern hangs from the crown of its arch, which is why it repeats the arch's x and
        // top of 230.
        for (int i = 0; i < bays; i++)
            Lantern(e, scheme, bay * (i + 0.5f), 230);
        Fountain(e, scheme);
        OrangeTree(e, scheme, 250, 1440, 1.25f);
        OrangeTree(e, scheme, 1810, 1420, 1.1f);
        Climber(e, scheme, "M-20 330Q160 40 700 30");
    }

    static void Doorway(Easel e, Scheme scheme)
    {
        const float Floor = 1290;
        float middle = scheme == Saffron ? 860 : 1024;
        // Three rows of 128 make 384, so the wall tiles end exactly at the floor.
        e.Tiling(0, Floor - 384, 16, 3, 128, scheme.Glazes);
        // The shadow matches the tiled panel drawn on top of it: 8 by 10 tiles of 128 is 1024 by
        // 1280.
        e.Shadow(Shape.Box(middle - 512, 10, 1024, 1280), 12);
        e.Tiling(middle - 512, 10, 8, 10, 128, scheme.Glazes);
        using var arch = Horseshoe(middle, 250, 320, Floor);
        Voussoirs(e, arch, scheme.Glazes[2]);
        using (e.Inside(arch))
        {
            var wood = scheme.Glazes[scheme.Evening ? 0 : 1];
            // Ten planks of 70 reach 350 to each side, more than the 288 of the door posts, and
            // the clip trims the rest.
            for (int plank = -5; plank < 5; plank++)
                e.Edged(Shape.Box(middle + plank * 70, 200, 70, 1100), e.Dice.Vary(wood, 0.12f), 4);
            // From here to the end of the block, positions count from the middle of the door at y
            // 560. The dark line at x 0 thus runs to y 1300, just past the floor, and parts the
            // two leaves.
            using var centred = e.At(middle, 560);
            e.Mandala(250, scheme.Glazes, 0xF2CC6A, 95, 0);
            e.Line(0, 250, 0, 740, wood.Dark(0.7f), 8);
            // Studs, ring and knob are given for one leaf and repeated on the other.
            e.BothSides(() =>
            {
                e.Along(Shape.Box(40, 290, 200, 400), 44, _ => e.Fruit(0, 0, 10, 0xF2C050));
                e.Ring(130, 440, 38, 0xF2C050, 11);
                e.Fruit(130, 400, 19, 0xF2C050);
            });
        }
        Paving(e, scheme, Floor);
        Lantern(e, scheme, middle - 660, 330);
        Lantern(e, scheme, middle + 680, 330);
        OrangeTree(e, scheme, 1830, 1450, 1.2f);
        Pot(e, scheme, 190, 1440, 1.3f);
        Pot(e, scheme, 470, 1490, 0.9f);
        Climber(e, scheme, "M20 800C-20 200 200 40 900 20");
        // The cat is placed relative to the door, so it moves along when Saffron shifts the door
        // to the left. It comes last to sit in front of the pots and paving.
        using var seat = e.At(middle + 370, 1460, 1.05f);
        Colour fur = scheme == Saffron ? 0x38343E : 0xEA9238;
        e.Cat(fur, fur.Dark(0.3f), Brushwork.Cream, 0xB8D83A);
    }

    static void Stairs(Easel e, Scheme scheme)
    {
        using var arch = Horseshoe(1024, 70, 230, 520);
        Voussoirs(e, arch, scheme.Glazes[0]);
        using (e.Inside(arch))
            Countryside.Paint(e, [0x3A94E0, 0xA8DCF2, 0xFFF0C8], Green, horizon: 360);
        Lantern(e, scheme, 610, 170);
        Lantern(e, scheme, 1440, 170);
        List<(float Reach, float Y, float Size)> treads = [];
        // Each step takes 1.3 of its size in height, 0.3 for the tread and 1 for the riser, and
        // the next is 1.17 times larger. The update of y uses the old size, so it must stay before
        // the update of size. Starting from 520 and 92, the next step is at 639.6 with size 107.6,
        // and six steps fit.
        for (float y = 520, size = 92; y < Easel.Height; y += size * 1.3f, size *= 1.17f)
        {
            float reach = size * 5;
            e.Tiling(1024 - reach, y + size * 0.3f, 10, 1, size, scheme.Glazes);
            e.Box(1024 - reach, y + size * 0.3f, reach * 2, size * 0.2f,
                Ink.Down(Brushwork.Shade.Alpha(0.5f), Brushwork.Shade.Alpha(0)));
            // Eight bricks span reach + 12 to each side of the middle, so the tread overhangs its
            // riser by 12 at both ends.
            for (int brick = 0; brick < 8; brick++)
                e.Edged(Shape.Box(1012 - reach + brick * (reach + 12) / 4, y, (reach + 12) / 4, size * 0.3f, 6),
                    e.Dice.Vary(Clay.Light(0.2f), 0.15f));
            treads.Add((reach, y, size));
        }
        // Pots wait until the whole flight is painted, or the next step would cover their feet.
        // Steps 1, 3 and 5, counted from 0, get a pair each, growing with the step.
        foreach (var (reach, y, size) in treads.Where((_, step) => step % 2 == 1))
        {
            Pot(e, scheme, 1024 - reach + size * 0.8f, y + size * 0.2f, size / 135);
            Pot(e, scheme, 1024 + reach - size * 0.8f, y + size * 0.2f, size / 135);
        }
        Climber(e, scheme, "M40 760C20 200 60 20 560 0");
        Climber(e, scheme, "M2020 700C2040 200 1980 20 1520 0", fruit: 0xFFB02A);
    }

    /// <summary>
    /// Returns an open path from the left foot over the crown to the right foot, so a stroke along
    /// it leaves the threshold free. The control points at 1.25 of the radius push the sides out
    /// beyond the posts at 0.9. The floor must lie lower than top + rise * 1.45, where the posts
    /// end.
    /// </summary>
    static SKPath Horseshoe(float x, float top, float radius, float floor)
    {
        // The cap keeps wide arches from growing too tall: the door's radius of 320 gives a rise
        // of 290.
        float rise = Math.Min(radius, 290);
        return Shape.Build(path =>
        {
            path.MoveTo(x - radius * 0.9f, floor);
            path.LineTo(x - radius * 0.9f, top + rise * 1.45f);
            path.CubicTo(x - radius * 1.25f, top + rise * 0.6f, x - radius * 0.5f, top + rise * 0.15f, x, top);
            path.CubicTo(x + radius * 0.5f, top + rise * 0.15f, x + radius * 1.25f, top + rise * 0.6f, x + radius * 0.9f,
                top + rise * 1.45f);
            path.LineTo(x + radius * 0.9f, floor);
        });
    }

    static void Voussoirs(Easel e, SKPath arch, Colour colour)
    {
        // The wider dark stroke shows as an 8-unit outline on both sides of the stone one. The
        // blocks reach 58 from the line, half the stone's width, and the last narrow stroke covers
        // their feet.
        e.Stroke(arch, colour.Dark(0.4f), 132);
        e.Stroke(arch, Stone, 116);
        e.Along(arch, 76, _ => e.Polygon(e.Dice.Vary(colour, 0.15f), -16, 0, -21, -58, 21, -58, 16, 0));
        e.Stroke(arch, Stone.Dark(0.45f), 20);
    }

    static void Paving(Easel e, Scheme scheme, float top)
    {
        const float Size = 190;
        using (e.At(1024, top))
        {
            // The matrix squashes depth to 0.36 and divides by 1 - 0.00052 * y, so tiles grow
            // towards the viewer. At y 950, the end of five rows, the divisor is 0.506: tiles are
            // nearly twice as wide and end about 676 below the floor line. The divisor reaches
            // zero near y 1923, which limits how many rows can be added.
            e.Canvas.Concat(new SKMatrix(1, 0, 0, 0, 0.36f, 0, 0, -0.00052f, 1));
            // A floor starting higher up needs five rows to reach the bottom edge; from 1290,
            // three rows end at about 1582, past the edge at 1536.
            e.Tiling(-6 * Size, 0, 12, top < 1200 ? 5 : 3, Size, scheme.Glazes);
        }
        // Shades the join with the wall. It lies outside the block above, so it uses plain picture
        // coordinates and not the perspective.
        e.Box(0, top, Easel.Width, 150, Ink.Down(Brushwork.Shade.Alpha(0.45f), Brushwork.Shade.Alpha(0)));
    }

    static void Fountain(Easel e, Scheme scheme)
    {
        // The origin is the centre of the basin's rim, with the wall below it and the tiers above
        // at negative y.
        using var placed = e.At(1024, 1270);
        Colour water = 0x3AB8D8;
        e.Shadow(Shape.Oval(0, 130, 470, 110), 16, 0, 0, 0.6f);
        e.Body("M-440 0V120C-400 250 400 250 440 120V0Z", scheme.Glazes[0], () =>
            e.Along(Shape.Svg("M-440 66C-380 190 380 190 440 66"), 82, _ => e.Tile(-41, -41, 82, scheme.Glazes)));
        e.Edged(Shape.Oval(0, 0, 450, 112), Stone, 4);
        using var pool = Shape.Oval(0, 0, 405, 86);
        e.Fill(pool, Ink.Down(water.Dark(0.4f), water));
        e.Brush(pool, water.Light(0.2f), 50, 0, 0.5f);
        // Both tiers use the same shape. The upper one, at 0.58 size, has its foot at -215, close
        // to the lower bowl's surface at -210, so the two offsets belong together.
        foreach (var (y, size) in ((float, float)[])[(10, 1), (-215, 0.58f)])
        {
            using var tier = e.At(0, y, size);
            e.Body("M-70 0Q-16 -30 -40 -80Q-16 -110 -30 -130Q-190 -140 -220 -220H220Q190 -140 30 -130Q16 -110 40 -80Q16 -30 70 0Z",
                Stone);
            e.Along(Shape.Svg("M-190 -196Q0 -140 190 -196"), 32, _ => e.Disc(0, 0, 10, scheme.Glazes[1]));
            e.Edged(Shape.Oval(0, -220, 220, 32), water.Light(0.3f), 5);
            // Four jets, at -3, -1, 1 and 3, fall from the bowl's rim to the tier's foot, which is
            // the pool for the lower tier and the lower bowl for the upper.
            for (int jet = -3; jet <= 3; jet += 2)
                e.Stroke(Shape.Curve(jet * 70, -205, jet * 88, -140, jet * 96, 0), water.Light(0.75f).Alpha(0.8f), 7);
        }
        // The plume rises from -340, about the surface of the upper bowl: -215 - 220 * 0.58 is
        // roughly -343.
        e.BothSides(() => e.Stroke("M0 -340C0 -520 70 -500 90 -350M0 -340C0 -560 30 -540 46 -350", water.Light(0.8f), 6));
    }

    static void Lantern(Easel e, Scheme scheme, float x, float y)
    {
        // The y passed in is the hanging point. The origin lies 90 below it, so the rod drawn up
        // to -90 ends there.
        using var placed = e.At(x, y + 90);
        Colour iron = 0x3A2A28;
        e.Glow(0, 90, scheme.Evening ? 300 : 130, 0xFFD070, 0.8f);
        e.Stroke("M0 0V-90M-22 -90H22", iron, 6);
        e.Fill("M-52 50L-34 150H34L52 50Z", Ink.Radial(0xFFF8C8, 0xF9A02A));
        e.Stroke("M-52 50L-34 150H34L52 50M-18 50L-12 150M18 50L12 150M-44 96H44", iron, 5);
        e.Fill("M-62 54Q-40 10 0 -10Q40 10 62 54ZM-40 148H40L0 184Z", iron);
    }

    /// <summary>
    /// Draws at the current origin with its foot at y 0 and its rim at -170; Pot and OrangeTree set
    /// the position and size first.
    /// </summary>
    static void Urn(Easel e, Scheme scheme)
    {
        var glaze = e.Dice.Pick([Clay, .. scheme.Glazes]);
        e.Shadow(Shape.Oval(10, 0, 90, 16), 6, 0, 0, 0.6f);
        e.Body("M-92 -170H92V-146H80C104 -90 80 -30 54 0H-54C-80 -30 -104 -90 -80 -146H-92Z", glaze, () =>
        {
            e.Stroke("M-100 -142H100M-100 -34H100", Stone, 6);
            e.Along(Shape.Curve(-100, -88, 100, -88), 48, _ => e.Fill(Shape.Star(0, 0, 24, 13, 8), Stone));
        });
    }

    static void Pot(Easel e, Scheme scheme, float x, float y, float size)
    {
        using var placed = e.At(x, y, size);
        Urn(e, scheme);
        // The foliage spans y -325 to -155, so it dips just below the urn's rim and leaves no gap.
        using var plant = Shape.Oval(0, -240, 115, 85);
        // Kind and colour are picked together once, so a pot holds matching flowers.
        var (kind, colour) = e.Dice.Pick<(Flower, Colour)>(
            (Flower.Blossom, 0xF0303A), (Flower.Daisy, 0xFFD43A), (Flower.Cosmos, 0xF070B8), (Flower.Daisy, 0xFFFFFF),
                (Flower.Blossom, 0x9A6AE8));
        // Leaves fan outwards: the angle is straight up plus the leaf's x, so one at x 60 leans 60
        // degrees to the right before the random spread.
        foreach (var at in e.Dice.Over(plant, 26))
            e.Leaf(at.X * 0.8f, at.Y, 70, -90 + at.X + e.Dice.Spread(70), Green, 0.55f);
        foreach (var at in e.Dice.Over(plant, 58))
        {
            using var head = e.At(at.X, at.Y - 14, 0.33f);
            e.Bloom(kind, colour);
        }
    }

    static void OrangeTree(Easel e, Scheme scheme, float x, float y, float size)
    {
        using var placed = e.At(x, y, size);
        // The trunk starts at -160 and is drawn before the urn, whose rim at -170 hides its foot.
        e.Bough(Shape.Curve(0, -160, 10, -280, 0, -420), 26, 18, 0x6A4830);
        Urn(e, scheme);
        using var crown = Shape.Oval(0, -500, 160, 150);
        e.Fill(crown, Green.Dark(0.5f));
        // The tone runs from about 0.25 at the top of the crown to -0.25 at the bottom, which
        // shades it from above.
        foreach (var at in e.Dice.Over(crown, 24))
            e.Leaf(at.X, at.Y, 66, e.Dice.Spread(180), Green.Tone((-500 - at.Y) / 600));
        foreach (var at in e.Dice.Over(crown, 76))
            e.Fruit(at.X, at.Y, 21, 0xF9901E);
    }

    /// <summary>
    /// Covers a course with leaves, then adds blossom, or fruit when a colour is given. Leaves come
    /// first so that they do not bury the flowers and fruit.
    /// </summary>
    static void Climber(Easel e, Scheme scheme, string course, Colour? fruit = null)
    {
        using var vine = Shape.Svg(course);
        e.Along(vine, 5, _ => e.Leaf(0, e.Dice.Spread(105), 85, e.Dice.Spread(180), Green.Tone(e.Dice.Spread(0.25f))));
        // Fruit hangs every 48 units, blossom every 10. With the random scale, a fruit's 115 comes
        // out between about 28 and 41.
        e.Along(vine, fruit is null ? 10 : 48, _ =>
        {
            using var placed = e.At(0, e.Dice.Spread(125), e.Dice.Range(0.24f, 0.36f));
            if (fruit is { } colour)
                e.Fruit(0, 0, 115, colour);
            else
                e.Bloom(Flower.Blossom, scheme.Blossom);
        });
    }
}
