/*
 * Paints harbour towns from a table of view methods, moods and seasons. A view builds from the sky
 * to the foreground, because later shapes cover earlier ones, often with one stretch of water
 * behind the land and another in front. Hill returns its surface as a function of x, which places
 * the houses that climb it. Quay, strollers and near water share a base line, so their heights
 * have to move together.
 */
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pictures.Scenery;

namespace Jigsaw.Builder.Pictures.Painters;

/// <summary>Fishing towns that climb from the water.</summary>
sealed class HarbourPainter : SceneryPainter
{
    /// <summary>
    /// Seven methods fill fifteen entries; a repeated method always comes with a different mood or
    /// season.
    /// </summary>
    protected override (Action<Scene>, Mood, Season)[] Views =>
    [
        (CliffTown, Mood.Noon, Season.Summer),
        (Waterfront, Mood.Sunset, Season.Summer),
        (FromTheTerrace, Mood.Morning, Season.Summer),
        (IslandTown, Mood.Dawn, Season.Spring),
        (Homecoming, Mood.Noon, Season.Summer),
        (PleasurePier, Mood.Dusk, Season.Summer),
        (Waterfront, Mood.Morning, Season.Autumn),
        (IslandTown, Mood.Night, Season.Summer),
        (FromTheTerrace, Mood.Sunset, Season.Spring),
        (CliffTown, Mood.Golden, Season.Spring),
        (FishQuay, Mood.Morning, Season.Summer),
        (PleasurePier, Mood.Noon, Season.Summer),
        (Waterfront, Mood.Polar, Season.Winter),
        (FishQuay, Mood.Sunset, Season.Autumn),
        (IslandTown, Mood.Squall, Season.Autumn),
    ];

    static void CliffTown(Scene s)
    {
        var style = s.ByTake(Architecture.Riviera, Architecture.Island, Architecture.Timbered);
        s.Sky(760, 1680, 300);
        s.FarHills(760);
        s.Water(760, 0.2f);
        s.Sailboat(1820, 850, 0.5f);
        s.Sailboat(1600, 810, 0.3f);
        var slope = s.Hill(s.Ridge(300, 330, 480, 760, 1130, 1500, 1500), 1080);
        s.Church(330, 400, 0.95f, onion: true);
        // y grows downwards, so Max sets a ceiling: where the slope rises to 330 the houses stay
        // at 500, and where it lies at 760 they follow it. That keeps the hilltop clear for the
        // church at y 400.
        s.HillTown(x => Math.Max(slope(x), 500), 1060, 0.88f, style);
        s.Lighthouse(1560, 1070, 0.62f, Scene.Red);
        s.Quay(0, 1640, 1066, 64);
        s.Strollers(40, 1480, 1066, 0.66f);
        // The near water starts where the quay wall ends, 1066 + 64 = 1130. Changing the quay's
        // height or depth alone would open a gap or drown the wall.
        s.Water(1130, 0.5f);
        foreach (float x in s.Along(120, 1500, 260))
            s.RowingBoat(x, 1200 + s.Dice.Spread(20), 0.9f);
        s.Sailboat(1780, 1330, 1.35f);
        s.FishingBoat(420, 1440, 1.5f);
        s.FishingBoat(1060, 1390, 1.15f);
        s.RowingBoat(1460, 1480, 1.5f, manned: true);
        s.Gulls(1150, 430, 1950, 640);
    }

