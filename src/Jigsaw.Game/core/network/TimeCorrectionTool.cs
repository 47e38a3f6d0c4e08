using System.Globalization;

namespace Jigsaw.Game.Core.Network;

/// <summary>
/// A clock that changing the device's time does not move: the device's time plus its difference from the "Date" header
/// of a time host. It also decides when a new day begins.
/// </summary>
public sealed class TimeCorrectionTool : SingleInstanceMode<TimeCorrectionTool>
{
    const int RequestTimeoutMilliseconds = 5000;
    const int RetryMilliseconds = 5000;
    const int LongestWaitSeconds = 20;
    const float WatchSeconds = 1;

    // The sleeper wakes within a second of midnight; a day older than this was missed.
    const double OversleptSeconds = 2;
    const string TestModeKey = "TimeTestMode";

    // The game counts a year and some months ahead of the day and back from it: the calendar's made months and seasons,
    // their countdowns, the next midnight. Its dates keep that far inside those that can be held.
    const int YearsOfMargin = 2;

    readonly SafeReference<TimeSpan> timeOffset = new();
    readonly MissionHandler OnTimeVerified = new();
    readonly MissionHandler DailyMission = new();
    Tag? DailyMissionTag;
    bool IsUpdatingOnlineTime;
    int WaitTime = 1;

    TimeCorrectionTool() { }

    /// <summary>The earliest time that the game can count with. A clock set before it stands at it.</summary>
    public static DateTime FirstUsableTime { get; } = DateTime.MinValue.AddYears(YearsOfMargin);

    /// <summary>The latest time that the game can count with. A clock set past it stands at it.</summary>
    public static DateTime LastUsableTime { get; } = DateTime.MaxValue.AddYears(-YearsOfMargin);

    /// <summary>The trusted local time; the device's own until the clock is verified. Safe on any thread.</summary>
    public static DateTime CurrentTime => Usable(Clock.Now, Instance.TimeOffset, DateTimeKind.Local);

    /// <summary>The trusted time in UTC, for measuring spans that a change of the local clock must not stretch or shrink.</summary>
    public static DateTime CurrentUtcTime => Usable(Clock.UtcNow, Instance.TimeOffset, DateTimeKind.Utc);

    public bool IsVerified { get; private set; }

    /// <summary>The trusted time at which the current day was first noticed.</summary>
    public DateTime Today { get; private set; }

    public TimeSpan TimeOffset => timeOffset.Value;

    public bool TestMode
    {
        get => UserFileData.GetInstance().GetBoolForKey(TestModeKey);
        set => UserFileData.GetInstance().SetBoolForKey(TestModeKey, value);
    }

    DateTime NextMidnight => Today.Date.AddDays(1);

    // A day that the clock has gone back from, or whose start came and went unseen. Its start is a moment in real time, as
    // the sleeper counts, and the date must differ too, or asking the hosts would change nothing.
    bool IsDayOutOfStep
    {
        get
        {
            (DateTime now, TimeZoneInfo zone) = (CurrentUtcTime, Clock.Wall.LocalTimeZone);
            bool isOut = now < StartOfDayUtc(Today, zone) || (now - StartOfDayUtc(NextMidnight, zone)).TotalSeconds > OversleptSeconds;
            return isOut && !Today.IsSameDay(CurrentTime);
        }
    }

    /// <summary>
    /// What is wrong, in a line, when the device's clock moved by the offset reads a time outside those that the game can
    /// count with; none when it reads one of them.
    /// </summary>
    public static string? DescribeUnusableClock(TimeSpan offset = default)
    {
        long ticks = Clock.Now.Ticks + offset.Ticks;
        if (ticks >= FirstUsableTime.Ticks && ticks <= LastUsableTime.Ticks)
            return null;
        DateTime reads = new(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks));
        return $"The clock reads {Shown(reads, "yyyy-MM-dd HH:mm")}, outside the dates that the game can count with, "
            + $"{Shown(FirstUsableTime, "yyyy-MM-dd")} to {Shown(LastUsableTime, "yyyy-MM-dd")}.";

