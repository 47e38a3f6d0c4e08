/*
 * Pays the reward and handles the claim. OpenLayer stores the single reward as the screen opens
 * and then offers two buttons, the video claim first and the plain one later. Both end in
 * RewardValueCallBack, which acts once: a video adds the missing two thirds, a plain claim stores
 * nothing more. It then starts the closing animations and reports the finished puzzle. The amounts
 * in layerParam are overwritten along the way, so whatever reads them later sees the claimed
 * reward.
 */
namespace Jigsaw.Game.Screens.Play.Completion;

// Rewards are stored before anything is shown, so that no way of leaving can lose them.
public sealed partial class BattleOverSubLayer
{
    const MySdkTool.VIDEO_INDEX Placement = MySdkTool.VIDEO_INDEX.claim3;
    const int VideoMultiplier = 3;
    const float CoinRowDropWithoutStars = 100;
    const float ButtonGrowSeconds = 0.2f;

    /// <summary>The season's stars before this puzzle.</summary>
    int starsBefore;

    /// <summary>
    /// Set by the first claim and not reset, so a plain claim and a video cannot both pay.
    /// </summary>
    bool isClaimed;
    /// <summary>
    /// True while a video is on show. Every callback handed to the video clears it, or the button
    /// would stay dead.
    /// </summary>
    bool inShowRV;

    SceneObject CoinRow => LayerCtrl.rewardCoinText.Object.Parent!;

    SceneObject StarRow => LayerCtrl.starAddText.Object.Parent!;

    static int Gold => EconomicSystem.Instance.GetGoldCount();

    void OpenLayer()
    {
        MySdkTool.GetInstance().ReachPlacementRewardVideo($"{Placement}");
        // Without a season the stars stay those of the last one, which the clock may bring back.
        starsBefore = Store.GetIntForKey(UserFileKey.user_star);
        // Has to come before the stars are stored or shown: zero keeps the star row hidden, the
        // star total unchanged and the flight away.
        if (!TimeManager.GetInstance().IsTimeShow())
            layerParam.startGift = 0;
        if (layerParam.startGift > 0)
        {
            GameControl.GetInstance().AddHistoryStar(layerParam.startGift);
            Events.TgaUserProfileTrigger(UserProperty.Cups);
        }

        LayerCtrl.AddListener(MessageName.REFRESH_ALL_GOLD_INFO, UpdateCoinAmountShow);
        // The counter is written before the coins are added, and AddGold is told not to refresh
        // it. It so keeps the old balance until AddCoinTextAnimation counts up; swapped, the new
        // balance would show at once.
        UpdateCoinAmountShow();
        EconomicSystem.Instance.AddGold(layerParam.coinGift, refreshUI: false);
        StoreStars();
        AimMilestoneBar();

        ShowAmounts();
        // Without a star row beneath it, the coin row moves down towards the gap.
        if (layerParam.startGift == 0)
            CoinRow.AnchoredPosition -= new Vector2(0, CoinRowDropWithoutStars);
        AllNewAnimationsStepOne();
    }

    void UpdateCoinAmountShow() => LayerCtrl.coinAmountText.Text = $"{Gold}";

    void ShowAmounts() =>
        (LayerCtrl.rewardCoinText.Text, LayerCtrl.starAddText.Text) = ($"X{layerParam.coinGift}", $"X{layerParam.startGift}");

    /// <summary>Stars beyond the last step go into the bank, and those that it has no room for are dropped.</summary>
    void StoreStars()
    {
        // With room for 1500 stars, 1495 before and a gift of 10, 5 are added. A total already
        // above the limit gives 0 rather than a negative number. The gift itself must not be
        // negative, or Clamp throws.
        addStarCount = Math.Clamp(FullBankStars - starsBefore, 0, layerParam.startGift);
        // Writes from starsBefore instead of adding to the stored value, so a second call replaces
        // the first: 40 stars and a gift of 3 store 43, and after tripling 49.
        Store.SetIntForKey(UserFileKey.user_star, starsBefore + addStarCount);
        UserFileKey.MilestoneUnReward();
    }

    void AllNewAnimationsStepOne()
    {
        (CoinRow.Active, StarRow.Active) = (layerParam.coinGift > 0, layerParam.startGift > 0);
        // The video button comes at 0.2 seconds and the plain one at 1.4, when OfferPlainClaim
        // also takes off the lock.
        new Timeline(LayerCtrl).Pause(0.2f).Call(OfferVideoClaim).Pause(1.2f).Call(OfferPlainClaim);
    }

