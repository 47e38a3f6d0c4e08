/*
 * Paints trees, shrubs and a framing branch from simple shapes laid over one another. Most plants
 * stand in a local space set by s.At, with the foot of the trunk at the origin and heights
 * negative. Tree and Bush build their leaves from Foliage, and Wood spreads Tree and Pine along a
 * contour. Twigs and the Grow function in Bough call themselves with one fork fewer until none are
 * left.
 */
using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures.Scenery;

/// <summary>Trees and shrubs. At scale 1 a tree is about 200 high.</summary>
static class Trees
{
    public static void Tree(this Scene s, float x, float y, float scale, Colour? leaves = null)
    {
        using var place = s.At(x, y, scale);
        s.Footing(62);
        s.Fill("M-13 2Q-5-20-7-60L-42-112L-37-115L-2-76L2-140L7-140L8-80L40-116L44-112L9-58Q7-20 15 2Z", Scene.Timber);
        if (s.Snowy)
        {
            // A bare tree replaces the crown in snow, so the leaves argument has no effect there.
            // Four levels of three forks end in 81 tips.
            Twigs(s, new(0, -50), -90, 46, 4);
            return;
        }
        Colour colour = leaves ?? s.AnyLeaf();

        // A tree seen from close by breaks up into more and smaller clumps.
        bool close = scale > 1.6f;
        // A close tree takes scattered spots within 78 of the crown's middle and shrinks each
        // clump to 0.55; otherwise six fixed clumps do.
        Vector2[] clumps = close
            ? [.. s.Dice.Scatter(-72, -190, 76, -84, 25).Where(at => Vector2.Distance(at, new(0, -116)) < 78)]
            : Shape.Points(0, -162, 40, -132, -40, -134, 48, -100, -48, -102, 0, -116);
        foreach (var at in clumps)
        {
            // Lighter to the upper left: before the spread, the clump at (-40, -134) gets about
            // +0.10 and the one at (48, -100) about -0.17.
            Colour shade = colour.Tone(-at.X / 420 - (at.Y + 130) / 500 + s.Dice.Spread(0.06f));
            s.Foliage(at.X + s.Dice.Spread(5), at.Y + s.Dice.Spread(5), s.Dice.Range(33, 42) * (close ? 0.55f : 1), shade, scale);
        }
    }

    /// <summary>A round mass of leaves, lit from the upper left. The larger it is shown, the more and finer its leaves.</summary>
    public static void Foliage(this Scene s, float x, float y, float radius, Colour colour, float shownAt = 1)
    {
        // The smaller disc on top is shifted to the upper left, which leaves a dark crescent at
        // the lower right.
        s.Disc(x, y, radius, colour.Dark(0.26f));
        s.Disc(x - radius * 0.12f, y - radius * 0.16f, radius * 0.82f, colour);
        // The radius is in local units, so shownAt carries the scale. A radius of 40 gets 24
        // leaves at scale 1 and 54 at scale 2, and their size drops from about 15 to 11 to match.
        int leaves = (int)Math.Clamp(radius * shownAt * 0.75f - 6, 3, 130);
        float size = radius * 2.1f / MathF.Sqrt(leaves + 8);
        for (int i = 0; i < leaves; i++)
        {
            // The square root spreads the leaves evenly over the disc; a plain roll would crowd
            // them in the middle.
            var at = Shape.Polar(s.Dice.Range(0, 360), MathF.Sqrt(s.Dice.Next()));
            Colour leaf = colour.Tone(0.08f - at.Y * 0.26f - at.X * 0.1f + s.Dice.Spread(0.13f));
            s.Dab(x + at.X * radius, y + at.Y * radius, size * 1.25f, size * 0.66f, s.Dice.Range(-70, 70), leaf);
        }
    }

    public static void Bush(this Scene s, float x, float y, float scale, Colour? blossom = null)
    {
        using var place = s.At(x, y, scale);
        Colour colour = s.AnyLeaf();
        foreach (var (clumpX, radius) in new[] { (0, 34), (-34, 24), (34, 25) })
            s.Foliage(clumpX, -radius * 0.7f, radius, colour, scale);
        if (blossom is { } petals)
            s.Strew(-44, -42, 46, -4, 17, (bloomX, bloomY) =>
                s.Floret(bloomX, bloomY + MathF.Abs(bloomX) * 0.2f, 6, s.Dice.Vary(petals, 0.15f)));
    }

