using SkiaSharp;

namespace Jigsaw.Builder.Pictures.Kit;

/// <summary>A paint colour with channels from 0 to 1. A number such as <c>0xE8A33D</c> converts to one.</summary>
readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static readonly Colour White = 0xFFFFFF, Black = 0x000000;

    // Warm lights and cool shadows keep mixed colours from going grey.
    static readonly Colour Sunlight = 0xFFFBE8, Shade = 0x161238;

    public float Luminance => 0.299f * R + 0.587f * G + 0.114f * B;

    public SKColor Skia => (SKColor)new SKColorF(R, G, B, A);

    public static implicit operator Colour(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>The colour at <paramref name="t"/>, from 0 to 1, along evenly spaced stops.</summary>
    public static Colour Ramp(float t, params ReadOnlySpan<Colour> stops)
    {
        float position = Math.Clamp(t, 0, 1) * (stops.Length - 1);
        int stop = Math.Min((int)position, stops.Length - 2);
        return stops[stop].Mix(stops[stop + 1], position - stop);
    }

    public Colour Mix(Colour other, float t) =>
        new(float.Lerp(R, other.R, t), float.Lerp(G, other.G, t), float.Lerp(B, other.B, t), A);

    public Colour Light(float amount) => Mix(Sunlight, amount);

    public Colour Dark(float amount) => Mix(Shade, amount);

    /// <summary>Lighter for a positive amount, darker for a negative one.</summary>
    public Colour Tone(float amount) => amount < 0 ? Dark(-amount) : Light(amount);

    public Colour Alpha(float alpha) => this with { A = alpha };

    /// <summary>The colour turned round the colour wheel.</summary>
    public Colour Turn(float degrees)
    {
        new SKColorF(R, G, B).ToHsl(out float hue, out float saturation, out float lightness);
        var turned = SKColorF.FromHsl((hue + degrees + 720) % 360, saturation, lightness);
        return new(turned.Red, turned.Green, turned.Blue, A);
    }
}
