/*
 * Paints the land of a picture: ground below a contour, peaks, cliffs, boulders, roads and paving.
 * Ridge makes a Contour from a few heights, Across samples it into points and Below closes it into
 * a shape that can be filled. Hill paints that shape and hands the line back, so that more can be
 * placed on the same ground. FarHills and Mountains set the scene's Haze while they paint and put
 * it back to 0, and Hill reads it to decide how much detail to add. Y grows downwards, so a
 * smaller value lies higher.
 */
using Jigsaw.Builder.Pictures.Kit;
using SkiaSharp;

namespace Jigsaw.Builder.Pictures.Scenery;

/// <summary>The height of a skyline or a shore at each x.</summary>
delegate float Contour(float x);

/// <summary>Hills, mountains, rocks and roads.</summary>
static class Terrain
{
    /// <summary>A smooth line through heights that are spread evenly across the picture.</summary>
    public static Contour Ridge(this Scene s, params float[] heights)
    {
        // Made once, outside the lambda, so that the contour agrees with itself each time it is
        // sampled: Hill fills, strokes and tests against the same line. At least one height is
        // needed, or the clamp in At throws when the contour is first asked for a value.
        var wobble = s.Dice.Wave(520);
        return x =>
        {
            // Five heights and an x at 3/8 of the width give position 1.5, halfway (t = 0.5) from
            // heights[1] to heights[2]. An x outside the picture keeps the end height.
            float position = Math.Clamp(x / Easel.Width, 0, 1) * (heights.Length - 1), t = position % 1;
            // The clamp repeats the end heights, which gives the first and last spans a neighbour
            // to take their slope from.
            float At(int offset) => heights[Math.Clamp((int)position + offset, 0, heights.Length - 1)];
            // The slope at a height is half the difference between its two neighbours. Two spans
            // that meet there use the same slope, so the line has no corner.
            float leaving = (At(1) - At(-1)) / 2, arriving = (At(2) - At(0)) / 2, rise = At(1) - At(0);
            // Factors of t² and t³ that make the curve end at At(1) with the arriving slope.
            // Heights 0, 10, 30, 30 give leaving 15, arriving 10, bend 20 and twist -15 for the
            // middle span, and 10 + 15 + 20 - 15 = 30 at t = 1.
            float bend = 3 * rise - 2 * leaving - arriving, twist = leaving + arriving - 2 * rise;
            return At(0) + t * (leaving + t * (bend + t * twist)) + wobble(x) * 9;
        };
    }

    /// <summary>Everything from a line down to <paramref name="bottom"/>.</summary>
    public static SKPath Below(this Contour line, float bottom = Easel.Height) =>
        Shape.Polygon([.. line.Across().Select(at => at with { Y = Math.Min(at.Y, bottom) }), new(Easel.Width + 20, bottom),
            new(-20, bottom)]);

    /// <summary>
    /// Runs from x = -20 to Easel.Width + 20, the same ends as the bottom corners in Below, so the
    /// sides of the ground and the ends of a stroke fall outside the picture.
    /// </summary>
    public static Vector2[] Across(this Contour line) =>
        Shape.Trace(104, t => new(t * (Easel.Width + 40) - 20, line(t * (Easel.Width + 40) - 20)));

