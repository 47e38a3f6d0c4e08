/*
 * Paints a pond from the bottom up: Paint picks a row of Scenes by index, then lays pebbles, small
 * deep fish, a veil of water, the main fish, ripples, lilies, bank and boughs, each over the last.
 * Swimmers decides where the main fish go, and Koi draws each one in a frame that Paint has
 * already moved, scaled and turned. Such frames come from e.At and hold until their scope is
 * disposed, so a nested frame must close before the one around it. The methods share e.Dice for
 * their random choices, so adding or reordering a roll changes what is drawn after it.
 */
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pictures.Motifs;

namespace Jigsaw.Builder.Pictures.Painters;

/// <summary>Garden ponds seen from above: koi over pebbles, water lilies, stepping stones and overhanging boughs.</summary>
sealed class KoiPainter : Painter
{
    enum Course { Pair, Stream, Circle, Scattered }

    enum Shore { None, Rocks, Deck, Stones }

    enum Overhang { None, Maple, Blossom, Ferns }

    /// <summary>
    /// LilyCover runs from 0.15 to 1 in the table; Lilies uses it to set how far the pads reach in
    /// from the edges.
    /// </summary>
    sealed record Scene(Course Course, Shore Shore, Overhang Overhang, Colour Shallow, Colour Deep, Colour Lilies, float LilyCover);

    /// <summary>
    /// Paint takes the index modulo 15 and mirrors odd indices. Because 15 is odd, the first scene
    /// is plain at index 0 and mirrored at index 15; with an even number of rows a scene would face
    /// the same way each time.
    /// </summary>
    static readonly Scene[] Scenes =
    [
        new(Course.Pair, Shore.None, Overhang.None, 0x2AA8A8, 0x0C4460, 0xF978AC, 0.62f),
        new(Course.Stream, Shore.Rocks, Overhang.Maple, 0x3A7A8A, 0x12284A, 0xFFF6E8, 0.15f),
        new(Course.Scattered, Shore.Deck, Overhang.None, 0x6AC088, 0x146458, 0xFFE06A, 0.55f),
        new(Course.Circle, Shore.None, Overhang.Blossom, 0x6AB8F0, 0x2454B0, 0xFFD0E0, 0.3f),
        new(Course.Stream, Shore.None, Overhang.None, 0x3A3490, 0x0C0E34, 0xD8A8FF, 0.8f),
        new(Course.Scattered, Shore.Stones, Overhang.Ferns, 0x8AE0D0, 0x1E8A9A, 0xF9609A, 0.25f),
        new(Course.Pair, Shore.Rocks, Overhang.Maple, 0xC8A848, 0x3A4A30, 0xFFF6E8, 0.2f),
        new(Course.Circle, Shore.Rocks, Overhang.Ferns, 0x1E7A64, 0x08282E, 0xFF8A9A, 0.3f),
        new(Course.Stream, Shore.Deck, Overhang.Blossom, 0xB08AC8, 0x3A3C8A, 0xFFFFFF, 0.3f),
        new(Course.Pair, Shore.None, Overhang.None, 0x2A78D0, 0x0E2468, 0xFFB04A, 0.6f),
        new(Course.Circle, Shore.None, Overhang.Maple, 0x24485A, 0x0A121E, 0xFFE8A8, 0.5f),
        new(Course.Scattered, Shore.None, Overhang.None, 0x78C8E8, 0x5A6AC0, 0xF970B8, 1),
        new(Course.Circle, Shore.Deck, Overhang.Maple, 0x4AB8B0, 0x145A70, 0xB890FF, 0.4f),
        new(Course.Stream, Shore.None, Overhang.Blossom, 0x58B890, 0x0E5A50, 0xFFF0F4, 0.3f),
        new(Course.Scattered, Shore.Rocks, Overhang.None, 0xE89A78, 0x5A3470, 0xFFE0EC, 0.5f),
    ];

    /// <summary>
    /// A breed needs at least one patch colour, since Koi reads Patches[0] for the fins and takes a
    /// remainder by the array's length.
    /// </summary>
    static readonly (Colour Skin, Colour[] Patches)[] Breeds =
    [
        (0xFFF8EE, [0xE8341A]), (0xFFB42A, [0xFFD868]), (0xFFF8EE, [0xF2561A, 0x22202C]), (0xF96A1A, [0xFFF4E4]),
        (0x46486A, [0xF2481E, 0xFFF4E4]), (0xFFF8EE, [0xF9902A]),
    ];

