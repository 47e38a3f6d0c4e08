/*
 * Paints animals as extension methods on Easel, each building its figure from fixed SVG outlines
 * around the origin, where y grows downwards and heights are therefore negative. Later strokes
 * cover earlier ones, so the methods work roughly from back to front: tail or far limbs, then
 * body, then head and face. Seated serves Fox, Raccoon and Cat, Ears also serves Deer, and the
 * eyes of these four end up in AlmondEye. Tilts and colour shifts come from the easel's dice, so
 * adding or moving a dice call changes what is painted after it in the same picture.
 */
using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures.Motifs;

/// <summary>Furred and feathered animals of wood and hearth. They stand on the origin, up to about 500 units tall.</summary>
static class Beasts
{
    /// <summary>
    /// Symmetrical about x = 0, from the neck at y = -320 down to the ground at y = 0. The heads of
    /// the seated animals are centred a little above that neck and painted later, so they hide its
    /// flat top edge.
    /// </summary>
    const string SeatedBody =
        "M-62 -320C-90 -260 -84 -200 -92 -160C-135 -110 -135 -20 -95 0H95C135 -20 135 -110 92 -160C84 -200 90 -260 62 -320Z";
    const string Bib = "M-56 -330C-70 -240 -30 -180 0 -120C30 -180 70 -240 56 -330Z";
    /// <summary>
    /// Only the right leg is outlined; Seated passes it through BothSides. Its top at y = -200 lies
    /// under the bib, which reaches down to y = -120.
    /// </summary>
    const string Foreleg = "M16 -170C14 -110 18 -60 14 -22C4 4 30 8 54 4C64 -4 54 -16 52 -26C56 -80 74 -140 74 -200Z";
    /// <summary>
    /// The tail shared by Fox and Raccoon. It starts at x = 30 to 40, inside the seated body, so
    /// the body must be painted after it to hide the root.
    /// </summary>
    const string Brush =
        "M40 -6C150 14 250 -40 240 -170C236 -220 205 -262 176 -282C176 -220 130 -200 110 -150C96 -110 70 -80 30 -70Z";
    /// <summary>
    /// Centred on its own origin, because it is drawn inside a head scope. The chin curve is pulled
    /// towards y = 98 but only reaches y = 90, halfway between its ends at 82 and that control
    /// point.
    /// </summary>
    const string MaskedHead =
        "M0 -76C50 -76 80 -50 92 -16L122 22C90 50 50 56 24 82Q0 98 -24 82C-50 56 -90 50 -122 22L-92 -16C-80 -50 -50 -76 0 -76Z";
    static readonly Colour Cream = Brushwork.Cream, Soot = Brushwork.Soot, Pink = 0xE8A8A0;

    public static void Fox(this Easel e)
    {
        Colour red = 0xE4701E, socks = 0x3A2622;
        e.Coat(Brush, red, new(40, 20), 24, ("M150 -300H270V-160L225 -190L205 -165L185 -200L150 -190Z", Cream));
        Seated(e, red, Cream, socks);
        // The scope lasts until the method returns, so ears, head and face share one tilt of up to
        // 11 degrees either way and cannot drift apart.
        using var head = e.At(0, -345, 1.05f, e.Dice.Spread(11));
        // Ears come before the head so that the head covers their lower ends.
        Ears(e, "M20 -60C40 -110 70 -140 96 -154C112 -110 106 -60 84 -16Z", red, "M44 -56Q62 -104 88 -122Q98 -80 80 -36Z", Cream,
            ("M40 -160H120V-104L90 -126L56 -108Z", socks));
        e.Coat(MaskedHead, red, new(0, 62), 14, (Brushwork.Pair("M130 14C90 -2 42 8 17 58L0 66V110H130Z"), Cream));
        Face(e, new(41, -6), 14, 0xD8901E, 0.45f, 62);
    }

    public static void Raccoon(this Easel e)
    {
        Colour grey = 0x948A84, dark = 0x322C32;
        e.Coat(Brush, 0xB8A890, new(40, 20), 22,
            ("M140 -300H260V-225H140ZM100 -190L260 -185V-145L100 -158ZM90 -125L260 -100L240 -55L80 -100Z"
            + "M90 -80L200 -10L160 10L70 -60Z", dark));
        Seated(e, grey, 0xD0C6B8, dark);
        using var head = e.At(0, -335, 1.08f, e.Dice.Spread(11));
        Ears(e, "M30 -62C44 -110 84 -124 96 -112C110 -84 102 -50 86 -22Z", Cream, "M48 -58Q64 -98 86 -100Q96 -70 80 -38Z", dark);
        e.Coat(MaskedHead, grey, new(0, 62), 14, (Brushwork.Pair("M8 -26C50 -60 90 -30 130 10V100H0V30Z"), Cream),
            (Brushwork.Pair("M10 0C30 -34 76 -16 104 26C80 50 50 44 32 22Z") + "M-7 -60H7V46H-7Z", dark));
        Face(e, new(42, 2), 12, 0x8A5A2A, 0.65f, 60);
    }

