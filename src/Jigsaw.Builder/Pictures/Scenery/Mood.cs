using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures.Scenery;

/// <summary>The hour and the weather: the colours of sky and water, and the light that falls on everything else.</summary>
sealed record Mood(Colour[] Sky, Colour Cloud, Colour CloudShade, Colour Ambient, Colour FarWater, Colour NearWater)
{
    public static readonly Mood Noon = new([0x1F74CC, 0x5FB6EC, 0xD3F0F2], 0xFFFFFF, 0xA6C4EC, 0xFFFFFF, 0x3CC3CE, 0x0B62A3);
    public static readonly Mood Morning = new([0x2FA0BC, 0x93D8D2, 0xFFF2C4], 0xFFFBEA, 0xA9CFDA, 0xFFFCF0, 0x6FD6C8, 0x0E7C92);
    public static readonly Mood Dawn = new([0x6F86D8, 0xF0AAC6, 0xFFE6BC], 0xFFF1E4, 0xD79CC8, 0xFFEEF0, 0xC9B5DC, 0x3F68B0);
    public static readonly Mood Golden = new([0xE98A3C, 0xF9C25E, 0xFFEFB5], 0xFFF6D8, 0xEBA070, 0xFFF0D4, 0x7CC4B0, 0x156A7C);
    public static readonly Mood Squall = new([0x27466A, 0x5E8FA8, 0xEFE6B4], 0xF1EEDC, 0x66809F, 0xF0F6F0, 0x4FB0A0, 0x0F4A60);

    public static readonly Mood Sunset =
        new([0x553A96, 0xE85C78, 0xFFC65E], 0xFFD5A0, 0xB85590, 0xFFD8C8, 0xE98C7C, 0x37357F) { LampsLit = true };

    public static readonly Mood Dusk =
        new([0x1E2A78, 0x6C56B8, 0xF9A08E], 0xF2B4C4, 0x5F54A8, 0xC4B4E4, 0x7E70C0, 0x1A2870) { LampsLit = true, Starry = true };

    public static readonly Mood Night =
        new([0x0F1A54, 0x1F4496, 0x4A8CC4], 0x9DB8E6, 0x34529C, 0x93A6DC, 0x2F6CB0, 0x0E1F5A) { LampsLit = true, Starry = true };

    public static readonly Mood Polar = Night with { Sky = [0x101848, 0x14507A, 0x3FAFA8], Ambient = 0x9CBCDC, HasAurora = true };

    public bool LampsLit { get; init; }

    public bool Starry { get; init; }

    public bool HasAurora { get; init; }

    /// <summary>What distant things fade into.</summary>
    public Colour Distance => Sky[1].Mix(Sky[2], 0.4f).Mix(Sky[0], 0.22f);
}
