/*
 * Answers the screens' questions about packages, tabs and counts out of the containers that
 * DataRigister fills. A query finds the container of a content type, takes its buckets by status
 * and joins or maps them. The package lists are copies, so they go stale with the next unlock or
 * removal and must be asked for again.
 */
using static Jigsaw.Game.Data.Catalogue.ImagePackageStatus;

namespace Jigsaw.Game.Data.Catalogue;

// The lists that the screens show.
public sealed partial class DataManager
{
    /// <summary>Every ordinary package, whatever its type.</summary>
    public DataContainer ComperhensiveDataBase => GetTypeDataContainer(DataContainer.AllTypes);

    /// <summary>
    /// Removed packages count too, since they stay bought.
    /// </summary>
    public int UnlockedPackageAmount => ComperhensiveDataBase.GetCount(playabled) + ComperhensiveDataBase.GetCount(removed);

    /// <summary>
    /// An unknown type gets an empty container that is kept, so a mere lookup can add to
    /// ClassificationContainer; don't call this while enumerating it.
    /// </summary>
    public DataContainer GetTypeDataContainer(int type) =>
        ClassificationContainer.GetValueOrDefault(type) ?? (ClassificationContainer[type] = new(type));

    /// <summary>
    /// Hands out the live dictionary, not a copy: DataRigister adds and removes packages through
    /// it.
    /// </summary>
    public Dictionary<string, ImagePackageData> GetActivityDataContainer(int activity) =>
        ActivityDataContainer.GetValueOrDefault(activity) ?? (ActivityDataContainer[activity] = []);

    /// <summary>For every content type its locked, playable and removed packages, by id.</summary>
    public Dictionary<int, Dictionary<string, ImagePackageData>[]> GetTypeSortedDataContainer() => ClassificationContainer.Values
        .Where(container => container.Type != DataContainer.AllTypes)
        .ToDictionary(container => container.Type, container => DataContainer.Config
            .Select(status => container.GetSortedDatas(status, SortType.comprehensive).ToDictionary(data => data.ID))
            .ToArray());

    /// <summary>The tabs of the home grid.</summary>
    public List<int> GetObtainedTypes() => [.. TypesWhere(container => container.GetCount(playabled) > 0)];

    /// <summary>The tabs of the gallery.</summary>
    public List<int> GetUnobtainedTypes() =>
    [
        DataContainer.AllTypes,
        DataContainer.NewReleases,
        .. TypesWhere(container => container.IsOfOneType && container.GetCount(locked) + container.GetCount(removed) > 0),
    ];

    public List<ImagePackageData> GetPlayabledDatasByType(int type, SortType sortType) =>
        GetTypeDataContainer(type).GetSortedDatas(playabled, sortType);

    /// <summary>The locked packages, followed by the removed ones.</summary>
    public List<ImagePackageData> GetUnplayabledDatasByType(int type, SortType sortType)
    {
        // The list is a copy of the bucket, so appending to it leaves the container intact.
        List<ImagePackageData> list = GetTypeDataContainer(type).GetSortedDatas(locked, sortType);
        // Removed packages ignore the chosen order and come by RemovedOrder, the latest removal
        // first.
        if (type != DataContainer.NewReleases)
            list.AddRange(GetTypeDataContainer(type).GetSortedDatas(removed, SortType.comprehensive));
        return list;
    }

    public List<ImagePackageData> GetShowContentByType(int type, SortType sortType) =>
        [.. GetPlayabledDatasByType(type, sortType), .. GetUnplayabledDatasByType(type, sortType)];

    /// <summary>
    /// The latest removal comes first, as its RemovedOrder is 1.
    /// </summary>
    public string[] GetAllRemovedIDs() =>
        [.. ComperhensiveDataBase.GetSortedDatas(removed, SortType.comprehensive).Select(data => data.ID)];

    /// <summary>
    /// Types come in ascending order, so tabs keep their places however the dictionary was filled:
    /// 7, 3, 12 gives 3, 7, 12.
    /// </summary>
    IEnumerable<int> TypesWhere(Func<DataContainer, bool> condition) =>
        ClassificationContainer.Values.Where(condition).Select(container => container.Type).Order();
}
