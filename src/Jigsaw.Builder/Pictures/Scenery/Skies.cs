/*
 * Paints the sky and what hangs or flies in it. Sky covers the whole canvas and so has to come
 * before the landscape; it lays a gradient, then ribbons or sunbeams, brush strokes, aurora, the
 * sun, moon or rainbow, and last the clouds. It also sets Scene.SunX, which is null when nothing
 * shines. Most colours go straight to the Easel, because they come from the mood already and Scene
 * would tint them again.
 */
using Jigsaw.Builder.Pictures.Kit;
using SkiaSharp;

namespace Jigsaw.Builder.Pictures.Scenery;

/// <summary>Skies, and the clouds, lights and birds in them.</summary>
static class Skies
{
    /// <summary>The whole sky down to the horizon, with its sun or moon.</summary>
    public static void Sky(this Scene s, float horizon, float sunX, float sunY, int clouds = 6)
    {
        s.Easel.Box(0, 0, Easel.Width, horizon, Ink.Down(s.Mood.Sky));
        // Starts one unit above the horizon so that no seam shows, and fills the ground with the
        // lowest sky colour.
        s.Easel.Box(0, horizon - 1, Easel.Width, Easel.Height, s.Mood.Sky[^1]);
        var sun = new Vector2(sunX, sunY);
        // A squall hides the sun and lit lamps guarantee a sun or moon; only the other moods throw
        // the dice for it.
        bool sunShows = s.Mood != Mood.Squall && (s.Mood.LampsLit || s.Dice.Chance(0.55f));
        s.SunX = sunShows ? sunX : null;
        if (s.Dice.Chance(0.45f))
            Ribbons(s, horizon);
        else if (sunShows && !s.Mood.Starry)
            Sunbeams(s, sun);
        // A hidden sun is moved so far up that its pull on the strokes is zero and they all follow
        // the wind.
        Brushwork(s, horizon, sunShows ? sun : new(sunX, -2000));
        if (s.Mood.HasAurora)
            Aurora(s, horizon);
        if (s.Mood.Starry)
            StarsAndMoon(s, horizon, sun);
        else if (sunShows)
            Sun(s, sun, s.Mood.LampsLit ? 112 : s.Dice.Range(56, 88));
        else if (s.Mood == Mood.Squall)
            Rainbow(s, sunX, horizon);

        // An aurora keeps the sky free of clouds, and a count of zero also skips the division in
        // the loop.
        int count = s.Mood.HasAurora ? 0 : s.Mood.Starry ? clouds / 2 : clouds - s.Dice.Int(0, 2);
        for (int i = 0; i < count; i++)
        {
            // Each cloud gets its own column, and the remainder scatters heights between 0.2 and
            // 0.82 of the horizon: the first four fall at 0.3, 0.68, 0.44 and 0.21.
            var at = new Vector2((i + s.Dice.Next()) * Easel.Width / count, horizon * (0.2f + (i * 0.382f + 0.1f) % 0.62f));
            // Clouds too near the sun are dropped, not moved, so fewer than count may appear.
            if (sunShows && Vector2.Distance(at, sun) < 340)
                continue;
            if (s.Dice.Chance(s.Mood.LampsLit ? 0.6f : 0.2f))
                Wisp(s, at.X, at.Y);
            else
                s.Cloud(at.X, at.Y, s.Dice.Range(0.7f, 1.25f) * (1.4f - at.Y / horizon * 0.7f));
        }
    }

    public static void Cloud(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        // Clips at 20 below the cloud's origin, which cuts the round puffs off to a level base.
        using var flatBase = s.Inside(Shape.Box(-320, -220, 640, 240, 20));
        Colour light = s.Mood.Cloud, shade = s.Mood.CloudShade;
        var billow = s.Dice.Wave(210);
        // The first tier is the tall back of the cloud; later ones are wider, lower and made of
        // smaller puffs, and overlap it.
        for (int tier = 0; tier < 3; tier++)
        {
            float reach = 125 + tier * 40;
            foreach (float along in s.Along(-reach, reach, 52 - tier * 9, 0.2f))
            {
                // Highest in the middle and low at the ends: the bracket is 1 at the centre and
                // 0.26 at 125 in the first tier. The extra 20 keeps it above zero.
                float swell = (1 - MathF.Pow(along / (reach + 20), 2)) * (0.62f + billow(along + tier * 40) * 0.55f);
                float radius = (22 + swell * (40 - tier * 8)) * s.Dice.Range(0.85f, 1.2f);
                s.Easel.Disc(along, (tier - 2) * 17 + 8 - swell * (44 - tier * 20), radius,
                    Ink.Linear(0.35f, 0, 0.55f, 1, light, light.Mix(shade, 0.42f + tier * 0.1f), shade));
            }
        }
        for (int i = 0; i < 4; i++)
            s.Easel.Dab(s.Dice.Spread(130), s.Dice.Range(8, 14), 340, 10, 0, light.Mix(shade, i * 0.2f));
    }

