/*
 * Paints large single buildings, a mill wheel, a viaduct and a steam train, composed from the
 * scene's stonework, tiling, domes, windows and railings. Most work in a frame opened by s.At with
 * the ground at zero and heights negative, while Pyramid and Viaduct take picture coordinates
 * directly. Parts are laid from back to front, so moving a call changes what hides what. An
 * outline is often kept in a variable and used again for filling, shading and clipping. Castle and
 * Train repeat a part through a local function that draws in whichever frame is open at the time.
 */
using Jigsaw.Builder.Pictures.Kit;
using SkiaSharp;

namespace Jigsaw.Builder.Pictures.Scenery;

/// <summary>The buildings that a view is composed around.</summary>
static class Landmarks
{
    /// <summary>About 420 high at scale 1.</summary>
    public static void Lighthouse(this Scene s, float x, float y, float scale, Colour stripe, float twist = 0)
    {
        using var place = s.At(x, y, scale);
        // By day the array is empty and no beams are drawn. At night they come first, so the tower
        // covers the place where they meet.
        foreach (float way in s.Mood.LampsLit ? (float[])[-1, 1] : [])
        {
            var beam = Shape.Polygon(0, -338, way * 800, -450, way * 800, -250, 0, -326);
            // The gradient's ends swap with the direction: 0 to 1 for the right beam, 1 to 0 for
            // the left. The bright end is thus at the lamp on both sides.
            s.Easel.Fill(beam, Ink.Linear(0.5f - way / 2, 0, 0.5f + way / 2, 0, Scene.Lamplight.Alpha(0.8f), Scene.Cream.Alpha(0)));
        }
        var tower = Shape.Polygon(-54, 0, -31, -300, 31, -300, 54, 0);
        s.Stonework(tower, Scene.Cream, 17);
        s.Fill(tower, Scene.Cream.Alpha(0.6f));
        // The bands are drawn wider than the tower and cut to its taper by this clip. The block
        // ends the clip before the base, door and gallery, which stick out.
        using (s.Inside(tower))
        {
            // Four bands, at -290, -190, -90 and 10; a stroke of 50 at a pitch of 100 makes
            // stripes and gaps equal. A twist lowers one end and raises the other, so the bands
            // seem to wind round.
            for (float band = -290; band < 30; band += 100)
                s.Stroke(Shape.Curve(-70, band + 18 + twist, 0, band + 26, 70, band + 18 - twist), stripe.Alpha(0.92f), 50);
        }
        s.Round(tower, 0.5f);
        s.Stonework(Shape.Box(-60, -22, 120, 30), Scene.Stone, 22);
        s.Fill(Shape.Arch(-13, -46, 26, 52), Scene.Timber);
        for (int floor = 0; floor < 3; floor++)
        {
            using var opening = s.At(0, -110 - floor * 72, 0.72f);
            s.Window(0, 0, arched: true);
        }
        s.Polygon(Scene.Soot, -31, -290, -46, -306, 46, -306, 31, -290);
        s.Easel.Box(-24, -356, 48, 50, Ink.Radial(0xFFFFF0, Scene.Lamplight, 0xF2A03A));
        s.Stroke("M-24-306v-50M-9-306v-50M9-306v-50M24-306v-50", Scene.Soot, 2.5f);
        s.Railing(-44, 45, -306, 20, Scene.Soot);
        s.Dome(0, -354, 31, stripe);
        // The lamp glows by day too, but faintly. It is drawn last, to spill over the dome and
        // railing.
        s.Easel.Glow(0, -332, 100, Scene.Lamplight, s.Mood.LampsLit ? 0.8f : 0.25f);
    }

