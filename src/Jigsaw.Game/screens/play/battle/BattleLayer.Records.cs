namespace Jigsaw.Game.Screens.Play.Battle;

public sealed partial class BattleLayer
{
    const int RowVersion = 0;

    /// <summary>
    /// Before the board is built there is nothing to save, and after it is released a save would bring a deleted game back.
    /// </summary>
    bool HasBoard => phase is not (Phase.Loading or Phase.Released);

    string RowId => $"{layerParam.packageID}_{layerParam.imageIndex}";

    ProgressSimpleData Cut => ProgressSimpleData.Of(layerParam.hardLevelCount, CustomParam.OpenRotate, CustomParam.ShapType);

    public void SaveGameData()
    {
        if (HasBoard)
        {
            GameDataToFileCtrl.GetInstance().SetNowGameData(layerParam.packageID, layerParam.imageIndex,
                layerParam.isRotation, layerParam.hardLevelCount, layerParam.shapModuel, timerCount);
        }
    }

    /// <summary>Writes the picture's row among those in progress, or takes it off that list for a restart.</summary>
    public void SetProgressPlayerData(bool isRestart)
    {
        if (isRestart)
        {
            RemoveProgressRow();
        }
        else if (HasBoard)
        {
            // A full count would take the picture off the list, and it must stay there until it is recorded as finished and paid.
            int placed = Game.GetLiveItem() + CustomParam.GetAllFinishPartCount();
            WriteProgressRow(Math.Min(placed, layerParam.hardLevelCount - 1));
        }
    }

    public void SetFinishPlayerData()
    {
        ProgressSimpleData cut = Cut;
        UserDataManager rows = UserDataManager.GetInstance();
        rows.SetPuzzleData(new MinePuzzleData(RowId, layerParam.packageID, layerParam.imageIndex,
            LevelIndex, RowVersion, cut.shapType, cut.rotateType, cut.partType));
        Events.TgaUserProfileTrigger(UserProperty.Complete, GameEvent.Text(rows.GetAllPuzzleData().Count));
    }

    /// <summary>Lets the lobby's view of the package catch up with the rows.</summary>
    internal void RefreshPackage() => DataManager.Instance.FullyUpdateImagePackageData(layerParam.packageID);

    void RemoveProgressRow() => WriteProgressRow(layerParam.hardLevelCount);

    void WriteProgressRow(int placed)
    {
        ProgressSimpleData cut = Cut;
        UserDataManager.GetInstance().SetProgressData(new MineProgressData(RowId, layerParam.packageID, layerParam.imageIndex,
            placed, layerParam.hardLevelCount, RowVersion, cut.shapType, cut.rotateType, cut.partType));
    }
}
