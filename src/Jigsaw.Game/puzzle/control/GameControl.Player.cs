using System.Globalization;

namespace BattleSceneCtrl;

// What outlasts a game: the player's choice of parts, the levels on offer, and their prizes.
public sealed partial class GameControl
{
    const string FirstLoginKey = "FristLoginSec";

    const int OldPlayer = 1, NewPlayer = 2;
    const int LevelsForNewPlayers = 2, StarsForAllLevels = 50;

    /// <summary>All stars ever earned.</summary>
    public int historyStarCount;

    GameModel gameModel;
    Dictionary<int, int>? levelPrizeDict, levelCoinDict;

    /// <summary>How many of the piece counts the player may choose from.</summary>
    public int showLevelCount { get; set; }

    /// <summary>The time of the first run, in seconds since the year 1.</summary>
    public long FirsLoginsSec
    {
        get => User.GetLongForKey(FirstLoginKey);
        set => User.SetLongForKey(FirstLoginKey, value);
    }

    /// <summary>The stars for finishing a picture, by piece count.</summary>
    public Dictionary<int, int> LevelPrizeDict
    {
        get
        {
            LoadPrizeConfig();
            return levelPrizeDict!;
        }
    }

    /// <summary>The coins for finishing a picture, by piece count.</summary>
    public Dictionary<int, int> LevelCoinDict
    {
        get
        {
            LoadPrizeConfig();
            return levelCoinDict!;
        }
    }

    public GameModel GetGameModel() => gameModel;

    public void SetGameModel(GameModel model)
    {
        gameModel = model;
        User.SetIntForKey(UserFileKey.game_model, (int)model);
    }

    public void ChangeGameModel() => SetGameModel(gameModel == GameModel.UnPart ? GameModel.Nromal : GameModel.UnPart);

    /// <param name="state">1 for a player who has every level, 2 for one who must earn them.</param>
    public void UpdateCurShowLevelCount(int state)
    {
        if (state is not (OldPlayer or NewPlayer))
        {
            GameFrameworkHelper.DebugLog("GameContrl", "Error Old Player State!");
            return;
        }
        bool hasAll = state == OldPlayer || historyStarCount >= StarsForAllLevels;
        showLevelCount = hasAll ? CustomParam.BlockCounts.Count : LevelsForNewPlayers;
        if (hasAll && state == NewPlayer)
            User.SetIntForKey(UserFileKey.is_old_player, OldPlayer);
    }

    public void AddHistoryStar(int stars)
    {
        if (stars < 0)
        {
            GameFrameworkHelper.DebugLog("GameControl", "Add Star Erorr!");
            return;
        }
        historyStarCount += stars;
        User.SetIntForKey(UserFileKey.history_star_count, historyStarCount);
        UpdateCurShowLevelCount(User.GetIntForKey(UserFileKey.is_old_player));
    }

    /// <summary>Locks the higher levels for beginners in one group of a trial.</summary>
    public void MarkVersion()
    {
        const string Trial = "8";
        const int LastVersionWithoutLocks = 4;
        bool isLocked = historyStarCount < StarsForAllLevels && Events.GetABTestResult(Trial)
            && MySdkTool.GetInstance().GetVersion() > LastVersionWithoutLocks;
        showLevelCount = isLocked ? LevelsForNewPlayers : CustomParam.BlockCounts.Count;
    }

    public void LoadPrizeConfig()
    {
        levelPrizeDict ??= ReadPrizes("Star");
        levelCoinDict ??= ReadPrizes("Coin");
    }

    static Dictionary<int, int> ReadPrizes(string column)
    {
        CSVTable table = ResourcesManager.GetInstance().csvTable["SettlementAwardConfig"];
        return CustomParam.BlockCounts.ToDictionary(
            count => count,
            count => int.TryParse(table[$"{count}"]?[column], NumberStyles.Any, CultureInfo.InvariantCulture, out int prize) ? prize : 0);
    }
}
