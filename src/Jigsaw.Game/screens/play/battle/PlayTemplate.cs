/*
 * Assembles the play screen's interface and hands its parts to a BattleLayerCtrl. Build first
 * makes the touch area, the tray and the pause panel, then lists the parts from back to front,
 * keeping references on the way, and finally fills the controller with them. Pieces of the world
 * appear between interface parts through slots that name a render layer. The edge button and the
 * front layer have canvases with sort orders of their own, so for these two the place in the list
 * does not decide alone.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Play.Battle;

/// <summary>
/// The play screen above its board, from back to front: touch area, tray, title bar, held pieces, notice and pause panel.
/// </summary>
static class PlayTemplate
{
    const float TitleBarHeight = 220;
    /// <summary>
    /// These places are of centres, so the first tool spans 50 to 190 from the left edge.
    /// FirstToolX also places the pause button and, with a further 190, the clock from the right
    /// edge, so changing it moves both ends of the bar.
    /// </summary>
    const float ToolSide = 140, FirstToolX = 120;
    const float TrayHeight = 300, ProgressHeight = 18;

    /// <summary>Above the edge button, which has an order of its own.</summary>
    const int FrontOrder = BattleLayerCtrl.EdgeButtonOrder + 1;

    /// <summary>
    /// Phones raise the buttons by a share of the screen's height; from here they end up in the middle of the bar.
    /// </summary>
    static float ToolY => GameDef.GetInstance().DeviceScreen switch
    {
        GameDef.ScreenType.PAD => -110,
        GameDef.ScreenType.FullScreen => -145,
        _ => -98,
    };

    /// <summary>On the narrowest screens the tools stand closer, to keep the hint's count off the clock.</summary>
    static float ToolStep => GameDef.GetInstance().IsFullScreen ? 166 : 175;

    /// <summary>The place among the interface where a render layer of the world is drawn.</summary>
    public static SceneObject Slot(string renderLayer) =>
        Node($"{renderLayer}Layer").With<RenderLayerSlot>(slot => slot.RenderLayer = renderLayer);

    /// <summary>
    /// The attribute ties the method to a bundle and to the name of BattleLayer, so renaming that
    /// class changes the asset's name as well.
    /// </summary>
    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_2, nameof(BattleLayer))]
    static SceneObject Build()
    {
        SceneObject touchArea = TrayTemplate.TouchArea("TouchArea");
        SceneObject tray = TrayTemplate.Tray("Tray", TrayHeight);
        // The pause panel's controller already holds the inner panel. It is taken from there, so
        // that the named groups can be searched for within it below.
        SceneObject pause = PauseTemplate.Build(), panel = pause.Require<BattlePauseSubLayerCtrl>().rootTrans;
        // Evaluating this list also fills the kept variables, so nothing that uses them may move
        // above it. Pieces in the tray lie over the tray and the touch area but under the title
        // bar, while lifted ones are in the front layer, over the buttons. The notice comes before
        // the pause panel, which therefore covers it.
        SceneObject[] parts =
        [
            Layer("bgRImg").With<RawImage>(image => image.Enabled = false).Keep(out RawImage reference),
            Node("BoardCentre").Keep(out SceneObject boardCentre),
            tray,
            touchArea,
            Slot(PieceLayers.Tray),
            Node("scrollAnchors").Across(Anchor.Bottom, TrayHeight).Pivoted(Anchor.Center).Keep(out SceneObject trayAnchor).Containing(
                Block("ProgressTrack", Palette.Quiet).Across(Anchor.Bottom, ProgressHeight).Pivoted(Anchor.Top).Containing(
                    Image("gameProgress", "play_progress").Stretch()
                        .With<Image>(image => (image.Mode, image.FillAmount) = (ImageMode.Filled, 0)).Keep(out Image progress))),
            Bar("titleImg", Anchor.Top, TitleBarHeight).Keep(out Image title).Containing(
                Image("Shade", "title_shade").Across(Anchor.Bottom, height: 36).Pivoted(Anchor.Top)),
            Tool("originalImageBtn", "icon_eye", place: 0).Keep(out SceneObject preview),
            Tool("edgeBtn", "icon_frame", place: 1).Keep(out SceneObject edge),
            Tool("putInAllBtn", "icon_tray_in", place: 2).Keep(out SceneObject putIn),
            Tool("putOutAllBtn", "icon_tray_out", place: 3).Keep(out SceneObject putOut),
            Tool("noticeBtn", "icon_bulb", place: 4).Containing(HintCount()).Keep(out SceneObject hint),
            Clock().Keep(out Label clock),
            RoundButton("battleSettingBtn", "icon_pause", ToolSide)
                .Anchored(Anchor.TopRight, -FirstToolX, ToolY).Pivoted(Anchor.Center).Keep(out SceneObject pauseButton),
            ConsoleTemplate.Opener().Anchored(Anchor.TopRight, -30, -TitleBarHeight - 30).Keep(out SceneObject console),
            Layer("Front", Slot(PieceLayers.Lifted), Slot(PieceLayers.AboveAll), Notice().Keep(out SceneObject notice), pause)
                .With<Canvas>(canvas => canvas.SortAt((int)LayerPriority.Default_0, FrontOrder)),
        ];
        // The order is one below FrontOrder, so lifted pieces and the pause panel still cover the
        // button.
        edge.Add<Canvas>().SortAt((int)LayerPriority.Default_0, BattleLayerCtrl.EdgeButtonOrder);

        // The exclamation marks after the lookups by name only silence the compiler: a group that
        // is not found arrives as null. The coverings' textures follow their numbers from 1, so
        // covering 3 is at index 2, and a sprite that is not found leaves null in its place
        // instead of moving the later ones up.
        return UIRootTemplate.ScreenRoot(nameof(BattleLayer), new BattleLayerCtrl
        {
            originalImageBtn = preview,
            noticeBtn = hint,
            edgeBtn = edge,
            putInAllBtn = putIn,
            putOutAllBtn = putOut,
            battleSettingBtn = pauseButton,
            timeText = clock,
            titleImg = title,
            bgRImg = reference,
            testTransform = boardCentre,
            ScrollMain_ = tray,
            touchController = touchArea.Require<TouchController>(),
            pauseSubLayerCtrl = pause.Require<BattlePauseSubLayerCtrl>(),
            shaders = PieceTemplate.Materials(),
            edgeSprites = [Sprites.Named("button_round"), Sprites.Named("button_round_on")],
            bgcolorTexture = [.. CoveringSprites().Select(sprite => sprite?.Texture)],
            battleBgCtrl = BoardTemplate.Build(),
            pauseTitleRoot = panel,
            backgroundRoot = panel.FindDeep("BackgroundRoot")!,
            musicTextRoot = panel.FindDeep("MusicRoot")!,
            soundTextRoot = panel.FindDeep("SoundRoot")!,
            timerTextRoot = panel.FindDeep("TimerRoot")!,
            scrollAnchors = trayAnchor,
            GMBtn = console,
            gameProgress = progress,
            noticeTextRoot = notice,
        }, parts);
    }

    /// <summary>The table's coverings, in the order of their numbers.</summary>
    static IEnumerable<Sprite?> CoveringSprites() => Enumerable.Range(1, BackgroundSwatch.Count)
        .Select(number => AssetManager.GetInstance()
            .LoadSpriteFromSpriteAtlas(GameDef.ASSET_PATH_ROOT_LAYER_2, GameDef.ASSET_PATH_ROOT_LAYER_2, "bgcolor", $"{number}"));

    /// <summary>
    /// Each place lies one step further right: place 2 has its centre at 120 + 2 * 175 = 470, or at
    /// 452 with the narrow step. The red point starts hidden.
    /// </summary>
    static SceneObject Tool(string name, string icon, int place) => RoundButton(name, icon, ToolSide)
        .Anchored(Anchor.TopLeft, FirstToolX + place * ToolStep, ToolY).Pivoted(Anchor.Center)
        .Containing(Image("RedPoint", "redPoint", side: 46).Anchored(Anchor.TopRight).Inactive());

    /// <summary>
    /// The RewardVideo image comes after the text and fills the whole badge, so it covers the count
    /// once it is made active.
    /// </summary>
    static SceneObject HintCount() => Image("NumberPoint", "hint_count", (78, 60)).Anchored(Anchor.TopRight, 22, 10).Containing(
        Heading("Text", default, fontSize: 42).Tinted(Palette.TextOnGold).Stretch(left: 8, top: 0, right: 8, bottom: 0)
            .With<Label>(label => (label.Wraps, label.MinFontSize) = (false, 14)),
        Image("RewardVideo", "hint_count").Stretch().Inactive().Containing(Icon("Icon", "ad", side: 52).Tinted(Palette.TextOnGold)));

    // Its left end is fixed, so that digits of different widths do not make it jitter.
    static SceneObject Clock() => Heading("timeText", (210, ToolSide), fontSize: 56).Tinted(Palette.Text)
        .Showing(BattleLayer.ClockText(0)).Aligned(Alignment.MiddleLeft).With<Label>(label => label.Wraps = false)
        .Anchored(Anchor.TopRight, -FirstToolX - 190, ToolY).Pivoted(Anchor.Center);

    static SceneObject Notice() => RisingNotice.Template("NoticeRoot", "w70");
}
