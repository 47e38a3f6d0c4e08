/*
 * Holds the fixed strings that name bundles, config folders, messages and screen layers. The
 * startup code hands the bundle names to the asset loader, and the loading screen hands its layer
 * name to its base class. The loading template also uses a bundle name and a layer name as
 * attribute arguments, so those two must stay compile-time constants. The text itself is the
 * lookup key, so a changed value needs the content registered under it to change as well.
 */
namespace Jigsaw.Game.Core.Startup;

// The names of bundles, folders, messages and screens.
public sealed partial class GameDef
{
    /// <summary>
    /// This and the next four are the boot bundles. GameRun requests them together, with the same
    /// text as root and bundle name, and holds back its second stage until all five are in.
    /// </summary>
    public const string ASSET_PATH_ROOT_FRAMEWORK = "frameworkdependencies";
    public const string ASSET_PATH_ROOT_PRELOAD = "preload";
    public const string ASSET_PATH_ROOT_CSV = "csvconfig";
    public const string ASSET_PATH_ROOT_COMMON = "common";
    public const string ASSET_PATH_ROOT_ABOUTSYSTEM = "aboutsystem";
    /// <summary>
    /// Requested by GameRun.LoadLayerComplete after the boot bundles, and unloaded when the loading
    /// screen closes.
    /// </summary>
    public const string ASSET_PATH_ROOT_LOADING = "loading";
    /// <summary>
    /// The three layer bundles load only after the logo has played, and the lobby waits for them.
    /// </summary>
    public const string ASSET_PATH_ROOT_LAYER_1 = "layer_1";
    public const string ASSET_PATH_ROOT_LAYER_2 = "layer_2";
    public const string ASSET_PATH_ROOT_LAYER_3 = "layer_3";
    /// <summary>
    /// Serves as a root only: the loading screen pairs it with two bundle names from AudioHelper.
    /// </summary>
    public const string ASSET_PATH_ROOT_AUDIO = "audio";
    public const string ASSET_PATH_ROOT_JSON = "jsonconfig";
    public const string ASSET_PATH_ROOT_PREVIEW_PACKAGE = "previewpackage";
    public const string ASSET_PATH_ROOT_BIG_PACKAGE = "bigimagepackage";
    public const string ASSET_PATH_ROOT_COVER_PACKAGE = "coverimagepackage";

    public const string DownloadRemoteConfigPath = "RemoteConfig";
    public const string DownloadLocalConfigPath = "LocalConfig";

    public const string UPDATE_CONFIG_TABLE = "UPDATE_CONFIG_TABLE";
    public const string UPDATE_SHOP = "UPDATE_SHOP";
    public const string LOAD_UI_RESOURCES_FINISHED = "LOAD_UI_RESOURCES_FINISHED";
    public const string MSG_TEST_1 = "MSG_TEST_1";
    public const string MSG_TEST_2 = "MSG_TEST_2";

    public const string LevelLayer = "LevelLayer";
    public const string LevelLayerAndroid = "LevelLayerAndroid";
    public const string MainLayer = "MainLayer";
    public const string ShopLayer = "ShopLayer";
    public const string MissionLayer = "MissionLayer";
    public const string GiftLayer = "GiftLayer";
    public const string SpriteAtlasLayer = "SpriteAtlasLayer";
    public const string OwnUILayer = "OwnUILayer";
    public const string ShowTextureLayer = "ShowTextureLayer";
    public const string MilestoneLayer = "MilestoneLayer";
    public const string MineLayer = "MineLayer";
    public const string ImageProgressPopupLayer = "ImageProgressPopupLayer";
    public const string MilestonePopupLayer = "MilestonePopupLayer";
    public const string MenuLayer = "MenuLayer";
    public const string MineShowImageLayer = "MineShowImageLayer";
    public const string HomeBGLayer = "HomeBGLayer";
    /// <summary>
    /// The view's constructor, the template's attribute and its ScreenRoot call share this
    /// constant, which keeps the three in step.
    /// </summary>
    public const string GameLoadingLayer = "GameLoadingLayer";
    public const string MilestoneHelpLayer = "MilestoneHelpLayer";
    public const string MilestoneOverLayer = "MilestoneOverLayer";
    public const string LoadBigImageLayer = "LoadBigImageLayer";
    public const string LoadFailedLayer = "LoadFailedLayer";
    public const string RecentProgressLayer = "RecentProgressLayer";
    public const string NewMilestonePopLayer = "NewMilestonePopLayer";
    public const string BounsBankPopLayer = "BounsBankPopLayer";
    public const string AttLayer = "AttLayer";
    public const string GDPRLayer = "GDPRLayer";
    public const string NoticeLayer = "NoticeLayer";
    public const string CompensateLayer = "CompensateLayer";
    public const string MineDeleteLayer = "MineDeleteLayer";
    public const string MineDeletePopLayer = "MineDeletePopLayer";
    public const string MilestonePreviewLayer = "MilestonePreviewLayer";
    public const string VideoOrShopLayer = "VideoOrShopLayer";
    public const string HOME_LAYER = "HomeLayer";
    public const string DAILY_LAYER = "DailyLayer";
    public const string PREVIEW_LAYER = "PreviewLayer";
    /// <summary>
    /// Has the same text as ShopLayer above, so both constants name one layer and must change
    /// together.
    /// </summary>
    public const string SHOP_LAYER = "ShopLayer";
    public const string DAILY_CHECK_IN_LAYER = "DailyCheckInLayer";
}
