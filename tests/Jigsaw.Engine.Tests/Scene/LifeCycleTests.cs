/*
 * Checks the order in which components are created, enabled, started, stepped and destroyed, also
 * when they join, fail, sleep or are copied in between. The small components at the end write each
 * call they get into a list of steps, and the tests compare that list after stepping the stage.
 * Spawner and Journal work as a pair: the first adds the second in the midst of a frame, and the
 * second numbers its steps from there.
 */
using System.Runtime.CompilerServices;

namespace Jigsaw.Engine.Tests.Scene;

public class LifeCycleTests : TestStage
{
    [Fact]
    public void A_component_waits_for_its_object_to_be_active_and_then_runs_its_steps_in_order()
    {
        var parent = new SceneObject("parent") { Active = false };
        // Under an inactive parent the component gets no call at all, not even OnCreate; this
        // comes once the parent is activated.
        Recorder recorder = new SceneObject("child", parent).Add<Recorder>();
        Step();
        Assert.Empty(recorder.Steps);

        parent.Active = true;
        Step();
        // Destruction is carried out in the next step. Until then the component is alive but can
        // no longer be found, and it still gets its second frame before it is disabled and
        // destroyed.
        parent.Destroy();
        Assert.True(recorder.IsAlive());
        Assert.Null(Stage.Find<Recorder>());
        Step();

        Assert.Equal("create found,enable,start,frame,frame,disable,destroy", string.Join(',', recorder.Steps));
        Assert.False(recorder.IsAlive());
        Assert.Empty(Stage.Roots);
    }

    [Fact]
    public void A_failing_step_is_logged_and_the_others_go_on()
    {
        new SceneObject().Add<Recorder>().Fails = true;
        Recorder other = new SceneObject().Add<Recorder>();

        Step(2);

        // Two errors in two steps show that a component that throws is called again in the next
        // frame. They must be taken here, or the base class fails the test.
        Assert.Equal(2, TakeErrors().Length);
        Assert.Equal(2, other.Steps.Count(step => step == "frame"));
    }

    [Fact]
    public void A_message_from_another_thread_reaches_a_disabled_component_in_the_next_frame()
    {
        Recorder recorder = new SceneObject("inbox", new SceneObject("holder")).Add(new Recorder { Enabled = false });
        var sender = new Thread(() => Stage.SendMessage("holder/inbox", "Receive", "hello"));
        sender.Start();
        // Joining the thread makes sure that the message has been sent, so its absence before the
        // step shows that delivery waits for the frame.
        sender.Join();
        Assert.DoesNotContain("hello", recorder.Steps);

        Step();

        Assert.Contains("hello", recorder.Steps);
    }

    [Fact]
    public void A_copy_points_at_its_own_parts_and_shares_no_state_with_its_template()
    {
        var outside = new SceneObject("outside");
        SceneObject template = SceneObject.BuildTemplate(() =>
        {
            var root = new SceneObject("card");
            var icon = new SceneObject("icon", root) { SizeDelta = new(30, 40) };
            // The holder refers to one object inside the template and one outside it. A copy must
            // swap the first for its own icon and keep the second. The listener fails the test if
            // the copy's signal still reaches it.
            root.Add(new Holder { Parts = [icon, outside], Recorders = [icon.Add<Recorder>()] }).Clicked.Add(() => Assert.Fail());
            return root;
        });

        SceneObject copy = template.Copy();

        Holder holder = copy.Require<Holder>();
        Assert.Equal("card(Clone)", copy.Name);
        Assert.Equal([copy["icon"], outside], holder.Parts);
        Assert.Same(copy["icon"].Get<Recorder>(), holder.Recorders.Single());
        Assert.Equal(new(30, 40), copy["icon"].Size);
        // The copy was created and enabled by Copy itself; there is no start yet because the stage
        // has not been stepped. The template's own recorder has had no calls.
        Assert.Equal(["create found", "enable"], holder.Recorders[0].Steps);
        Assert.Empty(template["icon"].Require<Recorder>().Steps);
        holder.Clicked.Raise();
    }

    [Fact]
    public void A_component_that_stops_leaves_the_steps_and_is_not_kept_alive_by_them()
    {
        WeakReference destroyed = DestroyedRecorder();
        Recorder kept = new SceneObject("kept").Add<Recorder>();
        Step();
        kept.Enabled = false;
        Step();
        // Toggling twice between steps must not enter the component twice. It gets one frame
        // before the pause and two after it, so 3; a double entry would give 5.
        kept.Enabled = true;
        kept.Enabled = false;
        kept.Enabled = true;
        Step(2);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(destroyed.IsAlive);
        Assert.Equal(3, kept.Steps.Count(step => step == "frame"));
    }

