/*
 * Wraps the native SDK in one singleton, so that game code asks it for device data, time, mail and
 * ad settings. Init wakes the time correction, sends the user profile, schedules the login events
 * and then hands the SDK the receivers for ads, consent and support sessions. From then on control
 * also comes from the SDK, through those receivers. Most of the other methods pass straight
 * through and keep no state; the store platform is the one value held here.
 */
using System.Runtime.InteropServices;

namespace Jigsaw.Game.Platform;

/// <summary>The game's front for the SDK: ads under the game's rules, device queries, and the way out for analytics.</summary>
public sealed partial class MySdkTool : MonoSingleton<MySdkTool>
{
    public const string AndroidPlatform = "Android";
    public const string AmazonPlatform = "Amazon";

    const float LoginEventDelaySeconds = 5;
    const string SocialPageName = "Lumatile-Album-HD";
    const string AdIntervalKey = "game_progress_ads_interval";
    /// <summary>
    /// Added to the banner's scaled height in full-screen mode only, and already in design pixels,
    /// so it is not scaled with the screen.
    /// </summary>
    const float FullScreenBannerMargin = 20;
    static readonly TimeSpan FallbackAdInterval = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Besides RunningPlatform on Android, this name goes into the text of each support mail, on a
    /// desktop too.
    /// </summary>
    string gamePlatform = AndroidPlatform;

    /// <summary>The store platform, which stays "Android" on a desktop.</summary>
    public string _gamePlatform { get => gamePlatform; set => gamePlatform = value; }

    /// <summary>The platform that runs the game, as analytics name it: the store on a phone, and else the system.</summary>
    public string RunningPlatform =>
        OperatingSystem.IsAndroid() ? gamePlatform
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : OperatingSystem.IsLinux() ? "Linux"
        : RuntimeInformation.OSDescription;

    /// <summary>The network time in seconds since 1970, UTC.</summary>
    public static long getRealNetUTCTimeSec() => ZKSDK.getRealNetUTCTimeSec();

    /// <summary>
    /// Counts from the Unix epoch and keeps the kind Utc: 86400 becomes midnight UTC on the second
    /// day of 1970. GetRealTime needs that kind, because ConvertTimeFromUtc throws on a local time.
    /// </summary>
    public static DateTime ConvertToNormalDateTime(long sdkTime) => DateTime.UnixEpoch.AddSeconds(sdkTime);

    /// <summary>
    /// The moment comes from the network time and only the zone from the wall clock, so a wrongly
    /// set device clock does not shift the result through its own reading.
    /// </summary>
    public static DateTime GetRealTime() =>
        TimeZoneInfo.ConvertTimeFromUtc(ConvertToNormalDateTime(getRealNetUTCTimeSec()), Clock.Wall.LocalTimeZone);

    public string GetInternalPath() => ZKSDK.GetInternalPath();
    public int GetVersion() => ZKSDK.getVersion();
    public int MyGetVersionCode() => ZKSDK.getVersion();
    public string MyGetVersionName() => ZKSDK.getVersionName();
    public string GetCountryCode() => ZKSDK.getCountryCode();
    public string GetTGADistinctID() => ZKSDK.getTGADistinctID();
    public string GetEmailBody() => ZKSDK.getEmailBody();
    /// <summary>
    /// The SDK answers with a number, and any value but 0 counts as connected.
    /// </summary>
    public bool IsNetConnect() => ZKSDK.isNetworkConnected() != 0;

    public void MyEmail() => OpenEmail(GameSettings.Current.SupportEmail, "FeedBack");
    public void PrivacySendEmail() => OpenEmail(GameSettings.Current.PrivacyEmail, "PrivacyFeedBack");
    public void UploadFirebaseExceptionFile(string name, string path) => ZKSDK.uploadFirebaseExceptionFile(name, path);
    public void OpenUrl(string strUrl) => ZKSDK.openUrl(strUrl);
    public void GotoFacebook() => ZKSDK.faceBook(SocialPageName, GameSettings.Current.SocialPageId);
    public void MyRateApp() => ZKSDK.rateAppSystem(GameSettings.Current.PackageId, "");
    public void RateAppPopup() { }
    public void AddDayCompeletLevel() => ZKSDK.addDayCompleteLevel();
    public void SucPassLevel() => ZKSDK.SucPassLevel();

