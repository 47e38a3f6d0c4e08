namespace Jigsaw.Game.Screens.Play.Completion;

/// <summary>The parts of a card that offers a picture or a package.</summary>
public sealed class OverLayerNextPuzzleSubCtrl : UISubCtrlBase
{
    public Label puzzleName { get; init; } = null!;

    /// <summary>The price; its parent is the price tag.</summary>
    public Label puzzlePay { get; init; } = null!;

    public Image puzzleImage { get; init; } = null!;
    public SceneObject nextPuzzleBtn { get; init; } = null!;
}
