/*
 * Paints seven kinds of waterside scene, which Views combines with moods and seasons into fifteen
 * pictures. The views work from back to front: sky, distant buildings, quays and water, then boats
 * and foreground details. Heights are tied together by hand, since the water generally starts
 * where a quay wall ends, and moving one means moving the other. Haze stays in force until it is
 * set again, so it is lowered as the layers come nearer.
 */
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pictures.Scenery;

namespace Jigsaw.Builder.Pictures.Painters;

/// <summary>Gabled houses, bridges and barges along the canals.</summary>
sealed class CanalPainter : SceneryPainter
{
    protected override (Action<Scene>, Mood, Season)[] Views =>
    [
        (Gables, Mood.Noon, Season.Spring),
        (Bridge, Mood.Sunset, Season.Summer),
        (FlowerMarket, Mood.Morning, Season.Spring),
        (GrandCanal, Mood.Golden, Season.Summer),
        (Windmills, Mood.Dawn, Season.Spring),
        (Gables, Mood.Night, Season.Autumn),
        (Bridge, Mood.Morning, Season.Autumn),
        (GrandCanal, Mood.Dusk, Season.Summer),
        (Watermill, Mood.Noon, Season.Summer),
        (FlowerMarket, Mood.Sunset, Season.Autumn),
        (Cafe, Mood.Dusk, Season.Summer),
        (Bridge, Mood.Dusk, Season.Winter),
        (Watermill, Mood.Golden, Season.Autumn),
        (Cafe, Mood.Morning, Season.Spring),
        (Windmills, Mood.Squall, Season.Summer),
    ];

    static void Gables(Scene s)
    {
        s.Sky(700, 1600, 130);
        s.Street(_ => 950, -50, Right, 2.05f, Architecture.Merchant);
        s.Quay(0, Right, 960, 80);
        foreach (float x in s.Along(170, Right, 570, 0.1f))
        {
            s.Tree(x, 960, 1.7f);
            s.StreetLamp(x + 280, 958, 1.4f);
            s.Bicycle(x + 150, 956, 1.05f);
        }
        s.Strollers(40, Right, 958, 1.25f, 190);
        // The waterline is the quay's top plus its height, 960 + 80. Changing either without the
        // other would leave a gap or flood the wall.
        s.Water(1040, 0.72f);
        s.Barge(1500, 1200, 1.8f);
        s.Barge(560, 1420, 2.3f);
        s.Swan(1380, 1450, 1.4f);
        s.Swan(1600, 1480, 1.4f);
    }

    static void Bridge(Scene s)
    {
        var style = s.ByTake(Architecture.Merchant, Architecture.Timbered, Architecture.Merchant);
        s.Sky(760, 760, 230);
        s.Haze = 0.25f;
        s.Church(1080, 760, 1.6f, onion: true);
        s.Street(_ => 860, 400, 1700, 0.95f, style);
        s.Quay(0, Right, 866, 40);
        s.Haze = 0;
        // This first water belongs behind the viaduct and starts at the foot of the far quay, 866
        // + 40. A second sheet at 1170, the viaduct's lower edge, forms the foreground.
        s.Water(906, 0.5f);
        s.Street(_ => 900, -60, 400, 1.9f, style);
        s.Street(_ => 900, 1600, Right, 1.9f, style);
        s.Strollers(100, Right, 895, 1.35f, 150);
        foreach (float x in s.Along(40, Right, 490, 0))
        {
            s.StreetLamp(x, 895, 1.7f);
            s.Bicycle(x + 240, 895, 1.15f);
        }
        s.Railing(0, Right, 895, 52, Scene.Soot);
        // The deck is at 900, just under the feet of the strollers, lamps and bicycles at 895, so
        // they appear to be on the bridge. The bushes come later because they hang over its face.
        s.Viaduct(-20, Right + 20, 900, 1170, 5, s.ByTake<Colour>(0xB8644A, 0xC9B498, 0x9C7068));
        foreach (float x in s.Along(-20, Right + 30, 417, 0))
            s.Bush(x, 950, 1.3f, s.AnyFlower());
        s.Water(1170, 0.7f);
        s.Barge(1360, 1430, 1.9f);
        s.RowingBoat(440, 1400, 1.9f, manned: true);
    }

    static void FlowerMarket(Scene s)
    {
        s.Sky(600, 300, 130);
        s.Street(_ => 700, -30, Right, 1.5f, s.ByTake(Architecture.Merchant, Architecture.Timbered, Architecture.Riviera));
        s.Quay(0, Right, 706, 54);
        s.Strollers(40, Right, 706, 0.9f);
        s.Water(760, 0.65f, 1140);
        s.Barge(700, 900, 1.3f);
        s.RowingBoat(1400, 880, 1.2f, manned: true);
        // The near quay starts at 1130, ten above the point where the water stops, so the overlap
        // hides the seam. The stalls, lamp and people that follow stand on this paving.
        s.Stonework(Shape.Box(0, 1130, Right, Bottom - 1130), 0xB89C90, 40, growth: 2.5f);
        s.Railing(0, Right, 1134, 80, 0x24483E);
        s.Stall(290, 1350, 2.7f);
        s.Stall(1760, 1350, 2.7f);
        s.StreetLamp(1030, 1200, 2.6f);
        s.Garland(480, 950, 1030, 830, 0.9f);
        s.Garland(1030, 830, 1570, 950, 0.9f);
        s.Bicycle(1240, 1270, 2.3f);
        s.Strollers(620, 960, 1350, 2.5f, 60);
        s.Cat(1440, 1390, 1.6f);
        foreach (float x in s.Along(40, Right, 175, 0.2f))
            s.FlowerPot(x, s.Dice.Range(1500, 1560), s.Dice.Range(1.5f, 2));
    }

