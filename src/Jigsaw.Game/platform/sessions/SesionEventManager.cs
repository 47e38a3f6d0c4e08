/*
 * Times the stay and two stored sessions, and logs each return to the game. Each frame adds its
 * time to all three lengths. OnPause drives the rest: leaving notes the time and may report the
 * stay, and coming back credits ad time, records the return and closes the sessions whose limit
 * the absence has passed. The field pauseReason links the two halves and must be set before an ad
 * opens. Init has to settle the day and load the stored sessions before it closes those of the
 * previous run, and a regular task then saves the lengths.
 */
using System.Globalization;

namespace Jigsaw.Game.Platform;

/// <summary>
/// Measures how long the player stays and how the player comes back. Ads are shown through it, so that it knows the reason of
/// the absence that follows.
/// </summary>
public sealed partial class SesionEventManager : MonoSingleton<SesionEventManager>
{
    /// <summary>
    /// None means that the player is in the game. An ad reason is set just before the ad is shown,
    /// and Normal when the player leaves without one.
    /// </summary>
    public enum ToPauseReason { None, Normal, Interstitial, Reward }

    /// <summary>
    /// The member names are stored in the return records and sent in events, so renaming one
    /// changes the data.
    /// </summary>
    public enum WyxSessionReturnGameKind { resume = 1, restart, ads }

    public enum WyxSession10MinKind { resume = 1, restart }

    public enum WyxSession30MinKind { resume = 1, restart }

    /// <summary>
    /// Parts the records of a list, while SEC_SPLIT_SYMBOL parts the fields of one record. Stored
    /// text becomes unreadable if either changes.
    /// </summary>
    public const string FIR_SPLIT_SYMBOL = "^";
    public const string SEC_SPLIT_SYMBOL = "#";

    const double wyxSesionReturnGameLimitTimeSec = 300;
    const double wyxSesion10MinLimitTimeSec = 600;
    const double wyxSesion30MinLimitTimeSec = 1800;
    /// <summary>
    /// The most that one ad can add to the lengths, however long the player stays away.
    /// </summary>
    const double MostInterstitialSeconds = 45;
    const double MostRewardSeconds = 75;
    const float SaveIntervalSeconds = 10;
    const int MostReturnsWaitingAtStart = 5;
    const string LastDayKey = "LAST_SESSION_DAY";

    readonly SessionLength stay = new();
    readonly StoredSession session10Min = new(minutes: 10);
    readonly StoredSession session30Min = new(minutes: 30);

    /// <summary>
    /// True until the first OnPause(false) after InitAll, which is not taken as a return.
    /// </summary>
    bool startIgnorePause = true;
    /// <summary>
    /// The two times are in UTC and measure spans, so a change of time zone does not distort them;
    /// todayDay is the local date.
    /// </summary>
    DateTime wyxSesionReturnGameLastSendTime, wyxSesionMinToBackTime, todayDay;
    /// <summary>
    /// When the current stay began: at the start of the run or at the last return that did not come
    /// from an ad.
    /// </summary>
    string interGameTime = "";
    ToPauseReason pauseReason;

    static UserFileData Store => UserFileData.GetInstance();

    static string NowAsText => Clock.Now.ToString(CultureInfo.InvariantCulture);

    public void ZKSDKShowInterstitial() => LeaveFor(ToPauseReason.Interstitial, () => ZKSDK.showInterstitialGroup());

    public void ZKSDKShowInterstitial(string placement) =>
        LeaveFor(ToPauseReason.Interstitial, () => ZKSDK.showInterstitialGroup(placement));

    public void ZKSDKShowRewardVideo() => LeaveFor(ToPauseReason.Reward, () => ZKSDK.showRewardVideoGroup());

    public void ZKSDKShowRewardVideo(string placement) => LeaveFor(ToPauseReason.Reward, () => ZKSDK.showRewardVideoGroup(placement));