    /// <summary>Distant birds on the wing.</summary>
    public static void Flock(this Scene s, float x, float y, int birds = 7)
    {
        for (int i = 0; i < birds; i++)
        {
            using var place =
                s.At(x + i * 52 + s.Dice.Spread(18), y + s.Dice.Spread(55) - i * 9, s.Dice.Range(0.7f, 1.2f), s.Dice.Spread(20));
            s.Fill("M-28-6Q-12-18 0-2Q12-20 28-9Q12-10 0 6Q-12-8-28-6",
                s.Mood.Starry ? Scene.Cream : Scene.Soot.Mix(s.Mood.Sky[0], 0.3f));
        }
    }

    public static void Firework(this Scene s, float x, float y, float radius)
    {
        Colour colour = s.AnyBright().Light(0.35f);
        s.Easel.Glow(x, y, radius * 1.3f, colour, 0.4f);
        for (int ring = 1; ring <= 3; ring++)
        {
            foreach (float angle in s.Along(0, 355, 30f / ring + 3, 0.1f))
            {
                // The bead sits about 0.21 of the radius beyond its spark in every ring, since the
                // ring number cancels out. The outermost ends at 1.04 of the radius.
                Vector2 spark = Shape.Polar(angle, radius * ring / 3.6f), tip = spark * (1 + 0.75f / ring);
                s.Easel.Dab(x + spark.X, y + spark.Y, radius * 0.3f, radius * 0.035f, angle, colour.Light(0.9f - ring * 0.3f));
                s.Easel.Disc(x + tip.X, y + tip.Y, radius * 0.017f, Scene.Cream);
            }
        }
    }

    /// <summary>
    /// Covers the whole canvas, so it belongs after the things that the flakes should fall in front
    /// of.
    /// </summary>
    public static void Snowfall(this Scene s) => s.Strew(0, 0, Easel.Width, Easel.Height, 74, (x, y) =>
        s.Easel.Disc(x, y, s.Dice.Range(2, 6), Colour.White.Alpha(s.Dice.Range(0.5f, 0.95f))));

    // Long strokes that circle the sun and level out away from it give every piece of sky its own direction.
    static void Brushwork(Scene s, float horizon, Vector2 sun)
    {
        var wind = s.Dice.Wave(900);
        s.Strew(-40, -10, Easel.Width + 40, horizon + 40, 37, (x, y) =>
        {
            var fromSun = new Vector2(x, y) - sun;
            // Full within 210 of the sun and gone from 630 outwards.
            float pull = Math.Clamp(1.5f - fromSun.Length() / 420, 0, 1);
            // The second angle is the tangent of a circle round the sun; 0.01 avoids dividing by
            // zero at the sun's own height.
            float level = wind(x + y * 0.7f) * 17, around = float.RadiansToDegrees(MathF.Atan(-fromSun.X / (fromSun.Y + 0.01f)));
            Colour colour = Colour.Ramp(y / horizon + s.Dice.Spread(0.17f), s.Mood.Sky).Mix(s.Mood.Cloud, pull * 0.15f);
            colour = s.Dice.Chance(0.3f) ? colour.Mix(s.Mood.Cloud, 0.34f) : colour.Mix(s.Mood.Sky[0], s.Dice.Range(0, 0.2f));
            float length = s.Dice.Range(90, 190) * (1 - pull * 0.45f);
            s.Easel.Dab(x, y, length, s.Dice.Range(9, 19), float.Lerp(level, around, pull), colour.Alpha(0.7f));
        });
    }

    static void Sunbeams(Scene s, Vector2 sun)
    {
        // Wedges of 7 degrees at every 15 leave gaps of 8 between the beams.
        foreach (float angle in s.Along(0, 350, 15, 0))
        {
            Vector2 a = sun + Shape.Polar(angle, 2600), b = sun + Shape.Polar(angle + 7, 2600);
            s.Easel.Polygon(s.Mood.Cloud.Alpha(0.26f), sun.X, sun.Y, a.X, a.Y, b.X, b.Y);
        }
    }

