namespace Jigsaw.Game.Screens.Play.Battle;

/// <summary>
/// The screen on which one puzzle is played: it opens the board, surrounds it with the clock and the tools, and leaves it.
/// </summary>
public sealed partial class BattleLayer : UIViewBase
{
    /// <summary>The completion screen and the guide lie above it, in the same layer.</summary>
    public const int OpenOrder = 10;

    const string MaskTexture = "_Mask";
    const float ResumedOutlineSeconds = 0.1f;

    BattlePauseSubLayer pauseSubLayer = null!;
    GuideLayer? guideLayer;
    Phase phase;

    public BattleLayer(BattleLayerParam param) : base(nameof(BattleLayer), param)
    {
        layerParam = param;
        blockctrl = param.artwork ?? new();
        if (string.IsNullOrEmpty(param.packageType))
            param.packageType = TextUtility.Instance.GetTypeName(param.packageID) ?? "";
        Touches.MultiTouch = true;
        Tray.InitScrollMain(this, param.gameType == ImageGameType.Progress);

        if (ContinuesBoard || param.gameType == ImageGameType.Daily)
            OpenSavedGame();
        else
            OpenNewGame();

        if (DataManager.Instance.GetActivityDataContainer(ImagePackageData.DailyActivity).ContainsKey(param.packageID))
            imgGameType = ImageGameType.Daily;
        StartSearchNextPuzzle();
    }

    enum Phase
    {
        Loading,
        Playing,

        /// <summary>The picture is on its way to a part: the first one, or the next.</summary>
        Travelling,

        /// <summary>The closing effect is over; a prompt or an interstitial may still come before the completion screen.</summary>
        Finished,

        Released,
    }

    public BattleLayerParam layerParam { get; }

    /// <summary>Which pictures the search for the next puzzle tries first: the gallery's or the daily ones.</summary>
    public ImageGameType imgGameType { get; } = ImageGameType.Gallery;

    public BattleLayerCtrl battleCtrl { get; private set; } = null!;

    /// <summary>The board; gone once the puzzle has been left.</summary>
    public BattleBgLayerCtrl? battleBgLayer { get; private set; }

    public BlockBgControl blockctrl { get; }

    /// <summary>The picture's material for each atlas of masks.</summary>
    public Material[] blockMaskMaterials { get; private set; } = [];

    /// <summary>For the marker of a piece's place, which no tool shows yet.</summary>
    public Material?[] noticeBlockMaskMaterials { get; } = new Material?[BlockBgControl.JigsawAtlasCount];

    /// <summary>The material of the pieces' shadows.</summary>
    public Material? spritematerial { get; private set; }

    public Texture? texture2DBig { get; private set; }

    public bool isGameOver { get; private set; }

    /// <summary>
    /// False while the board is not built yet, travels to a part or is done with: nothing else may unlock it then.
    /// </summary>
    public bool IsInPlay => phase == Phase.Playing;

    static GameControl Game => GameControl.GetInstance();

    static UserFileData Store => UserFileData.GetInstance();

    static MySdkTool Sdk => MySdkTool.GetInstance();

    static GameEvent Events => GameEvent.GetInstance();

    BattleBgLayerCtrl Board => battleBgLayer ?? throw new InvalidOperationException("The board has been released.");

    ScrollMain Tray => battleCtrl.ScrollMain_.Require<ScrollMain>();

    bool ContinuesBoard => layerParam.gameType is ImageGameType.Progress or ImageGameType.Recent or ImageGameType.DailyProgress;

    public void InitGuideLayer(GuideLayer? guide)
    {
        guideLayer = guide;
        guide?.SetOpenOrder(GuideLayer.OpenOrder);
    }

    /// <summary>A continued game has no guide until it needs one.</summary>
    public void InitTempGuideLayer()
    {
        if (guideLayer is not { IsClosed: false })
            InitGuideLayer(Manager.OpenView<GuideLayer>(new GuideLayerParam { battleLayer = this }));
    }

    public void GuideRotation(GuideData data) => ShowGuide(data);

    public void CloseGuideLayer()
    {
        Manager.CloseView(guideLayer);
        guideLayer = null;
    }

    /// <summary>Releases the board.</summary>
    /// <param name="keepsRecord">Whether the puzzle can be continued later; a finished or restarted one cannot.</param>
    public void OutGame(bool keepsRecord)
    {
        phase = Phase.Released;
        Game.StopAllTasks();
        OverLayerGetNextPuzzleCtrl.GetInstance().OutGameClearData();
        Touches.MultiTouch = false;

        Tray.Release();
        foreach (Material? material in blockMaskMaterials)
            material?.SetTexture(MaskTexture, null).SetTexture(Material.MainTexture, null);
        (blockMaskMaterials, spritematerial) = ([], null);
        Array.Clear(battleCtrl.shaders);
        battleBgLayer?.Object.Destroy();
        battleBgLayer = null;

        if (!keepsRecord)
            GameDataToFileCtrl.GetInstance().DeleteGameData(layerParam.packageID, layerParam.imageIndex);
        LooseResources.UnloadUnused();
    }

    public void OpenMainMenu()
    {
        Manager.RedisplayAllView();
        Game.SendUpdataMessage();
    }

    public override void OnClose()
    {
        // The console closes screens without asking, and the board would stay behind.
        if (phase != Phase.Released)
            Abandon(keepsRecord: true);

        Sdk.MyHideBanner();
        Game.tempOldItemList.Clear();
        Game.ClearBlockItemsContainer();
        isGameOver = true;
        pauseSubLayer.OnClose();
        base.OnClose();
        Events.GameState = false;
    }

