namespace Jigsaw.Game.Puzzle.Model;

/// <summary>The picture that a saved record belongs to.</summary>
public readonly record struct PuzzleToFileBaseData(string packageID, int puzzleIndex)
{
    public string StoreKey => FormattableString.Invariant($"{packageID}{puzzleIndex}");
}
