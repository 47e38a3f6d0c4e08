namespace Jigsaw.Game.Screens.Milestone;

/// <summary>
/// The season in force and the switch from one season to the next. What the old season left unpaid stays in the store,
/// and the switch is taken up again at every start, until the start popups have paid all of it.
/// </summary>
public sealed partial class MilestoneManager : MonoSingleton<MilestoneManager>
{
    /// <summary>Carries the number of claimable steps.</summary>
    public const string RewardMessage = "MILE_REWARD";

    /// <summary>The steps of the season in force, by rising threshold. Empty when there is no season.</summary>
    public static List<MilestoneData> milestoneInfo
    {
        get => PerRun<List<MilestoneData>>.Value;
        private set => PerRun<List<MilestoneData>>.Value = value;
    }

    public static MilestoneBankData? bankData { get; private set; }

    /// <summary>The ended season's rewards are settled.</summary>
    public static bool IsGet { get; set; }

    /// <summary>The ended season's bank is settled.</summary>
    public static bool IsBankGet { get; set; }

    public static int LastThreshold => milestoneInfo is [.., var last] ? last.Star : 0;

    /// <summary>What the stars past the last step are worth.</summary>
    public static int BankCoins => milestoneInfo.Count == 0 ? 0 : bankData?.CoinsFor(SeasonStore.Stars - LastThreshold) ?? 0;

    static PopupSystemManager Popups => PopupSystemManager.GetInstance();

    public void ReadMilestone()
    {
        bankData = SeasonTable.ReadBank();
        milestoneInfo = SeasonTable.ReadSteps();
    }

    /// <summary>Begins the switch to the season just read, or takes up one that is not settled yet.</summary>
    public void NewMilestone()
    {
        using IDisposable together = UserFileData.WriteTogether();
        bool isResumed = SeasonStore.StartedVersion == SeasonStore.Version;
        UserFileKey.newMilestoneOpen = true;
        IsBankGet = !SeasonStore.IsBankOwed;
        IsGet = !HasLeftoverRewards(stepsAreTheOldSeasons: !isResumed);
        if (IsBankGet)
            SeasonStore.Bank = 0;
        SeasonStore.BankPaid = false;

        if (!isResumed)
            StartFromZero();
        RegisterSwitchPopups();
        if (IsGet && IsBankGet)
        {
            SeasonStore.ClearUnclaimed();
            RecordSettlement();
            UserFileKey.newMilestoneOpen = IsGet = IsBankGet = false;
        }
        Messenger.Broadcast(MessageName.NEW_MILE_REFRESH);
    }

    /// <summary>Queues the popups that pay what an ended season still owes.</summary>
    public static void RegisterLeftoverPopups()
    {
        if (SeasonStore.HasClaimableStep)
            Popups.RegisterPopup(StartPopup.SeasonEnd);
        if (SeasonStore.IsBankOwed)
            Popups.RegisterPopup(StartPopup.Bank);
    }

    /// <summary>Call together with the payment of the unclaimed rewards.</summary>
    public static void MarkRewardsPaid()
    {
        SeasonStore.ClearUnclaimed();
        if (UserFileKey.IsMilestoneOver)
            SeasonStore.Steps = SeasonStore.Steps.Replace(SeasonStore.Claimable, SeasonStore.Claimed);
        IsGet = true;
        RecordSettlement();
    }

    /// <summary>Call together with the payment of the bank.</summary>
    public static void MarkBankPaid()
    {
        SeasonStore.Bank = 0;
        SeasonStore.BankPaid = IsBankGet = true;
        RecordSettlement();
    }

    /// <summary>Lets the new season count its steps, provided that nothing of the old one is owed. True if it did.</summary>
    public static bool FinishSwitch()
    {
        if (!UserFileKey.newMilestoneOpen || SeasonStore.SettledVersion != SeasonStore.Version)
            return false;
        UserFileKey.newMilestoneOpen = false;
        UserFileKey.MilestoneUnReward();
        return true;
    }

    /// <summary>Stores what the bank is worth, unless its key is frozen or still holds the old season's coins.</summary>
    public static void StoreBank()
    {
        if (BankCoins > 0 && !UserFileKey.IsMilestoneOver && !UserFileKey.newMilestoneOpen)
            SeasonStore.Bank = BankCoins;
    }

    static bool HasLeftoverRewards(bool stepsAreTheOldSeasons) =>
        SeasonStore.UnclaimedGold > 0 || SeasonStore.UnclaimedTips > 0 || SeasonStore.UnclaimedPackages.Count > 0
        || (stepsAreTheOldSeasons && SeasonStore.HasClaimableStep);

    static void StartFromZero()
    {
        SeasonStore.Stars = 0;
        SeasonStore.Steps = new string(SeasonStore.Locked, milestoneInfo.Count);
        SeasonStore.StartedVersion = SeasonStore.Version;
        Popups.AllowSeasonPopupsAgain();
    }

    static void RegisterSwitchPopups()
    {
        if (!IsBankGet)
            Popups.RegisterPopup(StartPopup.Bank);
        if (!IsGet)
            Popups.RegisterPopup(StartPopup.SeasonEnd);
        else if (!IsBankGet || !UserFileData.GetInstance().GetBoolForKey(UserFileKey.mile_first, true))
            Popups.RegisterPopup(StartPopup.NewSeason);
    }

    static void RecordSettlement()
    {
        if (!UserFileKey.newMilestoneOpen || !IsGet || !IsBankGet)
            return;
        SeasonStore.BankPaid = false;
        SeasonStore.SettledVersion = SeasonStore.Version;
    }
}
