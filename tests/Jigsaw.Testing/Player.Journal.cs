using System.Text.Json.Nodes;

namespace Jigsaw.Testing;

/// <summary>One line of the analytics journal.</summary>
public sealed record JournalLine(string Backend, string Name, JsonNode Values)
{
    public string Json => Values.ToJsonString();
}

public sealed partial class Player
{
    /// <summary>The events that one back end has been sent, all of them or those of one name.</summary>
    public List<JournalLine> Journal(string? name = null, string backend = "bi") =>
    [
        .. File.ReadLines(Path.Combine(Game.DataPath, "events.jsonl"))
            .Select(line => JsonNode.Parse(line)!)
            .Select(line => new JournalLine((string)line["backend"]!, (string)line["name"]!, line["values"]!))
            .Where(line => line.Backend == backend && (name is null || line.Name == name)),
    ];
}
