/*
 * Paints animals and a lily pad onto a Scene through extension methods that do not call one
 * another. Each method opens a placement with s.At, draws in local units where up is negative y,
 * and holds the placement until it returns. Shapes go down from back to front, so the order of
 * calls decides what hides what. Several methods draw from s.Dice, so adding or reordering those
 * draws changes the picture.
 */
using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures.Scenery;

/// <summary>Creatures of the sea, the pond and the desert.</summary>
static class Wildlife
{
    public static void Dolphin(this Scene s, float x, float y, float scale, float degrees = 0)
    {
        using var place = s.At(x, y, scale, degrees);
        var body = Shape.Svg("M-84 34Q-60-22-12-32Q-14-46-26-54Q0-52 14-34Q56-32 70-6L88 4Q84 10 62 6Q40 6 26 2"
            + "Q20 20 4 24L8 0Q-40-4-74 38L-66 58L-82 46L-104 48Z");
        s.Fill(body, 0x9CB4D8, 0xE4ECF6);
        s.Fill("M84 6Q40-10 8-6Q-34-10-62 24Q-30-2 8 1Q44 8 84 6", Scene.Cream);
        s.Disc(56, -9, 2.6f, Scene.Soot);
    }

    public static void Whale(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        var body = Shape.Svg("M200 20C210-70 140-110 60-104C-40-98-80-20-140-30Q-170-40-172-78"
            + "Q-130-90-122-130Q-166-126-184-100Q-206-124-246-120Q-236-86-198-76Q-200 20-120 50H180Z");
        // The outline goes down before the fill, which covers its inner half and leaves a rim
        // about 2 units wide.
        s.Stroke(body, 0xE4F2FA, 4);
        s.Fill(body, 0x7CA0DC, 0x4460AC);
        s.Brush(body, 0x6488CC, 20, -10);
        // The belly runs past the body's edge and needs this clip to trim it. The clip must end
        // before the spout, which rises above the body and would be cut away.
        using (s.Inside(body))
        {
            s.Fill("M210-34Q130-6 80-22Q20-10-20 50H210Z", 0xE4EEF4);
            s.Stroke("M200-18Q110 10 60-4M196-2Q110 26 40 10M190 14Q110 40 20 26", 0x8CA8CC, 2.5f);
        }
        s.Disc(92, -44, 6.5f, Scene.Cream);
        s.Disc(93, -44, 4.2f, Scene.Soot);
        for (int drop = 0; drop < 130; drop++)
        {
            // Drift grows with t squared, so the spout is narrow below and fans out above: with
            // way at 1 a drop is 20 units aside at t = 0.5 and 80 at t = 1. A larger way also
            // costs height: at t = 1 a middle drop is at y = -224, an outer one at -184.
            float t = s.Dice.Next(), way = s.Dice.Spread(1);
            s.Disc(96 + way * t * t * 80, -104 - t * 210 + t * t * (90 + MathF.Abs(way) * 40), 1.5f + t * 4,
                Colour.White.Alpha(0.85f));
        }
    }

    public static void Puffin(this Scene s, float x, float y, float scale, bool mirror = false)
    {
        using var place = s.At(x, y, scale, mirror: mirror);
        s.Stroke("M-4-14V0h10M8-14V-1h10", 0xF0702A, 4);
        s.Fill("M-32-14Q-22-44-12-62Q-16-92 8-92Q26-90 24-68L20-60Q34-24 10-12Q-10-8-32-14", Scene.Soot);
        s.Fill(Shape.Svg("M18-58Q32-24 10-12Q-2-10-10-13Q10-30 4-56Z"), Colour.White, 0xD4DCEC);
        s.Oval(10, -75, 12, 11, Colour.White);
        s.Fill("M21-86Q38-82 42-70Q32-63 20-65Z", 0xF0602A);
        s.Line(22, -84, 21, -66, Scene.Gold, 3);
        s.Disc(12, -77, 2.2f, Scene.Soot);
    }

