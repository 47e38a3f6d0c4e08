/*
 * Drives PopupSystem through its queue, its closing and its layout. Request builds a popup with an
 * OK button that adds its name to answered, so that list shows which popups were answered and in
 * what order. The waits let the opening and closing animations run.
 */
namespace Jigsaw.Game.Tests.UI;

public sealed class PopupTests : InterfaceTest
{
    readonly List<string> answered = [];

    static PopupSystem Popups => PopupSystem.Instance;

    [Fact]
    public void Waiting_popups_come_by_priority_and_then_in_order_each_once()
    {
        PopupRequest second = Request("second");
        // "first" opens at once because nothing is showing, so even "urgent" has to wait for it.
        // "second" is queued twice as the same object but must come up once, which makes four
        // answers from five calls.
        PopupRequest[] requests = [Request("first"), second, Request("urgent", priority: 9), Request("third"), second];
        Array.ForEach(requests, Popups.Open);

        for (int i = 0; i < 4; i++)
            Player.ClickText("OK").Wait(1);

        Assert.Equal(["first", "urgent", "second", "third"], answered);
        Assert.False(Player.Sees("Popup"));
    }

    [Fact]
    public void Closing_twice_does_not_discard_the_next_popup()
    {
        PopupRequest next = Request("next");
        Popups.Open(Request("first"));
        Popups.Open(next);
        Player.Wait(1);

        Popups.Close();
        Player.Wait(0.05);
        // Comes while the first popup is still closing, and must not count against the one waiting
        // behind it.
        Popups.Close();
        Player.Wait(1);

        Assert.Same(next, Popups.CurrentPopUpData);
        // A scale of 1 shows that the next popup has opened fully.
        Assert.Equal(1, Popups.UIOperator.BaseNode.LocalScale.X);
    }

    [Fact]
    public void The_queue_goes_on_when_the_screen_is_closed_from_outside()
    {
        PopupRequest first = Request("first");
        Popups.Open(first);
        Popups.Open(Request("second"));

        Screens.CloseAllView();
        Player.ClickText("OK").Wait(1);
        // A request that was closed from outside, unanswered, must be free to open again and not
        // be taken for a duplicate.
        Popups.Open(first);
        Player.ClickText("OK");

        Assert.Equal(["second", "first"], answered);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_closes_only_a_popup_with_a_close_button(bool exit)
    {
        Popups.Open(Request("question", exit: exit));

        Player.Wait(1).Back().Wait(1);

        // With a close button the popup goes, without one it stays, and in neither case does Back
        // count as an answer.
        Assert.Equal(!exit, Player.Sees("Popup"));
        Assert.Empty(answered);
    }

    [Fact]
    public void A_popup_open_while_the_language_changes_is_laid_out_as_if_opened_in_the_new_one()
    {
        // Short enough in English to share the font size of all short titles, and too long for it in German.
        PopupRequest request = Request("reward", title: TextUtility.CHECK_IN_TITLE);
        Popups.Open(request);
        Player.Wait(1);
        // Closing from outside and opening the same request again puts a reopened popup through
        // the language change.
        Screens.CloseAllView();
        Player.Wait(1);
        Popups.Open(request);
        Player.Wait(1);

        TextUtility.Instance.ModifyCurrentLanguage((int)TextUtility.Language.DE);
        Player.Wait(1);
        (Vector2, Vector3, string) changed = LaidOut();
        Popups.Close();
        Player.Wait(1);
        Popups.Open(request);
        Player.Wait(1);

        Assert.Equal("Tägliche Belohnung", changed.Item3);
        // The second measurement is of the same request opened afresh in German, so any size or
        // position left over from English makes the two differ.
        Assert.Equal(LaidOut(), changed);
    }

    [Fact]
    public void The_labels_of_a_row_of_buttons_keep_one_size_when_one_must_shrink()
    {
        Popups.Open(new(autoKill: true, titleID: null, () => Popups.GeneratePanel(0.4f),
            [new(TextUtility.OK, ButtonConfig.CONFIRM_COLOR, null), new(TextUtility.CHECK_IN_COMMENTARY, ButtonConfig.RESIST_COLOR, null)],
            exit: true));
        Player.Wait(1);

        // The scale of the label's object shows the shrinking. The long second text sets it, and
        // the short "OK" must follow.
        float[] scales = [.. Popups.Panel["ButtonBase"].Children.Select(button => button.GetInChildren<Label>()!.Object.LocalScale.X)];
        Assert.Equal(2, scales.Length);
        Assert.True(scales[1] < 1);
        Assert.Equal(scales[1], scales[0]);
    }

    static (Vector2 Panel, Vector3 Buttons, string Title) LaidOut() =>
        (Popups.Panel.SizeDelta, Popups.Panel["ButtonBase"].LocalPosition, Popups.Panel["Title"].Require<Label>().Text);

    PopupRequest Request(string name, int priority = 0, bool exit = true, string? title = null) =>
        new(autoKill: false, title, () => Popups.GeneratePanel(0.4f),
            [new(TextUtility.OK, ButtonConfig.CONFIRM_COLOR, () => answered.Add(name))], exit)
        { Priority = priority };
}
