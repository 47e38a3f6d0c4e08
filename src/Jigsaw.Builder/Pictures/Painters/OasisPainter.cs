/*
 * Paints desert scenes, each by a static method that draws on one Scene from back to front: sky,
 * far hills, buildings, then ground, water and figures nearest the viewer. Views pairs these
 * methods with a mood and a season. Call order matters, since later shapes cover earlier ones and
 * y grows downward, so nearer things have a larger y and usually a larger size. Haze is state kept
 * on the scene: a method raises it for distant layers and sets it back to 0 before the near ones.
 */
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pictures.Scenery;

namespace Jigsaw.Builder.Pictures.Painters;

/// <summary>Domed cities, bazaars and caravans.</summary>
sealed class OasisPainter : SceneryPainter
{
    /// <summary>
    /// The same method recurs with different moods to give different pictures; Bazaar, for
    /// instance, is listed for morning, sunset and night. The array is built anew on each read.
    /// </summary>
    protected override (Action<Scene>, Mood, Season)[] Views =>
    [
        (Citadel, Mood.Night, Season.Dry),
        (Caravan, Mood.Sunset, Season.Dry),
        (Bazaar, Mood.Morning, Season.Dry),
        (PalacePool, Mood.Noon, Season.Dry),
        (RiverPort, Mood.Golden, Season.Dry),
        (PalacePool, Mood.Dusk, Season.Dry),
        (Citadel, Mood.Morning, Season.Dry),
        (Pyramids, Mood.Dawn, Season.Dry),
        (RiverPort, Mood.Noon, Season.Dry),
        (Bazaar, Mood.Sunset, Season.Dry),
        (Camp, Mood.Night, Season.Dry),
        (Pyramids, Mood.Golden, Season.Dry),
        (Bazaar, Mood.Night, Season.Dry),
        (Camp, Mood.Morning, Season.Dry),
        (Caravan, Mood.Dawn, Season.Dry),
    ];

    static void PalacePool(Scene s)
    {
        s.Sky(860, 330, 220);
        s.Hill(_ => 860);
        // Haze stays in force until it is set again, so only the street is softened and the palace
        // in front of it is drawn clear.
        s.Haze = 0.2f;
        s.Street(_ => 880, -20, Right, 0.9f, Architecture.Adobe, 0.3f);
        s.Haze = 0;
        s.Palace(1024, 930, 1.85f);
        s.Stonework(Shape.Box(0, 936, Right, Bottom - 936), 0xEBC498, 34, growth: 2.5f);
        // The pool is a trapezoid symmetrical about x = 1024, 648 wide at the back and 1512 at the
        // front, which gives the perspective. It runs 20 past Bottom so that its front edge falls
        // outside the picture.
        var pool = Shape.Polygon(700, 975, 1348, 975, 1780, Bottom + 20, 268, Bottom + 20);
        // The wide cream stroke must come before the narrower blue one, which leaves cream showing
        // along both sides of the blue line.
        s.Stroke(pool, Scene.Cream, 44);
        s.Stroke(pool, 0x1F6FA8, 22);
        // Clips the water to the pool. It starts at 970, just above the pool's back edge at 975,
        // so no gap is left there, and the clip ends before the lily pads are strewn.
        using (s.Inside(pool))
            s.Water(970, 0.65f);
        s.Strew(640, 1350, 1450, 1500, 210, (x, y) => s.LilyPad(x, y, 1.3f));
        s.Strollers(420, 1640, 960, 0.8f);
        // Mirrored avenue drawn from far to near, so closer palms overlap those behind. Rank 0
        // puts palms at x 404 and 1644 with size 1.7; rank 2 puts them at 34 and 2014 with size
        // 3.4.
        for (int rank = 0; rank < 3; rank++)
        {
            foreach (float side in (float[])[-1, 1])
            {
                s.Palm(1024 + side * (620 + rank * 185), 1010 + rank * 170, 1.7f + rank * 0.85f);
                s.FlowerPot(1024 + side * (500 + rank * 180), 1080 + rank * 210, 1.1f + rank * 0.5f);
            }
        }
    }

