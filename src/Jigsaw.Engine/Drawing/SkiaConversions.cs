using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>Between the engine's values and Skia's.</summary>
static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static Color ToColor(this SKColor color) => Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>The same numbers; which way y points is up to the canvas.</summary>
    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>The rectangle for a canvas whose y points down.</summary>
    public static SKRect Flipped(this Rect rect) => SKRect.Create(rect.X, -rect.Max.Y, rect.Width, rect.Height);

    static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * byte.MaxValue + 0.5f);
}
