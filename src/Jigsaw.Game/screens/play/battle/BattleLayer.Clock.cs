namespace Jigsaw.Game.Screens.Play.Battle;

public sealed partial class BattleLayer
{
    const int SecondsPerMinute = 60, SecondsPerHour = 3600;

    public int timerCount { get; private set; }

    /// <summary>The clock's seconds at the last interstitial during play.</summary>
    public int lastfbCount { get; set; }

    public int Timer => timerCount;

    /// <summary>The clock stands while the panel is open, the picture travels, and from the last piece on.</summary>
    public bool isGamePause => !IsInPlay || !TouchController.canTouch || pauseSubLayer.IsOpen;

    public static string ClockText(int seconds)
    {
        string ofTheHour = $"{seconds % SecondsPerHour / SecondsPerMinute:00}:{seconds % SecondsPerMinute:00}";
        return seconds < SecondsPerHour ? ofTheHour : $"{seconds / SecondsPerHour:00}:{ofTheHour}";
    }

    public void ContinueTimeCount(int oldTime) => timerCount = lastfbCount = oldTime;

    /// <summary>Shows or hides the clock, which counts either way.</summary>
    public void TimerToggle(bool open) => battleCtrl.timeText.Object.Active = open;

    IEnumerable<Wait> TimeCount()
    {
        while (!isGameOver)
        {
            yield return Wait.Seconds(1);
            if (isGamePause)
                continue;
            timerCount++;
            ShowTime();
        }
    }

    void ShowTime() => battleCtrl.timeText.Text = ClockText(timerCount);
}
