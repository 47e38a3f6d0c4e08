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
    public static int BankCoins => CoinsFor(SeasonStore.Stars);

    /// <summary>The part of <see cref="BankCoins"/> that was not paid when the player left the season before.</summary>
    public static int UnpaidBankCoins => BankCoins - CoinsFor(SeasonStore.BankedStars);

    /// <summary>Whether the season in force still has to be switched to, or the switch to it settled.</summary>
    public static bool IsSwitchDue =>
        SeasonStore.Version != SeasonStore.SettledVersion || SeasonStore.Version != SeasonStore.StartedVersion;

    /// <summary>The player has not been in the season in force before.</summary>
    public static bool IsNewToPlayer => !PastSeasons.Knows(SeasonStore.Version);

    /// <summary>
    /// A version that kept no seasons aside played on in a season that the clock came back to before the switch away from it
    /// was settled, with the keys as they were and the switch still named as begun: the stars and steps are the season's own.
    /// </summary>
    static bool IsTakenUpWithoutSwitch =>
        SeasonStore.Version == SeasonStore.SettledVersion && SeasonStore.Version != SeasonStore.StartedVersion && !PastSeasons.IsKept;

    static PopupSystemManager Popups => PopupSystemManager.GetInstance();

    public void ReadMilestone()
    {
        bankData = SeasonTable.ReadBank();
        milestoneInfo = SeasonTable.ReadSteps();
    }

    /// <summary>
    /// Begins the switch to the season just read, or takes up one that is not settled yet. A season that the player has left
    /// before, as a clock put back and forward again leaves it, goes on with its stars and steps.
    /// </summary>
    public void NewMilestone()
    {
        if (IsTakenUpWithoutSwitch)
        {
            SeasonStore.StartedVersion = SeasonStore.Version;
            return;
        }
        using IDisposable together = UserFileData.WriteTogether();
        bool isResumed = SeasonStore.StartedVersion == SeasonStore.Version;
        UserFileKey.newMilestoneOpen = true;
        IsBankGet = !SeasonStore.IsBankOwed;
        IsGet = !HasLeftoverRewards(stepsAreTheOldSeasons: !isResumed);
        if (IsBankGet)
            SeasonStore.Bank = 0;
        SeasonStore.BankPaid = false;

        if (!isResumed)
            EnterSeason();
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

    /// <summary>Stores what the bank owes, unless its key is frozen or still holds the old season's coins.</summary>
    public static void StoreBank()
    {
        if (UnpaidBankCoins > 0 && !UserFileKey.IsMilestoneOver && !UserFileKey.newMilestoneOpen)
            SeasonStore.Bank = UnpaidBankCoins;
    }

    static bool HasLeftoverRewards(bool stepsAreTheOldSeasons) =>
        SeasonStore.UnclaimedGold > 0 || SeasonStore.UnclaimedTips > 0 || SeasonStore.UnclaimedPackages.Count > 0
        || (stepsAreTheOldSeasons && SeasonStore.HasClaimableStep);

    static int CoinsFor(int stars) => milestoneInfo.Count == 0 ? 0 : bankData?.CoinsFor(stars - LastThreshold) ?? 0;

    /// <summary>Puts the season that the stars belong to aside, and takes up the one in force where the player left it, if ever.</summary>
    static void EnterSeason()
    {
        RememberLeftSeason();
        PastSeasons.Season? past = PastSeasons.Recall(SeasonStore.Version);
        SeasonStore.Stars = Math.Max(0, past?.Stars ?? 0);
        SeasonStore.Steps = (past?.Steps is { } steps and not SeasonStore.Separator ? steps : "")
            .PadRight(milestoneInfo.Count, SeasonStore.Locked);
        SeasonStore.BankedStars = Math.Max(0, past?.BankedStars ?? 0);
        SeasonStore.StartedVersion = SeasonStore.Version;

        // Settled when the player first came to it, a season come back to is not settled again until what the one left
        // behind owes is paid: until then every start must take the switch up again.
        if (SeasonStore.SettledVersion == SeasonStore.Version)
            SeasonStore.SettledVersion = "";
        Popups.AllowSeasonPopupsAgain();
    }

    static void RememberLeftSeason()
    {
        string left = SeasonStore.StartedVersion;
        if (left is "" or SeasonStore.Separator)
            return;

        // Once the switch to it has been settled, its claimable steps and its bank are in the keys of what is owed, which
        // the popups of this switch pay. Before that, they are still its own.
        bool isSettled = SeasonStore.SettledVersion == left;
        string steps = SeasonStore.Steps;
        PastSeasons.Remember(left, new(
            SeasonStore.Stars,
            isSettled ? steps.Replace(SeasonStore.Claimable, SeasonStore.Claimed) : steps,
            isSettled ? SeasonStore.Stars : SeasonStore.BankedStars));
    }

    static void RegisterSwitchPopups()
    {
        if (!IsBankGet)
            Popups.RegisterPopup(StartPopup.Bank);
        if (!IsGet)
            Popups.RegisterPopup(StartPopup.SeasonEnd);
        else if (IsNewToPlayer && (!IsBankGet || !UserFileData.GetInstance().GetBoolForKey(UserFileKey.mile_first, true)))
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
