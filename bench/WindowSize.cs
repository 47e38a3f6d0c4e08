/*
 * Turns a window size into text and back in the invariant culture; Parse gives null unless the
 * text is two whole numbers above zero around a single lower-case x, so 0x600 fails.
 */
using System.Globalization;

namespace Jigsaw.Bench;

/// <summary>A window's size on the command line, such as 1458x1944.</summary>
static class WindowSize
{
    public const string Option = "--window";

    public static string Format(Vector2 size) => string.Create(CultureInfo.InvariantCulture, $"{size.X:0}x{size.Y:0}");

    public static Vector2? Parse(string text) =>
        text.Split('x') is [var width, var height]
            && int.TryParse(width, CultureInfo.InvariantCulture, out int x) && int.TryParse(height, CultureInfo.InvariantCulture, out int y)
            && x > 0 && y > 0
            ? new(x, y)
            : null;
}