    // Apart, so that no local of the test holds it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference DestroyedRecorder()
    {
        var recorder = new SceneObject("gone").Add<Recorder>();
        // The component has to have joined the steps before it is destroyed, otherwise the test
        // would not show that they let go of it.
        Step();
        recorder.Object.Destroy();
        return new(recorder);
    }

    /// <summary>
    /// A component that joins in the fixed step still gets the whole frame. One that joins in the
    /// frame step misses that step but starts before the late one, and one that joins in the late
    /// step starts in the next frame. Waking a disabled component follows the same rule, counted
    /// from the step that wakes it.
    /// </summary>
    [Theory]
    [InlineData("fixed", "", "start0,frame0,late0,frame1,late1,frame2,late2")]
    [InlineData("frame", "", "start0,late0,frame1,late1,frame2,late2")]
    [InlineData("late", "", "start1,frame1,late1,frame2,late2")]
    [InlineData("frame", "late", "start1,frame1,late1,frame2,late2")]
    [InlineData("frame", "frame", "start1,late1,frame2,late2")]
    public void A_component_that_joins_or_wakes_during_a_frame_starts_before_its_first_step(string joins, string wakes, string expected)
    {
        // The numbers count frames from the one in which it joined.
        var spawner = new SceneObject("spawner").Add(new Spawner { Joins = joins, Wakes = wakes });

        Step(6);

        Assert.Equal(expected, string.Join(',', spawner.Joined!.Steps));
    }

    /// <summary>Adds a <see cref="Journal"/> in one step, and disables it at once if it is to be woken up in a later one.</summary>
    sealed class Spawner : Component
    {
        public string Joins { get; init; } = "";
        public string Wakes { get; init; } = "";
        public Journal? Joined { get; private set; }

        protected internal override void OnFixedStep() => Act("fixed");
        protected internal override void OnFrame() => Act("frame");
        protected internal override void OnLateFrame() => Act("late");

        /// <summary>
        /// Joined is null until the step named by Joins comes round, so the component is added
        /// once. With a step named in Wakes it is disabled before it can start, and a later call of
        /// that step enables it.
        /// </summary>
        void Act(string step)
        {
            if (Joined is null && step == Joins)
            {
                Joined = new SceneObject("joined").Add<Journal>();
                Joined.Enabled = Wakes == "";
            }
            else if (Joined is { Enabled: false } && step == Wakes && (step != Joins || Clock.FrameCount > Joined.Since))
                Joined.Enabled = true;
        }
    }

    sealed class Journal : Component
    {
        public List<string> Steps { get; } = [];
        public int Since { get; private set; }

        protected override void OnCreate() => Since = Clock.FrameCount;
        protected override void OnStart() => Note("start");
        protected internal override void OnFrame() => Note("frame");
        protected internal override void OnLateFrame() => Note("late");

        void Note(string step)
        {
            // Notes stop two frames after the joining one, so the expected text does not depend on
            // how long the test runs on.
            if (Clock.FrameCount - Since <= 2)
                Steps.Add($"{step}{Clock.FrameCount - Since}");
        }
    }

    sealed class Holder : Component
    {
        public SceneObject[] Parts { get; init; } = [];
        public List<Recorder> Recorders { get; init; } = [];
        public Signal Clicked { get; } = new();
    }

    sealed class Recorder : Component
    {
        public List<string> Steps { get; } = [];
        public bool Fails { get; set; }

        /// <summary>
        /// The note tells whether the component can already be found through its object while
        /// OnCreate runs.
        /// </summary>
        protected override void OnCreate() => Steps.Add(Object.Get<Recorder>() == this ? "create found" : "create");
        protected override void OnEnable() => Steps.Add("enable");
        protected override void OnStart() => Steps.Add("start");
        /// <summary>
        /// The throw happens before Add is called, so a failing frame leaves no entry.
        /// </summary>
        protected internal override void OnFrame() => Steps.Add(Fails ? throw new InvalidOperationException() : "frame");
        protected override void OnDisable() => Steps.Add("disable");
        protected override void OnDestroy() => Steps.Add("destroy");

        /// <summary>
        /// Reached by its name through Stage.SendMessage, so renaming it breaks the message test.
        /// </summary>
        void Receive(string text) => Steps.Add(text);
    }
}
