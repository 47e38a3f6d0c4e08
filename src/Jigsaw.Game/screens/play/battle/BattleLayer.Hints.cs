/*
 * Keeps the player's hint count, held in NoticeTimes and stored under user_tips, and spends it
 * through the hint button. InitHints loads the count, and later changes go through SetHints, which
 * stores the number and redraws the button. A press in ToSuccess leads to Game.ShowGameRV when no
 * hints are left; otherwise SuceessCallBack charges one, but only if Game.ToSuccess returns true.
 */
namespace Jigsaw.Game.Screens.Play.Battle;

public sealed partial class BattleLayer
{
    /// <summary>How many hints the console gives or takes at a time.</summary>
    public const int TestHints = 100;

    /// <summary>
    /// Checked before adding, so the count can pass it once: 99,999 becomes 100,099, and the next
    /// call does nothing.
    /// </summary>
    const int MostTestHints = 99_999;
    const int FirstHints = 3;
    const string HintPlacement = nameof(MySdkTool.VIDEO_INDEX.hint);

    /// <summary>The hints that are left.</summary>
    public int NoticeTimes { get; private set; }

    static int StoredHints => Store.GetIntForKey(UserFileKey.user_tips, FirstHints);

    /// <summary>A video has paid.</summary>
    public void BuyItemSuccess(int noticeCount) => SetHints(noticeCount);

    /// <summary>Says for a moment that there is no video.</summary>
    public void VideoLoadFailed() => battleCtrl.noticeTextRoot.Require<RisingNotice>().Show();

    public void UpdateNoticeTimesText()
    {
        battleCtrl.noticeBtn["NumberPoint/Text"].Require<Label>().Text = $"{NoticeTimes}";
        battleCtrl.noticeBtn["NumberPoint/RewardVideo"].Active = NoticeTimes <= 0;
    }

    public void TestBuyTips()
    {
        if (StoredHints <= MostTestHints)
            SetHints(StoredHints + TestHints);
    }

    public void TestDeletTips() => SetHints(Math.Max(0, StoredHints - TestHints));

    void InitHints()
    {
        NoticeTimes = StoredHints;
        UpdateNoticeTimesText();
        ReportIfOutOfHints();
    }

    /// <summary>
    /// Takes the new total, not a change to it.
    /// </summary>
    void SetHints(int count)
    {
        Store.SetIntForKey(UserFileKey.user_tips, NoticeTimes = count);
        UpdateNoticeTimesText();
    }

    void ToSuccess()
    {
        HidePreview();
        if (NoticeTimes <= 0)
            Game.ShowGameRV();
        else if (Game.ToSuccess(0))
            SuceessCallBack();
    }

    void SuceessCallBack()
    {
        Events.YandexEventTrigger(YandexEvent.ToolUsed);
        Events.YandexEventTrigger(YandexEvent.HintUsed, "5");
        Events.TgaEventTrigger(BiEvent.Props, "hint");
        Events.TgaUserProfileTrigger(UserProperty.PropsHint, GameEvent.Text(++Game.useNoticeTimes));
        Store.SetIntForKey(UserFileKey.use_notice_times, Game.useNoticeTimes);
        // ToSuccess lets only a positive count through, so this ends at zero at the lowest. It
        // must come before the report, which looks at the reduced count.
        SetHints(NoticeTimes - 1);
        ReportIfOutOfHints();
    }

    /// <summary>
    /// Runs on loading and after each hint spent, so going from 1 to 0 reports at once. VideoShould
    /// goes out either way, VideoFill only when rewarded videos are enabled.
    /// </summary>
    void ReportIfOutOfHints()
    {
        if (NoticeTimes != 0)
            return;
        Sdk.ReachPlacementRewardVideo(HintPlacement);
        Events.TgaEventTrigger(BiEvent.VideoShould, HintPlacement);
        if (Sdk.RewardVideoEnabled)
            Events.TgaEventTrigger(BiEvent.VideoFill, HintPlacement);
    }
}