    static void Caravan(Scene s)
    {
        s.Sky(760, 560, 440);
        s.FarHills(760, 140);
        s.Haze = 0.15f;
        // Hill draws the slope and also returns its height at any x, which the town below uses to
        // follow the same ground.
        var mount = s.Hill(s.Ridge(800, 800, 740, 620, 680), 1100);
        s.Palace(1540, 660, 0.95f);
        s.HillTown(x => mount(x) + 70, 900, 0.6f, Architecture.Adobe, from: 1000);
        s.Haze = 0;
        s.Hill(s.Ridge(830, 900, 960, 920, 940), 1300);
        foreach (float x in s.Along(120, 700, 90))
            s.Palm(x, 960 + s.Dice.Spread(20), s.Dice.Range(0.8f, 1.2f));
        s.Hill(s.Ridge(1100, 1020, 1080, 1150, 1060));
        var dune = s.Hill(s.Ridge(1330, 1290, 1220, 1210, 1260));
        // Counts down so that the farthest, smallest camel is drawn first: camel 3 at x 1470 with
        // size 1.84, camel 0 at x 330 with size 2.5. Adding 110 to the crest height sets them on
        // the face of the dune, and camel 1 goes without a rider.
        for (int camel = 3; camel >= 0; camel--)
            s.Camel(330 + camel * 380, dune(330 + camel * 380) + 110, 2.5f - camel * 0.22f, ridden: camel != 1);
        s.Person(1730, 1330, 2.1f);
        s.Palm(1960, 1520, 2.4f);
        foreach (float x in s.Along(60, Right, 330))
            s.Bush(x, 1545, s.Dice.Range(1, 1.7f), s.AnyFlower());
    }

    static void Bazaar(Scene s)
    {
        // Chosen once and held, so that both streets share one architecture.
        var style = s.ByTake(Architecture.Indigo, Architecture.Adobe, Architecture.Adobe);
        s.Sky(640, 1740, 170);
        s.Hill(_ => 700);
        s.Haze = 0.15f;
        s.Palace(900, 700, 1.4f);
        s.Street(_ => 830, -20, Right, 1.1f, style, 0.2f);
        s.Haze = 0;
        s.Street(_ => 1060, -60, Right, 1.7f, style, 0.12f);
        s.Stonework(Shape.Box(0, 1064, Right, Bottom - 1064), 0xE0B488, 40, growth: 3);
        s.Strollers(40, Right, 1120, 1.4f, 100);
        s.Stall(240, 1300, 2.3f);
        s.Stall(1810, 1300, 2.3f);
        s.Stall(1390, 1230, 1.8f);
        s.Camel(800, 1350, 2.4f);
        s.Strollers(1100, 1600, 1380, 2.2f, 70);
        // Rugs are laid out in steps of 440 and each flower pot stands 220 to the right, about
        // halfway to the next rug.
        foreach (float x in s.Along(150, Right, 440, 0.05f))
        {
            Rug(s, x, 1470);
            s.FlowerPot(x + 220, 1530, 1.4f);
        }
        s.Garland(-60, 260, 760, -30, 1.3f, lanterns: true);
        s.Garland(1150, -30, Right + 60, 240, 1.3f, lanterns: true);
    }

    /// <summary>
    /// Draws a 300 by 100 rug centred on the given point, for Bazaar and Camp. Everything inside
    /// uses coordinates relative to that point, with a small random tilt, until the placement is
    /// disposed at the end of the method.
    /// </summary>
    static void Rug(Scene s, float x, float y)
    {
        using var place = s.At(x, y, 1, s.Dice.Spread(3));
        s.Box(-150, -50, 300, 100, s.AnyBright().Dark(0.15f));
        s.Frieze(-150, 150, -50);
        s.Frieze(-150, 150, 34);
        // Steps of 70 from -105 come to -35, 35 and 105; the limit of 106 lies just beyond the
        // last star.
        foreach (float across in s.Along(-105, 106, 70, 0))
        {
            s.Fill(Shape.Star(across, 0, 30, 20, 8), Scene.Cream);
            s.Fill(Shape.Star(across, 0, 19, 10, 4), s.AnyBright());
        }
    }

    static void Citadel(Scene s)
    {
        s.Sky(900, 300, 260);
        s.FarHills(900, 200);
        var mount = s.Hill(s.Ridge(980, 780, 560, 560, 760, 960));
        s.Palace(1060, 600, 1.25f);
        // Because y grows downward, Math.Max sets a ceiling on the town: where the mount rises to
        // 560 the houses still start at 660, below the palace placed at 600.
        s.HillTown(x =>
            Math.Max(mount(x), 660), 1280, 0.95f, s.ByTake(Architecture.Adobe, Architecture.Indigo, Architecture.Adobe));
        // This dark backing has to precede the viaduct, which is drawn over nearly the same band,
        // 1270 to 1440. The hill that follows, with its ridge around 1430 to 1450, hides the lower
        // edge of both.
        s.Box(0, 1280, Right, 170, 0x5A3450);
        s.Viaduct(-20, Right + 20, 1270, 1440, 11, 0xDC9C64);
        s.Frieze(0, Right, 1262);
        s.Hill(s.Ridge(1430, 1450, 1430));
        s.Camel(760, 1515, 1.3f);
        s.Camel(990, 1520, 1.3f);
        s.Person(1160, 1520, 1.3f);
        foreach (float x in (float[])[90, 290, 1780, 1970])
            s.Palm(x, 1550, s.Dice.Range(2, 2.9f));
    }

