/*
 * Paints boats back to front in a local frame where y 0 is the waterline and negative y is up.
 * Each public method opens that frame with At, lays a Shimmer on the water, then draws rigging,
 * cabins and people, and calls Hull after the people so that the side of the boat hides their
 * legs. Sail and Hull are shared helpers that take an outline as SVG path text and clip their
 * decoration to it. Foam, where there is any, comes last and covers the foot of the hull. Moving
 * Hull earlier would leave the crew standing in front of the boat.
 */
using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures.Scenery;

/// <summary>Everything that floats, placed by the middle of its waterline and heading to the right.</summary>
static class Boats
{
    public static void RowingBoat(this Scene s, float x, float y, float scale, bool manned = false)
    {
        using var place = s.At(x, y, scale, mirror: s.Dice.Chance(0.5f));
        Colour paint = s.AnyBright();
        s.Shimmer(130, 34, paint.Dark(0.2f));
        // This is the inside of the boat, seen above the near side. The thwarts and the rower go
        // over it before Hull closes the front.
        s.Fill("M-66-30Q0-50 76-38Q0-8-66-30", 0xB9834E);
        s.Stroke("M-28-37l8 13M22-40l8 13", Scene.Timber, 6);
        if (manned)
            s.Person(0, 0, 0.95f);
        Hull(s, "M-66-30Q0-14 76-38Q66-6 44 2H-50Q-64-10-66-30", paint, -14);
        s.Stroke("M-66-30Q0-14 76-38", Scene.Cream, 4);
        // The oar waits until the hull is done, because it crosses the near side from the rower's
        // hands at y -42 down into the water at y 12.
        if (manned)
            s.Line(12, -42, -40, 12, 0xD9A868, 3.5f);
    }

    public static void FishingBoat(this Scene s, float x, float y, float scale, Colour? colour = null)
    {
        using var place = s.At(x, y, scale);
        Colour paint = colour ?? s.AnyBright();
        s.Shimmer(240, 70, paint.Dark(0.15f));
        s.Stroke("M30-40V-200M30-104L104-128M14-168H46", Scene.Timber, 4);
        s.Garland(30, -196, 104, -128, 0.24f);
        s.Garland(-84, -112, 30, -196, 0.24f);
        s.Pennant(30, -198, 0.8f);
        s.Box(-62, -138, 17, 34, Scene.Gold);
        s.Box(-62, -140, 17, 9, Scene.Soot);
        s.Box(-80, -106, 92, 70, Scene.Cream);
        foreach (float board in s.Along(-72, 10, 8, 0))
            s.Line(board, -104, board, -38, Scene.Stone, 0.7f);
        s.Box(-80, -106, 92, 7, Scene.Soot.Alpha(0.2f));
        s.Box(-87, -113, 106, 10, paint.Dark(0.25f), 4);
        foreach (float across in s.Along(-60, 0, 27, 0))
            s.Window(across, -78);
        // The line hangs from the end of the boom at (104, -128), and the net's outline starts at
        // the same x, so the boom, line and net have to be moved together.
        s.Line(104, -128, 104, -108, Scene.Soot, 1);
        var haul = Shape.Svg("M104-110Q124-84 104-76Q84-84 104-110");
        s.Fill(haul, 0x3C8C94);
        s.Brush(haul, 0xB4DCEC, 9, 70);
        s.Box(-108, -60, 26, 20, 0xC08A48, 1);
        s.Stroke("M-108-54h26M-108-48h26", Scene.Timber, 1);
        s.Person(62, -30, 0.8f);
        Hull(s, "M-116-48Q10-30 136-72Q124-20 92 4H-96Q-114-16-116-48", paint, -9);
        s.Stroke("M-116-48Q10-30 136-72", Scene.Cream, 7);
        foreach (float across in (float[])[-70, -20, 30])
        {
            // Comparing floats exactly is sound here, since the value comes straight from the
            // literal list. It makes the middle ring orange and leaves the outer two cream.
            s.Stroke(Shape.Oval(across, -26, 8, 8), across == -20 ? 0xF07C32 : Scene.Cream, 5);
            s.Line(across, -34, across, -43, Scene.Soot, 1.5f);
        }
        s.Foam(0, 5, 150);
    }

