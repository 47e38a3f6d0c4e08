namespace BattleSceneCtrl;

public sealed partial class BlockItem
{
    /// <summary>Sides of the screen, to be added up.</summary>
    public const int leftDir = 1, rightDir = 2, upDir = 4, downDir = 8, AllDirs = leftDir | rightDir | upDir | downDir;

    // A side keeps a cell's width over this from the screen's edge.
    const float PlainDivisor = 2, TabDivisor = 1.3f;

    // Of the title bar's height: how far up pieces may lie.
    const float TabletTopShare = 0.85f, PhoneTopShare = TabletTopShare * 0.92f;

    // The answers of IsNeedMoveByShap.
    const int IgnoresRightTab = 1, IgnoresLeftTab = 2;

    const float GuideDelaySeconds = 0.16f;

    // The sides of the screen, clockwise from the left.
    static readonly IReadOnlyList<int> dirIndex = [leftDir, upDir, rightDir, downDir];

    // How far the group must move to lie within the play area.
    Vector3 delatPos;

    /// <summary>Whether the piece would snap into its cell from that point.</summary>
    public bool IsSuc(Vector3 futurePos) => IsRotateSuc() && IsNearHome(futurePos.XY());

    /// <summary>Whether the piece is placed. One that lies close enough is placed now, with its group.</summary>
    public bool IsSuc()
    {
        if (!GetSucState() && IsSuc(GetPos()))
            SnapHome(neighbormove: false);
        return GetSucState();
    }

    /// <summary>The piece's position, pulled into the play area on the given sides.</summary>
    /// <param name="Nextangle">The sides.</param>
    /// <param name="dir">Degrees by which the piece is about to turn.</param>
    public Vector3 OutEdgeRealPos(int Nextangle, float dir) =>
        Clamped(GetPos().XY(), Nextangle, BlockParam.QuarterTurnsOf(Record.RotateRandomAngle + dir)).WithZ(Z);

    /// <summary>The sides of a large puzzle on which tabs may leave the screen, because its grid reaches almost that far.</summary>
    public static int IsNeedMoveByShap()
    {
        (int level, int part) = (CustomParam.diffcultyLevel, CustomParam.partIndex);
        if (level < 0)
            return 0;
        bool ignoresRight = level > 0 || part == 0;
        bool ignoresLeft = level == 0 ? part == 1 : part % (CustomParam.PartCountOf(CustomParam.WholeBlockCount) / 2) > 0;
        return (ignoresRight ? IgnoresRightTab : 0) | (ignoresLeft ? IgnoresLeftTab : 0);
    }

    /// <summary>Adds what this piece sticks out on the given sides to the correction of its group.</summary>
    public bool IsOutEdgeMoveEnd(int dir, BlockItem parentItem)
    {
        Vector3 correction = OutEdgeRealPos(dir, 0) - GetPos();
        parentItem.delatPos += correction;
        return correction != Vector3.Zero;
    }

    /// <summary>Where this piece must lie for its whole group to be within the play area.</summary>
    public Vector3 PosWithinPlayArea()
    {
        UpdateAllNeighbors();
        BlockItem[] outermost =
        [
            allneighbors.MinBy(piece => piece.blockParamCol)!, allneighbors.MaxBy(piece => piece.blockParamRow)!,
            allneighbors.MaxBy(piece => piece.blockParamCol)!, allneighbors.MinBy(piece => piece.blockParamRow)!,
        ];
        delatPos = Vector3.Zero;
        for (int side = 0; side < outermost.Length; side++)
            outermost[side].IsOutEdgeMoveEnd(dirIndex[(side + Record.QuarterTurns) % dirIndex.Count], this);
        return GetPos() + delatPos;
    }

    /// <summary>Pulls a dropped group that sticks out back into the play area, and finishes its drop. False for any other.</summary>
    public bool IsOutEdge(bool isrotate)
    {
        Vector3 inside = PosWithinPlayArea();
        if (inside == GetPos())
            return false;
        OutEdgeMoveEnd(inside, neighbormove: false, isoutedge: true, afterrotate: isrotate);
        return true;
    }

    /// <summary>Finishes a drop at a point: the piece joins its neighbours, snaps into its cell, or just lies there.</summary>
    /// <param name="isoutedge">The point is not where the piece was let go, so it slides there.</param>
    public void OutEdgeMoveEnd(Vector3 pos, bool neighbormove, bool isoutedge, bool afterrotate)
    {
        if (control.IsMoveToNeighbors(this, pos))
            return;
        if (IsSuc(pos))
        {
            SnapHome(neighbormove);
            control.PlaySound(placed: true);
        }
        else
        {
            control.PutItemsInSortDict(selectKey);
            SetPosition(pos with { Z = Z }, runAction: isoutedge);
            if (isoutedge && !afterrotate && !IsHaveNeighbors())
                Tween.After(GuideDelaySeconds, () => control.GuideRotation(this), gameobject);
        }
        control.EndMoveAfter(GameControl.DropSeconds);
    }

    /// <summary>A drop that tests only the given sides, as if the piece were turned further.</summary>
    /// <returns>Whether the piece joined or snapped.</returns>
    public bool MoveEnd(float Nextangle, int dir, BlockItem parentItem, bool isPlay)
    {
        Vector3 inside = OutEdgeRealPos(dir, Nextangle);
        if (inside == GetPos())
        {
            if (IsSuc(inside))
                parentItem.delatPos = Record.SucPos - inside;
        }
        else if (control.IsMoveToNeighbors(this, inside))
        {
            return true;
        }
        else if (IsSuc(inside))
        {
            SnapHome(neighbormove: false);
            return true;
        }
        else if (dir == AllDirs)
        {
            SetPosition(inside);
        }
        else
        {
            IsOutEdgeMoveEnd(dir, parentItem);
        }
        control.PlaySound(state: 1);
        return false;
    }

    bool IsNearHome(Vector2 point) => Vector2.Distance(point, Record.SucPos.XY()) < CustomParam.AutoAlign;

    void SnapHome(bool neighbormove)
    {
        control.TakeIntoSlot(this);
        control.SetSuccessSortLayer(selectKey, neighbormove);
        SetPosition(Record.SucPos, runAction: true);
    }

    Vector2 Clamped(Vector2 point, int sides, int quarterTurns)
    {
        int ignored = IsNeedMoveByShap();
        Vector3 cell = CustomParam.BlockSize, area = CustomParam.outlineSize;
        if ((sides & leftDir) != 0)
            point.X = MathF.Max(point.X, Margin(Side.Left, ignored == IgnoresLeftTab) - area.X / 2);
        if ((sides & rightDir) != 0)
            point.X = MathF.Min(point.X, area.X / 2 - Margin(Side.Right, (ignored & IgnoresRightTab) != 0));
        if ((sides & downDir) != 0)
            point.Y = MathF.Max(point.Y, cell.Y / 2 - area.Y);
        if ((sides & upDir) != 0)
            point.Y = MathF.Min(point.Y, CustomParam.upLine * (CustomParam.IsTablet ? TabletTopShare : PhoneTopShare) - cell.Y / 2);
        return point;

        float Margin(Side side, bool ignoresTab) =>
            cell.X / (!ignoresTab && Record.HasTabFacing(side, quarterTurns) ? TabDivisor : PlainDivisor);
    }
}
