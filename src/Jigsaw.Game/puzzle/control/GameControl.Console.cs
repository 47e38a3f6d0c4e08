/*
 * Strews decorative pieces over the board, and flashes or deletes real ones, on a developer's
 * order. Strewn objects are recorded in allgmitems and not added here to mLiveBlocks, so clearing
 * them leaves play alone. Deleting real pieces must also undo their links and their places in the
 * slots and depth lists.
 */
namespace BattleSceneCtrl;

// What the developer console can do to the board.
public sealed partial class GameControl
{
    /// <summary>The objects that the console has strewn over the board.</summary>
    public readonly List<SceneObject> allgmitems = [];

    /// <summary>Strews up to that many copies of the current grid's pieces, which take no part in play.</summary>
    public void GMCreatItems(int count)
    {
        foreach (BlockParam record in CustomParam.BlockParams.Take(count))
        {
            IntCoord2D cell = CustomParam.PartOrigin + CustomParam.CellOf(record.Index);
            var face = new PieceFace(Strew(), Screen);
            face.SetCellSize(CustomParam.BlockSize);
            face.Show(record, cell);
        }
    }

    /// <summary>Strews as many bare piece objects.</summary>
    public void GMCreatoObjects(int count)
    {
        // The part's piece count caps the number; zero or less strews nothing.
        for (int i = 0; i < Math.Min(count, CustomParam.MaxBlockCount); i++)
            Strew();
    }

    public void ClearAllGMItems()
    {
        allgmitems.ForEach(item => item.Destroy());
        allgmitems.Clear();
    }

    public void HighLightAll()
    {
        HighLightOldPart();
        HighLightCurPart();
    }

    public void HighLightOldPart() => LightOldPartItems();

    public void HighLightCurPart() => mLiveBlocks.ForEach(piece => piece.NeighborAction());

    public void HighLightBlockByName(string name) => PieceNamed(name)?.NeighborAction();

    public void DeletOldPartBlocks() { }

    public void DeletAllPartBlocks()
    {
        // Loops over a copy, since removing from the list during its own enumeration would throw.
        foreach (BlockItem piece in mLiveBlocks.ToArray())
            DeleteBlock(piece, destroy: true);
        ClearBlockItemsContainer();
    }

    public void DeleteBlock(string name)
    {
        if (PieceNamed(name) is not { } piece)
            return;
        // Links run both ways, so the neighbours must forget the piece too.
        piece.neighbors.ForEach(other => other.neighbors.Remove(piece));
        // Looks in the slot first, then by depth: 99002 means size 1, position 2. An emptied list
        // stays filed, so later groups keep their positions.
        GetNeighbors(piece.selectKey, piece.sortIndex)?.Remove(piece);
        DeleteBlock(piece, destroy: true);
    }

    BlockItem? PieceNamed(string name) => mLiveBlocks.Find(piece => piece.GetObj().Name == name);

    SceneObject Strew()
    {
        SceneObject item = new BlockItem(Board.blockParent).GetObj();
        // Height is doubled: y reaches 0.9 of outlineSize either way, x only 0.43.
        Vector2 share = new(Dice.Between(-0.43f, 0.43f), 2 * Dice.Between(-0.45f, 0.45f));
        item.LocalPosition = CustomParam.BoardCentre + (share * CustomParam.outlineSize.XY()).WithZ();
        allgmitems.Add(item);
        return item;
    }
}