    // The support desk wants receivers, but the game has nothing to do on its sessions.
    public void onSessionBeganListener() { }
    public void onSessionEndedListener() { }
    public void onDidReceiveNotificationListener(string count) { }

    /// <summary>The height to keep clear for the banner, in design pixels.</summary>
    public float MyGetBannerHeightPx() =>
        (GameDef.GetInstance().IsFullScreen ? FullScreenBannerMargin : 0)
        + GameDef.ResolutionHeight * ZKSDK.getBannerHeightPx() / Screen.Height;

    /// <summary>The remotely configured time between in-play interstitials.</summary>
    public TimeSpan GetGameADColddown()
    {
        // Stays in force if the read or the conversion below throws, since the assignment is then
        // never reached. A configured 0 is no failure: it replaces the three minutes with no
        // interval at all.
        TimeSpan interval = FallbackAdInterval;
        Log.Guard(() => interval = TimeSpan.FromSeconds(ZKSDK.getFireBaseCfgLong(AdIntervalKey)));
        return interval;
    }

    protected override void Init()
    {
        base.Init();
        _ = TimeCorrectionTool.Instance;
        ZKSDK.setIsNewUser(1);
        Events.TgaPublicProfileTrigger();
        // Init does not wait for the login events; the rest of the set-up runs on while the delay
        // passes.
        ThreadTool.Instance.DelayTask(LoginEventDelaySeconds, SendLoginEvents);
        RegisterReceivers(Object.Name);
    }

    static GameEvent Events => GameEvent.GetInstance();

    void RegisterReceivers(string objectName)
    {
        ZKSDK.setAdShowCloseClickCallBack(objectName, OnAdStartCallBack, OnAdCloseCallBack, OnAdClickCallBack);
        ZKSDK.setRewardVedioCallBack(objectName, OnVideoSucceededCallBack, OnVideoFailCallBack);
        ZKSDK.setBannerShowCallBack(objectName, BannerLoadSucceededCallBack);
        ZKSDK.setBannerFailedCallBack(objectName, BannerFailedCallBack);
        ZKSDK.setBannerClickCallBack(objectName, BannerClickCallBack);
        // This receiver is handed over as a method name instead of a delegate. With nameof,
        // renaming SetGDPRCallBack also changes the text that the SDK gets.
        ZKSDK.setShowGDPRDialogCallBack_android(objectName, nameof(SetGDPRCallBack));
        HelpshiftWrapper.SetSessionCallBack(
            objectName, onSessionBeganListener, onSessionEndedListener, onDidReceiveNotificationListener);
    }

    void SendLoginEvents()
    {
        // The version code goes to BI and Firebase as text; the Yandex event carries no version.
        string version = GameEvent.Text(MyGetVersionCode());
        Events.TgaEventTrigger(BiEvent.GameLogin, version);
        Events.FireBaseEvent(FirebaseEvents.GameLogin, version);
        Events.YandexEventTrigger(YandexEvent.GameLogin);
    }

    /// <summary>
    /// The topic tells the two kinds of mail apart. For version name 1.2 on the default platform,
    /// MyEmail passes "jigsaw_Android_1.2_FeedBack" and PrivacySendEmail the same with
    /// "PrivacyFeedBack" at its end.
    /// </summary>
    void OpenEmail(string address, string topic) =>
        ZKSDK.emailTo(GetEmailBody(), address, $"jigsaw_{gamePlatform}_{MyGetVersionName()}_{topic}");
}
