namespace Jigsaw.Desktop.Tests;

public sealed class FramePacerTests
{
    static readonly TimeSpan Period = FramePacer.Period;

    TimeSpan now;
    TimeSpan? playerActs;
    readonly List<TimeSpan> wakes = [];

    FramePacer Pacer(bool canBeWoken) => new(() => now, span => Pass(span), canBeWoken ? WaitForWindow : null);

    void Pass(TimeSpan span)
    {
        now += span;
        wakes.Add(now);
    }

    bool WaitForWindow(TimeSpan most)
    {
        if (playerActs is { } time && time - now < most)
        {
            now = time;
            wakes.Add(now);
            playerActs = null;
        }
        else
        {
            Pass(most);
        }
        return true;
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 4)]
    public void A_still_screen_has_several_steps_taken_at_a_wake_and_a_moving_one_each_on_time(bool canBeWoken, int stillSteps)
    {
        FramePacer pacer = Pacer(canBeWoken);
        Assert.Equal(1, pacer.WaitForSteps());

        // The wake comes when the last of them is due.
        Assert.Equal(stillSteps, pacer.WaitForSteps(isStill: true));
        Assert.Equal([stillSteps * Period], wakes);

        // Those steps changed the picture: the next step has its own wake, at its time.
        Assert.Equal(1, pacer.WaitForSteps());
        Assert.Equal([stillSteps * Period, (stillSteps + 1) * Period], wakes);
    }

    [Fact]
    public void The_window_system_wakes_a_still_screen_at_its_next_step_and_a_pointer_that_keeps_moving_every_second_step()
    {
        FramePacer pacer = Pacer(canBeWoken: true);
        pacer.WaitForSteps();

        // The player clicks half a period after the second step was due.
        playerActs = 2.5 * Period;
        Assert.Equal(2, pacer.WaitForSteps(isStill: true));
        Assert.Equal([2.5 * Period], wakes);

        // The pointer moves on at once: the wake is answered with the next two steps.
        playerActs = 2.75 * Period;
        Assert.Equal(2, pacer.WaitForSteps(isStill: true));
        Assert.Equal([2.5 * Period, 2.75 * Period, 4 * Period], wakes);

        // Once it has rested for a whole wait, a click before any step is due waits only for the next.
        Assert.Equal(4, pacer.WaitForSteps(isStill: true));
        playerActs = 8.25 * Period;
        Assert.Equal(1, pacer.WaitForSteps(isStill: true));
        Assert.Equal([2.5 * Period, 2.75 * Period, 4 * Period, 8 * Period, 8.25 * Period, 9 * Period], wakes);
    }

    [Fact]
    public void After_a_stall_the_steps_due_are_taken_at_once_up_to_a_bound()
    {
        FramePacer pacer = Pacer(canBeWoken: true);
        pacer.WaitForSteps();
        now += 3.5 * Period;
        Assert.Equal(3, pacer.WaitForSteps());

        now += 60 * Period;
        Assert.Equal(6, pacer.WaitForSteps());
        Assert.Empty(wakes);
    }
}
