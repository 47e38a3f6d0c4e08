namespace Jigsaw.Engine.UI;

/// <summary>
/// Cuts out the interface below its object by the alpha of the object's graphic, whatever that graphic's colour. Presses are
/// confined to the rectangle.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Whether the graphic is also drawn, behind what it cuts out.</summary>
    public bool ShowsGraphic { get; set => Change(ref field, value); } = true;

    internal Graphic? Shape => Object.Get<Graphic>() is { IsRunning: true, IsPlainRectangle: false } graphic ? graphic : null;
}
