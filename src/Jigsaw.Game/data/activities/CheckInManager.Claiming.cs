/*
 * Carries a check-in claim from the button to the reward. ClaimBonus checks it and pays at once,
 * or shows a video whose success callback pays. ClaimSucceeded then adds the reward, reports it,
 * saves it and opens the popup, whose button starts the animations. All of this relies on
 * RemainedRewards and BonusLevel, which CheckedInEnabledRefresh must have set and which saving a
 * claim updates.
 */
namespace Jigsaw.Game.Data.Activities;

public sealed partial class CheckInManager
{
    public const int FreeClaim = 1;
    /// <summary>
    /// Names the kind of claim, not the factor paid: after the free claim a video pays only twice
    /// the step's reward.
    /// </summary>
    public const int VideoClaim = 3;

    const int HintSortingOrder = 99;
    const int HintCurve = 1;

    /// <summary>While it is set, claims are ignored.</summary>
    public bool IsClaimming { get; set; }

    static CheckInUIOperator? CheckInScreen => AllUIOperator.Instance.GetUIOperator<CheckInUIOperator>();

    /// <param name="claimCount"><see cref="FreeClaim"/>, or <see cref="VideoClaim"/>, which pays when the video was watched.</param>
    public void ClaimBonus(int claimCount) => Log.Guard(() =>
    {
        if (IsClaimming || !IsLeftToClaim(claimCount))
            return;
        if (claimCount == VideoClaim)
            MySdkTool.GetInstance().MyShowRewardVideo(MySdkTool.VIDEO_INDEX.sign, succeedCallback: () => ClaimSucceeded(VideoClaim, true));
        else
            ClaimSucceeded(claimCount, isClose: false);
    });

    /// <summary>Pays a claim and shows the reward. A video makes the day's total three times the step's reward.</summary>
    /// <param name="isClose">Closes the check-in screen when the player takes the reward.</param>
    public void ClaimSucceeded(int claimCount, bool isClose)
    {
        // Checked again because a video's callback comes later, when the day's rewards may already
        // have been claimed.
        if (!IsLeftToClaim(claimCount))
            return;
        // With 2 left, a free claim pays once and leaves 1; a video then pays twice and leaves -1.
        // A video on a fresh day pays three times and also leaves -1.
        int times = claimCount == FreeClaim ? 1 : RemainedRewards == 1 ? 2 : 3;
        // A step such as "0_15" gives 0 hints and 15 coins, so a video on a fresh day pays 45
        // coins.
        string[] reward = BonusInfo[BonusLevel].Split(StringUtility.UNDER_LINE);
        (int hints, int coins) = (times * reward[0].IntParse(), times * reward[1].IntParse());

        using IDisposable together = UserFileData.WriteTogether();
        EconomicSystem.Instance.AddTip(hints, isBought: false);
        EconomicSystem.Instance.AddGold(coins, refreshUI: false);
        // Must stand after the coins are added, since it reports the new balance, and before the
        // save, which lowers the RemainedRewards that it reads.
        ReportClaim(claimCount);
        SaveNewCheckInData(times);
        CheckInScreen?.RefreshContent(Operator.AllContent);
        OpenRewardPopup(coins, hints, isClose);
    }

    /// <summary>
    /// Sizes and places the item in fractions of the panel's width; a greater depth puts it lower.
    /// </summary>
    static ItemInfo AddReward(SceneObject panel, string icon, int amount, float depth)
    {
        float width = panel.Size.X;
        return new(panel, 0.4f * width, plus: false, needBg: true, forceMid: false)
        {
            Icon = CacheManager.Instance.GetUITexture(icon),
            Info = GameEvent.Text(amount),
            LocalPos = width * new Vector2(0.34f, -depth),
        };
    }

    static void AllowCheckInButton(bool isAllowed) => UpperBarOperator.UIInteractableSet(isAllowed, true, true, true);

    static void FlyHints(SceneObject icon, int count)
    {
        // Works on a copy, moved out of the popup, because TakeReward disposes the item right
        // after this call. The copy's Destroy goes along as a callback.
        SceneObject template = icon.Copy();
        LayoutUtility.SetParentExtension(template, null);
        LayoutUtility.SetLayer(template, LayerPriority.PrioritySys_100, HintSortingOrder, clickedEnabled: false);
        AnimatorHelper.GetInstance().GetCoinsAnim(
            template, icon.WorldPosition, count, GameUIManager.GetInstance().GetUIViewRoot(), TweenUtility.InventoryGather,
            numRoot: null, fx: 0, fy: 0, template.Destroy, HintCurve);
    }

    bool IsLeftToClaim(int claimCount)
    {
        // The free claim is only ever the day's first.
        bool isLeft = BonusLevel >= 0 && RemainedRewards >= (claimCount == FreeClaim ? RewardsPerDay : 1);
        // A step of -1, before the clock is verified, refuses every claim. The free claim needs
        // both rewards left, a video just one.
        if (!isLeft)
            Log.Info($"Check-in claim {claimCount} refused: step {BonusLevel}, {RemainedRewards} left.");
        return isLeft;
    }

    /// <summary>
    /// A video is "double" while both rewards are left and "once" after the free claim.
    /// </summary>
    void ReportClaim(int claimCount)
    {
        (string kind, int kindEvent) = claimCount != VideoClaim ? ("one", YandexEvent.CheckInFree)
            : RemainedRewards == RewardsPerDay ? ("double", YandexEvent.CheckInVideoOnly)
            : ("once", YandexEvent.CheckInVideoAfterFree);
        string day = GameEvent.Text(BonusLevel + 1);
        Events.YandexEventTrigger(kindEvent);
        Events.TgaEventTrigger(BiEvent.Sign, kind, day, GameEvent.Text(EconomicSystem.Instance.GetGoldCount()));
        Events.YandexEventTrigger(YandexEvent.CheckInDay, day);
    }

    void OpenRewardPopup(int coins, int hints, bool isClose)
    {
        SceneObject panel = PopupSystem.Instance.GeneratePanel(0.5f);
        ItemInfo coinItem = AddReward(panel, "coin", coins, depth: hints > 0 ? 0.17f : 0.25f);
        // The ladder in use has 0 hints on each step, so the popup then shows the coins alone, set
        // lower.
        ItemInfo? hintItem = hints > 0 ? AddReward(panel, "tips", hints, depth: 0.33f) : null;
        ButtonConfig claim = new(TextUtility.CLAIM, ButtonConfig.CONFIRM_COLOR, TakeReward);
        PopupSystem.Instance.Open(new(autoKill: true, TextUtility.CONGRAT, () => panel, [claim], exit: false));

        void TakeReward()
        {
            // The screen may be gone or hidden by the time the button is pressed.
            if (isClose && CheckInScreen is { Active: true } screen)
                screen.ClosePanel();
            AllowCheckInButton(false);
            // Reads the icon's position before the item is disposed below. Claims and the check-in
            // button are released only in the callback.
            TweenUtility.ClaimGoldTween(coins, coinItem.ItemIcon.Object.WorldPosition, () =>
            {
                IsClaimming = false;
                AllowCheckInButton(true);
            });
            // Wrapped so that a failure in the hint animation does not keep the items from being
            // disposed.
            if (hintItem is not null)
                Attempt.Run(() => FlyHints(hintItem.ItemIcon.Object, hints));
            coinItem.Dispose();
            hintItem?.Dispose();
        }
    }
}