    /// <summary>Grass, snow or sand, as the season has it. The brush marks grow towards the foreground.</summary>
    public static Contour Hill(this Scene s, Contour line, float bottom = Easel.Height, Colour? colour = null)
    {
        Colour ground = colour ?? s.Dice.Pick(s.Season.Grass);
        Colour shade = s.Snowy ? 0xA4BEEC : ground.Dark(0.3f).Turn(s.Season == Season.Dry ? -14 : 16);
        var shape = line.Below(bottom);
        s.Fill(shape, ground.Light(0.14f), ground.Mix(shade, 0.6f));
        using var clip = s.Inside(shape);
        // The line is the edge of the clip, so only the lower half of this stroke shows, as a
        // bright rim.
        s.Stroke(Shape.Polygon(line.Across(), closed: false), ground.Light(0.4f).Alpha(0.7f), 12);
        // FarHills paints at haze 0.6 and 0.43, so its ranges get no folds.
        if (s.Haze < 0.3f)
            Folds(s, line, bottom, ground, shade);
        s.Strew(0, shape.Bounds.Top, Easel.Width, bottom, 33, (x, y) =>
        {
            // The strewn area is a rectangle that starts at the highest point of the line, so
            // marks over a dip would hang in the air.
            if (y < line(x))
                return;
            // Measured over 80 units around x: a line that drops 80 there gives 45 degrees, and
            // the mark tilts by 0.7 of that, 31.5, plus a small spread.
            float slope = float.RadiansToDegrees(MathF.Atan((line(x + 40) - line(x - 40)) / 80)), size = y / Easel.Height;
            Colour mark = s.Dice.Chance(0.5f) ? ground.Light(s.Dice.Range(0.1f, 0.4f)) : ground.Mix(shade, s.Dice.Range(0.4f, 1));
            s.Dab(x, y, s.Dice.Range(50, 120) * size, s.Dice.Range(7, 14) * size, slope * 0.7f + s.Dice.Spread(6),
                mark.Alpha(0.6f));
            // Tufts grow only on clear ground in the season's own colour; a caller that passes a
            // colour, as Beach does for sand, gets none.
            if (s.Haze == 0 && colour is null && s.Dice.Chance(0.1f))
                Tuft(s, x, y, size, shade);
        });
        return line;
    }

    /// <summary>Hazy ranges of hills that close the view.</summary>
    public static void FarHills(this Scene s, float horizon, float height = 130)
    {
        // The farther range comes first so that the nearer one covers its foot. The second has
        // 0.55 of the height and a haze of 0.43.
        for (int range = 0; range < 2; range++)
        {
            var skyline = s.Dice.Wave(950 - range * 150);
            float rise = height * (1 - range * 0.45f);
            s.Haze = 0.6f - range * 0.17f;
            bool bare = s.Season == Season.Dry;
            Colour slope = bare ? 0xC8684E : range == 0 ? 0x3C6CA0 : 0x3C8C78;
            var line = s.Hill(x => horizon - rise * (0.62f + skyline(x) * 0.55f), horizon + 160, slope);
            s.Strew(0, horizon - rise * 1.2f, Easel.Width, horizon + 40, 26, (x, y) =>
            {
                // Hill's clip ended when it returned, so this test is what keeps the dabs out of
                // the sky.
                if (y > line(x) + 6 && s.Dice.Chance(0.6f))
                    s.Dab(x, y, s.Dice.Range(16, 30), 12, bare ? 10 : 90, slope.Tone(s.Dice.Pick(-0.4f, -0.25f, 0.3f)));
            });
        }
        // The haze belongs to the whole scene; left above 0 it would take the tufts from each
        // later hill.
        s.Haze = 0;
    }

    /// <summary>A row of peaks across the whole picture.</summary>
    public static void Mountains(this Scene s, float foot, float height, float haze)
    {
        s.Haze = haze;
        // Shuffled so that overlaps between neighbours do not all run the same way. OrderBy reads
        // all positions and rolls all keys before the first peak is painted.
        foreach (float x in s.Along(-40, Easel.Width + 200, height * 0.85f).OrderBy(_ => s.Dice.Next()))
            s.Peak(x, foot, height * s.Dice.Range(0.7f, 1.1f));
        s.Haze = 0;
    }

