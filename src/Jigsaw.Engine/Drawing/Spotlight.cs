/*
 * Darkens an area except for a soft-edged elliptical hole, which the material places and sizes and
 * which may pulse with game time.
 */
using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>Draws <see cref="Look.Spotlight"/>.</summary>
static class Spotlight
{
    // In radii of the hole.
    const float ClearRadius = 0.88f, DarkRadius = 1.12f, BreathDepth = 0.05f;
    const float BreathSeconds = 1.4f;

    /// <summary>
    /// Clear up to 0.88 / 1.12, about 0.79 of the way out, then fading to black, which Clamp
    /// continues beyond.
    /// </summary>
    static readonly SKShader Hole = SKShader.CreateRadialGradient(
        SKPoint.Empty, DarkRadius, [SKColors.Empty, SKColors.Black], [ClearRadius / DarkRadius, 1], SKShaderTileMode.Clamp);

    /// <returns>Whether the next frame will look different.</returns>
    public static bool Draw(Painter painter, Rect area, Material material)
    {
        float darkness = material.GetFloat("_MainAlpha");
        if (darkness <= 0)
            return false;
        bool breathes = material.GetFloat("_Animation") >= 0.5f;
        float breath = breathes ? 1 + BreathDepth * (float)Math.Sin(Clock.GameSeconds * Math.Tau / BreathSeconds) : 1;
        Vector2 center = area.Min + area.Size * new Vector2(material.GetFloat("_Pos_x"), material.GetFloat("_Pos_y"));
        // The sizes divide: a width of 1000 with _SizeX at 5 gives a radius of 200, which breath
        // then scales by 0.95 to 1.05.
        Vector2 radii = area.Size / new Vector2(material.GetFloat("_SizeX"), material.GetFloat("_SizeY")) * breath;

        painter.Color *= Color.Black.WithAlpha(darkness);
        // A _SizeX or _SizeY of zero leaves no finite radius, so the whole area is darkened
        // without a hole.
        if (float.IsNormal(radii.X) && float.IsNormal(radii.Y))
            painter.Fill(area, Hole, center, radii);
        else
            painter.Fill(area);
        return breathes;
    }
}
