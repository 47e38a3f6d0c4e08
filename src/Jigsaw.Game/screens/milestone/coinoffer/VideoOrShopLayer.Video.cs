/*
 * Runs the rewarded video from the click to the payment. VideoBtnEvent takes the shared
 * CanSeeVideo flag, and each outcome gives it back: the hint, the end or failure callback, or Pay.
 * Pay lowers the day's count, adds the coins and picks the animation by the opener's counter, or
 * skips it if the popup is closed.
 */
using System.Globalization;

namespace Jigsaw.Game.Screens.Milestone;

// The rewarded video, and paying for it.
public sealed partial class VideoOrShopLayer
{
    /// <summary>
    /// The popup's texts, the payment and CountUp share this amount, so the numbers shown agree
    /// with the coins paid.
    /// </summary>
    const int Reward = 50;
    const string Placement = nameof(MySdkTool.VIDEO_INDEX.coin);

    /// <summary>
    /// Where the hint starts; taken once when the popup has loaded.
    /// </summary>
    Vector2 video_startPos;

    /// <summary>False from a click on the video button until that request has ended.</summary>
    public static bool CanSeeVideo { get; set; } = true;

    static int VideosLeft => MilestoneManager.GetInstance().GetShopVideoCount();

    static int Coins => EconomicSystem.Instance.GetGoldCount();

    static MySdkTool Sdk => MySdkTool.GetInstance();

    public void VideoBtnEvent()
    {
        if (!CanSeeVideo || VideosLeft <= 0)
            return;
        // Taken before the request, so that a second click cannot start another video.
        CanSeeVideo = false;
        Sdk.TriggerPlacementRewardVideo(Placement);
        if (!Sdk.IsCanShowRewardVideoGroup(Placement))
        {
            NoAdHint();
            return;
        }
        Sdk.MyShowRewardVideo(MySdkTool.VIDEO_INDEX.coin, endCallback: FreeButton, succeedCallback: Pay, failedCallback: FreeButton);
    }

    public void NoAdHint()
    {
        const float StartScale = 0.5f, GrowSeconds = 0.5f, Rise = 150, RiseSeconds = 1.1f;
        // Scale and position are reset on each showing, because the last one left the hint
        // full-sized and 150 higher.
        SceneObject hint = Ctr.video_panel.Scaled(StartScale);
        (hint.Active, hint.AnchoredPosition) = (true, video_startPos);
        hint.TweenScale(1, GrowSeconds);
        // The rise outlasts the growth, so the button is freed after 1.1 seconds, when the hint is
        // gone.
        hint.TweenAnchoredY(video_startPos.Y + Rise, RiseSeconds).Then(() =>
        {
            hint.Active = false;
            FreeButton();
        });
    }

    public void SetVideoCount()
    {
        const float CountSeconds = 1;
        ShowVideosLeft();
        CountUp(Ctr.shopCoin_text, CountSeconds, "n0");
    }

    static void FreeButton() => CanSeeVideo = true;

    static void ReportOffer()
    {
        GameEvent.GetInstance().TgaEventTrigger(BiEvent.VideoShould, Placement);
        Sdk.ReachPlacementRewardVideo(Placement);
        if (Sdk.IsCanShowRewardVideoGroup(Placement))
            GameEvent.GetInstance().TgaEventTrigger(BiEvent.VideoFill, Placement);
    }

    /// <summary>
    /// Call it after the reward is in the balance, as the starting number is worked out backwards.
    /// With 1170 coins now, it counts from 1120 to 1170, shown as 1,170 with "n0" and 1170 with
    /// "d".
    /// </summary>
    static void CountUp(Label? counter, float seconds, string format)
    {
        if (!counter.IsAlive())
            return;
        int before = Coins - Reward;
        Tween.Between(0, Reward, seconds, Show).Targeting(counter);

        void Show(float paid) => counter.Text = (before + (int)paid).ToString(format, CultureInfo.InvariantCulture);
    }

    void ShowVideosLeft()
    {
        Ctr.shopBtn_text.Text = $"{VideosLeft}/{MilestoneManager.defaultVideoCount}";
        Ctr.grey_btn.Active = VideosLeft <= 0;
    }

    /// <summary>
    /// The lowered count and the added coins fall within one WriteTogether scope, which lasts until
    /// the method returns by either way.
    /// </summary>
    void Pay()
    {
        using IDisposable together = UserFileData.WriteTogether();
        MilestoneManager.GetInstance().SubShopVideoCount();
        FreeButton();
        if (IsClosed)
        {
            // With no popup left to animate, the counters are refreshed at once.
            EconomicSystem.Instance.AddGold(Reward, refreshUI: true);
            return;
        }

        // The upper bar's flight leaves its counter lifted for as long as InVideoOrShop is set.
        if (Opener.Pos == VideoOrShopLayerParam.UpperBar)
            EconomicSystem.Instance.ClaimGold(Reward, Ctr.coin_d.WorldPosition);
        else
            PayIntoOpenersCounter();
        SetVideoCount();
        if (VideosLeft > 0)
            ReportOffer();
    }

    // The timers have no target, because the counters must catch up even if the popup is closed meanwhile.
    void PayIntoOpenersCounter()
    {
        // The coins are added at once but not shown. The opener's number starts counting at 1.75
        // seconds, and at 2.95 adding 0 coins merely triggers the refresh that was held back.
        const float FlightSeconds = 1.75f, CountSeconds = 1.2f, Spread = 75;
        const int FlyingCoins = 20;
        (SceneObject? icon, Label? number) = (Opener.TargetObj, Opener.NumText);
        EconomicSystem.Instance.AddGold(Reward, refreshUI: false);
        Tween.After(FlightSeconds, () => CountUp(number, CountSeconds, "d"));
        Tween.After(FlightSeconds + CountSeconds, () => EconomicSystem.Instance.AddGold(0, refreshUI: true));
        AnimatorHelper.GetInstance().GetCoinsAnim3D(Ctr.coin_d.WorldPosition, FlyingCoins, icon, icon, icon, Spread, Spread);
    }
}
