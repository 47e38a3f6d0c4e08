namespace Jigsaw.Game.Screens.Play.Battle;

public sealed partial class BattleLayer
{
    const int CompletionOrder = OpenOrder + 1;

    /// <summary>How long the completion screen waits for an interstitial that does not start.</summary>
    const float InterstitialPatienceSeconds = 5;

    /// <summary>What the completion screen will be told; it gathers the offers while the puzzle is played.</summary>
    readonly BattleOverSubLayerParam overlayerParam = new();

    bool nextSingleState, nextPackageeState;

    /// <summary>The interstitial has started or ended.</summary>
    bool videoInfo;

    NextPuzzleSearchResult Offers => overlayerParam.searchResult;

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
            onStart: () => videoInfo = true, onClicked: null, onClose: OpenOverLayer, onFailed: OpenOverLayer,
            before: () => Tween.After(InterstitialPatienceSeconds, GiveUpOnInterstitial, ViewRoot));
    }

    /// <summary>Takes the offers for the completion screen, and loads their pictures.</summary>
    public void SetNextPuzzleResult(bool isGetNextPic, bool isGetNextPackage, NextPuzzleSearchResult result)
    {
        overlayerParam.searchResult = result;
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
            ResourcesManager.GetInstance().DisableCoverImage(Offers.nextPackageID);
        if (nextSingleState)
            ResourcesManager.GetInstance().DisablePreviewImage(Offers.nextSinglePuzzlePackageID);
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
        if (phase != Phase.Released && Offers.nextSinglePuzzleIndex < previews.Count)
        {
            overlayerParam.searchResult = Offers with { nextSingleSprite = previews[Offers.nextSinglePuzzleIndex] };
            nextSingleState = true;
            return;
        }
        ResourcesManager.GetInstance().DisablePreviewImage(Offers.nextSinglePuzzlePackageID);
    }

    void SetNextPackageSprite(Sprite cover)
    {
        if (phase != Phase.Released)
        {
            overlayerParam.searchResult = Offers with { nextPackageSprite = cover };
            nextPackageeState = true;
            return;
        }
        ResourcesManager.GetInstance().DisableCoverImage(Offers.nextPackageID);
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

        DescribeResult();
        BattleOverSubLayer? completion = Manager.OpenView<BattleOverSubLayer>(overlayerParam);
        completion?.SetOpenOrder(CompletionOrder);
        HandGuideTo(completion);
    }

    void DescribeResult()
    {
        BattleOverSubLayerParam result = overlayerParam;
        result.hardLevelCount = LevelIndex;
        result.startGift = layerParam.startGift;
        result.coinGift = layerParam.coinGift;
        result.bigmap = texture2DBig;
        result.timeText = battleCtrl.timeText.Text;
        result.PackageId = layerParam.packageID;
        result.picIndex = layerParam.imageIndex;
        result.timeCount = timerCount;
        result.shapType = HasJigsawShape;
        result.isRotation = CustomParam.OpenRotate;
        result.packageType = layerParam.packageType;
        result.isShowNextPuzzle = nextSingleState || nextPackageeState;
    }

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
