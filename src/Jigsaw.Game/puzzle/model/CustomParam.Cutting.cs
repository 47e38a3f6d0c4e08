namespace Jigsaw.Game.Puzzle.Model;

public sealed partial class CustomParam
{
    // A tab and the blank that takes it add up to this.
    const int MatchingCodeSum = 5;

    /// <summary>Cuts a new puzzle of that many pieces, or lays out the next part of the present one.</summary>
    public static void RefreshBlockParam(int maxBlockCount, bool nextPart)
    {
        if (maxBlockCount <= 0)
            (maxBlockCount, nextPart) = (MaxBlockCount, false);
        if (nextPart)
        {
            lastPartIndex = partIndex;
            ResetNormalRowCol(maxBlockCount, PlayOrder().SkipWhile(part => part != lastPartIndex).ElementAt(1));
        }
        else
        {
            SelectGrid(maxBlockCount, partId: 0);
            SetShapDirection();
        }

        BlockParams.Clear();
        BlockParams.AddRange(Enumerable.Repeat(new BlockParam(), MaxBlockCount));
        RefreshPartToFrist();
        RefreshParamData();
    }

    /// <summary>Takes over the records of a saved game. Edges are not saved, so the picture is cut anew.</summary>
    public static void RefreshBlockParam(BattleLayerParam battleData)
    {
        ShapType = battleData.shapModuel;
        BlockParams.Clear();
        BlockParams.AddRange(battleData.allBlockParams ?? []);
        SetShapDirection();
        if (partIndex != 0)
            CreatOldPartBlockParam();
        RefreshPartToFrist();

        Dictionary<int, int> anchors = GameDataToFileCtrl.GetInstance().inNeighbors;
        for (int i = 0; i < MaxBlockCount; i++)
        {
            BlockParam saved = BlockParams[i];
            if (!OpenRotate)
                saved.RotateRandomAngle = 0;
            if (saved.isNeighbors && anchors.TryGetValue(i, out int anchor))
                saved.NowPos = BlockParams[anchor].NowPos + HomeOf(CellOf(i)) - HomeOf(CellOf(anchor));
            Shape(saved, i, CellOf(i));
        }
    }

    /// <summary>Selects the grid of a saved game.</summary>
    /// <returns>The number of pieces in it.</returns>
    public static int SetOldSettting(BattleLayerParam battleData)
    {
        OpenRotate = battleData.isRotation;
        SelectGrid(battleData.hardLevelCount, battleData.partIndex);
        return MaxBlockCount;
    }

    /// <summary>Draws new tabs and blanks for the whole picture.</summary>
    public static void SetShapDirection()
    {
        if (ShapType == SquareShape)
        {
            SetSquareDirection();
            return;
        }
        FillEdges(count: 0);
        for (int row = 0; row < worldRow; row++)
        {
            for (int column = 0; column < worldCol; column++)
            {
                lefts.Add(column > 0 ? MatchingCodeSum - rights[^1] : 0);
                downs.Add(row > 0 ? MatchingCodeSum - ups[^worldCol] : 0);
                rights.Add(column < worldCol - 1 ? Dice.Roll(1, MatchingCodeSum) : 0);
                ups.Add(row < worldRow - 1 ? Dice.Roll(1, MatchingCodeSum) : 0);
            }
        }
    }

    public static void SetSquareDirection() => FillEdges(WholeBlockCount);

    /// <summary>Puts every piece of the current grid back into the tray, with a new turn if pieces are turned.</summary>
    public static void RefreshParamData()
    {
        for (int i = 0; i < MaxBlockCount; i++)
        {
            // A new record, because a piece of the part just finished may still hold the old one.
            var record = new BlockParam { RotateRandomAngle = OpenRotate ? BlockParam.QuarterTurn * Dice.Roll(0, 4) : 0 };
            Shape(record, i, CellOf(i));
        }
    }

    /// <summary>Hands the play controller a placed record for every piece of the finished parts.</summary>
    public static void CreatOldPartBlockParam()
    {
        Dictionary<int, List<BlockParam>> oldParts = GameControl.GetInstance().oldPartBlcokParams;
        oldParts.Clear();
        RefreshPartToFrist();
        foreach (int part in FinishedParts().Order())
        {
            IntCoord2D size = PartSize(part), corner = GetPartToOrignlVector(part) - PartOrigin;
            oldParts[part] = [];
            for (int i = 0; i < size.x * size.y; i++)
            {
                var record = new BlockParam { isOutScroll = 1, isSuc = 1, isNeighbors = true, dirNeighbors = [true, true, true, true] };
                Shape(record, BlockParam.OldPartIndexBase + i, corner + new IntCoord2D(i % size.x, i / size.x));
                oldParts[part].Add(record);
            }
        }
    }

    /// <summary>The column and row of an index of the current grid.</summary>
    public static IntCoord2D CellOf(int index) => new(index % MaxCol, index / MaxCol);

    /// <summary>Whether a cell of the current grid lies on the border of the whole picture.</summary>
    public static bool IsEdgeItem(int index) => IsOnBorder(PartOrigin + CellOf(index), worldCol, worldRow);

    /// <summary>Whether a piece away from all four sides of the current grid has yet to leave the tray.</summary>
    public static bool IsUnEdgeItemInScorll() =>
        BlockParams.Exists(record => record.isOutScroll == 0 && !IsOnBorder(CellOf(record.Index), MaxCol, MaxRow));

    static bool IsOnBorder(IntCoord2D cell, int columns, int rows) =>
        cell.x == 0 || cell.y == 0 || cell.x == columns - 1 || cell.y == rows - 1;

    static Vector3 HomeOf(IntCoord2D cell) => FirstPos + new Vector3(BlockSize.X * cell.x, BlockSize.Y * cell.y, 0);

    /// <summary>
    /// Gives a record its edges, home and flags, and keeps its progress. The cell counts from the current part's first.
    /// </summary>
    static void Shape(BlockParam record, int index, IntCoord2D cell)
    {
        int inPicture = partToFristX + cell.x + worldCol * (partToFristY + cell.y);
        int inPart = index % BlockParam.OldPartIndexBase;
        record.ResetParam(
            index, ups[inPicture], rights[inPicture], downs[inPicture], lefts[inPicture], HomeOf(cell), record.NowPos,
            record.RotateRandomAngle, record.isOutScroll, record.isSuc, record.isNeighbors, record.dirNeighbors,
            IsNeighborOldPart(inPart), IsEdgeItem(inPart));
    }

    static void FillEdges(int count)
    {
        foreach (List<int> codes in new[] { ups, rights, downs, lefts })
        {
            codes.Clear();
            codes.AddRange(new int[count]);
        }
    }
}