    void OfferVideoClaim()
    {
        GrowIn(LayerCtrl.rewardVideoBtn);
        Events.TgaEventTrigger(BiEvent.VideoShould, "complete");
        if (MySdkTool.GetInstance().RewardVideoEnabled)
            Events.TgaEventTrigger(BiEvent.VideoFill, "complete");
    }

    void OfferPlainClaim()
    {
        GrowIn(LayerCtrl.normalRewardBtn);
        LayerCtrl.lockobj.Active = false;
    }

    static void GrowIn(SceneObject button)
    {
        // The template leaves the claim buttons inactive at half size, and they grow to full size
        // from there.
        button.Active = true;
        button.TweenScale(1, ButtonGrowSeconds);
    }

    void CliamNoramlReward() => RewardValueCallBack(isPlain: true);

    void CliamRewardVideo()
    {
        MySdkTool sdk = MySdkTool.GetInstance();
        sdk.TriggerPlacementRewardVideo($"{Placement}");
        // Without a video to show, the player gets the notice and can still take the plain claim.
        if (!sdk.IsCanShowRewardVideoGroup($"{Placement}"))
        {
            LoadRewardVideoFailed();
        }
        else if (!inShowRV)
        {
            inShowRV = true;
            sdk.MyShowRewardVideo(Placement, endCallback: VideoIsOver, failedCallback: VideoIsOver, succeedCallback: () =>
            {
                RewardValueCallBack(isPlain: false);
                VideoIsOver();
            });
        }

        void VideoIsOver() => inShowRV = false;
    }

    void LoadRewardVideoFailed() => LayerCtrl.noticeRoot.Show();

    void RewardValueCallBack(bool isPlain)
    {
        if (isClaimed)
            return;
        isClaimed = true;
        // A plain claim has nothing to store, because OpenLayer has already paid the single
        // reward.
        if (!isPlain)
        {
            using IDisposable together = UserFileData.WriteTogether();
            // For a gift of 30 coins, 30 were paid on opening and 60 are added here, which makes
            // the 90 that the next line sets for display. In the reverse order 180 would be added.
            EconomicSystem.Instance.AddGold((VideoMultiplier - 1) * layerParam.coinGift, refreshUI: false);
            layerParam.coinGift *= VideoMultiplier;

            // The season may have ended, and its stars been reset, while the claim was on offer.
            if (Store.GetIntForKey(UserFileKey.user_star) == starsBefore + addStarCount)
            {
                layerParam.startGift *= VideoMultiplier;
                StoreStars();
            }
        }
        // Comes after the storing, since the animations read the tripled amounts and the new
        // addStarCount.
        AllNewAnimationsStepTwo();
        ReportCompletion();
    }

    void ReportCompletion()
    {
        BattleOverSubLayerParam puzzle = layerParam;
        string picture = GameEvent.Text(puzzle.picIndex), seconds = GameEvent.Text(puzzle.timeCount);
        string pieces = GameEvent.Text(CustomParam.BlockCounts[puzzle.hardLevelCount]);
        Events.YandexEventTrigger(YandexEvent.FirstCompletePackageType, puzzle.packageType);
        Events.YandexEventTrigger(YandexEvent.CompletePackageType, puzzle.packageType);
        Events.YandexEventTrigger(YandexEvent.FirstCompletePicture, puzzle.PackageId, picture);
        Events.YandexEventTrigger(YandexEvent.FirstCompleteTime, seconds);
        Events.YandexEventTrigger(YandexEvent.FirstCompletePieceCount, pieces);
        Events.YandexEventTrigger(puzzle.isRotation ? YandexEvent.FirstCompleteRotationOn : YandexEvent.FirstCompleteRotationOff);
        Events.YandexEventTrigger(puzzle.shapType ? YandexEvent.FirstCompleteDefaultShape : YandexEvent.FirstCompleteSquareShape);

        // A negative level sends neither of the whole-or-in-parts events; the final event below
        // goes out regardless.
        if (CustomParam.diffcultyLevel >= 0)
        {
            bool inParts = CustomParam.IsPlayedInParts;
            Events.YandexEventTrigger(inParts ? YandexEvent.FirstCompleteInParts : YandexEvent.FirstCompleteWhole);
            Events.YandexEventTrigger(inParts ? YandexEvent.CompleteInParts : YandexEvent.CompleteWhole);
        }
        Events.TgaEventTrigger(BiEvent.FirstCompleteGame, puzzle.PackageId, picture, seconds, pieces,
            GameEvent.RotationName(puzzle.isRotation), GameEvent.ShapeName(puzzle.shapType), puzzle.packageType, BattleLayer.Segment);
    }
}
