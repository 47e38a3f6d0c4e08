namespace Jigsaw.Game.Data.Progress;

/// <summary>A finished picture.</summary>
public sealed class MinePuzzleData(
    string id, string packageId, int index, int highCount, int version, int shape, int rotate, int subsection)
    : MineData(id, packageId, index, version, shape, rotate, subsection)
{
    /// <summary>The size level, 0 to 6, of the largest game finished.</summary>
    public int HighCount { get; set; } = highCount;
}