    /// <summary>Lets go of everything that belongs to a puzzle that is left unfinished.</summary>
    internal void Abandon(bool keepsRecord)
    {
        DisableImage();
        Game.DeleteCurPartBlocks();
        OutGame(keepsRecord);
        CloseGuideLayer();
        blockctrl.UnloadBlock();
        layerParam.bigmap?.Destroy();
    }

    protected override SceneObject? LoadView(string name) => LoadTemplate(GameDef.ASSET_PATH_ROOT_LAYER_2, name);

    protected override void LoadSuccess()
    {
        CountOpening();
        CustomParam.ClearAction();
        Manager.GetUIView<BattleOverSubLayer>()?.BattleClose();

        battleCtrl = (BattleLayerCtrl)CtrlBase;
        battleBgLayer = battleCtrl.battleBgCtrl.Copy().Require<BattleBgLayerCtrl>();
        battleBgLayer.battleLayer = this;
        SceneObject uiRoot = Manager.GetUIViewRoot().Parent!;
        (CustomParam.CanvasSize, CustomParam.CanvasScale) = (uiRoot.Size, uiRoot.LocalScale.X);

        Game.InitBattle(this);
        battleCtrl.touchController.InitData(Tray);

        ResetUI();
        InitTools();
        TimerToggle(Game.isShowTime);
        Game.StartTask(TimeCount());
        pauseSubLayer = new BattlePauseSubLayer(this, battleCtrl.pauseSubLayerCtrl);
        InitHints();
        SetTexts();
    }

    static void CountOpening()
    {
        Events.GameState = true;
        if (!Store.GetBoolForKey(UserFileKey.use_frist_games))
        {
            Events.TgaUserProfileTrigger(UserProperty.Cups, "0");
            Store.SetBoolForKey(UserFileKey.use_frist_games, true);
        }
        Sdk.GameAmountRecord();
    }

    void SetTexts()
    {
        LocalizationHelper texts = LocalizationHelper.GetInstance();
        texts.SetText(battleCtrl.backgroundRoot, "BackgroundText", "h9");
        texts.SetText(battleCtrl.musicTextRoot, "MusicText", "h10");
        texts.SetText(battleCtrl.soundTextRoot, "SoundText", "h11");
        texts.SetText(battleCtrl.timerTextRoot, "TimerText", "h12");
    }

    /// <summary>The settings screen has already cut the picture.</summary>
    void OpenNewGame()
    {
        isReadyStartPartAnimation = CustomParam.IsPlayedInParts && CustomParam.partIndex == 0;
        StartEventSend(isOldGame: false);
        blockctrl.LoadBlock(SetBlockMaskTexture);
    }

    void OpenSavedGame()
    {
        GameDataToFileCtrl.GetInstance().ReadGameData(BlockListCallBack, layerParam.packageID, layerParam.imageIndex);

        // Only now is it known how many pieces will really be played.
        int pieces = layerParam.hardLevelCount;
        layerParam.coinGift = Game.LevelCoinDict[pieces];
        bool paidItsStars = FinishedCounts.Has(layerParam.packageID, layerParam.imageIndex, pieces);
        layerParam.startGift = paidItsStars ? 0 : Game.LevelPrizeDict[pieces];
        CustomParam.IsRunningAction = false;
    }

    void BlockListCallBack(BattleLayerParam? saved)
    {
        BattleLayerParam game = saved ?? new BattleLayerParam();
        layerParam.isRotation = game.isRotation;
        layerParam.shapModuel = game.shapModuel;
        layerParam.hardLevelCount = game.hardLevelCount;
        layerParam.timeCount = game.timeCount;
        layerParam.partIndex = game.partIndex;
        layerParam.allBlockParams = game.allBlockParams;
        if (saved is not null)
        {
            CustomParam.IsRunningAction = true;
            CustomParam.RefreshBlockParam(saved);
        }
        else
        {
            layerParam.gameType = ImageGameType.Activity2;
            (CustomParam.ShapType, CustomParam.OpenRotate) = (CustomParam.JigsawShape, false);
            (CustomParam.partIndex, CustomParam.NowGameType) = (0, GameType.Normal);
            CustomParam.RefreshBlockParam(game.hardLevelCount, nextPart: false);
        }
        blockctrl.LoadBlock(SetBlockMaskTexture);
        StartEventSend(isOldGame: true);
    }

    void SetBlockMaskTexture(Texture?[] masks)
    {
        if (phase != Phase.Loading)
            return;
        Board.sucSpr.Texture = texture2DBig = layerParam.bigmap;
        spritematerial = battleCtrl.shaders[PieceTemplate.ShadowMaterial].Copy();
        blockMaskMaterials =
        [
            .. masks.Select((mask, atlas) =>
                battleCtrl.shaders[atlas].Copy().SetTexture(MaskTexture, mask).SetTexture(Material.MainTexture, texture2DBig)),
        ];
        if (Store.GetIntForKey(UserFileKey.bg_color) is not 0 and int chosen)
            layerParam.backgroundColor = chosen;

        phase = Phase.Playing;
        if (ContinuesBoard)
        {
            Game.ResumeGame(layerParam);
            Board.SetOutLineSprite(ResumedOutlineSeconds);
        }
        else
        {
            Game.Replay();
            Game.sucCount = 0;
        }
        HideOldView();
    }

    static void HideOldView()
    {
        Manager.CloseView(typeof(LevelLayer));
        Manager.HideAndCacheAllView(typeof(LoadBigImageLayer), typeof(GuideLayer), typeof(BattleLayer));
        Sdk.MyShowBanner();
    }

    void ShowGuide(GuideData data)
    {
        InitTempGuideLayer();
        guideLayer?.ShowGuideAnimation(data);
    }
}
