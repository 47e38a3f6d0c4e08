using System.Text.Json;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>
/// What the player had in each season that they have left. A clock that is put back and then forward again brings a season
/// back, and it must come back as it was left.
/// </summary>
public static class PastSeasons
{
    public const string Key = "mile_past";

    /// <summary>One season as it was left.</summary>
    /// <param name="Steps">The step states, with the steps that the switch away from it pays marked as claimed.</param>
    /// <param name="BankedStars">The stars whose bank coins have been paid, or are owed by the switch away from it.</param>
    public sealed record Season(int Stars, string? Steps, int BankedStars);

    /// <summary>Whether any season has been put aside, by this version or a later one.</summary>
    public static bool IsKept => UserFileData.GetInstance().GetStringForKey(Key).Length > 0;

    /// <summary>Whether the player has been in the season before.</summary>
    public static bool Knows(string version) => Read().ContainsKey(version);

    public static Season? Recall(string version) => Read().GetValueOrDefault(version);

    public static void Remember(string version, Season season)
    {
        Dictionary<string, Season> seasons = Read();
        seasons[version] = season;
        UserFileData.GetInstance().SetStringForKey(Key, JsonSerializer.Serialize(seasons));
    }

    static Dictionary<string, Season> Read()
    {
        string text = UserFileData.GetInstance().GetStringForKey(Key);
        if (text.Length == 0)
            return [];
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, Season>>(text) ?? [];
        }
        catch (JsonException damage)
        {
            Log.Warning($"The seasons left earlier cannot be read, and a return to one of them starts it afresh: {damage.Message}");
            return [];
        }
    }
}
