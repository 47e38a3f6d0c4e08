/*
 * Draws people and animals in a local frame with the feet, or a swimmer's waterline, near y 0 and
 * negative y above. Methods open that frame with At and paint from back to front; Strollers and
 * Gulls only scatter calls to Person and Gull. Coats, poses and mirroring are mostly drawn from
 * the scene's shared dice, so adding, removing or reordering a draw changes what is picked for
 * whatever is painted afterwards.
 */
using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures.Scenery;

/// <summary>People, and the animals that live near them. At scale 1 a person is about 85 high.</summary>
static class Folk
{
    public static void Person(this Scene s, float x, float y, float scale, bool skating = false)
    {
        using var place = s.At(x, y, scale, skating ? s.Dice.Spread(14) : 0, s.Dice.Chance(0.5f));
        // The hat colour is drawn for everyone, though only the winter branch uses it, so the
        // number of draws here does not depend on the weather.
        Colour coat = s.AnyBright(), skin = s.Dice.Pick<Colour>(0xF6C9A0, 0xE0A478, 0xA86C48), hat = s.AnyBright();
        s.Footing(17);
        s.Stroke(skating ? "M2-32L5-16L2-2h8M-3-32L-14-20L-30-20v7" : "M3-32L7-2h4M-3-32L-7-2h4", 0x353A60, 6);
        s.Fill(s.Dice.Chance(0.5f) ? "M-7-64H7L17-20Q0-15-17-20Z" : "M-9-64H9L11-30H-11Z", coat);
        s.Stroke(skating ? "M7-60L26-52M-7-60L-25-64" : "M8-60L14-46L20-42M-8-60L-13-38", coat.Dark(0.2f), 5.5f);
        // The hair is a larger disc set slightly back and up from the face, so that a rim of it
        // remains visible once the face is painted over it.
        s.Disc(-1, -74, 9.5f, s.Dice.Pick(Scene.Timber, Scene.Soot, Scene.Gold));
        s.Disc(1.5f, -72, 7.5f, skin);
        // MapRadius gives the size of one local unit on the canvas with all enclosing frames
        // included. Faces and buttons are therefore left out for small figures, where they would
        // only be specks. Features draws from the dice, so moving the threshold also shifts later
        // picks.
        if (s.Easel.Canvas.TotalMatrix.MapRadius(1) > 1.1f)
            Features(s, skin, skating);
        if (s.Snowy)
        {
            s.Fill("M-10-76Q0-96 10-76ZM-4-88a4 4 0 1 0 0-1Z", hat);
            s.Stroke("M6-64H-6L-18-57", hat.Light(0.4f), 4.5f);
        }
        else if (s.Dice.Chance(0.4f))
        {
            // Headgear is last because it has to cover the hair. Without snow, about two people in
            // five get this straw hat.
            s.Fill("M-16-76Q-8-80-8-82Q0-91 8-82Q8-80 16-76Z", 0xF4D88C);
        }
    }

    static void Features(Scene s, Colour skin, bool skating)
    {
        // Strokes of almost no length show up as dots as wide as the stroke, through the stroke's
        // end caps. Eyes, cheeks, hands and buttons are made this way.
        s.Stroke("M0-73.5v.4M5.5-73.5v.4", Scene.Soot, 1.6f);
        s.Stroke("M1-69q2 1.8 4 0", 0x9C3830, 0.9f);
        s.Stroke("M-2.5-70h.1M7.4-70h.1", Scene.Red.Alpha(0.35f), 2.8f);
        // The hands sit at the ends of the arms drawn in Person, near (20, -42) and (-13, -38)
        // when standing, so each pose has to be changed in both places.
        s.Stroke(skating ? "M27-52h.1M-26-64h.1" : "M21-41h.1M-13-36h.1", skin, 5);
        s.Stroke("M1-58h.1M1-52h.1M1-46h.1", Scene.Cream, 2);
        s.Stroke(s.Dice.Pick("M-9-40H9", "M-9-38H9M-10-34H10"), Scene.Cream.Alpha(0.8f), 2);
    }

    public static void Strollers(this Scene s, float from, float to, float y, float scale, float spacing = 130)
    {
        // The spacing shrinks with the scale to keep the crowd equally dense at a distance: the
        // default 130 at scale 0.45 puts people about 58 apart. One in four is drawn at 0.7, the
        // size of a child.
        foreach (float x in s.Along(from, to, spacing * scale, 0.8f))
            s.Person(x, y + s.Dice.Spread(4), scale * s.Dice.Pick(1, 1, 0.95f, 0.7f));
    }

