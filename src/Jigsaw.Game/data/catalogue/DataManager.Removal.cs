/*
 * Moves packages between the home grid and the removed ones. RemovedSequnces is the stored order
 * of removals, and SetRemovedSequence turns it into each package's RemovedOrder and files the
 * package again. Both directions therefore change the sequence first, then store it, renumber, and
 * only afterwards refresh the screens.
 */
namespace Jigsaw.Game.Data.Catalogue;

// Taking packages off the home grid and bringing them back. A removed package stays bought and keeps its progress.
public sealed partial class DataManager
{
    /// <summary>
    /// Names the stored order; under another key the saved removals would no longer be found.
    /// </summary>
    public const string REMOVED_SEQUENCE = "RemovedSequence";

    const string CancelColor = "#4863ca";

    /// <summary>The latest removal first.</summary>
    public LinkedList<string> RemovedSequnces { get; set; } = [];

    /// <summary>
    /// An unknown id is only logged: no question appears and onConfirmed does not run.
    /// </summary>
    public void DataRemove(string ID, Action? onConfirmed = null)
    {
        if (TryGetImagePackageData(ID, out ImagePackageData? data))
            DataRemove(data, onConfirmed);
    }

    /// <summary>Asks the player, then removes the package and deletes its downloaded pictures.</summary>
    public void DataRemove(ImagePackageData data, Action? onConfirmed = null)
    {
        DeleteHandler.Instance.Open();
        // Returns without waiting for the answer, as the removal happens in the button's callback.
        // Cancelling also calls OnDeleteFinished, so the grid hears of the end either way.
        PopupSystem.Instance.Open(new(
            autoKill: true,
            titleID: null,
            () => PopupContent.Message(TextUtility.DELETE_TEXT, ratio: 0.4f, textWidth: 0.9f),
            [
                new(TextUtility.DELETE, ButtonConfig.WARNING_COLOR, () => Remove(data, onConfirmed)),
                new(TextUtility.CANCEL, CancelColor, () => HomeGrid?.OnDeleteFinished()),
            ],
            exit: false));
    }

    public void DataRecovery(string ID)
    {
        if (TryGetImagePackageData(ID, out ImagePackageData? data))
            DataRecovery(data);
    }

    /// <summary>Brings a removed package back, free of charge, as the latest unlock.</summary>
    public void DataRecovery(ImagePackageData data) => Log.Guard(() =>
    {
        if (!data.IsRemoved)
        {
            Log.Error($"Data is not removed, and cannot be recovered. ID: {data.ID}");
            return;
        }

        // The id must leave the sequence before the renumbering below, which would otherwise give
        // the package a removal position again.
        RemovedSequnces.Remove(data.ID);
        StoreIDs(REMOVED_SEQUENCE, RemovedSequnces);
        // Reset by hand, because renumbering reaches only ids that are still in the sequence.
        data.RemovedOrder = 0;
        // Moves the id to the end of the unlock order, which gives it the highest position.
        SaveUnlockedSequence(data.ID);
        AddInNewID(data.ID);
        // Closes the gap: when the second of three removals comes back, the third becomes number
        // 2.
        SetRemovedSequence();
        DataRigister(data, refreshHome: true);
        UserDataManager.GetInstance().ResumeDeleteData(data.ID);
        HomeGrid?.OnContentUpdate();
        ScrollHomeToTop();
    });

    public void LoadRemovedSequence() => Log.Guard(() =>
    {
        RemovedSequnces = new(StoredIDs(REMOVED_SEQUENCE));
        SetRemovedSequence();
    });

    /// <summary>
    /// Positions start at 1: the sequence C, B, A gives C 1, B 2 and A 3. Each package is
    /// registered again because its status may have changed and its bucket needs sorting anew.
    /// </summary>
    public void SetRemovedSequence() => Number(RemovedSequnces, (data, position) =>
    {
        data.RemovedOrder = position;
        DataRigister(data, refreshHome: false);
    });

    void Remove(ImagePackageData data, Action? onConfirmed)
    {
        // Checked only after the confirmation; a package already removed keeps its place, and
        // onConfirmed is not called.
        if (data.IsRemoved)
        {
            Log.Error("Data had been removed !!! ID: " + data.ID);
            return;
        }

        // Taken out before it is added, so that an id stands in the sequence only once.
        RemovedSequnces.Remove(data.ID);
        RemovedSequnces.AddFirst(data.ID);
        RemoveNewID(data.ID);
        StoreIDs(REMOVED_SEQUENCE, RemovedSequnces);
        // Files the package as removed before the screens below read the containers.
        SetRemovedSequence();

        UserDataManager.GetInstance().DeleteToUpdateUI();
        HomeGrid?.OnDeleteFinished();
        Gallery?.OnContentUpdate();
        CacheManager.Instance.DeletePackageResource(data.ID);

        string? typeName = TextUtility.Instance.GetTypeName(data.ID);
        Events.TgaEventTrigger(BiEvent.DeletePicpack, data.ID, typeName);
        Events.YandexEventTrigger(YandexEvent.PackageRemoved, data.ID);
        Events.YandexEventTrigger(YandexEvent.PackageTypeRemoved, [typeName]);
        onConfirmed?.Invoke();
    }
}
