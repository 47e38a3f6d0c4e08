namespace Jigsaw.Game.Screens.Lobby;

// The milestone tab's countdown and badge, and the start popups.
public sealed partial class MenuLayer
{
    const string CountdownFormatKey = "w3";
    const float StartPopupDelaySeconds = 1;

    // The milestone label's place above the countdown.
    Vector2 v_mile;
    Vector2 countdownRest;

    SceneObject CountdownHolder => menuCtr.milestone_time.Object.Parent!;

    /// <summary>Shows how many steps of the season can be claimed.</summary>
    public void UnMileReward(int count)
    {
        SceneObject badge = menuCtr.milestone_text.Object["number_bg"];
        badge.Active = count > 0;
        badge["number_text"].Showing($"{count}");
    }

    public void RefreshTime()
    {
        if (CountdownHolder.Active)
            RefreshAboutMilestoneUI();
    }

    public void RefreshAboutMilestoneUI()
    {
        IsMilestoneTimeShow();
        TimeManager.GetInstance().MilestoneCountDown(menuCtr.milestone_time, LocalizationHelper.GetInstance().GetText(CountdownFormatKey));
    }

    /// <summary>Without a season there is no countdown, and the milestone label lines up with the others.</summary>
    public void IsMilestoneTimeShow()
    {
        bool isRunning = TimeManager.GetInstance().IsTimeShow();
        CountdownHolder.Active = isRunning;
        menuCtr.milestone_text.Object.AnchoredPosition = milestone.Rest = isRunning ? v_mile : gallery.Rest;
        milestone.AnimateLabel(selected == milestone);
    }

    static void CountClaimableSteps() => UserFileKey.MilestoneUnReward();

    static void PrepareStartPopups()
    {
        if (UserFileKey.IsMilestoneOver)
        {
            MilestoneManager.IsBankGet |= !SeasonStore.IsBankOwed;
            MilestoneManager.RegisterLeftoverPopups();
        }

        // On the manager, because the bar is parked for as long as the tutorial lasts.
        Manager.After(StartPopupDelaySeconds, RigesterPop);
    }

    static void RigesterPop() => PopupSystemManager.GetInstance().ListenPop(
    [
        StartPopup.Compensate, StartPopup.Bank, StartPopup.SeasonEnd, StartPopup.NewSeason, "Recent", StartPopup.CheckIn,
        StartPopup.Notice,
    ]);

    void ShowSeason()
    {
        (v_mile, countdownRest) = (milestone.Rest, CountdownHolder.AnchoredPosition);
        RefreshAboutMilestoneUI();
        menuCtr.AddListener<int>(MilestoneManager.RewardMessage, UnMileReward);
        CountClaimableSteps();

        // A countdown goes on from the end that it was given, and a new day may take the season away or bring it back,
        // so a hidden countdown is laid out again too.
        TimeCorrectionTool.Instance.RegisterDailyMission(RefreshAboutMilestoneUI);
    }
}