    /// <summary>
    /// The bib colour is also used for the paws, since Seated takes it for both. Eyes, whiskers and
    /// nose are drawn here instead of by Face, whose nose and mouth have another form.
    /// </summary>
    public static void Cat(this Easel e, Colour fur, Colour stripes, Colour bib, Colour iris)
    {
        e.Coat("M60 0C190 10 226 -70 204 -160C196 -196 214 -226 196 -246C160 -256 152 -200 160 -156C172 -90 150 -48 70 -48Z", fur,
            new(90, 60), 14,
                ("M140 -215H230V-195H140ZM140 -165H230V-143H140ZM140 -110L230 -104V-80L140 -90ZM140 -66L210 -36L190 -18Z",
                stripes));
        Seated(e, fur, bib, bib,
            (Brushwork.Pair("M100 -270L54 -236L100 -246ZM100 -222L56 -190L100 -196ZM130 -150L76 -120L140 -122Z"
            + "M140 -98L78 -78L140 -70ZM140 -50L80 -40L130 -24Z"), stripes));
        using var head = e.At(0, -345, 1.08f, e.Dice.Spread(12));
        Ears(e, "M18 -66C40 -100 66 -124 88 -132C102 -96 100 -56 88 -18Z", fur, "M42 -62Q60 -96 81 -108Q90 -76 80 -42Z", Pink);
        e.Coat("M0 -78C60 -78 94 -44 100 4C106 50 54 80 0 80C-54 80 -106 50 -100 4C-94 -44 -60 -78 0 -78Z", fur, new(0, 26), 12,
            ("M0 -6C14 24 50 30 48 56Q30 90 0 90Q-30 90 -48 56C-50 30 -14 24 0 -6Z", bib),
            (Brushwork.Pair("M16 -80L18 -32L32 -80ZM46 -76L40 -40L62 -68ZM104 -6L62 4L106 10ZM104 24L60 28L98 40Z"), stripes),
            ("M-7 -80L0 -26L7 -80Z", stripes));
        // These strokes are given for the right half only, so any change to them must keep x
        // positive to stay on its own side of the face.
        e.BothSides(() =>
        {
            AlmondEye(e, new(40, -4), 19, iris, 0.36f);
            e.Stroke("M0 36V45Q10 56 23 48", Soot.Alpha(0.8f), 2);
            e.Stroke("M26 38Q80 22 134 30M28 44Q80 38 132 54M26 50Q76 54 118 78", Cream.Alpha(0.9f), 1.3f);
        });
        e.Edged("M-12 24Q0 19 12 24Q8 34 0 38Q-8 34 -12 24Z", 0xE0808A, 1);
    }

    public static void Owl(this Easel e, Colour feathers, Colour disc)
    {
        var dark = feathers.Dark(0.55f);
        const string Trunk =
            "M0 -300C110 -300 132 -190 116 -110C104 -40 60 -4 0 -4C-60 -4 -104 -40 -116 -110C-132 -190 -110 -300 0 -300Z";
        e.Coat(Trunk, feathers.Light(0.55f), new(0, -500), 18);
        // Each mark is a small arrowhead: two upper corners 14 units apart, a notch 4 below them
        // and a point 17 below.
        foreach (var at in e.Dice.Over(Shape.Oval(0, -130, 80, 110), 25))
            e.Fill(Shape.Polygon(at.X - 7, at.Y, at.X, at.Y + 4, at.X + 7, at.Y, at.X, at.Y + 17), dark.Alpha(0.8f));
        e.BothSides(() =>
        {
            // Seven rows of three feathers, laid from the bottom up so that each higher row
            // overlaps the one below, like roof tiles. Integer division picks the row and the
            // remainder the column: i = 20 is row 6, column 2, at about x = 110, y = -258, with
            // length 64 and an angle of 78 degrees.
            for (int i = 0; i < 21; i++)
            {
                using var feather = e.At(78 + i % 3 * 17 + MathF.Sin(i / 6f) * 10, -90 - i / 3 * 28, 1, 100 - i * 1.1f);
                e.Edged(Shape.Leaf(0, 0, 96 - i * 1.6f, 30, 0), e.Dice.Vary(feathers, 0.2f), 1);
                e.Stroke("M44 -8L49 0L44 8M60 -4L63 0L60 4", Cream.Alpha(0.8f), 3);
            }
            e.Stroke("M30 -14L18 10M34 -14V13M38 -14L50 10", 0xD8A848, 9);
        });
        using var head = e.At(0, -310, 1, e.Dice.Spread(10));
        // The tufts precede the head, which covers their roots.
        e.BothSides(() => e.Coat("M30 -70Q80 -90 112 -132Q118 -80 92 -36Z", dark, new(0, 0), 18));
        const string Disc = "M0 -24C26 -70 98 -56 98 4C98 56 40 78 0 62Z";
        e.Coat("M0 -88C80 -88 116 -46 116 4C116 60 60 86 0 86C-60 86 -116 60 -116 4C-116 -46 -80 -88 0 -88Z",
            feathers, new(0, 10), 15);
        e.Speckle(Shape.Oval(0, -66, 60, 16), Cream, 13, 2.4f);
        e.BothSides(() =>
        {
            // The stroke is centred on the outline, so painting the disc over it leaves about half
            // of the 13 units showing as a dark rim.
            e.Stroke(Disc, dark, 13);
            e.Coat(Disc, disc, new(44, 0), 13);
        });
        e.Eye(-44, 0, 25, 0xF9A81E);
        e.Eye(44, 0, 25, 0xF9A81E);
        e.Edged("M0 10Q22 24 0 60Q-22 24 0 10Z", 0x5A4A3A, 1);
    }

