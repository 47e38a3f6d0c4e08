/*
 * Draws sea animals from layered outlines, each from its own method. Swim picks a fish's outline,
 * colours and markings and hands them to Finned, which adds the parts that the fish share; Fin
 * draws a single rayed fin. The other animals are assembled directly from bodies, ribbons and
 * tapered limbs. Layers go from far to near: what is drawn first has its root hidden by the body,
 * while near flippers and eyes come last. Markings are passed to Body as callbacks and often run
 * past the outline.
 */
using Jigsaw.Builder.Pictures.Kit;
using SkiaSharp;

namespace Jigsaw.Builder.Pictures.Motifs;

/// <summary>
/// Each value needs a case in Swim, because one without a case draws nothing.
/// </summary>
enum Fish { Clown, BlueTang, YellowTang, Emperor, Copperband, Idol, Parrot, Anthias }

/// <summary>Swimmers of the reef, centred on the origin and facing right. A fish is about 220 units long.</summary>
static class Sealife
{
    const string Oblong = "M100 4C84 -44 10 -62 -40 -36Q-62 -20 -80 -13V13Q-62 20 -40 34C10 58 84 44 100 4Z";
    /// <summary>
    /// Finned recognises this outline by comparing the text and stretches the upper and lower fins
    /// to suit its taller body.
    /// </summary>
    const string Deep = "M104 10Q84 0 76 -22C50 -80 -44 -76 -66 -20L-80 -10V10L-66 20C-40 74 50 72 78 28Q88 20 104 17Z";
    static readonly Colour Soot = Brushwork.Soot, White = 0xFFFCF4, Yellow = 0xFFD41E;

    public static void Swim(this Easel e, Fish kind)
    {
        switch (kind)
        {
            case Fish.Clown:
                Finned(e, Oblong, 0xFA741A, 0xF9801E, () =>
                {
                    const string Bands = "M56 -60Q36 0 56 60M-4 -60Q-10 -20 4 0Q-12 24 -6 60M-66 -40V40";
                    // The same bands are stroked twice: white 17 wide over dark 24 leaves a dark
                    // edge of 3.5 on either side.
                    e.Stroke(Bands, Soot, 24);
                    e.Stroke(Bands, White, 17);
                });
                break;
            case Fish.BlueTang:
                Finned(e, Oblong, 0x2458F0, Yellow, () =>
                    e.Stroke("M66 -18C20 -48 -40 -26 -78 -2C-40 12 0 12 18 -26", 0x141440, 12));
                break;
            case Fish.YellowTang:
                Finned(e, Deep, Yellow, 0xFFC41E, () => e.Dab(-58, 0, 20, 8, 0, White));
                break;
            case Fish.Emperor:
                Finned(e, Deep, 0x2440C0, 0xFFB81E, () =>
                {
                    // Twelve stripes, from -70 to 73, draw closer together towards the tail
                    // because their far ends are scaled by 0.8.
                    for (int y = -70; y < 80; y += 13)
                        e.Stroke(Shape.Curve(44, y + 10, -10, y, -80, y * 0.8f - 12), Yellow, 4.5f);
                    // The pale face covers the front ends of the stripes, and the dark mask then
                    // crosses it where Finned later puts the eye.
                    e.Fill("M110 -10L74 -2L56 50H110Z", 0xDCEAFA);
                    e.Stroke("M62 -44Q76 -10 54 22", 0x101030, 17);
                });
                break;
            case Fish.Copperband:
                Finned(e, Deep, White, 0xFFC85A, () =>
                    e.Stroke("M64 -70Q72 0 64 70M24 -70Q34 0 24 70M-16 -70Q-8 0 -16 70M-54 -70V70", 0xF98A1E, 17));
                break;
            case Fish.Idol:
                // The long streamer comes before the body, which hides its base.
                e.Edged("M44 -48C20 -130 -60 -150 -140 -112C-60 -130 -14 -100 -10 -54Z", White, 1);
                Finned(e, Deep, White, Soot.Light(0.1f), () =>
                {
                    // The yellow band goes down first, so the dark bands overlap its edges.
                    e.Stroke("M-16 -70V70", Yellow, 36);
                    e.Stroke("M46 -70Q60 0 40 70M-48 -70Q-38 0 -48 70", Soot, 29);
                });
                break;
            case Fish.Parrot:
                Finned(e, Oblong, Ink.Across(0x2A8AE0, 0x1ED0A8, 0x7AE080), 0xF060B0, () =>
                    e.Stroke("M98 12Q70 20 52 4M80 -22L50 -26", 0xF060B0, 5));
                break;
            case Fish.Anthias:
                Finned(e, Oblong, Ink.Across(0xFFA02A, 0xF9508A, 0xB83AD0), 0xFFB83A, null);
                break;
        }
    }

