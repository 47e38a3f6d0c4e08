using System.Text.Encodings.Web;
using System.Text.Json;

namespace Jigsaw.Services.Sdk;

/// <summary>Where analytics end up: one JSON line each in "events.jsonl". Nothing is sent anywhere.</summary>
sealed class EventJournal(string dataFolder, TimeProvider time)
{
    const string FileName = "events.jsonl";
    const long MaxBytes = 2 << 20;

    static readonly JsonSerializerOptions LineFormat = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly CappedFile file = new(Path.Combine(dataFolder, FileName), MaxBytes);

    /// <param name="values">A JSON object, or empty for none. Any other text is kept as a string.</param>
    public void Write(string backend, string name, string values)
    {
        file.WriteLine(JsonSerializer.Serialize(new { time = time.GetUtcNow(), backend, name, values = Parse(values) }, LineFormat));
    }

    /// <summary>Deletes the journal for the rest of the run: the player's data goes, and the game quits without adding to it.</summary>
    public void Delete() => file.Delete();

    static object Parse(string values)
    {
        try
        {
            return JsonSerializer.Deserialize<JsonElement>(values == "" ? "{}" : values);
        }
        catch (JsonException)
        {
            return values;
        }
    }
}
