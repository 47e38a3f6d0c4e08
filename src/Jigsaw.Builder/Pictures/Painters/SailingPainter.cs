/*
 * Composes sailing pictures from seven view methods, each listed in Views with a mood and a
 * season. A view paints from the horizon forward, so each call can cover what the earlier ones
 * drew. Haze is state held on the Scene: views raise it before distant land and set it back to 0
 * before nearer things. Most heights are fixed numbers shared between neighbouring calls, such as
 * a hill's foot and the start of the water, so they need to be changed together.
 */
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pictures.Scenery;

namespace Jigsaw.Builder.Pictures.Painters;

/// <summary>Boats and ships under sail.</summary>
sealed class SailingPainter : SceneryPainter
{
    /// <summary>
    /// Views share methods but no method comes twice with the same mood; HighSeas, for instance,
    /// appears at noon, in a squall and at night.
    /// </summary>
    protected override (Action<Scene>, Mood, Season)[] Views =>
    [
        (HighSeas, Mood.Noon, Season.Summer),
        (Regatta, Mood.Morning, Season.Summer),
        (Lagoon, Mood.Sunset, Season.Dry),
        (SeaStacks, Mood.Golden, Season.Summer),
        (WhaleWatch, Mood.Polar, Season.Winter),
        (HighSeas, Mood.Squall, Season.Summer),
        (Lagoon, Mood.Noon, Season.Dry),
        (Marina, Mood.Sunset, Season.Summer),
        (WhaleWatch, Mood.Dawn, Season.Spring),
        (SeaStacks, Mood.Dusk, Season.Spring),
        (Fjord, Mood.Noon, Season.Summer),
        (Marina, Mood.Morning, Season.Spring),
        (HighSeas, Mood.Night, Season.Summer),
        (Fjord, Mood.Dawn, Season.Autumn),
        (Regatta, Mood.Dawn, Season.Spring),
    ];

    static void HighSeas(Scene s)
    {
        s.Sky(900, 1780, 260, clouds: 9);
        s.Water(900, 0);
        s.Haze = 0.25f;
        s.Headland(-100, 220, 820, 930, 0xB49A88);
        s.Lighthouse(120, 830, 0.5f, Scene.Red);
        s.TallShip(1860, 950, 0.45f);
        s.Haze = 0;
        // Swells and ships alternate on purpose. This band lies behind the large ship, while the
        // ones that follow are painted after it and so pass in front.
        s.Swell(960, 1220, 900);
        s.TallShip(940, 1240, 2.4f);
        s.Swell(1280, 1420, 900);
        s.Dolphin(1560, 1330, 1.5f, -8);
        s.Dolphin(1830, 1270, 1.2f, 14);
        s.Breaker(270, 1500, 1.1f);
        s.Swell(1470, Bottom + 60, 900);
        s.Gulls(110, 220, 380, 640);
    }

    static void Regatta(Scene s)
    {
        s.Sky(560, 260, 180);
        s.Haze = 0.22f;
        // The hill comes back as a function from x to height, which the wood and the town use to
        // stand on the same slope.
        var coast = s.Hill(s.Ridge(560, 500, 420, 380, 460), 620);
        s.Wood(coast, 0, Right, 0.35f);
        s.HillTown(coast, 604, 0.45f, s.ByTake(Architecture.Riviera, Architecture.Island, Architecture.Nordic), from: 500);
        s.Haze = 0;
        s.Water(610, 0.3f);
        // Rows of boats run from far to near as level, scale and first x. The gap grows with the
        // scale, about 416 units in the farthest row and 1612 in the nearest, so close boats do
        // not crowd each other.
        foreach (var (level, scale, first) in new[] { (740, 0.8f, 130), (930, 1.4f, 330), (1180, 2.1f, 1560), (1400, 3.1f, 600) })
        {
            // Each row's swell is painted before its boats and after the row behind. For level 930
            // and scale 1.4 it runs from 832 to 930.
            s.Swell(level - 70 * scale, level, 610);
            foreach (float x in s.Along(first, Right - 100, 520 * scale, 0.2f))
                s.Sailboat(x, level, scale, s.Dice.Range(3, 9), spinnaker: s.Dice.Chance(0.8f));
        }
        s.Swell(1450, Bottom + 60, 610);
        s.Gulls(1200, 110, 1950, 260);
    }

    static void Lagoon(Scene s)
    {
        s.Sky(760, 1500, s.ByTake(520, 220, 260));
        s.Haze = 0.2f;
        var island = s.Hill(s.Ridge(600, 440, 640, 800, 900, 720), 800, 0x3C9458);
        // Palms stand 30 to 200 below the island's ridge, but no lower than 790, just above the
        // waterline at 800.
        foreach (float x in s.Along(0, 1000, 60))
            s.Palm(x, Math.Min(790, island(x) + s.Dice.Range(30, 200)), 0.5f);
        s.Haze = 0;
        s.Water(800, 0.4f);
        s.TallShip(1060, 1050, 1.5f, heel: 0);
        s.Sailboat(1600, 900, 0.6f);
        s.Dolphin(1560, 1110, 0.9f);
        s.Beach(s.Ridge(1180, 1300, 1400, 1380, 1270));
        s.RowingBoat(820, 1460, 2);
        s.Person(1130, 1490, 1.7f);
        foreach (var at in Shape.Points(360, 1330, 110, 1500, 1950, 1480))
        {
            // Size follows the height of the foot, so nearer palms are larger: 3.3 at y 1330 and 5
            // at y 1500.
            s.Palm(at.X, at.Y, (at.Y - 1000) / 100);
            s.Bush(at.X + 60, at.Y + 20, 2, s.AnyFlower());
        }
    }

