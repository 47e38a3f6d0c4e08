namespace Jigsaw.Desktop.Tests;

public sealed class FramePacerTests
{
    static readonly TimeSpan Period = FramePacer.Period;

    TimeSpan now;
    readonly List<TimeSpan> wakes = [];

    FramePacer Pacer() => new(() => now, span =>
    {
        now += span;
        wakes.Add(now);
    });

    [Fact]
    public void A_step_taken_ahead_saves_its_sleep_and_a_picture_that_it_changes_waits_for_its_time()
    {
        FramePacer pacer = Pacer();
        Assert.Equal(1, pacer.WaitForSteps());

        // Still: the second step is taken at once, and the pacer next wakes for the third.
        Assert.Equal(Period, pacer.TakeNextStep());
        Assert.Equal(1, pacer.WaitForSteps());
        Assert.Equal([2 * Period], wakes);

        // The fourth step changes the picture, which is shown when that step is due; then steps go on one by one.
        pacer.SleepUntil(pacer.TakeNextStep());
        Assert.Equal(1, pacer.WaitForSteps());
        Assert.Equal([2 * Period, 3 * Period, 4 * Period], wakes);
    }

    [Fact]
    public void A_step_taken_ahead_after_a_stall_counts_among_those_due()
    {
        FramePacer pacer = Pacer();
        pacer.WaitForSteps();
        now += 3.5 * Period;

        // Steps were due at one, two and three periods; the first of them is taken ahead.
        Assert.Equal(Period, pacer.TakeNextStep());
        Assert.Equal(2, pacer.WaitForSteps());
        Assert.Empty(wakes);
    }
}