    /// <summary>
    /// The given point lies under the tower, not under the middle of the building: the nave extends
    /// only to the right, as far as 198.
    /// </summary>
    public static void Church(this Scene s, float x, float y, float scale, bool onion = false)
    {
        using var place = s.At(x, y, scale);
        Colour wall = 0xFBEBCC, roof = s.Dice.Pick<Colour>(0xB8452F, 0x3F8C84, 0x54507C);
        s.Box(30, -100, 160, 110, wall.Dark(0.12f));
        s.Tiling(Shape.Polygon(30, -160, 172, -160, 198, -96, 30, -96), 0xB8452F);
        // The dark box is 16 wider than the light one drawn over it, and the strip left showing is
        // the tower's shaded side.
        s.Box(-34, -250, 82, 260, wall.Dark(0.3f));
        s.Box(-34, -250, 66, 260, wall);
        foreach (float ledge in (float[])[-252, -190, -120])
            s.Box(-38, ledge, 90, 6, s.Snowy ? Scene.Snow : Scene.Stone);
        if (onion)
        {
            s.Dome(7, -252, 44, roof, bulging: true);
        }
        else
        {
            // Both triangles share their tip and right corner; the darker one starts at 30, close
            // to the edge of the tower's shaded side, and so continues that side up the spire.
            s.Polygon(roof, -41, -250, 6, -390, 55, -250);
            s.Polygon(roof.Dark(0.3f), 30, -250, 6, -390, 55, -250);
            s.Stroke("M6-388v-24M-3-404h18", Scene.Gold, 3);
        }
        s.Disc(0, -155, 22, Scene.Gold);
        s.Disc(0, -155, 18, Colour.White);
        s.Stroke("M0-168v13l9 5", Scene.Soot, 2.5f);
        s.Fill(Shape.Arch(-16, -54, 32, 60), Scene.Timber);
        // The first two windows are in the tower, the other three in the nave.
        foreach (var at in Shape.Points(0, -218, 0, -88, 76, -54, 118, -54, 160, -54))
            s.Window(at.X, at.Y, arched: true);
    }

    public static void Castle(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        Colour stone = 0xF0DFC4, roof = s.ByTake<Colour>(0x3F62B0, 0xC2452F, 0x2F8C88);
        // Depth comes from call order alone: the two tall turrets, the keep, the middle pair, the
        // curtain wall with its gate, then the front pair.
        Turret(-40, 330, 26);
        Turret(62, 280, 22);
        s.Stonework(Shape.Box(-90, -200, 180, 200), stone.Dark(0.06f), 22);
        s.Tiling(Shape.Polygon(-96, -198, -70, -250, 70, -250, 96, -198), roof);
        foreach (float across in s.Along(-54, 55, 36, 0))
            s.Window(across, -160, arched: true);
        Turret(-105, 220, 25);
        Turret(108, 200, 25);
        s.Stonework(Shape.Box(-170, -90, 340, 104), stone, 22);
        // The battlements are 14 wide at a pitch of 24 and reach 2 below the wall's top at -90, so
        // they join it without a gap.
        foreach (float across in s.Along(-150, 150, 24, 0))
            s.Box(across, -102, 14, 14, stone);
        s.Fill(Shape.Arch(-24, -62, 48, 76), Scene.Timber.Dark(0.3f));
        Turret(-175, 140, 29);
        Turret(175, 140, 29);

        // The shaft runs 16 below the ground line. The cone is three radii high and overhangs by 8
        // on both sides, so radius 25 and height 220 put the tip, where the pennant stands, at
        // -295.
        void Turret(float across, float height, float radius)
        {
            var shaft = Shape.Box(across - radius, -height, radius * 2, height + 16);
            s.Stonework(shaft, stone, 18);
            s.Round(shaft);
            s.Window(across, 36 - height, arched: true);
            float tip = -height - radius * 3;
            var cone = Shape.Polygon(across - radius - 8, -height, across, tip, across + radius + 8, -height);
            s.Tiling(cone, roof);
            s.Round(cone);
            s.Pennant(across, tip, 0.8f);
        }
    }

