using System.Diagnostics.CodeAnalysis;

namespace Jigsaw.Game.Core.Storage;

/// <summary>
/// The player's values by key. Every write is stored when it returns, whatever <c>ifSqlite</c> says, unless it is one of
/// several that are written together.
/// </summary>
public sealed class UserFileData : MonoSingleton<UserFileData>
{
    public const string UserFileDataRoot = "ZKUserFileData";

    public static string CryptKey => GameSettings.Current.CryptKey;

    public string InternalPath { get; } = Device.DataPath;

    /// <summary>
    /// Until the result is disposed of, writes can be read back but are not stored; then they all are, in one step. So a crash
    /// cannot part a payment from its goods, or a reward from the mark that it was paid. Never hold it beyond a frame.
    /// </summary>
    public static IDisposable WriteTogether() => MMKVWrapper.WriteTogether();

    public bool GetBoolForKey(string key, bool defaultValue = false) => MMKVWrapper.GetBool(key, defaultValue ? 1 : 0) != 0;
    public int GetIntForKey(string key, int defaultValue = 0) => MMKVWrapper.GetInt(key, defaultValue);
    public long GetLongForKey(string key, long defaultValue = 0) => MMKVWrapper.GetLong(key, defaultValue);
    public float GetFloatForKey(string key, float defaultValue = 0) => MMKVWrapper.GetFloat(key, defaultValue);
    public double GetDoubleForKey(string key, double defaultValue = 0) => MMKVWrapper.GetDouble(key, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetStringForKey(string key, string? defaultValue = "") => MMKVWrapper.GetString(key, defaultValue);

    public void SetBoolForKey(string key, bool value, bool ifSqlite = true) => MMKVWrapper.SetBool(key, value ? 1 : 0);
    public void SetIntForKey(string key, int value, bool ifSqlite = true) => MMKVWrapper.SetInt(key, value);
    public void SetLongForKey(string key, long value, bool ifSqlite = true) => MMKVWrapper.SetLong(key, value);
    public void SetFloatForKey(string key, float value, bool ifSqlite = true) => MMKVWrapper.SetFloat(key, value);
    public void SetDoubleForKey(string key, double value, bool ifSqlite = true) => MMKVWrapper.SetDouble(key, value);

    /// <summary>Stores a text; null removes the key.</summary>
    public void SetStringForKey(string key, string? value, bool ifSqlite = true) => MMKVWrapper.SetString(key, value);

    public void RemoveValueForKey(string key, bool ifSqlite = true) => MMKVWrapper.RemoveValueForKey(key);

    public bool HasKey(string key) => MMKVWrapper.ContainsKey(key) == 1;

    /// <summary>Deletes the player's data: this store and the preferences.</summary>
    public void ClearAll()
    {
        MMKVWrapper.ClearAll();
        Preferences.Clear();
    }

    /// <summary>Deletes the player's data before an exit, so that no timer or quit step can write any of it back.</summary>
    public void ClearAllForGood()
    {
        MMKVWrapper.RefuseWrites();
        ClearAll();
    }

    protected override void Init()
    {
        string folder = Path.Combine(InternalPath, UserFileDataRoot);
        StoreException.OpenOrExit(folder, () => MMKVWrapper.Init(folder, CryptKey));
    }
}