    static readonly Colour Pad = 0x4AA044;

    protected override void Paint(Easel e, int index)
    {
        var scene = Scenes[index % Scenes.Length];
        // Mirroring runs x backwards from the frame's origin, so the origin moves to the right
        // edge to keep the flipped picture on the canvas.
        using var mirrored = e.At(index % 2 * Easel.Width, 0, mirror: index % 2 == 1);
        Bottom(e, scene);
        e.Strew(250, 1350, 470, 0.62f, 180, _ => Koi(e, e.Dice.Pick(Breeds), e.Dice.Spread(60)));
        // The veil tints the small fish strewn just before it, which sets them deep in the water;
        // the swimmers follow it and keep their full colours.
        e.Veil(scene.Shallow, scene.Deep, 0.38f);
        // Stream and Scattered yield their fish lazily, so the rolls that place one fish come
        // after the previous fish has been drawn. Making a list first would change the pictures.
        foreach (var (i, (middle, degrees, length, bend)) in Swimmers(e.Dice, scene.Course).Index())
        {
            using var placed = e.At(middle.X, middle.Y, length / 400, degrees);
            // The 6 matches the number of breeds. Adding 2 for each full six indices stops the
            // order from repeating: index 1 starts at breed 1, but index 7 starts at (7 + 2) % 6 =
            // 3.
            Koi(e, Breeds[(index + index / 6 * 2 + i) % Breeds.Length], bend);
        }
        Ripples(e, scene.Shallow.Light(0.7f));
        Lilies(e, scene);
        Bank(e, scene.Shore);
        Boughs(e, scene.Overhang);
        using var hovering = e.At(e.Dice.Range(1500, 1800), e.Dice.Range(1150, 1350), 1.2f, e.Dice.Spread(70));
        e.Dragonfly(e.Dice.Pick<Colour>(0x2AB8F0, 0xF0482E));
    }

    /// <summary>
    /// In Circle, six fish ride an ellipse, their heading 118 degrees ahead of their place on it:
    /// 90 would follow the ring, and the other 28 lean inwards. Fish 6 and 7 fall at 1080 and 1260
    /// degrees, which are 0 and 180, so they face each other across the centre, 150 units from it.
    /// </summary>
    static IEnumerable<(Vector2 At, float Degrees, float Length, float Bend)> Swimmers(Dice dice, Course course) => course switch
    {
        Course.Pair => [(new(1000, 470), -4, 1060, 62), (new(1050, 1070), 176, 1060, 62)],
        Course.Circle => Enumerable.Range(0, 8).Select(i => i < 6
            ? (new Vector2(1024, 768) + Shape.Polar(i * 60, 1) * new Vector2(560, 450), i * 60 + 118f, 560f, 50f)
            : (new Vector2(1024, 768) + Shape.Polar(i * 180, 150), i * 180 + 90f, 400f, 80f)),
        Course.Stream => Shape.Points(420, 1130, 560, 700, 1020, 1080, 1080, 640, 1600, 850, 1140, 270, 1660, 400)
            .Select(at => (at, -34 + dice.Spread(8), dice.Range(520, 640), dice.Spread(50))),
        _ => Shape.Points(520, 480, 1130, 400, 1600, 700, 760, 940, 1330, 1060)
            .Select(at => (at, dice.Spread(180), dice.Range(540, 640), dice.Pick(-60f, 55f))),
    };

    static void Bottom(Easel e, Scene scene)
    {
        e.Background(scene.Deep);
        e.Strew(0, 1580, 62, 1, 180, at =>
        {
            // Zero at the deepest point and 1 from 1100 units outwards: a pebble 550 units away
            // gets 0.5, and the corner at (0, 0), 1500 away, is capped at 1.
            float shallowness = Math.Min(1, Vector2.Distance(at, new(1200, 900)) / 1100);
            var water = scene.Deep.Mix(scene.Shallow, shallowness);
            // The water's share of the pebble colour falls from 0.88 at the deepest point to 0.52
            // in the shallows, so stones stand out more towards the edges.
            var stone = e.Dice.Pick<Colour>(0xF0E0C0, 0x8A8A94, 0xD8844A, 0x3A4050).Mix(water, 0.88f - shallowness * 0.36f);
            e.Fill(Shape.Blob(e.Dice, 0, 0, 42, 31, 0.14f, 6), stone);
            e.Oval(-6, -7, 22, 13, stone.Light(0.08f));
        });
        e.Strew(0, 1580, 190, 1, 30, _ =>
            e.Stroke(Shape.Blob(e.Dice, 0, 0, 125, 95, 0.25f), scene.Shallow.Light(0.5f).Alpha(0.16f), 7));
    }

