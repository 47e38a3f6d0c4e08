/*
 * Checks how pointer and back-key input reaches scene objects. Each test builds boxes on the
 * stage, attaches witness components that append a word per callback to one shared list, plays a
 * gesture, then compares the list with the expected order. Input given through Hand is followed by
 * a Step, so everything queued before one Step counts as a single frame.
 */
namespace Jigsaw.Engine.Tests.Input;

public class DispatchTests : InputStage
{
    /// <summary>
    /// Shared by the witnesses of a test, so the order holds across objects as well as within one.
    /// xUnit builds a new instance for each case, so it starts empty.
    /// </summary>
    readonly List<string> heard = [];

    [Theory]
    [InlineData(5, false, "enter down up click exit")]
    [InlineData(50, false, "enter down up click exit")]
    [InlineData(150, false, "enter down exit up")]
    [InlineData(5, true, "enter down up click exit")]
    [InlineData(50, true, "enter down begin up drag end exit")]
    public void A_press_clicks_unless_it_leaves_or_an_ancestor_drags(float distance, bool inList, string expected)
    {
        // Built in both variants, so the drag listener is the only difference between them.
        SceneObject list = Box("list", side: 800);
        if (inList)
            list.Add(new Dragged { Heard = heard });
        // The witness sits on the cell while the icon inside it has no listener, so presses must
        // climb to the parent. A move of 50 stays on the cell and still clicks; 150 leaves it,
        // giving exit before up and no click.
        Box("icon", side: 50, parent: Box("cell", parent: list).Add(new Pressed { Heard = heard }).Object);

        Press(0, 0);
        MoveBy(distance, 0);
        Release();

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void A_whole_gesture_within_one_frame_arrives_in_order_with_its_moves_merged()
    {
        // Both listeners share one object here, so its own drag does not cost it the click, unlike
        // a drag taken over by an ancestor.
        Box("board", side: 800).Add(new Pressed { Heard = heard }).Object.Add(new Dragged { Heard = heard });

        Hand.Press(At(0, 0));
        // Two moves before one Step must yield a single "drag".
        Hand.Move(At(20, 0));
        Hand.Move(At(40, 0));
        Hand.Release(At(60, 0));
        Step();

        Assert.Equal("enter down begin drag up click end exit", string.Join(' ', heard));
        Assert.True(Touches.WasReleased);
        // An empty frame shows that the release flag lasts one frame only.
        Step();
        Assert.False(Touches.WasReleased);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_second_finger_counts_only_with_multi_touch(bool multiTouch, int fingers)
    {
        Box("board", side: 800).Add(new Pressed { Heard = heard });
        Touches.MultiTouch = multiTouch;

        // The ids descend, so the index passed to Touches.At follows the order of pressing, not
        // the id.
        Hand.Press(At(0, 0), id: 7);
        Hand.Press(At(100, 0), id: 3);
        Hand.Move(At(200, 0), id: 3);
        Step();

        Assert.Equal(fingers, Touches.Count);
        Assert.Equal(At(0, 0), Touches.Position);
        // With one finger allowed, index 0 must still be at the start, unmoved by the ignored
        // finger.
        Assert.Equal(multiTouch ? At(200, 0) : At(0, 0), Touches.At(fingers - 1).Position);
        Hand.CancelAll();
        Step();
        // Cancelling gives each counted finger its "up", but no click.
        Assert.Equal((0, fingers), (Touches.Count, heard.Count(each => each == "up")));
        Assert.DoesNotContain("click", heard);
    }

    [Fact]
    public void An_object_destroyed_under_the_finger_hears_no_more_and_passes_no_click_on()
    {
        Box("behind").Add(new Pressed { Heard = heard });
        SceneObject front = Box("front").Add<Button>().Object;
        Press(0, 0);

        front.DestroyNow();
        Release();

        // The object behind must not inherit the release once the front one is gone.
        Assert.Empty(heard);
        Assert.Null(Selection.Current);
    }

    [Fact]
    public void A_pressed_button_stays_selected_until_a_press_elsewhere()
    {
        SceneObject cell = Box("cell").Add<Button>().Object.Add(new Selected { Heard = heard }).Object;

        Click(0, 0);
        // The repeated click must not add a second "select".
        Click(0, 0);
        Assert.Same(cell, Selection.Current);
        Click(500, 0);

        Assert.Null(Selection.Current);
        Assert.Equal(["select", "deselect"], heard);
    }

    [Fact]
    public void The_newest_overlay_keeps_the_back_key_from_the_game()
    {
        BackKeyCatcher[] overlays = [Box("first").Add<BackKeyCatcher>(), Box("second").Add<BackKeyCatcher>()];
        foreach (BackKeyCatcher overlay in overlays)
        {
            overlay.Pressed.Add(() => heard.Add(overlay.Object.Name));
            // Added after the handler that records the name, so each overlay is heard once and
            // then gives way to the next.
            overlay.Pressed.Add(overlay.Object.DestroyNow);
        }

        for (int frame = 0; frame < 4; frame++)
        {
            // Three presses serve second, first and then the game; the fourth frame has none,
            // proving that WasPressed does not linger.
            if (frame < 3)
                Hand.PressBack();
            Step();
            if (BackKey.WasPressed)
                heard.Add("game");
        }

        Assert.Equal(["second", "first", "game"], heard);
    }

    [Fact]
    public void An_overlay_drawn_in_front_keeps_the_back_key_from_one_enabled_after_it()
    {
        SceneObject card = Box("card");
        // The higher layer must outweigh the later enabling of the cover, which would win between
        // equals.
        card.Add<Canvas>().SortAt(layer: 10, order: 0);
        card.Add<BackKeyCatcher>().Pressed.Add(() => heard.Add("card"));
        Box("cover").Add<BackKeyCatcher>().Pressed.Add(() => heard.Add("cover"));

        Hand.PressBack();
        Step();

        Assert.Equal(["card"], heard);
    }

    abstract class Witness : Component
    {
        public required List<string> Heard { get; init; }
    }

    sealed class Pressed : Witness, IPressListener, IClickListener, ICrossingListener
    {
        public void OnPointerEnter(PointerEvent pointer) => Heard.Add("enter");
        public void OnPointerDown(PointerEvent pointer) => Heard.Add("down");
        public void OnPointerUp(PointerEvent pointer) => Heard.Add("up");
        public void OnPointerClick(PointerEvent pointer) => Heard.Add("click");
        public void OnPointerExit(PointerEvent pointer) => Heard.Add("exit");
    }

    sealed class Dragged : Witness, IDragListener
    {
        public void OnBeginDrag(PointerEvent pointer) => Heard.Add("begin");
        public void OnDrag(PointerEvent pointer) => Heard.Add("drag");
        public void OnEndDrag(PointerEvent pointer) => Heard.Add("end");
    }

    sealed class Selected : Witness, ISelectionListener
    {
        public void OnSelect() => Heard.Add("select");
        public void OnDeselect() => Heard.Add("deselect");
    }
}
