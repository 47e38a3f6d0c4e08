/*
 * Adds storage to a running length, under keys made from the session's minutes. Load brings back
 * what the previous run saved, Save overwrites it at intervals, and Clear ends the session in
 * memory and in the store. The day's report count is kept apart and survives Clear.
 */
using System.Globalization;

namespace Jigsaw.Game.Platform;

/// <summary>
/// A session that ends with an absence of more than so many minutes. It is stored, so that the next run can close it.
/// </summary>
sealed class StoredSession(int minutes) : SessionLength
{
    const string Separator = SesionEventManager.SEC_SPLIT_SYMBOL;

    readonly string lengthKey = $"WYX_SESSION_{minutes}_MIN_LENSEC";
    readonly string reportsKey = $"WYX_SESSION_{minutes}_MIN_DAYTIME";

    public string EventName { get; } = $"wyx_session_{minutes}_min";

    public int ReportsToday
    {
        get => Store.GetIntForKey(reportsKey, 0);
        set => Store.SetIntForKey(reportsKey, value);
    }

    static UserFileData Store => UserFileData.GetInstance();

    public void Load()
    {
        Reset();
        string stored = Store.GetStringForKey(lengthKey, "");
        // "812.5#790" loads as 812.5 seconds, 790 of them without ads. Empty text means that no
        // session is stored and leaves both at 0 without an error.
        if (stored.Split(Separator) is [var first, var second, ..] && TryRead(first, out float length)
            && TryRead(second, out float noAds))
        {
            Reset(length, noAds);
        }
        else if (stored != "")
        {
            Log.Error($"InitAll Parse wyxSesion{minutes}Min Fail \"{stored}\" is not two lengths");
            Clear();
        }
    }

    /// <summary>
    /// Written with a decimal point in every culture, as TryRead expects: it would take a comma for
    /// a thousands separator and read "812,5" as 8125.
    /// </summary>
    public void Save() =>
        Store.SetStringForKey(lengthKey, FormattableString.Invariant($"{Seconds:G7}{Separator}{SecondsWithoutAds:G7}"));

    public void Clear()
    {
        Reset();
        Store.SetStringForKey(lengthKey, "");
    }

    static bool TryRead(string text, out float seconds) => float.TryParse(text, CultureInfo.InvariantCulture, out seconds);
}
