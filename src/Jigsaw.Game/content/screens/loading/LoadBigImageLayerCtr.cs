namespace Jigsaw.Game.Content.Screens;

/// <summary>The parts of the screen that waits for a picture.</summary>
public sealed class LoadBigImageLayerCtr : UICtrlBase
{
    public SceneObject Root => Object;
    public SceneObject load_spine { get; init; } = null!;
    public SceneObject load_pro_bg { get; init; } = null!;
    public Button close_btn { get; init; } = null!;
    public Image load_pro { get; init; } = null!;
    public Label pro_text { get; init; } = null!;
}
