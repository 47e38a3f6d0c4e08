/*
 * Gives testers a console over a running screen. A screen calls Offer to show its console button;
 * the button's action can call OpenFrom, which fades the button out and opens this view. Once the
 * template is loaded, LoadSuccess connects buttons, switches and number fields to the player's
 * stored data and to CustomParam. The log lives in a memory that is separate from the view, so
 * lines can be added while the console is closed. Leave through HideGMLayer, which runs the
 * opener's callback before closing.
 */
namespace Jigsaw.Game.Screens.Play.DevConsole;

/// <summary>
/// The developer console, which can be reached only while the setting OpenGM is on: test buttons, switches and a log.
/// </summary>
public sealed partial class GM_BattleLayer : UIViewBase
{
    public const string AdvertSwitch = "AdvertToggleRoot", TimescaleSwitch = "TimescaleToggleRoot";

    const int TestCoins = 1000, TestStars = 100;

    /// <summary>
    /// Tells which screen opened the console, which decides how hints are changed, and holds the
    /// callback to run on exit.
    /// </summary>
    readonly GM_BattleLayerParam? layerParam;
    GM_BattleLayerCtrl gmCtrl = null!;

    public GM_BattleLayer(GM_BattleLayerParam? param) : base(nameof(GM_BattleLayer), param) => layerParam = param;

    public static bool isOpenView => Manager.GetUIView<GM_BattleLayer>() is not null;

    static Memory Kept => PerRun<Memory>.Value;

    static UserFileData Store => UserFileData.GetInstance();

    /// <summary>Shows a screen's console button if the console is switched on, and lets it open the console.</summary>
    public static void Offer(SceneObject button, Action showGMLayer)
    {
        // The setting is read at the time of the call, so a later change shows on the button only
        // after another Offer.
        button.Active = GameControl.GetInstance().OpenGM;
        if (button.Active)
            EventTriggerListener.RigisterButtonEvent(button, showGMLayer);
    }

    /// <summary>Opens the console over a screen. The screen's button is invisible while the console is open.</summary>
    public static void OpenFrom(SceneObject button, UIViewBase screen)
    {
        FadeGroup group = button.GetOrAdd<FadeGroup>();
        group.Alpha = 0;
        Manager.OpenView<GM_BattleLayer>(new GM_BattleLayerParam { GMlevel = 1, curLayer = screen, callback = () => group.Alpha = 1 });
    }

    public static void Log(string text)
    {
        // The line is kept even if no console is open; LoadSuccess prints the kept lines at the
        // next opening.
        Kept.historyLogStr.Add($"[{Clock.Now.ToLogText()}]:{text}");
        Manager.GetUIView<GM_BattleLayer>()?.RefreshLog();
    }

    public void HideGMLayer()
    {
        // For a console opened by OpenFrom, this makes the screen's button visible again.
        layerParam?.callback?.Invoke();
        OnClose();
    }

    protected override SceneObject? LoadView(string name) => LoadTemplate(GameDef.ASSET_PATH_ROOT_LAYER_2, name);

    protected override void LoadSuccess()
    {
        gmCtrl = (GM_BattleLayerCtrl)CtrlBase;
        // The widgets pass typed commands on through this reference and drop them while it is
        // null.
        gmCtrl.layer = this;
        EventTriggerListener.RigisterButtonEvent(gmCtrl.resetGuideBtn, GuideState.Reset);
        EventTriggerListener.RigisterButtonEvent(gmCtrl.exitBtn, HideGMLayer);
        EventTriggerListener.RigisterButtonEvent(gmCtrl.resetLockBtn, Unlock);
        InitTestButtons();
        InitSwitches();
        ShowNumber(gmCtrl.lightText, CustomParam.lightAlph);
        ShowNumber(gmCtrl.xyText, CustomParam.BackFixedSensitivity);
        RefreshLog();
        ResetUI();
        RegisterOrderFunctions();
    }

