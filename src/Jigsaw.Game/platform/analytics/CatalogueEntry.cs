namespace Jigsaw.Game.Platform;

/// <summary>The gate of an analytics event.</summary>
public enum EventType
{
    Normal,
    Once,
    TwentyFourHour,
}

/// <summary>An analytics event as a back end knows it.</summary>
sealed record CatalogueEntry(string Name, string[] Parameters, EventType Gate)
{
    public static CatalogueEntry Always(string name, params string[] parameters) => new(name, parameters, EventType.Normal);

    /// <summary>Sent once per installation.</summary>
    public static CatalogueEntry Once(string name, params string[] parameters) => new(name, parameters, EventType.Once);

    /// <summary>Sent only in the installation's first 24 hours.</summary>
    public static CatalogueEntry FirstDay(string name, params string[] parameters) => new(name, parameters, EventType.TwentyFourHour);
}
