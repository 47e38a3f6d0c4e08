/*
 * Paints winter scenes, offered to SceneryPainter through Views as drawing methods, each with a
 * mood and a season. A method builds its picture on the Scene it is given, from the sky forward:
 * later shapes cover earlier ones, so the order of calls is the depth of the picture. Hill hands
 * back its crest as a function of x, and woods, towns and fences are set along it. Haze is state
 * on the Scene, raised for distant things and put back to 0 before the near ones. Market and
 * FrostFair share FestiveTree.
 */
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pictures.Scenery;

namespace Jigsaw.Builder.Pictures.Painters;

/// <summary>Villages under snow.</summary>
sealed class WinterPainter : SceneryPainter
{
    /// <summary>
    /// Each method appears at least twice, each time under a different mood, so no pair of method
    /// and mood is repeated.
    /// </summary>
    protected override (Action<Scene>, Mood, Season)[] Views =>
    [
        (SkatingPond, Mood.Dawn, Season.Winter),
        (Market, Mood.Night, Season.Winter),
        (Valley, Mood.Noon, Season.Winter),
        (Cabin, Mood.Polar, Season.Winter),
        (Station, Mood.Sunset, Season.Winter),
        (SkatingPond, Mood.Night, Season.Winter),
        (Market, Mood.Morning, Season.Winter),
        (Valley, Mood.Dusk, Season.Winter),
        (SleighRide, Mood.Morning, Season.Winter),
        (Station, Mood.Noon, Season.Winter),
        (FrostFair, Mood.Dusk, Season.Winter),
        (SleighRide, Mood.Polar, Season.Winter),
        (SkatingPond, Mood.Golden, Season.Winter),
        (FrostFair, Mood.Noon, Season.Winter),
        (Cabin, Mood.Dawn, Season.Winter),
    ];

    static void SkatingPond(Scene s)
    {
        s.Sky(620, 380, 200);
        s.FarHills(620, 190);
        var hill = s.Hill(s.Ridge(640, 600, 640, 560));
        s.Wood(hill, 0, Right, 0.75f, 0.85f, 50);
        s.Church(1250, 800, 1.5f);
        s.Street(_ => 930, -20, Right, 1.3f, s.ByTake(Architecture.Timbered, Architecture.Nordic, Architecture.Merchant), 0.15f);
        // The pond is centred on y 1240 and reaches about 235 up and down, so its far rim lies
        // near 1005, just below the feet of the lamps at 1000.
        var pond = Shape.Blob(s.Dice, 1024, 1240, 930, 235, 0.06f, 12);
        // Stroked before the fill, which then covers the inner half and leaves a snowy rim outside
        // the ice.
        s.Stroke(pond, Scene.Snow, 26);
        s.Fill(pond, 0xA8DCEE, 0x5C9CD8);
        s.Brush(pond, 0x9CCCEC, 110, contrast: 0.3f);
        foreach (float x in s.Along(130, Right, 440, 0))
            s.StreetLamp(x, 1000, 1.3f);
        s.Strew(380, 1110, 1720, 1400, 175, (x, y) =>
        {
            s.Stroke(Shape.Curve(x - 150, y - 20, x - 90, y + 10, x, y), Colour.White.Alpha(0.7f), 2.5f);
            // Size grows with nearness: about 1.3 at y 1110 and 1.96 at y 1400. The trail is drawn
            // first, so the skater stands on its end.
            s.Person(x, y, (y - 500) / 460, skating: true);
        });
        s.Snowman(250, 1500, 2.1f);
        s.Pine(1940, 1560, 2.8f);
        s.Snowfall();
    }

    static void Market(Scene s)
    {
        // The with expression makes a changed copy, so the shared Architecture styles keep their
        // own number of floors.
        var style = s.ByTake(Architecture.Timbered, Architecture.Merchant, Architecture.Timbered) with { FewestFloors = 3 };
        s.Sky(640, 1700, 150);
        s.Haze = 0.2f;
        s.Church(460, 720, 1.6f, onion: true);
        s.Haze = 0;
        s.Hill(_ => 900);
        s.Street(_ => 950, -40, Right, 1.8f, style);
        s.Strollers(30, Right, 1010, 1.25f, 110);
        FestiveTree(s, 1024, 1200);
        // The two garlands end at x 960 and 1090, both at y 600. That is 600 above the tree's
        // foot, where FestiveTree's outline reaches 71 to each side of 1024, so they seem tied to
        // the tree.
        s.Garland(-20, 640, 960, 600);
        s.Garland(1090, 600, Right + 20, 640);
        // The far row comes first, so the near stalls overlap it. The sizes are 1.75 at y 1200 and
        // 2.1 at y 1340.
        foreach (var at in Shape.Points(560, 1200, 1490, 1200, 190, 1340, 1860, 1340))
            s.Stall(at.X, at.Y, (at.Y - 500) / 400);
        s.Strollers(480, 1600, 1340, 1.8f, 90);
        s.Snowman(1500, 1510, 1.8f);
        s.Strollers(100, 1300, 1510, 2.2f, 110);
        s.Snowfall();
    }

    static void FestiveTree(Scene s, float x, float foot)
    {
        // Baubles and star are placed by this height, not by the pine's scale of 4 below; change
        // the two together.
        const float Height = 860;
        s.Pine(x, foot, 4);
        s.Strew(-220, 90, 220, Height - 60, 50, (across, up) =>
        {
            // Keeps baubles inside a triangle that narrows upwards: 117 to each side at half
            // height, only 16 at 800 up.
            if (MathF.Abs(across) > 235 * (1 - up / Height))
                return;
            Colour bauble = s.Dice.Pick(Scene.Red, Scene.Gold, Scene.Lamplight, 0x4AB4F0);
            s.Easel.Glow(x + across, foot - up, 30, Scene.Lamplight, 0.5f);
            s.Easel.Disc(x + across, foot - up, 12, Ink.Lit(bauble, 0.4f));
        });
        s.Easel.Glow(x, foot - Height - 50, 130, Scene.Lamplight);
        s.Easel.Fill(Shape.Star(x, foot - Height - 50, 52, 22, 5), Ink.Lit(Scene.Lamplight));
    }

