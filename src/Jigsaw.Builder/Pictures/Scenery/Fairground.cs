/*
 * Draws a big wheel and a striped tent, both placed by the ground beneath them and built up back
 * to front. Repeated parts come from loops over cabins and stripes, and Mood.LampsLit adds bulbs
 * to the wheel's spokes and lights the tent's doorway.
 */
using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures.Scenery;

/// <summary>Rides and tents.</summary>
static class Fairground
{
    /// <summary>About 460 high at scale 1.</summary>
    public static void BigWheel(this Scene s, float x, float y, float scale)
    {
        const float Radius = 200;
        // The origin moves up to the hub, 255 above the ground, which is why the legs further down
        // end at y 255.
        using var place = s.At(x, y - 255 * scale, scale);
        foreach (float ring in (float[])[Radius, Radius - 22, 90])
            s.Stroke(Shape.Oval(0, 0, ring, ring), Scene.Cream, 4);
        s.Stroke(Shape.Star(0, 0, Radius - 22, 90, 14, 0), Scene.Gold, 2.5f);
        for (int cabin = 0; cabin < 14; cabin++)
        {
            var pivot = Shape.Polar(cabin * 360f / 14, Radius);
            s.Line(0, 0, pivot.X, pivot.Y, Scene.Cream, 3);
            // The mood is part of the loop condition, so by day nothing is drawn. By night a spoke
            // gets seven bulbs, at 0.25, 0.37 and so on up to 0.97 of its length.
            for (float along = 0.25f; s.Mood.LampsLit && along < 1; along += 0.12f)
                s.Easel.Glow(pivot.X * along, pivot.Y * along, 9, Scene.Lamplight, 1);
            // Moving the frame without rotating it keeps the cabin upright wherever it is on the
            // wheel. The rider comes before the cabin, whose lower half hides the legs.
            using var hanging = s.At(pivot.X, pivot.Y);
            s.Person(0, 34, 0.3f);
            s.Stroke("M-16 6V26M16 6V26", Scene.Cream, 2);
            s.Fill("M-22 8Q0-14 22 8ZM-20 24H20Q20 44 0 44Q-20 44-20 24", Scene.Brights[cabin % Scene.Brights.Length]);
        }
        s.Stroke("M-96 255L0 0L96 255M-62 165H62M-62 165L96 255M62 165L-96 255", Scene.Red, 8);
        s.Fill(Shape.Star(0, 0, 32, 18, 10), Scene.Gold);
        s.Disc(0, 0, 11, Scene.Red);
    }

    /// <summary>A striped tent, 240 wide at scale 1.</summary>
    public static void Tent(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        Colour colour = s.AnyBright();
        s.Footing(140);
        // Ten panels of 24 cover -120 to 120, each 0.5 wider than its step to close the seams.
        // Those right of centre darken by 0.05 a step, up to 0.2, as if lit from the left.
        for (int stripe = -5; stripe < 5; stripe++)
        {
            Colour cloth = (stripe % 2 == 0 ? colour : Scene.Cream).Dark(Math.Max(0, stripe) * 0.05f);
            float left = stripe * 24, right = left + 24.5f;
            s.Polygon(cloth.Dark(0.1f), left, 0, left * 0.92f, -80, right * 0.92f, -80, right, 0);
            s.Polygon(cloth, left, -80, left * 0.42f, -122, 0, -176, right * 0.42f, -122, right, -80);
            // A disc as wide as the panel forms the scalloped edge and hides the join where the
            // roof overhangs the tapering wall.
            s.Disc(left + 12, -80, 12, cloth);
        }
        s.Easel.Fill(Shape.Svg("M-32 0Q-8-24 0-64Q8-24 32 0Z"), s.Mood.LampsLit ? Scene.Lamplight : Scene.Soot);
        s.Pennant(0, -174, 1);
    }
}