    public static void Sailboat(this Scene s, float x, float y, float scale, float heel = 0, bool spinnaker = false)
    {
        using var place = s.At(x, y, scale);
        Colour paint = s.AnyBright();
        s.Shimmer(150, 60, Scene.Cream);
        // Only what belongs to the boat leans with heel. This inner frame closes before Foam, and
        // Shimmer is drawn before it opens, so the water stays level.
        using (s.At(0, 0, 1, heel))
        {
            s.Line(0, -20, 0, -250, Scene.Timber, 4);
            s.Pennant(0, -244, 0.6f);
            Sail(s, "M-4-244Q-58-150-90-46Q-44-38-4-44Z", Scene.Cream, s.AnyBright(), 70);
            // The spinnaker takes the place of the jib and reaches out to x 170 at its control
            // points, against 96 for the jib, so it needs more room ahead of the boat.
            if (spinnaker)
                Sail(s, "M4-236C110-230 170-120 104-44Q60-70 16-50Q46-140 4-236", paint, s.Dice.Pick(Scene.Cream, Scene.Gold), 40);
            else
                Sail(s, "M5-226Q70-140 96-36Q50-44 10-38Q26-130 5-226", paint, paint.Light(0.3f), 40);
            s.Person(-62, -6, 0.55f);
            s.Person(-34, -6, 0.55f);
            Hull(s, "M-96-24Q0-18 108-32Q90-4 62 4H-78Q-92-6-96-24", s.Dice.Pick(Scene.Cream, paint.Dark(0.25f), 0x24406E), -6);
            s.Stroke("M-96-24Q0-18 108-32", 0xC98A4A, 3.5f);
        }
        s.Foam(0, 4, 130);
    }

    /// <summary>A three-master, about 480 high at scale 1.</summary>
    public static void TallShip(this Scene s, float x, float y, float scale, float heel = -3)
    {
        // The heel goes into the outer frame here, so the shimmer and foam tilt with the ship,
        // unlike in Sailboat; at the default -3 degrees the slant is slight.
        using var place = s.At(x, y, scale, heel);
        Colour canvas = s.ByTake(Scene.Cream, 0xD9583E, 0xFBE6B4), paint = s.ByTake<Colour>(0x7A4228, 0x24345C, 0x2A6A60);
        s.Shimmer(420, 70, paint);
        s.Stroke("M190-78L330-130", Scene.Timber, 6);
        s.Stroke("M326-128L120-390L0-450L-125-360L-226-112", Scene.Soot, 1.2f);
        Sail(s, "M136-366Q250-250 318-134Q260-150 226-136Q200-250 136-366", canvas, canvas.Dark(0.07f), 30);
        Sail(s, "M-130-250L-206-226Q-236-170-250-124L-130-118Z", canvas, canvas.Dark(0.07f), 30);
        // The main mast, at x 0 and full size, comes last so that its sails overlap those of the
        // two smaller masts.
        foreach (var (mast, size) in new[] { (-125f, 0.8f), (120f, 0.87f), (0f, 1f) })
        {
            using var stepped = s.At(mast, -50, size);
            s.Line(0, 0, 0, -410, Scene.Timber, 7);
            s.Pennant(0, -404, 1.2f);
            s.Stroke("M0-200L-44 0M0-200L-30 0M0-200L-16 0M-40-18h26M-36-36h23M-32-54h20", Scene.Soot, 1.3f);
            foreach (var (yard, spread) in new[] { (-385f, 0.52f), (-318f, 0.76f), (-222f, 1f) })
            {
                // The sail is 120 deep before scaling, and these offsets stack the three without
                // collision. The top one hangs from -379.8 to about -317, the next from -310.4 to
                // about -219, and the lowest from -194 to -74. Only the lowest has spread 1, which
                // also earns it the coloured stripes.
                using var hoisted = s.At(0, yard + (spread == 1 ? 28 : spread * 10), spread);
                Sail(s, "M-62 0H62Q92 56 78 116Q12 88-62 120Q-42 56-62 0", canvas,
                    spread == 1 ? s.ByTake(Scene.Red, Scene.Gold, 0x2A7FCB) : canvas.Dark(0.07f), 44);
                s.Line(-70, 0, 70, 0, Scene.Timber, 5);
            }
        }
        // With their feet at -44 and the rail near -60, the figures show from about the waist up
        // once the hull is painted.
        s.Strollers(-90, 120, -44, 0.45f);
        Hull(s, "M-232-116H-150L-140-84H-96L-90-62Q30-52 130-68L136-86L216-92Q200-20 150 8H-180Q-222-40-232-116", paint, -8);
        s.Stroke("M-232-116H-150L-140-84H-96L-90-62Q30-52 130-68L136-86L216-92M-212-52Q0-34 200-56M-198-22Q0-8 182-24",
            Scene.Gold, 4);
        // The squared term lifts the ports towards bow and stern to follow the curve of the deck:
        // -37 amidships, about -43 at x -160.
        foreach (float port in s.Along(-160, 165, 36, 0))
            s.Box(port, -37 - port * port / 4200, 13, 11, Scene.Soot, 2);
        foreach (float across in (float[])[-206, -184, -162])
        {
            using var cabin = s.At(across, -88, 0.6f);
            s.Window(0, 0, arched: true);
        }
        s.Foam(120, 8, 170);
        s.Foam(-110, 10, 190);
    }

