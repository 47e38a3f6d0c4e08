/*
 * Runs the settings screen from loading to its two ways out. LoadSuccess fits the layout to the
 * device, builds the panels, requests the pictures and restores the saved choices. StartBlockGame
 * hands the picture, masks and choices to the play screen; BackToLastView leaves without a puzzle.
 * The flags isStart and isLeaving exclude each other, so a late press on one button cannot cut
 * across the other. OnClose releases what is still owned, and isStart tells it whether the play
 * screen has taken over the picture.
 */
namespace Jigsaw.Game.Screens.Play.Settings;

/// <summary>The screen before every new puzzle: the player chooses how the picture is cut, while the picture loads.</summary>
public sealed partial class LevelLayer(LevelLayerParam param) : UIViewBase(GameDef.LevelLayer, param)
{
    const string Bundle = GameDef.ASSET_PATH_ROOT_LAYER_2;
    const int DefaultCount = 48;
    const float NoticeRestSeconds = 5;
    const float ClosingSeconds = 0.24f;

    LevelLayerCtrl levelLayerCtrl = null!;
    LevelDownloadFaillSubLayer downlaodFaillSubLayer = null!;
    BlockSettingLevelSubLayer blockSettingLevelSubLayer = null!;
    string? packageType;
    bool isStart;
    bool isLeaving;

    public LevelLayerParam layerParam { get; } = param;

    static UserFileData Store => UserFileData.GetInstance();

    public override void LogicUpdate() => blockSettingLevelSubLayer.LogicUpdate();

    public override void OnBack() => BackToLastView();

    public override void OnClose()
    {
        // The failure panel, the back button and the end of the tablet's fade can all lead here,
        // so a second call must not release things again.
        if (IsClosed)
            return;
        base.OnClose();
        ReleasePictures();
        foreach (Sprite sprite in hvDict.Values.Concat(levelBgDict.Values))
            sprite.Destroy();
        hvDict.Clear();
        LooseResources.UnloadUnused();
    }

    /// <summary>
    /// Tablets load the template under the view's own name, phones the one named by
    /// LevelLayerAndroid.
    /// </summary>
    protected override SceneObject? LoadView(string name) =>
        LoadTemplate(Bundle, CustomParam.IsTablet ? name : GameDef.LevelLayerAndroid);

    /// <summary>
    /// The order matters: BuildPanels comes before RequestPictures, whose callbacks may open the
    /// failure panel, and blockSettingLevelSubLayer must exist before RestoreChoices, which passes
    /// it the shape. ReportOpening also sets packageType, which OpenPlayScreen needs.
    /// </summary>
    protected override void LoadSuccess()
    {
        levelLayerCtrl = (LevelLayerCtrl)CtrlBase;
        Store.SetIntForKey(UserFileKey.is_old_player, 1);
        GameControl.GetInstance().UpdateCurShowLevelCount(1);
        // The count of the last started puzzle, or 48 if none is saved.
        layerParam.levelCount = Store.GetIntForKey(UserFileKey.level_count, DefaultCount);
        AdjustToDevice();
        BuildPanels();
        RegisterButtons();
        ReportOpening();
        RequestPictures();

        blockSettingLevelSubLayer = new(this, levelLayerCtrl.blockSettingListCtrl);
        blockSettingLevelSubLayer.SetStartIndex(layerParam.levelCount);
        RestoreChoices();
    }

    void AdjustToDevice()
    {
        const float FadeInSeconds = 0.3f, NotchHeight = 50, CornerInset = 25;
        if (CustomParam.IsTablet)
        {
            TweenUtility.EnterScaleAnimation(levelLayerCtrl.imageRoot, 0.15f, 0.18f, 0.18f);
            TweenUtility.DoFadeTween(ViewRoot, 1, FadeInSeconds, curve: Ease.Linear);
        }
        else if (GameDef.GetInstance() is { IsFullScreen: true, FullScreenScaleW: var scale })
        {
            foreach (SceneObject part in new[] { levelLayerCtrl.imageRoot, levelLayerCtrl.startBtn, levelLayerCtrl.backBtn })
                part.SizeDelta *= scale;
            // Divided by the scale, so at 1.25 the title, picture and back button move down by 40.
            // The back button also moves 25 to the left.
            var drop = new Vector2(0, NotchHeight / scale);
            levelLayerCtrl.titleTextRoot.AnchoredPosition -= drop;
            levelLayerCtrl.imageRoot.AnchoredPosition -= drop;
            levelLayerCtrl.backBtn.AnchoredPosition -= drop with { X = CornerInset };
        }
    }

    void BuildPanels()
    {
        backgroundSubView = new(this, levelLayerCtrl.backgrounSettingCtrl);
        rotationSubView = new(levelLayerCtrl.rotationSettingCtrl);
        shapSubView = new(this, levelLayerCtrl.shapSettingCtrl);
        downlaodFaillSubLayer = new(this, levelLayerCtrl.levelDownloadCtrl);
        // Comes last, because it calls straight back into ChangeSettingTypeView, which uses the
        // three setting panels.
        new LevelLayerOtherSettingView(this, levelLayerCtrl.otherSettingCtrl).ChangeShowSettingType();
    }

