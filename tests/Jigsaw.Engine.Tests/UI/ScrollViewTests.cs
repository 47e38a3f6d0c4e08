/*
 * Checks how a scroll view moves its content under drags, flings, the wheel and changes by code.
 * The constructor builds an upright list whose content hangs from the top edge, and the tests read
 * its place through Offset after letting frames pass. Offset grows from 0 at the top to Range at
 * the end, while VerticalPosition runs the other way, from 1 down to 0.
 */
using Jigsaw.Engine.Tests.Input;

namespace Jigsaw.Engine.Tests.UI;

public class ScrollViewTests : InputStage
{
    /// <summary>
    /// Range is how much longer the content is than the view, and so the largest offset at rest.
    /// </summary>
    const float ViewSide = 1000, Range = 4000;

    readonly ScrollView list;

    public ScrollViewTests()
    {
        SceneObject view = Box("list", side: ViewSide);
        // Anchors and pivot share the middle of the top edge, which makes the anchored height the
        // scrolled distance.
        var top = new Vector2(0.5f, 1);
        var content = new SceneObject("content", view) { AnchorMin = top, AnchorMax = top, Pivot = top };
        content.Size = new(ViewSide, ViewSide + Range);
        list = view.Add(new ScrollView { Content = content, Horizontal = false });
    }