    public static void Turtle(this Easel e)
    {
        Colour skin = 0x8AAC68;
        // Fills an outline with a pale ground and scatters darker irregular scales over it, so the
        // ground shows as the seams between them.
        void Scaly(string outline, Colour colour)
        {
            using var shape = Shape.Svg(outline);
            e.Body(shape, colour.Light(0.4f), () =>
            {
                foreach (var at in e.Dice.Over(shape, 12))
                    e.Fill(Shape.Blob(e.Dice, at.X, at.Y, 5.4f, 4.8f, 0.2f, 5), e.Dice.Vary(colour.Dark(0.3f), 0.2f));
            });
        }
        // The far flipper, hind flipper and head precede the shell, which covers their roots. The
        // near flipper follows the shell and lies over it.
        Scaly("M80 20C120 40 134 90 116 136C96 100 66 70 50 36Z", skin.Dark(0.25f));
        Scaly("M-96 16C-130 10 -176 30 -190 62C-150 72 -106 58 -76 34Z", skin);
        Scaly("M84 -24C116 -30 130 -56 166 -54C196 -52 212 -30 206 -16C190 6 150 4 130 14L84 34Z", skin);
        e.Body("M-120 14C-70 66 60 66 108 14Z", 0xF2E0A0);
        using var shell = Shape.Svg("M-140 14C-100 -90 60 -110 112 -6C70 36 -70 44 -140 14Z");
        e.Body(shell, 0xE8C878, () =>
        {
            for (int i = 0; i < 12; i++)
            {
                // Two rows of six plates, the second shifted by half the spacing of 46 and raised
                // by 40, which is close to a honeycomb.
                using var placed = e.At(-112 + i % 6 * 46 - i / 6 * 23, -6 - i / 6 * 40);
                // Three points with equal inner and outer radii make a hexagon.
                e.Fill(Shape.Star(0, 0, 25, 25, 3), Ink.Radial(0xD89A3A, 0x8A5426, 0x54381E));
                e.Around(14, _ => e.Line(6, 0, e.Dice.Range(12, 20), 0, Yellow.Alpha(0.35f), 1.2f));
            }
            // The rim plates come last, covering the lower edges of the hexagons.
            e.Along(Shape.Svg("M-140 12C-70 38 70 30 112 -10"), 20, _ => e.Box(-9, -8, 18, 18, e.Dice.Vary(0x7A5228, 0.2f), 4));
        });
        Scaly("M84 18C90 70 30 140 -50 158C-20 116 20 80 36 28Q60 6 84 18Z", skin);
        e.Eye(176, -32, 7.5f, 0x4A3018);
        e.Stroke("M206 -18Q188 -10 170 -14", Soot, 1.4f);
    }

    public static void Seahorse(this Easel e, Colour colour)
    {
        Fin(e, "M-14 0L-66 -22Q-80 14 -60 46L-10 30Z", colour.Light(0.4f), new(0, 16));
        using var line = Shape.Svg("M6 -110C-40 -90 -6 -50 8 -14C22 30 -18 60 -16 110C-14 160 46 164 46 128C46 104 16 106 20 126");
        // Full width at a point from head (0) to tail (1): about 33 at the neck, 65 at the belly
        // where t is 0.3, and 5 at the tail tip. Spines, body and rings all use it, so they stay
        // in step.
        float Girth(float t) => 5 + 28 * (1 - t) + 40 * MathF.Exp(-MathF.Pow((t - 0.3f) / 0.13f, 2));
        // Spines reach 10 beyond the body's edge. They are drawn before the body, so only their
        // tips show.
        e.Along(line, 13, t => e.Polygon(colour.Dark(0.2f), -6, 0, 0, Girth(t) * 0.5f + 10, 9, 0));
        using var body = Shape.Ribbon(Brushwork.Spine(line, 80), Girth);
        e.Body(body, colour, () => e.Along(line, 9, t =>
        {
            e.Line(0, -Girth(t) / 2, 0, Girth(t) / 2, colour.Dark(0.3f), 1.4f);
            e.Disc(4, 0, 2, White);
        }));
        e.Edged("M-14 -122L-18 -150L-4 -138L2 -158L10 -138L22 -148L20 -124Z", colour.Dark(0.1f), 1);
        e.Body("M-16 -112C-14 -142 30 -142 38 -114Q52 -102 78 -98L74 -82Q44 -92 22 -86C0 -84 -18 -94 -16 -112Z", colour);
        e.Eye(20, -113, 6.5f, Yellow);
    }