    public static void Windmill(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        s.Footing(100);
        var body = Shape.Polygon(-66, 4, -36, -200, 36, -200, 66, 4);
        s.Stonework(body, s.ByTake<Colour>(0xF4E6CC, 0xB85C44, 0x6A8C84), 20);
        s.Round(body);
        s.Fill(Shape.Arch(-15, -46, 30, 50), 0x2A6F5A);
        s.Window(0, -120, arched: true);
        s.Railing(-76, 77, -66, 18, Scene.Timber);
        s.Dome(0, -198, 44, 0x7A4438);
        float turn = s.Dice.Range(20, 60);
        // Sails are drawn along the x axis and turned into place by the frame. The frame closes at
        // the end of each pass; if it stayed open, the angles would add up.
        for (int sail = 0; sail < 4; sail++)
        {
            using var arm = s.At(0, -208, 1, turn + sail * 90);
            s.Box(36, 0, 140, 36, Scene.Cream.Alpha(0.9f));
            s.Railing(36, 180, 36, 36, Scene.Timber);
            s.Line(0, 0, 184, 0, Scene.Timber.Dark(0.2f), 6);
        }
        // The hub follows the sails and hides the point where their arms cross.
        s.Disc(0, -208, 9, Scene.Red);
    }

    public static void Barn(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        var silo = Shape.Box(-150, -190, 62, 194);
        s.Stonework(silo, 0xD8D0C4, 20);
        s.Round(silo);
        s.Dome(-119, -190, 33, 0x7C8CA4);
        // The side wall and the roof run behind the front, which is filled later and covers their
        // left parts.
        s.Box(80, -96, 120, 100, Scene.Red.Dark(0.35f));
        s.Tiling(Shape.Polygon(0, -190, 118, -190, 182, -156, 210, -90, 88, -90, 62, -156), 0x5A5470);
        var front = Shape.Polygon(-86, 4, -86, -96, -60, -156, 0, -188, 60, -156, 86, -96, 86, 4);
        s.Fill(front, Scene.Red);
        // The boards are drawn to full height and the clip trims them to the slopes of the gable.
        using (s.Inside(front))
        {
            foreach (float board in s.Along(-80, 86, 11, 0))
                s.Line(board, 4, board, -190, Scene.Red.Dark(0.22f), 1.5f);
        }
        s.Stroke("M-92-90L-62-157L0-190L62-157L92-90", Scene.Cream, 7);
        s.Stroke("M-46 2V-78H46V2ZM0 2V-78M-46 2L0-78L46 2M-46-78L0 2L46-78", Scene.Cream, 4.5f);
        foreach (var at in Shape.Points(0, -128, 120, -46, 166, -46))
            s.Window(at.X, at.Y);
    }

    /// <summary>
    /// The given point is the hub, not the foot, so the wheel reaches 98 in all directions.
    /// </summary>
    public static void MillWheel(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        s.Disc(0, 0, 84, Scene.Soot.Alpha(0.45f));
        // Stopping at 359 gives 16 spokes, the last at 337.5; a spoke at 360 would repeat the
        // first. Paddles run from 68 to 98, past the outer rim at 80, which is drawn over them.
        foreach (float angle in s.Along(0, 359, 22.5f, 0))
        {
            using var spoke = s.At(0, 0, 1, angle);
            s.Line(0, 0, 80, 0, 0xA8743E, 4);
            s.Box(68, -5, 30, 10, Scene.Timber, 1);
        }
        foreach (float rim in (float[])[10, 58, 80])
            s.Stroke(Shape.Oval(0, 0, rim, rim), 0xC08A48, 8);
    }

    public static void Pyramid(this Scene s, float x, float y, float height)
    {
        // The base is 2.2 times the height. The stonework measure grows with the height too, so a
        // large pyramid looks like a small one enlarged.
        s.Stonework(Shape.Polygon(x - height * 1.1f, y, x, y - height, x + height * 1.1f, y), 0xF6CC7C, height / 11);
        // The shaded face shares the tip and right corner with the whole and meets the base 0.35
        // of the height right of the middle.
        s.Polygon(((Colour)0x7A3458).Alpha(0.42f), x + height * 0.35f, y, x, y - height, x + height * 1.1f, y);
    }

