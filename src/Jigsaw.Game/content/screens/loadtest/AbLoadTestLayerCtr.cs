namespace Jigsaw.Game.Content.Screens;

/// <summary>The parts of the screen for trying out preview bundles.</summary>
public sealed class AbLoadTestLayerCtr : UICtrlBase
{
    public Button btn { get; init; } = null!;
    public Image[] im { get; init; } = [];
    public Button close_btn { get; init; } = null!;
}
