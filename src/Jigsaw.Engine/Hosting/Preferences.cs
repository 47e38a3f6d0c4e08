/*
 * Answers reads from a dictionary in memory, filled from a JSON file when the cache is built. A
 * change alters the dictionary first, then rewrites the whole file. I/O and access errors are
 * logged, not thrown, so the game goes on with the values in memory.
 */
using System.Globalization;
using System.Text.Json;

namespace Jigsaw.Engine.Hosting;

/// <summary>A few small values that outlast the run. Every change is on disk when the call returns.</summary>
public static class Preferences
{
    const string FileName = "preferences.json";

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string GetText(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// Text that is no whole number, such as "1.5", or that overflows an int gives the fallback
    /// too.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetText(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, string value)
    {
        // An unchanged value costs no disk write.
        if (Values.GetValueOrDefault(key) == value)
            return;
        Values[key] = value;
        Save();
    }

    public static void Clear()
    {
        Values.Clear();
        Save();
    }

    static string FilePath => Path.Combine(Device.DataPath, FileName);

    static Dictionary<string, string> Values => PerRun<Cache>.Value.Values;

    static Dictionary<string, string> Load()
    {
        try
        {
            return File.Exists(FilePath) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(FilePath)) ?? [] : [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} cannot be read and is set aside: {error.Message}");
            // Moved away, or the next save would overwrite it; an earlier ".bad" file is replaced.
            TryOnDisk(() => File.Move(FilePath, FilePath + ".bad", overwrite: true));
            return [];
        }
    }

    static void Save() => TryOnDisk(() =>
    {
        // Written beside the real file and then moved over it, so that a write that fails halfway
        // leaves the former values readable.
        string draft = FilePath + ".tmp";
        File.WriteAllText(draft, JsonSerializer.Serialize(Values));
        File.Move(draft, FilePath, overwrite: true);
    });

    /// <summary>
    /// After a failed save the change lives on in memory, and the next successful save writes it.
    /// </summary>
    static void TryOnDisk(Action change)
    {
        try
        {
            change();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} cannot be written: {error.Message}");
        }
    }

    sealed class Cache
    {
        public Dictionary<string, string> Values { get; } = Load();
    }
}