    public static void Octopus(this Easel e, Colour colour)
    {
        string[] arms =
        [
            "M20 0C90 10 130 -30 130 -80C130 -130 190 -130 186 -90C182 -72 164 -78 168 -90",
            "M20 10C80 60 150 20 200 40C250 64 220 116 194 98C182 88 192 76 202 82",
            "M14 10C40 80 110 80 130 130C146 180 86 190 86 156C88 144 102 146 102 154",
            "M6 10C20 70 10 110 30 160C44 200 76 210 70 232",
        ];
        // The sway is drawn inside the callback, so the two sides differ in size and tilt.
        e.BothSides(() =>
        {
            using var sway = e.At(0, 0, e.Dice.Range(0.92f, 1.08f), e.Dice.Spread(9));
            foreach (var arm in arms.Select(Shape.Svg))
            {
                e.Body(Brushwork.Taper(arm, 42, 4), colour);
                // Suckers shrink and move towards the centre line as the arm tapers from 42 to 4,
                // which keeps them within its edge.
                e.Along(arm, 12, t => e.Ring(0, 12 * (1 - t), 5 - t * 3.6f, colour.Light(0.7f), 3 - t * 1.5f));
            }
        });
        // Drawn after the arms to cover the place where they join.
        using var mantle = Shape.Svg("M-44 20C-60 -10 -46 -30 -62 -60C-100 -170 90 -190 68 -66C54 -30 60 -10 44 20Q0 44 -44 20Z");
        e.Body(mantle, colour, () => e.Speckle(mantle, colour.Light(0.45f), 15, 3));
        e.Eye(-28, -14, 13, Yellow);
        e.Eye(28, -14, 13, Yellow);
    }

    public static void Jellyfish(this Easel e, Colour colour)
    {
        e.Glow(0, -20, 190, colour, 0.5f);
        for (int i = -7; i <= 7; i++)
        {
            var wave = e.Dice.Wave(220);
            float length = e.Dice.Range(220, 340), x = i * 10;
            // The sideways wave is multiplied by t, so strands stay fixed at the bell and swing
            // most at their ends, where they also gather to 0.7 of their spacing.
            var strand = Shape.Trace(50, t => new(x * (1 - t * 0.3f) + wave(t * length) * 26 * t, t * length));
            // The five middle strands are frilled, 10 to 24 wide at the top and narrowing to
            // nothing. The others are plain threads 2 wide.
            bool frilled = Math.Abs(i) < 3;
            e.Fill(Shape.Ribbon(strand, t => frilled ? (1 - t) * (17 + 7 * MathF.Sin(t * 60)) : 2),
                colour.Light(e.Dice.Range(0.1f, 0.7f)).Alpha(0.8f));
        }
        e.Fill("M-84 0C-96 -120 96 -120 84 0Q0 24 -84 0Z",
            Ink.Down(colour.Light(0.75f), colour.Alpha(0.9f), colour.Dark(0.1f).Alpha(0.8f)));
        for (int i = -4; i <= 4; i++)
        {
            e.Stroke(Shape.Curve(i * 3, -86, i * 15, -52, i * 19, 6), White.Alpha(0.5f), 2);
            // The square term lifts the outer beads to follow the curved rim, from 12 in the
            // middle to 0.8 at the ends.
            e.Oval(i * 19, 12 - i * i * 0.7f, 11, 7, colour.Light(0.6f));
        }
    }

    public static void Dolphin(this Easel e)
    {
        Colour grey = 0x6A90B8;
        // One path holds both the back fin and the tail, and the body then overlaps their roots.
        e.Body("M10 -56Q-14 -104 -52 -108Q-36 -80 -48 -50ZM-176 34Q-206 6 -240 16Q-214 34 -208 50Q-216 74 -204 98Q-176 76 -170 44Z",
            grey.Dark(0.15f));
        e.Body("M212 6Q200 -4 176 -8C160 -60 50 -72 -20 -58C-100 -42 -150 0 -190 44L-176 54C-120 20 -70 30 0 38"
            + "C80 46 150 32 204 18Q216 14 212 6Z", grey, () =>
        {
            e.Fill("M220 12Q160 14 120 2C40 -6 -60 -4 -150 40L0 70H220Z", 0xEAF2F8);
            e.Stroke("M-140 -4Q0 -62 150 -30M-90 -8Q0 -40 90 -24", White.Alpha(0.25f), 4);
        });
        e.Body("M88 18Q70 72 22 84Q42 52 46 20Z", grey);
        e.Stroke("M210 12Q170 16 150 6", Soot, 1.5f);
        e.Eye(140, -7, 5, 0x2A2030);
    }

