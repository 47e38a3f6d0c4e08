namespace Jigsaw.Engine.UI;

/// <summary>The way in which a filled image grows.</summary>
public enum FillDirection
{
    Rightwards,
    Leftwards,
    Upwards,
    Downwards,

    /// <summary>Around the centre, from the top.</summary>
    Clockwise,
    Anticlockwise,
}