    /// <summary>A fish 400 units long, head to the right, whose spine turns by <paramref name="bend"/> degrees.</summary>
    static void Koi(Easel e, (Colour Skin, Colour[] Patches) breed, float bend)
    {
        // The heading changes sign at t = 0.45, which gives the body its bow. With a bend of 60 it
        // is 21.6 degrees at the nose and -49.5 at the tail, so the tail swings harder.
        float Heading(float t) => bend * (0.45f - t) * (0.8f + t * 0.7f);
        var spine = new Vector2[41];
        // The nose starts 14 units off the axis, on the side that the first stretch of spine bends
        // back from, so the bowed body stays nearer its origin.
        spine[0] = new(185, Math.Sign(bend) * 14);
        // Forty steps of 8 units lead back from the nose and make a spine of 320; the tail fin
        // supplies the rest of the length.
        for (int i = 1; i < spine.Length; i++)
            spine[i] = spine[i - 1] - Shape.Polar(Heading(i / 40f), 8);
        // Both branches give 88 at t = 0.28, so the outline has no step there. Dividing by 0.73,
        // not 0.72, keeps the cosine above zero at t = 1; a negative base with a fractional power
        // would give NaN.
        static float Girth(float t) => t < 0.28f ? 20 + 68 * MathF.Pow(MathF.Sin(t / 0.28f * MathF.PI / 2), 0.8f)
            : 15 + 73 * MathF.Pow(MathF.Cos((t - 0.28f) / 0.73f * MathF.PI / 2), 1.3f);
        // Opens a frame on the spine with x pointing towards the head. The caller must dispose it,
        // and t must stay within 0 to 1 because it picks one of the 41 points.
        Easel.Scope On(float t) => e.At(spine[(int)(t * 40)].X, spine[(int)(t * 40)].Y, 1, Heading(t));

        using var body = Shape.Ribbon(spine, Girth);
        e.Shadow(body, 9, 10, 20, 0.5f);
        var fins = breed.Skin.Mix(breed.Patches[0], 0.25f).Light(0.3f);
        // Fins, tail and barbels come before the body, which then covers their roots.
        foreach (var (t, size) in ((float, float)[])[(0.24f, 1), (0.58f, 0.6f)])
        {
            using (On(t))
                BothFlanks(e, () => Fin(e, fins, new(0, Girth(t) * 0.42f), size, 128));
        }
        using (On(1))
            BothFlanks(e, () => Fin(e, fins, new(10, 0), 1.35f, 162));
        using (On(0))
        {
            BothFlanks(e, () => e.Stroke("M-2 8Q10 20 0 32", fins, 2));
            e.Oval(-3, 0, 8, 12, breed.Skin.Dark(0.1f));
        }
        e.Body(body, breed.Skin, () =>
        {
            for (int i = 0; i < 6; i++)
            {
                // The spread is 0 for the first patch, which sits on the spine, and widens by 6
                // with each patch towards the tail.
                using (On(0.11f + i * 0.15f))
                    e.Fill(Shape.Blob(e.Dice, 0, e.Dice.Spread(i * 6), e.Dice.Range(16, 32), 28, 0.35f, 9),
                        breed.Patches[i % breed.Patches.Length]);
            }
            for (int row = 9; row < 39; row++)
            {
                // The added 0.01 guards against rounding: without it, row / 40 * 40 could land
                // just below the row number and be cut down to the point before.
                using var placed = On((row + 0.01f) / 40);
                // Odd rows start 5.5 lower, half the spacing of 11, so the scales interlock. The
                // range of about -44 to 46 spans the greatest girth of 88.
                for (float y = -44 + row % 2 * 5.5f; y < 46; y += 11)
                    e.Stroke(Shape.Curve(3, y - 5, -3, y, 3, y + 5), ((Colour)0x8A5A3A).Alpha(0.33f), 0.9f);
            }
            // Where this wide stroke and the narrow one overlap the tint is doubled, so the shade
            // deepens towards the edge.
            e.Stroke(body, Brushwork.Shade.Alpha(0.12f), 20);
            e.Stroke(body, Brushwork.Shade.Alpha(0.12f), 9);
        });
        // The back fin uses points 13 to 28. The factor 3.1 is just under pi, so the width tapers
        // at both ends without turning negative.
        e.Fill(Shape.Ribbon(spine[13..29], t => 7 * MathF.Sin(t * 3.1f)), fins.Alpha(0.85f));
        using (On(0.08f))
            BothFlanks(e, () => e.Eye(0, 23, 4.5f, 0xD8B060));
    }