    public void CheckIsNewDay()
    {
        todayDay = Clock.Now.Date;
        long lastDay = Store.GetLongForKey(LastDayKey, 0);
        if (lastDay < 0 || lastDay > DateTime.MaxValue.Ticks)
            Log.Error($"SessionEventManager Error In CheckIsNewDay {lastDay} is not a date");
        // Whole days are compared, so a time of day in the stored value does not matter. With
        // nothing stored the value is 0, which differs from today and begins a day. A value
        // outside the range of dates is logged and then replaced in the same way.
        if (lastDay / TimeSpan.TicksPerDay != todayDay.Ticks / TimeSpan.TicksPerDay)
            BeginDay();
    }

    public void InitAll()
    {
        wyxSesionReturnGameLastSendTime = wyxSesionMinToBackTime = Clock.UtcNow;
        stay.Reset();
        session10Min.Load();
        session30Min.Load();
        pauseReason = ToPauseReason.None;
        startIgnorePause = true;
    }

    /// <summary>Notes the new run and closes the sessions of the previous one.</summary>
    public void GameStartEvent()
    {
        // Added before the count below, so this restart is included: with five already waiting it
        // is the sixth and sets off the report.
        SetSesionReturnGameCount(WyxSessionReturnGameKind.restart);
        if (GetUnusedSrgInfoCount() > MostReturnsWaitingAtStart)
            ReportReturns();
        // The lengths are those that InitAll loaded from the previous run. The absence is given as
        // 0, since a restart does not measure it.
        SendWyxSession10Min(0, WyxSession10MinKind.restart, session10Min.Seconds, session10Min.SecondsWithoutAds);
        SendWyxSession30Min(0, WyxSession30MinKind.restart, session30Min.Seconds, session30Min.SecondsWithoutAds);
    }

    public void CheckNewDayInRunAndOperate()
    {
        if (Clock.Now.Date != todayDay)
            BeginDay();
        // Saving here limits what a sudden end of the run can lose to about the last ten seconds
        // of play.
        session10Min.Save();
        session30Min.Save();
    }

    /// <summary>Starts the day's counts over.</summary>
    public void CleanAndResetLocalData()
    {
        session10Min.ReportsToday = session30Min.ReportsToday = 0;
        var (reported, waiting) = GetSessionReturnGameInfoList();
        // Waiting records of earlier days stay, along with the reported ones needed to number
        // them.
        SetSessionReturnGameInfoList(RemoveNotTodayAlreadyUseSRG(reported, waiting), waiting);
    }

    public void SendWyxSession10Min(double secCount, WyxSession10MinKind kind, float length, float lengthNoAds) =>
        CloseSession(session10Min, secCount, kind.ToString(), length, lengthNoAds);

    public void SendWyxSession30Min(double secCount, WyxSession30MinKind kind, float length, float lengthNoAds) =>
        CloseSession(session30Min, secCount, kind.ToString(), length, lengthNoAds);

    protected override void Init()
    {
        base.Init();
        interGameTime = NowAsText;
        // Comes before GameStartEvent, which stamps its record with todayDay and raises counts
        // that a new day must first set to 0.
        CheckIsNewDay();
        InitAll();
        GameStartEvent();
        StartTask(SaveRegularly());
    }

    protected override void OnFrame() => Count(Clock.Delta, isAd: false);

    protected override void OnPause(bool paused)
    {
        if (paused)
            Leave();
        else if (startIgnorePause)
            startIgnorePause = false;
        else
            ComeBack();
    }

    IEnumerable<Wait> SaveRegularly()
    {
        while (true)
        {
            yield return Wait.Seconds(SaveIntervalSeconds);
            CheckNewDayInRunAndOperate();
        }
    }

    void BeginDay()
    {
        todayDay = Clock.Now.Date;
        Store.SetLongForKey(LastDayKey, todayDay.Ticks);
        CleanAndResetLocalData();
    }

