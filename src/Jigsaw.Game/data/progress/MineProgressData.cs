/*
 * Adds to the picture and cut of MineData how far the game has got, as pieces placed out of a
 * total, both stored as given.
 */
namespace Jigsaw.Game.Data.Progress;

/// <summary>A picture in progress.</summary>
public sealed class MineProgressData(
    string id, string packageId, int index, int progressCount, int totalCount, int version, int shape, int rotate, int subsection)
    : MineData(id, packageId, index, version, shape, rotate, subsection)
{
    /// <summary>The pieces placed.</summary>
    public int ProgressCount { get; set; } = progressCount;

    public int TotalCount { get; set; } = totalCount;
}
