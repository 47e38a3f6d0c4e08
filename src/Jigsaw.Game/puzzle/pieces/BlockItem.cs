namespace BattleSceneCtrl;

/// <summary>One piece on the board: its scene object, its depth, and its links to the pieces that it is joined to.</summary>
public sealed partial class BlockItem
{
    /// <summary>The depth of a piece that sits in its cell.</summary>
    public const int PlacedDepth = 10;

    /// <summary>Stand-ins for a depth in <see cref="SetNeighborSortIndex"/>.</summary>
    public const int ToTopDepth = -1, ToPlacedDepth = -2;

    /// <summary>Where placed pieces come to rest: just in front of the board.</summary>
    public const float PlacedZ = -0.0009f;

    // How far a side reaches from the centre, in cells.
    const float PlainReach = 0.5f, TabReach = 0.75f;

    // A mask's sprite is 5.12 units wide; this makes it as large as the piece's quads.
    const float ShadowScalePerCell = PieceTemplate.CellsAcross / 5.12f;

    /// <summary>The piece's record; null while it is pooled, and once it is only decoration.</summary>
    public BlockParam? blockParam = new();

    /// <summary>The selection slot in which the piece's group waits.</summary>
    public int selectKey = GameControl.NoSlot;

    public bool inRotateAnimtion, isInMove;

    readonly GameControl control = GameControl.GetInstance();
    readonly SceneObject gameobject;
    readonly PieceFace face;
    readonly WorldSprite shadowRenderer;

    // Whether a tab sticks out, by side of the screen.
    readonly bool[] listshap = new bool[4];

    SceneObject gameParent;
    int blockParamRow, blockParamCol;
    bool isNowSelect;

    public BlockItem(SceneObject gameParent)
    {
        this.gameParent = gameParent;
        gameobject = control.mScrollMain.scrollContent.blockPrefab.Copy(gameParent);
        face = new(gameobject, control.Screen);
        shadowRenderer = gameobject["shadow"].Require<WorldSprite>();
        shadowRenderer.Material = control.Screen.spritematerial;
    }

    /// <summary>The piece's depth: a larger one lies nearer the viewer.</summary>
    public int sortIndex { get; set; }

    public ItemState mMoveState { get; set; }

    /// <summary>The record of a piece that is in play.</summary>
    public BlockParam Record => blockParam ?? throw new InvalidOperationException($"The piece \"{gameobject.Name}\" is not in play.");

    float Z
    {
        get => gameobject.LocalPosition.Z;
        set => gameobject.LocalPosition = gameobject.LocalPosition with { Z = value };
    }

    /// <summary>Shows a piece of the current part.</summary>
    public void ResetParam(BlockParam record)
    {
        record.NowPos = GetPos();
        record.Share();
        Show(record, $"{record.Index}", CustomParam.MaxCol, CustomParam.PartOrigin);
    }

    /// <summary>Shows a piece of a finished part.</summary>
    public void ResetParam(BlockParam record, int partIndex)
    {
        record.NowPos = GetPos();
        record.Index -= BlockParam.OldPartIndexBase;
        Show(record, $"{partIndex}_{record.Index}", CustomParam.PartSize(partIndex).x, CustomParam.GetPartToOrignlVector(partIndex));
    }

    /// <summary>Shows a piece of a saved game where it was left.</summary>
    public void ResumeParam(int isSuc, Vector2 nowUpPos, int blockParamIndex, float blockRotateAngle)
    {
        BlockParam record = CustomParam.BlockParams[blockParamIndex].Copy();
        record.RotateRandomAngle = blockRotateAngle;
        ResetParam(record);
        SetPosition(isSuc == 1 ? record.SucPos : nowUpPos.WithZ());
    }

    public void SetEmbossment(int up, int right, int down, int left) => face.SetEmbossment(up, right, down, left);

    public void UpdateDirectionShaps()
    {
        for (int side = 0; side < listshap.Length; side++)
            listshap[side] = IsOutEdge(side);
    }

    /// <summary>Whether the edge that faces a <see cref="Side"/> of the screen is a tab.</summary>
    public bool IsOutEdge(int edgeIndex) => Record.HasTabFacing((Side)edgeIndex, Record.QuarterTurns);

    public void ToCreate()
    {
        gameobject.Active = true;
        (mMoveState, isInMove, selectKey, sortIndex) = (ItemState.Static, false, GameControl.NoSlot, 0);
        ClearNeighbors();
    }

    public void ToDelete()
    {
        gameobject.Active = false;
        SetLayerToSelect(false);
        ClearNeighbors();
    }

    public void ResetParent(SceneObject newParent)
    {
        gameParent = newParent;
        gameobject.SetParent(newParent, keepWorldPlacement: true);
    }

    /// <summary>Takes the piece out of play. Its object stays where it is, until its parent goes.</summary>
    public void FreeBlock()
    {
        ClearBlockParam();
        ClearNeighbors();
    }

    public void ClearBlockParam() => blockParam = null;

