using System.Collections;
using System.Globalization;

namespace Jigsaw.Game.Data.Catalogue;

// Which packages the player has bought, in which order, and which of them still carry the "new" mark.
public sealed partial class DataManager
{
    public const string UNLOCKED_INFO = "UnlockedInfo";
    public const string UNLOCKED_SEQUENCE = "UnlockedSequence";
    public const string NEW_ID = "NEW_ID";

    const string FirstUnlockKey = "HOME_UNLOCK_PROMPT";

    List<string> NewID = [];

    /// <summary>Bit k is set when package number k + 1 is bought.</summary>
    public BitArray UnlockedData { get; set; } = new(0);

    /// <summary>The oldest unlock first.</summary>
    public LinkedList<string> UnlockedSequence { get; set; } = [];

    /// <summary>Whether the player has ever unlocked a package.</summary>
    public bool HomeUnlockPrompt
    {
        get => Store.GetBoolForKey(FirstUnlockKey);
        set => Store.SetBoolForKey(FirstUnlockKey, value);
    }

    /// <summary>Unlocks a package as the player sees it: for its price and after a question, unless it is free.</summary>
    public void TryUnlockImagePackage(string ID, bool isFree, Action? onSucceed = null)
    {
        if (!TryGetImagePackageData(ID, out ImagePackageData? data))
            Log.Info($"Data is Not Found!!! Unlock failed  ID: {ID}");
        else if (isFree)
            Unlock(data);
        else if (CanBeUnlocked(data, out _))
            EconomicSystem.Instance.TryConsumeGold(
                data.Price, ImagePackageData.NoActivity, () => Unlock(data), isOwned: () => data.IsUnlocked);

        void Unlock(ImagePackageData package)
        {
            UnLockImagePackage(package, refreshSavedData: true, isFree, refreshHome: true);
            Log.Guard(() =>
            {
                onSucceed?.Invoke();
                ScrollHomeToTop();
            });
        }
    }

    public void UnLockImagePackage(string ID, bool refreshSavedData, bool isFree)
    {
        if (TryGetImagePackageData(ID, out ImagePackageData? data))
            UnLockImagePackage(data, refreshSavedData, isFree, refreshHome: true);
    }

    /// <param name="refreshSavedData">Stores and announces the unlock; without it, only the memory changes.</param>
    public void UnLockImagePackage(ImagePackageData data, bool refreshSavedData, bool isFree, bool refreshHome)
    {
        if (!CanBeUnlocked(data, out int bit))
            return;
        UnlockedData[bit] = true;
        if (refreshSavedData)
            RecordUnlock(data, isFree);
        data.IsBoughtCheck();
        DataRigister(data, refreshHome);
    }

    /// <summary>Reads the purchases from the store, and files every bought package accordingly.</summary>
    public void ReloadUnlockedInfo() => Log.Guard(() =>
    {
        // Bits go by package number and none is dropped, so a purchase outlives a table that lacks its row.
        string stored = Store.GetStringForKey(UNLOCKED_INFO);
        UnlockedData = StringUtility.ConvertStringToBitArray(stored);
        int highest = MainDataBase.Keys.Select(PackageNumber).Where(number => number <= StringUtility.LargestPackedId).Max() ?? 0;
        UnlockedData.Length = Math.Max(UnlockedData.Length, highest);

        foreach (ImagePackageData data in MainDataBase.Values.ToArray())
        {
            if (!TryParseIDWithOffset(data.ID, out int bit))
                continue;
            data.IsBought = UnlockedData[bit] |= data.AutoUnlock;
            if (data.IsBought)
                UnLockImagePackage(data, refreshSavedData: false, isFree: false, refreshHome: false);
        }

        if (stored.Length == 0)
            SaveUnlockedData();
    });

    /// <summary>Finds a package's bit in <see cref="UnlockedData"/>.</summary>
    public bool TryParseIDWithOffset(string ID, out int index)
    {
        int? number = PackageNumber(ID);
        index = (number ?? 0) - 1;
        if (number >= 1 && number <= UnlockedData.Length)
            return true;
        Log.Error(number is null ? $"ID Parse Error  ID: {ID}" : $"ID is out of Range  ID {ID}");
        return false;
    }

    public bool IsPackageManuallyUnlocked(string ID) => TryParseIDWithOffset(ID, out int bit) && UnlockedData[bit];

    public void SaveUnlockedData() => Store.SetStringForKey(UNLOCKED_INFO, StringUtility.ConvertBitArrayToString(UnlockedData));

