/*
 * Paints countryside pictures from a table that pairs each view method with a mood and a season,
 * so one composition serves several pictures. The methods share no fields; what varies between
 * pictures reaches them through the Scene, by way of its season, dice and ByTake choices. Each
 * method works from the sky forwards, because later shapes cover earlier ones, and y grows towards
 * the viewer. Functions from x to ground height, returned by Hill or written as constant lambdas,
 * seat trees and houses on the land.
 */
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pictures.Scenery;

namespace Jigsaw.Builder.Pictures.Painters;

/// <summary>Fields, farms and orchards.</summary>
sealed class FarmlandPainter : SceneryPainter
{
    /// <summary>
    /// Seven methods fill fifteen entries. A method may repeat, but no combination of method, mood
    /// and season does, which keeps repeated compositions apart.
    /// </summary>
    protected override (Action<Scene>, Mood, Season)[] Views =>
    [
        (FlowerFields, Mood.Noon, Season.Spring),
        (Farmyard, Mood.Golden, Season.Autumn),
        (Hilltop, Mood.Morning, Season.Summer),
        (Sunflowers, Mood.Noon, Season.Summer),
        (Orchard, Mood.Dawn, Season.Spring),
        (FlowerFields, Mood.Sunset, Season.Summer),
        (Farmyard, Mood.Squall, Season.Spring),
        (Hilltop, Mood.Golden, Season.Autumn),
        (Sunflowers, Mood.Dusk, Season.Summer),
        (Harvest, Mood.Morning, Season.Autumn),
        (CottageGarden, Mood.Noon, Season.Spring),
        (Hilltop, Mood.Dusk, Season.Spring),
        (Harvest, Mood.Sunset, Season.Summer),
        (CottageGarden, Mood.Golden, Season.Autumn),
        (Orchard, Mood.Morning, Season.Autumn),
    ];

    static void FlowerFields(Scene s)
    {
        s.Sky(700, 520, 300, clouds: 7);
        s.FarHills(700);
        // Hill hands back its crest as a function of x, and the wood below uses it to root trees
        // along the slope instead of on a level line.
        var edge = s.Hill(s.Ridge(700, 710, 690), 800);
        s.Wood(edge, 0, Right, 0.6f, 0.1f, 90);
        s.FlowerRows(770, 900, s.ByTake<Colour[]>(
            [0xE8323A, 0xFAD02E, 0xF478B0, 0xFFF4E4, 0x8A4CC0, 0xFA8428], [0xA47CF0, 0xE8A8F0, 0x8468E8, 0xF8C848],
                s.Season.Flowers));
        s.Street(_ => 775, 160, 620, 0.85f, Architecture.Cottage, 0.25f);
        s.Windmill(1460, 800, 1.85f);
        s.Tree(1800, 800, 1.4f);
        s.Balloon(950, 330, 0.7f);
        s.Flock(1600, 170);
    }

    static void Farmyard(Scene s)
    {
        s.Sky(560, 1640, 190);
        s.FarHills(560);
        s.Patchwork(570, ranks: 3);
        s.Windmill(1760, 760, 0.65f);
        var yard = s.Hill(s.Ridge(900, 920, 1000, 1040));
        s.Road(Terrain.Winding(740, 1075, 1000, 480, 130));
        s.Wood(yard, 0, 420, 1.8f, 0.1f, 80);
        s.House(1420, 1070, 1.5f, Architecture.Cottage, bays: 3, floors: 2);
        s.Barn(740, 1080, 2.1f);
        s.Tree(1720, 1100, 1.7f);
        // Strew picks the spots inside the rectangle and calls back with each one, so the lambda
        // decides only what is drawn there and how large.
        s.Strew(90, 1150, 460, 1250, 170, (x, y) => s.HayBale(x, y, 1.6f));
        s.Person(960, 1230, 1.8f);
        s.Cow(1440, 1290, 1.9f);
        s.Strew(1640, 1230, 2000, 1380, 170, (x, y) => s.Sheep(x, y, 1.7f));
        s.Fence(s.Ridge(1400, 1440, 1460), -20, 680, 2, Scene.Cream);
        s.Cat(300, 1318, 1.5f);
        s.Wildflowers(s.Ridge(1420, 1500, 1620, 1450, 1430), 1.4f);
    }

    static void Hilltop(Scene s)
    {
        s.Sky(620, 330, 220);
        s.FarHills(640, 170);
        s.Patchwork(650, ranks: 2);
        var mount = s.Hill(s.Ridge(1100, 900, 600, 560, 820), 1100);
        s.Church(1300, 620, 1.05f);
        s.HillTown(mount, 840, 0.72f, s.ByTake(Architecture.Riviera, Architecture.Cottage, Architecture.Timbered), 850, 1850);
        s.Fields(s.Ridge(950, 900, 880, 900, 880), 0.9f, 1350);
        s.Fields(s.Ridge(1060, 1120, 1200, 1150, 1080), 1.3f);
        s.Road(Terrain.Winding(1200, 890, 800, 440, 240));
        // The flat list is read as x, y pairs. Size grows with nearness: a tree at y 960 gets (960
        // - 700) / 330, about 0.79, and one at y 1500 gets about 2.42. A point at y 700 or above
        // would give a zero or negative size.
        foreach (var at in Shape.Points(1420, 960, 1080, 1010, 880, 1080, 660, 1200, 1260, 1240, 1400, 1400, 470, 1380, 1580, 1500))
            s.Cypress(at.X, at.Y, (at.Y - 700) / 330);
        s.House(240, 1060, 1.1f, Architecture.Cottage, bays: 3, floors: 2);
        s.Wildflowers(s.Ridge(1330, 1480, 1680, 1500, 1380), 1.4f);
    }

