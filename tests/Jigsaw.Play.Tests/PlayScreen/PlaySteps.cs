/*
 * Gives the play-screen tests short ways to the game's singletons and tool buttons. The properties
 * look their object up at each use, so they stay valid after a restart or a new view.
 */
namespace Jigsaw.Play.Tests.PlayScreen;

/// <summary>What the tests of the play screen share.</summary>
static class PlaySteps
{
    public static UserFileData Store => UserFileData.GetInstance();

    public static BattleLayer PlayView => GameUIManager.GetInstance().GetUIView<BattleLayer>()!;

    /// <summary>
    /// Null when the package has no progress; more than one started picture makes SingleOrDefault
    /// throw.
    /// </summary>
    public static MineProgressData? ProgressRow =>
        UserDataManager.GetInstance().GetOnePackageProgressData(Player.FirstPackage)?.SingleOrDefault();

    public static bool HasRecord
    {
        get
        {
            bool found = false;
            GameDataToFileCtrl.GetInstance().ReadGameData(saved => found = saved is not null, Player.FirstPackage, 0);
            return found;
        }
    }

    public static Player Use(this Player player, string tool) => player.WaitForBoard().Click(tool).Wait(0.6);

    public static Player Pause(this Player player) => player.Use("battleSettingBtn");
}
