/*
 * Checks which screens GameUIManager shows, hides and closes. Open passes a Setup holding the
 * screen's policy and the test's calls list. Probe builds its root from that policy and records
 * its show and hide callbacks, so one list gives their order across screens. Shown gives the
 * screens active at the moment.
 */
namespace Jigsaw.Game.Tests.UI;

public sealed class ScreenManagerTests : InterfaceTest
{
    readonly List<string> calls = [];

    static string Shown =>
        string.Concat(Screens.GetAllViewDic().Values.Where(view => view.ActiveSelf()).Select(view => view.GetType().Name));

    [Fact]
    public void A_tab_hides_the_other_tabs_but_not_the_bar_and_comes_back_in_front()
    {
        Open<A>(Tab());
        Open<B>(new() { CLayerPriority = LayerPriority.Default_0 });
        Open<C>(Tab());
        Assert.Equal("BC", Shown);

        Screens.OpenView<A>();
        Assert.Equal("AB", Shown);
        // Opening the tab already in front must not add another "show A" to the calls.
        Screens.OpenView<A>();
        Screens.CloseView(typeof(A));

        Assert.Equal("BC", Shown);
        // The new tab is shown before the old one is hidden, and closing A records no hide.
        Assert.Equal("show A,show B,show C,hide A,show A,hide C,show C", string.Join(',', calls));
    }

    /// <summary>
    /// Without force, C hides B but not A, and B stays hidden once C has closed. With force, C
    /// hides both, and both return.
    /// </summary>
    [Theory]
    [InlineData(false, "AC")]
    [InlineData(true, "C")]
    public void Only_force_hides_a_screen_that_always_shows(bool force, string shown)
    {
        Open<A>(new() { AlwaysShow = true });
        Open<B>(new());
        Open<C>(new() { HideOtherLayerWhenThisOnTop = true, HideOtherLayerWhenThisOnTopByForce = force });
        Assert.Equal(shown, Shown);

        Screens.CloseView(typeof(C));
        Assert.Equal(force ? "AB" : "A", Shown);
    }

    [Fact]
    public void The_back_key_passes_fixed_screens_and_stops_at_the_first_other_one()
    {
        Open<A>(new() { IsCanKeyBack = false });
        Open<B>(new() { IsCanKeyBack = true });
        Open<C>(new() { IsCanKeyBack = true, IsFixed = true, CLayerPriority = LayerPriority.PriorityMain_10 });

        // The first Back passes over the fixed C and closes B. The second gets to A, which does
        // not allow the key and stays.
        Player.Back().Back();

        Assert.Equal("AC", Shown);
    }

    [Fact]
    public void A_late_second_close_spares_the_newer_view_and_a_closed_view_stays_closed()
    {
        A old = Open<A>(new());
        Open<B>(new());
        Screens.HideAndCacheAllView();
        // Closed while hidden, so RedisplayAllView must not bring it back.
        old.OnClose();
        A newer = Open<A>(new());
        calls.Clear();

        // A newer view of the same type is now registered, and this repeated close must not remove
        // it.
        old.OnClose();
        Screens.RedisplayAllView();
        Player.Game.Step();

        Assert.Same(newer, Screens.GetUIView<A>());
        Assert.Equal(["show B"], calls);
        // The single step updates the newer view once and the closed one not at all.
        Assert.Equal((0, 1), (old.Ticks, newer.Ticks));
    }

    [Fact]
    public void A_screen_that_fails_to_build_leaves_nothing_behind()
    {
        // Broken throws in LoadSuccess. The manager must log that and return null, with neither a
        // registered view nor a scene object left over.
        Assert.Null(Screens.OpenView<Broken>(new Setup(new(), calls)));
        Player.Game.Step();

        Player.Game.Log.ExpectError("no good");
        Assert.Empty(Screens.GetAllViewDic());
        Assert.Empty(Screens.GetUIViewRoot().Children);
    }

    static UICtrlBase Tab() =>
        new() { CLayerPriority = LayerPriority.Default_1, LayerStyle = LayerType.Main, HideOtherLayerWhenThisOnTop = true };

    T Open<T>(UICtrlBase policy) where T : UIViewBase => Screens.OpenView<T>(new Setup(policy, calls))!;

    sealed class Setup(UICtrlBase policy, List<string> calls) : UIOpenViewParamsBase
    {
        public UICtrlBase Policy => policy;
        public List<string> Calls => calls;
    }

    abstract class Probe(Setup setup) : UIViewBase("probe", setup)
    {
        public int Ticks { get; private set; }

        /// <summary>
        /// Reads the open parameter kept by the base class, so LoadView and the callbacks work from
        /// the same Setup.
        /// </summary>
        Setup Setup => (Setup)_openParam!;

        public override void LogicUpdate() => Ticks++;

        public override void ViewShowCallback() => Setup.Calls.Add($"show {GetType().Name}");

        public override void ViewHideCallback() => Setup.Calls.Add($"hide {GetType().Name}");

        protected override SceneObject LoadView(string name) =>
            SceneObject.BuildTemplate(() => UIRootTemplate.ScreenRoot(name, Setup.Policy));
    }

    /// <summary>
    /// The manager finds views by type, so each screen in a test needs a class of its own.
    /// </summary>
    sealed class A(Setup setup) : Probe(setup);

    sealed class B(Setup setup) : Probe(setup);

    sealed class C(Setup setup) : Probe(setup);

    sealed class Broken(Setup setup) : Probe(setup)
    {
        protected override void LoadSuccess() => throw new InvalidOperationException("no good");
    }
}
