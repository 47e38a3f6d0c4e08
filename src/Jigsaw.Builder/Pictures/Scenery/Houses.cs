/*
 * Builds houses from walls, roof, door and windows, and sets them out as streets or as towns on a
 * slope. Street and HillTown choose positions and hand each plot to House or Garden; House opens a
 * frame at the middle of its front and calls Cladding, Door, Window, Railing and Awning inside it,
 * so those work in the house's own units. Bay, Storey and Frontage are the shared measures that
 * keep walls, timbers and windows aligned and let Street space its plots. An Architecture supplies
 * the colours, the range of floors and the kind of wall.
 */
using Jigsaw.Builder.Pictures.Kit;
using SkiaSharp;

namespace Jigsaw.Builder.Pictures.Scenery;

/// <summary>Houses, streets and whole towns.</summary>
static class Houses
{
    /// <summary>
    /// Unscaled width of one window column and height of one floor. Window, door and awning
    /// positions are fixed numbers that fit these, so change them together.
    /// </summary>
    const float Bay = 44, Storey = 58;

    /// <summary>One house, standing on the middle of its front.</summary>
    public static void House(
        this Scene s, float x, float y, float scale, Architecture style, int bays = 0, int floors = 0, Colour? paint = null)
    {
        using var place = s.At(x, y, scale);
        // Zero or less means that the house picks for itself.
        bays = bays > 0 ? bays : s.Dice.Int(2, 3);
        floors = floors > 0 ? floors : s.Dice.Int(style.FewestFloors, style.MostFloors);
        // Three bays and two floors give a half width of 73 and a height of 124. A terraced house
        // has no visible side wall.
        float half = Frontage(bays) / 2, height = floors * Storey + 8, side = style.Terraced ? 0 : 34;
        Colour wall = paint ?? s.Dice.Vary(s.Dice.Pick(style.Walls), 0.04f);

        // The side wall starts one unit under the front, so no seam shows between them; with no
        // side at all, the front covers that strip completely.
        s.Box(half - 1, -height, side + 1, height + 6, wall.Mix(0x3A3480, 0.36f));
        s.Fill(Shape.Box(-half, -height, half * 2, height + 6), wall.Light(0.06f), wall.Dark(0.08f));
        Cladding(s, style, half, height, wall, scale);
        s.Roof(style, half, -height, side, wall);

        // One colour is drawn per house, so its shutters match each other and the door. A style
        // without shutters yields null, and the door then takes a darkened bright colour.
        Colour? shutters = style.Shutters.Length > 0 ? s.Dice.Pick(style.Shutters) : null;
        int doorBay = s.Dice.Int(0, bays - 1);
        // Decided here but drawn last, since the awning has to lie over the ground floor's door
        // and windows. It hangs from -62, clear of the first floor windows, which end at -77.
        bool shop = floors > 2 && s.Dice.Chance(0.55f);
        for (int floor = 0; floor < floors; floor++)
        {
            float middle = -floor * Storey - 34;
            if (side > 0)
                s.Box(half + 12, middle - 12, 10, 24, wall.Dark(0.62f));
            for (int bay = 0; bay < bays; bay++)
            {
                // Centres the bays on zero: -44, 0 and 44 for three, -22 and 22 for two.
                float across = (bay - (bays - 1) / 2f) * Bay;
                if (floor == 0 && bay == doorBay)
                    Door(s, across, shutters ?? s.AnyBright().Dark(0.25f));
                else
                    s.Window(across, middle, style.Arched, shutters, flowers: s.Dice.Chance(0.35f));
            }
            // A balcony lies across the lower part of its floor's windows, so it is drawn after
            // them.
            if (floor > 0 && shutters is not null && s.Dice.Chance(0.25f))
                s.Railing(-half + 4, half - 4, middle + 22, 16, style.Boarded ? Scene.Timber.Dark(0.3f) : Scene.Soot);
        }
        if (shop)
            s.Awning(-half + 3, half - 3, -62, 18);
    }