    void RegisterButtons()
    {
        EventTriggerListener.RigisterButtonEvent(levelLayerCtrl.startBtn, StartBlockGame);
        EventTriggerListener.RigisterButtonEvent(levelLayerCtrl.backBtn, BackToLastView);

        // No press animation: it would cut short the toggle's own entrance and exit.
        EventTriggerListener.RigisterButtonEvent(levelLayerCtrl.segmentedToggle.Object, ChangeGameModelState, ifHaveBtAnimTmp: 0);
        GM_BattleLayer.Offer(levelLayerCtrl.GMBtn, ShowGMLayer);
    }

    void ShowGMLayer() => GM_BattleLayer.OpenFrom(levelLayerCtrl.GMBtn, this);

    void StartBlockGame()
    {
        if (isStart || isLeaving)
            return;
        // Without the full picture there is nothing to hand over; the notice shows and the player
        // can press again.
        if (textureBig is null)
        {
            levelLayerCtrl.loadingNotice.Show(NoticeRestSeconds);
            return;
        }

        // Must be set before the play screen closes this one: OnClose would otherwise destroy the
        // texture and unload the masks just handed over.
        isStart = true;
        // LoadSuccess reads this back as the first count of the next settings screen.
        Store.SetIntForKey(UserFileKey.level_count, layerParam.levelCount);
        CustomParam.RefreshBlockParam(layerParam.levelCount, nextPart: false);
        levelLayerCtrl.inputLock.Active = true;
        OpenPlayScreen();
    }

    void OpenPlayScreen()
    {
        var battle = (BattleLayer)Manager.OpenView(typeof(BattleLayer), new BattleLayerParam
        {
            packageType = packageType ?? "",
            startGift = rewardStarCount,
            coinGift = rewardGoldCount,
            packageID = layerParam.packageId,
            imageIndex = layerParam.imageIndex,
            isRotation = layerParam.isRotation,
            viewType = layerParam.viewType,
            hardLevelCount = layerParam.levelCount,
            shapModuel = layerParam.shapType,
            backgroundColor = bgColorIndex,
            bigmap = textureBig,
            artwork = artwork,
        });
        battle.SetOpenOrder(BattleLayer.OpenOrder);

        // The guide of the last puzzle may have stayed open for its completion screen.
        Manager.CloseView(typeof(GuideLayer));
        // Opened after the play screen because its parameter carries that screen, which in turn is
        // given the guide.
        battle.InitGuideLayer((GuideLayer)Manager.OpenView(typeof(GuideLayer), new GuideLayerParam { battleLayer = battle }));
    }

    void BackToLastView()
    {
        // Once the puzzle is started, the play screen closes this one.
        if (isStart || isLeaving)
            return;
        // On a tablet the fade runs for 0.24 seconds before OnClose; the flag keeps the start
        // button from acting meanwhile.
        isLeaving = true;
        if (!CustomParam.IsTablet)
        {
            OnClose();
            return;
        }
        // Ends an opening fade still running, which would pull the alpha back towards 1.
        Tween.KillAll(ViewRoot.Require<FadeGroup>());
        levelLayerCtrl.imageRoot.Parent!.TweenScale(0.8f, ClosingSeconds);
        TweenUtility.DoFadeTween(ViewRoot, 0, ClosingSeconds, OnClose);
    }

    void ReportOpening()
    {
        GameEvent events = GameEvent.GetInstance();
        string picture = GameEvent.Text(layerParam.imageIndex);
        packageType = TextUtility.Instance.GetTypeName(layerParam.packageId);
        events.YandexEventTrigger(YandexEvent.ClickPuzzlePackage, layerParam.packageId);
        events.YandexEventTrigger(YandexEvent.ClickPuzzlePicture, picture);
        events.YandexEventTrigger(YandexEvent.ClickPuzzlePackageType, packageType);

        // The pattern fails on null, so an origin that OriginOf does not know is not reported
        // here. IsNewClick is asked first, whatever the origin.
        if (AllUIOperator.Instance.IsNewClick("wyx_click_puzzle") && OriginOf(layerParam.imageGameType) is var (location, yandexEvent))
        {
            events.TgaEventTrigger(BiEvent.ClickPuzzle, layerParam.packageId, picture, location, packageType);
            events.YandexEventTrigger(yandexEvent);
        }
    }

    /// <summary>
    /// The daily puzzle and its progress count as one origin.
    /// </summary>
    static (string Location, int YandexEvent)? OriginOf(ImageGameType kind) => kind switch
    {
        ImageGameType.Gallery => ("gallery", YandexEvent.PuzzleFromGallery),
        ImageGameType.Home => ("home", YandexEvent.PuzzleFromHome),
        ImageGameType.Daily or ImageGameType.DailyProgress => ("dailypuzzle", YandexEvent.PuzzleFromDaily),
        ImageGameType.Completed => ("completed", YandexEvent.PuzzleFromCompleted),
        ImageGameType.NextPuzzle => ("nextpuzzle", YandexEvent.PuzzleFromNext),
        _ => null,
    };
}
