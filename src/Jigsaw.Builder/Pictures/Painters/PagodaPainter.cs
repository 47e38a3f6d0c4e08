/*
 * Paints temple and pond landscapes, each by a static method that works from the sky forward on
 * one Scene. Views pairs every method with the moods and seasons it is shown in, and the season
 * supplies the leaf colours that several scenes index directly. Some scenes lay water in two
 * passes around an object, so that the second pass closes over whatever reaches below its
 * waterline. Three of them end with Frame, which hangs a bough in front of the finished picture.
 */
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pictures.Scenery;

namespace Jigsaw.Builder.Pictures.Painters;

/// <summary>Pagodas, ponds and terraces among blossom and maples.</summary>
sealed class PagodaPainter : SceneryPainter
{
    /// <summary>
    /// Changing a season here also changes which Leaves palette a method indexes. SacredPeak, used
    /// for spring, autumn and winter, reads Leaves[1], so each of those palettes needs at least two
    /// entries.
    /// </summary>
    protected override (Action<Scene>, Mood, Season)[] Views =>
    [
        (SacredPeak, Mood.Noon, Season.Spring),
        (KoiPond, Mood.Morning, Season.Autumn),
        (RiceTerraces, Mood.Golden, Season.Summer),
        (LanternFestival, Mood.Night, Season.Spring),
        (SeaGate, Mood.Sunset, Season.Autumn),
        (SacredPeak, Mood.Golden, Season.Autumn),
        (KoiPond, Mood.Dusk, Season.Spring),
        (MountainTemples, Mood.Dawn, Season.Spring),
        (SeaGate, Mood.Morning, Season.Spring),
        (LanternFestival, Mood.Sunset, Season.Autumn),
        (SacredPeak, Mood.Dusk, Season.Winter),
        (BlossomWalk, Mood.Morning, Season.Spring),
        (MountainTemples, Mood.Golden, Season.Autumn),
        (BlossomWalk, Mood.Sunset, Season.Autumn),
        (RiceTerraces, Mood.Dawn, Season.Spring),
    ];

    static void SacredPeak(Scene s)
    {
        s.Sky(860, 1130, 250);
        s.Haze = 0.18f;
        s.Peak(740, 900, 600, 1.6f);
        s.Cloud(260, 760, 1.2f);
        // Hill paints the slope and returns its height line, which Wood then plants along. The
        // slope ends at 970, where the water begins.
        s.Wood(s.Hill(s.Ridge(880, 910, 880, 840), 970), 0, Right, 0.5f, 0.4f, 44);
        s.Haze = 0;
        s.Water(970, 0.6f);
        s.Junk(620, 1130, 0.9f);
        var knoll = s.Hill(s.Ridge(1400, 1420, 1300, 1160, 1130));
        s.Wood(knoll, 1250, Right, 1.5f, 0.2f);
        s.Pagoda(1560, 1300, 2.25f);
        s.StoneLantern(1180, 1400, 1.4f);
        s.Strollers(1330, 1700, 1420, 1.5f, 80);
        // A constant function takes the place of a hill's height line when trees should stand on
        // one level.
        s.Wood(_ => 1560, 0, 1000, 1.7f, 0, 95);
        s.Tree(1960, 1600, 2.1f, s.Season.Leaves[1]);
        Frame(s, fromRight: false);
    }

    static void KoiPond(Scene s)
    {
        s.Sky(600, 1000, 170);
        s.FarHills(600, 220);
        var garden = s.Hill(s.Ridge(620, 660, 640, 600), 900);
        s.Wood(garden, 0, Right, 1.25f, 0.25f, 66);
        s.Pagoda(1560, 820, 1.55f, storeys: 3, half: 100);
        foreach (float x in s.Along(0, Right, 105))
            s.Bush(x, 895, 1.1f, s.AnyFlower());
        s.Water(900, 0.4f);
        s.MoonBridge(780, 980, 2.5f);
        // The second sheet of water starts at 996, just below the bridge's position at 980, and
        // covers whatever the bridge has drawn lower than that. Moving it before the bridge would
        // lose this effect.
        s.Water(996, 0.55f);
        foreach (float x in (float[])[60, 220, 1350])
            s.Boulder(x, 1020, 1.4f, 0x9894A4);
        s.StoneLantern(150, 960, 1.7f);
        s.Crane(1760, 1220, 2.1f, mirror: true);
        s.Strew(480, 1230, 1450, 1480, 270, (x, y) => s.Koi(x, y, 1.8f));
        // Pads grow towards the viewer by dividing their y by 850: 1.4 at y 1190 and 1.6 at y
        // 1360.
        s.Strew(0, 1150, 330, Bottom, 135, (x, y) => s.LilyPad(x, y, y / 850));
        s.Strew(1620, 1310, Right, Bottom, 135, (x, y) => s.LilyPad(x, y, y / 850));
        Frame(s, fromRight: false);
    }

