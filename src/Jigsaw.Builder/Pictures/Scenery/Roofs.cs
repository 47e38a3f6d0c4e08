/*
 * Paints the roof of a house on top of walls that are already placed. Roof moves the origin to the
 * eaves, throws the dice for a tile colour and a roofline, and hands over to the routine for that
 * shape; Tiling, Dome and Chimney are the shared pieces. Heights above the eaves are negative.
 * Parts are painted from back to front, so a later shape hides the foot of an earlier one, and
 * changing the order would expose it.
 */
using Jigsaw.Builder.Pictures.Kit;
using SkiaSharp;

namespace Jigsaw.Builder.Pictures.Scenery;

/// <summary>What a house is crowned with. The front wall spans from -half to half, and the side wall lies to its right.</summary>
static class Roofs
{
    public static void Roof(this Scene s, Architecture style, float half, float eaves, float side, Colour wall)
    {
        using var place = s.At(0, eaves);
        Colour tiles = s.Dice.Vary(s.Dice.Pick(style.Roofs));
        var roofline = s.Dice.Pick(style.Rooflines);
        switch (roofline)
        {
            case Roofline.Hipped:
                // The stack reaches from -56 to -12, and the slope painted afterwards up to -38
                // hides its lower part.
                Chimney(s, half * 0.4f, -34);
                s.Box(-half, 0, half * 2, 7, Scene.Soot.Alpha(0.25f));
                s.Polygon(s.Snowy ? 0xB4C8EC : tiles.Dark(0.3f), half, 1, half - 18, -38, half + side - 18, -34, half + side + 6,
                    1);
                s.Tiling(Shape.Polygon(-half - 8, 1, -half + 20, -38, half - 16, -38, half + 6, 1), tiles);
                break;
            case Roofline.Gabled:
                Gable(s, style, half, side, wall, tiles);
                break;
            // These two show the street only their front, so the side wall's width is not passed
            // on.
            case Roofline.Stepped or Roofline.Bell:
                ShowGable(s, roofline, half, wall, tiles);
                break;
            default:
                // The dome goes first because its base at -6 has to vanish behind the parapet,
                // which covers -8 to 2.
                if (roofline == Roofline.Domed)
                    s.Dome(side / 2, -6, half * 0.72f, tiles);
                s.Box(-half - 2, -8, half * 2 + 4, 10, wall.Light(0.35f), 3);
                s.Box(half, -8, side + 2, 10, wall.Mix(0x3A3480, 0.22f), 3);
                foreach (float x in s.Along(-half + 9, half - 5, 15, 0))
                    s.Disc(x, 7, 2, wall.Dark(0.35f));
                break;
        }
    }

    /// <summary>Courses of tiles, or snow in winter.</summary>
    public static void Tiling(this Scene s, SKPath slope, Colour tiles)
    {
        if (s.Snowy)
        {
            // Half of this stroke lies outside the slope and stays visible as a rim 3 wide once
            // the fill covers the rest.
            s.Stroke(slope, 0xDCE8FA, 6);
            s.Fill(slope, Scene.Snow, 0xC8D9F4);
            return;
        }
        s.Fill(slope, tiles.Light(0.12f), tiles.Dark(0.06f));
        // Rows are laid across the whole bounding box, so the clip is what trims them to a
        // slanting edge.
        using var clip = s.Inside(slope);
        var box = slope.Bounds;
        // Runs one course past the bottom, because tiles hang above their line. A slope from -38
        // to 1 gets five: the fourth ends at -2 and the fifth, at 7, is clipped away except near
        // the edge. Odd courses shift by 8, about half the step of 17, to stagger the joints.
        for (int course = 1; box.Top + course * 9 < box.Bottom + 9; course++)
        {
            float y = box.Top + course * 9;
            s.Box(box.Left, y, box.Width, 1.5f, tiles.Dark(0.28f));
            foreach (float x in s.Along(box.Left + course % 2 * 8, box.Right, 17))
                s.Box(x, y - 7, 7, 7, tiles.Tone(s.Dice.Spread(0.22f)));
        }
    }

