namespace BattleSceneCtrl;

public sealed partial class GameControl
{
    /// <summary>How long after a drop the pieces have come to rest.</summary>
    public const float DropSeconds = 0.2f;

    const float JoinSeconds = 0.3f;
    const string PlacedClip = "clip_single", JoinedClip = "clip_correct_fit";

    double visitcd;
    int soundstate, overSuc, overNeigh;
    bool isPlaySound;

    /// <summary>Joins a dropped group to every neighbour that it fits, and slides it into line.</summary>
    /// <param name="futurePos">Where the piece is about to lie.</param>
    /// <returns>Whether there was any.</returns>
    public bool IsMoveToNeighbors(BlockItem piece, Vector3 futurePos)
    {
        List<BlockItem> group = [.. GetNeighbors(piece.selectKey, piece.sortIndex) ?? []];
        List<(BlockItem Member, BlockItem Other)> fits = FindFits(group, (futurePos - piece.GetPos()).XY());
        if (fits.Count == 0)
            return false;

        TakeIntoSlot(piece);
        foreach ((BlockItem member, BlockItem other) in fits)
        {
            RemoveItemBySortDict(other, autoLayer: true, piece.selectKey, isUpdateLayer: false);
            member.Join(other);
        }
        PlayEvent.Joined.Send();
        PlaySound(placed: false);

        if (fits.FindLast(fit => fit.Other.GetSucState()).Member is { } besidePlaced)
        {
            SetSuccessSortLayer(piece.selectKey, neighbormove: false);
            besidePlaced.SetPosition(besidePlaced.Record.SucPos, runAction: true, isneighbor: true);
        }
        else
        {
            (BlockItem first, BlockItem partner) = fits.FindLast(fit => fit.Member == fits[0].Member);
            PutItemsInSortDict(piece.selectKey);
            first.SetPosition((partner.RestPos + partner.OffsetTo(first)).WithZ(), runAction: true, isneighbor: true);
            SetBlocksToHalfNewLayer(group);
        }
        EndMoveAfter(JoinSeconds);
        return true;
    }

    /// <summary>Links a piece with the placed pieces around its cell, so that they flash together.</summary>
    public void SetNoticeNeighbor(BlockItem item)
    {
        foreach (BlockItem other in mLiveBlocks.Where(other => other.GetSucState()))
            item.Join(other);
    }

    /// <summary>Saves, and looks for the end of the part, once the pieces have come to rest.</summary>
    public void EndMoveAfter(float seconds) => Later(seconds, () =>
    {
        SaveGameData();
        CheckGameOver();
    });

    public void LightOldPartItems() => unplayItems.ForEach(piece => piece.NeighborAction());

    public void ClearVisit()
    {
        mLiveBlocks.ForEach(piece => piece.ClearVisit());
        ClearOldPartVisit();
    }

    public void ClearOldPartVisit() => unplayItems.ForEach(piece => piece.ClearVisit());

    /// <summary><see cref="ClearVisit"/>, at most once for each drop.</summary>
    public void ClearVisitByPublicCD()
    {
        if (Clock.GameSeconds - visitcd < DropSeconds)
            return;
        visitcd = Clock.GameSeconds;
        ClearVisit();
    }

    /// <summary>The sound of a piece that lands in its cell, or of a join.</summary>
    public void PlaySound(bool placed) => AudioHelper.GetInstance().PlayEffect(placed ? PlacedClip : JoinedClip);

    /// <summary>Collects the outcomes of the snap test and the join test, and plays one sound once both are in.</summary>
    public void PlaySound(int state)
    {
        const int NotPlaced = 1, Placed = 2, NotJoined = 4, Joined = 8;
        switch (state)
        {
            case NotPlaced:
                overSuc = 1;
                break;
            case Placed when (soundstate & Placed) == 0 && overSuc <= 1:
                (overSuc, soundstate) = (overSuc + 2, soundstate | Placed);
                break;
            case NotJoined:
                overNeigh = 1;
                break;
            case Joined when (soundstate & Joined) == 0 && overNeigh <= 1:
                (overNeigh, soundstate) = (overNeigh + 2, soundstate | Joined);
                break;
        }
        if (overSuc == 0 || overNeigh == 0 || isPlaySound)
            return;
        isPlaySound = true;
        if (soundstate != 0)
            PlaySound(placed: (soundstate & Joined) == 0);
    }

    void Drop(BlockItem piece)
    {
        if (!piece.IsOutEdge(isrotate: false) && !IsMoveToNeighbors(piece, piece.GetPos()))
        {
            if (piece.IsSuc())
            {
                PlaySound(placed: true);
                PlayEvent.Placed.Send();
            }
            else
            {
                PutItemsInSortDict(piece.selectKey);
                piece.SetPosition(piece.GetPos());
                if (!piece.IsHaveNeighbors())
                    GuideRotation(piece);
            }
            EndMoveAfter(DropSeconds);
        }
        PlayEvent.Dropped.Send();
    }

    /// <summary>Each member of a group, with each outside piece that it would touch as in the picture after a shift.</summary>
    List<(BlockItem Member, BlockItem Other)> FindFits(List<BlockItem> group, Vector2 shift)
    {
        List<BlockItem> others =
            [.. mLiveBlocks.Except(group).Where(other => !other.inRotateAnimtion && other.mMoveState != ItemState.InScroll)];
        return [.. group.SelectMany(member => others.Where(other => Fits(member, other)).Select(other => (member, other)))];

        bool Fits(BlockItem member, BlockItem other) =>
            member.SideOf(other) is not null && member.Record.QuarterTurns == other.Record.QuarterTurns
            && Vector2.Distance(member.GetPos().XY() + shift, other.RestPos + other.OffsetTo(member)) < CustomParam.AutoAlign;
    }
}
