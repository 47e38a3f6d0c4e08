using System.Diagnostics.CodeAnalysis;

namespace Jigsaw.Game.Data.Catalogue;

/// <summary>
/// The packages of one content type, in a bucket per status that is sorted when it is asked for.
/// It does not watch them: a package whose status changes must be registered again.
/// </summary>
public sealed class DataContainer : DataProto<DataContainer>
{
    /// <summary>The type of the container that holds every ordinary package.</summary>
    public const int AllTypes = 0;

    /// <summary>The type of the container that holds the newly released packages.</summary>
    public const int NewReleases = 9999;

    public static readonly IReadOnlyList<ImagePackageStatus> Config =
        [ImagePackageStatus.locked, ImagePackageStatus.playabled, ImagePackageStatus.removed];

    public DataContainer(int contentType)
    {
        Type = contentType;
        Clear();
    }

    public int Type { get; set; }

    public Dictionary<string, ImagePackageData> MainDatabase { get; set; } = [];

    public Dictionary<ImagePackageStatus, List<ImagePackageData>> SortedDatas { get; set; } = [];

    /// <summary>Whether a bucket has changed since it was sorted.</summary>
    public Dictionary<ImagePackageStatus, bool> SortRequire { get; set; } = [];

    /// <summary>The order that a bucket is in.</summary>
    public Dictionary<ImagePackageStatus, SortType> SortSolution { get; set; } = [];

    public int Count => MainDatabase.Count;

    /// <summary>Whether this is the container of a content type, and not one of the two that take any package.</summary>
    public bool IsOfOneType => Type is not (AllTypes or NewReleases);

    /// <summary>Adds a package, or moves it to the bucket of its present status.</summary>
    public void RegistData(ImagePackageData data)
    {
        if (IsOfOneType && data.ContentType != Type)
        {
            Log.Error("Data type error !!! ID:" + data.ID);
            return;
        }

        UnregisterData(data.ID);
        MainDatabase[data.ID] = data;
        SortedDatas[data.Status].Add(data);
        SortRequire[data.Status] = true;
    }

    public void UnregisterData(string id)
    {
        if (!MainDatabase.Remove(id, out ImagePackageData? data))
            return;
        foreach (ImagePackageStatus status in Config)
            SortRequire[status] |= SortedDatas[status].Remove(data);
    }

    /// <summary>A bucket as a list that the caller may change; empty for a status without one.</summary>
    public List<ImagePackageData> GetSortedDatas(ImagePackageStatus status, SortType sortType)
    {
        if (!SortedDatas.TryGetValue(status, out List<ImagePackageData>? bucket))
            return [];
        if (SortRequire[status] || SortSolution[status] != sortType)
        {
            SortedDatas[status] = bucket = [.. DataSort(bucket, sortType)];
            (SortSolution[status], SortRequire[status]) = (sortType, false);
        }
        return [.. bucket];
    }

    /// <summary>A bucket by id, in the order that it happens to be in.</summary>
    public Dictionary<string, ImagePackageData> GetStatusContainer(ImagePackageStatus status) =>
        GetSortedDatas(status, SortType.unsorted).ToDictionary(data => data.ID);

    public int GetCount(ImagePackageStatus status) => SortedDatas.GetValueOrDefault(status)?.Count ?? 0;

    public bool TryGetData(string id, [NotNullWhen(true)] out ImagePackageData? data) => MainDatabase.TryGetValue(id, out data);

    public Dictionary<string, ImagePackageData> GetMainDatabaseClone() => new(MainDatabase);

    public void Clear()
    {
        MainDatabase.Clear();
        foreach (ImagePackageStatus status in Config)
            (SortedDatas[status], SortRequire[status], SortSolution[status]) = ([], false, SortType.unsorted);
    }

    public override void Dispose()
    {
        Clear();
        base.Dispose();
    }

    static IEnumerable<ImagePackageData> DataSort(List<ImagePackageData> list, SortType sortType)
    {
        if (sortType == SortType.unsorted)
            return list;
        IOrderedEnumerable<ImagePackageData> byStatus =
            list.OrderBy(data => data.RemovedOrder).ThenByDescending(data => data.IsUnlocked);
        IOrderedEnumerable<ImagePackageData> latestUnlockFirst = byStatus.ThenByDescending(data => data.UnlockedSequence);
        IOrderedEnumerable<ImagePackageData> ordered = sortType switch
        {
            SortType.ByType => latestUnlockFirst,
            SortType.ByPrice => latestUnlockFirst.ThenBy(data => data.Price).ThenByDescending(data => data.ContentType),
            SortType.ByReleaseDate => list.OrderByDescending(data => data.ReleaseDate),
            SortType.ByAlpha => byStatus,
            _ => latestUnlockFirst.ThenBy(data => data.ReleaseDate).ThenByDescending(data => data.ContentType),
        };
        return ordered.ThenBy(data => data.Name, StringComparer.CurrentCultureIgnoreCase);
    }
}
