namespace BattleSceneCtrl;

public sealed partial class GameControl
{
    /// <summary>Lays out the saved game whose records <see cref="CustomParam"/> has taken over.</summary>
    public void ResumeGame(BattleLayerParam param)
    {
        CreatOldPart();
        DeleteCurPartBlocks();
        Screen.ResetView(param.timeCount, false);
        mScrollMain.ResumeParam(param);
        foreach (BlockParam record in CustomParam.BlockParams.FindAll(record => record.isOutScroll == 1))
            CreateBlock().ResumeParam(record.isSuc, record.NowPos.XY(), record.Index, record.isSuc == 1 ? 0 : record.RotateRandomAngle);

        SetNeighborsByFileData(mLiveBlocks.FindAll(piece => !piece.GetSucState()));
        SortAllLayerItem();
        RefreshAllNeighbors();
        GameDataToFileCtrl.GetInstance().ClearReadData();
        CustomParam.IsRunningAction = false;
        IsBoardBuilt = true;
    }

    /// <summary>Rebuilds the parts that were finished before the current one.</summary>
    public void CreatOldPart()
    {
        if (CustomParam.partIndex == 0)
            return;
        tempOldItemList.Clear();
        foreach (int part in CustomParam.FinishedParts().Order())
        {
            foreach (BlockParam record in oldPartBlcokParams[part])
            {
                var piece = new BlockItem(Board.blockParent);
                piece.ResetParam(record, part);
                piece.SetPosition(record.SucPos with { Z = BlockItem.PlacedZ });
                tempOldItemList.Add(piece);
            }
        }
        unplayItems.AddRange(tempOldItemList);
        oldPartBlcokParams.Clear();
    }

    /// <summary>Joins the loose pieces as their records say, and lays each group out around its first piece.</summary>
    public void SetNeighborsByFileData(List<BlockItem> loosePieces)
    {
        Dictionary<int, BlockItem> byIndex = loosePieces.ToDictionary(piece => piece.GetBlockParamIndex());
        List<(BlockItem Piece, BlockItem Other)> links = [];
        foreach (BlockItem piece in loosePieces)
        {
            // A damaged record may name a partner that is in the tray, placed, or turned another way.
            for (int side = 0; side < JoinSide.Count; side++)
            {
                if (piece.Record.dirNeighbors[side]
                    && byIndex.TryGetValue(piece.Record.Index + JoinSide.IndexStep(side), out BlockItem? other)
                    && other.Record.QuarterTurns == piece.Record.QuarterTurns)
                {
                    links.Add((piece, other));
                }
            }
            (piece.Record.isNeighbors, piece.Record.dirNeighbors) = (false, new bool[JoinSide.Count]);
        }
        links.ForEach(link => link.Piece.Join(link.Other));
        UpdateAllOldNeighborsPos();
    }

    /// <summary>Lines up every loose group. One that was saved while held over a bar comes back into reach.</summary>
    public void UpdateAllOldNeighborsPos()
    {
        HashSet<BlockItem> done = [];
        foreach (BlockItem piece in mLiveBlocks.Where(piece => !piece.GetSucState() && !done.Contains(piece)))
        {
            done.UnionWith(piece.Group());
            piece.SetPosition(piece.GetPos());
            if (!(piece.IsHaveNeighbors() && piece.IsSuc()))
                piece.SetPosition(piece.PosWithinPlayArea());
        }
        Later(DropSeconds, CheckGameOver);
    }

    /// <summary>Gives a depth to every piece that has none yet.</summary>
    public void SortAllLayerItem()
    {
        foreach (BlockItem piece in mLiveBlocks.Where(piece => piece.sortIndex == 0))
        {
            TakeIntoSlot(piece);
            if (piece.GetSucState())
                SetSuccessSortLayer(piece.selectKey, neighbormove: false);
            else
                PutItemsInSortDict(piece.selectKey);
        }
        AllItemSetLayerToNoSelect();
    }

    public void RefreshAllNeighbors() => mLiveBlocks.FindAll(piece => piece.GetSucState()).ForEach(SetNoticeNeighbor);
}
