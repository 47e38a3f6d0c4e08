namespace Jigsaw.Game.Puzzle.Pieces;

/// <summary>Draws a record on the two quads of a <see cref="PieceTemplate.Face"/>, on the board and in the tray alike.</summary>
public sealed class PieceFace(SceneObject face, BattleLayer screen)
{
    const float TabMargin = (PieceTemplate.CellsAcross - 1) / 2;

    // By side, clockwise from the top: the texture's property, and the quarter of that texture which shows the edge.
    static readonly IReadOnlyList<(string Texture, Rect Quarter)> ReliefSides =
    [
        ("_MainTex", new(0.5f, 0, 0.5f, 0.5f)),
        ("_MainTex1", new(0, 0, 0.5f, 0.5f)),
        ("_MainTex2", new(0, 0.5f, 0.5f, 0.5f)),
        ("_MainTex3", new(0.5f, 0.5f, 0.5f, 0.5f)),
    ];

    public Quad Picture { get; } = face["block"].Require<Quad>();
    public Quad Relief { get; } = face["embossment"].Require<Quad>();

    /// <summary>The corners of an area, in the order in which a quad takes them.</summary>
    public static Vector2[] Corners(Rect area) => [.. CustomParam.UvNormal.Select(corner => area.Min + corner * area.Size)];

    public static void SetEmbossment(Quad relief, BattleLayer screen, params ReadOnlySpan<int> edgeCodes)
    {
        Material material = screen.battleCtrl.shaders[PieceTemplate.ReliefMaterial]!.Copy();
        for (int side = 0; side < ReliefSides.Count; side++)
        {
            material.SetTexture(ReliefSides[side].Texture, screen.blockctrl.GetEmbossmentTexture(edgeCodes[side]));
            relief.SetUv(side, Corners(ReliefSides[side].Quarter));
        }
        relief.Material = material;
    }

    /// <param name="cell">The piece's column and row in the whole picture.</param>
    /// <param name="shadow">Is given the piece's outline.</param>
    public void Show(BlockParam record, IntCoord2D cell, WorldSprite? shadow = null)
    {
        Vector2 cellUv = CustomParam.BlockUvSize;
        Vector2 corner = new Vector2(cell.x - TabMargin, cell.y - TabMargin) * cellUv + new Vector2(CustomParam.BlockUvDeviation, 0);
        Picture.SetUv(0, Corners(new(corner, cellUv * PieceTemplate.CellsAcross)));
        Picture.Material = screen.blockMaskMaterials[ShowOutline(record, shadow)];
        SetEmbossment(record.Up, record.Right, record.Down, record.Left);
    }

    /// <returns>The mask atlas that holds the outline.</returns>
    public int ShowOutline(BlockParam record, WorldSprite? shadow = null)
    {
        Picture.SetUv(1, screen.blockctrl.GetBlockUVByDic(record.Up, record.Right, record.Down, record.Left, shadow, out int atlas));
        return atlas;
    }

    public void SetEmbossment(int up, int right, int down, int left) => SetEmbossment(Relief, screen, up, right, down, left);

    public void SetCellSize(Vector3 size) => Picture.Object.LocalScale = Relief.Object.LocalScale = size * PieceTemplate.CellsAcross;
}
