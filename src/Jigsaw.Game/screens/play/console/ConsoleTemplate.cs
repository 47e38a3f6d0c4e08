/*
 * Builds the developer console's scene tree in code and wires it to its controller. Build lays out
 * the ground with its fields and keys, then the log and reply cards, which both start closed.
 * While the nodes are made, Keep catches the parts needed later, so the GM_BattleLayerCtrl that
 * receives them has to be created last. The small helpers below make keys, fields and rows that
 * share one width and row height.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Play.DevConsole;

/// <summary>The console, narrow enough for every screen. It is for developers, so its texts are not translated.</summary>
static class ConsoleTemplate
{
    /// <summary>
    /// Two keys and the gap between them fill the width: 410 + 20 + 410 = 840.
    /// </summary>
    const float Width = 840, RowHeight = 100, Gap = 20;

    /// <summary>The button that opens the console, hidden.</summary>
    public static SceneObject Opener() => Key("GMBtn", "GM", width: 160).Inactive();

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_2, nameof(GM_BattleLayer))]
    static SceneObject Build()
    {
        // The order is used twice: the controller receives the buttons in it as testBtn, and the
        // layout picks them by index. Entries 0 to 5 form the rows of pairs, 6 and 7 sit on the
        // log card, and 8 stands beside Exit. Inserting a key in the middle shifts both uses.
        SceneObject[] tests =
        [
            Key("AddHints", "Hints +100"), Key("TakeHints", "Hints -100"),
            Key("AddCoins", "Coins +1000"), Key("TakeCoins", "Coins -1000"),
            Key("AddStars", "Stars +100"), Key("TakeStars", "Stars -100"),
            Key("ClearLog", "Clear"), Key("HideLog", "Hide"), Key("ShowLogBtn", "Log"),
        ];
        // The last two keys are placed by hand at x -215 and 215. At 410 wide they leave the same
        // gap of 20 as the rows above. The slider starts inactive.
        SceneObject ground = Block("gmBg", Palette.Surface).Stretch().CatchingPresses().Containing(
            Node("CommandRoot", Field("GMText", "group_function_argument", Width, FontSizes.Caption).At(0, -RowHeight / 2)
                .Keep(out TextField command)).At(0, 800),
            Column("DataSetRoot", Gap,
                Row(Gap, tests[0], tests[1]), Row(Gap, tests[2], tests[3]), Row(Gap, tests[4], tests[5]),
                NumberRow("lightText", "Light").Keep(out TextField light),
                NumberRow("xyText", "Snap distance").Keep(out TextField snap),
                Switches().Keep(out ToggleBtnCommonCtrl switches)).At(0, 220),
            Row("ResetRoot", Gap, Key("resetGuideBtn", "Reset guides").Keep(out SceneObject resetGuide),
                Key("resetLockBtn", "Unlock input").Keep(out SceneObject resetLock)).At(0, -320),
            ParameterSlider().At(0, -470).Inactive().Keep(out SceneObject slider),
            tests[8].At(-(Width + Gap) / 4, -760),
            Key("exitBtn", "Exit").At((Width + Gap) / 4, -760).Keep(out SceneObject exit));
        // The log text keeps an inset of 150 for the Clear and Hide keys, more than the row's
        // height of 100 and its offset of 30 together.
        SceneObject log = Card("logBg", (Width, 1300),
            Caption("logText", default).Aligned(Alignment.UpperLeft).Stretch(30, 30, 30, RowHeight + 50).Keep(out Label logText),
            Row(Gap, tests[6].Scaled(0.9f), tests[7].Scaled(0.9f)).Anchored(Anchor.Bottom, y: 30))
            .CatchingPresses().With<FadeGroup>(group => group.SetOpen(false));
        SceneObject reply = Card("Reply", (Width, RowHeight), Label("Text", default).Stretch(Gap)).At(0, -610)
            .With<FadeGroup>(group => group.SetOpen(false));

        return UIRootTemplate.ScreenRoot(nameof(GM_BattleLayer), new GM_BattleLayerCtrl
        {
            CLayerPriority = LayerPriority.PrioritySys_90,
            testBtn = [.. tests.Select(test => test.Require<Button>())],
            GMText = command,
            lightText = light,
            xyText = snap,
            logBg = log.Require<FadeGroup>(),
            logText = logText,
            tempShowcanvans = reply.Require<FadeGroup>(),
            gmBg = ground.Require<Image>(),
            sliderparameter = slider.Require<Slider>(),
            resetGuideBtn = resetGuide,
            toggleCtrl = switches,
            resetLockBtn = resetLock,
            exitBtn = exit,
        }, ground, log, reply);
    }

    /// <summary>
    /// The default width is half a row, (840 - 20) / 2 = 410.
    /// </summary>
    static SceneObject Key(string name, string text, float width = (Width - Gap) / 2) =>
        Button(name, Palette.Quiet, size: (width, RowHeight)).Showing(text);

    /// <summary>
    /// The typed text and the placeholder share the well with the same inset of 20, and the
    /// TextField is given both. Going through Object turns the added component back into its node,
    /// which the callers can then place.
    /// </summary>
    static SceneObject Field(string name, string placeholder, float width, float fontSize) => Well(name, (width, RowHeight),
        Label("Text", default, fontSize).Stretch(Gap).Keep(out Label text),
        Caption("Placeholder", default).Stretch(Gap).Showing(placeholder).Keep(out SceneObject hint))
        .CatchingPresses().Add(new TextField { Label = text, Placeholder = hint }).Object;

    /// <summary>
    /// Holds a single TextField, which Build takes out of the row by its type.
    /// </summary>
    static SceneObject NumberRow(string name, string caption) => Row($"{name}Row", Gap,
        Label("Caption", ((Width - Gap) / 2, RowHeight)).Showing(caption), Field(name, "", (Width - Gap) / 2, FontSizes.Body));

    static SceneObject Switches()
    {
        SceneObject[] rows =
        [
            SwitchRow(GM_BattleLayer.AdvertSwitch, "ad", width: Width).Showing("Adverts"),
            SwitchRow(GM_BattleLayer.TimescaleSwitch, "icon_clock", width: Width).Showing("Time scale"),
        ];
        // The toggle list takes the last child of each row, so a row must end with its switch. The
        // list follows the order of the rows.
        return Column("Switches", 0, rows)
            .Add(new ToggleBtnCommonCtrl { toggleRootList = [.. rows.Select(row => row.Children[^1])] }).Object;
    }

    /// <summary>
    /// The track is 740 wide, so a handle of 80 centred on either end still fits the console: 740 +
    /// 80 = 820.
    /// </summary>
    static SceneObject ParameterSlider() => Strip("sliderparameter", "progress_track", (Width - RowHeight, 40)).CatchingPresses()
        .Containing(Image("Handle", "dot", side: 80).Keep(out SceneObject handle), Caption("paraname", (Width, 60)).At(0, -60))
        .Add(new Slider { Handle = handle }).Object;
}
