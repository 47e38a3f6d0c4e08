/*
 * Composes mountain scenes, each a static method that paints onto the given Scene. Views pairs
 * these methods with a mood and a season, so one composition serves for several pictures. A method
 * works from back to front: sky and mountains, hazy middle distance, then the near ground and its
 * figures. Haze is state on the scene that stays until it is set again, so it is returned to zero
 * before the near layers. Heights grow downwards, and nearer things are placed lower and drawn
 * larger.
 */
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pictures.Scenery;

namespace Jigsaw.Builder.Pictures.Painters;

/// <summary>Peaks, lakes and high pastures.</summary>
sealed class AlpinePainter : SceneryPainter
{
    /// <summary>
    /// Methods recur here under different light, so a change to one composition alters each picture
    /// that lists it.
    /// </summary>
    protected override (Action<Scene>, Mood, Season)[] Views =>
    [
        (Railway, Mood.Golden, Season.Autumn),
        (LakeVillage, Mood.Noon, Season.Summer),
        (Pasture, Mood.Morning, Season.Spring),
        (Waterfall, Mood.Dawn, Season.Spring),
        (LakeCastle, Mood.Sunset, Season.Autumn),
        (LakeVillage, Mood.Dusk, Season.Autumn),
        (Railway, Mood.Noon, Season.Spring),
        (Waterfall, Mood.Morning, Season.Autumn),
        (CableWay, Mood.Noon, Season.Winter),
        (Pasture, Mood.Squall, Season.Summer),
        (Railway, Mood.Dusk, Season.Winter),
        (Campsite, Mood.Night, Season.Summer),
        (CableWay, Mood.Golden, Season.Autumn),
        (Campsite, Mood.Dawn, Season.Spring),
        (LakeCastle, Mood.Morning, Season.Winter),
    ];

    static void LakeVillage(Scene s)
    {
        s.Sky(700, 260, 170);
        s.Mountains(760, 450, 0.4f);
        s.Peak(900, 820, 690);
        s.Haze = 0.15f;
        // Hill paints the ground and returns its surface as a height for each x, which later calls
        // use to stand things on it.
        var slope = s.Hill(s.Ridge(720, 800, 790, 660, 500), 980);
        s.Wood(slope, 0, Right, 0.6f, 0.8f, 36);
        s.Haze = 0;
        // Adding 110 sets the houses below the crest, and they start at 1250, clear of the church
        // at 1060.
        s.HillTown(x => slope(x) + 110, 955, 0.8f, Architecture.Chalet, from: 1250);
        s.Street(_ => 955, 420, 960, 0.75f, Architecture.Cottage, 0.25f);
        s.Church(1060, 955, 1.15f);
        s.Wood(_ => 915, 0, 380, 0.9f);
        // The waterline at 966 lies just below the village's base at 955, leaving a narrow shore.
        s.Water(966, 0.72f);
        s.Steamer(1360, 1230, 1.3f);
        s.Sailboat(640, 1120, 0.7f);
        var bank = s.Hill(s.Ridge(1240, 1370, 1500, 1520, 1440));
        s.Pine(110, 1400, 3.2f);
        s.Boulder(400, 1440, 1.4f, 0x9C98AC);
        s.Wildflowers(x => bank(x) + 30, 1.3f);
    }

    static void Railway(Scene s)
    {
        s.Sky(700, 1750, 170);
        s.Mountains(820, 620, 0.22f);
        s.Haze = 0.22f;
        s.Wood(s.Hill(s.Ridge(720, 860, 940, 850, 700)), 0, Right, 0.55f, 0.7f, 40);
        s.Wood(_ => 1080, 0, Right, 0.6f, 0.5f, 60);
        s.Haze = 0;
        // The river precedes the viaduct so that the arches stand in front of it.
        s.River(Terrain.Winding(1000, 1000, 1050, 700, 110));
        s.Viaduct(0, Right, 850, 1330, 7, s.ByTake<Colour>(0xB8A898, 0xD8A47C, 0xA89CA8));
        // The train's 842 goes with the viaduct's 850. Move both together, or the train leaves the
        // track.
        s.Train(1440, 842, 1.6f, 4);
        // The ridge is high at both sides and dips to 1640 in the middle, framing the valley. The
        // woods on it leave 480 to 1560 open for the same reason.
        var slopes = s.Hill(s.Ridge(900, 1250, 1520, 1640, 1480, 1260, 960));
        s.Wood(slopes, 0, 480, 1.3f, 0.55f);
        s.Wood(slopes, 1560, Right, 1.3f, 0.55f);
        s.House(1780, 1440, 1.4f, Architecture.Chalet, bays: 3);
        s.Wood(_ => 1500, 0, 330, 1.6f, 0.3f, 90);
        s.Deer(520, 1510, 1.3f);
        s.Bush(1960, 1520, 1.8f, s.AnyFlower());
    }

