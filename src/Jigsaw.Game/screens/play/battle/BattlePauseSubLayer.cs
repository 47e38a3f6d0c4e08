/*
 * Runs the pause panel of the play screen: it binds the buttons and switches once on construction,
 * then opens and closes by switching one fade group. The switches write straight to the audio
 * helper and to the game's clock setting. Exit leads to BackToHome; restart first asks through
 * MakeSureRestartSubLayer, which calls back into MakeSureReplay. Both ways out record progress
 * while the board still exists, then call Abandon, then close the play screen. Closing that screen
 * calls OnClose here in turn, so the panel goes with it.
 */
namespace Jigsaw.Game.Screens.Play.Battle;

/// <summary>The pause panel: the switches, the table's covering, help, and the two ways of leaving a puzzle unfinished.</summary>
public sealed class BattlePauseSubLayer : UISubViewBase
{
    /// <summary>
    /// Each name serves twice in InitSwitches: as the key of a switch's starting state and as the
    /// key its listener is registered under, so both uses must stay the same.
    /// </summary>
    public const string MusicSwitch = "MusicToggleRoot", SoundSwitch = "SoundToggleRoot", TimerSwitch = "TimerToggleRoot";

    readonly BattleLayer battleLayer;
    readonly BattlePauseSubLayerCtrl layerCtrl;
    readonly MakeSureRestartSubLayer subLayer;

    public BattlePauseSubLayer(BattleLayer screen, BattlePauseSubLayerCtrl ctrl) : base(ctrl)
    {
        (battleLayer, layerCtrl) = (screen, ctrl);
        ResetUI();
        subLayer = new MakeSureRestartSubLayer(this, ctrl.makesureCtrl);
        EventTriggerListener.RigisterButtonEvent(ctrl.closeBtn, CloseBattlePauseView);
        EventTriggerListener.RigisterButtonEvent(ctrl.restartBtn, RestartGame);
        EventTriggerListener.RigisterButtonEvent(ctrl.exitBtn, BackToHome);
        EventTriggerListener.RigisterButtonEvent(ctrl.noticeBtn, HelpShiftCtrl);
        InitSwitches();
    }

    /// <summary>
    /// Read from the fade group itself, so there is no second flag to keep in step with it.
    /// </summary>
    public bool IsOpen => layerCtrl.pauseCanvas.BlocksPresses;

    static GameEvent Events => GameEvent.GetInstance();

    /// <summary>Reports a click, unless the last one reported was the same.</summary>
    public static void ReportClick(string tag, int yandexEvent, int biEvent, params string[] values)
    {
        // The test comes before both reports, so a repeated click is dropped from both analytics
        // services, not from one alone.
        if (!AllUIOperator.Instance.IsNewClick(tag))
            return;
        Events.YandexEventTrigger(yandexEvent);
        Events.TgaEventTrigger(biEvent, values);
    }

    public void OpenLayer()
    {
        ReportClick("wyx_click_pause", YandexEvent.PauseOpened, BiEvent.ClickPause);
        // The carousel is set up again at each opening, before the panel is shown.
        layerCtrl.enhanceScrollView.Require<EnhanceScrollViewPause>().InitScrollView(battleLayer);
        layerCtrl.pauseCanvas.SetOpen(true);
    }

    /// <summary>
    /// Reached from the close button and from the play screen's own OnClose, which calls it whether
    /// or not the panel is open.
    /// </summary>
    public void OnClose() => layerCtrl.pauseCanvas.SetOpen(false);

    /// <summary>Gives the puzzle up, and opens the settings screen for the same picture.</summary>
    public void MakeSureReplay()
    {
        // A press that arrives after the screen has closed must not record progress or release the
        // board a second time.
        if (battleLayer.IsClosed)
            return;
        if (CustomParam.isShowAdvert && MySdkTool.GetInstance().InterstitialEnabled)
            BattleLayer.ShowInterstitial(MySdkTool.INTERSTITIAL_INDEX.restart);
        // Progress is recorded before Abandon because that releases the board, and the play
        // screen's Board property throws from then on.
        battleLayer.SetProgressPlayerData(isRestart: true);
        battleLayer.RefreshPackage();
        // Without a record to keep, this also deletes the saved game. It marks the screen as
        // released as well, so the OnClose below skips its own Abandon, which would keep the
        // record.
        battleLayer.Abandon(keepsRecord: false);

        // The parameters outlive the board; only the picture in them has been destroyed, and the
        // settings screen is given the package and index instead.
        BattleLayerParam game = battleLayer.layerParam;
        GameUIManager screens = GameUIManager.GetInstance();
        // Starting the puzzle hid and cached the other screens, so they are brought back before
        // the settings screen opens.
        screens.RedisplayAllView();
        screens.OpenView<LevelLayer>(new LevelLayerParam
        {
            packageId = game.packageID,
            imageIndex = game.imageIndex,
            imageGameType = game.gameType,
            levelCount = game.hardLevelCount,
        });
        GameControl.GetInstance().SendUpdataMessage();
        battleLayer.OnClose();
    }

