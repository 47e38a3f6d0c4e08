namespace BattleSceneCtrl;

/// <summary>The record of one piece: its cell, its edges and how far it has come.</summary>
public sealed class BlockParam
{
    /// <summary>Added to the index of a piece of a finished part, which keeps it out of the current grid's list.</summary>
    public const int OldPartIndexBase = 1000;

    public const float QuarterTurn = 90;

    /// <summary>Whether the piece is joined on each <see cref="JoinSide"/>.</summary>
    public bool[] dirNeighbors = new bool[JoinSide.Count];

    /// <summary>The cell touches a part that was finished earlier.</summary>
    public bool isNeighborOldPart;

    /// <summary>The cell, counted row by row from the bottom left.</summary>
    public int Index { get; set; }

    /// <summary>An edge code: 0 is flat, 1 and 2 are tabs, 3 and 4 are blanks.</summary>
    public int Up { get; set; }

    public int Down { get; set; }
    public int Left { get; set; }
    public int Right { get; set; }

    /// <summary>Where on the board the piece belongs.</summary>
    public Vector3 SucPos { get; set; }

    public Vector3 NowPos { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float RotateRandomAngle { get; set; }

    /// <summary>The piece lies on the border of the whole picture.</summary>
    public bool EdgePart { get; set; }

    /// <summary>1 once the piece has left the tray.</summary>
    public int isOutScroll { get; set; }

    /// <summary>1 once the piece sits in its cell.</summary>
    public int isSuc { get; set; }

    public bool isNeighbors { get; set; }

    /// <summary>The angle in clockwise quarter turns, 0 to 3.</summary>
    public int QuarterTurns => QuarterTurnsOf(RotateRandomAngle);

    public static int QuarterTurnsOf(float angle) => (int)MathF.Round(-angle / QuarterTurn) & 3;

    /// <summary>Whether the edge that faces a side of the screen, after that many clockwise turns, sticks out.</summary>
    public bool HasTabFacing(Side screenSide, int quarterTurns)
    {
        int code = (Side)(((int)screenSide - quarterTurns) & 3) switch
        {
            Side.Up => Up,
            Side.Right => Right,
            Side.Down => Down,
            _ => Left,
        };
        return code is 1 or 2;
    }

    /// <summary>Sets everything, and makes this the shared record of its cell.</summary>
    public void ResetParam(
        int index, int up, int right, int down, int left, Vector3 sucPos, Vector3 nowPos, float rotateRandomAngle,
        int isOut, int isSuccess, bool haveNeighbor, bool[] dirNeighbor, bool oldNeighbor, bool isedge)
    {
        (Index, Up, Right, Down, Left) = (index, up, right, down, left);
        (SucPos, NowPos, RotateRandomAngle) = (sucPos, nowPos, rotateRandomAngle);
        (isOutScroll, isSuc, isNeighbors, dirNeighbors) = (isOut, isSuccess, haveNeighbor, dirNeighbor);
        (isNeighborOldPart, EdgePart) = (oldNeighbor, isedge);
        Share();
    }

    /// <summary>Makes this the record that <see cref="CustomParam.BlockParams"/> holds for its cell.</summary>
    public void Share()
    {
        if (Index is >= 0 and < OldPartIndexBase && Index < CustomParam.BlockParams.Count)
            CustomParam.BlockParams[Index] = this;
    }

    /// <summary>The copy shares <see cref="dirNeighbors"/> with this record.</summary>
    public BlockParam Copy() => (BlockParam)MemberwiseClone();
}