    /// <summary>
    /// Seen from the side and facing right, so nothing is mirrored: there is one eye, and the far
    /// ear is a separate, darker outline painted before the body.
    /// </summary>
    public static void Rabbit(this Easel e, Colour fur)
    {
        e.Coat("M-150 -80C-195 -84 -200 -20 -156 -16C-120 -20 -116 -74 -150 -80Z", Cream, new(-150, -48), 18);
        e.Coat("M84 -250C60 -310 70 -390 96 -408C126 -380 124 -300 108 -246Z", fur.Dark(0.2f), new(96, -200), 10);
        e.Coat("M50 -200C-10 -200 -150 -190 -152 -70C-152 -20 -120 0 -80 0H116C130 -14 108 -24 96 -28C100 -70 130 -110 116 -170Z",
            fur, new(150, -260), 16, ("M130 -190L74 -160Q60 -90 84 -40L130 -60Z", Cream));
        // The haunch goes over the body, and the near ear below comes before the head so that its
        // base is hidden.
        e.Coat("M-110 -110C-70 -150 10 -120 6 -50L-4 -28C30 -30 54 -14 44 2H-90C-134 -20 -134 -80 -110 -110Z", fur,
            new(0, -200), 14);
        e.Coat("M62 -236C14 -280 -6 -360 12 -392C60 -370 90 -300 90 -244Z", fur, new(90, -200), 10,
            ("M68 -256Q26 -310 22 -368Q66 -320 68 -256Z", Pink));
        e.Coat("M40 -210C46 -262 110 -272 146 -236C166 -216 182 -196 174 -178C160 -148 100 -140 66 -156C46 -168 38 -188 40 -210Z",
            fur, new(178, -190), 10, ("M190 -196Q140 -196 120 -140H190Z", Cream),
            ("M98 -216Q116 -242 138 -214Q118 -192 98 -216Z", Cream));
        e.Eye(118, -216, 11.5f, 0x4A2A18);
        e.Oval(173, -192, 6, 7, 0xC87878);
        e.Stroke("M172 -186Q170 -172 156 -170", Soot.Alpha(0.7f), 1.5f);
        e.Stroke("M156 -182Q120 -184 90 -168M156 -178Q126 -170 104 -146", Cream, 1);
    }

