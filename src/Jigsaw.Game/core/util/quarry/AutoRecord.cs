using System.Text.Json.Nodes;
using QuarryFramework.DocJson;

namespace QuarryFramework.Attribution.AutoRecord;

/// <summary>A value that keeps itself in the preferences, which go to disk only when it changes.</summary>
public abstract class AutoRecord<T>(string recordID, T initValue, Func<T, string> toText)
    : CustomAttribution<T>(initValue, setter: (_, value) =>
    {
        Preferences.Set(recordID, toText(value));
        return value;
    });

/// <summary>A flag in the preferences.</summary>
public sealed class AutoRecordBool(string recordID)
    : AutoRecord<bool>(recordID, Preferences.GetInt(recordID) == 1, flag => flag ? "1" : "0");

/// <summary>A whole number in the preferences.</summary>
public sealed class AutoRecordInt(string recordID)
    : AutoRecord<int>(recordID, Preferences.GetInt(recordID), number => Extensions.ConvertToString(number));

/// <summary>A number in the preferences.</summary>
public sealed class AutoRecordFloat(string recordID)
    : AutoRecord<float>(recordID, Preferences.GetText(recordID, "0").ParseToSingle(), number => Extensions.ConvertToString(number));

/// <summary>A text in the preferences.</summary>
public sealed class AutoRecordString(string recordID) : AutoRecord<string>(recordID, Preferences.GetText(recordID), text => text);

/// <summary>A JSON document in the preferences. A key is a path of property names joined by dots.</summary>
public sealed class AutoRecordJson(string recordID)
    : AutoRecord<JsonNode?>(recordID, JsonNode.Parse(Preferences.GetText(recordID, "{}")), document => document?.ToJsonString() ?? "{}")
{
    public string? this[string key]
    {
        get => PathOf(key).Aggregate(Value, DocJsonExtension.Member)?.toString();
        set
        {
            if (this[key] == value)
                return;
            string[] path = PathOf(key);
            JsonNode document = Value ?? JsonNode.Parse("{}")!;
            JsonNode owner = path[..^1].Aggregate(document, (node, name) => node[name] ??= JsonNode.Parse("{}")!);
            owner.setProperty(path[^1], value);
            Value = document;
        }
    }

    static string[] PathOf(string key) => key.StringSplitRemoveEmptyEntries(".");
}
