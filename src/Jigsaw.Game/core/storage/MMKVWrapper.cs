/*
 * Keeps the run's values as text in one encrypted store and converts them on the way in and out.
 * Init has to come first: the store is taken from a slot held per run, and asking for it earlier
 * throws InvalidOperationException. Typed setters format their value and end in SetString, which
 * drops it once writes are refused and otherwise passes it to StoreException.WriteOrExit. Typed
 * getters parse the text again.
 */
using System.Globalization;

namespace Jigsaw.Game.Core.Storage;

/// <summary>Typed access to the run's <see cref="EncryptedStore"/>. A missing key, or one of another kind, gives the default.</summary>
public static class MMKVWrapper
{
    static EncryptedStore Store => PerRun<Slot>.Value.Store ?? throw new InvalidOperationException("The user store is not open.");

    /// <summary>Opens the store for the rest of the run.</summary>
    public static void Init(string path, string cryptKey)
    {
        var store = new EncryptedStore(path, cryptKey);
        // Set only after the constructor has succeeded, so a store that fails to open leaves the
        // slot as it was.
        PerRun<Slot>.Value.Store = store;
        Stage.Current.Closing.Add(store.Dispose);
    }

    public static int GetBool(string key, int fallback) => Get(key, fallback);
    public static int GetInt(string key, int fallback) => Get(key, fallback);
    public static long GetLong(string key, long fallback) => Get(key, fallback);
    public static float GetFloat(string key, float fallback) => Get(key, fallback);
    public static double GetDouble(string key, double fallback) => Get(key, fallback);
    public static string? GetString(string key, string? fallback) => Store.Get(key) ?? fallback;

    public static void SetBool(string key, int value) => Set(key, value);
    public static void SetInt(string key, int value) => Set(key, value);
    public static void SetLong(string key, long value) => Set(key, value);
    public static void SetFloat(string key, float value) => Set(key, value);
    public static void SetDouble(string key, double value) => Set(key, value);

    public static void SetString(string key, string? value)
    {
        if (!PerRun<Slot>.Value.RefusesWrites)
            Write(() => Store.Set(key, value));
    }

    /// <inheritdoc cref="UserFileData.WriteTogether"/>
    public static IDisposable WriteTogether()
    {
        Store.BeginGroup();
        return new Group();
    }

    /// <summary>Drops every value that is set during the rest of the run.</summary>
    public static void RefuseWrites() => PerRun<Slot>.Value.RefusesWrites = true;

    /// <summary>
    /// Does not look at RefusesWrites, so a removal still goes to the store after RefuseWrites.
    /// </summary>
    public static void RemoveValueForKey(string key) => Write(() => Store.Set(key, null));
    public static void RemoveValuesForKeys(string[] keys) => Array.ForEach(keys, RemoveValueForKey);
    public static void ClearAll() => Store.Clear();
    public static int ContainsKey(string key) => Store.Get(key) == null ? 0 : 1;
    public static string[] GetAllKeys() => Store.Names;

    static void Write(Action write) => StoreException.WriteOrExit(UserFileData.UserFileDataRoot, write);

    /// <summary>
    /// The text carries no type: 5 saved by SetInt reads as 5 through GetLong, while 2.5 saved by
    /// SetDouble gives GetInt its fallback.
    /// </summary>
    static T Get<T>(string key, T fallback) where T : IParsable<T> =>
        T.TryParse(Store.Get(key), CultureInfo.InvariantCulture, out T? value) ? value : fallback;

    /// <summary>
    /// Get parses with the same culture; with the user's own, a decimal comma could make a saved
    /// number unreadable.
    /// </summary>
    static void Set<T>(string key, T value) where T : IFormattable => SetString(key, value.ToString(null, CultureInfo.InvariantCulture));

    sealed class Group : IDisposable
    {
        /// <summary>
        /// Each Dispose ends a group, so the object from WriteTogether must be disposed exactly
        /// once.
        /// </summary>
        public void Dispose() => Write(Store.EndGroup);
    }

    sealed class Slot
    {
        public EncryptedStore? Store;
        public bool RefusesWrites;
    }
}
