using System.Text.Json.Nodes;
using Document = System.Text.Json.Nodes.JsonObject;

namespace QuarryFramework.DocJson;

/// <summary>Reads and writes the properties of a JSON document as texts.</summary>
public static class DocJsonExtension
{
    public static string? toRefreshedJson(this JsonNode data) => Attempt.Get<string?>(data.toString, null);

    /// <summary>The JSON of an object, and the plain text of anything else.</summary>
    public static string toString(this JsonNode data) => data is Document ? data.ToJsonString() : data.ToString();

    public static string? getProperty(this JsonNode? data, string key) => Member(data, key)?.toString();

    public static void setProperty(this JsonNode data, string key, string? value)
    {
        if (data.getProperty(key) != value)
            data[key] = value;
    }

    public static void forEach(this JsonNode data, Action<string, JsonNode?> loopBody)
    {
        foreach (var (name, value) in data.AsObject())
            Attempt.Run(() => loopBody(name, value));
    }

    public static bool containKey(this JsonNode? json, string key) => Member(json, key) != null;

    internal static JsonNode? Member(JsonNode? data, string key) => (data as Document)?[key];
}
