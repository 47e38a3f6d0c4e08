/*
 * Forwards the set-up, readiness checks, display and placement reports of banners, interstitials,
 * rewarded videos, native ads and local videos to the platform. Each variant, such as group, sync
 * group or interval, has its own method code, and this class does not choose between them or check
 * readiness before a show call. The caller therefore has to use the check and the show method of
 * the same variant. InitBanner and ReportPlacement gather the cases that also write a line to the
 * SDK debug log.
 */
namespace BRISKEL.Tools.Wrapper;

// The advertising calls.
public static partial class ZKSDK
{
    // Ad-unit initialisation
    public static void initBanner(string[] adUnitIds, int count, int isBottom, int isAutoShow) =>
        InitBanner("iB", adUnitIds, count, isBottom, isAutoShow);
    /// <summary>
    /// Differs from initBanner only in its method code; both share InitBanner and with it the log
    /// line for a banner that is not shown automatically.
    /// </summary>
    public static void initBannerNav(string[] adUnitIds, int count, int isBottom, int isAutoShow) =>
        InitBanner("iBNav", adUnitIds, count, isBottom, isAutoShow);
    /// <summary>
    /// The cast sends the array as one argument; without it a params list would take each ad unit
    /// ID as an argument of its own. The count is left out because the array has a length. The
    /// other interstitial and rewarded set-up calls follow the same pattern.
    /// </summary>
    public static void initInterstitial(string[] adUnitIds, int count) => Send("iIWA", (object)adUnitIds);
    public static void initInterstitialGroup(string[] adUnitIds, int count) => Send("iIG", (object)adUnitIds);
    public static void initInterstitialSyncGroup(string[] adUnitIds, int count) => Send("iISG", (object)adUnitIds);
    public static void initRewardVideo(string[] adUnitIds, int count) => Send("iRVWA", (object)adUnitIds);
    public static void initRewardVideoGroup(string[] adUnitIds, int count) => Send("iRVG", (object)adUnitIds);
    public static void initRewardVideoSyncGroup(string[] adUnitIds, int count) => Send("iRVSG", (object)adUnitIds);
    public static void initAmazon(string appKey, string bannerSlotId, string interstitialSlotId) =>
        Send("iAzn", appKey, bannerSlotId, interstitialSlotId);
    /// <summary>
    /// Test mode is selected by the method code alone, so the three arguments must stay in the same
    /// order as in initAmazon.
    /// </summary>
    public static void initAmazonWithTestMode(string appKey, string bannerSlotId, string interstitialSlotId) =>
        Send("iAznTM", appKey, bannerSlotId, interstitialSlotId);
    /// <summary>
    /// Adds the rewarded slot as a fourth argument at the end, under a separate code from the
    /// three-argument set-up.
    /// </summary>
    public static void initAmazonVideo(string appKey, string bannerSlotId, string interstitialSlotId, string rewardedSlotId) =>
        Send("iAznVo", appKey, bannerSlotId, interstitialSlotId, rewardedSlotId);
    public static void initAmazonVideoWithTestMode(
        string appKey, string bannerSlotId, string interstitialSlotId, string rewardedSlotId) =>
        Send("iAznVoTM", appKey, bannerSlotId, interstitialSlotId, rewardedSlotId);

    // Banner
    public static void showBanner() => Send("shB");
    public static void hideBanner() => Send("hdB");
    public static void removeBanner() => Send("rvB");
    public static bool ifSucFetchBanner() => IsYes("iSFB");
    public static int getBannerHeightPx() => Ask<int>("gBHPx");

    // Interstitials
    public static int isCanShowInterstitial() => Ask<int>("iCSIWA");
    public static int isCanShowInterstitialGroup() => Ask<int>("iCSIG");
    /// <summary>
    /// Shares its method code with the overload that has no placement, so the service can tell them
    /// apart only by the number of arguments. The group methods for showing and for rewarded videos
    /// do the same.
    /// </summary>
    public static int isCanShowInterstitialGroup(string placement) => Ask<int>("iCSIG", placement);
    public static int isCanShowInterstitialSyncGroup() => Ask<int>("iCSISG");
    public static int isCanShowInterstitialInterval(int intervalSeconds) => Ask<int>("iCSIWAI", intervalSeconds);
    public static int isCanShowInterstitialGroupInterval(int intervalSeconds) => Ask<int>("iCSIGI", intervalSeconds);
    /// <summary>
    /// The interval comes before the placement, in the check as in the matching show call; the
    /// service receives them by position.
    /// </summary>
    public static int isCanShowInterstitialGroupInterval(int intervalSeconds, string placement) =>
        Ask<int>("iCSIGI", intervalSeconds, placement);
    public static int isCanShowInterstitialSyncGroupInterval(int intervalSeconds) => Ask<int>("iCSISGI", intervalSeconds);
    /// <summary>
    /// Showing an interstitial returns a text from the service, whereas showing a rewarded video
    /// returns nothing, so the two cannot be handled alike by a caller.
    /// </summary>
    public static string showInterstitial() => Ask<string>("shIWA");
    public static string showInterstitialGroup() => Ask<string>("shIG");
    public static string showInterstitialGroup(string placement) => Ask<string>("shIG", placement);
    public static string showInterstitialSyncGroup() => Ask<string>("shISG");
    public static string showInterstitialInterval(int intervalSeconds) => Ask<string>("shIWAI", intervalSeconds);
    public static string showInterstitialGroupInterval(int intervalSeconds) => Ask<string>("shIGI", intervalSeconds);
    public static string showInterstitialGroupInterval(int intervalSeconds, string placement) =>
        Ask<string>("shIGI", intervalSeconds, placement);
    public static string showInterstitialSyncGroupInterval(int intervalSeconds) => Ask<string>("shISGI", intervalSeconds);
    public static int getInterstitialIndex() => Ask<int>("gIIx");

