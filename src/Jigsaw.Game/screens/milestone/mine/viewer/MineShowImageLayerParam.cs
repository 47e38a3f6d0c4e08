namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The finished picture to look at.</summary>
public sealed class MineShowImageLayerParam(MinePuzzleData puzzleData) : UIOpenViewParamsBase
{
    public MinePuzzleData PuzzleData { get; set; } = puzzleData;
}
