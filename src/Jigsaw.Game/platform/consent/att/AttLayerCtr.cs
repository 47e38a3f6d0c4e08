/*
 * Hands the parts built by AttLayerTemplate to AttLayer, which sets the texts, scales the panel
 * and wires the button.
 */
namespace Jigsaw.Game.Platform;

/// <summary>The parts of the tracking-permission explainer.</summary>
public sealed class AttLayerCtr : UICtrlBase
{
    public SceneObject root => Object;
    public SceneObject att_scale { get; init; } = null!;
    public SceneObject att_pop { get; init; } = null!;
    public Button agree { get; init; } = null!;
    public TextLinkHelper tlh { get; init; } = null!;
}