    /// <summary>
    /// The summit is the origin and the foot lies at y = 100 whatever the height. A peak of 300
    /// with its foot at 700 has its summit at 400, and the numbers below are tripled.
    /// </summary>
    public static void Peak(this Scene s, float x, float foot, float height, float breadth = 1.15f)
    {
        Colour rock = 0x8A88B4, shade = 0x2E3478;
        using var place = s.At(x, foot - height, height / 100);
        // The roughness fades in over the first fifth, so that both sides and the spine start at
        // exactly the same summit.
        Vector2[] Edge(float toX, float rough) =>
            Shape.Trace(11, t => new(toX * MathF.Pow(t, 1.15f) + s.Dice.Spread(rough) * Math.Min(1, t * 5), t * 110));
        Vector2[] left = Edge(-110 * breadth, 5), right = Edge(110 * breadth, 5), spine = Edge(s.Dice.Range(0, 30), 8);
        var outline = Shape.Polygon([.. left.Reverse(), .. right]);
        s.Fill(outline, rock.Light(0.2f), rock.Mix(s.Snowy ? Scene.Snow : 0x3F7F78, 0.7f));

        using var clip = s.Inside(outline);
        // Runs from right to left to carry on from the top edge, which runs left to right. Even
        // and odd steps fall on opposite sides of the base height, which makes teeth of 2.5 to 13
        // units.
        var snowLine =
            Shape.Trace(30, t => new(130 - t * 260, (s.Snowy ? 60 : 38) + (MathF.Round(t * 30) % 2 - 0.5f) * s.Dice.Range(5, 26)));
        s.Fill(Shape.Polygon([new(-130, -5), new(130, -5), .. snowLine]), Scene.Snow);
        // Dividing by the height keeps the spacing at 42 on the finished picture, until the floor
        // of 7 takes over for peaks higher than 600.
        s.Strew(-120, 12, 120, 110, Math.Max(7, 4200 / height), (crag, y) =>
        {
            // Sideways shift for each unit down, away from a point just above the summit. A crag
            // of 56 at y = 100 leans 0.5, so its mark runs down and outwards.
            float lean = crag / (y + 12), length = s.Dice.Range(7, 17);
            Colour colour = s.Dice.Chance(0.6f) ? shade.Alpha(0.3f) : Scene.Snow.Alpha(y < 62 ? 0.75f : 0.22f);
            s.Polygon(colour, crag, y, crag + lean * length * 0.5f + 3, y + length * 0.5f, crag + lean * length, y + length,
                crag + lean * 4 - 1, y + 5);
        });
        s.Fill(Shape.Polygon([.. spine, new(150, 110), new(150, 0)]), shade.Alpha(0.42f));
    }

    /// <summary>Fills a shape with the slabs and ledges of a rock face.</summary>
    public static void RockFace(this Scene s, SKPath shape, Colour rock, float slab = 70)
    {
        s.Fill(shape, rock, rock.Dark(0.35f));
        using var clip = s.Inside(shape);
        var box = shape.Bounds;
        // Starts one slab above the box because a slab hangs down from its point, up to 170 below
        // it at scale 1; the clip cuts off what sticks out.
        foreach (var at in s.Dice.Scatter(box.Left, box.Top - slab, box.Right + slab / 2, box.Bottom, slab * 1.15f))
        {
            using var place = s.At(at.X, at.Y, slab / 70 * s.Dice.Range(0.8f, 1.6f), s.Dice.Spread(9));
            Colour face = s.Dice.Vary(rock, 0.17f).Dark(Math.Max(0, at.Y - box.Top) / box.Height * 0.2f);
            // The front, the shaded side and the lit ledge share these corners, so they must be
            // rolled once for all three.
            float peak = s.Dice.Spread(22), rise = s.Dice.Range(-46, -14);
            float shoulder = s.Dice.Range(-4, 24), edge = s.Dice.Range(0, 16);
            s.Polygon(face, -44, 170, -34, 8, peak, rise, 34, shoulder, 46, 170);
            s.Polygon(face.Dark(0.3f), peak, rise, 34, shoulder, 46, 170, edge + 6, 170, edge - 8, 60, edge, 20);
            s.Polygon(s.Snowy ? Scene.Snow : face.Light(0.3f), -34, 8, peak, rise, edge, 20, -14, 12, -37, 50);
            if (s.Season != Season.Dry && s.Dice.Chance(0.25f))
                s.Bush(-10, 34, 0.5f);
        }
    }

