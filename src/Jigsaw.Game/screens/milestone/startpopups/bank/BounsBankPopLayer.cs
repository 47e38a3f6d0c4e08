namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Opens the chest of an ended season and pays the coins in it.</summary>
public sealed class BounsBankPopLayer(UIOpenViewParamsBase? param)
    : StartPopupView<BounsBankPopLayerCtr>(GameDef.BounsBankPopLayer, GameDef.ASSET_PATH_ROOT_COMMON, StartPopup.Bank, param)
{
    const float OpenChestSeconds = 0.5f;

    readonly int gold = SeasonStore.Bank;

    RigPlayer skg => ctr.bounsBank_spine.Require<RigPlayer>();

    protected override void LoadSuccess()
    {
        Texts.SetText(ctr.pop_k, "content_text", "w37");
        Texts.SetText(ctr.claim_btn, "btn_text", "w30");
        ctr.pop_scale.ShrinkOnPhones(PhoneScale);
        ctr.gold_count.Showing($"{gold}<sprite=1>");
        PopupMotion.OnFirstClick(ctr.claim_btn, CloseEventBtn);
        PopupMotion.Fade(ctr.Root, 1);
        AnimatorHelper.GetInstance().PopPanelEnterCallBack(ctr.pop_k, Vector3.One, null);
        ctr.pawpaw_image.TweenScale(1, 0.5f).Eased(Ease.OutBack).Delayed(0.1f);
        Manager.CloseView(typeof(MilestonePopupLayer));
    }

    void CloseEventBtn()
    {
        skg.Play(ChestRig.Opening);
        skg.Completed.Add(_ =>
        {
            PopupMotion.Celebrate(ctr.Root["confetti"]);
            Tween.After(OpenChestSeconds, PayOut, ViewRoot);
        });
    }

    // A season that the player comes back to is not announced, so the switch to it may end here.
    protected override void AfterClose() => MilestoneManager.FinishSwitch();

    // The bank counts as paid only from here: a player who quits while the chest opens is offered it again.
    void PayOut()
    {
        using IDisposable together = UserFileData.WriteTogether();
        EconomicSystem.Instance.ClaimGold(gold, ctr.bounsBank_spine.WorldPosition, OnClose);
        MilestoneManager.MarkBankPaid();
        GameEvent.GetInstance().TgaEventTrigger(BiEvent.Bank,
            GameEvent.Text(gold), GameEvent.Text(EconomicSystem.Instance.GetGoldCount()));
        GameEvent.GetInstance().YandexEventTrigger(YandexEvent.MilestoneBank);
        PopupMotion.Exit(ctr.Root, ctr.pop_k, then: null);
    }
}
