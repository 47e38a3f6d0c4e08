/*
 * Paints small birds from a palette, so that one set of outlines serves every species. Bird places
 * and perhaps mirrors the whole figure, then paints tail, legs and crest, the body with its colour
 * patches, and finally wing, bill and eye, each covering the roots of what came before. Wing and
 * the tail are built from single feathers by Feather, while Bill picks one of three forms. A new
 * species needs only another Plumage entry.
 */
using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures.Motifs;

/// <summary>The colours and build of a small perching bird.</summary>
sealed record Plumage(Colour Back, Colour Breast, Colour Belly, Colour Cap, Colour Cheek, Colour Wing, Colour Bar)
{
    /// <summary>
    /// When null, the patch around the eye takes the cheek colour and does not stand out.
    /// </summary>
    public Colour? Mask { get; init; }

    /// <summary>
    /// Has no effect on a Huge bill, which brings its own gradient.
    /// </summary>
    public Colour Beak { get; init; } = 0x3A3238;

    /// <summary>
    /// Stretches a Straight bill only. The tip lies at 90 + 26 * length: 116 for 1, and 160.2 for
    /// the kingfisher's 2.7.
    /// </summary>
    public float BeakLength { get; init; } = 1;

    public float Tail { get; init; } = 1;

    public bool Crested { get; init; }

    public BillShape Bill { get; init; }
}

/// <summary>
/// Straight comes first and is thus the default for a Plumage that sets no bill.
/// </summary>
enum BillShape { Straight, Hooked, Huge }

/// <summary>Perching birds, facing right, with their feet on the origin.</summary>
static class Birds
{
    /// <summary>
    /// The seven colours are positional: back, breast, belly, cap, cheek, wing, bar. They share one
    /// type, so swapping two still compiles.
    /// </summary>
    public static readonly Plumage
        BlueTit = new(0x8AA858, 0xF9D93A, 0xF7E68A, 0x3A86E0, 0xFFFFFF, 0x3A78CC, 0xFFFFFF) { Mask = 0x1E2858 },
        Robin = new(0x8C6C48, 0xF2701E, 0xF2EADC, 0x8C6C48, 0xF2701E, 0x7A5A3C, 0xC8A878),
        Cardinal = new(0xC0242A, 0xE8302A, 0xEA5A48, 0xE02A28, 0xE8302A, 0xA01E28, 0xE05048)
        { Mask = 0x1E1418, Beak = 0xF9902E, Crested = true, Tail = 1.25f },
        Goldfinch = new(0xB88A54, 0xD8B484, 0xFFF6E8, 0x221E24, 0xFFFFFF, 0x26222A, 0xFFD21E) { Mask = 0xE0241E, Beak = 0xF0D0B0 },
        Kingfisher = new(0x18B4E0, 0xF2801E, 0xF59A3A, 0x1284B8, 0xFFF0DC, 0x0F78A8, 0x6AE4F5)
        { Mask = 0xE8701E, BeakLength = 2.7f, Tail = 0.55f },
        Bullfinch = new(0x8A94A6, 0xF0584A, 0xF58A78, 0x1C1A26, 0xF0584A, 0x222438, 0xF0F0F4)
        { Mask = 0x1C1A26, BeakLength = 0.8f },
        Jay = new(0x5A80D8, 0xE4E8F2, 0xFFFFFF, 0x5A86E4, 0xFFFFFF, 0x2A68D8, 0xFFFFFF)
        { Mask = 0x1C1E38, Crested = true, Tail = 1.35f },
        Oriole = new(0xF9C81E, 0xFFD21E, 0xFFE25A, 0xFFCC1E, 0xFFD83A, 0x242026, 0xFFF0A0) { Mask = 0x242026, Beak = 0xD8604A },
        Bluebird = new(0x2E6EE0, 0xE0843E, 0xFFF6EC, 0x2E74E8, 0x4A86E8, 0x2458C0, 0x8AB8F8),
        Macaw = new(0xE0281E, 0xEA3420, 0xD8281E, 0xEA3020, 0xEA3420, 0x1E62D8, 0xFFD21E)
        { Mask = 0xFFF2E8, Beak = 0xF2E4CC, Bill = BillShape.Hooked, Tail = 1.9f },
        Lorikeet = new(0x3AAE3A, 0xF9701E, 0xFFCE2A, 0x3A58E0, 0x4A6CE8, 0x22923E, 0xB8E83A)
        { Beak = 0xF0401E, Bill = BillShape.Hooked, Tail = 1.5f },
        Toucan = new(0x201E2A, 0xFFE23A, 0x201E2A, 0x201E2A, 0xFFE84A, 0x262638, 0x4A5078)
        { Mask = 0x6AD0E8, Bill = BillShape.Huge };

    const string Outline =
        "M92 -168C88 -204 44 -218 16 -196C-2 -180 -6 -162 -30 -142C-66 -112 -92 -76 -112 -38C-80 -34 -56 -20 -14 -20"
        + "C44 -22 88 -66 88 -118C88 -138 94 -152 92 -168Z";