    static void RiverPort(Scene s)
    {
        s.Sky(720, 1500, 280);
        s.Haze = 0.3f;
        s.Mesa(1500, 1900, 540, 800);
        s.Mesa(100, 760, 440, 800);
        s.Haze = 0.05f;
        var bank = s.Hill(s.Ridge(680, 660, 740, 790), 930);
        s.Minaret(1180, 800, 1.4f, 0xF7E2BC, 0x1FA8B0);
        s.Dome(940, 690, 120, s.ByTake<Colour>(0x1FA8B0, Scene.Gold, 0x2A62C0), bulging: true);
        // The town stops at 1400 and the palms take over from 1420, both on the same bank. The
        // minaret and dome are drawn earlier, so houses can overlap their bases.
        s.HillTown(bank, 910, 0.85f, s.ByTake(Architecture.Adobe, Architecture.Island, Architecture.Indigo), to: 1400);
        foreach (float x in s.Along(1420, Right, 80))
            s.Palm(x, 900 + s.Dice.Spread(14), s.Dice.Range(0.9f, 1.5f));
        s.Haze = 0;
        // Water begins at 926, slightly above the bank's lower limit of 930, so the two overlap
        // and no seam shows.
        s.Water(926, 0.65f);
        s.Sailboat(1660, 1130, 1.4f);
        s.Sailboat(620, 1380, 2.5f);
        s.RowingBoat(1200, 1270, 1.3f, manned: true);
        s.Crane(1560, 1500, 1.7f, mirror: true);
        s.Strew(1700, 1380, Right, Bottom, 125, (x, y) => s.LilyPad(x, y, 1.5f));
    }

    static void Pyramids(Scene s)
    {
        s.Sky(840, 1400, 300);
        s.Hill(s.Ridge(830, 850, 820));
        s.Haze = 0.15f;
        // The smaller pyramid is drawn first and under haze, so it reads as the more distant of
        // the two.
        s.Pyramid(1640, 880, 330);
        s.Haze = 0;
        s.Pyramid(760, 910, 600);
        s.Camel(1330, 980, 0.9f);
        s.Camel(1500, 985, 0.9f);
        s.Hill(s.Ridge(1000, 1040, 1020), 1130, 0x6CA848);
        s.Street(_ => 1100, 40, 700, 0.85f, Architecture.Adobe, 0.3f);
        foreach (float x in s.Along(1660, Right, 100))
            s.Palm(x, 1090, s.Dice.Range(1.2f, 1.8f));
        s.Water(1116, 0.55f);
        s.Sailboat(1150, 1440, 1.9f);
        s.Crane(420, 1480, 1.7f);
        s.Strew(0, 1380, 300, Bottom, 125, (x, y) => s.LilyPad(x, y, 1.5f));
    }

    static void Camp(Scene s)
    {
        s.Sky(720, 1000, 260);
        s.FarHills(720, 150);
        s.Hill(s.Ridge(760, 700, 780, 720));
        s.Mesa(1560, 2100, 470, 830);
        // The colour is passed by name so that the second argument keeps its default.
        s.Hill(s.Ridge(880, 920, 880), colour: 0x8CB04C);
        foreach (float x in s.Along(60, Right, 230))
            s.Palm(x, 990 + s.Dice.Spread(30), s.Dice.Range(1.7f, 2.6f));
        s.Tent(560, 1080, 1.7f);
        s.Tent(1480, 1070, 1.4f);
        s.Camel(1020, 1080, 1.5f, ridden: false);
        s.Water(1100, 0.65f);
        // The near shore is lowest in the middle, at 1420, and climbs to 1150 and 1170 at the
        // sides. Drawn after the water, it covers the corners and leaves the pond visible between
        // them.
        s.Hill(s.Ridge(1150, 1330, 1420, 1340, 1170));
        Rug(s, 330, 1440);
        s.Person(600, 1470, 2.3f);
        s.Camel(1700, 1490, 2.4f);
    }
}
