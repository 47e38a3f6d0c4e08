using Jigsaw.Lobby.Tests.Home;

namespace Jigsaw.Lobby.Tests.Looks;

public sealed class PanelLookTests : HomeTest
{
    [Theory]
    [InlineData(ScreenShape.Tablet)]
    [InlineData(ScreenShape.Phone)]
    public void Panels_and_message_boxes_have_titles_of_one_style_and_crosses_of_one_size(ScreenShape screen)
    {
        using var player = Player.PastTheTutorial(Tablet with { Screen = screen });
        List<(string Title, Label Label, Rect Cross)> seen = [];

        player.Click("setting").Wait(1);
        Note("SettingLayer/BaseNode/panel/Panel/Title", "Panel/Close/Cross");
        player.Click("language").Wait(1);
        Note("Popup/BaseNode/panel/Title", "Exit/Cross");
        player.Back().Wait(1).Click("help").Wait(1);
        Note("HelpPage/page/title", "HelpPage/page/close_btn");
        player.Back().Wait(1).Back().Wait(1).Click("UpperBar/dailycheck").Wait(1);
        Note("CheckInPanel/Title", "CloseButton/Icon");

        (string _, Label language, Rect cross) = seen[1];
        Assert.All(seen, each => Assert.Equal((language.Color, language.Font), (each.Label.Color, each.Label.Font)));
        Assert.All(seen, each => Assert.InRange(each.Cross.Width / cross.Width, 0.8f, 1.25f));

        void Note(string title, string cross) =>
            seen.Add((title, player.VisibleLabels.Single(label => label.Object.FullPath.EndsWith(title)), player.BoxOf(cross)));
    }
}
