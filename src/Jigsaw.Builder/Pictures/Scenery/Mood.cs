/*
 * Holds the palettes that light a picture, with flags for lamps, stars and aurora. Scene
 * multiplies the colours it paints by Ambient and fades them towards Distance as haze grows, while
 * Skies takes sky and clouds straight from Sky, Cloud and CloudShade and lets the flags decide
 * what shines there. Sky runs from the top down to the horizon and needs at least three colours,
 * because Distance reads the second and third.
 */
using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures.Scenery;

/// <summary>The hour and the weather: the colours of sky and water, and the light that falls on everything else.</summary>
sealed record Mood(Colour[] Sky, Colour Cloud, Colour CloudShade, Colour Ambient, Colour FarWater, Colour NearWater)
{
    public static readonly Mood Noon = new([0x1F74CC, 0x5FB6EC, 0xD3F0F2], 0xFFFFFF, 0x8CB0E8, 0xFFFFFF, 0x3CC3CE, 0x0B62A3);
    public static readonly Mood Morning = new([0x2FA0BC, 0x93D8D2, 0xFFF2C4], 0xFFFBEA, 0x8CBCD4, 0xFFFCF0, 0x6FD6C8, 0x0E7C92);
    public static readonly Mood Dawn = new([0x6F86D8, 0xF0AAC6, 0xFFE6BC], 0xFFF1E4, 0xD79CC8, 0xFFEEF0, 0xB4C0EC, 0x2F78BC);
    public static readonly Mood Golden = new([0xE8803C, 0xF9C25E, 0xFFEFB5], 0xFFF8E0, 0xE08C6C, 0xFFF8EA, 0x6CCCBC, 0x156A7C);
    public static readonly Mood Squall = new([0x27466A, 0x5E8FA8, 0xEFE6B4], 0xF1EEDC, 0x66809F, 0xF0F6F0, 0x4FB0A0, 0x0F4A60);

    public static readonly Mood Sunset =
        new([0x553A96, 0xE85C78, 0xFFC65E], 0xFFD5A0, 0xB85590, 0xFFE8E0, 0xE884B0, 0x1F3CAC) { LampsLit = true };

    public static readonly Mood Dusk =
        new([0x1E2A78, 0x6C56B8, 0xF9A08E], 0xF2B4C4, 0x5F54A8, 0xE6DCF4, 0x8C80D4, 0x1A3488) { LampsLit = true, Starry = true };

    public static readonly Mood Night =
        new([0x0F1A54, 0x1F4496, 0x4A8CC4], 0xB4CCF0, 0x3A5CAC, 0xCCD4F2, 0x3484CC, 0x122C78) { LampsLit = true, Starry = true };

    /// <summary>
    /// Must stay below Night: static fields are set in written order, and this copies Night's
    /// clouds, near water, lamps and stars.
    /// </summary>
    public static readonly Mood Polar =
        Night with { Sky = [0x101848, 0x14507A, 0x3FAFA8], Ambient = 0xCCE0F2, FarWater = 0x34A4B8, HasAurora = true };

    public bool LampsLit { get; init; }

    public bool Starry { get; init; }

    public bool HasAurora { get; init; }

    /// <summary>What distant things fade into.</summary>
    public Colour Distance => Sky[1].Mix(Sky[2], 0.4f).Mix(0x8CA0E0, 0.35f);
}
