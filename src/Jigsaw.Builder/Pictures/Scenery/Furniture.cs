/*
 * Draws the props of streets, quays and gardens as extension methods that paint straight onto a
 * Scene. Props that stand at a point open a local frame with s.At, in which zero is that point, y
 * runs downwards and heights are therefore negative; the using declaration closes the frame on
 * return. Frames nest, so Garland can hang flags and lanterns in frames of their own along its
 * cord. Later shapes cover earlier ones, which makes the order of calls part of the drawing.
 * Random choices come from s.Dice, while s.Mood and s.Snowy select the night and winter variants.
 */
using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures.Scenery;

/// <summary>The small things of streets, quays and gardens.</summary>
static class Furniture
{
    public static void Pennant(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        s.Line(0, 0, 0, -30, Scene.Soot, 2);
        s.Fill("M0-31Q14-35 22-27Q30-22 42-25Q28-13 18-17Q8-20 0-15Z", s.AnyBright());
    }

    public static void StreetLamp(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        s.Fill("M-9 0L-4-22L-2-120H2L4-22L9 0ZM-16-148L0-163L16-148ZM-9-122h18v5h-18Z", Scene.Soot);
        // One outline serves both the pane and its border, so a change of shape keeps them
        // together.
        var glass = Shape.Polygon(-8, -122, -13, -148, 13, -148, 8, -122);
        s.Easel.Fill(glass, s.Mood.LampsLit ? Scene.Lamplight : Scene.Cream);
        s.Stroke(glass, Scene.Soot, 2);
        if (s.Mood.LampsLit)
            s.Easel.Glow(0, -135, 64, Scene.Lamplight, 0.75f);
    }

    /// <summary>A sagging string, hung with flags by day and with lanterns after dark.</summary>
    public static void Garland(this Scene s, float x0, float y0, float x1, float y1, float scale = 1, bool lanterns = false)
    {
        // The number of gaps between hangings, not of hangings. A cord 1040 wide at scale 1 gives
        // 20 gaps and 19 flags, or 11 gaps and 10 lanterns. Below two gaps nothing is hung.
        int count = (int)((x1 - x0) / (lanterns ? 92 : 52) / scale);
        // The term t * (1 - t) is zero at both ends and 0.25 in the middle, so the cord sags by 9%
        // of its width: 90 for a width of 1000.
        var cord = Shape.Trace(count, t => new(float.Lerp(x0, x1, t), float.Lerp(y0, y1, t) + t * (1 - t) * (x1 - x0) * 0.36f));
        s.Stroke(Shape.Smooth(cord, closed: false), Scene.Soot, 2.5f * scale);
        // The two end points are left out because the slope at a point is taken from its
        // neighbours on both sides; the last pass reads cord[count].
        for (int i = 1; i < count; i++)
        {
            Colour colour = Scene.Brights[i % Scene.Brights.Length];
            var along = cord[i + 1] - cord[i - 1];
            // Flags tilt with the cord, but anything lit keeps angle 0 and hangs plumb.
            bool lit = lanterns || s.Mood.LampsLit;
            using var place = s.At(cord[i].X, cord[i].Y, scale, lit ? 0 : float.RadiansToDegrees(MathF.Atan2(along.Y, along.X)));
            // The offsets 34 and 17 go with scales 1 and 0.5: a lantern reaches 32 above its
            // centre, so either size starts just under the cord.
            if (lit)
                s.Lantern(0, lanterns ? 34 : 17, lanterns ? 1 : 0.5f, colour);
            else
                s.Polygon(colour, -20, 0, 20, 0, 0, 48);
        }
    }

    public static void Lantern(this Scene s, float x, float y, float scale, Colour paper)
    {
        using var place = s.At(x, y, scale);
        if (s.Mood.LampsLit)
            s.Easel.Glow(0, 0, 70, Scene.Lamplight, 0.55f);
        // This box is taller than the paper oval drawn over it (-32 to 30 against -27 to 27), so
        // only its ends show, as caps.
        s.Box(-11, -32, 22, 62, Scene.Soot, 3);
        s.Easel.Oval(0, 0, 31, 27, Ink.Radial(paper.Mix(0xFFF0A0, 0.8f), paper.Mix(Scene.Lamplight, 0.3f), paper));
        s.Stroke("M-6-26Q-32 0-6 26M6-26Q32 0 6 26M0-26V26", paper.Dark(0.2f).Alpha(0.6f), 1.5f);
        s.Line(0, 32, 0, 48, Scene.Gold, 4);
    }

