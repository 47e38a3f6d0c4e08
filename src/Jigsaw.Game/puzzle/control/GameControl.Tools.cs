namespace BattleSceneCtrl;

public sealed partial class GameControl
{
    const int RotationGuideBit = 1 << (int)GuideType.RotationGuide;

    // A moment longer than the flight, so that every piece has landed.
    const float AllLandedSeconds = BlockItem.FlightSeconds + 0.01f;

    /// <summary>Whether an ad may interrupt play. Nothing grants it.</summary>
    public static bool allowShowAdvert;

    /// <summary>The video that earns a hint is showing.</summary>
    public static bool inShowRV;

    bool CanTakeFromTray => IsBoardBuilt && !CustomParam.IsRunningAction && mScrollMain.GetItemCount() > 0;

    /// <summary>Scatters all pieces of the tray over the board.</summary>
    public void GetOutAllBlocks()
    {
        if (!CanTakeFromTray)
            return;
        PlayEvent.AllOutOfTray.Send();
        Events.TgaUserProfileTrigger(UserProperty.PropsAllIn, GameEvent.Text(++useOutTimes));

        for (int flown = 0, cell = mScrollMain.GetItemCount() - 1; cell >= 0; flown++, cell--)
        {
            BlockItem piece = TakeFromTray(cell, isRunAction: false);
            PutItemsInSortDict(piece.selectKey);
            piece.RunGetOutAction(mScrollMain.GetPosByIndex(cell, piece.GetPos().Z), flown);
            piece.SetLayerToSelect(true);
        }
        Later(AllLandedSeconds, SaveGameData);
        if (CustomParam.IsUnEdgeItemInScorll())
            mScrollMain.UpdateScrollMain();
    }

    /// <summary>Sends every loose single piece back into the tray.</summary>
    public void GetInAllBlocks()
    {
        if (isInRotate > 0 || !IsBoardBuilt)
            return;
        mScrollMain.scrollContent.BeginRearranging();
        if (mLiveBlocks.Count > 0)
        {
            PlayEvent.AllIntoTray.Send();
            Events.TgaUserProfileTrigger(UserProperty.PropsAllOut, GameEvent.Text(++useInTimes));
        }

        List<BlockItem> singles = mLiveBlocks.FindAll(piece => !piece.IsHaveNeighbors() && !piece.GetSucState());
        RemoveAllCountKeyPartItemsInSortDict(sizeKey: 1);
        foreach (BlockItem piece in singles)
        {
            piece.FinishMove();
            piece.ToFirstLayer(isHighLayer: true);
        }
        mScrollMain.AllInGoScrollView([.. singles.OrderBy(piece => piece.GetPos().X).ThenBy(piece => piece.sortIndex)]);
        Later(AllLandedSeconds, () =>
        {
            mScrollMain.scrollContent.EndRearranging();
            SaveGameData();
        });
    }

    /// <summary>Applies or ends the edge filter, as <see cref="CustomParam.isOnlyShowEdge"/> says.</summary>
    public void Edge()
    {
        Screen.RefreshEdgeImg();
        mScrollMain.RunEdge();
    }

    /// <summary>The hint: flies a piece of the tray into its cell.</summary>
    /// <returns>False when nothing was done.</returns>
    public bool ToSuccess(int trayIndex)
    {
        if (!CanTakeFromTray)
            return false;
        mScrollMain.scrollContent.StopScrollrectMove();
        BlockItem piece = TakeFromTray(trayIndex, isRunAction: true);
        piece.GetObj().WorldPosition = mScrollMain.GetPosByIndex(trayIndex, posZ: 0);
        piece.ToRealRotate();
        piece.AutoSetPositon(piece.Record.SucPos);
        mScrollMain.UpdateScrollMain();
        return true;
    }

    /// <summary>Offers the video that earns a hint.</summary>
    public void ShowGameRV()
    {
        const MySdkTool.VIDEO_INDEX Placement = MySdkTool.VIDEO_INDEX.hint;
        MySdkTool ads = MySdkTool.GetInstance();
        ads.TriggerPlacementRewardVideo(Placement.ToString());
        if (!ads.IsCanShowRewardVideoGroup(Placement.ToString()))
        {
            Screen.VideoLoadFailed();
            return;
        }
        if (inShowRV)
            return;
        inShowRV = true;
        ads.MyShowRewardVideo(Placement, endCallback: VideoIsOver, succeedCallback: Reward, failedCallback: VideoIsOver);

        static void VideoIsOver() => inShowRV = false;

        void Reward()
        {
            VideoIsOver();
            battleLayer?.BuyItemSuccess(1);
        }
    }

    public void ShowGameingInterstitial(float delay)
    {
        const MySdkTool.INTERSTITIAL_INDEX Placement = MySdkTool.INTERSTITIAL_INDEX.gaming;
        if (battleLayer is not { } screen || !allowShowAdvert || screen.battleCtrl.gameProgress.FillAmount >= 1)
            return;
        Later(delay, () =>
        {
            if (!allowShowAdvert)
                return;
            MySdkTool.GetInstance().TriggerPlacementInterstitial(Placement.ToString());
            MySdkTool.GetInstance().MyShowInterstitial(Placement, startCallback: () =>
            {
                allowShowAdvert = false;
                screen.lastfbCount = screen.Timer;
            });
        });
    }

    /// <summary>Shows on this piece how to turn one, unless the player has seen that.</summary>
    public void GuideRotation(BlockItem piece)
    {
        if ((guidestate & RotationGuideBit) != 0 || !CustomParam.OpenRotate)
            return;

        // Only a turn of this piece ends the guide, so it waits for a later drop if a quick hand has already gone on.
        if (curSelectItem is not null || scrollIndex != NoCell || inscroll || piece.IsNull() || piece.GetSucState())
            return;

        // The guide stops zooming and panning, so a piece that has just left the screen could never be turned.
        if (!Camera.View.Contains(piece.GetObj().WorldPosition.XY()))
            return;
        guidestate |= RotationGuideBit;
        Screen.GuideRotation(new GuideData { guideType = GuideType.RotationGuide, itemTrans = piece });
    }
}