    /// <summary>A level stone bridge or viaduct whose arches stand on <paramref name="foot"/>.</summary>
    public static void Viaduct(this Scene s, float left, float right, float deck, float foot, int arches, Colour stone)
    {
        // With five arches over 1000, a span is 200, an opening 152 and the crown 32 below the
        // deck. The first opening starts at 24, so a pier between two openings is 48 wide.
        float span = (right - left) / arches, opening = span * 0.76f, crown = deck + span * 0.16f;
        // An opening is at least as high as half its width, which leaves room for a round top when
        // the foot is near the deck. The extra 4 carries the cut through the wall's lower edge.
        float height = Math.Max(foot - crown, opening / 2) + 4;
        SKPath[] openings =
            [.. Enumerable.Range(0, arches).Select(i => Shape.Arch(left + (i + 0.12f) * span, crown, opening, height))];
        // The arches are subtracted from the wall's path one after another, so whatever was
        // painted before shows through them.
        var wall = openings.Aggregate(Shape.Box(left, deck, right - left, foot - deck), (rest, arch) =>
            rest.Op(arch, SKPathOp.Difference));
        s.Stonework(wall, stone, Math.Clamp(span / 7, 26, 56));
        // The strokes are centred on the arch edges, and the clip keeps only the half that falls
        // on stone: a span of 200 shows 11 of the 22 wide light band, with a thin dark line over
        // it.
        using (s.Inside(wall))
        {
            foreach (var arch in openings)
            {
                s.Stroke(arch, stone.Light(0.4f), span * 0.11f);
                s.Stroke(arch, stone.Dark(0.4f), span * 0.025f);
            }
        }
        s.Box(left, deck - 8, right - left, 16, s.Snowy ? Scene.Snow : stone.Light(0.4f), 4);
    }

    /// <summary>A steam train that heads to the right, with its engine at the given point.</summary>
    public static void Train(this Scene s, float x, float y, float scale, int carriages)
    {
        using var place = s.At(x, y, scale);
        // The smoke trails to the left and is drawn from its far end, so newer puffs cover older
        // ones. Puff 0 is at 52, -112 with radius 11; puff 14 is near -329, -217 with radius 43.
        for (int puff = 14; puff >= 0; puff--)
            s.Easel.Disc(52 - puff * puff * 1.3f - puff * 9, -112 - MathF.Sqrt(puff) * 28 + s.Dice.Spread(9), 11 + puff * 2.3f,
                Ink.Down(s.Mood.Cloud, s.Mood.Cloud, s.Mood.CloudShade));
        Colour livery = s.ByTake(Scene.Red, 0x2A62B0, 0x1F8468);
        for (int car = 1; car <= carriages; car++)
        {
            // Cars follow at a pitch of 172: the first at -158, the second at -330. Bodies are 160
            // wide, and the gold strip runs 20 past the body to bridge the gap of 12.
            using var coupled = s.At(-car * 172 + 14, 0);
            s.Box(-80, -74, 160, 60, livery, 5);
            s.Box(-85, -82, 170, 12, Scene.Cream, 6);
            s.Box(-80, -26, 180, 4, Scene.Gold);
            foreach (float across in s.Along(-57, 58, 38, 0))
                s.Window(across, -50);
            Wheels(11, -58, -32, 32, 58);
        }
        s.Fill("M-20-66H44L40-100H66L62-66Q84-62 82-30L100-4H70V-18H-20ZM4-66q10-26 20 0", Scene.Soot);
        s.Box(-64, -88, 50, 72, livery, 4);
        s.Box(-70, -94, 62, 9, Scene.Soot, 4);
        s.Window(-39, -60);
        s.Stroke("M4-64v40M34-64v40M60-64v40", Scene.Gold, 3);
        Wheels(18, -38, 2, 42);

        // Axles are measured in the open frame, so the same function serves a car and the engine.
        // Centres lie one radius up, which rests the wheels on the rail at zero.
        void Wheels(float radius, params float[] axles)
        {
            foreach (float axle in axles)
            {
                s.Disc(axle, -radius, radius, Scene.Soot);
                s.Fill(Shape.Star(axle, -radius, radius * 0.8f, radius * 0.25f, 8), Scene.Red);
            }
        }
    }
}