    static void BothFlanks(Easel e, Action draw)
    {
        draw();
        // The mirror flips x and the half turn flips both axes, which leaves y alone flipped: the
        // other flank of a fish that lies along x.
        using var flipped = e.At(0, 0, 1, 180, mirror: true);
        draw();
    }

    static void Fin(Easel e, Colour colour, Vector2 root, float size, float degrees)
    {
        using var placed = e.At(root.X, root.Y, size, degrees);
        e.Fill("M0 -6C24 -26 60 -28 78 -10C62 -2 66 10 52 20C34 22 14 12 0 6Z", Ink.Across(colour, colour.Alpha(0.55f)));
        e.Stroke("M0 -4Q36 -22 70 -15M0 -2Q36 -12 68 -6M0 0L60 4M0 3Q30 12 54 15", colour.Dark(0.3f).Alpha(0.6f), 0.9f);
    }

    static void Ripples(Easel e, Colour light) => e.Strew(150, 1500, 560, 1, 0, _ =>
    {
        // The radii are 23, 60, 111 and 176, so the gaps widen outwards while the rings fade from
        // 0.45 to 0.15.
        for (int ring = 1; ring < 5; ring++)
            e.Ring(0, 0, ring * ring * 7 + ring * 16, light.Alpha(0.55f - ring * 0.1f), 4);
    });

    static void Lilies(Easel e, Scene scene)
    {
        var drift = e.Dice.Wave(1300);
        Vector2 middle = new(Easel.Width / 2, Easel.Height / 2);
        // Full cover gives 0.81 and a cover of 0.15 gives 1.116, on a scale where the middle of
        // each canvas edge lies at 1 and the corners at about 1.41.
        float openWater = 1.17f - scene.LilyCover * 0.36f;
        bool NearBank(Vector2 at) => ((at - middle) / middle).Length() + drift(at.X + at.Y * 2) * 0.16f > openWater;
        // The list fixes the places for both loops. Pads are finished before the first flower, so
        // no pad hides a neighbour's bloom.
        var places = e.Dice.Scatter(0, 0, 2100, 1600, 175).Where(NearBank).ToList();
        foreach (var at in places)
        {
            using var placed = e.At(at.X, at.Y, e.Dice.Range(0.65f, 1.3f));
            var green = e.Dice.Vary(Pad.Mix(scene.Shallow, 0.15f), 0.3f);
            // The shadow is drawn before the pad is turned, so it falls to the same side under
            // each pad.
            e.Disc(8, 14, 100, Brushwork.Shade.Alpha(0.3f));
            using var turned = e.At(0, 0, 1, e.Dice.Spread(180));
            const string Outline = "M4 0L98 -17A100 100 0 1 0 98 17Z";
            e.Fill(Outline, Ink.Radial(green.Light(0.35f), green, green.Dark(0.15f)));
            e.Stroke(Outline, green.Light(0.4f).Turn(-25), 3.5f);
            // The notch in the outline opens along the unturned x axis, where the first vein would
            // lie, so that one shrinks to a stub.
            e.Around(11, i => e.Stroke(i == 0 ? "M0 0H2" : "M0 0H60L90 -10M60 0L90 10", green.Dark(0.3f).Alpha(0.6f), 1.8f));
        }
        foreach (var at in places.Where(_ => e.Dice.Chance(0.33f)))
        {
            e.Glow(at.X + 36, at.Y + 16, 125, Brushwork.Shade, 0.8f);
            using var placed = e.At(at.X + 30, at.Y, e.Dice.Range(0.75f, 1.25f), e.Dice.Spread(30));
            e.Bloom(Flower.Lotus, scene.Lilies);
        }
    }

