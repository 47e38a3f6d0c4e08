namespace Jigsaw.Testing;

/// <summary>The made-up machine that a <see cref="HeadlessGame"/> runs on.</summary>
public sealed record HeadlessOptions
{
    public ScreenShape Screen { get; init; } = ScreenShape.Tablet;

    public string Locale { get; init; } = "en-US";

    public GameSettings Settings { get; init; } = new();

    /// <summary>The wall clock at the first start.</summary>
    public DateTimeOffset StartTime { get; init; } = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    /// <summary>The machine's local time zone.</summary>
    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Utc;

    public string ContentPath { get; init; } = ContentFolder.Locate();

    /// <summary>A data folder that outlasts the game, in place of a temporary one.</summary>
    public string? DataPath { get; init; }

    /// <summary>Fills the empty data folder before the first start.</summary>
    public Action<string>? PrepareData { get; init; }

    /// <summary>Makes the first objects at every start, in place of the game's start object.</summary>
    public Action? CreateScene { get; init; }
}
