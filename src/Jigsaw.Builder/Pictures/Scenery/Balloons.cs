/*
 * Draws a balloon as a grid of coloured patches, 12 gores across by 12 bands down, over a basket
 * painted first so that the envelope covers the tops of its ropes. Balloon chooses a livery and a
 * pattern, Patch turns a grid cell into a colour index, and OnEnvelope turns a seam and a depth
 * into a point. Seam lines, shading and the burner's glow go on last, over the finished silk.
 */
using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures.Scenery;

/// <summary>Hot-air balloons, placed by the middle of the envelope, whose radius is 100 at scale 1.</summary>
static class Balloons
{
    const int Gores = 12, Bands = 12;

    static readonly Colour[][] Liveries =
    [
        [0xE2392F, 0xF58A24, 0xFAD232, 0x4DB54E, 0x2A8FD8, 0x7A52BE],
        [0xE2392F, 0xFFF3DA],
        [0x1F58B0, 0xFAC832, 0x39B4D8],
        [0xE8488E, 0xFFE9D0, 0x7A44A8, 0xF9A03A],
        [0x12A08E, 0xFFF3DA, 0xF2762E],
        [0xFAC832, 0xF58A24, 0xD8322F, 0x7A2A5E],
    ];

    enum Pattern { Belted, Spiral, Zigzag, Hoops, Stripes }

    public static void Balloon(this Scene s, float x, float y, float scale, int? livery = null)
    {
        using var place = s.At(x, y, scale, s.Dice.Spread(3));
        // A given livery must be a valid index, 0 to 5; null leaves the choice to the dice.
        Colour[] colours = livery is { } chosen ? Liveries[chosen] : s.Dice.Pick(Liveries);
        Basket(s);
        var pattern = s.Dice.Pick(Enum.GetValues<Pattern>());
        for (int gore = 0; gore < Gores; gore++)
        {
            for (int band = 0; band < Bands; band++)
            {
                // Each patch runs 5% past its band, so the next one down overlaps it and no
                // hairline gap shows between them.
                Vector2[] Seam(int seam) => Shape.Trace(3, t => OnEnvelope(seam, (band + t * 1.05f) / Bands));
                Colour silk = colours[Patch(pattern, gore, band) % colours.Length];

                // After dark the burner lights the envelope from within.
                silk = s.Mood.LampsLit ? silk.Mix(0xFFE070, band * 0.035f) : s.Lit(silk);
                s.Easel.Fill(Shape.Polygon([.. Seam(gore), .. Seam(gore + 1).Reverse()]), silk);
            }
        }
        Vector2[] Meridian(int seam) => Shape.Trace(36, t => OnEnvelope(seam, t));
        for (int seam = 0; seam <= Gores; seam++)
            s.Stroke(Shape.Polygon(Meridian(seam), closed: false), colours[0].Dark(0.45f).Alpha(0.6f), 0.9f);
        s.Round(Shape.Polygon([.. Meridian(0), .. Meridian(Gores).Reverse()]), 0.45f);
        s.Easel.Glow(0, 136, s.Mood.LampsLit ? 50 : 22, Scene.Lamplight, 0.75f);
    }

    /// <summary>
    /// Results are never negative, so the caller's remainder is a valid index. Belted pairs the
    /// gores, 0, 0, 2, 2, and breaks the pairs in bands 5 and 6; Zigzag shifts the bands by 2, 1,
    /// 0, 1 across four gores.
    /// </summary>
    static int Patch(Pattern pattern, int gore, int band) => pattern switch
    {
        Pattern.Belted => band is 5 or 6 ? gore + 1 : gore / 2 * 2,
        Pattern.Spiral => gore + band,
        Pattern.Zigzag => band + Math.Abs(gore % 4 - 2),
        Pattern.Hoops => band,
        _ => gore,
    };

    // The envelope is a sphere above that tapers to the burner below.
    static Vector2 OnEnvelope(int seam, float down)
    {
        const float SphereShare = 0.68f;
        // Depth 0 is the crown, at -90 degrees. At 0.68 the arc has turned 128 degrees, to 38, and
        // from there the outline runs straight to the mouth at (17, 134).
        var shoulder = Shape.Polar(-90 + Math.Min(down / SphereShare, 1) * 128, 100);
        var outline = Vector2.Lerp(shoulder, new(17, 134), Math.Max(0, down - SphereShare) / (1 - SphereShare));
        // Seams are spread over half a turn, so seam 0 lies on the left edge, 6 in the middle and
        // 12 on the right. Those near the middle bunch less and are lifted slightly, which makes
        // the flat drawing look round.
        var round = Shape.Polar(seam * 180f / Gores, 1);
        return new(-round.X * outline.X, outline.Y - round.Y * outline.X * 0.08f);
    }

    static void Basket(Scene s)
    {
        s.Stroke("M-17 132L-15 166M17 132L15 166M-6 132L-8 166M6 132L8 166", Scene.Timber, 1.2f);
        s.Easel.Dab(0, 142, 20, 8, 90, Scene.Lamplight);
        s.Person(-6, 180, 0.32f);
        s.Person(7, 180, 0.3f);
        s.Box(-16, 165, 32, 22, 0xC08A48, 4);
        s.Stroke("M-15 172h30M-15 177h30M-15 182h30M-8 166v20M0 166v20M8 166v20", 0x8A5A2E, 0.9f);
        s.Line(-16, 165, 16, 165, Scene.Timber, 3.5f);
    }
}
