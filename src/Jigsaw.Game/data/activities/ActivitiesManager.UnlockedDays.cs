using System.Collections;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Jigsaw.Game.Data.Activities;

// Which days of each month the player has unlocked. A day's index is that of its picture: the day of the month minus one.
public sealed partial class ActivitiesManager
{
    const string UnlockedDaysKey = "DailyPuzzleData";

    // Bit strings are full of characters that the default encoder would escape without need.
    static readonly JsonSerializerOptions storedForm = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly Dictionary<string, BitArray> DailyPuzzleUnlockedData = [];

    // Stored months that the catalogue lacks now, as a clock put back leaves them. They are written back as they were, so
    // that their days come back with their month.
    readonly List<SavedData> unplacedMonths = [];

    /// <summary>The months whose stored lines have a day unlocked, read from the store alone.</summary>
    public static IEnumerable<DateTime> MonthsWithUnlockedDays()
    {
        foreach (string line in UserFileData.GetInstance().GetStringForKey(UnlockedDaysKey).StringSplitRemoveEmptyEntries("\r", "\n"))
        {
            if (Attempt.Get<SavedData?>(() => JsonSerializer.Deserialize<SavedData>(line, storedForm), null) is { } saved
                && StringUtility.ConvertStringToBitArray(saved.Data).HasAnySet()
                && DateTime.TryParseExact(saved.Key, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime month))
            {
                yield return month;
            }
        }
    }

    public bool QuiryDailyPuzzleUnlockedDataByID(string packageId, int index) =>
        DataManager.Instance.TryGetImagePackageData(packageId, out ImagePackageData? month)
            && QuiryDailyPuzzleUnlockedData(month.MonthKey, index);

    public bool QuiryDailyPuzzleUnlockedData(string monthKey, int index)
    {
        if (DailyPuzzleUnlockedData.TryGetValue(monthKey, out BitArray? days))
            return HasDay(days, monthKey, index) && days[index];
        DailyPuzzleUnlockedData[monthKey] = NoDays(monthKey);
        return false;
    }

    /// <summary>Unlocks a day that is still locked. It is always free and asks nothing, whatever the last two arguments say.</summary>
    public void UnlockDailyPuzzleByID(
        string packageId, int index, Action? onSucceed = null, bool isFree = true, Action? onConfirm = null)
    {
        if (!DataManager.Instance.TryGetImagePackageData(packageId, out ImagePackageData? month)
            || month.Activity != ImagePackageData.DailyActivity
            || QuiryDailyPuzzleUnlockedData(month.MonthKey, index))
        {
            return;
        }
        EndlessCalendar.Keep(month.ID);
        UnlockDailyPuzzle(month.MonthKey, [index]);
        Log.Guard(onSucceed);
    }

    public void UnlockDailyPuzzle(string monthKey, int[] indexes)
    {
        if (DailyPuzzleUnlockedData.TryGetValue(monthKey, out BitArray? days))
        {
            foreach (int index in indexes.Where(index => HasDay(days, monthKey, index)))
                days[index] = true;
        }
        else
        {
            Log.Info($"DailyPuzzle abnormally unlock, target data is not found, unlock is failed. key {monthKey}");
        }
        SaveDailyPuzzleUnlockedData();
        Log.Guard(() => AllUIOperator.Instance.GetUIOperator<DailyPuzzleUIOperator>()?.RefreshTargetUIElement(monthKey));
    }

    public void LoadDailyPuzzleUnlockedData()
    {
        string[] lines = UserFileData.GetInstance().GetStringForKey(UnlockedDaysKey).StringSplitRemoveEmptyEntries("\r", "\n");
        DailyPuzzleUnlockedData.Clear();
        unplacedMonths.Clear();
        foreach (ImagePackageData month in Months)
            DailyPuzzleUnlockedData[month.MonthKey] = NoDays(month.MonthKey);

        foreach ((int index, string line) in lines.Index())
        {
            if (!Attempt.Run(() => ReadMonth(line)))
                Log.Info($"index {index} data occur error on parsing to json");
        }
        if (lines.Length == 0 || lines.Length != DailyPuzzleUnlockedData.Count + unplacedMonths.Count)
            SaveDailyPuzzleUnlockedData();
    }

    public void SaveDailyPuzzleUnlockedData()
    {
        IEnumerable<string> lines = DailyPuzzleUnlockedData
            .Select(month => new SavedData(month.Key, StringUtility.ConvertBitArrayToString(month.Value)))
            .Concat(unplacedMonths)
            .Select(month => JsonSerializer.Serialize(month, storedForm) + "\n");
        UserFileData.GetInstance().SetStringForKey(UnlockedDaysKey, string.Concat(lines));
    }

    static BitArray NoDays(string monthKey)
    {
        DateTime month = monthKey.ParseToDateTime();
        return new(DateTime.DaysInMonth(month.Year, month.Month));
    }

    static bool HasDay(BitArray days, string monthKey, int index)
    {
        if (index >= 0 && index < days.Length)
            return true;
        Log.Info($"The month has no such day.\nTIME: {monthKey} INDEX: {index}");
        return false;
    }

    void ReadMonth(string line)
    {
        SavedData saved = JsonSerializer.Deserialize<SavedData>(line, storedForm);
        if (!DailyPuzzleUnlockedData.TryGetValue(saved.Key, out BitArray? days))
        {
            unplacedMonths.Add(saved);
            return;
        }
        BitArray stored = StringUtility.ConvertStringToBitArray(saved.Data);
        stored.Length = days.Length;
        days.Or(stored);
    }

    readonly record struct SavedData(string Key, string Data);
}
