/*
 * Paints a tractor, a sleigh, a cable car and an airship, each in a local space that lasts for one
 * call. The order of painting stands for depth: in the tractor, sleigh and airship the riders come
 * before the bodywork, which then hides their lower parts so that they seem to sit inside. Cabin
 * windows and hull stripes are held in by a clip around just those steps.
 */
using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures.Scenery;

/// <summary>What travels by land and air, heading to the right.</summary>
static class Vehicles
{
    /// <summary>With a trailer full of pumpkins.</summary>
    public static void Tractor(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        Colour paint = s.ByTake(Scene.Red, 0x2A7FCB);
        s.Footing(110);
        // Loaded before the trailer's side is painted, so the boards cover the lower part of the
        // heap.
        s.Strew(-216, -84, -112, -60, 24, (across, up) => s.Pumpkin(across, up + 4, 0.5f));
        s.Box(-232, -66, 136, 38, 0xB98450, 2);
        s.Stroke("M-232-53h136M-232-41h136M-222-66v38M-106-66v38M-96-32h50", Scene.Timber, 2.5f);
        s.Person(-28, -50, 0.95f);
        s.Stroke("M52-80V-122M2-78L-8-98m-7 3l14-7", Scene.Soot, 4.5f);
        s.Fill("M-66-50Q-62-84-20-80L-4-58V-82H72Q84-82 84-68V-34H-40Z", paint);
        s.Stroke("M14-70h46M14-62h46M14-54h46", paint.Dark(0.4f), 2.5f);
        s.Disc(84, -66, 6, Scene.Lamplight);
        // Each wheel is centred one radius above y = 0, so that wheels of different sizes all
        // stand on the same ground.
        foreach (var (axle, radius) in new[] { (-164, 22), (-36, 37), (60, 23) })
        {
            s.Fill(Shape.Star(axle, -radius, radius + 1, radius - 3, 18), Scene.Soot);
            s.Disc(axle, -radius, radius * 0.58f, Scene.Gold);
            s.Fill(Shape.Star(axle, -radius, radius * 0.45f, radius * 0.14f, 6), paint);
        }
    }

    public static void Sleigh(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        s.Footing(90);
        s.Deer(250, -4, 0.95f);
        s.Deer(140, 2, 1);
        for (int parcel = 0; parcel < 3; parcel++)
        {
            // Released at the end of each turn, so parcels do not add up their places. They land
            // at x = -52, -41 and -30, the middle one 22 higher, tilted by -9, 0 and 9.
            using var stacked = s.At(-52 + parcel * 11, -78 - parcel % 2 * 22, 1, parcel * 9 - 9);
            s.Box(-13, -12, 26, 30, s.AnyBright(), 1);
            s.Stroke("M0-12V18M-13 0H13M0-12q-12-10-8 0h16q4-10-8 0", Scene.Cream, 2);
        }
        s.Person(8, -22, 1);
        s.Stroke("M26-64Q100-52 168-78Q220-60 278-80M-70 0H66Q92-2 84-24M-40 0V-16M36 0V-16", Scene.Gold, 2.5f);
        // Painted after the parcels and the driver so that they rise from behind its edge. The
        // shape is kept because the gold rim has to follow the same outline.
        var body = Shape.Svg("M-78-82Q-50-84-36-56Q0-38 36-50Q50-74 68-66Q72-16 40-14H-44Q-74-20-78-82Z");
        s.Fill(body, Scene.Red, Scene.Red.Dark(0.25f));
        s.Stroke(body, Scene.Gold, 3);
        s.Stroke("M-52-40q10-12 18 0t18 6t20 0t20-2t18-4", Scene.Gold, 2);
    }

    /// <summary>Placed by the point where it hangs from its cable.</summary>
    public static void CableCar(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        Colour paint = s.ByTake(Scene.Red, Scene.Gold);
        s.Stroke("M-14 3L14-3M0 0V30M-30 46L0 28L30 46", Scene.Soot, 5);
        var cabin = Shape.Box(-56, 44, 112, 90, 16);
        s.Fill(cabin, paint);
        s.Box(-48, 56, 96, 36, 0xC4E4F4, 6);
        // The clip must have the same measures as the pane above, or passengers would spill over
        // the cabin wall. The bars that follow go over them.
        using (s.Inside(Shape.Box(-48, 56, 96, 36)))
            s.Strollers(-32, 40, 120, 0.66f, 46);
        s.Stroke("M-16 56v36M16 56v36", paint, 4);
        s.Box(-56, 104, 112, 7, Scene.Cream);
        s.Round(cabin, 0.3f);
    }

    /// <summary>Placed by the middle of its hull, which is 440 long at scale 1.</summary>
    public static void Airship(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale, -4);
        Colour paint = s.ByTake(Scene.Red, 0x1F8C9C);
        // Fins and ropes come before the hull, which covers the ends where they join it.
        s.Fill("M-140-30L-206-92H-240L-222 0L-240 92H-206L-140 30Z", paint.Dark(0.2f));
        s.Stroke("M-70 60L-56 122M-20 70L-24 122M40 70L30 122M96 60L66 120", Scene.Timber, 1.5f);
        var hull = Shape.Svg("M-222 0C-150-90 220-130 220 0C220 130-150 90-222 0");
        s.Fill(hull, Scene.Cream);
        using (s.Inside(hull))
        {
            // Even panels are 22 wide in the main colour and odd ones 4 wide in gold. They are
            // taller than the hull at its ends, where the clip trims them.
            foreach (var (panel, across) in s.Along(-200, 220, 36, 0).Index())
                s.Stroke(Shape.Curve(across - 8, -95, across + 10, 0, across - 8, 95), panel % 2 == 0 ? paint : Scene.Gold,
                    22 - panel % 2 * 18);
            // A half-clear layer from light to dark makes the hull look round. It has to follow
            // the stripes to shade them too.
            s.Fill(hull, Colour.White.Alpha(0.2f), Scene.Soot.Alpha(0.28f));
            s.Frieze(-222, 222, -8);
        }
        s.Garland(-120, 58, 150, 62, 0.24f);
        // Comes before the gondola, whose side then hides the passengers' lower parts.
        s.Strollers(-44, 60, 142, 0.42f, 60);
        s.Fill("M-76 120Q0 130 92 116Q76 156 40 156H-50Q-72 146-76 120", 0xA86A38);
        s.Stroke("M-76 120Q0 130 92 116M-40 140h.1M-14 141h.1M12 141h.1M38 139h.1", Scene.Gold, 6);
        s.Fill("M-84 134q-10-30 0-30q8 0 0 30q10 30 0 30q-8 0 0-30", Scene.Cream);
    }
}
