/*
 * Checks the layout helpers by their results: which list cells to swap when scrolling, how sizes
 * and label fonts are fitted, and how buttons and lists react to the pointer. The first test
 * compares plain sets of cells, while the others place real elements on the screen that
 * InterfaceTest sets up.
 */
using static Jigsaw.Game.UI.Layout.LayoutUtility;

namespace Jigsaw.Game.Tests.UI;

public sealed class LayoutTests : InterfaceTest
{
    [Fact]
    public void Following_the_update_info_always_leaves_exactly_the_cells_of_the_new_window()
    {
        const int LastCell = 7;
        (int First, int Last)[] windows =
            [.. from first in Enumerable.Range(0, 11) from length in Enumerable.Range(1, 5) select (first, first + length - 1)];
        // Tries 55 windows against 55, or 3025 pairs, including windows that reach past the last
        // cell or lie wholly beyond it.
        foreach ((var old, var now) in windows.SelectMany(old => windows.Select(now => (old, now))))
        {
            List<int> cells = [.. Cells(old.First, old.Last)];
            Vector4 info = GetUpdateInfo(new(now.First, now.Last, old.First, old.Last), LastCell);

            // X to Y are the cells to drop and Z to W those to add. Going from 0–2 to 1–3 must
            // drop 0 and add 3. A cell added twice would show up in the comparison.
            cells.RemoveAll(Cells(info.X, info.Y).Contains);
            cells.AddRange(Cells(info.Z, info.W));

            Assert.Equal(Cells(now.First, now.Last), cells.Order());
        }

        // Clips a window to the existing cells: 6–10 gives 6 and 7, and 8–12 gives none.
        static IEnumerable<int> Cells(float first, float last) =>
            Enumerable.Range(0, LastCell + 1).Where(cell => cell >= first && cell <= last);
    }

    /// <summary>
    /// At a ratio of 1, the 300 wide box becomes 300 by 300 and is cut to 250 by 250, while 100 by
    /// 200 grows to 200 by 200. A limit of zero leaves the size as given.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 250, 1000, 250, 250)]
    [InlineData(100, 200, 250, 1000, 200, 200)]
    [InlineData(300, 70, 0, 0, 300, 70)]
    public void A_limited_size_is_the_largest_of_its_shape_that_fits(
        float x, float y, float limitX, float limitY, float width, float height)
    {
        var config = new LayoutConfig(Vector2.Zero, Vector2.Zero, Vector2.Zero, new(x, y), new Vector2(limitX, limitY), "box");
        Assert.Equal(new(width, height), UIElementLayout(config, Place("any"), aspectRatio: 1).Size);
    }

    [Fact]
    public void A_label_set_by_id_is_fitted_anew_in_another_language_and_does_not_wrap()
    {
        Label label = AddUIElement<Label>(Place("label"));
        SetTextByIDAndWidth(label, TextUtility.OK, targetWidth: 300);
        float englishSize = label.FontSize;

        TextUtility.Instance.ModifyCurrentLanguage((int)TextUtility.Language.ES);

        // The label is not set again, so the new text and font size must come from the language
        // change alone.
        Assert.Equal(("Aceptar", 1), (label.Text, label.Layout.LineCount));
        Assert.InRange(label.PreferredWidth, 290, 315);
        Assert.True(label.FontSize < englishSize);

        SetTextByWidth(label, "iiiiii\nWWWW", 300);
        Assert.Equal(2, label.Layout.LineCount);
    }

    [Fact]
    public void A_double_click_counts_once_and_a_long_press_cancels_the_click()
    {
        List<string> events = [];
        ButtonPro button = AddUIButton(Place("button", 1000));
        RegistEvent(button, () => events.Add("click"));
        button.RegistPressingEvent(() => events.Add("long"));
        Vector2 point = Player.PointOn("button");

        Player.ClickAt(point).ClickAt(point).Wait(0.3);
        Player.Press(point).Wait(1.1).Release().Wait(0.3);
        // The button is 1000 wide, so this press stays on it: moving cancels the long press but
        // not the click. The next press leaves the button and counts as neither.
        Player.Press(point).MoveTo(point + new Vector2(200, 0)).Wait(1.1).Release().Wait(0.3);
        Player.Press(point).MoveTo(point + new Vector2(0, 500)).Release().Wait(1.1);

        Assert.Equal(["click", "long", "click"], events);
    }

    [Fact]
    public void A_list_snaps_to_its_end_after_a_drag_but_keeps_a_notch_of_the_wheel()
    {
        Scroller list = Scroller.LoadScrollerInstance();
        SetParentExtension(list.Object, Screens.GetUIViewRoot());
        (list.Object.SizeDelta, list.Content!.SizeDelta, list.Horizontal) = (new(800), new(800, 100_000), false);
        list.RegisterOnValueChange(null);

        Player.Drag("Viewport", by: new(0, 100)).Wait(1);
        Assert.Equal(0, list.Content.AnchoredPosition.Y, tolerance: 0.1f);

        // One notch must carry the content more than 100 and stay there, where the drag sprang
        // back to 0.
        Player.Wheel("Viewport", -1).Wait(2);
        Assert.True(list.Content.AnchoredPosition.Y > 100);
    }
}