    static void Ribbons(Scene s, float horizon)
    {
        foreach (var (band, level) in s.Along(20, horizon, 64).Index())
        {
            var drift = s.Dice.Wave(1300);
            Contour edge = x => level + drift(x) * 48;
            Colour colour = Colour.Ramp(level / horizon + 0.08f, s.Mood.Sky).Mix(s.Mood.Cloud, band % 2 * 0.22f);
            // Each band reaches 190 down, far beyond the usual step of 64, so the next one
            // overlaps it and the wavy edges leave no gaps.
            s.Easel.Fill(edge.Below(level + 190), colour);
        }
    }

    static void Wisp(Scene s, float x, float y)
    {
        for (int streak = 0; streak < 7; streak++)
        {
            Colour colour = s.Mood.Cloud.Mix(s.Mood.CloudShade, (6 - streak) / 9f);
            s.Easel.Dab(x + s.Dice.Spread(130), y + 36 - streak * 12, s.Dice.Range(300, 560) - streak * 24, 26, -2, colour);
        }
    }

    static void Sun(Scene s, Vector2 sun, float radius)
    {
        // The translucent discs pile up towards the middle: one layer at the outer edge, four, or
        // about 55 percent, next to the sun.
        for (int ring = 4; ring > 0; ring--)
            s.Easel.Disc(sun.X, sun.Y, radius + ring * 28, ((Colour)0xFFF6C8).Alpha(0.18f));
        s.Easel.Disc(sun.X, sun.Y, radius, Ink.Down(0xFFFCE0, s.Mood.LampsLit ? 0xFFB850 : 0xFFDD70));
        s.Easel.Brush(Shape.Oval(sun.X, sun.Y, radius, radius), 0xFFEE9C, 50, contrast: 0.08f);
    }

    static void StarsAndMoon(Scene s, float horizon, Vector2 moon)
    {
        s.Strew(0, 0, Easel.Width, horizon * 0.8f, 76, (x, y) =>
        {
            float size = s.Dice.Chance(0.16f) ? s.Dice.Range(12, 21) : s.Dice.Range(4, 8);
            s.Easel.Fill(Shape.Star(x, y, size, size * 0.3f, 4), s.Dice.Pick(Scene.Cream, Scene.Lamplight));
        });
        for (int ring = 4; ring > 0; ring--)
            s.Easel.Disc(moon.X, moon.Y, 80 + ring * 28, Scene.Cream.Alpha(0.11f));
        var face = Shape.Oval(moon.X, moon.Y, 84, 84);
        // Either the full face or a crescent cut by a second oval. The clip comes after the halo,
        // which must stay whole, and also trims the spots.
        using var phase =
            s.Inside(s.Dice.Chance(0.5f) ? face : face.Op(Shape.Oval(moon.X + 40, moon.Y - 22, 72, 72), SKPathOp.Difference));
        s.Easel.Disc(moon.X, moon.Y, 84, Ink.Lit(0xFFF2C4, 0.1f));
        s.Strew(-42, -42, 44, 48, 40, (x, y) => s.Easel.Disc(moon.X + x, moon.Y + y, s.Dice.Range(6, 15), 0xE8D8AC));
    }

    static void Aurora(Scene s, float horizon)
    {
        foreach (var (height, colour) in new (float, Colour)[] { (0.3f, 0xC070E8), (0.48f, 0x58F0A8), (0.7f, 0x9CF8C0) })
        {
            var hem = s.Dice.Wave(1100);
            foreach (float x in s.Along(0, Easel.Width, 11))
            {
                float length = s.Dice.Range(130, 270);
                var ray = Ink.Down(colour.Alpha(0), colour.Alpha(0.2f), colour.Alpha(0.4f), colour.Light(0.4f).Alpha(0.7f),
                    colour.Alpha(0));
                // Four fifths of the ray stand above the hem, which puts the brightest part close
                // to it and lets the rest fade out below.
                s.Easel.Box(x, horizon * height + hem(x) * 110 - length * 0.8f, 14, length, ray);
            }
        }
    }

    static void Rainbow(Scene s, float x, float horizon)
    {
        Colour[] bands = [0xF0564A, 0xF89C3C, 0xFAE05A, 0x6CCB6A, 0x4FA4E8, 0x8A6AD8];
        // The centre lies 120 below the horizon. With a horizon of 600 the outer band has radius
        // 570 and peaks at 150. Bands are 21 wide at steps of 20, so they overlap slightly.
        for (int i = 0; i < bands.Length; i++)
            s.Easel.Ring(x, horizon + 120, horizon * 0.95f - i * 20, bands[i].Alpha(0.62f), 21);
    }
}