    /// <summary>
    /// The same text goes to the field and its placeholder. Without a placeholder, ?. skips the
    /// argument too, so neither is set.
    /// </summary>
    static void ShowNumber(TextField field, float value) => field.Placeholder?.Showing(field.Value = $"{value}");

    /// <summary>
    /// The stored number stops at zero: 30 with a change of -100 becomes 0.
    /// </summary>
    static void AddStored(string key, int change) => Store.SetIntForKey(key, Math.Max(0, Store.GetIntForKey(key) + change));

    static void AddStars(int change)
    {
        AddStored(UserFileKey.user_star, change);
        UserFileKey.MilestoneUnReward();
    }

    void InitTestButtons()
    {
        EconomicSystem wallet = EconomicSystem.Instance;
        // The order matters, because each action belongs to the button at the same position in
        // testBtn. Taking gold is capped at the balance: with 300 coins, 300 go instead of 1000.
        Action[] tests =
        [
            () => ChangeHints(screen => screen.TestBuyTips(), BattleLayer.TestHints),
            () => ChangeHints(screen => screen.TestDeletTips(), -BattleLayer.TestHints),
            () => wallet.AddGold(TestCoins, refreshUI: true),
            () => wallet.AddGold(-Math.Min(TestCoins, wallet.GetGoldCount()), refreshUI: true),
            () => AddStars(TestStars),
            () => AddStars(-TestStars),
            () =>
            {
                // Clearing comes first, so that the message is the one line left; Log also redraws
                // the text.
                Kept.historyLogStr.Clear();
                Log("Log Clear Compelet!");
            },
            () => gmCtrl.logBg.SetOpen(false),
            () => gmCtrl.logBg.SetOpen(true),
        ];
        // Zip stops at the shorter list, so a surplus button gets no action.
        foreach ((Button button, Action test) in gmCtrl.testBtn.Zip(tests))
            button.Clicked.Add(test);
    }

    void ChangeHints(Action<BattleLayer> onPlayScreen, int change)
    {
        // An open play screen changes hints through its own test methods; elsewhere the stored
        // count is changed directly.
        if (layerParam?.curLayer is BattleLayer screen)
            onPlayScreen(screen);
        else
            AddStored(UserFileKey.user_tips, change);
    }

    void InitSwitches()
    {
        // The dictionary supplies the starting positions, and the listeners below write later
        // changes back under the same keys.
        var toggleLayer = new ToggleBtnCommonLayer(gmCtrl.toggleCtrl,
            new Dictionary<string, bool> { [AdvertSwitch] = CustomParam.isShowAdvert, [TimescaleSwitch] = CustomParam.timescaleModel });
        toggleLayer.RegisterButtonOnClickListener(isOn => CustomParam.isShowAdvert = isOn, AdvertSwitch);
        toggleLayer.RegisterButtonOnClickListener(isOn => CustomParam.timescaleModel = isOn, TimescaleSwitch);
    }

    void Unlock()
    {
        CustomParam.ClearAction();
        TouchController.canTouch = true;
        Kept.historyLogStr.Clear();
        RefreshLog();
    }

    void RefreshLog() => gmCtrl.logText.Text = string.Concat(Kept.historyLogStr.Select(line => $"{line}\n"));

    void ResetUI()
    {
        const float NumberScale = 0.6f;
        if (CustomParam.IsTablet)
            return;
        // On phones the command line's parent shrinks with the square of the width scale: 0.9
        // gives 0.81, while the number fields get 0.54.
        float scale = GameDef.GetInstance().FullScreenScaleW;
        gmCtrl.GMText.Object.Parent!.Scaled(scale * scale);
        gmCtrl.lightText.Object.Parent!.Scaled(scale * NumberScale);
        gmCtrl.xyText.Object.Parent!.Scaled(scale * NumberScale);
    }

    /// <summary>What outlives the closing of the console.</summary>
    sealed class Memory
    {
        public readonly List<string> historyLogStr = [];
        public float brightness = 0.09f, endwaitetime = 0.5f, flashtime = 0.15f, darktime = 0.2f;
    }
}
