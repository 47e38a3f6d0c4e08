/*
 * Keeps the day's remaining coin videos in the user store, next to the date they were last
 * refilled for. GetShopVideoCount refills them when that date is not today; SubShopVideoCount does
 * not look at the date, so read the count first, or a new day's refill will overwrite the
 * subtraction.
 */
namespace Jigsaw.Game.Screens.Milestone;

public sealed partial class MilestoneManager
{
    /// <summary>Rewarded coin videos a day.</summary>
    public const int defaultVideoCount = 3;

    static UserFileData Store => UserFileData.GetInstance();

    static int VideosLeft
    {
        get => Store.GetIntForKey(UserFileKey.user_now_canSee_videoCount, defaultVideoCount);
        set => Store.SetIntForKey(UserFileKey.user_now_canSee_videoCount, value);
    }

    /// <summary>The coin videos left today.</summary>
    public int GetShopVideoCount()
    {
        DateTime today = TimeCorrectionTool.CurrentTime;
        // December 2026 gives 202612; with the day stored separately, the same day of another
        // month still counts as new.
        int yearMonth = today.Year * 100 + today.Month;
        if (Store.GetIntForKey(UserFileKey.user_last_shopVideo_day) != today.Day
            || Store.GetIntForKey(UserFileKey.user_last_shopVideo_yearMonth) != yearMonth)
        {
            VideosLeft = defaultVideoCount;
            Store.SetIntForKey(UserFileKey.user_last_shopVideo_day, today.Day);
            Store.SetIntForKey(UserFileKey.user_last_shopVideo_yearMonth, yearMonth);
        }
        return VideosLeft;
    }

    public void SubShopVideoCount() => VideosLeft = Math.Max(0, VideosLeft - 1);
}
