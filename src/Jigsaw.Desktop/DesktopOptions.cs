namespace Jigsaw.Desktop;

/// <summary>What the command line chooses.</summary>
public sealed record DesktopOptions(string DataPath, ScreenShape Screen)
{
    /// <summary>The window's first size, for a program that measures the game. By default it suits the display.</summary>
    public Vector2? WindowSize { get; init; }
}