    static void Bank(Easel e, Shore shore)
    {
        if (shore == Shore.Rocks)
        {
            foreach (string edge in (string[])["M-40 1000Q200 1460 1000 1560", "M1400 -30Q1980 80 2080 640",
                "M-60 1250Q100 1500 500 1580"])
                e.Along(Shape.Svg(edge), 150, _ => Rock(e, e.Dice.Range(95, 140)));
        }
        else if (shore == Shore.Stones)
        {
            e.Along(Shape.Svg("M40 520C200 1000 500 1400 1400 1460"), 310, _ => Rock(e, 140));
        }
        else if (shore == Shore.Deck)
        {
            using var turned = e.At(-200, 1060, 1, 27);
            e.Shadow(Shape.Box(0, 0, 1500, 600), 20, 0, -26, 0.5f);
            for (int plank = 0; plank < 12; plank++)
            {
                // Planks are 112 wide and 118 apart, which leaves a gap of 6 where the shadow
                // beneath shows through.
                using var board = Shape.Box(plank * 118, e.Dice.Spread(14), 112, 620, 8);
                var wood = e.Dice.Vary(0xB07C4A, 0.18f);
                e.Edged(board, wood, 6);
                e.Brush(board, wood, 70, 90);
                e.Fruit(plank * 118 + 30, 50, 7, 0x5A5058);
                e.Fruit(plank * 118 + 84, 50, 7, 0x5A5058);
            }
        }
    }

    static void Rock(Easel e, float radius)
    {
        using var rock = Shape.Blob(e.Dice, 0, e.Dice.Spread(24), radius, radius * 0.82f);
        var stone = e.Dice.Vary(0xA09C98, 0.22f);
        e.Shadow(rock, 12, 0, 0, 0.7f);
        e.Body(rock, stone, () =>
        {
            e.Brush(rock, stone, 40, 30);
            e.Speckle(Shape.Blob(e.Dice, e.Dice.Spread(radius), -radius * 0.5f, radius * 0.8f, radius * 0.5f),
                Pad.Turn(-30).Alpha(0.8f), 10, 5);
        });
    }

    static void Boughs(Easel e, Overhang overhang)
    {
        if (overhang == Overhang.None)
            return;
        // For ferns these lines carry no wood and merely guide where the fronds sprout.
        foreach (var line in ((string[])["M-40 330C200 200 500 180 860 40", "M-40 40Q160 300 130 700"]).Select(Shape.Svg))
        {
            if (overhang != Overhang.Ferns)
                e.Bough(line, 40, 10, 0x4A3228);
            // Blossoms are drawn at about half size, so they need the closer spacing to cover the
            // bough.
            e.Along(line, overhang == Overhang.Blossom ? 13 : 24, _ => Sprout(e, overhang, 110));
        }
        if (overhang != Overhang.Ferns)
            e.Strew(200, 1500, 400, 0.65f, 180, _ => Sprout(e, overhang, 0));
    }

    /// <summary>
    /// The reach is the sideways scatter about a bough; loose leaves on the water pass 0. The last
    /// branch takes whatever is neither maple nor ferns, so Boughs must return early for None.
    /// </summary>
    static void Sprout(Easel e, Overhang overhang, float reach)
    {
        using var placed = e.At(0, e.Dice.Spread(reach), e.Dice.Range(0.7f, 1.05f), e.Dice.Spread(180));
        if (overhang == Overhang.Maple)
        {
            e.Maple(e.Dice.Pick<Colour>(0xD8281E, 0xF2641E, 0xF9A82A));
        }
        else if (overhang == Overhang.Ferns)
        {
            e.Glow(0, -60, 130, Brushwork.Shade, 0.5f);
            e.Fern(270, e.Dice.Vary(0x6ABC44, 0.45f));
        }
        else
        {
            using var small = e.At(0, 0, 0.52f);
            e.Bloom(Flower.Blossom, 0xFFD4E2);
        }
    }
}
