using System.Globalization;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The season's clock: tells whether the season runs, counts down to its end and announces that end.</summary>
public sealed class TimeManager : MonoSingleton<TimeManager>
{
    public enum MileState
    {
        Wait,
        On,
        Off,
    }

    bool isAnnouncing;

    static bool IsInsideWindow => SeasonTable.Window?.State == MileState.On;

    /// <summary>Where the present lies for a season with these dates. Seeing a running season lifts the "over" flag.</summary>
    public MileState MilestoneTimeSection(string startDate, string endDate)
    {
        MileState state = SeasonWindow.Parse(startDate, endDate)?.State ?? MileState.Off;
        if (state == MileState.On)
            UserFileKey.IsMilestoneOver = false;
        return state;
    }

    /// <summary>Whether a season is running. If the one in force has just ended, that is announced first.</summary>
    public bool IsTimeShow()
    {
        if (!IsInsideWindow)
            AnnounceEnd();

        // A listener may have started the next season.
        return !UserFileKey.IsMilestoneOver && IsInsideWindow;
    }

    /// <summary>Starts the menu bar's countdown.</summary>
    public void MilestoneCountDown(Label label, string format)
    {
        if (SeasonTable.Window is { State: MileState.On } window)
        {
            IEnumerable<Wait> countdown = CountDown((long)window.TimeLeft.TotalSeconds, label, format);
            CoroutineController.GetInstance().Restart(CoroutineController.MenuCountdown, countdown);
        }
        else
        {
            UserFileKey.IsMilestoneOver = true;
        }
    }

    /// <summary>Fills <paramref name="format"/> with the days, hours, minutes and seconds left, and ends the season at zero.</summary>
    public IEnumerable<Wait> CountDown(long seconds, Label? label, string format)
    {
        string season = SeasonStore.Version;
        DateTime end = TimeCorrectionTool.CurrentUtcTime.AddSeconds(seconds);

        // Game time drifts and stands still while the machine sleeps, so every tick asks the clock.
        while ((end - TimeCorrectionTool.CurrentUtcTime).TotalSeconds is > 0 and var exact)
        {
            var left = TimeSpan.FromSeconds(Math.Ceiling(exact));
            if (label.IsAlive())
                label.Text = string.Format(CultureInfo.InvariantCulture, format, left.Days, left.Hours, left.Minutes, left.Seconds);
            yield return Wait.Seconds((float)(exact - left.TotalSeconds + 1));
        }

        if (SeasonStore.Version == season)
            AnnounceEnd();
    }

    void AnnounceEnd()
    {
        if (UserFileKey.IsMilestoneOver || isAnnouncing)
            return;
        UserFileKey.IsMilestoneOver = isAnnouncing = true;
        PopupSystemManager.GetInstance().AllowSeasonPopupsAgain();
        Log.Guard(() => Messenger.Broadcast(MessageName.MILESTONE_OVER_BEGIN));
        isAnnouncing = false;
    }
}
