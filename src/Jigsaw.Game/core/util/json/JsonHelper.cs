using System.Text.Json;

namespace GameFrameWork;

/// <summary>One entry of a <see cref="KeyValuesInfo"/>.</summary>
public sealed record KeyValuesNode(string Key = "", string Value = "");

/// <summary>The shape that <see cref="JsonHelper"/> reads: <c>{"ConfigInfo": [{"Key": "…", "Value": "…"}]}</c>.</summary>
public sealed record KeyValuesInfo(List<KeyValuesNode>? ConfigInfo);

/// <summary>Reads a list of keys and values. An unreadable text is logged and gives none; a repeated key throws.</summary>
public sealed class JsonHelper
{
    public JsonHelper(string originalData)
    {
        try
        {
            foreach (KeyValuesNode node in JsonSerializer.Deserialize<KeyValuesInfo>(originalData)?.ConfigInfo ?? [])
                DataStr.Add(node.Key, node.Value);
        }
        catch (JsonException)
        {
            Log.Error(GetType().FullName + "InitAndAnalysisJson");
        }
    }

    public Dictionary<string, string> DataStr { get; } = [];

    public int GetDataCount() => DataStr.Count;
}
