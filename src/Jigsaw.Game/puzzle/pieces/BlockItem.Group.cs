namespace BattleSceneCtrl;

public sealed partial class BlockItem
{
    const float FlashBrightness = 0.09f, FlashUpSeconds = 0.15f, FlashDownSeconds = 0.2f;

    /// <summary>The pieces joined directly to this one.</summary>
    public readonly List<BlockItem> neighbors = [];

    /// <summary>The whole group, as of the last <see cref="UpdateAllNeighbors"/>.</summary>
    public readonly List<BlockItem> allneighbors = [];

    /// <summary>Marks the pieces that a walk over a group has reached. Every walk takes its marks off again.</summary>
    public bool isVisitNeighbor;

    Tween? flash;
    int flashFrame = -1;

    bool IsPlacedBesideOldPart => blockParam is { isNeighborOldPart: true, isSuc: 1 };

    public bool IsHaveNeighbors() => neighbors.Count > 0;
    public int GetNeighborCount() => neighbors.Count;
    public bool IsNeighborsHaveItem(BlockItem blockItem) => neighbors.Contains(blockItem);
    public void ClearNeighbors() => neighbors.Clear();
    public void ClearVisit() => isVisitNeighbor = false;

    /// <summary>The <see cref="JoinSide"/> on which another piece belongs; null if their cells do not touch.</summary>
    public int? SideOf(BlockItem other) => JoinSide.Towards(other.blockParamCol - blockParamCol, other.blockParamRow - blockParamRow);

    /// <summary>From this piece to where another one would lie if the two were in one group.</summary>
    public Vector2 OffsetTo(BlockItem other)
    {
        Vector2 cells = new(other.blockParamCol - blockParamCol, other.blockParamRow - blockParamRow);
        return Vector2.Transform(cells * CustomParam.BlockSize.XY(), Matrix3x2.CreateRotation(-Record.QuarterTurns * MathF.PI / 2));
    }

    /// <summary>Links this piece and another both ways, if their cells touch.</summary>
    public void Join(BlockItem other)
    {
        if (SideOf(other) is not { } side)
            return;
        AddNeighbor(other, JoinSide.Opposite(side));
        other.AddNeighbor(this, side);
    }

    /// <param name="dir">The <see cref="JoinSide"/> on which <paramref name="blockItem"/> has this piece.</param>
    public void AddNeighbor(BlockItem blockItem, int dir)
    {
        if (IsNeighborsHaveItem(blockItem))
            return;
        neighbors.Add(blockItem);
        blockItem.Record.isNeighbors = blockItem.Record.dirNeighbors[dir] = true;
    }

    /// <summary>A new list of this piece and all that are joined to it, however indirectly.</summary>
    public List<BlockItem> Group()
    {
        List<BlockItem> group = [];
        SetAllNeignborsAndMe(group);
        return group;
    }

    /// <summary>Appends the group to a list, this piece first.</summary>
    public void SetAllNeignborsAndMe(List<BlockItem> blockItems)
    {
        int first = blockItems.Count;
        blockItems.Add(this);
        isVisitNeighbor = true;
        for (int i = first; i < blockItems.Count; i++)
        {
            foreach (BlockItem neighbor in blockItems[i].neighbors)
            {
                if (!neighbor.isVisitNeighbor)
                    blockItems.Add(neighbor);
                neighbor.isVisitNeighbor = true;
            }
        }
        for (int i = first; i < blockItems.Count; i++)
            blockItems[i].ClearVisit();
    }

    public void UpdateAllNeighbors()
    {
        allneighbors.Clear();
        AddAllNeighbors(this);
    }

    public void AddAllNeighbors(BlockItem item)
    {
        if (!allneighbors.Contains(item))
            item.SetAllNeignborsAndMe(allneighbors);
    }

    public void SetAllNeighborsSelectLayer(int selectindex) => Group().ForEach(piece => piece.selectKey = selectindex);

    /// <summary>Flashes the group. Where that reaches a finished part, the flash runs on through it.</summary>
    public void NeighborAction()
    {
        // All pieces of a group land in one frame, and each asks.
        if (flashFrame == Clock.FrameCount)
            return;
        List<BlockItem> group = Group();
        group.ForEach(piece => piece.Flash());
        if (!group.Exists(piece => piece.IsPlacedBesideOldPart))
            return;
        control.LightOldPartItems();
        foreach (BlockItem piece in control.mLiveBlocks.Where(piece => piece.IsPlacedBesideOldPart))
            piece.NeighborAction();
    }

    void Flash()
    {
        flashFrame = Clock.FrameCount;
        flash?.Kill();
        Material material = GetBlockMaterial();
        flash = new Timeline(gameobject)
            .Next(material.TweenFloat(PieceTemplate.Brightness, FlashBrightness, FlashUpSeconds))
            .Next(material.TweenFloat(PieceTemplate.Brightness, 0, FlashDownSeconds));
    }
}
