/*
 * Checks how curves are evaluated between and beyond their keys, and how a copied rig plays clips
 * over time. The second test builds a template, copies it and lets time pass in steps, so its
 * numbers follow from clips of one second each.
 */
namespace Jigsaw.Engine.Tests.Animation;

public class RigTests : TestStage
{
    [Fact]
    public void A_curve_follows_its_slopes_between_keys_and_is_level_outside()
    {
        // Level at 0 and rising by 4 at 2, the curve is the square of the time: 0.5 gives 0.25 and
        // 1 gives 1.
        var parabola = new Curve(new CurveKey(0, 0), new CurveKey(2, 4, SlopeIn: 4));
        Assert.Equal([0, 0.25f, 1, 4], new[] { -1, 0.5f, 1, 3 }.Select(parabola.At));
    }

    [Fact]
    public void A_copied_rig_plays_its_first_clip_then_the_queued_one_from_the_rest_pose()
    {
        SceneObject template = SceneObject.BuildTemplate(() =>
        {
            var parts = new SceneObject();
            _ = new SceneObject("lid", parts) { LocalPosition = new(0, 50, 0) };
            var rig = new Rig(parts,
                new Clip("open", 1).Key("lid", Channel.Y, Curve.Straight((0, 0), (1, 20))),
                new Clip("idle", 1).Key("lid", Channel.Alpha, (0, 1), (1, 0)));
            return RigPlayer.AddTo(new SceneObject("chest"), rig, firstClip: "open").Object;
        });
        RigPlayer player = template.Copy().Require<RigPlayer>();
        SceneObject lid = player.Object["lid"];
        List<string> completed = [];
        player.Completed.Add(completed.Add);
        player.Queue("idle", loop: true);

        Pass(0.5f);
        player.Frozen = true;
        Pass(3);
        // Half of the opening clip adds 10 to the resting 50; the 3 seconds while frozen add
        // nothing.
        Assert.Equal(60, lid.LocalPosition.Y, 2);
        player.Frozen = false;
        Pass(3);

        // After 3.5 seconds of play, opening ended at 1 and idle at 2 and 3. Half a second into
        // its third round, alpha is halfway from 1 to 0, and the lid is back at its resting
        // height.
        Assert.Equal(["open", "idle", "idle"], completed);
        Assert.Equal(50, lid.LocalPosition.Y);
        Assert.Equal(0.5f, lid.Require<FadeGroup>().Alpha, 0.1f);
    }
}
