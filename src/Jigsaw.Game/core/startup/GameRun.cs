namespace Jigsaw.Game.Core.Startup;

/// <summary>
/// The start object. It brings up the services, waits for the boot bundles and opens the loading screen;
/// from then on it only watches for the end of the consent step.
/// </summary>
public sealed class GameRun : Component
{
    const int NormalMilestoneTable = 1;
    const int PrivacyScreenNotNeeded = 0;
    const int PrivacyScreenNeeded = 1;

    static readonly IReadOnlyList<string> BootBundles =
    [
        GameDef.ASSET_PATH_ROOT_FRAMEWORK,
        GameDef.ASSET_PATH_ROOT_PRELOAD,
        GameDef.ASSET_PATH_ROOT_CSV,
        GameDef.ASSET_PATH_ROOT_COMMON,
        GameDef.ASSET_PATH_ROOT_ABOUTSYSTEM,
    ];

    readonly bool[] loadIndex = new bool[BootBundles.Count];
    bool ifLoadSuc;
    bool isCheckGDPR = true;

    /// <summary>Runs a step that the game cannot do without. If it fails the game says so and ends, rather than hang.</summary>
    public static void RunOrExit(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            Stage.Current.RequestExit(
                $"The game could not start: {error.Message.ReplaceLineEndings(" ")} See game.log in {Device.DataPath}.");
        }
    }

    /// <summary>Loads a bundle that the game cannot start without. Its completion counts as a step of <see cref="RunOrExit"/>.</summary>
    public static void LoadOrExit(string root, string bundle, Action<string> loaded) => AssetManager.GetInstance().LoadAssetBundle(
        root, bundle,
        callback: name => RunOrExit(() => loaded(name)),
        failed: name => Stage.Current.RequestExit(
            $"The game's content is missing or damaged (\"{name}\" in {Device.ContentPath}). Build or install the game again."));

    /// <summary>Prepares the WebP decoder and fetches the loading screen.</summary>
    public void LoadLayerComplete()
    {
        WebpTool.GetInstance().LoadWebpCompelet();
        LoadOrExit(GameDef.ASSET_PATH_ROOT_LOADING, GameDef.ASSET_PATH_ROOT_LOADING, LoadLoadingComplete);
    }

    public void LoadLoadingComplete(string bundleName) => GameUIManager.GetInstance().OpenView(typeof(GameLoadingLayer));

    protected override void OnCreate() => RunOrExit(RunFirstStage);

    protected override void OnFrame() => CheckLoadSuc();

    protected override void OnQuit()
    {
        if (GameFrameworkHelper.HasInstance())
            GameFrameworkHelper.GetInstance().GameFrameworkHelperOnApplicationQuit();
    }

    static void OnFrameworkReady()
    {
        UserFileData store = UserFileData.GetInstance();
        if (store.GetIntForKey(UserFileKey.mile_table) == 0)
            store.SetIntForKey(UserFileKey.mile_table, NormalMilestoneTable);
        GameEvent.GetInstance().TgaPublicProfileTrigger();
    }

    static void StartContentUpdate()
    {
        ResourcesManager resources = ResourcesManager.GetInstance();
        DownloadConfig.GetInstance().AddDownloadConfigSucListener(manifest =>
        {
            resources.totalConfigTable = manifest;
            resources.RefreshLocalConfig();
        });
        DownloadConfig.GetInstance().StartDownLoadConfig();
    }

    /// <summary>Waits for the boot bundles and then runs the second stage; from then on it watches for the end of consent.</summary>
    void CheckLoadSuc()
    {
        if (!ifLoadSuc && !loadIndex.Contains(false))
        {
            ifLoadSuc = true;
            RunOrExit(RunSecondStage);
        }
        if (ifLoadSuc)
            WatchConsent();
    }

    void RunFirstStage()
    {
        // Outside the dates that it can count with, the game would fail at the first midnight or month that it counts to.
        if (TimeCorrectionTool.DescribeUnusableClock() is { } problem)
        {
            Stage.Current.RequestExit($"{problem} Set it right and start the game again.");
            return;
        }
        GameFrameworkHelper.InitSucCallBack = OnFrameworkReady;
        GameFrameworkHelper.GetInstance();
        SesionEventManager.GetInstance();
        WebpTool.GetInstance();
        foreach (var (index, bundle) in BootBundles.Index())
            LoadOrExit(bundle, bundle, _ => loadIndex[index] = true);
    }

    void RunSecondStage()
    {
        GameDef screen = GameDef.GetInstance();
        screen.ChooseDesignResolution();
        if (screen.DeviceScreen == GameDef.ScreenType.PAD)
            GameUIManager.SetScreenResolution(new(GameDef.ResolutionWidth, GameDef.ResolutionHeight));

        ZKRemoteConfig.GetInstance().LoadLocalConfig();
        StartContentUpdate();
        AttTool.GetInstance().Init();
        LocalizationManager.GetInstance().SystemUILauguage();
        LoadLayerComplete();
    }

    // The privacy screen comes before the home popups, which wait for the menu bar too. A newcomer may hurry into a puzzle
    // while the bonus coins still fly, and a screen that only accepting closes must not stop that puzzle.
    static bool IsInLobby => GameUIManager.GetInstance().GetUIView<MenuLayer>()?.CtrlBase.LayerState == LayerState.Show;

    void WatchConsent()
    {
        AttTool consent = AttTool.GetInstance();
        if (!consent.CanCheckGDPR)
            return;

        int answer = MySdkTool.GetInstance().CheckGDPRindex;
        if (answer == PrivacyScreenNeeded && TutorialSystem.IsClaimTutorialBonus && !TutorialSystem.IsClaiming && IsInLobby)
        {
            // Accepting that screen is what releases the home popups from here on.
            consent.CanCheckGDPR = false;
            GameUIManager.GetInstance().OpenView<GDPRLayer>();
        }
        else if (isCheckGDPR && (answer == PrivacyScreenNotNeeded || !DownloadManager.GetInstance().CheckNetworkActive()))
        {
            ResourcesManager.GetInstance().GDPROver = true;
            isCheckGDPR = false;
        }
    }
}
