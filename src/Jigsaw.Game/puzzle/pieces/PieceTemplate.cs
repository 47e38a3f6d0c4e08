namespace Jigsaw.Game.Puzzle.Pieces;

/// <summary>The scene objects and materials that pieces are made from.</summary>
public static class PieceTemplate
{
    /// <summary>Places in the list of <see cref="Materials"/>. Those before them draw the picture, one for each mask atlas.</summary>
    public const int ShadowMaterial = BlockBgControl.JigsawAtlasCount, ReliefMaterial = ShadowMaterial + 1;

    public const string Brightness = "_Brightness", CutLine = "_ShowRange", ReliefAlpha = "_EmbossmentAlpha";
    public const float RestingReliefAlpha = 0.39f;

    /// <summary>A piece's quads span this many cells, which leaves room for its tabs.</summary>
    public const float CellsAcross = 1.5f;

    // The relief lies just in front of the picture, and the shadow just behind it.
    const float LayerGap = 0.1f;

    /// <summary>A piece on the board, or the marker of its place.</summary>
    public static SceneObject Piece() => SceneObject.BuildTemplate(() =>
    {
        SceneObject piece = Face("Block", parent: null, PieceLayers.Board);
        Part<WorldSprite>("shadow", piece, PieceLayers.Board, LayerGap).Active = false;
        Part<WorldSprite>("specular", piece, PieceLayers.Board, -LayerGap).Active = false;
        return piece;
    });

    /// <summary>The picture and its relief, which is baked into the picture.</summary>
    public static SceneObject Face(string name, SceneObject? parent, string renderLayer)
    {
        var face = new SceneObject(name, parent);
        Quad picture = Part<Quad>("block", face, renderLayer, z: 0).Require<Quad>();
        picture.Overlay = Part<Quad>("embossment", face, renderLayer, -LayerGap).Require<Quad>();
        return face;
    }

    /// <summary>The play screen's list of template materials.</summary>
    public static Material[] Materials() =>
    [
        .. Enumerable.Range(0, BlockBgControl.JigsawAtlasCount).Select(_ => new Material(Look.MaskedPicture)),
        new(Look.Shadow),
        new Material(Look.Relief).SetFloat(ReliefAlpha, RestingReliefAlpha),
    ];

    static SceneObject Part<T>(string name, SceneObject parent, string renderLayer, float z) where T : Drawable, new()
    {
        var part = new SceneObject(name, parent) { RenderLayer = renderLayer, LocalPosition = new(0, 0, z) };
        part.Add<T>();
        return part;
    }
}