    static void Waterfront(Scene s)
    {
        // Nordic is listed twice, so two of the three choices lead to it.
        var style = s.ByTake(Architecture.Riviera, Architecture.Nordic, Architecture.Nordic);
        s.Sky(640, 420, 200);
        s.Mountains(680, 400, 0.4f);
        // Haze is state on the scene and affects what is drawn until it changes. It covers the
        // hill, church and upper town, and must return to 0 before the street, or the foreground
        // would be pale as well.
        s.Haze = 0.15f;
        var slope = s.Hill(s.Ridge(600, 560, 500, 470, 540), 940);
        s.Church(1400, 560, 0.8f);
        s.HillTown(slope, 780, 0.66f, style);
        s.Haze = 0;
        s.Street(_ => 930, -30, Right, 1.3f, style);
        s.Quay(0, Right, 936, 70);
        foreach (float x in s.Along(120, Right, 400, 0.1f))
            s.StreetLamp(x, 934, 1);
        s.Strollers(40, Right, 936, 0.85f);
        s.Water(1006, 0.66f);
        s.RowingBoat(980, 1100, 1);
        s.RowingBoat(180, 1090, 1);
        s.FishingBoat(1560, 1260, 1.45f);
        s.FishingBoat(560, 1420, 1.8f);
        s.RowingBoat(1240, 1470, 1.7f, manned: true);
        s.RowingBoat(1820, 1480, 1.5f);
    }

    static void FromTheTerrace(Scene s)
    {
        var style = s.ByTake(Architecture.Island, Architecture.Riviera, Architecture.Island);
        s.Sky(600, 1100, 300);
        s.FarHills(600);
        s.Water(600, 0.15f);
        s.Steamer(620, 760, 0.7f);
        s.Sailboat(190, 900, 0.8f);
        s.Sailboat(700, 1090, 1.05f, spinnaker: true);
        s.Sailboat(1040, 720, 0.4f);
        var slope = s.Hill(s.Ridge(1900, 1700, 1250, 740, 480, 400));
        s.Windmill(1860, 470, 0.9f);
        // The land falls from left to right in y, climbing towards the windmill at y 470; the
        // limit of 560 keeps houses below it.
        s.HillTown(x => Math.Max(slope(x), 560), 1340, 1.05f, style);
        // The terrace goes over the town, whose houses end at 1340, and gives the parasol, cat and
        // pots a floor in front of the view.
        s.Terrace(1370, 0xD9825A);
        s.Parasol(430, 1490, 2.7f);
        s.Cat(1020, 1246, 1.9f);
        foreach (float x in (float[])[90, 860, 1270, 1580, 1920])
            s.FlowerPot(x, s.Dice.Range(1470, 1525), s.Dice.Range(1.9f, 2.6f));
        s.Bough(60, 820, 0x3C8A48, s.ByTake<Colour>(0xE8408E, 0xFFD23A, 0xFFFFFF));
    }

    static void IslandTown(Scene s)
    {
        s.Sky(900, 300, 320, clouds: 8);
        s.FarHills(900);
        s.Water(900, 0.2f);
        // The ridge is symmetrical, so its peak lies mid-picture under the castle at x 1024.
        // Limiting houses to y 660 or lower leaves the castle free above the roofs.
        var mount = s.Hill(s.Ridge(1700, 1120, 660, 500, 660, 1120, 1700), 1070);
        s.Castle(1024, 560, 1.05f);
        var style = s.ByTake(Architecture.Riviera, Architecture.Timbered, Architecture.Nordic);
        s.HillTown(x => Math.Max(mount(x), 660), 1050, 0.72f, style);
        // The quay stops short of both sides, so that water surrounds the town and it reads as an
        // island.
        s.Quay(330, 1720, 1056, 60);
        s.Strollers(360, 1700, 1056, 0.55f);
        s.Water(1116, 0.55f);
        s.Sailboat(200, 1260, 1.25f);
        s.Sailboat(1860, 1210, 1.1f, spinnaker: true);
        s.FishingBoat(1400, 1450, 1.25f);
        s.RowingBoat(620, 1440, 1.5f, manned: true);
        s.RowingBoat(1000, 1230, 0.9f);
        // Fireworks need a starry sky; other moods fill the same upper right corner with gulls.
        if (s.Mood.Starry)
            s.Strew(1480, 160, 1950, 480, 300, (x, y) => s.Firework(x, y, 170));
        else
            s.Gulls(1450, 250, 1950, 600);
    }