    static void Valley(Scene s)
    {
        s.Sky(640, 1000, 150);
        s.Mountains(700, 520, 0.2f);
        // Covers the slope and its wood; the church and the town must come after the reset to stay
        // clear.
        s.Haze = 0.15f;
        var slope = s.Hill(s.Ridge(580, 700, 760, 690, 560));
        s.Wood(slope, 0, Right, 0.55f, 1, 40);
        s.Haze = 0;
        s.Church(1000, 930, 1.05f, onion: true);
        s.HillTown(x => slope(x) + 150, 1180, 0.85f, s.ByTake(Architecture.Nordic, Architecture.Chalet, Architecture.Timbered));
        s.Hill(s.Ridge(1130, 1230, 1290, 1230));
        s.Strew(520, 1350, 1500, 1480, 210, (x, y) => s.Person(x, y, 1.6f, skating: true));
        s.WinterForeground();
    }

    static void Cabin(Scene s)
    {
        s.Sky(860, 420, 300);
        s.Mountains(900, 380, 0.3f);
        var clearing = s.Hill(s.Ridge(860, 920, 880, 820));
        s.Haze = 0.18f;
        s.Wood(clearing, 0, Right, 1, 1, 44);
        s.Haze = 0;
        // The road starts at the house's door, 5 above its foot at (1200, 1180). The house is
        // painted later and hides that end, so move both together.
        s.Road(Terrain.Winding(1200, 1175, 1000, 460, 110));
        s.Wood(_ => 1080, 1560, Right, 2.5f, 1, 60);
        s.Tree(820, 1130, 2);
        s.House(1200, 1180, 2.7f, Architecture.Nordic, bays: 3, floors: 2, paint: s.ByTake<Colour>(0xD23C32, 0x2F7C94, 0xE8A838));
        s.StreetLamp(900, 1260, 1.7f);
        s.Fence(s.Ridge(1150, 1200, 1220), 0, 820, 1.3f, 0x8A5A3C);
        s.Deer(640, 1440, 1.7f, stag: false);
        s.Deer(330, 1470, 2.7f);
        s.Snowman(1560, 1440, 2);
        s.Bush(1860, 1510, 2.2f, Scene.Red);
        s.Pine(20, 1300, 3.4f);
        s.Snowfall();
    }

    static void Station(Scene s)
    {
        s.Sky(680, 330, 240);
        s.FarHills(700, 220);
        var mount = s.Hill(s.Ridge(760, 700, 560, 450, 520));
        s.Wood(mount, 0, Right, 0.6f, 0.9f, 50);
        s.Castle(1520, 500, 0.95f);
        s.HillTown(x => mount(x) + 110, 1060, 0.85f, s.ByTake(Architecture.Timbered, Architecture.Nordic, Architecture.Chalet));
        s.Hill(s.Ridge(1070, 1090, 1070));
        // The parts fit by number: the train at 1242 rides just above the top at 1250, and the
        // water begins at 1440, where the piers end.
        s.Viaduct(-20, Right + 20, 1250, 1440, 8, 0xA89088);
        s.Train(1560, 1242, 2.3f, 4);
        s.Water(1440, 0.6f);
        s.Pine(1990, 1600, 2.6f);
        s.Snowfall();
    }

    static void SleighRide(Scene s)
    {
        s.Sky(700, 1560, 260);
        s.Mountains(760, 400, 0.3f);
        var slope = s.Hill(s.Ridge(620, 720, 800, 760));
        s.Wood(slope, 0, Right, 0.7f, 0.9f, 44);
        s.Church(620, 860, 1.05f);
        // The town stops at x 1400 to leave room for the larger trees that start at 1480.
        s.HillTown(x => slope(x) + 130, 1020, 0.8f, s.ByTake(Architecture.Nordic, Architecture.Timbered), to: 1400);
        s.Wood(_ => 1020, 1480, Right, 1.7f, 0.7f);
        var lane = s.Hill(s.Ridge(1080, 1120, 1160, 1120));
        s.Fence(x => lane(x) + 50, -20, Right + 80, 1.3f, 0x8A5A3C);
        s.Sleigh(620, 1440, 3.1f);
        s.StreetLamp(150, 1400, 2.8f);
        s.Pine(1940, 1580, 2.6f);
        s.Snowfall();
    }

    /// <summary>
    /// From the wheel on, things are painted in order of their feet, from y 1150 to 1510, so that
    /// nearer ones overlap farther ones. Put a new one in at its place in that order.
    /// </summary>
    static void FrostFair(Scene s)
    {
        s.Sky(860, 1720, 220);
        s.Hill(_ => 900);
        s.Haze = 0.18f;
        s.Street(_ => 960, -20, Right, 1.05f, s.ByTake(Architecture.Merchant, Architecture.Nordic));
        s.Haze = 0;
        s.BigWheel(720, 1150, 2.15f);
        FestiveTree(s, 1500, 1200);
        s.Tent(200, 1260, 1.6f);
        s.Stall(1130, 1260, 1.5f);
        s.Tent(1860, 1320, 1.7f);
        s.Strollers(400, 1650, 1340, 1.6f, 90);
        s.Strollers(420, 1950, 1500, 2, 120);
        s.Snowman(180, 1510, 1.8f);
        s.Snowfall();
    }
}