    /// <summary>A grassy headland that drops to the water as a cliff. Either end may lie outside the picture.</summary>
    public static void Headland(this Scene s, float left, float right, float top, float foot, Colour rock)
    {
        float height = foot - top, turf = Math.Min(height * 0.2f, 80);
        // Starts half a turf below the top, where the cap will hide the edge, and flares outwards
        // by 0.3 of the height at the foot.
        Vector2[] Side(float x, float way) => Shape.Trace(7, t =>
            new(x + way * height * (t * 0.3f + s.Dice.Spread(0.035f)), top + turf / 2 + t * (height - turf / 2)));
        s.RockFace(Shape.Polygon([.. Side(left, -1).Reverse(), .. Side(right, 1)]), rock, Math.Clamp(height / 5, 34, 90));

        float middle = (left + right) / 2, reach = (right - left) / 2 + height * 0.05f;
        var cap = Shape.Smooth(Shape.Trace(36, t =>
        {
            // Stops at 350 degrees, since a point at 360 would fall on the first one.
            var round = Shape.Polar(t * 350, 1);
            float thickness = round.Y > 0 ? s.Dice.Range(0.4f, 0.95f) : 0.75f;
            // The cube root keeps the sign but lifts small values (0.125 becomes 0.5), which
            // squares off the oval into a flat cap. Only the lower rim rolls its thickness, so it
            // hangs unevenly.
            return new(middle + round.X * reach, top + turf * (0.5f + MathF.Cbrt(round.Y) * thickness));
        }));
        Colour grass = s.Dice.Pick(s.Season.Grass);
        s.Fill(cap, grass.Light(0.15f), grass.Dark(0.2f));
        s.Brush(cap, grass, 44);
        foreach (float x in s.Along(left - height * 0.33f, right + height * 0.33f, height * 0.17f))
        {
            s.Boulder(x, foot + s.Dice.Range(0, height * 0.05f), height / 520 * s.Dice.Range(0.5f, 1.2f), rock.Dark(0.15f));
            s.Foam(x, foot + height * 0.05f, height * 0.2f);
        }
    }

    /// <summary>A table mountain of banded red rock.</summary>
    public static void Mesa(this Scene s, float left, float right, float top, float foot)
    {
        float height = foot - top;
        // Steep above and sweeping out below: about 0.1 of the height halfway down, 0.53 at the
        // foot.
        Vector2[] Side(float x, float way) =>
            Shape.Trace(9, t => new(x + way * height * (t * t * t * 0.45f + t * 0.08f + s.Dice.Spread(0.02f)), top + t * height));
        var outline = Shape.Polygon([.. Side(left, -1).Reverse(), .. Side(right, 1)]);
        s.RockFace(outline, 0xE87C44, Math.Clamp(height / 6, 40, 80));
        // The bands reach a full height past both sides and need a clip of their own. It ends
        // before the boulders, which lie partly outside the outline.
        using (s.Inside(outline))
        {
            foreach (float y in s.Along(top, foot, height / 6))
                s.Stroke(Shape.Curve(left - height, y, left, y + 8, right + height, y - 6), Scene.Cream.Alpha(0.28f), height / 22);
        }
        foreach (float x in s.Along(left - height * 0.4f, right + height * 0.4f, height * 0.16f))
            s.Boulder(x, foot + 12, height / 700 * s.Dice.Range(0.6f, 1.3f), 0xD87C4C);
    }

    public static void Boulder(this Scene s, float x, float y, float scale, Colour rock)
    {
        using var place = s.At(x, y, scale);
        float top = s.Dice.Range(-85, -55), edge = s.Dice.Range(0, 22);
        // Varied once, before the other tones are taken from it, so that the three faces look like
        // one stone.
        rock = s.Dice.Vary(rock);
        s.Polygon(rock, -70, 2, -56, top * 0.65f, -18, top, 34, top * 0.9f, 62, top * 0.45f, 72, 2, 0, 10);
        s.Polygon(rock.Dark(0.3f), edge, top * 0.55f, 34, top * 0.9f, 62, top * 0.45f, 72, 2, edge - 8, 9);
        s.Polygon(s.Snowy ? Scene.Snow : rock.Light(0.32f), -56, top * 0.65f, -18, top, 34, top * 0.9f, edge, top * 0.55f);
        s.Stroke("M-38-30l10 12l-4 16M-12-20l8 9", rock.Dark(0.25f), 2.5f);
    }

