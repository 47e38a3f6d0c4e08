/*
 * Checks the values that tweens and timelines give at chosen moments, and which callbacks run.
 * Each test builds its tweens, passes a stretch of stage time and compares the value, while
 * callbacks leave their names in a shared list that shows their order.
 */
namespace Jigsaw.Engine.Tests.Tweening;

public class TweenTests : TestStage
{
    readonly List<string> calls = [];

    [Fact]
    public void A_tween_takes_its_start_after_the_delay_eases_out_and_ends_exactly()
    {
        var node = new SceneObject { Active = false };
        node.TweenLocalX(0.7f, 1).Delayed(0.5f).Then(() => calls.Add("done"));
        // Set after the tween was made, yet it is the start, since that is read when the delay is
        // over. At 1 second the tween is half way; easing out has covered 0.75 of the distance, so
        // -0.3 + 0.75 = 0.45. The node is inactive, which does not hold the tween.
        node.LocalPosition = new(-0.3f, 0, 0);

        Pass(1);
        Assert.Equal(0.45f, node.LocalPosition.X, 3);
        Pass(0.5f);

        Assert.Equal(0.7f, node.LocalPosition.X);
        Assert.Equal(["done"], calls);
    }

    [Fact]
    public void Two_tweens_of_one_value_both_complete_and_the_later_one_wins()
    {
        var node = new SceneObject();
        node.TweenTurn(90, 0.2f).Then(() => calls.Add("first"));
        // Both write the same turn, and the one made later has the last word.
        node.TweenTurn(-90, 0.2f).Then(() => calls.Add("second"));

        Pass(0.2f);

        Assert.Equal(["first", "second"], calls);
        Assert.Equal(-90, node.LocalTurn);
    }

    [Fact]
    public void Killed_tweens_and_those_of_a_destroyed_target_end_without_their_callbacks()
    {
        SceneObject killed = new(), destroyed = new();
        killed.TweenScale(2, 1).Then(() => calls.Add("killed"));
        destroyed.TweenScale(2, 1).Then(() => calls.Add("destroyed"));
        // The timeline loses its step's target, so it has to end too, without going on to the call
        // that follows.
        Tween loop = new Timeline().Next(destroyed.TweenTurn(9, 1)).Call(() => calls.Add("timeline")).Looped();

        Step();
        Tween.KillAll(killed);
        destroyed.Destroy();
        Pass(2);

        Assert.Empty(calls);
        Assert.False(loop.IsRunning);
    }

    /// <summary>
    /// After 1.25 seconds the second round is a quarter done: 2.5 from the start again, 10 - 2.5 on
    /// the way back, or 10 + 2.5 going onward. The two rounds are over at 2 seconds.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 2.5f, 10)]
    [InlineData(LoopMode.BackAndForth, 7.5f, 0)]
    [InlineData(LoopMode.Onward, 12.5f, 20)]
    public void Loops_repeat_by_their_mode(LoopMode mode, float inSecondRound, float atEnd)
    {
        float value = 0;
        Tween.Between(0, 10, 1, now => value = now).Eased(Ease.Linear).Looped(2, mode);

        Pass(1.25f);
        Assert.Equal(inSecondRound, value, 2);
        Pass(1);
        Assert.Equal(atEnd, value);
    }

    [Fact]
    public void A_looping_timeline_replays_its_steps_from_their_first_values()
    {
        var node = new SceneObject();
        new Timeline()
            .Call(() => calls.Add("begin"))
            .Next(node.TweenLocalX(10, 1).Eased(Ease.Linear))
            .Alongside(node.TweenTurn(90, 0.5f))
            .Pause(1)
            .Next(node.TweenLocalX(20, 1).Eased(Ease.Linear).Then(() => calls.Add("end")))
            .Looped();

        // The first move takes a second, with the turn beside it, and the pause another, so at 2.5
        // the second move is half way from 10 to 20.
        Pass(2.5f);
        Assert.Equal(15, node.LocalPosition.X, 2);
        Assert.Equal(90, node.LocalTurn);
        Pass(1);

        // A round lasts 3 seconds, so this is half a second into the next one. The value 5 shows
        // that the move starts from 0 again and not from the 20 where the last round ended.
        Assert.Equal(5, node.LocalPosition.X, 2);
        Assert.Equal(["begin", "end", "begin"], calls);
    }

    [Fact]
    public void A_path_passes_its_points_at_an_even_speed()
    {
        var node = new SceneObject();
        // The pieces are 1 and 9 long. Half the time must mean half the length, near 5; equal time
        // for each piece would give 1.
        node.TweenLocalPath([Vector3.Zero, new(1, 0, 0), new(10, 0, 0)], 1).Eased(Ease.Linear);

        Pass(0.5f);
        AssertNear(new(5, 0), node.LocalPosition.XY(), tolerance: 0.1f);
        Pass(0.5f);
        Assert.Equal(new(10, 0, 0), node.LocalPosition);
    }
}
