/*
 * Decides when ads may show and keeps the state of the one in progress. InitAds must come first.
 * The two MyShow methods check the rules, then store callbacks and index through TryShow before
 * asking the SDK for the ad; if it is refused or throws, they run the start and end callbacks
 * themselves so that the game goes on. The SDK's later answers use up the stored callbacks and,
 * after an interstitial, start the cool-down.
 */
namespace Jigsaw.Game.Platform;

// Interstitials and rewarded videos: when they may show, and the callbacks of the one in progress.
public sealed partial class MySdkTool
{
    /// <summary>A value's name is both the SDK's placement and the analytics location.</summary>
    public enum INTERSTITIAL_INDEX : byte { Null, start, continue_puzzle, middle, gaming, restart, complete, unfinished, exit }

    /// <inheritdoc cref="INTERSTITIAL_INDEX"/>
    public enum VIDEO_INDEX : byte { Null, sign, coin, hint, complete, claim3 }

    public enum ADType { nul, interstitial, video }

    public const string GameCountKey = "GAME_COUNT";
    public const string FinishedGameCountKey = "FINISHED_GAME_COUNT";

    const float CoolDownSeconds = 90;
    /// <summary>
    /// Compared with games counted by GameAmountRecord: at 0 or 1 no interstitial shows, at 2 it
    /// may.
    /// </summary>
    const int GamesBeforeInterstitials = 2;
    /// <summary>
    /// VideoFailCallBack measures from curTimeSec and treats a failure from this age on as a
    /// success.
    /// </summary>
    static readonly TimeSpan LongEnoughToPay = TimeSpan.FromSeconds(16);

    // One set, shared by both kinds of ad; accepting a show request replaces it.
    Action? ADClickedCallback, ADFinishedCallBack, ADStartCallback, VidSucceededCallback, VidFaildedCallback;
    /// <summary>
    /// Starts true, so a new session begins without a cool-down.
    /// </summary>
    bool interstitialEnabled = true;
    /// <summary>
    /// Set when a rewarded video is shown; interstitials leave it alone.
    /// </summary>
    DateTime curTimeSec;

    public INTERSTITIAL_INDEX CurAdsIndex { get; private set; }

    public VIDEO_INDEX CurVideoIndex { get; private set; }

    /// <summary>The kind of ad in progress. Only interstitials set one.</summary>
    public ADType CurrentAdType { get; set; }

    /// <summary>False during the cool-down after an interstitial. Setting false starts it; only its end switches back.</summary>
    public bool InterstitialEnabled
    {
        get => interstitialEnabled;
        set
        {
            if (value)
                return;
            interstitialEnabled = false;
            // Writes the field directly, because the setter ignores true.
            ThreadTool.Instance.DelayTask(CoolDownSeconds, () => interstitialEnabled = true);
        }
    }

    public bool InterstitialLoaded => MyIsCanShowInterstitialGroup() == 1;
    public bool RewardVideoEnabled => MyIsCanShowRewardVideoGroup() != 0;
    public bool CanShowReward => RewardVideoEnabled;
    public int GameCount => UserFileData.GetInstance().GetIntForKey(GameCountKey, 0);
    public int FinishGameCount => UserFileData.GetInstance().GetIntForKey(FinishedGameCountKey, 0);

    /// <summary>
    /// Holds interstitials back on Amazon until IsFirstOpened is true; on other platforms it is
    /// false.
    /// </summary>
    bool WaitsForRatingPrompt => gamePlatform == AmazonPlatform && !RatingSystem.Instance.IsFirstOpened;
    /// <summary>
    /// Guards the reach and trigger calls. It asks for one finished game, whereas
    /// MyShowInterstitial goes by GameCount.
    /// </summary>
    bool IsInterstitialGateOpen => interstitialEnabled && FinishGameCount > 0 && !WaitsForRatingPrompt;

    /// <summary>
    /// A missing key reads as 0, so the first call stores 1.
    /// </summary>
    public void GameAmountRecord() => UserFileData.GetInstance().SetIntForKey(GameCountKey, GameCount + 1);

    /// <summary>Initialises the ad units; no ad can show before. The tracking permission makes no difference.</summary>
    public void InitAds(bool ifAtt)
    {
        GameSettings settings = GameSettings.Current;
        // Amazon also takes the other store's units here and gets its own slots in addition below.
        AdUnits units = gamePlatform == AndroidPlatform ? settings.AdUnits : settings.OtherStoreAdUnits;
        ZKSDK.initBannerNav([units.Banner], count: 1, isBottom: 1, isAutoShow: 0);
        ZKSDK.initInterstitialGroup([units.Interstitial], count: 1);
        ZKSDK.initRewardVideoGroup([units.RewardedVideo], count: 1);
        if (gamePlatform == AmazonPlatform)
            ZKSDK.initAmazon(settings.AmazonAdSlots.AppKey, settings.AmazonAdSlots.Banner, settings.AmazonAdSlots.Interstitial);
    }

    /// <summary>
    /// Replaces all five slots together, so callbacks of an earlier ad that have not run yet are
    /// dropped. Null leaves a slot with nothing to run.
    /// </summary>
    public void RegistADCallBack(
        Action? startCallback, Action? clickCallback, Action? endCallback, Action? vidSucceededCallback, Action? vidFailedCallback)
    {
        (ADStartCallback, ADClickedCallback, ADFinishedCallBack) = (startCallback, clickCallback, endCallback);
        (VidSucceededCallback, VidFaildedCallback) = (vidSucceededCallback, vidFailedCallback);
    }

