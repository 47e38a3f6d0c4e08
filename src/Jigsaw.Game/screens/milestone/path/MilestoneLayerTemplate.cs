/*
 * Builds the node tree of the milestone screen and hands its parts to a MilestoneLayerCtr. Build
 * makes the scroll content first, then the countdown, then the list that refers to both, and last
 * the array of top-level parts. The helpers below it each return one loose branch, which Build or
 * StepList puts in its place. Node names double as lookup keys: the controller's fields are filled
 * by indexing with them, so a rename has to be made on both sides. The list, jump button, closed
 * cover, bottom bar and popupBtn start inactive.
 */
using static Jigsaw.Game.Screens.Milestone.MilestoneKit;
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The milestone screen: a path up the middle of the night sky, with the bank at its top.</summary>
static class MilestoneLayerTemplate
{
    /// <summary>
    /// Shared by the track and its fill, so that the fill covers the track from side to side.
    /// </summary>
    const float PathWidth = 44;

    /// <summary>
    /// Keep hands out a node in the middle of the nested calls, so the very object that goes into
    /// the tree is also given to the controller. Calling a helper a second time would give a
    /// different object, one that is not on the screen.
    /// </summary>
    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, GameDef.MilestoneLayer)]
    static SceneObject Build()
    {
        // Has no height yet. The path is anchored to the bottom of the content and the treasury to
        // its top, so as the content grows the path's foot stays put and the bank moves up.
        SceneObject content = Node("Content", Path().Keep(out SceneObject path), Treasury().Keep(out SceneObject treasury),
            StarCounter().Keep(out SceneObject counter)).Across(Anchor.Bottom, height: 0);
        // Made ahead of the list, which takes it as its header, but placed among the top-level
        // parts, so it does not scroll with the path.
        SceneObject top = Countdown();
        // Starts 240 above the bottom edge, while the Mile_down bar is 250 high, so the bar
        // overlaps the end of the list by 10 and no gap shows between them.
        SceneObject root = Node("Root",
            StepList(content, path["Progress_bg"], counter, top).Keep(out ScrollView scrollView),
            Node("Go", JumpButton().Keep(out SceneObject jump))
                .Anchored(Anchor.Bottom, 880, 130).Pivoted(Anchor.Center).Keep(out SceneObject go))
            .Across(Anchor.Bottom, height: 2270, y: 240);

        // The order runs from back to front: the cover comes after the root and so hides the path,
        // while the countdown and the bottom bar come after the cover and stay in view. Building
        // the array also fills cover, shade, bottom and testButton, which the controller below
        // needs.
        SceneObject[] parts =
        [
            Backdrop(),
            Image("Sky", "mile_sky").Stretch().With<Image>(image => image.Mode = ImageMode.Tiled),
            root,
            ClosedCover().Keep(out SceneObject cover),
            Image("Mile_up", "mile_shade").Across(Anchor.Top, height: 580).Keep(out SceneObject shade),
            top,
            Bar("Mile_down", Anchor.Bottom, height: 250,
                Node("gallery_pos").Anchored(Anchor.Left, x: 120).Pivoted(Anchor.Center),
                LabelledButton("close_btn", "back_text", Palette.Decline, (600, 150)).Anchored(Anchor.Bottom, y: 45))
                .Inactive().Keep(out SceneObject bottom),
            RoundButton("popupBtn", "icon_plus").Anchored(Anchor.Left).Inactive().Keep(out SceneObject testButton),
        ];
        return UIRootTemplate.ScreenRoot(GameDef.MilestoneLayer, new MilestoneLayerCtr
        {
            CLayerPriority = LayerPriority.Default_1,
            LayerStyle = LayerType.Main,
            HideOtherLayerWhenThisOnTop = true,
            goBtn = jump,
            popupBtn = testButton,
            close_btn = bottom["close_btn"],
            Go = go,
            Top = top,
            Progress = path,
            ScrollView = scrollView,
            Content = content,
            progress_full = path["Progress_full"],
            Root = root,
            No_milestone_mask = cover,
            Treasury = treasury,
            mile_down = bottom,
            mile_up = shade,
            star_count = path["Progress_full/star_count"],
            st_count = counter,
            star_text = counter["star_text"].Require<Label>(),
            bxx_sp_btn = treasury["bxx_sp_btn"],
            bxx_sp = treasury["bxx_sp_btn/bxx_sp"].Require<RigPlayer>(),
            endTime_text = top["endtime_text"].Require<Label>(),
        }, parts);
    }

    // Inactive at first, so that the screen can size the cells for the device before the list fills itself.
    static SceneObject StepList(SceneObject content, SceneObject track, SceneObject counter, SceneObject header)
    {
        // The viewport clips the content, so steps that are scrolled out do not run over the rest
        // of the screen.
        SceneObject view = Layer("ScrollView", Layer("Viewport", content).With<RectClip>()).CatchingPresses()
            .With<ScrollView>(scroll => scroll.Content = content);
        // One cell stands on each line, and there is one prefab for each side of the path: index 0
        // is built for side -1, index 1 for side 1. A cell's 380 and the space of 40 come to 420
        // for each line.
        view.Add(new MilestoneScrollContent
        {
            MaxPerLine = 1,
            CellWidth = StepCellTemplate.CardWidth,
            CellHeight = 380,
            CellWidthSpace = StepCellTemplate.OffsetFromPath,
            CellHeightSpace = 40,
            MyScrollContent = content,
            ItemPrefab = [StepCellTemplate.Build(side: -1), StepCellTemplate.Build(side: 1)],
            progress_bg = track,
            topOffset = 1290,
            Foreground = counter,
        });
        view.Add(new MilestoneScrollMain { bubblePref = StepCellTemplate.Bubble(), Header = header });
        return view.Inactive();
    }

    /// <summary>
    /// Track and fill start with no height and stand on the bottom, so giving them height makes
    /// them rise from the start marker. The glow hangs on the top edge of the fill and so follows
    /// its end without being moved itself.
    /// </summary>
    static SceneObject Path() => Node("Progress",
        Image("Progress_bg", "mile_track", (PathWidth, 0)).Anchored(Anchor.Bottom),
        Image("Progress_full", "mile_fill", (PathWidth, 0)).Anchored(Anchor.Bottom).Containing(
            Glow("star_count", 420, Palette.Gold.WithAlpha(0.3f)).Anchored(Anchor.Top).Pivoted(Anchor.Center)),
        Image("Start", "mile_start").Anchored(Anchor.Bottom).Pivoted(Anchor.Center))
        .Anchored(Anchor.Bottom);

    static SceneObject StarCounter() => Image("st_count", "mile_counter").Anchored(Anchor.Bottom).Pivoted(Anchor.Center).Containing(
        Image("star", "star_gold", 104).At(0, 96),
        Heading("star_text", (190, 72), 62).Tinted(Color.White).At(0, 10),
        Label("text", (190, 44), 34).Tinted(Palette.Gold).At(0, -42));

    /// <summary>
    /// The texts share a left edge. Positions are centres, so a width of 920 at 240 begins at 240 -
    /// 460 = -220. The total is only 620 wide and is moved 150 to the left to begin there too: 90 -
    /// 310 = -220. The chest, 440 wide at -500, ends at -280.
    /// </summary>
    static SceneObject Treasury()
    {
        const float TextWidth = 920, TextX = 240;
        SceneObject bar = FillBar("treasury_pro", (TextWidth, 84), "progress_gold");
        // Renames the parts that FillBar made. From here on "Fill" and "Text" no longer find them,
        // so the lookups by the old names must come first.
        bar["Fill"].Name = "treasury_current";
        bar["Text"].Anchored(Anchor.Right, y: -95).Sized(290, 70).Aligned(Alignment.MiddleRight).Name = "treasury_100";
        return Image("Treasury", "mile_card_gold", (1540, 580)).Anchored(Anchor.Top, y: -330).Containing(
            Glow("light", 620, Palette.Gold.WithAlpha(0.3f)).At(-500, 0),
            Node("bxx_sp_btn", (440, 440), ChestRig.Build("bxx_sp", 440)).CatchingPresses().At(-500, 10),
            Heading("treasury_title", (TextWidth, 110)).Tinted(Palette.Gold).Aligned(Alignment.MiddleLeft).At(TextX, 195),
            Label("treasury_text", (TextWidth, 160), 50).Aligned(Alignment.MiddleLeft).At(TextX, 50),
            bar.At(TextX, -105),
            Label("treasury_total", (620, 70), 46).Aligned(Alignment.MiddleLeft).At(TextX - 150, -200));
    }

    /// <summary>
    /// Starts both inactive and at scale 0, so activating it alone shows nothing; its scale has to
    /// be raised too.
    /// </summary>
    static SceneObject JumpButton() => Image("goBtn", "button_round_white", 132).Tinted(Palette.Decline).Containing(
        Image("go_up", "icon_up", 76).At(0, 4),
        Image("go_down", "icon_down", 76))
        .Clickable().Scaled(0).Inactive();

    /// <summary>
    /// The pivot lies at three quarters of the height, so of the 116 units 29 are above it and 87
    /// below. With the pivot 320 under the top edge, the plate reaches from 291 to 407.
    /// </summary>
    static SceneObject Countdown() => Image("Top", "mile_plate", (1240, 116)).Anchored(Anchor.Top, y: -320).Pivoted(new(0.5f, 0.75f))
        .Containing(Heading("endtime_text", default, FontSizes.Body).Stretch(left: 30, top: 2, right: 30, bottom: 2));

    // The path shows faintly through the cover; the message has a card of its own, so that no label of the path stands behind it.
    static SceneObject ClosedCover() => Dimmer("No_milestone_mask").Tinted(Palette.Ground.WithAlpha(0.96f)).Inactive().Containing(
        Card("closed_card", (1040, 820),
            Column(spacing: 30, Image("trophy", "trophy", 380), Label("closed_text", (840, 220), key: "season_closed"))));
}
