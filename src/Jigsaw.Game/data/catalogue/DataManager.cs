using System.Diagnostics.CodeAnalysis;

namespace Jigsaw.Game.Data.Catalogue;

/// <summary>The catalogue of picture packages, merged with the player's progress, purchases and removals.</summary>
public sealed partial class DataManager : SingleInstanceMode<DataManager>
{
    // After the texts, whose names the records take.
    const int UpdatePriority = 1;

    DataManager() { }

    /// <summary>Every package, in the order of the table.</summary>
    public Dictionary<string, ImagePackageData> MainDataBase { get; set; } = [];

    /// <summary>The ordinary packages and the unlocked rewards, by content type.</summary>
    public Dictionary<int, DataContainer> ClassificationContainer { get; set; } = [];

    /// <summary>The other packages, by activity and id.</summary>
    public Dictionary<int, Dictionary<string, ImagePackageData>> ActivityDataContainer { get; set; } = [];

    static UserFileData Store => UserFileData.GetInstance();

    static GameEvent Events => GameEvent.GetInstance();

    static HomeGalleryOperator? HomeGrid => AllUIOperator.Instance.GetUIOperator<HomeGalleryOperator>();

    static GalleryOperator? Gallery => AllUIOperator.Instance.GetUIOperator<GalleryOperator>();

    public void RefreshDataBase()
    {
        LoadDataFromConfig();
        Merge(UserDataManager.GetInstance().GetAllProgressData(), data => data.ImageProgressInfos);
        Merge(UserDataManager.GetInstance().GetAllPuzzleData(), data => data.ImageFinishedInfos);
        ReloadUnlockedInfo();
        LoadUnlockedSequence();
        LoadRemovedSequence();
        CheckNewUpdatePackageID();
    }

    /// <summary>Makes or refreshes a record for every row. A package that has left the table keeps its record.</summary>
    public void LoadDataFromConfig()
    {
        if (ResourcesManager.GetInstance().csvTable.GetValueOrDefault(ResourcesManager.ImagePackageTable) is not { } table)
            return;
        foreach (CSVDataObject row in table.DataRows())
            CreateImagePackData(row);
    }

    /// <summary>Makes records for the rows that have none yet, as the months that the calendar makes at a new day.</summary>
    public void TakeNewPackages()
    {
        if (ResourcesManager.GetInstance().csvTable.GetValueOrDefault(ResourcesManager.ImagePackageTable) is not { } table)
            return;
        foreach (CSVDataObject row in table.DataRows().Where(row => !MainDataBase.ContainsKey(row.ID)))
            CreateImagePackData(row);
        if (ActivitiesManager.IsInitialized)
            ActivitiesManager.Instance.LoadDailyPuzzleUnlockedData();
    }

    public ImagePackageData CreateImagePackData(CSVDataObject row)
    {
        if (!MainDataBase.TryGetValue(row.ID, out ImagePackageData? data))
            return new(row);
        data.RefreshData(row);
        return data;
    }

    /// <summary>Files a package where its activity, type and status now put it.</summary>
    public void DataRigister(ImagePackageData data, bool refreshHome)
    {
        MainDataBase[data.ID] = data;
        bool isUnlockedReward = data is { Activity: ImagePackageData.RewardActivity, IsUnlocked: true };
        if (isUnlockedReward)
            GetActivityDataContainer(data.Activity).Remove(data.ID);

        if (isUnlockedReward || data.Activity == ImagePackageData.NoActivity)
        {
            // A downloaded table may have moved it to another tab.
            foreach (DataContainer container in ClassificationContainer.Values.Where(each => each.IsOfOneType))
                container.UnregisterData(data.ID);
            ComperhensiveDataBase.RegistData(data);
            GetTypeDataContainer(data.ContentType).RegistData(data);
        }
        else
        {
            GetActivityDataContainer(data.Activity).TryAdd(data.ID, data);
        }

        if (!refreshHome)
            return;
        HomeGrid?.OnContentUpdate();
        HomeGrid?.RefreshGallery(DataContainer.AllTypes);
        Gallery?.OnContentUpdate();
    }

    /// <summary>Looks a package up, and logs a miss.</summary>
    public bool TryGetImagePackageData(string id, [NotNullWhen(true)] out ImagePackageData? data)
    {
        if (!MainDataBase.TryGetValue(id, out data))
            Log.Info($"ImagePackageData didn't exist  ID: {id}");
        return data is not null;
    }

    /// <summary>Reads a package's pictures in progress and finished anew, after a game or a deletion, and redraws it.</summary>
    public void FullyUpdateImagePackageData(string id)
    {
        Events.EndTiming(GamePosition.gametime);
        if (!TryGetImagePackageData(id, out ImagePackageData? data))
            return;
        data.ImageProgressInfos.Clear();
        data.ImageFinishedInfos.Clear();
        Merge(UserDataManager.GetInstance().GetOnePackageProgressData(id), each => each.ImageProgressInfos);
        Merge(UserDataManager.GetInstance().GetOnePackagePuzzleData(id), each => each.ImageFinishedInfos);

        // Unlocking redraws the month.
        if (data.Activity == ImagePackageData.DailyActivity)
            ActivitiesManager.Instance.UnlockDailyPuzzle(data.MonthKey, [.. data.ImageFinishedInfos.Keys]);
        else
            data.RefreshAllBindUI();
    }

    public void UpdateImagePackageCover(string id)
    {
        if (TryGetImagePackageData(id, out _))
            CacheManager.Instance.RefreshCoverImage(id);
    }

    public void ClearDataContainer()
    {
        ActivityDataContainer.Clear();
        foreach (DataContainer container in ClassificationContainer.Values)
            container.Dispose();
        ClassificationContainer.Clear();
        NewUpdateDatas = null;
        foreach (ImagePackageData data in MainDataBase.Values)
            data.Dispose();
        MainDataBase.Clear();
    }

    /// <summary>The package of a picture's id: what stands before the first underscore.</summary>
    public string ParseID(string id) => id.Split(StringUtility.UNDER_LINE)[0];

    protected override void Initialize()
    {
        UpdateHandler.Instance.RegisterMissionOnUpdate(RefreshDataBase, UpdatePriority);
        RefreshDataBase();
        TextUtility.Instance.RegisterMissionOnRegionChange(LoadDataFromConfig);
        TimeCorrectionTool.Instance.RegisterDailyMission(CheckNewUpdatePackageID);
    }

    void Merge<T>(List<T> rows, Func<ImagePackageData, Dictionary<int, T>> pictures) where T : MineData
    {
        foreach (T row in rows)
        {
            if (TryGetImagePackageData(row.PackageId, out ImagePackageData? data))
                pictures(data)[row.Index] = row;
            else
                Log.Info($"Data not Found  ID {row.PackageId} Index {row.Index}");
        }
    }
}
