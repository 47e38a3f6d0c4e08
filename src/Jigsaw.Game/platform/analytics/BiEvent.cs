/*
 * Maps the integer ids that callers use to a BI event's name, ordered parameter names and sending
 * gate. Each constant has one entry in Catalogue, built once through the CatalogueEntry factories
 * Always, Once and FirstDay. An entry only records its gate; nothing here sends an event or checks
 * a time. A new event needs both a constant with an unused number and an entry under it. The
 * numbers belong to this back end alone: 0 is Tutorial here but FirstLogin in FirebaseEvents.
 */
using static Jigsaw.Game.Platform.CatalogueEntry;

namespace Jigsaw.Game.Platform;

/// <summary>The events of the BI back end. Names, parameters and their order are what it expects.</summary>
public static class BiEvent
{
    /// <summary>
    /// Ids 0 to 27 are all ungated. Public constants are compiled into the calling assemblies, so
    /// those must be rebuilt when a number changes.
    /// </summary>
    public const int Tutorial = 0;
    public const int FirstLogin = 1;
    public const int GameLogin = 2;
    /// <summary>
    /// Takes eight values, with location seventh and picpack_type last; FirstStartGame has no
    /// location, so the two lists are not interchangeable.
    /// </summary>
    public const int StartGame = 3;
    /// <summary>
    /// Has time in third place, which moves difficulty to fourth; in StartGame difficulty is third.
    /// </summary>
    public const int CompleteGame = 4;
    public const int Props = 5;
    public const int Hint = 6;
    public const int BuyPuzzle = 7;
    public const int Challenge = 8;
    public const int Milestone = 9;
    public const int Sign = 10;
    public const int Message = 11;
    public const int Rating = 12;
    public const int Homepage = 13;
    /// <summary>
    /// Follows 13 directly, as 14 is not in use.
    /// </summary>
    public const int Video = 15;
    public const int VideoShould = 16;
    public const int VideoFill = 17;
    public const int Interstitial = 18;
    public const int InterstitialShould = 19;
    /// <summary>
    /// The only interstitial event with three parameters: the location, then the day's clicks, then
    /// all clicks.
    /// </summary>
    public const int InterstitialClick = 20;
    public const int AdsCov = 21;
    public const int Gdpr = 22;
    public const int Warmup = 23;
    public const int Att = 24;
    /// <summary>
    /// 25 is likewise skipped, so ids cannot be used as positions in a list.
    /// </summary>
    public const int Bank = 26;
    public const int Resume = 27;
    /// <summary>
    /// Ids 28 to 40 are gated to the first 24 hours; an event moved out of this range keeps its
    /// gate, since the factory sets it and not the number.
    /// </summary>
    public const int Sliding = 28;
    public const int ClickInterface = 29;
    public const int DailyInterface = 30;
    /// <summary>
    /// Takes location first, whereas ClickPuzzle takes it third, after picpack and puzzle.
    /// </summary>
    public const int ClickPicpack = 31;
    public const int ClickPuzzle = 32;
    public const int BannerSliding = 33;
    public const int ClickLockPicture = 34;
    public const int ClickReturn = 35;
    public const int ClickPause = 36;
    public const int ClickHelp = 37;
    public const int ClickExit = 38;
    public const int ClickRestart = 39;
    public const int Shop = 40;
    /// <summary>
    /// Ungated again from here to DownloadDaily (46).
    /// </summary>
    public const int ClickBackground = 41;
    public const int CloseMusic = 42;
    public const int GameTime = 43;
    public const int DownloadSmall = 44;
    public const int DownloadBig = 45;
    /// <summary>
    /// Names the puzzle as well as the pack; the small and big downloads name the pack only.
    /// </summary>
    public const int DownloadDaily = 46;
    /// <summary>
    /// Ids 47 to 53 are sent once per installation, so only the first difficulty chosen is
    /// recorded.
    /// </summary>
    public const int ClickDifficulty = 47;
    public const int Switch = 48;
    public const int SlidingTray = 49;
    public const int SlidingScene = 50;
    public const int Adsorption = 51;
    public const int ZoomIn = 52;
    public const int ZoomOut = 53;
    /// <summary>
    /// Sits among the Once events but is ungated.
    /// </summary>
    public const int CloseTime = 54;
    /// <summary>
    /// Shares the data of StartGame without location: seven values, once per installation.
    /// </summary>
    public const int FirstStartGame = 55;
    /// <summary>
    /// Limited to the first 24 hours, like ids 28 to 40, despite its later number.
    /// </summary>
    public const int BannerClick = 56;
    /// <summary>
    /// Ends with picpack_type and then segmented, the reverse of CompleteGame, so an array built
    /// for one puts two values in the wrong place in the other.
    /// </summary>
    public const int FirstCompleteGame = 57;
    /// <summary>
    /// A separate event from Tutorial: this one takes a location, the other a course.
    /// </summary>
    public const int Tutorial1 = 58;
    public const int DeletePicpack = 59;
    /// <summary>
    /// Takes only the number deleted, while DeletePicpack takes the pack and its type.
    /// </summary>
    public const int DeletePuzzle = 60;
    public const int GetMore = 61;
    public const int DownloadTitlePage = 62;

