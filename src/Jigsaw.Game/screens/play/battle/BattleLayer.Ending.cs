namespace Jigsaw.Game.Screens.Play.Battle;

public sealed partial class BattleLayer
{
    const int CompletionOrder = OpenOrder + 1;

    /// <summary>How long the completion screen waits for an interstitial that does not start.</summary>
    const float InterstitialPatienceSeconds = 5;

    NextPuzzleSearchResult searchResult;
    bool nextSingleState, nextPackageeState;

    /// <summary>The interstitial has started or ended.</summary>
    bool videoInfo;

    int LevelIndex => CustomParam.GetLevelIndexByCount(layerParam.hardLevelCount);

    /// <summary>
    /// The closing effect is over: the rating prompt and the interstitial get their turn, then the completion screen.
    /// </summary>
    public void OverVideo()
    {
        if (phase != Phase.Playing)
            return;
        phase = Phase.Finished;
        if (Sdk.InterstitialEnabled)
            Sdk.ReachPlacementInterstitial(nameof(MySdkTool.INTERSTITIAL_INDEX.complete));
        if (!CustomParam.isShowAdvert)
        {
            OpenOverLayer();
            return;
        }

        Events.GameCompleteEventTrigger(layerParam.packageID, layerParam.imageIndex, timerCount, layerParam.hardLevelCount,
            CustomParam.OpenRotate, HasJigsawShape, Segment, isOpenAd: true,
            onStart: () => videoInfo = true, onClicked: null, onClose: OpenOverLayer, onfailed: OpenOverLayer,
            before: () => Tween.After(InterstitialPatienceSeconds, GiveUpOnInterstitial, ViewRoot));
    }

    /// <summary>Takes the offers for the completion screen, and loads their pictures.</summary>
    public void SetNextPuzzleResult(bool isGetNextPic, bool isGetNextPackage, NextPuzzleSearchResult result)
    {
        searchResult = result;
        ResourcesManager resources = ResourcesManager.GetInstance();
        if (isGetNextPic)
        {
            string package = result.nextSinglePuzzlePackageID;
            int atlases = resources.csvTable[ResourcesManager.ImagePackageTable][package]?.Count("AtlasCount") ?? 0;
            resources.GetAllImage(package, atlases, SetNextPuzzleSprite);
        }
        if (isGetNextPackage)
            resources.GetCoverImage(result.nextPackageID, SetNextPackageSprite);
    }

    /// <summary>Releases the pictures that were loaded for a completion screen that will not come.</summary>
    public void DisableImage()
    {
        if (nextPackageeState)
            ResourcesManager.GetInstance().DisableCoverImage(searchResult.nextPackageID);
        if (nextSingleState)
            ResourcesManager.GetInstance().DisablePreviewImage(searchResult.nextSinglePuzzlePackageID);
        nextPackageeState = nextSingleState = false;
    }

    void StartSearchNextPuzzle()
    {
        OverLayerGetNextPuzzleCtrl search = OverLayerGetNextPuzzleCtrl.GetInstance();
        search.RegisterBattleLayer(this);
        search.SearchLoadNextPuzzle_1(SetNextPuzzleResult);
    }

    void SetNextPuzzleSprite(List<Sprite> previews)
    {
        if (phase != Phase.Released && searchResult.nextSinglePuzzleIndex < previews.Count)
            (searchResult.nextSingleSprite, nextSingleState) = (previews[searchResult.nextSinglePuzzleIndex], true);
        else
            ResourcesManager.GetInstance().DisablePreviewImage(searchResult.nextSinglePuzzlePackageID);
    }

    void SetNextPackageSprite(Sprite cover)
    {
        if (phase != Phase.Released)
            (searchResult.nextPackageSprite, nextPackageeState) = (cover, true);
        else
            ResourcesManager.GetInstance().DisableCoverImage(searchResult.nextPackageID);
    }

    void GiveUpOnInterstitial()
    {
        if (!videoInfo)
            OpenOverLayer();
    }

    void OpenOverLayer()
    {
        if (phase != Phase.Finished)
            return;
        RecordAndPay();
        Game.DeleteCurPartBlocks();

        // If the disk refused the result, the game is about to end, and the saved board is all that the player has.
        OutGame(keepsRecord: Stage.Current.ExitRequest is not null);
        blockctrl.UnloadBlock();
        CustomParam.IsRunningAction = false;
        TouchController.canTouch = true;
        OnClose();
    }

    /// <summary>The completion screen pays as it opens. All of it is stored before the saved board is deleted.</summary>
    void RecordAndPay()
    {
        using IDisposable together = UserFileData.WriteTogether();
        Sdk.AddDayCompeletLevel();
        Sdk.SucPassLevel();
        RemoveProgressRow();
        SetFinishPlayerData();
        RefreshPackage();
        FinishedCounts.Add(layerParam.packageID, layerParam.imageIndex, layerParam.hardLevelCount);

        BattleOverSubLayer? completion = Manager.OpenView<BattleOverSubLayer>(DescribeResult());
        completion?.SetOpenOrder(CompletionOrder);
        HandGuideTo(completion);
    }

    BattleOverSubLayerParam DescribeResult() => new()
    {
        hardLevelCount = LevelIndex,
        startGift = layerParam.startGift,
        coinGift = layerParam.coinGift,
        bigmap = texture2DBig,
        timeText = battleCtrl.timeText.Text,
        searchResult = searchResult,
        PackageId = layerParam.packageID,
        picIndex = layerParam.imageIndex,
        timeCount = timerCount,
        shapType = HasJigsawShape,
        isRotation = CustomParam.OpenRotate,
        packageType = layerParam.packageType,
        isShowNextPuzzle = nextSingleState || nextPackageeState,
    };

    /// <summary>The guide outlives this screen until it has pointed out the milestone gift.</summary>
    void HandGuideTo(BattleOverSubLayer? completion)
    {
        if (completion is null || GuideState.IsDone(GuideType.PrizeGuide))
        {
            CloseGuideLayer();
            return;
        }
        InitTempGuideLayer();
        guideLayer?.ReigsterBattleOverLayer(completion);
    }
}
