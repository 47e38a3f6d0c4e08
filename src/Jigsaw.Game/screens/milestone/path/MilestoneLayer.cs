namespace Jigsaw.Game.Screens.Milestone;

/// <summary>
/// The season's screen: the path of steps, the countdown and the bank. It is built once, and keeps up with the season
/// while it is hidden.
/// </summary>
public sealed partial class MilestoneLayer(UIOpenViewParamsBase? param) : UIViewBase(GameDef.MilestoneLayer, param)
{
    // The season choice that a new day may need goes before the views that read the season.
    const int BeforeOtherDatedViews = -1;

    MilestoneLayerCtr _milestone => (MilestoneLayerCtr)CtrlBase;

    /// <summary>The parameters of the latest opening.</summary>
    MilestoneLayerParam? mileParam => _openParam as MilestoneLayerParam;

    int OpenedFrom => mileParam?.Type ?? MilestoneLayerParam.FromMenu;

    static int count => MilestoneManager.milestoneInfo.Count;

    static LocalizationHelper Texts => LocalizationHelper.GetInstance();

    public override void OnReDisplay()
    {
        // Before the screen arrives: opened over a completion screen it hides nothing, and must not bring back a screen that
        // something else had hidden in front of it either; opened from the menu it hides the others, however it was last left.
        _milestone.HideOtherLayerWhenThisOnTop = OpenedFrom != MilestoneLayerParam.FromCompletion;
        base.OnReDisplay();
        ShowHelpButton();
        TakeParameters();
        GetCurrentProgress();
        SetTreasury();
        _milestone.StepList.RefreshItem();
        _milestone.GoCurrentPos();
        ShowGo();
    }

    public override void OnClose()
    {
        TimeCorrectionTool.Instance.RemoveDailyMission(FollowDay);
        UpperBarOperator.UIVisibleSet(UpperBarOperator.CoinSlot, true);
        UpperBarOperator.UIVisibleSet(UpperBarOperator.SettingsSlot, true);
        Manager.CloseView(typeof(MilestoneHelpLayer));
        MilestoneImageCache.GetInstance().Release();
        base.OnClose();
    }

    public override void ViewShowCallback()
    {
        // A package's preview hides the bars, and leaves it to the tab beneath to bring them back.
        if (OpenedFrom == MilestoneLayerParam.FromMenu)
        {
            Manager.OpenView<UpperBarLayerView>();
            Manager.OpenView<MenuLayer>();
        }
        ShowHelpButton();
    }

    public override void ViewHideCallback()
    {
        Manager.HideView(typeof(MilestoneHelpLayer));
        UpperBarOperator.UIVisibleSet(UpperBarOperator.SettingsSlot, true);
    }

    protected override void LoadSuccess()
    {
        ShowHelpButton();
        SetText();
        if (!DeviceFit.IsPad)
            ResetUI();
        KeepListBelowCountdown();
        _milestone.Progress.SetAnchoredY(_milestone.StepList.PathStart);
        GetEndDate();
        GetCurrentProgress();
        SetTreasury();
        TakeParameters();
        BobArrows();
        ShowGo();

        EventTriggerListener.RigisterButtonEvent(_milestone.goBtn, _ => GoBtnEvent(), btSc: new(goSize));
        EventTriggerListener.RigisterButtonEvent(_milestone.close_btn, CloseBtnEvent);
        EventTriggerListener.RigisterButtonEvent(_milestone.popupBtn, TestBtn);
        EventTriggerListener.RigisterButtonEvent(_milestone.bxx_sp_btn, BankSpineAnimation);
        _milestone.AddListener(MessageName.MILE_SHOW_GO, ShowGo);
        _milestone.AddListener(MessageName.NEW_MILE_REFRESH, RefreshMilestone);
        _milestone.AddListener(MessageName.MILE_REFRESH_TIME, RefreshMileTime);
        _milestone.AddListener(MessageName.MILESTONE_OVER_BEGIN, OverToBegin);
        _milestone.AddListener<int>(MilestoneManager.RewardMessage, RefreshItem);
        _milestone.AddListener(MessageName.REFRESH_LANGUAGE, RefreshLanguage);
        TimeCorrectionTool.Instance.RegisterDailyMission(FollowDay, BeforeOtherDatedViews);
    }