    public static void Pine(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        Colour needles = s.Dice.Vary(s.Dice.Pick<Colour>(0x1F6B55, 0x2C7D4E, 0x1B5C5C), 0.1f);
        s.Footing(44);
        s.Box(-6, -30, 12, 32, Scene.Timber);
        int tiers = scale < 0.6f ? 4 : scale < 1.8f ? 6 : 9;
        for (int tier = 0; tier < tiers; tier++)
        {
            // The cast keeps the division from rounding down to 0. Of four tiers, the first has
            // its hem at -20 and its top at -82.5, above the next hem at -66, so the tiers overlap
            // without gaps.
            float up = tier / (float)tiers, hem = -20 - up * 185, reach = 58 * (1 - up * 0.88f), top = hem - 30 - 130f / tiers;
            s.Polygon(needles.Dark(0.25f), 0, top, reach, hem, reach * 0.55f, hem - 5, reach * 0.35f, hem + 6, 0, hem, -reach, hem);
            s.Polygon(needles.Light(up * 0.15f), 0, top, reach * 0.2f, hem - 6, -reach * 0.2f, hem + 7, -reach * 0.45f, hem - 3,
                -reach, hem + 2);
            // Small pines stop at the two plain shapes, except in snow, where the white dabs are
            // still needed.
            if (scale < 0.6f && !s.Snowy)
                continue;
            foreach (float side in (float[])[-0.6f, -0.2f, 0.5f])
            {
                Colour tip = s.Snowy ? Scene.Snow.Mix(0x9DB8E6, Math.Max(0, side)) : needles.Light(0.2f - side * 0.25f);
                s.Dab(reach * side, hem - 11, 14 + reach * 0.4f, s.Snowy ? 13 : 5, 90 - side * 85, tip);
            }
        }
    }

    public static void Cypress(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        Colour green = s.Dice.Vary(0x25694A);
        s.Footing(28);
        s.Fill("M0-215C14-170 30-70 20-22Q12 2 0 2Q-12 2-20-22C-30-70-14-170 0-215", green.Dark(0.15f));
        foreach (float height in s.Along(22, 190, 6))
        {
            float side = s.Dice.Spread(1);
            // The reach shrinks from about 18 near the ground to 5 near the top, to stay within
            // the pointed outline.
            s.Dab(side * (20 - height * 0.08f), -height, 30, 8, 90 + side * 8, green.Tone(0.08f - side * 0.25f));
        }
    }

