using SkiaSharp;

namespace Jigsaw.Engine.Text;

/// <summary>A character's shape in some typeface, measured in font sizes from the pen's position on the baseline.</summary>
readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance, Rect Ink);
