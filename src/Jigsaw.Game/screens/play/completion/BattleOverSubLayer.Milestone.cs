/*
 * Moves the milestone bar and hands over its gift. AimMilestoneBar sets the bar to the stars from
 * before this puzzle, and after the claim UpdateStarMileStoneProgress carries addStarCount over
 * into curStarCount one by one. If that reaches the target step, the gift pulses until OnGiftNews
 * hears that it was collected, and the bar then turns to stepAfterTarget. A null target means the
 * bank throughout. Since the count uses up addStarCount, StoreStars has to have run for the last
 * time before it starts.
 */
namespace Jigsaw.Game.Screens.Play.Completion;

// The bar counts the season's stars towards the next step. Past the last step it counts the bank, from zero.
public sealed partial class BattleOverSubLayer
{
    const int GuidedStepStars = 50;
    const float GuideDelaySeconds = 0.5f;

    /// <summary>The step that the bar heads for; none once every step is passed.</summary>
    MilestoneData? target;

    MilestoneData? stepAfterTarget;

    /// <summary>The season's stars as far as the bar has counted them.</summary>
    int curStarCount;

    /// <summary>The stars that the bar has still to count.</summary>
    int addStarCount;

    bool isClickGift;
    string? giftCoverId;

    static int BankCap => MilestoneManager.bankData?.MaxGold ?? 0;

    /// <summary>
    /// The highest star total that can be stored: a last step at 1000 and a bank of 500 give 1500.
    /// </summary>
    static int FullBankStars => MilestoneManager.LastThreshold + BankCap;

    /// <summary>The gift of the step that the bar heads for, or the bank.</summary>
    MilestoneRewardResult rewardResult => MilestoneRewardResult.Of(target);

    bool isFinishAllMileStone => target is null;

    /// <summary>The stars that fill the bar: the target step's, or the bank's cap.</summary>
    int curLevelStar => target?.Star ?? BankCap;

    SceneObject MilestonePanel => LayerCtrl.milestoneProgressImage.Object.Parent!;

    void AimMilestoneBar()
    {
        // The nearest step comes first only if milestoneInfo is sorted by rising stars. A step
        // that is exactly reached counts as passed: with steps at 50 and 120 and 50 stars before,
        // the bar heads for 120.
        MilestoneData[] ahead = [.. MilestoneManager.milestoneInfo.Where(step => step.Star > starsBefore)];
        (target, stepAfterTarget, curStarCount) = (ahead.FirstOrDefault(), ahead.ElementAtOrDefault(1), starsBefore);
        LoadMilestonSpr(rewardResult);
        ShowProgress();
    }

    /// <summary>
    /// In bank mode the stars up to the last step are taken off: 1200 stars with the last step at
    /// 1000 and a cap of 500 show 200/500, a fill of 0.4. The comparison comes before the division,
    /// so a goal of zero shows a full bar and divides nothing.
    /// </summary>
    void ShowProgress()
    {
        (int count, int goal) = (isFinishAllMileStone ? curStarCount - MilestoneManager.LastThreshold : curStarCount, curLevelStar);
        LayerCtrl.milestoneProgressImage.FillAmount = count >= goal ? 1 : (float)count / goal;
        LayerCtrl.milestoneProgressText.Text = isFinishAllMileStone && count >= goal ? $"Max {goal}" : $"{count}/{goal}";
    }

    IEnumerable<Wait> UpdateStarMileStoneProgress()
    {
        Image bar = LayerCtrl.milestoneProgressImage;
        SceneObject spark = bar.Object["JDglow"];
        // The count does not stop at the target. Beyond it the fill stays at 1 while the text runs
        // on, to 53/50 for instance.
        for (spark.Active = true; addStarCount > 0; addStarCount--)
        {
            curStarCount++;
            ShowProgress();
            spark.AnchoredPosition = new(bar.Object.Size.X * bar.FillAmount, 0);
            yield return Wait.FixedStep;
        }
        spark.Active = false;
        // The bank has no gift to collect here, and a step that is still short has none yet.
        if (isFinishAllMileStone || curStarCount < curLevelStar)
            yield break;

        if (curLevelStar == GuidedStepStars)
            Tasks.After(GuideDelaySeconds, GuideGetGift);
        bar.Object["glow2"].Active = true;
        LayerCtrl.AddListener<bool>(MessageName.IS_GET_GIFT, OnGiftNews);
        Tasks.StartTask(PulseGift());
    }

