namespace GameFrameWork;

/// <summary>The kind of value that a <see cref="JsonProperty"/> holds.</summary>
public enum JsonPropertyType
{
    String,
    Object,
    Array,
    Number,
    Bool,
    Null,
}
