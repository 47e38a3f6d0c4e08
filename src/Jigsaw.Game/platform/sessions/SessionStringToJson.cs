namespace Jigsaw.Game.Platform;

/// <summary>
/// The JSON of the session events. A value keeps the kind of its type: a text stays a string even when it is all digits.
/// Without <c>isContaionSign</c> the outer braces are left off.
/// </summary>
public static class SessionStringToJson
{
    public static string ToJson(string key, object value, bool isContaionSign) => ToJson([key], [value], isContaionSign);

    /// <summary>One property per key that has a value.</summary>
    public static string ToJson(string[] keys, object[] values, bool isContaionSign)
    {
        string text = ToObject(keys, values).ToString();
        return isContaionSign ? text : text.TrimStart('{').TrimEnd('}');
    }

    /// <summary>One property that holds an array.</summary>
    public static string ToJson(string key, object[] valueArray, bool isContaionSign) =>
        ToJson([key], [valueArray.Select(value => new JsonProperty(value)).ToList()], isContaionSign);

    public static string ToJsonValueArray(string key, IReadOnlyDictionary<int, int> values) =>
        ToJson(key, values.Select(object (entry) => ToObject(["id", "num"], [entry.Key, entry.Value])).ToArray(), isContaionSign: true);

    static JsonObject ToObject(string[] keys, object[] values)
    {
        var json = new JsonObject();
        foreach (var (key, value) in keys.Zip(values))
            json[key] = new JsonProperty(value);
        return json;
    }
}
