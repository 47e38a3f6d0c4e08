/*
 * Composes coastal views with a lighthouse in each by calling the drawing methods of a Scene from
 * the far distance to the foreground. Views pairs each composing method with a mood and a season,
 * and the methods don't call one another. Later calls paint over earlier ones, so their order
 * decides what stands in front. Heights are canvas coordinates that grow downwards, and a method
 * has to repeat its horizon height in the Sky, Water, FarHills and Swell calls it makes, or sea
 * and sky no longer meet.
 */
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pictures.Scenery;

namespace Jigsaw.Builder.Pictures.Painters;

/// <summary>Lighthouses on cliffs, reefs and beaches.</summary>
sealed class LighthousePainter : SceneryPainter
{
    /// <summary>
    /// Seven methods fill the fifteen rows: KeepersGarden serves three of them and the others two
    /// each, under a different mood each time.
    /// </summary>
    protected override (Action<Scene>, Mood, Season)[] Views =>
    [
        (Reef, Mood.Sunset, Season.Summer),
        (Clifftop, Mood.Noon, Season.Summer),
        (BathingBeach, Mood.Morning, Season.Summer),
        (Puffins, Mood.Dawn, Season.Spring),
        (KeepersGarden, Mood.Golden, Season.Summer),
        (Clifftop, Mood.Night, Season.Summer),
        (Reef, Mood.Squall, Season.Summer),
        (KeepersGarden, Mood.Noon, Season.Spring),
        (Causeway, Mood.Dusk, Season.Autumn),
        (Puffins, Mood.Polar, Season.Winter),
        (Lightkeepers, Mood.Morning, Season.Summer),
        (Causeway, Mood.Noon, Season.Spring),
        (BathingBeach, Mood.Sunset, Season.Summer),
        (KeepersGarden, Mood.Dusk, Season.Winter),
        (Lightkeepers, Mood.Sunset, Season.Autumn),
    ];

    static void Clifftop(Scene s)
    {
        s.Sky(820, 380, 280, clouds: 7);
        s.Water(820, 0);
        // Haze stays set on the scene and affects what is drawn after it, so it goes back to 0
        // once the distant headland is done.
        s.Haze = 0.35f;
        s.Headland(880, 1500, 730, 860, 0xC4A890);
        s.Haze = 0;
        s.Sailboat(620, 900, 0.5f);
        s.Swell(1000, 1250, 820);
        s.Headland(1220, 2250, 720, 1250, s.ByTake<Colour>(0xD8B48C, 0xB4A8B4, 0xC9805A));
        s.Tree(1960, 740, 1.3f);
        s.House(1740, 760, 1.45f, Architecture.Cottage, bays: 3, floors: 1);
        s.Lighthouse(1470, 765, 1.65f, s.ByTake(Scene.Red, Scene.Soot, 0x24609C));
        s.Fence(_ => 785, 1260, Right + 40, 0.6f, Scene.Cream);
        s.Sheep(1320, 750, 0.8f);
        s.Sailboat(400, 1270, 1.6f, heel: 6);
        // These waves start at 1310, just below the boat at 1270, and run 60 past the lower edge,
        // so nearer water lies in front of the hull and no strip stays bare.
        s.Swell(1310, Bottom + 60, 820);
        s.Gulls(650, 380, 1200, 640);
    }

    static void Reef(Scene s)
    {
        s.Sky(900, 1660, s.ByTake(720, 300, 260), clouds: 8);
        s.Water(900, 0);
        s.Swell(930, 1180, 900);
        s.TallShip(1740, 1010, 0.55f);
        s.Headland(760, 1220, 1010, 1240, 0x8C7C90);
        s.House(1120, 1040, 1.25f, Architecture.Nordic, bays: 2, floors: 1);
        // The tower's foot at 1050 lies below the reef's top at 1010, so it stands on the rock and
        // not on its rim.
        s.Lighthouse(920, 1050, 2.2f, s.ByTake(Scene.Soot, Scene.Red, 0x1F8468), twist: 22);
        s.Breaker(380, 1260, 1.5f);
        s.Swell(1290, 1400, 900);
        s.Breaker(1560, 1480, 1.5f);
        s.Swell(1480, Bottom + 60, 900);
        s.Gulls(140, 420, 640, 760);
    }

    static void BathingBeach(Scene s)
    {
        s.Sky(600, 1400, 260);
        s.Water(600, 0);
        s.Headland(-200, 620, 520, 720, 0xD8BC98);
        s.House(150, 540, 0.8f, Architecture.Cottage);
        s.Lighthouse(440, 545, 1.15f, s.ByTake<Colour>(0x24609C, Scene.Red, 0xE8902A), twist: 18);
        s.Swell(790, 900, 600);
        s.Sailboat(1120, 730, 0.7f, spinnaker: true);
        s.Sailboat(1760, 800, 1.05f, heel: 5);
        s.Beach(s.Ridge(1000, 1040, 1110, 1100, 1020));
        // Each hut stands 10 lower than the one before, which makes the row come forward. Brights
        // is indexed by hut, so a longer row or a smaller step needs enough colours there.
        foreach (var (hut, x) in s.Along(90, 900, 215, 0).Index())
            s.House(x, 1250 + hut * 10, 1.55f, Architecture.Nordic, bays: 2, floors: 1, paint: Scene.Brights[hut].Light(0.15f));
        s.Strollers(1100, Right, 1190, 1.1f);
        s.Parasol(1240, 1370, 1.6f);
        s.Parasol(1830, 1340, 1.5f);
        s.RowingBoat(1540, 1490, 2.1f);
        s.Strollers(700, 1150, 1440, 1.6f, 110);
        // The star's last argument is its own x, so it varies from star to star without another
        // roll.
        s.Strew(700, 1400, Right, Bottom, 170, (x, y) => s.Fill(Shape.Star(x, y, 22, 9, 5, x), s.AnyBright().Mix(0xF0703A, 0.7f)));
        s.Wildflowers(s.Ridge(1350, 1470, 1700, 1800, 1800), 1.2f);
        s.Gulls(760, 200, 1200, 440);
    }