    /// <summary>Houses shoulder to shoulder along a line, never two neighbours in one colour.</summary>
    public static void Street(this Scene s, Contour line, float from, float to, float scale, Architecture style, float greenery = 0)
    {
        // The index moves on by 1 or 2 at each plot, so neighbours differ as long as the style has
        // at least three wall colours. With five, 7 gives wall 2 and the next is 3 or 4.
        int colour = s.Dice.Int(0, 9);
        for (float x = from; x < to;)
        {
            int bays = s.Dice.Int(2, 3);
            // Two bays at scale 1 have a front of 102 and advance x by 103 when terraced, 124
            // otherwise. The gap of 22 is less than a side wall's 34, so the next house covers the
            // last 12. The bay count is passed on to House, which would otherwise pick another and
            // break the spacing.
            float width = (Frontage(bays) + (style.Terraced ? 1 : 22)) * scale, middle = x + Frontage(bays) * scale / 2;
            colour += s.Dice.Int(1, 2);
            if (s.Dice.Chance(greenery))
                s.Garden(middle, line(middle), scale, style);
            else
                s.House(middle, line(middle), scale, style, bays, paint: style.Walls[colour % style.Walls.Length]);
            x += width;
        }
    }

    /// <summary>Houses piled up a slope, from its skyline down to <paramref name="foot"/>.</summary>
    public static void HillTown(
        this Scene s, Contour skyline, float foot, float scale, Architecture style, float from = -40, float to = Easel.Width)
    {
        // Distance between rows: 0.72 of the average house height, plus a little. Two to four
        // floors at scale 0.5 give about 75, less than a three-floor house, so rows overlap.
        float rise = (style.FewestFloors + style.MostFloors) * Storey * scale * 0.36f + 24 * scale;
        // Rows run from the highest down, so nearer houses cover those behind. The extra 1 keeps
        // the row at foot itself from being lost to rounding.
        for (float level = foot - rise * 14; level < foot + 1; level += rise)
        {
            foreach (float x in s.Along(from + s.Dice.Range(0, 60), to, 146 * scale, 0.16f))
            {
                float y = Math.Min(foot, level + s.Dice.Spread(16 * scale));
                // Smaller y is higher. A house must stand below the skyline at its middle and at
                // 60 to either side, or a corner would hang in the air. This also discards the
                // rows that start above the hill.
                if (y < skyline(x) + 40 * scale || y < skyline(x + 60 * scale) || y < skyline(x - 60 * scale))
                    continue;
                if (s.Dice.Chance(0.13f))
                    s.Garden(x, y, scale, style);
                else
                    s.House(x, y, scale, style);
                if (s.Dice.Chance(0.45f) && !s.Snowy)
                    s.Bush(x - 62 * scale, y + 4, scale * 0.7f, s.Dice.Chance(0.5f) ? 0xE8488E : null);
            }
        }
    }

    public static void Window(this Scene s, float x, float y, bool arched = false, Colour? shutters = null, bool flowers = false)
    {
        // Outline of the 18 by 30 pane, widened by a margin on all sides: 2.5 for the frame, 0 for
        // the glass.
        SKPath Opening(float margin) => arched
            ? Shape.Arch(x - 9 - margin, y - 15 - margin, 18 + margin * 2, 30 + margin * 2)
            : Shape.Box(x - 9 - margin, y - 15 - margin, 18 + margin * 2, 30 + margin * 2);
        // Both shutters are one panel, 38 wide, whose middle the 23-wide frame covers. Arched
        // windows get a shorter panel that starts lower but ends at the same sill.
        if (shutters is { } paint)
            s.Box(x - 19, y - (arched ? 9 : 15), 38, arched ? 24 : 30, paint, 1.5f);
        s.Fill(Opening(2.5f), Scene.Cream);
        // After dark a window has a three in four chance of being lit; the rest fall through to
        // the daytime glass.
        if (s.Mood.LampsLit && s.Dice.Chance(0.75f))
        {
            s.Easel.Disc(x, y, 25, Scene.Lamplight.Alpha(0.16f));
            s.Easel.Fill(Opening(0), Scene.Lamplight.Mix(0xFF9A3A, s.Dice.Range(0, 0.5f)));
        }
        else
        {
            s.Fill(Opening(0), 0x2C4470);
            s.Polygon(0x6F9CC8, x - 9, y + 10, x - 9, y - 2, x + 5, y - 12, x + 8, y - 7);
        }
        s.Line(x, y - 14, x, y + 14, Scene.Cream, 1.6f);
        s.Line(x - 9, y - 3, x + 9, y - 3, Scene.Cream, 1.6f);
        s.Box(x - 13, y + 16, 26, 4, s.Snowy ? Scene.Snow : Scene.Soot.Alpha(0.3f), 2);
        // In snow the white sill above replaces the flower box.
        if (!flowers || s.Snowy)
            return;
        s.Box(x - 14, y + 12, 28, 10, 0x35803F, 5);
        Colour bloom = s.AnyFlower();
        for (int i = -2; i <= 2; i++)
            s.Disc(x + i * 5.5f, y + 14 + s.Dice.Spread(3), 3, bloom);
    }

