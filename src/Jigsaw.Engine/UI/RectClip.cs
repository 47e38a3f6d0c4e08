namespace Jigsaw.Engine.UI;

/// <summary>Confines the interface below its object to the object's rectangle, for drawing and for presses.</summary>
public sealed class RectClip : Component;
