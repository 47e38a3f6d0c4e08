/*
 * Holds the string keys that select a chain of listeners in Messenger's table. A listener and a
 * broadcaster meet only when they pass the same text, compared with case, so both sides should use
 * the constant from here rather than a literal. Nothing here fixes the arguments of a message: the
 * first listener added under a name decides which signature its broadcasts must carry. Two
 * constants with equal text would share one chain, so a new value must differ from the others.
 */
namespace Jigsaw.Game.Core.Messaging;

/// <summary>The names under which messages travel on the <see cref="Messenger"/>.</summary>
public static class MessageName
{
    public const string TOTAL_CONFIG_TABLE = "TOTAL_CONFIG_TABLE";
    public const string SIGN_IN = "SIGN_IN";
    /// <summary>
    /// The text differs from the constant's name: listeners are filed under "MILESTONE_SHOW", which
    /// is the key that PrintEventTable and the exception messages show.
    /// </summary>
    public const string MILESTONEOVER_SHOW = "MILESTONE_SHOW";
    public const string R_SHOW = "R_SHOW";
    public const string REFRESH_ALL_GOLD_INFO = "REFRESH_ALL_GOLD_INFO";
    public const string NEW_MILE_OPEN = "NEW_MILE_OPEN";
    public const string IS_GET_GIFT = "IS_GET_GIFT";
    public const string UPDATE_LANGUAGE = "UPDATE_LANGUAGE";
    public const string QUIT_GAME_AND_REFRESH_UI = "QUIT_GAME_AND_REFRESH_UI";
    public const string OUIT_GAME_TO_MINE = "OUIT_GAME_TO_MINE";
    public const string MILE_ITEM_ANIME = "MILE_ITEM_ANIME";
    public const string MILE_SHOW_GO = "MILE_SHOW_GO";
    public const string NEW_MILE_DOWNLOAD = "NEW_MILE_DOWNLOAD";
    public const string NEW_MILE_REFRESH = "NEW_MILE_REFRESH";
    public const string MILE_REFRESH_TIME = "MILE_REFRESH_TIME";
    public const string MINE_ADD_DELETE = "MINE_ADD_DELETE";
    public const string MINE_REMOVE_DELETE = "MINE_REMOVE_DELETE";
    public const string MINE_DELETE_SHOW = "MINE_DELETE_SHOW";
    public const string MINE_DELETE_HIDE = "MINE_DELETE_HIDE";
    public const string MINE_DEL_CLICK_HIDE = "MINE_DEL_CLICK_HIDE";
    public const string MINE_RESET_STATE = "MINE_RESET_STATE";
    public const string MINE_GO_BEGIN = "MINE_GO_BEGIN";
    public const string MILESTONE_OVER_BEGIN = "MILESTONE_OVER_BEGIN";
    public const string OPEN_GALLERY = "OPEN_GALLERY";
    public const string MINE_DEL_UPDATE = "MINE_DEL_UPDATE";
    public const string MINE_DEL_WARRING = "MINE_DEL_WARRING";
    public const string OPEN_EVENTS = "OPEN_EVENTS";
    public const string NEW_PACKAGE_UPDATE = "NEW_PACKAGE_UPDATE";
    public const string FIRST_UNLOCK_PACKAGE = "FIRST_UNLOCK_PACKAGE";
    public const string REFRESH_LANGUAGE = "REFRESH_LANGUAGE";
    public const string DEL_MILE_BUBBLE = "DEL_MILE_BUBBLE";
    public const string MILE_BUBBLE_INFO = "MILE_BUBBLE_INFO";
}
