/*
 * Paints animals in a forest glade. Paint picks a season and a cast from Scenes and works from
 * back to front: misty distance, floor, framing trunks, canopy, undergrowth, the animals, then a
 * nearer strip of plants and the motes in the air. The first animal of the cast steers the whole
 * layout: where the light stands, how low the floor lies, and whether there is a bough or giant
 * toadstools. The Season passed to the helpers supplies their colours and, through Snow and Moon,
 * switches what they draw.
 */
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pictures.Motifs;

namespace Jigsaw.Builder.Pictures.Painters;

/// <summary>Foxes, deer, owls and their neighbours in forest glades, through the seasons and by moonlight.</summary>
sealed class WoodlandPainter : Painter
{
    /// <summary>
    /// Draw has no arm of its own for Fawn and Stag: they share the default one. A new animal
    /// without an arm would come out as a deer without antlers.
    /// </summary>
    enum Animal { Fox, Fawn, Stag, Owl, SnowyOwl, Rabbit, Hedgehog, Squirrel, Raccoon }

    /// <summary>
    /// Mist is the colour that distant trees fade into. Leaves must not be empty, as WinterTwig
    /// reads its first colour. Records compare the array by reference, so the test for Dusk in
    /// Motes relies on scenes using the shared instance.
    /// </summary>
    sealed record Season(Colour Light, Colour Mist, Colour Bark, Colour Floor, Colour[] Leaves, Flower Flower, Colour Petals)
    {
        /// <summary>
        /// Turns the floor's tufts and leaves into dabs, the undergrowth into berried twigs and the
        /// motes into flakes.
        /// </summary>
        public bool Snow { get; init; }

        /// <summary>
        /// Adds the moon's disc and the glowing motes. Dusk has such motes too, but without a moon.
        /// </summary>
        public bool Moon { get; init; }
    }

    /// <summary>An animal's feet and size. A negative size turns it to the left.</summary>
    sealed record Pose(Animal Animal, float X, float Y, float Size);

    /// <summary>
    /// These must stay above Scenes: static fields are initialised in the order they are written,
    /// and Scenes would otherwise hold nulls.
    /// </summary>
    static readonly Season
        Autumn = new(0xFFECB0, 0xE0A058, 0x5A3A2C, 0x8A6A2A, [0xE8641E, 0xF5AE2A, 0xB8321E], Flower.Cosmos, 0xB070D8),
        Spring = new(0xFBFFD8, 0x9CCC88, 0xE4DECC, 0x4E9440, [0x7CC040, 0xB0D84A, 0x4A9A44], Flower.Lupin, 0x5A62E0),
        Summer = new(0xE8F8B0, 0x3E9470, 0x4E3C30, 0x357A3A, [0x2E8440, 0x62AC3C, 0x1C6444], Flower.Daisy, 0xFFFFFF),
        Night = new(0x6A9CD8, 0x1A2A64, 0x2A2648, 0x1A4A5A, [0x1E6474, 0x2E8A88, 0x2A4484], Flower.Anemone,
            0xA8B8FF)
        { Moon = true },
        Winter = new(0xFFF0E0, 0x94B0DC, 0x564650, 0xDCE8F8, [0x2A6058, 0xE8F0FC, 0x4A8478], Flower.Blossom,
            0xFFFFFF)
        { Snow = true },
        Dusk = new(0xFFD0A0, 0x9A5A98, 0x3E2A48, 0x4A5458, [0x8A3A78, 0xD8607A, 0x54387A], Flower.Lupin, 0xF27AB0),
        Blossom = new(0xFFF8E8, 0xA8D0E0, 0x6A4C44, 0x6AAC50, [0xF9B0C8, 0xFFDCE6, 0xEC84AC], Flower.Tulip, 0xFFD23A);

