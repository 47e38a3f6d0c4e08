namespace Jigsaw.Game.Puzzle.Model;

public sealed partial class CustomParam
{
    /// <summary>The pieces of the whole picture.</summary>
    public static int WholeBlockCount => BlockCounts[diffcultyLevel + SmallLevelCount];

    public static bool IsPlayedInParts => diffcultyLevel >= 0 && GameControl.GetInstance().GetGameModel() == GameModel.Nromal;

    /// <summary>The cell of the whole picture at which the current part begins.</summary>
    public static IntCoord2D PartOrigin => new(partToFristX, partToFristY);

    static int PartsPerBand => PartCountOf(WholeBlockCount) / 2;

    /// <summary>The number of parts that a piece count has when it is played in parts; 1 for the small counts.</summary>
    public static int PartCountOf(int blockCount) =>
        GetLevelIndexByCount(blockCount) - SmallLevelCount is >= 0 and var level ? blockPartCount[level].Count / 2 : 1;

    /// <summary>The columns and rows of a part of the current level.</summary>
    public static IntCoord2D PartSize(int part) =>
        new(blockPartCount[diffcultyLevel][2 * part], blockPartCount[diffcultyLevel][2 * part + 1]);

    /// <summary>The positions of the parts that were played before the current one.</summary>
    public static IEnumerable<int> FinishedParts() => PlayOrder().TakeWhile(part => part != partIndex);

    public static void RefreshPartToFrist() => (partToFristX, partToFristY) = GetPartToOrignlVector(partIndex);

    /// <summary>The cell of the whole picture at which a part begins.</summary>
    public static IntCoord2D GetPartToOrignlVector(int partIndex)
    {
        if (!IsPlayedInParts)
            return default;
        int bottomBandRows = PartSize(PartsPerBand).y;
        return new(partIndex % PartsPerBand * PartSize(partIndex).x, partIndex < PartsPerBand ? bottomBandRows : 0);
    }

    /// <summary>Whether a cell of the current part touches a part that was finished earlier.</summary>
    public static bool IsNeighborOldPart(int index)
    {
        if (diffcultyLevel < 0 || partIndex == 0)
            return false;
        (int column, int row) = CellOf(index);
        if (partIndex < PartsPerBand)
            return column == 0;
        bool hasPartToTheRight = partIndex < 2 * PartsPerBand - 1;
        return row >= MaxRow - 1 || (hasPartToTheRight && column == MaxCol - 1);
    }

    /// <summary>True when no part is left. Otherwise this moves on to the next part.</summary>
    public static bool IsFinishAllPart()
    {
        if (!IsPlayedInParts || partIndex == PlayOrder().Last())
            return true;
        RefreshBlockParam(WholeBlockCount, nextPart: true);
        return false;
    }

    /// <summary>The pieces of the parts that were played before the current one.</summary>
    public static int GetAllFinishPartCount() => FinishedParts().Select(PartSize).Sum(size => size.x * size.y);

    // Along the top band and back along the bottom one, so that each part borders the last.
    static IEnumerable<int> PlayOrder() =>
        [.. Enumerable.Range(0, PartsPerBand), .. Enumerable.Range(PartsPerBand, PartsPerBand).Reverse()];
}
