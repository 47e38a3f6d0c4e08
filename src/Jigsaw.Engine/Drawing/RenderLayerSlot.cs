namespace Jigsaw.Engine.Drawing;

/// <summary>
/// Draws all world sprites and quads of one render layer, wherever they hang, at this object's place in the interface. A layer
/// without a slot lies at sorting layer 0 and order 0, behind the interface there.
/// </summary>
public sealed class RenderLayerSlot : Component
{
    public string RenderLayer { get; set => Change(ref field, value); } = "Default";
}
