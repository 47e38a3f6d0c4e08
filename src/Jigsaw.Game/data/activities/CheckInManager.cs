using System.Globalization;

namespace Jigsaw.Game.Data.Activities;

/// <summary>
/// The daily check-in: a ladder of rewards that rises with every day in a row and falls back after days away.
/// It also keeps the books of the first and the last login.
/// </summary>
public sealed partial class CheckInManager : SingleInstanceMode<CheckInManager>
{
    /// <summary>A ladder with hints, which is not in use.</summary>
    public static readonly IReadOnlyList<string> bonusInfo = ["0_10", "1_20", "1_25", "1_30", "1_35", "1_40", "1_50"];

    public static readonly IReadOnlyList<string> bonusInfo_1 = ["0_10", "0_15", "0_20", "0_25", "0_30", "0_35", "0_40"];

    const string LastClaimKey = "LastCheckedDate";
    const string LevelKey = "CheckedBonusLevel";
    const string RemainingKey = "RemainedRewards";
    const string FirstLoginDayKey = "first_login";
    const string FirstLoginTimeKey = "FIRST_LOGIN_IN_1";
    const string LastLoginDayKey = "last_login";
    const string ClicksTodayKey = "CLICK_COUNT_TODAY";
    const string ClicksInAllKey = "CLICK_COUNT_ALL";

    public const int RewardsPerDay = 2;
    const int MostDaysThatCount = 7;

    // A day sooner than this climbs a step, and each day later falls one.
    const int DaysThatKeepTheStep = 2;
    const int StartPopupPriority = 10;
    const int WelcomeHints = 3;

    CheckInManager() { }

    /// <summary>The ladder in use: for each step its hints, an underscore and its coins.</summary>
    public IReadOnlyList<string> BonusInfo => bonusInfo_1;

    /// <summary>Whether a reward can be claimed now.</summary>
    public bool CheckedEnabled { get; private set; }

    /// <summary>2 on a fresh day, 1 after the free claim, and 0 or less after a video.</summary>
    public int RemainedRewards { get; private set; }

    /// <summary>Today's step of the ladder; -1 until the clock is verified.</summary>
    public int BonusLevel { get; private set; } = -1;

    public MissionHandler OnEnabled { get; } = new();

    public MissionHandler OnDisabled { get; } = new();

    /// <summary>Adds a callback for every refresh that finds a reward to claim.</summary>
    public Action? OnCheckInEnabled
    {
        set => OnEnabled.RegisterMission(value);
    }

    /// <summary>Adds a callback for every refresh that finds none.</summary>
    public Action? OnCheckInFinished
    {
        set => OnDisabled.RegisterMission(value);
    }

    /// <summary>Today's clicks on interstitial ads.</summary>
    public int ADTodayClick
    {
        get => Store.GetIntForKey(ClicksTodayKey);
        set => Store.SetIntForKey(ClicksTodayKey, value);
    }

    public int ADAllClick
    {
        get => Store.GetIntForKey(ClicksInAllKey);
        set => Store.SetIntForKey(ClicksInAllKey, value);
    }

    static UserFileData Store => UserFileData.GetInstance();

    static GameEvent Events => GameEvent.GetInstance();

    /// <summary>Works out what can be claimed today. Only a claim moves the stored step.</summary>
    public void CheckedInEnabledRefresh()
    {
        DateTime now = TimeCorrectionTool.CurrentTime;
        string lastClaim = Store.GetStringForKey(LastClaimKey);
        bool hasNeverClaimed = lastClaim.Length == 0;
        if (hasNeverClaimed)
            Store.SetIntForKey(LevelKey, 0);
        int daysSince = hasNeverClaimed ? 0 : Math.Clamp((now - lastClaim.ParseToDateTime()).Days, 0, MostDaysThatCount);

        RemainedRewards = hasNeverClaimed || daysSince > 0 ? RewardsPerDay : Store.GetIntForKey(RemainingKey);
        CheckedEnabled = RemainedRewards > 0;
        (CheckedEnabled ? OnEnabled : OnDisabled).Invoke();
        int climb = daysSince > 0 ? DaysThatKeepTheStep - daysSince : 0;
        BonusLevel = Math.Clamp(Store.GetIntForKey(LevelKey) + climb, 0, BonusInfo.Count - 1);

        if (CheckedEnabled)
            HomePopSystem.Instance.RegisterPopRequest(OfferAtHome, StartPopupPriority);
        if (Store.GetStringForKey(FirstLoginDayKey).Length == 0)
            RecordFirstLogin(now);
        if (Store.GetStringForKey(LastLoginDayKey) != now.DateTimeToString())
            RecordNewDay(now);
    }

    /// <summary>Records a claim of that many times the step's reward.</summary>
    public void SaveNewCheckInData(int count)
    {
        RemainedRewards -= count;
        Store.SetIntForKey(RemainingKey, RemainedRewards);
        Store.SetStringForKey(LastClaimKey, ClaimedDay.DateTimeToString());
        Store.SetIntForKey(LevelKey, BonusLevel);
        CheckedInEnabledRefresh();
    }

    // A claim while the clock stands before the last claimed day counts to that day, as the refresh does; else putting the
    // clock back and forward again would bring that day's rewards a second time.
    static DateTime ClaimedDay
    {
        get
        {
            DateTime today = TimeCorrectionTool.CurrentTime.Date;
            string lastClaim = Store.GetStringForKey(LastClaimKey);
            DateTime last = lastClaim.Length == 0 ? today : lastClaim.ParseToDateTime();
            return last > today ? last : today;
        }
    }

    protected override void Initialize() => TimeCorrectionTool.Instance.RegisterDailyMission(CheckedInEnabledRefresh);

    static string LoginTime(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    static void RecordFirstLogin(DateTime now)
    {
        using IDisposable together = UserFileData.WriteTogether();
        Store.SetStringForKey(FirstLoginDayKey, now.DateTimeToString());
        Store.SetStringForKey(FirstLoginTimeKey, LoginTime(now));
        Events.TgaEventTrigger(BiEvent.FirstLogin, GameEvent.Text(MySdkTool.GetInstance().MyGetVersionCode()));
        Events.FireBaseEvent(FirebaseEvents.FirstLogin);
        Events.FirebaseProperties(0);
        Events.YandexEventTrigger(YandexEvent.FirstLogin);

        // The clock may be verified only after the player has earned hints.
        Store.SetIntForKey(UserFileKey.user_tips, Math.Max(WelcomeHints, Store.GetIntForKey(UserFileKey.user_tips)));
    }

    void RecordNewDay(DateTime now)
    {
        Store.SetStringForKey(LastLoginDayKey, now.DateTimeToString());
        ADTodayClick = 0;

        // Between the deletion of the player's data and the exit, the first login is not stored.
        int day = (now - Store.GetStringForKey(FirstLoginDayKey, now.DateTimeToString()).ParseToDateTime()).Days - 1;
        Events.TgaUserProfileTrigger(UserProperty.Login, Store.GetStringForKey(FirstLoginTimeKey), LoginTime(now), GameEvent.Text(day));
    }

    void OfferAtHome()
    {
        if (CheckedEnabled)
            PopupSystemManager.GetInstance().RegisterPopup(nameof(CheckInLayerView));
        else
            HomePopSystem.Instance.PopExecute();
    }
}
