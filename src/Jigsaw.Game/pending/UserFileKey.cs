/*
 * Names the keys under which player values are stored, plus two milestone flags held in memory.
 * The strings identify saved data, so changing one makes existing values unreachable, while
 * renaming a constant does not.
 */
namespace Jigsaw.Game.Pending;

public sealed partial class UserFileKey : MonoSingleton<UserFileKey>
{
    public const string gameLauguage = "gameLauguage";
    public const string mile_table = "mile_8";
    public const string sys_ntc_open = "sys_ntc_open";
    public const string user_star = "star";
    public const string user_tips = "tips";
    public const string user_gold = "gold";
    public const string milestone_version = "mile_1";
    public const string milestone_reward = "mile_2";
    public const string milestone_gold = "mile_3";
    /// <summary>
    /// This key and the next begin with "miles_", the others with "mile_"; both spellings are part
    /// of the stored key.
    /// </summary>
    public const string milestone_tips = "miles_4";
    public const string milestone_atlas = "miles_5";
    public const string milestone_treasury = "mile_7";
    public const string mile_ownVersion = "mile_9";
    public const string mile_first = "mile_10";
    public const string milestone_treasury_get = "mile_11";
    public const string user_now_canSee_videoCount = "u_n_cs_vc";
    public const string user_last_shopVideo_yearMonth = "u_l_sv_ym";
    public const string user_last_shopVideo_day = "u_l_sv_d";
    /// <summary>
    /// A separate key from sys_ntc_open, though it is the start of that string.
    /// </summary>
    public const string sys_android_notice = "sys_ntc";
    public const string isApplyNotice = "sys_1";
    public const string mine_del_compensate = "mine_del_compensate";

    /// <summary>
    /// Not saved: like IsMilestoneOver, it is false after each start.
    /// </summary>
    public static bool newMilestoneOpen { get; set; }

    public static bool IsMilestoneOver { get; set; }

    public void Instance() { }
}