    /// <summary>
    /// The body is in profile but the head faces the viewer, which is why only the head uses paired
    /// parts. The flag picks the coat as well: antlers bring darker fur, and without them the flank
    /// is speckled.
    /// </summary>
    public static void Deer(this Easel e, bool antlered)
    {
        Colour fur = antlered ? 0xA86A3A : 0xCC8440;
        const string Legs = "M46 -220L62 -110L60 -8L58 0H80L78 -110L104 -230Z"
            + "M-170 -250C-176 -190 -150 -160 -168 -116L-160 0H-138L-146 -108C-120 -150 -90 -180 -84 -240Z";
        (string, Colour) hooves = ("M-200 -18H120V5H-200Z", Soot);
        // The far legs reuse the near outline, darker, 6 units higher and moved left. The block
        // must close before the near legs are painted, or these would be squeezed too.
        using (e.At(-16, -6))
        {
            // At scales both axes alike, so the narrowing is applied to the canvas directly; the
            // enclosing scope still undoes it. A hoof edge at x = 60 lands at 60 * 0.72 - 16 =
            // 27.2.
            e.Canvas.Scale(0.72f, 1);
            e.Coat(Legs, fur.Dark(0.3f), new(0, -900), 11, hooves);
        }
        e.Coat(Legs, fur, new(0, -900), 11, hooves);
        e.Coat("M-160 -290Q-200 -330 -206 -300Q-200 -256 -166 -250Z", Cream, new(-150, -270), 12);
        e.Coat("M66 -400C62 -340 40 -306 -10 -304C-60 -300 -110 -322 -150 -304C-190 -280 -180 -200 -130 -186"
            + "C-70 -176 20 -160 80 -186C136 -216 140 -300 136 -400Z", fur, new(130, -460), 14,
            ("M104 -400Q84 -300 104 -220L150 -250V-400ZM-90 -180Q-20 -206 40 -170V-150H-90Z", Cream));
        if (!antlered)
            e.Speckle(Shape.Oval(-56, -268, 104, 32), Cream, 23, 4.8f);
        using var head = e.At(102, -420, 1, e.Dice.Spread(9));
        // Antlers go first, then ears, then the head, so that both seem to grow from behind the
        // brow.
        if (antlered)
            e.BothSides(() => Antler(e));
        Ears(e, "M34 -34C50 -76 100 -92 128 -84C124 -46 90 -14 46 -12Z", fur, "M52 -28Q76 -68 114 -73Q100 -34 52 -28Z", 0xF2D0BC);
        e.Coat("M0 -58C40 -58 58 -34 56 -4C54 26 30 40 22 66Q0 86 -22 66C-30 40 -54 26 -56 -4C-58 -34 -40 -58 0 -58Z", fur,
            new(0, 56), 9, (Brushwork.Pair("M0 44L40 40V90H0ZM16 0Q26 -28 54 -14Q48 16 16 0Z"), Cream));
        Face(e, new(32, -5), 10.5f, 0x4A2A18, 0.75f, 52);
    }

    public static void Hedgehog(this Easel e)
    {
        e.Stroke("M-60 -20L-56 -2H-40M44 -20L52 -2H68", 0x5A4034, 13);
        e.Coat("M-90 -16C-60 -100 40 -130 90 -92C110 -70 130 -58 156 -52C140 -20 90 -10 40 -10Z", 0xE4C8A0, new(170, -52), 11);
        using var back = Shape.Svg("M-122 -22C-140 -120 -60 -166 10 -158C50 -154 76 -130 82 -104C40 -100 30 -60 26 -26Z");
        e.Fill(back, 0x3E2C26);
        // Sorting by x paints from the rump towards the face, so spines nearer the face lie over
        // those behind them.
        foreach (var at in e.Dice.Over(back, 7).OrderBy(at => at.X))
        {
            // Spines point away from (90, -30), low behind the face. One at (0, -120) gets
            // atan2(-90, -90) = -135 degrees, up and to the left, before the jitter of up to 14
            // degrees.
            using var spine = e.At(at.X, at.Y, 1, float.RadiansToDegrees(MathF.Atan2(at.Y + 30, at.X - 90)) + e.Dice.Spread(14));
            e.Fill("M0 -2.5L32 0L0 2.5Z", e.Dice.Vary(0x6A4A34, 0.3f));
            e.Fill("M18 -1.5L35 0L18 1.5Z", Cream);
        }
        e.Edged(Shape.Oval(62, -84, 10, 13), 0xC89C7C, 1);
        e.Eye(102, -62, 6.5f, 0x2A1A14);
        e.Fruit(156, -52, 9, Soot);
    }

