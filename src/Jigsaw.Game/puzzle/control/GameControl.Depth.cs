namespace BattleSceneCtrl;

// Loose groups are filed by size. A smaller group lies above a larger one, so that nothing gets buried, and among groups of
// one size the last filed lies on top. A group in the hand waits in a selection slot until it is filed again.
public sealed partial class GameControl
{
    public const int NoSlot = -1;

    const int DepthsPerSize = 1000, SizeLimit = 100;
    const int FirstTopDepth = 1000;

    // Larger groups are filed with those of this size, or they would sink behind the placed pieces.
    const int LargestSizeKey = SizeLimit - 1;

    readonly Dictionary<int, List<List<BlockItem>>> dynamicSortItemsDict = [];
    readonly List<List<BlockItem>> tempSelectBlockList = [];

    /// <summary>The depth of a lifted group.</summary>
    public int curSortMaxLayer { get; set; }

    /// <summary>The group in that slot or, without one, the group filed at that depth.</summary>
    public List<BlockItem>? GetNeighbors(int selectKey, int sortIndex) => Slot(selectKey) ?? FiledAt(sortIndex);

    public void UpdateMaxLayer()
    {
        int topInSlots = tempSelectBlockList.Where(slot => slot.Count > 0).Select(slot => slot[0].sortIndex).DefaultIfEmpty().Max();
        curSortMaxLayer = topInSlots >= curSortMaxLayer ? topInSlots + 1 : DepthOf(sizeKey: 1, Filed(1).Count);
    }

    /// <summary>Files the group in a slot on top of the others of its size, and frees the slot.</summary>
    /// <param name="rotatelayer">Anything but 0 only frees the slot.</param>
    public void PutItemsInSortDict(int slot, int rotatelayer = 0)
    {
        if (Slot(slot) is { Count: > 0 } group && rotatelayer == 0)
        {
            int sizeKey = Math.Min(group.Count, LargestSizeKey);
            Filed(sizeKey).Add(group);
            curSortMaxLayer = Math.Max(curSortMaxLayer, DepthOf(sizeKey, Filed(sizeKey).Count));
            SetBlocksToNewLayer(slot, sizeKey);
        }
        RemoveFromSelectList(slot);
    }

    public void RemoveFromSelectList(int slot)
    {
        if (Slot(slot) is not { Count: > 0 } group)
            return;
        group.ForEach(piece => piece.selectKey = NoSlot);
        tempSelectBlockList[slot] = [];
    }

    public void AddNewBlocksToSelectList(BlockItem piece, int slot) => AddNewBlocksToSelectList([piece], slot);

    /// <param name="slot">The slot, or <see cref="NoSlot"/> for any free one.</param>
    public void AddNewBlocksToSelectList(List<BlockItem> pieces, int slot)
    {
        if (slot == NoSlot)
            slot = tempSelectBlockList.FindIndex(group => group.Count == 0);
        if (slot < 0)
        {
            slot = tempSelectBlockList.Count;
            tempSelectBlockList.Add([]);
        }
        tempSelectBlockList[slot].AddRange(pieces);
        pieces.ForEach(piece => piece.selectKey = slot);
    }

    /// <summary>Makes sure that a piece's group is in a slot, whether it was filed or not.</summary>
    public void TakeIntoSlot(BlockItem piece)
    {
        RemoveItemBySortDict(piece, autoLayer: false, NoSlot, isUpdateLayer: false);
        if (piece.selectKey == NoSlot)
            AddNewBlocksToSelectList(piece.Group(), NoSlot);
    }

    /// <summary>Moves a filed group into a slot.</summary>
    /// <param name="autoLayer">Lifts it above everything, rather than just above the groups of its size.</param>
    /// <param name="isUpdateLayer">Whether it is lifted at all.</param>
    public void RemoveItemBySortDict(BlockItem piece, bool autoLayer, int slot, bool isUpdateLayer)
    {
        int sizeKey = SizeKeyOf(piece.sortIndex);
        if (piece.GetSucState() || Unfile(piece) is not { } group)
            return;
        AddNewBlocksToSelectList(group, slot);
        if (isUpdateLayer)
            piece.SetNeighborSortIndex(autoLayer ? BlockItem.ToTopDepth : DepthOf(sizeKey, Filed(sizeKey).Count + 1));
    }

