namespace Jigsaw.Testing;

/// <summary>
/// What can be seen of the puzzle being played. Pieces go by their cell in the current part; points are screen pixels.
/// </summary>
public sealed class BoardView
{
    /// <summary>Whether a touch or a tool would be answered now.</summary>
    public bool IsReady => Control is { IsBoardBuilt: true, inscroll: false, isInRotate: 0 } && TouchController.canTouch
        && !CustomParam.IsRunningAction && !Control.mLiveBlocks.Exists(piece => piece.isInMove);

    public int[] PlacedPieces => Numbers(Control.mLiveBlocks.Where(piece => piece.GetSucState()));

    public int[] LoosePieces => Numbers(Loose);

    /// <summary>The pieces in the tray, from left to right.</summary>
    public int[] TrayPieces => [.. Enumerable.Range(0, Tray.GetItemCount()).Select(Tray.GetParamIndexByIndex)];

    /// <summary>Those of them that show with their middle on the screen.</summary>
    public int[] ShownTrayPieces =>
        [.. ShownCells.OrderBy(cell => cell.Piece.WorldPosition.X).Select(cell => cell.Object.Name.IntParse())];

    /// <summary>The loose groups of two pieces or more.</summary>
    public int[][] Groups =>
        [.. Loose.Where(piece => piece.IsHaveNeighbors()).Select(piece => Numbers(piece.Group()))
            .DistinctBy(group => group[0]).OrderBy(group => group[0])];

    public int UnplacedCount => CustomParam.MaxBlockCount - Control.GetLiveItem();

    public int Seconds => Control.Screen.Timer;

    public Vector2 Centre => Camera.WorldToScreen(new(0, CustomParam.BgPosY));

    public Vector2 TrayCentre => Camera.WorldToScreen(Tray.Object.WorldRect.Center);

    /// <summary>The side of a cell on the screen.</summary>
    public float CellSide => CustomParam.BlockSize.X * CustomParam.CameraScale * Camera.PixelsPerUnit;

    /// <summary>The loose piece that nothing covers.</summary>
    public int? TopmostLoosePiece => Loose.MaxBy(piece => piece.sortIndex)?.GetBlockParamIndex();

    // However a piece is cut, its body reaches half a cell from its middle, and its tabs three quarters. A saved game keeps
    // no cut: each opening cuts the picture anew.
    const float WithinBody = 0.4f, TabReach = 0.75f;

    // From a piece's middle outwards, in cells.
    static readonly Vector2[] BodyPoints =
    [
        .. from x in new[] { 0, -WithinBody / 2, WithinBody / 2, -WithinBody, WithinBody }
           from y in new[] { 0, -WithinBody / 2, WithinBody / 2, -WithinBody, WithinBody }
           orderby x * x + y * y
           select new Vector2(x, y),
    ];

    static GameControl Control => GameControl.GetInstance();

    static ScrollMain Tray => Control.mScrollMain;

    static IEnumerable<BlockItem> Loose => Control.mLiveBlocks.Where(piece => !piece.GetSucState());

    static IEnumerable<ScrollItem> ShownCells => Tray.contentTransform.Children
        .Where(cell => cell is { Active: true, IsDoomed: false }).Select(cell => cell.Require<ScrollItem>())
        .Where(cell => Camera.View.Contains(cell.Piece.WorldPosition.XY()));

    public bool IsInTray(int piece) => Control.GetBlockItemByBlockIndex(piece) is null;

    /// <summary>The object that shows a piece, on the board or in the visible part of the tray.</summary>
    public SceneObject ObjectOf(int piece) =>
        Control.GetBlockItemByBlockIndex(piece)?.GetObj() ?? ShownCells.Single(cell => cell.Object.Name == $"{piece}").Piece;

    public Vector2 PointOf(int piece) => ObjectOf(piece).LocalToScreen(Vector2.Zero);

    /// <summary>
    /// A point of a loose piece that no other loose piece can cover, if there is one. A press there takes this piece whichever
    /// lies on top, which a saved game does not keep, and however the pieces are cut.
    /// </summary>
    public Vector2? BarePointOf(int piece)
    {
        BlockItem item = Control.GetBlockItemByBlockIndex(piece) ?? throw new ArgumentException($"Piece {piece} is in the tray.");
        SceneObject board = Control.Screen.battleBgLayer!.blockParent;
        Vector2 cell = CustomParam.BlockSize.XY();
        foreach (Vector2 offset in BodyPoints)
        {
            Vector2 point = item.GetPos().XY() + offset * cell;
            bool isBare = Loose.All(other =>
                other == item || Vector2.Abs(point - other.GetPos().XY()) / cell is not { X: <= TabReach, Y: <= TabReach });
            if (isBare && Camera.View.Contains(board.ToWorld(point)))
                return board.LocalToScreen(point);
        }
        return null;
    }

    public Vector2 HomeOf(int piece) =>
        Control.Screen.battleBgLayer!.blockParent.LocalToScreen(CustomParam.BlockParams[piece].SucPos.XY());

    /// <summary>Clockwise quarter turns from upright.</summary>
    public int TurnsOf(int piece) =>
        IsInTray(piece) ? CustomParam.BlockParams[piece].QuarterTurns : BlockParam.QuarterTurnsOf(ObjectOf(piece).WorldTurn);

    static int[] Numbers(IEnumerable<BlockItem> pieces) => [.. pieces.Select(piece => piece.GetBlockParamIndex()).Order()];
}
