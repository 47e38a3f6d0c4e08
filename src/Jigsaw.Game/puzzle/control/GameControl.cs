namespace BattleSceneCtrl;

/// <summary>
/// The play controller. It lives for the whole run and serves one puzzle at a time: it owns the pieces on the board, decides
/// what a touch does to them, and notices when the picture is finished.
/// </summary>
public sealed partial class GameControl : MonoSingleton<GameControl>
{
    /// <summary>The value of <see cref="scrollIndex"/> while no cell of the tray is pressed.</summary>
    public const int NoCell = -1;

    /// <summary>Every piece of the current part that is out of the tray, oldest first.</summary>
    public readonly List<BlockItem> mLiveBlocks = [];

    /// <summary>The pieces of finished parts, which stay on the board as decoration.</summary>
    public readonly List<BlockItem> unplayItems = [];

    /// <summary>Those of them that a resume rebuilt, and that do not hang under the board's picture yet.</summary>
    public readonly List<BlockItem> tempOldItemList = [];

    /// <summary>The records of the finished parts of a game that is being resumed, by part.</summary>
    public readonly Dictionary<int, List<BlockParam>> oldPartBlcokParams = [];

    /// <summary>The play screen of the current game.</summary>
    public BattleLayer? battleLayer;

    public ScrollMain mScrollMain = null!;

    /// <summary>Whether the play screen offers the developer console.</summary>
    public bool OpenGM;

    public bool isShowTime = true;

    /// <summary>The guides already shown, one bit each, as of the start of this game.</summary>
    public int guidestate;

    public int useNoticeTimes, usePreivewTimes, useOutTimes, useInTimes, useEdgeTimes;

    readonly Queue<BlockItem> mDieBlocks = [];
    int? oldTimeCount;

    /// <summary>Whether the pieces and the tray are laid out. Before that, and after leaving, there is nothing to save.</summary>
    public bool IsBoardBuilt { get; private set; }

    /// <summary>The play screen, during a game.</summary>
    public BattleLayer Screen => battleLayer ?? throw new InvalidOperationException("No puzzle is being played.");

    BattleBgLayerCtrl Board => Screen.battleBgLayer!;

    static UserFileData User => UserFileData.GetInstance();

    static GameEvent Events => GameEvent.GetInstance();

    /// <summary>Binds a new game, whose board <see cref="Replay"/> or <see cref="ResumeGame"/> then lays out.</summary>
    public void InitBattle(BattleLayer view)
    {
        battleLayer = view;
        mScrollMain = view.battleCtrl.ScrollMain_.Require<ScrollMain>();
        mLiveBlocks.Clear();
        mDieBlocks.Clear();
        unplayItems.Clear();
        tempOldItemList.Clear();
        ClearBlockItemsContainer();
        InitEnd();
        (scrollIndex, curSelectItem, curSortMaxLayer, isInRotate) = (NoCell, null, FirstTopDepth, 0);
        IsBoardBuilt = IsPartOver = inscroll = allowShowAdvert = false;
        oldTimeCount = null;
        sucCount = 0;
    }

    public void InitEnd()
    {
        guidestate = User.GetIntForKey(UserFileKey.guide_state);
        usePreivewTimes = User.GetIntForKey(UserFileKey.use_preivew_times);
        useEdgeTimes = User.GetIntForKey(UserFileKey.use_edge_times);
        useOutTimes = User.GetIntForKey(UserFileKey.use_out_times);
        useInTimes = User.GetIntForKey(UserFileKey.use_in_times);
        useNoticeTimes = User.GetIntForKey(UserFileKey.use_notice_times);
    }

    /// <summary>Starts a new game, with every piece in the tray.</summary>
    public void Replay()
    {
        DeleteCurPartBlocks();
        // A daily puzzle starts afresh with the settings of its saved game, whose records have been read too.
        if (CustomParam.BlockParams.Exists(record => record.isOutScroll == 1))
            CustomParam.RefreshParamData();
        Screen.ResetView(-1, false);
        mScrollMain.ResetParam();
        IsBoardBuilt = true;
    }

    public void SaveGameData()
    {
        if (!IsBoardBuilt || battleLayer is null)
            return;
        battleLayer.SetProgressPlayerData(false);
        battleLayer.SaveGameData();
    }

    /// <summary>A live piece, from the pool if there is one. It needs a record before anything else is done with it.</summary>
    public BlockItem CreateBlock()
    {
        BlockItem piece = mDieBlocks.TryDequeue(out BlockItem? pooled) ? pooled : new(Board.blockParent);
        RefreshDeletes();
        piece.ToCreate();
        mLiveBlocks.Add(piece);
        return piece;
    }

    /// <summary>Takes a piece off the board, for good or into the pool.</summary>
    public void DeleteBlock(BlockItem? piece, bool destroy)
    {
        if (piece is null)
            return;
        if (mLiveBlocks.Remove(piece))
            piece.ClearBlockParam();
        if (destroy)
        {
            piece.GetObj().Destroy();
            return;
        }
        mDieBlocks.Enqueue(piece);
        piece.ToDelete();
    }

    public void RefreshDeletes()
    {
        while (mDieBlocks.Count > CustomParam.MaxBlockCount)
            mDieBlocks.Dequeue().GetObj().Destroy();
    }

    public void DeleteCurPartBlocks()
    {
        IsBoardBuilt = false;
        mLiveBlocks.ForEach(piece => piece.GetObj().Destroy());
        mLiveBlocks.Clear();
    }

    public BlockItem? GetBlockItemByBlockIndex(int index)
    {
        foreach (BlockItem piece in mLiveBlocks)
        {
            if (piece.GetBlockParamIndex() == index)
                return piece;
        }
        return null;
    }

    /// <summary>Parks the clock's value, so that the time taken by an intro or an ad can be given back.</summary>
    public void MarkTimeCount(int seconds) => oldTimeCount = seconds;

    public void ResetBattleTime()
    {
        battleLayer ??= GameUIManager.GetInstance().GetUIView<BattleLayer>();
        if (battleLayer is null || oldTimeCount is not { } seconds)
            return;
        battleLayer.ContinueTimeCount(seconds);
        oldTimeCount = null;
    }

    public void SendUpdataMessage() => Messenger.Broadcast(MessageName.QUIT_GAME_AND_REFRESH_UI);

    protected override void Init()
    {
        if (FirsLoginsSec == 0)
            FirsLoginsSec = Clock.Now.Ticks / TimeSpan.TicksPerSecond;
        gameModel = (GameModel)User.GetIntForKey(UserFileKey.game_model, (int)GameModel.UnPart);
        historyStarCount = User.GetIntForKey(UserFileKey.history_star_count);
        OpenGM = GameSettings.Current.OpenGM;
    }

    /// <summary>Does something a little later, unless the play screen has closed by then.</summary>
    void Later(float seconds, Action action) => Tween.After(seconds, WhileBuilt(action), target: mScrollMain);

    // A closed screen's objects last until the end of the frame, and their tweens may still be due in it.
    Action WhileBuilt(Action action) => () =>
    {
        if (IsBoardBuilt)
            action();
    };
}