    /// <summary>Renumbers the groups of one size, from a position on.</summary>
    public void DynamicSortAllItems(int sizeKey, int position)
    {
        List<List<BlockItem>> groups = Filed(sizeKey);
        for (int i = Math.Max(0, position); i < groups.Count; i++)
            SetDepth(groups[i], DepthOf(sizeKey, i));
    }

    /// <summary>Takes the group in a slot out of the filed ones, if it is still among them.</summary>
    public void RemoveItemsBySortIndex(int slot)
    {
        if (Slot(slot) is [var first, ..])
            Unfile(first);
    }

    public void RemoveAllCountKeyPartItemsInSortDict(int sizeKey) => Filed(sizeKey).Clear();

    /// <summary>Lifts a pressed group above everything, where a pressed single piece already is.</summary>
    public void RemoveNeignborsBySortDict(BlockItem piece)
    {
        if (!piece.GetSucState() && piece.sortIndex < DepthOf(sizeKey: 1, position: 0))
            piece.SetNeighborSortIndex(BlockItem.ToTopDepth);
    }

    /// <summary>Counts the group in a slot as placed, and frees the slot.</summary>
    public void SetSuccessSortLayer(int slot, bool neighbormove)
    {
        if (neighbormove)
            RemoveItemsBySortIndex(slot);
        SetDepth(Slot(slot) ?? [], BlockItem.PlacedDepth);
        RemoveFromSelectList(slot);
    }

    public void SetBlocksToNewLayer(int slot, int sizeKey) => SetDepth(Slot(slot) ?? [], DepthOf(sizeKey, Filed(sizeKey).Count - 1));

    /// <summary>Lets pieces slide in front of others of their own depth.</summary>
    public void SetBlocksToHalfNewLayer(List<BlockItem> pieces) =>
        pieces.ForEach(piece => piece.GetObj().LocalPosition -= Vector3.UnitZ / 2);

    public void AllItemSetLayerToNoSelect() => mLiveBlocks.ForEach(piece => piece.SetLayerToSelect(false));

    public void CheakAndUpdateSucLayer() => mLiveBlocks.ForEach(piece => piece.CheakSucState());

    public void ClearBlockItemsContainer()
    {
        dynamicSortItemsDict.Clear();
        tempSelectBlockList.Clear();
    }

    public void NextPartDataUpdate() => curSortMaxLayer = FirstTopDepth;

    static int DepthOf(int sizeKey, int position) => (SizeLimit - sizeKey) * DepthsPerSize + position;

    static int SizeKeyOf(int depth) => SizeLimit - depth / DepthsPerSize;

    static void SetDepth(List<BlockItem> group, int depth)
    {
        foreach (BlockItem piece in group)
            piece.SortingOrder(depth);
    }

    List<BlockItem>? Slot(int slot) => tempSelectBlockList.ElementAtOrDefault(slot);

    List<List<BlockItem>> Filed(int sizeKey) =>
        dynamicSortItemsDict.TryGetValue(sizeKey, out List<List<BlockItem>>? groups) ? groups : dynamicSortItemsDict[sizeKey] = [];

    List<BlockItem>? FiledAt(int depth) => Filed(SizeKeyOf(depth)).ElementAtOrDefault(depth % DepthsPerSize);

    List<BlockItem>? Unfile(BlockItem piece)
    {
        if (FiledAt(piece.sortIndex) is not { } group || !group.Contains(piece))
            return null;
        (int sizeKey, int position) = (SizeKeyOf(piece.sortIndex), piece.sortIndex % DepthsPerSize);
        Filed(sizeKey).RemoveAt(position);
        DynamicSortAllItems(sizeKey, position);
        return group;
    }
}