    static void SeaStacks(Scene s)
    {
        s.Sky(880, 1060, 400);
        s.FarHills(880, 240);
        s.Water(880, 0.3f);
        // Each stack is left, right, top and foot, listed by foot from farthest to nearest so that
        // near stacks overlap far ones.
        var stacks = new[] { (640, 740, 620, 920), (1330, 1480, 560, 940), (-60, 260, 400, 1040), (1800, 2150, 480, 1060) };
        foreach (var (left, right, top, foot) in stacks)
        {
            // A higher foot means a more distant stack and more haze: about 0.37 for a foot at
            // 920, down to 0 at 1060. The trees scale the other way, from about 0.42 to 0.85.
            s.Haze = (1060 - foot) / 380f;
            s.Headland(left, right, top, foot, 0x9C9488);
            s.Wood(_ => top, left + 20, right - 10, (foot - 780) / 330f, 0.4f);
        }
        s.Haze = 0;
        // The pagoda stands on the last stack, which spans 1800 to 2150 with its top at 480, so it
        // has to move with that entry.
        s.Pagoda(1930, 520, 0.9f, storeys: 3);
        s.Water(1085, 0.5f);
        s.Junk(1500, 1150, 1.2f);
        s.Junk(800, 1370, 2.9f);
        s.RowingBoat(1640, 1440, 1.6f, manned: true);
        s.Flock(480, 260, 9);
    }

    static void WhaleWatch(Scene s)
    {
        s.Sky(760, 1700, 210);
        s.Mountains(790, 380, 0.2f);
        var shore = s.Hill(s.Ridge(690, 750, 790, 760, 720), 810);
        s.Wood(shore, 1200, Right, 0.4f, 0.9f);
        s.Street(_ => 800, 60, 620, 0.5f, Architecture.Nordic, 0.2f);
        s.Water(810, 0.5f);
        s.TallShip(1440, 1050, 1.35f);
        s.Swell(1090, 1320, 810);
        s.Whale(700, 1330, 2.3f);
        s.Whale(1560, 1380, 1);
        // This swell is painted after both whales, so it runs in front of them.
        s.Swell(1400, Bottom + 60, 810);
        s.Gulls(160, 240, 900, 420);
    }

    static void Marina(Scene s)
    {
        s.Sky(600, 1700, 200);
        s.Haze = 0.15f;
        var slope = s.Hill(s.Ridge(440, 520, 600, 540), 760);
        s.HillTown(slope, 740, 0.62f, s.ByTake(Architecture.Island, Architecture.Riviera));
        // The quay is 36 high from 744, which brings its foot to 780, exactly where the water
        // starts.
        s.Quay(0, Right, 744, 36);
        s.Haze = 0;
        s.Water(780, 0.4f);
        // These boats lie behind the pier, so they are drawn before the strollers and the pier.
        foreach (float x in s.Along(170, Right, 340, 0.1f))
            s.Sailboat(x, 1000 + s.Dice.Spread(14), 1.45f);
        s.Strollers(60, Right, 1070, 1.1f, 210);
        s.Pier(-20, Right + 120, 1070, 1150);
        // The near water begins at the pier's lower edge, 1150, and must follow it.
        s.Water(1150, 0.62f);
        s.Sailboat(1500, 1470, 2.3f, spinnaker: true);
        s.RowingBoat(420, 1420, 2, manned: true);
        s.Swan(900, 1380, 1.4f);
    }

    static void Fjord(Scene s)
    {
        s.Sky(700, 1060, 220);
        s.Mountains(860, 520, 0.3f);
        s.Water(860, 0.4f);
        s.Headland(-200, 480, 440, 1000, 0x8C8CA4);
        s.Headland(1640, 2250, 560, 1010, 0x8C8CA4);
        // The trees use the left headland's top, 440, as their ground; the street sits at 590, a
        // little below the right headland's top of 560.
        s.Wood(_ => 440, 0, 440, 0.9f, 0.7f, 50);
        s.Street(_ => 590, 1680, Right, 0.85f, Architecture.Nordic, 0.2f);
        s.Cascade(260, 500, 1020, 130);
        // A second sheet of water starts just below the feet of the headlands and the cascade, at
        // 1000 to 1020, and forms the foreground.
        s.Water(1044, 0.6f);
        s.Sailboat(1280, 980, 0.7f);
        s.Steamer(1000, 1370, 3);
        s.Gulls(700, 380, 1450, 600);
    }
}
