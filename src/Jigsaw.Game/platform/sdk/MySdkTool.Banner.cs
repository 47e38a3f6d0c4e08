/*
 * Shows and hides the banner ad and reports its life to the analytics back ends. The game asks
 * through MyShowBanner and MyHideBanner, and the SDK answers through the load, failure and click
 * receivers that Init registers. Two flags, loaded and opened, together tell the refresh of an
 * open banner from a first load or a hidden one. Two more flags limit the first-time events to one
 * per run, and an absence of an hour or more counts as a new run.
 */
namespace Jigsaw.Game.Platform;

// The banner at the bottom of the play screen.
public sealed partial class MySdkTool
{
    static readonly TimeSpan AbsenceThatCountsAsNewRun = TimeSpan.FromHours(1);

    Action? BannerClick, BannerShown, BannerFail;
    bool isSendBannerInit, isSendBannerShown;

    public bool isOut { get; set; }

    public DateTime OutTimeRecord { get; set; }

    /// <summary>A banner has loaded at least once in this run.</summary>
    public bool isBannerLoadSucceeded { get; set; }

    /// <summary>The game wants the banner on screen.</summary>
    public bool IsBannerOpened { get; set; }

    bool IsBannerRefreshing => isBannerLoadSucceeded && IsBannerOpened;

    public void RegistBannerCallback(Action? clickCallback, Action? showCallback, Action? failCallback) =>
        (BannerClick, BannerShown, BannerFail) = (clickCallback, showCallback, failCallback);

    public void ReachPlacementBanner(string placement)
    {
        ZKSDK.reachPlacementBanner(placement);
        LogHealth("ReachPlacementBanner:" + placement);
    }

    public void MyShowBanner()
    {
        // The wish for a banner is reported before the load check, so it counts even when nothing
        // has loaded yet.
        ReportOnce(ref isSendBannerInit, "banner_should", YandexEvent.FirstBannerShould);
        if (isBannerLoadSucceeded)
            ReportBannerOnScreen();
        ZKSDK.showBanner();
        IsBannerOpened = true;
    }

    public void MyHideBanner()
    {
        ZKSDK.hideBanner();
        IsBannerOpened = false;
    }

    public void BannerLoadSucceededCallBack()
    {
        ReportBannerRequest();
        Events.AmazonEventTrigger(AmazonEvents.Banner);
        Events.FireBaseEvent(FirebaseEvents.Banner);
        BannerInvoke();
    }

    public void BannerFailedCallBack()
    {
        ReportBannerRequest();
        BannerFailed();
    }

    public void BannerClickCallBack() => bannerClick();

    protected override void OnPause(bool paused) => (isOut, OutTimeRecord) = (true, TimeCorrectionTool.CurrentTime);

    protected override void OnFocus(bool focused)
    {
        // Exactly one hour already clears the flags. After 59 minutes they stay set, and the
        // first-time events are not sent again.
        if (isOut && TimeCorrectionTool.CurrentTime - OutTimeRecord >= AbsenceThatCountsAsNewRun)
            isSendBannerInit = isSendBannerShown = false;
        isOut = false;
    }

    static void ReportOnce(ref bool isSent, string kind, int yandexEvent)
    {
        if (isSent)
            return;
        Events.TgaEventTrigger(BiEvent.AdsCov, kind);
        Events.YandexEventTrigger(yandexEvent);
        // Set last, so a send that throws leaves the flag false and the next call tries again.
        isSent = true;
    }

    static void ReportBannerRequest()
    {
        Events.FireBaseEvent(FirebaseEvents.BannerShould);
        Events.AmazonEventTrigger(AmazonEvents.BannerShould);
    }

    static void ReportBannerOnScreen()
    {
        Events.YandexEventTrigger(YandexEvent.BannerShould);
        Events.YandexEventTrigger(YandexEvent.BannerShow);
    }

    void BannerInvoke()
    {
        // Must be tested before isBannerLoadSucceeded is set below; otherwise the first load would
        // count as a refresh.
        if (IsBannerRefreshing)
        {
            ReportBannerOnScreen();
            Log.Guard(BannerShown);
        }

        isBannerLoadSucceeded = true;
        ReportOnce(ref isSendBannerShown, "banner_show", YandexEvent.FirstBannerShow);
        BannerShown = null;
    }

    void BannerFailed()
    {
        // A failure before the first successful load, or while the banner is hidden, skips this
        // report.
        if (IsBannerRefreshing)
        {
            Events.YandexEventTrigger(YandexEvent.BannerShould);
            Log.Guard(BannerFail);
        }

        BannerFail = null;
    }

    void bannerClick() => RunOnce(ref BannerClick);
}