    void Count(float seconds, bool isAd)
    {
        stay.Add(seconds, isAd);
        session10Min.Add(seconds, isAd);
        session30Min.Add(seconds, isAd);
    }

    void LeaveFor(ToPauseReason ad, Action show)
    {
        ToPauseReason before = pauseReason;
        // Set before the ad is shown, so that a pause arriving during the call already finds the
        // reason. If the call throws, no ad is there to explain an absence, and the former reason
        // returns.
        pauseReason = ad;
        try
        {
            show();
        }
        catch
        {
            pauseReason = before;
            throw;
        }
    }

    void Leave()
    {
        // Noted before the early return, because ComeBack also needs the length of an absence for
        // an ad.
        wyxSesionMinToBackTime = Clock.UtcNow;
        // During an ad the stay goes on: nothing is sent and its length is kept.
        if (pauseReason != ToPauseReason.None)
            return;
        // Taken before the reset, which would leave only zeros to send. The casts cut off
        // fractions, so 59.9 seconds become 59.
        object[] values = [(int)stay.Seconds, (int)stay.SecondsWithoutAds, interGameTime, NowAsText];
        stay.Reset();
        pauseReason = ToPauseReason.Normal;
        TGAEventWithAmazonFirebase(StayEvent, [.. commonKeys2], values);
    }

    void ComeBack()
    {
        if (pauseReason == ToPauseReason.Normal)
            interGameTime = NowAsText;
        // Runs before the return is recorded, so that a return after midnight is stamped with the
        // new day.
        CheckNewDayInRunAndOperate();

        double absence = (Clock.UtcNow - wyxSesionMinToBackTime).TotalSeconds;
        bool isFromAd = pauseReason is ToPauseReason.Interstitial or ToPauseReason.Reward;
        // Credits the ad before the sessions are closed below, so its seconds belong to the
        // session that ends. After 200 seconds away for a reward video 75 are added, and after 30
        // seconds all 30.
        if (isFromAd)
            Count((float)Math.Min(absence, pauseReason == ToPauseReason.Reward ? MostRewardSeconds : MostInterstitialSeconds), isAd: true);
        SetSesionReturnGameCount(isFromAd ? WyxSessionReturnGameKind.ads : WyxSessionReturnGameKind.resume);

        double sinceReport = (Clock.UtcNow - wyxSesionReturnGameLastSendTime).TotalSeconds;
        LogSpan("wyxSesionReturnGameTimeSpanSec", sinceReport);
        // Measured from the last report, not from the moment of leaving, so a short absence can
        // also set off a report.
        if (sinceReport > wyxSesionReturnGameLimitTimeSec)
            ReportReturns();

        LogSpan("wyxSesion10MinTimeSpanSec", absence);
        // The full absence counts here, not the capped ad time. After 700 seconds only the
        // 10-minute session closes, and after 2000 both do.
        if (absence > wyxSesion10MinLimitTimeSec)
            SendWyxSession10Min(absence, WyxSession10MinKind.resume, session10Min.Seconds, session10Min.SecondsWithoutAds);
        if (absence > wyxSesion30MinLimitTimeSec)
            SendWyxSession30Min(absence, WyxSession30MinKind.resume, session30Min.Seconds, session30Min.SecondsWithoutAds);
        // Cleared last, because the steps above still read it. If it stayed set, the next Leave
        // would return early and report no stay.
        pauseReason = ToPauseReason.None;
    }

    void CloseSession(StoredSession session, double absence, string kind, float length, float lengthNoAds)
    {
        // The increment reads and writes the stored count, so the first report of a day carries 1
        // and the number goes on across restarts.
        object[] values = [(long)absence, kind, ++session.ReportsToday, (int)length, (int)lengthNoAds];
        TGAEventWithAmazonFirebase(session.EventName, [.. commonKeys1], values);
        // Clears the stored copy too; otherwise the next run would load and close the same session
        // again.
        session.Clear();
    }
}
