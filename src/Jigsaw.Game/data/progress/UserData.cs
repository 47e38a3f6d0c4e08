namespace Jigsaw.Game.Data.Progress;

/// <summary>A summary of a player's progress, as texts ready to be shown.</summary>
public sealed class UserData
{
    /// <summary>Whether it describes this device.</summary>
    public bool IsLocal { get; set; }

    public string Gold { get; set; } = "";

    public string Tips { get; set; } = "";

    /// <summary>The milestone stars.</summary>
    public string Cups { get; set; } = "";

    public string PackageAmount { get; set; } = "";

    public string SavedTime { get; set; } = "";
}
