/*
 * Shows what a reached milestone step pays and grants it when the player claims. LoadSuccess takes
 * one of two courses: a single reward panel that can be claimed at once, or a gift bag that lands,
 * is tapped open by BagBreak and deals out two cards before the claim buttons appear. Every claim
 * button leads to GiftBtnEvent, which checks the season and the step's state, calls Grant and
 * Report, and closes the popup. SeasonStore's state for DataIndex keeps a step from being paid
 * twice.
 */
namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Shows the reward of a reached step, and grants it.</summary>
public sealed class MilestonePopupLayer(UIOpenViewParamsBase? param) : UIViewBase(GameDef.MilestonePopupLayer, param)
{
    const float CardPhoneScale = 0.75f;
    const float BagPhoneScale = 0.63f;

    // Where the flights of coins and hints start.
    SceneObject t_gold = null!;
    /// <summary>
    /// Both are the view's root at first, and BagBreak replaces them with the dealt cards, so a
    /// flight has a starting point for either kind of reward.
    /// </summary>
    SceneObject t_tips = null!;
    /// <summary>
    /// Set by the first claim press and never cleared, so presses during the closing motion do
    /// nothing.
    /// </summary>
    bool isClaimed;

    MilestonePopupLayerCtr mCtr => (MilestonePopupLayerCtr)CtrlBase;

    MilestonePopupLayerParam mParam => (MilestonePopupLayerParam)_openParam!;

    bool HasPackage => MilestoneData.IsPackage(mParam.PackageId);

    /// <summary>
    /// Closes without granting, so the step keeps its state.
    /// </summary>
    public void Exit() => OnClose();

    protected override void LoadSuccess()
    {
        t_gold = t_tips = ViewRoot;
        SetText();
        if (!DeviceFit.IsPad)
            ResetUI();
        if (HasPackage)
            SeasonRewards.ShowPackage(mCtr.atlas_pop, mParam.PackageId);
        if (mParam.Type == MilestonePopupLayerParam.GiftBag)
            ShowGiftBag();
        else
            ShowSingleReward();

        foreach (SceneObject button in (SceneObject[])[mCtr.gold_claim, mCtr.bag_claim, mCtr.atlas_claim])
        {
            LocalizationHelper.GetInstance().SetText(button, "Text", "w30");
            EventTriggerListener.RigisterButtonEvent(button, GiftBtnEvent);
        }
        // These areas claim as well, but without the press animation of a button.
        EventTriggerListener.RigisterButtonEvent(mCtr.bag_claim_full, GiftBtnEvent, ifHaveBtAnimTmp: 0);
        EventTriggerListener.RigisterButtonEvent(mCtr.atlas_claim_full, GiftBtnEvent, ifHaveBtAnimTmp: 0);

        // Once the season is over, the step is among the leftovers that the season-end popup pays.
        mCtr.AddListener(MessageName.MILESTONE_OVER_BEGIN, Exit);
        mCtr.AddListener(MessageName.NEW_MILE_REFRESH, Exit);
    }

    void SetText()
    {
        LocalizationHelper.GetInstance().SetText(mCtr.gold_tips_k, "gold_tips_text", "w29");
        LocalizationHelper.GetInstance().SetText(mCtr.atlas, "atlas_text", "w29");
    }

    /// <summary>
    /// bag_claim is resized by itself, with its size and its position taking different factors, and
    /// its label is made smaller to fit.
    /// </summary>
    void ResetUI()
    {
        mCtr.gold_tips_k.ShrinkOnPhones(CardPhoneScale);
        mCtr.atlas.ShrinkOnPhones(CardPhoneScale);
        mCtr.gift_bag_k.ShrinkOnPhones(BagPhoneScale);
        mCtr.bag_claim.Multiply(size: DeviceFit.Factor(CardPhoneScale), position: CardPhoneScale);
        mCtr.bag_claim["Text"].Require<Label>().FontSize -= 20;
    }

    void ShowSingleReward()
    {
        AudioHelper.GetInstance().PlayEffect("clip_claim");
        mCtr.gift_bag.Active = false;
        // The coin and hint card shows if either amount is not 0, and each line on it hides when
        // its own amount is 0. With 50 gold and no hints, only "x50" is seen.
        mCtr.gold_tips.Active = mParam.Gold != 0 || mParam.Tips != 0;
        mCtr.atlas.Active = mCtr.atlas_claim_full.Active = HasPackage;
        mCtr.gold_tips_k["gold"].Showing($"x{mParam.Gold}").Active = mParam.Gold != 0;
        mCtr.gold_tips_k["tips"].Showing($"x{mParam.Tips}").Active = mParam.Tips != 0;
        PopupMotion.Enter(mCtr.Root, SingleRewardPanel);
        Celebrate();
    }

    /// <summary>
    /// Reads the active state that ShowSingleReward has set, so it must not be asked before that.
    /// The exit motion asks again and gets the same panel that came in. A package takes precedence
    /// over coins and hints.
    /// </summary>
    SceneObject SingleRewardPanel => mCtr.atlas.Active ? mCtr.atlas : mCtr.gold_tips_k;

    void Celebrate() => PopupMotion.Celebrate(mCtr.Root["confetti"]);

