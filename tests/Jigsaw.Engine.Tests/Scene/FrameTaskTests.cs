/*
 * Checks when tasks resume and what ends them. A task is an iterator of waits started on an owning
 * component; Noting writes down the frame count each time the task goes on after a wait, so the
 * list of frames is the result.
 */
namespace Jigsaw.Engine.Tests.Scene;

public class FrameTaskTests : TestStage
{
    readonly List<int> frames = [];
    readonly Owner owner;

    public FrameTaskTests() => owner = new SceneObject().Add<Owner>();

    [Fact]
    public void A_task_goes_on_in_the_frame_that_each_wait_names()
    {
        owner.StartTask(Noting(
            Wait.NextFrame, Wait.EndOfFrame, Wait.Seconds(0.5f), Wait.Until(() => true), Wait.Until(() => Clock.FrameCount >= 40),
            Wait.For([Wait.NextFrame, Wait.NextFrame]), Wait.FixedStep));

        // Half a second is 30 frames, which takes the task from frame 1 to 31. A condition that
        // already holds costs no frame, and two nested frame waits lead from 40 to 42.
        Pass(1);

        Assert.Equal([1, 1, 31, 31, 40, 42, 44], frames);
    }

    [Fact]
    public void Frozen_game_time_holds_timed_waits_but_not_frames()
    {
        Clock.TimeScale = 0;
        owner.StartTask(Noting(Wait.NextFrame, Wait.Seconds(0.1f)));
        // The 20 frozen frames do not count towards the 0.1 seconds, whose 6 frames then end in
        // frame 26.
        Step(20);
        Clock.TimeScale = 1;
        Step(20);

        Assert.Equal([1, 26], frames);
    }

    [Fact]
    public void A_task_ends_when_it_stops_itself_or_its_object_is_deactivated()
    {
        FrameTask? self = null;
        // The first wait is pulled inside StartTask, while self is still null. The stop therefore
        // comes with the second pull, after frame 1 was noted.
        self = owner.StartTask(Noting(Wait.NextFrame, Wait.NextFrame, Wait.NextFrame).Select(wait =>
        {
            self?.Stop();
            return wait;
        }));
        FrameTask other = owner.After(1, () => frames.Add(-1));
        Step(5);
        // Switching the object off and on again must not revive the delayed call, so the test runs
        // well past its one second.
        owner.Object.Active = false;
        owner.Object.Active = true;
        Pass(2);

        Assert.Equal([1], frames);
        Assert.False(other.IsRunning);
    }

    IEnumerable<Wait> Noting(params Wait[] waits)
    {
        foreach (Wait wait in waits)
        {
            yield return wait;
            frames.Add(Clock.FrameCount);
        }
    }

    sealed class Owner : Component;
}
