/*
 * Builds the pause panel and the restart question as one tree of scene objects and connects both
 * to their controllers. Build writes the tree as a single expression, in which Keep stores the
 * parts that are needed later in local variables. Only when the tree is complete are those parts
 * handed to the controller on its root. Switches and RestartQuestion build two of the parts that
 * have controllers of their own. PlayTemplate calls Build and then looks up some parts by name, so
 * a name cannot be changed here alone.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Play.Battle;

/// <summary>The pause panel, and over it the question before a restart. Both are closed at first.</summary>
static class PauseTemplate
{
    // The places that a list of switches takes on phones, whatever its template says. Tablets show the same list larger.
    const float RowIconX = -324, RowSwitchX = 183, FirstRowY = 184, RowStep = 156, RowWidth = 750;

    const float ButtonHeight = 150, ButtonRowY = 70, CarouselWidth = 870;

    /// <summary>
    /// The order is both top to bottom on the panel and the index in the controller's lists. Each
    /// name also yields object names, such as MusicRoot, MusicText and MusicLine. PlayTemplate
    /// searches for MusicRoot, SoundRoot and TimerRoot, so a renamed row is no longer found there.
    /// </summary>
    static readonly IReadOnlyList<(string Name, string Icon, string Switch)> Rows =
    [
        ("Music", "music", BattlePauseSubLayer.MusicSwitch),
        ("Sound", "sound", BattlePauseSubLayer.SoundSwitch),
        ("Timer", "icon_clock", BattlePauseSubLayer.TimerSwitch),
    ];

    public static SceneObject Build()
    {
        bool isTablet = CustomParam.IsTablet;
        // Enlarges the coverings and the switches alike. The carousel, 870 wide, becomes 1131 wide
        // on tablets and about 940 on phones, both within the panel's 1200.
        float listScale = isTablet ? 1.3f : 1.08f;
        SceneObject root = Layer("PausePanel",
            // Light enough to see the table while its covering is chosen.
            Dimmer().Tinted(Palette.Dimmer.WithAlpha(0.5f)),
            Node("Holder", Panel("PauseRoot", (1200, isTablet ? 1680 : 1640),
                Title("TitleText", key: "h8"),
                CloseButton("closeBtn").Keep(out SceneObject close),
                Node("BackgroundRoot", (RowWidth, 300),
                    Caption("BackgroundText", (RowWidth, 60)).Anchored(Anchor.Top),
                    EnhanceScrollViewPause.Template("Coverings", CarouselWidth).Anchored(Anchor.Bottom).Keep(out SceneObject coverings))
                    .Anchored(Anchor.Top, y: -230).Scaled(listScale),
                Switches().Anchored(Anchor.Top, y: isTablet ? -970 : -870).Scaled(listScale).Keep(out ToggleBtnCommonCtrl switches),
                Named("HelpTxt", Button("helpBtn", Palette.Quiet, "h19", "help", (560, 124)))
                    .Anchored(Anchor.Bottom, y: isTablet ? 270 : 220).Keep(out SceneObject help),
                Half("RestartText", Button("restartBtn", Palette.Warning, "h14", "icon_restart", (0, ButtonHeight)),
                    from: 0.06f, shift: -8).Keep(out SceneObject restart),
                Half("ExitText", Button("exitBtn", Palette.Decline, "h13", "icon_home", (0, ButtonHeight)),
                    from: 0.515f, shift: 8).Keep(out SceneObject exit))
                .With<SharedLetterSize>(row => row.Among = ["restartBtn", "exitBtn"]).Keep(out SceneObject panel)),
            RestartQuestion().Keep(out MakeSureRestartLayerSubCtrl question));

        // Comes after the tree because it needs the root as well as the parts kept from it. Closed
        // adds the fade group to the root and hides the panel while the controller's fields are
        // being filled.
        root.Add(new BattlePauseSubLayerCtrl
        {
            closeBtn = close,
            restartBtn = restart,
            exitBtn = exit,
            noticeBtn = help,
            enhanceScrollView = coverings,
            pauseCanvas = Closed(root),
            toggleCtrl = switches,
            rootTrans = panel,
            makesureCtrl = question,
        });
        return root;
    }

    /// <summary>
    /// Build passes the returned group on as pauseCanvas, while RestartQuestion needs only the
    /// closing.
    /// </summary>
    static FadeGroup Closed(SceneObject panel)
    {
        FadeGroup group = panel.Add<FadeGroup>();
        group.SetOpen(false);
        return group;
    }

    static SceneObject Named(string textName, SceneObject button)
    {
        // The child is found by the name Text, so this works once for a button: afterwards it
        // answers to the new name.
        button["Text"].Name = textName;
        return button;
    }

    /// <summary>One of the two buttons that share the panel's lower end, whatever its width.</summary>
    static SceneObject Half(string textName, SceneObject button, float from, float shift)
    {
        // The halves run from 0.06 to 0.485 and from 0.515 to 0.94, so the margins are equal and
        // 0.03 lies between them. On a width of 1200 that gap is 36, and the shifts of 8 each way
        // widen it to 52.
        const float ShareOfWidth = 0.425f;
        // Sets the position first; the next line then spreads the anchors sideways. Because the
        // button's own width is 0, its width follows the panel's: 510 of 1200.
        button.Anchored(Anchor.Bottom, shift, ButtonRowY);
        (button.AnchorMin, button.AnchorMax) = (new(from, 0), new(from + ShareOfWidth, 0));
        return Named(textName, button);
    }

    static SceneObject Switches()
    {
        var list = new ToggleBtnCommonCtrl();
        foreach ((int row, (string name, string icon, string control)) in Rows.Index())
        {
            float y = FirstRowY - row * RowStep;
            list.settingIcon.Add(Icon($"{name}Root", icon, side: 80).At(RowIconX, y).Containing(
                Label($"{name}Text", (400, 120), fontSize: 50).Aligned(Alignment.MiddleLeft).Anchored(Anchor.Left, x: 110)));
            list.toggleRootList.Add(Switch(control).Scaled(0.8f).At(RowSwitchX, y));
            list.bglienList.Add(Divider($"{name}Line", RowWidth).At(0, y - RowStep / 2));
        }
        // Lines come first and switches last, since later children are drawn in front. The node
        // has no size, so the rows' places count from its centre.
        return Node("Switches", (0, 0), [.. list.bglienList, .. list.settingIcon, .. list.toggleRootList]).Add(list).Object;
    }

    static SceneObject RestartQuestion()
    {
        // Buttons 480 wide, with their centres 270 to either side, leave 60 between them.
        const float ButtonX = 270;
        SceneObject root = Layer("RestartQuestion",
            Dimmer(),
            Panel("QuestionRoot", CustomParam.IsTablet ? (1260, 680) : (1280, 840),
                Heading("DescribeText", (1100, 320), FontSizes.Button, key: "h27")
                    .Anchored(Anchor.Center, y: 110).Keep(out Label question),
                Answer("cancelBtn", Palette.Decline, "h32", -ButtonX).Keep(out SceneObject cancel),
                Answer("makesureBtn", Palette.Warning, "h31", ButtonX).Keep(out SceneObject confirm))
                .With<SharedLetterSize>(row => row.Among = ["cancelBtn", "makesureBtn"]).Keep(out SceneObject panel));
        Closed(root);
        root.Add(new MakeSureRestartLayerSubCtrl
        {
            viewRoot = panel,
            describeText = question,
            makesureBtn = confirm,
            cancelBtn = cancel,
        });
        return root;

        static SceneObject Answer(string name, Color color, string key, float x) =>
            Button(name, color, key, size: (480, ButtonHeight)).Anchored(Anchor.Bottom, x, ButtonRowY);
    }
}
