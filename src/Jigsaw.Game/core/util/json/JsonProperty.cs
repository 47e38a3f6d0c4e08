using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace GameFrameWork;

/// <summary>One JSON value. Made from a text it is parsed, so "42" becomes a number and "true" a boolean.</summary>
public class JsonProperty
{
    // Null, a string, a JsonObject, a list of elements, a double or a bool.
    object? _value;

    public JsonProperty() { }

    public JsonProperty(object? value) => SetValue(value);

    public JsonProperty(string? text) => Parse(text);

    public JsonPropertyType Type => _value switch
    {
        string => JsonPropertyType.String,
        JsonObject => JsonPropertyType.Object,
        List<JsonProperty> => JsonPropertyType.Array,
        double => JsonPropertyType.Number,
        bool => JsonPropertyType.Bool,
        _ => JsonPropertyType.Null,
    };

    public string? Value => _value is double ? ToString() : _value as string;
    public double Number => _value as double? ?? double.NaN;
    public bool IsTrue => _value is true;
    public JsonObject? Object => _value as JsonObject;

    /// <summary>The elements of an array. Any other value counts as a list of itself.</summary>
    public List<JsonProperty> Items => _value as List<JsonProperty> ?? [this];

    public virtual int Count => Items.Count;

    public JsonProperty? this[int index] => Items.ElementAtOrDefault(index);

    [DisallowNull]
    public JsonProperty? this[string name]
    {
        get => Object?[name];
        set => (Object ?? throw new InvalidOperationException("Json属性不是对象类型!"))[name] = value;
    }

    public object? GetValue() => _value;

    /// <summary>Takes the value as it is: a text stays a text.</summary>
    public virtual void SetValue(object? value) => _value = value switch
    {
        null or string or List<JsonProperty> or JsonObject or bool => value,
        _ when JsonText.TryReadNumber(Extensions.ConvertToString(value), out double number) => number,
        _ => throw new ArgumentException("错误的参数类型!"),
    };

    public void Parse(string? text) => _value = text switch
    {
        null or "null" => null,
        ['[', .., ']'] => JsonText.ParseArray(text),
        ['{', .., '}'] => new JsonObject(text),
        ['"', .., '"'] or ['\'', .., '\''] => JsonText.ParseString(text),
        "true" => true,
        "false" => false,
        _ when JsonText.TryReadNumber(text, out double number) => number,
        _ => text,
    };

    /// <summary>Appends an element, turning an empty property into an array.</summary>
    public JsonProperty Add(object? value)
    {
        if (Type is not (JsonPropertyType.Array or JsonPropertyType.Null))
            throw new InvalidOperationException("Json属性不是Array类型，无法添加元素!");
        var element = new JsonProperty(value);
        _value ??= new List<JsonProperty>();
        Items.Add(element);
        return element;
    }

    public void Clear()
    {
        (_value as List<JsonProperty>)?.Clear();
        _value = null;
    }

    public override string ToString() => ToString("");

    public virtual string ToString(string format) => _value switch
    {
        string text => JsonText.Quote(text),
        JsonObject members => members.ToString(),
        List<JsonProperty> elements => "[" + string.Join(", ", elements) + "]",
        double number => number.ToString("G15", CultureInfo.InvariantCulture),
        bool flag => flag ? "true" : "false",
        _ => "null",
    };
}