    static void RiceTerraces(Scene s)
    {
        s.Sky(600, 1450, 230);
        s.FarHills(600, 280);
        s.Haze = 0.2f;
        s.Terraces(s.Ridge(760, 720, 640, 540, 580), 1300, 36);
        s.Pagoda(1660, 600, 0.75f, storeys: 3);
        s.Wood(_ => 570, 1780, Right, 0.6f, 0.3f);
        s.Haze = 0;
        // The near terraces fall from 620 on the left to 1160 on the right, leaving the distant
        // valley open on that side, and run 40 past Bottom so that no lower edge shows.
        s.Terraces(s.Ridge(620, 640, 860, 1080, 1160), Bottom + 40, 52);
        s.Tree(110, 680, 1.5f);
        s.Pagoda(400, 700, 1.2f, storeys: 2, half: 90);
        s.Tree(650, 760, 1.1f);
        // The numbers are x, y pairs for five people, listed by rising y so that nearer figures
        // are drawn later. Size follows y: 1010 gives about 1.26 and 1380 about 1.73.
        foreach (var at in Shape.Points(560, 1010, 700, 1080, 1180, 1290, 330, 1330, 1350, 1380))
            s.Person(at.X, at.Y, at.Y / 800);
        s.Cow(880, 1420, 1.6f);
        s.Tree(1900, 1580, 2.7f, s.Season.Leaves[1]);
        s.Flock(800, 330);
    }

    static void LanternFestival(Scene s)
    {
        s.Sky(760, 1640, 470);
        s.FarHills(780, 200);
        s.Wood(s.Hill(s.Ridge(760, 800, 760), 1040), 0, Right, 1.2f, 0.2f);
        s.Pagoda(300, 980, 1.25f, storeys: 4);
        s.Pagoda(1780, 980, 1.2f, storeys: 2, half: 90);
        // The wide central pagoda comes after the two at the sides, so it stays whole wherever
        // they would meet.
        s.Pagoda(1024, 980, 1.9f, storeys: 3, half: 160);
        s.Strollers(30, Right, 1020, 1.05f, 75);
        // 1024 plus 46 is 1070, the line where the water begins.
        s.Quay(0, Right, 1024, 46);
        s.Water(1070, 0.65f);
        s.Strew(60, 1130, Right, 1500, 190, (x, y) =>
        {
            // Each floating lantern gets its own scale from its distance: 0.5 at y 1130 and 1 at y
            // 1410. The placement ends with the lambda, so the next lantern starts from the plain
            // scene coordinates again.
            using var afloat = s.At(x, y, (y - 850) / 560);
            s.Shimmer(70, 60, Scene.Lamplight);
            s.Lantern(0, -28, 1, s.AnyBright());
        });
        s.Gondola(760, 1400, 2.2f);
        s.Garland(-60, 20, 1150, -30, 1.7f, lanterns: true);
        s.Garland(900, -30, Right + 60, 60, 1.7f, lanterns: true);
    }