    public static void Fence(this Scene s, Contour line, float from, float to, float scale, Colour wood)
    {
        // The list is built once because it is walked three times, for two rails and the posts. A
        // deferred query would run s.Along again on each walk, and rails and posts need the same
        // points.
        var posts = s.Along(from, to, 80 * scale, 0.1f).Select(x => new Vector2(x, line(x))).ToList();
        foreach (float rail in (float[])[22, 46])
            s.Stroke(Shape.Polygon(posts.Select(post => post - new Vector2(0, rail * scale)), closed: false), wood.Dark(0.12f),
                8 * scale);
        foreach (var post in posts)
        {
            // Only the posts lean; the rails were drawn straight from point to point beforehand,
            // so the posts cover them. A post reaches 4 below the line, which beds it in the
            // ground.
            using var place = s.At(post.X, post.Y, scale, s.Dice.Spread(4));
            s.Box(-6, -62, 12, 66, wood, 3);
            s.Box(2, -61, 4, 64, wood.Dark(0.3f));
            if (s.Snowy)
                s.Oval(0, -63, 9, 6, Scene.Snow);
        }
    }

    /// <summary>A stone quay with mooring posts, from a pavement down to the water.</summary>
    public static void Quay(this Scene s, float left, float right, float top, float height)
    {
        s.Stonework(Shape.Box(left, top, right - left, height), 0xA8927E, 40);
        s.Box(left, top - 6, right - left, 16, s.Snowy ? Scene.Snow : 0xE6D6BC, 3);
        s.Box(left, top + height - 12, right - left, 12, ((Colour)0x24483E).Alpha(0.55f));
        // The posts start 4 below the quay's top and are as long as the quay is high, so they end
        // 4 below its foot, in the water.
        foreach (float x in s.Along(left + 60, right, 190))
            s.Box(x, top + 4, 13, height, Scene.Timber, 4);
    }

    /// <summary>A wooden deck on crossed piles.</summary>
    public static void Pier(this Scene s, float left, float right, float deck, float foot)
    {
        const float Span = 110;
        // Positions stop one span short of the right end so that a whole bay fits. The corners are
        // listed out of order on purpose: the outline crosses itself and so draws both diagonals
        // of the bay.
        foreach (float x in s.Along(left, right - Span, Span, 0))
        {
            s.Stroke(Shape.Polygon(x, deck, x + Span, foot - 20, x + Span, deck, x, foot - 20), Scene.Timber, 6);
            s.Box(x + Span - 9, deck, 18, foot - deck, Scene.Timber.Dark(0.2f));
        }
        // The deck comes after the piles and hides their tops.
        s.Box(left, deck, right - left, 22, s.Snowy ? Scene.Snow : 0xC99A62);
        s.Railing(left, right, deck, 40, Scene.Cream);
    }

    public static void Stall(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        s.Footing(90);
        s.Box(-66, -120, 132, 80, Scene.Timber.Dark(0.3f));
        // The glow belongs between the dark back wall and the shelves; drawn later it would wash
        // over the jars and the seller.
        if (s.Mood.LampsLit)
            s.Easel.Glow(0, -84, 110, Scene.Lamplight, 0.95f);
        foreach (float shelf in (float[])[-92, -70])
        {
            s.Box(-66, shelf, 132, 3, 0xB98450);
            // The negative height makes a jar grow upwards from its shelf.
            foreach (float jar in s.Along(-62, 54, 13, 0.15f))
                s.Box(jar, shelf, 9, -s.Dice.Range(8, 14), s.AnyBright().Light(0.2f), 3);
        }
        s.Person(s.Dice.Spread(30), -14, 1);
        s.Stroke("M-68 0V-124M68 0V-124", Scene.Timber, 6);
        for (int crate = 0; crate < 4; crate++)
        {
            Colour wares = s.AnyBright().Light(0.1f);
            // Four crates at a pitch of 33 fill the counter from -66 to 65. The wares are strewn
            // first, so that the crate front drawn next hides their lower edge and they seem to
            // lie inside.
            s.Strew(crate * 33 - 60, -54, crate * 33 - 38, -42, 8, (across, up) =>
                s.Disc(across, up, 5.5f, s.Dice.Vary(wares, 0.2f)));
            s.Box(crate * 33 - 66, -42, 32, 42, s.Dice.Vary(0xB98450, 0.12f), 2);
        }
        s.Stroke("M-66-28H66M-66-14H66", Scene.Timber, 1.5f);
        // The awning spans -146 to -118 and so must follow the posts, whose tops at -124 it
        // covers.
        s.Awning(-80, 80, -146, 28);
    }