    /// <summary>
    /// Side view facing right, painted in the order tail, body, ear, head, nut and arm. The arm has
    /// to follow the nut so that the paw lies across it.
    /// </summary>
    public static void Squirrel(this Easel e)
    {
        Colour fur = 0xCC5E24;
        e.Coat("M-40 -10C-150 -10 -140 -120 -128 -170C-124 -200 -160 -210 -190 -186C-210 -280 -110 -330 -56 -270"
            + "C-10 -216 -60 -130 -30 -70Z", fur.Light(0.1f), new(-40, -60), 26);
        e.Coat("M20 -170C-40 -150 -76 -80 -58 -24Q-50 0 -20 0H72C76 -14 56 -18 44 -20C76 -60 84 -120 70 -160Z", fur, new(70, -240),
            12, ("M90 -170L50 -150Q26 -80 36 -22H90Z", Cream));
        e.Coat("M22 -206Q8 -250 20 -276Q46 -246 50 -212Z", fur.Dark(0.2f), new(40, -180), 12);
        e.Coat("M10 -184C14 -226 70 -230 96 -200Q116 -184 112 -170C96 -146 30 -136 10 -184Z", fur, new(116, -176), 8,
            ("M120 -170Q70 -176 50 -140H120Z", Cream));
        e.Fruit(102, -116, 17, 0xB8843A);
        e.Edged("M83 -122Q100 -150 121 -122Z", 0x6A4A2A, 1);
        e.Coat("M22 -134Q50 -122 92 -120Q100 -104 84 -100Q40 -92 14 -112Z", fur, new(0, -140), 8);
        e.Eye(72, -190, 8, 0x2A1A14);
        e.Disc(112, -176, 4.5f, Soot);
    }

    /// <summary>
    /// Draws the right antler in the head's coordinates. The main beam is last in the list, so it
    /// covers the points where the three side tines start.
    /// </summary>
    static void Antler(Easel e)
    {
        string[] tines = ["M40 -76Q24 -104 32 -128", "M72 -102Q56 -134 64 -164", "M92 -126Q126 -136 138 -164",
            "M20 -46C40 -90 100 -100 106 -180"];
        foreach (var tine in tines.Select(Shape.Svg))
            e.Edged(Brushwork.Taper(tine, 13, 4), 0xD0B080, 1.5f);
    }

    /// <summary>
    /// Paints everything below the head, which the caller adds afterwards. The order is hind feet,
    /// body, forelegs, bib; the bib must be last because it covers the tops of the forelegs.
    /// </summary>
    static void Seated(Easel e, Colour fur, Colour bib, Colour socks, params (string, Colour)[] marks)
    {
        e.BothSides(() => e.Coat("M60 -30Q120 -40 128 -8Q124 6 60 2Z", socks, new(40, -40), 8));
        // The caller's marks come first, then a dark patch 48 units wide that reads as the gap
        // between the forelegs.
        e.Coat(SeatedBody, fur, new(0, -520), 18, [.. marks, ("M-24 -150H24V0H-24Z", fur.Dark(0.5f))]);
        e.BothSides(() =>
        {
            e.Coat(Foreleg, fur, new(50, -600), 13, ("M0 -70L36 -86L80 -66V10H0Z", socks));
            e.Stroke("M28 -8V4M42 -8V4", socks.Dark(0.5f), 1.5f);
        });
        e.Coat(Bib, bib, new(0, -400), 20);
    }

    /// <summary>
    /// Takes the right ear in head coordinates. The hollow precedes the extra marks, so a mark such
    /// as the fox's dark tip is added after it.
    /// </summary>
    static void Ears(Easel e, string outline, Colour fur, string hollow, Colour inside, params (string, Colour)[] marks) =>
        e.BothSides(() => e.Coat(outline, fur, new(40, 0), 11, [(hollow, inside), .. marks]));

    /// <summary>
    /// Expects the head's scope to be active. The eye position is that of the right eye, and noseY
    /// moves nose and mouth together.
    /// </summary>
    static void Face(Easel e, Vector2 eye, float eyeSize, Colour iris, float pupil, float noseY)
    {
        e.BothSides(() => AlmondEye(e, eye, eyeSize, iris, pupil));
        using var nose = e.At(0, noseY);
        e.Stroke("M0 8V16M-14 17Q-6 22 0 16Q6 22 14 17", Soot, 1.8f);
        e.Fill("M-15 -6Q0 -14 15 -6Q13 8 0 11Q-13 8 -15 -6Z", Soot);
        e.Oval(-3, -5, 6, 2.2f, Cream.Alpha(0.5f));
    }

    /// <summary>
    /// The outline is drawn for a radius of 10 and scaled, line width included: at radius 19 the
    /// 2.6 lid line becomes about 4.9 units wide.
    /// </summary>
    static void AlmondEye(Easel e, Vector2 at, float radius, Colour iris, float pupil)
    {
        using var placed = e.At(at.X, at.Y, radius / 10);
        using var lids = Shape.Svg("M-12 6C-11 -10 6 -13 13 -5C12 8 0 11 -12 6Z");
        e.Stroke(lids, Soot, 2.6f);
        e.Fill(lids, Soot);
        // Clipping to the lids cuts the round eye to an almond. The scopes are disposed in reverse
        // order, so the clip ends before the placement does.
        using var clip = e.Inside(lids);
        e.Eye(0, -0.5f, 10, iris, pupil);
    }
}