    /// <summary>Reads the unlock order. Playable packages that it lacks count as the oldest unlocks.</summary>
    public void LoadUnlockedSequence()
    {
        LoadNewID();
        UnlockedSequence = new(StoredIDs(UNLOCKED_SEQUENCE));
        string[] missing = [.. ComperhensiveDataBase.GetStatusContainer(ImagePackageStatus.playabled).Keys.Except(UnlockedSequence)];
        foreach (string id in missing)
            UnlockedSequence.AddFirst(id);
        if (missing.Length > 0)
        {
            SaveUnlockedData();
            SaveUnlockedSequence(null);
        }
        SetUnlockedSequnces();
    }

    /// <param name="ID">A package that becomes the latest unlock.</param>
    public void SaveUnlockedSequence(string? ID)
    {
        if (!string.IsNullOrEmpty(ID))
        {
            UnlockedSequence.Remove(ID);
            UnlockedSequence.AddLast(ID);
        }
        StoreIDs(UNLOCKED_SEQUENCE, UnlockedSequence);
        SetUnlockedSequnces();
    }

    public void SetUnlockedSequnces() => Number(UnlockedSequence, (data, position) => data.UnlockedSequence = position);

    public void LoadNewID()
    {
        if (Store.GetStringForKey(NEW_ID) is { Length: > 0 } stored)
            NewID = [.. stored.Split(',', StringSplitOptions.RemoveEmptyEntries)];
    }

    public void SaveNewID() => Store.SetStringForKey(NEW_ID, string.Concat(NewID.Select(id => id + ",")));

    public void AddInNewID(string ID)
    {
        if (!HomeUnlockPrompt)
        {
            HomeUnlockPrompt = true;
            Log.Guard(() => Messenger.Broadcast(MessageName.FIRST_UNLOCK_PACKAGE, true));
        }

        if (NewID.Contains(ID))
            return;
        NewID.Add(ID);
        SaveNewID();
    }

    public void RemoveNewID(string ID)
    {
        if (!NewID.Remove(ID))
            return;
        SaveNewID();
        if (TryGetImagePackageData(ID, out ImagePackageData? data))
            data.RefreshAllBindUI();
    }

    public bool CheckImageIsNewUnlocked(string ID) => NewID.Contains(ID);

    static int? PackageNumber(string ID) => ID.Split(StringUtility.UNDER_LINE)
        .Select(part => int.TryParse(part, CultureInfo.InvariantCulture, out int number) ? number : (int?)null)
        .FirstOrDefault(number => number is not null);

    static List<string> StoredIDs(string key) => StringUtility.DepressToIntStrings(Store.GetStringForKey(key));

    static void StoreIDs(string key, IEnumerable<string> ids) => Store.SetStringForKey(key, StringUtility.CompressIntString(ids));

    static void ScrollHomeToTop()
    {
        if (HomeGrid is not { } home)
            return;
        home.ShownContentNode.LocalPosition = Vector3.Zero;
        home.SetShownContent();
    }

    /// <summary>Gives each package of an order its position, from 1. An id without a package still takes one.</summary>
    void Number(LinkedList<string> order, Action<ImagePackageData, int> assign)
    {
        foreach ((int index, string id) in order.Index())
        {
            if (TryGetImagePackageData(id, out ImagePackageData? data))
                assign(data, index + 1);
        }
    }

    // A month of daily puzzles is unlocked day by day, elsewhere.
    bool CanBeUnlocked(ImagePackageData data, out int bit)
    {
        if (TryParseIDWithOffset(data.ID, out bit))
            return data.Activity is ImagePackageData.NoActivity or ImagePackageData.RewardActivity;
        Log.Info($"Data ID parse Error!!! Unlock failed  ID: {LogText.Excerpt(data.ID)}");
        return false;
    }

    void RecordUnlock(ImagePackageData data, bool isFree)
    {
        using IDisposable together = UserFileData.WriteTogether();
        SaveUnlockedData();
        SaveUnlockedSequence(data.ID);
        RemoveNewUpdateData(data.ID);
        if (data.Activity != ImagePackageData.NoActivity || !data.AutoUnlock)
            AddInNewID(data.ID);
        if (isFree)
            return;
        Events.TgaEventTrigger(BiEvent.BuyPuzzle, data.ID, GameEvent.Text(EconomicSystem.Instance.GetGoldCount()));
        Events.YandexEventTrigger(YandexEvent.PackageBought, data.ID);
    }
}