    // Rewarded videos
    public static int isRewardVideoHP() => Ask<int>("isRVHP");
    public static int isCanShowRewardVideo() => Ask<int>("iCSRVWA");
    public static int isCanShowRewardVideoGroup() => Ask<int>("iCSRVG");
    public static int isCanShowRewardVideoGroup(string placement) => Ask<int>("iCSRVG", placement);
    public static int isCanShowRewardVideoSyncGroup() => Ask<int>("iCSRVSG");
    public static void showRewardVideo() => Send("shRVWA");
    public static void showRewardVideoGroup() => Send("shRVG");
    public static void showRewardVideoGroup(string placement) => Send("shRVG", placement);
    public static void showRewardVideoSyncGroup() => Send("shRVSG");
    /// <summary>
    /// Sends the fixed arguments 3 and 1, in that order, and asks for a double. Callers cannot vary
    /// them.
    /// </summary>
    public static double getRewardAdsDay0Ecpm() => Ask<double>("getAsDcEp", 3, 1);

    // Native ads and local videos
    public static void initNativeAds(string adUnitId, int widthPixels, int heightPixels, float scale) =>
        Send("iNA", adUnitId, widthPixels, heightPixels, scale);
    /// <summary>
    /// Gives the service's number as it is, not a bool, so the caller has to interpret it. The
    /// other isCanShow checks do likewise.
    /// </summary>
    public static int isCanShowNativeAds() => Ask<int>("iNACS");
    public static void showNativeAds() => Send("sNA");
    public static void hideNativeAds() => Send("hNA");
    public static void hideAndRefreshNativeAds() => Send("hARNA");
    public static void hideAndRefreshNativeAdsInterval(int intervalSeconds) => Send("hARNAI", intervalSeconds);
    public static void initLocalVideo(string filePath, int width, int height) => Send("itLlV", filePath, width, height);
    /// <summary>
    /// Returns a raw number, while the similarly named ifSucFetchBanner returns a bool through
    /// IsYes.
    /// </summary>
    public static int ifSucFetchLocalVideo() => Ask<int>("iScLV");
    public static void showLocalVideo() => Send("swLV");

    // Placement reports
    public static void reachPlacementBanner(string placement) => ReportPlacement("rhPmtBr", "reachbanner ", placement);
    public static void reachPlacementInterstitial(string placement) =>
        ReportPlacement("rhPmtIl", "reachinterstitial ", placement);
    public static void reachPlacementRewardVideo(string placement) => ReportPlacement("rhPmtReo", "reachreward ", placement);
    public static void triggerPlacementInterstitial(string placement) =>
        ReportPlacement("trPmtInl", "triggerinterstitial ", placement);
    public static void triggerPlacementRewardVideo(string placement) => ReportPlacement("trPmtReo", "triggereward ", placement);

    // Other ad settings
    public static void setAdLoadingViewText(string text) => Send("sLdVT", text);
    public static bool isTestAdsID() => IsYes("isTestTmp");
    public static void setMute(int muteFlag) => Send("setMute", muteFlag);

    /// <summary>
    /// Sends the count along with the array, unlike the interstitial and rewarded set-up calls. The
    /// extra arguments also keep the array whole, so no cast is needed.
    /// </summary>
    static void InitBanner(string method, string[] adUnitIds, int count, int isBottom, int isAutoShow)
    {
        Send(method, adUnitIds, count, isBottom, isAutoShow);
        // The flag is a number and any positive value means automatic display: 1 logs nothing,
        // while 0 and -1 both write the line.
        if (isAutoShow <= 0)
            ZKSDKDebugLog("reachbanner init not autoshow");
    }

    /// <summary>
    /// Each log text ends in a space because the placement is appended directly: "reachbanner " and
    /// "home" give "reachbanner home".
    /// </summary>
    static void ReportPlacement(string method, string logText, string placement)
    {
        // The report goes out before the log line, so if Send throws, the log does not claim a
        // report that failed.
        Send(method, placement);
        ZKSDKDebugLog(logText + placement);
    }
}