    /// <summary>
    /// Put the leading animal first in its cast. Position matters too: PictureLibrary asks for 0 to
    /// 9 for a package and for 10 upwards for the daily pool, so reordering moves scenes between
    /// the two.
    /// </summary>
    static readonly (Season Season, Pose[] Cast)[] Scenes =
    [
        (Autumn, [new(Animal.Fox, 860, 1360, 2.1f), new(Animal.Hedgehog, 1650, 1390, -1.4f)]),
        (Spring, [new(Animal.Fawn, 1000, 1370, 2.15f), new(Animal.Rabbit, 1620, 1400, -1.05f)]),
        (Night, [new(Animal.Owl, 800, 1130, 2.05f), new(Animal.Owl, 1330, 1130, 1.2f)]),
        (Blossom, [new(Animal.Rabbit, 620, 1360, 2.1f), new(Animal.Rabbit, 1480, 1380, -1.6f)]),
        (Winter, [new(Animal.Stag, 1130, 1390, -2), new(Animal.Rabbit, 400, 1400, 0.95f)]),
        (Summer, [new(Animal.Raccoon, 1260, 1350, 2), new(Animal.Squirrel, 520, 1330, 1.6f)]),
        (Dusk, [new(Animal.Fox, 1230, 1340, 1.9f), new(Animal.Fox, 800, 1400, -1.15f), new(Animal.Fox, 400, 1340, -0.95f)]),
        (Autumn, [new(Animal.Squirrel, 780, 1120, 2.6f), new(Animal.Squirrel, 1500, 1120, -1.6f)]),
        (Summer, [new(Animal.Hedgehog, 700, 1310, 3), new(Animal.Hedgehog, 1580, 1380, -1.7f)]),
        (Spring, [new(Animal.Stag, 760, 1230, 1.6f), new(Animal.Fox, 1450, 1360, 1.3f), new(Animal.Rabbit, 380, 1430, 1),
            new(Animal.Hedgehog, 1000, 1450, 1.1f)]),
        (Winter, [new(Animal.Fox, 1150, 1370, -2.1f)]),
        (Dusk, [new(Animal.SnowyOwl, 1050, 1150, 2.2f)]),
        (Night, [new(Animal.Stag, 760, 1370, 1.95f), new(Animal.Fawn, 1520, 1400, -1.25f)]),
        (Blossom, [new(Animal.Fawn, 1250, 1380, -2), new(Animal.Raccoon, 520, 1400, -1.3f)]),
        (Autumn, [new(Animal.Owl, 1200, 1140, 2), new(Animal.Squirrel, 560, 1140, 1.5f)]),
    ];

    protected override void Paint(Easel e, int index)
    {
        // Past the fifteenth entry the scenes start over: index 15 gives entry 0 again.
        var (season, cast) = Scenes[index % Scenes.Length];
        // A lead whose feet are above y 1200 sits on a bough: an owl at 1130 does, a stag at 1230
        // stands on the floor. The answer holds for the whole cast, so do not mix the two.
        bool perched = cast[0].Y < 1200;
        // The light moves against the lead: an animal at x 620 puts it at 1542, one at 1260 puts
        // it at 710. Near x 1020 it stands right behind the animal.
        float floor = perched ? 1250 : 980, sunX = Easel.Width - cast[0].X * 1.3f + 300;
        Distance(e, season, floor, sunX);
        Floor(e, season, floor);
        foreach (float x in (float[])[e.Dice.Range(40, 170), e.Dice.Range(1880, 2010)])
        {
            Trunk(e, x, floor + 220, e.Dice.Range(170, 250), season.Bark);
            // Moves the origin to the trunk's foot until the end of this pass of the loop, so that
            // the tufts hide where the trunk meets the ground.
            using var foot = e.At(x, floor + 290);
            e.Along(Shape.Curve(-150, 0, 150, 0), 22, _ => e.Tuft(150, season.Floor));
        }
        Canopy(e, season);
        Undergrowth(e, season, floor + 70, floor + 270, 0.9f);
        // The bough's middle line runs 38 to 48 below the lead's feet, and half its thickness
        // brings the bark up to them. Other perched animals need the same Y as the lead, or they
        // float or sink.
        if (perched)
            e.Bough(Shape.Curve(-60, cast[0].Y + 110, 520, cast[0].Y + 48, 1300, cast[0].Y + 38, 2100, cast[0].Y + 10),
                140, 70, 0x6A4A38);
        if (cast[0].Animal == Animal.Hedgehog)
            GiantToadstools(e);
        foreach (var pose in cast)
            Draw(e, pose, perched);
        // Rooted at or just above the lower edge of the picture, 1536, and beyond it, so mostly
        // the tops show, in front of the animals.
        Undergrowth(e, season, 1530, 1620, 0.95f);
        Motes(e, season);
    }

