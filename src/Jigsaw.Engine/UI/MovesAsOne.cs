namespace Jigsaw.Engine.UI;

/// <summary>
/// Marks an object whose drawing holds still within it while it slides, such as a card of a turning row. While it moves, it is
/// shown from one picture of it, and not drawn item by item in each frame; at rest it is drawn as usual.
/// </summary>
public sealed class MovesAsOne : Component;
