/*
 * Paints flowers, crops and farmed hillsides that follow a Contour, a function giving the ground's
 * y for an x. Patchwork builds ridges and passes each to Fields, which cuts it into plots for
 * Plough to furrow; Wildflowers scatters plants whose heads come from Bloom, which uses Rays and
 * Floret. FlowerRows and Terraces instead work down the picture in growing steps to suggest
 * distance. The plant helpers draw in the frame their caller has opened, with the root or cup at
 * zero. Far things are painted before near ones, and s.Haze is state on the scene that Patchwork
 * sets and clears.
 */
using Jigsaw.Builder.Pictures.Kit;
using SkiaSharp;

namespace Jigsaw.Builder.Pictures.Scenery;

/// <summary>Wild flowers and farmed land.</summary>
static class Meadows
{
    static readonly Colour Stem = 0x3B8A44;

    public static void Floret(this Scene s, float x, float y, float radius, Colour colour, int petals = 5)
    {
        // With five petals the flower looks the same after 72 degrees, so this range covers all
        // its positions.
        float turn = s.Dice.Range(0, 72);
        for (int petal = 0; petal < petals; petal++)
        {
            // Centres at 0.56 of the radius and petals of 0.46 bring the flower to 1.02 of the
            // radius, so the parameter is its true size.
            var at = Shape.Polar(turn + petal * 360f / petals, radius * 0.56f);
            s.Disc(x + at.X, y + at.Y, radius * 0.46f, colour.Tone(-at.Y / radius * 0.2f));
        }
        s.Disc(x, y, radius * 0.24f, colour.B < 0.35f ? Scene.Timber.Dark(0.3f) : Scene.Gold);
    }

    /// <summary>Grass and flowers from a line down to the bottom of the picture, growing towards the viewer.</summary>
    public static void Wildflowers(this Scene s, Contour line, float scale = 1, float from = 0, float to = Easel.Width)
    {
        var drift = s.Dice.Wave(700);
        // Strewing starts at the contour's highest point and drops what falls above the line. It
        // ends below the picture because plants rooted there still reach up into it.
        s.Strew(from, line.Across().Min(at => at.Y), to, Easel.Height + 70 * scale, 44 * scale, (x, y) =>
        {
            float depth = y - line(x);
            if (depth < 0)
                return;
            // Size grows with distance below the line: 0.5 at the line, 1 at a depth of 165, and
            // no more than 1.35 from about 280 on.
            using var place = s.At(x, y, scale * Math.Min(1.35f, 0.5f + depth / 330), s.Dice.Spread(12));
            // The blades fan out at -115, -90 and -65 degrees, where -90 is straight up.
            for (int blade = 0; blade < 3; blade++)
                s.Fill(Shape.Leaf(blade * 8 - 8, 0, s.Dice.Range(36, 70), 8, -115 + blade * 25),
                    s.Dice.Vary(Stem.Mix(s.Season.Grass[0], 0.35f), 0.25f));

            // Flowers of a kind grow in drifts.
            int kind = (int)Math.Clamp(2.5f + drift(x + y * 2) * 2.6f + s.Dice.Spread(1.1f), 0, 4.9f);
            // The kind, 0 to 4, selects both the flower's form and its colour, so a drift agrees
            // in both. The colour index wraps round when the season has fewer flowers.
            if (s.Dice.Chance(0.72f))
                Bloom(s, kind, s.Dice.Vary(s.Season.Flowers[kind % s.Season.Flowers.Length]));
        });
    }