    // It takes the place of the upper bar's settings button.
    static void ShowHelpButton()
    {
        UpperBarOperator.UIVisibleSet(UpperBarOperator.SettingsSlot, false);
        Manager.OpenView<MilestoneHelpLayer>();
    }

    void TakeParameters()
    {
        _milestone.type = OpenedFrom;
        _milestone.mile_down.Active = _milestone.type == MilestoneLayerParam.FromCompletion;
    }

    void SetText()
    {
        MilestoneBankData? bank = MilestoneManager.bankData;
        Texts.SetText(_milestone.Treasury, "treasury_title", "w22");
        Texts.SetText(_milestone.Treasury, "treasury_total", "w28", bank?.MaxGold ?? 0);
        Texts.SetText(_milestone.Treasury, "treasury_text", "w18", MilestoneManager.LastThreshold, bank?.Star ?? 0);
        Texts.SetText(_milestone.st_count, "text", "w11");
        Texts.SetText(_milestone.close_btn, "back_text", "w36");
    }

    void GetEndDate()
    {
        SeasonWindow? window = SeasonTable.Window;
        bool isRunning = window?.State == TimeManager.MileState.On && !UserFileKey.IsMilestoneOver;
        _milestone.ScrollView.Enabled = _milestone.Go.Active = isRunning;
        _milestone.No_milestone_mask.Active = !isRunning;
        if (isRunning)
        {
            long totalSeconds = (long)window!.Value.TimeLeft.TotalSeconds;
            CoroutineController.GetInstance().Restart(CoroutineController.ScreenCountdown,
                TimeManager.GetInstance().CountDown(totalSeconds, _milestone.endTime_text, Texts.GetText("w19")));
            return;
        }

        _milestone.endTime_text.Text = Texts.GetText("w21");
        if (window?.State != TimeManager.MileState.Wait)
            MilestoneManager.RegisterLeftoverPopups();
    }

    void RefreshMileTime()
    {
        CoroutineController.GetInstance().Stop(CoroutineController.ScreenCountdown);

        // The stopped countdown can no longer notice an end that passed while the player was away.
        TimeManager.GetInstance().IsTimeShow();
        GetEndDate();
    }

    // Only the season choice lifts the season's end, which a clock set back before every season has marked; set forward
    // again, a season runs once more. The choice comes first, so that the menu bar reads the season that it settles.
    void FollowDay()
    {
        if (UserFileKey.IsMilestoneOver)
            ResourcesManager.GetInstance().CurrentMilestoneTable();
        RefreshMileTime();
    }

    void RefreshMilestone()
    {
        Tween.KillAll(_milestone.Content);
        _milestone.Content.AnchoredPosition = Vector2.Zero;
        _milestone.StepList.Regenerate(count);
        SetText();
        RefreshMileTime();
        GetCurrentProgress();
        SetTreasury();
        UserFileKey.MilestoneUnReward();
        ShowGo();
    }

    void OverToBegin()
    {
        RefreshMileTime();
        ResourcesManager.GetInstance().CurrentMilestoneTable();
    }

    void RefreshItem(int number)
    {
        if (number <= 0)
            _milestone.StepList.RefreshItem();
    }

    void RefreshLanguage() => Attempt.Run(() =>
    {
        SetText();
        RefreshMileTime();
        _milestone.StepList.RefreshItem();
    }, "milestone refresh language:");

    void CloseBtnEvent()
    {
        string states = SeasonStore.Steps;
        Messenger.Broadcast(MessageName.IS_GET_GIFT,
            states.LastIndexOf(SeasonStore.Claimable) < states.LastIndexOf(SeasonStore.Claimed));
        Manager.HideViewAndCache(typeof(HomeBGLayer));
        Manager.HideViewAndCache(typeof(UpperBarLayerView));
        Manager.HideViewAndCache(this);
        _milestone.HideOtherLayerWhenThisOnTop = true;
    }

    void BankSpineAnimation() => _milestone.bxx_sp.Play(ChestRig.Tapped);

    /// <summary>For trying the screen out; its button is inactive in the template.</summary>
    void TestBtn()
    {
        SeasonStore.Stars += 100;
        _milestone.StepList.RefreshItem();
        GetCurrentProgress();
    }
}
