using System.Globalization;

namespace Jigsaw.Game.Core.Startup;

/// <summary>Creates the framework's services in their order, and counts the days since the first launch.</summary>
public sealed class GameFrameworkHelper : MonoSingleton<GameFrameworkHelper>
{
    const string HasLaunchedKey = "zk_1";
    const string FirstLaunchKey = "zk_2";
    const string RemoteVersionKey = "zk_3";
    const string RemoteTestKey = "zk_4";
    const string RemoteDayStateKey = "zk_5";
    const string RemoteGroupKey = "zk_6";

    /// <summary>Runs when the services are up.</summary>
    public static Action? InitSucCallBack { get; set; }

    /// <summary>Calendar days since the first launch, which is day 0.</summary>
    public int GameDay { get; private set; }

    /// <summary>The highest A/B test id seen.</summary>
    public int RemoteVersion
    {
        get => Preferences.GetInt(RemoteVersionKey);
        set => Preferences.Set(RemoteVersionKey, value);
    }

    /// <summary>The A/B test that the stored group belongs to.</summary>
    public int RemotePlayerTestID
    {
        get => Preferences.GetInt(RemoteTestKey);
        set => Preferences.Set(RemoteTestKey, value);
    }

    public int RemotePlayerDayInOut
    {
        get => Preferences.GetInt(RemoteDayStateKey);
        set => Preferences.Set(RemoteDayStateKey, value);
    }

    public int RemotePlayerTestIDGroup
    {
        get => Preferences.GetInt(RemoteGroupKey, ZKRemoteConfig.NoGroup);
        set => Preferences.Set(RemoteGroupKey, value);
    }

    /// <summary>Tagged tracing, which is switched off: it writes nothing.</summary>
    public static void DebugLog(string tag, string message) { }

    /// <summary>Whole seconds since 1970 by the local clock.</summary>
    public long GetCurSecLong() => (Clock.Now - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    public void CheckGameDay()
    {
        if (!DateTime.TryParse(Preferences.GetText(FirstLaunchKey), CultureInfo.InvariantCulture, out DateTime firstLaunch))
        {
            RecordFirstLaunch();
            firstLaunch = Clock.Now;
        }
        GameDay = (Clock.Now.Date - firstLaunch.Date).Days;
    }

    /// <summary>Returns when everything that was queued for the disk is on it.</summary>
    public void GameFrameworkHelperOnApplicationQuit()
    {
        // A start that failed half-way has not made them all, and quitting is no time to.
        if (UserFileDataHelper.HasInstance())
            UserFileDataHelper.GetInstance().UserFileDataHelperOnApplicationQuit();
        if (SqliteHelper.HasInstance())
            SqliteHelper.GetInstance().SqliteHelperOnApplicationQuit();
    }

    protected override void Init()
    {
        CreateServices();
        Dice.Seed((int)GetCurSecLong());
        if (Preferences.GetInt(HasLaunchedKey) == 0)
            RecordFirstLaunch();
        CheckGameDay();
        InitSucCallBack?.Invoke();
    }

    static void CreateServices()
    {
        MySdkToolExtra.GetInstance();
        MySdkTool.GetInstance();
        InjectFixHelper.GetInstance();
        GameDef.GetInstance();
        SqliteHelper.GetInstance();
        UserFileData.GetInstance();
        UserFileDataHelper.GetInstance();
        ExceptionManager.GetInstance();
        DownloadConfig.GetInstance();
        ZKRemoteConfig.GetInstance();
    }

    static void RecordFirstLaunch()
    {
        Preferences.Set(FirstLaunchKey, Extensions.DateTimeNowToString("yyyy-MM-dd HH:mm:ss"));
        Preferences.Set(HasLaunchedKey, 1);
    }
}
