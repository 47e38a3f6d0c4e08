namespace Jigsaw.Game.Puzzle.Model;

public sealed partial class CustomParam
{
    const float PictureAspect = 4f / 3;

    // Of the view's width.
    const float BoardShare = 0.98f;

    // The parts of the largest puzzle are taller than wide, and are fitted between the bars.
    const int TallPartLevel = 2;
    const float TallPartShare = 0.9f;
    const float TabletHalfHeightLimit = 3.8f, PhoneHalfHeightLimit = 3.5f;

    const float TabletScaleSensitivity = 142;
    const float PhoneTrayPieceWidth = 0.7f;

    static readonly IReadOnlyList<int> SmallLevelColumns = [4, 8, 9, 12];

    /// <summary>The top right corner of the view in the world: half its width and height.</summary>
    public static Vector2 ViewCorner => Camera.ViewportToWorld(Vector2.One);

    public static Vector3 BoardCentre => new(0, BgPosY, 0);

    public static bool IsTablet => GameDef.GetInstance().DeviceScreen == GameDef.ScreenType.PAD;

    /// <summary>Selects the grid of a small puzzle, or of one part of a large one.</summary>
    public static void ResetNormalRowCol(int maxBlockCount, int partId)
    {
        SelectWholeGrid(maxBlockCount);
        partIndex = partId;
        if (diffcultyLevel >= 0)
        {
            (MaxCol, MaxRow) = PartSize(partId);
            MaxBlockCount = MaxCol * MaxRow;
        }

        GameSize = WorldSize = 2 * AutoSetGameBgSize(ischeaklevel: true);
        if (diffcultyLevel >= 0)
            GameSize = new(WorldSize.X * MaxCol / LargestPart.x, WorldSize.Y * MaxRow / LargestPart.y, 0);
        MeasureCells();
        if (!IsTablet)
            itemsclae = PhoneTrayPieceWidth;
    }

    /// <summary>Selects the grid of a large puzzle that is played whole.</summary>
    public static void ResetUnPartRowCol(int maxBlockCount)
    {
        SelectWholeGrid(maxBlockCount);
        partIndex = 0;
        GameSize = WorldSize = 2 * AutoSetGameBgSize(ischeaklevel: false);
        MeasureCells();
    }

    /// <summary>
    /// Half the width and height of the room for the current grid, such that its cells keep the picture's proportions.
    /// </summary>
    /// <param name="ischeaklevel">Whether a large puzzle's grid is a part.</param>
    public static Vector3 AutoSetGameBgSize(bool ischeaklevel)
    {
        Vector2 corner = ViewCorner;
        outlineSize = (2 * corner).WithZ();
        upLine = outlineSize.Y;

        bool isPart = ischeaklevel && diffcultyLevel >= 0;
        (int columns, int rows) = isPart ? LargestPart : new(MaxCol, MaxRow);
        float share = isPart ? BoardShare * partscale * (diffcultyLevel == TallPartLevel ? TallPartShare : 1) : BoardShare;
        float aspect = PictureAspect * columns / worldCol * worldRow / rows;
        if (MaxCol > MaxRow)
            return new Vector3(1, 1 / aspect, 0) * share * corner.X;

        float limit = IsTablet ? TabletHalfHeightLimit : PhoneHalfHeightLimit * MathF.Min(1, GameDef.GetInstance().FullScreenScaleW);
        return new Vector3(aspect, 1, 0) * share * MathF.Min(corner.Y, limit);
    }

    // Every part is measured against this one, so that all have cells of one size.
    static IntCoord2D LargestPart => PartSize(PartsPerBand);

    static void SelectGrid(int maxBlockCount, int partId)
    {
        if (maxBlockCount >= BlockCounts[SmallLevelCount] && GameControl.GetInstance().GetGameModel() == GameModel.UnPart)
            ResetUnPartRowCol(maxBlockCount);
        else
            ResetNormalRowCol(maxBlockCount, partId);
    }

    static void SelectWholeGrid(int maxBlockCount)
    {
        int levelIndex = GetLevelIndexByCount(maxBlockCount);
        diffcultyLevel = levelIndex - SmallLevelCount;
        MaxBlockCount = maxBlockCount;
        worldCol = MaxCol = diffcultyLevel < 0 ? SmallLevelColumns[levelIndex] : blockPartData[diffcultyLevel][0];
        worldRow = MaxRow = maxBlockCount / MaxCol;
    }

    static void MeasureCells()
    {
        BlockSize = new(GameSize.X / MaxCol, GameSize.Y / MaxRow, 1);
        WorldBgSize = new(BlockSize.X * worldCol, BlockSize.Y * worldRow, 1);
        FirstPos = new(BlockSize.X * (1 - MaxCol) / 2, BlockSize.Y * (1 - MaxRow) / 2 + BgPosY, 0);
        BlockUvSize = new(1f / worldCol, 1f / worldRow);
        BlockUvDeviation = 0;

        DPIData = MySdkToolExtra.GetInstance().GetDeviceDPI();
        if (IsTablet)
            ScaleSensitivity = TabletScaleSensitivity;
        MaxCameraScale = DPIData / ScaleSensitivity;
    }
}