    static void SeaGate(Scene s)
    {
        s.Sky(820, 1000, 560);
        s.FarHills(840, 200);
        s.Haze = 0.15f;
        // The ridge dips to 960 in the middle, below the waterline at 900, so the water splits it
        // into two headlands. The woods are limited to x up to 560 and from 1520 to keep trees on
        // the parts that stay dry.
        var shore = s.Hill(s.Ridge(600, 760, 960, 960, 800, 680), 900);
        s.Wood(shore, 0, 560, 0.65f, 0.4f, 40);
        s.Wood(shore, 1520, Right, 0.65f, 0.4f, 40);
        s.Pagoda(240, 830, 0.9f);
        s.Haze = 0;
        s.Water(900, 0.4f);
        s.Junk(1740, 1040, 1);
        s.GardenGate(1000, 1180, 3.4f);
        // Laid after the gate, which stands at 1180, so the gate appears to rise out of the sea.
        s.Water(1190, 0.6f);
        s.Crane(1640, 1440, 2, mirror: true);
        s.Crane(1850, 1480, 2.3f, mirror: true);
        // The ridge drops from 1330 to 1800, so this near shore fills only the left corner, under
        // the lantern and the deer. The bough therefore enters from the right.
        s.Hill(s.Ridge(1330, 1480, 1700, 1800));
        s.StoneLantern(170, 1480, 2.6f);
        s.Deer(450, 1530, 1.7f);
        Frame(s, fromRight: true);
    }

    /// <summary>
    /// Must be called last, so that the bough lies over the whole scene. Spring gives pink with
    /// pale blossom; other seasons use a leaf colour and pass null for the blossom. The modulo
    /// keeps the index valid for short palettes: with two leaves, 2 % 2 picks the first.
    /// </summary>
    static void Frame(Scene s, bool fromRight)
    {
        bool blossom = s.Season == Season.Spring;
        s.Bough(70, 800, blossom ? 0xE88AB0 : s.Season.Leaves[2 % s.Season.Leaves.Length], blossom ? 0xFFD4E2 : null, fromRight);
    }

    static void MountainTemples(Scene s)
    {
        s.Sky(1000, 1060, 260);
        s.Mountains(1100, 560, 0.5f);
        s.Water(1100, 0.3f);
        s.Headland(140, 620, 640, 1400, 0xA89490);
        s.Headland(1400, 1940, 780, 1420, 0xA89490);
        // x = 1010 is the midpoint of the gap between the headlands, which runs from 620 to 1400.
        // Drawn after them, the bridge overlaps both edges.
        s.MoonBridge(1010, 900, 1.9f);
        s.Tree(170, 670, 1.3f, s.Season.Leaves[1]);
        s.Pagoda(410, 670, 1.35f, storeys: 4);
        s.Pine(1890, 800, 1.6f);
        s.Pagoda(1650, 810, 1.35f, storeys: 2, half: 110);
        s.Cascade(1620, 880, 1430, 150);
        s.Junk(1000, 1400, 1.15f);
        s.Cloud(120, 1120, 1.2f);
        s.Flock(760, 520);
        s.Wood(_ => 1580, 0, 620, 1.4f, 0.1f);
    }

    static void BlossomWalk(Scene s)
    {
        s.Sky(700, 1400, 200);
        s.FarHills(720, 260);
        s.Wood(s.Hill(s.Ridge(760, 720, 760)), 0, Right, 0.9f, 0.3f);
        s.Road(Terrain.Winding(1024, 850, 1024, 1000, 20));
        s.Pagoda(1024, 860, 1.5f, storeys: 4, half: 80);
        // Lines both sides of the road from far to near. The squared term widens the spacing with
        // closeness: foot is 980, 1180 and then 1480.
        for (int rank = 0; rank < 3; rank++)
        {
            foreach (float side in (float[])[-1, 1])
            {
                float foot = 980 + rank * rank * 50 + rank * 150;
                // The middle rank takes a different leaf colour from the ranks around it. Index 4
                // needs a palette of at least five entries in every season that Views gives this
                // scene, now spring and autumn.
                s.Tree(1024 + side * (400 + rank * 270), foot, 1.7f + rank * 0.95f, s.Season.Leaves[rank == 1 ? 4 : 1]);
                s.StoneLantern(1024 + side * (190 + rank * 190), foot + 30, 0.9f + rank * 0.6f);
            }
        }
        s.Strollers(980, 1100, 1130, 1.3f, 70);
        s.Strollers(860, 1200, 1420, 2.3f, 70);
        s.Garland(380, 760, 1670, 760, 1, lanterns: true);
    }
}
