namespace Jigsaw.Engine.Drawing;

/// <summary>Draws all world sprites and quads of one render layer, wherever they hang, at this object's place in the interface.</summary>
public sealed class RenderLayerSlot : Component
{
    public string RenderLayer { get; set => Change(ref field, value); } = "Default";
}