    public static void Bird(this Easel e, Plumage bird, float x, float y, float scale, bool facesLeft)
    {
        using var placed = e.At(x, y, scale, e.Dice.Spread(3), facesLeft);
        // Five feathers fan from 128 to 146 degrees, down and to the left. The middle one is
        // longest, at 128 units, and the outer ones measure 110, times Tail. Their shared root
        // lies inside the body outline, which hides it.
        for (int i = 0; i < 5; i++)
            Feather(e, -84, -52, (128 - Math.Abs(i - 2) * 9) * bird.Tail, 128 + i * 4.5f, bird.Wing, bird.Wing.Light(0.35f));
        e.Stroke("M-12 -28L-4 -2M-14 5Q-4 -8 8 6M18 -30L26 -2M15 5Q26 -8 38 6", 0x5A4038, 4);
        // The test includes Crested, so an uncrested bird skips the loop. Each further feather is
        // shorter and leans further back, from 72 units at -122 degrees to 52 at -157.
        for (int i = 0; bird.Crested && i < 6; i++)
            e.Fill(Shape.Leaf(66 - i * 8, -192, 72 - i * 4, 17, -122 - i * 7), bird.Cap.Tone(-0.04f * i));
        e.Coat(Outline, bird.Back, new(130, -215), 11,
            ("M100 -130L20 -120C0 -80 -50 -60 -120 -40V0H100Z", bird.Belly),
            ("M100 -165L34 -150C10 -126 14 -84 34 -62Q70 -50 100 -70Z", bird.Breast),
            ("M100 -176L50 -180L-4 -162L-10 -230H100Z", bird.Cap),
            ("M86 -172C60 -186 24 -182 18 -162C24 -138 70 -136 86 -156Z", bird.Cheek),
            ("M100 -188Q70 -188 48 -178L44 -170Q70 -168 78 -142L100 -136Z", bird.Mask ?? bird.Cheek));
        Wing(e, bird);
        Bill(e, bird);
        e.Eye(62, -175, 6.2f, 0x3A2418);
    }

    /// <summary>
    /// Three layers from the tips to the shoulder: long flight feathers, the coloured bar, then
    /// short coverts. Each layer hides the roots of the one before, so the loops cannot be swapped.
    /// </summary>
    static void Wing(Easel e, Plumage bird)
    {
        for (int i = 0; i < 7; i++)
            Feather(e, 8 - i * 4, -88 - i * 6, 138 - i * 6, 157 - i * 3.4f, bird.Wing.Dark(0.1f), bird.Wing.Light(0.45f));
        for (int i = 0; i < 7; i++)
            Feather(e, 18 - i * 5.5f, -96 - i * 6, 60, 146 - i, bird.Bar, bird.Bar.Dark(0.35f));
        // Two rows of six, the first in the wing colour and the second in the back colour to blend
        // into the body. For i = 7, row 1 and place 1 give x = 23.5, y = -120.5 and length 31.
        for (int i = 0; i < 12; i++)
        {
            var colour = i < 6 ? bird.Wing : bird.Back;
            Feather(e, 24 - i % 6 * 6.5f + i / 6 * 6, -104 - i % 6 * 6.5f - i / 6 * 10, 40 - i / 6 * 9, 140, colour,
                colour.Light(0.25f));
        }
    }

    /// <summary>
    /// The vane is drawn along the x axis and then turned, so its light and dark edges turn with
    /// it. Its width stays about 14 units whatever the length.
    /// </summary>
    static void Feather(Easel e, float x, float y, float length, float degrees, Colour colour, Colour edge)
    {
        using var placed = e.At(x, y, 1, degrees);
        using var vane = Shape.Smooth(0, 0, length * 0.4f, -7, length * 0.88f, -6, length, 0, length * 0.88f, 6, length * 0.4f, 7);
        e.Fill(vane, Ink.Down(colour.Light(0.1f), colour.Dark(0.2f)));
        e.Stroke(vane, edge, 0.9f);
    }

    static void Bill(Easel e, Plumage bird)
    {
        if (bird.Bill == BillShape.Hooked)
        {
            // The dark lower half goes first, so that the hooked upper half overlaps it.
            e.Edged("M82 -164L106 -160Q104 -140 84 -144Z", Brushwork.Soot, 1);
            e.Edged("M86 -190C120 -194 130 -156 110 -134Q108 -160 82 -162Z", bird.Beak, 1);
        }
        else if (bird.Bill == BillShape.Huge)
        {
            e.Body("M80 -196C140 -214 206 -190 216 -142C180 -156 130 -146 84 -150Z", Ink.Across(0x8AD83A, 0xFFC22A, 0xF2701E,
                0xC81E3A), () => e.Stroke("M84 -168Q160 -180 214 -146M82 -198Q90 -174 85 -148", Brushwork.Soot, 2.5f));
        }
        else
        {
            float tip = 90 + 26 * bird.BeakLength;
            // The two triangles share the edge from (84, -167) to the tip; light above and dark
            // below make the bill look solid.
            e.Polygon(bird.Beak.Light(0.12f), 88, -179, tip, -166, 84, -167);
            e.Polygon(bird.Beak.Dark(0.25f), 84, -167, tip, -166, 88, -158);
        }
    }
}
