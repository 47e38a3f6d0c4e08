/*
 * Holds a colour as four floats and converts it from bytes and to and from hex text. Parse wraps
 * TryParse and throws where that returns false. Arithmetic does not clamp, so channels may leave 0
 * to 1; only ToHex forces them back.
 */
using System.Globalization;

namespace Jigsaw.Engine.Basics;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Parse(string hex) =>
        TryParse(hex, out Color color) ? color : throw new FormatException($"\"{hex}\" is not a colour like #rrggbb.");

    /// <summary>Reads "#rgb", "#rgba", "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> hex, out Color color)
    {
        // The result on failure is white.
        color = White;
        if (hex is not ['#', .. var digits] || digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
            return false;

        int bits = digits.Length <= 4 ? 4 : 8;
        int channels = digits.Length * 4 / bits;
        uint full = (1u << bits) - 1;
        // The first digit group is the highest, and a missing alpha counts as 1. For "#f80",
        // Channel(1) shifts 0xf80 right by 4 and masks it to 8, giving 8/15, the same as 0x88/255
        // from "#ff8800".
        float Channel(int index) => index < channels ? (value >> ((channels - 1 - index) * bits) & full) / (float)full : 1;
        color = new(Channel(0), Channel(1), Channel(2), Channel(3));
        return true;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>As "#rrggbbaa", the form that <see cref="Parse"/> and colour tags read.</summary>
    public string ToHex() =>
        "#" + string.Concat(new[] { R, G, B, A }.Select(part => $"{(int)MathF.Round(Math.Clamp(part, 0, 1) * 255):x2}"));

    /// <summary>
    /// A t outside 0 to 1 extrapolates beyond the two colours.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