    static void Distance(Easel e, Season season, float floor, float sunX)
    {
        e.Background(Ink.Down(season.Mist, season.Light, season.Mist));
        // From far to near, the trunks grow wider (24, 50, 76) and stand farther apart.
        for (int layer = 0; layer < 3; layer++)
        {
            // The share of mist falls from 0.8 through 0.57 to 0.34, which gives the depth.
            float haze = 0.8f - layer * 0.23f;
            for (float x = e.Dice.Range(0, 120); x < Easel.Width; x += e.Dice.Range(110, 200) * (1 + layer * 0.7f))
                Trunk(e, x, floor + 60, 24 + layer * 26, season.Bark.Mix(season.Mist, haze));
            // Nearer leaves stay higher up, within the full floor height, then 67% and 34% of it,
            // so that the view between the trunks stays open.
            float crowns = floor * (1 - layer * 0.33f);
            e.Strew(0, crowns, 185 - layer * 20, 1, 80, _ =>
                e.Sprig(150, 42 + layer * 6, e.Dice.Pick(season.Leaves).Mix(season.Mist, haze)));
            // The glow follows the farthest layer and the moon the middle one, so the nearer trees
            // stand out against them.
            if (layer == 0)
                e.Glow(sunX, 480, 700, season.Light, 0.8f);
            if (layer == 1 && season.Moon)
                e.Body(Shape.Oval(sunX, 440, 170, 170), 0xFFF6D0, () =>
                    e.Speckle(Shape.Oval(sunX, 440, 170, 170), 0xE8DCB4, 75, 19));
        }
        e.Shafts(sunX, season.Light, 0.24f);
    }

    static void Trunk(Easel e, float x, float foot, float width, Colour bark)
    {
        float lean = e.Dice.Spread(60), fork = foot * e.Dice.Range(0.3f, 0.55f), side = e.Dice.Pick(-1, 1);
        // The limb is filled before the bole, which covers its root. Both run to y -40 so that no
        // end shows at the top.
        using var limb = Shape.Curve(x + lean * 0.4f, fork, x + side * 130, fork - 170, x + side * 230, -40);
        using var bole = Shape.Curve(x, foot, x + lean * 0.2f, foot * 0.55f, x + lean, -40);
        e.Fill(Brushwork.Taper(limb, width * 0.4f, width * 0.15f), bark.Dark(0.08f));
        // Thin trunks get a flat shape only; of the layers in Distance, just the nearest, 76 wide,
        // goes on to the textured bough.
        if (width < 60)
        {
            e.Fill(Brushwork.Taper(bole, width, width * 0.6f), bark);
            return;
        }
        e.Bough(bole, width, width * 0.7f, bark);
        // Of the seasons' own bark colours only Spring's is this pale, and it gets dark marks
        // across it.
        bool birch = bark.Luminance > 0.7f;
        if (birch)
            e.Along(bole, 60, _ => e.Dab(e.Dice.Spread(20), e.Dice.Spread(width * 0.2f), width * 0.4f, 10, 90, bark.Dark(0.7f)));
    }

    static void Floor(Easel e, Season season, float top)
    {
        var wave = e.Dice.Wave(1400);
        // The ground's colour at a height, matching the gradient below, so that tufts blend in.
        // From a floor at 980 the ramp ends at 1540, the picture's foot; from 1250 only its upper
        // half is seen.
        Colour At(float y) =>
            Colour.Ramp((y - top) / 560, season.Floor.Mix(season.Light, 0.4f), season.Floor, season.Floor.Dark(0.3f));
        e.Fill(Shape.Polygon([.. Shape.Trace(40, t => new(t * Easel.Width, top + wave(t * Easel.Width) * 30)), new(2048, 1536),
            new(0, 1536)]), Ink.Down(At(top), At(top + 280), At(top + 560)));
        e.Strew(top + 20, 1560, 52, 1, 10, at =>
        {
            if (season.Snow)
                e.Dab(0, 0, 110, 14, 0, e.Dice.Vary(At(at.Y), 0.25f).Mix(0xC8DCFF, 0.3f));
            else if (e.Dice.Chance(0.3f))
                e.Leaf(0, 0, 50, e.Dice.Spread(40), e.Dice.Pick(season.Leaves));
            else
                e.Tuft(55, At(at.Y));
        });
    }

    static void Canopy(Easel e, Season season)
    {
        foreach (var at in e.Dice.Scatter(-40, -110, Easel.Width + 80, 420, 95))
        {
            float outwards = Math.Abs(at.X - 1024) / 1024;
            // Leaves hang low at the sides and leave the middle free: the limit is y -60 at the
            // centre, about -8 halfway out and 360 at the edges.
            if (at.Y > outwards * outwards * outwards * 420 - 60)
                continue;
            // Half a turn makes the sprigs hang down; the term in X fans them by up to about 47
            // degrees towards the sides.
            using var placed = e.At(at.X, at.Y, 1, 180 + (at.X - 1024) / 22 + e.Dice.Spread(50));
            e.Sprig(e.Dice.Range(130, 220), 82, e.Dice.Pick(season.Leaves), season.Snow ? 0.18f : 0.5f);
        }
    }

