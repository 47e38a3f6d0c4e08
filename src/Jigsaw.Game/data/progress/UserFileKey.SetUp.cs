namespace Jigsaw.Game.Data.Progress;

public sealed partial class UserFileKey
{
    const int LargestPieceCount = 432;
    const string CompensationPopup = "Compensate";

    /// <summary>Runs the set-up; the loading screen calls it once at every start.</summary>
    public void Instance()
    {
        Init();
        InitMine();
    }

    /// <summary>Creates the my-puzzles tables where they are missing, and carries out their two one-time migrations.</summary>
    public void InitMine()
    {
        UserFileData store = UserFileData.GetInstance();
        UserDataManager tables = UserDataManager.GetInstance();
        if (store.GetBoolForKey(mine_del_progress, true) || !tables.InProgress.Exists)
        {
            tables.InProgress.Reset();
            store.SetBoolForKey(mine_del_progress, false);
        }

        if (store.GetBoolForKey(mine_del_progress432, true))
        {
            DropLargestGames(tables);
            store.SetBoolForKey(mine_del_progress432, false);
        }

        if (store.GetBoolForKey(mine_del_compensate))
            PopupSystemManager.GetInstance().RegisterPopup(CompensationPopup);
        if (!tables.Finished.Exists)
            tables.Finished.Reset();
    }

    static void DropLargestGames(UserDataManager tables)
    {
        foreach (MineProgressData game in tables.GetAllProgressData().Where(game => game.TotalCount == LargestPieceCount))
        {
            UserFileData.GetInstance().SetBoolForKey(mine_del_compensate, true);
            tables.SetProgressData(new(game.Id, game.PackageId, game.Index, LargestPieceCount, LargestPieceCount, 0, 0, 0, 0));

            // Reading the rows has brought up the catalogue, which took this one in.
            DataManager.Instance.MainDataBase.GetValueOrDefault(game.PackageId)?.ImageProgressInfos.Remove(game.Index);
        }
    }
}
