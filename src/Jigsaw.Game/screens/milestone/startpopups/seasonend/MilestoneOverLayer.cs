/*
 * Shows what was left unclaimed in an ended season and pays it on one click. The amounts are read
 * when the view is constructed; LoadSuccess writes them into the rows, fits the panel and arms the
 * button. BtnEvent books the rewards, then starts the flights and the exit, which is handed
 * OnClose. AfterClose finishes the season switch and announces the new season only if FinishSwitch
 * returns true.
 */
namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Pays, with one button, the steps that were reached but not claimed before their season ended.</summary>
public sealed class MilestoneOverLayer(UIOpenViewParamsBase? param)
    : StartPopupView<MilestoneOverLayerCtr>(GameDef.MilestoneOverLayer, GameDef.ASSET_PATH_ROOT_LAYER_1, StartPopup.SeasonEnd, param)
{
    const float SecondsBetweenFlights = 0.1f;
    const float ExitSeconds = 1.6f;

    /// <summary>
    /// Read once, so that the amount shown and the amount paid stay the same number even if the
    /// store changes while the popup is open.
    /// </summary>
    readonly int mile_gold = SeasonStore.UnclaimedGold;
    readonly int mile_tips = SeasonStore.UnclaimedTips;
    readonly IReadOnlyList<string> showImage = SeasonStore.UnclaimedPackages;

    /// <summary>The cards in use. Packages beyond them are unlocked all the same.</summary>
    IEnumerable<SceneObject> Cards => ctr.down.Children.Take(showImage.Count);

    protected override void LoadSuccess()
    {
        Texts.SetText(ctr.tips, "content_text", UserFileKey.newMilestoneOpen && MilestoneManager.IsNewToPlayer ? "w17" : "w16");
        Texts.SetText(ctr.claim_btn, "claim_text", "w30");
        ctr.end_popup.ShrinkOnPhones(0.75f);
        ShowRewards();
        // BtnEvent keeps no record of having run and would pay the same amounts again, so it is
        // hooked to the first click only.
        PopupMotion.OnFirstClick(ctr.claim_btn, BtnEvent);
        PopupMotion.Enter(ctr.Root, ctr.Root["Popup"]);
        Manager.CloseView(typeof(MilestonePopupLayer));
    }

    protected override void AfterClose()
    {
        if (MilestoneManager.FinishSwitch())
            Messenger.Broadcast(MessageName.NEW_MILE_OPEN);
    }

    void ShowRewards()
    {
        ctr.top["gold_count"].Showing($"x{mile_gold}").Active = mile_gold != 0;
        ctr.top["tips_count"].Showing($"x{mile_tips}").Active = mile_tips != 0;
        foreach ((SceneObject card, string packageId) in Cards.Zip(showImage))
        {
            card.Active = true;
            SeasonRewards.ShowPackage(card, packageId);
        }
        // FitPanel skips inactive rows, so both flags must be set before it is called.
        ctr.top.Active = mile_gold != 0 || mile_tips != 0;
        ctr.down.Active = showImage.Count > 0;
        ctr.FitPanel();
    }

    /// <summary>
    /// Books everything before any animation starts, so no payment waits for a flight. The write
    /// scope is disposed when the method ends, even by an exception.
    /// </summary>
    void BtnEvent()
    {
        using IDisposable together = UserFileData.WriteTogether();
        SeasonRewards.AddHints(mile_tips);
        if (mile_gold > 0)
            EconomicSystem.Instance.ClaimGold(mile_gold, ctr.top["gold_count"].WorldPosition);
        foreach (string packageId in showImage)
            DataManager.Instance.TryUnlockImagePackage(packageId, isFree: true);
        MilestoneManager.MarkRewardsPaid();
        UserFileKey.MilestoneUnReward();

        // The delay grows before each use: three cards leave at 0.1, 0.2 and 0.3 seconds. The
        // hints leave with the last card, and the exit then gets 1.6 + 0.3 = 1.9 seconds; without
        // hints it gets 1.6.
        float delay = 0;
        foreach (SceneObject card in Cards)
            SeasonRewards.FlyPicture(RewardTokens.SeasonPicture, card, delay: delay += SecondsBetweenFlights);
        if (mile_tips > 0)
            SeasonRewards.FlyHints(ctr.top["tips_count"].WorldPosition, icons: 1, delay);
        PopupMotion.Exit(ctr.Root, ctr.end_popup, OnClose, ExitSeconds + (mile_tips > 0 ? delay : 0));
    }
}
