/*
 * Turns the SDK's answers into the game's callbacks and analytics events. MyShowInterstitial or
 * MyShowRewardVideo fills the callback slots beforehand; start, click and close each use up one,
 * while a video's result empties both outcome slots and runs one. CurrentAdType decides whether
 * interstitial events and the cool-down apply, and closing sets it back to nul.
 */
namespace Jigsaw.Game.Platform;

// The SDK's answers about the ad in progress. Each works on its own callback, so their order does not matter.
public sealed partial class MySdkTool
{
    public void OnAdStartCallBack() => AdStartCallBack();
    public void OnAdCloseCallBack() => AdCloseCallBack();
    public void OnAdClickCallBack() => AdClickCallBack();
    public void OnVideoSucceededCallBack(string videoTag) => VideoSucceededCallBack();
    public void OnVideoFailCallBack(string videoTag) => VideoFailCallBack();

    /// <summary>Empties the slot first, so that a callback which asks for the next ad keeps its own.</summary>
    static void RunOnce(ref Action? slot)
    {
        Action? callback = slot;
        slot = null;
        Log.Guard(callback);
    }

    void AdStartCallBack()
    {
        RunOnce(ref ADStartCallback);
        if (CurrentAdType != ADType.interstitial)
            return;
        Events.TgaEventTrigger(BiEvent.Interstitial, CurAdsIndex.ToString());
        Events.TgaUserProfileTrigger(UserProperty.InterstitialAll);
        Events.YandexEventTrigger(YandexEvent.Interstitial, CurAdsIndex.ToString());
    }

    void AdClickCallBack()
    {
        // With no kind set, the click is neither counted nor passed on.
        if (CurrentAdType == ADType.nul)
            return;
        if (CurrentAdType == ADType.interstitial)
        {
            CheckInManager clicks = CheckInManager.Instance;
            // The increments store the new counts and send them in one step: after 4 clicks today,
            // this one sends "5".
            string[] values = [CurAdsIndex.ToString(), GameEvent.Text(++clicks.ADTodayClick), GameEvent.Text(++clicks.ADAllClick)];
            Events.TgaEventTrigger(BiEvent.InterstitialClick, values);
            Events.TgaUserProfileTrigger(UserProperty.InterstitialClickAll);
            Events.YandexEventTrigger(YandexEvent.InterstitialClick, values);
        }

        RunOnce(ref ADClickedCallback);
    }

    void AdCloseCallBack()
    {
        RunOnce(ref ADFinishedCallBack);
        if (CurrentAdType == ADType.interstitial)
            InterstitialEnabled = false;
        CurrentAdType = ADType.nul;
    }

    void VideoSucceededCallBack()
    {
        Events.TgaEventTrigger(BiEvent.Video, CurVideoIndex.ToString());
        Events.YandexEventTrigger(YandexEvent.Video, CurVideoIndex.ToString());
        Events.TgaUserProfileTrigger(UserProperty.VideoAll);
        EndVideo(VidSucceededCallback);
    }

    /// <summary>
    /// A failure reported 16 seconds or more after the show still counts as watched: at 10 seconds
    /// the failure callback runs, at 20 the success callback.
    /// </summary>
    void VideoFailCallBack() => EndVideo(Clock.Now - curTimeSec < LongEnoughToPay ? VidFaildedCallback : VidSucceededCallback);

    void EndVideo(Action? outcome)
    {
        // The caller has already read the outcome into the parameter, so both slots can be emptied
        // before it runs. A second answer for the same video then finds nothing to run.
        VidSucceededCallback = VidFaildedCallback = null;
        Log.Guard(outcome);
    }
}
