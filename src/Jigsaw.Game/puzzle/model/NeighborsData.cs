namespace Jigsaw.Game.Puzzle.Model;

/// <summary>A joined group, as far as the writer or reader of a record has met it.</summary>
/// <param name="curNeighbors">The members met after the anchor.</param>
/// <param name="futuerNeighbors">The cells that those met so far are joined to.</param>
public readonly record struct NeighborsData(List<int> curNeighbors, List<int> futuerNeighbors);