    public static void Steamer(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        s.Shimmer(380, 70, Scene.Cream);
        // The count runs down so that the largest, faintest puff is painted first and the dense
        // one at the funnel ends up on top. Puff 8 is at x -148 with radius 28.2 and opacity 0.21;
        // puff 0 is at x 4 with radius 9 and opacity 0.85. The trail runs left because the boat
        // heads right.
        for (int puff = 8; puff >= 0; puff--)
            s.Disc(4 - puff * 19, -186 - MathF.Sqrt(puff) * 19, 9 + puff * 2.4f, Colour.White.Alpha(0.85f - puff * 0.08f));
        s.Stroke("M130-40V-170M-150-40V-140", Scene.Timber, 3);
        s.Garland(-150, -140, 130, -170, 0.26f);
        s.Box(-4, -174, 28, 70, Scene.Gold);
        s.Box(-4, -176, 28, 14, Scene.Soot);
        s.Strollers(-110, 90, -90, 0.42f, 70);
        // Drawn after the passengers so that the rail passes in front of them; the cabin top then
        // covers their feet.
        s.Railing(-124, 106, -92, 14, Scene.Cream);
        s.Box(-130, -92, 240, 58, Scene.Cream, 6);
        foreach (float across in s.Along(-110, 95, 29, 0))
            s.Window(across, -64, arched: true);
        Hull(s, "M-186-40H120L200-50Q184-12 160 4H-164Q-184-12-186-40", 0x24406E, -7);
        // The paddle box is a half disc of radius 48 around x -18, resting on the waterline. It
        // follows Hull because it is mounted on the outside.
        s.Fill("M-66 0a48 48 0 0 1 96 0Z", Scene.Red);
        s.Stroke("M-18-4l-36-8M-18-4l-26-26M-18-4v-36M-18-4l26-26M-18-4l36-8", Scene.Gold, 3);
        s.Foam(-70, 5, 200);
    }

