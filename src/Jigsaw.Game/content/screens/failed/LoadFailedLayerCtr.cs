namespace Jigsaw.Game.Content.Screens;

/// <summary>The parts of the message that a picture could not be loaded.</summary>
public sealed class LoadFailedLayerCtr : UICtrlBase
{
    public SceneObject Root => Object;
    public SceneObject loadFailed_scale { get; init; } = null!;
    public SceneObject loadFailed_k { get; init; } = null!;
    public Label failde_content { get; init; } = null!;
    public Button close_btn { get; init; } = null!;
}
