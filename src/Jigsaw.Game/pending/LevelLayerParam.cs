/*
 * Carries the level choice's inputs; callers set them by property, as there is no constructor that
 * demands them.
 */
namespace Jigsaw.Game.Pending;

public sealed class LevelLayerParam : UIOpenViewParamsBase
{
    public string packageId { get; set; } = "";

    public int imageIndex { get; set; }

    /// <summary>
    /// Starts at 0, which names no ImageGameType.
    /// </summary>
    public ImageGameType imageGameType { get; set; }

    public StartPosition viewType { get; set; }

    public bool isRotation { get; set; }

    public int levelCount { get; set; }

    public byte shapType { get; set; }
}
