/*
 * Turns a JSON file into a T, and reports a failure to open or parse it as an InvalidDataException
 * whose message starts with the path.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Jigsaw.Builder.Pipeline;

/// <summary>Reads a hand-written JSON file, refusing one with a missing or misspelt member.</summary>
static class JsonSource
{
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static T Read<T>(string path)
    {
        try
        {
            // A file that holds only the literal null deserialises to null; throwing inside the
            // try gives it the same report.
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Format) ?? throw new JsonException("It is empty.");
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            string line = error is JsonException { LineNumber: { } number } ? $", line {number + 1}," : "";
            throw new InvalidDataException($"{path}{line} cannot be read: {error.Message}", error);
        }
    }
}