    static void Homecoming(Scene s)
    {
        s.Sky(620, 1780, 170);
        s.Haze = 0.14f;
        var slope = s.Hill(s.Ridge(380, 470, 600, 520, 430), 800);
        s.Wood(slope, 0, Right, 0.5f, pines: 0.3f);
        // Adding 50 sets the houses below the crest, 430 where the slope is 380, so the wood
        // planted along the ridge stays visible behind them.
        s.HillTown(x => slope(x) + 50, 780, 0.74f, s.ByTake(Architecture.Riviera, Architecture.Nordic, Architecture.Island));
        s.Haze = 0;
        s.Quay(0, Right, 786, 50);
        s.Strollers(20, Right, 786, 0.55f);
        s.Water(836, 0.35f);
        s.Headland(-200, 280, 960, 1130, 0xB49A88);
        s.Lighthouse(150, 990, 1.25f, s.ByTake(Scene.Red, 0x24508C, 0x1F8468));
        s.Sailboat(1850, 1040, 1);
        s.FishingBoat(1000, 1120, 3.7f, s.ByTake<Colour>(0xDC3A2E, 0x1F8C9C, 0xF2B02E));
        // Swell follows the fishing boat so that it can wash over the foot of the hull, and the
        // dolphin goes between two bands so that the nearer one lies in front. The last argument
        // repeats the top of the water, 836, and should change with it.
        s.Swell(1190, 1400, 836);
        s.Dolphin(420, 1340, 1.5f);
        s.RowingBoat(1640, 1390, 2, manned: true);
        s.Swell(1450, Bottom + 60, 836);
        s.Gulls(380, 300, 900, 420);
    }

    static void PleasurePier(Scene s)
    {
        s.Sky(900, 330, 330);
        s.FarHills(900, 160);
        s.Water(900, 0.2f);
        // The wheel, house, tents, stall and strollers all stand on y 1010, the top of the pier.
        // The pier follows them and runs down to 1150, where the near water takes over.
        s.BigWheel(1260, 1010, 1.95f);
        s.House(170, 1010, 1.4f, Architecture.Nordic, bays: 3, floors: 2);
        s.Tent(540, 1010, 1.6f);
        s.Stall(880, 1010, 1.2f);
        s.Tent(1760, 1010, 1.3f);
        s.Strollers(30, 1950, 1010, 1.05f, 90);
        s.Pier(-20, 1962, 1010, 1150);
        s.Water(1150, 0.62f);
        s.Steamer(620, 1440, 1.8f);
        s.RowingBoat(1500, 1400, 1.7f, manned: true);
    }

    static void FishQuay(Scene s)
    {
        var style = s.ByTake(Architecture.Nordic, Architecture.Riviera);
        s.Sky(640, 1300, 240);
        s.FarHills(640);
        s.Water(640, 0.2f);
        s.Headland(1660, 2200, 600, 760, 0xB49A88);
        s.Lighthouse(1840, 620, 0.95f, Scene.Red);
        s.Hill(s.Ridge(460, 620, 1100, 1500, 1500), 900);
        s.Street(_ => 700, -30, 480, 1.2f, style);
        // The second street stands lower and larger than the first, so it overlaps it and the town
        // seems to step down to the quay at 904.
        s.Street(_ => 900, -60, 720, 1.5f, style);
        s.Quay(0, 920, 904, 56);
        s.Water(960, 0.5f);
        s.FishingBoat(1330, 1180, 2.5f);
        s.RowingBoat(560, 1090, 1.4f);
        // Box takes a width and a height, so Bottom - 1250 carries the paving exactly to the lower
        // edge. It forms the near quay, and the large figures after it stand on this stone, across
        // the water from the town.
        s.Stonework(Shape.Box(0, 1250, Right, Bottom - 1250), 0xC4A890, 48, growth: 4);
        s.Stall(330, 1470, 2.6f);
        s.Strollers(700, 1150, 1470, 2.5f, 70);
        s.Cat(1340, 1480, 2.2f);
        s.Bicycle(1620, 1450, 2.3f);
        s.StreetLamp(1920, 1480, 3.6f);
        s.Gulls(850, 300, 1550, 520);
    }
}