    public static void Palm(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale, mirror: s.Dice.Chance(0.5f));
        float lean = s.Dice.Range(10, 50);
        s.Footing(36);
        // The trunk leaves the ground upright and bends as t², ending at (lean, -180), where the
        // fronds and nuts are attached.
        foreach (var (ring, at) in Shape.Trace(22, t => new(lean * t * t, -t * 180)).Index())
            s.Box(at.X - 7 + ring * 0.11f, at.Y - 9, 14 - ring * 0.22f, 11, ring % 2 == 0 ? 0x9A6A42 : 0x7C5234, 3);
        foreach (float angle in s.Along(-205, 30, 32, 0.2f))
        {
            Colour green = s.Dice.Vary(s.Dice.Pick<Colour>(0x2A8452, 0x5CAC44), 0.2f);
            // The t² term pulls the tip down by 40, which makes the frond droop.
            var rib = Shape.Trace(14, t => new Vector2(lean, -186 + t * t * 40) + Shape.Polar(angle, t * 80));
            s.Stroke(Shape.Polygon(rib, closed: false), green.Light(0.2f), 2);
            // Each leaflet takes its heading from the rib point before it, so the loop cannot
            // start at 0; from 2 it also leaves a short bare stalk.
            for (int i = 2; i < rib.Length; i++)
            {
                float heading = float.RadiansToDegrees(MathF.Atan2(rib[i].Y - rib[i - 1].Y, rib[i].X - rib[i - 1].X));
                s.Fill(Shape.Leaf(rib[i].X, rib[i].Y, 24 - i, 4, heading + 48), green.Dark(0.15f));
                s.Fill(Shape.Leaf(rib[i].X, rib[i].Y, 24 - i, 4, heading - 48), green.Light(0.1f));
            }
        }
        for (int nut = -1; nut <= 1; nut++)
            s.Disc(lean + nut * 7, -178 - nut * nut * 3, 5, 0xC9772E);
    }

    /// <summary>Trees along a line, a given share of them conifers.</summary>
    public static void Wood(this Scene s, Contour line, float from, float to, float scale, float pines = 0.5f, float spacing = 70)
    {
        var stands = s.Along(from, to, spacing * scale, 0.6f).Select(x => new Vector2(x, s.Dice.Range(8, 50) * scale));
        // Sorted by distance below the line, so that nearer trees are painted over those behind.
        foreach (var at in stands.OrderBy(at => at.Y))
        {
            float size = scale * s.Dice.Range(0.75f, 1.2f);
            if (s.Dice.Chance(pines))
                s.Pine(at.X, line(at.X) + at.Y, size);
            else
                s.Tree(at.X, line(at.X) + at.Y, size * 0.85f);
        }
    }

    /// <summary>A branch that reaches in from the left edge, or from the right, and frames the view.</summary>
    public static void Bough(this Scene s, float y, float length, Colour leaves, Colour? blossom = null, bool fromRight = false)
    {
        // From the right the space is mirrored, so the branch can be grown as if it always came
        // from the left.
        using var place = s.At(fromRight ? Easel.Width + 20 : -20, y, mirror: fromRight);
        // Filled by Grow and painted only afterwards; leaves drawn during the growth would be
        // covered by later limbs.
        List<Vector2> buds = [];
        Grow(default, 8, length, 34, 2);
        foreach (var bud in buds)
        {
            for (int i = 0; i < 3; i++)
                s.Fill(Shape.Leaf(bud.X, bud.Y, s.Dice.Range(40, 68), 24, s.Dice.Range(-60, 200)), s.Dice.Vary(leaves, 0.22f));
        }
        if (blossom is { } petals)
            buds.ForEach(bud =>
                s.Floret(bud.X + s.Dice.Spread(22), bud.Y + s.Dice.Spread(22), s.Dice.Range(15, 25), s.Dice.Vary(petals, 0.14f)));

        void Grow(Vector2 root, float heading, float reach, float girth, int forks)
        {
            var bend = s.Dice.Wave(0.8f);
            // The bend is multiplied by t, so each limb starts exactly on its parent.
            var limb = Shape.Trace(12, t => root + Shape.Polar(heading, reach * t) + new Vector2(0, bend(t) * reach * 0.07f * t));
            s.Fill(Shape.Ribbon(limb, t => girth * (1 - t * 0.85f)), Scene.Timber.Dark(0.25f));
            buds.AddRange(forks == 0 ? [limb[6], limb[12]] : [limb[8], limb[10], limb[12]]);
            // A limb with two forks left bears five side limbs and one with a single fork left
            // bears three, 21 limbs in all. The division by 4 - forks counts them, so that they
            // leave on alternate sides. Those nearer the tip are shorter.
            for (int i = 2; forks > 0 && i < 11; i += forks == 2 ? 2 : 3)
                Grow(limb[i], heading + (i / (4 - forks) % 2 == 0 ? -1 : 1) * s.Dice.Range(25, 50), reach * (0.46f - i * 0.015f),
                    girth * 0.42f, forks - 1);
        }
    }

    /// <summary>
    /// Draws one twig, then up to three from its tip, about 36 degrees apart and 0.72 as long. Only
    /// the last ones carry a leaf.
    /// </summary>
    static void Twigs(Scene s, Vector2 root, float heading, float length, int forks)
    {
        var tip = root + Shape.Polar(heading, length);
        s.Line(root.X, root.Y, tip.X, tip.Y, Scene.Timber, 1 + forks * 1.3f);
        if (forks == 0)
            s.Disc(tip.X, tip.Y, s.Dice.Range(3, 6), s.AnyLeaf());
        for (int fork = -1; fork <= 1 && forks > 0; fork++)
            Twigs(s, tip, heading + fork * 36 + s.Dice.Spread(12), length * 0.72f, forks - 1);
    }
}