    static void Pasture(Scene s)
    {
        s.Sky(700, 1780, 200);
        s.Mountains(780, 430, 0.42f);
        s.Peak(1180, 840, 740, 0.9f);
        s.Haze = 0.16f;
        s.Wood(s.Hill(s.Ridge(700, 800, 850, 800, 740), 1150), 0, Right, 0.5f, 0.85f, 38);
        s.Church(1620, 930, 0.55f, onion: true);
        s.Street(_ => 960, 1330, 1900, 0.48f, Architecture.Chalet, 0.25f);
        s.Haze = 0;
        var meadow = s.Hill(s.Ridge(880, 940, 1030, 1060, 1020));
        // The road starts beside the house, which is drawn afterwards and covers its end.
        s.Road(Terrain.Winding(520, 1085, 900, 380, 120));
        s.Wood(meadow, 0, 300, 1.9f, 0.9f);
        s.House(480, 1090, 2.1f, Architecture.Chalet, bays: 4);
        s.Fence(x => meadow(x) + 60, 900, Right + 60, 1, 0xA87848);
        s.Cow(1180, 1210, 1.5f);
        s.Cow(1820, 1190, 1.3f);
        // The cow standing lowest is the largest: 2.4 at 1360, against 1.3 at 1190.
        s.Cow(1500, 1360, 2.4f);
        s.Person(760, 1240, 1.7f);
        s.Wildflowers(s.Ridge(1200, 1340, 1470, 1460, 1330), 1.5f);
    }

    static void Waterfall(Scene s)
    {
        s.Sky(520, 1400, 150);
        s.Mountains(560, 420, 0.3f);
        // Trees and rock face share this ridge, so the trees stand exactly on the cliff's edge.
        // The gap from 820 to 1240 leaves room for the falls.
        var rim = s.Ridge(420, 520, 570, 520, 400);
        s.Wood(rim, 0, 820, 0.75f, 0.6f, 44);
        s.Wood(rim, 1240, Right, 0.75f, 0.6f, 44);
        s.RockFace(rim.Below(1140), s.ByTake<Colour>(0x9C90A8, 0xA8907C, 0x8C94A8), 95);
        s.Strew(0, 560, Right, 1050, 210, (x, y) => s.Bush(x, y, 1.1f, s.Dice.Chance(0.4f) ? s.AnyFlower() : null));
        s.Cascade(1030, 545, 850, 300);
        // The lower fall starts at 840, ten above the end of the upper one, so no gap shows
        // between them. It ends at 1140, where the water begins.
        s.Cascade(1010, 840, 1140, 430);
        s.Wood(_ => 1090, 0, 620, 1.35f, 0.45f);
        s.Wood(_ => 1090, 1420, Right, 1.35f, 0.45f);
        s.Water(1140, 0.5f);
        s.Foam(1010, 1150, 420);
        s.Strew(700, 1330, 1400, 1480, 260, (x, y) => s.Boulder(x, y, 0.9f, 0x8C88A0));
        var bank = s.Hill(s.Ridge(1270, 1380, 1620, 1640, 1400, 1300));
        s.Deer(370, 1430, 2.7f);
        s.Deer(1760, 1440, 1.9f, stag: false, mirror: true);
        s.Wildflowers(x => bank(x) + 100, 1.2f);
    }