    public static void Koi(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale, s.Dice.Spread(28), s.Dice.Chance(0.5f));
        s.Fill("M-44 4Q-66-16-80-10Q-68 4-78 22Q-58 20-44 4M20-10L2-30L0-10M20 10L4 30L0 10", Scene.Cream.Alpha(0.75f));
        var body = Shape.Svg("M52 0Q44-16 14-16Q-20-14-50 5Q-16 8 12 15Q44 16 52 0");
        s.Fill(body, s.Dice.Pick(Scene.Cream, Scene.Gold));
        // This clip lasts to the end of the method and keeps the blobs within the body's outline.
        using var clip = s.Inside(body);
        foreach (float patch in s.Along(-30, 40, 27))
            s.Fill(Shape.Blob(s.Dice, patch, s.Dice.Spread(8), 12, 10), 0xEE5424);
        s.Stroke("M42-7v.5M42 7v.5", Scene.Soot, 3);
    }

    public static void LilyPad(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale, mirror: s.Dice.Chance(0.5f));
        Colour green = s.Dice.Vary(0x4FA45A, 0.18f);
        s.Oval(3, 5, 54, 19, Scene.Soot.Alpha(0.25f));
        // The arc takes the long way round from (44, 11) to (53, 2), so the two lines to the
        // centre leave a narrow notch open.
        s.Fill("M0 0L44 11A54 19 0 1 1 53 2Z", green);
        s.Stroke("M0 0L-46-4M0 0L-24 14M0 0L-16-16M0 0L28-13M0 0L14 16", green.Light(0.35f), 1.5f);
        if (s.Dice.Chance(0.6f))
            return;
        // Petals run from the outermost pair inwards, so that the middle one at -90 lies on top.
        // It is also the palest: it is lightened by 0.65, the pair at -172 and -8 by only about
        // 0.02.
        foreach (float angle in (float[])[-172, -8, -146, -34, -118, -62, -90])
            s.Fill(Shape.Leaf(0, 0, 38, 17, angle), ((Colour)0xF27CA8).Light(0.65f - MathF.Abs(angle + 90) / 130));
        s.Oval(0, -6, 7, 4, Scene.Gold);
    }

    public static void Crane(this Scene s, float x, float y, float scale, bool mirror = false)
    {
        using var place = s.At(x, y, scale, mirror: mirror);
        s.Shimmer(50, 24, Colour.White);
        s.Stroke("M0 0V-64M-6-64L-22-40L-2-34", Scene.Soot, 2.5f);
        s.Fill("M-26-92Q-54-76-54-54Q-34-62-14-66Z", Scene.Soot);
        s.Fill(Shape.Svg("M-38-74Q-14-108 20-98Q34-84 12-66Q-10-58-38-74"), Colour.White, 0xD4DCEC);
        s.Stroke("M18-94C38-108 10-126 22-146", Scene.Soot, 6.5f);
        s.Oval(25, -148, 8, 5.5f, Colour.White);
        s.Oval(25, -152, 5, 2.5f, Scene.Red);
        s.Polygon(Scene.Gold, 31, -151, 54, -144, 31, -145);
    }

    public static void Camel(this Scene s, float x, float y, float scale, bool ridden = true)
    {
        using var place = s.At(x, y, scale);
        Colour coat = s.Dice.Vary(0xA86A38), rug = s.AnyBright();
        s.Footing(66);
        s.Stroke("M-36-66L-48-34L-46 0h6M-26-66L-22-34L-28 0h6M18-66L14-34L10 0h6M26-66L38-36L40 0h6M-46-88q-10 12-8 32",
            coat.Dark(0.2f), 6);
        // The rider comes before the body and the rug, which then cover whatever part of the
        // figure reaches behind them.
        if (ridden)
            s.Person(-6, -84, 0.85f);
        var body = Shape.Svg("M-48-80Q-44-100-28-106Q-8-134 14-106Q28-96 42-92Q56-94 56-122Q58-138 72-134"
            + "L92-126Q94-116 74-116Q74-72 40-66Q0-52-34-60Q-48-64-48-80");
        s.Fill(body, coat.Light(0.15f), coat.Dark(0.08f));
        s.Fill("M-30-106Q-8-136 16-106V-72H-30Z", rug);
        s.Stroke("M-29-98H15M-29-84l6-6l5 6l6-6l5 6l6-6l5 6l6-6l5 6M-28-72v7M-17-72v7M-7-72v7M4-72v7M14-72v7", Scene.Gold, 2.5f);
        s.Stroke("M82-128l-2 11Q50-96 12-114", Scene.Red, 1.5f);
        s.Disc(72, -128, 1.8f, Scene.Soot);
    }
}