    public static void Bicycle(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale, mirror: s.Dice.Chance(0.5f));
        foreach (float axle in (float[])[-36, 36])
        {
            s.Stroke(Shape.Oval(axle, -24, 23, 23), Scene.Soot, 3.5f);
            // A star with a tiny inner radius collapses into twelve thin spokes.
            s.Fill(Shape.Star(axle, -24, 22, 1.5f, 12), Scene.Cream);
        }
        s.Stroke("M-36-24L-16-56L-4-24ZM-4-24L26-56H-16M36-24L23-70l-10-3", s.AnyBright(), 4);
        s.Line(-25, -63, -11, -63, Scene.Timber, 5);
        // The flowers go in before the basket, which then hides the lower part of the bush.
        s.Bush(40, -66, 0.3f, s.AnyFlower());
        s.Box(27, -68, 26, 17, 0xC9944E, 4);
    }

    public static void Sheep(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale, mirror: s.Dice.Chance(0.5f));
        s.Footing(36);
        s.Stroke("M-18-20V0M-9-20V1M12-20V0M20-20V1", Scene.Soot, 4.5f);
        s.Oval(0, -32, 28, 17, Scene.Cream);
        // The fleece is a ring of discs on an ellipse of 24 by 13. Y grows downwards, so only
        // curls on the lower half are darkened, by up to 0.14, to shade the belly.
        foreach (var curl in Shape.Trace(10, t => Shape.Polar(t * 360, 1)))
            s.Disc(curl.X * 24, curl.Y * 13 - 32, 9.5f, Scene.Cream.Dark(Math.Max(0, curl.Y) * 0.14f));
        // The head is either raised at -44 or lowered to graze at -18. Its frame stays open until
        // the method returns, so anything added below would be placed relative to the head.
        using var head = s.At(33, s.Dice.Pick(-44, -18), 1, 35);
        s.Fill("M-9-6Q6-10 14 0Q10 8-6 7L-14 14L-13 2Z", Scene.Soot);
        s.Disc(-7, -5, 6, Scene.Cream);
        s.Disc(3, -2, 1.4f, Colour.White);
    }

    public static void Cow(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale, mirror: s.Dice.Chance(0.5f));
        Colour patch = s.Dice.Pick<Colour>(0x9A5230, Scene.Soot);
        s.Footing(54);
        s.Stroke("M-34-30V-2M-23-30V-1M22-30V-2M32-30V-1", 0xEADCC8, 8);
        s.Stroke("M-42-60q-10 10-8 30M-36 0h4M-25 1h4M20 0h4M30 1h4", patch, 4);
        s.Box(-43, -68, 86, 44, Scene.Cream, 15);
        // The same path holds the flank patches and both ears. It comes after the body, so that
        // the patches show, and before the head, which covers the inner ends of the ears.
        s.Fill("M-30-68h28q4 20-12 22q-18 0-16-22M8-24q-4-24 12-24q16 4 10 24ZM28-76l14 4l-4 8ZM70-76l-14 4l4 8Z", patch);
        s.Stroke("M42-76l-3-9M56-76l3-9", Scene.Gold, 3);
        s.Box(37, -78, 24, 32, patch, 10);
        s.Oval(49, -48, 12, 8, 0xF2B4A4);
        s.Stroke("M44-66v1M54-66v1", Colour.White, 3);
        s.Disc(42, -34, 5, Scene.Gold);
    }

    public static void Deer(this Scene s, float x, float y, float scale, bool stag = true, bool mirror = false)
    {
        // The caller decides the direction here, unlike for the other animals on land, and nothing
        // in this method rolls the dice for coat or pose.
        using var place = s.At(x, y, scale, mirror: mirror);
        Colour coat = 0xB46C38;
        s.Footing(44);
        s.Stroke("M-28-48L-35-26L-31 0M-20-48L-22-24L-17 0M18-48V0M25-48L30-26L27 0", coat.Dark(0.25f), 4.5f);
        var body = Shape.Svg("M-36-62Q-30-76-6-71Q12-70 20-76L29-102L20-114L34-108Q44-110 58-96Q56-90 43-91"
            + "Q40-56 24-43Q0-38-18-44Q-38-40-36-62");
        s.Fill(body, coat.Light(0.12f), coat.Dark(0.1f));
        s.Fill("M42-90Q40-66 30-52Q30-74 37-90ZM-35-66l-9-8l3 14Z", Scene.Cream);
        s.Stroke("M42-101v.5M57-96v.5", Scene.Soot, 3.4f);
        s.Stroke("M-22-63h1M-12-59h1M-4-64h1M5-59h1", Scene.Cream, 3);
        // The antlers start at the top of the head, near y -108, so they depend on the head's
        // position in the body outline.
        if (stag)
            s.Stroke("M36-108Q22-126 24-148M28-122l-14-8M24-136l9-10M40-108Q50-126 46-146M46-122l12-8M48-134l-9-8", 0xE8D2A8, 3);
    }

    public static void Cat(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        Colour fur = s.Dice.Pick<Colour>(0xE8903A, 0x4A4660);
        // The tail is painted first so that the body, in the same fur, hides where it begins.
        s.Stroke("M12-4Q40 0 34-26", fur, 7);
        s.Fill("M-17 0Q-22-26-9-42Q-17-48-14-58L-14-70L-5-63H5L14-70L14-58Q17-48 9-42Q22-26 17 0Z", fur);
        s.Oval(0, -24, 7, 15, Scene.Cream);
        // A wide pale stroke makes the eye, and the narrower dark one that follows leaves a slit
        // pupil in it.
        s.Stroke("M-6-54v1M6-54v1", 0xC8F080, 4.2f);
        s.Stroke("M-6-54.5v2M6-54.5v2", Scene.Soot, 1.8f);
        s.Stroke("M-16-22l6 2M-17-14l7 1M16-22l-6 2M17-14l-7 1M-3-62v4M3-62v4M0 0V-9", fur.Dark(0.3f), 1.6f);
        s.Fill("M-2-50h4l-2 3ZM-12-66l4 3l-4 2ZM12-66l-4 3l4 2Z", 0xF8A8A8);
        s.Stroke("M-5-48l-14-2M5-48l14-2M-5-46l-13 3M5-46l13 3", Scene.Cream, 0.8f);
    }

    public static void Swan(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale, mirror: s.Dice.Chance(0.5f));
        s.Shimmer(80, 30, Colour.White);
        // Body, neck and head form one outline, so the beak and eye below are placed by hand
        // against the head near (34, -64).
        var body = Shape.Svg("M-48-30Q-30-18-10-30Q10-34 22-18C30-30 10-48 18-64Q30-78 40-60L32-58Q26-62 26-54"
            + "C32-36 50-10 26 0H-24Q-42-8-48-30");
        s.Fill(body, Colour.White, 0xD4E0F2);
        s.Polygon(0xF0802A, 38, -65, 51, -54, 35, -57);
        s.Disc(34, -64, 1.8f, Scene.Soot);
        s.Stroke("M12-14Q-8-2-30-18M4-20Q-8-14-20-20", 0xA9BCDC, 2);
    }

    public static void Gull(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale, s.Dice.Spread(18), s.Dice.Chance(0.5f));
        // The far wing goes behind the body and the near wing in front of it. The dark tips repeat
        // the wings' end points, (62, -46) and (-64, -52), and have to move with them.
        s.Fill("M4-4Q8-34 30-42L62-46Q34-30 20 0Z", 0xC4D0E4);
        s.Fill("M-46 2L-26-2Q0-10 24-8Q36-14 42-4Q34 4 22 8Q0 16-26 6L-44 12Z", Colour.White);
        s.Fill("M12 0Q6-34-18-44L-64-52Q-28-30-14 2Z", 0xE6ECF6);
        s.Fill("M-64-52L-44-48L-42-38ZM62-46L48-44L47-37ZM33-7a1.6 1.6 0 1 0 0-.1Z", Scene.Soot);
        s.Polygon(Scene.Gold, 40, -7, 54, -2, 39, -1);
    }

    /// <summary>
    /// A gull spans 126 units, about 176 at the largest scale of 1.4, which is less than the 230
    /// passed to Strew as spacing.
    /// </summary>
    public static void Gulls(this Scene s, float left, float top, float right, float bottom) =>
        s.Strew(left, top, right, bottom, 230, (x, y) => s.Gull(x, y, s.Dice.Range(0.7f, 1.4f)));
}