    /// <summary>A ribbed dome. With a bulge it swells into an onion.</summary>
    public static void Dome(this Scene s, float x, float y, float radius, Colour colour, bool bulging = false)
    {
        // The outlines are drawn for a radius of 50, so a radius of 75 scales everything by 1.5,
        // finial and ribs included.
        using var place = s.At(x, y, radius / 50);
        var dome =
            Shape.Svg(bulging ? "M-40 0C-78-50-20-72 0-104C20-72 78-50 40 0Z" : "M-50 0C-50-40-22-56 0-58C22-56 50-40 50 0Z");
        float top = dome.Bounds.Top;
        s.Line(0, top, 0, top - 20, Scene.Gold, 3);
        s.Disc(0, top - 7, 5, Scene.Gold);
        s.Fill(dome, colour);
        using (s.Inside(dome))
        {
            for (int rib = -3; rib <= 3; rib++)
                s.Stroke(Shape.Curve(rib * 12, 0, rib * (bulging ? 14 : 10), top * 0.42f, 0, top), colour.Light(0.4f), 1.8f);
            s.Box(-60, -12, 120, 7, Scene.Cream);
        }
        s.Round(dome, 0.5f);
    }

    static void Gable(Scene s, Architecture style, float half, float side, Colour wall, Colour tiles)
    {
        // Framed and terraced houses get the steeper gable: with a half of 60 the peak stands at
        // -78 instead of -54.
        float peak = -half * (style.Framed || style.Terraced ? 1.3f : 0.9f);
        Chimney(s, half * 0.45f + side / 2, peak * 0.75f);
        if (side > 0)
            s.Tiling(Shape.Polygon(0, peak - 3, side + 4, peak - 3, half + side + 9, 4, half + 5, 4), tiles);
        s.Polygon(wall.Light(0.06f), -half, 1, 0, peak, half, 1);
        // The tie beam meets the slopes exactly: at 0.58 of the height the triangle has narrowed
        // to 0.42 of its half width.
        if (style.Framed)
            s.Stroke(Shape.Polygon(-half, 0, half, 0, half * 0.42f, peak * 0.58f, -half * 0.42f, peak * 0.58f), Scene.Timber, 4);
        using (s.At(0, peak * 0.3f, 0.7f))
            s.Window(0, 0, arched: true);
        var verge = Shape.Polygon(Shape.Points(-half - 5, 4, 0, peak, half + 5, 4), closed: false);
        s.Stroke(verge, style.Boarded || style.Terraced ? Scene.Cream : tiles.Dark(0.25f), 6);
        // Declared only now so that the shift lifts just the last stroke, leaving the board below
        // it in view.
        using var above = s.At(0, -6);
        s.Stroke(verge, s.Snowy ? Scene.Snow : tiles, s.Snowy ? 11 : 5);
    }

    static void ShowGable(Scene s, Roofline roofline, float half, Colour wall, Colour tiles)
    {
        // Drawn for a half of 60; the outlines are left open so that the stroke puts no line along
        // the eaves.
        using var place = s.At(0, 0, half / 60);
        s.Tiling(Shape.Polygon(-60, 0, -48, -44, 48, -44, 60, 0), tiles);
        string outline = roofline == Roofline.Stepped
            ? "M-59 1V-18H-45V-37H-31V-56H-16V-78H16V-56H31V-37H45V-18H59V1"
            : "M-59 1V-9C-34-10-30-34-28-58H-32C-22-90 22-90 32-58H28C30-34 34-10 59-9V1";
        s.Fill(outline, wall.Light(0.06f));
        s.Stroke(outline, s.Snowy ? Scene.Snow : Scene.Cream, s.Snowy ? 7 : 4);
        s.Disc(0, -62, 5, Scene.Cream);
        using var attic = s.At(0, -26, 0.85f);
        s.Window(0, 0, arched: true);
    }

    static void Chimney(Scene s, float x, float y)
    {
        s.Box(x, y - 22, 13, 44, 0xA85A44);
        s.Box(x - 2, y - 25, 17, 6, s.Snowy ? Scene.Snow : 0x6A3A38, 2);
        // Smoke rises only in winter. The squared drift bends the plume: the first puff is 7 to
        // the right with radius 5, the last 39.5 with radius 13.5 and nearly faded.
        for (int puff = 0; s.Snowy && puff < 6; puff++)
            s.Disc(x + 7 + puff * puff * 1.3f, y - 35 - puff * 11, 5 + puff * 1.7f, Colour.White.Alpha(0.5f - puff * 0.07f));
    }
}