    void ResetUI()
    {
        const float HelpRise = 50, ButtonSpread = 0.3f;
        if (CustomParam.IsTablet)
            return;
        // Tablets keep the template's layout; elsewhere the panel shrinks and the lower buttons
        // draw together. Only their x is multiplied, so a button at x = -200 moves to -60 and
        // keeps its height.
        layerCtrl.rootTrans.SizeDelta *= new Vector2(0.8f, 0.96f);
        layerCtrl.noticeBtn.SizeDelta *= new Vector2(0.85f, 1);
        layerCtrl.noticeBtn.AnchoredPosition += new Vector2(0, HelpRise);
        layerCtrl.exitBtn.AnchoredPosition *= new Vector2(ButtonSpread, 1);
        layerCtrl.restartBtn.AnchoredPosition *= new Vector2(ButtonSpread, 1);

        // The panel's own scale belongs to its entrance.
        if (GameDef.GetInstance().IsFullScreen)
            layerCtrl.rootTrans.Parent!.Scaled(GameDef.GetInstance().FullScreenScaleW);
    }

    void InitSwitches()
    {
        // The starting states come from the live settings, so the switches agree with them when
        // the screen opens.
        var toggleLayer = new ToggleBtnCommonLayer(layerCtrl.toggleCtrl, new Dictionary<string, bool>
        {
            [MusicSwitch] = AudioHelper.GetInstance().BGMEnabled,
            [SoundSwitch] = AudioHelper.GetInstance().AudioEffectEnabled,
            [TimerSwitch] = GameControl.GetInstance().isShowTime,
        });
        toggleLayer.RegisterButtonOnClickListener(ChangeMusicIsOpen, MusicSwitch);
        toggleLayer.RegisterButtonOnClickListener(ChangeSoundIsOpen, SoundSwitch);
        toggleLayer.RegisterButtonOnClickListener(ChangeTimerIsOpen, TimerSwitch);
    }

    static void ReportIfOff(bool isOn, int yandexEvent, int biEvent, params string[] values)
    {
        // Only switching off is reported; switching on returns here.
        if (isOn)
            return;
        Events.YandexEventTrigger(yandexEvent);
        Events.TgaEventTrigger(biEvent, values);
    }

    static void ChangeMusicIsOpen(bool isShow)
    {
        // Music and sound share one event number and are told apart by the first value, "music" or
        // "sound".
        ReportIfOff(isShow, YandexEvent.PauseMusicOff, BiEvent.CloseMusic, "music", "game");
        AudioHelper.GetInstance().BGMEnabled = isShow;
    }

    static void ChangeSoundIsOpen(bool isShow)
    {
        ReportIfOff(isShow, YandexEvent.PauseSoundOff, BiEvent.CloseMusic, "sound", "game");
        AudioHelper.GetInstance().AudioEffectEnabled = isShow;
    }

    void ChangeTimerIsOpen(bool isShow)
    {
        ReportIfOff(isShow, YandexEvent.PauseTimerOff, BiEvent.CloseTime);
        battleLayer.TimerToggle(isShow);
        // The call above changes the clock on this screen; this stored setting is what the next
        // play screen reads when it loads.
        GameControl.GetInstance().isShowTime = isShow;
    }

    void CloseBattlePauseView()
    {
        battleLayer.CloseLayerPause();
        OnClose();
    }

    void RestartGame() => subLayer.OpenView();

    static void HelpShiftCtrl()
    {
        ReportClick("wyx_click_help", YandexEvent.PauseHelp, BiEvent.ClickHelp);
        HelpshiftWrapper.Open();
    }

    void BackToHome()
    {
        ReportClick("wyx_click_exit", YandexEvent.PauseExit, BiEvent.ClickExit);
        if (battleLayer.IsClosed)
            return;
        // The order matters: the game has to be saved while its pieces exist, since Abandon
        // deletes them and releases the board. Abandon keeps the record here, so the puzzle can be
        // continued.
        battleLayer.SetProgressPlayerData(isRestart: false);
        battleLayer.RefreshPackage();
        battleLayer.SaveGameData();
        battleLayer.Abandon(keepsRecord: true);
        battleLayer.OnClose();
        battleLayer.OpenMainMenu();
    }
}