    static void GrandCanal(Scene s)
    {
        // The copy changes just the arches and the minimum number of floors, and leaves the shared
        // Riviera style as it was.
        var style = Architecture.Riviera with { Arched = true, FewestFloors = 3 };
        s.Sky(760, 720, 260);
        s.Haze = 0.22f;
        s.Street(_ => 800, 400, 1700, 0.62f, style);
        s.Palace(1120, 800, 1.25f);
        s.Water(804, 0.6f);
        // Three ranks of houses line both banks, coming nearer: feet at 880, 990 and 1100, scales
        // 1.1, 1.7 and 2.3, insets 560, 345 and 130. Haze drops from 0.14 through 0.07 to zero, so
        // the last rank also clears it for the gondolas.
        for (int rank = 0; rank < 3; rank++)
        {
            float foot = 880 + rank * 110, scale = 1.1f + rank * 0.6f, inset = 560 - rank * 215;
            s.Haze = 0.14f - rank * 0.07f;
            foreach (float x in (float[])[inset, Right - inset])
            {
                s.House(x, foot, scale, style, bays: 3, floors: 4);
                s.Quay(x - 90 * scale, x + 115 * scale, foot, 24 * scale);
            }
        }
        // The front quay ends at 1100 + 24 * 2.3, about 1155, so this water meets its foot. It
        // must follow the loop in order to cover what lies below the quays.
        s.Water(1156, 0.62f);
        s.Garland(290, 560, Right - 280, 560, 0.8f);
        s.Gondola(900, 930, 0.8f);
        s.Gondola(1240, 1110, 1.3f);
        s.Gondola(720, 1420, 2.7f);
        s.Gondola(1680, 1350, 1.7f);
    }

    static void Windmills(Scene s)
    {
        s.Sky(760, 1060, 250, clouds: 8);
        var bank = s.Hill(s.Ridge(750, 770, 750), 890);
        s.Haze = 0.2f;
        s.Wood(bank, 0, Right, 0.55f, 0.1f);
        s.Windmill(1160, 800, 0.75f);
        s.Haze = 0;
        s.Street(_ => 850, 720, 1350, 0.8f, Architecture.Nordic with { MostFloors = 2 }, 0.15f);
        s.Windmill(1660, 860, 1.35f);
        s.Windmill(420, 870, 2);
        s.Cow(1900, 870, 0.9f);
        s.Water(890, 0.7f, 1200);
        s.Barge(1300, 1050, 1.3f);
        s.Swan(700, 1080, 1);
        // The clip holds until the method returns, so anything added after this line would also be
        // cut to the flower bed. The bed's edge stays between 1130 and 1190, above the water's end
        // at 1200, so no gap opens between them.
        using var bed = s.Inside(s.Ridge(1130, 1180, 1190, 1150).Below());
        s.FlowerRows(860, 1000, s.Season.Flowers);
    }

    static void Watermill(Scene s)
    {
        var style = Architecture.Timbered;
        s.Sky(640, 1500, 200);
        s.Haze = 0.18f;
        s.Hill(s.Ridge(640, 600, 660), 1000);
        s.Church(1240, 760, 1.25f);
        s.Street(_ => 880, 700, Right, 1.15f, style, 0.2f);
        s.Haze = 0;
        s.Water(884, 0.5f);
        s.Strollers(1000, 1800, 916, 1.15f);
        // The viaduct stands in front of the first water, and its base at 1100 meets the second.
        s.Viaduct(860, Right + 20, 920, 1100, 4, Scene.Stone);
        s.Tree(130, 1024, 3.2f);
        s.House(520, 1020, 3, style, bays: 4, floors: 3);
        s.Quay(0, 930, 1024, 76);
        // The wheel goes in before the water at 1100, which can then cover its lower part. The
        // foam follows at 1108, just below that line, where the wheel enters.
        s.MillWheel(800, 980, 1.9f);
        s.Water(1100, 0.6f);
        s.Foam(800, 1108, 240);
        s.RowingBoat(1420, 1330, 1.9f, manned: true);
        s.Swan(800, 1380, 1.6f);
        s.Strew(0, 1280, 520, Bottom, 140, (x, y) => s.LilyPad(x, y, 1.5f));
    }

    static void Cafe(Scene s)
    {
        s.Sky(600, 1640, 170);
        s.Haze = 0.15f;
        s.Street(_ => 760, 760, Right, 1.2f, Architecture.Merchant);
        s.Quay(0, Right, 764, 44);
        s.Haze = 0;
        s.Water(808, 0.65f, 1220);
        s.Barge(1500, 1010, 1.6f);
        // The terrace begins at 1200 while the water runs on to 1220, so the paving covers the
        // join. It has to precede the houses, lamp and tables that stand on it.
        s.Stonework(Shape.Box(0, 1200, Right, Bottom - 1200), 0xC9A08C, 44, growth: 3.5f);
        s.Railing(0, Right, 1204, 90, 0x24483E);
        s.House(170, 1240, 3.3f, Architecture.Merchant, bays: 2, floors: 5);
        s.House(580, 1240, 3.3f, Architecture.Merchant, bays: 3, floors: 4);
        s.StreetLamp(1900, 1330, 3.6f);
        s.Garland(820, 660, 1900, 790, 1.1f);
        // The numbers are x, y pairs for three tables. The guest is 160 to the right on the same
        // foot line and is drawn after the parasol, so remains visible in front of it.
        foreach (var at in Shape.Points(1080, 1400, 1580, 1490, 480, 1500))
        {
            s.Parasol(at.X, at.Y, 2.3f);
            s.Person(at.X + 160, at.Y, 2.4f);
        }
        s.FlowerPot(110, 1490, 2.2f);
        s.Cat(860, 1500, 1.7f);
    }
}