    static void Puffins(Scene s)
    {
        s.Sky(720, 1040, 330);
        s.FarHills(720, 90);
        s.Water(720, 0.2f);
        s.Haze = 0.1f;
        s.Headland(1420, 1860, 640, 930, 0xA898A4);
        s.House(1740, 660, 0.85f, Architecture.Nordic, floors: 1);
        s.Lighthouse(1560, 665, 1.25f, Scene.Red);
        s.Haze = 0;
        s.FishingBoat(1020, 930, 0.75f);
        s.Swell(1020, 1260, 720);
        s.Whale(1560, 1270, 1.25f);
        s.Swell(1300, Bottom + 60, 720);
        // The near cliff comes after the sea and the whale, and it starts at -300 so that its left
        // end stays out of view.
        s.Headland(-300, 860, 1150, 1680, 0x94889C);
        s.Puffin(750, 1200, 2.6f);
        s.Puffin(500, 1200, 3.6f, mirror: true);
        s.Puffin(130, 1220, 4.4f);
        foreach (float x in s.Along(20, 860, 130))
            s.Bush(x, 1290, 1.1f, s.AnyFlower());
        s.Gulls(150, 220, 700, 560);
    }

    static void KeepersGarden(Scene s)
    {
        s.Sky(700, 1720, 330);
        s.Water(700, 0);
        s.Steamer(1640, 830, 0.7f);
        s.Sailboat(1900, 960, 0.7f);
        // Hill returns the height of the lawn at a given x; the trees and the fence use it to
        // follow the slope, the fence 40 below the crest.
        var lawn = s.Hill(s.Ridge(800, 800, 880, 1030, 1140));
        s.Road(Terrain.Winding(720, 935, 1100, 420, 130));
        s.Wood(lawn, 0, 260, 1.4f, 0.4f);
        s.House(400, 940, 1.7f, Architecture.Cottage, bays: 3, floors: 2);
        s.Lighthouse(730, 940, 2.05f, s.ByTake<Colour>(0x1F7C84, Scene.Red, 0x24406E));
        foreach (float x in (float[])[150, 270, 560, 880])
            s.Bush(x, 975, 1.2f, s.AnyFlower());
        s.Fence(x => lawn(x) + 40, 960, Right + 60, 1.1f, Scene.Cream);
        s.Strew(1330, 1170, 1900, 1250, 200, (x, y) => s.Sheep(x, y, 1.4f));
        s.Person(960, 1130, 1.5f);
        // One of the rows for this view is in winter, where flowers would be out of place.
        if (s.Snowy)
            s.WinterForeground();
        else
            s.Wildflowers(s.Ridge(1060, 1200, 1470, 1380, 1300), 1.6f);
        s.Gulls(1050, 200, 1400, 560);
    }

    static void Causeway(Scene s)
    {
        s.Sky(760, 640, 330);
        s.FarHills(760, 110);
        s.Water(760, 0.2f);
        s.Viaduct(-20, 1260, 860, 1060, 5, Scene.Stone);
        s.Strollers(80, 1150, 854, 1, 170);
        foreach (float x in s.Along(230, 1100, 256, 0))
            s.StreetLamp(x, 854, 1);
        // The rock starts at 1220 and the viaduct ends at 1260, so the rock, drawn later, hides
        // the join.
        s.Headland(1220, 1880, 820, 1060, 0xB89484);
        s.Pine(1830, 850, 1.5f);
        s.House(1660, 860, 1.5f, Architecture.Timbered, bays: 3, floors: 2);
        s.Lighthouse(1400, 860, 1.85f, s.ByTake<Colour>(0xE89420, Scene.Red), twist: -20);
        // This second stretch of water begins 20 below 1060, where both viaduct and rock end. The
        // boats follow so that they float on it.
        s.Water(1080, 0.62f);
        s.FishingBoat(620, 1420, 1.7f);
        s.RowingBoat(1500, 1400, 1.7f, manned: true);
    }

    static void Lightkeepers(Scene s)
    {
        s.Sky(560, 1500, 250);
        s.Water(560, 0);
        // The order runs from the farthest rock to the nearest, so each nearer one covers what
        // lies behind it.
        foreach (var (rank, x) in ((float[])[1100, 1720, 420]).Index())
        {
            // The feet come to 680, 930 and 1360 and the sizes to 0.6, 1.15 and 1.7. The squared
            // term widens the gaps towards the viewer, as perspective does.
            float foot = 680 + rank * rank * 90 + rank * 160, size = 0.6f + rank * 0.55f;
            s.Swell(foot - 60 - rank * 110, foot, 560);
            s.Headland(x - 170 * size, x + 190 * size, foot - 130 * size, foot, 0xB8A08C);
            // House and tower stand 14 and 16 units, times the size, below the rock's top, so they
            // keep their footing at each scale.
            s.House(x + 90 * size, foot - 116 * size, size * 0.75f, Architecture.Nordic, bays: 2, floors: 1);
            s.Lighthouse(x - 50 * size, foot - 114 * size, size * 1.1f, s.AnyBright(), twist: rank * 12);
        }
        s.Sailboat(1300, 1340, 1.8f, heel: 5, spinnaker: true);
        s.Swell(1400, Bottom + 60, 560);
        s.Dolphin(1740, 1360, 1.3f);
    }
}
