/*
 * Draws insects from above as layered vector shapes, with the head towards negative y. Only
 * right-hand wings are described, and BothSides runs the same drawing a second time, mirrored, for
 * the left. In Butterfly and Dragonfly the body goes on after the wings and covers the join at x =
 * 0. Butterfly places itself on the picture, while Bee and Dragonfly draw at the origin and leave
 * placing to the caller.
 */
using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures.Motifs;

/// <summary>The colours of a butterfly.</summary>
sealed record Wings(Colour Ground, Colour Root, Colour Border, Colour Spots, Colour? Eyespot = null, bool Tailed = false);

/// <summary>Butterflies and other small fliers seen from above, head up.</summary>
static class Butterflies
{
    /// <summary>
    /// Opens with an absolute M and closes with Z, as Hindwing does, so Butterfly can join the two
    /// strings into one path for the shadow.
    /// </summary>
    public const string Forewing = "M4 -8C30 -70 100 -112 146 -102C160 -84 136 -50 126 -6C90 8 40 6 4 2Z";
    public const string Hindwing = "M4 -2C50 -8 96 -6 114 10C126 50 94 96 56 102C26 98 10 50 4 -2Z";

    public static readonly Wings[] Species =
    [
        new(0xF58A1F, 0xD9480F, 0x1E1620, 0xFFF6E4),
        new(0x25B2F5, 0x1B3FB8, 0x141630, 0xDDF4FF),
        new(0xFBE36A, 0xE8B630, 0x201C28, 0x7FB4F5, 0xE8542A, true),
        new(0xC42B26, 0x5A1E1E, 0x3D2A2A, 0xE8C88A, 0x5A86E8),
        new(0x3FDCA0, 0x0E7A62, 0x10201E, 0xD6FF9A, null, true),
        new(0xFFF8E8, 0xC9D2C0, 0xF08A24, 0xFFF8E8, 0xD82E3A),
        new(0xB07BEA, 0x4B2A9A, 0x241638, 0xFFE6FA, 0xF9A53A),
        new(0xFF8FB4, 0xFFE27A, 0x7A1E4E, 0xFFF0D0, null, true),
    ];

    public static void Butterfly(this Easel e, Wings wings, float x, float y, float scale, float degrees)
    {
        using var placed = e.At(x, y, scale, degrees);
        e.BothSides(() =>
        {
            e.Shadow(Shape.Svg(Forewing + Hindwing), 5, 0, 7);
            // The tail goes down before the hindwing, which hides its upper end: the tail starts
            // at y = 92 and the wing reaches y = 102.
            if (wings.Tailed)
                e.Fill("M62 92Q78 112 76 138Q90 150 93 134Q84 108 86 78Z", wings.Border);
            Wing(e, wings, Hindwing, "M112 16C116 50 90 90 54 96", new(66, 52));
            Wing(e, wings, Forewing, "M112 -97Q150 -104 142 -78Q128 -44 121 -10", new(104, -62));
            e.Stroke("M2 -30Q10 -66 30 -84", Brushwork.Soot, 1.5f);
            e.Disc(30, -84, 2.8f, Brushwork.Soot);
        });
        e.Oval(0, 30, 6, 34, Ink.Across(0x6A5648, Brushwork.Soot));
        // The parting lies above the thorax, so the hairs point down the body.
        e.Coat("M0 -26C13 -24 12 14 0 16C-12 14 -13 -24 0 -26Z", 0x4A3A34, new(0, -40), 7);
        e.Disc(0, -28, 7, Ink.Lit(Brushwork.Soot));
    }

    public static void AnyButterfly(this Easel e, float x, float y, float scale) =>
        e.Butterfly(e.Dice.Pick(Species), x, y, scale, e.Dice.Spread(50));

    public static void Bee(this Easel e)
    {
        // The bars run past the body on both sides and rely on Coat to clip them to the outline.
        e.Coat("M0 -34C30 -32 30 34 0 44C-30 34 -30 -32 0 -34Z", 0xF7BE22, new(0, -70), 9,
            ("M-30 -16H30V-2H-30ZM-30 12H30V24H-30ZM-30 36H30V50H-30Z", Brushwork.Soot));
        e.Disc(0, -38, 12, Brushwork.Soot);
        e.BothSides(() => e.Edged(Shape.Leaf(6, -16, 54, 24, 14), Colour.White.Alpha(0.65f), 1));
    }

    public static void Dragonfly(this Easel e, Colour colour)
    {
        e.BothSides(() =>
        {
            e.Edged("M4 -10C40 -40 120 -50 124 -32C110 -14 40 -8 4 -10ZM4 0C40 -6 116 0 114 16C90 32 30 22 4 0Z",
                Colour.White.Alpha(0.6f), 1);
            e.Stroke("M4 -10Q60 -30 120 -34M4 0Q60 12 110 14M50 -32V-12M80 -40V-16M50 -1V19M80 2V22", colour.Dark(0.5f), 0.7f);
            e.Fruit(6, -28, 8, colour.Turn(-50));
        });
        // Runs from the tail tip at y = 114 up to the thorax at y = -6, so each segment overlaps
        // the one behind it.
        for (int i = 8; i >= 0; i--)
            e.Oval(0, i * 15 - 6, i == 0 ? 10 : 5, i == 0 ? 20 : 9, Ink.Lit(colour, 0.45f));
    }

    static void Wing(Easel e, Wings wings, string outline, string margin, Vector2 eyespot)
    {
        using var wing = Shape.Svg(outline);
        using var rim = Shape.Svg(margin);
        e.Fill(wing, Ink.Across(wings.Root, wings.Ground, wings.Ground.Light(0.2f)));
        // From here on the clip trims everything to the wing, so the 6-unit outline shows only its
        // inner half and the 27-unit margin cannot spill over the edge.
        using var clip = e.Inside(wing);
        e.Speckle(wing, wings.Ground.Light(0.5f).Alpha(0.35f), 5, 0.8f);
        // Veins fan out from the wing root to points along the margin, and are thinner on species
        // that carry an eyespot.
        foreach (var end in Brushwork.Spine(rim, 6))
            e.Stroke(Shape.Curve(4, -2, end.X * 0.55f, end.Y * 0.48f - 4, end.X, end.Y), wings.Border,
                wings.Eyespot is null ? 2.2f : 1);
        e.Stroke(wing, wings.Border, 6);
        e.Stroke(rim, wings.Border, 27);
        // Along points x down the margin, so y = 5 here and y = -3 below set two rows of spots on
        // opposite sides of its centre line.
        e.Along(rim, 11, _ => e.Oval(0, 5, 2.8f, e.Dice.Range(2.5f, 5), wings.Spots));
        e.Along(rim, 7, _ => e.Disc(0, -3, 1.4f, wings.Spots));
        if (wings.Eyespot is { } colour)
        {
            e.Disc(eyespot.X, eyespot.Y, 18, 0xFBE6A8);
            // A pupil of 0.45 comes out as an upright oval: its half-width is 12.5 * 0.45 = 5.6,
            // but Eye holds the half-height at 12.5 * 0.72 = 9.
            e.Eye(eyespot.X, eyespot.Y, 12.5f, colour, 0.45f);
        }
    }
}