    float Offset
    {
        get => list.Content!.AnchoredPosition.Y;
        set => list.Content!.AnchoredPosition = new(0, value);
    }

    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, 20, false)]
    [InlineData(false, 0, false)]
    public void The_content_follows_the_finger_and_coasts_only_after_a_fling(bool inertia, int framesAtRest, bool coasts)
    {
        list.Inertia = inertia;

        Press(0, 0);
        // The sideways 100 must have no effect, as the list is not horizontal.
        MoveBy(100, 300, frames: 10);
        AssertNear(new(0, 300), list.Content!.AnchoredPosition, 0.1f);
        // A finger that rests for 20 frames before it lifts has lost its speed, so nothing coasts.
        Step(framesAtRest);
        Release();
        Pass(4);

        Assert.InRange(Offset, coasts ? 800 : 299.9f, coasts ? 1400 : 300.1f);
        Assert.Equal(Vector2.Zero, list.Velocity);
    }

    /// <summary>
    /// The finger pulls the top down by 400. Clamped content does not move, elastic content gives
    /// way by 166.7 and springs back, and free content goes the whole way and stays.
    /// </summary>
    [Theory]
    [InlineData(ScrollMovement.Clamped, 0, 0)]
    [InlineData(ScrollMovement.Elastic, -166.7f, 0)]
    [InlineData(ScrollMovement.Free, -400, -400)]
    public void A_pull_past_the_end_goes_by_the_movement_type(ScrollMovement movement, float held, float atRest)
    {
        (list.Movement, list.Inertia) = (movement, false);

        Press(0, 0);
        MoveBy(0, -400, frames: 10);
        Assert.Equal(held, Offset, 0.1f);
        Release();
        Pass(1.5f);

        Assert.Equal(atRest, Offset, 0.1f);
    }

    [Fact]
    public void A_fling_into_an_end_bounces_and_rests_exactly_on_it()
    {
        Offset = Range - 100;
        // At 5000 a second the remaining 100 are soon used up, so the content overshoots, which a
        // negative position shows.
        list.Velocity = new(0, 5000);

        Pass(0.1f);
        Assert.True(list.VerticalPosition < 0);
        Pass(1.5f);

        Assert.Equal((0, Vector2.Zero), (list.VerticalPosition, list.Velocity));
    }

    [Fact]
    public void A_press_catches_a_coasting_list_and_a_move_by_code_survives_the_drag()
    {
        list.Velocity = new(0, 3000);
        // Press also steps a frame, so an offset of 0 means that the speed was taken away before
        // it could move anything.
        Press(0, 0);
        Assert.Equal(0, Offset);

        MoveBy(0, 100);
        // The drag must add to where the content is now: 100 + 1000 + 100 = 1200. Placing it from
        // the start of the drag would lose the jump.
        Offset += 1000;
        MoveBy(0, 100);

        Assert.Equal(1200, Offset, 0.1f);
    }

    /// <summary>
    /// A notch is worth 200 here, so 2 give 400, while 50 would give 10000 and stop at Range.
    /// Turning upwards at the top changes nothing.
    /// </summary>
    [Theory]
    [InlineData(-2, false, 400)]
    [InlineData(-50, false, Range)]
    [InlineData(3, false, 0)]
    [InlineData(-2, true, 0)]
    public void The_wheel_glides_and_never_passes_an_end(int notches, bool ignored, float expected)
    {
        list.IgnoresWheel = ignored;
        list.Scrolled.Add(position => Assert.InRange(position.Y, 0, 1));

        for (int i = 0; i < Math.Abs(notches); i++)
        {
            Hand.TurnWheel(At(0, 0), new(0, Math.Sign(notches)));
            Step();
        }
        // The notches have been turned but the content is still on its way, which tells a glide
        // from a jump.
        Assert.True(expected == 0 || Offset < expected);
        Pass(1);

        Assert.Equal(expected, Offset, 0.1f);
    }

    [Fact]
    public void Moves_and_resizes_by_code_are_reported_once_each()
    {
        // Lets the list settle before the listener is added, so that the reports come from the two
        // changes below.
        Step();
        List<float> reports = [];
        list.Scrolled.Add(position => reports.Add(position.Y));

        list.VerticalPosition = 0.75f;
        Step(3);
        Assert.Equal(1000, Offset, 0.1f);
        // The offset stays at 1000 while the range shrinks to 2000, so the position goes from 0.75
        // to 0.5.
        list.Content!.Size = new(ViewSide, ViewSide + Range / 2);
        Step(3);

        Assert.Equal([0.75f, 0.5f], reports);
    }

    [Fact]
    public void Content_shorter_than_the_view_rests_at_its_pivot()
    {
        list.Content!.Size = new(ViewSide, 300);
        Offset = -200;

        Pass(1.5f);

        Assert.Equal(0, Offset, 0.1f);
    }

    [Fact]
    public void A_sideways_strip_keeps_the_wheel_and_drags_from_the_list_around_it()
    {
        SceneObject window = Box("strip", side: 500, parent: list.Object);
        SceneObject tabs = Box("tabs", side: 2000, parent: window);
        window.Add(new ScrollView { Content = tabs, Vertical = false });

        // The strip turns an upright wheel into sideways travel, 100 for its width of 500. The
        // upright drag that follows moves neither the strip nor the list.
        Hand.TurnWheel(At(0, 0), new(0, -1));
        Pass(1);
        Press(0, 0);
        MoveBy(0, 200, frames: 4);

        AssertNear(new(-100, 0), tabs.AnchoredPosition, 0.1f);
        Assert.Equal(0, Offset, 0.1f);
    }

    [Fact]
    public void A_forwarded_drag_ends_with_the_finger_even_if_its_end_is_not_forwarded()
    {
        Box("cover", side: ViewSide).Add(new Forwarder { To = list });

        Press(0, 0);
        MoveBy(0, -300, frames: 5);
        Assert.True(Offset < -100);
        Release();
        Pass(1.5f);

        Assert.Equal(0, Offset, 0.1f);
    }

    /// <summary>
    /// Lies over the list and passes on the beginning and the moves of a drag but not its end, so
    /// the list has to notice by itself that the finger was lifted.
    /// </summary>
    sealed class Forwarder : Component, IDragListener
    {
        public required ScrollView To { get; init; }

        public void OnBeginDrag(PointerEvent pointer) => To.OnBeginDrag(pointer);

        public void OnDrag(PointerEvent pointer) => To.OnDrag(pointer);
    }
}
