namespace Jigsaw.Desktop.Windowing;

/// <summary>Fits the game's fixed screen into a window of any shape.</summary>
public readonly record struct Letterbox(Vector2 Origin, Vector2 Size, Vector2 ScreenSize)
{
    public static Letterbox Fit(Vector2 screen, Vector2 window)
    {
        float scale = MathF.Min(window.X / screen.X, window.Y / screen.Y);
        // Whole pixels keep the picture's edges sharp.
        var size = Vector2.Max(Vector2.Round(screen * scale), Vector2.One);
        return new(Vector2.Truncate((window - size) / 2), size, screen);
    }

    /// <summary>Maps a window pixel (y down) to the game's screen (y up).</summary>
    public Vector2 ToScreen(Vector2 windowPixel)
    {
        var fraction = (windowPixel - Origin) / Size;
        return new Vector2(fraction.X, 1 - fraction.Y) * ScreenSize;
    }
}