    void ShowGiftBag()
    {
        AudioHelper.GetInstance().PlayEffect("clip_claim_box");
        mCtr.atlas.Active = mCtr.gold_tips.Active = false;
        PopupMotion.Fade(mCtr.Root, 1);
        RigPlayer skg = mCtr.spineAnime.Require<RigPlayer>();
        skg.Frozen = false;
        skg.Completed.Add(Landed);

        // Takes itself off the list first, so that the looping idle clip does not call it again.
        // The break button is wired only here, so the bag cannot be opened before it has landed.
        void Landed(string clip)
        {
            skg.Completed.Remove(Landed);
            skg.Play(MilestonePopupTemplate.BagIdleClip, loop: true);
            mCtr.break_btn.Active = true;
            EventTriggerListener.RigisterButtonEvent(mCtr.break_btn, BagBreak);
        }
    }

    /// <summary>
    /// The hint card slides left at once and the coin card slides right 0.2 seconds later. The coin
    /// slide ends at 0.2 + 0.4 = 0.6 seconds, just as the card's two growing steps of 0.3 do, and
    /// then the claim buttons appear.
    /// </summary>
    void BagBreak()
    {
        const float CardOffset = 250, SlideSeconds = 0.4f, CoinWaitSeconds = 0.2f;
        AudioHelper.GetInstance().PlayEffect("clip_box_open");
        mCtr.spineAnime.Active = mCtr.break_btn.Active = false;
        mCtr.gift_bag_k["h"].Active = true;
        Celebrate();

        float scale = DeviceFit.Factor(CardPhoneScale);
        t_tips = DealCard(MilestonePopupTemplate.HintCard, mParam.Tips, scale);
        t_gold = DealCard(MilestonePopupTemplate.CoinCard, mParam.Gold, scale,
            then: () => mCtr.bag_claim.Active = mCtr.bag_claim_full.Active = true);
        t_tips.TweenAnchoredX(-CardOffset * scale, SlideSeconds);
        t_gold.TweenAnchoredX(CardOffset * scale, SlideSeconds).Delayed(CoinWaitSeconds);
    }

    /// <summary>
    /// The card grows from nothing past its size and settles back: at a scale of 0.75 it reaches
    /// 0.9 and returns to 0.75. It is returned while still moving, so that the caller can add the
    /// slide.
    /// </summary>
    SceneObject DealCard(string template, int amount, float scale, Action? then = null)
    {
        const float Overshoot = 1.2f, StepSeconds = 0.3f;
        SceneObject card = LoadTemplate(GameDef.ASSET_PATH_ROOT_COMMON, template)!.Copy(mCtr.gift_bag).Scaled(0).Showing($"X{amount}");
        new Timeline(card).Next(card.TweenScale(Overshoot * scale, StepSeconds)).Next(card.TweenScale(scale, StepSeconds)).Then(then);
        return card;
    }

    void GiftBtnEvent()
    {
        if (isClaimed)
            return;
        isClaimed = true;

        // Asking the clock may end the season, which closes this popup.
        if (TimeManager.GetInstance().IsTimeShow() && !IsClosed && SeasonStore.StateOf(mParam.DataIndex) == SeasonStore.Claimable)
        {
            Grant();
            Report();
        }

        if (mParam.Type == MilestonePopupLayerParam.GiftBag)
        {
            // The gift bag has no single panel to move out, so the whole view fades and closes
            // once the fade time is over.
            PopupMotion.Fade(mCtr.Root, 0);
            Tween.After(PopupMotion.FadeSeconds, OnClose, ViewRoot);
        }
        else
        {
            PopupMotion.Exit(mCtr.Root, SingleRewardPanel, OnClose);
        }
    }

    void Grant()
    {
        using IDisposable together = UserFileData.WriteTogether();
        // The writes from here to the end of the method fall within the scope opened above, which
        // keeps the payment and the Claimed mark together.
        if (mParam.Gold != 0)
            EconomicSystem.Instance.ClaimGold(mParam.Gold, t_gold.WorldPosition);
        SeasonRewards.AddHints(mParam.Tips);
        if (HasPackage)
            DataManager.Instance.TryUnlockImagePackage(mParam.PackageId, isFree: true);
        // From here on the check in GiftBtnEvent turns this step away, also when the popup is
        // opened for it again.
        SeasonStore.SetState(mParam.DataIndex, SeasonStore.Claimed);
        UserFileKey.MilestoneUnReward();

        // The flights only show what has already been booked above, so the reward does not depend
        // on their finishing.
        SeasonRewards.FlyHints(t_tips.WorldPosition, icons: mParam.Tips);
        if (HasPackage)
        {
            SeasonRewards.FlyPicture(RewardTokens.Picture, mCtr.atlas_pop, scatter: new(0.2f, 0.3f));
            ResourcesManager.GetInstance().DownloadAllBigImage(mParam.PackageId, null, null);
        }
    }

    /// <summary>
    /// Runs after Grant, so the gold count is read once the reward has been claimed. The star
    /// figure belongs to the step itself and goes to both services.
    /// </summary>
    void Report()
    {
        string tgaCions = GameEvent.Text(EconomicSystem.Instance.GetGoldCount());
        string tgaCups = GameEvent.Text(MilestoneManager.milestoneInfo[mParam.DataIndex].Star);
        GameEvent.GetInstance().TgaEventTrigger(BiEvent.Milestone, tgaCions, tgaCups);
        GameEvent.GetInstance().YandexEventTrigger(YandexEvent.MilestoneClaim, tgaCups);
    }
}
