namespace Jigsaw.Game.Data.Progress;

/// <summary>What the rows of both my-puzzles tables have: the picture and its cut. In the cut, 0 means "not recorded".</summary>
public abstract class MineData(string id, string packageId, int index, int version, int shape, int rotate, int subsection)
{
    public const int NotRecorded = 0;
    public const int SquareShape = CustomParam.SquareShape + 1;

    /// <summary>The package and the picture's index, joined by an underscore.</summary>
    public string Id { get; set; } = id;

    public string PackageId { get; set; } = packageId;

    public int Index { get; set; } = index;

    /// <summary>From a running counter: the higher, the more recently the row was written.</summary>
    public int Version { get; set; } = version;

    /// <summary>The piece-shape setting plus one.</summary>
    public int Shape { get; set; } = shape;

    /// <summary>1 with rotation, 2 without.</summary>
    public int Rotate { get; set; } = rotate;

    /// <summary>The number of parts in which the puzzle is played.</summary>
    public int Subsection { get; set; } = subsection;
}
