/*
 * Puts each table through two steps: ApplyGroup compares it with the stored progress and yields a
 * membership, then ParseConfig turns that into a group and loads its values. LoadLocalConfig does
 * this for the shipped table and then calls LoadRemoteConfig, whose table takes over only if
 * ParseConfig accepts it. The test ids, day state and group live in GameFrameworkHelper, so the
 * second pass sees what the first one wrote. ApplyGroup must run first, because ParseConfig reads
 * the test id and group that it may change.
 */
namespace GameFrameWork.RemoteConfig;

/// <summary>
/// Decides whether the player takes part in the current A/B test, and in which group. A group, once stored, holds until
/// a newer test arrives.
/// </summary>
public sealed class ZKRemoteConfig : MonoSingleton<ZKRemoteConfig>
{
    public const string ZKRemoteConfigName = "ZKRemoteConfig";
    public const int NoGroup = -1;

    const int BaseGroup = 0;

    enum Membership
    {
        /// <summary>
        /// The table gives no verdict: its test is older, the game's version is out of range, or
        /// the day state is still Undecided.
        /// </summary>
        NotApplicable,
        InTest,
        Outside,
    }

    // These numbers are stored.
    enum DayState
    {
        Undecided = 0,
        InTest = 1,
        /// <summary>
        /// Set only for a test without a last day; too early for a test that has one stays
        /// Undecided.
        /// </summary>
        Waiting = 2,
        InTestUntilEndDay = 3,
    }

    readonly Dictionary<string, RemoteConfigInfo> ZKRemoteConfigDic = [];

    public string RemoteConfigPath { get; } = Path.Combine(Device.DataPath, GameDef.DownloadRemoteConfigPath);

    static GameFrameworkHelper Stored => GameFrameworkHelper.GetInstance();

    static DayState StoredDayState
    {
        get => (DayState)Stored.RemotePlayerDayInOut;
        set => Stored.RemotePlayerDayInOut = (int)value;
    }

    /// <summary>The configuration in force.</summary>
    public RemoteConfigInfo GetBaseRemoteConfig() => ZKRemoteConfigDic[ZKRemoteConfigName];

    /// <summary>Applies the table that ships with the game, and then a downloaded one if there is one.</summary>
    public void LoadLocalConfig()
    {
        const string Bundle = GameDef.ASSET_PATH_ROOT_PRELOAD;
        var info = new RemoteConfigInfo(CSVDataHelper.GetInstance().LoadFromAssetBundle(Bundle, Bundle, ZKRemoteConfigName));
        // ParseConfig can return without choosing a group, and this table is in force regardless,
        // so it needs base values first.
        info.UseGroup(BaseGroup);
        ZKRemoteConfigDic[ZKRemoteConfigName] = info;
        ParseConfig(info, ApplyGroup(info), isDownloaded: false);
        LoadRemoteConfig();
    }

    /// <summary>Applies the downloaded table. One that is missing, broken or not for this player changes nothing in force.</summary>
    public void LoadRemoteConfig() => Attempt.Run(() =>
    {
        string path = Path.Combine(RemoteConfigPath, ZKRemoteConfigName + CSVDataHelper.EXTENSION);
        if (!File.Exists(path) || CSVDataHelper.GetInstance().Load(path) is not { } table)
            return;
        var info = new RemoteConfigInfo(table);
        if (ParseConfig(info, ApplyGroup(info), isDownloaded: true))
            ZKRemoteConfigDic[ZKRemoteConfigName] = info;
    });

    /// <summary>Does nothing: a downloaded table takes effect at the next start.</summary>
    public void RemoteConfigDownloadComplete(DownloadUnit unit) { }