    /// <summary>A way that winds out of the distance to the bottom of the picture.</summary>
    public static SKPath Winding(float fromX, float fromY, float toX, float width, float sway = 220)
    {
        // With a width of 400 the way is 20 across in the distance and 420 at the bottom. The sway
        // grows from a fifth to its full size, and as sin(8) is about 0.99, the way ends nearly
        // one sway to the right of toX.
        Vector2[] Bank(float side) => Shape.Trace(60, t => new(
            float.Lerp(fromX, toX, t) + MathF.Sin(t * 8) * sway * (0.2f + t * 0.8f) + side * width * (0.025f + t * t * 0.5f),
            float.Lerp(fromY, Easel.Height + 10, t * (0.45f + t * 0.55f))));
        return Shape.Polygon([.. Bank(-1), .. Bank(1).Reverse()]);
    }

    public static void Road(this Scene s, SKPath way)
    {
        Colour dust = s.Snowy ? 0xB9CBEA : 0xEBCB94;
        // Stroked before the fill, which covers the inner half and leaves a darker verge.
        s.Stroke(way, dust.Dark(0.25f), 7);
        s.Fill(way, dust.Light(0.2f), dust);
        s.Brush(way, dust, 46);
    }

    // Broad lights and shadows that make the ground roll: drifts in snow, dunes in sand.
    static void Folds(Scene s, Contour line, float bottom, Colour ground, Colour shade) =>
        s.Strew(-100, 500, Easel.Width + 100, bottom, 210, (x, y) =>
        {
            // Only the middle of a fold is tested; the clip that Hill holds during this call trims
            // the rest.
            if (y < line(x))
                return;
            using var place = s.At(x, y, y / 1100 * s.Dice.Range(0.8f, 1.3f), s.Dice.Spread(5));
            s.Fill("M-260 20Q-90-6 10-44Q120-4 280 22Q0 50-260 20", ground.Light(0.28f).Alpha(0.6f));
            s.Fill("M10-44Q120-4 280 22Q120 40-50 34Q40 0 10-44", shade.Alpha(0.42f));
        });

    static void Tuft(Scene s, float x, float y, float scale, Colour shade)
    {
        if (s.Snowy || s.Season == Season.Dry)
            return;
        using var place = s.At(x, y, scale);
        s.Fill("M-8 0L-17-20L-4-7L-1-29L4-7L16-22L9 0Z", shade);
        // Chosen by place and not by dice, so flowers close together share a colour. At (840, 780)
        // the index is 2 + 3 = 5, wrapped to the list, which must not be empty.
        Colour bloom = s.Season.Flowers[(int)(x / 420 + y / 260) % s.Season.Flowers.Length];
        for (int i = s.Dice.Int(-1, 3); i > 0; i--)
            s.Floret(s.Dice.Spread(26), s.Dice.Range(-30, -6), 8, bloom);
    }

    /// <summary>Cobbles or masonry in staggered courses.</summary>
    public static void Stonework(this Scene s, SKPath shape, Colour stone, float size = 44, float growth = 0)
    {
        s.Fill(shape, stone.Dark(0.3f));
        using var clip = s.Inside(shape);
        var box = shape.Bounds;
        // Courses are half a size apart but blocks are 0.44 high, so a size of 44 leaves joints of
        // about 2.6 in the dark base colour. The size must stay above 0, or y would stop
        // advancing.
        for (float y = box.Top; y < box.Bottom; y += size / 2, size += growth)
        {
            // The random start staggers the joints between courses. The width is declared here
            // because the step needs the value rolled in the body.
            for (float x = box.Left - s.Dice.Range(0, size), width; x < box.Right; x += width)
            {
                width = size * s.Dice.Range(0.7f, 1.3f);
                s.Box(x, y + 1, width - size * 0.06f, size * 0.44f, s.Dice.Vary(stone, 0.14f), size * 0.12f);
            }
        }
    }
}