    /// <summary>
    /// Index initializers overwrite silently: two entries under one id would leave the later one,
    /// with no exception. An event listed without names gets an empty parameter array, not null.
    /// </summary>
    internal static readonly IReadOnlyDictionary<int, CatalogueEntry> Catalogue = new Dictionary<int, CatalogueEntry>
    {
        [Tutorial] = Always("wyx_tutorial", "course"),
        [FirstLogin] = Always("wyx_first_login", "version_code"),
        [GameLogin] = Always("wyx_game_login", "version_code"),
        [StartGame] = Always("wyx_start_game",
            "picpack", "puzzle", "difficulty", "rotation_1", "shape_1", "segmented", "location", "picpack_type"),
        [CompleteGame] = Always("wyx_complete_game",
            "picpack", "puzzle", "time", "difficulty", "rotation_1", "shape_1", "segmented", "picpack_type"),
        [Props] = Always("wyx_props_1", "type_1"),
        [Hint] = Always("wyx_hint", "coins"),
        [BuyPuzzle] = Always("wyx_buypuzzle", "number", "coins"),
        [Challenge] = Always("wyx_challenge", "picpack", "puzzle", "coins"),
        [Milestone] = Always("wyx_milestone", "coins", "cups"),
        [Sign] = Always("wyx_sign", "sign_in", "sign_day", "coins"),
        [Message] = Always("wyx_message", "message_login"),
        [Rating] = Always("wyx_rating", "rate"),
        [Homepage] = Always("wyx_homepage"),
        [Video] = Always("wyx_video", "location"),
        [VideoShould] = Always("wyx_video_should", "location"),
        [VideoFill] = Always("wyx_video_fill", "location"),
        [Interstitial] = Always("wyx_interstitial", "location"),
        [InterstitialShould] = Always("wyx_interstitial_should", "location"),
        [InterstitialClick] = Always("wyx_interstitial_click", "location", "click_times_day", "click_times_all"),
        [AdsCov] = Always("wyx_ads_cov", "kind"),
        [Gdpr] = Always("wyx_GDPR", "control"),
        [Warmup] = Always("wyx_warmup"),
        [Att] = Always("wyx_ATT", "att"),
        [Bank] = Always("wyx_bank", "bonus", "coins"),
        [Resume] = Always("wyx_resume", "location"),
        [Sliding] = FirstDay("wyx_sliding", "location"),
        [ClickInterface] = FirstDay("wyx_click_interface", "location"),
        [DailyInterface] = FirstDay("wyx_daily_interface", "location"),
        [ClickPicpack] = FirstDay("wyx_click_picpack", "location", "picpack", "picpack_type"),
        [ClickPuzzle] = FirstDay("wyx_click_puzzle", "picpack", "puzzle", "location", "picpack_type"),
        [BannerSliding] = FirstDay("wyx_banner_sliding", "location"),
        [ClickLockPicture] = FirstDay("wyx_click_lockpicture", "click", "location"),
        [ClickReturn] = FirstDay("wyx_click_return", "location", "picpack"),
        [ClickPause] = FirstDay("wyx_click_pause"),
        [ClickHelp] = FirstDay("wyx_click_help"),
        [ClickExit] = FirstDay("wyx_click_exit"),
        [ClickRestart] = FirstDay("wyx_click_restart", "restart"),
        [Shop] = FirstDay("wyx_shop", "shop"),
        [ClickBackground] = Always("wyx_click_background", "background"),
        [CloseMusic] = Always("wyx_close_music", "close", "location"),
        [GameTime] = Always("wyx_gametime", "location"),
        [DownloadSmall] = Always("wyx_download_small", "picpack"),
        [DownloadBig] = Always("wyx_download_big", "picpack"),
        [DownloadDaily] = Always("wyx_download_daily", "picpack", "puzzle"),
        [ClickDifficulty] = Once("wyx_click_difficulty", "difficulty"),
        [Switch] = Once("wyx_switch", "switch"),
        [SlidingTray] = Once("wyx_sliding_tray"),
        [SlidingScene] = Once("wyx_sliding_scene"),
        [Adsorption] = Once("wyx_adsorption", "adsorption"),
        [ZoomIn] = Once("wyx_zoomin"),
        [ZoomOut] = Once("wyx_zoomout"),
        [CloseTime] = Always("wyx_close_time"),
        [FirstStartGame] = Once("wyx_firststart_game",
            "picpack", "puzzle", "difficulty", "rotation_1", "shape_1", "segmented", "picpack_type"),
        [BannerClick] = FirstDay("wyx_banner_click", "location"),
        [FirstCompleteGame] = Once("wyx_firstcomplete_game",
            "picpack", "puzzle", "time", "difficulty", "rotation_1", "shape_1", "picpack_type", "segmented"),
        [Tutorial1] = Always("wyx_tutorial_1", "location"),
        [DeletePicpack] = Always("wyx_delete_picpack", "picpack", "picpack_type"),
        [DeletePuzzle] = Always("wyx_delete_puzzle", "delete_number"),
        [GetMore] = Always("wyx_getmore", "location"),
        [DownloadTitlePage] = Once("wyx_download_titlepage"),
    };
}
