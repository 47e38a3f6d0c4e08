namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The two ways back into a picture that has been played before.</summary>
static class SavedPuzzle
{
    static GameUIManager Screens => GameUIManager.GetInstance();

    public static void Continue(string packageId, int index, int totalCount, StartPosition from)
    {
        ShowInterstitial(MySdkTool.INTERSTITIAL_INDEX.continue_puzzle);
        Screens.CloseView(typeof(RecentProgressLayer));
        Screens.OpenView<LoadBigImageLayer>(new LoadBigImageLayerParam(packageId, index, totalCount, ImageGameType.Progress, from));
    }

    /// <summary>Opens the puzzle settings at their defaults. A saved game stays until a new one replaces it.</summary>
    public static void StartAnew(string packageId, int index, ImageGameType mode, StartPosition from) =>
        Screens.OpenView<LevelLayer>(new LevelLayerParam
        {
            packageId = packageId,
            imageIndex = index,
            imageGameType = mode,
            viewType = from,
            levelCount = CustomParam.BlockCounts[0],
        });

    /// <summary>The time that the advert takes is not counted against the puzzle.</summary>
    public static void ShowInterstitial(MySdkTool.INTERSTITIAL_INDEX placement)
    {
        MySdkTool sdk = MySdkTool.GetInstance();
        if (sdk.InterstitialEnabled)
        {
            sdk.ReachPlacementInterstitial($"{placement}");
            sdk.TriggerPlacementInterstitial($"{placement}");
        }
        sdk.MyShowInterstitial(placement, endCallback: GameControl.GetInstance().ResetBattleTime);
    }
}
