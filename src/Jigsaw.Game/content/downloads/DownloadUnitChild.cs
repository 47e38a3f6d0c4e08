namespace Jigsaw.Game.Content.Downloads;

/// <summary>The download of a cover, a package's previews or a big picture.</summary>
public sealed class DownloadUnitChild : DownloadUnit
{
    /// <summary>The package of a cover or of previews.</summary>
    public int Id { get; set; }

    /// <summary>The key of a big picture: package id, "_" and index.</summary>
    public string bigId { get; set; } = "";
}
