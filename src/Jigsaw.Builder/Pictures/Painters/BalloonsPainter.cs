/*
 * Paints seven kinds of ballooning landscape, which the Views table pairs with moods and seasons
 * to make fifteen pictures. A view method receives a Scene and builds the picture from back to
 * front, sky first, so the order of calls decides what covers what. Fleet scatters small, distant
 * balloons, and larger craft are then set at fixed points. Scene.Haze is shared state that holds
 * until it is set again, so views that raise it for far layers return it to zero before the near
 * ones.
 */
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pictures.Scenery;

namespace Jigsaw.Builder.Pictures.Painters;

/// <summary>Hot-air balloons over open country.</summary>
sealed class BalloonsPainter : SceneryPainter
{
    /// <summary>
    /// A view listed more than once has a different mood each time, so its repeats differ in light
    /// even where the season is the same, as with Canyon and AboveTheClouds. The rows hold method
    /// references, so nothing is painted until one is invoked.
    /// </summary>
    protected override (Action<Scene>, Mood, Season)[] Views =>
    [
        (RiverValley, Mood.Noon, Season.Summer),
        (Festival, Mood.Dawn, Season.Spring),
        (Canyon, Mood.Golden, Season.Dry),
        (MirrorLake, Mood.Morning, Season.Autumn),
        (OverTheRoofs, Mood.Sunset, Season.Summer),
        (RiverValley, Mood.Golden, Season.Autumn),
        (Festival, Mood.Night, Season.Summer),
        (MirrorLake, Mood.Dawn, Season.Winter),
        (Voyage, Mood.Noon, Season.Summer),
        (OverTheRoofs, Mood.Morning, Season.Spring),
        (AboveTheClouds, Mood.Dawn, Season.Winter),
        (Canyon, Mood.Dusk, Season.Dry),
        (Voyage, Mood.Sunset, Season.Autumn),
        (OverTheRoofs, Mood.Dusk, Season.Winter),
        (AboveTheClouds, Mood.Noon, Season.Winter),
    ];

    static void RiverValley(Scene s)
    {
        s.Sky(760, 1120, 250);
        s.Mountains(780, 280, 0.45f);
        s.Patchwork(760, ranks: 4);
        s.River(Terrain.Winding(1060, 775, 900, 520, 170));
        s.Church(1560, 1060, 0.6f);
        s.Street(_ => 1110, 1380, 1900, 0.55f, Architecture.Cottage, 0.25f);
        s.Wood(_ => 1010, 60, 640, 0.5f, 0.2f);
        s.Windmill(330, 1290, 0.8f);
        s.Wood(_ => 1500, 1560, Right, 1.3f, 0.2f, 110);
        s.Wood(_ => 1530, 0, 380, 1.1f, 0.2f, 110);
        s.Sailboat(1050, 1450, 0.7f);
        Fleet(s, 100, 520, 420, 0.3f, 0.55f);
        s.Balloon(1620, 400, 1.9f);
        s.Balloon(600, 430, 3, s.ByTake(0, 2, 3));
    }

    static void Festival(Scene s)
    {
        s.Sky(1000, 1780, 190);
        s.FarHills(1000, 190);
        Fleet(s, 110, 640, 330, 0.4f, 0.85f);
        var field = s.Hill(s.Ridge(1010, 1040, 1000, 1030));
        s.Wood(field, 0, Right, 0.55f, 0.25f);
        s.Balloon(640, 890, 1.5f);
        s.Balloon(1420, 880, 1.6f);
        s.Balloon(240, 760, 2.6f, 4);
        s.Balloon(1820, 780, 2.5f, 3);
        s.Balloon(1030, 600, 3.3f, s.ByTake(0, 5, 2));
        foreach (float x in (float[])[520, 790, 1290, 1560])
            s.Stall(x, 1320, 1.2f);
        s.Strollers(30, Right, 1350, 1.15f, 90);
        s.Strollers(60, Right, 1420, 1.4f, 130);
        s.Wildflowers(s.Ridge(1420, 1480, 1490, 1430), 1.3f);
    }

    static void Canyon(Scene s)
    {
        s.Sky(860, 1000, 600);
        s.FarHills(860, 120);
        s.Hill(s.Ridge(860, 880, 860));
        // Haze applies to just the two middle-distance mesas. It must be back at zero before the
        // river and the near mesas, or they would look equally far away.
        s.Haze = 0.3f;
        s.Mesa(560, 720, 700, 920);
        s.Mesa(1280, 1520, 730, 930);
        s.Haze = 0;
        s.River(Terrain.Winding(1020, 885, 1000, 460, 150));
        s.Mesa(-200, 330, 720, 1200);
        s.Mesa(1750, 2300, 640, 1250);
        s.Street(_ => 730, 20, 280, 0.6f, Architecture.Adobe);
        // The numbers are x, y pairs with y rising from 1080 to 1540, so nearer plants are drawn
        // over farther ones. Scale follows y: a palm at 1080 gets (1080 - 800) / 430, about 0.65,
        // and one at 1540 gets about 1.72. A y of 800 or less would give a zero or negative size.
        foreach (var at in Shape.Points(700, 1080, 1370, 1100, 560, 1330, 1500, 1380, 380, 1480, 1690, 1500, 130, 1520, 1930, 1540))
        {
            s.Palm(at.X, at.Y, (at.Y - 800) / 430);
            s.Bush(at.X + 50, at.Y + 10, (at.Y - 800) / 600, s.AnyFlower());
        }
        Fleet(s, 100, 520, 360, 0.35f, 0.7f);
        s.Balloon(560, 360, 2.1f, 2);
        s.Balloon(1400, 500, 2.7f, s.ByTake(4, 0, 5));
    }

