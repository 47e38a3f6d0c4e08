/*
 * Carries the parts that GDPRLayerTemplate sets once, at construction, over to GDPRLayer, which
 * fills in the text, resizes the panel and wires the button.
 */
namespace Jigsaw.Game.Platform;

/// <summary>The parts of the privacy acceptance screen.</summary>
public sealed class GDPRLayerCtr : UICtrlBase
{
    public SceneObject root => Object;
    public SceneObject gdpr_wl { get; init; } = null!;
    public SceneObject gdpr_bg { get; init; } = null!;
    public SceneObject gdpr_scale { get; init; } = null!;
    public SceneObject gdpr_pop { get; init; } = null!;
    public UIHyperlinkText gdpr_content { get; init; } = null!;
    public Button accept_btn { get; init; } = null!;
}
