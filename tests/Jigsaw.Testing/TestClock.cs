using Microsoft.Extensions.Time.Testing;

namespace Jigsaw.Testing;

/// <summary>Time that a test advances, with a date that can also be set wrong.</summary>
public sealed class TestClock : FakeTimeProvider
{
    public TestClock(DateTimeOffset start, TimeZoneInfo zone) : base(start) => SetLocalTimeZone(zone);

    /// <summary>How far the date has been put forward or back. As on a real machine, timers and stopwatches don't notice.</summary>
    public TimeSpan DateShift { get; set; }

    /// <summary>Runs before every jump of the clock, so that a host can let its threads settle first.</summary>
    public Action? BeforeAdvance { get; set; }

    public new void Advance(TimeSpan delta)
    {
        BeforeAdvance?.Invoke();
        base.Advance(delta);
    }

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + DateShift;

    public override long GetTimestamp() => base.GetUtcNow().UtcTicks;
}
