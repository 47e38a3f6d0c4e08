/*
 * Compares how panels, switches and message boxes look, using the boxes, fonts and colours of what
 * is really on the screen. Panels are opened one after another and measured while they are
 * visible, and the measurements are compared once all are taken. Where a colour depends on what is
 * drawn, it is read from the pixels of a screenshot and not from the scene.
 */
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
        // The order matters: the second entry, the language list, is the one that all are compared
        // with.
        List<(string Title, Label Label, Rect Cross)> seen = [];

        player.Click("setting").Wait(1);
        Note("SettingLayer/BaseNode/panel/Panel/Title", "Panel/Close/Cross");
        player.Click("language").Wait(1);
        Note("Popup/BaseNode/panel/Title", "Exit/Cross");
        player.Back().Wait(1).Click("help").Wait(1);
        Note("HelpPage/page/title", "HelpPage/page/close_btn/Cross");
        player.Back().Wait(1).Back().Wait(1).Click("UpperBar/dailycheck").Wait(1);
        Note("CheckInPanel/Title", "CloseButton/Icon");

        (string _, Label language, Rect cross) = seen[1];
        Assert.All(seen, each => Assert.Equal((language.Color, language.Font), (each.Label.Color, each.Label.Font)));
        // The bounds are reciprocal, as 1 / 0.8 is 1.25. Next to a cross 40 wide, others may be
        // from 32 to 50.
        Assert.All(seen, each => Assert.InRange(each.Cross.Width / cross.Width, 0.8f, 1.25f));

        // Has to run while the panel is open, since label and box are looked up at that moment.
        // Single fails if no visible label, or more than one, ends in that path.
        void Note(string title, string cross) =>
            seen.Add((title, player.VisibleLabels.Single(label => label.Object.FullPath.EndsWith(title)), player.BoxOf(cross)));
    }

    [Theory]
    [InlineData(ScreenShape.Tablet)]
    [InlineData(ScreenShape.Phone)]
    public void The_switches_of_the_settings_and_of_a_puzzle_s_pause_panel_look_alike(ScreenShape screen)
    {
        using var player = Player.PastTheTutorial(Tablet with { Screen = screen });
        player.Click("setting").Wait(1);
        (Color Track, Rect Box) settings = SwitchLook(AllUIOperator.Instance.GetUIOperator<SettingUIOperator>()!.BGMSwitcher.UITransform!);
        // The settings have been measured by now, so they can close before the puzzle opens its
        // pause panel.
        player.Back().Wait(1).StartPuzzle().Click("battleSettingBtn").Wait(1);
        (Color Track, Rect Box) pause = SwitchLook(player.Game.Stage.FindAll<ToggleCommonItem>().First().Object);

        // Proportions are compared and not sizes, so one switch may be larger than the other.
        Assert.Equal(settings.Box.Height / settings.Box.Width, pause.Box.Height / pause.Box.Width, tolerance: 0.03f);
        // The largest difference in any one channel, so a shift in hue is not averaged away. The
        // limit of 0.06 is about 15 steps out of 255.
        float difference = MathF.Max(MathF.Abs(settings.Track.R - pause.Track.R),
            MathF.Max(MathF.Abs(settings.Track.G - pause.Track.G), MathF.Abs(settings.Track.B - pause.Track.B)));
        Assert.True(difference < 0.06f, $"The tracks are {settings.Track.ToHex()} and {pause.Track.ToHex()}.");

        // The track's colour beside the knob of a switch that is on, and where the switch is on the screen.
        (Color, Rect) SwitchLook(SceneObject control)
        {
            // The sample lies 12% in from the left and halfway down; on a box of 100 by 50 that is
            // the point (12, 25).
            Rect box = Player.ScreenRectOf(control);
            using Snapshot picture = player.Game.Screenshot(scale: 1);
            return (picture.ColorAt(box.Min + box.Size * new Vector2(0.12f, 0.5f)), box);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_message_stands_out_clearly_from_the_ground_under_it(bool offline)
    {
        // Well above the least that is asked of body text (4.5); the colour of the letters is fixed, so the ground must give it.
        const float Clear = 5.5f;
        const int BoldWeight = 700;
        using var player = Player.PastTheTutorial(Phone);
        // Two ways to a message: without a network the daily check-in brings one up, and otherwise
        // a warning is opened directly.
        if (offline)
        {
            player.Game.Device.IsNetworkReachable = false;
            player.Click("UpperBar/dailycheck");
        }
        else
        {
            PopupSystem.Instance.Open(AllUIOperator.Instance.UpdatingWarning);
        }
        player.Wait(1);

        Label message = player.VisibleLabels.Single(label => label.Object.FullPath.Contains("PopupData"));
        Rect box = Player.ScreenRectOf(message.Object);
        using Snapshot picture = player.Game.Screenshot(scale: 1);
        // The luminance of each pixel in the label's box, from dark to light.
        float[] lightness = [.. Enumerable.Range(0, (int)box.Width).SelectMany(x => Enumerable.Range(0, (int)box.Height)
            .Select(y => Luminance(picture.ColorAt(box.Min + new Vector2(x, y))))).Order()];

        // The lightest pixel stands for the letters and the median for the ground. This holds as
        // long as the letters are lighter than the ground and cover less than half of the box.
        float letters = lightness[^1], ground = lightness[lightness.Length / 2];
        // White letters have luminance 1. On a ground of 0.14 they reach 1.05 / 0.19 = 5.53 and
        // pass; on 0.15 they reach only 5.25 and fail.
        Assert.True((letters + 0.05f) / (ground + 0.05f) >= Clear, $"The contrast is {(letters + 0.05f) / (ground + 0.05f):0.00}.");
        // The brightest pixel cannot tell a thin stroke from a firm one.
        Assert.True(message.Font.Weight >= BoldWeight, $"The message is set in weight {message.Font.Weight}.");
    }

    static float Luminance(Color color)
    {
        // Undoes the sRGB curve, because the weights below apply to linear light: a channel of 0.5
        // becomes about 0.21. The weights add up to 1, so white gives 1 and black 0.
        static float Linear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);
    }
}