    static void Sunflowers(Scene s)
    {
        s.Sky(640, 1500, 240);
        s.FarHills(640, 150);
        s.Patchwork(630, ranks: 2);
        s.Cypress(300, 830, 2.1f);
        s.Cypress(390, 840, 1.5f);
        s.Church(1000, 810, 0.95f);
        s.Street(_ => 840, 520, 1500, 0.95f, Architecture.Cottage, 0.25f);
        s.Hill(s.Ridge(850, 860, 840), colour: 0x4C8A38);
        // Each row steps down by the present size before the size grows, so gaps widen with the
        // plants: y runs 880, 909, then about 946 while size runs 0.5, 0.635, 0.81. The loop goes
        // 260 past Bottom so that plants rooted below the edge still fill the foreground.
        for (float y = 880, size = 0.5f; y < Bottom + 260; y += 58 * size, size *= 1.27f)
        {
            // The random start shifts each row sideways so that stems don't line up in columns.
            // Spacing follows size, 42 units in the first row, which keeps far and near rows
            // equally dense.
            foreach (float x in s.Along(-s.Dice.Range(0, 60), Right + 60, 84 * size))
                s.Sunflower(x, y + s.Dice.Spread(16 * size), size * s.Dice.Range(0.85f, 1.1f));
        }
        s.Flock(620, 250);
    }

    static void Orchard(Scene s)
    {
        s.Sky(560, 1080, 260);
        s.FarHills(580, 150);
        s.Patchwork(590, ranks: 2);
        s.Hill(s.Ridge(780, 820, 800, 770));
        s.River(Terrain.Winding(1100, 815, 1150, 620, 170));
        s.House(640, 900, 1.4f, Architecture.Timbered, bays: 3, floors: 2);
        s.Wood(_ => 860, 1350, Right, 1.05f, 0, 120);
        s.Wood(_ => 880, 0, 420, 1.1f, 0, 120);
        s.Strollers(900, 1200, 1046, 1.2f, 90);
        s.Viaduct(700, 1400, 1050, 1170, 3, Scene.Stone);
        s.Bush(690, 1180, 2.1f, s.AnyFlower());
        s.Bush(1410, 1180, 2.1f, s.AnyFlower());
        // Sheep grow towards the viewer, from about 1.56 at y 1250 to 1.75 at y 1400.
        s.Strew(440, 1250, 820, 1400, 170, (x, y) => s.Sheep(x, y, y / 800));
        // The two framing trees take the second and the last leaf colour, so a season's Leaves
        // needs at least two entries. With exactly two, both trees would match.
        s.Tree(1770, 1330, 3.5f, s.Season.Leaves[1]);
        s.Tree(150, 1380, 3.2f, s.Season.Leaves[^1]);
        s.Swan(1250, 1400, 1.5f);
        s.Wildflowers(s.Ridge(1340, 1400, 1640, 1640, 1400, 1330), 1.3f);
    }

    static void Harvest(Scene s)
    {
        s.Sky(560, 380, 220);
        s.FarHills(560);
        s.Patchwork(570, ranks: 3);
        s.Barn(1560, 860, 1.15f);
        s.Tree(1900, 880, 1.5f);
        s.Wood(_ => 850, 60, 700, 0.9f, 0.1f, 110);
        // An explicit colour gives the field the same base in both seasons this method is listed
        // with.
        s.Hill(s.Ridge(960, 930, 960, 920), colour: 0xEAC05C);
        s.Strew(100, 1010, Right, 1080, 290, (x, y) => s.HayBale(x, y, 1.3f));
        s.Tractor(1230, 1290, 3.1f);
        // This nearer hill comes after the tractor, so whatever reaches below the crest is covered
        // and the tractor seems to stand behind the rise.
        s.Hill(s.Ridge(1310, 1350, 1330), colour: 0x6C9440);
        s.Strew(0, 1400, Right, Bottom + 40, 135, (x, y) =>
        {
            // Leaves go down before the pumpkin so that the fruit lies over them; the offset lets
            // them show at its upper right.
            s.Foliage(x + 56, y - 16, 40, s.Dice.Vary(0x4C9440));
            s.Pumpkin(x, y, s.Dice.Range(1.2f, 2.1f));
        });
    }

    static void CottageGarden(Scene s)
    {
        s.Sky(620, 1700, 200);
        s.FarHills(620);
        s.Patchwork(630, ranks: 2);
        s.Hill(s.Ridge(860, 840, 880));
        s.Road(Terrain.Winding(1000, 1040, 1000, 480, 70));
        s.Tree(330, 1040, 3.4f, s.Season.Leaves[1]);
        s.Tree(1760, 1020, 2.4f);
        // The with expression makes a changed copy, so the shared Cottage style keeps its own
        // rooflines for other scenes.
        s.House(960, 1040, 3.4f, Architecture.Cottage with { Rooflines = [Roofline.Hipped] }, bays: 5, floors: 2,
            paint: s.ByTake<Colour>(0xFFF0D0, 0xA8CCE8));
        foreach (float x in (float[])[540, 1440, 1580])
            s.Bush(x, 1070, 2, s.AnyFlower());
        // The two fence runs stop at x 860 and resume at 1200, leaving a gateway for the garden
        // road; the cat at x 1030 sits in that gap. Move the road and the gap must follow.
        s.Fence(_ => 1200, -20, 860, 1.8f, Scene.Cream);
        s.Fence(_ => 1200, 1200, Right + 140, 1.8f, Scene.Cream);
        s.Cat(1030, 1330, 1.9f);
        foreach (float x in s.Along(1500, Right, 130))
            s.Sunflower(x, 1210 + s.Dice.Spread(30), 2);
        s.Wildflowers(s.Ridge(1180, 1230, 1640, 1260, 1220), 1.6f);
    }
}