    static void Undergrowth(Easel e, Season season, float top, float bottom, float scale) =>
        e.Strew(top, bottom, 105, scale, 18, _ =>
    {
        // One roll decides the plant: about 33% ferns, 19% toadstools, the rest flowers. In snow
        // the same roll goes to WinterTwig.
        float choice = e.Dice.Next();
        if (season.Snow)
            WinterTwig(e, choice, season);
        else if (choice < 0.33f)
            e.Fern(230, e.Dice.Vary(season.Floor.Mix(0x6AB84A, 0.45f), 0.25f));
        else if (choice < 0.52f)
            Toadstool(e, e.Dice.Pick<Colour>(0xE0301E, 0xE0301E, 0xD8923A));
        else
            e.Stalk(season.Flower, season.Petals, season.Floor.Light(0.15f), e.Dice.Range(70, 150), 0.42f);
    });

    static void WinterTwig(Easel e, float choice, Season season)
    {
        // Leaves about 45% of the spots bare. Below that, the roll also sets how frosted the twig
        // looks.
        if (choice > 0.55f)
            return;
        e.Sprig(150, 62, season.Leaves[0].Light(choice * 0.5f));
        for (int i = 0; i < 5; i++)
            e.Fruit(e.Dice.Spread(26), e.Dice.Range(-110, -60), 11, 0xE0241E);
    }

    static void Toadstool(Easel e, Colour colour)
    {
        // Drawn around a foot at the origin, with the cap's top about 129 up. The cap is painted
        // last, to cover the top of the stem.
        using var cap = Shape.Svg("M-66 -78C-60 -146 60 -146 66 -78Q0 -62 -66 -78Z");
        e.Oval(0, -76, 62, 14, 0xC8AC88);
        e.Body("M-11 -80Q-12 -30 -19 -4Q0 8 19 -4Q12 -30 11 -80Z", 0xF6EAD0, () =>
            e.Stroke("M-16 -50Q0 -40 16 -50M-5 -38L-8 0M6 -36L8 0", 0xC8AC88, 2));
        e.Body(cap, colour, () => e.Speckle(cap, Brushwork.Cream, 21, 4.6f));
    }

    static void GiantToadstools(Easel e)
    {
        foreach (var (x, size) in ((float, float)[])[(1330, 5.6f), (330, 4.6f), (1750, 3.4f)])
        {
            // At size 5.6 the cap's top is some 720 above the foot, near y 460, so the toadstools
            // tower over the hedgehogs.
            using var placed = e.At(x, 1180, size, e.Dice.Spread(9));
            Toadstool(e, 0xE0301E);
        }
    }

    static void Draw(Easel e, Pose pose, bool perched)
    {
        // The sign of Size only mirrors the animal, so the scale must be the absolute value.
        using var placed = e.At(pose.X, pose.Y, Math.Abs(pose.Size), 0, pose.Size < 0);
        if (!perched)
            e.Shadow(Shape.Oval(0, 0, 170, 18), 7, 0, 0, 0.5f);
        // For a rabbit the sign also picks the coat, so that a facing pair differs; turning a
        // rabbit round recolours it.
        Action draw = pose.Animal switch
        {
            Animal.Fox => e.Fox,
            Animal.Raccoon => e.Raccoon,
            Animal.Hedgehog => e.Hedgehog,
            Animal.Squirrel => e.Squirrel,
            Animal.Rabbit => () => e.Rabbit(pose.Size > 0 ? 0xB8946C : 0xD8CEC4),
            Animal.Owl => () => e.Owl(0xA06C3C, 0xF2D8B0),
            Animal.SnowyOwl => () => e.Owl(0xD8D8E4, 0xFFFFFF),
            _ => () => e.Deer(antlered: pose.Animal == Animal.Stag),
        };
        draw();
    }

    static void Motes(Easel e, Season season) => e.Strew(100, 1400, season.Snow ? 95 : 330, 1, 180, _ =>
    {
        // Autumn, Spring, Summer and Blossom match neither branch and get no motes.
        if (season.Snow)
        {
            e.Disc(0, 0, e.Dice.Range(3, 8), Colour.White.Alpha(0.85f));
        }
        else if (season.Moon || season == Dusk)
        {
            e.Glow(0, 0, 38, 0xFFF080);
            e.Disc(0, 0, 5, 0xFFFCD0);
        }
    });
}