    public void ReachPlacementInterstitial(string placement)
    {
        if (!IsInterstitialGateOpen)
            return;
        ZKSDK.reachPlacementInterstitial(placement);
        LogHealth("ReachPlacementInterstitial:" + placement);
    }

    public void TriggerPlacementInterstitial(string placement)
    {
        // Logged ahead of the gate, with the values it depends on, so that blocked attempts can be
        // explained from the log.
        LogHealth($"TriggerPlacementInterstitial Try:{interstitialEnabled}+{RatingSystem.Instance.IsFirstOpened}+{FinishGameCount}");
        if (!IsInterstitialGateOpen)
            return;
        ZKSDK.triggerPlacementInterstitial(placement);
        LogHealth("TriggerPlacementInterstitial:" + placement);
    }

    public int MyIsCanShowInterstitialGroup() => ZKSDK.isCanShowInterstitialGroup();

    public bool IsCanShowInterstitialGroup(string placement)
    {
        LogHealth("IsCanShowInterstitialGroup:" + placement);
        return ZKSDK.isCanShowInterstitialGroup(placement) == 1;
    }

    /// <summary>Shows an interstitial or, when the rules say no, runs the start and end callbacks at once.</summary>
    public void MyShowInterstitial(INTERSTITIAL_INDEX adsIndex,
        Action? startCallback = null, Action? clickCallback = null, Action? endCallback = null, Action? failedCallBack = null)
    {
        string placement = adsIndex.ToString();
        // The SDK is asked first, so its check and log line come even when a later rule refuses.
        // All four must hold: placement ready, no wait for the rating prompt, no cool-down, and at
        // least two games.
        bool allowed = IsCanShowInterstitialGroup(placement)
            && !WaitsForRatingPrompt && interstitialEnabled && GameCount >= GamesBeforeInterstitials;
        if (allowed && TryShow(Show))
            return;
        // Reached on refusal and also when showing threw. It uses the parameters, since TryShow
        // has emptied the slots by then. Callers can rely on the end callback to continue.
        startCallback?.Invoke();
        endCallback?.Invoke();

        void Show()
        {
            // State and callbacks are set before the SDK call, so an answer that comes during the
            // call already finds them.
            CurrentAdType = ADType.interstitial;
            RegistADCallBack(startCallback, clickCallback, endCallback, null, failedCallBack);
            CurAdsIndex = adsIndex;
            Events.TgaEventTrigger(BiEvent.InterstitialShould, placement);
            Events.YandexEventTrigger(YandexEvent.InterstitialShould, placement);
            MyShowInterstitialGroup(placement);
        }
    }

    public void MyShowInterstitialGroup(string placement)
    {
        SesionEventManager.GetInstance().ZKSDKShowInterstitial(placement);
        LogHealth("ShowInterstitial :" + placement);
    }

    public void ReachPlacementRewardVideo(string placement)
    {
        ZKSDK.reachPlacementRewardVideo(placement);
        LogHealth("ReachPlacementRewardVideo:" + placement);
    }

    public void TriggerPlacementRewardVideo(string placement)
    {
        ZKSDK.triggerPlacementRewardVideo(placement);
        LogHealth("TriggerPlacementRewardVideo:" + placement);
    }

    public int MyIsCanShowRewardVideoGroup() => ZKSDK.isCanShowRewardVideoGroup();

    public bool IsCanShowRewardVideoGroup(string placement)
    {
        LogHealth("IsCanShowRewardVideoGroup :" + placement);
        // Any nonzero answer counts as available, while the interstitial check wants exactly 1.
        return ZKSDK.isCanShowRewardVideoGroup(placement) != 0;
    }

    /// <summary>Shows a rewarded video. Without one, only the start and end callbacks run, at once.</summary>
    public void MyShowRewardVideo(VIDEO_INDEX videoIndex, Action? startCallback = null, Action? clickCallback = null,
        Action? endCallback = null, Action? succeedCallback = null, Action? failedCallback = null)
    {
        string placement = videoIndex.ToString();
        // The video has no cool-down, game count or rating rule; the SDK's answer alone decides.
        if (ZKSDK.isCanShowRewardVideoGroup(placement) != 0 && TryShow(Show))
            return;
        // Neither the success nor the failure callback runs here, so a missing video gives no
        // reward.
        startCallback?.Invoke();
        endCallback?.Invoke();

        void Show()
        {
            CurVideoIndex = videoIndex;
            // Taken before the show call, as the starting point for the 16-second rule.
            curTimeSec = Clock.Now;
            RegistADCallBack(startCallback, clickCallback, endCallback, succeedCallback, failedCallback);
            MyShowRewardVideoGroup(placement);
        }
    }

    public void MyShowRewardVideoGroup(string placement)
    {
        SesionEventManager.GetInstance().ZKSDKShowRewardVideo(placement);
        LogHealth("ShowRewardVideoGroup :" + placement);
    }

    static void LogHealth(string text) => Log.Info("AdHealth: " + text);

    /// <summary>
    /// Returns true if show ran without throwing, not that an ad was seen. On false the callers
    /// fall back to their own start and end callbacks.
    /// </summary>
    bool TryShow(Action show)
    {
        try
        {
            show();
            return true;
        }
        catch (Exception error)
        {
            // The SDK will never answer, so nothing may stay pending.
            Log.Exception(error);
            CurrentAdType = ADType.nul;
            // Empties the slots that show may have filled before it threw, so that the fallback's
            // callbacks cannot run a second time.
            RegistADCallBack(null, null, null, null, null);
            return false;
        }
    }
}