    public static void Barge(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale, mirror: s.Dice.Chance(0.5f));
        Colour paint = s.AnyBright();
        s.Shimmer(340, 60, paint.Dark(0.3f));
        // The pots come before the cabin and its roof, whose edge at -82 hides their bases at -78.
        foreach (float across in s.Along(-100, 100, 42))
            s.FlowerPot(across, -78, 0.4f);
        s.Box(-122, -76, 240, 52, paint, 4);
        s.Box(-128, -82, 252, 9, Scene.Cream, 4);
        foreach (float across in s.Along(-94, 96, 47, 0))
            s.Window(across, -52, shutters: paint.Dark(0.35f));
        s.Person(-146, -22, 0.85f);
        Hull(s, "M-174-32H140L184-42Q178-8 156 4H-158Q-174-8-174-32", 0x2A3050, -8);
        s.Stroke("M-174-32H140L184-42", Scene.Gold, 4);
    }

    public static void Gondola(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale, mirror: s.Dice.Chance(0.5f));
        s.Shimmer(240, 44, Scene.Soot);
        s.Person(-92, -22, 1);
        // The passengers stand 28 lower than the gondolier, so with the hull in front of them they
        // read as seated.
        s.Person(0, 6, 0.9f);
        s.Person(30, 6, 0.9f);
        Hull(s, "M-150-54Q-110-20 0-20Q110-20 146-56L150-78H160L156-46Q130 0 80 3H-80Q-130-4-150-54", 0x2A2848, -3);
        s.Stroke("M-140-42Q-100-15 0-15Q104-15 146-46", Scene.Gold, 2.5f);
        s.Line(-70, -78, -128, 16, 0xD9A868, 3);
        s.Lantern(128, -62, 0.32f, Scene.Red);
    }

    /// <summary>A boat with ribbed sails like fans.</summary>
    public static void Junk(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        Colour cloth = s.Dice.Pick<Colour>(0xD9482F, 0xE8822E);
        s.Shimmer(230, 70, cloth);
        // As on the tall ship, the full-size middle mast is last so that its sail lies over the
        // other two.
        foreach (var (mast, size) in new[] { (-84f, 0.55f), (78f, 0.68f), (0f, 1f) })
        {
            using var stepped = s.At(mast, -40, size);
            s.Line(0, 10, 0, -240, Scene.Timber, 5);
            s.Pennant(0, -236, 0.8f);
            Sail(s, "M22-206L-44-246Q-100-150-84-24H30Q40-120 22-206", cloth, cloth.Light(0.12f), 30);
            // The battens are separate strokes over the finished sail, with ends set on its
            // outline by hand, so a new sail shape needs new battens.
            s.Stroke("M22-206L-44-246M29-166L-68-196M33-122L-84-142M33-74L-88-84M30-24H-84", Scene.Timber.Dark(0.3f), 3);
        }
        s.Person(40, -14, 0.6f);
        Hull(s, "M-128-64H-76L-66-36Q30-24 128-52Q110-10 80 4H-92Q-118-20-128-64", 0x7A4228, -6);
        s.Lantern(-134, -44, 0.3f, Scene.Red);
    }

    /// <summary>
    /// Takes a closed outline that spans x 0, since the planks are bent around that point, and
    /// bootTop, the y of the upper edge of the painted waterline stripe, slightly above 0.
    /// </summary>
    static void Hull(Scene s, string outline, Colour paint, float bootTop)
    {
        var hull = Shape.Svg(outline);
        var box = hull.Bounds;
        s.Fill(hull, paint.Light(0.12f), paint.Dark(0.2f));
        // The clip lasts until the method returns, so the planks and the stripe can run the full
        // width of the bounding box and are trimmed to the hull's curve.
        using var clip = s.Inside(hull);
        foreach (float plank in s.Along(box.Top, 0, 9, 0))
            s.Stroke(Shape.Curve(box.Left, plank - 5, 0, plank + 3, box.Right, plank - 10), paint.Dark(0.35f).Alpha(0.6f), 1);
        s.Box(box.Left, bootTop, box.Width, 4, Scene.Cream.Alpha(0.85f));
    }

    /// <summary>
    /// Stripes are 17 thick, so stripeSpacing has to be larger than that for any cloth to show
    /// between them; callers pass 30 to 70. The first lies 0.7 of a spacing below the top, which
    /// leaves the head of the sail plain.
    /// </summary>
    static void Sail(Scene s, string outline, Colour cloth, Colour stripe, float stripeSpacing)
    {
        var sail = Shape.Svg(outline);
        var box = sail.Bounds;
        s.Fill(sail, cloth);
        using (s.Inside(sail))
        {
            foreach (float y in s.Along(box.Top + stripeSpacing * 0.7f, box.Bottom, stripeSpacing, 0))
                s.Stroke(Shape.Curve(box.Left, y + 6, box.MidX, y - 4, box.Right, y), stripe, 17);
            foreach (float x in s.Along(box.Left, box.Right, 15, 0))
                s.Stroke(Shape.Curve(x - 6, box.Top, x + 6, box.MidY, x, box.Bottom), cloth.Dark(0.4f).Alpha(0.35f), 0.9f);
        }
        // Shading and outline wait until the clip has closed, otherwise the outer half of the edge
        // stroke would be cut away.
        s.Round(sail, 0.3f);
        s.Stroke(sail, cloth.Dark(0.3f), 1);
    }
}