    static void MirrorLake(Scene s)
    {
        s.Sky(860, 250, 220);
        s.Mountains(900, 520, 0.25f);
        var shore = s.Hill(s.Ridge(820, 880, 900, 860, 800), 960);
        s.Wood(shore, 0, Right, 0.62f, 0.55f, 46);
        s.Castle(1560, 930, 0.75f);
        Fleet(s, 100, 360, 470, 0.35f, 0.6f);
        s.Balloon(420, 600, 1.5f);
        s.Balloon(1010, 420, 2.5f, s.ByTake(5, 1, 0));
        s.Balloon(1780, 300, 1.5f);
        // The water starts at 960, the y that was also passed to the shore hill. It follows the
        // shore, castle and balloons but precedes the boat and swans, which must lie on top of it.
        s.Water(960, 0.75f);
        s.RowingBoat(1400, 1270, 1.5f, manned: true);
        s.Swan(760, 1380, 1.3f);
        s.Swan(930, 1430, 1.3f);
        var bank = s.Hill(s.Ridge(1300, 1480, 1620, 1560, 1400));
        s.Pine(120, 1440, 2.6f);
        if (s.Snowy)
            s.Deer(1880, 1500, 1.8f, mirror: true);
        else
            s.Wildflowers(bank, 1.2f);
    }

    static void OverTheRoofs(Scene s)
    {
        var style = s.ByTake(Architecture.Riviera, Architecture.Timbered, Architecture.Timbered);
        s.Sky(980, 560, 700);
        s.FarHills(980, 170);
        s.Haze = 0.3f;
        s.HillTown(s.Hill(s.Ridge(980, 1010, 990, 950)), 1240, 0.55f, style);
        s.Haze = 0.12f;
        s.Church(330, 1280, 1.4f);
        s.Street(_ => 1410, -40, Right, 0.95f, style, 0.15f);
        s.Haze = 0;
        s.Street(_ => 1660, -70, Right, 1.45f, style);
        Fleet(s, 120, 720, 390, 0.35f, 0.8f);
        s.Balloon(1330, 440, 3.9f, s.ByTake(2, 0, 1));
        s.Flock(160, 420);
    }

    /// <summary>
    /// Leaves Haze at zero whatever it was before, so a caller that wants haze afterwards must set
    /// it again. The limits are shifted before they reach Strew: a top of 100 and a bottom of 520
    /// scatter balloons between y 190 and 560.
    /// </summary>
    static void Fleet(Scene s, float top, float bottom, float spacing, float smallest, float largest)
    {
        s.Haze = 0.12f;
        s.Strew(100, top + 90, Right, bottom + 40, spacing, (x, y) => s.Balloon(x, y, s.Dice.Range(smallest, largest)));
        s.Haze = 0;
    }

    static void Voyage(Scene s)
    {
        s.Sky(900, 260, 200);
        s.Water(900, 0);
        s.Swell(1240, Bottom + 60, 900);
        s.Headland(1380, 2200, 1060, 1330, 0xD0A888);
        s.Castle(1800, 1080, 0.95f);
        s.Street(_ => 1110, 1400, 1600, 0.6f, Architecture.Cottage);
        s.TallShip(420, 1260, 0.75f);
        s.Sailboat(1000, 1150, 0.6f);
        Fleet(s, 120, 760, 430, 0.4f, 0.75f);
        s.Airship(1020, 420, 2.9f);
    }

    static void AboveTheClouds(Scene s)
    {
        s.Sky(1150, 1640, 700, clouds: 3);
        s.Mountains(1250, 560, 0.2f);
        s.Easel.Box(0, 1200, Right, Bottom, s.Mood.CloudShade);
        // Rows of cloud step down the picture and grow with y, from a scale of about 1.26 at 1200,
        // so lower rows look nearer and overlap those behind. Each row starts at its own random
        // offset to the left, which keeps clouds from lining up in columns. The plain box beneath
        // fills any gaps between them.
        for (float level = 1200; level < Bottom + 160; level += 125)
        {
            foreach (float x in s.Along(-s.Dice.Range(0, 200), Right + 200, 380))
                s.Cloud(x, level + s.Dice.Spread(24), level / 950);
        }
        Fleet(s, 130, 900, 380, 0.4f, 0.85f);
        s.Balloon(1300, 1030, 1.7f);
        s.Balloon(640, 560, 3.7f, s.ByTake(0, 4));
        s.Flock(1300, 330, 9);
    }
}
