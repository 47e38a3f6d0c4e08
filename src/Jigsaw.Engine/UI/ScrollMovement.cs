namespace Jigsaw.Engine.UI;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovement
{
    /// <summary>There are no ends.</summary>
    Free,

    /// <summary>It can be pulled past an end, and springs back.</summary>
    Elastic,

    /// <summary>It stops dead.</summary>
    Clamped,
}
