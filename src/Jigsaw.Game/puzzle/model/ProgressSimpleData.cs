namespace Jigsaw.Game.Puzzle.Model;

/// <summary>A saved record's settings, as the lists of puzzles keep them. All three are 0 when there is no record.</summary>
/// <param name="shapType">1 jigsaw, 2 square.</param>
/// <param name="rotateType">1 with rotation, 2 without.</param>
/// <param name="partType">The number of parts of the piece count, even when it is played whole.</param>
public readonly record struct ProgressSimpleData(int shapType, int rotateType, int partType)
{
    public static ProgressSimpleData Of(int blockCount, bool isRotation, byte shape) =>
        new(shape + 1, isRotation ? 1 : 2, CustomParam.PartCountOf(blockCount));
}
