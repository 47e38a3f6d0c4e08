namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The season's keys in the user store. Every write is saved at once.</summary>
public static class SeasonStore
{
    public const char Locked = '0';
    public const char Claimable = '1';
    public const char Claimed = '2';

    /// <summary>Separates the ids of <see cref="UnclaimedPackages"/>; alone, it stands for "none".</summary>
    public const string Separator = "*";

    const string StartedVersionKey = "mile_started";
    const string BankedStarsKey = "mile_banked";

    /// <summary>The season in force.</summary>
    public static string Version => Text(UserFileKey.milestone_version);

    /// <summary>The season that the stars and the step states belong to.</summary>
    public static string StartedVersion
    {
        get => Text(StartedVersionKey);
        set => Store.SetStringForKey(StartedVersionKey, value);
    }

    /// <summary>The last season whose predecessor has been paid in full.</summary>
    public static string SettledVersion
    {
        get => Text(UserFileKey.mile_ownVersion);
        set => Store.SetStringForKey(UserFileKey.mile_ownVersion, value);
    }

    public static int Stars
    {
        get => Store.GetIntForKey(UserFileKey.user_star);
        set => Store.SetIntForKey(UserFileKey.user_star, value);
    }

    /// <summary>
    /// The stars whose bank coins were paid, or owed, when the season was left before; the bank holds only those of the stars
    /// above them. 0 in a season that is new to the player.
    /// </summary>
    public static int BankedStars
    {
        get => Store.GetIntForKey(BankedStarsKey);
        set => Store.SetIntForKey(BankedStarsKey, value);
    }

    /// <summary>One character for each step: <see cref="Locked"/>, <see cref="Claimable"/> or <see cref="Claimed"/>.</summary>
    public static string Steps
    {
        get => Text(UserFileKey.milestone_reward);
        set => Store.SetStringForKey(UserFileKey.milestone_reward, value);
    }

    public static int UnclaimedGold => Store.GetIntForKey(UserFileKey.milestone_gold);

    public static int UnclaimedTips => Store.GetIntForKey(UserFileKey.milestone_tips);

    public static IReadOnlyList<string> UnclaimedPackages =>
        [.. Text(UserFileKey.milestone_atlas).Split(Separator).Where(MilestoneData.IsPackage)];

    public static int Bank
    {
        get => Store.GetIntForKey(UserFileKey.milestone_treasury);
        set => Store.SetIntForKey(UserFileKey.milestone_treasury, value);
    }

    public static bool BankPaid
    {
        get => Store.GetBoolForKey(UserFileKey.milestone_treasury_get);
        set => Store.SetBoolForKey(UserFileKey.milestone_treasury_get, value);
    }

    public static bool HasClaimableStep => Steps.Contains(Claimable);

    public static bool IsBankOwed => Bank > 0 && !BankPaid;

    static UserFileData Store => UserFileData.GetInstance();

    /// <summary>Null for a step that has no stored state.</summary>
    public static char? StateOf(int step) => Steps is var steps and not Separator && step < steps.Length ? steps[step] : null;

    /// <summary>A step without a stored state, as when the season's table has grown, gets one.</summary>
    public static void SetState(int step, char state)
    {
        char[] steps = [.. Steps.Replace(Separator, "").PadRight(step + 1, Locked)];
        steps[step] = state;
        Steps = new string(steps);
    }

    public static void SetUnclaimed(params IReadOnlyList<MilestoneData> steps)
    {
        Store.SetIntForKey(UserFileKey.milestone_gold, steps.Sum(step => step.Gold));
        Store.SetIntForKey(UserFileKey.milestone_tips, steps.Sum(step => step.Tips));
        Store.SetStringForKey(UserFileKey.milestone_atlas,
            Separator + string.Concat(steps.Select(step => step.ImagePackage + Separator)));
    }

    public static void ClearUnclaimed() => SetUnclaimed();

    static string Text(string key) => Store.GetStringForKey(key) ?? "";
}