    public SceneObject GetObj() => gameobject;
    public Vector3 GetPos() => gameobject.LocalPosition;
    public Vector3 GetWorldPos() => gameobject.WorldPosition;
    public int GetBlockParamIndex() => blockParam?.Index ?? -1;
    public int GetBlockParamRow() => blockParamRow;
    public int GetBlockParamCol() => blockParamCol;
    public int GetSiblingIndex() => gameobject.SiblingIndex;
    public bool IsNull() => blockParam is null || !gameobject.IsAlive();
    public bool IsRotateSuc() => blockParam is { QuarterTurns: 0 };
    public bool GetSucState() => blockParam is { isSuc: 1 };
    public Material GetBlockMaterial() => face.Picture.OwnMaterial;
    public Material GetEmbossmentMaterial() => face.Relief.Material!;

    /// <summary>Whether a point of the board hits the piece or one of its tabs.</summary>
    public bool IsSelect(Vector3 pos)
    {
        Vector2 cells = (pos - GetPos()).XY() / CustomParam.BlockSize.XY();
        return cells.X >= -Reach(Side.Left) && cells.X <= Reach(Side.Right) && cells.Y >= -Reach(Side.Down) && cells.Y <= Reach(Side.Up);

        float Reach(Side side) => listshap[(int)side] ? TabReach : PlainReach;
    }

    public void SetLayerToSelect(bool isSelect) => Lift(isSelect, PieceLayers.Lifted);

    public void SetLayerToHighUI(bool isSelect) => Lift(isSelect, PieceLayers.AboveAll);

    /// <summary>Puts the piece at its depth. Lifted pieces share one level, so that no shadow falls on their own group.</summary>
    public void SetLayerPos() => Z = isNowSelect ? 0 : -sortIndex;

    /// <summary>Gives this one piece a depth. <see cref="PlacedDepth"/> also counts it as placed; the top depth lifts it.</summary>
    public void SortingOrder(int sort)
    {
        if (sort == PlacedDepth)
        {
            Record.isSuc = Record.isOutScroll = 1;
            control.sucCount++;
        }
        SetLayerToSelect(sort != PlacedDepth && sort == control.curSortMaxLayer);
        HideShadow();
        sortIndex = sort;
        SetLayerPos();
    }

    /// <summary>Gives the piece's group a depth, or <see cref="ToTopDepth"/> or <see cref="ToPlacedDepth"/>.</summary>
    public void SetNeighborSortIndex(int curIndex)
    {
        if (curIndex == ToTopDepth)
            control.UpdateMaxLayer();
        sortIndex = curIndex switch
        {
            ToTopDepth => control.curSortMaxLayer,
            ToPlacedDepth => PlacedDepth,
            _ => curIndex,
        };
        SetNeignborLayer();
    }

    public void SetNeignborLayer()
    {
        foreach (BlockItem piece in (control.GetNeighbors(selectKey, sortIndex) ?? []).Union([this]))
            piece.SortingOrder(sortIndex);
    }

    /// <summary>Lifts the group for a flight. With the flag, this piece keeps its order among the others that fly.</summary>
    public void ToFirstLayer(bool isHighLayer)
    {
        const int OrderRange = 500;
        const float OrderStep = 0.1f;
        foreach (BlockItem piece in Group())
        {
            piece.Z = isHighLayer && piece == this ? -sortIndex % OrderRange * OrderStep : -control.curSortMaxLayer;
            piece.SetLayerToSelect(true);
        }
    }

    public void CheakSucState()
    {
        if (GetSucState())
            Z = PlacedZ;
    }

    public void ShowShadow() => shadowRenderer.Object.Active = true;

    public void HideShadow() => shadowRenderer.Object.Active = false;

    public void SetPuzzleState(bool isOutScroll)
    {
        Record.isOutScroll = isOutScroll ? 1 : 0;
        if (!isOutScroll)
            sortIndex = 0;
    }

    public void SetMoveState(ItemState itemState) => mMoveState = itemState;

    void Show(BlockParam record, string name, int gridColumns, IntCoord2D gridOrigin)
    {
        blockParam = record;
        (blockParamRow, blockParamCol) = Math.DivRem(record.Index, gridColumns);
        gameobject.Name = name;
        gameobject.LocalScale = Vector3.One;
        gameobject.LocalTurn = record.RotateRandomAngle;
        face.SetCellSize(CustomParam.BlockSize);
        face.Show(record, gridOrigin + new IntCoord2D(blockParamCol, blockParamRow), shadowRenderer);

        Vector3 shadowScale = CustomParam.BlockSize * ShadowScalePerCell;
        bool isSideways = BlockParam.QuarterTurnsOf(shadowRenderer.Object.LocalTurn) % 2 == 1;
        shadowRenderer.Object.LocalScale = isSideways ? new(shadowScale.Y, shadowScale.X, shadowScale.Z) : shadowScale;
        HideShadow();
        UpdateDirectionShaps();
    }

    void Lift(bool isLifted, string liftedLayer)
    {
        if (isNowSelect == isLifted)
            return;
        isNowSelect = isLifted;
        foreach (SceneObject part in gameobject.Children)
            part.RenderLayer = isLifted ? liftedLayer : PieceLayers.Board;
    }
}