    static void LakeCastle(Scene s)
    {
        s.Sky(800, 560, 330);
        s.Mountains(880, 480, 0.3f);
        s.Haze = 0.2f;
        s.Wood(s.Hill(s.Ridge(800, 860, 880, 820), 920), 0, Right, 0.5f, 0.7f, 40);
        s.Haze = 0;
        // Water is laid twice. This far sheet lies behind the viaduct and headland; the second,
        // from 1056, starts just below their feet at 1050 and 1040.
        s.Water(920, 0.5f);
        s.Viaduct(1600, Right + 40, 900, 1050, 3, Scene.Stone);
        // Overlaps the viaduct from 1600 to 1640 and hides its end. The castle at 1250 stands
        // midway along the headland.
        s.Headland(860, 1640, 850, 1040, 0x9C90A0);
        s.Castle(1250, 870, 1.65f);
        s.Tree(890, 890, 0.9f);
        s.Tree(1620, 890, 0.8f);
        s.Water(1056, 0.75f);
        s.Sailboat(440, 1120, 1);
        s.RowingBoat(1640, 1380, 1.6f, manned: true);
        s.Swan(860, 1420, 1.7f);
        s.Swan(1090, 1470, 1.7f);
        s.Hill(s.Ridge(1340, 1520, 1700, 1800));
        s.Tree(110, 1500, 2.4f);
        s.Bough(70, 620, s.Season.Leaves[0], fromRight: true);
    }

    static void CableWay(Scene s)
    {
        s.Sky(800, 300, 200);
        s.Mountains(900, 520, 0.35f);
        s.Peak(1500, 1000, 860);
        s.Haze = 0.15f;
        var valley = s.Hill(s.Ridge(880, 980, 1020, 960, 900));
        s.Wood(valley, 0, Right, 0.55f, 0.8f, 40);
        s.Haze = 0;
        s.River(Terrain.Winding(1000, 1080, 1200, 420, 150));
        s.Church(560, 1230, 0.75f, onion: true);
        s.Street(_ => 1280, 260, 860, 0.7f, Architecture.Chalet, 0.2f);
        s.Street(_ => 1200, 1320, 1800, 0.6f, Architecture.Chalet, 0.3f);
        s.Wood(s.Hill(s.Ridge(1300, 1480, 1640, 1500, 1280)), 0, Right, 1.4f, 0.7f);
        s.Line(0, 640, Right, 130, Scene.Soot, 6);
        // The cars must lie on the cable, which rises about 0.249 for each unit to the right: 640
        // - 0.249 × 1700 gives 217, and 760 gives 451. Moving the cable means working out both
        // again.
        s.CableCar(1700, 217, 1.3f);
        s.CableCar(760, 451, 3.2f);
    }

    static void Campsite(Scene s)
    {
        s.Sky(700, 1300, 200);
        s.Mountains(780, 560, 0.25f);
        s.Haze = 0.15f;
        s.Wood(s.Hill(s.Ridge(740, 790, 770), 850), 0, Right, 0.55f, 0.8f, 36);
        s.Haze = 0;
        s.Water(850, 0.7f);
        s.RowingBoat(1300, 1090, 1.4f, manned: true);
        var bank = s.Hill(s.Ridge(1080, 1160, 1260, 1280, 1200));
        s.Wood(bank, 0, 300, 3, 0.8f, 50);
        s.Tent(620, 1340, 1.9f);
        s.Pine(1950, 1380, 3.4f);
        // The glow goes down before the logs, and the flames come after both, so the fire rises in
        // front of the wood.
        s.Easel.Glow(1130, 1370, 230, 0xFFB040, 0.7f);
        s.Stroke("M1070 1430L1190 1404M1074 1404L1186 1432", Scene.Timber, 20);
        for (int flame = 0; flame < 12; flame++)
        {
            // Each tongue is 9 shorter than the last, from 160 down to 61, and paler. The short
            // ones lie on top, which leaves red at the tips and pale yellow at the heart.
            var tongue = Shape.Leaf(1130 + s.Dice.Spread(30), 1412, 160 - flame * 9, 40, -90 + s.Dice.Spread(16));
            // Dividing by 11f, the last index as a float, runs the ramp from exactly 0 to 1; whole
            // numbers would give 0 until the last flame.
            s.Easel.Fill(tongue, Colour.Ramp(flame / 11f, Scene.Red, 0xFF9A20, 0xFFF0A0));
        }
        s.Person(980, 1440, 2.2f);
        s.Person(1290, 1430, 2);
        s.Deer(1640, 1400, 1.8f, mirror: true);
        s.Wildflowers(s.Ridge(1400, 1500, 1560, 1480), 1.3f);
    }
}
