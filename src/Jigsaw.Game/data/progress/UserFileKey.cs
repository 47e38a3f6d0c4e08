/*
 * Names the entries of the player's store, which `UserFileData` reads and writes. The string
 * values, not the constant names, identify saved data, so changing a value cuts players off from
 * what they saved under the old one, and two equal values would share one entry. `InitMine` uses
 * the migration keys at start-up, and `UserDataManager` builds its two tables on the my-puzzles
 * keys. The two static flags at the end are held in memory only.
 */
namespace Jigsaw.Game.Data.Progress;

/// <summary>The keys of the player's store, and the set-up of the data that must exist before the home screen opens.</summary>
public sealed partial class UserFileKey : MonoSingleton<UserFileKey>
{
    // Coins, hints and stars
    public const string user_gold = "gold";
    public const string user_tips = "tips";
    public const string user_image_package = "imagePackage";
    public const string user_star = "star";
    public const string history_star_count = "history_star_count";

    // The day's rewarded coin videos
    public const string user_last_shopVideo_day = "u_l_sv_d";
    public const string user_last_shopVideo_yearMonth = "u_l_sv_ym";
    public const string user_now_canSee_videoCount = "u_n_cs_vc";

    // The milestone season
    public const string milestone_version = "mile_1";
    public const string milestone_reward = "mile_2";
    public const string milestone_gold = "mile_3";
    /// <summary>
    /// The prefix of this value and the next differs from their neighbours; it is part of the saved
    /// key and has to stay.
    /// </summary>
    public const string milestone_tips = "miles_4";
    public const string milestone_atlas = "miles_5";
    public const string milestone_date = "mile_6";
    public const string milestone_treasury = "mile_7";
    public const string mile_table = "mile_8";
    public const string mile_ownVersion = "mile_9";
    public const string mile_first = "mile_10";
    public const string milestone_treasury_get = "mile_11";

    // The my-puzzles tables and their migrations
    public const string mine_progress = "mine_progress";
    public const string mine_puzzle = "mine_puzzle";
    /// <summary>
    /// `InitMine` reads this with a default of true, so a store without the key counts as not yet
    /// migrated; false is written once the table is reset.
    /// </summary>
    public const string mine_del_progress = "mile_del_p";
    public const string mine_del_progress432 = "mine_del_p432";
    /// <summary>
    /// Set when a 432-piece game is dropped. While it is true, each run of `InitMine` registers the
    /// compensation popup.
    /// </summary>
    public const string mine_del_compensate = "mine_del_compensate";
    public const string mine_recent_now = "mine_recent_now";
    public const string mine_recent_last = "mine_recent_last";
    public const string reset_mine_progress_table = "r_mpt";
    public const string reset_mine_complete_table = "r_mct";

    // Play
    public const string level_count = "level_count";
    public const string bg_color = "bg_color";
    public const string guide_state = "guide_state";
    public const string game_model = "game_model";
    public const string use_preivew_times = "use_preivew_times";
    public const string use_edge_times = "use_edge_times";
    public const string use_out_times = "use_out_times";
    public const string use_in_times = "use_in_times";
    public const string use_notice_times = "use_notice_times";
    public const string use_frist_games = "use_frist_games";
    public const string is_old_player = "is_old_player";
    public const string version_state = "version_state";

    // Language and notifications
    public const string isApplyNotice = "sys_1";
    public const string gameLauguage = "gameLauguage";
    public const string sys_android_notice = "sys_ntc";
    public const string sys_ntc_open = "sys_ntc_open";

    /// <summary>
    /// Starts as false in every session, as nothing here loads it from the store.
    /// </summary>
    public static bool newMilestoneOpen { get; set; }

    public static bool IsMilestoneOver { get; set; }
}
