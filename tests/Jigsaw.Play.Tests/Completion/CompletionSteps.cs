namespace Jigsaw.Play.Tests.Completion;

/// <summary>What the tests of the completion screen share.</summary>
static class CompletionSteps
{
    const int AllGuidesSeen = 0xff;

    public static int Gold => EconomicSystem.Instance.GetGoldCount();

    public static int Stars => SeasonStore.Stars;

    public static BattleOverSubLayerCtrl Shown => GameUIManager.GetInstance().GetUIView<BattleOverSubLayer>()!.LayerCtrl;

    /// <param name="prepare">Changes the stored profile further before the lobby opens.</param>
    public static Player AtHome(DateTimeOffset? day = null, Action<UserFileData>? prepare = null) =>
        Player.PastTheTutorial(new() { StartTime = day ?? Player.OrdinaryDay }, store =>
        {
            store.SetIntForKey("guide_state", AllGuidesSeen);
            prepare?.Invoke(store);
        });

    /// <summary>Goes through the settings screen and solves the smallest puzzle, which pays 20 coins and 10 stars.</summary>
    public static Player Finish(this Player player, int picture = 0) =>
        player.OpenPuzzleSettings(picture: picture).ChooseCount(12).PressStart().Solve().WaitForCompletion();

    /// <summary>Opens the completion screen alone, for a puzzle that pays these stars.</summary>
    public static Player Earn(this Player player, int stars, int having)
    {
        SeasonStore.Stars = having;
        GameUIManager.GetInstance().HideAndCacheAllView();
        GameUIManager.GetInstance().OpenView<BattleOverSubLayer>(new BattleOverSubLayerParam { startGift = stars, coinGift = 20 });
        return player;
    }

    public static void Begin(string package, params IEnumerable<int> pictures) => Record(package, pictures, picture =>
        UserDataManager.GetInstance().SetProgressData(new($"{package}_{picture}", package, picture, 1, 12, 0, 1, 2, 1)));

    public static void Complete(string package, params IEnumerable<int> pictures) => Record(package, pictures, picture =>
        UserDataManager.GetInstance().SetPuzzleData(new($"{package}_{picture}", package, picture, 0, 0, 1, 2, 1)));

    static void Record(string package, IEnumerable<int> pictures, Action<int> write)
    {
        pictures.ToList().ForEach(write);
        DataManager.Instance.FullyUpdateImagePackageData(package);
    }
}