    public static void Sunflower(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale, s.Dice.Spread(9));
        s.Line(0, 30, 0, -80, Stem, 5);
        foreach (float angle in (float[])[-25, -160, 15, 170])
            s.Fill(Shape.Leaf(0, s.Dice.Range(-42, 0), 48, 26, angle), s.Dice.Vary(Stem, 0.22f));
        Rays(s, -80, 38, 13, s.Dice.Vary(0xF29A1C), 0);
        // The turn of 14 is about half the step between 13 petals (27.7 degrees), so the front
        // ring fills the gaps of the longer one behind.
        Rays(s, -80, 34, 13, s.Dice.Vary(0xFFCE2A), 14);
        s.Disc(0, -80, 15, 0x5A3420);
        s.Disc(-1, -81, 9, 0x8A5426);
        s.Disc(0, -80, 4, 0x4A2A1C);
    }

    /// <summary>A hillside divided into ploughed and planted fields, with a hedge along its top.</summary>
    public static Contour Fields(this Scene s, Contour line, float scale, float bottom = Easel.Height)
    {
        using (s.Inside(line.Below(bottom)))
        {
            // The sideways run of the plot borders over the full height, to the left or the right.
            // With top 900 and bottom 1300 it is 440 either way.
            float top = line.Across().Min(at => at.Y), slant = s.Dice.Pick(-1.1f, 1.1f) * (bottom - top);
            int crop = s.Dice.Int(0, 5);
            // The range is widened by the slant on both sides, or leaning plots would leave a
            // lower corner bare.
            foreach (float x in s.Along(-MathF.Abs(slant) - 50, Easel.Width + MathF.Abs(slant), 480 * scale))
            {
                // A plot is 800 wide at a pitch of 480, so it runs under the next one and no
                // ground shows between them. The next plot's border line then marks the visible
                // edge.
                float far = x + 800 * scale, skew = slant * s.Dice.Range(0.8f, 1.2f);
                var plot = Shape.Polygon(x, top, far, top, far + slant * 1.2f + 200, bottom, x + skew, bottom);
                // The last argument is the lean per unit of height, which Plough multiplies by the
                // plot's own height. The crop index steps by one, so neighbours take successive
                // entries of the season's list.
                Plough(s, plot, line, s.Dice.Vary(s.Season.Crops[crop++ % s.Season.Crops.Length]), scale, skew / (bottom - top));
                s.Line(x, top, x + skew, bottom, s.Season.Leaves[0].Dark(0.3f), 11 * scale);
            }
        }
        // The hedge is drawn after the clip has ended, since its foliage rises above the line.
        foreach (float x in s.Along(0, Easel.Width, 22 * scale))
            s.Foliage(x, line(x), s.Dice.Range(9, 17) * scale, s.Dice.Vary(s.Season.Leaves[0].Dark(0.12f), 0.12f));
        return line;
    }

    /// <summary>Farmed hills, one behind the other, from the horizon forwards.</summary>
    public static void Patchwork(this Scene s, float horizon, int ranks)
    {
        for (int rank = 0; rank < ranks; rank++)
        {
            // Ranks start 0, 116 and 284 below the horizon, further apart as they come nearer.
            float level = horizon + rank * (90 + rank * 26), dip = 40 + rank * 22;
            // Haze falls from 0.3 to 0.2 and 0.1 over the first three ranks, and must be set
            // before the rank is painted.
            s.Haze = 0.3f - rank * 0.1f;
            var line = s.Ridge(level - dip, level - dip / 2, level + 10, level - dip / 3, level - dip);
            s.Fields(line, 0.45f + rank * 0.22f, Math.Min(Easel.Height, level + 420));
            s.Wood(line, 0, Easel.Width, 0.28f + rank * 0.12f, 0.15f, 520);
        }
        // Without this, whatever is drawn next would keep the haze of the last rank.
        s.Haze = 0;
    }

    /// <summary>Rows of flowering plants that run to a point on the horizon. Each colour takes two rows.</summary>
    public static void FlowerRows(this Scene s, float horizon, float vanishX, params Colour[] colours)
    {
        s.Box(0, horizon, Easel.Width, Easel.Height, 0x35603A);
        // The step grows from about 4 at the horizon to 26 at 400 below it. The loop runs 60 past
        // the picture because plants stand above their row's y.
        for (float y = horizon + 3; y < Easel.Height + 60; y += 4 + (y - horizon) * 0.055f)
        {
            // Size runs from 0.1 at the horizon to 1.1 at the bottom edge. The pitch follows it,
            // which draws the rows together towards vanishX; the horizon must lie above the bottom
            // edge.
            float size = 0.1f + (y - horizon) / (Easel.Height - horizon), pitch = 300 * size;
            // Starts with a row beyond the left edge: vanishX 1000 and pitch 150 give row -7 at x
            // = -50.
            for (int row = (int)(-vanishX / pitch) - 1; vanishX + (row - 1) * pitch < Easel.Width; row++)
            {
                // The 400 keeps the sum positive, so rows -2 and -1 share a colour just as 0 and 1
                // do. Plain division would round -1 to 0 and could give a negative index. At least
                // one colour is needed.
                Colour colour = colours[(row + 400) / 2 % colours.Length];
                float x = vanishX + row * pitch;
                s.Oval(x, y + 8 * size, pitch * 0.43f, 34 * size, Stem.Mix(colour, size < 0.3f ? 0.8f : 0.2f).Dark(0.1f));
                for (int plant = 0, plants = size < 0.3f ? 3 : 9; plant < plants; plant++)
                {
                    // The row is split into equal slots with one plant at a random place in each,
                    // so plants vary without bunching. The result runs from -1 to 1.
                    float across = (plant + s.Dice.Next()) / plants * 2 - 1;
                    // The square makes a mound: plants are raised by 26 in the middle and not at
                    // the edges, and tilt outwards by up to 16 degrees.
                    using var place = s.At(x + across * pitch * 0.37f, y - (26 - across * across * 26 + s.Dice.Spread(12)) * size,
                        size, across * 16);
                    Cup(s, s.Dice.Vary(colour, 0.16f).Tone(-across * 0.12f), size > 0.45f);
                }
            }
        }
    }

    /// <summary>Flooded and planted terraces that step down from a line.</summary>
    public static void Terraces(this Scene s, Contour line, float bottom, float step)
    {
        // The drop is advanced before the step grows: a step of 40 gives 0, 40, 83.6 and about
        // 131. The step must be positive, or the loop would not end.
        for (float drop = 0, top = line.Across().Min(at => at.Y); top + drop < bottom; drop += step, step *= 1.09f)
        {
            var bulge = s.Dice.Wave(620);
            // Loop variables are shared by all passes, so the lambdas below capture these copies
            // and keep their own terrace's values.
            float level = drop, rise = step;
            Contour edge = x => line(x) + level + bulge(x) * rise * 0.42f, bank = x => edge(x) - rise * 0.3f;
            // Goes along one line from left to right and back along the edge, two rises lower;
            // without the reversal the outline would cross itself. The next terrace paints over
            // the surplus.
            SKPath Strip(Contour from) =>
                Shape.Polygon([.. from.Across(), .. edge.Across().Reverse().Select(at => at + new Vector2(0, rise * 2))]);
            Colour crop = s.Dice.Chance(0.3f)
                ? s.Mood.FarWater.Mix(s.Mood.Sky[2], 0.2f)
                : s.Dice.Vary(s.Dice.Pick(s.Season.Grass), 0.14f);
            // The bank lies 0.3 of a rise above the edge. Filling from the bank first and from the
            // edge second leaves a dark strip between them, the terrace's wall.
            s.Fill(Strip(bank), s.Season.Grass[1].Dark(0.42f));
            s.Fill(Strip(edge), crop);
            s.Stroke(Shape.Polygon(bank.Across(), closed: false), s.Season.Grass[2].Light(0.35f), rise * 0.09f);
            foreach (float x in s.Along(0, Easel.Width, rise * 0.3f))
            {
                s.Dab(x, edge(x) + s.Dice.Range(0.2f, 0.55f) * rise, rise * 0.26f, rise * 0.07f, 90 + s.Dice.Spread(20), Stem);
                s.Dab(x, edge(x) - rise * 0.14f, rise * 0.25f, rise * 0.08f, 90, s.Season.Grass[1].Dark(0.15f));
            }
        }
    }

    public static void Pumpkin(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        Colour skin = s.Dice.Vary(s.Dice.Pick<Colour>(0xF28020, 0xF28020, 0xF6B030, 0xE05A24));
        s.Stroke("M0-44q-2-10 6-14", Stem.Dark(0.2f), 5);
        // Outer lobes come first and the middle one last, so they overlap towards the centre.
        // Inside its dark rim a lobe's tone depends on its distance from -4: about 0.03 in the
        // middle, -0.05 far left and -0.11 far right.
        foreach (float lobe in (float[])[-18, 18, -9, 9, 0])
        {
            s.Oval(lobe, -23, 14, 23, skin.Dark(0.25f));
            s.Oval(lobe, -23.5f, 12.5f, 22, skin.Tone(0.06f - MathF.Abs(lobe + 4) / 130));
        }
    }

    public static void HayBale(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        s.Footing(44);
        s.Box(-20, -52, 62, 52, 0xCE9532, 20);
        s.Disc(-12, -26, 26, 0xF4CE62);
        s.Stroke("M-12-26a4 4 0 0 1 8 0a9 9 0 0 1-18 0a14 14 0 0 1 28 0a19 19 0 0 1-38 0M16-50q16 24 0 48", 0xB67C28, 2.5f);
    }

    static void Plough(Scene s, SKPath plot, Contour line, Colour crop, float scale, float slant)
    {
        s.Fill(plot, crop.Light(0.12f), crop.Dark(0.1f));
        using var clip = s.Inside(plot);
        var box = plot.Bounds;
        bool downhill = s.Dice.Chance(0.5f), dotted = s.Dice.Chance(0.4f);
        float left = Math.Max(box.Left, -20), right = Math.Min(box.Right, Easel.Width + 20);
        // A plot outside the picture keeps its plain fill and skips the furrows; the clip is still
        // released on return.
        if (left >= right)
            return;
        var crest = Shape.Trace(16, t => new(float.Lerp(left, right, t), line(float.Lerp(left, right, t))));
        float run = slant * box.Height;
        // At mid-height the furrow has made 0.6 of its run instead of half, which bends it.
        SKPath Downhill(float x) => Shape.Curve(x, box.Top, x + run * 0.6f, box.MidY, x + run, box.Bottom);
        SKPath Level(float drop) => Shape.Polygon(crest.Select(at => at + new Vector2(0, drop)), closed: false);
        // Furrows either lean down the slope like the plot's border or repeat the hill's crest at
        // growing depths. Both may overrun the plot and are cut by the clip.
        var furrows = downhill
            ? s.Along(box.Left, box.Right, 44 * scale, 0).Select(Downhill)
            : s.Along(0, box.Height, 24 * scale, 0).Select(Level);
        foreach (var furrow in furrows)
        {
            s.Stroke(furrow, crop.Dark(0.2f).Alpha(0.8f), 6 * scale);
            using var measure = new SKPathMeasure(furrow);
            // Measuring along the path spaces the plants evenly on curves as well. For an undotted
            // field the end of -1 lies before the start, so no positions are expected.
            foreach (var at in s.Along(0, dotted ? measure.Length : -1, 26 * scale, 0.15f).Select(measure.GetPosition))
                s.Disc(at.X, at.Y - 3 * scale, 7 * scale, crop.Mix(Stem, 0.5f).Tone(s.Dice.Range(-0.25f, 0.1f)));
        }
    }

    static void Bloom(Scene s, int kind, Colour colour)
    {
        float top = -s.Dice.Range(48, 78);
        s.Line(0, 0, 0, top, Stem, 3);
        switch (kind)
        {
            case 1 or 2:
                Rays(s, top, 22, 11, colour, 0);
                s.Disc(0, top, 6.5f, 0xE8921E);
                break;
            // A spike of bells alternating left and right. The first sits 7.5 from the stem with
            // radius 7.5; the last, 61.6 higher, only 1.2 away with radius 3.3.
            case 3:
                for (int bell = 0; bell < 15; bell++)
                    s.Disc((bell % 2 - 0.5f) * (15 - bell * 0.9f), top + 20 - bell * 4.4f, 7.5f - bell * 0.3f,
                        colour.Tone(bell * 0.035f - bell % 2 * 0.2f));
                break;
            // Kinds 0 and 4 end up here.
            default:
                s.Floret(0, top, 20, colour);
                break;
        }
    }

    static void Rays(Scene s, float y, float length, int count, Colour colour, float turn)
    {
        for (int petal = 0; petal < count; petal++)
            s.Fill(Shape.Leaf(0, y, length, length * 0.32f, turn + petal * 360f / count), colour.Dark(petal % 2 * 0.07f));
    }

    /// <summary>
    /// Distant cups are a plain oval; near ones add a leaf, drawn first so that it stays behind,
    /// and a lighter petal shape over a darker ground.
    /// </summary>
    static void Cup(Scene s, Colour colour, bool near)
    {
        if (near)
            s.Dab(4, 28, 46, 9, 100, Stem.Light(0.2f));
        s.Oval(0, 0, 15, 18, colour.Dark(near ? 0.14f : 0));
        if (near)
            s.Fill("M0 18C-18 14-17-8-12-22L-3-11L2-23Q14 0 0 18", colour.Light(0.12f));
    }
}