    public static void Parasol(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        s.Footing(66);
        s.Stroke("M0 0V-120M-24-36H24M-48 0V-50M-48-22h18V0M48 0V-50M48-22h-18V0", Scene.Timber, 4);
        Colour colour = s.AnyBright();
        s.Fill("M-27-42H27L30-22H-30Z", Scene.Cream);
        s.Stroke("M-28-35H28M-29-27H29M-18-41V-23M-6-41V-23M6-41V-23M18-41V-23", colour.Alpha(0.45f), 3.5f);
        s.Fill("M-22-50h9l-2 8h-5ZM10-42v-12l2-3v-6h3v6l2 3v12Z", 0x2A8C74);
        // The whole canopy is filled in the bright colour, and the cream panels then go over it,
        // sharing its scalloped lower edge.
        s.Fill("M-72-98Q-50-138 0-140Q50-138 72-98Q58-106 43-96Q28-106 14-95Q0-105-14-95Q-28-106-43-96Q-58-106-72-98", colour);
        s.Fill("M0-140Q-34-128-43-96Q-28-106-14-95Q-12-122 0-140Q12-122 14-95Q28-106 43-96Q34-128 0-140", Scene.Cream);
    }

    public static void FlowerPot(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        s.Footing(34);
        s.Bush(0, -44, 0.8f, s.AnyFlower());
        var pot = Shape.Svg("M-28-46H28V-37H24Q26-12 15 0H-15Q-26-12-24-37H-28Z");
        // The terracotta is listed twice so that it takes two of the three places in the draw.
        s.Fill(pot, s.Dice.Pick<Colour>(0xD0703E, 0xD0703E, 0x2A74C0));
        s.Stroke("M-21-22l7-7l7 7l7-7l7 7l7-7l7 7", Scene.Cream, 2);
        s.Round(pot);
    }

    /// <summary>A tiled terrace with a balustrade, across the bottom of the picture.</summary>
    public static void Terrace(this Scene s, float top, Colour tiles)
    {
        foreach (float x in s.Along(10, Easel.Width + 30, 62, 0))
        {
            using var place = s.At(x, top);
            var baluster = Shape.Svg("M-14 0V-10H-8C-28-44-6-62-7-92H-13V-104H13V-92H7C6-62 28-44 8-10H14V0Z");
            s.Fill(baluster, Scene.Cream);
            s.Round(baluster);
        }
        // The rail reaches down to top - 100 and the floor starts at top - 2, so they overlap both
        // ends of the balusters, which run from top - 104 to top. Both must be drawn after them.
        s.Stonework(Shape.Box(0, top - 126, Easel.Width, 26), 0xF4E6CC, 54);
        s.Stonework(Shape.Box(0, top - 2, Easel.Width, Easel.Height - top + 2), tiles, 56, growth: 9);
    }

    /// <summary>A snowman and firs along the bottom edge, and falling snow over everything.</summary>
    public static void WinterForeground(this Scene s)
    {
        // These are positions in the whole picture, not in a local frame, so they depend on the
        // easel's size. The snowfall covers only what is already painted, so call this last.
        s.Pine(60, 1560, 2.7f);
        s.Snowman(330, 1490, 1.9f);
        s.Pine(1980, 1580, 2.4f);
        s.Deer(1730, 1500, 1.6f, mirror: true);
        s.Snowfall();
    }

    public static void Snowman(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        s.Footing(44);
        // The arms come before the body, which hides their inner ends.
        s.Stroke("M-20-66L-54-88l-10 2m10-2l-2-11M20-66L54-84l10 3m-10-3l3-11", Scene.Timber, 3);
        // Height of the centre and radius, from the bottom ball up. The balls overlap: the first
        // reaches about 61 high while the second starts near 44.
        foreach (var (height, radius) in new[] { (28, 35), (68, 26), (102, 19) })
            s.Fill(Shape.Oval(0, -height, radius, radius * 0.94f), Colour.White, 0xB4C8EC);
        s.Stroke("M-17-87Q0-79 17-87M11-84l6 26", Scene.Red, 8);
        s.Fill("M-22-114h44v-5h-9v-22h-26v22h-9Z", Scene.Soot);
        s.Polygon(0xF07C22, 0, -103, 20, -98, 0, -96);
        foreach (var coal in Shape.Points(-7, -107, 6, -107, 0, -70, 0, -58, 0, -38))
            s.Disc(coal.X, coal.Y, 2.5f, Scene.Soot);
    }
}
