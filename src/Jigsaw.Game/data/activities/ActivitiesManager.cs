namespace Jigsaw.Game.Data.Activities;

/// <summary>The lobby's changing offers: the activities, today's picture, the unlocked daily puzzles and the home billboards.</summary>
public sealed partial class ActivitiesManager : SingleInstanceMode<ActivitiesManager>
{
    public const int BillBoardCount = 4;

    const int BeginnerPackBillBoard = 2;

    // Stands in on a date that the catalogue does not reach, where an empty frame would seem to load for ever.
    const string NoPictureToday = "dailyCalendar";

    // After the catalogue, which has the months.
    const int UpdatePriority = 2;

    readonly Dictionary<int, ActivityData> ActivitiesData = [];
    readonly List<PicIncicator> DailyPuzzleIndicators = [];

    // The package whose previews are held for today's picture.
    string LastID = "";

    ActivitiesManager() { }

    /// <summary>The table of activities; null when it could not be loaded.</summary>
    public CSVTable? Config { get; private set; }

    /// <summary>Today's picture once it is loaded, or a calendar on a day that has none.</summary>
    public Sprite? DailyPuzzle { get; private set; }

    public List<BillBoardData> ActiveBillBoards { get; } = [];

    static IEnumerable<ImagePackageData> Months => DataManager.Instance.GetActivityDataContainer(ImagePackageData.DailyActivity).Values;

    public ActivityData[] GetActivityConfig() => [.. ActivitiesData.Values];

    public ActivityData? GetActivityConfig(int id) => ActivitiesData.GetValueOrDefault(id);

    public void ReloadActivitiesData()
    {
        Config = BuiltInTable.Load("ActivitiesConfig");
        if (Config is { } table)
            Log.Guard(() => ReplaceActivities(table));

        // Also without the table: the next save would otherwise wipe the stored days.
        Log.Guard(LoadDailyPuzzleUnlockedData);
    }

    /// <summary>Gives a frame the picture of an activity. That of the daily puzzle follows the date from then on.</summary>
    public void SetActivitiesIconTexture(int activityID, PicIncicator? pic)
    {
        if (pic is null)
            return;
        if (activityID != ImagePackageData.DailyActivity)
        {
            pic.MainTexture = CacheManager.Instance.GetUITexture($"activityRes_{activityID}");
            return;
        }

        if (!DailyPuzzleIndicators.Contains(pic))
            DailyPuzzleIndicators.Add(pic);
        pic.MainTexture = DailyPuzzle;
    }

    public void LoadPreviewOfToday() => Log.Guard(() =>
    {
        if (!Months.Any())
            return;
        DateTime today = TimeCorrectionTool.CurrentTime;
        if (Months.LastOrDefault(each => each.ReleaseDay.IsSameMonth(today)) is { } month)
            ResourcesManager.GetInstance().GetAllImage(month.ID, month.AtlasCount, days => ShowDay(month.ID, today, days));
        else
            RefreshDailyPuzzle(CacheManager.Instance.GetUITexture(NoPictureToday));
    });

    public void RefreshDailyPuzzle(Sprite? sprite)
    {
        DailyPuzzle = sprite;
        DailyPuzzleIndicators.RemoveAll(frame => frame.IsDestroyed);
        foreach (PicIncicator frame in DailyPuzzleIndicators)
            frame.MainTexture = sprite;
    }

    /// <summary>Whether a picture of an activity has been finished. Only the daily puzzles ever are.</summary>
    public bool IsActivityFinish(int activity, string packageID, int indexInPackage)
    {
        Dictionary<string, ImagePackageData> packages = DataManager.Instance.GetActivityDataContainer(activity);
        if (packages.Count == 0)
            Log.Info($"Activity's Data is not found !!! Activity ID : {activity}");
        return activity == ImagePackageData.DailyActivity
            && packages.TryGetValue(packageID, out ImagePackageData? month)
            && month.ImageFinishedInfos.ContainsKey(indexInPackage);
    }

    public void RefreshBillBoard() => Log.Guard(() =>
    {
        ActiveBillBoards.ForEach(board => board.Dispose());
        ActiveBillBoards.Clear();
        for (int id = 0; id < BillBoardCount; id++)
        {
            if (id != BeginnerPackBillBoard || EconomicSystem.Instance.GetData(MerchandiseData.BeginnerPack) is not null)
                ActiveBillBoards.Add(new BillBoardData(id));
        }
    });

    protected override void Initialize()
    {
        Reload();
        TimeCorrectionTool.Instance.RegisterDailyMission(LoadPreviewOfToday);
        UpdateHandler.Instance.RegisterMissionOnUpdate(Reload, UpdatePriority);
    }

    void Reload()
    {
        ReloadActivitiesData();
        LoadPreviewOfToday();
    }

    void ReplaceActivities(CSVTable table)
    {
        ActivityData[] old = GetActivityConfig();
        ActivitiesData.Clear();
        foreach (ActivityData activity in old)
            activity.Dispose();
        foreach (CSVDataObject row in table.DataRows())
            ActivitiesData.Add(row.ID.IntParse(), new(row));
    }

    void ShowDay(string monthID, DateTime day, List<Sprite> pictures)
    {
        ResourcesManager resources = ResourcesManager.GetInstance();
        if (!TimeCorrectionTool.CurrentTime.IsSameDay(day))
        {
            resources.DisablePreviewImage(monthID);
            LoadPreviewOfToday();
            return;
        }

        if (LastID.Length > 0)
            resources.DisablePreviewImage(LastID);
        LastID = monthID;
        if (pictures.Count < day.Day)
            Log.Error($"The daily package {monthID} has no picture for day {day.Day}.");
        RefreshDailyPuzzle(pictures.ElementAtOrDefault(day.Day - 1) ?? CacheManager.Instance.GetUITexture("unLoading"));
    }
}