    public static void Awning(this Scene s, float left, float right, float top, float drop)
    {
        Colour colour = s.AnyBright();
        // Doubling and adding one keeps the count odd, so both edges have the bright colour, and
        // at least 1, so the division below holds. A width of 160 with a drop of 28 gives 11
        // stripes.
        int stripes = (int)((right - left) / drop * 0.9f) * 2 + 1;
        float width = (right - left) / stripes;
        s.Box(left, top + drop, right - left, drop * 0.6f, Scene.Soot.Alpha(0.25f));
        for (int i = 0; i < stripes; i++)
        {
            Colour stripe = i % 2 == 0 ? colour : Scene.Cream;
            // The disc goes first, so that the stripe hides its upper half and leaves a scallop
            // below.
            s.Disc(left + (i + 0.5f) * width, top + drop, width / 2, stripe.Dark(0.12f));
            s.Box(left + i * width, top, width, drop, stripe);
        }
        if (s.Snowy)
            s.Line(left, top, right, top, Scene.Snow, drop * 0.5f);
    }

    public static void Railing(this Scene s, float left, float right, float foot, float height, Colour colour)
    {
        s.Line(left, foot - height, right, foot - height, colour, height * 0.13f);
        s.Line(left, foot, right, foot, colour, height * 0.16f);
        foreach (float x in s.Along(left, right, height * 0.4f, 0))
            s.Line(x, foot, x, foot - height, colour, height * 0.08f);
    }

    /// <summary>
    /// The 14 leaves 7 at either end beyond the bays: 102 for two, 146 for three. Cladding starts
    /// its posts at that same 7, which puts them between the windows.
    /// </summary>
    static float Frontage(int bays) => bays * Bay + 14;

    /// <summary>
    /// Takes the place of a house on a plot. The dry season is tested first, so it gives a palm
    /// whatever the style.
    /// </summary>
    static void Garden(this Scene s, float x, float y, float scale, Architecture style)
    {
        if (s.Season == Season.Dry)
            s.Palm(x, y, scale);
        else if (s.Snowy || style.Boarded)
            s.Pine(x, y, scale);
        else
            s.Tree(x, y, scale * 0.9f);
    }

    static void Door(Scene s, float x, Colour colour)
    {
        s.Fill(Shape.Arch(x - 14, -48, 28, 50), Scene.Cream);
        s.Fill(Shape.Arch(x - 11, -45, 22, 47), colour);
        s.Box(x - 6, -34, 12, 12, colour.Light(0.4f), 2);
        s.Disc(x + 6, -17, 1.7f, Scene.Gold);
    }

    static void Cladding(Scene s, Architecture style, float half, float height, Colour wall, float scale)
    {
        if (style.Framed)
        {
            // Frames the upper floors only. Three floors are 182 high, so y takes -62 and -120 and
            // stops at -178, where a storey no longer fits. Braces are cut off at the edges of the
            // front.
            for (float y = -Storey - 4; y - Storey > -height; y -= Storey)
            {
                s.Line(-half, y, half, y, Scene.Timber, 5);
                for (float x = -half + 7; x < half; x += Bay)
                {
                    s.Line(x, y, x, y - Storey, Scene.Timber, 4);
                    s.Line(x, y - 18, Math.Min(x + 14, half), y, Scene.Timber, 3);
                    s.Line(x, y - 18, Math.Max(x - 14, -half), y, Scene.Timber, 3);
                }
            }
        }
        else if (style.Boarded)
        {
            foreach (float y in s.Along(-height + 8, 0, 9, 0))
                s.Line(-half + 1, y, half - 1, y, wall.Dark(0.2f), 1.3f);
        }
        else if (scale > 0.7f)
        {
            // The right margin is wider because x is a mark's left edge and the mark is 10 wide.
            s.Strew(-half + 9, -height + 8, half - 16, -4, 17, (x, y) => s.Box(x, y, 10, 4, wall.Tone(s.Dice.Spread(0.17f)), 1));
        }
    }
}
