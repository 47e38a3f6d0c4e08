using SkiaSharp;

namespace Jigsaw.Builder.Pictures.Kit;

/// <summary>What a shape is painted with: one colour, or a gradient that is stretched over the shape's bounds.</summary>
readonly record struct Ink(Colour Colour, Func<SKRect, SKShader>? Gradient = null)
{
    public static implicit operator Ink(Colour colour) => new(colour);

    public static implicit operator Ink(int rgb) => new(rgb);

    /// <summary>From top to bottom.</summary>
    public static Ink Down(params Colour[] stops) => Linear(0, 0, 0, 1, stops);

    /// <summary>From left to right.</summary>
    public static Ink Across(params Colour[] stops) => Linear(0, 0, 1, 0, stops);

    /// <summary>Between two points that are given as fractions of the bounds.</summary>
    public static Ink Linear(float x0, float y0, float x1, float y1, params Colour[] stops) => new(Colour.White, box =>
        SKShader.CreateLinearGradient(Within(box, x0, y0), Within(box, x1, y1), ToSkia(stops), SKShaderTileMode.Clamp));

    /// <summary>From the middle outwards.</summary>
    public static Ink Radial(params Colour[] stops) => new(Colour.White, box => SKShader.CreateRadialGradient(
        Within(box, 0.5f, 0.5f), Math.Max(box.Width, box.Height) / 2, ToSkia(stops), SKShaderTileMode.Clamp));

    /// <summary>A rounded body lit from the upper left.</summary>
    public static Ink Lit(Colour colour, float depth = 0.25f) =>
        Linear(0.2f, 0, 0.8f, 1, colour.Light(depth), colour, colour.Dark(depth));

    static SKPoint Within(SKRect box, float x, float y) => new(box.Left + box.Width * x, box.Top + box.Height * y);

    static SKColor[] ToSkia(Colour[] stops) => Array.ConvertAll(stops, stop => stop.Skia);
}
