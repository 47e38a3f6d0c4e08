using System.Diagnostics.CodeAnalysis;

namespace GameFrameWork;

/// <summary>
/// A JSON object for analytics payloads. Names ignore case and keep their first spelling and place.
/// The back ends rely on the exact text, blanks included.
/// </summary>
public class JsonObject
{
    OrderedDictionary<string, JsonProperty>? _property;

    public JsonObject() { }

    public JsonObject(string text) => Parse(text);

    public JsonObject(Action<JsonObject>? fill) => fill?.Invoke(this);

    [DisallowNull]
    public JsonProperty? this[string name]
    {
        get => _property?.GetValueOrDefault(name);
        set => (_property ??= new(StringComparer.OrdinalIgnoreCase))[name] = value;
    }

    public void Parse(string text) => JsonText.ReadMembers(text, this);

    public string[]? GetPropertyNames() => _property is { Count: > 0 } ? [.. _property.Keys] : null;

    public JsonProperty? RemoveProperty(string name) =>
        _property != null && _property.Remove(name, out JsonProperty? removed) ? removed : null;

    /// <summary>True until the first property is set.</summary>
    public bool IsNull() => _property == null;

    public override string ToString() => ToString("");

    public virtual string ToString(string format) =>
        "{" + string.Join(",", _property?.Select(member => $"{JsonText.Quote(member.Key)}: {member.Value}") ?? []) + "}";
}
