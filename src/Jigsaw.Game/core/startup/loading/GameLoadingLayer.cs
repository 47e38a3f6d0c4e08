/*
 * Carries the game from the logo to the lobby. LoadSuccess fits the layout to the device and waits
 * for the logo clip, whose end starts the loading of the bundles. Each finished bundle raises a
 * counter on the controller, which draws the progress from it. The last one prepares the user data
 * and opens the lobby, then sets the flag that, with the finished logo and the full count, lets
 * the controller close this screen.
 */
namespace Jigsaw.Game.Core.Startup;

/// <summary>The loading screen. It plays the logo, then loads the remaining bundles and opens the lobby behind itself.</summary>
public sealed class GameLoadingLayer(UIOpenViewParamsBase? param) : UIViewBase(GameDef.GameLoadingLayer, param)
{
    /// <summary>
    /// Must stay below the controller's closing delay of 0.5 s, so that the home screen opens while
    /// this one still covers it.
    /// </summary>
    const float HomeDelaySeconds = 0.3f;

    /// <summary>
    /// The controller takes its total from this list, so with five entries each bundle is worth
    /// 20%.
    /// </summary>
    internal static readonly IReadOnlyList<(string Root, string Name)> Bundles =
    [
        (GameDef.ASSET_PATH_ROOT_LAYER_1, GameDef.ASSET_PATH_ROOT_LAYER_1),
        (GameDef.ASSET_PATH_ROOT_LAYER_2, GameDef.ASSET_PATH_ROOT_LAYER_2),
        (GameDef.ASSET_PATH_ROOT_LAYER_3, GameDef.ASSET_PATH_ROOT_LAYER_3),
        (GameDef.ASSET_PATH_ROOT_AUDIO, AudioHelper.EffectBundle),
        (GameDef.ASSET_PATH_ROOT_AUDIO, AudioHelper.MusicBundle),
    ];

    GameLoadingLayerCtr gameLoadingCtr => (GameLoadingLayerCtr)CtrlBase;

    RigPlayer skg => gameLoadingCtr.logo.Require<RigPlayer>();

    public override void OnClose()
    {
        base.OnClose();
        AssetManager.GetInstance().DisposeAssetBundle(GameDef.ASSET_PATH_ROOT_LOADING, unloadAllLoadedObjects: true);
    }

    protected override SceneObject? LoadView(string name) => LoadTemplate(GameDef.ASSET_PATH_ROOT_LOADING, name);

    protected override void LoadSuccess()
    {
        AdaptLayout();
        skg.Completed.Add(OnLogoEnded);
        GameControl.GetInstance();
    }

    static void OpenLobby()
    {
        Manager.OpenView<HomeBGLayer>();
        Manager.OpenView<MenuLayer>();
        Manager.OpenView<UpperBarLayerView>();
        Manager.OpenView<MilestoneLayer>(new MilestoneLayerParam(0));
        Tween.After(HomeDelaySeconds, () => Manager.OpenView<HomeLayerView>());
        Manager.OpenView<RecentProgressLayer>();
        PopupSystemManager.GetInstance();
    }

    static void ScheduleNotifications()
    {
        if (ZKSDK.isNotificationEnabled() != 1)
            return;
        if (UserFileData.GetInstance().GetBoolForKey(UserFileKey.sys_ntc_open, true))
            NoticeHelper.GetInstance().MyPushNotice();
        else
            NoticeHelper.GetInstance().MyCancelNotice();
    }

    // The template is laid out for a tablet; phones shrink it, and tall ones again to fit their narrower width.
    void AdaptLayout()
    {
        GameDef screen = GameDef.GetInstance();
        SceneObject background = gameLoadingCtr.Root[GameLoadingLayerCtr.BackgroundName];
        SceneObject logo = gameLoadingCtr.logo;
        if (screen.DeviceScreen == GameDef.ScreenType.PAD)
        {
            // On a 1536 x 2048 tablet the width scale is 1.0, so the background grows to 1.1 times
            // its size.
            background.SizeDelta *= screen.FullScreenScaleW + 0.1f;
            return;
        }

        logo.AnchoredPosition *= new Vector2(1, 0.6f);
        logo.LocalScale *= 0.8f;
        background.LocalScale *= 0.8f;
        if (!screen.IsFullScreen)
            return;

        // Multiplies what the phone step left: the logo's height of 260 became 156 and is now
        // 187.2. On a 1080 x 2400 screen the width scale is 0.8, which brings the logo's factor to
        // 0.64.
        logo.AnchoredPosition *= 1.2f;
        logo.LocalScale *= screen.FullScreenScaleW;
        background.LocalScale *= 0.9f;
        gameLoadingCtr.loading_pro_bg.LocalScale *= 0.8f;
    }

    void OnLogoEnded(string clip)
    {
        // Another clip's end would otherwise request the bundles again and push the count past its
        // total.
        skg.Completed.Remove(OnLogoEnded);
        gameLoadingCtr.animeOver = true;
        foreach (var (root, name) in Bundles)
            GameRun.LoadOrExit(root, name, LoadLayerComplete);
    }

    void LoadLayerComplete(string bundleName)
    {
        // With five bundles the first four calls stop here and the fifth goes on, whichever bundle
        // it brings.
        if (++gameLoadingCtr.currentAB != gameLoadingCtr.totalAB)
            return;
        UserFileKey.GetInstance().Instance();
        MySdkTool.GetInstance().Enabled = true;
        ResourcesManager.GetInstance().CurrentMilestoneTable();
        OpenLobby();

        // Reminders are not worth giving up the start for.
        Log.Guard(ScheduleNotifications);
        // Set last, so that the controller cannot start closing this screen before the lobby has
        // been opened.
        gameLoadingCtr.isOPenOk = true;
    }
}
