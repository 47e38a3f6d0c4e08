/*
 * Keeps the container of newly released locked packages, its stored ids and the prompt flag in
 * step. With a verified clock the list is rebuilt from the release dates and stored; without one
 * the stored ids are registered instead. An unlock takes its package out through
 * RemoveNewUpdateData, which also ends the prompt once the list is empty.
 */
using System.Diagnostics.CodeAnalysis;

namespace Jigsaw.Game.Data.Catalogue;

// The gallery's tab of newly released packages, and the mark that draws the player to it.
public sealed partial class DataManager
{
    const string NewReleasesKey = "NEW_UPDATE_DATAS_ID";
    const string NewReleasesPromptKey = "NEW_UPDATE_PROMPT";
    const string PackageCountKey = "VERSION_PACKAGE";
    const int DaysThatCountAsNew = 30;

    /// <summary>
    /// Kept after the first read. ClearDataContainer sets it to null, so that the next read fetches
    /// a current container and not the disposed one.
    /// </summary>
    [AllowNull]
    public DataContainer NewUpdateDatas
    {
        get => field ??= GetTypeDataContainer(DataContainer.NewReleases);
        set;
    }

    public bool NewUpdatePrompt
    {
        get => Store.GetBoolForKey(NewReleasesPromptKey);
        set
        {
            // Stored before the broadcast, so a listener that reads the property finds the new
            // value. On a first start listeners are told false even when true is stored.
            Store.SetBoolForKey(NewReleasesPromptKey, value);
            Messenger.Broadcast(MessageName.NEW_PACKAGE_UPDATE, value && !LayoutInfo.Instance.IsFirstStart);
            AllUIOperator.Instance.GetUIOperator<GalleryTypeOperator>()?.NewUpdatePromptRefresh();
        }
    }

    /// <summary>How many ordinary packages there were when the prompt was last decided.</summary>
    public int VersionPackage
    {
        get => Store.GetIntForKey(PackageCountKey);
        set => Store.SetIntForKey(PackageCountKey, value);
    }

    /// <summary>Brings the list up to date. The stored one is trusted until the clock is.</summary>
    public void CheckNewUpdatePackageID()
    {
        if (TimeCorrectionTool.Instance.IsVerified)
            NewUpdateDatasValidate();
        else
            LoadNewUpdateDatasID();
    }

    public void NewUpdateDatasValidate()
    {
        DateTime now = TimeCorrectionTool.CurrentTime;
        // Only whole days count: 30 days and 23 hours is still new, 31 days is not. A release day
        // in the future gives a negative number and passes.
        bool IsNew(ImagePackageData data) => (now - data.ReleaseDay).Days <= DaysThatCountAsNew;

        NewUpdateDatas.Clear();
        // TakeWhile may stop at the first old package because the list runs from the newest
        // release to the oldest.
        foreach (ImagePackageData data in NewestLocked(ComperhensiveDataBase).TakeWhile(IsNew))
            NewUpdateDatas.RegistData(data);
        SaveNewUpdateDatasID();

        // Only a grown catalogue decides the prompt again, so a dismissed one stays off at the
        // next check. With 120 stored and 123 present, it is decided once and 123 is stored.
        if (VersionPackage < ComperhensiveDataBase.Count)
        {
            NewUpdatePrompt = NewUpdateDatas.Count > 0;
            VersionPackage = ComperhensiveDataBase.Count;
        }

        // Tells the screens afresh.
        if (NewUpdatePrompt)
            NewUpdatePrompt = true;
    }

    public void LoadNewUpdateDatasID()
    {
        // Adds to what the list already holds; an id registered twice still has one entry, and an
        // id without a package is skipped.
        foreach (string id in StoredIDs(NewReleasesKey))
        {
            if (TryGetImagePackageData(id, out ImagePackageData? data))
                NewUpdateDatas.RegistData(data);
        }
    }

    public void SaveNewUpdateDatasID() => StoreIDs(NewReleasesKey, NewestLocked(NewUpdateDatas).Select(data => data.ID));

    public void RemoveNewUpdateData(string id)
    {
        // An id that is not in the list changes nothing here.
        NewUpdateDatas.UnregisterData(id);
        SaveNewUpdateDatasID();
        if (NewUpdatePrompt && NewUpdateDatas.Count == 0)
            NewUpdatePrompt = false;
    }

    static List<ImagePackageData> NewestLocked(DataContainer container) =>
        container.GetSortedDatas(ImagePackageStatus.locked, SortType.ByReleaseDate);
}