    static Membership ApplyGroup(RemoteConfigInfo info)
    {
        if (info.TestID < Stored.RemoteVersion)
            return Membership.NotApplicable;

        bool isNewTest = info.TestID > Stored.RemoteVersion;
        if (isNewTest)
        {
            // Stored before the version check, so a player turned away there goes through
            // ContinueTest next time, not JoinNewTest.
            Stored.RemoteVersion = info.TestID;
            StoredDayState = DayState.Undecided;
        }

        if (info.TestVersionRange.Min == RemoteConfigInfo.TestOff)
        {
            FollowTest(info);
            return Membership.Outside;
        }
        return isNewTest ? JoinNewTest(info) : ContinueTest(info);
    }

    static Membership ContinueTest(RemoteConfigInfo info)
    {
        if (StoredDayState == DayState.Waiting && info.PlayerGameDay.Start <= Stored.GameDay && info.PlayerGameDayIn == 1)
            StoredDayState = DayState.InTest;

        return StoredDayState switch
        {
            DayState.InTestUntilEndDay when info.PlayerGameDay.End <= Stored.GameDay && info.PlayerGameDayOut == 1 => Membership.Outside,
            DayState.InTest or DayState.InTestUntilEndDay => Membership.InTest,
            DayState.Waiting => Membership.Outside,
            _ => Membership.NotApplicable,
        };
    }

    static Membership JoinNewTest(RemoteConfigInfo info)
    {
        var (lowest, highest) = info.TestVersionRange;
        int version = MySdkTool.GetInstance().GetVersion();
        // Leaves before FollowTest, so the earlier test and its group stay stored.
        if (lowest != RemoteConfigInfo.Unlimited && (version < lowest || version > highest))
            return Membership.NotApplicable;

        if (IsInvited(info))
        {
            var (start, end) = info.PlayerGameDay;
            if (end == RemoteConfigInfo.Unlimited)
                StoredDayState = start <= Stored.GameDay ? DayState.InTest : DayState.Waiting;
            else if (start <= Stored.GameDay && Stored.GameDay <= end)
                StoredDayState = DayState.InTestUntilEndDay;
        }
        // Must follow IsInvited, which needs the earlier test's id that this call overwrites.
        // Uninvited players follow the test too, as outsiders.
        FollowTest(info);
        return StoredDayState is DayState.InTest or DayState.InTestUntilEndDay ? Membership.InTest : Membership.Outside;
    }

    static bool IsInvited(RemoteConfigInfo info) =>
        (info.PlayerTestID == RemoteConfigInfo.Unlimited || info.PlayerTestID == Stored.RemotePlayerTestID)
        && (info.Country.Contains("ALL") || info.Country.Contains(MySdkTool.GetInstance().GetCountryCode()));

    static void FollowTest(RemoteConfigInfo info)
    {
        if (Stored.RemotePlayerTestID == info.TestID)
            return;
        Stored.RemotePlayerTestID = info.TestID;
        Stored.RemotePlayerTestIDGroup = NoGroup;
    }

    static bool ParseConfig(RemoteConfigInfo info, Membership membership, bool isDownloaded)
    {
        // Once the player follows downloaded test 6, a shipped test 5 stops here and keeps its
        // base values.
        if (Stored.RemotePlayerTestID != info.TestID)
            return false;

        int group = Stored.RemotePlayerTestIDGroup;
        // Membership matters only while no group is stored.
        if (group == NoGroup)
        {
            if (membership == Membership.NotApplicable)
                return !isDownloaded;
            group = membership == Membership.InTest ? DrawGroup(info.GroupRandRate) : BaseGroup;
        }
        // Loaded before it is stored: if the group's rows are missing, the exception leaves
        // NoGroup and a later load can choose again.
        info.UseGroup(group);
        Stored.RemotePlayerTestIDGroup = group;
        return true;
    }

    static int DrawGroup(IReadOnlyList<int> weights)
    {
        int roll = Dice.Roll(0, weights.Sum());
        int index = 0;
        // With weights 50, 30 and 20, a roll of 60 passes the first, leaves 10 and stops at index
        // 1, which is group 2. The last weight is not compared, so the index stays in range.
        while (index < weights.Count - 1 && roll >= weights[index])
            roll -= weights[index++];
        return index + 1;
    }
}