    IEnumerable<Wait> PulseGift()
    {
        const float Swing = 0.11f, StepPerFrame = 0.01f;
        // The scale swings between about 0.89 and 1.11, by 0.01 a frame. At either end CopySign
        // points the step back towards zero; a plain change of sign could flip it twice if
        // rounding left the offset beyond the limit. The loop ends once OnGiftNews sets
        // isClickGift.
        for (float offset = 0, step = StepPerFrame; !isClickGift; offset += step)
        {
            step = MathF.Abs(offset) >= Swing ? MathF.CopySign(step, -offset) : step;
            LayerCtrl.showmilestoneBtn.Scaled(1 + offset);
            yield return Wait.NextFrame;
        }
        LayerCtrl.showmilestoneBtn.Scaled(1);
    }

    void OnGiftNews(bool isCollected)
    {
        // Lets the bar move on once at most, since stepAfterTarget is not moved along with it.
        if (!isCollected || isClickGift)
            return;
        isClickGift = true;
        UpdateMilestoneGiftPic();
    }

    void UpdateMilestoneGiftPic()
    {
        LayerCtrl.milestoneProgressImage.Object["glow2"].Active = false;
        // Both calls below read target, so it has to change first. Without a further step it
        // becomes null, and the bar shows the bank.
        target = stepAfterTarget;
        ShowProgress();
        LoadMilestonSpr(rewardResult);
    }

    void GuideGetGift()
    {
        // A season that stopped since the claim took its bar along, and the guide would wait for a gift that is not there.
        if (!LayerCtrl.showmilestoneBtn.ActiveInScene)
            return;
        GuideLayer? guide = guideLayer is { IsClosed: false } ? guideLayer : Manager.GetUIView<GuideLayer>();
        guide?.ReigsterBattleOverLayer(this);
        guide?.ShowGuideAnimation(new GuideData { guideType = GuideType.PrizeGuide });
    }

    void LoadMilestonSpr(MilestoneRewardResult gift)
    {
        // Three cases: the bank hides the gift button and shows the chest icon, a package shows a
        // placeholder until its cover arrives, and other gifts have a fixed picture.
        bool isPackage = !gift.IsBank && MilestoneData.IsPackage(gift.imagePackageId);
        LayerCtrl.showmilestoneBtn["picBgFram"].Active = isPackage;
        if (gift.IsBank)
        {
            LayerCtrl.showmilestoneBtn.Active = false;
            Image icon = MilestonePanel["MielstoneProgressIcon"].Require<Image>();
            (icon.Sprite, icon.Enabled) = (LayerCtrl.treasurySpr, true);
        }
        else if (isPackage)
        {
            ShowGift(LayerCtrl.giftSprBg);
            ResourcesManager.GetInstance().GetCoverImage(gift.imagePackageId!, cover => ShowGiftCover(gift.imagePackageId!, cover));
        }
        else
        {
            // No coins gives "tips", coins without tips give "gold_2", and both together give
            // "gift".
            ShowGift(Sprites.Named(gift.goldCount == 0 ? "tips" : gift.tipsCount == 0 ? "gold_2" : "gift"));
        }
    }

    void ShowGiftCover(string packageId, Sprite cover)
    {
        // The cover may arrive after the screen has closed or the bar has moved on. Its id is
        // noted even if it is not shown, so that it is still released, at once when closed and
        // otherwise by the next cover or OnClose.
        ReleaseGiftCover();
        giftCoverId = packageId;
        if (IsClosed)
            ReleaseGiftCover();
        else if (target?.ImagePackage == packageId)
            ShowGift(cover);
    }

    void ReleaseGiftCover()
    {
        if (giftCoverId is not null)
            ResourcesManager.GetInstance().DisableCoverImage(giftCoverId);
        giftCoverId = null;
    }

    void ShowGift(Sprite? picture)
    {
        if (picture is null)
            return;
        SceneObject button = LayerCtrl.showmilestoneBtn;
        button.Require<Image>().Sprite = picture;
        // Keeps the button's height and fits its width to the picture: 300 by 200 on a button 170
        // high becomes 255 by 170.
        button.Size = picture.NativeSize * button.Size.Y / picture.NativeSize.Y;
    }
}