    public static void Whale(this Easel e)
    {
        Colour blue = 0x2E5490;
        using var body =
            Shape.Svg("M240 -14C220 -62 110 -74 20 -62C-80 -50 -140 0 -204 -34L-214 -18C-150 50 -70 62 20 72"
                + "C120 80 224 44 240 -14Z");
        e.Body("M-198 -24Q-200 -80 -240 -98Q-238 -60 -228 -44Q-262 -40 -288 -14Q-240 0 -198 -24ZM-50 -48L-86 -62L-90 -30Z", blue);
        e.Body(body, blue, () =>
        {
            e.Speckle(body, blue.Light(0.3f), 13, 1.8f);
            e.Fill("M244 -14Q180 6 120 10C40 30 -60 36 -140 30L0 90H244Z", 0xDCE8F0);
            // The grooves start 5 apart at the jaw, spread towards 9 in the middle and close up
            // again.
            for (int i = 0; i < 7; i++)
                e.Stroke(Shape.Curve(238 - i * 3, -8 + i * 5, 130, 16 + i * 9, -70, 38 + i * 5), blue.Light(0.3f), 1.6f);
        });
        // The doubled blue keeps the flipper dark for its upper half, so only the lower part fades
        // to pale.
        e.Body("M86 22C70 80 10 130 -44 136C-10 100 20 70 36 24Z", Ink.Down(blue, blue, 0xC8D8E8));
        e.Eye(116, -3, 5, 0x2A2030);
    }

    /// <summary>
    /// Paints tail, upper and lower fins, body, side fin and eye, in that order. The markings may
    /// be null; otherwise they go on before the scales and the gill line, which stay visible over
    /// them.
    /// </summary>
    static void Finned(Easel e, string outline, Ink colour, Colour fins, Action? markings)
    {
        float height = outline == Deep ? 1.3f : 1;
        Fin(e, "M-74 -10Q-100 -36 -124 -40Q-110 0 -124 40Q-100 36 -74 10Z", fins, new(-60, 0));
        // The block limits the vertical stretch to these fins. At 1.3, a fin root at -34 moves to
        // -44 to meet the deeper body.
        using (e.At(0, 0))
        {
            e.Canvas.Scale(1, height);
            Fin(e, "M50 -34C30 -74 -50 -70 -70 -34L-56 -16ZM10 36C-6 68 -56 62 -68 32L-54 16ZM44 34Q36 62 16 68L22 34Z",
                fins, new(30, 0));
        }
        e.Body(outline, colour, () =>
        {
            markings?.Invoke();
            e.Stroke(Shape.Build(path =>
            {
                // Ten columns of twelve arcs, with odd columns lowered by half a step, so the
                // scales interlock. The 140 degree sweep is centred on the left, so each scale
                // bulges towards the tail.
                for (int i = 0; i < 120; i++)
                    path.AddArc(SKRect.Create(-70 + i / 12 * 11, -66 + i % 12 * 11 + i / 12 % 2 * 5.5f, 12, 11), 110, 140);
            }), White.Alpha(0.25f), 0.9f);
            e.Stroke("M52 -20Q40 4 54 28", Soot.Alpha(0.3f), 1.5f);
        });
        Fin(e, "M40 10Q16 -2 4 8Q4 26 18 30Q34 24 40 10Z", fins, new(44, 10));
        e.Eye(69, -8, 7.5f, 0xF2D070);
    }

    static void Fin(Easel e, string outline, Colour colour, Vector2 root)
    {
        using var fin = Shape.Svg(outline);
        e.Edged(fin, colour, 1.2f);
        using var clip = e.Inside(fin);
        // A star with an inner radius of zero gives 26 rays from the root. The clip leaves only
        // what crosses the fin, and it ends with the method so that later drawing is not cut.
        e.Stroke(Shape.Star(root.X, root.Y, 130, 0, 26), colour.Dark(0.4f).Alpha(0.5f), 1);
    }
}
