/*
 * Checks buttons, toggles, rows, text fields and sliders through the same finger and keyboard
 * input that the dispatcher hands out. Each test puts boxes under the root, acts through the
 * helpers of InputStage and then reads the control's state or what its signals reported. Boxes are
 * 200 wide unless told otherwise, so one at the origin reaches 100 to each side.
 */
using Jigsaw.Engine.Tests.Input;

namespace Jigsaw.Engine.Tests.UI;

public class ControlTests : InputStage
{
    [Fact]
    public void A_button_is_tinted_while_the_finger_is_on_it_and_then_lets_the_picture_rest()
    {
        Button button = Box("button").Add<Button>();

        Press(0, 0);
        Pass(0.2f);
        Assert.Equal(button.Tints.Pressed, button.Target!.Tint);
        // Carries the finger off the button, whose edge is at 100, without lifting it.
        MoveBy(300, 0);
        Pass(0.2f);
        Assert.Equal(Color.White, button.Target.Tint);

        // The fade is over by now, so a further step must not ask for another picture.
        Stage.NeedsDrawing = false;
        Step();
        Assert.False(Stage.NeedsDrawing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_control_at_rest_takes_on_new_tints_or_its_disabled_look(bool newTints)
    {
        Button button = Box("button").Add<Button>();
        Pass(0.2f);
        var grey = new Color(0.5f, 0.5f, 0.5f);

        if (newTints)
            button.Tints = button.Tints with { Normal = grey };
        else
            button.Interactable = false;
        Pass(0.2f);

        Assert.Equal(newTints ? grey : button.Tints.Disabled, button.Target!.Tint);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_button_clicks_only_if_it_and_its_group_allow_it(bool own, bool group, int expected)
    {
        int clicks = 0;
        // The group sits on the root, above the button, and must hold back the click even though
        // the button itself allows it.
        Root.Add<FadeGroup>().Interactable = group;
        Box("button").Add(new Button { Interactable = own }).Clicked.Add(() => clicks++);

        Click(0, 0);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_copied_group_keeps_exactly_one_of_its_own_toggles_on()
    {
        ToggleGroup original = Box("panel", side: 0).Add<ToggleGroup>();
        for (int i = 0; i < 2; i++)
        {
            SceneObject box = Box($"{i}", x: 300 * i, parent: original.Object);
            box.Add(new Toggle { Group = original, IsOn = i == 0, Mark = Box("mark", parent: box) });
        }
        // The copy lies over the original at the same place and takes the clicks. Its toggles must
        // answer to the copied group, which is why the original still has "0" chosen at the end.
        SceneObject copy = original.Object.Copy(Root);
        List<string> changes = [];
        foreach (Toggle toggle in copy.GetAllInChildren<Toggle>())
            toggle.Changed.Add(on => changes.Add($"{toggle.Object.Name} {on}"));

        Click(300, 0);
        // A second click on the chosen toggle reports nothing, since the group does not let its
        // last one be switched off.
        Click(300, 0);

        Assert.Equal(["0 False", "1 True"], changes);
        Assert.Equal((false, true), (copy["0/mark"].Active, copy["1/mark"].Active));
        Assert.Equal("0", original.Chosen?.Object.Name);
    }

    /// <summary>
    /// The padding leaves -480 to 480. Two cells of 100 with a gap of 20 put the centres at -430
    /// and -310 from the left, or at -60 and 60 in the middle. Spread out, each gets (960 - 20) / 2
    /// = 470, so the centres are at -245 and 245.
    /// </summary>
    [Theory]
    [InlineData(0, false, -430, -310)]
    [InlineData(0.5f, false, -60, 60)]
    [InlineData(0.5f, true, -245, 245)]
    public void A_row_lines_up_its_active_children(float alignment, bool spreads, float firstX, float secondX)
    {
        SceneObject row = Box("row", side: 1000);
        row.Add(new RowLayout
        {
            Spacing = 20,
            PaddingLeft = 20,
            PaddingRight = 20,
            Alignment = new(alignment, 0.5f),
            Spreads = spreads,
        });
        SceneObject[] cells = [.. "abc".Select(name => Box($"{name}", y: 77, side: 100, parent: row))];
        // The inactive cell must take neither room nor spacing. The 77 given as height is there to
        // be overwritten by the row.
        cells[1].Active = false;

        Step();

        AssertNear(new(firstX, 0), cells[0].AnchoredPosition);
        AssertNear(new(secondX, 0), cells[2].AnchoredPosition);
    }

    [Fact]
    public void A_text_field_takes_typing_only_while_selected()
    {
        SceneObject box = Box("field");
        TextField field = box.Add(new TextField { Label = new SceneObject("text", box).Add<Label>() });
        List<string> submitted = [];
        field.Submitted.Add(submitted.Add);

        Hand.Type("early");
        Click(0, 0);
        // The emoji is two chars in a string, and one backspace has to remove both.
        Hand.Type("4_0😀");
        Hand.PressBackspace();
        // Enter submits the text and also ends the selection, so what is typed after it is
        // dropped.
        Hand.PressEnter();
        Hand.Type("late");
        Step();

        Assert.Equal(["4_0"], submitted);
        Assert.Equal("4_0", field.Label!.Text);
    }

    [Fact]
    public void A_slider_follows_the_finger_up_to_its_ends()
    {
        SceneObject track = Box("slider");
        Slider slider = track.Add(new Slider { Handle = Box("handle", side: 20, parent: track) });

        // The track runs from -100 to 100, so 50 is 150 / 200 = 0.75. The move then leads to -350,
        // far past the end, where value and handle stop.
        Press(50, 0);
        Assert.Equal(0.75f, slider.Value, 0.001f);
        MoveBy(-400, 0);

        Assert.Equal(0, slider.Value);
        AssertNear(new(-100, 0), slider.Handle!.LocalPosition.XY());
    }
}
