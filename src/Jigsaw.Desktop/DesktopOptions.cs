namespace Jigsaw.Desktop;

/// <summary>What the command line chooses.</summary>
public sealed record DesktopOptions(string DataPath, ScreenShape Screen);
