namespace Jigsaw.Engine.Hosting;

/// <summary>The one source of time: the wall clock, and game time, which advances frame by frame.</summary>
public static class Clock
{
    public const int FramesPerSecond = 60;
    public const float FrameSeconds = 1f / FramesPerSecond;
    public const float FixedStepSeconds = 0.02f;

    /// <summary>The wall clock and its timers. Safe on any thread.</summary>
    public static TimeProvider Wall => Stage.Current.Device.Time;

    /// <summary>
    /// The device's local date and time. Where the zone's offset carries it past the dates that can be held, it stops at the
    /// first or the last, as the class library's own local time does.
    /// </summary>
    public static DateTime Now
    {
        get
        {
            DateTimeOffset utc = ReadUtc();
            long ticks = utc.UtcTicks + Wall.LocalTimeZone.GetUtcOffset(utc).Ticks;
            return new(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Local);
        }
    }

    public static DateTime UtcNow => ReadUtc().UtcDateTime;

    // A clock set past the last date that can be held cannot be read at all; it is at least that late.
    static DateTimeOffset ReadUtc()
    {
        try
        {
            return Wall.GetUtcNow();
        }
        catch (ArgumentOutOfRangeException)
        {
            return DateTimeOffset.MaxValue;
        }
    }

    /// <summary>Seconds since the run began, including the time it was paused.</summary>
    public static double RealSeconds => Wall.GetElapsedTime(Stage.Current.StartTimestamp).TotalSeconds;

    /// <summary>Seconds of game time since the run began.</summary>
    public static double GameSeconds => Stage.Current.GameSeconds;

    /// <summary>Game time covered by this frame.</summary>
    public static float Delta => Stage.Current.Delta;

    public static int FrameCount => Stage.Current.FrameCount;

    /// <summary>How fast game time runs, from the next frame on; 0 freezes it while frames go on.</summary>
    public static float TimeScale
    {
        get => Stage.Current.TimeScale;
        set => Stage.Current.TimeScale = MathF.Max(0, value);
    }
}
