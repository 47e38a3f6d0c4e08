/*
 * Builds the puzzle settings screen as one tree of scene objects, in a tablet and a phone layout.
 * Each asset entry constructs the template for its device and calls Make, while Build supplies the
 * tree. Build puts together what the helper methods return, keeps hold of the pieces it needs,
 * hands them to a LevelLayerCtrl and returns the root made with that controller. It finds nested
 * pieces by paths such as "Puzzle/Mask/Cut", so a node renamed in a helper method must be renamed
 * in Build too. Pick takes the tablet's value first and the phone's second.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Play.Settings;

/// <summary>The puzzle settings screen's layouts.</summary>
sealed partial class LevelLayerTemplate(bool isPhone) : DeviceTemplate(isPhone)
{
    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_2, GameDef.LevelLayer)]
    static SceneObject ForTablet() => new LevelLayerTemplate(isPhone: false).Make();

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_2, GameDef.LevelLayerAndroid)]
    static SceneObject ForPhone() => new LevelLayerTemplate(isPhone: true).Make();

    protected override SceneObject Build()
    {
        // The phone's items are larger, 490 against 370, in the same width of 2048, so fewer of
        // them fit side by side.
        SceneObject carousel = IsPhone
            ? BlockSettingLevelSubLayerCtrl.Template("Counts", width: 2048, itemSide: 490, 0.122f, 0.222f, 0.34f)
            : BlockSettingLevelSubLayerCtrl.Template("Counts", width: 2048, itemSide: 370, 0.15f, 0.268f, 0.38f);
        // Keep hands out each piece while the tree is still being put together, so the controller
        // below can be wired without searching for it. The title and the back button use the same
        // offsets, 110 and 130, so change them together.
        SceneObject content = Layer("Content",
            Below(110, 130, Heading("TitleText", (1200, 130 * Zoom), FontSizes.Title * Zoom, "h1")).Keep(out SceneObject title),
            IconButton("backBtn", "back", 170 * Zoom).Anchored(Anchor.TopLeft, Pick(130, 160), -Pick(110, 130)).Pivoted(Anchor.Center)
                .Keep(out SceneObject back),
            RoundButton("GMBtn", "setting", 130 * Zoom).Anchored(Anchor.TopRight, -60, -45).Keep(out SceneObject console),
            Below(810, 1010, Table()).Keep(out SceneObject table),
            Below(1495, 1875, Rewards()).Keep(out FadeGroup rewards),
            Below(1765, 2255, carousel),
            Below(2000, 2600, PartsToggle()).Keep(out Toggle parts),
            Options().Across(Anchor.Bottom, Pick(400, 560), y: Pick(255, 365), margin: Pick(164, 60)).Keep(out SceneObject options),
            StartButton().Anchored(Anchor.Bottom, y: Pick(42, 70)).Keep(out SceneObject start),
            RisingNotice.Template("loadingNotice", "h34").Resized(Zoom).Keep(out RisingNotice notice));
        // Both are passed to the root after the content, so they lie above it. The lock starts
        // inactive and holds nothing back until it is switched on.
        SceneObject failure = DownloadFailure(), inputLock = InputLock("InputLock").Inactive();

        // The look-ups by path rely on the names set in Table and Rewards. The setting panels are
        // searched for among the children of the options; the ! only quiets the compiler, so a
        // panel missing there would be stored as null and noticed only when it is used.
        var ctrl = new LevelLayerCtrl
        {
            CLayerPriority = LayerPriority.PriorityMain_10_9,
            LayerStyle = LayerType.PopUp,
            IsCanKeyBack = true,
            startBtn = start,
            backBtn = back,
            GMBtn = console,
            inputLock = inputLock,
            loadingNotice = notice,
            loadingBigPic = table["Spinner"].Require<FadeGroup>(),
            titleTextRoot = title,
            imageRoot = table,
            imageBig = table["Puzzle/Mask/Picture"].Require<Image>(),
            levelLineImg = table["Puzzle/Mask/Cut"].Require<Image>(),
            levelBgImg = table["Mat/Mask/Picture"].Require<Image>(),
            prizeTextRoot = rewards,
            imageStarAmount = rewards.Object["Stars/Text"].Require<Label>(),
            imageCoinAmount = rewards.Object["Coins/Text"].Require<Label>(),
            segmentedToggle = parts,
            blockSettingListCtrl = carousel.Require<BlockSettingLevelSubLayerCtrl>(),
            otherSettingCtrl = options.GetInChildren<LevelLayerOtherSettingViewCtrl>()!,
            backgrounSettingCtrl = options.GetInChildren<LevelLayerBackgroundSettingViewCtrl>()!,
            rotationSettingCtrl = options.GetInChildren<LevelLayerRotationSettingViewCtrl>()!,
            shapSettingCtrl = options.GetInChildren<LevelLayerShapSettingViewCtrl>()!,
            toggleCtrl = options.GetInChildren<ToggleBtnCommonCtrl>()!,
            levelDownloadCtrl = failure.Require<LevelDownloadFaillSubLayerCtrl>(),
        };
        // The same pair of names as in the asset entries, so the root is called what its asset is
        // called.
        string name = Pick(GameDef.LevelLayer, GameDef.LevelLayerAndroid);
        // The tablet's screen starts transparent and shows only once its group is faded in; the
        // phone's starts opaque.
        return UIRootTemplate.ScreenRoot(name, ctrl, Backdrop(), content, failure, inputLock)
            .With<FadeGroup>(group => group.Alpha = Pick(0, 1));
    }

    /// <summary>The picture with its cut, lying on the chosen background.</summary>
    SceneObject Table()
    {
        // Both pictures are 4:3. On a tablet the picture takes 1400/1720 = 0.81 of the table's
        // width, so its anchors lie about 0.41 to either side of the centre, at 0.09 and 0.91.
        Vector2 size = Pick<Vector2>(new(1720, 1180), new(1928, 1490)), picture = Pick<Vector2>(new(1400, 1050), new(1720, 1290));
        SceneObject mat = FramedPicture("Mat", default).Stretch();
        // Tiled, so that a small background pattern repeats over the mat instead of being
        // stretched.
        mat["Mask/Picture"].With<Image>(image => image.Mode = ImageMode.Tiled);

        // Anchored by shares, so that it keeps its shape when a tall phone shrinks the table.
        SceneObject puzzle = FramedPicture("Puzzle", default);
        (puzzle.AnchorMin, puzzle.AnchorMax) = (Anchor.Center - picture / size / 2, Anchor.Center + picture / size / 2);
        puzzle["Mask/Picture"].With<Image>(image => image.Sprite = Sprites.Named("backdrop"));
        // Starts disabled, since a white block stretched over the mask would hide the picture.
        puzzle["Mask"].Containing(Block("Cut", Color.White).Stretch().With<Image>(image => image.Enabled = false));
        puzzle.Containing(Shadow().Keep(out SceneObject shadow));
        // The shadow was added as the last child and would be drawn over the picture if it stayed
        // there.
        shadow.SendToBack();
        // Build requires a FadeGroup on the spinner, so it must be added here.
        return Node("Table", (size.X, size.Y), mat, puzzle, Image("Spinner", "level_spinner", 200 * Zoom).With<FadeGroup>());
    }

    /// <summary>
    /// Starts at alpha 0 but active, so the row is laid out before it is faded in through the group
    /// that Build hands to the controller.
    /// </summary>
    SceneObject Rewards() =>
        Node("Rewards", (1200, 120),
                Label("PrizeText", (400, 100), key: "h2").Tinted(Palette.SecondaryText).Aligned(Alignment.MiddleRight),
                Counter("Stars", "star_gold", width: 270),
                Counter("Coins", "coin", width: 270))
            .With<RowLayout>(row => (row.Spacing, row.PaddingRight, row.Alignment) = (56, 80, Anchor.Center))
            .With<FadeGroup>(group => group.Alpha = 0)
            .Resized(Zoom);

    /// <summary>
    /// The toggle shows its state through the tick, which is its mark. The whole control starts
    /// inactive and has to be activated before it can be seen or pressed.
    /// </summary>
    SceneObject PartsToggle() =>
        Image("segmentedToggle", "infoBg", (720, 108)).Containing(
                Image("Box", "level_checkbox", 68).Anchored(Anchor.Left, x: 36)
                    .Containing(Image("Tick", "level_checkbox_on").Stretch().Keep(out SceneObject tick)),
                Label("Label", default, 52, "h17").Stretch(left: 124, top: 16, right: 40, bottom: 16))
            .CatchingPresses().With<Toggle>(toggle => toggle.Mark = tick).Resized(Zoom).Inactive();

    SceneObject StartButton()
    {
        SceneObject button = Button("startBtn", Palette.Confirm, "level_loading", size: (900, 180));
        // Must come after the button is made, which names its label "Text"; from here on the label
        // is found only as "StartText".
        button["Text"].Name = "StartText";
        return button.Resized(Zoom);
    }

    /// <summary>
    /// The controller gets the body as its view root, apart from the dimmer behind it. It sits on
    /// the layer's own object, where Build looks for it with Require.
    /// </summary>
    SceneObject DownloadFailure() =>
        Layer("DownloadFailure", Dimmer(),
                Panel("Body", (1230, 860),
                        CloseButton("closeBtn").Keep(out SceneObject close),
                        Icon("Icon", "icon_cloud", 190).Tinted(Palette.SecondaryText),
                        Label("DescribeText", (1140, 220), 52, "h26"),
                        Button("makesureBtn", Palette.Decline, "w32").Keep(out SceneObject confirm))
                    .Resized(Zoom).Keep(out SceneObject body))
            .With<FadeGroup>()
            .Add(new LevelDownloadFaillSubLayerCtrl { makesureBtn = confirm, closeBtn = close, viewRoot = body }).Object;
}