        static string Shown(DateTime time, string format) => time.ToString(format, CultureInfo.InvariantCulture);
    }

    public void RegisterMissionOnTimeVerified(Action? mission, MissionType missionType) =>
        OnTimeVerified.RegisterMission(mission, missionType);

    /// <summary>
    /// Runs the mission as soon as the clock is verified, which may be now, and again on every new day; the missions of a
    /// day run lowest priority first.
    /// </summary>
    public void RegisterDailyMission(Action? mission, int priority = 0)
    {
        if (!IsVerified || Attempt.Run(mission))
            DailyMission.RegisterMission(mission, MissionType.Constant, priority);
    }

    public void RemoveDailyMission(Action mission) => DailyMission.RemoveMission(mission);

    /// <summary>Asks the time hosts again, unless that is already under way.</summary>
    public void UpdateOnlineTime()
    {
        if (IsUpdatingOnlineTime)
            return;
        IsUpdatingOnlineTime = true;
        ThreadTool pool = ThreadTool.Instance;
        IReadOnlyList<string> hosts = GameSettings.Current.TimeHosts;
        pool.AsyncFunction(_ => FetchOffset(hosts, pool), offset =>
        {
            IsUpdatingOnlineTime = false;
            UpdateOnlineTimeSucceed(offset);
        });
    }

    /// <summary>Another way to verify: asks the SDK, less and less often, until it has a network time.</summary>
    public void TimeVerify()
    {
        if (MySdkTool.getRealNetUTCTimeSec() == 0)
        {
            ThreadTool.Instance.DelayTask(WaitTime, TimeVerify);
            WaitTime = Math.Min(2 * WaitTime, LongestWaitSeconds);
            return;
        }
        IsVerified = true;
        ExecuteDailyMission();
        AutoVerifiedDate();
    }

    public override void Dispose()
    {
        DailyMission.Dispose();
        IsVerified = false;
        base.Dispose();
    }

    protected override void Initialize()
    {
        UpdateOnlineTime();
        CoroutineManager.GetInstance().RegisterMissionOnAppFocused(UpdateOnlineTime);
        CoroutineManager.GetInstance().StartTask(WatchForChangedDay());
    }

    // The sleeper's timer stands still while a laptop is shut, and an open window hears nothing when it wakes, nor when the
    // device clock is set either way. The hosts are asked first, because they may know that the day has not changed at all.
    IEnumerable<Wait> WatchForChangedDay()
    {
        string? unusable = null, fault = null;
        while (true)
        {
            yield return Wait.Seconds(WatchSeconds);

            // A bad second must not end the watch, or every later midnight would pass unseen. What went wrong is logged once
            // for as long as it lasts.
            try
            {
                string? problem = DescribeUnusableClock(TimeOffset);
                if (problem is not null && unusable is null)
                    Log.Warning($"{problem} Until it is set right, the game counts as if it were {CurrentTime.ToLogText()}.");
                else if (problem is null && unusable is not null)
                    Log.Info("The clock reads a time that the game can count with again.");
                unusable = problem;

                if (IsVerified && IsDayOutOfStep)
                    UpdateOnlineTime();
                fault = null;
            }
            catch (Exception error)
            {
                if (error.Message != fault)
                    Log.Warning($"The day could not be checked: {error.Message}");
                fault = error.Message;
            }
        }
    }

    static TimeSpan FetchOffset(IReadOnlyList<string> hosts, ThreadTool pool)
    {
        while (true)
        {
            foreach (string host in hosts)
            {
                try
                {
                    // Compared here, since frames stop while the game is minimised and the answer would be stale.
                    return ReadOnlineTime(host) - Clock.UtcNow;
                }
                catch (Exception error) when (!AsyncSafe.IsThreadAbort())
                {
                    Log.Info(LogText.Escape($"Update time on {host} failed: {error.Message}{LogText.InnerMessages(error)}"));
                }
            }
            Log.Info("Time update failed, gonna retry after 5 seconds");
            pool.AutoDormancy(RetryMilliseconds);
        }
    }

    static DateTimeOffset ReadOnlineTime(string host)
    {
        using HttpClient client = PlatformBridge.CreateHttpClient();
        client.Timeout = TimeSpan.FromMilliseconds(RequestTimeoutMilliseconds);
        using var request = new HttpRequestMessage(HttpMethod.Get, host) { Headers = { ConnectionClose = true } };
        using HttpResponseMessage response = client.Send(request, HttpCompletionOption.ResponseHeadersRead, ThreadTool.JobCancellation);
        return response.Headers.Date ?? throw new HttpRequestException("Online Time get error");
    }

    void UpdateOnlineTimeSucceed(TimeSpan offset)
    {
        timeOffset.Value = offset;
        if (!IsVerified)
        {
            IsVerified = true;
            ExecuteDailyMission();
        }
        AutoVerifiedDate();
        OnTimeVerified.Invoke();
        Log.Info("Time Verified Succeed " + CurrentTime.ToLogText());
    }

    void ExecuteDailyMission()
    {
        Today = CurrentTime;
        DailyMission.Invoke();
    }

    void AutoVerifiedDate()
    {
        if (!IsVerified)
            return;
        VerifiedCurrentDate();
        RestartTiming();
    }

    void VerifiedCurrentDate()
    {
        if (!Today.IsSameDay(CurrentTime))
            ExecuteDailyMission();
    }

    // Every sleeper replaces the one before it, so only one worker is ever held.
    void RestartTiming()
    {
        ThreadTool.Instance.InterruptMission(DailyMissionTag);
        DailyMissionTag = null;

        // A clock outside the usable times stands still, and its next midnight never comes. The watch sees it set right.
        if (DescribeUnusableClock(TimeOffset) is not null)
            return;

        // Counted in real time: the night that the clocks change, local midnights are 23 or 25 hours apart.
        TimeSpan left = StartOfDayUtc(NextMidnight, Clock.Wall.LocalTimeZone) - CurrentUtcTime;
        long wholeSecondsLeft = Math.Max(0, (long)left.TotalSeconds);
        DailyMissionTag = ThreadTool.Instance.DelayOnWorker(TimeSpan.FromSeconds(wholeSecondsLeft + 1), AutoVerifiedDate);
    }

    static DateTime Usable(DateTime device, TimeSpan offset, DateTimeKind kind) =>
        new(Math.Clamp(device.Ticks + offset.Ticks, FirstUsableTime.Ticks, LastUsableTime.Ticks), kind);

    /// <summary>The moment at which a day begins in a zone: its first midnight, or where the clocks skip midnight, the skip.</summary>
    public static DateTime StartOfDayUtc(DateTime day, TimeZoneInfo zone)
    {
        DateTime midnight = DateTime.SpecifyKind(day.Date, DateTimeKind.Unspecified), before = midnight;
        while (zone.IsInvalidTime(before))
            before = before.AddHours(-1);
        TimeSpan offset = zone.IsAmbiguousTime(midnight) ? zone.GetAmbiguousTimeOffsets(midnight).Max() : zone.GetUtcOffset(before);
        return DateTime.SpecifyKind(midnight - offset, DateTimeKind.Utc);
    }
}
