/*
 * Keeps one immutable record in memory and mirrors it to a JSON file. The constructor loads the
 * file or starts a new record; getters read memory, and setters go through Change, which swaps the
 * record and rewrites the whole file. A failed write is only logged, so the new value then lasts
 * for this run.
 */
using System.Text.Json;

namespace Jigsaw.Services.Sdk;

/// <summary>The little that the services remember between runs, in a file of their own beside the game's stores.</summary>
sealed class Profile
{
    const string FileName = "services.json";

    readonly string path;
    readonly Lock gate = new();
    Stored stored;

    public Profile(string dataFolder)
    {
        path = Path.Combine(dataFolder, FileName);
        Stored? found = Read();
        stored = found ?? new();
        // Saves the new record unchanged, so that the next run finds the same generated id.
        if (found is null)
            Change(fresh => fresh);
    }

    /// <summary>Crash reports are named after it, so it only ever holds characters that are safe in a file name.</summary>
    public string AnalyticsId
    {
        get => stored.AnalyticsId;
        // The check throws before the record is replaced, so a bad id leaves memory and file as
        // they were.
        set => Change(old => old with { AnalyticsId = IsSafe(value) ? value : throw new ArgumentException("Not a usable id.") });
    }

    public bool HasConsent
    {
        get => stored.HasConsent;
        set => Change(old => old with { HasConsent = value });
    }

    static bool IsSafe(string? id) =>
        !string.IsNullOrEmpty(id) && id.All(each => char.IsAsciiLetterOrDigit(each) || each is '_' or '-');

    Stored? Read()
    {
        try
        {
            Stored? found =
                File.Exists(path) ? JsonSerializer.Deserialize<Stored>(File.ReadAllText(path), JsonSerializerOptions.Web) : null;
            // An unusable id, such as "a/b", discards the whole record, consent included. A
            // missing file ends here too, without a warning.
            return IsSafe(found?.AnalyticsId) ? found : null;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} cannot be read and starts anew: {error.Message}");
            return null;
        }
    }

    void Change(Func<Stored, Stored> change)
    {
        // Held over both the change and the write, so that simultaneous setters neither lose an
        // update nor leave an older record in the file.
        lock (gate)
        {
            stored = change(stored);
            try
            {
                AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(stored, JsonSerializerOptions.Web));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"{FileName} cannot be written: {error.Message}");
            }
        }
    }

    sealed record Stored
    {
        public string AnalyticsId { get; init; } = Guid.NewGuid().ToString("N");

        public bool HasConsent { get; init; }
    }
}
