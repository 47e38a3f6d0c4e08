namespace Jigsaw.Engine.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageMode
{
    Simple,

    /// <summary>The sprite's borders keep their size and its middle stretches.</summary>
    Sliced,

    /// <summary>The sprite repeats at its native size, from the lower left.</summary>
    Tiled,

    /// <summary>As sliced, but only a share of it shows.</summary>
    Filled,
}
